using Engine.Core;
using Engine.Diagnostics;
using Game.Platform.Ads;

namespace Game.Platform.Publisher;

/// <summary>
/// The game's one front to the second publisher: its rewarded videos and interstitials (on the one video service
/// of <see cref="AdServices"/>), its toasts, the store links of the publisher and of the game, the quit dialog of
/// its overlay, and the payment entry points through which the publisher's side reports payments (they grant
/// nothing: goods come only from the purchase service). One object "PellamSdk" lives for the whole run; a later
/// copy destroys itself.
/// </summary>
public sealed partial class PellamSdk : Behaviour
{
    public const string ObjectName = "PellamSdk";

    private static PellamSdk? _instance;
    private bool _initialised;

    /// <summary>The publisher overlay's template, made once at start (only with the debug screens on: nothing in
    /// the game opens it); its copy is <see cref="curMoreGameObj"/>.</summary>
    public string moregameObj = "";

    public GameObject? curMoreGameObj { get; private set; }

    public PublisherSettings Settings { get; set; } = new();

    /// <summary>The remembered wrapper, else a live one found in the loaded scenes; never made here.</summary>
    public static PellamSdk? Instance
    {
        get
        {
            if (_instance is { IsAlive: true }) return _instance;
            _instance = GameObject.FindObjectOfType<PellamSdk>();
            return _instance;
        }
    }

    /// <summary>Makes the run's wrapper at start-up (once; later calls give the same one).</summary>
    public static PellamSdk Create()
    {
        if (Instance is { } live) return live;
        var go = new GameObject(ObjectName);
        return go.AddComponent<PellamSdk>();
    }

    protected override void Awake()
    {
        GameObject.Name = ObjectName;
        if (_instance is { IsAlive: true } && !ReferenceEquals(_instance, this))
        {
            Destroy(GameObject);
            return;
        }
        _instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        Settings = PublisherSettings.Load();
        if (ServiceSettings.Current.DebugScreens) moregameObj = PublisherOverlay.Template;
    }

    protected override void Start() => OnInit();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    /// <summary>The advertising and payment set-up, once a run; the overlay each time.</summary>
    public void OnInit()
    {
        if (!IsAdInitDone)
        {
            IsAdInitDone = true;
            InitPay();
            InitVideoAd();
            InitAd();
        }
        if (!_initialised) InitMoreGame();
        _initialised = true;
    }

    public void InitMoreGame()
    {
        if (string.IsNullOrEmpty(moregameObj) || curMoreGameObj is { IsAlive: true }) return;
        curMoreGameObj = PublisherOverlay.Make(moregameObj);
    }

    internal static void ResetForTests()
    {
        _instance = null;
        IsAdInitDone = false;
        IsInitSuc = false;
        curCoin = 0;
        adNetVideoComplete = null;
        _handleFinished = _handleSkipped = _handleFailed = _onContinue = null;
        _pendingShow = null;
        nextWatchDateTime = default;
        PaySuccess = null;
    }
}
