namespace Game.Fishing;

/// <summary>The levels at which the one-time equipment offer opens: each reached level moves it to the next.</summary>
public static class OneChanceLevels
{
    /// <summary>(player level, offer level now) to the offer level next.</summary>
    public static readonly (ushort Level, ushort Open, ushort Next)[] Steps =
        [(10, 0, 20), (20, 20, 30), (30, 30, 40), (40, 40, 50), (50, 50, 90)];

    /// <summary>The next offer level, or null when this pair moves nothing.</summary>
    public static ushort? Next(ushort level, ushort openLevel)
    {
        foreach (var (l, open, next) in Steps)
            if (l == level && open == openLevel) return next;
        return null;
    }
}
