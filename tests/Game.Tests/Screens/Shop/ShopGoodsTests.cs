using Engine.Platform;
using Game.Core;
using Game.Platform.Purchases;
using Game.Screens.Economy.Shop;

namespace Game.Tests.Screens.Shop;

/// <summary>Hooks, feed, duel-coin goods and coin packs: their limits, prices and purchases.</summary>
public sealed class ShopGoodsTests
{
    private static string Message(ushort id) => ShopTestHost.Message(id);

    /// <summary>
    /// Gives null when no message popup is open, so comparing with null also proves that nothing
    /// was refused.
    /// </summary>
    private static string? ShownMessage(ShopTestHost shop) =>
        shop.Shop.ActiveGlobalPopup() ? shop.Shop.m_pGlobalPopup!.Transform.FindInSubtree("Label_Message", true)!
            .GameObject.GetComponent<Engine.UI.Widgets.UILabel>()!.Text : null;

    // hooks held, bundle, offered
    [Theory]
    [InlineData(959, 5, true)]
    [InlineData(960, 5, false)]
    [InlineData(960, 4, true)]
    [InlineData(998, 1, true)]
    [InlineData(999, 1, false)]
    public void A_hook_bundle_is_offered_while_the_hooks_stay_below_a_thousand(int hooks, int bundle, bool offered)
    {
        // The limit depends on the bundle: bundle 5 goes from offered to refused between 959 and
        // 960 hooks, while 960 still leaves room for bundle 4. A single hook is offered at 998 and
        // refused at 999, so the stock ends at 999.
        using var shop = ShopTestHost.Enter(p =>
        {
            p.m_wNeedle = (ushort)hooks;
            p.SaveNeedle();
            // Opens the shop straight on the hook panel, where the bundles can be tapped.
            p.m_flagCheckNeedle = true;
        });

        shop.Tap($"Shop_IM_hook_0{bundle}");

        Assert.Equal(offered, shop.Shows("shop_popup"));
        Assert.Equal(offered ? null : Message(12), ShownMessage(shop));
    }

    // food held, bundle, offered: the bound is tested with the food granted (10, 20, 50)
    [Theory]
    [InlineData(899, 2, true)]
    [InlineData(900, 2, true)]
    [InlineData(979, 2, true)]
    [InlineData(980, 2, false)]
    [InlineData(800, 3, true)]
    [InlineData(950, 3, false)]
    [InlineData(989, 1, true)]
    [InlineData(990, 1, false)]
    public void A_feed_bundle_is_offered_while_the_food_it_grants_stays_below_a_thousand(int food, int bundle, bool offered)
    {
        using var shop = ShopTestHost.Enter(p =>
        {
            // Feed belongs to the aquarium data and not to the profile, so it is set and saved
            // through that manager.
            GlobalData.g_AquaSlotTemplateMgr.m_FishFood = food;
            GlobalData.g_AquaSlotTemplateMgr.OnDataSave();
            p.m_flagCheckFeed = true;
        });

        shop.Tap($"Shop_IM_feed_0{bundle}");

        // Bundle 2 grants 20, so 979 reaches 999 and is offered, while 980 would reach 1000 and is
        // refused.
        Assert.Equal(offered, shop.Shows("shop_popup"));
        Assert.Equal(offered ? null : Message(12), ShownMessage(shop));
    }

    [Theory]
    [InlineData(1000u, true)]
    [InlineData(999u, false)]
    public void Hooks_are_bought_with_the_exact_price_and_refused_one_coin_short(uint coins, bool bought)
    {
        // Bundle 2 gives 5 hooks for 1,000 coins: the stock goes from 3 to 8 and the balance to 0,
        // and one coin less changes neither.
        using var shop = ShopTestHost.Enter(p =>
        {
            p.m_dwMoney = coins;
            p.m_wNeedle = 3;
            p.SaveNeedle();
            p.m_flagCheckNeedle = true;
        });

        shop.Tap("Shop_IM_hook_02");
        Assert.Equal("1,000", shop.Text("popup_price"));
        shop.Tap("popup_ok_btn");

        var p = shop.Profile;
        Assert.Equal(bought ? 8 : 3, p.m_wNeedle);
        Assert.Equal(bought ? 0u : coins, p.LoadMoney());
        Assert.Equal(bought ? (ushort)8 : (ushort)3, p.LoadNeedle());
        Assert.Equal(!bought, shop.Shows("NoMoney_Popup"));
    }

    [Fact]
    public void Feed_is_bought_into_the_aquariums_stock_and_saved_with_it()
    {
        using var shop = ShopTestHost.Enter(p =>
        {
            p.m_dwMoney = 5000;
            GlobalData.g_AquaSlotTemplateMgr.m_FishFood = 900;
            GlobalData.g_AquaSlotTemplateMgr.OnDataSave();
            p.m_flagCheckFeed = true;
        });

        shop.Tap("Shop_IM_feed_02");
        shop.Tap("popup_ok_btn");

        Assert.Equal(920, GlobalData.g_AquaSlotTemplateMgr.m_FishFood);
        Assert.Equal(0u, shop.Profile.m_dwMoney);
        // The semicolons on both sides keep 920 from matching as a part of a longer number.
        Assert.Contains(";920;", SecurityPlayerPrefs.GetString("AquaSlotData", ""));
    }

    // counter, price
    [Theory]
    [InlineData(0u, 10u)]
    [InlineData(1u, 20u)]
    [InlineData(8u, 90u)]
    [InlineData(9u, 100u)]
    [InlineData(70u, 100u)]
    public void A_buff_level_costs_ten_duel_coins_a_level_up_to_a_hundred(uint counter, uint price) =>
        Assert.Equal(price, ShopGoods.BuffPrice(counter));

    // level, power counter, price text, offered
    [Theory]
    [InlineData(12, 3, "40", true)]
    [InlineData(12, 12, "MAX", false)]
    [InlineData(70, 70, "MAX", false)]
    [InlineData(80, 70, "100", true)]
    public void A_buff_shows_MAX_and_refuses_once_its_level_has_reached_the_players(int level, int counter,
        string text, bool offered)
    {
        using var shop = ShopTestHost.Enter(p =>
        {
            p.m_wLevel = (ushort)level;
            p.m_PowerUpCounter = (uint)counter;
            p.SavePowerUpCounter();
            p.m_dwMultiMoney = 1000;
            p.SaveMultiMoney();
        });
        shop.Tap("M_coin_shop_btn");

        // The price is ten times the next level: counter 3 costs 10 x 4 = 40, and counter 70 meets
        // the cap of 100. MAX replaces it once the counter equals the player's level.
        Assert.Equal(text, shop.Text("shop_PowerUP_coin_Label"));
        // The coin icon beside the label goes away with the price, so MAX does not read as an
        // amount.
        Assert.Equal(offered, shop.Object("shop_PowerUP_coin_Label")!.Transform.Find("b_coin_icon")!.GameObject.ActiveSelf);
        Assert.Equal($"{counter}/{level}Lv.", shop.Text("shop_PowerUP_counter_Label"));
        shop.Tap("shop_PowerUP_btn");
        Assert.Equal(offered, shop.Shows("shop_popup"));
        if (!offered)
        {
            Assert.Equal(Message(12), ShownMessage(shop));
            // Nothing was bought on this path, and parsing MAX as a number below would throw.
            return;
        }
        shop.Tap("popup_ok_btn");
        Assert.Equal((uint)counter + 1, shop.Profile.m_PowerUpCounter);
        Assert.Equal(1000u - uint.Parse(text), shop.Profile.LoadMultiMoney());
    }

    [Fact]
    public void The_boat_ladder_ends_at_the_last_boat_with_MAX_and_a_refusal()
    {
        using var shop = ShopTestHost.Enter(p =>
        {
            // One boat below the last: 5006 costs 500 of the 600 duel coins and leaves 100.
            p.m_wBoat = 5005;
            p.SaveBoat();
            p.m_dwMultiMoney = 600;
            p.SaveMultiMoney();
        });
        shop.Tap("M_coin_shop_btn");
        Assert.Equal("500", shop.Text("Shop_Boat_coin_Label"));

        shop.Tap("shop_boat_btn");
        shop.Tap("popup_ok_btn");

        Assert.Equal(5006, shop.Profile.m_wBoat);
        Assert.Equal(100u, shop.Profile.m_dwMultiMoney);
        Assert.Equal("MAX", shop.Text("Shop_Boat_coin_Label"));
        Assert.False(shop.Object("Shop_Boat_coin_Label")!.Transform.Find("b_coin_icon")!.GameObject.ActiveSelf);
        shop.Tap("shop_boat_btn");
        Assert.False(shop.Shows("shop_popup"));
        // The refusal is message 12, the one for a reached limit, and not message 39 for too few
        // duel coins, although 100 coins are left.
        Assert.Equal(Message(12), ShownMessage(shop));
    }

    [Fact]
    public void A_short_duel_coin_balance_is_answered_with_message_39_and_nothing_changes()
    {
        using var shop = ShopTestHost.Enter(p =>
        {
            // One duel coin below the capsule's price of 8. The popup still opens, because the
            // balance is tested at the confirmation.
            p.m_dwMultiMoney = 7;
            p.SaveMultiMoney();
        });
        shop.Tap("M_coin_shop_btn");

        shop.Tap("shop_capsule_xp_btn");
        Assert.Equal("8", shop.Text("popup_price"));
        shop.Tap("popup_ok_btn");

        Assert.Equal(Message(39), ShownMessage(shop));
        Assert.Equal(7u, shop.Profile.m_dwMultiMoney);
        Assert.Equal(0u, shop.Profile.CapsuleItemXP);
    }

    public static TheoryData<int> Packs => new() { 1, 2, 3, 4, 5, 6 };

    [Theory]
    [MemberData(nameof(Packs))]
    public void A_coin_pack_is_asked_of_the_store_only_while_its_grant_fits_under_the_coins_bound(int pack)
    {
        // Packs are numbered from 1 in the widget names and from 0 in the table.
        var product = ShopGoods.CoinPacks[pack - 1];
        var grant = PurchaseRewardTable.Of(product)!.Coins;
        // The two balances sit on either side of the limit. A grant that brings the coins exactly
        // to MoneyBound is still asked for, and one coin more is refused.
        foreach (var (coins, asked) in new[] { (ShopGoods.MoneyBound - grant, true), (ShopGoods.MoneyBound - grant + 1, false) })
        {
            // Each balance gets its own shop, and the request list compared below must start empty
            // in it.
            using var shop = ShopTestHost.Enter(p =>
            {
                p.m_dwMoney = coins;
                p.m_flagCheckCoin = true;
            });
            // Signed in beforehand, so the coin limit alone decides whether the store is asked.
            shop.Fw.Store.Authenticated = true;
            var front = (PurchaseFrontStandIn)Purchases.Front;

            shop.Tap($"Shop_IM_coin_0{pack}");

            Assert.Equal(asked ? [product] : Array.Empty<string>(), front.Requests);
            Assert.Equal(asked ? null : Message(12), ShownMessage(shop));
            // Asking the store does not grant anything by itself, so the coins stay the same in
            // both cases.
            Assert.Equal(coins, shop.Profile.m_dwMoney);
        }
    }

    [Theory]
    [InlineData(false, true, 9)]
    [InlineData(true, false, 58)]
    public void A_coin_pack_needs_a_connection_and_the_store_sign_in(bool online, bool signedIn, int message)
    {
        using var shop = ShopTestHost.Enter(p => p.m_flagCheckCoin = true);
        // Each row lacks exactly one condition: offline but signed in gives message 9, online but
        // signed out gives message 58.
        Application.InternetReachability = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        shop.Fw.Store.Authenticated = signedIn;

        shop.Tap("Shop_IM_coin_01");

        Assert.Empty(((PurchaseFrontStandIn)Purchases.Front).Requests);
        Assert.Equal(Message((ushort)message), ShownMessage(shop));
    }

    [Fact]
    public void Each_coin_pack_is_named_by_the_coins_its_row_of_the_reward_table_grants()
    {
        using var shop = ShopTestHost.Enter(p => p.m_flagCheckCoin = true);

        // The name is the granted amount with thousands separators, so a change in the reward
        // table has to show here too.
        Assert.Equal("10,000", shop.Text("IM_coin_name01"));
        Assert.Equal("30,000", shop.Text("IM_coin_name02"));
        Assert.Equal("1,000,000", shop.Text("IM_coin_name06"));
        Assert.Equal(ShopTestHost.UIText(48), shop.Text("IM_coin_buy01"));
    }
}
