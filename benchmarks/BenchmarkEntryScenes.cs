using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Documents;
using Engine.Hosting;
using Engine.Skia;

namespace Benchmarks;

/// <summary>
/// The scene changes of a first hour, headless with the real text engine: loading the start-up, map selection,
/// the language screen, the game menu, the fishing screen, the lobby, the shop, the books, the aquarium, the
/// smelting workshop or the duel's ready screen and running its first frame (documents read, widgets built, the
/// screen's creation step, labels laid out and drawn). Target: under 100 ms each. The window's own cost (pictures
/// sent to the renderer) is in the App's `--bench --scene StartUp`.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkEntryScenes
{
    private HeadlessHost _host = null!;

    [Params("Logo", "MapSelect", "Language", "GameMenu", "Fishing", "Lobby", "Shop", "FishBook", "Treasure_Book",
        "Aqua_select", "Aqua", "Smelting", "Multi_ready")]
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
