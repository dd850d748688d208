namespace Game.Core;

/// <summary>
/// The clock service until the platform layer brings its own: the device clock of <see cref="GameClock.Device"/>
/// read as the unbiased clock.
/// </summary>
public sealed class TimeServerStandIn : ITimeServer
{
    /// <summary>1 once the clock has been read in this run.</summary>
    public int m_isGetTimeServer;

    public DateTime m_TimeServerDateTime { get; set; }

    public DateTime GetTimeServer()
    {
        m_isGetTimeServer = 1;
        return GameClock.DeviceNow;
    }
}
