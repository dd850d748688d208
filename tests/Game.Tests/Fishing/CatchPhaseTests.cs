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
}
