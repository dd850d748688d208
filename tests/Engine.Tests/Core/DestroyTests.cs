/*
 * Pins down when Destroy takes effect and what it leaves behind. An immediate destroy waits for
 * the end of the frame, a delayed one waits for game time, and destroying a component spares its
 * object. The memory test uses DoomedPair to create and destroy a tree out of sight, then forces
 * collection and checks that weak references have gone dead. The tests advance time only by
 * stepping the host.
 */
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public sealed class DestroyTests
{
    [Fact]
    public void A_destroyed_object_lives_to_the_end_of_the_frame_then_answers_not_alive()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var go = new GameObject("Doomed");
        var child = new GameObject("Child");
        child.Transform.SetParent(go.Transform);
        var recorder = child.AddComponent<CallRecorder>();

        EngineObject.Destroy(go);
        // Destroy only schedules the removal, so until the frame is stepped the object is alive
        // and its child can still be found by name.
        Assert.True(go.IsAlive);
        Assert.NotNull(GameObject.Find("Child"));

        host.Step();
        Assert.False(go.IsAlive);
        Assert.False(recorder.IsAlive);
        // The C# reference itself is not null; the engine type's equality answers true for a
        // destroyed object, and its conversion to bool answers false in the same way.
        Assert.True(go == null);
        Assert.True(recorder == null);
        Assert.False(go);
        Assert.Null(GameObject.Find("Doomed"));
        Assert.Null(GameObject.Find("Child"));
    }

    [Fact]
    public void Destroy_after_a_delay_waits_for_game_time()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var go = new GameObject("Later");
        EngineObject.Destroy(go, 0.5f);

        host.StepSeconds(0.4f);
        Assert.True(go.IsAlive);
        // 0.4 s is short of the 0.5 s delay; 0.4 + 0.2 = 0.6 s is past it.
        host.StepSeconds(0.2f);
        Assert.False(go.IsAlive);
    }

    [Fact]
    public void An_object_due_for_destruction_later_but_destroyed_with_its_parent_keeps_nothing_alive()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var (parent, child) = DoomedPair();
        host.Step(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection picks up objects that had to wait for their finalizers to run
        // after the first.
        GC.Collect();
        Assert.False(parent.TryGetTarget(out _), "nothing should keep the destroyed parent (and its tree) alive");
        Assert.False(child.TryGetTarget(out _), "the child's delayed destruction should not hold it");
    }

    // A sound-like child due for destruction in an hour under a parent destroyed now; only weak references leave.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static (WeakReference<GameObject> Parent, WeakReference<GameObject> Child) DoomedPair()
    {
        // Inlining is switched off so that these strong locals end with this call; inside the test
        // method they could keep the tree reachable during the collections.
        var parent = new GameObject("Screen");
        for (var i = 0; i < 3; i++) new GameObject("Part " + i).Transform.SetParent(parent.Transform);
        var child = new GameObject("Audio: loop");
        child.Transform.SetParent(parent.Transform);
        // The long delay is queued before the parent is destroyed, and two frames come nowhere
        // near 3600 s, so the entry would still be pending if the parent's end did not drop it.
        EngineObject.Destroy(child, 3600f);
        EngineObject.Destroy(parent);
        return (new WeakReference<GameObject>(parent), new WeakReference<GameObject>(child));
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var go = new GameObject("Keep");
        var recorder = go.AddComponent<CallRecorder>();
        EngineObject.Destroy(recorder);
        host.Step();
        Assert.True(go.IsAlive);
        Assert.Null(go.GetComponent<CallRecorder>());
        // The recorder is still an ordinary managed object after its destruction, so its list can
        // be read; OnDestroy must be the last call in it.
        Assert.Equal("OnDestroy", recorder.Calls[^1]);
    }
}
