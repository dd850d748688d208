/*
 * Plays the side duties of the fishing screen: timed buffs, capsules, popups, cloud transfers,
 * quest rewards, the secret stage and the taps on the guide. Most tests build a
 * FishingScreenDriver, whose optional callback prepares the profile, then set flags on the
 * profile, GlobalData or the store by hand and step the host, because the screen acts on such
 * flags in its frame update. Results are read from the live profile, from its Load methods for
 * what was saved, and from named widgets. The last test runs a shipped script on a bare
 * FrameworkTestHost instead.
 */
using Game.Core;
using Game.Fishing;
using Game.Framework;
using Game.Platform;

namespace Game.Tests.Fishing;

/// <summary>The fishing screen's buffs, capsules and frame duties, played on the headless host.</summary>
public sealed class AroundTheCatchScreenTests
{
    /// <summary>
    /// The buff passes through three stages: the popup draws a kind, the reset starts it and the
    /// clock ends it. The checks keep to that order because the buff must not run while its popup
    /// is merely showing.
    /// </summary>
    [Fact]
    public void A_special_fish_starts_a_buff_at_the_reset_that_runs_three_hundred_seconds_and_ends()
    {
        using var d = new FishingScreenDriver();
        var p = d.Profile;
        p.m_isSpecialFish = true;
        d.Screen.OnPopupSpecialBuff();
        var kind = p.m_SpecialBuffType;
        // Max stands for no kind, so a different value proves that one was drawn.
        Assert.NotEqual(eSpecialBuff.Max, kind);
        Assert.True(d.Screen.m_flagPopupSpecialBuff);
        Assert.False(p.m_isSpecialBuff);

        d.Screen.ResetFight();
        d.Fw.Host.Step();

        Assert.True(p.m_isSpecialBuff);
        Assert.Equal(SpecialBuffLook.Seconds, p.m_wSpecialBuffTime);
        Assert.True(p.LoadIsSpecialBuff());
        d.Play(150);
        // 150 of the 300 seconds are gone, which leaves about 150; the range allows for whole
        // seconds not lining up with the frames.
        Assert.InRange(p.m_wSpecialBuffTime, 148, 151);
        Assert.True(p.m_isSpecialBuff);

        // 150 + 152 = 302 seconds, just past the end of the buff.
        d.Play(152);
        Assert.False(p.m_isSpecialBuff);
        Assert.Equal(eSpecialBuff.Max, p.m_SpecialBuffType);
        // The time goes back to its full length and not to zero, so it can't tell whether a buff
        // is running; the flag and the kind do that.
        Assert.Equal(SpecialBuffLook.Seconds, p.m_wSpecialBuffTime);
        Assert.False(p.LoadIsSpecialBuff());
    }

    [Fact]
    public void Without_a_drawn_kind_the_reset_starts_no_buff()
    {
        using var d = new FishingScreenDriver();
        d.Profile.m_isSpecialFish = true;
        // The special fish flag is set but the kind is Max: the flag by itself is not enough for
        // the reset to start a buff.
        d.Profile.m_SpecialBuffType = eSpecialBuff.Max;
        d.Screen.ResetFight();
        d.Fw.Host.Step();
        Assert.False(d.Profile.m_isSpecialBuff);
    }

    [Fact]
    public void Each_cast_takes_one_capsule_of_each_switched_on_kind()
    {
        // Held and on, held but off, and the last one of a kind that is on: three cases the cast
        // has to tell apart.
        using var d = new FishingScreenDriver(p =>
        {
            (p.CapsuleItemSTime, p.isShowCapsuleItemSTime) = (2, true);
            (p.CapsuleItemXP, p.isShowCapsuleItemXP) = (4, false);
            (p.CapsuleItemCoin, p.isShowCapsuleItemCoin) = (1, true);
            p.m_wNeedle = 10;
        });
        var p = d.Profile;

        d.Cast();

        // A casting phase of 1 or more is turned into 1, so the check asks only that the cast got
        // under way.
        Assert.Equal(1, d.Screen.m_nCastingPhase >= 1 ? 1 : 0);
        // STime drops from 2 to 1 and Coin from 1 to 0, while the switched-off XP keeps its 4.
        Assert.Equal((1u, 4u, 0u), (p.CapsuleItemSTime, p.CapsuleItemXP, p.CapsuleItemCoin));
        // The apply flags speak for the current cast, not for the stock: Coin counts as applied
        // although none is left.
        Assert.Equal((true, false, true), (p.isApplyCapsuleItemSTime, p.isApplyCapsuleItemXP, p.isApplyCapsuleItemCoin));
        // The lower count is in the stored settings as soon as the cast is made.
        Assert.Equal(1u, p.LoadCapsuleItemSTime());
    }

    [Fact]
    public void In_the_secret_stage_a_cast_takes_no_capsules()
    {
        using var d = new FishingScreenDriver(p => (p.CapsuleItemSTime, p.isShowCapsuleItemSTime) = (2, true));
        d.Profile.SecretMode = true;
        // UseCapsules is called directly. Its empty result means that no kind was applied, and the
        // stock stays at 2 although the kind is switched on.
        Assert.Empty(d.Screen.UseCapsules());
        Assert.Equal(2u, d.Profile.CapsuleItemSTime);
    }

    [Theory]
    [InlineData(20u, true)]
    [InlineData(5u, false)]
    public void An_empty_kind_is_bought_through_its_popup_only_with_the_duel_coins(uint coins, bool bought)
    {
        // A stock of 0 makes the button open the buy popup. Ten capsules cost 8 coins: 20 coins
        // become 12, while 5 are too few and stay.
        using var d = new FishingScreenDriver(p => (p.m_dwMultiMoney, p.CapsuleItemCoin) = (coins, 0));
        d.Screen.OnCapsuleButton(CapsuleShelf.Coin);
        Assert.Equal(FightingUI.SelectCapsuleBuy, d.Screen.m_wSelectType);
        Assert.Equal(CapsuleShelf.Coin, d.Screen.m_wBuffType);

        // The popup returns true whether or not the purchase went through, so the outcome has to
        // be read from the coins and the stock.
        Assert.True(d.Screen.CapsulePopupOk());

        Assert.Equal(bought ? coins - 8 : coins, d.Profile.m_dwMultiMoney);
        Assert.Equal(bought ? 10u : 0u, d.Profile.CapsuleItemCoin);
    }

    [Fact]
    public void A_held_kind_switches_off_and_on_through_its_popup()
    {
        using var d = new FishingScreenDriver(p => (p.CapsuleItemXP, p.isShowCapsuleItemXP) = (3, true));
        d.Screen.OnCapsuleButton(CapsuleShelf.Xp);
        // With stock in hand the button offers a switch and not a purchase. The current position
        // decides which: on leads to the off popup, off to the on popup.
        Assert.Equal(FightingUI.SelectCapsuleOff, d.Screen.m_wSelectType);
        d.Screen.CapsulePopupOk();
        Assert.False(d.Profile.isShowCapsuleItemXP);

        d.Screen.OnCapsuleButton(CapsuleShelf.Xp);
        Assert.Equal(FightingUI.SelectCapsuleOn, d.Screen.m_wSelectType);
        d.Screen.CapsulePopupOk();
        Assert.True(d.Profile.isShowCapsuleItemXP);
        // Switching uses up nothing: the stored count is still 3.
        Assert.True(d.Profile.LoadCapsuleItemXP() == 3 && d.Profile.isShowCapsuleItemXP);
    }

    [Fact]
    public void The_sky_starts_its_change_on_the_first_frame_after_five_hundred_seconds_of_play()
    {
        using var d = new FishingScreenDriver();
        var spot = d.Screen.m_pSpot!;
        // 499 + 0.5 = 499.5, just short of the 500 second limit, so the sky must not change yet.
        d.Profile.m_fSkyTime = 499f;
        d.Fw.Host.StepSeconds(0.5f);
        Assert.False(spot.m_flagSkyChange);

        // The missing half second has to pass within 64 steps; stepping stops at the first frame
        // that has started the change.
        d.Fw.Host.StepUntil(() => spot.m_flagSkyChange, 64);
        // A reading near zero shows that the sky's clock has started over together with the
        // change.
        Assert.True(d.Profile.GetSkyTime() < 0.1f);
    }

    [Fact]
    public void A_watched_lure_advertisement_turns_the_lure_effect_on_for_thirty_minutes()
    {
        using var d = new FishingScreenDriver();
        // The clock is read before the step, so that the end stamp can be measured as a distance
        // from it.
        var before = GameClock.TimeServer.PeekNow;
        GlobalData.ADLureEffect = true;
        // One frame takes the flag and turns it into the running effect.
        d.Fw.Host.Step();

        Assert.False(GlobalData.ADLureEffect);
        Assert.True(d.Profile.m_wLureEffect);
        Assert.Equal(FightingUI.LureEffectSeconds, d.Profile.m_wLureEffectTime);
        // Thirty minutes are 1800 seconds; a second either way covers the time that the step
        // itself takes.
        Assert.InRange((d.Profile.m_wLureEffectEndTimestamp - before).TotalSeconds, 1799, 1801);
        Assert.True(d.Profile.LoadLureEffect());
    }

    /// <summary>
    /// The message depends on the flags together. A failure wins over a load when both are set
    /// (message 30), and a failure alone gives 33 or 34, depending on whether the save came from
    /// the menu.
    /// </summary>
    [Theory]
    [InlineData("saved", false, true, false, false, 29)]
    [InlineData("menu save failed", true, false, false, true, 33)]
    [InlineData("no cloud record", false, false, true, true, 30)]
    [InlineData("other failure", false, false, false, true, 34)]
    [InlineData("loaded", false, false, true, false, 32)]
    public void A_cloud_outcome_shows_its_message_and_the_tap_on_it_ends_the_transfer(string row, bool menuSave,
        bool saved, bool loaded, bool failed, ushort message)
    {
        using var d = new FishingScreenDriver();
        var store = d.Fw.Store;
        // Marks a transfer as under way; the tap on the message has to clear it.
        d.Profile.m_flagPurchase = true;
        d.Screen.uiBaseSyncSave = menuSave;
        (store.mCloudSave, store.mCloudLoad, store.mCloudFail) = (saved, loaded, failed);
        d.Fw.Host.Step();

        Assert.True(d.Screen.ActivePopup(), row);
        Assert.Equal(GlobalData.g_MessageTemplateMgr.GetTemplate(message, d.Profile.m_wLanguage), d.Screen.PopupText);
        // A load counts as finished only when no failure came with it, so the row with both flags
        // expects false.
        Assert.Equal(loaded && !failed, d.Profile.m_wLoadFinish);

        d.TapAnywhere();
        Assert.False(d.Profile.m_flagPurchase);
        // The three outcome flags must be down after the tap, or the frame update would find the
        // same outcome again.
        Assert.False(store.mCloudSave || store.mCloudLoad || store.mCloudFail);
        // Only a successful load restarts the game on the loaded profile.
        d.Fw.Host.Step(2);
        Assert.Equal(loaded && !failed ? SceneNames.Logo : SceneNames.Fishing, d.Fw.Host.ActiveSceneName);
    }

    [Fact]
    public void An_automatic_cloud_save_ends_without_a_message()
    {
        using var d = new FishingScreenDriver();
        d.Profile.m_flagPurchase = true;
        // With m_check set the save counts as automatic. The frame then clears the store and
        // profile flags itself, as there is no message to tap.
        d.Profile.m_check = true;
        d.Fw.Store.mCloudSave = true;
        d.Fw.Host.Step();
        Assert.False(d.Screen.ActivePopup());
        Assert.False(d.Fw.Store.mCloudSave);
        Assert.False(d.Profile.m_flagPurchase);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 12)]
    public void Closing_the_finished_quests_popup_in_the_ready_state_grants_its_reward_and_moves_the_chain_on(
        bool levelUp, int guideStep)
    {
        using var d = new FishingScreenDriver();
        var p = d.Profile;
        // The quest is put into the shared table because the profile holds only its number; the
        // reward and the next quest are looked up there.
        GlobalData.g_QuestTemplateMgr.GetTList().Add(new Game.Core.Tables.QuestTemplate
        {
            QuestID = 900, Type = 3, Count = 1, RewardType = 1, Amount = 7, OpenQuestID = 77,
        });
        (p.m_QuestID, p.m_finishQuest, p.m_dwMultiMoney) = (900, true, 3);
        var exp = p.m_biCurrentExp;
        // The questpopup flag turns an ordinary message into the quest's popup, so the tap that
        // closes it also pays the reward.
        d.Screen.ShowMessage("quest done");
        d.Screen.questpopup = true;
        p.m_flagLevelUp = levelUp;

        d.TapAnywhere();

        Assert.False(d.Screen.ActivePopup());
        // 3 + 7 = 10: reward type 1 pays its amount into the duel coins.
        Assert.Equal(10u, p.m_dwMultiMoney);
        Assert.Equal(10u, p.LoadMultiMoney());
        Assert.Equal((ushort)77, p.m_QuestID);
        Assert.False(p.m_finishQuest);
        // Experience may turn into a level, so a level above 1 is accepted as proof too.
        Assert.True(p.m_biCurrentExp > exp || p.m_wLevel > 1);
        Assert.False(d.Screen.questpopup);
        // A level gain waiting behind the popup sends the guide to step 12; without one it stays
        // at 0.
        Assert.Equal((ushort)guideStep, d.Screen.m_wTutorialPhase);
    }

    [Fact]
    public void The_retry_reward_flag_is_taken_once()
    {
        using var d = new FishingScreenDriver();
        // Polled in the frame like the lure flag: the step that sees it resets it, so a later
        // frame does not act on it again.
        GlobalData.ADRetry_complete = true;
        d.Fw.Host.Step();
        Assert.False(GlobalData.ADRetry_complete);
    }

    [Fact]
    public void The_leaderboard_label_and_the_challenge_clock_follow_the_profile()
    {
        using var d = new FishingScreenDriver();
        d.Profile.SpecialBuffText = "x2";
        d.Profile.m_flagChallenge = true;
        // 125 = 2 * 60 + 5, and the seconds are padded to two digits, which gives 2:05.
        d.Profile.m_wChallengeTime = 125;
        d.Fw.Host.Step();
        Assert.Equal("x2", d.Text("Leaderboard_Label"));
        Assert.Equal("2:05", d.Text("Label_ChallengeTime"));
    }

    [Fact]
    public void The_secret_clock_reads_minutes_and_seconds_on_its_button_and_the_stage_clock_stops_at_zero()
    {
        using var d = new FishingScreenDriver();
        d.Profile.m_flagOpenSecret = true;
        // 545 = 9 * 60 + 5, so the button reads 9:05.
        d.Profile.m_wSecretOpenTime = 545;
        d.Fw.Host.Step();
        Assert.Equal("9:05", d.Text("Secret_time_Label"));
        Assert.True(d.Shown("Secret_btn"));
        Assert.False(d.Shown("Secret_off_btn"));

        // The two buttons exclude one another: closing the window swaps them in the next frame.
        d.Profile.m_flagOpenSecret = false;
        d.Fw.Host.Step();
        Assert.False(d.Shown("Secret_btn"));
        Assert.True(d.Shown("Secret_off_btn"));
    }

    [Fact]
    public void The_lure_icon_shows_while_the_lure_effect_runs()
    {
        using var d = new FishingScreenDriver();
        // Only the flag is set, without a time, so the icon is seen to follow the flag.
        d.Profile.m_wLureEffect = true;
        d.Fw.Host.Step();
        Assert.True(d.Shown("AD_buff"));
        d.Profile.m_wLureEffect = false;
        d.Fw.Host.Step();
        Assert.False(d.Shown("AD_buff"));
    }

    [Fact]
    public void The_capsule_panel_greys_an_empty_or_switched_off_kind_and_counts_down_with_each_cast()
    {
        using var d = new FishingScreenDriver(p =>
        {
            (p.CapsuleItemSTime, p.isShowCapsuleItemSTime) = (2, true);
            (p.CapsuleItemXP, p.isShowCapsuleItemXP) = (4, false);
            (p.CapsuleItemCoin, p.isShowCapsuleItemCoin) = (0, true);
            p.m_wNeedle = 10;
        });
        // The sprites ending in _off are covers: a fill of 1 greys the kind out and 0 leaves it
        // clear.
        float Fill(string name) => d.Fw.Host.Find(name)!.GetComponent<Engine.UI.Widgets.UISprite>()!.FillAmount;

        // STime is held and on, so its cover is empty. XP is held but off and Coin is on but has
        // no stock; both are covered.
        Assert.Equal((0f, 1f, 1f), (Fill("stk_buff_off"), Fill("xp_buff_off"), Fill("coin_buff_off")));
        Assert.Equal(("2", "4", "0"), (d.Text("stk_buff_counter_Label"), d.Text("xp_buff_counter_Label"), d.Text("coin_buff_counter_Label")));
        Assert.True(d.Shown("ui_ef_multi_stk_buff01"));
        Assert.False(d.Shown("ui_ef_multi_xp_buff01"));
        // The empty coin kind went off with the refresh.
        Assert.False(d.Profile.isShowCapsuleItemCoin);

        // The counter has to fall from 2 to 1 with the cast, without a further refresh by the
        // test.
        d.Cast();
        Assert.Equal("1", d.Text("stk_buff_counter_Label"));
    }

    [Fact]
    public void The_buy_popup_shows_the_shortfall_in_red_and_its_ok_buys_nothing()
    {
        using var d = new FishingScreenDriver(p => (p.m_dwMultiMoney, p.CapsuleItemSTime) = (5, 0));
        d.Screen.OnCapsuleButton(CapsuleShelf.STime);

        Assert.True(d.Shown("Select_Buff_Popup"));
        Assert.True(d.Shown("BuyGroup"));
        // The label shows the coins held less the price: 5 - 8 = -3.
        Assert.Equal("-3", d.Text("BuyPrice_Label"));
        Assert.Equal(Engine.Mathematics.Color.Red, d.Screen.m_pBuffBuyPrice!.Color);
        Assert.Equal("IM_capsule_stk", d.Screen.m_pBuffImg!.SpriteName);

        // OK closes the popup even though the coins are too few, and neither coins nor stock move.
        d.Screen.CapsulePopupOk();
        Assert.False(d.Shown("Select_Buff_Popup"));
        Assert.Equal(Engine.Mathematics.Color.White, d.Screen.m_pBuffOk!.Color);
        Assert.Equal((5u, 0u), (d.Profile.m_dwMultiMoney, d.Profile.CapsuleItemSTime));
    }

    [Fact]
    public void The_running_buff_shows_its_kinds_icon_whose_cover_fills_as_the_time_runs_out()
    {
        using var d = new FishingScreenDriver();
        // Setting the kind and switching the buff on by hand skips the popup's draw, so the icon
        // to expect is known beforehand.
        d.Profile.SetSpecialBuffItem(eSpecialBuff.Reel);
        d.Screen.SetBuffActive(true);
        Assert.True(d.Shown("Buff_icon"));
        // The Reel kind is shown by the icon named Buff_speed; the two names don't match, so look
        // the pair up before renaming either.
        Assert.True(d.Shown("Buff_speed"));
        Assert.False(d.Shown("Buff_hook") || d.Shown("Buff_power") || d.Shown("Buff_line"));

        d.Play(150);
        var cover = d.Fw.Host.Find("Buff_speed_cool")!.GetComponent<Engine.UI.Widgets.UISprite>()!;
        // 150 of 300 seconds have passed, so the cover is half full: 150 / 300 = 0.5.
        Assert.InRange(cover.FillAmount, 0.49f, 0.51f);

        d.Play(152);
        Assert.False(d.Shown("Buff_icon"));
    }

    [Fact]
    public void The_information_panel_is_filled_with_the_players_gear_and_stats()
    {
        using var d = new FishingScreenDriver(p =>
        {
            p.m_flagUSAUnit = false;
            p.m_wTreasureBuff = [1, 0, 0, 0];
        });
        d.Screen.SetMyInfo();
        var p = d.Profile;
        Assert.Equal(p.m_wLevel.ToString(), d.Text("User_Lv_value_Label"));
        Assert.Equal("(+100)", d.Text("User_Striking_Power_plus_value_Label"));
        // Index 1 picks the language, here and for the label text below, so the panel has to be
        // filled in that language to match.
        Assert.Equal(GlobalData.g_ItemTemplateMgr.GetTemplate(p.m_wRod)!.m_szName[1], d.Text("User_Rod_name_Label"));
        Assert.Equal(GlobalData.g_UITemplateMgr.GetTemplate(113, 1), d.Text("User_Striking_Power_Label"));
        Assert.EndsWith("m", d.Text("User_Line_Distance_value_Label"));

        // No step is needed: the call rewrites the distance label and sets the unit in the profile
        // at once.
        d.Screen.UnitChange(true);
        Assert.EndsWith("yd", d.Text("Label_MaxDistance"));
        Assert.True(p.m_flagUSAUnit);
    }

    /// <summary>
    /// Rows give the phase and text before the tap, whether the guide is finished, and the phase
    /// and text after it. Phase 3 at text 6 goes back to phase 0 and still moves the text to 7,
    /// while phase 6 moves on even with a finished guide.
    /// </summary>
    [Theory]
    [InlineData(5, 11, false, 5, 11)]   // the last walk-through text waits for its reward button
    [InlineData(5, 9, false, 5, 10)]
    [InlineData(5, 9, true, 5, 9)]      // a finished guide ignores the walk-through steps
    [InlineData(3, 6, false, 0, 7)]
    [InlineData(6, 15, true, 6, 16)]
    [InlineData(9, 18, true, 9, 18)]    // no hooks: taps change nothing
    public void A_tap_moves_the_guide_on_by_its_step(int phase, int text, bool finished, int phaseAfter, int textAfter)
    {
        using var d = new FishingScreenDriver();
        d.Profile.m_flagTutorial = finished;
        // Phase and text are forced in before the bubble opens, so a row can start in the middle
        // of the guide without playing up to it.
        d.Screen.m_wTutorialPhase = (ushort)phase;
        d.Screen.m_wTutorialTextID = (ushort)text;
        d.Screen.OnTutorial(true, (ushort)text);

        d.TapAnywhere();

        Assert.Equal((ushort)phaseAfter, d.Screen.m_wTutorialPhase);
        Assert.Equal((ushort)textAfter, d.Screen.m_wTutorialTextID);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_challenge_bubble_answers_only_while_the_count_is_two(int count, bool answers)
    {
        using var d = new FishingScreenDriver();
        d.Profile.m_wChallengeCount = (ushort)count;
        d.Screen.m_wTutorialPhase = 10;
        d.Screen.OnTutorial(true, 19);

        d.TapAnywhere();

        // Phase 0 means that the tap was taken. With a count of 1 the guide stays in phase 10.
        Assert.Equal(answers ? (ushort)0 : (ushort)10, d.Screen.m_wTutorialPhase);
    }

    [Fact]
    public void A_tap_on_the_failed_cast_bubble_readies_the_next_cast()
    {
        using var d = new FishingScreenDriver();
        d.Screen.m_wTutorialPhase = 7;
        d.Screen.OnTutorial(true, 12);
        d.TapAnywhere();
        Assert.Equal(0, d.Screen.m_wTutorialPhase);
        // The guide drops to phase 0 with the tap, but the screen may need some frames to become
        // ready, so it gets up to 120 steps.
        d.Fw.Host.StepUntil(() => d.Screen.m_nPhase == FightingUI.PhaseReady, 120);
        Assert.Equal(FightingUI.PhaseReady, d.Screen.m_nPhase);
    }

    [Fact]
    public void The_secret_stage_is_left_once_its_window_has_closed()
    {
        using var d = new FishingScreenDriver();
        // Secret mode is still on while its window is shut, and canOut is set; in this state one
        // frame is enough to leave the stage and raise timeCheckMessage.
        d.Profile.SecretMode = true;
        d.Profile.m_flagOpenSecret = false;
        d.Screen.canOut = true;
        d.Fw.Host.Step();
        Assert.False(d.Profile.SecretMode);
        Assert.True(d.Profile.timeCheckMessage);
    }

    [Fact]
    public void The_shipped_check_script_shows_the_bonuses_panel_by_panel()
    {
        using var fw = new Game.Tests.Framework.FrameworkTestHost();
        // The commands are registered before the script runs, since the runner has to know them by
        // then.
        Game.Dev.ProfileScriptCommands.Register();
        fw.Profile.Init();
        // Read from the test's output folder, so the build has to copy the script there.
        var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", "BuffsCheck.script"));

        var result = fw.Host.RunScript(script, "BuffsCheck.script");

        Assert.True(result.Passed, result.ToString());
        // The script ends with the fishing screen open, so its last state can be checked: XP was
        // the last kind chosen and the information panel is still switched on.
        var screen = Assert.IsType<FightingUI>(GlobalData.GetUIBase);
        Assert.Equal(CapsuleShelf.Xp, screen.m_wBuffType);
        Assert.True(screen.m_pMyInfo!.ActiveSelf);
    }
}
