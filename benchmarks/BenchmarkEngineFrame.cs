using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;

namespace Benchmarks;

/// <summary>One headless frame of a scene with many behaviours: the cost of the loop itself.</summary>
[MemoryDiagnoser]
public class BenchmarkEngineFrame
{
    private HeadlessHost _host = null!;

    [Params(100, 1000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HostOptions());
        _host.Start("EngineCheck");
        for (var i = 0; i < Objects; i++) new GameObject($"Spinner{i}").AddComponent<Engine.Dev.DevSpinner>();
        _host.Step(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();
}
