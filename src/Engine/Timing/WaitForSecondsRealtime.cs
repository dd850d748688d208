namespace Engine.Timing;

/// <summary>Waits for seconds of unscaled time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    private float _until;

    internal override void Begin(TimeState time) => _until = time.UnscaledTime + seconds;

    internal override bool KeepWaiting(TimeState time) => time.UnscaledTime < _until;
}
