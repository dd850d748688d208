/*
 * Forwards each draw to the current runtime's random source, so calling Seed here restarts the
 * sequence for everything else that draws from that source.
 */
using Engine.Hosting;

namespace Engine.Mathematics;

/// <summary>The running host's random source, for game code.</summary>
public static class GameRandom
{
    private static RandomSource Source => EngineRuntime.Current.Random;

    public static int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);
    public static float Range(float min, float max) => Source.Range(min, max);
    public static float Value => Source.Value;
    public static void Seed(int seed) => Source.Seed(seed);
}
