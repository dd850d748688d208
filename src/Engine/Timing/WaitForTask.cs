namespace Engine.Timing;

/// <summary>Waits for a background task; the coroutine resumes on the main loop once the task has finished.</summary>
public sealed class WaitForTask(Task task) : YieldInstruction
{
    public Task Task { get; } = task;

    internal override bool KeepWaiting(TimeState time) => !Task.IsCompleted;
}
