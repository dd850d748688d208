using Game.Core;
using Game.Screens.Hub;

namespace Game.Fishing;

/// <summary>
/// The 48 treasures as four sets of twelve (power, reel speed, striking damage, line distance). A set's buff level
/// rises to 1 when all twelve are found, to 2 when all are found three times and to 3 when all are found five times;
/// it never falls. Each level adds its set's bonus to the player's stats.
/// </summary>
public static class TreasureSets
{
    public const int SetCount = TreasureRules.GroupCount, PerSet = TreasureRules.PerGroup, Count = TreasureRules.Count;

    /// <summary>What one buff level of each set adds: power, reel speed, striking damage in percent, line in metres.</summary>
    public static readonly int[] BonusPerLevel = [100, 10, 15, 50];

    /// <summary>The set that holds treasure index <paramref name="index"/> (0-47).</summary>
    public static int SetOf(int index) => index / PerSet;

    /// <summary>The bonus a set's buff level adds to its stat.</summary>
    public static int Bonus(int set, ushort level) => set is >= 0 and < SetCount ? BonusPerLevel[set] * level : 0;

    /// <summary>
    /// Looks at the set that holds treasure index <paramref name="index"/> again, raises its stored buff level to what
    /// its treasures give and saves it; the level reached.
    /// </summary>
    public static ushort Reevaluate(MyObject p, int index)
    {
        var set = SetOf(index);
        if (index < 0 || set >= SetCount || set >= p.m_wTreasureBuff.Length) return 0;
        Span<ushort> counts = stackalloc ushort[PerSet];
        for (var i = 0; i < PerSet; i++)
        {
            var at = set * PerSet + i;
            counts[i] = at < p.m_wTreasureCount.Length ? p.m_wTreasureCount[at] : (ushort)0;
        }
        p.m_wTreasureBuff[set] = TreasureRules.Raised(p.m_wTreasureBuff[set], counts);
        p.SaveTreasureBuff(set);
        return p.m_wTreasureBuff[set];
    }
}
