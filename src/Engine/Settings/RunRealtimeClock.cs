using Engine.Timing;

namespace Engine.Settings;

/// <summary>
/// A run's real time as a clock: the window's own clock, or the stepped one of a headless run, so that the
/// retries of a failing write follow the frames a test steps.
/// </summary>
internal sealed class RunRealtimeClock(TimeState time) : TimeProvider
{
    public override long GetTimestamp() => (long)(time.RealtimeSinceStartup * TimeSpan.TicksPerSecond);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;
}
