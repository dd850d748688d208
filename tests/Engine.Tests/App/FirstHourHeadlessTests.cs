using Engine.Tests.Support;

namespace Engine.Tests.App;

/// <summary>
/// The first hour without a window and with its second part shortened (a few catches, then the experience of the
/// rest stands in for them): the start-up and guided catch, the kill mid-fight (by the script's own step), the
/// lobby's quest, fish book, language, new spot and treasure, the quit and the return, each part a new start.
/// </summary>
public sealed class FirstHourHeadlessTests
{
    [Fact]
    public void A_shortened_first_hour_keeps_everything_across_restarts_and_a_kill()
    {
        var dir = TestScenes.TempDirectory();

        foreach (var part in new[] { "FirstHour1.script", "FirstHourShort2.script" })
            Passes(FirstHourParts.RunPart(dir, part, window: false));
        var killed = FirstHourParts.RunPart(dir, "FirstHour3.script", window: false);
        Assert.Contains("kill: the process ends here", killed.Output);
        Assert.NotEqual(0, killed.ExitCode);
        foreach (var part in new[] { "FirstHour4.script", "FirstHour5.script" })
            Passes(FirstHourParts.RunPart(dir, part, window: false));
        Assert.Empty(FirstHourParts.UnreadSettings(dir));
    }

    private static void Passes(FirstHourParts.Run run) => Assert.True(run.Passed, run.Output);
}
