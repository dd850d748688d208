/*
 * Draws the five tanks from the shared aquarium manager and hands the tapped one over to the
 * aquarium screen. OnCreate refreshes the feeding cool-downs and full marks first, then fills each
 * tank and lets SetActiveAqua draw its state. A tap goes through OnUIEventResult and TankOf to
 * Open, which stores the choice in the manager before changing scene. Update polls the manager's
 * m_buyAqua flag to redraw the tanks. Widget names count tanks from 1 to 5, while the manager and
 * AquaRules count from 0 to 4, so every crossing shifts by one.
 */
using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.UI.Widgets;
using Game.Core;
using Game.Core.Tables;
using Game.Framework;
using Game.Platform;

namespace Game.Screens.Economy.Aqua;

/// <summary>
/// Aquarium selection ("Aqua_select"): the five tanks side by side with their names, bonus texts, slot counts of
/// the owned ones, a full mark, a maximum-size mark and a not-owned overlay. A tap on a tank opens the aquarium
/// screen on it; a tank granted while the screen shows is refreshed on the next frame.
/// </summary>
public sealed class AquaSelectUI : UIBase, IPurchaseLockScreen
{
    public const int Tanks = AquaSlotTemplateMgr.AquaCount;
    /// <summary>
    /// Each is a prefix that takes one digit from 1 to 5: "Fish tank_slot0" plus 3 names the button
    /// of tank index 2.
    /// </summary>
    public const string TankButton = "Fish tank_slot0", PreviewButton = "Fish tank_preview_slot0";
    public const string TitleName = "Fish tank_text", PurchaseBack = "Purchase_Back", CoolingOffButton = "CoolingOff_Btn";
    public const string BackButton = "back_btn";
    public const string CoolingOffPage = "coolingOffPage";
    public const ushort TitleText = 57;
    private const ushort SoundButton = 4;

    public readonly GameObject?[] m_pTankButton = new GameObject?[Tanks];
    public readonly UILabel?[] m_pNameLabel = new UILabel?[Tanks];
    public readonly UILabel?[] m_pBuffLabel = new UILabel?[Tanks];
    public GameObject? m_pPurchaseBack;

    public static string TankName(int n) => TankButton + n.ToString(CultureInfo.InvariantCulture);

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterStartCallBack(1);
        var p = m_pMyChar!;
        m_pPurchaseBack = GetUIGameObject(PurchaseBack);
        // The purchase cover starts hidden and is switched only through OnPurchase.
        m_pPurchaseBack?.SetActive(false);
        var aqua = GlobalData.g_AquaSlotTemplateMgr;
        AquaRules.RefreshFeedCoolDowns(GameClock.TimeServer.GetTimeServer());
        // Called before the tanks are drawn, here and in Update, because SetActiveAqua reads the
        // manager's full marks.
        aqua.SetFullMark();
        for (var n = 1; n <= Tanks; n++)
        {
            // From here n builds widget names and i indexes the arrays and tables; swapping them
            // shows the neighbouring tank's data.
            var i = n - 1;
            m_pTankButton[i] = GetUIGameObject(TankName(n));
            if (GetUIGameObject(PreviewButton + n)?.Transform.FindInSubtree("preview_Label", true)?.GameObject
                .GetComponent<UILabel>() is { } preview) preview.Text = "";
            m_pNameLabel[i] = GetUIGameObject("Fish tank_name" + n)?.GetComponent<UILabel>();
            m_pBuffLabel[i] = GetUIGameObject("Fish tank_name" + n + "_buff_Label")?.GetComponent<UILabel>();
            var record = AquaRules.Tank(i);
            // A tank without a template record gets an empty name, and BonusText likewise returns
            // an empty text for it.
            SharedText.Set(m_pNameLabel[i], p, record is null ? "" : LanguageColumns.Pick(record.m_szName, SharedText.LanguageOf(p)));
            SharedText.Set(m_pBuffLabel[i], p, AquaRules.BonusText(i, p));
            SetActiveAqua(m_pTankButton[i], i);
        }
        SharedText.SetUi(GetUIGameObject(TitleName)?.GetComponent<UILabel>(), p, TitleText);
        GetUIGameObject(CoolingOffButton)?.SetActive(p.m_wLanguage == 0);
    }

    /// <summary>Shows tank <paramref name="_nCnt"/> (0-4) as owned (its slot count) or not owned (its overlay).</summary>
    public void SetActiveAqua(GameObject? _TempMap, int _nCnt)
    {
        // A tank button that the scene lacks is passed in as null and skipped, so the other tanks
        // are still drawn.
        if (_TempMap == null) return;
        var aqua = GlobalData.g_AquaSlotTemplateMgr;
        var t = _TempMap.Transform;
        Child(t, "aqua_lock")?.SetActive(false);
        GetUIGameObject(PreviewButton + (_nCnt + 1))?.SetActive(false);
        if (_TempMap.GetComponent<UIButtonScale>() is { } scale) scale.Enabled = true;
        // Button and scale are enabled whether or not the tank is owned, so a tank under the
        // not-owned overlay still answers a tap.
        if (_TempMap.GetComponent<UIButton>() is { } button) button.IsEnabled = true;
        Child(t, "ios_tank_purchase")?.SetActive(false);
        // ElementAtOrDefault turns an index past the end of the marks into false instead of an
        // exception; the owned flag below is read the same way.
        Child(t, "Sprite_Full")?.SetActive(aqua.m_SelectSceneFullMark.ElementAtOrDefault(_nCnt));
        Child(t, "Sprite_Max")?.SetActive(aqua.ChackMaxMarkAquaList(_nCnt));
        var owned = aqua.m_ActiveAqua.ElementAtOrDefault(_nCnt);
        Child(t, "Fish tank_slot_equip")?.SetActive(!owned);
        // The count is written only for an owned tank; 7 fish in 12 slots read "(7/12)".
        if (owned && Child(t, "tank_purchase") is { } count)
        {
            count.SetActive(true);
            if (count.GetComponent<UILabel>() is { } label)
                label.Text = "(" + aqua.SlotUsed(_nCnt).ToString(CultureInfo.InvariantCulture) + "/"
                    + aqua.SlotMax(_nCnt).ToString(CultureInfo.InvariantCulture) + ")";
        }
    }

    /// <summary>
    /// Gives null when the tank has no such child, which is why callers use the null-conditional
    /// call and a mark may be absent.
    /// </summary>
    private static GameObject? Child(Transform t, string name) => t.FindInSubtree(name, true)?.GameObject;

    protected override void Update()
    {
        base.Update();
        var aqua = GlobalData.g_AquaSlotTemplateMgr;
        // A one-shot request: the flag is lowered after the redraw, so each raise costs one
        // refresh rather than one per frame.
        if (aqua.m_buyAqua)
        {
            aqua.SetFullMark();
            for (var n = 1; n <= Tanks; n++) SetActiveAqua(GetUIGameObject(TankName(n)), n - 1);
            aqua.m_buyAqua = false;
        }
        if (m_pPurchaseBack is { ActiveSelf: true }) Log.Debug("m_pPurchaseBack : " + m_pMyChar?.m_flagPurchase);
    }

    public void OnPurchase(bool flag) => m_pPurchaseBack?.SetActive(flag);

    public override void OnUIEventResult(GameObject? pObject)
    {
        var name = pObject?.Name ?? "";
        // Plays for any event that arrives here, including a name that no branch below handles.
        GlobalData.OnFXSoundPlay(SoundButton, GameObject, 1f);
        var aqua = GlobalData.g_AquaSlotTemplateMgr;
        // The two prefixes differ right after "Fish tank_", so a preview name cannot match the
        // first test. Previews count from tank 2 only; the preview name of tank 1 falls through to
        // the log line.
        if (TankOf(name, TankButton) is { } tank)
        {
            Open(aqua, tank, preview: false);
        }
        else if (TankOf(name, PreviewButton) is { } previewed and >= 2)
        {
            Open(aqua, previewed, preview: true);
        }
        else if (name == CoolingOffButton)
        {
            var page = ServiceSettings.Current.Address(CoolingOffPage);
            // An empty configured address opens nothing.
            if (page.Length > 0) Application.OpenURL(page);
        }
        else if (name == BackButton)
        {
            OnBackButton();
        }
        else
        {
            Log.Info("AquaSelectUI: no case for button " + name);
        }
        base.OnUIEventResult(pObject);
    }

    private static void Open(AquaSlotTemplateMgr aqua, int tank, bool preview)
    {
        // Preview flag and tank index are stored before the scene change, so they are set when the
        // next screen starts. The tank comes in counted from 1 and is stored from 0: tank 3 is
        // logged as "Aqua_Slot_03" and stored as 2.
        aqua.m_PreviewAqua = preview;
        PlatformStandIns.Store.NewAnalyticsLogScreen((preview ? "Preview Aqua_Slot_0" : "Aqua_Slot_0") + tank);
        aqua.m_SelectAquaID = tank - 1;
        GlobalData.OnNextScene(SceneNames.Aqua, false, SceneNames.AquaSelect);
    }

    private static int? TankOf(string name, string prefix)
    {
        // Exactly one character may follow the prefix. "Fish tank_slot03" gives '3' - '0' = 3,
        // "Fish tank_slot06" is out of range and gives null, and "Fish tank_slot012" fails on its
        // length.
        if (!name.StartsWith(prefix, StringComparison.Ordinal) || name.Length != prefix.Length + 1) return null;
        var n = name[^1] - '0';
        return n is >= 1 and <= Tanks ? n : null;
    }

    public override void BackButtonInput()
    {
        base.BackButtonInput();
        OnBackButton();
    }

    public void OnBackButton() => GlobalData.OnNextScene("", false, "");
}

/// <summary>The scene object of "Aqua_select".</summary>
public sealed class AquaSelectMain : MainBase
{
    protected override void Awake()
    {
        // Both atlases are installed before CreateScreen, so they are in place when the screen is
        // built.
        Art.AquaAtlas.Install();
        Hub.EntryAtlas.Install();
        CreateScreen<AquaSelectUI>();
        base.Awake();
    }
}
