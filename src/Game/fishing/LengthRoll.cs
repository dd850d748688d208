namespace Game.Fishing;

/// <summary>
/// The landed fish's length and ranking points: a multiplier drawn from 1 to 10000 (the longer, the rarer), grown by
/// the player's striking bonuses, never shorter than the fish's own length.
/// </summary>
public static class LengthRoll
{
    public const int DrawMax = 10000;

    /// <summary>The last draw of each band and its multiplier.</summary>
    public static readonly (int UpTo, float Multiplier)[] Bands =
        [(1, 1.5f), (100, 1.4f), (1000, 1.3f), (3500, 1.2f), (6500, 1.1f), (DrawMax, 1.0f)];

    public static float Multiplier(int draw)
    {
        foreach (var (upTo, multiplier) in Bands)
            if (draw <= upTo) return multiplier;
        return 1f;
    }

    /// <summary>The striking bonus sum: the lure's stat, the option bonus, the spot's proficiency and the cast's quality.</summary>
    public static float BonusSum(ushort lureStat, float strikeDamage, ushort proficiency, ushort bigFishRate)
    {
        var s = (float)lureStat;
        s += strikeDamage;
        s += proficiency;
        s += bigFishRate;
        return s;
    }

    /// <summary>The rolled length in hundredths of a centimetre.</summary>
    public static float Length(float multiplier, float baseLength, float bonusSum)
    {
        var l = multiplier * baseLength * (bonusSum / 200f + 1f);
        return l < baseLength ? baseLength : l;
    }

    /// <summary>
    /// The catch's ranking points: spot id x (length / base length) x rarity x 20. A fish record without a length
    /// would divide by zero; it counts at the floor ratio 1.
    /// </summary>
    public static uint RankingPoints(ushort mapId, float length, float baseLength, byte rarity)
    {
        var ratio = baseLength > 0f ? length / baseLength : 1f;
        var points = mapId * (ratio * rarity * 20f);
        return points >= uint.MaxValue ? uint.MaxValue : (uint)MathF.Max(0f, MathF.Truncate(points));
    }
}
