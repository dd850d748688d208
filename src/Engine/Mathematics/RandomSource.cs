using Engine.Core;

namespace Engine.Mathematics;

/// <summary>
/// The engine's seeded random source. Integer ranges exclude the upper bound; float ranges include both ends.
/// </summary>
[SharedByCopies]
public sealed class RandomSource
{
    private Random _random;

    public RandomSource(int? seed = null)
    {
        _random = seed is { } s ? new Random(s) : new Random();
    }

    public void Seed(int seed) => _random = new Random(seed);

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float min, float max)
    {
        if (max <= min) return min;
        // Draw over [0, 1] inclusive so that both ends can come out.
        var t = _random.Next(0, 16_777_217) / 16_777_216f;
        return min + (max - min) * t;
    }

    public float Value => Range(0f, 1f);

    public double NextDouble() => _random.NextDouble();
}
