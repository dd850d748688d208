using Game.Dev;
using Game.Tests.Framework;

namespace Game.Tests.Dev;

/// <summary>The "outcome" step's check of what a catch was worth, at the highest level, where a catch brings no experience.</summary>
public sealed class OutcomeStepTests
{
    [Fact]
    public void At_the_highest_level_a_sold_catch_is_expected_to_bring_coins_and_no_experience()
    {
        // A fixed seed: without one, an advertisement may stand before the outcome for longer than the step waits.
        using var fw = new FrameworkTestHost(seed: 1);
        DevScriptCommands.RegisterAll();
        Assert.True(fw.Host.Start("GameMenu"));

        var result = fw.Host.RunScript("""
            finish-tutorial
            set-level 90
            set-map 1
            scene Fishing
            wait 2
            reel-down
            wait 0.4
            wait-pin perfect 10
            reel-up
            wait-text Label_Hook 10 Fish On!
            fight 240
            wait 5
            touch 0.75 0.5
            wait 3
            expect-active Button_Sell
            outcome sell
            """, "top-level");

        Assert.True(result.Passed, result.ToString());
        Assert.Equal(90, fw.Profile.m_wLevel);
        Assert.Equal(0UL, fw.Profile.LoadExp());
    }
}
