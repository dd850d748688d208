using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Input;
using Engine.Platform;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Platform;

namespace Game.Screens.Hub;

/// <summary>
/// The start-up screen of "Logo": the company logo, the terms agreement on Korean devices, the game logo with its
/// loading text and distortion effect, the store sign-in, the first cloud load, the update prompt, the stored
/// version record and the move to "Fishing". The steps run one after another; the files beside this one hold the
/// agreement (LogoUI.Agreement.cs), the sign-in and cloud load (LogoUI.Cloud.cs) and the prompts (LogoUI.Prompts.cs).
/// </summary>
public sealed partial class LogoUI : UIBase
{
    public const string FirstGameStartKey = "FirstGameStart";
    public const string AgreedKey = "agreed";

    /// <summary>The timed callback that runs the sign-in stage.</summary>
    public const int CallBackSignIn = 10;

    /// <summary>The first-frame callback of this screen (no effect).</summary>
    public const int CallBackFirstFrame = 2;

    /// <summary>Seconds between two loading texts.</summary>
    public const float LoadingTextInterval = 1.5f;

    /// <summary>The loading texts (UI texts), one drawn at random each time.</summary>
    public static readonly ushort[] LoadingTextIDs = [175, 176, 177];

    public const float DistortStart = 0.06f;
    public const float DistortEnd = 0.8f;
    public const float DistortWait = 0.02f;

    private const ushort TouchScreenTextID = 133;
    private const ushort SoundButton = 4;
    private const ushort SoundPopup = 6;
    private const ushort SoundLogo = 15;

    public GameObject? Page_Movie;
    public GameObject? Page_Agree;
    public GameObject? Page_Logo;
    public GameObject? Page_Permission;
    public UILabel? Loading_Label;
    public UILabel? Agreed_Title_Label;
    public UILabel? Agreed_Discription_Label;
    public UIScrollView? Agreed_ScrollView;
    public GameObject? m_pPushCheckPopup;
    public GameObject? m_pDistort;
    public UIButton? m_pUIButtonTitle;
    public GameObject? m_pStoreLogo;
    public GameObject? m_MoravelLogo;
    public TweenScale? m_pTweenScaleLogo;
    public GameObject? m_title_bar_touch;
    public GameObject? m_Sprite_Loading;
    public GameObject? m_pSelectPopup;
    public GameObject? m_pSelectPopupChild;
    public TweenScale? m_pTweenScaleSelectPopup;
    public UILabel? m_pUILabelSelectPopup;
    public UILabel? m_pUILabelOk;
    public UILabel? m_pUILabelCancle;
    public GameObject? m_pTouchScreenCaption;

    public float Loading_Time;
    public bool isShowMovie;
    public int Agreed_Button_Index;
    public bool LogoEffect_Complete;
    public float m_fSplashTimer;
    public bool m_VerCheck = true;
    public ushort m_wSelectType;
    public GameObject? m_pPopup;
    public bool m_flagPopup;

    // The end of the company-logo page runs once per showing, whether the tween or a tap ends it.
    private bool _movieCompleted;
    private bool _distortRunning;
    private bool _movedOn;

    private ushort Language => m_pMyChar?.m_wLanguage ?? 1;

    /// <summary>Whether the title button marks that the start-up may move on.</summary>
    public bool TitleEnabled => m_pUIButtonTitle != null && m_pUIButtonTitle.IsEnabled;

    // The touch-screen caption shows exactly while the title button is enabled.
    private void SetTitleEnabled(bool enabled)
    {
        if (m_pUIButtonTitle != null) m_pUIButtonTitle.IsEnabled = enabled;
        m_pTouchScreenCaption?.SetActive(enabled);
    }

    /// <summary>Whether the company-logo page has ended (by its tween or a tap) since it was last opened.</summary>
    public bool MovieCompleted => _movieCompleted;

    /// <summary>Whether the start-up has asked to move on to "Fishing".</summary>
    public bool MovedOn => _movedOn;

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterStartCallBack(CallBackFirstFrame);
        FindWidgets();
        // The publisher's front lives for the whole run from here on.
        Game.Platform.Publisher.PellamSdk.Create();

        UITemplateLabel.Show(Loading_Label, LoadingTextIDs[0], Language);
        m_pTouchScreenCaption = GetUIGameObject(LogoWidgets.TouchScreenLabel);
        UITemplateLabel.Show(m_pTouchScreenCaption?.GetComponent<UILabel>(), TouchScreenTextID, Language);
        m_pDistort?.SetActive(true);
        m_pSelectPopup?.SetActive(false);
        m_MoravelLogo?.SetActive(false);
        m_title_bar_touch?.SetActive(false);
        m_Sprite_Loading?.SetActive(false);
        Page_Movie?.SetActive(false);
        Page_Agree?.SetActive(false);
        Page_Logo?.SetActive(false);
        Page_Permission?.SetActive(false);
        m_pPushCheckPopup?.SetActive(false);
        SetTitleEnabled(false);
        LogoEffect_Complete = false;
        if (m_pMyChar != null) m_pMyChar.m_pUI = this;

        PlatformStandIns.Store.Init();
        Game.Platform.Purchases.QDIPA.Instance.Init();
        MyObject.AdExchange.Init();
    }

    private void FindWidgets()
    {
        Page_Movie = GetUIGameObject(LogoWidgets.CompanyPage);
        m_pStoreLogo = Page_Movie;
        Page_Agree = GetUIGameObject(LogoWidgets.AgreePage);
        Page_Logo = GetUIGameObject(LogoWidgets.LogoPage);
        Page_Permission = GetUIGameObject(LogoWidgets.PermissionPage);
        Loading_Label = Label(LogoWidgets.LoadingLabel);
        Agreed_Title_Label = Label(LogoWidgets.AgreeTitle);
        Agreed_Discription_Label = Label(LogoWidgets.AgreeBody);
        Agreed_ScrollView = GetUIGameObject(LogoWidgets.AgreeScroll)?.GetComponent<UIScrollView>();
        m_pPushCheckPopup = GetUIGameObject(LogoWidgets.AgreeNotice);
        m_pDistort = GetUIGameObject(LogoWidgets.Distort);
        m_pUIButtonTitle = GetUIGameObject(LogoWidgets.TitleButton)?.GetComponent<UIButton>();
        m_MoravelLogo = GetUIGameObject(LogoWidgets.Logo);
        m_pTweenScaleLogo = m_MoravelLogo?.GetComponent<TweenScale>();
        m_title_bar_touch = GetUIGameObject(LogoWidgets.TitleBarTouch);
        m_Sprite_Loading = GetUIGameObject(LogoWidgets.LoadingSprite);
        m_pSelectPopup = GetUIGameObject(LogoWidgets.SelectPopup);
        m_pSelectPopupChild = GetUIGameObject(LogoWidgets.SelectPopupBody);
        m_pTweenScaleSelectPopup = m_pSelectPopupChild?.GetComponent<TweenScale>();
        m_pUILabelSelectPopup = Label(LogoWidgets.SelectMessage);
        m_pUILabelOk = Label(LogoWidgets.SelectOkLabel);
        m_pUILabelCancle = Label(LogoWidgets.SelectCancelLabel);
    }

    private UILabel? Label(string name) => GetUIGameObject(name)?.GetComponent<UILabel>();

    /// <summary>After creation: the purchase front, the store version check, and the company-logo page.</summary>
    protected override void Start()
    {
        base.Start();
        PlatformStandIns.Store.NewAnalyticsLogScreen("LogoUI");
        MyObject.AdExchange.ActivityUserRetentionScene("Logo");
        GetMarketVersion();
        OpenCompanyLogoPage();
        ReportTimeSinceProcessStart("the company logo");
    }

    /// <summary>Logs how long after the process start a screen shows its first frame (for the start-up's speed).</summary>
    public static void ReportTimeSinceProcessStart(string what)
    {
        var started = System.Diagnostics.Process.GetCurrentProcess().StartTime.ToUniversalTime();
        var elapsed = DateTime.UtcNow - started;
        Log.Info($"start-up: first frame of {what} {elapsed.TotalMilliseconds:0} ms after the process started");
    }

    private void OpenCompanyLogoPage()
    {
        _movieCompleted = false;
        isShowMovie = false;
        var tween = Page_Movie?.GetComponent<TweenAlpha>();
        if (tween != null)
        {
            tween.ResetToBeginning();
            tween.Enabled = true;
        }
        Page_Movie?.SetActive(true);
    }

    /// <summary>The end of the company-logo page: hides it and goes on to the agreement check, once per showing.</summary>
    public void Complete_Movie()
    {
        if (_movieCompleted) return;
        _movieCompleted = true;
        if (Page_Movie != null && Page_Movie.ActiveSelf) Page_Movie.SetActive(false);
        isShowMovie = true;
        CheckAgreement();
    }

    /// <summary>The end of the game-logo animation: the one-time advertising set-up, then the distortion effect.</summary>
    public void Complete_LogoAni()
    {
        GlobalData.OnFXSoundPlay(SoundLogo, GameObject, 1f);
        if (!GlobalData.isAdInit)
        {
            GlobalData.isAdInit = true;
            var handler = new GameObject("SocialAdHandler");
            PlatformStandIns.AdCombine.Combine_Init(handler);
        }
        StartDistortion();
    }

    private void StartDistortion()
    {
        if (_distortRunning || LogoEffect_Complete) return;
        _distortRunning = true;
        StartCoroutine(Background_Effect());
    }

    private System.Collections.IEnumerator Background_Effect()
    {
        m_fSplashTimer = DistortStart;
        var material = m_pDistort?.GetComponent<DistortVeil>()?.Material;
        while (m_fSplashTimer <= DistortEnd)
        {
            m_fSplashTimer += Engine.Timing.Time.DeltaTime;
            material?.SetFloat(DistortVeil.TimerParameter, m_fSplashTimer);
            yield return new Engine.Timing.WaitForSeconds(DistortWait);
        }
        _distortRunning = false;
        LogoEffect_Complete = true;
        GlobalData.CreateTimeSchedule(CallBackSignIn, null, OnCallBackResult, 0.2f, GlobalData.TimeScheduleName);
    }

    public override void OnCallBackResult(int nValue, object? pObject)
    {
        if (nValue == CallBackSignIn && LogoEffect_Complete) RunSignInStage();
    }

    protected override void Update()
    {
        base.Update();
        UpdateLoadingText();
        if (!LogoEffect_Complete) return;
        CheckSignInResult();
        CheckCloudLoadResult();
        CheckUpdatePrompt();
        CheckStoredVersion();
        CheckReturnFromStorePage();
    }

    private void UpdateLoadingText()
    {
        if (Page_Logo == null || !Page_Logo.ActiveInHierarchy) return;
        Loading_Time += Engine.Timing.Time.DeltaTime;
        if (Loading_Time < LoadingTextInterval) return;
        Loading_Time = 0f;
        UITemplateLabel.Show(Loading_Label, LoadingTextIDs[GameRandom.Range(0, LoadingTextIDs.Length)], Language);
    }

    /// <summary>The loading sprite shows while the cloud load runs.</summary>
    public void OnPurchase(bool flag)
    {
        if (flag) m_Sprite_Loading?.SetActive(true);
    }

    /// <summary>Moves on to "Fishing" (once).</summary>
    public void NextScene()
    {
        if (_movedOn) return;
        _movedOn = true;
        // The cross-promotion list is never downloaded here, so it is never shown on arrival.
        if (m_pMyChar is { m_flagTutorial: true } profile) profile.m_isCrossPromotion = false;
        Log.Info("start-up: moving on to " + SceneNames.Fishing);
        GlobalData.OnNextScene(SceneNames.Fishing, false, "");
    }

    public void NextSceneLoad() => NextScene();

    /// <summary>Runs the start-up again from its first step, past the back stack.</summary>
    public void Reload_Scene() => SceneManager.LoadScene(SceneNames.Logo);

    public override void BackButtonInput()
    {
        if (Page_Agree == null || !Page_Agree.ActiveSelf) return;
        m_pMain?.Quit();
        Application.Quit();
    }

    public override void OnUIEventResult(GameObject? pObject)
    {
        if (pObject == null) return;
        GlobalData.OnFXSoundPlay(SoundButton, GameObject, 1f);
        switch (pObject.Name)
        {
            case LogoWidgets.AgreeButton:
                OnAgreeButton();
                break;
            case LogoWidgets.AgreeNoticeButton:
                m_pPushCheckPopup?.SetActive(false);
                GlobalData.OnFXSoundPlay(SoundPopup, GameObject, 1f);
                OpenLogoPage();
                break;
            case LogoWidgets.CompanyLogoImage:
            case LogoWidgets.StoreLogoImage:
                m_Sprite_Loading?.SetActive(false);
                Page_Movie?.SetActive(false);
                GlobalData.CreateTimeSchedule(CallBackSignIn, null, OnCallBackResult, 0.2f, GlobalData.TimeScheduleName);
                // Hiding the page stops its tween, which would have ended the page; the tap ends it instead.
                Complete_Movie();
                break;
            case LogoWidgets.TitleButton:
                break;
            case LogoWidgets.SelectOk:
                OnSelectOk();
                break;
            case LogoWidgets.SelectCancel:
                OnSelectCancel();
                break;
            case LogoWidgets.PermissionButton:
                break;
            default:
                Log.Info("LogoUI: no case for button " + pObject.Name);
                break;
        }
        base.OnUIEventResult(pObject);
    }

    /// <summary>A resume after the company-logo page runs the steps from the agreement check again.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) return;
        if (ReturnFromStorePage()) return;
        if (!isShowMovie) return;
        isShowMovie = false;
        _movieCompleted = false;
        Complete_Movie();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused) ReturnFromStorePage();
    }
}
