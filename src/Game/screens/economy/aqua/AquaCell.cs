/*
 * Fills one row of the aquarium list from its data and passes taps on. UpdateData takes an
 * AquaCellData, chooses the row's kind from the fish id in its record and has Show switch on the
 * matching one of three layouts; for a real fish ShowFish then sets the texts, stars, grade mark
 * and growth gauge. The chosen kind stays in m_SlotType, which OnClick later sends along with the
 * row's object. Most widget references may be null, and the parts they stand for are then skipped.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI.Widgets;
using Game.Core;
using Game.Core.Tables;
using Game.Framework;

namespace Game.Screens.Economy.Aqua;

/// <summary>One row of a tank's fish list: the fish record it shows (fish id 0 a free slot, 9999 the extension).</summary>
public sealed class AquaCellData : ICellData
{
    /// <summary>
    /// These two ids share the number range of real fish. UpdateData tests for them before a fish
    /// template is looked up, so no fish may use either.
    /// </summary>
    public const ushort FreeSlotFish = 0;
    public const ushort ExtensionFish = 9999;

    public int m_Index;
    public AquaSlotTemplate? m_pAquaSaveTemplate;

    /// <summary>Not used by the aquarium.</summary>
    public uint m_dwKey { get; set; }

    public int Index
    {
        get => m_Index;
        set => m_Index = value;
    }
}

/// <summary>
/// A row of the aquarium's fish list: a kept fish (name, size in cm or ft, stars, grade mark, maximum mark and
/// growth gauge), a free slot, or the offer to extend the tank. Taps on a fish or the extension reach the screen.
/// </summary>
public sealed class AquaCell : UICell
{
    public const ushort TextFreeSlot = 68;
    public const ushort TextExtension = 67;
    public const float FeetPerCentimetre = 0.032808f;
    public const int Stars = 5;

    /// <summary>
    /// Starts as a free slot, so a tap before the first data does nothing.
    /// </summary>
    public eAquaSlotType m_SlotType = eAquaSlotType.EmptySlot;

    public GameObject? m_pSelectOn, m_pDefaultSlot, m_pEmptySlot, m_pAddSlot, m_pMax;
    public UILabel? m_pUILabelFishName, m_pUILabelFishSize, m_pUILabelFishSizeCM, m_pUILabelAddSlotText, m_pUILabelEmptySlotText;
    public UISprite? m_pUISpriteStar0, m_pUISpriteStar1, m_pUISpriteStar2, m_pUISpriteStar3, m_pUISpriteStar4;
    public UISprite? m_pUISpriteGrowGage;
    public GameObject? m_pBossMark, m_pChallengeMark, m_pSpecialMark;

    public AquaCellData? m_pCellData;
    public AquaSlotTemplate? m_pAquaSaveTemplate;
    public MyObject? m_pMyChar;
    public FishTemplate? m_pFishTemplate;

    /// <summary>The gauge's full width; its fill is this times the share of growth done.</summary>
    public float GaugeWidth = 220f;

    /// <summary>
    /// Builds a new array on each read, in the order the stars light up; ShowFish therefore reads
    /// it once before its loop.
    /// </summary>
    public UISprite?[] m_pUISpriteStar => [m_pUISpriteStar0, m_pUISpriteStar1, m_pUISpriteStar2, m_pUISpriteStar3, m_pUISpriteStar4];

    /// <summary>The gauge's fill, 0 to 1.</summary>
    public float GaugeFill { get; private set; }

    public override void UpdateData(ICellData data)
    {
        m_pMyChar = SingleTon.MyChar;
        // Data of another kind, or without a record, clears the stored record, which makes OnClick
        // ignore taps. The widgets keep what they last showed.
        if (data is not AquaCellData cellData || cellData.m_pAquaSaveTemplate is not { } fish)
        {
            m_pCellData = null;
            m_pAquaSaveTemplate = null;
            return;
        }
        m_pCellData = cellData;
        m_pAquaSaveTemplate = fish;
        // A row can be given new data while still highlighted for its former entry, so the
        // highlight is taken off first.
        m_pSelectOn?.SetActive(false);
        var p = m_pMyChar;
        switch (fish.m_FishID)
        {
            case AquaCellData.FreeSlotFish:
                Show(eAquaSlotType.EmptySlot);
                SharedText.SetUi(m_pUILabelEmptySlotText, p, TextFreeSlot);
                break;
            case AquaCellData.ExtensionFish:
                Show(eAquaSlotType.AddSlot);
                SharedText.SetUi(m_pUILabelAddSlotText, p, TextExtension);
                break;
            default:
                Show(eAquaSlotType.FishSlot);
                ShowFish(fish, p);
                break;
        }
        // OnClick sends this object along, so its name tells the receiver which row was tapped.
        GameObject.Name = cellData.m_Index.ToString(CultureInfo.InvariantCulture);
    }

    private void Show(eAquaSlotType type)
    {
        // One value drives all three layouts, so at most one is visible, and OnClick sees the same
        // kind the player sees.
        m_SlotType = type;
        m_pDefaultSlot?.SetActive(type == eAquaSlotType.FishSlot);
        m_pEmptySlot?.SetActive(type == eAquaSlotType.EmptySlot);
        m_pAddSlot?.SetActive(type == eAquaSlotType.AddSlot);
    }

    private void ShowFish(AquaSlotTemplate fish, MyObject p)
    {
        var inv = CultureInfo.InvariantCulture;
        m_pMax?.SetActive(fish.m_MaxMark);
        m_pFishTemplate = GlobalData.g_FishTemplateMgr.GetTemplate(fish.m_FishID);
        // A fish id without a template gives an empty name instead of leaving the previous fish's
        // name in the row.
        SharedText.Set(m_pUILabelFishName, p, m_pFishTemplate is { } record
            ? LanguageColumns.Pick(record.m_szName, SharedText.LanguageOf(p)) : "");
        var feet = p.m_flagUSAUnit;
        // The record's length is in centimetres and is converted for display only: 50 shows as
        // "50.00" cm or "1.64" ft. The invariant culture keeps the decimal point the same on every
        // system.
        if (m_pUILabelFishSize != null)
            m_pUILabelFishSize.Text = (feet ? fish.m_FishLength * FeetPerCentimetre : fish.m_FishLength).ToString("0.00", inv);
        if (m_pUILabelFishSizeCM != null) m_pUILabelFishSizeCM.Text = feet ? "ft" : "cm";
        var stars = m_pUISpriteStar;
        // A rarity of 3 lights the first three stars; 0 lights none, and 5 or more lights them
        // all.
        for (var i = 0; i < Stars; i++)
            if (stars[i] is { } star) star.Enabled = i < fish.m_FishRarity;
        SetGradeMark(true);

        // The full growth time comes from the tank now selected, not from the fish, so that
        // selection must match the list being shown. An unknown tank counts as 0, which fills the
        // gauge.
        long g = AquaRules.Tank(GlobalData.g_AquaSlotTemplateMgr.m_SelectAquaID)?.m_wGrothTime ?? 0;
        var r = fish.GrowTime;
        // GrowTime is the time still to go: with 900 left of 3600 the fill is 0.75, and the gauge
        // is 165 of 220 wide. More time left than the tank's total is clamped to an empty gauge.
        GaugeFill = g <= 0 ? 1f : Math.Clamp(1f - (float)r / g, 0f, 1f);
        if (m_pUISpriteGrowGage != null)
        {
            // An empty gauge is hidden outright, because the minimum width of 2 below would
            // otherwise still show a sliver.
            m_pUISpriteGrowGage.Enabled = GaugeFill > 0f;
            m_pUISpriteGrowGage.Width = Math.Max(2f, GaugeWidth * GaugeFill);
        }
    }

    /// <summary>Hides the three grade marks, then shows the fish's own when asked.</summary>
    public void SetGradeMark(bool isShow)
    {
        // All three go off first, since the row may still carry the mark of the fish it showed
        // before.
        m_pBossMark?.SetActive(false);
        m_pChallengeMark?.SetActive(false);
        m_pSpecialMark?.SetActive(false);
        if (!isShow || m_pAquaSaveTemplate is not { } fish) return;
        // A fish gets one mark at most; a grade without a mark gives null and leaves all three
        // hidden.
        var mark = AquaRules.GradeMark(fish.m_FishID, fish.m_isSpecialFish) switch
        {
            AquaGradeMark.Boss => m_pBossMark,
            AquaGradeMark.Challenge => m_pChallengeMark,
            AquaGradeMark.Special => m_pSpecialMark,
            _ => null,
        };
        mark?.SetActive(true);
    }

    public override void OnClick()
    {
        // Only a fish or the extension offer is reported; a free slot and a row without a record
        // stay silent.
        if (m_pAquaSaveTemplate is null || m_SlotType == eAquaSlotType.EmptySlot) return;
        GlobalData.SendUIAquaEventResult(GameObject, m_SlotType);
    }
}
