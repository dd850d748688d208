/*
 * Checks how work posted to the main-thread dispatcher gets into the frame loop. Each test starts
 * a headless host, hands over work by Post, by Run or by completing an awaited task, and then
 * calls Step, which runs that work on the test's own thread, between Update and LateUpdate. Two
 * nested behaviours act as probes: one lists the calls of a frame in order, the other resumes
 * after an await. Nothing posted runs until the test steps the host.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Tests.Support;
using Engine.Threading;

namespace Engine.Tests.Threading;

public sealed class DispatcherTests
{
    /// <summary>Notes the frame phase when posted callbacks run relative to the per-frame and late calls.</summary>
    public sealed class PhaseRecorder : Behaviour
    {
        public readonly List<string> Calls = new();
        protected override void Update() => Calls.Add("update");
        protected override void LateUpdate() => Calls.Add("late");
    }

    /// <summary>What a component does when it awaits a download: the rest of the method runs in a later frame.</summary>
    public sealed class Downloader : Behaviour
    {
        /// <summary>
        /// With this option SetResult only schedules the rest of AwaitDownload and does not run it
        /// inside the call on the thread that completes the gate.
        /// </summary>
        public readonly TaskCompletionSource Gate = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public int? ContinuedOn;

        protected override void Start() => _ = AwaitDownload();

        private async Task AwaitDownload()
        {
            await Gate.Task;
            ContinuedOn = Environment.CurrentManagedThreadId;
            GetComponent<PhaseRecorder>()!.Calls.Add("continued");
        }
    }

    [Fact]
    public void Work_posted_from_background_threads_runs_on_the_main_thread_in_the_next_frame_in_order()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var recorder = new GameObject("Recorder").AddComponent<PhaseRecorder>();
        host.Step();
        // Drops the calls of the first step, so that the list holds exactly one frame when it is
        // compared.
        recorder.Calls.Clear();
        var dispatcher = MainThreadDispatcher.Current;
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = new List<int>();

        var sawMainThread = false;
        // Each thread is joined before the next one starts, so the posts have a fixed order and
        // the shared locals need no lock.
        for (var i = 0; i < 3; i++)
            OnBackgroundThread(() =>
            {
                sawMainThread |= dispatcher.IsMainThread;
                dispatcher.Post(() =>
                {
                    ranOn.Add(Environment.CurrentManagedThreadId);
                    recorder.Calls.Add("posted");
                });
            });
        Assert.False(sawMainThread);
        Assert.Empty(ranOn);

        host.Step();

        Assert.Equal([mainThread, mainThread, mainThread], ranOn);
        Assert.Equal(["update", "posted", "posted", "posted", "late"], recorder.Calls);
        Assert.True(dispatcher.IsMainThread);
    }

    [Fact]
    public void A_callback_that_posts_again_runs_the_new_one_a_frame_later_and_a_throwing_one_stops_no_other()
    {
        // Built without RethrowExceptions, unlike the host from TestScenes, so that the thrown
        // exception is logged and the step carries on with the next callback.
        using var host = new HeadlessHost(new HostOptions());
        host.Start("EngineCheck");
        var dispatcher = host.Runtime.Dispatcher;
        var order = new List<string>();
        using var log = Log.Capture();

        dispatcher.Post(() => throw new InvalidOperationException("broken answer"));
        dispatcher.Post(() =>
        {
            order.Add("first");
            dispatcher.Post(() => order.Add("second"));
        });
        host.Step();
        Assert.Equal(["first"], order);
        Assert.Contains(log.AtLeast(LogLevel.Error), e => e.Message.Contains("broken answer"));

        // The nested post was made while the queue was being run, so it waits for this second
        // step.
        host.Step();
        Assert.Equal(["first", "second"], order);
    }

    [Fact]
    public async Task Awaiting_in_game_code_continues_in_the_frame_loop_and_run_returns_the_main_threads_result()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var mainThread = Environment.CurrentManagedThreadId;
        var downloader = new GameObject("Downloader").AddComponent<Downloader>();
        var recorder = downloader.GameObject.AddComponent<PhaseRecorder>();
        var gate = downloader.Gate;

        host.Step();
        OnBackgroundThread(() => gate.SetResult());
        Assert.Null(downloader.ContinuedOn);
        recorder.Calls.Clear();
        host.Step();
        Assert.Equal(mainThread, downloader.ContinuedOn);
        Assert.Equal(["update", "continued", "late"], recorder.Calls);

        Task<int>? answer = null;
        // The join inside the helper guarantees that the task is assigned before the next line
        // reads it; its result comes only with the following step.
        OnBackgroundThread(() => answer = host.Runtime.Dispatcher.Run(() => Environment.CurrentManagedThreadId));
        Assert.False(answer!.IsCompleted);
        host.Step();
        Assert.True(answer.IsCompletedSuccessfully);
        Assert.Equal(mainThread, await answer);
    }

    [Fact]
    public void Work_still_queued_when_the_run_ends_is_dropped_and_later_posts_are_ignored()
    {
        // Not a using declaration, because the test disposes the host midway and goes on using its
        // dispatcher.
        var host = TestScenes.Host();
        host.Start("EngineCheck");
        var dispatcher = host.Runtime.Dispatcher;
        var ran = 0;
        dispatcher.Post(() => ran++);

        host.Dispose();
        dispatcher.Post(() => ran++);
        // A Run after the end gives back a cancelled task instead of one that never completes, so
        // an awaiting caller is not left hanging.
        var late = dispatcher.Run(() => 1);

        Assert.Equal(0, ran);
        Assert.Equal(0, dispatcher.PendingCount);
        Assert.True(late.IsCanceled);
    }

    private static void OnBackgroundThread(Action work)
    {
        var thread = new Thread(() => work());
        thread.Start();
        // Blocks the test's thread until the work is done, so no frame can run meanwhile and
        // whatever the work wrote is visible afterwards.
        thread.Join();
    }
}
