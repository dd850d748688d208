using Game.Core;
using Game.Fishing;
using Game.Screens.Hub.Lobby;
using Game.Tests.Framework;

namespace Game.Tests.Fishing;

/// <summary>The buff level a treasure set reaches from the counts of its twelve treasures, and what each level adds.</summary>
public sealed class TreasureSetTests
{
    // Counts of the set's twelve treasures (the first eleven, then the twelfth), the stored level, the level after.
    public static TheoryData<int, ushort, ushort, ushort, ushort> Counts() => new()
    {
        { 0, 1, 1, 0, 1 },    // all twelve found once
        { 0, 5, 0, 0, 0 },    // eleven found five times, one missing: no buff
        { 0, 5, 0, 2, 2 },    // ... and a stored level stays as it is
        { 0, 3, 3, 0, 2 },    // all at three
        { 0, 5, 2, 0, 1 },    // all found, one below three
        { 0, 5, 4, 0, 2 },    // all at three or more, one below five
        { 0, 5, 5, 0, 3 },    // all at five, in one evaluation
        { 0, 1, 1, 3, 3 },    // the level never falls
        { 3, 5, 5, 0, 3 },    // the line set works the same
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void A_set_s_buff_level_follows_its_twelve_counts(int set, ushort eleven, ushort twelfth, ushort stored, ushort level)
    {
        using var fw = new FrameworkTestHost();
        var p = fw.Profile;
        p.m_wTreasureCount = new ushort[48];
        var first = set * 12;
        for (var i = 0; i < 11; i++) p.m_wTreasureCount[first + i] = eleven;
        p.m_wTreasureCount[first + 11] = twelfth;
        p.m_wTreasureBuff[set] = stored;

        Assert.Equal(level, TreasureSets.Reevaluate(p, first + 11));
        Assert.Equal(level, p.m_wTreasureBuff[set]);
        Assert.Equal(level, p.LoadTreasureBuff(set));
        for (var other = 0; other < 4; other++)
            if (other != set) Assert.Equal(0, p.m_wTreasureBuff[other]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_buff_level_adds_its_set_s_bonus_to_the_player_s_stats(ushort level)
    {
        using var fw = new FrameworkTestHost();
        var p = fw.Profile;
        for (var set = 0; set < 4; set++) p.m_wTreasureBuff[set] = level;
        var stats = PlayerStats.Of(p, []);
        Assert.Equal((uint)(100 * level), stats.PowerBonus);
        Assert.Equal(10f * level, stats.ReelBonus);
        Assert.Equal(15f * level, stats.DamageBonus);
        Assert.Equal((uint)(50 * level), stats.LineBonus);
        Assert.Equal([100 * level, 10 * level, 15 * level, 50 * level], Enumerable.Range(0, 4).Select(s => TreasureSets.Bonus(s, level)));
        Assert.Equal(FishingInfoStats.MaxDistance(p, []) - 50f * level, WithoutLineSet(p));
    }

    private static float WithoutLineSet(MyObject p)
    {
        p.m_wTreasureBuff[3] = 0;
        return FishingInfoStats.MaxDistance(p, []);
    }
}
