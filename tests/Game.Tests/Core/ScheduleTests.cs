/*
 * Checks the timed callbacks of GlobalData frame by frame: one-shot schedules, the older
 * TimeCallBackObject, and schedules whose objects are reused. Each test starts a CoreTestHost,
 * arms schedules that point at a CallRecorder, steps the host, and reads which ids arrived and in
 * which frame. A new schedule takes its start time in the first step after it is made, so many
 * tests step once before they count frames or remove anything. A reused schedule goes inactive
 * after firing or being cancelled, and a ticket tells one arming of it from the next.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Game.Core;

namespace Game.Tests.Core;

// Frames last 1/64 s here, so that game time adds up exactly.
public sealed class ScheduleTests
{
    /// <summary>
    /// Has to equal the host's own step: the first test steps once from 10 - 1/64 and expects
    /// exactly 10.
    /// </summary>
    private const float Frame = 1f / 64f;

    [Fact]
    public void A_schedule_calls_back_on_the_frame_after_game_time_passed_its_end()
    {
        using var core = new CoreTestHost();
        // The small tolerance is far below one frame, so stepping stops at 9.984375, one frame
        // short of 10.
        var recorder = Recorder();
        // Made just before the frame in which game time reaches 10.0, where it starts.
        core.Host.StepUntil(() => Time.GameTime >= 10f - Frame - 1e-4f);
        GlobalData.CreateTimeSchedule(7, null, recorder.Record, 0.2f, GlobalData.TimeScheduleName);

        core.Host.Step();
        Assert.Equal(10f, Time.GameTime);
        var startFrame = Time.FrameCount;
        core.Host.StepUntil(() => recorder.Calls.Count > 0, maxFrames: 100);

        // 10 + 12/64 is still before 10.2; 10 + 13/64 is past it and arms the schedule for the next frame.
        var call = Assert.Single(recorder.Calls);
        Assert.Equal(7, call.Id);
        Assert.Equal(startFrame + 14, call.Frame);
        // The schedule's object is already gone when the callback frame has ended.
        Assert.Null(core.Host.Find(GlobalData.TimeScheduleName));
    }

    [Fact]
    public void A_schedule_of_no_delay_calls_back_two_frames_after_it_starts()
    {
        using var core = new CoreTestHost();
        var recorder = Recorder();
        GlobalData.CreateTimeSchedule(1, null, recorder.Record, 0f, GlobalData.TimeScheduleName);
        core.Host.Step();
        // Frame 0 of the count is the one the schedule starts in. The next frame is past its end
        // and arms it, and the one after calls back.
        var startFrame = Time.FrameCount;
        // One step more than needed, so that a second callback would show up.
        core.Host.Step(3);
        Assert.Equal(startFrame + 2, Assert.Single(recorder.Calls).Frame);
    }

    /// <summary>
    /// Game time never compares as greater than NaN or positive infinity, so without special
    /// handling such a schedule would never fire.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_schedule_of_a_non_finite_delay_fires_as_one_of_no_delay_with_one_log_line(float delay)
    {
        using var core = new CoreTestHost();
        var recorder = Recorder();
        // Capture has to begin before the schedule is made, or its warning could be missed.
        using var log = Log.Capture();
        GlobalData.CreateTimeSchedule(4, null, recorder.Record, delay, GlobalData.TimeScheduleName);
        core.Host.Step();
        var startFrame = Time.FrameCount;
        core.Host.Step(3);
        Assert.Equal(startFrame + 2, Assert.Single(recorder.Calls).Frame);
        Assert.Single(log.AtLeast(LogLevel.Warning));
        Assert.Null(core.Host.Find(GlobalData.TimeScheduleName));
    }

    [Fact]
    public void Nothing_fires_while_game_time_stands_still()
    {
        using var core = new CoreTestHost();
        var recorder = Recorder();
        GlobalData.CreateTimeSchedule(3, null, recorder.Record, 0.1f, GlobalData.TimeScheduleName);
        // The start time is taken while game time still runs; only then is it stopped.
        core.Host.Step();
        Time.TimeScale = 0f;
        core.Host.Step(200);
        Assert.Empty(recorder.Calls);

        Time.TimeScale = 1f;
        // 0.1 s is 6.4 frames: the seventh passes the end, the eighth calls back, and the ninth
        // would reveal a repeat.
        core.Host.Step(9);
        Assert.Single(recorder.Calls);
    }

    [Fact]
    public void A_scene_change_drops_pending_schedules()
    {
        using var core = new CoreTestHost();
        var recorder = new GameObject("Keeper").AddComponent<CallRecorder>();
        // The recorder must outlive the scene. If it were removed with it, an empty list would
        // prove nothing, since a removed target gets no calls anyway.
        GameObject.DontDestroyOnLoad(recorder.GameObject);
        GlobalData.CreateTimeSchedule(3, null, recorder.Record, 0.5f, GlobalData.TimeScheduleName);
        core.Host.Step();
        SceneManager.LoadScene("Other");
        // 0.5 s is 32 frames, so 100 steps go well past the time the callback was due.
        core.Host.Step(100);
        Assert.Empty(recorder.Calls);
        Assert.Null(core.Host.Find(GlobalData.TimeScheduleName));
    }

    [Fact]
    public void Removing_a_schedule_by_name_cancels_only_that_one()
    {
        using var core = new CoreTestHost();
        var recorder = Recorder();
        GlobalData.CreateTimeSchedule(1300, null, recorder.Record, 0.1f, GlobalData.LevelUpScheduleName);
        GlobalData.CreateTimeSchedule(1301, null, recorder.Record, 0.1f, GlobalData.LevelUpScheduleName);
        GlobalData.CreateTimeSchedule(5, null, recorder.Record, 0.1f, GlobalData.TimeScheduleName);
        GlobalData.CreateTimeScheduleLanding(6, null, recorder.Record, 0.1f);
        core.Host.Step();

        // Two schedules bear this name. Find gives one of them, expected to be the first made,
        // 1300, and 1301 must still fire.
        EngineObject.Destroy(GameObject.Find(GlobalData.LevelUpScheduleName));
        core.Host.Step(20);
        // Sorted by id, because the order among the three is not what is tested.
        Assert.Equal([5, 6, 1301], recorder.Calls.Select(c => c.Id).Order());
        Assert.DoesNotContain(1300, recorder.Calls.Select(c => c.Id));
    }

    [Fact]
    public void A_removed_target_gets_nothing_and_a_removed_object_arrives_as_none()
    {
        using var core = new CoreTestHost();
        var gone = Recorder();
        var stays = Recorder();
        var handed = new GameObject("Handed");
        GlobalData.CreateTimeSchedule(1, null, gone.Record, 0.05f, GlobalData.TimeScheduleName);
        GlobalData.CreateTimeSchedule(2, handed, stays.Record, 0.05f, GlobalData.TimeScheduleName);
        GlobalData.CreateTimeSchedule(3, null, null, 0.05f, GlobalData.TimeScheduleName);
        // All three start before the removals, so the targets vanish while the schedules are
        // pending.
        core.Host.Step();
        EngineObject.Destroy(gone.GameObject);
        EngineObject.Destroy(handed);

        core.Host.Step(10);
        Assert.Empty(gone.Calls);
        var call = Assert.Single(stays.Calls);
        Assert.Equal(2, call.Id);
        // The callback gets null rather than a reference to the destroyed object.
        Assert.Null(call.Object);
        // The schedules with a removed target or no callback at all must clear themselves away
        // too.
        Assert.Null(core.Host.Find(GlobalData.TimeScheduleName));
    }

    [Fact]
    public void OnEnd_fires_at_the_next_frame_whatever_the_end_time()
    {
        using var core = new CoreTestHost();
        var recorder = Recorder();
        var schedule = GlobalData.CreateTimeSchedule(9, null, recorder.Record, 100f, GlobalData.TimeScheduleName);
        core.Host.Step();
        // Ends the schedule by hand, 100 s early; the callback still waits for the next step.
        schedule.GetComponent<DelegateObject>()!.OnEnd();
        core.Host.Step();
        Assert.Single(recorder.Calls);
    }

    [Fact]
    public void The_older_timed_callback_fires_in_the_frame_its_delay_is_passed_and_leaves_the_next()
    {
        using var core = new CoreTestHost();
        var recorder = Recorder();
        var go = new GameObject("Old");
        go.AddComponent<TimeCallBackObject>().SetUp(4, null, recorder.Record, 0.1f);
        // 6/64 s is 0.094, still short of 0.1; 7/64 s is 0.109. This type calls back in that
        // seventh frame itself, without the extra frame a schedule takes.
        core.Host.Step(6);
        Assert.Empty(recorder.Calls);
        core.Host.Step();
        Assert.Single(recorder.Calls);
        Assert.NotNull(core.Host.Find("Old"));
        core.Host.Step();
        Assert.Null(core.Host.Find("Old"));
    }

    [Fact]
    public void A_schedule_nobody_keeps_is_armed_again_on_its_fired_object_and_calls_back_as_a_new_one_would()
    {
        using var core = new CoreTestHost();
        var recorder = Recorder();
        GlobalData.CreateKeptlessTimeSchedule(1, null, recorder.Record, 0.1f, GlobalData.TimeScheduleName);
        var first = core.Host.Find(GlobalData.TimeScheduleName)!;
        core.Host.StepUntil(() => recorder.Calls.Count == 1, maxFrames: 100);
        core.Host.Step();
        // Find passes over inactive objects, so the resting schedule looks gone, though the
        // reference in first is still good.
        Assert.Null(core.Host.Find(GlobalData.TimeScheduleName));

        // Armed again beside one made new in the same frame, with the same delay: both call back in the same
        // frame, the new one first, as two new ones would in the order they were made.
        GlobalData.CreateTimeSchedule(2, null, recorder.Record, 0.1f, GlobalData.TimeScheduleName);
        GlobalData.CreateKeptlessTimeSchedule(3, null, recorder.Record, 0.1f, GlobalData.TimeScheduleName);
        // The resting object was switched on again instead of a new one being made.
        Assert.True(first.ActiveSelf);
        core.Host.StepUntil(() => recorder.Calls.Count == 3, maxFrames: 100);

        Assert.Equal([2, 3], recorder.Calls.Skip(1).Select(c => c.Id));
        Assert.Equal(recorder.Calls[1].Frame, recorder.Calls[2].Frame);
        core.Host.Step();
        // After firing again it rests once more: alive but inactive, ready for another arming.
        Assert.True(first.IsAlive);
        Assert.False(first.ActiveSelf);
    }

    [Fact]
    public void A_ticket_holds_only_its_own_arming_of_a_reused_schedule()
    {
        using var core = new CoreTestHost();
        var recorder = Recorder();
        var first = GlobalData.CreateReusedTimeSchedule(1, null, recorder.Record, 0.1f, GlobalData.TimeScheduleName);
        Assert.True(first.IsHeld);
        core.Host.StepUntil(() => recorder.Calls.Count == 1, maxFrames: 100);

        // Fired in this frame: still held to its end, and not armed again in it (a new object is made instead).
        Assert.True(first.IsHeld);
        // An object that fired in this frame is not free until the frame is over, so this request
        // must get a different one.
        var sameFrame = GlobalData.CreateReusedTimeSchedule(2, null, recorder.Record, 0.1f, GlobalData.TimeScheduleName);
        Assert.NotSame(first.Schedule, sameFrame.Schedule);
        core.Host.Step();
        Assert.False(first.IsHeld);

        // Armed again for another call: the old ticket neither holds nor cancels it.
        var second = GlobalData.CreateReusedTimeSchedule(3, null, recorder.Record, 0.1f, GlobalData.TimeScheduleName);
        // Same object, different ticket: what a ticket answers depends on its arming, not on the
        // object.
        Assert.Same(first.Schedule, second.Schedule);
        Assert.False(first.IsHeld);
        // A stale ticket returns false and leaves the running call alone; id 3 arriving below
        // proves it.
        Assert.False(first.Cancel());
        Assert.True(second.IsHeld);

        // The ticket of a call still to come cancels it, once.
        Assert.True(sameFrame.Cancel());
        // 20 frames are about 0.31 s, enough for both calls of 0.1 s had the second not been
        // cancelled.
        core.Host.Step(20);
        Assert.Equal([1, 3], recorder.Calls.Select(c => c.Id));
        Assert.False(second.IsHeld);
        Assert.False(sameFrame.IsHeld);
    }

    [Fact]
    public void A_cancelled_arming_rests_its_object_and_schedules_made_ahead_are_armed_without_new_objects()
    {
        using var core = new CoreTestHost();
        var recorder = Recorder();
        GlobalData.PrepareTimeSchedules(GlobalData.TimeScheduleName, 2);
        // The count is a total to reach, not a number to add: after three calls there are still
        // two objects.
        GlobalData.PrepareTimeSchedules(GlobalData.TimeScheduleName, 2);
        // They run a first arming with nothing to call, and rest.
        core.Host.Step(4);
        GlobalData.PrepareTimeSchedules(GlobalData.TimeScheduleName, 2);
        var made = Schedules();
        Assert.Equal(2, made.Length);
        Assert.All(made, s => Assert.False(s.GameObject.ActiveSelf));
        Assert.Empty(recorder.Calls);

        var cancelled = GlobalData.CreateReusedTimeSchedule(1, null, recorder.Record, 0.1f, GlobalData.TimeScheduleName);
        var kept = GlobalData.CreateReusedTimeSchedule(2, null, recorder.Record, 0.2f, GlobalData.TimeScheduleName);
        // Compared as sets, since which resting object is taken first does not matter.
        Assert.Equal(made.ToHashSet(), new[] { cancelled.Schedule, kept.Schedule }.ToHashSet());
        Assert.True(cancelled.Cancel());
        Assert.False(cancelled.IsHeld);
        Assert.False(cancelled.Cancel());
        // Cancelled, it rests for the next arming instead of going.
        Assert.True(cancelled.Schedule.IsAlive);
        Assert.False(cancelled.Schedule.GameObject.ActiveSelf);
        var next = GlobalData.CreateReusedTimeSchedule(3, null, recorder.Record, 0.1f, GlobalData.TimeScheduleName);
        Assert.Same(cancelled.Schedule, next.Schedule);

        core.Host.Step(30);
        // Id 3 was armed last but has 0.1 s against 0.2 s, so it arrives first; the cancelled 1
        // never does.
        Assert.Equal([3, 2], recorder.Calls.Select(c => c.Id));
        Assert.Equal(2, Schedules().Length);
    }

    /// <summary>
    /// Resting schedules are inactive, so the search has to include inactive objects to count them.
    /// </summary>
    private static DelegateObject[] Schedules() =>
        GameObject.FindObjectsOfType<DelegateObject>(includeInactive: true).Where(s => s.GameObject.Name == GlobalData.TimeScheduleName).ToArray();

    /// <summary>
    /// Each recorder has an object of its own, so a test can destroy one target and keep another.
    /// </summary>
    private static CallRecorder Recorder() => new GameObject("Recorder").AddComponent<CallRecorder>();
}

/// <summary>Records each callback with the frame it arrived in.</summary>
public sealed class CallRecorder : Behaviour
{
    public List<(int Id, object? Object, int Frame)> Calls { get; } = new();

    /// <summary>
    /// The frame is read inside the callback, so an entry holds the firing frame, not the one in
    /// which the test looks.
    /// </summary>
    public void Record(int nValue, object? pObject) => Calls.Add((nValue, pObject, Time.FrameCount));
}
