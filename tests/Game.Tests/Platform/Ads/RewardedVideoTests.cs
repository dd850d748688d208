using System.Globalization;
using Game.Core;
using Game.Platform;
using Game.Platform.Ads;
using Game.Tests.Framework;
using Game.Tests.Screens.Shop;

namespace Game.Tests.Platform.Ads;

/// <summary>The rewarded-video flow: which reward a video pays, how often, and what a failed one tells.</summary>
public sealed class RewardedVideoTests
{
    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    /// <summary>
    /// True while any reward is still marked as asked for. The aquarium's mark lives on the video
    /// flow and not in the global data, so it is read from there.
    /// </summary>
    private static bool AnyFlag() =>
        GlobalData.isAdShopCoin || GlobalData.isAdShopNeedle || GlobalData.isAdShopFeed || GlobalData.isAdShopMcoin
        || GlobalData.isAdShopStimeCapsule || GlobalData.isAdShopXpCapsule || GlobalData.isAdShopCoinCapsule
        || GlobalData.isCoinAdButtonClick || AdTestHost.Combine.AuaVideoShow;

    // button, stored view-count key, seconds of the cool-down, the stock it adds to, the amount, the item text
    public static TheoryData<string, string, uint, string, uint, string> ShopKinds() => new()
    {
        { "Shop_IM_Ad_Coin", "isAdCoinCount", 600, "coins", 900, "150:900" },
        { "Shop_IM_Ad_Needle", "isAdNeedleCount", 86400, "hooks", 3, "18" },
        { "Shop_IM_Ad_Feed", "isAdFeedCount", 3600, "feed", 2, "61" },
        { "Shop_IM_Ad_Mcoin", "isAdMcoinCount", 3600, "duel coins", 2, "151:2" },
        { "Shop_IM_Ad_StkCapsule", "isAdStimeCapsuleCount", 43200, "strike capsules", 2, "98" },
        { "Shop_IM_Ad_XpCapsule", "isAdXpCapsuleCount", 43200, "xp capsules", 2, "99" },
        { "Shop_IM_Ad_CoinCapsule", "isAdCoinCapsuleCount", 43200, "coin capsules", 2, "100" },
    };

    /// <summary>
    /// Maps the stock names of the theory data to the player's values. Fish feed is held by the
    /// aquarium's template manager, the others by the profile.
    /// </summary>
    private static long Stock(MyObject p, string stock) => stock switch
    {
        "coins" => p.m_dwMoney,
        "hooks" => p.m_wNeedle,
        "feed" => GlobalData.g_AquaSlotTemplateMgr.m_FishFood,
        "duel coins" => p.m_dwMultiMoney,
        "strike capsules" => p.CapsuleItemSTime,
        "xp capsules" => p.CapsuleItemXP,
        _ => p.CapsuleItemCoin,
    };

    [Theory]
    [MemberData(nameof(ShopKinds))]
    public void Each_shop_kind_grants_counts_its_views_and_cools_down_at_the_fifth(string button, string countKey,
        uint coolDown, string stock, uint amount, string itemText)
    {
        // Each view gets a newly entered shop whose stored count is set to the views before it, so
        // the fifth is reached without waiting or carrying state over.
        for (uint view = 1; view <= 5; view++)
        {
            using var shop = ShopTestHost.Enter(p =>
            {
                p.m_flagViewShopAD = true;
                // Written before the shop opens, because the flow counts on from the stored value:
                // for view 3 it starts at 2.
                SecurityPlayerPrefs.SetLong(countKey, view - 1);
            });
            var network = shop.Fw.UseGameFlow();
            var p = shop.Profile;
            var before = Stock(p, stock);
            // Read before the tap, as the reference for the end of the cool-down.
            var now = GameClock.TimeServer.GetTimeServer();

            shop.Tap(button);
            // The request has already taken the button's flag before the video answers, so a later
            // video cannot pay this reward again.
            Assert.False(AnyFlag());
            Assert.True(network.Answer(AdVideoResult.Finished));
            shop.Step();

            var at = $"view {view}";
            Assert.True(before + amount == Stock(p, stock), at);
            // The fifth view sets the count back to 0. The default of -1 tells a stored 0 from a
            // key that was never written.
            Assert.True((view == 5 ? 0 : view) == SecurityPlayerPrefs.GetLong(countKey, -1), at);
            // "150:900" means text 150 with 900 put in for its placeholder; "18" means text 18 as
            // it stands.
            var parts = itemText.Split(':');
            var item = ShopTestHost.Ui(ushort.Parse(parts[0], CultureInfo.InvariantCulture));
            if (parts.Length > 1) item = item.Replace("{0}", parts[1]);
            var expected = ShopTestHost.Message(81) + " (" + item + ")";
            // The coin offer's message leaves out the number of views left. For the others, view 2
            // shows 3 and view 5 shows 0.
            if (button != "Shop_IM_Ad_Coin")
                expected += ShopTestHost.Message(82).Replace("{0}", (view == 5 ? 0 : 5 - view).ToString(CultureInfo.InvariantCulture));
            Assert.Equal(expected, ShopTestHost.ShownMessage(shop));
            var offer = Game.Screens.Economy.Shop.AdOffer.ByButton(button)!;
            if (view == 5)
            {
                Assert.Equal(coolDown, offer.Remaining(p));
                // One second of play either way allows for the clock being read at slightly
                // different moments.
                Assert.InRange((offer.End(p) - now).TotalSeconds, coolDown - 1, coolDown + 1);
                // During the cool-down the button does not accept taps.
                Assert.False(shop.Object(button)!.GetComponent<Engine.UI.Widgets.UITapArea>()!.Enabled);
            }
            else
            {
                Assert.Equal(0u, offer.Remaining(p));
            }
            Assert.False(GlobalData.isADView || GlobalData.ADStart || AnyFlag());
        }
    }

    [Fact]
    public void A_request_refused_while_one_is_pending_pays_nothing_now_or_later()
    {
        using var fw = AdTestHost.CheckScreen(out var network);
        var p = fw.Profile;
        GlobalData.isCoinAdButtonClick = true;
        GlobalData.g_AdBonusCoin = 500;
        AdTestHost.RequestVideo();
        // A different reward is asked for while the first video is still open, to see whether it
        // mixes with the pending one.
        GlobalData.isAdShopNeedle = true;
        AdTestHost.RequestVideo();
        var hooks = p.m_wNeedle;

        // The network saw a single show request, and the refused one also lost its flag. Without
        // that, the needle flag would be paid by the next video.
        Assert.Equal(1, network.Requests.Count(r => r.StartsWith("show")));
        Assert.False(AnyFlag());
        network.Answer(AdVideoResult.Finished);
        Assert.Equal(1000u, p.m_dwMoney);

        // The next video, asked with no flag, is the boat's: the refused hooks never come.
        AdTestHost.RequestVideo();
        network.Answer(AdVideoResult.Finished);
        fw.Host.Step();
        Assert.Equal(hooks, p.m_wNeedle);
        Assert.True(p.m_wLureEffect);
        Assert.Equal(1000u, p.m_dwMoney);
    }

    [Fact]
    public void A_reward_reported_with_nothing_pending_grants_nothing()
    {
        using var fw = AdTestHost.CheckScreen(out _);
        // Imitates a network that reports a reward although no request is open.
        GlobalData.isAdRewarded = true;

        // Coming back from the background is one of the moments when the flow looks at the
        // reported reward.
        fw.Away(Minute);
        fw.Host.Step();

        Assert.False(GlobalData.ADLureEffect);
        Assert.False(fw.Profile.m_wLureEffect);
        Assert.False(GlobalData.isAdRewarded);
        // The stray report is dropped without being counted as a failure either.
        Assert.Equal(0, GlobalData.ADFailCount);
    }

    [Fact]
    public void The_doubled_level_up_coins_are_granted_once_however_often_the_video_reports()
    {
        using var fw = AdTestHost.CheckScreen(out var network);
        GlobalData.isCoinAdButtonClick = true;
        GlobalData.g_AdBonusCoin = 500;
        AdTestHost.RequestVideo();
        // Takes the callback out of the network so that the test can call it more than once.
        var answer = network.TakeWaiting()!;

        answer(AdVideoResult.Finished);
        answer(AdVideoResult.Finished);
        // A third report comes by the other way, through the flag and the resume, and must not pay
        // either.
        GlobalData.isAdRewarded = true;
        fw.Away(Minute);

        // The bonus and the level's own coins once more, as the fishing screen's level-up reward adds them.
        Assert.Equal(1000u, fw.Profile.m_dwMoney);
        // The stored amount must match the one in memory, so the single grant was also saved.
        Assert.Equal(1000L, SecurityPlayerPrefs.GetLong(fw.Profile.m_szSaveMoney, 0));
        Assert.Contains("+1000", fw.Check().PopupText);
    }

    [Fact]
    public void A_second_finished_report_for_one_boat_video_grants_nothing_more()
    {
        using var fw = AdTestHost.CheckScreen(out var network);
        AdTestHost.RequestVideo();
        var answer = network.TakeWaiting()!;
        answer(AdVideoResult.Finished);
        fw.Host.Step();
        // Cleared by hand, so a second grant would be seen as the flag coming back on.
        GlobalData.ADLureEffect = false;

        answer(AdVideoResult.Finished);

        Assert.False(GlobalData.ADLureEffect);
    }

    [Fact]
    public void The_lure_effect_video_opens_the_text_popup_and_turns_the_effect_on_for_half_an_hour()
    {
        using var fw = AdTestHost.CheckScreen(out var network);
        AdTestHost.RequestVideo();
        network.Answer(AdVideoResult.Finished);
        fw.Host.Step();

        var p = fw.Profile;
        Assert.True(p.m_wLureEffect);
        // In seconds: 30 minutes times 60, the same 30 that is put into the popup text.
        Assert.Equal(1800, p.m_wLureEffectTime);
        Assert.Equal(ShopTestHost.Ui(58) + "50%\n" + (ShopTestHost.Ui(146) + " : " + ShopTestHost.Ui(147)).Replace("{0}", "30"),
            fw.Check().PopupText);
    }

    // the reward asked for, the scene it failed on, the failure message shown
    [Theory]
    [InlineData("shop feed", "Shop", true)]
    [InlineData("shop feed", "Aqua", false)]
    [InlineData("boat", "AdCheck", true)]
    [InlineData("level-up", "AdCheck", false)]
    [InlineData("aquarium slot", "AdCheck", false)]
    public void A_failed_video_clears_every_flag_and_tells_only_the_screen_that_shows_its_failure(string reward, string screen,
        bool message)
    {
        // Exactly one of the two hosts is created, depending on the screen; the other variable
        // stays null, which a using declaration accepts.
        using var shop = screen == "Shop" ? ShopTestHost.Enter(p => p.m_flagViewShopAD = true) : null;
        using var fw = shop is null ? screen == "Aqua" ? AquaLike() : AdTestHost.CheckScreen(out _) : null;
        var host = shop?.Fw ?? fw!;
        // The two other hosts already have the scripted network, while the shop has to be given it
        // here.
        var network = shop is null ? (ScriptedAdVideo)AdServices.Video : host.UseGameFlow();
        // "boat" has no case because a request without any flag is the boat's.
        switch (reward)
        {
            case "shop feed": GlobalData.isAdShopFeed = true; break;
            case "level-up": GlobalData.isCoinAdButtonClick = true; break;
            case "aquarium slot": AdTestHost.Combine.AuaVideoShow = true; break;
        }
        AdTestHost.RequestVideo();

        network.Answer(AdVideoResult.Skipped);
        host.Host.Step();

        Assert.False(AnyFlag() || GlobalData.isADView || GlobalData.ADStart);
        Assert.Equal(1, GlobalData.ADFailCount);
        // An empty popup counts as no message, so null stands for silence on every screen.
        var shown = shop is not null ? ShopTestHost.ShownMessage(shop)
            : screen == "AdCheck" && host.Check().PopupText.Length > 0 ? host.Check().PopupText : null;
        Assert.Equal(message ? ShopTestHost.Message(56) : null, shown);
        // A skipped video for the aquarium slot must not leave the slot's check mark set.
        Assert.False(GlobalData.g_AquaSlotCheck);
    }

    /// <summary>
    /// A bare scene registered under the aquarium's name; the flow goes by the name of the scene,
    /// and this one has no screen to show a message.
    /// </summary>
    private static FrameworkTestHost AquaLike()
    {
        var fw = new FrameworkTestHost();
        fw.UseGameFlow();
        fw.RegisterScene("Aqua");
        fw.Start("Aqua");
        fw.Host.Step();
        return fw;
    }

    [Fact]
    public void The_window_stand_in_settles_nothing_while_the_focus_goes_and_comes_and_grants_when_closed_after_the_countdown()
    {
        using var fw = new FrameworkTestHost();
        fw.UseGameFlow(null);
        AdServices.Video = new AdVideoStandIn { Ready = true, NoFillAnswer = false, VideoSeconds = 2f };
        fw.Start(Game.Platform.Ads.Check.AdCheckUI.SceneName);
        fw.Host.Step();

        fw.Host.Tap(Game.Platform.Ads.Check.AdCheckUI.BoatButton);
        Assert.NotNull(fw.Host.Find(AdVideoStandIn.VideoOverlay));
        // With a network that never answers, a return like this fails the video. While the overlay
        // is open it must settle nothing, so the video is still pending afterwards and no failure
        // is counted.
        fw.Away(Minute);
        fw.Host.Focus(false);
        fw.Host.Focus(true);
        Assert.True(GlobalData.isADView);
        Assert.Equal(0, GlobalData.ADFailCount);

        // Just past the two seconds of the video, so closing it now counts as watched.
        fw.Host.StepSeconds(2.2f);
        fw.Host.Tap(AdVideoStandIn.VideoClose);
        fw.Host.Step();

        Assert.Null(fw.Host.Find(AdVideoStandIn.VideoOverlay));
        Assert.True(fw.Profile.m_wLureEffect);
        Assert.False(GlobalData.isADView || GlobalData.ADStart);
    }

    [Fact]
    public void A_stand_in_video_closed_before_its_countdown_is_skipped_and_grants_nothing()
    {
        using var fw = new FrameworkTestHost();
        fw.UseGameFlow(null);
        AdServices.Video = new AdVideoStandIn { Ready = true, NoFillAnswer = false, VideoSeconds = 5f };
        fw.Start(Game.Platform.Ads.Check.AdCheckUI.SceneName);
        fw.Host.Step();

        fw.Host.Tap(Game.Platform.Ads.Check.AdCheckUI.BoatButton);
        // One second of five, so the close that follows comes too early and counts as skipped.
        fw.Host.StepSeconds(1f);
        fw.Host.Tap(AdVideoStandIn.VideoClose);
        fw.Host.Step();

        Assert.False(fw.Profile.m_wLureEffect);
        Assert.Equal(1, GlobalData.ADFailCount);
        Assert.Equal(ShopTestHost.Message(56), fw.Check().PopupText);
    }

    [Fact]
    public void With_no_fill_a_video_fails_at_once_and_no_overlay_shows()
    {
        using var fw = new FrameworkTestHost();
        fw.UseGameFlow(null);
        // The network is ready but has no video to offer, so the request itself must end in a
        // failure.
        AdServices.Video = new AdVideoStandIn { Ready = true, NoFillAnswer = true };
        fw.Start(Game.Platform.Ads.Check.AdCheckUI.SceneName);
        fw.Host.Step();

        fw.Host.Tap(Game.Platform.Ads.Check.AdCheckUI.BoatButton);
        fw.Host.Step();

        Assert.Null(fw.Host.Find(AdVideoStandIn.VideoOverlay));
        // Both marks must be down again, or the next request would be refused as if one were still
        // pending.
        Assert.False(GlobalData.isADView || GlobalData.ADStart);
        Assert.Equal(ShopTestHost.Message(56), fw.Check().PopupText);
    }

    [Fact]
    public void A_video_that_never_answered_fails_on_the_resume_and_its_start_mark_is_cleared()
    {
        using var fw = AdTestHost.CheckScreen(out var network);
        AdTestHost.RequestVideo();
        Assert.True(GlobalData.ADStart);

        // The scripted network is left without an answer, so the return from the background is
        // what ends the request, as a failure.
        fw.Away(Minute);

        Assert.False(GlobalData.ADStart);
        Assert.False(GlobalData.isADView);
        Assert.Equal(1, GlobalData.ADFailCount);
        // The late answer still reaches a waiting callback, hence true, but the request is already
        // settled and nothing is granted.
        Assert.True(network.Answer(AdVideoResult.Finished));
        Assert.False(GlobalData.ADLureEffect);
    }

    [Fact]
    public void Banner_requests_touch_no_flag_and_start_no_video()
    {
        using var fw = AdTestHost.CheckScreen(out var network);
        // Set beforehand so that a banner request that took or cleared reward flags would be
        // noticed.
        GlobalData.isAdShopCoin = true;

        PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.BANNER, ADNET_TYPE.FULL, true);

        Assert.True(GlobalData.isAdShopCoin);
        Assert.False(GlobalData.isADView);
        Assert.DoesNotContain(network.Requests, r => r.StartsWith("show", StringComparison.Ordinal));
    }
}
