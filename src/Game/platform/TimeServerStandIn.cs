using Game.Core;

namespace Game.Platform;

/// <summary>
/// The clock service until the platform layer brings its own: the device clock of <see cref="GameClock.Device"/>
/// read as the unbiased clock. Nothing ticks it; the tick is whatever was last set.
/// </summary>
public sealed class TimeServerStandIn : ITimeServer
{
    /// <summary>1 once the clock has been read in this run.</summary>
    public int m_isGetTimeServer;

    public DateTime m_TimeServerDateTime { get; set; }

    public ushort QDDeltatime { get; set; }

    public DateTime GetTimeServer()
    {
        m_isGetTimeServer = 1;
        return GameClock.DeviceNow;
    }
}
