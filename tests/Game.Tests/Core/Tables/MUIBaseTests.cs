/*
 * Pins down how the two generic table bases store entries: the list form removes by object
 * identity, and the keyed form holds one value per key.
 */
using Game.Core.Tables;

namespace Game.Tests.Core.Tables;

public sealed class MUIBaseTests
{
    [Fact]
    public void TheListBaseRemovesTheSameObjectNotAnEqualOne()
    {
        var table = new MUIBase<string>();
        // Built at run time because two equal literals would be one interned object, and the test
        // could not tell them apart.
        var first = new string('a', 2);
        var second = new string('a', 2);
        table.AddTItem(first);
        table.AddTItem(second);

        table.DelTItem(second);

        Assert.Same(first, Assert.Single(table.GetTList()));
        Assert.Same(table.m_BaseTlist, table.GetTList());
    }

    [Fact]
    public void TheKeyedBaseReplacesAReAddedKey()
    {
        var table = new MUIBase<int, string>();
        table.AddTItem(1, "one");
        table.AddTItem(2, "two");
        table.AddTItem(1, "uno");

        Assert.Equal(2, table.GetCount());
        Assert.Equal("uno", table.GetTItem(1));
        Assert.Null(table.GetTItem(3));
        // Sorted first, so the test does not depend on the dump's order.
        Assert.Equal(["two", "uno"], table.DumpTList().Order().ToArray());

        table.DelTItem(2);
        Assert.False(table.IsTItem(2));
        Assert.True(table.IsTItem(1));
    }
}
