/*
 * Checks how a fishing line's tension moves under reel input and the state of the fight.
 * Single-frame rules go through StepOnce, which puts the gauge at a given value, runs one frame
 * and returns the change, so a rule is measured apart from where the gauge stood before. The
 * longer tests step one gauge for many frames to see its timers and limits work. Expected changes
 * are written out as arithmetic, so changing a rate in the gauge means working the sums here
 * again.
 */
using Engine.Mathematics;
using Game.Fishing;

namespace Game.Tests.Fishing;

/// <summary>The line tension, frame by frame, on a table of reel inputs and fight events.</summary>
public sealed class TensionGaugeTests
{
    private const float Frame = 1f / 60f;
    // The plain fight's pull per 1/60 s: (20 + 130) x 1.1 x 0.001 x 0.6 / 60.
    private const float PlainRate = 0.00165f;

    private static float StepOnce(float from, TensionFight f, bool drag, TensionGauge? gauge = null)
    {
        // Without a gauge from the caller each call starts with fresh timers. A caller that passes
        // its own keeps the after-effect and factor timers running from call to call, because only
        // Value is overwritten.
        gauge ??= new TensionGauge();
        gauge.Value = from;
        gauge.Step(f, drag, Frame, new RandomSource(1));
        return gauge.Value - from;
    }

    /// <summary>
    /// The with expressions work on a copy, so TensionFight.Plain stays the same for the next row.
    /// </summary>
    private static TensionFight With(Func<TensionFight, TensionFight> change) => change(TensionFight.Plain);

    /// <summary>
    /// The columns are a label, the value before the frame, the fight, whether the reel is pulled,
    /// and the expected change. The rates share 0.001 x 0.6 / 60 = 0.00001 per unit of pull, so the
    /// stronger fish gives (40 + 130) x 1.1 x 0.00001 = 0.00187. Rows at 0.79 show which rule wins:
    /// the flat 0.0004 over the ceiling replaces a reverse or a strike, but the jitter of an
    /// exhausted fish replaces the ceiling rule.
    /// </summary>
    public static TheoryData<string, float, TensionFight, bool, float> OneFrame() => new()
    {
        { "pulled inside the band", 0.5f, TensionFight.Plain, true, PlainRate },
        { "pulled, twice as slow a reel", 0.5f, With(f => f with { AttackSpeed = 0.5f }), true, 2 * PlainRate },
        { "released inside the band", 0.5f, TensionFight.Plain, false, -PlainRate * 2.5f },
        { "released at the slack limit", 0.32f, TensionFight.Plain, false, -0.001f },
        { "released just above the slack limit", 0.3201f, TensionFight.Plain, false, -PlainRate * 2.5f },
        { "released, weakened fish", 0.5f, With(f => f with { HpDistance = 2f }), false, -0.00165f * (0.9f / 1.1f) * 2.9f },
        { "released, tension-down buff", 0.5f, With(f => f with { TensionDown = 1f }), false, -PlainRate * 2.5f * 2f },
        { "released during a tension stop", 0.5f, With(f => f with { TensionStop = true }), false, -PlainRate * 3f },
        { "pulled over the ceiling", 0.79f, TensionFight.Plain, true, 0.0004f },
        { "pulled over the ceiling in a reverse", 0.79f, With(f => f with { ReverseA = -4f }), true, 0.0004f },
        { "pulled over the ceiling in a strike", 0.79f, With(f => f with { Striking = true }), true, 0.0004f },
        { "pulled in a reverse", 0.5f, With(f => f with { ReverseA = -4f }), true, -4 * PlainRate },
        { "released in a reverse", 0.5f, With(f => f with { ReverseA = -4f }), false, -4 * PlainRate * 2.5f },
        { "pulled with the panel shaking", 0.5f, With(f => f with { ShakePlus = 1f }), true, PlainRate / 1.1f },
        { "pulled, stronger fish", 0.5f, With(f => f with { FishStr = 70f }), true, (40f + 130f) * 1.1f * 1e-5f },
        { "pulled during a tension stop, early map", 0.5f, With(f => f with { TensionStop = true }), true, -0.003f },
        { "pulled during a stop, map 7, stronger fish", 0.5f,
            With(f => f with { TensionStop = true, MapId = 7, FishLevel = 60f }), true, -0.003f },
        { "pulled during a stop, map 7, weaker fish", 0.5f,
            With(f => f with { TensionStop = true, MapId = 7, PlayerLevel = 60f }), true, -(51f / 110f / 1000f + 0.003f) },
        { "strike, first point, map 3", 0.5f, With(f => f with { Striking = true, MapId = 3, Attack = 2000f }), true,
            22f * 0.001f * 0.6f / 60f },
        { "strike, all four points, map 3", 0.5f, With(f => f with { Striking = true, MapId = 3, StrikeCount = 4 }), true, 0f },
        { "strike, two points, map 7", 0.5f, With(f => f with { Striking = true, MapId = 7, StrikeCount = 2 }), true,
            30f * 0.8f * 0.001f * 0.6f / 60f },
        { "power strike, two points, map 7", 0.5f,
            With(f => f with { Striking = true, MapId = 7, StrikeCount = 2, PowerStrike = -1f, Attack = 1000f }), true,
            -6f * 0.6f * 31f * 0.8f * 0.001f / 60f },
        { "power strike, all four points, map 7", 0.5f,
            With(f => f with { Striking = true, MapId = 7, StrikeCount = 4, PowerStrike = -1f }), true,
            -7f * 30f * 0.6f * 0.001f * 0.6f / 60f },
        { "strike during a tension stop", 0.5f, With(f => f with { Striking = true, TensionStop = true, MapId = 2 }), true,
            20f * 0.001f * 0.6f / 60f },
        { "exhausted fish jitters", 0.5f, With(f => f with { FishDead = true }), true, -0.0017f },
        { "exhausted fish over the ceiling still jitters", 0.79f, With(f => f with { FishDead = true }), true, -0.0017f },
    };

    [Theory]
    [MemberData(nameof(OneFrame))]
    public void One_frame_moves_the_gauge_by_its_rule(string _, float from, TensionFight fight, bool drag, float change)
    {
        // Six decimals are needed to tell the rules apart, since some changes are as small as
        // 0.00022 a frame.
        Assert.Equal(change, StepOnce(from, fight, drag), 6);
    }

    [Fact]
    public void A_steady_pull_reaches_the_ceiling_in_175_frames_and_fails_30_frames_later()
    {
        var gauge = new TensionGauge();
        var random = new RandomSource(1);
        var frames = 0;
        // About 175 x 0.00165 = 0.289 is covered before the ceiling. From there the pull is the
        // flat 0.0004, and 30 x 0.0004 = 0.012 carries the value out of the band. Both loops
        // together take about 3.4 s, less than the five seconds after which the pull factor is
        // drawn again, so the rate holds still.
        while (gauge.Value < TensionGauge.CeilingFrom) { gauge.Step(TensionFight.Plain, true, Frame, random); frames++; }
        Assert.InRange(frames, 174, 176);
        var more = 0;
        while (!TensionGauge.OutOfBand(gauge.Value)) { gauge.Step(TensionFight.Plain, true, Frame, random); more++; }
        Assert.InRange(more, 29, 32);
    }

    [Fact]
    public void A_second_of_pulling_moves_the_gauge_alike_at_thirty_and_sixty_frames_a_second()
    {
        // One second adds only 60 x 0.00165 = 0.099, which stays well below the ceiling, so this
        // compares the rate that scales with frame time and not the ceiling's rule.
        float Run(int fps)
        {
            var gauge = new TensionGauge();
            for (var i = 0; i < fps; i++) gauge.Step(TensionFight.Plain, true, 1f / fps, new RandomSource(1));
            return gauge.Value;
        }
        Assert.Equal(Run(60), Run(30), 5);
    }

    /// <summary>
    /// The bounds themselves still belong to the band: 0.2 and 0.8 are held, and the line is lost
    /// only beyond them.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.8f, false)]
    [InlineData(0.1999f, true)]
    [InlineData(0.8001f, true)]
    public void The_band_holds_its_bounds(float value, bool lost) => Assert.Equal(lost, TensionGauge.OutOfBand(value));

    [Theory]
    [InlineData(false, 3f)]
    [InlineData(true, 4f)]
    public void The_after_effect_of_a_strike_or_stop_pulls_harder_for_one_second(bool afterStop, float boost)
    {
        var gauge = new TensionGauge();
        gauge.StartAfterEffect(afterStop);
        // StepOnce sets the value back to 0.4 each time, so the boosted pull never nears the
        // ceiling while the gauge's own timer runs on. After a strike the change is 3 x 0.00165 =
        // 0.00495, after a stop 4 x 0.00165 = 0.0066.
        Assert.Equal(boost * PlainRate, StepOnce(0.4f, TensionFight.Plain, true, gauge), 6);
        var frames = 1;
        // The count starts at 1 for the step above, and the limit of 90 ends the loop if the
        // effect never does.
        for (; frames < 90 && gauge.AfterEffect; frames++) StepOnce(0.4f, TensionFight.Plain, true, gauge);
        Assert.InRange(frames, 60, 62);
        Assert.Equal(PlainRate, StepOnce(0.4f, TensionFight.Plain, true, gauge), 6);
    }

    [Fact]
    public void Letting_go_without_a_stop_ends_the_after_effect_but_a_stop_keeps_it()
    {
        var gauge = new TensionGauge();
        gauge.StartAfterEffect(true);
        // The stop has to come first, because the release without one ends the effect for good.
        StepOnce(0.5f, With(f => f with { TensionStop = true }), false, gauge);
        Assert.True(gauge.AfterEffect);
        StepOnce(0.5f, TensionFight.Plain, false, gauge);
        Assert.False(gauge.AfterEffect);
    }

    [Fact]
    public void The_jitter_turns_every_tenth_of_a_second()
    {
        var gauge = new TensionGauge();
        var dead = With(f => f with { FishDead = true });
        var directions = new List<bool>();
        for (var i = 0; i < 30; i++)
        {
            var before = gauge.Value;
            gauge.Step(dead, true, Frame, new RandomSource(1));
            directions.Add(gauge.Value > before);
        }
        // It turns once just over 0.1 s has gone by, and again after the next 0.1 s.
        Assert.All(directions.Take(5), up => Assert.False(up));
        // 0.1 s is six frames, and the windows of three frames leave room for float rounding in
        // the summed time.
        Assert.Contains(true, directions.Skip(5).Take(3));
        Assert.Contains(false, directions.Skip(12).Take(3));
        Assert.InRange(gauge.Value, 0.45f, 0.55f);
    }

    [Fact]
    public void The_pull_factor_is_drawn_again_every_five_seconds_as_one_or_one_point_one()
    {
        var gauge = new TensionGauge { Value = 0.5f };
        var random = new RandomSource(3);
        var seen = new HashSet<float>();
        // 3600 frames are 60 s, or about twelve draws, enough for this seed to give both values.
        // The set compares floats exactly, so the factor must be one of the two constants and
        // nothing between.
        for (var i = 0; i < 60 * 60; i++)
        {
            gauge.Step(TensionFight.Plain, i % 2 == 0, Frame, random);
            seen.Add(gauge.ChangeValue);
            Assert.InRange(gauge.ChangeTime, 0f, TensionGauge.FactorSeconds);
        }
        Assert.Equal(new HashSet<float> { 1.0f, 1.1f }, seen);
    }

    [Fact]
    public void A_reel_speed_of_zero_does_not_make_the_rates_infinite()
    {
        var change = StepOnce(0.5f, With(f => f with { AttackSpeed = 0f }), true);
        Assert.True(float.IsFinite(change));
        // Half the reel speed doubles the rate, so the rate goes by 1 / speed; ten times the plain
        // rate means that a speed of 0 counts as 0.1.
        Assert.Equal(PlainRate * 10f, change, 5);
    }

    /// <summary>
    /// The rows fit strength x (1 + count / 2): 100 with count 1 gives 150, and 33 with count 3
    /// gives 82.5, expected as 82. Outside a challenge the count has no effect.
    /// </summary>
    [Theory]
    [InlineData(100, false, 5, 100f)]
    [InlineData(100, true, 1, 150f)]
    [InlineData(33, true, 3, 82f)]
    public void A_challenge_run_makes_the_fish_stronger(int str, bool challenge, int count, float expected) =>
        Assert.Equal(expected, TensionFight.ChallengeStrength((ushort)str, challenge, (ushort)count));
}
