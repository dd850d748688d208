/*
 * Checks which view the shop opens on, how its views lead to one another and what is settled when
 * the player leaves. The entry flags on the profile pick the opening panel, and they also decide
 * whether going back leads to the category list or straight out of the shop. ShopTestHost enters
 * from a known scene, ShopTestHost.From, which is where leaving must end. Tests go back through
 * the title bar's button or the back key, then step the host so that the scene change can
 * complete.
 */
using Engine.Mathematics;
using Game.Core;
using Game.Screens.Economy.Shop;

namespace Game.Tests.Screens.Shop;

/// <summary>Opening the shop on a panel by its entry flags, moving between its views, and leaving it.</summary>
public sealed class ShopNavigationTests
{
    /// <summary>
    /// The panels compared in each entry case, so one left open by mistake is caught as well as one
    /// that is missing.
    /// </summary>
    private static readonly string[] Panels =
        ["Panel", "shop_hook_slot", "shop_coin_slot", "shop_feed_slot", "shop_adbuff_slot"];

    /// <summary>
    /// A row holds the flags, the panels expected open and the id of the title text. With coin and
    /// ad together both panels show, but the title is that of the offers, 159. An empty panel list
    /// means the category list.
    /// </summary>
    public static TheoryData<string, string[], ushort> EntryFlags => new()
    {
        { "none", [], 11 },
        { "needle", ["shop_hook_slot"], 18 },
        { "coin", ["shop_coin_slot"], 12 },
        { "feed", ["shop_feed_slot"], 61 },
        { "ad", ["shop_adbuff_slot"], 159 },
        { "backNoNeedle", ["shop_hook_slot"], 18 },
        { "coin+ad", ["shop_coin_slot", "shop_adbuff_slot"], 159 },
        { "bigSale", ["Panel"], 166 },
    };

    [Theory]
    [MemberData(nameof(EntryFlags))]
    public void Each_entry_flag_opens_its_panel_under_its_title(string flags, string[] panels, ushort title)
    {
        using var shop = ShopTestHost.Enter(p =>
        {
            p.m_flagCheckNeedle = flags == "needle";
            // Prefix and suffix tests let the name "coin+ad" set both flags at once.
            p.m_flagCheckCoin = flags.StartsWith("coin", StringComparison.Ordinal);
            p.m_flagCheckFeed = flags == "feed";
            p.m_flagViewShopAD = flags.EndsWith("ad", StringComparison.Ordinal);
            p.m_flagBackNoNeedle = flags == "backNoNeedle";
            p.BigSaleShopMove = flags == "bigSale";
        });

        Assert.Equal("Shop", shop.Scene);
        // Comparing the two booleans checks shown and hidden panels alike, and the panel's name is
        // the failure message.
        foreach (var panel in Panels) Assert.True(panels.Contains(panel) == shop.Shows(panel), panel);
        var onList = panels.Length == 0;
        Assert.Equal(onList, shop.Shows("coin_Shop_list"));
        Assert.Equal(onList, shop.Shows("multi_Shop"));
        Assert.Equal(!onList, shop.Shows("title_bar_Shop"));
        Assert.Equal(ShopTestHost.UIText(title), shop.Title);
        Assert.False(shop.Shows("multi_Shop_list"));
        Assert.Equal(flags == "bigSale", shop.Shows("big_sale"));

        var p = shop.Profile;
        // The feed and no-needle flags are used up by the opening. The needle flag has to outlive
        // it, because the first step back still depends on it.
        Assert.False(p.m_flagCheckFeed);
        Assert.False(p.m_flagBackNoNeedle);
        Assert.Equal(flags == "needle", p.m_flagCheckNeedle);
        // The request to move to the sale is turned into the running sale and then cleared, so a
        // later opening does not start it again.
        Assert.Equal(flags == "bigSale", p.isBigSale);
        Assert.False(p.BigSaleShopMove);
        if (flags == "bigSale") Assert.Equal(1, p.BigSaleChance);
    }

    [Fact]
    public void Opened_through_the_hook_counter_the_shop_leaves_at_the_first_back()
    {
        using var shop = ShopTestHost.Enter(p => p.m_flagCheckNeedle = true);

        // A hook panel opened from the category list would go back to that list; with the needle
        // flag the same tap leaves the shop and clears the flag.
        shop.Tap("back_btn");
        shop.Step();

        Assert.Equal(ShopTestHost.From, shop.Scene);
        Assert.False(shop.Profile.m_flagCheckNeedle);
        Assert.False(shop.Profile.m_flagCheckCoin);
    }

    [Fact]
    public void Back_goes_from_a_panel_to_the_category_list_and_from_the_list_to_the_back_target()
    {
        using var shop = ShopTestHost.Enter();

        shop.Tap("shop_hook_btn");
        Assert.True(shop.Shows("shop_hook_slot"));
        Assert.Equal(ShopTestHost.UIText(18), shop.Title);
        // The first step back stays in the Shop scene and only swaps the panel for the list,
        // restoring the list's title, 11.
        shop.Tap("back_btn");
        Assert.Equal("Shop", shop.Scene);
        Assert.True(shop.Shows("coin_Shop_list"));
        Assert.False(shop.Shows("shop_hook_slot"));
        Assert.False(shop.Shows("title_bar_Shop"));
        Assert.Equal(ShopTestHost.UIText(11), shop.Title);

        shop.Tap("shop_reel_btn");
        Assert.True(shop.Shows("Panel"));
        // The back key has to follow the same route as the button: panel, list, then out.
        shop.Back();
        Assert.True(shop.Shows("coin_Shop_list"));
        shop.Back();
        shop.Step();

        Assert.Equal(ShopTestHost.From, shop.Scene);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void An_entry_only_for_the_offers_leaves_the_shop_from_the_offers_at_once_or_after_the_interstitial(int seed)
    {
        using var shop = ShopTestHost.Enter(p => p.m_flagViewShopAD = true);
        // Seeded after the entry, so random draws made while opening cannot shift the one made on
        // leaving.
        GameRandom.Seed(seed);

        shop.Back();
        // Waits past the delayed exit, so the check holds whether the shop is left at once or
        // after the delay.
        shop.StepSeconds(ShopUI.AdShopBackDelay + 0.1f);

        Assert.Equal(ShopTestHost.From, shop.Scene);
        Assert.False(shop.Profile.m_flagViewShopAD);
    }

    [Fact]
    public void The_offers_opened_from_the_list_return_to_the_list()
    {
        using var shop = ShopTestHost.Enter();
        // The offers are opened by hand here, without m_flagViewShopAD, and that is why the same
        // step back and the same wait end on the list.
        shop.Tap("shop_Free Coin_btn");
        Assert.True(shop.Shows("shop_adbuff_slot"));

        shop.Back();
        shop.StepSeconds(ShopUI.AdShopBackDelay + 0.1f);

        Assert.Equal("Shop", shop.Scene);
        Assert.True(shop.Shows("coin_Shop_list"));
        Assert.False(shop.Shows("shop_adbuff_slot"));
    }

    // rod, reel, lure, line, smelting flag before, after leaving
    [Theory]
    [InlineData(1000, 2001, 3001, 4001, 1, 1)]
    [InlineData(1001, 2001, 3001, 4000, 1, 1)]
    [InlineData(1001, 2001, 3001, 4001, 1, 2)]
    [InlineData(1001, 2001, 3001, 4001, 3, 3)]
    public void Leaving_with_every_kind_upgraded_makes_the_smelting_tutorial_due_unless_it_was_done(int rod,
        int reel, int lure, int line, int before, int after)
    {
        using var shop = ShopTestHost.Enter(p =>
        {
            (p.m_wRod, p.m_wReel, p.m_wLure, p.m_wLine) = ((ushort)rod, (ushort)reel, (ushort)lure, (ushort)line);
            p.m_flagSmelting = before;
        });

        shop.Tap("back_btn");
        shop.Step();

        Assert.Equal(ShopTestHost.From, shop.Scene);
        Assert.Equal(after, shop.Profile.m_flagSmelting);
        // The flag must also be stored, whether or not it changed.
        Assert.Equal(after, shop.Profile.LoadFlagSmelting());
    }

    [Fact]
    public void The_tabs_switch_the_lists_and_the_top_bar_between_coins_and_duel_coins()
    {
        using var shop = ShopTestHost.Enter();
        Assert.False(shop.Shop.m_isShowBCoin);

        shop.Tap("M_coin_shop_btn");
        Assert.True(shop.Shows("multi_Shop_list"));
        Assert.False(shop.Shows("coin_Shop_list"));
        // The "_off" widget belongs to the tab that is not selected, so the two swap together with
        // the lists.
        Assert.True(shop.Shows("coin_shop_btn_off"));
        Assert.False(shop.Shows("M_coin_shop_btn_off"));
        Assert.True(shop.Shop.m_isShowBCoin);

        shop.Tap("coin_shop_btn");
        Assert.True(shop.Shows("coin_Shop_list"));
        Assert.False(shop.Shows("multi_Shop_list"));
        Assert.False(shop.Shows("coin_shop_btn_off"));
        Assert.True(shop.Shows("M_coin_shop_btn_off"));
        Assert.False(shop.Shop.m_isShowBCoin);
    }

    [Fact]
    public void The_back_key_closes_the_purchase_popup_before_the_message_popup_and_then_the_panel()
    {
        using var shop = ShopTestHost.Enter(p => p.m_dwMoney = 100);
        shop.Tap("shop_rod_btn");
        shop.Tap("1001");
        // Raised directly from code to have both popups open at once, which puts the order of
        // closing to the test.
        shop.Shop.OnGlobalPopup("a message", false, 0);
        Assert.True(shop.Shows("shop_popup"));
        Assert.True(shop.Shop.ActiveGlobalPopup());

        shop.Back();
        Assert.False(shop.Shows("shop_popup"));
        Assert.True(shop.Shop.ActiveGlobalPopup());
        // Closing by the back key has to give the cell its taps back, just as the cancel button
        // does.
        Assert.True(shop.Cell(1001).GameObject.GetComponent<Engine.UI.Widgets.UITapArea>()!.Enabled);

        shop.Back();
        Assert.False(shop.Shop.ActiveGlobalPopup());
        // The panel must survive both popups; the third press is the one that closes it.
        Assert.True(shop.Shows("Panel"));

        shop.Back();
        Assert.True(shop.Shows("coin_Shop_list"));
    }

    [Theory]
    [InlineData(4, 2, 2)]
    [InlineData(5, 2, 3)]
    [InlineData(5, 3, 3)]
    [InlineData(6, 0, 1)]
    public void An_ordinary_opening_counts_a_premium_offer_from_level_five_up_to_three_a_day(int level, int before,
        int after)
    {
        using var shop = ShopTestHost.Enter(p =>
        {
            p.m_wLevel = (ushort)level;
            p.PackagePopupCount = (ushort)before;
            // Dated today by the game's time server, so the count set above stands for offers
            // already made today.
            p.PackagePopupDate = MyObject.DateText(GameClock.TimeServer.GetTimeServer());
            p.SavePackagePopupDate();
        });

        // Level 4 leaves the count at 2, level 5 raises 2 to 3, and a count of 3 stays there. The
        // raised value must be in storage too, or a restart would allow more offers on the same
        // day.
        Assert.Equal(after, shop.Profile.PackagePopupCount);
        Assert.Equal(after, shop.Profile.LoadPackagePopupCount());
    }
}
