/*
 * Plays the fishing screen's buttons, popups, pause menu and back key through a FishingDriver,
 * which starts the screen at rest on a prepared profile. A test sets the phase or popup it needs,
 * taps or dispatches a widget, steps the host, then reads the active scene, the popup's text and
 * kind, and the profile. The popup's kind in m_wSelectType decides what its OK button does, so
 * many checks look at it as well as at the text. Pausing also touches the global time scale and
 * menu flag, which have to be restored whenever the menu closes or the screen is left.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Timing;
using Game.Core;
using Game.Fishing;
using Game.Framework;
using static Game.Tests.Fishing.FishingDriver;

namespace Game.Tests.Fishing;

/// <summary>The fishing screen's buttons, its yes/no popup by kind, the pause menu and the back key.</summary>
public sealed class FishingMenuTests
{
    [Theory]
    [InlineData("Fish_Book_btn", SceneNames.FishBook)]
    [InlineData("Shop_btn", SceneNames.Shop)]
    [InlineData("Aqua_btn", SceneNames.AquaSelect)]
    [InlineData("aqua", SceneNames.AquaSelect)]
    [InlineData("Treasure", SceneNames.TreasureBook)]
    [InlineData("map_select_btn", SceneNames.MapSelect)]
    [InlineData("Smelting_Btn", SceneNames.Smelting)]
    [InlineData("Ad_shop_btn", SceneNames.Shop)]
    [InlineData("Button_HookShop", SceneNames.Shop)]
    public void Scene_buttons_at_rest_move_on_with_the_fishing_screen_as_back_target(string button, string scene)
    {
        using var f = new FishingDriver();
        f.Dispatch(button);
        f.Fw.Host.Step();
        Assert.Equal(scene, f.Scene);
        Assert.Equal(SceneNames.Fishing, f.Profile.m_szBackSceneName);
        // Both flags are compared on every row, so they must be set by their own button and stay
        // clear for the other eight. A shop opened by Shop_btn, for example, carries neither.
        Assert.Equal(button == "Ad_shop_btn", f.Profile.m_flagViewShopAD);
        Assert.Equal(button == "Button_HookShop", f.Profile.m_flagBackNoNeedle);
    }

    [Fact]
    public void Main_at_rest_goes_to_the_lobby_out_of_the_menu()
    {
        using var f = new FishingDriver();
        f.Tap("Pause_btn");
        f.Tap("Main");
        f.Fw.Host.Step();
        Assert.Equal(SceneNames.Lobby, f.Scene);
        Assert.False(GlobalData.g_IsOnMenu);
        // The menu set the time scale to 0. Leaving through Main has to restore it, or the lobby
        // would start frozen.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData("Shop_btn", SceneNames.Shop)]
    [InlineData("aqua", SceneNames.AquaSelect)]
    [InlineData("Treasure", SceneNames.TreasureBook)]
    [InlineData("Main", SceneNames.Lobby)]
    [InlineData("MapSelectBtn", SceneNames.MapSelect)]
    [InlineData("FishBookBtn", SceneNames.FishBook)]
    [InlineData("HomeBtn", SceneNames.Shop)]
    public void A_leave_during_a_catch_asks_first_and_moves_on_OK_ending_the_challenge(string button, string scene)
    {
        using var f = new FishingDriver(p =>
        {
            p.m_wLevel = 10;
            p.SaveLevel();
        });
        // The challenge is put on the profile after the screen has started, so starting the screen
        // cannot alter it before the leave is tested.
        f.Profile.m_flagChallenge = true;
        f.Profile.m_wChallengeCount = 3;
        f.CatchUnderWay();

        f.Dispatch(button);
        Assert.True(f.Screen.ActiveSelectPopup());
        Assert.Equal(Message(8), f.SelectText);
        Assert.Equal(FightingUI.SelectLeaveCatch, f.Screen.m_wSelectType);
        Assert.Equal(SceneNames.Fishing, f.Scene);

        // Cancel comes first and the same button is used again afterwards: refusing must keep the
        // player in the catch and still let the question be asked a second time.
        f.Tap("Select_Cancel_btn");
        Assert.False(f.Screen.ActiveSelectPopup());
        Assert.Equal(SceneNames.Fishing, f.Scene);

        f.Dispatch(button);
        f.Tap("Select_OK_btn");
        f.Fw.Host.Step();
        Assert.Equal(scene, f.Scene);
        Assert.False(f.Profile.m_flagChallenge);
        // The count goes from 3 back to 1 when the catch is given up; it is neither lowered by one
        // to 2 nor cleared to 0.
        Assert.Equal(1, f.Profile.m_wChallengeCount);
        Assert.False(f.Profile.SecretMode);
    }

    // The secret stage's window is open for ten minutes more, as the stage needs.
    private static void SecretWindowOpen(MyObject p)
    {
        p.m_flagOpenSecret = true;
        p.SaveFlagOpenSecret();
        // The seconds left and the end timestamp describe the same 600 seconds and must agree. The
        // end is reckoned from the game's TimeServer clock, not from the machine's own.
        p.m_wSecretOpenTime = 600;
        p.m_wSecretOpenEndTimestamp = GameClock.TimeServer.PeekNow.AddSeconds(600);
        p.SaveSecretOpenTime();
    }

    /// <summary>
    /// The second value is a label that the test's switch turns into checks, or the scene name
    /// itself for the account switch. A new kind needs a label that the switch knows, otherwise
    /// just the closing check on quitting runs for it. Kind 42 shows what happens to a kind without
    /// an action: OK leaves the popup open.
    /// </summary>
    public static TheoryData<ushort, string> SelectKinds() => new()
    {
        { FightingUI.SelectQuit, "quit" },
        { FightingUI.SelectStorePage, "closed" },
        { FightingUI.SelectCloudLoad, "cloud load" },
        { FightingUI.SelectAccountSwitch, SceneNames.Logo },
        { FightingUI.SelectSecretStage, "secret stage" },
        { FightingUI.SelectLureOffer, "video" },
        { FightingUI.SelectOneChanceShop, "coin shop" },
        { FightingUI.SelectNotice, "closed" },
        { FightingUI.SelectBigSale, "big sale" },
        { 42, "open" },
    };

    [Theory]
    [MemberData(nameof(SelectKinds))]
    public void The_yes_popup_OK_does_what_its_kind_says(ushort kind, string effect)
    {
        // The secret window is opened for every row although one kind needs it, so that a single
        // set-up serves the whole table.
        using var f = new FishingDriver(SecretWindowOpen);
        f.Screen.uiBaseSelectPopup("A question", kind);
        f.Fw.Host.Step();
        f.Tap("Select_OK_btn");
        f.Fw.Host.Step();
        var p = f.Profile;
        switch (effect)
        {
            case "quit": Assert.True(f.Fw.Host.Runtime.App.QuitRequested); break;
            case "closed": Assert.False(f.Screen.ActiveSelectPopup()); break;
            case "open": Assert.True(f.Screen.ActiveSelectPopup()); break;
            case "cloud load":
                Assert.Equal(1, f.Fw.Store.AutoLoadRequests);
                Assert.False(f.Screen.uiBaseSyncSave);
                break;
            case SceneNames.Logo:
                Assert.Equal(SceneNames.Logo, f.Scene);
                Assert.True(p.m_flagFightingCameraAni);
                break;
            case "secret stage":
                Assert.True(p.SecretMode);
                Assert.Equal(SceneNames.Fishing, f.Scene);
                break;
            case "video": Assert.Contains(f.Fw.Ads.Requests, r => r.StartsWith("VIDEO")); break;
            case "coin shop":
                Assert.Equal(SceneNames.Shop, f.Scene);
                Assert.True(p.m_flagCheckCoin && p.OneChanceBuyCoin);
                break;
            case "big sale":
                Assert.Equal(SceneNames.Shop, f.Scene);
                Assert.True(p.BigSaleShopMove);
                break;
        }
        // Runs after each row, so it also proves that no other kind, not even 42, asks the
        // application to quit.
        Assert.Equal(effect == "quit", f.Fw.Host.Runtime.App.QuitRequested);
    }

    [Theory]
    [InlineData(FightingUI.SelectQuit)]
    [InlineData(FightingUI.SelectAccountSwitch)]
    [InlineData(FightingUI.SelectSecretStage)]
    [InlineData(FightingUI.SelectCapsuleBuy)]
    public void The_yes_popup_Cancel_only_closes_it_and_an_account_switch_is_signed_out(ushort kind)
    {
        using var f = new FishingDriver();
        f.Screen.uiBaseSelectPopup("A question", kind);
        f.Fw.Host.Step();
        f.Tap("Select_Cancel_btn");
        Assert.False(f.Screen.ActiveSelectPopup());
        Assert.Equal(SceneNames.Fishing, f.Scene);
        Assert.False(f.Fw.Host.Runtime.App.QuitRequested);
        // Cancel is not without effect for an account switch: it makes one sign-out request, where
        // the other kinds must make none. The scene still stays on the fishing screen.
        Assert.Equal(kind == FightingUI.SelectAccountSwitch ? 1 : 0, f.Fw.Store.SignOutRequests);
    }

    [Fact]
    public void Offline_the_lure_offer_closes_and_says_there_is_no_connection()
    {
        using var f = new FishingDriver();
        f.Screen.uiBaseSelectPopup("Watch a video?", FightingUI.SelectLureOffer);
        Assert.True(f.Shown("Select_AdBonus_Label"));
        // The connection is dropped after the question is already on screen, so the check has to
        // happen when OK is tapped and not just when the offer is made.
        Application.InternetReachability = NetworkReachability.NotReachable;
        f.Tap("Select_OK_btn");
        Assert.False(f.Screen.ActiveSelectPopup());
        Assert.Equal(Message(9), f.Screen.PopupText);
        Assert.DoesNotContain(f.Fw.Ads.Requests, r => r.StartsWith("VIDEO"));
    }

    [Fact]
    public void The_first_question_wins_and_the_settings_close_with_their_button()
    {
        using var f = new FishingDriver();
        f.Screen.uiBaseSelectPopup("First", FightingUI.SelectNotice);
        f.Screen.uiBaseSelectPopup("Second", FightingUI.SelectQuit);
        Assert.Equal("First", f.SelectText);
        // Text and kind must both stay with the first question. If the kind alone were
        // overwritten, the player would read "First" and OK would quit the game.
        Assert.Equal(FightingUI.SelectNotice, f.Screen.m_wSelectType);
        f.Tap("Select_OK_btn");

        f.Tap("Pause_btn");
        f.Tap("SettingBtn");
        Assert.True(f.Screen.ActiveSettingPopup());
        // The settings use the same kind field and the same OK button name as the questions. The
        // notice was answered before this, which left both free for the settings.
        Assert.Equal(FightingUI.SelectSettings, f.Screen.m_wSelectType);
        f.Tap("Select_OK_btn");
        Assert.False(f.Screen.ActiveSettingPopup());
        Assert.True(f.Screen.MenuShown);
    }

    [Fact]
    public void The_customer_service_popup_claims_writes_or_cancels()
    {
        using var f = new FishingDriver();
        f.Tap("Pause_btn");
        f.Tap("SettingBtn");
        f.Tap("CsBtn");
        Assert.True(f.Shown("CsBtn_Popup"));
        Assert.Equal(Message(44), f.Screen.Widget("Label_CsPopup")!.GetComponent<Engine.UI.Widgets.UILabel>()!.Text);
        Assert.Equal(FightingUI.SelectCustomerService, f.Screen.m_wSelectType);
        f.Tap("Select_Cancel_btn");
        Assert.False(f.Shown("CsBtn_Popup"));

        f.Tap("CsBtn");
        // The settings panel is closed by a button called Select_OK_btn too, so this one is looked
        // up inside its own panel rather than by name alone.
        f.DispatchIn("CsBtn_Popup", "Select_OK_btn");
        Assert.False(f.Shown("CsBtn_Popup"));
        // No customer-service server is set here: the player is told there is no connection.
        Assert.Equal(Message(9), f.Screen.PopupText);
    }

    [Fact]
    public void The_pause_menu_freezes_the_game_and_pauses_the_screens_sounds_until_it_closes()
    {
        using var f = new FishingDriver();
        var own = f.Screen.m_pBGM!;
        // The clip holds 44100 × 10 samples on one channel at 44100 per second, which is ten
        // seconds, so the music cannot run out by itself during the few steps of the test.
        own.Clip = AudioClip.Create("music", new float[44100 * 10], 1, 44100);
        own.Play();
        // A second source elsewhere under the main object shows that the menu silences the two
        // differently: the screen's own music is paused and keeps its position, while this one is
        // disabled and enabled again on closing.
        var other = f.Screen.m_pMain!.GameObject.Transform.Children.First().GameObject.AddComponent<AudioSource>();

        f.Tap("Pause_btn");
        Assert.True(f.Screen.MenuShown);
        Assert.True(GlobalData.g_IsOnMenu);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(own.IsPaused);
        Assert.False(other.Enabled);

        f.Tap("MenuBackBtn");
        Assert.False(f.Screen.MenuShown);
        Assert.False(GlobalData.g_IsOnMenu);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(other.Enabled);
        Assert.True(own.IsPaused, "outside the fight the screen's music stays silent");

        // In a fight (the secret stage keeps the pause button) the fight's music goes on where it stopped.
        own.Stop();
        // The source was still paused from the first half. Stopping and playing it afresh makes
        // the next pause the work of the second menu, not a leftover.
        own.Play();
        f.Screen.m_nPhase = FightingUI.PhaseFight;
        f.Screen.uiBaseOnMenu();
        Assert.True(own.IsPaused);
        f.Screen.uiBaseOffMenu();
        Assert.False(own.IsPaused);
        Assert.True(own.IsPlaying);
    }

    [Fact]
    public void The_menu_opened_over_a_question_closes_the_question_first()
    {
        using var f = new FishingDriver();
        f.Screen.uiBaseSelectPopup("A question", FightingUI.SelectNotice);
        f.Screen.uiBaseOnMenu();
        Assert.False(f.Screen.ActiveSelectPopup());
        Assert.True(f.Screen.MenuShown);
    }

    public static TheoryData<int, string> BackKeyByPhase() => new()
    {
        { FightingUI.PhaseIdle, "nothing" },
        { FightingUI.PhaseReady, "quit question" },
        { FightingUI.PhaseWaiting, "nothing" },
        { FightingUI.PhaseBite, "nothing" },
        { FightingUI.PhaseFight, "nothing" },
        { FightingUI.PhaseLanding, "nothing" },
        { FightingUI.PhaseLengthCount, "nothing" },
        { FightingUI.PhaseLengthShown, "nothing" },
        { FightingUI.PhaseResult, "nothing" },
    };

    [Theory]
    [MemberData(nameof(BackKeyByPhase))]
    public void The_back_key_in_each_phase(int phase, string effect)
    {
        using var f = new FishingDriver();
        // This relies on the phase constants being ordered, with those from PhaseWaiting on
        // belonging to a cast. For them the driver also hides the pause button, since the profile
        // is not in secret mode; the earlier phases just get their number set.
        if (phase >= FightingUI.PhaseWaiting) f.CatchUnderWay(phase);
        else f.Screen.m_nPhase = phase;
        f.Back();
        Assert.Equal(effect == "quit question", f.Screen.ActiveSelectPopup());
        if (effect == "quit question")
        {
            Assert.Equal(Message(10), f.SelectText);
            Assert.Equal(FightingUI.SelectQuit, f.Screen.m_wSelectType);
            // A second press takes the quit question back instead of confirming it.
            f.Back();
            Assert.False(f.Screen.ActiveSelectPopup());
        }
        // The pause button is hidden while a cast runs: the back key opens no menu and must not freeze the catch.
        Assert.False(f.Screen.MenuShown);
        Assert.False(GlobalData.g_IsOnMenu);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_back_key_closes_the_menu_before_anything_else_at_rest()
    {
        using var f = new FishingDriver();
        f.Tap("Pause_btn");
        f.Back();
        Assert.False(f.Screen.MenuShown);
        // One press does one thing: at rest the same key would raise the quit question, and it
        // must not do so in the press that closes the menu.
        Assert.False(f.Screen.ActiveSelectPopup());
    }

    [Fact]
    public void In_the_secret_stage_the_back_key_opens_the_menu_during_a_catch_and_leaves_the_stage_at_rest()
    {
        using var f = new FishingDriver(p =>
        {
            SecretWindowOpen(p);
            p.SecretMode = true;
        });
        // With SecretMode on, the driver leaves the pause button active during the catch. That is
        // the difference from the phase test above, where the same key does nothing.
        f.CatchUnderWay();
        f.Back();
        Assert.True(f.Screen.MenuShown);
        Assert.True(GlobalData.g_IsOnMenu);
        f.Back();
        Assert.False(f.Screen.MenuShown);

        // Back at rest the key no longer opens the menu: it ends the secret stage and asks for a
        // full-screen advertisement, without raising the quit question.
        f.Screen.m_nPhase = FightingUI.PhaseReady;
        f.Back();
        Assert.False(f.Profile.SecretMode);
        Assert.Contains(f.Fw.Ads.Requests, r => r.Contains("FULL"));
        // Half a second gives the move out of the stage time to finish. The driver's Screen reads
        // the current screen on each use, so the checks below see whichever one is active by then.
        f.Fw.Host.StepSeconds(0.5f);
        Assert.Equal(SceneNames.Fishing, f.Scene);
        Assert.NotSame(f.Screen.m_pMyChar, null);
        Assert.False(f.Screen.ActiveSelectPopup());
    }

    [Fact]
    public void The_back_key_closes_the_topmost_popup_first()
    {
        using var f = new FishingDriver();
        f.Screen.ShowMessage("A message");
        f.Screen.uiBaseSelectPopup("A question", FightingUI.SelectNotice);
        f.Screen.OpenTextPopup("Strike +", "on", 0, true);
        f.Back();
        // After one press neither the text popup nor the question is up, while the message is
        // still there; the second press clears it.
        Assert.False(f.Screen.TextPopupShown);
        Assert.False(f.Screen.ActiveSelectPopup());
        Assert.True(f.Screen.ActivePopup());
        f.Back();
        Assert.False(f.Screen.ActivePopup());
        Assert.False(f.Screen.ActiveSelectPopup());
    }

    [Fact]
    public void The_quest_button_shows_the_next_quest_of_a_stepping_stone()
    {
        using var f = new FishingDriver(p =>
        {
            p.m_QuestID = 1;
            p.SaveQuest();
        });
        // The id is set again after the start, so the tap begins from quest 1 whatever the start
        // did with the stored one. The button then moves on to 2 and shows that quest in the
        // popup.
        f.Profile.m_QuestID = 1;
        f.Dispatch("Quest_btn");
        Assert.Equal(2, f.Profile.m_QuestID);
        Assert.True(f.Screen.ActivePopup());
        Assert.True(f.Screen.questpopup);
        Assert.False(f.Screen.isQuest);
        Assert.False(f.Profile.m_QuestNewCheck);
    }
}
