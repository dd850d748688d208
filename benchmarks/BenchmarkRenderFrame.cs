using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Rendering;

namespace Benchmarks;

/// <summary>
/// One headless frame of the spot-like scene ("RenderBench": water rebuilt every frame with two mirror passes,
/// twenty lit models, two lines, particles): the engine's side of drawing, up to the finished camera views.
/// The window's own figures come from <c>Moravel --bench</c>.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkRenderFrame
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HostOptions { Renders = true });
        _host.Start("RenderBench");
        _host.Step(120);
        if (RenderSystem.Of(_host.Runtime).Frame.Views.Count != 3)
            throw new InvalidOperationException("the spot scene should draw three views a frame");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();
}
