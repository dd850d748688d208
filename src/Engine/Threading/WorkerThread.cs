using Engine.Diagnostics;

namespace Engine.Threading;

/// <summary>
/// One piece of work on a system thread of its own (a background thread, so it never keeps the process alive).
/// Its end, with the failure if it threw, is reported on the main thread through the dispatcher taken when the
/// worker was made, in the frame after the work finished. A stop is a request: the body sees it through its
/// cancellation token and returns on its own.
/// </summary>
public sealed class WorkerThread
{
    private readonly Action<CancellationToken> _body;
    private readonly MainThreadDispatcher _dispatcher;
    private readonly CancellationTokenSource _stop = new();
    private readonly Thread _thread;
    private int _started;
    private volatile bool _completed;

    /// <summary>Take it on the main thread: the dispatcher of the running engine is kept for the report.</summary>
    public WorkerThread(string name, Action<CancellationToken> body)
        : this(name, body, MainThreadDispatcher.Current) { }

    public WorkerThread(string name, Action<CancellationToken> body, MainThreadDispatcher dispatcher)
    {
        _body = body ?? throw new ArgumentNullException(nameof(body));
        _dispatcher = dispatcher ?? throw new ArgumentNullException(nameof(dispatcher));
        Name = name;
        _thread = new Thread(Run) { IsBackground = true, Name = name };
    }

    public string Name { get; }

    /// <summary>Heard on the main thread once the work has ended (also after a stop or a failure).</summary>
    public event Action<WorkerThread>? Finished;

    public bool IsStarted => Volatile.Read(ref _started) != 0;

    /// <summary>The work has ended (read from any thread).</summary>
    public bool IsCompleted => _completed;

    public bool IsStopRequested => _stop.IsCancellationRequested;

    /// <summary>What the work threw, or none.</summary>
    public Exception? Error { get; private set; }

    /// <summary>Starts the thread; a second call does nothing.</summary>
    public void Start()
    {
        if (Interlocked.Exchange(ref _started, 1) != 0) return;
        _thread.Start();
    }

    /// <summary>Asks the work to end; it sees the request through its token.</summary>
    public void RequestStop()
    {
        if (!_stop.IsCancellationRequested) _stop.Cancel();
    }

    /// <summary>Waits for the thread to end; false when it is still running after <paramref name="timeout"/>.</summary>
    public bool Join(TimeSpan timeout) => !IsStarted || _thread.Join(timeout);

    private void Run()
    {
        try
        {
            _body(_stop.Token);
        }
        catch (OperationCanceledException) when (_stop.IsCancellationRequested)
        {
        }
        catch (Exception e)
        {
            Error = e;
            Log.Exception(e, $"worker thread '{Name}'");
        }
        finally
        {
            _completed = true;
            _dispatcher.Post(static worker => worker.Finished?.Invoke(worker), this);
        }
    }
}
