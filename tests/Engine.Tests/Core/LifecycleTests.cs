/*
 * Records the lifecycle calls a behaviour receives and compares them with exact lists, so a
 * missing, repeated or misplaced call fails the test. The cases go from creation to destruction,
 * through inactive parents and disabled behaviours, to pausing and quitting the host. CallRecorder
 * writes the calls, and the tests step frames by hand between checks.
 */
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void Calls_come_in_engine_order_from_creation_to_destroy()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var go = new GameObject("Recorder");
        var recorder = go.AddComponent<CallRecorder>();
        // This is the recorder's live list, not a snapshot, so later checks see the calls added
        // since.
        var calls = recorder.Calls;

        Assert.Equal(["Awake", "OnEnable"], calls);

        host.Step(3);
        // Three frames are stepped but two Update and LateUpdate pairs are expected, so the record
        // is not one pair per frame.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate"], calls);

        calls.Clear();
        EngineObject.Destroy(go);
        // Destroy makes no call at once; OnDisable and OnDestroy come with the next step.
        Assert.Empty(calls);
        host.Step();
        Assert.Equal(["OnDisable", "OnDestroy"], calls);
    }

    [Fact]
    public void Inactive_objects_wake_when_first_activated_and_disable_when_deactivated()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var parent = new GameObject("Parent");
        parent.SetActive(false);
        var child = new GameObject("Child");
        child.Transform.SetParent(parent.Transform);
        // The recorder is added only after the child hangs under the inactive parent. On an active
        // object AddComponent would run Awake and OnEnable at once, as the first test shows.
        var recorder = child.AddComponent<CallRecorder>();
        // With 0 the lists expected below contain no Update or LateUpdate.
        recorder.MaxUpdates = 0;

        host.Step();
        Assert.Empty(recorder.Calls);

        parent.SetActive(true);
        host.Step();
        Assert.Equal(["Awake", "OnEnable", "Start"], recorder.Calls);

        recorder.Calls.Clear();
        parent.SetActive(false);
        // Under an inactive parent the behaviour is already disabled in effect, so toggling its
        // own flag must add no calls.
        recorder.Enabled = false;
        recorder.Enabled = true;
        Assert.Equal(["OnDisable"], recorder.Calls);
    }

    [Fact]
    public void A_disabled_behaviour_starts_only_once_enabled()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var recorder = new GameObject("R").AddComponent<CallRecorder>();
        recorder.Enabled = false;
        host.Step(2);
        Assert.Equal(["Awake", "OnEnable", "OnDisable"], recorder.Calls);

        recorder.Enabled = true;
        host.Step();
        // Awake is not repeated, and Start waits for the first frame in which the behaviour is
        // enabled.
        Assert.Equal(["Awake", "OnEnable", "OnDisable", "OnEnable", "Start", "Update", "LateUpdate"], recorder.Calls);
    }

    [Fact]
    public void Pause_and_quit_reach_active_behaviours_and_quit_ends_every_scene()
    {
        // There is no using here because Dispose is the act being tested: it must deliver Quit and
        // then end the scene's objects.
        var host = TestScenes.Host();
        host.Start("EngineCheck");
        var recorder = new GameObject("R").AddComponent<CallRecorder>();
        recorder.MaxUpdates = 0;
        host.Step();

        host.Pause(true);
        // A repeated pause in the same state must not be reported, so the record holds one
        // Pause(True).
        host.Pause(true);
        host.Pause(false);
        host.Dispose();

        Assert.Equal(["Awake", "OnEnable", "Start", "Pause(True)", "Pause(False)", "Quit", "OnDisable", "OnDestroy"],
            recorder.Calls);
    }
}
