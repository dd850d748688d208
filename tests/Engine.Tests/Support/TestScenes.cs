using Engine.Assets;
using Engine.Hosting;

namespace Engine.Tests.Support;

/// <summary>Small helpers to make hosts and in-memory documents for tests.</summary>
public static class TestScenes
{
    /// <summary>A headless host whose resources are only what the test registers (plus the shipped ones); it builds
    /// each frame's drawing as data, for the tests that look at it.</summary>
    public static HeadlessHost Host(string? dataDirectory = null) =>
        new(new HostOptions { DataDirectory = dataDirectory, RethrowExceptions = true, Renders = true });

    public static void AddSceneDocument(this HeadlessHost host, string name, string json) =>
        host.Runtime.Resources.Register("Scenes/" + name, global::Engine.Documents.SceneDocument.Parse("Scenes/" + name, json));

    /// <summary>A scene in the compact layout form, as a "Scenes/NAME.layout" file would give it.</summary>
    public static void AddSceneLayout(this HeadlessHost host, string name, string layout) =>
        host.Runtime.Resources.Register("Scenes/" + name, global::Engine.Documents.LayoutDocument.Parse("Scenes/" + name, layout));

    public static string TempDirectory()
    {
        var path = Path.Combine(Path.GetTempPath(), "engine-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }
}
