using Engine.Animation;
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Platform;

namespace Game.Screens.Hub.Lobby;

/// <summary>
/// The lobby ("Lobby"), the hub between catches: the player's gear in the 3D scene and a button for every other
/// part of the game. This file holds the screen's state and its creation and after-creation steps; beside it:
/// LobbyUI.Buttons.cs (the buttons), LobbyUI.Popups.cs (message, yes/no, settings and customer-service popups),
/// LobbyUI.Frame.cs (per-frame step and back key), LobbyUI.Callbacks.cs (timed callbacks, the start animation,
/// the tutorial), LobbyUI.Gear.cs and LobbyUI.Stats.cs (the gear display and the player-stats panel),
/// LobbyUI.Offers.cs (the offers, the quest and the achievement checks the lobby calls).
/// </summary>
public sealed partial class LobbyUI : UIBase, IPurchaseScreen, IPurchaseLockScreen, ICloudResultScreen
{
    public const ushort SoundButton = 4;
    public const ushort SoundClose = 6;

    /// <summary>Seconds after the start of the first visit's animation before the guide or the offer shows.</summary>
    public const float StartDelay = 1.7f;

    /// <summary>Seconds of the first visit during which the back key does nothing.</summary>
    public const float BackKeyDeadTime = 2f;

    public static readonly string[] BgmClipPaths =
        ["Sound/BGM/BGM_Fighting", "Sound/BGM/BGM_Award", "Sound/BGM/BGM_Fighting_Boss", "Sound/BGM/BGM_Lobby"];

    // Widgets.
    public GameObject? m_pRankingButton, m_pAchieveButton, m_pMyInfo, m_pAquaButton, m_pAquaButtonSpriteFull,
        m_pAquaButtonSpriteMax, m_pShopButton, m_pTutorial, m_pLevelUp, m_pBookReward, m_pTutorialEnd, m_pHoticon,
        m_pHotItemPopup, m_pPremiumPopup, m_pSettingPopup, m_pCsPopup, m_pSelectPopup, m_pSelectPopupChild, m_pCallShop,
        m_pPurchaseBack, m_pLobbyUILight, m_pLobbyUILightPanel, m_pLobbyTutorial;
    public UILabel? PremiumLimiteCount_Label, m_pUILabelSelectPopup, m_pUILabelOK, m_pUILabelCancel, m_pUILabelTutorial;
    public TweenScale? m_pTweenScaleSelectPopup, m_pTweenScaleTutorial;
    public TweenPosition? m_pUITweenPositionArrow;
    public UISprite? m_pUISpriteNPC;
    public UITapArea? TreasureBookBoxCollider;
    public UISprite? TreasureBookBg, TreasureBookIcon;
    public GameObject? TreasureBookLockIcon, TreasureBookLabel;
    public Camera? MainCameraObject;

    // State.
    public GameObject? m_pPopup;
    public bool m_flagPopup;
    public bool m_flagCsPopup;
    public ushort m_wSelectType;
    public bool questpopup;
    public bool SceneChange;
    public bool LobbyAniCheck = true;
    public bool isItemInfoShow;
    public AudioClip?[] m_pBGMClip = new AudioClip?[4];
    public AudioSource? m_pBGM;

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterStartCallBack(1);
        if (m_pMyChar is not { } profile) return;

        TakeWidgets();
        m_pCsPopup?.SetActive(false);
        m_pHoticon?.SetActive(false);
        SetCaptions(profile);
        PaintDuelButton(profile);
        SetWaitIcon();
        QuestStateCheck();

        foreach (var widget in new[]
                 {
                     m_pRankingButton, m_pAchieveButton, m_pMyInfo, m_pLevelUp, m_pBookReward, m_pTutorialEnd, m_pTutorial,
                     m_pHotItemPopup, m_pPremiumPopup, m_pSelectPopup, m_pPurchaseBack, m_pLobbyUILight,
                     m_pLobbyUILightPanel, m_pLobbyTutorial, m_pCallShop,
                 })
            widget?.SetActive(false);
        m_pAquaButtonSpriteFull?.SetActive(GlobalData.g_AquaSlotTemplateMgr.m_FishingSceneFullMark);
        m_pAquaButtonSpriteMax?.SetActive(GlobalData.g_AquaSlotTemplateMgr.ChackMaxMark());

        TakeItemInfo();
        TreasureBookLcok();
        OneChanceInit();
        PremiumTimeCheck();
        GivePopupInit();
        ReportHookCount(profile);
        HotIconViewCheck();
    }

    private void TakeWidgets()
    {
        m_pRankingButton = GetUIGameObject(LobbyWidgets.RankButton);
        m_pAchieveButton = GetUIGameObject(LobbyWidgets.AchieveButton);
        m_pMyInfo = GetUIGameObject(LobbyWidgets.MyInfo);
        m_pAquaButton = GetUIGameObject(LobbyWidgets.AquaButton);
        m_pAquaButtonSpriteFull = GetUIGameObject(LobbyWidgets.AquaFull);
        m_pAquaButtonSpriteMax = GetUIGameObject(LobbyWidgets.AquaMax);
        m_pShopButton = GetUIGameObject(LobbyWidgets.ShopButton);
        m_pTutorial = GetUIGameObject(LobbyWidgets.Tutorial);
        m_pLevelUp = GetUIGameObject(LobbyWidgets.LevelUp);
        m_pBookReward = GetUIGameObject(LobbyWidgets.BookReward);
        m_pTutorialEnd = GetUIGameObject(LobbyWidgets.TutorialEnd);
        m_pHoticon = GetUIGameObject(LobbyWidgets.HotIcon);
        m_pHotItemPopup = GetUIGameObject(LobbyWidgets.HotItemPopup);
        m_pPremiumPopup = GetUIGameObject(LobbyWidgets.PremiumPopup);
        PremiumLimiteCount_Label = Widget<UILabel>(LobbyWidgets.PremiumCountLabel);
        m_pSettingPopup = SettingGroup ?? GetUIGameObject(LobbyWidgets.SettingPopup);
        m_pCsPopup = GetUIGameObject(LobbyWidgets.CsPopup);
        m_pSelectPopup = GetUIGameObject(LobbyWidgets.SelectPopup);
        m_pSelectPopupChild = m_pSelectPopup?.Transform.Find(LobbyWidgets.SelectPopupBody)?.GameObject;
        m_pTweenScaleSelectPopup = m_pSelectPopupChild?.GetComponent<TweenScale>();
        m_pUILabelSelectPopup = Widget<UILabel>(LobbyWidgets.SelectLabel);
        m_pUILabelOK = Widget<UILabel>(LobbyWidgets.OkLabel);
        m_pUILabelCancel = Widget<UILabel>(LobbyWidgets.CancelLabel);
        m_pCallShop = GetUIGameObject(LobbyWidgets.CallShop);
        m_pPurchaseBack = GetUIGameObject(LobbyWidgets.PurchaseBack);
        m_pLobbyUILight = GetUIGameObject(LobbyWidgets.Light);
        m_pLobbyUILightPanel = GetUIGameObject(LobbyWidgets.LightPanel);
        m_pLobbyTutorial = GetUIGameObject(LobbyWidgets.TutorialPointer);
        m_pUILabelTutorial = Widget<UILabel>(LobbyWidgets.TutorialLabel);
        m_pUISpriteNPC = Widget<UISprite>(LobbyWidgets.TutorialNpc);
        m_pTweenScaleTutorial = Widget<TweenScale>(LobbyWidgets.TutorialBubble);
        m_pUITweenPositionArrow = Widget<TweenPosition>(LobbyWidgets.TutorialArrow);
        var treasure = GetUIGameObject(LobbyWidgets.TreasureButton);
        TreasureBookBoxCollider = treasure?.GetComponent<UITapArea>();
        TreasureBookBg = treasure?.GetComponent<UISprite>();
        TreasureBookIcon = treasure?.Transform.Find(LobbyWidgets.TreasureIcon)?.GameObject.GetComponent<UISprite>();
        TreasureBookLockIcon = GetUIGameObject(LobbyWidgets.TreasureLock);
        TreasureBookLabel = GetUIGameObject(LobbyWidgets.TreasureLabel);
        MainCameraObject = GameObject.Find(LobbyWidgets.MainCamera)?.GetComponent<Camera>();
    }

    private void SetCaptions(MyObject p)
    {
        SharedText.SetUi(m_pUILabelOK, p, 44);
        SharedText.SetUi(m_pUILabelCancel, p, 45);
        SharedText.SetUi(Widget<UILabel>("Select_Label_OK"), p, 44);
        SharedText.SetUi(Widget<UILabel>("Buy_Label"), p, 48);
        SharedText.SetUi(Widget<UILabel>("Premium_Buy_Label"), p, 48);
        SharedText.SetUi(Widget<UILabel>(LobbyWidgets.MultiTitle), p, 111);
        SharedText.SetUi(Widget<UILabel>("MyInfo_Label"), p, 106);
        SharedText.Set(Widget<UILabel>("Hot_item_purchase_guide_Label"), p, SharedText.Message(p, 47));
        if (m_pAquaButton?.Transform.FindInSubtree("Label", includeInactive: true)?.GameObject.GetComponent<UILabel>() is { } aqua)
            SharedText.SetUi(aqua, p, 57);
        if (m_pShopButton?.Transform.FindInSubtree("Label", includeInactive: true)?.GameObject.GetComponent<UILabel>() is { } shop)
            SharedText.SetUi(shop, p, 11);
    }

    // Below the duel's level its button looks grey; the lock icon is never shown.
    private void PaintDuelButton(MyObject p)
    {
        GetUIGameObject(LobbyWidgets.MultiLock)?.SetActive(false);
        var tint = p.m_wLevel < DuelLevel ? SettingSwitch.Grey : Color.White;
        foreach (var name in new[] { LobbyWidgets.MultiIcon, LobbyWidgets.MultiButton, LobbyWidgets.MultiTitle })
            if (Widget<UIWidget>(name) is { } widget) widget.Color = tint.WithAlpha(widget.Color.A);
    }

    // The wait overlay's second sprite turns.
    private void SetWaitIcon()
    {
        if (m_pPurchaseBack == null) return;
        var sprites = m_pPurchaseBack.Transform.Children.Select(t => t.GameObject.GetComponent<UISprite>())
            .Where(s => s != null).ToList();
        if (sprites.Count > 1) sprites[1]!.SpriteName = "loading_icon";
    }

    /// <summary>The treasure book's button: grey with its level label below level 10, white from it.</summary>
    public void TreasureBookLcok()
    {
        if (TreasureBookBoxCollider != null) TreasureBookBoxCollider.Enabled = true;
        var open = m_pMyChar != null && m_pMyChar.m_wLevel >= TreasureBookLevel;
        var tint = open ? Color.White : SettingSwitch.Grey;
        foreach (var widget in new UIWidget?[] { TreasureBookBg, TreasureBookIcon })
            if (widget != null) widget.Color = tint.WithAlpha(widget.Color.A);
        TreasureBookLabel?.SetActive(!open);
        TreasureBookLockIcon?.SetActive(false);
    }

    /// <summary>The bands of the hook-count report, highest first.</summary>
    public static readonly int[] HookCountBands = [20000, 10000, 5000, 1000, 500, 100];

    /// <summary>The report of the highest band the hooks exceed, or none at 100 hooks or fewer.</summary>
    public static string? HookCountReport(int hooks)
    {
        foreach (var band in HookCountBands)
            if (hooks > band) return "[Check]Needle Count " + band;
        return null;
    }

    // Once per profile: the hook count's band goes to the analytics hook.
    private static void ReportHookCount(MyObject p)
    {
        if (p.NeedleCountSend != 0) return;
        if (HookCountReport(p.m_wNeedle) is { } report) PlatformStandIns.Store.AnalyticsLogScreen(report);
        p.NeedleCountSend = 1;
        p.SaveNeedleCountSend();
    }

    /// <summary>The after-creation step.</summary>
    protected override void Start()
    {
        base.Start();
        if (m_pMyChar is not { } profile) return;
        profile.m_pUI = this;
        profile.m_szBackSceneNoName = SceneNames.Lobby;

        PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.BANNER, ADNET_TYPE.BAND, true);
        PlatformStandIns.Store.AnalyticsLogScreen("LobbuUI");

        var owner = m_pMain?.GameObject ?? GameObject;
        m_pBGM = owner.GetComponent<AudioSource>();
        if (m_pBGM == null)
        {
            m_pBGM = owner.AddComponent<AudioSource>();
            m_pBGM.PlayOnAwake = false;
        }
        LoadBGM();
        GlobalData.OnLoopFXPlay(0);

        if (profile.m_dwHotItemPurchaseAmount >= 3) m_pHoticon?.SetActive(false);
        // The purchase-withdrawal notice is the Korean store's rule, written in Korean: Korean players only.
        GetUIGameObject("CoolingOff_Btn")?.SetActive(profile.m_wLanguage == 0);
        SetItem();
        SetMyInfo();

        m_pBGM.Clip = m_pBGMClip[3];
        if (GlobalData.g_flagBGMSound) m_pBGM.Play();

        if (profile.m_flagStart)
        {
            m_pUIGameObject?.SetActive(false);
            PlayCameraClip(LobbyWidgets.StartClip);
            LobbyAniCheck = false;
            BackKeyWait();
            GlobalData.CreateTimeSchedule(profile.m_flagTutorial ? 200 : 100, null, OnCallBackResult, StartDelay,
                GlobalData.TimeScheduleName);
            profile.m_flagStart = false;
        }
        else if (!profile.m_flagTutorial)
        {
            OnCallBackResult(100, null);
        }

        if (GlobalData.g_IsLobbyMenu) uiBaseOnMenu();
        Achievement_ALLCheck();
    }

    /// <summary>The four music clips; with the music on, the first loops on the music source.</summary>
    public void LoadBGM()
    {
        for (var i = 0; i < BgmClipPaths.Length; i++) m_pBGMClip[i] = Resources.TryLoad<AudioClip>(BgmClipPaths[i]);
        if (!GlobalData.g_flagBGMSound || m_pBGM == null) return;
        m_pBGM.Clip = m_pBGMClip[0];
        m_pBGM.Loop = true;
    }

    /// <summary>Plays a camera clip on the animator of the scene object "lobby".</summary>
    public void PlayCameraClip(string clip) =>
        GameObject.Find(LobbyWidgets.CameraRig)?.GetComponent<Animator>()?.Play(clip, 0f);

    /// <summary>The back key stays dead for the first seconds of the start animation.</summary>
    public void BackKeyWait() => Invoke(nameof(EndBackKeyWait), BackKeyDeadTime);

    private void EndBackKeyWait() => LobbyAniCheck = true;

    /// <summary>Shows (true) or hides (false) the wait overlay; nothing else.</summary>
    public void OnPurchase(bool flag) => m_pPurchaseBack?.SetActive(flag);
}
