using Engine.Timing;

namespace Engine.Assets.Bundles;

/// <summary>
/// One fetch of a bundle by address and version, to wait for in a coroutine (<c>yield return download</c>). It
/// ends with <see cref="Bundle"/> mounted or with <see cref="Error"/> and nothing mounted. The result is set on the
/// main thread.
/// </summary>
public sealed class AssetBundleDownload : YieldInstruction, IDisposable
{
    private readonly CancellationTokenSource _cancel = new();

    internal AssetBundleDownload(string url, int version)
    {
        Url = url;
        Version = version;
    }

    public string Url { get; }
    public int Version { get; }

    public bool IsDone { get; private set; }

    /// <summary>Why the bundle could not be had, or none.</summary>
    public string? Error { get; private set; }

    public AssetBundle? Bundle { get; private set; }

    /// <summary>The bundle came from the cache, with no request made.</summary>
    public bool FromCache { get; private set; }

    /// <summary>Heard on the main thread when the download ends, either way.</summary>
    public event Action<AssetBundleDownload>? Completed;

    internal CancellationToken Cancellation => _cancel.Token;

    /// <summary>Lets the request go: a fetch still running is cancelled and mounts nothing.</summary>
    public void Dispose()
    {
        if (!IsDone && !_cancel.IsCancellationRequested) _cancel.Cancel();
    }

    internal void Succeed(AssetBundle bundle, bool fromCache)
    {
        if (IsDone) return;
        Bundle = bundle;
        FromCache = fromCache;
        Finish();
    }

    internal void Fail(string error)
    {
        if (IsDone) return;
        Error = error;
        Finish();
    }

    private void Finish()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }

    internal override bool KeepWaiting(TimeState time) => !IsDone;
}
