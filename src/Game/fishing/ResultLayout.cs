using System.Numerics;

namespace Game.Fishing;

/// <summary>Where the result panel puts its stars and marks, and which reveal step follows the marks.</summary>
public static class ResultLayout
{
    public const float MarkSpacing = 110f;

    /// <summary>Star x positions: an odd count centres on the middle star, an even one between two.</summary>
    public static readonly float[] OddStarX = [0f, 53f, -53f, 106f, -106f];
    public static readonly float[] EvenStarX = [26.5f, -26.5f, 79.5f, -79.5f, 132.5f];

    /// <summary>The x of star <paramref name="index"/> (0-4) for a fish of <paramref name="rarity"/>.</summary>
    public static float StarX(int index, byte rarity) => (rarity % 2 == 1 ? OddStarX : EvenStarX)[index];

    /// <summary>
    /// The marks shown, each with its x, from the right in the order new fish, new record, boss; and the reveal
    /// step that plays them (10 all three ... 70 boss only, 100 none).
    /// </summary>
    public static (int Next, float NewX, float RecordX, float BossX) Arrange(CatchMarks m)
    {
        var at = 0f;
        float Place(bool shown)
        {
            if (!shown) return float.NaN;
            var x = at;
            at -= MarkSpacing;
            return x;
        }
        var newX = Place(m.NewFish);
        var recordX = Place(m.NewRecord);
        var bossX = Place(m.Boss);
        var next = (m.NewFish, m.NewRecord, m.Boss) switch
        {
            (true, true, true) => 10,
            (true, true, false) => 20,
            (true, false, true) => 30,
            (false, true, true) => 40,
            (true, false, false) => 50,
            (false, true, false) => 60,
            (false, false, true) => 70,
            _ => 100,
        };
        return (next, newX, recordX, bossX);
    }

    public static Vector3 At(float x) => new(x, 0f, 0f);
}
