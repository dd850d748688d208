/*
 * Checks the item table's lookups against eight made-up rows, so the expected ids stay independent
 * of the shipped data. The constructor registers the rows with the headless fixture and then loads
 * them; the tests only read the loaded manager. xUnit builds a new instance for each test, so each
 * one starts from a freshly loaded table.
 */
using Game.Core.Tables;

namespace Game.Tests.Core.Tables;

public sealed class ItemTemplateMgrTests : IDisposable
{
    private readonly TableFixture _fixture = new();
    private readonly ItemTemplateMgr _items = new();

    public ItemTemplateMgrTests()
    {
        _fixture.Register("Fixtures/Items", "header",
            TableFixture.ItemLine(1000, 1),
            TableFixture.ItemLine(1001, 1, icon: ItemTemplate.NoIcon),
            TableFixture.ItemLine(1002, 1),
            TableFixture.ItemLine(2000, 2),
            TableFixture.ItemLine(6000, 0, icon: ItemTemplate.NoIcon),
            TableFixture.ItemLine(6001, 0),
            TableFixture.ItemLine(6002, 0),
            TableFixture.ItemLine(6003, 0));
        _items.OnDataLoad("Fixtures/Items");
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void TheShopListLeavesOutItemsWhoseIconIsNull()
    {
        Assert.Equal([1000, 1001, 1002], _items.GetList(1).Select(i => i.m_wRefID));
        Assert.Equal([1000, 1002], _items.GetShopList(1).Select(i => i.m_wRefID));
    }

    [Fact]
    public void TheTreasuresAreTheClassZeroRecordsAfterTheFirst()
    {
        // Four class-0 rows are registered, 6000 to 6003, and the first is not counted, which
        // leaves 3.
        Assert.Equal(3, _items.TreasureCount());
        Assert.Equal(6000, _items.GetList(ItemTemplateMgr.TreasureClass)[0].m_wRefID);
        // The same number finds a record through GetTemplate but none through GetTreasureTemplate,
        // so the two lookups do not take interchangeable arguments.
        Assert.Null(_items.GetTreasureTemplate(6001));
        Assert.NotNull(_items.GetTemplate(6001));
    }

    [Fact]
    public void TheNameLookupGivesNoneForAnUnknownId()
    {
        Assert.Equal("item2000_5", _items.GetTemplate(2000, 5));
        Assert.Null(_items.GetTemplate(2001, 1));
    }

    [Fact]
    public void EveryColumnLandsInItsField()
    {
        var rod = _items.GetTemplate(1000)!;
        Assert.Equal("item1000_0", rod.m_szName[0]);
        Assert.Equal("desc1000_15", rod.m_szDescription[15]);
        Assert.Equal((byte)1, rod.m_bClassify);
        Assert.Equal(100u, rod.m_dwCost);
        // The expected cost and data values are the constants that TableFixture.ItemLine writes.
        Assert.Equal([1, 2, 3, 4, 5], rod.m_wData.Select(v => (int)v));
        Assert.Equal("T_x", rod.m_szItemTexturePath);
        Assert.Equal("IC_x", rod.m_szItemIconPath);
    }
}
