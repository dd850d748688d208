namespace Game.Platform.Ads;

/// <summary>
/// The advertising network that plays the videos: rewarded videos for a placement, and interstitials. Every show
/// gets exactly one answer, on the main thread (real services hand theirs over through
/// <see cref="ServiceDelivery.Post"/>). The game's reward flow and the publisher wrapper both go through the one
/// service in <see cref="AdServices.Video"/>.
/// </summary>
public interface IAdVideoService
{
    /// <summary>A rewarded video is loaded and can be shown now.</summary>
    bool IsReady { get; }

    /// <summary>A video or an interstitial is on screen (in the window) and has not answered yet.</summary>
    bool IsShowing { get; }

    /// <summary>Starts loading a rewarded video; nothing when one is loaded or loading.</summary>
    void Load();

    /// <summary>Shows a rewarded video of the placement; <paramref name="answered"/> runs once with its end.</summary>
    void ShowRewarded(string placement, Action<AdVideoResult> answered);

    /// <summary>An interstitial is loaded.</summary>
    bool IsInterstitialLoaded { get; }

    /// <summary>Starts loading an interstitial; nothing when one is loaded or loading.</summary>
    void LoadInterstitial();

    /// <summary>Shows the loaded interstitial; <paramref name="closed"/> runs once when it is closed. An interstitial
    /// never grants anything.</summary>
    void ShowInterstitial(Action closed);
}
