/*
 * Checks how scenes replace one another: what survives a load, what an unknown name does, and how
 * a scene registered as code is built. LoadScene only asks for the change and the next step
 * carries it out, so the tests look at the state on both sides of a step. CallRecorder shows which
 * objects were ended.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public sealed class SceneTests
{
    [Fact]
    public void An_object_kept_across_loads_outlives_the_scene_while_the_others_end()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var keeper = new GameObject("Keeper");
        var kept = keeper.AddComponent<CallRecorder>();
        GameObject.DontDestroyOnLoad(keeper);
        var local = new GameObject("Local").AddComponent<CallRecorder>();
        host.Step();

        SceneManager.LoadScene("EngineCheckNext");
        // The old scene is still active right after the request.
        Assert.Equal("EngineCheck", host.ActiveSceneName);
        host.Step();

        Assert.Equal("EngineCheckNext", host.ActiveSceneName);
        Assert.True(keeper.IsAlive);
        Assert.DoesNotContain("OnDestroy", kept.Calls);
        Assert.False(local.IsAlive);
        Assert.Equal("OnDestroy", local.Calls[^1]);
        Assert.Same(keeper, GameObject.Find("Keeper"));
        // BackButton shows that the new scene's own objects were built, not just that its name
        // changed.
        Assert.NotNull(GameObject.Find("BackButton"));
    }

    [Fact]
    public void An_unknown_scene_name_is_logged_and_the_scene_stays()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var marker = new GameObject("Marker");
        using var log = Log.Capture();

        SceneManager.LoadScene("NoSuchScene");
        host.Step(2);

        Assert.Equal("EngineCheck", host.ActiveSceneName);
        Assert.True(marker.IsAlive);
        // The bad name must not throw; it has to leave exactly one error entry that mentions it.
        Assert.Single(log.AtLeast(LogLevel.Error), e => e.Message.Contains("NoSuchScene"));
    }

    [Fact]
    public void A_scene_built_by_code_is_loaded_by_name()
    {
        using var host = TestScenes.Host();
        SceneManager.Register("Built", scene => new GameObject("FromCode").AddComponent<CallRecorder>());
        Assert.True(host.Start("Built"));
        host.Step();
        var recorder = GameObject.Find("FromCode")!.GetComponent<CallRecorder>()!;
        // The behaviour wakes while the delegate builds the scene, and the single step adds Start
        // and one Update pair.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], recorder.Calls);
    }
}
