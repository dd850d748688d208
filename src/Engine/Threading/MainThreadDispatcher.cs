using System.Collections.Concurrent;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Threading;

/// <summary>
/// Hands work from background threads (HTTP answers, outside services, the network) to the frame loop: anything
/// posted from any thread runs on the main thread in the next frame, after the per-frame calls, coroutines and
/// timed calls and before the late calls. Work posted while the queue is being run waits for the next frame, so a
/// callback that posts again cannot stall a frame. Work still queued when the run ends is dropped.
/// <para>While a frame runs the main thread's <see cref="SynchronizationContext"/> posts here too, so code that
/// awaits a task in a component continues in the frame loop.</para>
/// </summary>
[SharedByCopies]
public sealed class MainThreadDispatcher
{
    private readonly EngineRuntime _runtime;
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private volatile bool _closed;
    private int _mainThreadId;

    internal MainThreadDispatcher(EngineRuntime runtime)
    {
        _runtime = runtime;
        _mainThreadId = Environment.CurrentManagedThreadId;
        Context = new FrameSynchronizationContext(this);
    }

    /// <summary>The dispatcher of the running engine. Take it on the main thread and hand it to the background work.</summary>
    public static MainThreadDispatcher Current => EngineRuntime.Current.Dispatcher;

    /// <summary>Whether the calling thread is the one that runs the frames.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>Callbacks waiting for the next frame.</summary>
    public int PendingCount => _queue.Count;

    internal SynchronizationContext Context { get; }

    /// <summary>Runs <paramref name="action"/> on the main thread in the next frame. Safe from any thread.</summary>
    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Enqueue(static state => ((Action)state!)(), action);
    }

    /// <summary>Runs <paramref name="action"/> with <paramref name="value"/> on the main thread in the next frame.</summary>
    public void Post<T>(Action<T> action, T value)
    {
        ArgumentNullException.ThrowIfNull(action);
        Enqueue(static state =>
        {
            var (a, v) = ((Action<T>, T))state!;
            a(v);
        }, (action, value));
    }

    /// <summary>Runs <paramref name="work"/> on the main thread in the next frame; the task ends with its result
    /// (or its exception), or is cancelled when the run ends first.</summary>
    public Task<T> Run<T>(Func<T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        var completion = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (_closed)
        {
            completion.SetCanceled();
            return completion.Task;
        }
        Enqueue(static state =>
        {
            var (w, c) = ((Func<T>, TaskCompletionSource<T>))state!;
            try
            {
                c.SetResult(w());
            }
            catch (Exception e)
            {
                c.SetException(e);
            }
        }, (work, completion));
        return completion.Task;
    }

    internal void Enqueue(SendOrPostCallback callback, object? state)
    {
        if (_closed)
        {
            Log.Debug("a main-thread callback arrived after the run ended; dropped");
            return;
        }
        _queue.Enqueue((callback, state));
    }

    /// <summary>Runs what was queued before this call; the frame loop calls it once a frame.</summary>
    internal void RunPending()
    {
        _mainThreadId = Environment.CurrentManagedThreadId;
        for (var count = _queue.Count; count > 0 && _queue.TryDequeue(out var item); count--)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                _runtime.ReportException(e, "main-thread callback");
            }
        }
    }

    /// <summary>The run has ended: later posts are dropped and what is still queued is let go.</summary>
    internal void Close()
    {
        _closed = true;
        var dropped = 0;
        while (_queue.TryDequeue(out _)) dropped++;
        if (dropped > 0) Log.Info($"{dropped} main-thread callback(s) still queued when the run ended were dropped");
    }

    /// <summary>Makes this dispatcher the main thread's synchronization context until the scope ends.</summary>
    internal ContextScope Enter()
    {
        _mainThreadId = Environment.CurrentManagedThreadId;
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        return new ContextScope(previous);
    }

    internal readonly struct ContextScope(SynchronizationContext? previous) : IDisposable
    {
        public void Dispose() => SynchronizationContext.SetSynchronizationContext(previous);
    }
}
