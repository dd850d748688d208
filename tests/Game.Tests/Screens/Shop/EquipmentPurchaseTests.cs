/*
 * Follows a purchase from the cell through the popup to the charge, the new equipment and the
 * animation that rebinds the list. The item on offer is the one after the equipped item, so a test
 * prepares the equipped id and the balance, opens the list, taps the item's id and confirms. The
 * profile changes at the confirming tap, while the cells need about a second of stepping to
 * settle. A balance below the price leads to the no-money popup instead and leaves the profile as
 * it was.
 */
using Engine.UI.Widgets;
using Game.Core;
using Game.Screens.Economy.Shop;

namespace Game.Tests.Screens.Shop;

/// <summary>Buying the next item: the money test, the charge, the equip and saves, the sale, and the animation.</summary>
public sealed class EquipmentPurchaseTests
{
    // equipped, coins, big sale, bought
    [Theory]
    [InlineData(1000, 60u, false, true)]
    [InlineData(1000, 59u, false, false)]
    [InlineData(1000, 12u, true, true)]
    [InlineData(1000, 11u, true, false)]
    [InlineData(2004, 1510u, false, false)]
    [InlineData(2004, 0u, true, false)]
    public void A_purchase_charges_the_one_price_and_is_refused_below_it(int equipped, uint coins, bool sale,
        bool bought)
    {
        var id = (ushort)(equipped + 1);
        using var shop = ShopTestHost.Enter(p =>
        {
            EquipmentLadderTests.Equip(p, (ushort)equipped);
            p.m_dwMoney = coins;
            p.BigSaleShopMove = sale;
        });
        var cost = GlobalData.g_ItemTemplateMgr.GetTemplate(id)!.m_dwCost;
        // The sale price is a fifth with the fraction cut off: 60 becomes 12, so 12 coins buy rod
        // 1001 and 11 do not.
        var price = sale ? (uint)(cost * 0.2f) : cost;
        // Reel rows take their balance from the price itself, exactly the price or one coin less,
        // in place of the row's coins. It is set before the list opens, so the price colour is
        // judged on the same balance as the charge.
        if (equipped == 2004) coins = shop.Profile.m_dwMoney = bought ? price : price - 1;

        // A sale opens on the rods; the kind is chosen from the list like any other.
        if (sale) shop.Tap("back_btn");
        shop.Tap(equipped < 2000 ? "shop_rod_btn" : "shop_reel_btn");
        var cell = shop.Cell(id);
        Assert.Equal(ShopPrice.Text(price), cell.m_pUILabelPrice!.Text);
        Assert.Equal(coins >= price ? ItemCell.PriceGreen : ItemCell.PriceRed, cell.m_pUILabelPrice.Color);
        shop.Tap(id.ToString());
        Assert.Equal(ShopPrice.Text(price), shop.Text("popup_price"));
        shop.Tap("popup_ok_btn");
        // Long enough for the purchase animation to end, after which the cells are bound again and
        // accept taps.
        shop.StepSeconds(1.2f);

        var p = shop.Profile;
        var kindField = equipped < 2000 ? p.m_wRod : p.m_wReel;
        if (bought)
        {
            Assert.Equal(id, kindField);
            Assert.Equal(coins - price, p.m_dwMoney);
            // Read back from storage as well as from the field, so a charge that was never saved
            // would fail here.
            Assert.Equal(coins - price, p.LoadMoney());
            Assert.Equal(id, equipped < 2000 ? p.LoadRod() : p.LoadReel());
            Assert.False(shop.Shows("NoMoney_Popup"));
            Assert.True(shop.Cell(id).m_pEquip!.ActiveSelf);
        }
        else
        {
            // A refusal must leave both the equipment and the coins untouched.
            Assert.Equal((ushort)equipped, kindField);
            Assert.Equal(coins, p.m_dwMoney);
            Assert.True(shop.Shows("NoMoney_Popup"));
            Assert.Equal(ShopTestHost.Message(3), shop.Text("pop-up"));
        }
        // Holds for both outcomes: the purchase popup is gone and the cell can be tapped again.
        Assert.False(shop.Shows("shop_popup"));
        Assert.True(shop.Cell(id).GameObject.GetComponent<UITapArea>()!.Enabled);
    }

    [Fact]
    public void During_the_big_sale_every_kind_costs_a_fifth_in_the_cell_the_popup_and_the_charge()
    {
        using var shop = ShopTestHost.Enter(p =>
        {
            p.m_wReel = 2004;
            p.m_dwMoney = 10_000;
            p.BigSaleShopMove = true;
        });
        // 12345 / 5 is exactly 2469, a check of the price rule that does not depend on the item
        // table.
        Assert.Equal("2469", ShopPrice.SalePrice(12345).ToString());

        shop.Tap("back_btn");
        shop.Tap("shop_reel_btn");
        // The sale banner is gone once another kind is opened, yet the reduced price must still
        // apply to it.
        Assert.False(shop.Shows("big_sale"));
        var price = ShopPrice.SalePrice(GlobalData.g_ItemTemplateMgr.GetTemplate(2005)!.m_dwCost);
        Assert.Equal(ShopPrice.Text(price), shop.Cell(2005).m_pUILabelPrice!.Text);
        shop.Tap("2005");
        Assert.Equal(ShopPrice.Text(price), shop.Text("popup_price"));
        shop.Tap("popup_ok_btn");

        Assert.Equal(2005, shop.Profile.m_wReel);
        // Checked without any stepping, since the charge does not wait for the animation.
        Assert.Equal(10_000 - price, shop.Profile.m_dwMoney);
    }

    [Fact]
    public void The_no_money_popup_leads_to_the_coin_packs()
    {
        // Relies on the starting balance being below the 60 coins of rod 1001.
        using var shop = ShopTestHost.Enter();
        shop.Tap("shop_rod_btn");
        shop.Tap("1001");
        shop.Tap("popup_ok_btn");
        Assert.True(shop.Shows("NoMoney_Popup"));

        shop.Tap("NoMoney_ok_btn");

        Assert.False(shop.Shows("NoMoney_Popup"));
        // The equipment panel has to give way to the coin packs, or the two would lie over each
        // other.
        Assert.False(shop.Shows("Panel"));
        Assert.True(shop.Shows("shop_coin_slot"));
        Assert.Equal(ShopTestHost.UIText(12), shop.Title);
    }

    [Fact]
    public void A_purchase_flashes_the_bought_cell_turns_the_next_one_and_rebinds_the_ladder()
    {
        using var shop = ShopTestHost.Enter(p => p.m_dwMoney = 1000);
        shop.Tap("shop_rod_btn");
        shop.Tap("1001");
        shop.Tap("popup_ok_btn");

        // The effects run in order: the bought cell flashes after one step, the next cell turns by
        // about 0.55 s, and by about 1.05 s the list is bound to the new equipment. Taps on the
        // bought cell stay off until that last stage.
        shop.Step();
        Assert.True(shop.Cell(1001).EffectAlpha1!.Enabled);
        shop.StepSeconds(0.55f);
        Assert.True(shop.Cell(1002).BtnRotate!.Enabled);
        Assert.False(shop.Cell(1001).GameObject.GetComponent<UITapArea>()!.Enabled);
        shop.StepSeconds(0.5f);

        Assert.True(shop.Cell(1001).m_pEquip!.ActiveSelf);
        Assert.True(shop.Cell(1000).m_pSold!.ActiveSelf);
        Assert.True(shop.Cell(1002).IsBuyable);
        Assert.True(shop.Cell(1001).GameObject.GetComponent<UITapArea>()!.Enabled);
    }

    [Fact]
    public void The_last_item_of_a_kind_is_bought_without_a_change_effect_and_shows_as_equipped()
    {
        using var shop = ShopTestHost.Enter(p =>
        {
            p.m_wLure = 3028;
            // The largest balance takes the price out of the question.
            p.m_dwMoney = uint.MaxValue;
        });
        shop.Tap("shop_lure_btn");
        shop.Tap("3029");
        // Item 3029 has no successor, so there is no next cell to animate and the purchase has to
        // finish without one.
        Assert.Null(shop.Shop.NextItemAni);

        shop.Tap("popup_ok_btn");
        shop.StepSeconds(1.2f);

        Assert.Equal(3029, shop.Profile.m_wLure);
        Assert.True(shop.Cell(3029).m_pEquip!.ActiveSelf);
        Assert.False(shop.Cell(3029).IsBuyable);
    }
}
