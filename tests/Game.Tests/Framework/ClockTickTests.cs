/*
 * Moves a manual clock in small steps and collects the time server's tick after each; the shared
 * device clock is reset in the finally block, so later tests do not run on this one.
 */
using Game.Platform;
using Game.Tests.Core;

namespace Game.Tests.Framework;

public sealed class ClockTickTests
{
    [Fact]
    public void The_tick_is_60_once_per_whole_second_of_the_clock_and_restarts_when_the_clock_goes_back()
    {
        var clock = new ManualClock(FrameworkTestHost.StartTime);
        Game.Core.GameClock.Device = clock;
        try
        {
            var server = new TimeServerStandIn();
            var ticks = new List<ushort> { server.GetDeltaTime() };
            // 500 + 499 ms give 0 and the next 1 ms completes the second for 60; 3000 ms at once
            // still give a single 60.
            foreach (var ms in new[] { 500, 499, 1, 999, 1, 3000 })
            {
                clock.Advance(TimeSpan.FromMilliseconds(ms));
                ticks.Add(server.GetDeltaTime());
            }
            clock.Advance(TimeSpan.FromHours(-1));
            ticks.Add(server.GetDeltaTime());
            clock.Advance(TimeSpan.FromSeconds(1));
            ticks.Add(server.GetDeltaTime());

            Assert.Equal(new ushort[] { 0, 0, 0, 60, 0, 60, 60, 0, 60 }, ticks);
            Assert.Equal(60, server.QDDeltatime);
        }
        finally
        {
            Game.Core.GameClock.ResetForTests();
        }
    }
}
