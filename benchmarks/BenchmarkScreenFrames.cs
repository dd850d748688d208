using BenchmarkDotNet.Attributes;
using Engine.Automation;
using Engine.Core;
using Engine.Documents;
using Engine.Hosting;
using Engine.Skia;

namespace Benchmarks;

/// <summary>
/// One headless frame (update, widget layout and order, text layout; a run that draws nothing, as the soak's and
/// the tests' are, builds no views, triangles or label pictures) of a game screen as the frame benchmark's stages
/// leave it: the fishing screen in the fight, the lobby at rest, the duel screen in the fight with its rehearsal
/// players, the aquarium with twenty fish. A fight is held by the step "hold-fight" so that it never ends. Target
/// for the fight and the lobby: 0 bytes a frame.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkScreenFrames
{
    private HeadlessHost _host = null!;
    private string _data = "";

    [Params("FightBench", "LobbyBench", "DuelBench", "AquaBench")]
    public string Stage { get; set; } = "FightBench";

    [GlobalSetup]
    public void Setup()
    {
        _host = StageHost.Reach(Stage, out _data);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        StageHost.Remove(_data);
    }

    [Benchmark]
    public void Frame() => _host.Step();
}

/// <summary>A headless host on a fresh data folder, brought to a bench stage by its script (or its scene).</summary>
internal static class StageHost
{
    public static HeadlessHost Reach(string stage, out string dataDirectory)
    {
        ComponentTypes.RegisterAssembly(typeof(Game.GameInfo).Assembly);
        Game.Dev.DevScriptCommands.RegisterAll();
        dataDirectory = Path.Combine(Path.GetTempPath(), $"moravel-bdn-{Environment.ProcessId}-{stage}");
        Remove(dataDirectory);
        var host = new HeadlessHost(new HostOptions { DataDirectory = dataDirectory, Seed = 3, SystemLanguage = Engine.Platform.SystemLanguage.English });
        host.UseSkia();
        var script = Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", "Bench", stage + ".script");
        if (!File.Exists(script))
        {
            if (!host.Start(stage)) throw new InvalidOperationException($"no bench script or scene named {stage}");
            host.Step(180);
            return host;
        }
        if (!host.Start("GameMenu")) throw new InvalidOperationException("the game menu did not load");
        var result = host.RunScript(File.ReadAllText(script), stage);
        if (!result.Passed) throw new InvalidOperationException($"{stage}: {result}");
        if (Game.Dev.FightHold.Fighting())
            host.AttachScript(new ScriptRunner(AutomationScript.Parse(Game.Dev.FightHold.StepName, stage), host));
        host.Step(60);
        return host;
    }

    public static void Remove(string dataDirectory)
    {
        if (Directory.Exists(dataDirectory)) Directory.Delete(dataDirectory, recursive: true);
    }
}
