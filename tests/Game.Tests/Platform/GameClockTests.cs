/*
 * Checks the game's time functions in QDTimeServer against a device clock that moves only when a
 * test moves it. Run resets the static state, installs the clock and starts an empty scene on a
 * given data folder; two runs on one folder stand for closing and reopening the game. The clock
 * state is static, so each test resets it again when it ends. Between them the tests cover the
 * one-second tick, spans to and from a moment, a summer time change, and device clocks or stored
 * readings that cannot be believed.
 */
using Engine.Hosting;
using Engine.Settings;
using Game.Core;
using Game.Platform;
using Game.Tests.Core;

namespace Game.Tests.Platform;

public sealed class GameClockTests
{
    private static readonly DateTimeOffset Start = new(2027, 3, 10, 9, 30, 0, TimeSpan.Zero);

    /// <summary>A run on a data folder of its own with the device clock <paramref name="clock"/>.</summary>
    private static HeadlessHost Run(string dir, ManualClock clock)
    {
        // The reset comes before the clock is installed and the clock before the host starts, so
        // the run's first reading already comes from the manual clock.
        TestStatics.ResetAll();
        GameClock.Device = clock;
        var host = new HeadlessHost(new HostOptions { DataDirectory = dir, RethrowExceptions = true });
        Engine.Core.SceneManager.Register("Empty", _ => { });
        Assert.True(host.Start("Empty"));
        return host;
    }

    /// <summary>
    /// A new folder holds no stored reading from an earlier run, which could otherwise hold the
    /// game clock ahead of the device clock.
    /// </summary>
    private static string NewDir() => Directory.CreateTempSubdirectory("clock-").FullName;

    [Fact]
    public void The_tick_falls_once_more_than_a_second_has_passed_since_the_last_one()
    {
        var clock = new ManualClock(Start);
        using var host = Run(NewDir(), clock);
        try
        {
            // Counting begins with this first use. If it began at 0.5 s, the reading at 1.2 s
            // would be only 0.7 s later and would give no tick.
            _ = QDTimeServer.m_PrevDateTime; // the class is first used now
            // Times are seconds since the start. At 1.3 only 0.1 s has passed since the tick at
            // 1.2, so the result is 0; at 2.3 it is 1.1 s, so 60. The long gap up to 12.0 still
            // gives a single 60, not one for each second missed.
            var table = new (double At, ushort Tick)[] { (0.5, 0), (1.2, 60), (1.3, 0), (2.3, 60), (12.0, 60), (12.5, 0) };
            var elapsed = 0.0;
            foreach (var (at, tick) in table)
            {
                // The table holds absolute times, so the clock moves by the difference from the
                // previous row.
                clock.Advance(TimeSpan.FromSeconds(at - elapsed));
                elapsed = at;
                Assert.True(tick == QDTimeServer.GetDeltaTime(), $"tick at {at} s");
                Assert.Equal(tick, QDTimeServer.QDDeltatime);
            }
            // The clock stands at 12.5 by now, but the value stays at the moment of the last tick.
            Assert.Equal(12.0, QDTimeServer.DeltaTimeCheack, 6);
        }
        finally
        {
            TestStatics.ResetAll();
        }
    }

    [Fact]
    public void Spans_count_to_an_end_time_and_from_a_start_and_turn_negative_once_passed()
    {
        var clock = new ManualClock(Start);
        using var host = Run(NewDir(), clock);
        try
        {
            var now = QDTimeServer.GetTimeServer();
            Assert.Equal(1, QDTimeServer.m_isGetTimeServer);
            var end = now.AddSeconds(90);
            var start = now.AddSeconds(-90);
            // With true the span is the given time minus now, with false it is now minus the given
            // time. After the 100 seconds below, the end is 90 - 100 = -10 away and the start lies
            // 90 + 100 = 190 back, or -190 when read as an end.
            Assert.Equal(TimeSpan.FromSeconds(90), QDTimeServer.GetDeltaTime(end, true));
            Assert.Equal(TimeSpan.FromSeconds(90), QDTimeServer.GetDeltaTime(start, false));
            clock.Advance(TimeSpan.FromSeconds(100));
            Assert.Equal(TimeSpan.FromSeconds(-10), QDTimeServer.GetDeltaTime(end, true));
            Assert.Equal(TimeSpan.FromSeconds(190), QDTimeServer.GetDeltaTime(start, false));
            Assert.Equal(TimeSpan.FromSeconds(-190), QDTimeServer.GetDeltaTime(start, true));
        }
        finally
        {
            TestStatics.ResetAll();
        }
    }

    [Fact]
    public void A_span_across_a_summer_time_change_is_the_real_time_between_the_two_instants()
    {
        // 26 March 2028 01:00 UTC: Central Europe moves its clocks an hour forward. End times are kept as local
        // times, so the span must not be the difference of the two wall-clock readings.
        var zoneBefore = Environment.GetEnvironmentVariable("TZ");
        // The zone belongs to the whole process and is cached, so the cache is cleared after the
        // change here and again after the old value is put back. A null old value removes the
        // variable.
        Environment.SetEnvironmentVariable("TZ", "Europe/Berlin");
        TimeZoneInfo.ClearCachedData();
        try
        {
            // This is midnight in Berlin, two hours before the change. Four real hours later the
            // wall clock there reads 05:00, so subtracting the two readings would give five hours.
            var clock = new ManualClock(new DateTimeOffset(2028, 3, 25, 23, 0, 0, TimeSpan.Zero));
            using var host = Run(NewDir(), clock);
            var now = QDTimeServer.GetTimeServer();
            // The hours are added in UTC. Added to the local time they would give 04:00 in summer
            // time, which is only three real hours away.
            var endTime = now.ToUniversalTime().AddHours(4).ToLocalTime();
            Assert.Equal(TimeSpan.FromHours(4), QDTimeServer.GetDeltaTime(endTime, true));
            clock.Advance(TimeSpan.FromHours(4));
            Assert.Equal(TimeSpan.Zero, QDTimeServer.GetDeltaTime(endTime, true));
            Assert.Equal(TimeSpan.FromHours(4), QDTimeServer.GetDeltaTime(now, false));
        }
        finally
        {
            Environment.SetEnvironmentVariable("TZ", zoneBefore);
            TimeZoneInfo.ClearCachedData();
            TestStatics.ResetAll();
        }
    }

    [Fact]
    public void A_device_clock_set_back_in_a_run_does_not_move_the_game_clock_back()
    {
        var clock = new ManualClock(Start);
        using var host = Run(NewDir(), clock);
        try
        {
            var first = QDTimeServer.GetTimeServer();
            clock.Advance(TimeSpan.FromSeconds(10));
            // Only the reading of the device clock moves here. The ten seconds advanced before it
            // must still count, and the two days must not.
            clock.UtcNow -= TimeSpan.FromDays(2);
            var second = QDTimeServer.GetTimeServer();
            Assert.Equal(first.AddSeconds(10), second);
            clock.Advance(TimeSpan.FromSeconds(5));
            Assert.Equal(first.AddSeconds(15), QDTimeServer.GetTimeServer());
        }
        finally
        {
            TestStatics.ResetAll();
        }
    }

    [Fact]
    public void A_device_clock_set_back_an_hour_between_runs_freezes_game_time_and_grants_no_hooks()
    {
        var dir = NewDir();
        var clock = new ManualClock(Start);
        var readings = new List<DateTime>();
        DateTime saved;
        // The first run is disposed before the second begins, because both use the same data
        // folder.
        using (Run(dir, clock))
        {
            readings.Add(QDTimeServer.GetTimeServer());
            clock.Advance(TimeSpan.FromMinutes(3));
            // What the quit step does: keep the reading that the profile's dates of the last save are written from.
            saved = QDTimeServer.m_TimeServerDateTime = QDTimeServer.GetTimeServer();
            readings.Add(saved);
        }

        // The next run: the player has set the computer's clock an hour back meanwhile.
        var setBack = new ManualClock(Start + TimeSpan.FromMinutes(3) - TimeSpan.FromHours(1));
        // The device clock reads 08:33 here while the saved game time is 09:33.
        using (Run(dir, setBack))
        {
            // The offline refill counts whole hook times (600 s each) since the save: none have passed.
            var offline = QDTimeServer.GetDeltaTime(saved, false);
            Assert.Equal(TimeSpan.Zero, offline);
            Assert.Equal(0, (int)(offline.TotalSeconds / 600));
            for (var i = 0; i < 4; i++)
            {
                // The first reading of this loop equals the saved time, and the next ones follow
                // at ten-minute steps. By the end the device shows 09:13, still behind the save,
                // yet game time has moved on by forty minutes.
                readings.Add(QDTimeServer.GetTimeServer());
                setBack.Advance(TimeSpan.FromMinutes(10));
            }
            // Only the forty minutes really played since count; the hour set back is not taken as time passing.
            Assert.Equal(TimeSpan.FromMinutes(40), QDTimeServer.GetDeltaTime(saved, false));
        }
        TestStatics.ResetAll();

        // A list equal to its sorted copy never steps back, and this holds across both runs.
        Assert.Equal(readings.Order(), readings);
        // Index 2 is the first reading of the second run, after the two taken in the first.
        Assert.Equal(saved, readings[2]);
    }

    /// <summary>
    /// The last row has 23 digits, more than a 64-bit number can hold, so it also covers overflow
    /// when the text is read.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a number")]
    [InlineData("-5")]
    [InlineData("99999999999999999999999")]
    public void A_stored_reading_that_is_not_a_time_is_ignored(string stored)
    {
        var clock = new ManualClock(Start);
        using var host = Run(NewDir(), clock);
        try
        {
            // Stored after the host has started, so that it lands in this run's settings, and
            // before the clock is first read. The clock then falls back to the device's time.
            StoredSettings.SetString(UnbiasedClock.LastReadingKey, stored);
            Assert.Equal(Start.UtcDateTime, QDTimeServer.Clock.UtcNow);
        }
        finally
        {
            TestStatics.ResetAll();
        }
    }
}
