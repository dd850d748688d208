using System.Collections;
using Engine.Core;

namespace Engine.Timing;

/// <summary>A running coroutine. Yield null to wait a frame, a <see cref="YieldInstruction"/>, a Task, another
/// coroutine or a nested enumerator.</summary>
[SharedByCopies]
public sealed class Coroutine : YieldInstruction
{
    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    internal Behaviour Owner { get; }
    internal Stack<IEnumerator> Stack { get; } = new();
    internal YieldInstruction? Waiting { get; set; }

    /// <summary>While waiting for the end of a frame: the first frame whose end resumes it.</summary>
    internal int EndOfFrameDue { get; set; }

    public bool IsDone { get; internal set; }

    internal override bool KeepWaiting(TimeState time) => !IsDone;
}
