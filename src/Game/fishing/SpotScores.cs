namespace Game.Fishing;

/// <summary>
/// A spot's two running scores: the rarity score that steers the next fish's rarity up with every landing and down
/// with every loss, and the proficiency that a spot's landings slowly raise.
/// </summary>
public static class SpotScores
{
    public const ushort RarityScoreCeiling = 100;
    public const ushort MaxProficiency = 100;
    /// <summary>A proficiency point is gained on the landing after this many.</summary>
    public const ushort LandingsPerPoint = 10;

    /// <summary>Where the score falls back to: a third of the spot's proficiency.</summary>
    public static ushort FallBack(ushort proficiency) => (ushort)MathF.Truncate(proficiency / 3f);

    /// <summary>The rarity score after landing a fish of <paramref name="rarity"/>; a boss or a full score starts again.</summary>
    public static ushort AfterLanding(ushort score, byte rarity, ushort proficiency)
    {
        var next = rarity switch
        {
            1 or 2 => score + 4,
            3 => score + 7,
            4 => score + 20,
            5 => FallBack(proficiency),
            _ => score,
        };
        return next >= RarityScoreCeiling ? FallBack(proficiency) : (ushort)next;
    }

    /// <summary>The rarity score after losing a fish of <paramref name="rarity"/>; common fish change nothing.</summary>
    public static ushort AfterLoss(ushort score, byte rarity, ushort proficiency) => rarity switch
    {
        3 => score < 20 ? FallBack(proficiency) : (ushort)(score - 20),
        4 => score < 30 ? FallBack(proficiency) : (ushort)(score - 30),
        5 => FallBack(proficiency),
        _ => score,
    };

    /// <summary>Counts a landing towards the next proficiency point; false when the spot is mastered and nothing moves.</summary>
    public static bool CountLanding(ref ushort proficiency, ref ushort landings)
    {
        if (proficiency >= MaxProficiency) return false;
        landings++;
        if (landings > LandingsPerPoint)
        {
            landings = 0;
            proficiency++;
        }
        return true;
    }
}
