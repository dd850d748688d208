namespace Engine.Timing;

/// <summary>Something a coroutine can wait for. <see cref="Begin"/> runs when the coroutine starts waiting.</summary>
public abstract class YieldInstruction
{
    internal virtual void Begin(TimeState time) { }

    internal abstract bool KeepWaiting(TimeState time);
}
