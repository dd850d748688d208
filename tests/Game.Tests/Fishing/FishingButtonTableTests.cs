/*
 * Checks lookups of FightingUI that need no running screen: the button table, the advertisement
 * threshold of a map and the scene behind a leave number. The tests call the static members
 * directly and share no state, so they can run in any order.
 */
using Game.Fishing;
using Game.Framework;

namespace Game.Tests.Fishing;

/// <summary>The fishing screen's button table and the tables its buttons read.</summary>
public sealed class FishingButtonTableTests
{
    [Fact]
    public void The_table_holds_69_names_in_61_cases_each_case_used()
    {
        // Equal distinct and total counts mean that no name is listed twice. With 69 names over 61
        // cases, some cases answer to several names.
        Assert.Equal(69, FightingUI.ButtonTable.Select(row => row.Name).Distinct().Count());
        Assert.Equal(69, FightingUI.ButtonTable.Length);
        var cases = Enum.GetValues<FightingUI.FishingButton>();
        Assert.Equal(61, cases.Length);
        Assert.All(cases, c => Assert.Contains(FightingUI.ButtonTable, row => row.Case == c));
        Assert.Equal(FightingUI.FishingButton.SpecialBuff, FightingUI.ButtonCaseOf("Buff_hook"));
        Assert.Null(FightingUI.ButtonCaseOf("HomeBtn"));
    }

    [Theory]
    [InlineData(1, 3)] [InlineData(2, 3)] [InlineData(9, 3)] [InlineData(10, 3)]
    [InlineData(3, 2)] [InlineData(5, 2)] [InlineData(6, 1)] [InlineData(8, 1)]
    [InlineData(11, 0)] [InlineData(0, 0)]
    public void Each_map_has_its_advertisement_threshold(ushort map, int threshold) =>
        Assert.Equal(threshold, FightingUI.Map_Ads(map));

    /// <summary>
    /// Numbers 0 and 9 lie just outside 1 to 8 and must give null; 2 and 5 both lead to the shop.
    /// </summary>
    [Theory]
    [InlineData(1, SceneNames.MapSelect)]
    [InlineData(2, SceneNames.Shop)]
    [InlineData(3, SceneNames.FishBook)]
    [InlineData(4, SceneNames.AquaSelect)]
    [InlineData(5, SceneNames.Shop)]
    [InlineData(6, SceneNames.TreasureBook)]
    [InlineData(7, SceneNames.Language)]
    [InlineData(8, SceneNames.Lobby)]
    [InlineData(0, null)]
    [InlineData(9, null)]
    public void A_confirmed_leave_goes_where_its_number_says(ushort number, string? scene) =>
        Assert.Equal(scene, FightingUI.LeaveScene(number));
}
