/*
 * Drives an ObjectAIMgr built without an owner, one OnUpdate at a time, and checks which action
 * runs, what stays queued and how the clock and the end flag move. The constructor registers the
 * actions first, since AddEventAI refuses one that was not registered. Tests then add requests
 * through Queue and read the outcome through Current and Queued. Time alone does not end an
 * ordinary action here, so a test calls SetEndAnimation where one has to finish.
 */
using Engine.Diagnostics;
using Game.Tests.Core;
using Game.World.Objects;
using static Game.World.Objects.eObjectAI;

namespace Game.Tests.World.Objects;

/// <summary>The queue on its own (no clip groups): the test says when a clip group has ended.</summary>
public sealed class ActionQueueTests : IDisposable
{
    private readonly CoreTestHost _host = new();
    private readonly ObjectAIMgr _queue = new(null);

    public ActionQueueTests()
    {
        // Stand is registered under kinds 2 and 1, so a lookup that ignored the kind would show
        // up. The variant is 0 for all six entries.
        foreach (var (id, kind) in new[] { (Stand, 2), (Stand, 1), (Move, 2), (Attack, 1), (Hitted, 1), (Die, 1) })
            _queue.AddObjectAI((int)id, 0, (byte)kind, 0.5f);
    }

    public void Dispose() => _host.Dispose();

    private void Queue(eObjectAI id, byte kind) => _queue.AddEventAI((int)id, 0, kind);

    /// <summary>
    /// Null when no action runs, which is how the tests tell an idle queue.
    /// </summary>
    private eObjectAI? Current => _queue.GetCurrentObjectAI() is { } ai ? (eObjectAI)ai.m_nID : null;

    private List<eObjectAI> Queued => _queue.m_list.Select(ai => (eObjectAI)ai.m_nID).ToList();

    [Fact]
    public void A_hit_cuts_in_at_once_dropping_what_was_queued_before_it()
    {
        Queue(Move, 2);
        _queue.OnUpdate(0.1f);
        Assert.Equal(Move, Current);
        Queue(Attack, 1);
        Queue(Move, 2);
        // Move is running here. The next update takes Hitted, throws away the Attack and Move
        // queued ahead of it, and leaves the Stand queued behind it.
        Queue(Hitted, 1);
        Queue(Stand, 2);

        _queue.OnUpdate(0.1f);
        Assert.Equal(Hitted, Current);
        Assert.Equal([Stand], Queued);
        // Starting an action sets the clock to zero without adding the 0.1 of the same step.
        Assert.Equal(0f, _queue.m_fCurTime);
    }

    [Fact]
    public void Emergencies_take_their_turn_in_queue_order_and_each_interrupts_the_last()
    {
        Queue(Die, 1);
        Queue(Hitted, 1);
        _queue.OnUpdate(0.1f);
        Assert.Equal(Die, Current);
        Assert.Equal([Hitted], Queued);
        // SetEndAnimation is not called in between: Hitted cuts Die short instead of waiting for
        // its end.
        _queue.OnUpdate(0.1f);
        Assert.Equal(Hitted, Current);
        Assert.Empty(Queued);
    }

    [Fact]
    public void An_ordinary_action_waits_for_the_running_one_but_not_for_the_standing_loop()
    {
        Queue(Attack, 1);
        Queue(Move, 2);
        _queue.OnUpdate(0.1f);
        Assert.Equal(Attack, Current);
        // Half a second of updates leaves Attack running; only the end flag set below lets Move
        // in.
        for (var i = 0; i < 5; i++) _queue.OnUpdate(0.1f);
        Assert.Equal(Attack, Current);
        _queue.SetEndAnimation();
        _queue.OnUpdate(0.1f);
        Assert.Equal(Move, Current);
        // Starting Move has to clear the flag, or the end of Attack would count as the end of Move
        // too.
        Assert.False(_queue.m_flagEndAnimation);

        // The standing loop gives way at the next step, its clip group ended or not.
        _queue.SetEndAnimation();
        Queue(Stand, 2);
        _queue.OnUpdate(0.1f);
        Assert.Equal(Stand, Current);
        Assert.True(_queue.IsStandAI());
        Queue(Attack, 1);
        _queue.OnUpdate(0.1f);
        Assert.Equal(Attack, Current);
    }

    [Fact]
    public void The_standing_loop_with_nothing_queued_ends_and_the_idle_clock_starts_again()
    {
        Queue(Stand, 2);
        _queue.OnUpdate(0.1f);
        Assert.Equal(Stand, Current);
        // With nothing queued behind it, Stand ends in this update. Its 0.3 is not counted towards
        // idling, so only the two later steps add up: 0.25 + 0.25 = 0.5.
        _queue.OnUpdate(0.3f);
        Assert.Null(Current);
        Assert.Equal(0f, _queue.m_fCurTime);
        _queue.OnUpdate(0.25f);
        _queue.OnUpdate(0.25f);
        Assert.Equal(0.5f, _queue.m_fCurTime, 5);
        Assert.True(_queue.IsEndAI());
    }

    [Fact]
    public void An_action_never_registered_is_refused_with_one_log_line()
    {
        using var log = Log.Capture();
        // Thirty refusals of the same request must leave one warning, so a caller that asks every
        // frame does not flood the log.
        for (var i = 0; i < 30; i++) _queue.AddEventAI((int)Spawn, 3, 1);
        Assert.Empty(_queue.m_list);
        Assert.Equal(["Add Fail Event AI:32 btype:3 bKind:1"],
            log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message));
    }

    [Fact]
    public void Registered_actions_are_found_by_all_three_of_id_variant_and_kind()
    {
        Assert.NotNull(_queue.GetObjectAI((int)Stand, 0, 1));
        // Id and kind match a registered Stand here, but variant 1 does not, and that alone makes
        // the lookup fail.
        Assert.Null(_queue.GetObjectAI((int)Stand, 1, 2));
        _queue.RemoveObjectAI((int)Stand, 0, 1);
        Assert.Null(_queue.GetObjectAI((int)Stand, 0, 1));
        // The kind decides this, not the variant: Stand of kind 2 is the standing loop even as
        // variant 7, while kind 1 is not.
        Assert.True(new ObjectAI((int)Stand, 7, 2, 0f).IsStand());
        Assert.False(new ObjectAI((int)Stand, 0, 1, 0f).IsStand());
        Assert.True(new ObjectAI((int)Die, 0, 1, 0f).IsEmergency());
    }
}
