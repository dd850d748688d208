namespace Engine.Timing;

/// <summary>Waits for seconds of game time (stretched by the time scale; forever at scale 0).</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    private float _until;

    internal override void Begin(TimeState time) => _until = time.GameTime + seconds;

    internal override bool KeepWaiting(TimeState time) => time.GameTime < _until;
}
