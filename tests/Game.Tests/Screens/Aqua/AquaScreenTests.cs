/*
 * Plays the aquarium screen through its widgets and checks what the player sees next to what the
 * profile and tanks hold. Enter opens the screen, often with a callback that sets up coins, fish,
 * food or capacity, and the returned host offers Tap, Select, Back, Step and StepSeconds. Sales,
 * moves, paid feedings and extensions share one confirmation popup, so those tests open it, check
 * its content, then press OK or cancel. The script test is the exception and starts its own host
 * at the tank selection.
 */
using Engine.Core;
using Game.Core;
using Game.Framework;
using Game.Platform.Ads;
using Game.Screens.Economy.Aqua;
using static Game.Tests.Screens.Aqua.AquaTestHost;

namespace Game.Tests.Screens.Aqua;

/// <summary>The aquarium screen as a player meets it: its scene, watch mode, feeding, the sales, moves and extensions.</summary>
public sealed class AquaScreenTests
{
    /// <summary>
    /// Seconds since the catch, on either side of the 7200 s the first tank's fish need to grow.
    /// </summary>
    private const long Grown = 7300, Young = 600;

    [Fact]
    public void The_scene_holds_every_name_the_screen_looks_up_once_and_the_list_shows_fish_free_and_extension_rows()
    {
        using var aqua = Enter((_, a) => Keep(a, Fish(0, 1, Young), Fish(0, 2, Grown)));

        aqua.Fw.Host.ExpectEachNameOnce(AquaWidgets.Names);
        // Two fish and eight free rows fill the tank's ten slots; the extension row comes on top
        // of them.
        Assert.Equal((2, 8, 1), (aqua.Screen.RowCount(eAquaSlotType.FishSlot), aqua.Screen.RowCount(eAquaSlotType.EmptySlot),
            aqua.Screen.RowCount(eAquaSlotType.AddSlot)));
        Assert.Equal("(2/10)", aqua.Text(AquaWidgets.TankCount));
        Assert.Equal(2, aqua.Screen.m_pFlock!.m_nMemberCount);
    }

    [Fact]
    public void Watch_mode_starts_five_seconds_after_opening_and_a_tap_postpones_it_to_fifteen_seconds_after_the_tap()
    {
        using var aqua = Enter((_, a) => Keep(a, Fish(0, 1, Young)));

        aqua.StepSeconds(4.5f);
        Assert.False(aqua.Screen.m_isWatchMode);
        aqua.Fw.Host.PointerDown(new System.Numerics.Vector2(640, 200));
        aqua.Step();
        aqua.Fw.Host.PointerUp(new System.Numerics.Vector2(640, 200));
        // The tap came at about 4.5 s, so without the postponement watch mode would have started
        // long before this point. The extra second then reaches about 15.5 s after the tap.
        aqua.StepSeconds(14.5f);
        Assert.False(aqua.Screen.m_isWatchMode);
        aqua.StepSeconds(1f);
        Assert.True(aqua.Screen.m_isWatchMode);
        Assert.False(aqua.Shows(AquaWidgets.BottomMenu));

        // In watch mode Back only brings the controls back; it does not leave the screen.
        aqua.Back();
        Assert.False(aqua.Screen.m_isWatchMode);
        Assert.True(aqua.Shows(AquaWidgets.BottomMenu));
    }

    [Fact]
    public void An_empty_tank_shows_the_demonstration_school_in_watch_mode()
    {
        using var aqua = Enter();

        aqua.StepSeconds(5.5f);

        Assert.True(aqua.Screen.m_isShowDemoFish);
        // The size of the demonstration school varies, so a range is checked. The tank itself owns
        // no fish, and these swimmers exist only in the flock.
        Assert.InRange(aqua.Screen.m_pFlock!.m_nMemberCount, 30, 59);
    }

    // setup, expected message (0: fed), free, food left
    [Theory]
    [InlineData("empty", (ushort)28, false, 3)]
    [InlineData("all grown", (ushort)28, false, 3)]
    [InlineData("free", (ushort)0, true, 3)]
    [InlineData("cooling, no food", (ushort)26, false, 0)]
    [InlineData("cooling, food", (ushort)0, false, 2)]
    public void Feeding(string setup, ushort message, bool free, int foodLeft)
    {
        using var aqua = Enter((_, a) =>
        {
            if (setup != "empty") Keep(a, Fish(0, 1, setup == "all grown" ? Grown : Young, grown: setup == "all grown"));
            // A feeding 60 s before the start leaves most of the 1800 s cool-down to run, so the
            // free feeding is not available and food has to be used.
            if (setup.StartsWith("cooling", StringComparison.Ordinal))
                a.m_FeedBtnCoolTimeDate[0] = MyObject.DateText(FrameworkTestHostNow().AddSeconds(-60));
            a.m_FishFood = setup == "cooling, no food" ? 0 : 3;
        });
        // Null for the empty tank. The reference is taken before feeding, so the same fish can be
        // checked for credit afterwards.
        var fish = Tanks.GetAquaList(0).FirstOrDefault();

        // An empty tank hides its feed button; the handler still answers.
        if (setup == "empty") aqua.Screen.OnFeedButton();
        else aqua.Tap(AquaWidgets.FeedButton);
        // Only this case asks first: one unit of food is the price, and nothing is fed until OK is
        // pressed.
        if (setup == "cooling, food")
        {
            Assert.True(aqua.Screen.IsConfirmPopupShown);
            Assert.Equal("1", aqua.Text(AquaWidgets.ConfirmPrice));
            aqua.Tap(AquaWidgets.ConfirmOkButton);
            Assert.False(aqua.Screen.IsConfirmPopupShown);
        }

        Assert.Equal(message == 0 ? null : Message(message), aqua.Screen.GlobalPopupText);
        // The food offer belongs to message 26 alone, when there is neither a free feeding nor
        // food left.
        Assert.Equal(message == 26, aqua.Shows(AquaWidgets.FeedPopup));
        Assert.Equal(foodLeft, Tanks.m_FishFood);
        var fed = message == 0;
        // A grown fish takes no credit and is left out; a growing one gets exactly one feed unit
        // or nothing.
        if (fish != null && !fish.m_MaxMark) Assert.Equal(fed ? AquaRules.Tank(0)!.m_wFeedTime : 0u, fish.m_GetFeed);
        Assert.Equal(fed, aqua.Screen.m_pFlock!.m_isNowFeeding);
        if (free) Assert.True(AquaRules.FeedCoolDownLeft(0, aqua.Now) > 0);
    }

    /// <summary>
    /// Setup callbacks run inside Enter, before its result is assigned, so they cannot ask the host
    /// for the time and use its fixed start time.
    /// </summary>
    private static DateTime FrameworkTestHostNow() => Game.Tests.Framework.FrameworkTestHost.StartTime.UtcDateTime;

    [Fact]
    public void Selling_the_selected_fish_pays_its_price_and_experience_when_grown()
    {
        using var aqua = Enter((p, a) =>
        {
            p.m_dwMoney = 10;
            Keep(a, Fish(0, 1, Young), Fish(0, 2, Grown, grown: true));
        });
        var grown = Tanks.GetAquaList(0)[1];
        // Price and experience are read before the sale, because the fish is gone from the tank
        // afterwards.
        var price = grown.m_CurrentSellMoney;
        var exp = aqua.Profile.m_biCurrentExp;

        aqua.Select(1);
        aqua.Tap(AquaWidgets.SellButton);
        Assert.True(aqua.Shows(AquaWidgets.ConfirmGrown));
        aqua.Tap(AquaWidgets.ConfirmOkButton);

        Assert.False(aqua.Screen.IsConfirmPopupShown);
        Assert.Equal(10u + (uint)price, aqua.Profile.m_dwMoney);
        // A level gained by the sale may leave the current experience lower than before, so a
        // level above 1 also counts as proof.
        Assert.True(aqua.Profile.m_biCurrentExp > exp || aqua.Profile.m_wLevel > 1);
        Assert.Single(Tanks.GetAquaList(0));
        // The sold fish must leave the swimming school as well as the tank's list.
        Assert.Equal(1, aqua.Screen.m_pFlock!.m_nMemberCount);
    }

    [Fact]
    public void Selling_all_grown_fish_pays_what_the_popup_showed_and_keeps_a_fish_that_grew_while_it_was_open()
    {
        using var aqua = Enter((p, a) =>
        {
            p.m_dwMoney = 0;
            // The second fish is 100 s short of grown, so the popup opens with only the first one
            // in its price.
            Keep(a, Fish(0, 1, Grown, grown: true), Fish(0, 2, 7100));
        });
        var listed = Tanks.GetAquaList(0)[0].m_CurrentSellMoney;

        aqua.Tap(AquaWidgets.OpenButton);
        aqua.Tap(AquaWidgets.SellGrown);
        Assert.Equal(AquaUI.Coins(listed), aqua.Text(AquaWidgets.ConfirmPrice));
        // Marking the second fish as grown while the popup is open imitates growth between
        // question and answer. The OK must sell what was listed, not search the tank again.
        var late = Tanks.GetAquaList(0)[1];
        late.m_GrowTime = 0;
        late.m_MaxMark = true;
        aqua.Tap(AquaWidgets.ConfirmOkButton);

        Assert.Equal((uint)listed, aqua.Profile.m_dwMoney);
        // Compares with the very fish that ripened late, so selling the wrong one fails even
        // though one fish would remain.
        Assert.Equal([late], Tanks.GetAquaList(0));
    }

    [Fact]
    public void Selling_all_fish_gives_coins_but_no_experience_and_an_empty_tank_has_nothing_to_sell()
    {
        using var aqua = Enter((p, a) =>
        {
            p.m_dwMoney = 0;
            Keep(a, Fish(0, 1, Young), Fish(0, 2, Grown, grown: true));
        });
        // Both fish count at their current price, the young one included, and the sum is taken
        // before the sale empties the tank.
        var total = Tanks.GetAquaList(0).Sum(f => f.m_CurrentSellMoney);
        var exp = aqua.Profile.m_biCurrentExp;

        aqua.Tap(AquaWidgets.OpenButton);
        aqua.Tap(AquaWidgets.SellAll);
        aqua.Tap(AquaWidgets.ConfirmOkButton);

        Assert.Equal((uint)total, aqua.Profile.m_dwMoney);
        // Unchanged although one of the two was grown: experience is paid when grown fish are sold
        // on their own, not when everything goes at once.
        Assert.Equal(exp, aqua.Profile.m_biCurrentExp);
        Assert.Empty(Tanks.GetAquaList(0));
        Assert.Equal(0, aqua.Screen.m_pFlock!.m_nMemberCount);
    }

    [Fact]
    public void Selling_the_grown_fish_of_a_tank_without_any_says_there_is_nothing_to_sell()
    {
        using var aqua = Enter((_, a) => Keep(a, Fish(0, 1, Young)));

        aqua.Tap(AquaWidgets.OpenButton);
        aqua.Tap(AquaWidgets.SellGrown);

        Assert.Equal(Message(21), aqua.Screen.GlobalPopupText);
        // The refusal must leave the young fish in place.
        Assert.Single(Tanks.GetAquaList(0));
    }

    [Fact]
    public void Cancel_closes_the_confirmation_after_an_ok_closed_the_one_before()
    {
        using var aqua = Enter((_, a) => Keep(a, Fish(0, 1, Young), Fish(0, 2, Young)));

        aqua.Select(0);
        aqua.Tap(AquaWidgets.SellButton);
        aqua.Tap(AquaWidgets.ConfirmOkButton);
        aqua.StepSeconds(1.2f);
        // After the first sale the remaining fish has moved up to row 0, so the same index now
        // selects the second fish.
        aqua.Select(0);
        aqua.Tap(AquaWidgets.SellButton);
        aqua.Tap(AquaWidgets.ConfirmCancelButton);

        Assert.False(aqua.Screen.IsConfirmPopupShown);
        // One of two fish was sold by the first OK. A cancel that still ran the earlier action
        // would leave the tank empty.
        Assert.Single(Tanks.GetAquaList(0));
    }

    // target tank, owned, fish already in it, coins; expected: where the fish ends, message, tank owned after
    [Theory]
    [InlineData(1, true, 10, 0u, 0, (ushort)23, true)]
    [InlineData(1, true, 3, 0u, 1, (ushort)0, true)]
    [InlineData(2, false, 0, 100000u, 2, (ushort)0, true)]
    [InlineData(2, false, 0, 100u, 0, (ushort)0, false)]
    public void Moving_a_fish(int target, bool owned, int inTarget, uint coins, int endsIn, ushort message, bool ownedAfter)
    {
        using var aqua = Enter((p, a) =>
        {
            p.m_dwMoney = coins;
            a.m_ActiveAqua[target] = owned;
            Keep(a, Fish(0, 1, Young));
            // Ten fish fill the target tank and bring message 23; three leave room, so the move
            // goes through.
            for (var i = 0; i < inTarget; i++) Keep(a, Fish(target, 2, Young));
        });
        // The fish object is kept, so its m_AquaID shows where it ended whichever list holds it.
        var fish = Tanks.GetAquaList(0)[0];
        var price = AquaRules.Tank(target)!.m_dwBuyCoinCost;

        aqua.Select(0);
        aqua.Tap(AquaWidgets.MoveButton);
        // OK stays off until a tank is chosen, so a move can't be confirmed without a target.
        Assert.False(aqua.Screen.MoveOkEnabled);
        // Row names count from one while tank indexes count from zero, hence the added one.
        aqua.Tap(AquaWidgets.Row(target + 1));
        aqua.Step();
        Assert.True(aqua.Screen.MoveOkEnabled);
        aqua.Tap(AquaWidgets.MoveOk);
        // Only a tank that is not owned but affordable asks for a purchase. An owned tank moves
        // the fish at once, and too few coins lead to the no-money popup.
        if (!owned && coins >= price)
        {
            Assert.Equal(AquaUI.Coins(price), aqua.Text(AquaWidgets.ConfirmPrice));
            aqua.Tap(AquaWidgets.ConfirmOkButton);
            // Buying the tank and moving the fish happen on one OK, and only the tank's price is
            // taken.
            Assert.Equal(coins - price, aqua.Profile.m_dwMoney);
        }
        aqua.Step();

        Assert.Equal(endsIn, fish.m_AquaID);
        Assert.Equal(message == 0 ? null : Message(message), aqua.Screen.GlobalPopupText);
        Assert.Equal(ownedAfter, Tanks.m_ActiveAqua[target]);
        Assert.Equal(!owned && coins < price, aqua.Screen.IsNoMoneyPopupShown);
    }

    [Fact]
    public void A_sixth_row_name_chooses_no_tank_and_the_ok_button_stays_off()
    {
        using var aqua = Enter((_, a) => Keep(a, Fish(0, 1, Young)));
        aqua.Select(0);
        aqua.Tap(AquaWidgets.MoveButton);

        // Sends the event by hand with a name one past the last tank. It must not become index 5,
        // which has no tank, so the choice stays at -1.
        aqua.Screen.OnUIEventResult(new GameObject("Fish tank_slot06"));
        aqua.Step();

        Assert.Equal(-1, aqua.Screen.m_SelectMoveAqua);
        Assert.False(aqua.Screen.MoveOkEnabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_extension_takes_a_video(bool online)
    {
        using var aqua = Enter();
        // The video depends on the reported network state: offline, the OK brings message 7 and no
        // video is shown.
        Engine.Platform.Application.InternetReachability = online
            ? Engine.Platform.NetworkReachability.ReachableViaLocalAreaNetwork : Engine.Platform.NetworkReachability.NotReachable;

        aqua.Tap(AquaWidgets.OpenButton);
        aqua.StepSeconds(0.3f);
        aqua.Screen.OnUIAquaEventResult(aqua.Screen.W(AquaWidgets.Grid)!, eAquaSlotType.AddSlot);
        Assert.True(aqua.Shows(AquaWidgets.ConfirmAd));
        aqua.Tap(AquaWidgets.ConfirmOkButton);

        Assert.Equal(online ? null : Message(7), aqua.Screen.GlobalPopupText);
        Assert.Equal(online, QDADs.Instance.m_AdCombine.AuaVideoShow);
        // Asking for the video changes nothing yet; the capacity stays at ten until the reward has
        // been earned.
        Assert.Equal(10, Tanks.SlotMax(0));
        if (!online) return;
        // The video's reward marks the slots as earned; the screen takes them on its next frame.
        GlobalData.g_AquaSlotCheck = true;
        aqua.Step();
        Assert.Equal(12, Tanks.SlotMax(0));
        // The two new slots show up as free rows at once, making twelve in this empty tank.
        Assert.Equal(2 + 10, aqua.Screen.RowCount(eAquaSlotType.EmptySlot));
    }

    [Theory]
    [InlineData(100000u, 14)]
    [InlineData(10u, 12)]
    public void Later_extensions_cost_the_tanks_coins(uint coins, int capacity)
    {
        using var aqua = Enter((p, a) =>
        {
            p.m_dwMoney = coins;
            // Twelve slots put the tank past its video step, so the next extension is paid with
            // coins.
            a.m_MaxSlotNum[0] = 12;
        });
        var cost = AquaRules.Tank(0)!.m_dwSlotExtensionCost;

        aqua.Screen.OnUIAquaEventResult(aqua.Screen.W(AquaWidgets.Grid)!, eAquaSlotType.AddSlot);
        Assert.Equal(AquaUI.Coins(cost), aqua.Text(AquaWidgets.ConfirmPrice));
        aqua.Tap(AquaWidgets.ConfirmOkButton);

        Assert.Equal(capacity, Tanks.SlotMax(0));
        // 100000 coins pay for the step to 14. With 10 coins both the purse and the twelve slots
        // stay as they were, and the no-money popup opens.
        Assert.Equal(capacity == 14 ? coins - cost : coins, aqua.Profile.m_dwMoney);
        Assert.Equal(capacity == 12, aqua.Screen.IsNoMoneyPopupShown);
    }

    [Fact]
    public void A_tank_not_owned_offers_no_extension_and_a_full_tank_none_past_twenty()
    {
        // The block closes the first host before the second is opened, so the two never run side
        // by side over the same static data.
        using (var notOwned = Enter(tank: 3))
            Assert.Equal(0, notOwned.Screen.RowCount(eAquaSlotType.AddSlot));
        using var full = Enter((_, a) => a.m_MaxSlotNum[0] = 20);
        Assert.Equal(0, full.Screen.RowCount(eAquaSlotType.AddSlot));
    }

    [Fact]
    public void Back_closes_the_grow_panel_before_it_leaves_for_the_tank_selection()
    {
        using var aqua = Enter((_, a) => Keep(a, Fish(0, 1, Young)));
        aqua.Select(0);
        Assert.True(aqua.Shows(AquaWidgets.Grow));

        // The first Back is used up by the open panel; only the second changes the scene.
        aqua.Back();
        Assert.False(aqua.Shows(AquaWidgets.Grow));
        Assert.Equal(SceneNames.Aqua, aqua.Scene);
        aqua.Back();
        Assert.Equal(SceneNames.AquaSelect, aqua.Scene);
    }

    [Fact]
    public void The_check_script_walks_a_sample_tank_from_the_list_to_watch_mode()
    {
        using var fw = new Game.Tests.Framework.FrameworkTestHost();
        // The commands must be registered before the script runs, since it relies on them.
        Game.Dev.ProfileScriptCommands.Register();
        Assert.True(fw.Host.Start(SceneNames.AquaSelect));
        // Read from the test's output folder, so the script has to be copied there by the build.
        var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", "AquaCheck.script"));

        var result = fw.Host.RunScript(script, "AquaCheck.script");

        Assert.True(result.Passed, result.ToString());
        // Besides passing its own checks, the script must leave twelve fish slots in use in the
        // first tank.
        Assert.Equal(12, GlobalData.g_AquaSlotTemplateMgr.SlotUsed(0));
    }

    [Fact]
    public void A_tank_opened_for_a_preview_shows_a_demonstration_school_without_the_bottom_controls()
    {
        using var aqua = Enter(tank: 2, preview: true);

        Assert.False(aqua.Shows(AquaWidgets.BottomMenu));
        Assert.False(aqua.Shows(AquaWidgets.FeedButton));
        Assert.True(aqua.Screen.m_isShowDemoFish);
        Assert.InRange(aqua.Screen.m_pFlock!.m_nMemberCount, 30, 59);
        // All the demonstration fish share one model name, so a preview shows a single kind and
        // not a mix.
        Assert.Single(aqua.Screen.m_pFlock.m_pMembers.Select(m => m.Model!.Name).Distinct());
    }

    // online, food video cooling down; expected: video requested, message shown, scene after
    [Theory]
    [InlineData(true, false, true, null, SceneNames.Aqua)]
    [InlineData(false, false, false, (ushort)7, SceneNames.Aqua)]
    [InlineData(true, true, false, null, SceneNames.Shop)]
    public void The_food_offer_brings_a_video_or_the_shops_food_page(bool online, bool cooling, bool video, ushort? message, string scene)
    {
        // No food and a running cool-down together rule out both ways of feeding, so the feed
        // button leads to the offer. The profile's ad time then decides between video and shop.
        using var aqua = Enter((p, a) =>
        {
            Keep(a, Fish(0, 1, Young));
            a.m_FishFood = 0;
            a.m_FeedBtnCoolTimeDate[0] = MyObject.DateText(FrameworkTestHostNow().AddSeconds(-60));
            p.m_wAdFeedTime = (ushort)(cooling ? 600 : 0);
        });
        Engine.Platform.Application.InternetReachability = online
            ? Engine.Platform.NetworkReachability.ReachableViaLocalAreaNetwork : Engine.Platform.NetworkReachability.NotReachable;

        aqua.Tap(AquaWidgets.FeedButton);
        // The offer shows one of its two faces: the video when its own wait is over, the shop
        // while it still runs.
        Assert.Equal(!cooling, aqua.Shows(AquaWidgets.FeedAds));
        Assert.Equal(cooling, aqua.Shows(AquaWidgets.FeedShop));
        aqua.Tap(AquaWidgets.FeedOfferButton);
        aqua.Step();

        Assert.Equal(video, GlobalData.isAdShopFeed);
        Assert.Equal(video, aqua.Fw.Ads.Requests.Contains("VIDEO BAND False"));
        Assert.Equal(scene, aqua.Scene);
        // The popup is read only while the aquarium is still open. After the change to the shop,
        // the profile's m_flagCheckFeed is checked instead.
        if (scene == SceneNames.Aqua) Assert.Equal(message is { } id ? Message(id) : null, aqua.Screen.GlobalPopupText);
        else Assert.True(aqua.Profile.m_flagCheckFeed);
    }

    [Fact]
    public void The_fish_on_the_grow_panel_turns_with_a_drag_and_reacts_to_a_touch()
    {
        using var aqua = Enter((_, a) => Keep(a, Fish(0, 1, Young)));
        aqua.Select(0);
        var model = aqua.Screen.m_pGrowModel!;
        // The panel's model has to be on the UI layer, apart from the fish swimming in the tank.
        Assert.Equal(Engine.Core.Layers.UI, model.Layer);

        aqua.Tap(AquaWidgets.GrowSpot);
        Assert.True(model.GetComponent<Engine.Animation.Animation>()!.IsPlaying("f_aqua_touch"));

        var before = aqua.Screen.m_fRotValue;
        aqua.Fw.Host.PointerDown(new System.Numerics.Vector2(900, 600));
        aqua.Step();
        // A second press without a release in between counts as the pointer moving, which makes
        // this a drag.
        aqua.Fw.Host.PointerDown(new System.Numerics.Vector2(840, 600));
        aqua.Step();
        aqua.Fw.Host.PointerUp(new System.Numerics.Vector2(840, 600));
        aqua.Step();
        // Dragging 60 units to the left adds 20 to the rotation value, a third per unit, compared
        // to three decimals.
        Assert.Equal(before + 20f, aqua.Screen.m_fRotValue, 3);
    }
}
