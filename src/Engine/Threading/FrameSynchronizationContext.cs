namespace Engine.Threading;

/// <summary>The main thread's context while frames run: continuations of awaited tasks go to the frame loop.</summary>
internal sealed class FrameSynchronizationContext(MainThreadDispatcher dispatcher) : SynchronizationContext
{
    public override void Post(SendOrPostCallback d, object? state) => dispatcher.Enqueue(d, state);

    // A background thread blocked until the next frame would stall forever once the run ends, so only the main
    // thread may send (it runs the call at once).
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (!dispatcher.IsMainThread)
            throw new InvalidOperationException("only the main thread can send; post from a background thread instead");
        d(state);
    }

    public override SynchronizationContext CreateCopy() => this;
}
