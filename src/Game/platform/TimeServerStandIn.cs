using Game.Core;

namespace Game.Platform;

/// <summary>
/// The clock service until the platform layer brings its own: the device clock of <see cref="GameClock.Device"/>
/// read as the unbiased clock; it ticks when the screen base asks for the tick of a frame.
/// </summary>
public sealed class TimeServerStandIn : ITimeServer
{
    /// <summary>1 once the clock has been read in this run.</summary>
    public int m_isGetTimeServer;

    public DateTime m_TimeServerDateTime { get; set; }

    public ushort QDDeltatime { get; set; }

    private DateTime? _lastTick;

    public DateTime GetTimeServer()
    {
        m_isGetTimeServer = 1;
        return GameClock.DeviceNow;
    }

    public ushort GetDeltaTime()
    {
        var now = GameClock.DeviceNow;
        // The first ask only starts the count; a clock set back starts it again instead of stopping the ticks.
        if (_lastTick is not { } last || now < last)
        {
            _lastTick = now;
            return QDDeltatime = 0;
        }
        if (now - last < TimeSpan.FromSeconds(1)) return QDDeltatime = 0;
        _lastTick = now;
        return QDDeltatime = 60;
    }
}
