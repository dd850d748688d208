using System.Numerics;
using Engine.Audio;
using Engine.Assets;
using Engine.Core;
using Engine.UI.Widgets;
using Game.Core;
using Game.Core.Tables;
using Game.Framework;
using Game.Platform;
using Game.Platform.Ads;
using Game.Screens.Economy.Aqua.School;

namespace Game.Screens.Economy.Aqua;

/// <summary>
/// The aquarium ("Aqua"): one tank with its kept fish swimming as a school, the slide-in list of its slots, the
/// selected fish turning on the grow panel with its details, feeding (free on a cool-down, else one fish food),
/// the three sales, moving a fish to another tank (buying that tank first when it is not owned), two more slots by
/// a video and then by coins, and a watch mode that clears the controls after a few idle seconds. Every change of
/// the aquarium state is saved at once.
/// <para>
/// Split by concern: AquaUI.Frame.cs (first frame and per-frame step), AquaUI.Buttons.cs (button table and back
/// key), AquaUI.List.cs (list, selection, details, grow panel), AquaUI.Feeding.cs, AquaUI.Sales.cs,
/// AquaUI.Move.cs, AquaUI.Extension.cs, AquaUI.Watch.cs and AquaUI.Popups.cs.
/// </para>
/// </summary>
public sealed partial class AquaUI : UIBase, IAquaTankScreen, IAquaFeedScreen, IPurchaseLockScreen
{
    public const ushort SoundTap = 4, SoundOpen = 5, SoundClose = 6, SoundCoins = 34, SoundTouch = 38;
    public const string MusicPath = "Sound/BGM/BGM_Fishtank";

    public AquaSlotTemplate? m_pSelectAquaSaveTemplate;
    public AquaCell? m_PreSelectSlotObj;
    public AquaTemplate? m_pAquaTemplate { get; private set; }
    public int m_FlagAquaPopup = -1;
    public int m_SellFishCount;
    public int m_SellFishMoney;
    public List<AquaSlotTemplate> m_pAquaSlotList = new();
    public int m_SelectMoveAqua = -1;
    public bool m_bFlagMaxFish;
    public bool m_isMoveSellEffect;
    public bool m_isWatchMode;
    public bool m_isShowDemoFish;
    public bool m_flagFeedPopup;
    public bool m_freeFeed;
    public bool m_flagOnTouch;
    public float m_fDeltaTouch;
    public float m_fRotValue = 220f;

    public AquaFlockController? m_pFlock;
    public GameObject? m_pWaterLash;
    public UICellList? m_pGrid;
    public UILabel? m_pUILabelFeedInfoBtnText;
    public GameObject? m_pGlobalPopup;
    public readonly GameObject?[] m_pTankBackground = new GameObject?[AquaSlotTemplateMgr.AquaCount];
    public readonly GameObject?[] m_pMoveRow = new GameObject?[AquaSlotTemplateMgr.AquaCount];
    public readonly GameObject?[] m_pMoveRowSelect = new GameObject?[AquaSlotTemplateMgr.AquaCount];
    public readonly GameObject?[] m_pMoveRowPosition = new GameObject?[AquaSlotTemplateMgr.AquaCount];

    private readonly Dictionary<string, GameObject> _widgets = new();

    public static string TankBackgroundName(int tank) => AquaWidgets.Background(tank);

    private static AquaSlotTemplateMgr Aqua => GlobalData.g_AquaSlotTemplateMgr;

    private int Tank => Aqua.m_SelectAquaID;

    protected override void OnCreate()
    {
        base.OnCreate();
        Art.AquaAtlas.Install();
        RegisterStartCallBack(1);
        var p = m_pMyChar!;
        p.m_pUI = this;

        m_pFlock = GameObject.Find(AquaWidgets.Environment)?.GetComponent<AquaFlockController>();
        m_pWaterLash = GameObject.Find(AquaWidgets.WaterLash);
        AquaRules.RefreshFeedCoolDowns(GameClock.TimeServer.GetTimeServer());
        foreach (var go in m_listUIGameObject)
            if (go != null) _widgets.TryAdd(go.Name, go);
        m_pGrid = W(AquaWidgets.Grid)?.GetComponent<UICellList>();
        m_pUILabelFeedInfoBtnText = Label(AquaWidgets.FeedInfoAmount);
        foreach (var hidden in new[] { AquaWidgets.FeedPopup, AquaWidgets.ConfirmAd, AquaWidgets.Share, AquaWidgets.ShareLogo, AquaWidgets.PurchaseBack })
            Show(hidden, false);
        SetSprite(AquaWidgets.ConfirmIcon, "IC_coin");

        for (var i = 0; i < AquaSlotTemplateMgr.AquaCount; i++)
        {
            m_pTankBackground[i] = GameObject.Find(TankBackgroundName(i));
            m_pTankBackground[i]?.SetActive(false);
            m_pMoveRow[i] = W(AquaWidgets.Row(i + 1));
            m_pMoveRowSelect[i] = Child(m_pMoveRow[i], AquaWidgets.RowSelect);
            m_pMoveRowPosition[i] = Child(m_pMoveRow[i], AquaWidgets.RowPosition);
        }
        Background?.SetActive(true);

        m_pAquaTemplate = AquaRules.Tank(Tank);
        SlideTopBar(shown: true, instant: true);
        ClearSelection();
        m_SelectMoveAqua = -1;
        m_FlagAquaPopup = -1;
        SharedText.SetLocale(p, Label(AquaWidgets.TankCount), Label(AquaWidgets.FeedLabel), m_pUILabelFeedInfoBtnText);
    }

    /// <summary>The shown tank's background in the 3D scene.</summary>
    public GameObject? Background => Tank is >= 0 and < AquaSlotTemplateMgr.AquaCount ? m_pTankBackground[Tank] : null;

    /// <summary>A widget of the screen by name (the first of that name at creation), hidden ones included.</summary>
    public GameObject? W(string name) => _widgets.TryGetValue(name, out var go) ? go : null;

    private UILabel? Label(string name) => W(name)?.GetComponent<UILabel>();

    private static GameObject? Child(GameObject? parent, string name) =>
        parent?.Transform.FindInSubtree(name, includeInactive: true)?.GameObject;

    private void Show(string name, bool shown) => W(name)?.SetActive(shown);

    private bool Shows(string name) => W(name) is { ActiveInHierarchy: true };

    private void SetText(string name, string text) => SharedText.Set(Label(name), m_pMyChar, text);

    private void SetUiText(string name, ushort id) => SharedText.SetUi(Label(name), m_pMyChar, id);

    private void SetSprite(string name, string sprite)
    {
        if (W(name)?.GetComponent<UISprite>() is { } s) s.SpriteName = sprite;
    }

    private string Ui(ushort id) => SharedText.Ui(m_pMyChar, id);

    private string Msg(ushort id) => SharedText.Message(m_pMyChar, id);

    private void Sound(ushort id) => GlobalData.OnFXSoundPlay(id, GameObject, 1f);

    private static bool IsOnline =>
        Engine.Platform.Application.InternetReachability != Engine.Platform.NetworkReachability.NotReachable;

    /// <summary>Shows (true) or hides the backdrop that blocks input while a store purchase runs.</summary>
    public void OnPurchase(bool flag) => Show(AquaWidgets.PurchaseBack, flag);

    public void HideScreenShotLogo() => Show(AquaWidgets.ShareLogo, false);

    /// <summary>A video brought fish food: the stock indicator shows the new amount.</summary>
    public void SetFeedLabel(int fishFood)
    {
        if (m_pUILabelFeedInfoBtnText != null) m_pUILabelFeedInfoBtnText.Text = Math.Max(0, fishFood).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public override void OnCallBackResult(int nValue, object? pObject) => base.OnCallBackResult(nValue, pObject);

    private void PlayMusic()
    {
        var source = m_pMain?.GameObject.GetComponent<AudioSource>();
        if (source == null && m_pMain != null)
        {
            source = m_pMain.GameObject.AddComponent<AudioSource>();
            source.PlayOnAwake = false;
        }
        if (source == null) return;
        source.Clip = Resources.TryLoad<AudioClip>(MusicPath);
        source.Loop = GlobalData.g_flagBGMSound;
        source.Volume = (m_pMyChar?.m_wVolume ?? 100) / 100f;
        if (GlobalData.g_flagBGMSound && source.Clip != null) source.Play();
    }
}

/// <summary>The scene object of "Aqua".</summary>
public sealed class AquaMain : MainBase
{
    protected override void Awake()
    {
        Art.AquaAtlas.Install();
        Shop.Art.ShopAtlas.Install();
        Hub.EntryAtlas.Install();
        CreateScreen<AquaUI>();
        base.Awake();
    }
}
