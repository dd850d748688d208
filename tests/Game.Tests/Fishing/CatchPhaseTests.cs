/*
 * Plays casts against the fishing screen by stepping a test host frame by frame and reading the
 * screen's phase fields after each stretch. CatchDriver supplies the reel input and the started
 * screen, and most tests here create one and dispose it at the end. The road runs from ready
 * through waiting to the bite; from there a pull leads to the fight, and doing nothing leads to
 * idle and a guide bubble. The last test skips the driver and runs a script file on the bare host.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI.Widgets;
using Game.Core;
using Game.Fishing;
using Game.Framework;
using Game.Tests.Framework;

namespace Game.Tests.Fishing;

/// <summary>One cast on the fishing screen, played as the player does: the reel button held and pulled down,
/// released as the meter's pin passes the bar, pulled again at the bite.</summary>
public sealed class CatchPhaseTests
{
    /// <summary>
    /// The two floats bound the pin's distance from the bar at release, lower bound included and
    /// upper excluded. A plain release accepts any distance from 6 up to 40, earns a rate of 0 and
    /// names no banner, so the banner check is skipped for it.
    /// </summary>
    public static TheoryData<string, float, float, ushort, string?> Releases() => new()
    {
        { "perfect", 0f, 0.5f, 10, "Casting_Perfect" },
        { "cool", 2f, 3.5f, 5, "Casting_Cool" },
        { "plain", 6f, 40f, 0, null },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void A_release_is_judged_chooses_a_fish_and_the_bite_follows_in_five_to_seven_seconds(
        string grade, float from, float to, ushort bigFishRate, string? banner)
    {
        using var c = new CatchDriver();
        Assert.Equal(FightingUI.PhaseReady, c.Screen.m_nPhase);
        // Read before the pull, because the hook is spent when the meter opens and not at the
        // release.
        var hooks = c.Fw.Profile.m_wNeedle;
        c.PullReel();
        Assert.Equal(1, c.Screen.m_nCastingPhase);
        Assert.Equal(hooks - 1, c.Fw.Profile.m_wNeedle);
        Assert.True(c.Shown("Arc_Casting"));

        c.ReleaseWhen(d => d >= from && d < to);

        Assert.Equal(FightingUI.PhaseWaiting, c.Screen.m_nPhase);
        Assert.Equal(2, c.Screen.m_nCastingPhase);
        Assert.Equal(bigFishRate, c.Screen.m_wBigFishRate);
        if (banner is not null) Assert.True(c.Shown(banner), grade);
        var fish = GlobalData.g_FishTemplateMgr.GetTemplate(c.Screen.m_wFishID)!;
        Assert.Equal(c.Fw.Profile.m_wMapID, fish.m_wMapID);
        Assert.Equal(1, fish.m_bRarity);

        // The steps add up to 4.9 s with the phase still waiting, and the bite must then come
        // within 2.2 s. That puts it between 4.9 and 7.1 s after the release, the five to seven
        // seconds with a small margin for frame rounding.
        c.Fw.Host.StepSeconds(0.6f);
        Assert.False(c.Shown("Arc_Casting"));
        c.Fw.Host.StepSeconds(4.3f);
        Assert.Equal(FightingUI.PhaseWaiting, c.Screen.m_nPhase);
        var waited = c.Fw.Host.StepUntil(() => c.Screen.m_nPhase == FightingUI.PhaseBite) * c.Fw.Host.FrameTime;
        Assert.InRange(waited, 0f, 2.2f);
        Assert.True(c.Shown("Hook"));
    }

    // Pulls, lets go and waits for the bite.
    private static void CastAndWaitForTheBite(CatchDriver c)
    {
        c.PullReel();
        c.LetGo();
        c.Fw.Host.StepUntil(() => c.Screen.m_nPhase == FightingUI.PhaseBite, 8 * 60);
    }

    [Fact]
    public void A_hooked_bite_enters_the_fight_with_the_fish_on_the_line_and_its_events_running()
    {
        using var c = new CatchDriver();
        CastAndWaitForTheBite(c);
        Assert.NotNull(c.Screen.m_pFish);
        Assert.NotNull(c.Screen.m_pEventMgr);

        // The second pull sets the hook; without it the bite would time out as a miss.
        c.PullReel();
        c.Fw.Host.StepUntil(() => c.Screen.m_nPhase == FightingUI.PhaseFight, 3 * 60);

        Assert.Equal(3, c.Screen.m_nRodAniNum);
        Assert.True(c.Screen.m_flagCheckCastDrug);
        c.Fw.Host.StepSeconds(1f);
        Assert.Equal(FightingUI.PhaseFight, c.Screen.m_nPhase);
        Assert.True(c.Screen.m_flagDragOnCheck);
    }

    [Fact]
    public void A_missed_bite_fails_the_cast_and_a_tap_on_its_bubble_readies_the_next_cast()
    {
        // The challenge flag and a score of 40 are set up front so that the miss has something to
        // clear and something to lower.
        using var c = new CatchDriver(rarityScore: 40, profile: p => p.m_flagChallenge = true);
        Assert.True(c.Shown("Shop_btn"));
        CastAndWaitForTheBite(c);
        Assert.False(c.Shown("Shop_btn"));
        Assert.True(c.Screen.isPlay);
        // StepUntil gives back the number of steps taken, so multiplying by FrameTime turns it
        // into seconds: an unanswered bite lasts about three.
        var bite = c.Fw.Host.StepUntil(() => c.Screen.m_nPhase == FightingUI.PhaseIdle, 4 * 60);
        Assert.InRange(bite * c.Fw.Host.FrameTime, 2.9f, 3.1f);
        Assert.False(c.Shown("Sprite_Reel"));
        Assert.False(c.Fw.Profile.m_flagChallenge);
        Assert.Equal(1, c.Fw.Profile.m_wChallengeCount);
        Assert.True(c.Fw.Profile.m_wRarityScore[0] < 40, "a missed rare fish lowers the spot's score");

        // The phase turns idle before the bubble is up, so the tap has to wait for the guide
        // phase.
        c.Fw.Host.StepUntil(() => c.Screen.m_wTutorialPhase == FightingUI.GuideMissedBite, 3 * 60);
        c.Fw.Host.Tap("Button_Reel");

        Assert.Equal(FightingUI.PhaseReady, c.Screen.m_nPhase);
        Assert.Equal(0, c.Screen.m_nCastingPhase);
        Assert.True(c.Shown("Sprite_Reel"));
        Assert.Equal(0, c.Screen.m_wBigFishRate);
        Assert.Null(c.Screen.m_pFish);
        Assert.True(c.Shown("Shop_btn"));
        Assert.False(c.Screen.isPlay);
        // A fresh pull shows that the reset left the screen able to cast, beyond the fields
        // checked above.
        c.PullReel();
        Assert.Equal(1, c.Screen.m_nCastingPhase);
    }

    [Fact]
    public void With_no_hooks_left_the_reel_does_not_cast()
    {
        using var c = new CatchDriver();
        c.Fw.Profile.m_wNeedle = 0;
        c.PullReel();
        Assert.Equal(0, c.Screen.m_nCastingPhase);
        Assert.Equal(FightingUI.PhaseReady, c.Screen.m_nPhase);
    }

    [Fact]
    public void The_shipped_check_script_casts_perfect_sets_the_hook_and_reaches_the_fight()
    {
        // Both command sets are registered and the profile initialised before the script is run.
        // The result's text is passed to the assertion so that a failing script explains itself in
        // the test output.
        using var fw = new FrameworkTestHost();
        Game.Dev.CatchScriptCommands.Register();
        Game.Dev.ProfileScriptCommands.Register();
        fw.Profile.Init();
        var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", "CatchCheck.script"));

        var result = fw.Host.RunScript(script, "CatchCheck.script");

        Assert.True(result.Passed, result.ToString());
    }
}
