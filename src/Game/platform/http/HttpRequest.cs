namespace Game.Platform;

/// <summary>
/// One web request for an <see cref="HttpClient"/> queue: its kind, target, payload and up to six handlers, all run
/// on the main thread. Builders return the request itself so calls chain. The creator owns it until it is queued;
/// the client then holds it until its finish handler has run.
/// </summary>
public sealed class HttpRequest
{
    public enum RequestType
    {
        eGet = 0,
        eGetAsset = 1,
        ePostForm = 2,
        ePostBytes = 3,
        ePostByteWithHeader = 4,
    }

    private HttpHandler? _onComplete;
    private HttpHandler? _onTimeOut;
    private HttpHandler? _onError;
    private HttpHandler? _onFinish;
    private HttpHandler? _onDownloadProgress;
    private HttpHandler? _onUploadProgress;

    public RequestType requestType { get; private set; }
    public string url { get; private set; } = "";
    public byte[]? bytes { get; private set; }
    public IReadOnlyDictionary<string, string>? headers { get; private set; }
    public HttpForm? form { get; private set; }
    public int assetVersion { get; private set; }
    public uint assetCRC { get; private set; }
    public ThreadPriority priority { get; private set; } = ThreadPriority.Normal;

    /// <summary>The transfer in flight; none before and after.</summary>
    public HttpTransfer? cachedWWW { get; internal set; }

    public bool hasCompleteHandler => _onComplete is not null;
    public bool hasTimeOutHandler => _onTimeOut is not null;
    public bool hasErrorHandler => _onError is not null;
    public bool hasOnFinishHandler => _onFinish is not null;
    public bool hasDownloadProgressHandler => _onDownloadProgress is not null;
    public bool hasUploadProgressHandler => _onUploadProgress is not null;

    public HttpRequest Get(string thatUrl) => Target(thatUrl, RequestType.eGet);

    /// <summary>An asset bundle at <paramref name="thatUrl"/>: version <paramref name="thatVersion"/> is fetched once and
    /// then found in the engine's bundle cache; a checksum other than 0 must match the CRC-32 of the archive.</summary>
    public HttpRequest GetAsset(string thatUrl, int thatVersion, uint thatCRC)
    {
        assetVersion = thatVersion;
        assetCRC = thatCRC;
        return Target(thatUrl, RequestType.eGetAsset);
    }

    public HttpRequest PostForm(string thatUrl, HttpForm thatForm)
    {
        form = thatForm;
        return Target(thatUrl, RequestType.ePostForm);
    }

    public HttpRequest PostBytes(string thatUrl, byte[] thatBytes)
    {
        bytes = thatBytes;
        return Target(thatUrl, RequestType.ePostBytes);
    }

    public HttpRequest PostBytes(string thatUrl, byte[] thatBytes, IReadOnlyDictionary<string, string> thatHeader)
    {
        bytes = thatBytes;
        headers = thatHeader;
        return Target(thatUrl, RequestType.ePostByteWithHeader);
    }

    /// <summary>Kept for callers that set it; transfers run on the thread pool whatever the priority.</summary>
    public HttpRequest ThrPriority(ThreadPriority thatPriority)
    {
        priority = thatPriority;
        return this;
    }

    public HttpRequest OnComplete(HttpHandler handler) => Set(ref _onComplete, handler);
    public HttpRequest OnTimeOut(HttpHandler handler) => Set(ref _onTimeOut, handler);
    public HttpRequest OnError(HttpHandler handler) => Set(ref _onError, handler);
    public HttpRequest OnFinish(HttpHandler handler) => Set(ref _onFinish, handler);
    public HttpRequest OnDownloadProgress(HttpHandler handler) => Set(ref _onDownloadProgress, handler);
    public HttpRequest OnUploadProgress(HttpHandler handler) => Set(ref _onUploadProgress, handler);

    public void OnComplete() => _onComplete?.Invoke(cachedWWW, this);
    public void OnTimeOut() => _onTimeOut?.Invoke(cachedWWW, this);
    public void OnError() => _onError?.Invoke(cachedWWW, this);
    public void OnDownloadProgress() => _onDownloadProgress?.Invoke(cachedWWW, this);
    public void OnUploadProgress() => _onUploadProgress?.Invoke(cachedWWW, this);
    public void OnFinish() => _onFinish?.Invoke(null, this);

    private HttpRequest Target(string thatUrl, RequestType type)
    {
        url = thatUrl ?? "";
        requestType = type;
        return this;
    }

    private HttpRequest Set(ref HttpHandler? slot, HttpHandler handler)
    {
        slot = handler;
        return this;
    }
}
