using Engine.Platform;
using Game.Core;

namespace Game.Platform;

/// <summary>
/// The game clock: the one access to the unbiased clock (<see cref="UnbiasedClock"/>) that every timer surviving
/// restarts runs on, the per-frame one-second tick of the screen base's countdowns, and the store page fetch. Its
/// state is class-wide; the instance (`Singleton&lt;QDTimeServer&gt;.Instance`) is what `GameClock.TimeServer` holds.
/// Readings are local times for what is shown and stored as dates; spans are worked out in UTC, so a change of
/// summer time does not move a countdown by an hour.
/// </summary>
public sealed partial class QDTimeServer : Singleton<QDTimeServer>, ITimeServer
{
    private static UnbiasedClock? _clock;
    private static TimeProvider? _clockSource;
    private static DateTime? _recorded;
    private static DateTime? _prev;

    /// <summary>1 once <see cref="GetTimeServer"/> has been called in this run.</summary>
    public static int m_isGetTimeServer;

    /// <summary>Seconds from <see cref="m_PrevDateTime"/> at the last tick.</summary>
    public static double DeltaTimeCheack;

    /// <summary>60 on a frame in which a tick fell, 0 otherwise.</summary>
    public static ushort QDDeltatime;

    /// <summary>The last store page text fetched by <see cref="GetMarketVersion"/>.</summary>
    public static string? txt;

    /// <summary>The unbiased clock on the device clock of `GameClock.Device`, made on first use (and again if a test
    /// puts another device clock there).</summary>
    public static UnbiasedClock Clock
    {
        get
        {
            var device = GameClock.Device;
            if (_clock is null || !ReferenceEquals(_clockSource, device))
            {
                _clock = new UnbiasedClock(device);
                _clockSource = device;
            }
            return _clock;
        }
    }

    /// <summary>
    /// The last clock reading that callers stored (the screen base on pause and resume, the scene base on quit, the
    /// profile at its start); each store also keeps the clock's latest reading for the next run. Until the first
    /// store it is the clock's time when the class was first used.
    /// </summary>
    public static DateTime m_TimeServerDateTime
    {
        get => _recorded ??= UnbiasedNow();
        set
        {
            _recorded = value;
            Clock.StoreReading();
        }
    }

    /// <summary>The reference instant of the per-frame tick: the clock's time when the class was first used.</summary>
    public static DateTime m_PrevDateTime
    {
        get => _prev ??= UnbiasedNow();
        set => _prev = value;
    }

    /// <summary>The unbiased clock's present local time; marks the clock as read in this run.</summary>
    public static DateTime GetTimeServer()
    {
        m_isGetTimeServer = 1;
        return UnbiasedNow();
    }

    /// <summary>
    /// The per-frame tick: 60 when the clock is more than a second past the last tick (counted from
    /// <see cref="m_PrevDateTime"/>), else 0. At most one tick a frame; a long pause gives a single tick.
    /// </summary>
    public static ushort GetDeltaTime()
    {
        var seconds = (Clock.UtcNow - m_PrevDateTime.ToUniversalTime()).TotalSeconds;
        if (seconds > DeltaTimeCheack + 1.0)
        {
            DeltaTimeCheack = seconds;
            return QDDeltatime = 60;
        }
        return QDDeltatime = 0;
    }

    /// <summary>
    /// With <paramref name="_isNegative"/>: <paramref name="_PrevDateTime"/> minus now (time left until an end time);
    /// otherwise now minus it (time since a start). A time without a kind is taken as local.
    /// </summary>
    public static TimeSpan GetDeltaTime(DateTime _PrevDateTime, bool _isNegative)
    {
        var now = Clock.UtcNow;
        var then = _PrevDateTime.Kind == DateTimeKind.Utc ? _PrevDateTime : _PrevDateTime.ToUniversalTime();
        return _isNegative ? then - now : now - then;
    }

    /// <summary>Whether the device has a network connection of any kind.</summary>
    public static bool IsOnline => Application.InternetReachability != NetworkReachability.NotReachable;

    private static DateTime UnbiasedNow() => Clock.UtcNow.ToLocalTime();

    DateTime ITimeServer.GetTimeServer() => GetTimeServer();

    DateTime ITimeServer.m_TimeServerDateTime
    {
        get => m_TimeServerDateTime;
        set => m_TimeServerDateTime = value;
    }

    ushort ITimeServer.QDDeltatime => QDDeltatime;

    bool ITimeServer.IsRead => m_isGetTimeServer == 1;

    DateTime ITimeServer.PeekNow => UnbiasedNow();

    ushort ITimeServer.GetDeltaTime() => GetDeltaTime();

    TimeSpan ITimeServer.GetDeltaTime(DateTime _PrevDateTime, bool _isNegative) => GetDeltaTime(_PrevDateTime, _isNegative);

    /// <summary>Tests: the class as a new run first uses it, on the present `GameClock.Device`.</summary>
    internal static void ResetClassForTests()
    {
        _clock = null;
        _clockSource = null;
        _recorded = null;
        _prev = null;
        m_isGetTimeServer = 0;
        DeltaTimeCheack = 0;
        QDDeltatime = 0;
        txt = null;
        ResetForTests();
    }
}
