using Game.Screens.Economy.Smelting;

namespace Game.Tests.Screens.Smelting;

/// <summary>
/// Integer draws given in order, then counting up through each range; floats at a scripted fraction of the range
/// (its low end unless scripted). Every integer draw is recorded and must lie in its range.
/// </summary>
public sealed class ScriptedDraws : ISmeltingDraws
{
    public readonly Queue<int> Ints = new();
    public readonly Queue<float> Fractions = new();
    public readonly List<(int Min, int Max)> IntCalls = new();
    private int _unscripted;

    /// <summary>One tier-0 draw (99, 94, 74, then any).</summary>
    public static readonly int[] TierZero = [99, 94, 74, 0];

    /// <summary>Scripts one re-rolled slot: its kind, then its tier draws (tier 0 unless given).</summary>
    public void Kind(int kind, params int[] tier)
    {
        Ints.Enqueue(kind);
        foreach (var t in tier.Length == 0 ? TierZero : tier) Ints.Enqueue(t);
    }

    public void Script(params int[][] draws)
    {
        foreach (var d in draws)
            foreach (var i in d) Ints.Enqueue(i);
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        IntCalls.Add((minInclusive, maxExclusive));
        var value = Ints.Count > 0 ? Ints.Dequeue() : minInclusive + _unscripted++ % (maxExclusive - minInclusive);
        Assert.InRange(value, minInclusive, maxExclusive - 1);
        return value;
    }

    public float Range(float min, float max) => min + (max - min) * (Fractions.Count > 0 ? Fractions.Dequeue() : 0f);
}
