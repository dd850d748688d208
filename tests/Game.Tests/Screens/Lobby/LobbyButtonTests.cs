/*
 * Drives the lobby through taps, back presses and direct calls, and checks the scene reached, the
 * popups left open and the requests counted by the fake store. Open from LobbyDriver prepares the
 * profile through a callback and returns the live lobby, while Shows and MessageText read its
 * state. Most actions need one more host step before the scene change can be seen. Only one yes/no
 * question is open at a time, and its type number decides what yes and cancel do.
 */
using Engine.Core;
using Engine.Platform;
using Game.Core;
using Game.Framework;
using Game.Platform;
using Game.Screens.Hub.Lobby;
using Game.Tests.Framework;
using static Game.Tests.Screens.Lobby.LobbyDriver;

namespace Game.Tests.Screens.Lobby;

/// <summary>The lobby's buttons, its yes/no confirmations and its back key.</summary>
public sealed class LobbyButtonTests
{
    /// <summary>
    /// Distinct counts different names only, so a repeated entry would not raise the number. A name
    /// outside the table gives -1.
    /// </summary>
    [Fact]
    public void The_button_table_has_31_names()
    {
        Assert.Equal(31, LobbyUI.LobbyButtonNames.Distinct().Count());
        Assert.Equal(-1, LobbyUI.LobbyButtonCase("HomeBtn"));
    }

    [Theory]
    [InlineData("map_select_btn", SceneNames.MapSelect, 1)]
    [InlineData("Fish_Book_btn", SceneNames.FishBook, 80)]
    [InlineData("Treasure_Book_btn", SceneNames.TreasureBook, 10)]
    [InlineData("Aqua_btn", SceneNames.AquaSelect, 1)]
    [InlineData("Shop_btn", SceneNames.Shop, 1)]
    [InlineData("Ad_shop_btn", SceneNames.Shop, 1)]
    public void Scene_buttons_move_on_with_the_lobby_as_back_target(string button, string scene, int level)
    {
        using var fw = new FrameworkTestHost();
        // The book and aquarium scenes are registered empty because only the arrival matters here;
        // the shop and map selection are not replaced.
        fw.RegisterEmptyScenes(SceneNames.FishBook, SceneNames.TreasureBook, SceneNames.AquaSelect);
        Open(fw, p => { p.m_wLevel = (ushort)level; p.SaveLevel(); });

        fw.Host.Tap(button);
        fw.Host.Step();

        Assert.Equal(scene, fw.Host.ActiveSceneName);
        Assert.Equal(SceneNames.Lobby, fw.Profile.m_szBackSceneName);
        // Both shop buttons reach the same scene, so this flag is what tells them apart, and it
        // has to stay off for every other button.
        Assert.Equal(button == "Ad_shop_btn", fw.Profile.m_flagViewShopAD);
    }

    [Fact]
    public void A_place_this_build_lacks_keeps_the_player_in_the_lobby_with_a_toast()
    {
        using var fw = new FrameworkTestHost();
        var lobby = Open(fw);
        // The log capture starts before the move so that the entry naming the unknown scene falls
        // inside it.
        using var log = Engine.Diagnostics.Log.Capture();
        lobby.MoveTo("Harbour_market");
        fw.Host.Step();
        Assert.Equal(SceneNames.Lobby, fw.Host.ActiveSceneName);
        Assert.Contains(log.Entries, e => e.Message.Contains("'Harbour_market'"));
        Assert.Contains(GlobalData.g_UITemplateMgr.GetTemplate(LobbyUI.TextNotOpenYet, 1), Toasts.History);
    }

    /// <summary>
    /// Both levels lie one below their gate: the treasure book opens at 10 and the duel at 5, as
    /// the neighbouring tests show. The number 10 is filled in where the message has a placeholder.
    /// </summary>
    [Theory]
    [InlineData(9, 77)]
    [InlineData(4, 41)]
    public void Level_gates_explain_themselves(int level, ushort message)
    {
        using var fw = new FrameworkTestHost();
        var lobby = Open(fw, p => { p.m_wLevel = (ushort)level; p.SaveLevel(); });
        fw.Host.Tap(message == 77 ? "Treasure_Book_btn" : "Multi_btn");
        Assert.Equal(Message(message).Replace("{0}", "10"), MessageText(lobby));
        Assert.Equal(SceneNames.Lobby, fw.Host.ActiveSceneName);
    }

    [Fact]
    public void The_duel_needs_a_connection_and_the_store_sign_in()
    {
        using var fw = new FrameworkTestHost();
        var lobby = Open(fw, p => { p.m_wLevel = 5; p.SaveLevel(); });
        // Level 5 passes the duel's gate, so the missing connection is the only reason left for a
        // refusal.
        Application.InternetReachability = NetworkReachability.NotReachable;
        fw.Host.Tap("Multi_btn");
        Assert.Equal(Message(9), MessageText(lobby));
        // The message is closed first so that the second tap reaches the duel button.
        PressAnywhere(fw);

        Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        fw.Host.Tap("Multi_btn");
        Assert.Equal(1, fw.Store.LoginRequests);
        Assert.Equal(SceneNames.Lobby, fw.Profile.MultiBackScene);
        Assert.Equal(SceneNames.Lobby, fw.Host.ActiveSceneName);
    }

    [Fact]
    public void The_store_buttons_toggle_together_and_answer_only_when_signed_in()
    {
        using var fw = new FrameworkTestHost();
        var lobby = Open(fw);
        fw.Host.Tap("store_play_btn");
        Assert.True(Shows(lobby, "store_rank_btn") && Shows(lobby, "store_achievements_btn"));
        // Visible buttons are not enough: without a sign-in the tap must reach the store zero
        // times. The same tap is repeated after signing in and then counts once.
        fw.Host.Tap("store_rank_btn");
        Assert.Equal(0, fw.Store.LeaderboardRequests);
        fw.Store.Authenticated = true;
        fw.Host.Tap("store_rank_btn");
        fw.Host.Tap("store_achievements_btn");
        Assert.Equal((1, 1), (fw.Store.LeaderboardRequests, fw.Store.AchievementRequests));
        fw.Host.Tap("store_play_btn");
        Assert.False(Shows(lobby, "store_rank_btn") || Shows(lobby, "store_achievements_btn"));
    }

    [Fact]
    public void The_walk_to_the_spot_turns_the_camera_raises_the_light_and_its_tap_goes_fishing()
    {
        using var fw = new FrameworkTestHost();
        var lobby = Open(fw);
        fw.Host.Tap("Fishing_tour_btn");
        Assert.True(lobby.SceneChange);
        Assert.True(GameObject.Find("lobby")!.GetComponent<Engine.Animation.Animator>()!.IsInState("Lobby_tour"));
        Assert.True(Shows(lobby, "Lobby_Ui_light"));

        // On an idle lobby the back key asks whether to quit. During the walk it has to do
        // nothing, or a question would open in the middle of the scene change.
        fw.Host.Back();
        Assert.False(lobby.SelectPopupOpen);

        // The flag is raised by hand so that the later check proves that going fishing clears it.
        GlobalData.g_IsOnMenu = true;
        fw.Host.StepSeconds(0.5f);
        fw.Host.Tap("Lobby_Ui_light");
        fw.Host.Step();
        Assert.Equal(SceneNames.Fishing, fw.Host.ActiveSceneName);
        Assert.False(GlobalData.g_IsOnMenu);
    }

    [Fact]
    public void The_stats_panel_opens_and_closes_and_the_menu_button_opens_the_menu()
    {
        using var fw = new FrameworkTestHost();
        var lobby = Open(fw);
        fw.Host.Tap("My_info_btn");
        Assert.True(Shows(lobby, "My_info"));
        fw.Host.Tap("info_back_btn");
        Assert.False(Shows(lobby, "My_info"));
        fw.Host.Tap("Pause_btn");
        Assert.True(lobby.isUiBaseMenuGroup());
        Assert.True(GlobalData.g_IsOnMenu);
        // Opening the menu stops game time, and closing it has to bring the scale back to 1, or
        // the lobby would stay frozen.
        Assert.Equal(0f, Engine.Timing.Time.TimeScale);
        fw.Host.Tap("MenuBackBtn");
        Assert.False(lobby.isUiBaseMenuGroup());
        Assert.Equal(1f, Engine.Timing.Time.TimeScale);
    }

    /// <summary>
    /// Pairs each question type with the outcome that picks the checks in the switch below; where
    /// yes changes the scene, the outcome is that scene's name. Type 7 stands for a number without
    /// an action.
    /// </summary>
    public static TheoryData<ushort, string> Confirmations => new()
    {
        { LobbyUI.SelectQuit, "quit" },
        { LobbyUI.SelectCloudLoad, "load" },
        { LobbyUI.SelectAccountSwitch, SceneNames.Logo },
        { LobbyUI.SelectCustomerService, "cs" },
        { LobbyUI.SelectOneChanceShop, SceneNames.Shop },
        { LobbyUI.SelectOneChanceClose, "closed" },
        { LobbyUI.SelectPremiumClose, "closed" },
        { LobbyUI.SelectBigSale, SceneNames.Shop },
        { LobbyUI.SelectSettings, "settings" },
        { 7, "nothing" },
    };

    [Theory]
    [MemberData(nameof(Confirmations))]
    public void Yes_confirms_the_open_question_by_its_type(ushort type, string outcome)
    {
        using var fw = new FrameworkTestHost();
        var lobby = Open(fw);
        fw.Store.Authenticated = true;
        // The signed-in id is set to a recognisable value so that the account switch can be seen
        // to store it as the user id.
        fw.Store.LocalUserId = "other-player";
        // Settings and customer service have popups of their own; the other types share the plain
        // question. All three are confirmed with the same button.
        if (type == LobbyUI.SelectSettings) lobby.uiBaseSettingPopup(type);
        else if (type == LobbyUI.SelectCustomerService) lobby.uiBaseCsPopup();
        else lobby.uiBaseSelectPopup("question", type);

        fw.Host.Tap("Select_OK_btn");
        fw.Host.Step();

        var p = fw.Profile;
        switch (outcome)
        {
            case "quit":
                Assert.True(fw.Host.Runtime.App.QuitRequested);
                break;
            case "load":
                Assert.Equal(1, fw.Store.AutoLoadRequests);
                Assert.False(lobby.uiBaseSyncSave);
                break;
            case SceneNames.Logo:
                Assert.Equal(SceneNames.Logo, fw.Host.ActiveSceneName);
                Assert.Equal("other-player", SecurityPlayerPrefs.UserID);
                Assert.True(p.m_flagFightingCameraAni);
                break;
            case "cs":
                Assert.False(lobby.m_flagCsPopup);
                // Message 9 is the text the duel shows without a connection, so customer service
                // is refused here for the same reason.
                Assert.Equal(Message(9), MessageText(lobby));
                break;
            case SceneNames.Shop:
                Assert.Equal(SceneNames.Shop, fw.Host.ActiveSceneName);
                // Two types lead to the shop. Only the one-chance offer may arrive with both coin
                // flags set; for the big sale the pair must not be complete.
                Assert.Equal(type == LobbyUI.SelectOneChanceShop, p.m_flagCheckCoin && p.OneChanceBuyCoin);
                break;
            case "closed":
                Assert.False(lobby.SelectPopupOpen);
                Assert.False(Shows(lobby, "Premium_item_popup"));
                break;
            case "settings":
                Assert.False(lobby.SettingPopupOpen);
                break;
            case "nothing":
                // An unknown type leaves the question open, so a wrong number shows as a popup
                // that does not react and triggers no other action.
                Assert.True(lobby.SelectPopupOpen);
                Assert.Equal(SceneNames.Lobby, fw.Host.ActiveSceneName);
                break;
        }
    }

    [Fact]
    public void A_second_question_changes_neither_the_message_nor_the_type_and_cancel_signs_out_of_a_switch()
    {
        using var fw = new FrameworkTestHost();
        var lobby = Open(fw);
        lobby.uiBaseSelectPopup("switch?", LobbyUI.SelectAccountSwitch);
        // This call comes while the first question is open and has to be dropped whole. If only
        // the type changed, yes would quit the game under a text about switching accounts.
        lobby.uiBaseSelectPopup("quit?", LobbyUI.SelectQuit);
        Assert.Equal("switch?", lobby.m_pUILabelSelectPopup!.Text);
        Assert.Equal(LobbyUI.SelectAccountSwitch, lobby.m_wSelectType);

        fw.Host.Tap("Select_Cancel_btn");
        Assert.False(lobby.SelectPopupOpen);
        // Refusing the switch signs the store account out, so the game does not go on with an
        // account that differs from the stored player.
        Assert.Equal(1, fw.Store.SignOutRequests);
    }

    [Fact]
    public void The_back_key_closes_the_topmost_thing_first()
    {
        using var fw = new FrameworkTestHost();
        var lobby = Open(fw);
        // The layers are opened from the bottom up: menu, stats, message, customer service,
        // question. The back key has to close them in the reverse order.
        lobby.uiBaseOnMenu();
        lobby.GetUIGameObject("My_info")!.SetActive(true);
        lobby.ShowMessage("note");
        lobby.uiBaseCsPopup();
        lobby.uiBaseSelectPopup("question", LobbyUI.SelectOneChanceClose);

        var order = new List<string>();
        // Five presses close the five layers. The sixth finds nothing open and raises the quit
        // question, which is why "select" comes last and the type is checked afterwards.
        for (var i = 0; i < 6; i++)
        {
            fw.Host.Back();
            order.Add(lobby.SelectPopupOpen ? "select" : lobby.m_flagCsPopup ? "cs" : lobby.MessagePopupOpen ? "message"
                : Shows(lobby, "My_info") ? "info" : lobby.isUiBaseMenuGroup() ? "menu" : "none");
        }
        // After each press: what is left on top.
        Assert.Equal(["cs", "message", "info", "menu", "none", "select"], order);
        Assert.Equal(LobbyUI.SelectQuit, lobby.m_wSelectType);
    }

    [Fact]
    public void The_account_switch_prompt_waits_for_an_open_question_instead_of_being_lost()
    {
        using var fw = new FrameworkTestHost();
        // The stored id differs from the one signed in below, which is what calls for the switch
        // prompt.
        var lobby = Open(fw, p => { SecurityPlayerPrefs.UserID = "player-one"; });
        lobby.uiBaseSelectPopup("question", LobbyUI.SelectQuit);
        fw.Store.Authenticated = true;
        fw.Store.LocalUserId = "player-two";
        fw.Host.Step(3);
        // After three frames the check still counts as not done. Marking it done while another
        // question blocks the popup would lose the prompt for good.
        Assert.False(fw.Profile.isoneCheck);
        Assert.Equal(LobbyUI.SelectQuit, lobby.m_wSelectType);

        fw.Host.Tap("Select_Cancel_btn");
        // One step after the first question closes, the lobby looks again, opens the switch prompt
        // and only then marks the check as done.
        fw.Host.Step();
        Assert.True(fw.Profile.isoneCheck);
        Assert.True(lobby.SelectPopupOpen);
        Assert.Equal(LobbyUI.SelectAccountSwitch, lobby.m_wSelectType);
        Assert.Equal(Message(35), lobby.m_pUILabelSelectPopup!.Text);
    }
}
