namespace Game.Fishing;

/// <summary>Where the result panel puts its stars and marks, and which reveal step follows the marks.</summary>
public static class ResultLayout
{
    /// <summary>Star x positions: an odd count centres on the middle star, an even one between two.</summary>
    public static readonly float[] OddStarX = [0f, 53f, -53f, 106f, -106f];
    public static readonly float[] EvenStarX = [26.5f, -26.5f, 79.5f, -79.5f, 132.5f];

    /// <summary>The x of star <paramref name="index"/> (0-4) for a fish of <paramref name="rarity"/>.</summary>
    public static float StarX(int index, byte rarity) => (rarity % 2 == 1 ? OddStarX : EvenStarX)[index];

    /// <summary>
    /// The place (0, 1, 2 from the first mark's place on) of each mark shown, in the order new fish, new record,
    /// boss, the marks shown packed together (-1 when not shown); and the reveal step that plays them (10 all three
    /// ... 70 boss only, 100 none).
    /// </summary>
    public static (int Next, int NewSlot, int RecordSlot, int BossSlot) Arrange(CatchMarks m)
    {
        var next = 0;
        int Place(bool shown) => shown ? next++ : -1;
        var newSlot = Place(m.NewFish);
        var recordSlot = Place(m.NewRecord);
        var bossSlot = Place(m.Boss);
        var step = (m.NewFish, m.NewRecord, m.Boss) switch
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
        return (step, newSlot, recordSlot, bossSlot);
    }
}
