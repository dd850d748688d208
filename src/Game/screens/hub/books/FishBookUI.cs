/*
 * Runs the fish book screen: pages through the maps, lists a map's records as cells, and turns a
 * tap on a cell into a popup and, when due, a paid reward. OnCreate resolves the widgets and the
 * starting map, and Start then loads the swim clips and fills the list. A cell tap arrives in
 * OnUIFishBookEventResult, which fills the fish popup and lets ClaimReward update the player and
 * raise the reward popup over it. Update and BackButtonInput close these popups one at a time, the
 * reward popup first. The popup flags and the frame of the last opening decide which input closes
 * what.
 */
using System.Globalization;
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Timing;
using Engine.UI.Widgets;
using Game.Core;
using Game.Core.Tables;
using Game.Framework;
using Game.Platform;

namespace Game.Screens.Hub;

/// <summary>
/// The fish book ("FishBook"): every fish of a map in a clipped list of cells with its model, paged map by map.
/// A tap on a cell opens the fish's popup with its best catch, and claims the book reward once its catches reach
/// the stage's target; the reward popup, then the level-up popup or a full-screen advertisement, follow.
/// </summary>
public sealed class FishBookUI : UIBase
{
    public const ushort TitleText = 29;
    public const ushort RankingPointText = 30;
    public const ushort RewardMessage = 6;
    public const ushort SoundButton = 4;
    public const ushort SoundClose = 6;
    public const int FishPopupBlur = 510;
    public const int RewardPopupBlur = 700;
    public const float RewardPopupDepth = -2000f;
    public const float PopupModelDepth = -566f;
    public const ushort MapCount = MapSlots.Count;
    /// <summary>
    /// Used by LengthText: 100 cm gives 3.2808, shown as "3.28" with the unit "ft".
    /// </summary>
    public const float FeetPerCentimetre = 0.032808f;
    public const string SwimClip = "f_swim";
    /// <summary>
    /// Wider than the 24 of the cells; three stars stand at x = -34, 0 and 34, and two at -17 and
    /// 17.
    /// </summary>
    public const float PopupStarSpacing = 34f;

    /// <summary>The whales, which swim with their own clip.</summary>
    public static readonly ushort[] WhaleIds = [43, 54, 65, 76, 87];

    /// <summary>
    /// One-based and kept within 1 to MapCount, since ShowMapName indexes m_strMapName with this
    /// value minus one.
    /// </summary>
    public ushort m_wMapID = 1;
    public ushort wFishID;
    public Engine.Rendering.Material? pMat;
    /// <summary>
    /// Set from the stage and count as they were before a claim. ShowPopupRecord reads it to choose
    /// the name, and CloseFishPopup to decide whether the model turns black again.
    /// </summary>
    public bool m_bFlagGetFish;
    public string[] m_strMapName = new string[MapCount];
    /// <summary>
    /// True while the reward popup is open; touches and the back key then go to ClosePopup before
    /// anything else.
    /// </summary>
    public bool m_flagPopup;
    /// <summary>
    /// Raised by a claim and consumed in ClosePopup, so the advertisement waits until the player
    /// has dismissed the reward.
    /// </summary>
    public bool m_flagOnFullBanner;
    public AnimationClip? m_pAnimationClip;
    public AnimationClip? m_pAnimationClipWhale;

    public UICellList? m_pGrid;
    public UILabel? m_pUILabelMapName;
    public GameObject? m_pFishPopup;
    public GameObject? m_pPopupFish;
    public GameObject? m_pPopupModel;
    public GameObject? m_pGlobalPopup;
    public readonly GameObject?[] m_pPopupStars = new GameObject?[FishBookWidgets.PopupStars];

    // A touch that opened a popup must not close it in the same frame.
    private int _openedFrame = -1;

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterStartCallBack(1);
        var p = m_pMyChar!;
        p.m_pUI = this;
        // A player map outside the book's range opens the book at map 1, which keeps the name
        // lookup below within its array.
        m_wMapID = p.m_wMapID is >= 1 and <= MapCount ? p.m_wMapID : (ushort)1;
        for (var i = 0; i < MapCount; i++) m_strMapName[i] = SharedText.Ui(p, MapSlots.m_MapNameDescIndex[i]);

        m_pGrid = GetUIGameObject(FishBookWidgets.Grid)?.GetComponent<UICellList>();
        m_pUILabelMapName = GetUIGameObject(FishBookWidgets.MapName)?.GetComponent<UILabel>();
        m_pFishPopup = GetUIGameObject(FishBookWidgets.FishPopup);
        m_pPopupFish = GetUIGameObject(FishBookWidgets.PopupFish);
        for (var i = 0; i < m_pPopupStars.Length; i++) m_pPopupStars[i] = GetUIGameObject(FishBookWidgets.PopupStar(i + 1));
        ShowMapName();
        m_pFishPopup?.SetActive(false);
        foreach (var star in m_pPopupStars) star?.SetActive(false);
        SharedText.SetUi(Label(FishBookWidgets.Title), p, TitleText);
        SharedText.SetUi(Label(FishBookWidgets.RankingPointCaption), p, RankingPointText);
    }

    protected override void Start()
    {
        base.Start();
        m_pAnimationClipWhale = Resources.TryLoad<AnimationClip>(FishTemplateMgr.WhaleSwimClip);
        m_pAnimationClip = Resources.TryLoad<AnimationClip>(FishTemplateMgr.SwimClip);
        // Needs m_pGrid, which OnCreate has looked up; without a grid the call returns at once.
        SetGrid(m_wMapID);
        m_flagOnFullBanner = false;
    }

    private UILabel? Label(string name) => GetUIGameObject(name)?.GetComponent<UILabel>();

    private void ShowMapName() => SharedText.Set(m_pUILabelMapName, m_pMyChar, m_strMapName[m_wMapID - 1]);

    /// <summary>Fills the list with the book records of a map, the scroll back at its start.</summary>
    public void SetGrid(ushort wMapID)
    {
        // Rebuilding is also how cells pick up changed counts: ClaimReward calls this after it has
        // altered the player's data.
        if (m_pGrid == null) return;
        if (m_pGrid.Transform.Parent?.GameObject.GetComponent<UIScrollView>() is { } scroll)
        {
            // The clip offset and the scroll's position are reset together, so that a list
            // scrolled on the previous map does not leave the new one shifted.
            scroll.Panel.ClipOffset = Vector2.Zero;
            scroll.Transform.LocalPosition = Vector3.Zero;
        }
        m_pGrid.ClearData();
        foreach (var record in GlobalData.g_FishBookTemplateMgr.GetList(wMapID))
            m_pGrid.AddData(new FishBookCellData { m_pFishBookTemplate = record });
        m_pGrid.Refresh();
    }

    public override void OnUIEventResult(GameObject? pObject)
    {
        if (pObject == null) return;
        GlobalData.OnFXSoundPlay(SoundButton, GameObject, 1f);
        switch (pObject.Name)
        {
            case FishBookWidgets.PreviousMap:
                // Paging wraps around: back from map 1 leads to MapCount, and forward from
                // MapCount leads to map 1.
                m_wMapID = m_wMapID <= 1 ? MapCount : (ushort)(m_wMapID - 1);
                ShowMapName();
                SetGrid(m_wMapID);
                break;
            case FishBookWidgets.NextMap:
                m_wMapID = m_wMapID >= MapCount ? (ushort)1 : (ushort)(m_wMapID + 1);
                ShowMapName();
                SetGrid(m_wMapID);
                break;
            case FishBookWidgets.Back:
                Leave();
                break;
            default:
                Log.Info("FishBookUI: no case for button " + pObject.Name);
                break;
        }
        base.OnUIEventResult(pObject);
    }

    private static void Leave()
    {
        GlobalData.OnNextScene("", false, "");
        GlobalData.g_IsLobbyMenu = false;
    }

    /// <summary>Opens the fish's popup and claims its book reward when it is due.</summary>
    public override void OnUIFishBookEventResult(GameObject pObject)
    {
        var p = m_pMyChar!;
        // The cell's name carries the fish id, written by FishBookCell.UpdateData. Only plain
        // digits that fit a ushort pass, so "43" is accepted while "+43" or a template's own name
        // is refused, and an id lacking either a fish or a book record stops here before any popup
        // opens.
        if (!ushort.TryParse(pObject.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ||
            GlobalData.g_FishTemplateMgr.GetTemplate(id) is not { } fish ||
            GlobalData.g_FishBookTemplateMgr.GetTemplate(id) is not { } record)
        {
            Log.Warning($"fish book: cell '{pObject.Name}' names no fish of the book");
            return;
        }
        m_pFishPopup?.SetActive(true);
        uiBaseOnBlur(FishPopupBlur);
        GlobalData.OnFXSoundPlay(SoundButton, GameObject, 1f);
        // Marks this frame so that Update does not take the same touch as the one that closes the
        // popup.
        _openedFrame = Time.FrameCount;
        wFishID = id;

        var stage = p.LoadFishBookCount(id);
        var count = p.LoadFishCount(id);
        // Must precede ShowPopupRecord, which reads the flag.
        m_bFlagGetFish = FishBookStages.IsCaught(stage, count);
        ShowPopupModel(fish);
        ShowPopupRecord(p, fish);
        ClaimReward(p, record, stage, count);
        // Works because ShowPopupModel has already added the clip under this name.
        if (m_pPopupModel?.GetComponent<Engine.Animation.Animation>() is { } animation) animation.Play(SwimClip);
    }

    /// <summary>
    /// Replaces the previous popup model and shows the new one in full colour, even for a fish not
    /// yet caught, whose name still reads "???".
    /// </summary>
    private void ShowPopupModel(FishTemplate fish)
    {
        if (m_pPopupFish == null) return;
        if (m_pPopupModel != null) Destroy(m_pPopupModel);
        m_pPopupModel = BookModels.Place(m_pPopupFish.Transform, fish.m_szResourcePath);
        if (m_pPopupModel != null)
        {
            // Whale and ordinary clips are registered under the same name, so the caller can play
            // either without knowing the kind: fish 43 gets the whale clip, fish 44 the ordinary
            // one.
            if (m_pPopupModel.GetComponent<Engine.Animation.Animation>() is { } animation)
                animation.AddClip(Array.IndexOf(WhaleIds, fish.m_wRefID) >= 0 ? m_pAnimationClipWhale : m_pAnimationClip, SwimClip);
            BookModels.Shade(m_pPopupModel, true);
            pMat = m_pPopupModel.GetComponentsInChildren<Engine.Rendering.SkinnedMeshRenderer>(true).FirstOrDefault()?.SharedMaterial;
        }
        m_pPopupFish.Transform.LocalPosition = new Vector3(fish.m_wBookPopX, fish.m_wBookPopY, PopupModelDepth);
        m_pPopupFish.Transform.LocalScale = new Vector3(fish.m_wBookPopSize);
    }

    private void ShowPopupRecord(MyObject p, FishTemplate fish)
    {
        var name = m_bFlagGetFish ? LanguageColumns.Pick(fish.m_szName, SharedText.LanguageOf(p)) : FishBookCell.UnknownName;
        SharedText.Set(Label(FishBookWidgets.PopupName), p, name);
        FishBookCell.ShowStars(m_pPopupStars, fish.m_bRarity, PopupStarSpacing);
        // The player's arrays are zero-based while fish ids start at 1, so fish 1 reads slot 0.
        // The range test uses the best-length array alone, so the date and ranking point arrays
        // must be at least as long; out of range, the popup shows an empty date, a length of zero
        // and 0 points.
        var index = fish.m_wRefID - 1;
        var inRange = index >= 0 && index < p.m_fFishBestLength.Length;
        SharedText.Set(Label(FishBookWidgets.PopupDate), p, inRange ? p.m_szFishDate[index] : "");
        var (length, unit) = LengthText(inRange ? p.m_fFishBestLength[index] : 0f, p.m_flagUSAUnit);
        SharedText.Set(Label(FishBookWidgets.PopupLength), p, length);
        SharedText.Set(Label(FishBookWidgets.PopupUnit), p, unit);
        SharedText.Set(Label(FishBookWidgets.PopupRankingPoint), p,
            (inRange ? p.m_wFishRankingPoint[index] : 0).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The best length with two decimals in centimetres, or in feet with the unit flag set.</summary>
    public static (string Length, string Unit) LengthText(float centimetres, bool feet) => feet
        ? ((centimetres * FeetPerCentimetre).ToString("0.00", CultureInfo.InvariantCulture), "ft")
        : (centimetres.ToString("0.00", CultureInfo.InvariantCulture), "cm");

    /// <summary>
    /// Pays one stage per tap and does nothing below the target or at a stage outside the table.
    /// The caller's stage and count are the values before the claim, and the reward is computed
    /// from them before the player's data moves on.
    /// </summary>
    private void ClaimReward(MyObject p, FishBookTemplate record, ushort stage, ushort count)
    {
        if (!FishBookStages.IsReady(stage, count)) return;
        var id = record.m_wRefID;
        var index = id - 1;
        var reward = FishBookStages.Reward(record, stage);
        p.m_wFishBookCount[index] = FishBookStages.StageAfterClaim(stage);
        // Catches beyond the target carry over: at stage 0 with 6 catches, 5 are spent, the stage
        // becomes 1 and the cell then shows "1/7".
        p.m_wFishCount[index] = (ushort)(count - FishBookStages.Target(stage));
        // The sum is made in 64 bits and capped, so a nearly full purse stays at the uint maximum
        // instead of wrapping to a small amount.
        p.m_dwMoney = (uint)Math.Min(uint.MaxValue, (ulong)p.m_dwMoney + reward);
        // The same amount is granted as experience, which is why ShowAmount writes one number on
        // both lines.
        p.ExpUp(reward);
        p.SaveFishBookCount(id);
        p.SaveFishCount(id, true);
        p.SaveMoney();
        SetTopUI();
        OnPopup(SharedText.Message(p, RewardMessage), true, reward);
        // Comes after the new stage and count are stored, so that the rebuilt cells show them; it
        // also scrolls the list back to its start.
        SetGrid(m_wMapID);
        m_flagOnFullBanner = true;
        GlobalData.QuestCountUp(14, 0);
    }

    /// <summary>The reward popup with the message and, for a reward, its coins and experience.</summary>
    public void OnPopup(string szMessage, bool flagMoney, uint dwFishMoney)
    {
        if (m_pGlobalPopup != null) Destroy(m_pGlobalPopup);
        m_pGlobalPopup = BookMessagePopup.Open(this, szMessage, SharedText.Ui(m_pMyChar, BookMessagePopup.TapToContinueText), RewardPopupDepth);
        // With no popup template the flag, the frame mark and the blur stay untouched, so input
        // does not wait on a popup that never appeared.
        if (m_pGlobalPopup == null) return;
        BookMessagePopup.ShowAmount(m_pGlobalPopup, this, flagMoney, dwFishMoney);
        m_flagPopup = true;
        _openedFrame = Time.FrameCount;
        uiBaseOnBlur(RewardPopupBlur);
    }

    /// <summary>Whether a reward popup is open.</summary>
    public bool ActivePopup() => m_flagPopup;

    /// <summary>Whether the fish popup shows.</summary>
    public bool ActiveFishPopup() => m_pFishPopup is { ActiveSelf: true };

    /// <summary>
    /// Closes the reward popup, by a touch or by the back key alike: the popup goes, the flag is cleared, and the
    /// level-up popup that the reward earned or the full-screen advertisement follows.
    /// </summary>
    public void ClosePopup()
    {
        // Does nothing when no reward popup is open, so a repeated call neither plays the sound
        // nor starts what follows.
        if (!m_flagPopup && m_pGlobalPopup == null) return;
        m_flagPopup = false;
        if (m_pGlobalPopup != null) Destroy(m_pGlobalPopup);
        m_pGlobalPopup = null;
        uiBaseOffBlur();
        GlobalData.OnFXSoundPlay(SoundClose, GameObject, 1f);
        var p = m_pMyChar!;
        // A level-up takes precedence, and the advertisement is shown only when there is none, so
        // the two never start from the same closing.
        if (p.m_flagLevelUp)
        {
            BaseLevelUpPopup();
            p.m_flagLevelUp = false;
        }
        else if (m_flagOnFullBanner)
        {
            PlatformStandIns.Store.NewAnalyticsLogScreen("AdNet_FishBook");
            PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.BANNER, ADNET_TYPE.FULL, true);
            m_flagOnFullBanner = false;
        }
    }

    /// <summary>Hides the fish popup; an uncaught fish's model goes back to its silhouette first.</summary>
    public void CloseFishPopup()
    {
        if (!m_bFlagGetFish && m_pPopupModel != null) BookModels.Shade(m_pPopupModel, false);
        m_pFishPopup?.SetActive(false);
        uiBaseOffBlur();
    }

    protected override void Update()
    {
        base.Update();
        // Only the frame in which the touch begins counts, and not the frame that opened a popup.
        // One touch closes one layer: the reward popup first, the fish popup with the next touch.
        if (!Input.GetMouseButtonDown(0) || Time.FrameCount == _openedFrame) return;
        if (m_flagPopup) ClosePopup();
        else if (ActiveFishPopup() && !m_bFlagLevelUpPopup) CloseFishPopup();
    }

    public override void BackButtonInput()
    {
        // Peels off the topmost layer per press: reward popup, level-up popup, fish popup, and
        // only then the screen itself.
        if (m_flagPopup || m_pGlobalPopup != null) ClosePopup();
        else if (m_bFlagLevelUpPopup) BaseLevelUpReward();
        else if (ActiveFishPopup()) CloseFishPopup();
        else Leave();
    }
}
