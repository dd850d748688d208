/*
 * Taps shared buttons on a test screen and checks the scene reached, the flags left behind and
 * what the screen or the advertisements were asked for. StartIn builds a host with one full scene
 * and empty ones to move to, and the profile is arranged only after the first frame. A tap runs
 * the button's case at once, while a scene change takes effect on the next Step, so tests read
 * flags after the tap and the active scene after the step. The screen records its requests as text
 * in Calls, which the tests compare with messages in the player's language.
 */
using Engine.Core;
using Engine.Platform;
using Game.Core;
using Game.Framework;

namespace Game.Tests.Framework;

/// <summary>The shared button names, tapped through the widget root as a player taps them.</summary>
public sealed class ButtonDispatchTests
{
    /// <summary>
    /// A scene a button leads to must be registered for the move to land, so a new target belongs
    /// in this list.
    /// </summary>
    private static readonly string[] SceneTargets =
        ["Shop", "MapSelect", "FishBook", "Treasure_Book", "Language", "Lobby", "Fishing", "Multi_result"];

    private static FrameworkTestHost StartIn(string scene, Action<MyObject>? profile = null)
    {
        var fw = new FrameworkTestHost();
        // The start scene is left out here because it is registered below with its widgets.
        foreach (var name in SceneTargets.Where(n => n != scene)) fw.RegisterEmptyScenes(name);
        // Unknown and Unnamed are extra widgets that have no case among the shared names.
        fw.RegisterScene(scene, [.. UIBase.ButtonNames, "Unknown", "Unnamed"]);
        fw.Start(scene);
        // The profile reloads itself on its first frame; changes come after it, and the scene was entered by a move.
        fw.Host.Step();
        fw.Profile.m_szSceneName = scene;
        profile?.Invoke(fw.Profile);
        return fw;
    }

    /// <summary>
    /// This reads the language from the running player, so call it only after StartIn.
    /// </summary>
    private static string Message(ushort id) => GlobalData.g_MessageTemplateMgr.GetTemplate(id, SingleTon.MyChar.m_wLanguage);

    [Fact]
    public void The_table_holds_the_25_names_in_their_case_order()
    {
        Assert.Equal(25, UIBase.ButtonNames.Length);
        // The names must differ, or the lookup by name below could not return each one's own
        // index.
        Assert.Equal(UIBase.ButtonNames.Length, UIBase.ButtonNames.Distinct().Count());
        for (var i = 0; i < UIBase.ButtonNames.Length; i++) Assert.Equal(i, UIBase.ButtonCase(UIBase.ButtonNames[i]));
        // The lookup minds upper and lower case: MenuBackBtn is known, menubackbtn gives -1.
        Assert.Equal(-1, UIBase.ButtonCase("menubackbtn"));
    }

    // button, level, scene number after, scene reached
    [Theory]
    [InlineData("HomeBtn", 1, 5, "Shop")]
    [InlineData("MapSelectBtn", 1, 1, "MapSelect")]
    [InlineData("FishBookBtn", 1, 3, "FishBook")]
    [InlineData("TreasureBookBtn", 10, 6, "Treasure_Book")]
    [InlineData("LanguageBtn", 1, 7, "Language")]
    public void Outside_a_catch_the_scene_buttons_move_on_with_this_scene_as_the_back_target(string button,
        int level, int number, string target)
    {
        using var fw = StartIn("Lobby", p => p.m_wLevel = (ushort)level);
        // The screen is kept before the tap because fw.Screen belongs to the new scene after the
        // move, while the scene number is left on the old one.
        var screen = fw.Screen;

        fw.Host.Tap(button);
        fw.Host.Step();

        Assert.Equal(target, fw.Host.ActiveSceneName);
        Assert.Equal(number, screen.uiBaseChangeSceneNumber);
        Assert.Equal("Lobby", fw.Profile.m_szBackSceneName);
        // One entry means the move put this scene on the back list once.
        Assert.Equal(["Lobby"], fw.Profile.m_pListBackSceneName);
    }

    [Theory]
    [InlineData("HomeBtn", 1, 5)]
    [InlineData("MapSelectBtn", 1, 1)]
    [InlineData("FishBookBtn", 1, 3)]
    [InlineData("TreasureBookBtn", 10, 6)]
    [InlineData("TreasureBookBtn", 9, 0)]
    [InlineData("LanguageBtn", 1, 7)]
    public void During_a_running_catch_each_scene_button_asks_to_leave_it_and_stays(string button, int level,
        int number)
    {
        using var fw = StartIn("Fishing", p => p.m_wLevel = (ushort)level);
        var screen = fw.Screen;
        // With the phase at 1 the catch counts as running, which turns the move into a question.
        // Home_leaves_the_secret_stage_and_marks_the_menu leaves the phase alone in the same
        // scene, and there the button moves.
        screen.m_nPhase = 1;
        GlobalData.g_IsLobbyMenu = true;

        fw.Host.Tap(button);
        // Two frames give a wrongly started move time to show.
        fw.Host.Step(2);

        Assert.Equal("Fishing", fw.Host.ActiveSceneName);
        Assert.Equal(["select 1 " + Message(8)], screen.Calls);
        // The number is the one the button would move to. The treasure book at level 9 asks the
        // same question but leaves 0, as its level is too low to open.
        Assert.Equal(number, screen.uiBaseChangeSceneNumber);
        // Only HomeBtn clears the lobby menu flag; the other buttons here leave it set.
        Assert.Equal(button != "HomeBtn", GlobalData.g_IsLobbyMenu);
    }

    [Fact]
    public void The_treasure_book_below_level_10_shows_message_77_with_the_level_and_does_not_move()
    {
        using var fw = StartIn("Lobby", p => p.m_wLevel = 9);

        fw.Host.Tap("TreasureBookBtn");
        fw.Host.Step();

        Assert.Equal("Lobby", fw.Host.ActiveSceneName);
        var text = Message(77);
        // Without this check a message that lost its placeholder would still pass, since Replace
        // would change nothing on the expected side.
        Assert.Contains("{0}", text);
        Assert.Equal(["popup " + text.Replace("{0}", "10")], fw.Screen.Calls);
    }

    [Fact]
    public void Home_leaves_the_secret_stage_and_marks_the_menu()
    {
        using var fw = StartIn("Fishing", p =>
        {
            p.SecretMode = true;
            p.m_flagRetry = true;
        });

        fw.Host.Tap("HomeBtn");

        // These are read before the next frame: the tap itself clears the flags and asks for the
        // banner, and only the scene change waits for the step.
        Assert.False(fw.Profile.SecretMode);
        Assert.False(fw.Profile.m_flagRetry);
        Assert.True(GlobalData.g_IsOnMenu);
        Assert.Equal(["BANNER BAND False"], fw.Ads.Requests);
        fw.Host.Step();
        Assert.Equal("Shop", fw.Host.ActiveSceneName);
    }

    // button, online, what the screen was asked, then the flags: sync save, sync note, customer-service note
    [Theory]
    [InlineData("SettingBtn", true, "setting 400", false, false, false)]
    [InlineData("UnitOnBtn", true, "unit False", false, false, false)]
    [InlineData("UnitOffBtn", true, "unit True", false, false, false)]
    [InlineData("MenuBackBtn", true, "offMenu", false, false, false)]
    [InlineData("CsBtn", true, "cs", false, false, false)]
    [InlineData("CsBtn", false, "popup #9", false, false, true)]
    [InlineData("SyncSaveBtn", true, "", true, false, false)]
    [InlineData("SyncSaveBtn", false, "popup #9", false, true, false)]
    [InlineData("SyncLoadBtn", true, "select 4 #31", false, false, false)]
    [InlineData("SyncLoadBtn", false, "popup #9", false, true, false)]
    [InlineData("StoreLoginBtn", false, "popup #9", false, false, false)]
    [InlineData("Button_CoinAdsBase", false, "popup #7", false, false, false)]
    [InlineData("VibrationOnBtn", true, "", false, false, false)]
    [InlineData("Unknown", true, "", false, false, false)]
    [InlineData("Unnamed", true, "", false, false, false)]
    public void Each_shared_button_does_its_case(string button, bool online, string asked, bool syncSave,
        bool syncNote, bool csNote)
    {
        using var fw = StartIn("Lobby");
        var screen = fw.Screen;
        // The widget is fetched while it still has its name, because Find goes by name.
        var unnamed = fw.Host.Find("Unnamed")!;
        if (button == "Unnamed") unnamed.Name = "";
        // The flag starts as true so that MenuBackBtn can be seen to clear it and the others to
        // leave it alone.
        GlobalData.g_IsOnMenu = true;
        // The connection is cut only after the start, so that just the button's own check meets
        // it.
        if (!online) Application.InternetReachability = NetworkReachability.NotReachable;
        var expected = asked.Length == 0 ? [] : new[] { ExpandMessage(asked) };

        // A tap finds its widget by name, so the widget without one is reported directly.
        if (button == "Unnamed") screen.OnUIEventResult(unnamed);
        else fw.Host.Tap(button);
        fw.Host.Step();

        Assert.Equal("Lobby", fw.Host.ActiveSceneName);
        Assert.Equal(expected, screen.Calls);
        Assert.Equal(syncSave, screen.uiBaseSyncSave);
        // Only the save made online reaches the store, once; offline the same button leaves its
        // note and a popup instead.
        Assert.Equal(syncSave ? 1 : 0, fw.Store.AutoSaveRequests);
        Assert.Equal(syncNote, screen.uiBaseSyncNoti);
        Assert.Equal(csNote, screen.uiBaseCsNoti);
        Assert.Equal(button != "MenuBackBtn", GlobalData.g_IsOnMenu);
        // Closing the lobby's menu hides the band banner the menu asked for.
        Assert.Equal(button == "MenuBackBtn" ? ["BANNER BAND False"] : Array.Empty<string>(), fw.Ads.Requests);
    }

    [Fact]
    public void The_coin_video_asks_for_a_rewarded_video_with_the_level_up_money()
    {
        using var fw = StartIn("Lobby", p => p.m_wLevel = 5);
        // The amount comes from the template of the player's level, here 5, so it is read after
        // the level is set and follows the table if that changes.
        var money = fw.Profile.GetLevelUpTemplate()!.m_dwMoney;

        fw.Host.Tap("Button_CoinAdsBase");

        Assert.True(GlobalData.isCoinAdButtonClick);
        Assert.Equal(money, GlobalData.g_AdBonusCoin);
        Assert.Equal(["VIDEO BAND False"], fw.Ads.Requests);
        Assert.True(GlobalData.isADView);
    }

    [Theory]
    [InlineData("lure", true, false)]
    [InlineData("coin", false, true)]
    public void The_top_bar_counters_open_the_shop_with_this_scene_to_come_back_to(string button, bool needle,
        bool coin)
    {
        // The flag starts as true so that its clearing shows.
        using var fw = StartIn("Lobby", p => p.m_flagViewShopAD = true);

        fw.Host.Tap(button);
        fw.Host.Step();

        Assert.Equal("Shop", fw.Host.ActiveSceneName);
        Assert.Equal("Lobby", fw.Profile.m_szBackSceneName);
        Assert.Equal(needle, fw.Profile.m_flagCheckNeedle);
        Assert.Equal(coin, fw.Profile.m_flagCheckCoin);
        Assert.False(fw.Profile.m_flagViewShopAD);
    }

    [Theory]
    [InlineData("lure")]
    [InlineData("coin")]
    public void In_the_shop_the_counters_reload_it_and_the_back_key_still_leaves_it(string button)
    {
        using var fw = StartIn("Lobby");
        // This gives the shop the buttons, which the empty scene from StartIn lacks, so that a
        // counter can be tapped there.
        fw.RegisterScene("Shop", [.. UIBase.ButtonNames]);
        GlobalData.OnNextScene("Shop", false, "Lobby");
        fw.Host.Step();
        var shopScreen = fw.Screen;

        fw.Host.Tap(button);
        fw.Host.Step();

        Assert.Equal("Shop", fw.Host.ActiveSceneName);
        // The scene name is the same before and after, so only a new screen object proves the
        // reload.
        Assert.NotSame(shopScreen, fw.Screen);
        // If the reload made the shop its own back target, going back would lead to the shop again
        // and the player could not leave.
        Assert.Equal("Lobby", fw.Profile.m_szBackSceneName);
        // An empty scene name asks for the way back, as the back key does.
        GlobalData.OnNextScene("", false, "");
        fw.Host.Step();
        Assert.Equal("Lobby", fw.Host.ActiveSceneName);
    }

    [Theory]
    [InlineData("Shop", "global #57")]
    [InlineData("Multi_result", "global #57")]
    [InlineData("Lobby", "")]
    public void The_coin_counter_showing_duel_coins_only_explains_them_and_never_moves(string scene, string asked)
    {
        // With duel coins on show, the shop and the duel result explain them with message 57, and
        // the lobby does nothing. In the lobby the same tap would otherwise open the shop and set
        // m_flagCheckCoin.
        using var fw = StartIn(scene);
        fw.Screen.showMultiPopup = true;

        fw.Host.Tap("coin");
        fw.Host.Step();

        Assert.Equal(scene, fw.Host.ActiveSceneName);
        Assert.Equal(asked.Length == 0 ? [] : new[] { ExpandMessage(asked) }, fw.Screen.Calls);
        Assert.False(fw.Profile.m_flagCheckCoin);
    }

    [Fact]
    public void The_press_and_release_of_a_widget_reach_the_screen()
    {
        using var fw = StartIn("Lobby");
        fw.Host.Press("Unknown");
        fw.Host.Release("Unknown");
        Assert.Equal(["press Unknown", "release Unknown"], fw.Screen.Presses);
    }

    // "#9" stands for message 9 in the player's language.
    private static string ExpandMessage(string asked)
    {
        // The number must end the text, because all that follows the sign is parsed: "select 4
        // #31" becomes "select 4 " and message 31. Text without the sign comes back unchanged.
        var hash = asked.IndexOf('#');
        return hash < 0 ? asked : asked[..hash] + Message(ushort.Parse(asked[(hash + 1)..]));
    }
}
