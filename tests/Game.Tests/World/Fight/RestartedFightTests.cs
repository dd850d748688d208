/*
 * Compares reused fight objects with newly built ones. PlayedFight first leaves a fish and its
 * EventMgr in a used state with an event still running, then the tests call Restart on them and
 * AssertSameFields compares every field by reflection. The order matters: the fish is restarted
 * first, then given its template, and the timeline is restarted on it last. Further tests cover
 * event ends left over from the last fight and the copying of fish records.
 */
using System.Collections;
using System.Reflection;
using Game.Core;
using Game.Core.Tables;
using Game.World.Fight;
using Game.World.Fish;

namespace Game.Tests.World.Fight;

/// <summary>
/// A kept model's next fish, and a screen's next timeline, start on the last ones' objects: they must be, field
/// for field, what new ones would be, or the next catch plays differently from the first.
/// </summary>
public sealed class RestartedFightTests
{
    // Every instance field of the type, arrays and lists by their items, except those named.
    private static void AssertSameFields<T>(T expected, T actual, params string[] skipped) where T : class
    {
        // Reflection does not return a base class's private fields through the derived type, so
        // each level is visited and asked for its own fields. The walk starts at T, so fields of a
        // more derived runtime type are not compared.
        for (var type = typeof(T); type is not null && type != typeof(object); type = type.BaseType)
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (skipped.Contains(field.Name)) continue;
                var (e, a) = (field.GetValue(expected), field.GetValue(actual));
                // Arrays and lists compare by reference under Equals, so their items are compared
                // instead; a string is enumerable too but already compares by value. Other objects
                // must be the same instance or define their own Equals, which is why both sides
                // are built with the same screen and fish.
                if (e is IEnumerable items && e is not string)
                    Assert.True(items.Cast<object?>().SequenceEqual(((IEnumerable)a!).Cast<object?>()), $"{type.Name}.{field.Name} differs");
                else Assert.True(Equals(e, a), $"{type.Name}.{field.Name}: expected {e}, got {a}");
            }
    }

    // A fight played a while: damage dealt, a leap, the timeline moved on with an event still to end.
    private static (HookedFish Fish, EventMgr Events) PlayedFight(FightTestHost fight, RecordingFightScreen screen)
    {
        // The fish needs its template before the timeline is built on it, and the timeline must be
        // attached before the fight status starts.
        var fish = new HookedFish(fight.Profile, screen, vsMode: false);
        fish.SetFishTemplate(GlobalData.g_FishTemplateMgr.GetTemplate(1)!);
        var events = new EventMgr(screen, fish);
        fish.SetEventMgr(events);
        fish.ChangeStatus(HookedFish.StatusFight);
        fish.TugStatus(true);
        fish.m_fLeapLength = 2.5f;
        // 200 steps are about 3.3 seconds, with the event score raised on every tenth step, 20
        // times in all.
        for (var i = 0; i < 200; i++)
        {
            fish.Step(1f / 60f);
            if (i % 10 == 0) events.PlusEventScore();
        }
        // Raising the score from 17 is meant to leave an event open. The two asserts guard that,
        // since an idle timeline would let the restart tests pass without testing anything.
        events.m_nEventScore = 17;
        events.PlusEventScore();
        Assert.True(events.m_flagEvent, "the played fight has no event running");
        Assert.NotEqual(0, events.PendingEndCount);
        return (fish, events);
    }

    [Fact]
    public void A_restarted_fish_and_timeline_are_what_new_ones_would_be()
    {
        using var fight = new FightTestHost();
        var screen = new RecordingFightScreen();
        var (fish, events) = PlayedFight(fight, screen);
        var otherScreen = new RecordingFightScreen();

        Assert.True(fish.CanRestartFor(fight.Profile));
        // Compared before a template is set, because a new fish has none yet. Another screen is
        // passed so that a reference to the old one would show.
        fish.Restart(otherScreen, vsMode: false);
        AssertSameFields(new HookedFish(fight.Profile, otherScreen, vsMode: false), fish, "_spareRecord");

        fish.SetFishTemplate(GlobalData.g_FishTemplateMgr.GetTemplate(2)!);
        Assert.True(events.CanRestartFor(fish));
        Assert.Same(events, events.Restart(otherScreen, fish));
        // The two skipped fields belong to the scheduled event ends; the count below checks
        // separately that none is left waiting.
        AssertSameFields(new EventMgr(otherScreen, fish), events, "_pendingEnds", "_onEnd");
        Assert.Equal(0, events.PendingEndCount);
    }

    [Fact]
    public void The_last_fights_event_end_never_reaches_the_restarted_timeline()
    {
        using var fight = new FightTestHost();
        var screen = new RecordingFightScreen();
        var (fish, events) = PlayedFight(fight, screen);
        fish.Restart(screen, vsMode: false);
        fish.SetFishTemplate(GlobalData.g_FishTemplateMgr.GetTemplate(1)!);
        events.Restart(screen, fish);
        // The restarted timeline reports to the same screen, so what the played fight recorded
        // must be dropped first.
        screen.Ids.Clear();

        // Time passes on the host alone and the fish is not stepped, so a StrikeClose here could
        // come only from an end scheduled in the last fight.
        fight.Host.StepSeconds(10f);

        Assert.DoesNotContain(FightCallBackIds.StrikeClose, screen.Ids);
        Assert.False(events.m_flagEvent);
    }

    [Fact]
    public void The_next_fishs_record_is_written_into_the_last_fishs_copy_and_the_table_stays_as_loaded()
    {
        using var fight = new FightTestHost();
        var fish = new HookedFish(fight.Profile, new RecordingFightScreen(), vsMode: false);
        var first = GlobalData.g_FishTemplateMgr.GetTemplate(1)!;
        var second = GlobalData.g_FishTemplateMgr.GetTemplate(2)!;
        // Taken before the fish sees the record, so that a later write to the table's own object
        // can be detected.
        var secondAsLoaded = second.Copy();
        fish.SetFishTemplate(first);
        var firstCopy = fish.m_pFishTemplate!;

        fish.Restart(null, vsMode: false);
        fish.SetFishTemplate(second);

        // The same copy object now holds the second fish's values, so a reference to
        // m_pFishTemplate kept across a restart changes its content.
        Assert.Same(firstCopy, fish.m_pFishTemplate);
        Assert.NotSame(second, fish.m_pFishTemplate);
        Assert.Equal(second.m_wRefID, fish.m_pFishTemplate!.m_wRefID);
        AssertSameFields(secondAsLoaded, second);
    }

    /// <summary>
    /// The field-by-field comparison catches a field that one of the two copying methods leaves
    /// out, provided record 3 holds something other than the default there.
    /// </summary>
    [Fact]
    public void A_record_copied_into_another_is_the_same_as_its_own_copy()
    {
        using var fight = new FightTestHost();
        var record = GlobalData.g_FishTemplateMgr.GetTemplate(3)!;
        AssertSameFields(record.Copy(), record.CopyInto(new FishTemplate()));
    }
}
