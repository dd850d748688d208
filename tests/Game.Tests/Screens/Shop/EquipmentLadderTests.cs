/*
 * Checks how the shop's equipment list presents the items of one kind relative to the equipped
 * one. A test enters the shop through ShopTestHost with a prepared profile, taps a category button
 * and reads the item cells, which are looked up by item id. An id carries its kind in the
 * thousands and its number in the rest, so 2004 is number 4 of kind 2. StateOf turns a cell's
 * markers into one state, and Equip, shared with the purchase tests, puts an id into the matching
 * profile field.
 */
using Engine.UI.Widgets;
using Game.Core;
using Game.Screens.Economy.Shop;

namespace Game.Tests.Screens.Shop;

/// <summary>The equipment list: each cell sold, equipped, buyable or locked; its price and number; a line's length.</summary>
public sealed class EquipmentLadderTests
{
    /// <summary>
    /// Buyable has no marker of its own: it is the state of a cell with none of the other three
    /// showing.
    /// </summary>
    private enum Shown { Sold, Equipped, Buyable, Locked }

    /// <summary>
    /// Fails the test when two markers show at once, since the order of the checks below would
    /// otherwise hide the second one.
    /// </summary>
    private static Shown StateOf(ItemCell cell)
    {
        var shown = new[] { cell.m_pSold!.ActiveSelf, cell.m_pEquip!.ActiveSelf, cell.m_pLock!.ActiveSelf };
        Assert.True(shown.Count(s => s) <= 1, "one marker at most");
        if (shown[0]) return Shown.Sold;
        if (shown[1]) return Shown.Equipped;
        return shown[2] ? Shown.Locked : Shown.Buyable;
    }

    // button, equipped id, (id, state) of the cells in view
    public static TheoryData<string, int, int[], string> Ladders => new()
    {
        { "shop_rod_btn", 1000, [1000, 1001, 1002, 1005], "Equipped Buyable Locked Locked" },
        { "shop_rod_btn", 1010, [1010, 1011, 1012, 1013], "Equipped Buyable Locked Locked" },
        { "shop_rod_btn", 1028, [1027, 1028, 1029], "Sold Equipped Buyable" },
        { "shop_rod_btn", 1029, [1027, 1028, 1029], "Sold Sold Equipped" },
        { "shop_reel_btn", 2004, [2004, 2005, 2006], "Equipped Buyable Locked" },
        { "shop_line_btn", 4002, [4002, 4003, 4004], "Equipped Buyable Locked" },
    };

    [Theory]
    [MemberData(nameof(Ladders))]
    public void Cells_below_the_equipped_item_are_sold_the_next_one_is_buyable_and_the_rest_locked(string button,
        int equipped, int[] ids, string states)
    {
        // Integer division gives the kind, so 2004 yields 2 and the number label must read 2004 -
        // 2000 = 4.
        var kind = (byte)(equipped / 1000);
        using var shop = ShopTestHost.Enter(p => Equip(p, (ushort)equipped));

        shop.Tap(button);

        // The words are parsed by enum name and matched to ids by position, so a row needs one
        // state for each id.
        var expected = states.Split(' ').Select(Enum.Parse<Shown>).ToArray();
        for (var i = 0; i < ids.Length; i++)
        {
            var cell = shop.Cell((ushort)ids[i]);
            Assert.True(expected[i] == StateOf(cell), $"item {ids[i]}: {StateOf(cell)}, not {expected[i]}");
            Assert.Equal((ids[i] - kind * 1000).ToString(), cell.m_pUILabelNumber!.Text);
            var priceShown = cell.m_pUILabelPrice!.GameObject.ActiveSelf;
            // Sold and equipped cells hide the price together with its coin icon. A locked price
            // is shown but stays grey, whatever the balance.
            Assert.Equal(expected[i] is Shown.Buyable or Shown.Locked, priceShown);
            Assert.Equal(priceShown, cell.m_pUILabelPriceICon!.ActiveSelf);
            if (expected[i] == Shown.Locked) Assert.Equal(ItemCell.PriceGrey, cell.m_pUILabelPrice.Color);
        }
    }

    [Fact]
    public void The_buyable_price_is_green_when_the_coins_reach_it_and_red_below()
    {
        // Rod 1001 costs 60, so 60 coins is the lowest balance that shows green and 59 the highest
        // that shows red.
        using var rich = ShopTestHost.Enter(p => p.m_dwMoney = 60);
        rich.Tap("shop_rod_btn");
        Assert.Equal(ItemCell.PriceGreen, rich.Cell(1001).m_pUILabelPrice!.Color);
        Assert.Equal("60", rich.Cell(1001).m_pUILabelPrice!.Text);
        // Closed before the second shop is entered, because the game state is reached through
        // statics such as GlobalData and SingleTon. The using disposes it again at the end, so a
        // second Dispose has to be harmless.
        rich.Dispose();

        using var poor = ShopTestHost.Enter(p => p.m_dwMoney = 59);
        poor.Tap("shop_rod_btn");
        Assert.Equal(ItemCell.PriceRed, poor.Cell(1001).m_pUILabelPrice!.Color);
    }

    [Fact]
    public void Only_the_buyable_cell_opens_the_purchase_popup()
    {
        // Ample coins, so the cells that stay shut do so because of their state and not their
        // price.
        using var shop = ShopTestHost.Enter(p => p.m_dwMoney = 10_000);
        shop.Tap("shop_rod_btn");

        shop.Tap("1000");
        shop.Tap("1002");
        Assert.False(shop.Shows("shop_popup"));

        shop.Tap("1001");
        Assert.True(shop.Shows("shop_popup"));
        // The cell under the popup stops taking taps while the popup is open; cancelling must turn
        // them on again or the item could not be chosen a second time.
        Assert.False(shop.Cell(1001).GameObject.GetComponent<UITapArea>()!.Enabled);
        Assert.Equal(ShopTestHost.Message(1), shop.Text("Label_Message"));
        Assert.Equal(LanguageOf(1001), shop.Text("popup_model_name"));
        Assert.Equal("60", shop.Text("popup_price"));

        shop.Tap("popup_CANCEL_btn");
        Assert.False(shop.Shows("shop_popup"));
        Assert.True(shop.Cell(1001).GameObject.GetComponent<UITapArea>()!.Enabled);
        Assert.Equal(MyObject.DefaultRod, shop.Profile.m_wRod);
    }

    [Theory]
    [InlineData(true, "131yd")]
    [InlineData(false, "120m")]
    public void A_line_describes_itself_by_its_length_in_the_players_unit(bool yards, string text)
    {
        // Both rows describe the same line: 120 m is about 131.2 yards, shown as 131.
        using var shop = ShopTestHost.Enter(p => p.m_flagUSAUnit = yards);

        shop.Tap("shop_line_btn");

        Assert.Equal(text, shop.Cell(4000).m_pUILabelDesc!.Text);
        Assert.Equal(LineLengthText.Of(255, yards), shop.Cell(4003).m_pUILabelDesc!.Text);
    }

    [Fact]
    public void The_list_scrolls_so_that_the_equipped_item_shows()
    {
        using var shop = ShopTestHost.Enter(p => p.m_wRod = 1020);

        shop.Tap("shop_rod_btn");

        Assert.Equal(Shown.Equipped, StateOf(shop.Cell(1020)));
        // Cell throws for an item that has no cell in view, which shows that the list has moved
        // away from its top.
        Assert.Throws<InvalidOperationException>(() => shop.Cell(1000));
    }

    private static string LanguageOf(ushort id) =>
        GlobalData.g_ItemTemplateMgr.GetTemplate(id, SingleTon.MyChar.m_wLanguage)!;

    /// <summary>
    /// Sets the field without saving it, and leaves the profile unchanged for an id outside the
    /// kinds 1 to 4.
    /// </summary>
    internal static void Equip(MyObject p, ushort id)
    {
        switch (id / 1000)
        {
            case 1: p.m_wRod = id; break;
            case 2: p.m_wReel = id; break;
            case 3: p.m_wLure = id; break;
            case 4: p.m_wLine = id; break;
        }
    }
}
