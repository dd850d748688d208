using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.UI;
using Game.Core;

namespace Game.Framework;

// The creation step: the process-wide state every scene needs, then the shared widgets by name. Every shared
// widget is optional; a scene without the top bar ends the step after the profile and the quest marks.
public partial class UIBase
{
    public const int TargetFrameRate = 600;

    public GameObject? m_pQuestFin;
    public GameObject? m_pQuestNew;
    public GameObject? m_pTopUI;
    public GameObject? m_pPause;
    public GameObject? m_pShopBtn;
    public GameObject? m_pLobbyBook;
    public GameObject? m_pTreasureBook;
    public GameObject? m_pShopMenu;
    public GameObject? SettingGroup;
    public GameObject? MenuGroup;
    public GameObject? m_pUIBlur;

    /// <summary>The creation step threw; the scene object then leaves the widget root shown.</summary>
    public bool m_flagCreateFailed { get; private set; }

    // A screen that fails to build must leave its scene standing: the failure is marked and named here, and the
    // engine, which catches it, logs it in full.
    protected sealed override void Awake()
    {
        try
        {
            OnCreate();
        }
        catch (Exception e)
        {
            m_flagCreateFailed = true;
            Log.Error($"screen {GetType().Name} of scene '{SceneManager.ActiveScene.Name}' failed to build: " +
                      $"{e.GetType().Name}: {e.Message}");
            throw;
        }
    }

    /// <summary>The creation step; screens override it and call the base first.</summary>
    protected virtual void OnCreate()
    {
        Application.TargetFrameRate = TargetFrameRate;
        OnSetUpStep(UIBaseSetUpStep.FrameRate);

        FindWidgetRoot();
        Art.SharedPartsAtlas.Install();
        OnSetUpStep(UIBaseSetUpStep.Root);

        Screen.SetResolution(Screen.Width, Screen.Height, false);
        OnSetUpStep(UIBaseSetUpStep.Resolution);

        LoadTables();
        OnSetUpStep(UIBaseSetUpStep.Tables);

        m_pMyChar = SingleTon.MyChar;
        // The reload stores what it works out (stats, equipment): written to the disk once, together.
        using (SecurityPlayerPrefs.Batch()) m_pMyChar.Init();
        OnSetUpStep(UIBaseSetUpStep.Profile);

        SceneName_Value = SceneManager.GetActiveScene().Name;
        OnSetUpStep(UIBaseSetUpStep.SceneName);

        if (SceneName_Value is SceneNames.Lobby or SceneNames.Fishing) TakeQuestMarks();
        OnSetUpStep(UIBaseSetUpStep.QuestMarks);

        m_pTopUI = GetUIGameObject("LCLP");
        OnSetUpStep(UIBaseSetUpStep.TopBar);
        if (m_pTopUI == null) return;

        WireTopBar();
        LoadNewMarkTemplate();
        m_pPause = GetUIGameObject("Pause_btn");
        m_pShopBtn = GetUIGameObject("Shop_btn");
        m_pLobbyBook = GetUIGameObject("Fish_Book_btn");
        m_pTreasureBook = GetUIGameObject("Treasure");
        m_pShopMenu = GetUIGameObject("Shop");
        OnSetUpStep(UIBaseSetUpStep.TopBarWired);

        if (SceneName_Value is SceneNames.Lobby or SceneNames.Fishing or SceneNames.FishingMulti)
        {
            SettingGroup = GetUIGameObject("Setting_Popup");
            SettingGroup?.SetActive(false);
        }
        OnSetUpStep(UIBaseSetUpStep.SettingsPanel);

        WireSettingsGroups();
        OnSetUpStep(UIBaseSetUpStep.SettingsGroups);

        TakeMenuPanel();
        OnSetUpStep(UIBaseSetUpStep.MenuPanel);

        uiBaseChangeSceneNumber = 0;
        uiBaseSyncNoti = false;
        uiBaseCsNoti = false;
        OnSetUpStep(UIBaseSetUpStep.Flags);

        if (SceneName_Value != SceneNames.MapSelect)
        {
            m_pUIBlur = GetUIGameObject("UIBlur");
            m_pUIBlur?.SetActive(false);
        }
        OnSetUpStep(UIBaseSetUpStep.Blur);

        m_pMyChar.BookNew();
        if (SceneName_Value == SceneNames.Fishing)
        {
            m_pMyChar.LoadMapNew();
            m_pMyChar.LoadBookNew();
        }
        OnSetUpStep(UIBaseSetUpStep.BookMarks);

        if (SceneName_Value is SceneNames.Lobby or SceneNames.Fishing)
        {
            SetNewMark();
            SetMenuNew();
            SetShopNew();
        }
        OnSetUpStep(UIBaseSetUpStep.NewMarks);
    }

    /// <summary>Called as each step of the creation step ends; nothing by default.</summary>
    protected virtual void OnSetUpStep(UIBaseSetUpStep step) { }

    // Registers this screen as the current one, lists the widgets as they stand now and listens to their touches.
    private void FindWidgetRoot()
    {
        m_pUIGameObject = GameObject.Find(UIRootName);
        GlobalData.SetUIBase(this);
        m_listUIGameObject = new List<GameObject>();
        if (m_pUIGameObject == null) return;

        foreach (var t in m_pUIGameObject.Transform.EnumerateSubtree(includeInactive: false))
        {
            m_listUIGameObject.Add(t.GameObject);
            // Every camera in the list takes the place in turn, so the last one wins.
            if (t.GameObject.GetComponent<UICamera>() is { } camera) m_pUICamera = camera;
        }
        if (m_pUICamera == null) Log.Error("Not Find UI Camera!");
        m_pUIGameObject.GetComponent<UIRoot>()?.AddListener(this);
    }

    // The sound table, then the eleven game-data tables in their fixed order; each table loads once per run.
    private static void LoadTables()
    {
        GlobalData.LoadSoundTemplateData();
        GlobalData.OnLoadGameTables();
    }

    private void TakeQuestMarks()
    {
        var quest = GetUIGameObject("Quest_btn");
        if (quest == null) return;
        m_pQuestFin = quest.Transform.Find("Sprite_Fin")?.GameObject;
        m_pQuestNew = quest.Transform.Find("Sprite_New")?.GameObject;
        m_pQuestFin?.SetActive(false);
        m_pQuestNew?.SetActive(false);
    }

    // The player's customer-service id is the last 12 characters of the device id, in upper case.
    private void TakeMenuPanel()
    {
        MenuGroup = GetUIGameObject("MenuGroup");
        if (MenuGroup == null) return;
        var id = SystemInfo.DeviceUniqueIdentifier.ToUpperInvariant();
        USER_UUID = id.Length > 12 ? id[^12..] : id;
        WireMenuPanel();
        MenuGroup.SetActive(false);
    }
}
