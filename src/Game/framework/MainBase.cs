using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Timing;
using Game.Core;
using Game.Platform;

namespace Game.Framework;

/// <summary>
/// The scene object: one per scene. Its creation step puts the scene's screen on its own object, hands itself to
/// it, stamps the loading end time and finds the main camera; it forwards widget reports addressed to it to the
/// screen, and at quit it runs the once-only quit save (MainBase.Quit.cs). A scene object of a screen overrides
/// Awake, calls <see cref="CreateScreen{T}"/> and then the base. Placed bare, it gives its scene the plain screen
/// base.
/// </summary>
public partial class MainBase : Behaviour
{
    public const float DefaultLoadingTime = 0.34f;
    public const string MainCameraName = "MainCamera";

    public UIBase? m_pUI;
    public Camera? m_pMainCamera;

    /// <summary>Scene data: hide the screen's widget root at creation.</summary>
    public bool m_flagLoadUIHide;

    /// <summary>Scene data: show the frame-rate display.</summary>
    public bool m_flagFps;

    public float m_fCheckLoadingTime = DefaultLoadingTime;
    public float m_fEndLoadingTime;
    public byte m_bStatus;
    public bool m_AlreadyQuit;

    /// <summary>Adds the scene's screen to this object and hands this scene object to it.</summary>
    protected T CreateScreen<T>() where T : UIBase, new()
    {
        var screen = GameObject.AddComponent<T>();
        m_pUI = screen;
        screen.SetUp(this);
        return screen;
    }

    /// <summary>The base creation step; scene objects create their screen first.</summary>
    protected override void Awake()
    {
        m_fEndLoadingTime = Time.GameTime + m_fCheckLoadingTime;

        if (m_pUI == null)
        {
            m_pUI = GameObject.AddComponent<UIBase>();
            m_pUI?.SetUp(this);
        }

        if (m_pMainCamera == null)
            m_pMainCamera = GameObject.Find(MainCameraName)?.GetComponent<Camera>() ?? Camera.Main;

        if (!m_flagLoadUIHide || m_pUI == null) return;
        // A screen that failed to build never shows its root again, so its scene keeps it shown.
        if (m_pUI.m_flagCreateFailed)
            Log.Error($"scene '{SceneManager.ActiveScene.Name}': {m_pUI.GetType().Name} failed to build; its widgets stay shown");
        else
            m_pUI.OnHideUIGameObject();
    }

    /// <summary>The start step: the frame-rate display when the scene asks for it.</summary>
    protected override void Start()
    {
        if (m_flagFps && m_pUI != null) GlobalData.OnDisplayFPS(m_pUI.m_pUICamera);
    }

    /// <summary>The quit step: hides the band banner if it shows, then the quit save.</summary>
    protected override void OnApplicationQuit()
    {
        Log.Info("Quit");
        var ads = PlatformStandIns.AdCombine;
        if (ads.m_isShowBandBanner) ads.Combine_Show(AD_TYPE.BANNER, ADNET_TYPE.BAND, false);
        Quit();
    }

    public virtual void OnUIEventResult(GameObject? pObject)
    {
        if (pObject != null && m_pUI != null) m_pUI.OnUIEventResult(pObject);
    }

    public virtual void OnButtonPress(GameObject? pObject)
    {
        if (pObject != null && m_pUI != null) m_pUI.OnButtonPress(pObject);
    }

    public virtual void OnButtonRelease(GameObject? pObject)
    {
        if (pObject != null && m_pUI != null) m_pUI.OnButtonRelease(pObject);
    }

    /// <summary>Scene objects handle no callback.</summary>
    public virtual void OnCallBackResult(int nValue, object? pObject) { }

    public float GetEndLoadingTime() => m_fEndLoadingTime;

    public void OnChangeStatus(byte bStatus) => m_bStatus = bStatus;

    public byte GetStatus() => m_bStatus;

    /// <summary>Loads a scene at once; the screens move through `GlobalData.OnNextScene` instead.</summary>
    public void OnNextScene(string szSceneName)
    {
        Log.Info("Next Scene:" + szSceneName);
        SceneManager.LoadScene(szSceneName);
    }
}
