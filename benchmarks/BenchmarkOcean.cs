using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Documents;
using Engine.Hosting;
using Engine.Rendering;
using Game.World.Ocean;
using MathNet.Numerics;

namespace Benchmarks;

/// <summary>
/// The sea's per-frame work: the package's inverse 2D FFT of the 32 x 32 wave grid as the ocean calls it, and
/// the whole wave step of <see cref="OceanCS"/> (spectrum, two transforms, the tile mesh with normals, tangents
/// and foam). Both should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkOcean
{
    private readonly InverseFft2D _fft = new(32, 32);
    private readonly Complex32[] _grid = new Complex32[32 * 32];
    private HeadlessHost _host = null!;
    private OceanCS _ocean = null!;
    private float _time;

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < _grid.Length; i++) _grid[i] = new Complex32(i % 7 - 3f, i % 5 - 2f);
        _host = new HeadlessHost(new HostOptions { Seed = 1, Renders = true });
        _host.Runtime.Resources.Register("Scenes/OceanBench", SceneDocument.Parse("Scenes/OceanBench", """{ "objects": [] }"""));
        _host.Start("OceanBench");
        var go = new GameObject("Ocean") { Tag = "Ocean" };
        go.SetActive(false);
        _ocean = go.AddComponent<OceanCS>();
        _ocean.material = new Material(Shader.Find(OceanCS.ShaderName));
        _ocean.scale = 2f;
        go.SetActive(true);
        _host.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void InverseFft32x32() => _fft.Transform(_grid);

    [Benchmark]
    public void OceanWaveStep()
    {
        _time += 1f / 60f;
        _ocean.StepWaves(_time, 1f / 60f);
    }
}
