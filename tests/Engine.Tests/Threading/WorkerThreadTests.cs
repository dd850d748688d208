/*
 * Checks that a worker thread runs its body away from the main thread and reports its end through
 * the frame loop. Finished is raised in a host step, not at the moment the body returns, so each
 * test joins the worker first and then steps once before it looks at what the handlers noted.
 */
using Engine.Threading;
using Engine.Tests.Support;

namespace Engine.Tests.Threading;

public sealed class WorkerThreadTests
{
    [Fact]
    public void The_work_runs_on_its_own_thread_and_its_end_is_heard_on_the_main_thread()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var mainThread = Environment.CurrentManagedThreadId;
        int? workedOn = null, heardOn = null;
        var worker = new WorkerThread("loader", _ => workedOn = Environment.CurrentManagedThreadId);
        worker.Finished += _ => heardOn = Environment.CurrentManagedThreadId;

        worker.Start();
        Assert.True(worker.Join(TimeSpan.FromSeconds(5)));
        // The body has ended by now, yet the handler has not run: joining does not raise Finished.
        Assert.Null(heardOn);
        host.Step();

        Assert.NotEqual(mainThread, workedOn);
        Assert.Equal(mainThread, heardOn);
        Assert.True(worker.IsCompleted);
    }

    [Fact]
    public void A_stop_ends_waiting_work_and_a_throwing_body_is_reported_as_its_error()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        // The wait lasts up to 30 seconds but the join below allows 5, so the test passes only if
        // the stop request wakes it.
        var waiting = new WorkerThread("waiter", stop => stop.WaitHandle.WaitOne(TimeSpan.FromSeconds(30)));
        var failing = new WorkerThread("breaker", _ => throw new InvalidDataException("bad file"));
        var finished = new List<string>();
        waiting.Finished += w => finished.Add(w.Name);
        failing.Finished += w => finished.Add(w.Name);

        waiting.Start();
        failing.Start();
        waiting.RequestStop();
        Assert.True(waiting.Join(TimeSpan.FromSeconds(5)));
        Assert.True(failing.Join(TimeSpan.FromSeconds(5)));
        host.Step();

        // Sorted by name, since either thread may end first.
        Assert.Equal(["breaker", "waiter"], finished.Order());
        Assert.IsType<InvalidDataException>(failing.Error);
        Assert.Null(waiting.Error);
    }
}
