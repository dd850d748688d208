using System.Numerics;
using BenchmarkDotNet.Attributes;
using Game.Screens.Economy.Aqua.School;

namespace Benchmarks;

/// <summary>
/// One frame of a tank's school: every member steers for its waypoint with separation, alignment and cohesion
/// among its neighbours and the walls, for a tank of 20 kept fish and the largest demonstration school (59).
/// </summary>
[MemoryDiagnoser]
public class BenchmarkFlockSteering
{
    [Params(20, 59)]
    public int Members { get; set; }

    private FlockSteering _school = null!;

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(1);
        _school = new FlockSteering(new Vector3(-3.5f, -3.6f, -11.5f), new Vector3(3.5f, 3.6f, 11.5f), () => (float)random.NextDouble());
        for (var i = 0; i < Members; i++) _school.Add();
        for (var i = 0; i < 120; i++) _school.Step(1f / 60f);
    }

    [Benchmark]
    public void Step() => _school.Step(1f / 60f);
}
