namespace Game.Platform;

/// <summary>One delayed service answer; see <see cref="ServiceDelivery.After"/>.</summary>
public sealed class ServiceTimer
{
    internal ServiceTimer(double due, Action answer)
    {
        Due = due;
        Answer = answer;
    }

    internal double Due { get; }
    internal Action Answer { get; }

    public bool IsCancelled { get; private set; }
    public bool HasFired { get; internal set; }

    /// <summary>Drops the answer if it has not been handed over yet.</summary>
    public void Cancel() => IsCancelled = true;
}
