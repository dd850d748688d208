/*
 * Checks the event timeline of a fight: a counter that PlusEventScore raises, and that starts
 * strikes, reverses and buffs at certain values. Most tests set the counter one below the value of
 * interest, call PlusEventScore once, then look at the flags and at the callback ids the check
 * screen received. NewTimeline installs the new EventMgr on the hooked fish, and StepUntilIdle
 * follows the one installed last, so a test must finish with one timeline before it asks for
 * another. The host's fight is not begun here, so the tests set the fish's distance, HP and
 * reeling by hand.
 */
using Engine.Core;
using Game.World.Fight;
using static Game.World.Fight.FightCallBackIds;

namespace Game.Tests.World.Fight;

public sealed class EventMgrTests
{
    [Theory]
    [InlineData(1f / 60f, false, 0f, 3f)]
    [InlineData(1f / 20f, false, 0f, 3f)]
    [InlineData(1f / 60f, true, 10f, 3.9f)]
    [InlineData(1f / 20f, true, 10f, 3.9f)]
    public void A_strike_window_lasts_its_time_and_blocks_the_timeline(float frameTime, bool capsule, float stkTime,
        float seconds)
    {
        using var fight = new FightTestHost(frameTime);
        fight.Profile.isApplyCapsuleItemSTime = capsule;
        fight.Profile.m_wStkTime = stkTime;
        var events = fight.NewTimeline(map: 6, rarity: 4);
        events.m_nEventScore = 17;

        // Raises the counter from 17 to 18, which opens a strike. The ten calls that follow leave
        // it at 18 because a running event blocks counting; once the window closes, the next call
        // gives 19.
        events.PlusEventScore();
        Assert.True(events.m_flagStriking);
        Assert.True(fight.Fish.IsLeaping);
        Assert.Equal([StrikeOpen], fight.EventIds);
        for (var i = 0; i < 10; i++) events.PlusEventScore();
        Assert.Equal(18, events.m_nEventScore);

        var frames = fight.Host.StepUntil(() => !events.m_flagEvent);
        // The schedule starts a frame late and calls back a frame after its end time has passed.
        Assert.InRange(frames * frameTime, seconds, seconds + 3 * frameTime + 1e-4f);
        Assert.Equal([StrikeOpen, StrikeClose], fight.EventIds);
        events.PlusEventScore();
        Assert.Equal(19, events.m_nEventScore);
    }

    [Fact]
    public void A_long_fight_starts_events_only_at_its_steps_and_ends_each_before_the_next_begins()
    {
        using var fight = new FightTestHost(1f / 20f, seed: 5);
        var events = fight.NewTimeline(map: 7, rarity: 4);
        // Keeps the HP far above the five per cent below which the timeline stops counting, so
        // that the 400 calls are not cut short.
        fight.Fish.m_nMaxHp = fight.Fish.m_nHp = 1_000_000;
        fight.Fish.m_fDistance = 10_000f;
        // Reverses start only while the player reels, so without this some steps would stay
        // silent.
        fight.Fish.TugStatus(true);
        var started = new List<int>();
        for (var count = 0; count < 400; count++)
        {
            events.PlusEventScore();
            if (!events.m_flagEvent) continue;
            started.Add(events.m_nEventScore);
            // Lets the event end before the next count; otherwise the following calls would be
            // swallowed and the loop would cover less of the timeline.
            fight.StepUntilIdle();
        }

        Assert.All(started, step => Assert.Contains(step, EventMgr.EventSteps));
        // The strike steps and the group steps start something every time round.
        foreach (var step in new[] { 9, 18, 41, 67, 73, 113 }) Assert.Contains(step, started);
        // The counter wraps from 124 back to 20, so the early steps come once and the later ones again and again.
        Assert.Single(started, 9);
        // A round from 20 to the wrap at 124 is 104 counts, so 400 calls leave room to pass 73 at
        // least three times.
        Assert.True(started.Count(s => s == 73) >= 3);

        // Id of the event that is open, or 0 for none. An opening id is accepted only at 0, and a
        // closing id only if it belongs to the one that is open, which proves that events neither
        // overlap nor end twice.
        var open = 0;
        foreach (var id in fight.EventIds)
        {
            if (id is StrikeOpen or TensionStopBegin or BuffBegin)
            {
                Assert.Equal(0, open);
                open = id;
                continue;
            }
            Assert.Equal(open switch { StrikeOpen => StrikeClose, TensionStopBegin => TensionStopEnd, _ => BuffEnd }, id);
            open = 0;
        }
        Assert.Equal(0, open);
    }

    /// <summary>
    /// The counter is raised first and the jump applied to the result: on map 3, 21 becomes 22 and
    /// is sent to 7, while on map 6 it stays at 22. The duel row shows 15 kept where a single fight
    /// goes on to 17.
    /// </summary>
    [Theory]
    [InlineData(3, 1, false, 21, 7)]
    [InlineData(6, 1, false, 21, 22)]
    [InlineData(2, 4, false, 14, 17)]
    [InlineData(2, 4, true, 14, 15)]
    [InlineData(1, 4, false, 29, 34)]
    [InlineData(6, 2, false, 46, 20)]
    [InlineData(6, 3, false, 85, 45)]
    [InlineData(4, 4, false, 61, 65)]
    [InlineData(6, 4, false, 123, 20)]
    public void Jumps_send_the_counter_elsewhere(int map, int rarity, bool duel, int before, int after)
    {
        using var fight = new FightTestHost();
        var events = fight.NewTimeline((ushort)map, (byte)rarity, duel: duel);
        fight.Fish.TugStatus(true);
        events.m_nEventScore = before;
        events.PlusEventScore();
        Assert.Equal(after, events.m_nEventScore);
    }

    /// <summary>
    /// The level difference is subtracted before the counter is compared with a step. The strike
    /// step 18 is thus reached at 19 by a fish one level above the player and at 17 by one a level
    /// below.
    /// </summary>
    [Theory]
    [InlineData(1, 19)]
    [InlineData(0, 18)]
    [InlineData(-1, 17)]
    public void A_stronger_fish_reaches_each_step_a_count_later(int levelAbovePlayer, int scoreAtStrike)
    {
        using var fight = new FightTestHost();
        fight.Profile.m_wLevel = 10;
        var events = fight.NewTimeline(map: 6, rarity: 4, level: (ushort)(10 + levelAbovePlayer));
        Assert.Equal(levelAbovePlayer, events.m_nCorrection);
        // Starts below the earliest expected strike, 17, so that the loop meets the strike step in
        // all three cases.
        events.m_nEventScore = 16;
        while (!events.m_flagStriking) events.PlusEventScore();
        Assert.Equal(scoreAtStrike, events.m_nEventScore);
    }

    /// <summary>
    /// Five per cent of 1000 HP is 50: at exactly 50 the call still counts, at 49 it leaves the
    /// counter at 0.
    /// </summary>
    [Theory]
    [InlineData(50, 1)]
    [InlineData(49, 0)]
    public void The_timeline_stops_below_five_per_cent_of_the_fish(int hp, int counted)
    {
        using var fight = new FightTestHost();
        var events = fight.NewTimeline(map: 6, rarity: 4);
        fight.Fish.m_nMaxHp = 1000;
        fight.Fish.m_nHp = hp;
        events.PlusEventScore();
        Assert.Equal(counted, events.m_nEventScore);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void A_reverse_runs_only_for_a_reeling_player(float frameTime)
    {
        using var fight = new FightTestHost(frameTime);
        var events = fight.NewTimeline(map: 3, rarity: 4);
        events.m_nEventScore = 14;
        events.PlusEventScore();
        Assert.False(events.m_flagEvent);
        Assert.False(fight.Fish.IsLeaping);

        // The first attempt used up the step without starting anything, so the counter is put back
        // for the attempt with a reeling player.
        events.m_nEventScore = 14;
        fight.Fish.TugStatus(true);
        events.PlusEventScore();
        Assert.Equal(-3.5f, events.m_fReverseA);
        fight.StepUntilIdle();
        Assert.Equal(1f, events.m_fReverseA);
        Assert.Equal([BuffBegin, BuffEnd], fight.EventIds);
    }

    [Fact]
    public void A_draw_of_nothing_starts_no_event_and_no_leap()
    {
        using var fight = new FightTestHost(seed: 3);
        var events = fight.NewTimeline(map: 6, rarity: 4);
        int nothing = 0, something = 0;
        for (var trial = 0; trial < 40; trial++)
        {
            // The call raises this to 80, a step whose random draw may come up empty. Forty trials
            // with a fixed seed must show both outcomes.
            events.m_nEventScore = 79;
            events.PlusEventScore();
            if (events.m_flagEvent)
            {
                something++;
                Assert.True(fight.Fish.IsLeaping);
                fight.StepUntilIdle();
            }
            else
            {
                nothing++;
                Assert.False(fight.Fish.IsLeaping);
            }
            // Gives a leap from this trial time to finish, as an empty draw in the next one
            // requires a fish that is not leaping.
            fight.Host.StepSeconds(3f);
        }
        Assert.True(nothing > 0 && something > 0, $"{nothing} empty draws, {something} events");
    }

    [Fact]
    public void Every_group_end_leaves_the_fish_as_it_was()
    {
        using var fight = new FightTestHost(1f / 20f, seed: 9);
        var events = fight.NewTimeline(map: 7, rarity: 4);
        var distanceBuffs = 0;
        for (var trial = 0; trial < 30; trial++)
        {
            foreach (var step in new[] { 9, 41, 67, 113 })
            {
                fight.Fish.m_nHp = fight.Fish.m_nMaxHp;
                // Calls the group draw directly for a given step, without moving the counter. The
                // values it sets are visible at once, so the distance buff has to be noted before
                // StepUntilIdle clears it.
                events.OnBuff(step);
                if (events.m_fDistanceUp > 0f) distanceBuffs++;
                fight.StepUntilIdle();
                Assert.Equal((1f, 0f, 0f, 0f),
                    (events.m_fFishPower, events.m_fTensionUp, events.m_fTensionDown, events.m_fDistanceUp));
            }
        }
        // Without at least one distance buff among the draws, the check that it is cleared would
        // prove nothing; the lines after it test the reset alone with a value set by hand.
        Assert.True(distanceBuffs > 0);
        events.m_fDistanceUp = 2f;
        events.ResetGroupA();
        Assert.Equal(0f, events.m_fDistanceUp);
    }

    [Fact]
    public void An_hp_recovery_heals_a_share_of_the_fish_at_once()
    {
        using var fight = new FightTestHost(seed: 2);
        var events = fight.NewTimeline(map: 5, rarity: 4);
        fight.Fish.m_nMaxHp = 1000;
        // Draws until a recovery turns up, 1 meaning that none has. The share is not put back when
        // the event ends, so it can still be read after StepUntilIdle.
        for (var trial = 0; trial < 200 && events.m_fFishHpRecovery == 1f; trial++)
        {
            fight.Fish.m_nHp = 100;
            events.OnBuff(113);
            fight.StepUntilIdle();
        }
        Assert.Equal(0.5f, events.m_fFishHpRecovery);
        // 100 HP plus half of 1000 gives 600. Further down, 900 plus a quarter would be 1150 and
        // is held at the maximum of 1000.
        Assert.Equal(600, fight.Fish.m_nHp);
        fight.Fish.m_nHp = 900;
        fight.Fish.SetFishHP(0.25f);
        Assert.Equal(1000, fight.Fish.m_nHp);
    }

    [Fact]
    public void A_reset_cancels_the_running_event_so_nothing_fires_into_the_next_fight()
    {
        using var fight = new FightTestHost();
        var events = fight.NewTimeline(map: 6, rarity: 4);
        events.m_nEventScore = 17;
        events.PlusEventScore();
        Assert.Equal(1, events.PendingEndCount);

        events.EventReset();
        // Longer than the 3 s strike window, so a close that was still scheduled would have fired
        // by now.
        fight.Host.StepSeconds(5f);
        Assert.Equal([StrikeOpen], fight.EventIds);
        Assert.Equal(0, events.PendingEndCount);
        Assert.False(events.m_flagStriking);
        // Shows that the reset also returned the counter to 0 and left the timeline ready to
        // count.
        events.PlusEventScore();
        Assert.Equal(1, events.m_nEventScore);
    }

    [Fact]
    public void Removing_the_fish_cancels_its_pending_events()
    {
        using var fight = new FightTestHost();
        var events = fight.NewTimeline(map: 6, rarity: 4);
        events.m_nEventScore = 17;
        events.PlusEventScore();
        // The EventMgr object outlives the fish in this test, so its count of pending ends can
        // still be read after the schedule is dropped.
        EngineObject.Destroy(fight.FishObject.GameObject);
        fight.Host.StepSeconds(5f);
        Assert.Equal([StrikeOpen], fight.EventIds);
        Assert.Equal(0, events.PendingEndCount);
    }

    [Fact]
    public void The_duel_ignores_the_distance_and_never_draws_the_far_strike()
    {
        using var fight = new FightTestHost(seed: 4);
        var events = fight.NewTimeline(map: 3, rarity: 4, duel: true);
        fight.Fish.m_fDistance = 0f;
        for (var trial = 0; trial < 30; trial++)
        {
            // Step 13 is drawn thirty times at distance 0, and the striking distance must stay 0
            // in each draw.
            events.m_nEventScore = 12;
            events.PlusEventScore();
            Assert.Equal(0f, events.m_fStrikingDistance);
            fight.StepUntilIdle();
        }
        // Step 93 opens a strike that sets the power to -1 for as long as it runs; its end returns
        // it to 1.
        events.m_nEventScore = 92;
        events.PlusEventScore();
        Assert.True(events.m_flagStriking);
        Assert.Equal(-1f, events.m_fPowerStrike);
        fight.StepUntilIdle();
        Assert.Equal(1f, events.m_fPowerStrike);

        var single = fight.NewTimeline(map: 3, rarity: 4);
        single.m_nEventScore = 24;
        single.PlusEventScore();
        Assert.False(single.m_flagEvent);
    }
}
