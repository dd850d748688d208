/*
 * Runs complete fights in which the check screen reels and rests in turn, and judges them by what
 * is sampled from the fish frame by frame. Reel supplies the pattern and shortens the hook delay,
 * so the fight starts by itself and the tests only step the host. The wait conditions double as
 * samplers: they note distance, stage or danger each time they are evaluated, then report whether
 * the fight is over.
 */
using Game.World.Fish;
using static Game.World.Fight.FightCallBackIds;

namespace Game.Tests.World.Fight;

/// <summary>Whole fights on the headless host, the check screen reeling by a fixed pattern.</summary>
public sealed class FightRunTests
{
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void A_reeled_fish_swims_in_fights_and_comes_to_the_boat(float dt)
    {
        using var fight = new FightTestHost(dt, seed: 12, configure: Reel(2f, 0.5f));
        var distances = new List<float>();
        var stages = new HashSet<int>();
        // Stops on a snapped line as well, so a lost fight fails at the landing check below
        // instead of using up the 300 s limit.
        fight.Host.StepUntil(() =>
        {
            distances.Add(fight.Fish.m_fDistance);
            stages.Add(fight.Fish.m_nStatus);
            return fight.Screen.Landed || fight.Screen.LineSnapped;
        }, (int)(300f / dt));

        Assert.True(fight.Screen.Landed);
        Assert.Equal([HookedFish.StatusIdle, HookedFish.StatusApproach, HookedFish.StatusFight, HookedFish.StatusLanded],
            stages.Order());
        Assert.Equal(0f, fight.Fish.m_fDistance);
        Assert.Equal(FishLanded, fight.Ids.Last());
        // The fish must land alive but with at least a quarter of its HP gone, so the landing does
        // not depend on exhausting it.
        Assert.InRange(fight.Fish.m_nHp, 1, fight.Fish.m_nMaxHp * 3 / 4);
        Assert.Contains(DamageShare, fight.Ids);
        Assert.Contains(StrikeOpen, fight.Ids);
        // The fish ran out while the player rested: the distance rose as well as fell.
        Assert.Contains(distances.Zip(distances.Skip(1)), pair => pair.Second > pair.First + 1e-4f);
    }

    [Fact]
    public void The_same_seed_replays_the_fight_frame_by_frame()
    {
        // Compares the floats exactly: one random draw more or fewer in a run would shift the
        // values after it. The other seed shows that the seed has an effect at all.
        var first = Distances(seed: 21);
        Assert.Equal(first, Distances(seed: 21));
        Assert.NotEqual(first, Distances(seed: 22));
    }

    [Fact]
    public void A_fish_left_to_run_snaps_the_line_after_the_danger_mark()
    {
        using var fight = new FightTestHost(1f / 20f, configure: Reel(0f, 1f));
        var dangerBeforeSnap = false;
        fight.Host.StepUntil(() =>
        {
            // Looks at the danger flag only while the line holds, so a flag raised in the snapping
            // frame itself does not count.
            if (!fight.Screen.LineSnapped) dangerBeforeSnap |= fight.Fish.m_flagDanger;
            return fight.Screen.LineSnapped;
        }, 20 * 300);
        Assert.True(dangerBeforeSnap);
        Assert.True(fight.Fish.m_fDistance >= fight.Fish.m_fMaxLineDistance);
        Assert.Equal(HookedFish.StatusEscaped, fight.Fish.m_nStatus);
    }

    private static List<(float, float)> Distances(int seed)
    {
        using var fight = new FightTestHost(1f / 20f, seed, configure: Reel(1.5f, 1f));
        var frames = new List<(float, float)>();
        for (var i = 0; i < 20 * 60 && !fight.Screen.Landed; i++)
        {
            fight.Host.Step();
            frames.Add((fight.Fish.m_fDistance, fight.Fish.m_vFishPos.X));
        }
        return frames;
    }

    /// <summary>
    /// Returns a setup action which the fight host applies after its own defaults, so the 0.2 s
    /// here replaces the very long hook delay that otherwise keeps a fight from starting.
    /// </summary>
    private static Action<Game.World.Fight.Check.FightCheckScreen> Reel(float reel, float rest) => screen =>
    {
        screen.HookDelay = 0.2f;
        screen.ReelSeconds = reel;
        screen.RestSeconds = rest;
    };
}
