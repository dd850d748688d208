namespace Game.Tests.Core;

/// <summary>
/// A device clock that moves only when told. <see cref="Advance"/> with a positive span is time passing (the wall
/// clock and the monotonic stopwatch both move); with a negative span, or a new <see cref="UtcNow"/>, it is the
/// player setting the device's clock (the stopwatch stays).
/// </summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    private long _elapsedTicks;

    public DateTimeOffset UtcNow { get; set; } = start;

    public override DateTimeOffset GetUtcNow() => UtcNow;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => _elapsedTicks;

    public void Advance(TimeSpan span)
    {
        UtcNow += span;
        if (span > TimeSpan.Zero) _elapsedTicks += span.Ticks;
    }
}
