using Engine.Tests.Support;

namespace Engine.Tests.UI;

public sealed class MoreGamesWindowTests
{
    /// <summary>
    /// The shipped cross-promotion check in a real window: the sample list served by a loopback server reaches the
    /// screen, twelve game pictures show with two marked installed, and the back key returns to the game menu.
    /// The screenshot itself is for people to look at.
    /// </summary>
    [SkippableFact]
    public void The_cross_promotion_screen_shows_the_served_list_and_goes_back_in_a_window()
    {
        var unavailable = WindowRun.WhyUnavailable();
        Skip.If(unavailable is not null, unavailable);
        var dir = TestScenes.TempDirectory();

        var (exitCode, output) = WindowRun.RunShippedScript("MoreGamesCheck.script", dir);

        Assert.True(exitCode == 0, output);
        Assert.True(File.Exists(Path.Combine(dir, "more-games-check.png")), output);
        Assert.Equal(12 + 6, Directory.GetFiles(Path.Combine(dir, "MoreGames"), "*.png").Length);
    }
}
