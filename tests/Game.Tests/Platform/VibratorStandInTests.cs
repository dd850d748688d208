using Engine.Diagnostics;
using Game.Platform;

namespace Game.Tests.Platform;

/// <summary>The stand-in vibrator over a long fight: a bounded memory of requests and a log that is not flooded.</summary>
public sealed class VibratorStandInTests
{
    [Fact]
    public void A_long_fight_keeps_the_last_hundred_requests_and_logs_each_kind_once_a_second()
    {
        long[] drag = [450, 30];
        var vibrator = new VibratorStandIn();
        using var log = Log.Capture();

        for (var i = 0; i < 250; i++)
        {
            vibrator.VibratePattern(drag, -1);
            vibrator.Cancel();
        }

        Assert.Equal(VibratorStandIn.KeptRequests, vibrator.Requests.Count);
        Assert.Equal(["pattern 450,30", "cancel"], vibrator.Requests.TakeLast(2));
        Assert.Equal(["vibration: pattern 450,30", "vibration: cancel"],
            log.Entries.Where(e => e.Message.StartsWith("vibration", StringComparison.Ordinal)).Select(e => e.Message));
    }
}
