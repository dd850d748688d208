/*
 * Drives the video offers of the fishing screen with a scripted network whose answers the test
 * gives itself, at once or late, and then covers the reward, package, upgrade and retry buttons.
 * Open prepares a profile with known amounts and installs the script; a test takes a Stock before
 * and after and compares the two. An answer belongs to the request that asked for it, and global
 * flags such as isAdShopNeedle and isADView must be down again once it is settled. The purchase,
 * reward and retry tests use a plain driver without the scripted video.
 */
using Engine.Core;
using Engine.Platform;
using Game.Core;
using Game.Fishing;
using Game.Framework;
using Game.Platform;
using Game.Platform.Ads;
using Game.Platform.Purchases;
using Game.Tests.Platform.Ads;
using static Game.Tests.Fishing.FishingDriver;

namespace Game.Tests.Fishing;

/// <summary>
/// The fishing screen's video offers over a scripted network, answered as finished, skipped or failed; requests that
/// overlap or outlive the screen; the five-fish reward, the packages, the one-chance upgrade and the retry.
/// </summary>
public sealed class FishingOffersTests
{
    /// <summary>What the offers can add to; a test compares two of these.</summary>
    private readonly record struct Stock(uint Coins, uint DuelCoins, ushort Hooks, bool Lure)
    {
        /// <summary>
        /// The struct copies the numbers at the moment of the call, so a Stock taken earlier does
        /// not move along with the profile.
        /// </summary>
        public static Stock Of(MyObject p) => new(p.m_dwMoney, p.m_dwMultiMoney, p.m_wNeedle, p.m_wLureEffect);
    }

    /// <summary>
    /// Starts the screen with 1000 coins, 10 duel coins, 50 hooks, no lure effect and no hook
    /// cool-down. The caller's set-up runs last and can override any of these. The script is
    /// installed once the screen is up, and the caller has to dispose the driver it gets back.
    /// </summary>
    private static (FishingDriver Driver, ScriptedAdVideo Video) Open(Action<MyObject>? setUp = null)
    {
        var f = new FishingDriver(p =>
        {
            p.m_dwMoney = 1000;
            p.m_dwMultiMoney = 10;
            p.m_wNeedle = 50;
            p.m_wLureEffect = false;
            p.m_wAdNeedleTime = 0;
            p.m_wAdNeedleCount = 0;
            setUp?.Invoke(p);
        });
        var video = f.Fw.UseGameFlow();
        return (f, video);
    }

    // The lure effect's question, as the boat's free video leaves it; its OK asks for the game's own video.
    private static void AskForLureEffect(FishingDriver f, ScriptedAdVideo video)
    {
        // Two videos are involved. The boat's own is answered here and pays 200 coins and 2 duel
        // coins; the one that OK asks for is left waiting for the caller to answer.
        f.Dispatch("AdBoat_Btn");
        Assert.True(video.Answer(AdVideoResult.Finished));
        f.Fw.Host.Step();
        Assert.Equal(FightingUI.SelectLureOffer, f.Screen.m_wSelectType);
        Assert.True(f.Screen.ActiveSelectPopup());
        f.Dispatch("Select_OK_btn");
    }

    /// <summary>
    /// "lure" is no widget name but the whole sequence through the boat and its question; the other
    /// offers are the names of the buttons themselves.
    /// </summary>
    private static void Request(FishingDriver f, ScriptedAdVideo video, string offer)
    {
        if (offer == "lure") AskForLureEffect(f, video);
        else f.Dispatch(offer);
    }

    public static TheoryData<string, AdVideoResult, uint, uint, ushort, bool> Offers() => new()
    {
        // offer, answer, coins gained, duel coins gained, hooks gained, lure effect on
        { "AdBoat_Btn", AdVideoResult.Finished, 200, 2, 0, false },
        { "AdBoat_Btn", AdVideoResult.Skipped, 0, 0, 0, false },
        { "AdBoat_Btn", AdVideoResult.Failed, 0, 0, 0, false },
        { "Button_RandomAds", AdVideoResult.Finished, 0, 1, 0, false },
        { "Button_RandomAds", AdVideoResult.Skipped, 0, 0, 0, false },
        { "Button_RandomAds", AdVideoResult.Failed, 0, 0, 0, false },
        { "Button_HookAds", AdVideoResult.Finished, 0, 0, 3, false },
        { "Button_HookAds", AdVideoResult.Skipped, 0, 0, 0, false },
        { "Button_HookAds", AdVideoResult.Failed, 0, 0, 0, false },
        // The lure effect's question follows the boat's watched free video, whose coins come first.
        { "lure", AdVideoResult.Finished, 200, 2, 0, true },
        { "lure", AdVideoResult.Skipped, 200, 2, 0, false },
        { "lure", AdVideoResult.Failed, 200, 2, 0, false },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void Each_video_offer_grants_its_reward_once_for_a_watched_video_and_nothing_otherwise(string offer,
        AdVideoResult answer, uint coins, uint duelCoins, ushort hooks, bool lure)
    {
        var (f, video) = Open();
        using var _ = f;
        // Taken before the request, so the "lure" rows include the boat's 200 coins and 2 duel
        // coins in the expected gain, even where the second video is skipped or fails.
        var before = Stock.Of(f.Profile);
        Request(f, video, offer);
        // Taking the callback out of the script lets the test call it twice, as a network that
        // reports the same video again would.
        var late = video.TakeWaiting();
        Assert.NotNull(late);
        late(answer);
        f.Fw.Host.StepSeconds(0.5f);
        // A second report of the same video is ignored.
        late(AdVideoResult.Finished);
        f.Fw.Host.StepSeconds(0.5f);

        var after = Stock.Of(f.Profile);
        Assert.Equal(before.Coins + coins, after.Coins);
        Assert.Equal(before.DuelCoins + duelCoins, after.DuelCoins);
        Assert.Equal(before.Hooks + hooks, after.Hooks);
        Assert.Equal(lure, after.Lure);
        Assert.False(GlobalData.isADView);
        Assert.False(GlobalData.isAdShopNeedle);
        // The "or" joins two patterns of the same "is", so the test on the answer applies to both
        // offers. The boat and random videos are left out of this check.
        if (offer is "lure" or "Button_HookAds" && answer != AdVideoResult.Finished)
        {
            // The game's own video tells of its failure; the lure question is closed with it.
            Assert.Equal(Message(FightingUI.MessageAdFailed), f.Screen.m_pPopup is { } popup ? PopupText(popup) : "");
            Assert.False(f.Screen.ActiveSelectPopup());
        }
    }

    private static string PopupText(GameObject popup) => GlobalMessagePopup.GeneralLabel(popup)?.Text ?? "";

    [Fact]
    public void The_lure_effect_runs_half_an_hour_and_sends_the_boat_away()
    {
        // The boat is marked as present before the screen starts, so it is already there when the
        // question is asked.
        var (f, video) = Open(p =>
        {
            p.m_wflagAdBoat = true;
            p.SaveFlagAdBoat();
        });
        using var _ = f;
        Assert.NotNull(GameObject.Find(FightingUI.AdBoatName));
        AskForLureEffect(f, video);
        Assert.True(video.Answer(AdVideoResult.Finished));
        f.Fw.Host.Step(2);

        var p = f.Profile;
        Assert.True(p.m_wLureEffect);
        Assert.Equal(FightingUI.LureEffectSeconds, p.m_wLureEffectTime);
        // The effect uses the boat up: its flag falls and its timer is set to 1800 seconds, that
        // is thirty minutes, until the next visit.
        Assert.False(p.m_wflagAdBoat);
        Assert.Equal((ushort)1800, p.m_wAdBoatTime);
        Assert.Null(GameObject.Find(FightingUI.AdBoatName));
        Assert.False(f.Screen.ActiveSelectPopup());
        Assert.True(f.Shown("AD_buff"));

        // While the effect is on, the boat's video offers it no more.
        f.Dispatch("AdBoat_Btn");
        Assert.True(video.Answer(AdVideoResult.Finished));
        f.Fw.Host.Step();
        Assert.False(f.Screen.ActiveSelectPopup());
    }

    [Fact]
    public void The_boat_comes_when_its_time_is_up_moors_with_its_button_and_sails_away_during_a_cast()
    {
        using var f = new FishingDriver();
        var p = f.Profile;
        Assert.Null(GameObject.Find(FightingUI.AdBoatName));
        // With no seconds left and an end timestamp of now, the boat is due on the very next
        // frame.
        p.m_wAdBoatTime = 0;
        p.m_wAdBoatEndTimestamp = GameClock.TimeServer.PeekNow;
        f.Fw.Host.Step();
        var boat = GameObject.Find(FightingUI.AdBoatName)!;
        Assert.NotNull(boat);
        Assert.True(p.m_wflagAdBoat);

        f.Fw.Host.StepSeconds(4f);
        // Four seconds are enough for the boat to arrive; the 0.05 allows it to stand slightly
        // short of the mooring point.
        Assert.True(boat.Transform.Position.X <= FightingUI.BoatMooredX + 0.05f);
        Assert.True(f.Shown("AdBoat_Btn"));
        Assert.False(f.Shown("AdBoat_Banner"));

        f.Screen.boatHide = true;
        f.Fw.Host.StepSeconds(3f);
        Assert.False(f.Shown("AdBoat_Btn"));
        Assert.False(boat.ActiveSelf);
        // Hiding puts the boat away without spending it. The flag stays up, unlike after the lure
        // effect, where it is cleared.
        Assert.True(p.m_wflagAdBoat);
    }

    [Fact]
    public void A_second_request_while_a_video_is_pending_pays_nothing_and_leaves_the_first_its_own_reward()
    {
        var (f, video) = Open();
        using var _ = f;
        var before = Stock.Of(f.Profile);
        AskForLureEffect(f, video);
        // The hook video asked meanwhile is dropped with its flag, so it cannot pay the lure's video.
        f.Dispatch("Button_HookAds");
        Assert.False(GlobalData.isAdShopNeedle);
        Assert.True(video.Answer(AdVideoResult.Finished));
        // The second Answer finds nothing waiting, which proves that the hook request was dropped
        // and not queued behind the lure's video.
        Assert.False(video.Answer(AdVideoResult.Finished));
        f.Fw.Host.Step(2);
        var after = Stock.Of(f.Profile);
        Assert.Equal(before.Hooks, after.Hooks);
        Assert.True(after.Lure);

        // Two wrapper videos at once: each answer pays only its own request.
        f.Dispatch("Button_RandomAds");
        f.Dispatch("AdBoat_Btn");
        Assert.True(video.Answer(AdVideoResult.Skipped));
        Assert.True(video.Answer(AdVideoResult.Finished));
        f.Fw.Host.Step();
        var last = Stock.Of(f.Profile);
        Assert.Equal(after.Coins + 200, last.Coins);
        Assert.Equal(after.DuelCoins + 2, last.DuelCoins);
    }

    [Theory]
    [InlineData("lure", AdVideoResult.Finished)]
    [InlineData("lure", AdVideoResult.Skipped)]
    [InlineData("Button_HookAds", AdVideoResult.Finished)]
    [InlineData("Button_HookAds", AdVideoResult.Skipped)]
    [InlineData("AdBoat_Btn", AdVideoResult.Finished)]
    [InlineData("AdBoat_Btn", AdVideoResult.Skipped)]
    public void A_video_answered_after_the_player_left_the_screen_is_granted_once_or_not_at_all(string offer, AdVideoResult answer)
    {
        var (f, video) = Open();
        using var _ = f;
        Request(f, video, offer);
        // Here the snapshot comes after the request, so the coins of the boat's first video in the
        // "lure" rows are already counted and the expected gain away from the screen is 0.
        var before = Stock.Of(f.Profile);
        var late = video.TakeWaiting()!;
        f.Dispatch("Shop_btn");
        f.Fw.Host.Step(2);
        Assert.Equal(SceneNames.Shop, f.Scene);

        late(answer);
        // The second report says finished even on the skipped rows, so a late success must not
        // turn a skip into a reward.
        late(AdVideoResult.Finished);
        f.Fw.Host.Step();
        var away = Stock.Of(f.Profile);
        var watched = answer == AdVideoResult.Finished;
        // Hooks and coins are paid while the shop is open. The lure effect is not expected until
        // the fishing screen is back, which the last part checks.
        Assert.Equal(before.Hooks + (offer == "Button_HookAds" && watched ? 3 : 0), away.Hooks);
        Assert.Equal(before.Coins + (offer == "AdBoat_Btn" && watched ? 200u : 0u), away.Coins);

        // Back on the fishing screen a watched lure video turns the effect on, once.
        GlobalData.OnNextScene(SceneNames.Fishing, false, "");
        f.Fw.Host.StepSeconds(1f);
        Assert.Equal(offer == "lure" && watched, f.Profile.m_wLureEffect);
        // The pending mark has to be gone once the effect is on, otherwise a later visit could
        // grant it again.
        Assert.False(GlobalData.ADLureEffect);
        Assert.False(GlobalData.isADView);
    }

    [Theory]
    [InlineData(AdVideoResult.Finished, AdVideoResult.Finished, true)]
    [InlineData(AdVideoResult.Finished, AdVideoResult.Skipped, false)]
    [InlineData(AdVideoResult.Skipped, null, false)]
    public void The_level_up_doubling_pays_the_levels_coins_after_both_videos(AdVideoResult first, AdVideoResult? second, bool paid)
    {
        var (f, video) = Open();
        using var _ = f;
        var bonus = f.Profile.GetLevelUpTemplate()!.m_dwMoney;
        var before = f.Profile.m_dwMoney;
        f.Dispatch("Button_CoinAds");
        Assert.True(video.Answer(first));
        // Answer tells whether a video was waiting. When second is null, a finished answer is
        // still offered and must find no request, because skipping the first video ends the offer.
        Assert.Equal(second is not null, video.Answer(second ?? AdVideoResult.Finished));
        f.Fw.Host.Step();
        Assert.False(GlobalData.isCoinAdButtonClick);
        // A paid doubling is checked as a lower bound, at least the level's coins; an unpaid one
        // must leave the amount exactly as it was.
        if (paid) Assert.True(f.Profile.m_dwMoney >= before + bonus);
        else Assert.Equal(before, f.Profile.m_dwMoney);
    }

    [Fact]
    public void The_hook_advertisement_waits_out_its_cool_down_and_asks_nothing_offline()
    {
        // 3725 seconds are 1 hour, 2 minutes and 5 seconds, shown as 1:2:5 without leading zeros.
        var (f, video) = Open(p => p.m_wAdNeedleTime = 3725);
        using var _ = f;
        f.Screen.m_pHook_Ads!.SetActive(true);
        f.Fw.Host.Step();
        Assert.Equal("1:2:5", f.Screen.Widget("HookAds_Label")!.GetComponent<Engine.UI.Widgets.UILabel>()!.Text);
        f.Dispatch("Button_HookAds");
        Assert.Empty(video.Requests);

        // The cool-down is cleared first, so the missing connection is the one thing left that can
        // hold the second request back.
        f.Profile.m_wAdNeedleTime = 0;
        Application.InternetReachability = NetworkReachability.NotReachable;
        f.Dispatch("Button_HookAds");
        Assert.Empty(video.Requests);
        Assert.False(GlobalData.isAdShopNeedle);
        Assert.Equal("0:0:59", FightingUI.HookCoolDownText(59));
    }

    [Fact]
    public void The_one_chance_upgrade_is_refused_until_its_price_is_set()
    {
        using var f = new FishingDriver();
        var p = f.Profile;
        p.m_dwMoney = 5000;
        p.m_dwMultiMoney = 0;
        var (rod, reel, lure, line) = (p.m_wRod, p.m_wReel, p.m_wLure, p.m_wLine);
        f.Screen.UpgradeRodNum = f.Screen.UpgradeReelNum = f.Screen.UpgradeLureNum = f.Screen.UpgradeLineNum = 1;

        // No price has been set yet. The tap must change neither money nor gear and open no
        // question, although 5000 coins are at hand.
        f.Dispatch("PopupUpgradeBtn");
        Assert.Equal(5000u, p.m_dwMoney);
        Assert.Equal(0u, p.m_dwMultiMoney);
        Assert.Equal((rod, reel, lure, line), (p.m_wRod, p.m_wReel, p.m_wLure, p.m_wLine));
        Assert.False(f.Screen.ActiveSelectPopup());

        // A price equal to the coins held is not bought either: 5000 against 5000 leads to the
        // coin shop question, which is cancelled before the next try.
        f.Screen.ChanceBuyPrice = 5000;
        f.Dispatch("PopupUpgradeBtn");
        Assert.Equal(FightingUI.SelectOneChanceShop, f.Screen.m_wSelectType);
        Assert.Equal(5000u, p.m_dwMoney);
        f.Tap("Select_Cancel_btn");

        // This time the purchase goes through: 5000 − 1200 leaves 3800 coins, 100 duel coins are
        // added, and rod, reel, lure and line rise by the one step set above.
        f.Screen.ChanceBuyPrice = 1200;
        f.Dispatch("PopupUpgradeBtn");
        Assert.Equal(3800u, p.m_dwMoney);
        Assert.Equal(100u, p.m_dwMultiMoney);
        Assert.Equal((rod + 1, reel + 1, lure + 1, line + 1), (p.m_wRod, p.m_wReel, p.m_wLure, p.m_wLine));
    }

    [Fact]
    public void The_retry_offline_says_so_and_stays_open_for_a_later_tap()
    {
        using var f = new FishingDriver();
        Application.InternetReachability = NetworkReachability.NotReachable;
        f.Dispatch("Button_Retry");
        // The check flag has to be down after the refusal, since the second tap further on must
        // get through.
        Assert.False(f.Screen.m_bFlagCheck);
        Assert.False(GlobalData.ADRetry_complete);

        Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        f.Screen.m_wFishID = 42;
        f.Dispatch("Button_Retry");
        f.Fw.Host.StepSeconds(1f);
        Assert.Equal((ushort)42, f.Profile.m_wRetryFishID);
        Assert.Equal(FightingUI.RetryGuidePhase, f.Screen.m_wTutorialPhase);
        Assert.False(f.Screen.m_bFlagCheck);
    }

    /// <summary>
    /// The rows isolate one condition each. Four fish are too few; level 10 with two earlier
    /// rewards opens the stage; level 9 with the same two does not.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 0, false)]
    [InlineData(5, 1, 0, false)]
    [InlineData(5, 10, 2, true)]
    [InlineData(5, 9, 2, false)]
    public void The_five_fish_reward_pays_or_opens_the_secret_stage_and_always_owes_a_full_screen_advertisement(
        int fish, int level, int uses, bool secret)
    {
        using var f = new FishingDriver();
        var p = f.Profile;
        p.m_wRewardFishCount = (ushort)fish;
        p.m_wLevel = (ushort)level;
        p.m_rewardClickNum = uses;
        p.m_flagOpenSecret = false;
        p.m_dwMoney = 0;
        var food = GlobalData.g_AquaSlotTemplateMgr.m_FishFood;
        f.Dispatch("reward_btn");
        if (fish < 5)
        {
            // Below five fish the tap costs nothing: the count stays at 4 and no advertisement is
            // owed.
            Assert.Equal((ushort)4, p.m_wRewardFishCount);
            Assert.DoesNotContain("BANNER FULL True", f.Fw.Ads.Requests);
            return;
        }
        Assert.Equal((ushort)0, p.m_wRewardFishCount);
        Assert.Contains("BANNER FULL True", f.Fw.Ads.Requests);
        Assert.True(f.Screen.m_flagOnFullBanner);
        Assert.Equal(secret, p.m_flagOpenSecret);
        if (secret)
        {
            // Opening the stage starts the count of rewards again at 0, whereas an ordinary reward
            // adds one to it.
            Assert.Equal(0, p.m_rewardClickNum);
            Assert.Equal(FightingUI.SelectSecretStage, f.Screen.m_wSelectType);
            return;
        }
        Assert.Equal(uses + 1, p.m_rewardClickNum);
        var coins = p.m_dwMoney;
        var fed = GlobalData.g_AquaSlotTemplateMgr.m_FishFood - food;
        // The reward is either 200 to 500 coins or 1 to 3 food, never both. Money was set to 0
        // before the tap, so the coins are the gain itself, while food is global and has to be
        // compared with its earlier amount.
        Assert.True(coins is >= 200 and <= 500 && fed == 0 || coins == 0 && fed is >= 1 and <= 3, $"{coins} coins, {fed} food");
    }

    [Theory]
    [InlineData(1, true, true, "coinmhook_1")]
    [InlineData(3, true, true, "coinmhook_3")]
    [InlineData(4, true, true, null)]
    [InlineData(1, false, true, null)]
    [InlineData(1, true, false, null)]
    public void Packages_need_a_connection_and_a_signed_in_store_player(int type, bool online, bool signedIn, string? product)
    {
        using var f = new FishingDriver();
        var front = (PurchaseFrontStandIn)Purchases.Front;
        f.Fw.Store.Authenticated = signedIn;
        if (!online) Application.InternetReachability = NetworkReachability.NotReachable;
        f.Dispatch($"Package_0{type}_Buy");
        // The whole list is compared, so a refused package must send no request and an accepted
        // one exactly its own product.
        Assert.Equal(product is null ? [] : [product], front.Requests);
        if (type < 4 && product is null) Assert.NotNull(f.Screen.m_pPopup);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_package_bought_in_the_store_dialog_brings_its_coins_hooks_and_duel_coins_and_a_cancel_nothing(bool buy)
    {
        using var f = new FishingDriver();
        // The purchase front is replaced before the tap, so the request goes through to the store
        // dialog, which the test then answers by button.
        Purchases.Front = QDIPA.Instance;
        f.Fw.Store.Authenticated = true;
        var before = Stock.Of(f.Profile);
        f.Dispatch("Package_01_Buy");
        f.Fw.Host.Step();
        // The flag is up while the dialog is open and must come down after a cancel as well as
        // after a purchase.
        Assert.True(f.Profile.m_flagPurchase);
        f.Tap(buy ? BillingDialogStandIn.BuyButton : BillingDialogStandIn.CancelButton);
        f.Fw.Host.StepSeconds(1f);

        var after = Stock.Of(f.Profile);
        Assert.False(f.Profile.m_flagPurchase);
        Assert.Equal(before.Coins + (buy ? 15_000u : 0u), after.Coins);
        Assert.Equal(before.Hooks + (buy ? 20 : 0), after.Hooks);
        Assert.Equal(before.DuelCoins + (buy ? 100u : 0u), after.DuelCoins);
    }

    /// <summary>
    /// The rule is no simple lower limit: 109 owes an advertisement although the smaller 11 does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(109, true)]
    [InlineData(11, false)]
    [InlineData(110, false)]
    public void Marked_fish_owe_a_full_screen_advertisement(ushort fish, bool owed)
    {
        using var f = new FishingDriver();
        f.Screen.m_wFishID = fish;
        Assert.Equal(owed, f.Screen.ChackFullBanner());
    }
}
