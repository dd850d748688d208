using System.Globalization;

namespace Game.Screens.Hub;

/// <summary>
/// The rules of the 48 treasures: four groups of twelve, the coin price of the next level, the buff level a group's
/// treasure levels give, and the buff's value as the book shows it.
/// </summary>
public static class TreasureRules
{
    public const int Count = 48;
    public const int GroupCount = 4;
    public const int PerGroup = 12;
    public const ushort MaxLevel = 5;
    public const int FirstItemId = 6000;
    public const float YardsPerMetre = 1.093613f;

    private static readonly uint[] RaisePrices = [2_000, 5_000, 10_000, 20_000];

    /// <summary>Whether <paramref name="number"/> names a treasure (1-48).</summary>
    public static bool IsTreasure(int number) => number is >= 1 and <= Count;

    public static int GroupOf(int number) => (number - 1) / PerGroup;

    /// <summary>
    /// The coins that buy the next level of treasure <paramref name="number"/> at <paramref name="level"/>: the
    /// number squared times 100 for the first, then 2,000, 5,000, 10,000 and 20,000; 0 at level 5 or above.
    /// </summary>
    public static uint Price(int number, ushort level) => level switch
    {
        0 => (uint)(number * number * 100),
        < MaxLevel => RaisePrices[level - 1],
        _ => 0,
    };

    /// <summary>
    /// The buff level the twelve levels of a group give: 1 when all are found, 2 when all are at 3 or more, 3 when
    /// all are at 5; none (null) while any is missing, so that a stored level stays as it is.
    /// </summary>
    public static ushort? BuffLevel(ReadOnlySpan<ushort> groupLevels)
    {
        var found = 0;
        var atThree = 0;
        var atFive = 0;
        foreach (var level in groupLevels)
        {
            if (level > 0) found++;
            if (level >= 3) atThree++;
            if (level >= MaxLevel) atFive++;
        }
        if (found < groupLevels.Length || groupLevels.Length == 0) return null;
        return atFive == groupLevels.Length ? (ushort)3 : atThree == groupLevels.Length ? (ushort)2 : (ushort)1;
    }

    /// <summary>The stored buff level raised to what the group gives; never lowered.</summary>
    public static ushort Raised(ushort stored, ReadOnlySpan<ushort> groupLevels) =>
        BuffLevel(groupLevels) is { } given && given > stored ? given : stored;

    /// <summary>The value a group's buff adds at buff level <paramref name="level"/>, as the book writes it.</summary>
    public static string ValueText(int group, ushort level, bool yards) => group switch
    {
        0 => "+ " + (level * 100).ToString(CultureInfo.InvariantCulture),
        1 => "+ " + (level * 10).ToString(CultureInfo.InvariantCulture) + "%",
        2 => "+ " + (level * 15).ToString(CultureInfo.InvariantCulture) + "%",
        _ => yards
            ? "+ " + (level * 50 * YardsPerMetre).ToString("0.00", CultureInfo.InvariantCulture) + "yd"
            : "+ " + (level * 50).ToString(CultureInfo.InvariantCulture) + "m",
    };

    /// <summary>The buff's icon sprite and its name text of each group.</summary>
    public static readonly (string Icon, ushort NameText)[] Buffs =
    [
        ("IC_buff_power_img", 113), ("IC_buff_speed_img", 114), ("IM_S_damage", 115), ("IC_buff_line_img", 27),
    ];

    /// <summary>The group names (interface texts).</summary>
    public static readonly ushort[] m_TreasureNameIndex = [128, 129, 130, 131];
}
