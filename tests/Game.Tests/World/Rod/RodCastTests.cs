/*
 * Follows a cast from the swing to the landing and on to the two calls the screen receives.
 * ChangeAnimation(1) starts the cast, m_flagFly is true while the lure is in the air, and its
 * return to false is the landing from which the later delays are measured. CastAndLand and
 * LandFrom give that moment as game time, and AssertCallsAfter compares the recorded calls with
 * it. Time.TimeScale is static, so the test that stops it sets it back to 1 before stepping on.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Game.Core;
using Game.World.Line;
using Game.World.Rod;

namespace Game.Tests.World.Rod;

public sealed class RodCastTests
{
    private const float Frame = RodTestHost.Frame;

    [Fact]
    public void The_lure_leaves_the_tip_0_3_s_into_the_cast_and_comes_down_by_the_target()
    {
        using var rod = new RodTestHost();
        var tip = rod.Rod.m_pLureDummy!;
        rod.Rod.ChangeAnimation(1);
        rod.Host.Step();
        Assert.Null(rod.Host.Find(FishLineMgr.HolderName));

        // With the step above this makes about 0.296 s, just short of the release at 0.3 s, so the
        // ready lure still hangs at the tip and no flying lure exists.
        rod.Host.StepSeconds(0.28f);
        Assert.Null(rod.Lure);
        Assert.True(rod.Rod.m_pReadyLure!.ActiveSelf);
        rod.Host.StepUntil(() => rod.Lure is not null, maxFrames: 10);
        Assert.False(rod.Rod.m_pReadyLure.ActiveSelf);
        Assert.True(rod.Rod.m_flagFly && rod.Rod.m_flagDrawLine);
        // For the flight the line's last point is tied to the flying lure, while its first stays
        // on the tip.
        Assert.Same(rod.Lure, rod.Rod.m_pLineMgr!.m_listLine[^1].transform.GameObject);
        Assert.Same(tip, rod.Rod.m_pLineMgr.m_listLine[0].transform);

        var arc = rod.Rod.Arc;
        // The condition below is also the sampler of the lure's height; starting from the lowest
        // float lets the first sample win.
        var apexSeen = float.MinValue;
        rod.Host.StepUntil(() =>
        {
            apexSeen = MathF.Max(apexSeen, rod.Lure!.Transform.Position.Y);
            return !rod.Rod.m_flagFly;
        }, maxFrames: 2000);

        // The height is tested before the move, so the lure ends one frame past the crossing.
        Assert.InRange(rod.Rod.m_fTime, arc.EndTime, arc.EndTime + Frame + 1e-4f);
        Assert.InRange(apexSeen, rod.Rod.m_fMaxHeight - 0.01f, rod.Rod.m_fMaxHeight + 1e-3f);
        var landed = rod.Lure!.Transform.Position;
        Assert.True(landed.Y <= RodObject.LandingHeight);
        // The overshoot of one frame shows in depth as well: the lure may pass the target by up to
        // SpeedZ × Frame, plus a little for rounding.
        Assert.InRange(landed.Z, RodObject.CastTarget.Z, RodObject.CastTarget.Z + arc.SpeedZ * Frame + 1e-3f);
        Assert.Equal(RodObject.CastTarget.X, landed.X, 1);
    }

    [Fact]
    public void The_splash_goes_up_0_5_and_2_nearer_than_where_the_lure_stopped()
    {
        using var rod = new RodTestHost();
        var splash = new GameObject("Splash template");
        splash.SetActive(false);
        rod.Rod.SetEffect(splash);
        rod.CastAndLand();

        // The copy carries the template's name and may be inactive like it, so the search includes
        // inactive objects and leaves the template out by reference.
        var spawned = GameObject.EnumerateLoaded(includeInactive: true).Where(o => o.Name == "Splash template")
            .Where(o => o != splash).ToList();
        var copy = Assert.Single(spawned);
        Assert.Equal(rod.Lure!.Transform.Position + new Vector3(0f, 0.5f, -2f), copy.Transform.Position);
    }

    [Fact]
    public void Cast_after_cast_flies_the_one_lure_from_the_tip_and_the_screen_hears_each_landing()
    {
        using var rod = new RodTestHost();
        rod.CastAndLand();
        rod.Host.StepSeconds(1.2f);
        var first = rod.Lure!;
        // Catching puts the lure out of Find's reach without destroying it: the second cast brings
        // back the same object, and a single one of that name is loaded even with inactive objects
        // counted.
        rod.Rod.CatchLure(rod.Mouth);
        rod.Host.Step();
        Assert.Null(rod.Lure);
        // The first cast has already logged its two calls, and the final check expects exactly
        // two.
        rod.Screen.Calls.Clear();

        rod.Rod.Reset();
        var landed = rod.CastAndLand();
        rod.Host.StepSeconds(1.2f);

        Assert.Same(first, rod.Lure);
        Assert.Single(GameObject.EnumerateLoaded(includeInactive: true), o => o.Name == RodObject.LureName);
        Assert.True(rod.Lure!.Transform.Position.Y <= RodObject.LandingHeight);
        Assert.Equal(RodObject.CastTarget.X, rod.Lure.Transform.Position.X, 1);
        AssertCallsAfter(rod.Screen, landed);
    }

    [Fact]
    public void The_screen_hears_600_after_0_4_s_and_501_after_1_s_of_landing()
    {
        using var rod = new RodTestHost();
        var landed = rod.CastAndLand();
        rod.Host.StepSeconds(1.2f);

        AssertCallsAfter(rod.Screen, landed);
    }

    [Fact]
    public void Stopped_game_time_holds_the_flight_and_the_calls()
    {
        using var rod = new RodTestHost();
        rod.Rod.ChangeAnimation(1);
        rod.Host.StepUntil(() => rod.Rod.m_flagFly, maxFrames: 100);
        rod.Host.StepSeconds(0.4f);
        var inFlight = rod.Lure!.Transform.Position;

        Time.TimeScale = 0f;
        // At normal scale these 200 frames would be 3.125 s of flight, so a lure that ignored the
        // time scale would have moved.
        rod.Host.Step(200);
        Assert.Equal(inFlight, rod.Lure.Transform.Position);
        Time.TimeScale = 1f;
        var landed = LandFrom(rod);

        Time.TimeScale = 0f;
        // 300 frames would be about 4.7 s, well past both delays, so the empty list shows that the
        // schedules count scaled game time.
        rod.Host.Step(300);
        Assert.Empty(rod.Screen.Calls);
        Time.TimeScale = 1f;
        rod.Host.StepSeconds(1.2f);
        AssertCallsAfter(rod.Screen, landed);
    }

    [Fact]
    public void A_pause_of_the_application_neither_loses_nor_hurries_the_calls()
    {
        using var rod = new RodTestHost();
        var landed = rod.CastAndLand();
        rod.Host.Step(3);
        rod.Host.Pause(true);
        rod.Host.Pause(false);
        // The first frame after a long time away: the engine caps its game time.
        rod.Host.RunFrame(30f);
        // Uncapped, the 30 s frame would have run past both delays at once.
        Assert.Empty(rod.Screen.Calls);
        rod.Host.StepSeconds(1.2f);
        AssertCallsAfter(rod.Screen, landed);
    }

    [Fact]
    public void A_tip_above_the_apex_still_casts_and_lands()
    {
        // A rod at height 5 has its tip above m_fMaxHeight, where a rise measured to that height
        // would be negative and its square root NaN. The finite checks below guard against that.
        using var rod = new RodTestHost(rodPosition: new Vector3(0.5f, 5f, -4.4f));
        Assert.True(rod.Rod.m_pLureDummy!.Position.Y > rod.Rod.m_fMaxHeight);
        var landed = rod.CastAndLand();

        Assert.True(float.IsFinite(rod.Rod.m_fGravity) && float.IsFinite(rod.Rod.m_fSpeedY));
        var at = rod.Lure!.Transform.Position;
        Assert.True(float.IsFinite(at.X) && float.IsFinite(at.Z));
        Assert.True(at.Y <= RodObject.LandingHeight);
        Assert.Equal(RodObject.CastTarget.Z, at.Z, 0);
        rod.Host.StepSeconds(1.2f);
        AssertCallsAfter(rod.Screen, landed);
    }

    /// <summary>
    /// The time left is 1800 in both rows, so the off row shows that remaining time alone does not
    /// bring the effect up.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_lure_effect_rides_on_the_lure_only_while_it_is_on(bool on)
    {
        using var rod = new RodTestHost();
        SingleTon.MyChar.m_wLureEffect = on;
        // A running effect has time left; one at 0 is ended by the screen's countdown.
        SingleTon.MyChar.m_wLureEffectTime = 1800;
        rod.Rod.ChangeAnimation(1);
        rod.Host.StepUntil(() => rod.Lure is not null, maxFrames: 100);

        var effect = rod.Lure!.GetComponentInChildren<ParticleSystem>();
        Assert.Equal(on, effect is not null);
        Assert.Equal(on, rod.Rod.m_pEffect is not null);
    }

    /// <summary>
    /// Call this only while the lure is in the air: otherwise the condition already holds, and the
    /// time returned is not that of a landing.
    /// </summary>
    private static float LandFrom(RodTestHost rod)
    {
        rod.Host.StepUntil(() => !rod.Rod.m_flagFly, maxFrames: 2000);
        return Time.GameTime;
    }

    // A schedule starts counting in the frame after it is made, arms in the first frame past its end time and
    // calls back in the next.
    private static void AssertCallsAfter(RecordingRodScreen screen, float landed)
    {
        Assert.Equal([RodObject.CallBackLureLanded, RodObject.CallBackBiteWindow], screen.Calls.Select(c => c.Id));
        // Three frames of slack are 3/64 s, so the first call must come 0.4 to about 0.447 s after
        // the landing, and the second 1 to about 1.047 s after it.
        Assert.InRange(screen.Calls[0].Time - landed, 0.4f, 0.4f + 3 * Frame + 1e-4f);
        Assert.InRange(screen.Calls[1].Time - landed, 1f, 1f + 3 * Frame + 1e-4f);
    }
}
