using Game.Core;
using Game.Duel;
using Game.Tests.Framework;

namespace Game.Tests.Duel;

/// <summary>The duel screen's check script, run headless on the game's own scenes with the rehearsal room.</summary>
public sealed class DuelScreenCheckScriptTests
{
    [Fact]
    public void The_shipped_check_script_meets_three_rehearsal_players_counts_down_and_plays_on_the_hosts_map()
    {
        using var fw = new FrameworkTestHost();
        Game.Dev.ProfileScriptCommands.Register();
        Engine.Automation.ScriptCommands.Register(new Game.Dev.DuelRehearsal.Step());
        var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", "DuelScreenCheck.script"));

        // The run stays in the duel at its end, where the screen can be looked at.
        var result = fw.Host.RunScript(script.Replace("quit", "wait 0.1"), "DuelScreenCheck.script");

        Assert.True(result.Passed, result.ToString());
        var screen = GlobalData.GetUIScene<FightingMultiUI>()!;
        var p = fw.Profile;
        Assert.Equal((ushort)4, screen.m_wMapID);
        Assert.Equal((FightingMultiUI.PhaseReady, eMultiGameState.Playing), (screen.m_nPhase, p.m_MultiGameState));
        Assert.Equal(["Mira", "Kenji", "Sol"], p.m_MultiPlayerInfoList!.Where((_, slot) => slot != 1).Select(r => r.Name));
        Assert.False(screen.GetUIGameObject("multi_Start")!.ActiveSelf);
        Assert.False(screen.GetUIGameObject("Label_MapName")!.ActiveSelf);
        QDMultiPlay.LeaveRoom();
    }
}
