/*
 * Exercises the shop's advertisement offers and the premium offers' one-day count through a
 * running shop scene, apart from one test that calls AdOffer.SecondsLeft directly. Most tests hand
 * ShopTestHost.Enter a setup that runs on the lobby profile before the move, so the shop opens
 * with that state already in place; SetViews and StartCooldown prepare it there. A test then taps,
 * calls the screen or advances the host's clock, and steps frames where the screen has to catch up
 * before labels and flags are read. Pending offers are static flags on GlobalData, not state of
 * one shop object.
 */
using System.Globalization;
using Engine.Platform;
using Engine.UI.Widgets;
using Game.Core;
using Game.Screens.Economy.Shop;

namespace Game.Tests.Screens.Shop;

/// <summary>The advertisement offers and the premium offers' day window.</summary>
public sealed class ShopOfferTests
{
    private static string? ShownMessage(ShopTestHost shop) => ShopTestHost.ShownMessage(shop);

    /// <summary>
    /// Reads the tap area's Enabled flag, not whether the button is visible. A missing button
    /// throws here instead of counting as one that takes no tap.
    /// </summary>
    private static bool Takes(ShopTestHost shop, string button) =>
        shop.Object(button)!.GetComponent<UITapArea>()!.Enabled;

    [Theory]
    [InlineData(0u)]
    [InlineData(1u)]
    [InlineData(2u)]
    [InlineData(3u)]
    [InlineData(4u)]
    public void Each_offer_shows_its_views_out_of_five_while_it_is_available(uint views)
    {
        using var shop = ShopTestHost.Enter(p =>
        {
            // The counts go to the stored preferences before the shop opens. Values stop at 4, one
            // below the limit of 5, so the offers stay available throughout.
            foreach (var offer in AdOffer.All) SetViews(p, offer, views);
            p.m_flagViewShopAD = true;
        });

        foreach (var offer in AdOffer.All)
        {
            Assert.Equal($"{views} / 5", shop.Text(offer.CountLabel));
            Assert.Equal("", shop.Text(offer.CoolLabel));
            Assert.True(Takes(shop, offer.Button), offer.Button);
            Assert.True(shop.Shows(offer.Picture));
            Assert.False(shop.Object(offer.Button)!.Transform.Find("IC_time_icon")!.GameObject.ActiveSelf);
        }
    }

    // offer, seconds left, text now, text one second later
    [Theory]
    [InlineData("Shop_IM_Ad_Needle", 86400u, "24:0:0", "23:59:59")]
    [InlineData("Shop_IM_Ad_Coin", 600u, "10:00", "9:59")]
    [InlineData("Shop_IM_Ad_Coin", 65u, "1:05", "1:04")]
    [InlineData("Shop_IM_Ad_Feed", 3600u, "60:00", "59:59")]
    [InlineData("Shop_IM_Ad_XpCapsule", 3605u, "1:0:5", "1:0:4")]
    public void A_cooling_offer_takes_no_tap_and_counts_its_time_down_each_second(string button, uint left,
        string now, string later)
    {
        var offer = AdOffer.ByButton(button)!;
        using var shop = ShopTestHost.Enter(p =>
        {
            StartCooldown(p, offer, left);
            p.m_flagViewShopAD = true;
        });
        Assert.Equal(now, shop.Text(offer.CoolLabel));
        Assert.False(Takes(shop, button));
        Assert.False(shop.Shows(offer.Picture));
        Assert.True(shop.Object(button)!.Transform.Find("IC_time_icon")!.GameObject.ActiveSelf);

        // 1.1 seconds passes one whole second but not two, so 600 seconds left goes from 10:00 to
        // 9:59 and no further. The frames stepped afterwards let the screen redraw the label.
        shop.Fw.Clock.Advance(TimeSpan.FromSeconds(1.1));
        shop.Step(3);

        Assert.Equal(later, shop.Text(offer.CoolLabel));
    }

    [Fact]
    public void A_cool_down_that_has_ended_makes_the_offer_available_again()
    {
        var offer = AdOffer.ByButton("Shop_IM_Ad_Mcoin")!;
        using var shop = ShopTestHost.Enter(p =>
        {
            StartCooldown(p, offer, 2);
            p.m_flagViewShopAD = true;
        });

        // Three seconds outlast the two-second cool-down while the shop is open, so the offer has
        // to recover without the screen being entered again.
        shop.Fw.Clock.Advance(TimeSpan.FromSeconds(3));
        shop.Step(3);

        Assert.Equal("", shop.Text(offer.CoolLabel));
        Assert.True(Takes(shop, offer.Button));
        Assert.Equal("0 / 5", shop.Text(offer.CountLabel));
        Assert.Equal(0u, offer.Remaining(shop.Profile));
    }

    [Fact]
    public void An_end_far_ahead_counts_from_the_offers_own_cool_down_instead_of_wrapping()
    {
        var offer = AdOffer.ByButton("Shop_IM_Ad_Coin")!;
        var now = new DateTime(2027, 3, 10, 9, 30, 0);

        // Ten days ahead would be 864000 seconds, but the result is held at this offer's own 600.
        // A part of a second still counts, so 598.5 gives 599, and an end already past gives 0 and
        // not a negative number forced into a uint.
        Assert.Equal(600u, offer.SecondsLeft(now, now.AddDays(10)));
        Assert.Equal(599u, offer.SecondsLeft(now, now.AddSeconds(598.5)));
        Assert.Equal(0u, offer.SecondsLeft(now, now.AddSeconds(-5)));
        Assert.Equal(86400u, AdOffer.ByButton("Shop_IM_Ad_Needle")!.SecondsLeft(now, now.AddYears(3)));
    }

    [Fact]
    public void A_tap_asks_for_a_video_with_the_offers_pending_flag()
    {
        using var shop = ShopTestHost.Enter(p => p.m_flagViewShopAD = true);

        // The tap has to leave a mark of which offer asked: the needle flag is set, the coin flag
        // stays clear, and the newest entry in the request list is the video call.
        shop.Tap("Shop_IM_Ad_Needle");

        Assert.True(GlobalData.isAdShopNeedle);
        Assert.False(GlobalData.isAdShopCoin);
        Assert.Equal("VIDEO BAND False", shop.Fw.Ads.Requests[^1]);
    }

    [Fact]
    public void Offline_a_tap_shows_message_9_starts_nothing_and_the_next_touch_closes_it()
    {
        using var shop = ShopTestHost.Enter(p => p.m_flagViewShopAD = true);
        // The connection is cut only after the shop has opened, so the tap is the first step that
        // meets it. The request count is taken before the tap, and an unchanged count afterwards
        // shows that no video was asked for.
        Application.InternetReachability = NetworkReachability.NotReachable;
        var asked = shop.Fw.Ads.Requests.Count;

        shop.Tap("Shop_IM_Ad_Coin");

        Assert.Equal(ShopTestHost.Message(9), ShownMessage(shop));
        Assert.False(GlobalData.isAdShopCoin);
        Assert.Equal(asked, shop.Fw.Ads.Requests.Count);
        // While the message shows, this touch is spent on closing it.
        shop.Tap("back_btn");
        Assert.False(shop.Shop.ActiveGlobalPopup());
    }

    [Fact]
    public void A_skipped_video_clears_every_pending_offer_and_shows_message_56()
    {
        using var shop = ShopTestHost.Enter(p => p.m_flagViewShopAD = true);
        shop.Tap("Shop_IM_Ad_Coin");
        // The tap has set only the coin flag. Setting the feed flag by hand makes two offers
        // pending, which shows that the failure clears more than the one last tapped.
        GlobalData.isAdShopFeed = true;

        shop.Shop.ShopADFail();

        Assert.False(GlobalData.isAdShopCoin || GlobalData.isAdShopFeed || GlobalData.isAdShopNeedle);
        Assert.True(shop.Shop.m_flagADPopup);
        Assert.Equal(ShopTestHost.Message(56), ShownMessage(shop));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(99, false)]
    public void The_gift_gives_coins_or_hooks_and_shows_them_in_the_reward_popup(int seed, bool _)
    {
        using var shop = ShopTestHost.Enter(p => p.m_dwMoney = 0);
        // Seeding comes after the shop has opened, so random draws made on entry cannot shift the
        // gift's own draws. Hooks are counted here too, because only their increase belongs to the
        // gift, while coins start from 0.
        Engine.Mathematics.GameRandom.Seed(seed);
        var hooks = shop.Profile.m_wNeedle;

        shop.Shop.GiveFreeCoin();

        var p = shop.Profile;
        var coins = p.m_dwMoney;
        // && binds tighter than ||, so this accepts either 200 to 400 coins, or no coins and 2 to
        // 4 more hooks. Both outcomes are allowed for either seed, and the checks below follow
        // whichever one came.
        Assert.True(coins is >= 200 and <= 400 || coins == 0 && p.m_wNeedle - hooks is >= 2 and <= 4);
        Assert.True(shop.Shows("Tutorial_Popup"));
        var amount = coins > 0 ? coins : (uint)(p.m_wNeedle - hooks);
        Assert.Equal(amount.ToString(CultureInfo.InvariantCulture), shop.Text("Label_BookRewardCoin"));
        Assert.Equal(coins > 0 ? "IC_coin" : "IC_hook", shop.Object("Sprite_BookRewardCoin")!.GetComponent<UISprite>()!.SpriteName);
        shop.Tap("back_btn");
        Assert.False(shop.Shows("Tutorial_Popup"));
    }

    // stored window start (hours before now, or a text), count kept
    [Theory]
    [InlineData("", false)]
    [InlineData("-23", true)]
    [InlineData("-25", false)]
    [InlineData("+2", false)]
    [InlineData("not a date", false)]
    [InlineData("de-DE", false)]
    public void The_premium_offers_count_is_kept_within_a_day_of_its_window_start(string stored, bool kept)
    {
        using var shop = ShopTestHost.Enter(p =>
        {
            var now = GameClock.TimeServer.GetTimeServer();
            p.PackagePopupCount = 2;
            // Signed numbers are hours from now, so -23 lies inside the day, -25 outside it and +2
            // in the future. The de-DE text is only an hour old, so it is its format and not its
            // age that loses the count.
            p.PackagePopupDate = stored switch
            {
                "" or "not a date" => stored,
                "de-DE" => now.AddHours(-1).ToString(CultureInfo.GetCultureInfo("de-DE")),
                _ => MyObject.DateText(now.AddHours(int.Parse(stored, CultureInfo.InvariantCulture))),
            };
            // The date is saved here because Enter saves only the count after the setup.
            p.SavePackagePopupDate();
            p.m_flagCheckCoin = true;
        });

        Assert.Equal(kept ? 2 : 0, shop.Profile.PackagePopupCount);
        Assert.Equal(kept ? 2 : 0, shop.Profile.LoadPackagePopupCount());
        // A dropped count also starts a new window. Only the length of the stored date text is
        // compared, so the check does not depend on the exact second that was written.
        if (!kept)
            Assert.Equal(MyObject.DateText(GameClock.TimeServer.GetTimeServer()).Length, shop.Profile.LoadPackagePopupDate().Length);
    }

    private static void SetViews(MyObject p, AdOffer offer, uint views)
    {
        // One key does not follow the offer's word: StkCapsule is stored as isAdStimeCapsuleCount,
        // while Coin gives isAdCoinCount.
        var key = "isAd" + (offer.Word == "StkCapsule" ? "StimeCapsule" : offer.Word) + "Count";
        SecurityPlayerPrefs.SetLong(key, views);
    }

    private static void StartCooldown(MyObject p, AdOffer offer, uint seconds)
    {
        // The seconds left and the end time come from one reading of the server time, so they
        // agree. SaveRemaining goes last, once both are set.
        var now = GameClock.TimeServer.GetTimeServer();
        offer.SetRemaining(p, seconds);
        SetEnd(p, offer, now.AddSeconds(seconds));
        offer.SaveRemaining(p);
    }

    private static void SetEnd(MyObject p, AdOffer offer, DateTime end)
    {
        // Each offer keeps its end in its own profile field. A word not listed lands in the
        // default and writes the Mcoin end, so a new offer needs its own case.
        switch (offer.Word)
        {
            case "Coin": p.m_wAdCoinEndTimestamp = end; break;
            case "Needle": p.m_wAdNeedleEndTimestamp = end; break;
            case "Feed": p.m_wAdFeedEndTimestamp = end; break;
            case "StkCapsule": p.m_wAdStimeCapsuleEndTimestamp = end; break;
            case "XpCapsule": p.m_wAdXpCapsuleEndTimestamp = end; break;
            case "CoinCapsule": p.m_wAdCoinCapsuleEndTimestamp = end; break;
            default: p.m_wAdMcoinEndTimestamp = end; break;
        }
    }
}
