/*
 * Checks how the line distance of a hooked fish changes from frame to frame, and what happens at
 * the distances where something changes. Each test sets up a FightTestHost, builds a RuleFish on
 * it, writes the fish's fields directly and then steps the fish by hand, so no component or frame
 * loop takes part. InFight skips the swim-in and places the fish at a chosen distance; the swim-in
 * test instead enters through ChangeStatus. Results are read from the fish's fields and from the
 * calls its RecordingFightScreen has recorded.
 */
using Game.World.Fish;
using static Game.World.Fight.FightCallBackIds;

namespace Game.Tests.World.Fight;

public sealed class HookedFishDistanceTests
{
    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(1.0f, true)]
    [InlineData(0.6f, false)]
    [InlineData(0.6f, true)]
    [InlineData(0.2f, true)]
    public void A_second_of_fight_moves_the_line_alike_at_60_and_20_frames(float hpShare, bool reeling)
    {
        using var fight = new FightTestHost();
        // Plays one second on a new fish: frames steps of 1/frames seconds each, so 60 and 20
        // frames cover the same time from the same 30 m.
        float After(int frames)
        {
            var rule = new RuleFish(fight).InFight(30f);
            rule.Fish.m_nMaxHp = 1_000_000;
            rule.Fish.m_nHp = (int)(1_000_000 * hpShare);
            rule.Fish.m_fAttackTime = float.MinValue; // no damage ticks: only the distance moves
            rule.Fish.TugStatus(reeling);
            rule.Step(1f / frames, frames);
            return rule.Fish.m_fDistance;
        }
        var at60 = After(60);
        // Without this check a distance that never moved would pass the comparison below.
        Assert.NotEqual(30f, at60);
        Assert.Equal(at60, After(20), 3);
    }

    [Fact]
    public void Danger_shows_from_exactly_ninety_per_cent_of_the_line_and_the_line_snaps_at_its_length()
    {
        using var fight = new FightTestHost();
        // The spent, tension-stopped fish keeps its distance during a step, so each limit is
        // tested at the value written here and not at one the step has shifted.
        var rule = Exhausted(fight, 0.9f, out var line);
        rule.Step(1f / 60f);
        Assert.True(rule.Fish.m_flagDanger);
        Assert.Equal(0, rule.Screen.DistanceFails);

        // One centimetre under the danger share must clear the flag set by the step before, which
        // shows that danger is judged anew in each step.
        rule.Fish.m_fDistance = HookedFish.DangerShare * line - 0.01f;
        rule.Step(1f / 60f);
        Assert.False(rule.Fish.m_flagDanger);

        // The snap needs the full length: 0.01 short of it reports nothing, exactly at it reports
        // one DistanceFail.
        rule.Fish.m_fDistance = line - 0.01f;
        rule.Step(1f / 60f);
        Assert.Equal(0, rule.Screen.DistanceFails);
        rule.Fish.m_fDistance = line;
        rule.Step(1f / 60f);
        Assert.Equal(1, rule.Screen.DistanceFails);
        Assert.True(rule.Fish.m_flagDanger);
    }

    /// <summary>
    /// With the same reverse of -3.5 and the same reeling, the HP share alone decides: 0.6 and 0.2
    /// fall in the bands that push out, while 0.95 and 0.4 lie outside them and still pull in.
    /// </summary>
    [Theory]
    [InlineData(0.6f, true)]
    [InlineData(0.2f, true)]
    [InlineData(0.95f, false)]
    [InlineData(0.4f, false)]
    public void A_reverse_turns_reeling_into_a_slight_push_out_in_two_bands(float hpShare, bool pushedOut)
    {
        using var fight = new FightTestHost();
        var rule = new RuleFish(fight).InFight(30f);
        rule.Fish.m_nMaxHp = 1_000_000;
        rule.Fish.m_nHp = (int)(1_000_000 * hpShare);
        rule.Fish.m_fAttackTime = float.MinValue;
        rule.Fish.TugStatus(true);
        rule.Events.m_fReverseA = -3.5f;
        rule.Step(1f / 60f);
        var moved = rule.Fish.m_fDistance - 30f;
        // The push must be above zero yet no more than 0.01 in a single frame, so a fish that
        // merely stands still fails as well.
        if (pushedOut) Assert.InRange(moved, 1e-6f, 0.01f);
        else Assert.True(moved < -0.01f, $"moved {moved}");
    }

    [Fact]
    public void The_exhaustion_stage_never_goes_back_to_zero_within_the_fight()
    {
        using var fight = new FightTestHost();
        var rule = new RuleFish(fight).InFight(30f);
        rule.Fish.m_nMaxHp = 1000;
        // Each entry depends on the stage left by the one before: 800 HP keeps stage 2, 200 drops
        // it to 1, and 950, which gave 0 at the start, now leaves it at 1.
        rule.Fish.m_fAttackTime = float.MinValue;
        (int Hp, float Stage)[] path = [(950, 0f), (200, 1f), (50, 2f), (800, 2f), (200, 1f), (950, 1f)];
        foreach (var (hp, stage) in path)
        {
            rule.Fish.m_nHp = hp;
            rule.Step(1f / 60f);
            Assert.Equal(stage, rule.Fish.m_fHpDistance);
        }
    }

    [Fact]
    public void A_fish_reeled_below_the_landing_distance_lands_on_the_next_frame()
    {
        using var fight = new FightTestHost();
        var rule = new RuleFish(fight).InFight(2.6f, hp: 10);
        rule.Fish.m_fAttackTime = float.MinValue;
        rule.Fish.TugStatus(true);
        rule.Step(1f / 60f);
        // The first step pulls the distance from 2.6 to exactly 0 but leaves the status at fight;
        // the landing is decided in the following step, which also reports FishLanded once.
        Assert.Equal(0f, rule.Fish.m_fDistance);
        Assert.True(rule.Fish.m_vFishPos.Z > HookedFish.LandingDepth);
        Assert.Equal(HookedFish.StatusFight, rule.Fish.m_nStatus);

        rule.Step(1f / 60f);
        Assert.Equal(HookedFish.StatusLanded, rule.Fish.m_nStatus);
        Assert.Equal([FishLanded], rule.Screen.Ids);
    }

    [Fact]
    public void A_power_strike_pulls_in_faster_by_the_strikes_landed()
    {
        using var fight = new FightTestHost();
        // Measures one frame's pull from 100 m on a new fish. The two runs differ just in the sign
        // of m_fPowerStrike, where -1 is the power strike.
        float PullIn(bool power)
        {
            var rule = new RuleFish(fight).InFight(100f, startDistance: 120f);
            rule.Fish.m_fAttackTime = float.MinValue;
            rule.Fish.TugStatus(true);
            rule.Screen.m_flagStriking = true;
            rule.Screen.m_nStrikingCount = 2;
            rule.Events.m_flagStriking = true;
            rule.Events.m_fPowerStrike = power ? -1f : 1f;
            rule.Step(1f / 60f);
            return 100f - rule.Fish.m_fDistance;
        }
        // With two strikes landed the power strike pulls 2.5 times as far as the plain one.
        Assert.Equal(2.5f, PullIn(true) / PullIn(false), 3);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void The_swim_in_ends_in_the_fight_at_the_start_distance(float dt)
    {
        using var fight = new FightTestHost();
        var rule = new RuleFish(fight);
        rule.Fish.ChangeStatus(HookedFish.StatusApproach);
        // ChangeStatus places the fish at once, before any step: the model at depth 10 and the
        // distance at 11.
        Assert.Equal(10f, rule.Fish.m_vModelPos.Z);
        Assert.Equal(11f, rule.Fish.m_fDistance);
        // Counts the steps taken until the status leaves the approach; the cap of 1000 keeps a
        // swim-in that never ends from hanging the test.
        var frames = 0;
        while (rule.Fish.m_nStatus == HookedFish.StatusApproach && frames++ < 1000) rule.Step(dt);
        // Level 1 fish against the 120 m starting line: 10 x level + 30.
        Assert.Equal(40f, rule.Fish.m_fStartDistance);
        Assert.Equal(40f, rule.Fish.m_fDistance);
        Assert.Equal(15f, rule.Fish.m_vFishPos.Z);
        // Both frame rates must need about two seconds, that is roughly 120 steps at 1/60 or 40 at
        // 1/20.
        Assert.Equal(2f, frames * dt, 1);
    }

    /// <summary>
    /// A level 33 fish asks for 10 x 33 + 30 = 360. The 600 line allows that, while the 120 line
    /// holds it down to 111.
    /// </summary>
    [Theory]
    [InlineData(120, 33, 111f)]
    [InlineData(600, 33, 360f)]
    public void The_start_distance_follows_the_line_and_the_fish(int lineStat, int fishLevel, float expected)
    {
        using var fight = new FightTestHost();
        var rule = new RuleFish(fight);
        fight.Profile.m_wItemData[3] = (ushort)lineStat;
        rule.Fish.m_pFishTemplate!.m_wLevel = (ushort)fishLevel;
        // This stays at 120 in both rows, so the difference in the result comes from
        // m_wItemData[3].
        rule.Fish.m_fMaxLineDistance = 120f;
        Assert.Equal(expected, rule.Fish.StartDistance(), 3);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void The_spent_duel_fish_is_reeled_to_the_boat_and_no_further(float dt)
    {
        using var fight = new FightTestHost();
        var rule = new RuleFish(fight, duel: true).InFight(50f, startDistance: 114f);
        rule.Fish.m_fMaxLineDistance = 120f;
        rule.Fish.m_nMaxHp = 1000;
        // The listed damage equals the fish's 1000 max HP, and that is what spends a duel fish
        // here; the test leaves m_nHp alone.
        fight.Profile.m_MultiPlayerInfoList = [new() { Damage = 1000 }];
        rule.Fish.TugStatus(true);
        rule.Step(dt);
        // One step takes it from 50 to exactly 0 and not below, even at the short frame; the
        // landing follows a step later.
        Assert.Equal(0f, rule.Fish.m_fDistance);
        rule.Step(dt);
        Assert.Equal(HookedFish.StatusLanded, rule.Fish.m_nStatus);
    }

    [Fact]
    public void The_label_reads_metres_or_yards()
    {
        Assert.Equal("45.5m", HookedFish.DistanceText(45.5f, usaUnit: false));
        // 45.5 m x 1.0936 is 49.76, shown with one decimal. The damage text below shows ten times
        // its input, so 100 reads as 1.0K.
        Assert.Equal("49.8yd", HookedFish.DistanceText(45.5f, usaUnit: true));
        Assert.Equal("1.0K", HookedFish.TotalDamageText(100f));
    }

    /// <summary>A spent fish in a tension stop, not reeled: the one state in which the distance stays put.</summary>
    private static RuleFish Exhausted(FightTestHost fight, float share, out float line)
    {
        // The line length is known once the fish is built, so it is read first and the fight
        // distance is then set as a share of it.
        var rule = new RuleFish(fight);
        line = rule.Fish.m_fMaxLineDistance;
        rule.InFight(share * line, hp: 0);
        rule.Events.m_flagTensionStop = true;
        return rule;
    }
}
