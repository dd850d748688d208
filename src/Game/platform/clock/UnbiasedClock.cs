using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Settings;

namespace Game.Platform;

/// <summary>
/// A clock that never runs backwards, in UTC. Each reading is the later of the device's wall clock and the last
/// reading advanced by a monotonic stopwatch, and the first reading of a run is never earlier than the last one
/// stored at a pause or a quit. So setting the device's clock back (in a run or between runs) freezes the game's
/// time until the wall clock catches up instead of rewinding it; setting it forward cannot be told apart from
/// time really passing while the game was closed, and is taken as such.
/// </summary>
public sealed class UnbiasedClock
{
    /// <summary>The plain stored setting that keeps the last reading (UTC ticks, invariant decimal text).</summary>
    public const string LastReadingKey = "QDTimeServer_LastReading";

    private readonly TimeProvider _source;
    private readonly object _gate = new();
    private DateTime _last;
    private long _lastStamp;
    private bool _started;

    public UnbiasedClock(TimeProvider source)
    {
        _source = source;
    }

    /// <summary>The present instant in UTC.</summary>
    public DateTime UtcNow
    {
        get
        {
            lock (_gate)
            {
                var stamp = _source.GetTimestamp();
                var wall = _source.GetUtcNow().UtcDateTime;
                if (!_started)
                {
                    _started = true;
                    var floor = ReadStoredReading();
                    _last = floor > wall ? floor : wall;
                    if (floor > wall)
                        Log.Warning($"clock: the device clock ({Text(wall)}) is behind the last stored reading ({Text(floor)}); game time goes on from the stored reading");
                }
                else
                {
                    var advanced = _last + _source.GetElapsedTime(_lastStamp, stamp);
                    _last = wall > advanced ? wall : advanced;
                }
                _lastStamp = stamp;
                return _last;
            }
        }
    }

    /// <summary>Stores the latest reading, so that the next run never starts before it.</summary>
    public void StoreReading()
    {
        if (!EngineRuntime.HasCurrent) return;
        DateTime last;
        lock (_gate)
        {
            if (!_started) return;
            last = _last;
        }
        if (last <= ReadStoredReading()) return;
        StoredSettings.SetString(LastReadingKey, last.Ticks.ToString(CultureInfo.InvariantCulture));
    }

    private static DateTime ReadStoredReading()
    {
        if (!EngineRuntime.HasCurrent) return DateTime.MinValue;
        var text = StoredSettings.GetString(LastReadingKey, "");
        if (text.Length == 0) return DateTime.MinValue;
        if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) &&
            ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks)
            return new DateTime(ticks, DateTimeKind.Utc);
        Log.Warning($"clock: stored reading '{text}' is not a time; ignored");
        return DateTime.MinValue;
    }

    private static string Text(DateTime utc) => utc.ToString("u", CultureInfo.InvariantCulture);
}
