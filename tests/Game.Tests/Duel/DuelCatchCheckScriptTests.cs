/*
 * Plays the shipped duel check script from cast to landing in the rehearsal room and then inspects
 * the screen it leaves. The profile, catch and duel steps and the rehearsal step must be
 * registered before the script runs, since it calls them by name.
 */
using Game.Core;
using Game.Duel;
using Game.Tests.Framework;

namespace Game.Tests.Duel;

/// <summary>The duel catch's check script, run headless on the game's own scenes with the rehearsal room.</summary>
public sealed class DuelCatchCheckScriptTests
{
    [Fact]
    public void The_shipped_check_script_casts_perfectly_hooks_fights_strikes_and_lands_the_fish()
    {
        using var fw = new FrameworkTestHost();
        Game.Dev.ProfileScriptCommands.Register();
        Game.Dev.CatchScriptCommands.Register();
        Game.Dev.DuelCatchScriptCommands.Register();
        Engine.Automation.ScriptCommands.Register(new Game.Dev.DuelRehearsal.Step());
        var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", "DuelCatchCheck.script"));

        // The script's quit is swapped for a short wait, so that the screen and profile can still
        // be examined afterwards.
        var result = fw.Host.RunScript(script.Replace("quit", "wait 0.1"), "DuelCatchCheck.script");

        Assert.True(result.Passed, result.ToString());
        var screen = GlobalData.GetUIScene<FightingMultiUI>()!;
        // 200 is the added damage of a perfect cast.
        Assert.Equal(200, fw.Profile.m_MultiAddDamage);
        Assert.Equal(FightingMultiUI.PhaseLanding, screen.m_nPhase);
        Assert.True(screen.Landed);
        Assert.Contains(Game.World.Fight.FightCallBackIds.StrikeOpen, screen.ReceivedCallBacks);
        QDMultiPlay.LeaveRoom();
    }
}
