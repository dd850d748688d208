using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;

namespace Game.Platform;

/// <summary>
/// A queue of web requests on a scene object (the caller makes it a child of its screen object): requests run one
/// after another, each polled once per frame, and all their handlers run on the main thread. Requests queued in
/// one frame form a batch; a request queued while a batch runs waits for the next one. Every request ends in
/// exactly one of the error, complete and time-out handlers, then the finish handler; a handler that throws is
/// logged and ends only its own request. Destroying the object cancels the transfer under way and drops the queue
/// without calling any handler.
/// </summary>
public sealed class HttpClient : Behaviour
{
    private readonly List<HttpRequest> _requestQueue = new();
    private readonly List<HttpRequest> _taskQueue = new();
    private Coroutine? _task;
    private HttpRequest? _running;
    // Set when a handler of the running request threw: the request skips to its finish handler.
    private bool _failed;
    private float _timeOut = (float)ServiceSettings.Current.HttpTimeOutSeconds;

    /// <summary>A free label of the queue.</summary>
    public string clientID { get; private set; } = "";

    /// <summary>Seconds a request may take before it ends in its time-out handler (15 unless set).</summary>
    public float TimeOut => _timeOut;

    /// <summary>Requests waiting for the next batch.</summary>
    public int QueuedCount => _requestQueue.Count;

    /// <summary>The request whose transfer runs now, if any.</summary>
    public HttpRequest? Running => _running;

    public void SetClientID(string thatClientID) => clientID = thatClientID ?? "";

    /// <summary>A time-out for the requests from now on; a value of 0 or less (or not a number) keeps the default,
    /// since a request without one would hold its screen's input lock forever when a server stalls.</summary>
    public void SetTimeOut(float seconds)
    {
        if (seconds > 0f && float.IsFinite(seconds)) _timeOut = seconds;
        else
        {
            Log.Warning($"http client '{clientID}': time-out {seconds} refused; every request keeps a finite one");
            _timeOut = (float)ServiceSettings.Current.HttpTimeOutSeconds;
        }
    }

    /// <summary>Queues a request; it starts with the next batch.</summary>
    public void Request(HttpRequest httpRequest)
    {
        ArgumentNullException.ThrowIfNull(httpRequest);
        _requestQueue.Add(httpRequest);
    }

    /// <summary>The transfer of a request (`WWWFactory`); none for an empty address.</summary>
    public static HttpTransfer? WWWFactory(HttpRequest httpRequest) => HttpTransfers.Create(httpRequest);

    protected override void OnEnable()
    {
        if (_task is { IsDone: false }) return;
        _task = StartCoroutine(TaskHttpRequest());
    }

    protected override void OnDestroy()
    {
        if (_running?.cachedWWW is { } transfer)
        {
            transfer.Dispose();
            Log.Info($"http client '{clientID}' destroyed during a transfer of {_running.url}; it is cancelled");
            _running.cachedWWW = null;
        }
        _running = null;
        _requestQueue.Clear();
        _taskQueue.Clear();
    }

    private IEnumerator TaskHttpRequest()
    {
        while (true)
        {
            if (_requestQueue.Count == 0)
            {
                yield return null;
                continue;
            }
            _taskQueue.AddRange(_requestQueue);
            _requestQueue.Clear();
            for (var i = 0; i < _taskQueue.Count; i++) yield return RequestProess(_taskQueue[i]);
            _taskQueue.Clear();
        }
    }

    /// <summary>The routine of one request, advanced once per frame.</summary>
    public IEnumerator RequestProess(HttpRequest request)
    {
        var www = WWWFactory(request);
        if (www is null)
        {
            Call(request, request.OnError, "error");
            Call(request, request.OnFinish, "finish");
            _failed = false;
            yield break;
        }

        _running = request;
        request.cachedWWW = www;
        var start = Time.RealtimeSinceStartup;
        var timeOut = _timeOut;
        var lastDownload = 0f;
        var lastUpload = 0f;
        while (true)
        {
            yield return null;
            if (www.IsDone) break;
            if (Time.RealtimeSinceStartup - start > timeOut) break;
            if (request.hasDownloadProgressHandler && www.DownloadProgress != lastDownload)
            {
                lastDownload = www.DownloadProgress;
                if (!Call(request, request.OnDownloadProgress, "download progress")) break;
            }
            if (request.hasUploadProgressHandler && www.UploadProgress != lastUpload)
            {
                lastUpload = www.UploadProgress;
                if (!Call(request, request.OnUploadProgress, "upload progress")) break;
            }
        }

        if (!_failed)
        {
            if (www.Error is { } error)
            {
                Log.Info($"http client '{clientID}': {request.url} failed: {error}");
                Call(request, request.OnError, "error");
            }
            else if (www.IsDone) Call(request, request.OnComplete, "complete");
            else
            {
                Log.Info($"http client '{clientID}': {request.url} timed out after {timeOut} s");
                Call(request, request.OnTimeOut, "time-out");
            }
        }
        _failed = false;
        Call(request, request.OnFinish, "finish");
        request.cachedWWW = null;
        _running = null;
        www.Dispose();
    }

    private bool Call(HttpRequest request, Action handler, string name)
    {
        try
        {
            handler();
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"http client '{clientID}': the {name} handler of {request.url} threw; the request ends");
            _failed = true;
            return false;
        }
    }
}
