using Engine.Core;
using Engine.UI;
using Game.Core;

namespace Game.Framework;

/// <summary>
/// The base of every screen. A screen lives as long as its scene, in this order: construction, <see cref="SetUp"/>
/// by the scene object, the creation step (<see cref="OnCreate"/>, run by the engine's Awake), the start step
/// (Start), one per-frame step (Update) per frame, pause and resume at any time, and the quit step when the
/// application quits. Screens override the steps and call the base first.
/// <para>
/// The class is split by concern: UIBase.Setup.cs (creation step), UIBase.Frame.cs (per-frame step and back key),
/// UIBase.Buttons.cs (the shared button names), UIBase.Contract.cs (the operations screens override),
/// UIBase.Widgets.cs (widget lookup, hiding the widget root, scene moves), UIBase.SharedParts.cs (where the top
/// bar, settings, menu panel, marks and countdowns plug in) and UIBase.Duel.cs.
/// </para>
/// </summary>
public partial class UIBase : Behaviour, IUIBase, IUIEventListener
{
    /// <summary>The widget root that every screen looks its widgets up under.</summary>
    public const string UIRootName = "UI Root";

    /// <summary>Set by the store version check, read by the start-up screen.</summary>
    public static bool m_IsShowUpdate;

    /// <summary>The store page that a screen opens when the player accepts an update; a setting.</summary>
    public string appMarketUrl = "";

    public MainBase? m_pMain;
    public GameObject? m_pUIGameObject;
    public UICamera? m_pUICamera;

    /// <summary>Every active object under the widget root, root first, in hierarchy order, as at creation.</summary>
    public List<GameObject> m_listUIGameObject = new();

    public MyObject? m_pMyChar;

    // The catch's state: written by the fishing screens, read by the base (a catch runs from phase 1) and the fish.
    public int m_nPhase;
    public bool m_flagStriking;
    public int m_nStrikingCount;
    public float m_pShakePlusDistance;

    public string SceneName_Value = "";

    /// <summary>Where a confirmed leave popup goes: 1 "MapSelect", 3 "FishBook", 5 "Shop", 6 "Treasure_Book", 7 "Language".</summary>
    public ushort uiBaseChangeSceneNumber;

    public bool uiBaseSyncSave;
    public bool uiBaseSyncNoti;
    public bool uiBaseCsNoti;
    public bool m_isShowBCoin;
    public bool showMultiPopup;
    public string USER_UUID = "1234123412341234";
    public GameObject? m_pLevelUpPopup;
    public bool m_bFlagLevelUpPopup;

    /// <summary>Stores the scene object; the scene object calls it right after adding the screen.</summary>
    public void SetUp(MainBase pMain) => m_pMain = pMain;

    /// <summary>The start step: the top bar shows coins, not duel coins.</summary>
    protected override void Start()
    {
        m_isShowBCoin = false;
        SetTopUI();
    }

    /// <summary>The quit step: the scene object's once-only quit save.</summary>
    protected override void OnApplicationQuit() => m_pMain?.Quit();

    // The widget root reports every touch of its tap areas here, by widget.
    void IUIEventListener.OnWidgetTapped(GameObject widget) => OnUIEventResult(widget);

    void IUIEventListener.OnWidgetPressed(GameObject widget) => OnButtonPress(widget);

    void IUIEventListener.OnWidgetReleased(GameObject widget) => OnButtonRelease(widget);
}
