using Engine.Diagnostics;
using Engine.Timing;
using Game.Platform.Ads;

namespace Game.Platform.Publisher;

// Rewarded videos and interstitials. Each show keeps its own actions, taken and cleared when its result arrives,
// so a result can only ever run the actions of the request it belongs to.
public sealed partial class PellamSdk
{
    public const string NotReadyToast = "Sorry,video is not ready ,please wait !";

    public static bool IsAdInitDone { get; private set; }

    /// <summary>The ad-unit network's rewarded videos; none in a build without an ad-unit id for them.</summary>
    public static IAdVideoService? AdUnitVideo { get; set; }

    /// <summary>Run when the ad-unit network reports an earned reward; taken and cleared when it does.</summary>
    public static Action? adNetVideoComplete { get; private set; }

    private static Action? _handleFinished, _handleSkipped, _handleFailed, _onContinue;
    private static ShowRequest? _pendingShow;

    /// <summary>Declared for subscribers; nothing raises it.</summary>
#pragma warning disable CS0067
    public static event Action? VideoComplete;
#pragma warning restore CS0067

    /// <summary>The game time of the last interstitial request.</summary>
    public float LastInterstitialTime { get; private set; } = -1f;

    private sealed class ShowRequest(Action? finished, Action? skipped, Action? failed, Action? onContinue)
    {
        public Action? Finished { get; } = finished;
        public Action? Skipped { get; } = skipped;
        public Action? Failed { get; } = failed;
        public Action? Continue { get; } = onContinue;
        public bool Answered { get; set; }
    }

    private static IAdVideoService Video => AdServices.Video;

    /// <summary>Shows a rewarded video of whichever network is ready; <paramref name="handleFinished"/> runs once
    /// the video was watched to the end. With none ready, a toast says so and the action is dropped.</summary>
    public static void ShowVideoAd(Action? handleFinished)
    {
        if (IsReady(QDADCombine.RewardedPlacement))
        {
            ShowAd(QDADCombine.RewardedPlacement, handleFinished);
            return;
        }
        if (AdUnitVideo is { } adUnit)
        {
            if (adUnit.IsReady)
            {
                adNetVideoComplete = handleFinished;
                PlayAdNetVideoAd();
                return;
            }
            LoadAdNetVideoAd();
        }
        showToast(NotReadyToast);
    }

    public static void PlayVideo(Action? handleFinished) => ShowVideoAd(handleFinished);

    public static bool IsVideoReady() => IsReady() || AdUnitVideo is { IsReady: true };

    public void ShowInterstitialAndVideoAd()
    {
        if (IsVideoReady()) PlayVideo(null);
        else ShowInterstitial();
    }

    /// <summary>Shows the interstitial when one is loaded, else starts loading one; every close loads the next.</summary>
    public void ShowInterstitial()
    {
        LastInterstitialTime = Time.GameTime;
        if (Video.IsInterstitialLoaded) Video.ShowInterstitial(() => OnAdClosed(this, EventArgs.Empty));
        else LoadInterstitialAd();
    }

    public void LoadInterstitialAd() => Video.LoadInterstitial();

    public void OnAdClosed(object? sender, EventArgs args) => LoadInterstitialAd();

    public static void LoadAdNetVideoAd() => AdUnitVideo?.Load();

    public static void PlayAdNetVideoAd()
    {
        if (AdUnitVideo is not { } adUnit) return;
        if (!adUnit.IsReady)
        {
            LoadAdNetVideoAd();
            return;
        }
        var action = adNetVideoComplete;
        adUnit.ShowRewarded(QDADCombine.RewardedPlacement, result =>
        {
            // Only this show's action, and only once.
            if (!ReferenceEquals(adNetVideoComplete, action)) return;
            if (result == AdVideoResult.Finished) OnRewardedVideoComplete(null, null);
            else adNetVideoComplete = null;
        });
    }

    public static void OnRewardedVideoComplete(object? sender, object? reward)
    {
        var action = adNetVideoComplete;
        adNetVideoComplete = null;
        action?.Invoke();
    }

    public static bool IsReady(string? zoneID) => Video.IsReady;

    public static bool IsReady() => IsReady(null);

    public static bool isShowing() => Video.IsShowing;

    public static bool isSupported() => true;

    public static bool isInitialized() => IsAdInitDone;

    public static void ShowAd() => ShowAd(null, null, null, null, null);

    public static void ShowAd(string? zoneID) => ShowAd(zoneID, null, null, null, null);

    public static void ShowAd(string? zoneID, Action? handleFinished) => ShowAd(zoneID, handleFinished, null, null, null);

    public static void ShowAd(string? zoneID, Action? handleFinished, Action? handleSkipped) =>
        ShowAd(zoneID, handleFinished, handleSkipped, null, null);

    public static void ShowAd(string? zoneID, Action? handleFinished, Action? handleSkipped, Action? handleFailed) =>
        ShowAd(zoneID, handleFinished, handleSkipped, handleFailed, null);

    public static void ShowAd(string? zoneID, Action? handleFinished, Action? handleSkipped, Action? handleFailed,
        Action? onContinue)
    {
        if (string.IsNullOrEmpty(zoneID)) zoneID = null;
        // Set before the video shows, so that even an answer given at once finds them.
        var request = new ShowRequest(handleFinished, handleSkipped, handleFailed, onContinue);
        (_handleFinished, _handleSkipped, _handleFailed, _onContinue) = (handleFinished, handleSkipped, handleFailed, onContinue);
        _pendingShow = request;
        if (!IsReady(zoneID))
        {
            Log.Warning($"Unable to show ad. The ad placement zone {zoneID ?? "default"} is not ready.");
            Take(request);
            return;
        }
        Log.Info("Showing ad now...");
        Video.ShowRewarded(zoneID ?? "default", result => HandleShowResult(request, result));
    }

    /// <summary>The result of the latest show request (a network that reports by name calls this).</summary>
    public static void HandleShowResult(AdVideoResult result)
    {
        if (_pendingShow is { } request) HandleShowResult(request, result);
    }

    private static void HandleShowResult(ShowRequest request, AdVideoResult result)
    {
        if (!Take(request))
        {
            Log.Warning($"a second result ({result}) for one video; ignored");
            return;
        }
        switch (result)
        {
            case AdVideoResult.Failed:
                Log.Error("The ad failed to be shown.");
                request.Failed?.Invoke();
                break;
            case AdVideoResult.Skipped:
                Log.Warning("The ad was skipped before reaching the end.");
                request.Skipped?.Invoke();
                break;
            case AdVideoResult.Finished:
                Log.Info("The ad was successfully shown.");
                request.Finished?.Invoke();
                break;
        }
        request.Continue?.Invoke();
    }

    // A request's result is taken once; the slots are cleared while they still hold that request.
    private static bool Take(ShowRequest request)
    {
        if (request.Answered) return false;
        request.Answered = true;
        if (ReferenceEquals(_pendingShow, request))
        {
            _pendingShow = null;
            _handleFinished = _handleSkipped = _handleFailed = _onContinue = null;
        }
        return true;
    }

    private void InitVideoAd()
    {
        nextWatchDateTime = ReadWatchTime();
        if (!string.IsNullOrEmpty(Settings.adNetVideoId)) LoadAdNetVideoAd();
        Video.Load();
    }

    private void InitAd() { }
}
