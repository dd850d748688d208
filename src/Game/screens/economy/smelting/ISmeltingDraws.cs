using Engine.Mathematics;

namespace Game.Screens.Economy.Smelting;

/// <summary>The random draws of smelting: integers with the upper bound left out, floats with both ends in.
/// Tests script them.</summary>
public interface ISmeltingDraws
{
    int Range(int minInclusive, int maxExclusive);

    float Range(float min, float max);
}

/// <summary>Smelting's draws from the game's random source.</summary>
public sealed class GameSmeltingDraws : ISmeltingDraws
{
    public int Range(int minInclusive, int maxExclusive) => GameRandom.Range(minInclusive, maxExclusive);

    public float Range(float min, float max) => GameRandom.Range(min, max);
}
