using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Documents;
using Engine.Hosting;
using Engine.Skia;

namespace Benchmarks;

/// <summary>
/// The scene changes of the way into the game, headless with the real text engine: loading the start-up, map
/// selection, the language screen or the game menu and running its first frame (documents read, widgets built,
/// the screen's creation step, labels laid out and drawn). Target: under 100 ms each.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkEntryScenes
{
    private HeadlessHost _host = null!;

    [Params("Logo", "MapSelect", "Language", "GameMenu")]
    public string Scene { get; set; } = "Logo";

    [GlobalSetup]
    public void Setup()
    {
        ComponentTypes.RegisterAssembly(typeof(Game.GameInfo).Assembly);
        _host = new HeadlessHost(new HostOptions());
        _host.UseSkia();
        if (!_host.Start("GameMenu")) throw new InvalidOperationException("the game menu did not load");
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void ChangeScene()
    {
        SceneManager.LoadScene(Scene);
        _host.Step(2);
    }
}
