/*
 * Runs the benchmark's stage scripts on a headless host and checks that each one ends where its
 * timing is meant to start. Host registers the script commands and starts the game at the menu,
 * Script loads a stage's text, and the test then looks at the active scene and screen. The fight
 * stages leave a fight running, which a second script has to keep alive.
 */
using Game.Core;
using Game.Dev;
using Game.Duel;
using Game.Fishing;
using Game.Tests.Framework;

namespace Game.Tests.Dev;

/// <summary>
/// The frame benchmark's stage scripts, played headless on the game's own scenes: each reaches the screen it
/// times, and a fight it leaves running is held by "hold-fight" without the fish getting away or being landed.
/// </summary>
public sealed class BenchStageTests
{
    /// <summary>
    /// The scripts are read from the test's output folder, so they have to be copied there by the
    /// build.
    /// </summary>
    private static string Script(string name) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", "Bench", name + ".script"));

    /// <summary>
    /// The commands are registered before any script runs, as the scripts call them by name. The
    /// caller owns the host and disposes it.
    /// </summary>
    private static FrameworkTestHost Host()
    {
        var fw = new FrameworkTestHost();
        DevScriptCommands.RegisterAll();
        Assert.True(fw.Host.Start("GameMenu"));
        return fw;
    }

    [Theory]
    [InlineData("FightBench", "Fishing")]
    [InlineData("DuelBench", "Fishing_multi")]
    public void A_fight_stage_reaches_the_fight_and_holds_it_for_half_a_minute(string stage, string scene)
    {
        using var fw = Host();
        var reached = fw.Host.RunScript(Script(stage), stage);
        Assert.True(reached.Passed, reached.ToString());
        Assert.Equal(scene, fw.Host.ActiveSceneName);
        Assert.True(FightHold.Fighting());

        var held = fw.Host.RunScript("hold-fight 30", "hold");

        Assert.True(held.Passed, held.ToString());
        Assert.Equal(scene, fw.Host.ActiveSceneName);
        Assert.True(FightHold.Fighting());
        // The single and the duel screen each keep their own phase. Another screen gives -1, which
        // fails the check below; that check uses one constant for both, so their fight phases must
        // have the same number.
        var phase = GlobalData.GetUIBase switch
        {
            FightingUI s => s.m_nPhase,
            FightingMultiUI d => d.m_nPhase,
            _ => -1,
        };
        Assert.Equal(FightingUI.PhaseFight, phase);
        QDMultiPlay.LeaveRoom();
    }

    [Fact]
    public void The_lobby_stage_leaves_the_lobby_at_rest_with_its_first_offer_closed()
    {
        using var fw = Host();
        var reached = fw.Host.RunScript(Script("LobbyBench"), "LobbyBench");
        Assert.True(reached.Passed, reached.ToString());
        Assert.Equal("Lobby", fw.Host.ActiveSceneName);
        // A popup that is not found counts as closed, the same as one that is inactive.
        Assert.False(fw.Host.Find("Premium_item_popup")?.ActiveInHierarchy == true);
    }

    [Fact]
    public void Hold_fight_fails_clearly_without_a_fish_on_the_line()
    {
        using var fw = Host();
        // The game is still at the menu here, so there is no fight to hold and the step has to
        // fail with its reason.
        var result = fw.Host.RunScript("hold-fight 1", "hold");
        Assert.False(result.Passed);
        Assert.Contains("no fish is biting or on the line", result.ToString());
    }
}
