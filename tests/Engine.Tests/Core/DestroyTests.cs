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
        Assert.True(go.IsAlive);
        Assert.NotNull(GameObject.Find("Child"));

        host.Step();
        Assert.False(go.IsAlive);
        Assert.False(recorder.IsAlive);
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
        host.StepSeconds(0.2f);
        Assert.False(go.IsAlive);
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
        Assert.Equal("OnDestroy", recorder.Calls[^1]);
    }
}
