using Engine.Tests.Support;

namespace Engine.Tests.UI;

public sealed class LobbyWindowTests
{
    /// <summary>
    /// The shipped lobby checks in a real window: the first visit's camera, a tap on the reel, the stats panel, the
    /// quit question, the settings popup in English and Japanese and the walk to "Fishing"; then the premium pack,
    /// the quest popup before and after a collected reward and the one-chance offer. The pictures are for people.
    /// </summary>
    [SkippableTheory]
    [InlineData("Lobby.script", "lobby-en lobby-gear-info-en lobby-stats-en lobby-quit-en lobby-settings-en lobby-ja lobby-tour")]
    [InlineData("LobbyOffers.script", "offers-premium offers-quest offers-quest-finished offers-quest-next offers-one-chance")]
    public void The_lobby_checks_run_in_a_window(string script, string screenshots)
    {
        var unavailable = WindowRun.WhyUnavailable();
        Skip.If(unavailable is not null, unavailable);
        var dir = TestScenes.TempDirectory();

        var (exitCode, output) = WindowRun.RunShippedScript(script, dir, "--fixed-dt", "0.0166667");

        Assert.True(exitCode == 0, output);
        foreach (var name in screenshots.Split(' '))
            Assert.True(File.Exists(Path.Combine(dir, name + ".png")), name + "\n" + output);
    }
}
