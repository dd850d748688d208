using Engine.Diagnostics;
using Engine.UI.Widgets;

namespace Game.Platform.Ads;

/// <summary>
/// The advertising network of the desktop build, played in the window. A rewarded video is a full-screen overlay
/// with a countdown and a close button that is always there: closed after the countdown it reports a finished
/// video, before it a skipped one. An interstitial is an overlay with only a close button. The service
/// configuration's stand-in "adVideo" chooses the answer: outcome "no-fill" fails every video at once, "ready"
/// false reports no video loaded, and "delaySeconds" is the video's length.
/// </summary>
public sealed class AdVideoStandIn : IAdVideoService
{
    public const string SettingsName = "adVideo";
    public const string NoFill = "no-fill";
    public const string VideoTemplate = "Prefabs/AdVideo";
    public const string VideoOverlay = "AdVideo";
    public const string VideoClose = "AdVideo_Close";
    public const string InterstitialTemplate = "Prefabs/AdInterstitial";
    public const string InterstitialOverlay = "AdInterstitial";
    public const string InterstitialClose = "AdInterstitial_Close";

    /// <summary>Seconds an interstitial takes to load.</summary>
    public const double InterstitialLoadSeconds = 0.5;

    private ModalOverlay? _shown;
    private ServiceTimer? _interstitialLoad;

    public AdVideoStandIn()
    {
        var settings = ServiceSettings.Current.StandIn(SettingsName);
        Ready = settings.Ready;
        NoFillAnswer = settings.OutcomeIs(NoFill);
        // Without an entry the default half second would be too short to see.
        VideoSeconds = ServiceSettings.Current.StandIns.ContainsKey(SettingsName) ? (float)settings.DelaySeconds : 5f;
    }

    /// <summary>Whether a rewarded video counts as loaded (switched off, the publisher wrapper shows its toast).</summary>
    public bool Ready { get; set; }

    /// <summary>Every video fails at once, as a network with nothing to show answers.</summary>
    public bool NoFillAnswer { get; set; }

    /// <summary>The length of a video: the countdown before a close counts as watched.</summary>
    public float VideoSeconds { get; set; }

    public bool IsReady => Ready && !NoFillAnswer;

    public bool IsShowing => _shown is { IsClosed: false, IsAlive: true };

    public bool IsInterstitialLoaded { get; private set; }

    public void Load() => Log.Info(Ready ? "ad video: a video is loaded" : "ad video: loading switched off; no video");

    public void ShowRewarded(string placement, Action<AdVideoResult> answered)
    {
        if (NoFillAnswer || !Ready || IsShowing)
        {
            Log.Info($"ad video '{placement}': nothing to show ({(IsShowing ? "one is on screen" : "no fill")}); failed");
            ServiceDelivery.Post(() => answered(AdVideoResult.Failed));
            return;
        }
        AdVideoCountdown? countdown = null;
        var overlay = OverlayHost.Show(VideoTemplate, VideoOverlay,
            closed: () => answered(countdown is { IsDone: true } ? AdVideoResult.Finished : AdVideoResult.Skipped));
        if (overlay is null)
        {
            answered(AdVideoResult.Failed);
            return;
        }
        _shown = overlay;
        countdown = overlay.Content!.GetComponent<AdVideoCountdown>() ?? overlay.Content.AddComponent<AdVideoCountdown>();
        countdown.Begin(VideoSeconds, placement);
        overlay.Root!.WidgetTapped += widget =>
        {
            if (widget.Name == VideoClose) overlay.Close();
        };
    }

    public void LoadInterstitial()
    {
        if (IsInterstitialLoaded || _interstitialLoad is { IsCancelled: false, HasFired: false }) return;
        if (NoFillAnswer)
        {
            Log.Info("ad interstitial: no fill; nothing loaded");
            return;
        }
        _interstitialLoad = ServiceDelivery.After(InterstitialLoadSeconds, () => IsInterstitialLoaded = true);
    }

    public void ShowInterstitial(Action closed)
    {
        if (!IsInterstitialLoaded || IsShowing)
        {
            Log.Info("ad interstitial: none loaded or one on screen; nothing shown");
            return;
        }
        IsInterstitialLoaded = false;
        var overlay = OverlayHost.Show(InterstitialTemplate, InterstitialOverlay, closed: closed);
        if (overlay is null)
        {
            closed();
            return;
        }
        _shown = overlay;
        overlay.Root!.WidgetTapped += widget =>
        {
            if (widget.Name == InterstitialClose) overlay.Close();
        };
    }
}
