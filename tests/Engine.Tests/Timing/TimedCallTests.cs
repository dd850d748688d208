/*
 * Checks delayed calls and coroutines against a headless host whose time moves only when the test
 * steps it. Waiter is the shared probe: its methods are scheduled by name or started as routines,
 * and they leave times, flags and counts in its fields for the test to read. Tests that expect
 * exact moments rely on the clock starting near zero with each new host. Delayed calls and scaled
 * waits run on game time, the realtime wait on unscaled time.
 */
using System.Collections;
using Engine.Core;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Timing;

public sealed class TimedCallTests
{
    public sealed class Waiter : Behaviour
    {
        public float? InvokedAt;
        public float? WokeAfterSeconds;
        public float? WokeAfterRealtime;
        public bool ConditionMet;
        public bool Flag;
        /// <summary>
        /// Tick adds 1 and Routine adds 100, so a single total tells which of them ran and how
        /// often.
        /// </summary>
        public int Repeats;

        public void Ring() => InvokedAt = Time.GameTime;
        public void Tick() => Repeats++;
        public int Rings;
        public void CountRing() => Rings++;

        // Cancels the other pending call and schedules a new one in its place, from inside a timed call.
        public void Replace()
        {
            CancelInvoke(nameof(CountRing));
            Invoke(nameof(CountRing), 5f);
        }

        public void Fail() => throw new InvalidOperationException("failed on purpose");

        public IEnumerator Routine()
        {
            // Puts the addition in a later step, so it happens only if the returned enumerator is
            // really run as a coroutine.
            yield return null;
            Repeats += 100;
        }

        public IEnumerator WaitScaled(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            // Notes real time although the wait is in game time, so the test can see how the scale
            // stretches it: one second at 0.05 ends near 20.
            WokeAfterSeconds = Time.UnscaledTime;
        }

        public IEnumerator WaitReal(float seconds)
        {
            yield return new WaitForSecondsRealtime(seconds);
            WokeAfterRealtime = Time.UnscaledTime;
        }

        public IEnumerator WaitFlag()
        {
            yield return new WaitUntil(() => Flag);
            ConditionMet = true;
        }
    }

    // One second of game time takes 1 / scale seconds of real time; at scale 0 it never comes.
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.05f, true)]
    [InlineData(0f, false)]
    public void Timed_calls_and_scaled_waits_follow_game_time(float timeScale, bool firesWithin30Seconds)
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var waiter = new GameObject("W").AddComponent<Waiter>();
        Time.TimeScale = timeScale;
        waiter.Invoke(nameof(Waiter.Ring), 1f);
        waiter.StartCoroutine(waiter.WaitScaled(1f));
        waiter.StartCoroutine(waiter.WaitReal(1f));

        host.StepSeconds(0.9f);
        Assert.Null(waiter.InvokedAt);
        Assert.Null(waiter.WokeAfterSeconds);
        // Brings real time to 1.1 seconds, just past the realtime wait, which must end here at
        // every scale, even 0.
        host.StepSeconds(0.2f);
        Assert.NotNull(waiter.WokeAfterRealtime);
        Assert.InRange(waiter.WokeAfterRealtime!.Value, 1f, 1.05f);

        // Real time is now 31.1 seconds. At scale 0.05 that makes about 1.56 seconds of game time,
        // enough for the one-second delay; at scale 0 game time has not moved.
        host.StepSeconds(30f);
        Assert.Equal(firesWithin30Seconds, waiter.InvokedAt.HasValue);
        Assert.Equal(firesWithin30Seconds, waiter.WokeAfterSeconds.HasValue);
        if (firesWithin30Seconds)
        {
            // Ring notes game time, so its range is the same at both scales, while the wait below
            // is measured in real time and its range is divided by the scale.
            Assert.InRange(waiter.InvokedAt!.Value, 1f, 1.05f);
            Assert.InRange(waiter.WokeAfterSeconds!.Value, 1f / timeScale, 1f / timeScale + 0.05f);
        }
    }

    [Fact]
    public void Cancel_by_name_removes_only_that_call_and_repeating_calls_repeat()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var waiter = new GameObject("W").AddComponent<Waiter>();
        waiter.Invoke(nameof(Waiter.Ring), 0.5f);
        waiter.InvokeRepeating(nameof(Waiter.Tick), 0.1f, 0.1f);
        Assert.True(waiter.IsInvoking(nameof(Waiter.Ring)));

        waiter.CancelInvoke(nameof(Waiter.Ring));
        host.StepSeconds(1f);
        Assert.Null(waiter.InvokedAt);
        // Calls fall due at 0.1, 0.2 and so on up to 1.0. The tenth lies on the very end of the
        // stepped second, so rounding decides whether it is counted.
        Assert.InRange(waiter.Repeats, 9, 10);
    }

    [Fact]
    public void A_call_cancelled_and_scheduled_again_from_a_timed_call_waits_its_new_delay()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var waiter = new GameObject("W").AddComponent<Waiter>();
        // Both fall due in the same step: the first cancels the second and schedules it anew.
        waiter.Invoke(nameof(Waiter.Replace), 0.5f);
        // Replace was scheduled first and must stay first, since it has to cancel this call before
        // it runs.
        waiter.Invoke(nameof(Waiter.CountRing), 0.5f);

        host.StepSeconds(1f);
        Assert.Equal(0, waiter.Rings);
        Assert.True(waiter.IsInvoking(nameof(Waiter.CountRing)));

        // The replacement was scheduled at about 0.5 with a delay of 5, so it is due near 5.5: not
        // yet at 1 second, but past by 6.
        host.StepSeconds(5f);
        Assert.Equal(1, waiter.Rings);
        Assert.False(waiter.IsInvoking(nameof(Waiter.CountRing)));
    }

    [Fact]
    public void A_timed_call_starts_a_routine_it_returns_and_a_failing_one_is_reported()
    {
        // Exceptions are not rethrown by this host, so the failing call ends up in the captured
        // log and the later Tick still gets its turn.
        using var host = new Engine.Hosting.HeadlessHost(new Engine.Hosting.HostOptions { FixedDeltaTime = 1f / 60f });
        host.Start("EngineCheck");
        var waiter = new GameObject("W").AddComponent<Waiter>();
        using var log = Engine.Diagnostics.Log.Capture();
        waiter.Invoke(nameof(Waiter.Routine), 0.1f);
        waiter.Invoke(nameof(Waiter.Fail), 0.1f);
        waiter.Invoke(nameof(Waiter.Tick), 0.2f);

        host.StepSeconds(0.5f);

        // 100 from the routine and 1 from the Tick that was due after the failure.
        Assert.Equal(101, waiter.Repeats);
        Assert.Contains(log.Entries, e => e.Message.Contains("Waiter.Fail") && e.Message.Contains("failed on purpose"));
    }

    [Fact]
    public void Condition_waits_resume_once_the_condition_holds_and_stop_with_their_object()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var waiter = new GameObject("W").AddComponent<Waiter>();
        waiter.StartCoroutine(waiter.WaitFlag());
        host.Step(5);
        Assert.False(waiter.ConditionMet);
        waiter.Flag = true;
        host.Step();
        Assert.True(waiter.ConditionMet);

        var stopped = new GameObject("S").AddComponent<Waiter>();
        stopped.StartCoroutine(stopped.WaitFlag());
        // Deactivating the object ends its coroutine for good: the flag is set and the object
        // active again before the next step, yet the wait does not resume.
        stopped.GameObject.SetActive(false);
        stopped.Flag = true;
        stopped.GameObject.SetActive(true);
        host.Step(2);
        Assert.False(stopped.ConditionMet);
    }

    [Fact]
    public void A_coroutine_can_wait_for_a_background_task()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var waiter = new GameObject("W").AddComponent<Waiter>();
        var gate = new TaskCompletionSource<int>();
        var resumed = false;
        IEnumerator Routine()
        {
            yield return new WaitForTask(gate.Task);
            resumed = true;
        }
        waiter.StartCoroutine(Routine());
        host.Step(3);
        Assert.False(resumed);
        // Completing the task does not resume the routine by itself; the wait is looked at again
        // in the next step.
        gate.SetResult(1);
        host.Step();
        Assert.True(resumed);
    }

    [Fact]
    public void Frames_are_independent_of_the_frame_rate()
    {
        float Run(float frameTime)
        {
            using var host = new Engine.Hosting.HeadlessHost(new Engine.Hosting.HostOptions { FixedDeltaTime = frameTime });
            host.Start("EngineCheck");
            host.StepSeconds(1f);
            // Read before the using declaration disposes the host, so the value belongs to this
            // run.
            return Time.GameTime;
        }
        // Compares 30 long frames with 60 short ones to three decimals, since the two float sums
        // may differ in their last digits.
        Assert.Equal(Run(1f / 30f), Run(1f / 60f), 3);
    }
}
