namespace Game.Platform.Ads;

/// <summary>
/// A video service for tests and scripted checks: it shows nothing. Each show waits until <see cref="Answer"/> is
/// called (or answers at once with <see cref="AutoAnswer"/>); interstitials close when <see cref="CloseInterstitial"/>
/// is called. Every request is recorded.
/// </summary>
public sealed class ScriptedAdVideo : IAdVideoService
{
    private readonly Queue<Action<AdVideoResult>> _waiting = new();
    private Action? _interstitialClosed;

    public bool IsReady { get; set; } = true;

    public bool IsInterstitialLoaded { get; set; }

    /// <summary>When set, every show answers with it at once.</summary>
    public AdVideoResult? AutoAnswer { get; set; }

    /// <summary>Whether a waiting video counts as on screen in the window; by default it plays outside the game, as
    /// a real network's does, so a resume settles it.</summary>
    public bool InWindow { get; set; }

    public bool IsShowing => InWindow && (_waiting.Count > 0 || _interstitialClosed != null);

    /// <summary>"load", "show PLACEMENT", "load interstitial", "show interstitial", in order.</summary>
    public List<string> Requests { get; } = new();

    public void Load()
    {
        Requests.Add("load");
        IsReady = true;
    }

    public void ShowRewarded(string placement, Action<AdVideoResult> answered)
    {
        Requests.Add("show " + placement);
        if (AutoAnswer is { } result) answered(result);
        else _waiting.Enqueue(answered);
    }

    /// <summary>The oldest waiting video answers; false when none waits.</summary>
    public bool Answer(AdVideoResult result)
    {
        if (!_waiting.TryDequeue(out var answered)) return false;
        answered(result);
        return true;
    }

    /// <summary>Keeps the oldest waiting answer so a test can report it a second time.</summary>
    public Action<AdVideoResult>? TakeWaiting() => _waiting.TryDequeue(out var answered) ? answered : null;

    public void LoadInterstitial()
    {
        Requests.Add("load interstitial");
        IsInterstitialLoaded = true;
    }

    public void ShowInterstitial(Action closed)
    {
        Requests.Add("show interstitial");
        IsInterstitialLoaded = false;
        _interstitialClosed = closed;
    }

    public void CloseInterstitial()
    {
        var closed = _interstitialClosed;
        _interstitialClosed = null;
        closed?.Invoke();
    }
}
