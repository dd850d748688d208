using System.Numerics;
using Engine.Core;
using Engine.UI.Widgets;
using Game.Core;
using Game.Fishing;
using Game.Framework;
using Game.Tests.Framework;

namespace Game.Tests.Fishing;

/// <summary>One catch on the fishing screen, played as the player does: the reel button held and pulled down,
/// released as the meter's pin passes the bar, pulled again at the bite.</summary>
public sealed class CatchPhaseTests
{
    private sealed class Catch : IDisposable
    {
        public readonly FrameworkTestHost Fw = new();
        public FightingUI Screen => (FightingUI)GlobalData.GetUIBase!;
        private Vector2 _reel;

        public Catch(ushort map = 1, ushort rarityScore = 0, int seed = 7)
        {
            Fw.Profile.Init();
            Fw.Profile.m_flagTutorial = true;
            Fw.Profile.SaveTutorial();
            Fw.Profile.m_flagFightingCameraAni = false;
            Fw.Profile.m_wMapID = map;
            Fw.Profile.SaveMapID();
            Fw.Profile.m_wRarityScore[map - 1] = rarityScore;
            Fw.Profile.SaveMapData(map);
            Engine.Mathematics.GameRandom.Seed(seed);
            Fw.Start(SceneNames.Fishing);
            Fw.Host.Step(2);
            _reel = Fw.Host.FindTapTarget("Button_Reel").ScreenCenter;
        }

        /// <summary>Presses the reel and drags it below its lowest stop; the meter opens.</summary>
        public void PullReel()
        {
            Fw.Host.PointerDown(_reel);
            Fw.Host.Step();
            Fw.Host.PointerDown(_reel - new Vector2(0f, 300f));
            Fw.Host.Step(2);
        }

        public void LetGo()
        {
            Fw.Host.PointerUp(_reel - new Vector2(0f, 300f));
            Fw.Host.Step();
        }

        /// <summary>Holds the reel until the pin stands at the wanted distance from the bar, then lets go.</summary>
        public float ReleaseWhen(Func<float, bool> distance)
        {
            Fw.Host.StepUntil(() => distance(MathF.Abs(Screen.m_fCastingPinRot - Screen.m_fCastingBarValue)));
            var at = Screen.m_fCastingPinRot - Screen.m_fCastingBarValue;
            LetGo();
            return at;
        }

        /// <summary>The named widget is on screen (a hidden one cannot be found by name).</summary>
        public bool Shown(string name) => Fw.Host.Find(name)?.ActiveInHierarchy == true;

        public void Dispose() => Fw.Dispose();
    }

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
        using var c = new Catch();
        Assert.Equal(FightingUI.PhaseReady, c.Screen.m_nPhase);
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

        c.Fw.Host.StepSeconds(0.6f);
        Assert.False(c.Shown("Arc_Casting"));
        c.Fw.Host.StepSeconds(4.3f);
        Assert.Equal(FightingUI.PhaseWaiting, c.Screen.m_nPhase);
        var waited = c.Fw.Host.StepUntil(() => c.Screen.m_nPhase == FightingUI.PhaseBite) * c.Fw.Host.FrameTime;
        Assert.InRange(waited, 0f, 2.2f);
        Assert.True(c.Shown("Hook"));
    }

    // Pulls, lets go and waits for the bite.
    private static void CastAndWaitForTheBite(Catch c)
    {
        c.PullReel();
        c.LetGo();
        c.Fw.Host.StepUntil(() => c.Screen.m_nPhase == FightingUI.PhaseBite, 8 * 60);
    }

    [Fact]
    public void A_hooked_bite_enters_the_fight_with_the_fish_on_the_line_and_its_events_running()
    {
        using var c = new Catch();
        CastAndWaitForTheBite(c);
        Assert.NotNull(c.Screen.m_pFish);
        Assert.NotNull(c.Screen.m_pEventMgr);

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
        using var c = new Catch();
        CastAndWaitForTheBite(c);
        var bite = c.Fw.Host.StepUntil(() => c.Screen.m_nPhase == FightingUI.PhaseIdle, 4 * 60);
        Assert.InRange(bite * c.Fw.Host.FrameTime, 2.9f, 3.1f);
        Assert.False(c.Shown("Sprite_Reel"));

        c.Fw.Host.StepUntil(() => c.Screen.m_wTutorialPhase == FightingUI.GuideMissedBite, 3 * 60);
        c.Fw.Host.Tap("Button_Reel");

        Assert.Equal(FightingUI.PhaseReady, c.Screen.m_nPhase);
        Assert.Equal(0, c.Screen.m_nCastingPhase);
        Assert.True(c.Shown("Sprite_Reel"));
        Assert.Equal(0, c.Screen.m_wBigFishRate);
        Assert.Null(c.Screen.m_pFish);
        c.PullReel();
        Assert.Equal(1, c.Screen.m_nCastingPhase);
    }

    [Fact]
    public void The_callbacks_of_a_catch_arrive_in_the_order_of_its_road()
    {
        using var c = new Catch();
        c.PullReel();
        c.ReleaseWhen(d => d < 0.5f);
        c.Fw.Host.StepUntil(() => c.Screen.m_nPhase == FightingUI.PhaseBite, 8 * 60);
        c.PullReel();
        c.Fw.Host.StepUntil(() => c.Screen.m_nPhase == FightingUI.PhaseFight, 3 * 60);

        var road = c.Screen.ReceivedCallBacks.Where(id => id is 0 or 2 or 3 or 10 or 11 or 100 or 200).ToArray();
        Assert.Equal([100, 10, 2, 0, 3], road);
    }

    [Fact]
    public void With_no_hooks_left_the_reel_does_not_cast()
    {
        using var c = new Catch();
        c.Fw.Profile.m_wNeedle = 0;
        c.PullReel();
        Assert.Equal(0, c.Screen.m_nCastingPhase);
        Assert.Equal(FightingUI.PhaseReady, c.Screen.m_nPhase);
    }

    [Fact]
    public void The_shipped_check_script_casts_perfect_sets_the_hook_and_reaches_the_fight()
    {
        using var fw = new FrameworkTestHost();
        Game.Dev.CatchScriptCommands.Register();
        Game.Dev.ProfileScriptCommands.Register();
        fw.Profile.Init();
        var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", "CatchCheck.script"));

        var result = fw.Host.RunScript(script, "CatchCheck.script");

        Assert.True(result.Passed, result.ToString());
    }
}
