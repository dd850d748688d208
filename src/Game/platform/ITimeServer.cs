namespace Game.Platform;

/// <summary>
/// The game clock `QDTimeServer` as the rest of the game reaches it (through `GameClock.TimeServer`): the unbiased
/// present time (a clock that ignores changes of the device's date), the time the service last recorded, its
/// one-second tick and the spans to and from an instant.
/// </summary>
public interface ITimeServer
{
    /// <summary>The unbiased present local date and time; also marks the clock as read in this run.</summary>
    DateTime GetTimeServer();

    /// <summary>The clock's recorded present time, refreshed by the profile's start, pause, resume and quit.</summary>
    DateTime m_TimeServerDateTime { get; set; }

    /// <summary>The latest clock tick: 60 on a frame where the clock passed another second, else 0.</summary>
    ushort QDDeltatime { get; }

    /// <summary>
    /// Takes the clock tick of this frame, keeps it in <see cref="QDDeltatime"/> and returns it: 60 when the clock has
    /// moved more than a second past the previous tick, else 0. The screen base asks once per frame.
    /// </summary>
    ushort GetDeltaTime();

    /// <summary>
    /// With <paramref name="_isNegative"/> the time left until <paramref name="_PrevDateTime"/> (an end time), else the
    /// time since it (a start); negative once the instant is passed the other way. Computed in UTC.
    /// </summary>
    TimeSpan GetDeltaTime(DateTime _PrevDateTime, bool _isNegative);

    /// <summary>Whether the clock has been read (<see cref="GetTimeServer"/>) in this run.</summary>
    bool IsRead => true;

    /// <summary>The unbiased present local time, without marking the clock as read.</summary>
    DateTime PeekNow => GetTimeServer();
}
