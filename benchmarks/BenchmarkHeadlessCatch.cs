using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine.Hosting;
using Game.Core;

namespace Benchmarks;

/// <summary>
/// One whole catch on the fishing screen, headless as a scripted player plays it on the game's fixed frame time:
/// a perfect cast, the bite, the fight played by the steady angler until the landing, the result and the sale,
/// back to the ready state. Each catch is a thousand or more frames of the game.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 10)]
public class BenchmarkHeadlessCatch
{
    private const string Catch = """
        reel-down
        wait 0.4
        wait-pin perfect 10
        reel-up
        wait-text Label_Hook 10 Fish On!
        fight 240
        wait 5
        touch 0.75 0.5
        wait 3
        tap Button_Sell
        wait 1
        touch 0.75 0.5
        wait 3
        """;

    private HeadlessHost _host = null!;
    private string _data = "";

    [GlobalSetup]
    public void Setup()
    {
        _host = StageHost.Reach("ReadyBench", out _data);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        StageHost.Remove(_data);
    }

    // Each catch starts on a freshly loaded fishing screen with hooks to spare, whatever the last one left open
    // (a reward's popup, a level-up's panel); the reload is not timed.
    [IterationSetup]
    public void FreshScreen()
    {
        var p = SingleTon.MyChar;
        p.m_wNeedle = 30;
        p.SaveNeedle();
        var ready = _host.RunScript("scene Fishing\nwait 2\nexpect-active Button_Reel", "ready");
        if (!ready.Passed) throw new InvalidOperationException(ready.ToString());
    }

    [Benchmark]
    public int OneCatch()
    {
        var result = _host.RunScript(Catch, "catch");
        if (!result.Passed) throw new InvalidOperationException(result.ToString());
        return result.StepsRun;
    }
}
