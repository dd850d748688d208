/*
 * Starting a coroutine advances it at once, and the stepping methods later advance those whose
 * wait is over. Advancing drives a stack of enumerators, so a nested routine runs to its end
 * before its parent goes on, and a wait that stops it is stored on the coroutine for the next step
 * to test. The done flag and the running list change together, because a step walks a copy of the
 * list and relies on the flag.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Timing;

/// <summary>Steps every running coroutine once per frame, after the per-frame calls; those waiting for the end
/// of the frame are resumed once it is drawn.</summary>
internal sealed class CoroutineScheduler(EngineRuntime runtime)
{
    private readonly List<Coroutine> _running = new();
    private Coroutine[] _buffer = new Coroutine[16];

    public int Count => _running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (!owner.IsAlive || !owner.IsAttached || !owner.GameObject.ActiveInHierarchy)
        {
            Diagnostics.Log.Warning($"coroutine not started: '{owner.Name}' is inactive or destroyed");
            coroutine.IsDone = true;
            return coroutine;
        }
        // Listed before its first advance, so a routine that ends or is stopped during that
        // advance is taken off the list again.
        _running.Add(coroutine);
        // Like the first part of any method, a coroutine runs right away up to its first yield.
        Advance(coroutine);
        return coroutine;
    }

    public void Stop(Coroutine coroutine)
    {
        // The flag is what keeps a step already under way from resuming it, since that step's copy
        // still holds it.
        coroutine.IsDone = true;
        _running.Remove(coroutine);
    }

    public void StopAll(Behaviour owner)
    {
        // Backwards, so that a removal shifts only entries already visited.
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(_running[i].Owner, owner)) continue;
            _running[i].IsDone = true;
            _running.RemoveAt(i);
        }
    }

    public void Step() => Step(endOfFrame: false);

    /// <summary>Resumes the coroutines that wait for the end of this frame.</summary>
    public void StepEndOfFrame() => Step(endOfFrame: true);

    private void Step(bool endOfFrame)
    {
        var count = _running.Count;
        if (count == 0) return;
        if (_buffer.Length < count) _buffer = new Coroutine[count * 2];
        // Bodies may start or stop coroutines while they run; one started now is not in the copy
        // and waits for a later step.
        _running.CopyTo(_buffer);
        for (var i = 0; i < count; i++)
        {
            var coroutine = _buffer[i];
            _buffer[i] = null!;
            if (coroutine.IsDone) continue;
            // An inactive owner ends its coroutines for good; activating it again does not resume
            // them.
            if (!coroutine.Owner.IsAlive || !coroutine.Owner.GameObject.ActiveInHierarchy)
            {
                Stop(coroutine);
                continue;
            }
            if (coroutine.Waiting is WaitForEndOfFrame)
            {
                if (!endOfFrame || coroutine.EndOfFrameDue > runtime.Time.FrameCount) continue;
            }
            else if (endOfFrame || (coroutine.Waiting is { } waiting && waiting.KeepWaiting(runtime.Time))) continue;
            Advance(coroutine);
        }
    }

    private void Advance(Coroutine coroutine)
    {
        coroutine.Waiting = null;
        while (coroutine.Stack.Count > 0)
        {
            var top = coroutine.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                runtime.ReportException(e, $"coroutine of {coroutine.Owner.GetType().Name}");
                Stop(coroutine);
                return;
            }
            // The body may have stopped its own coroutine; whatever it yielded is then ignored.
            if (coroutine.IsDone) return;
            if (!moved)
            {
                coroutine.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case IEnumerator nested:
                    coroutine.Stack.Push(nested);
                    continue;
                case WaitForEndOfFrame endOfFrame:
                    var time = runtime.Time;
                    // Yielded in frame 10 before its end phase, this gives 10 and resumes at that
                    // frame's end; yielded during the end phase, it gives 11.
                    coroutine.EndOfFrameDue = time.InEndOfFrame ? time.FrameCount + 1 : time.FrameCount;
                    coroutine.Waiting = endOfFrame;
                    return;
                case YieldInstruction instruction:
                    instruction.Begin(runtime.Time);
                    if (!instruction.KeepWaiting(runtime.Time)) continue;
                    coroutine.Waiting = instruction;
                    return;
                case Task task:
                    // A failed or cancelled task counts as completed too, and its exception is not
                    // rethrown here.
                    if (task.IsCompleted) continue;
                    coroutine.Waiting = new WaitForTask(task);
                    return;
                default:
                    return;
            }
        }
        coroutine.IsDone = true;
        _running.Remove(coroutine);
    }
}
