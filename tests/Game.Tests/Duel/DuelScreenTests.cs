/*
 * Runs the duel screen on its real scene and checks what a player sees and can press: widgets, the
 * world built from the host's fish, skies, switches, rewards, popups and leaving. Duel matches the
 * player in as slot 1, so the world depends on a fish packet from slot 0, which HostFish sends;
 * AllPlayersIn adds the infos that the common start also needs. Taps go through TapWidget straight
 * to the screen's event handler. Profile values are stored before the match and read back with
 * Init, while sound flags, game tables and service settings are static and shared beyond one
 * screen.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Mathematics;
using Engine.Timing;
using Engine.UI.Widgets;
using Game.Core;
using Game.Core.Tables;
using Game.Duel;
using Game.Framework;
using Game.Platform;
using Game.World.Spot;

namespace Game.Tests.Duel;

/// <summary>
/// The duel screen on its own scene: the widgets it finds, the world of the host's fish, the skies, the keys, the
/// callbacks, the buttons, the switches, the fish reward and the popups.
/// </summary>
public sealed class DuelScreenTests : IDisposable
{
    private readonly DuelTestHost _duel = new();

    public void Dispose() => _duel.Dispose();

    private MyObject P => _duel.Profile;

    private FightingMultiUI Screen => _duel.DuelScreen;

    /// <summary>Into a duel as slot 1 (not the host) of four; the host's fish comes when given.</summary>
    private ScriptedRoom.Session Duel(ushort? hostFish = null, Action<MyObject>? profile = null)
    {
        // Profile changes are made before the match, so the screen is built with them. Init reads
        // the stored values back, which is why the callers save what they set: an unsaved value
        // would be lost at the next Init.
        if (profile is not null)
        {
            P.Init();
            profile(P);
        }
        var room = _duel.MatchIntoDuel(ownSlot: 1);
        if (hostFish is { } fish) HostFish(room, fish);
        return room;
    }

    private void HostFish(ScriptedRoom.Session room, ushort fish)
    {
        // Slot 0 is the host, and its fish decides the map. The frames after it let the screen
        // take the packet and build the world before a test looks at it.
        room.Message(0, $$"""{"PacketType":0,"PlayerSlotIndex":0,"FishID":{{fish}}}""");
        _duel.Step(2);
    }

    private void AllPlayersIn(ScriptedRoom.Session room)
    {
        // Slot 1 is left out because it is the player's own.
        foreach (var slot in new[] { 0, 2, 3 })
            room.Message(slot, $$"""{"PacketType":2,"PlayerSlotIndex":{{slot}},"PlayerName":"Peer {{slot}}","Country":"de"}""");
        _duel.Step();
    }

    /// <summary>
    /// A missing widget fails with its name, which says more than a null reference somewhere later
    /// in the test.
    /// </summary>
    private GameObject Widget(string name) => Screen.GetUIGameObject(name) ?? throw new Xunit.Sdk.XunitException($"no widget '{name}'");

    /// <summary>
    /// The widget is handed directly to the event handler, without a pointer or a hit test, so a
    /// button that is hidden during the duel can be tapped as well.
    /// </summary>
    private void TapWidget(string name) => Screen.OnUIEventResult(Widget(name));

    [Fact]
    public void The_scene_holds_every_widget_of_the_screen_once_and_each_row_its_parts()
    {
        Duel();
        // The screen finds its widgets by name, so a second object with the same name could be
        // picked up in place of the right one.
        _duel.Framework.Host.ExpectEachNameOnce(FightingMultiWidgets.Names);
        for (var n = 1; n <= 4; n++)
        {
            var row = Widget("multi_ranking_" + n);
            // Part names repeat in all four rows, so they are looked up below their own row and
            // not in the whole scene.
            Assert.All(FightingMultiWidgets.RowParts, part => Assert.NotNull(GlobalData.FindObject(row, part, true)));
            var emoticon = GlobalData.FindObject(Widget("user_emoticon"), "user_emoticon_slot_0" + n, true)!;
            Assert.All(FightingMultiWidgets.EmoticonRowParts, part => Assert.NotNull(GlobalData.FindObject(emoticon, part, true)));
        }
    }

    [Fact]
    public void At_the_start_the_top_bar_and_the_side_buttons_hide_for_the_whole_duel_and_the_texts_are_in_the_language()
    {
        Duel(1002);
        // Three seconds lead past the opening, so the check also covers widgets that the start of
        // the duel might have shown again.
        _duel.Step(64 * 3);
        foreach (var name in new[] { "LCLP", "Pause_btn", "store_play_btn", "Shop_btn", "Aqua_btn", "reward_btn", "Moregame_btn",
                     "store_rank_btn", "store_achievements_btn", "menu", "Tutorial", "Select_Popup", "Purchase_Back", "TensionUI" })
            Assert.False(Widget(name).ActiveSelf, name);
        foreach (var (label, text) in FightingMultiWidgets.FixedTexts)
            Assert.Equal(SharedText.Ui(P, text), Widget(label).GetComponent<UILabel>()!.Text);
        Assert.Equal("0.0K", Widget("Label_Distance").GetComponent<UILabel>()!.Text);
        Assert.EndsWith("ATK", Widget("Label_MaxDistance").GetComponent<UILabel>()!.Text);
        Assert.Same(Screen, P.m_pUI);
        Assert.Equal((ushort)1, P.m_wChallengeCount);
        Assert.False(P.m_flagChallenge || P.m_flagRetry);
    }

    /// <summary>
    /// The map is the fish's number less 1000, so 1004 gives map_4. Boat 5006 gives B07A, while
    /// 4999 and 5007, just outside the range 5000 to 5006, both fall back to the first boat B01A.
    /// Reel 2017 takes rod D00A, and 2018 and 2024 take D00B.
    /// </summary>
    public static TheoryData<ushort, ushort, ushort, string, string, string, string> Spots => new()
    {
        // reel, boat, host's fish -> rod, boat, map, reel art
        { 2017, 5000, 1001, "D00A", "B01A", "map_1", "IM_reel_a01" },
        { 2018, 5006, 1004, "D00B", "B07A", "map_4", "IM_reel_b01" },
        { 2024, 4999, 1003, "D00B", "B01A", "map_3", "IM_reel_b01" },
        { 2017, 5007, 1010, "D00A", "B01A", "map_10", "IM_reel_a01" },
    };

    [Theory]
    [MemberData(nameof(Spots))]
    public void The_world_is_the_hosts_fish_map_with_the_rod_of_the_reel_and_the_owned_boat(ushort reel, ushort boat, ushort fish,
        string rod, string boatModel, string map, string reelArt)
    {
        // One case fights on map 10, so its fish has to be in the table before the host names it.
        AddDuelFish(1010, 10);
        var room = Duel(profile: p =>
        {
            p.m_wReel = reel;
            p.SaveReel();
            p.m_wBoat = boat;
            p.SaveBoat();
        });
        Assert.False(Screen.IsWorldBuilt); // the world waits for the host's fish
        HostFish(room, fish);

        var spot = Screen.m_pSpot!;
        Assert.Equal(("Prefabs/" + rod, boatModel, map), (FightingMultiUI.RodPathFor(reel), spot.m_pBoatObject!.Name, spot.m_pMapObject!.Name));
        Assert.Equal(rod, spot.m_pRodObject!.Name);
        Assert.Equal((ushort)(fish - 1000), Screen.m_wMapID);
        Assert.Equal(Screen.m_wMapID, P.m_wMultiMapID);
        Assert.Equal(reelArt, Widget("Sprite_Reel").GetComponent<UISprite>()!.SpriteName);
        // The background's name is the reel's with dn_ put in: IM_reel_a01 becomes IM_reel_dn_a01.
        Assert.Equal(reelArt.Replace("reel_", "reel_dn_"), Widget("Sprite_ReelBackground").GetComponent<UISprite>()!.SpriteName);
        Assert.Equal(3, Screen.m_pBGMClip.Count(c => c is not null));
        SkiesAndNight(spot, fish - 1000);
    }

    // Whatever sky the spot starts on, the night brings its light, and the aurora only on map 4.
    private void SkiesAndNight(SpotWorld spot, int map)
    {
        Assert.NotNull(spot.m_pSky[0]);
        Assert.NotNull(spot.m_pSky[1]);
        // The next sky is the following number and wraps to 0 after the last one.
        Assert.Equal((spot.m_nSkyNum + 1) % SpotWorld.SkyCount, spot.m_nNextSkyNum);
        Assert.Equal(spot.m_nSkyNum == SpotWorld.NightSky, spot.m_pMapLight is not null);
        // The loop is bounded by the number of skies: if the sky stopped moving on, the check
        // below would fail instead of the test running forever.
        for (var change = 0; change < SpotWorld.SkyCount && spot.m_nSkyNum != SpotWorld.NightSky; change++)
        {
            // Setting the sky's time to its full length makes the change due at once, and 5.2
            // seconds of frames let it finish.
            P.m_fSkyTime = SpotWorld.SkyChangeSeconds;
            _duel.Framework.Host.StepSeconds(5.2f);
        }
        Assert.Equal(SpotWorld.NightSky, spot.m_nSkyNum);
        Assert.NotNull(spot.m_pMapLight);
        Assert.Equal(map == SpotWorld.AuroraMap, Screen.m_pAurora!.ActiveSelf);
    }

    private static void AddDuelFish(ushort id, ushort map)
    {
        GlobalData.OnLoadGameTables();
        var table = GlobalData.g_FishTemplateMgr;
        // The table is static, so the fish may be there already; returning here avoids a second
        // entry with the same number.
        if (table.GetTemplate(id) is not null) return;
        // The new fish is a copy of 1001 with its own number and map, so the original entry stays
        // as it was for other tests.
        var copy = table.GetTemplate(1001)!.Copy();
        copy.m_wRefID = id;
        copy.m_wMapID = map;
        table.AddTItem(copy);
    }

    [Fact]
    public void A_host_fish_other_than_the_local_draw_makes_the_world_and_the_start_waits_for_it()
    {
        var room = Duel();
        var localDraw = P.m_wFishID;
        // The host's fish must differ from the local draw, or a world built from the wrong one
        // would look right. It is 1006, unless the draw was 1006 too; then it is 1002.
        var host = (ushort)(localDraw == 1006 ? 1002 : 1006);
        // With all infos in, the host's fish is the one thing still missing, so it alone can be
        // what holds the start.
        AllPlayersIn(room);
        _duel.Step(64 * 3); // past the opening's 1.7 s
        Assert.Equal(FightingMultiUI.PhaseStart, Screen.m_nPhase);
        Assert.Null(Screen.m_pSpot);
        Assert.False(Widget("multi_start_counter").ActiveSelf);

        HostFish(room, host);
        Assert.Equal("map_" + (host - 1000), Screen.m_pSpot!.m_pMapObject!.Name);
        Assert.Equal((ushort)(host - 1000), Screen.m_wMapID);
        // Exactly one map may exist, which rules out a world of the local draw built beside the
        // host's.
        Assert.Single(GameObject.FindObjectsOfType<SpotLook>(), l => l.GameObject.Name.StartsWith("map_"));
        // The fish alone moves the screen from PhaseStart to the start count, as the opening and
        // the infos are already done.
        Assert.Equal(FightingMultiUI.PhaseStartCount, Screen.m_nPhase);
        Assert.True(Widget("multi_start_counter").ActiveSelf);
        Assert.Equal(eMultiGameState.RadyCount, P.m_MultiGameState);
    }

    [Fact]
    public void The_opening_shows_the_name_of_the_hosts_map_and_the_start_comes_after_it()
    {
        var room = Duel(1005);
        Assert.True(Widget("Label_MapName").ActiveSelf);
        Assert.Equal(SharedText.Ui(P, Game.Screens.Hub.MapSlots.NameTextID(5)), Widget("Label_MapName").GetComponent<UILabel>()!.Text);
        Assert.DoesNotContain(FightingMultiUI.CallStart, Screen.ReceivedCallBacks);
        // The opening lasts 1.7 seconds, so after 1.8 the start callback must have come, while it
        // was still absent in the check before.
        _duel.Framework.Host.StepSeconds(1.8f);
        Assert.Contains(FightingMultiUI.CallStart, Screen.ReceivedCallBacks);
        Assert.Equal(FightingMultiUI.FirstFrameCallBack, Screen.ReceivedCallBacks[0]);
        Assert.NotNull(room);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_space_key_moves_the_sky_on_only_with_the_debug_choices(bool debug, bool changes)
    {
        // The setting is static and is put in place before the match, so the screen runs with it
        // from its first frame.
        ServiceSettings.Current = ServiceSettings.Parse(debug ? """{"debugScreens": true}""" : "{}");
        Duel(1002);
        var host = _duel.Framework.Host;
        // The key is held for one frame and then released, so it counts as a single press.
        host.InjectKey(KeyCode.Space, held: true);
        host.Step();
        host.InjectKey(KeyCode.Space, held: false);
        Assert.Equal(changes, Screen.m_pSpot!.m_flagSkyChange);
    }

    [Fact]
    public void The_callbacks_of_the_screen_start_the_duel_and_never_open_the_tutorial()
    {
        Duel(1002);
        var screen = Screen;
        var phase = screen.m_nPhase;
        // None of these three numbers may move the phase, which shows that the start below comes
        // from CallStart itself.
        foreach (var id in new[] { FightingMultiUI.FirstFrameCallBack, 9999, 1101 })
        {
            screen.OnCallBackResult(id, null);
            Assert.Equal(phase, screen.m_nPhase);
        }

        screen.OnCallBackResult(FightingMultiUI.CallStart, null);
        Assert.Equal(FightingMultiUI.PhaseStart, screen.m_nPhase);
        Assert.True(Widget("Sprite_Reel").ActiveSelf);
        Assert.False(Widget("Sprite_ReelArrow").ActiveSelf);

        P.m_flagTutorial = false;
        // Besides showing no tutorial, these callbacks must leave the time scale at 1: a stopped
        // clock would freeze this player while the other three play on.
        foreach (var id in new[] { 501, 502, 503 })
        {
            screen.OnCallBackResult(id, null);
            Assert.False(screen.TutorialShown);
            Assert.Equal(1f, Time.TimeScale);
        }
        screen.OnTutorial(true, 4);
        Assert.False(screen.TutorialShown);
    }

    [Fact]
    public void The_button_table_holds_thirty_four_names_and_any_other_name_only_sounds()
    {
        // Counting distinct names keeps a doubled entry from hiding a missing one.
        Assert.Equal(34, FightingMultiUI.DuelButtonNames.Distinct().Count());
        Assert.All(FightingMultiUI.DuelButtonNames, n => Assert.True(FightingMultiUI.DuelButtonCase(n) >= 0));
        Assert.Equal(-1, FightingMultiUI.DuelButtonCase("Button_Unknown"));
        Duel(1002);
        // The unchanged scene shows that none of these taps leads out of the duel.
        foreach (var name in new[] { "Button_Release", "Button_Sell", "Button_add", "Button_Share", "Button_Retry", "Button_GiveUp", "Button_CallShop" })
            TapWidget(name);
        Assert.Equal(SceneNames.FishingMulti, _duel.Scene);
    }

    public static TheoryData<string, bool, bool, bool> Switches => new()
    {
        // button, music on, vibration on, feet
        { "BGM_Off_btn", false, true, false },
        { "BGM_On_btn", true, true, false },
        { "Vibration_Off_btn", true, false, false },
        { "Vibration_On_btn", true, true, false },
        { "ft_btn", true, true, true },
        { "cm_btn", true, true, false },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_stores_its_setting_and_colours_the_chosen_label(string button, bool music, bool vibration, bool feet)
    {
        Duel(1002, p =>
        {
            p.m_flagVibration = true;
            p.SaveVibration();
            // The unit starts as the opposite of what the tested button sets, so the tap has to
            // change it and cannot pass by doing nothing.
            p.m_flagUSAUnit = button == "cm_btn";
            p.SaveUnit();
        });
        // Sound starts off just for the button that turns it on. Both flags are static, so they
        // are set for each case instead of relying on what an earlier test left.
        GlobalData.g_flagBGMSound = GlobalData.g_flagFXSound = button != "BGM_On_btn";
        TapWidget(button);

        Assert.Equal((music, music), (GlobalData.g_flagBGMSound, GlobalData.g_flagFXSound));
        Assert.Equal(vibration, P.m_flagVibration);
        Assert.Equal(feet, P.m_flagUSAUnit);
        // Init loads the stored settings again, so the values checked next have survived outside
        // memory.
        P.Init();
        Assert.Equal((vibration, feet), (P.m_flagVibration, P.m_flagUSAUnit));
        GlobalData.OnLoadLocalSoundOption();
        Assert.Equal(music, GlobalData.g_flagBGMSound);

        // The first two letters tell the switch apart: BG for music, Vi for vibration, and
        // anything else is the unit, where feet counts as the on side.
        var (on, off, chosen) = button[..2] switch
        {
            "BG" => ("BGM_on_tex", "BGM_off_tex", music),
            "Vi" => ("Vibration_on_tex", "Vibration_off_tex", vibration),
            _ => ("ft_on_text", "cm_tex", feet),
        };
        Assert.Equal(chosen ? FightingMultiUI.ColorMenuOn : FightingMultiUI.ColorMenuOff, Widget(on).GetComponent<UILabel>()!.Color);
        Assert.Equal(chosen ? FightingMultiUI.ColorMenuOff : FightingMultiUI.ColorMenuOn, Widget(off).GetComponent<UILabel>()!.Color);
        if (button == "BGM_Off_btn") Assert.False(Screen.m_pBGM!.IsPlaying);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(11)]
    [InlineData(42)]
    public void The_fish_reward_of_five_fish_pays_coins_or_food_by_its_two_draws(int seed)
    {
        Duel(1002, p =>
        {
            p.m_wRewardFishCount = 5;
            p.SaveRewardFishCount();
            p.m_dwMoney = 1000;
            p.SaveMoney();
        });
        Assert.True(Widget("Sprite_Coin_02").ActiveSelf);
        Assert.False(Widget("reward_off").ActiveSelf);
        // The food stock lives in a static table and may hold any amount, so the test compares
        // with the value before the tap.
        var food = GlobalData.g_AquaSlotTemplateMgr.m_FishFood;
        // A second generator with the same seed foretells the reward. The first draw below 50
        // means coins; the second gives 200 to 500 coins, as the upper bound 501 is excluded, or
        // picks the food through FoodOf. Order and ranges have to match the screen's draws, or the
        // two sequences part.
        var expected = new Random(seed);
        var coins = expected.Next(0, 100) < 50;
        var amount = coins ? expected.Next(200, 501) : FightingMultiUI.FoodOf(expected.Next(0, 100));

        // Seeding comes right before the tap, because random draws made while the duel was set up
        // would otherwise shift the sequence.
        GameRandom.Seed(seed);
        TapWidget("reward_btn");

        Assert.Equal((ushort)0, P.m_wRewardFishCount);
        Assert.Equal("0/5", Widget("Label_RewardCount").GetComponent<UILabel>()!.Text);
        Assert.Equal(1000u + (coins ? (uint)amount : 0u), P.m_dwMoney);
        Assert.Equal(food + (coins ? 0 : amount), GlobalData.g_AquaSlotTemplateMgr.m_FishFood);
        Assert.Equal(SharedText.Message(P, coins ? FightingMultiUI.MessageCoins : FightingMultiUI.MessageFood), Screen.PopupText);
        var money = Screen.m_pPopup!.Transform.Find("general pop-up/Sprite_Money")!;
        Assert.Equal((amount.ToString(), coins ? "IC_coin" : "IC_feed"),
            (money.GetChild(0).GameObject.GetComponent<UILabel>()!.Text, money.GameObject.GetComponent<UISprite>()!.SpriteName));
        Assert.True(Widget("reward_off").ActiveSelf);
        Assert.False(Widget("Sprite_Coin_02").ActiveSelf);

        // Reloading the profile shows that the spent fish count was stored, so the reward cannot
        // be taken again after a restart.
        P.Init();
        Assert.Equal((ushort)0, P.m_wRewardFishCount);
        TapWidget("reward_btn"); // below five nothing more is paid
        Assert.Equal(1000u + (coins ? (uint)amount : 0u), P.m_dwMoney);
    }

    /// <summary>
    /// Draws 0 to 59 give one food, 60 to 94 two and 95 to 99 three, so out of a hundred draws the
    /// shares are 60, 35 and 5. The cases stand on both sides of each border.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(59, 1)]
    [InlineData(60, 2)]
    [InlineData(94, 2)]
    [InlineData(95, 3)]
    [InlineData(99, 3)]
    public void The_food_reward_is_one_two_or_three_by_its_draw(int draw, int food) => Assert.Equal(food, FightingMultiUI.FoodOf(draw));

    [Fact]
    public void A_second_global_popup_takes_the_place_of_the_first_and_a_touch_closes_it_in_any_phase()
    {
        Duel(1002);
        var screen = Screen;
        screen.OnPopup("first", false, 0, false);
        var first = screen.m_pPopup!;
        screen.OnPopup("second", false, 0, false);
        // A frame passes before the objects are counted, so the replaced popup has had time to go.
        _duel.Step();
        Assert.True(EngineObject.IsDestroyed(first));
        Assert.Single(GameObject.FindObjectsOfType<UIPanel>(), p => p.GameObject.Name == "Panel_GlobalPopup");
        Assert.Equal("second", screen.PopupText);
        Assert.Equal(SharedText.Ui(P, FightingMultiUI.TextTapToContinue),
            screen.m_pPopup!.Transform.Find("general pop-up/Texts")!.GetChild(1).GameObject.GetComponent<UILabel>()!.Text);

        foreach (var phase in new[] { FightingMultiUI.PhaseStart, 1, FightingMultiUI.PhaseFight })
        {
            screen.m_nPhase = phase;
            screen.OnPopup("in phase " + phase, false, 0, false);
            _duel.Step();
            // Press and release get a frame of their own, so the screen sees a whole touch and not
            // two changes within one frame.
            _duel.Framework.Host.PointerDown(new Vector2(640, 360));
            _duel.Step();
            _duel.Framework.Host.PointerUp(new Vector2(640, 360));
            _duel.Step();
            Assert.False(screen.ActivePopup(), "phase " + phase);
        }
    }

    [Fact]
    public void The_cloud_copy_is_neither_saved_nor_loaded_from_a_duel()
    {
        Duel(1002);
        var store = _duel.Framework.Store;
        TapWidget("save");
        TapWidget("load");
        Assert.False(Screen.ActiveSelectPopup());
        // The pending choice is set by hand, as the load tap opened no question. Even a confirmed
        // cloud load must then ask the store for nothing.
        Screen.m_wSelectType = FightingMultiUI.SelectLoadCloud;
        TapWidget("Select_OK_btn");
        Assert.Equal(0, store.AutoSaveRequests + store.AutoLoadRequests);
    }

    [Fact]
    public void An_emoticon_tap_shows_the_players_own_emoticon_closes_the_picker_and_goes_to_the_room()
    {
        var room = Duel(1002);
        // Packets from entering the duel are dropped, so the one found below belongs to this tap.
        room.Sent.Clear();
        TapWidget("emoticon_03_btn");
        // Slot 1 owns the row ending in 02, since rows count from 1. The button is counted the
        // same way: emoticon_03_btn is sent as EmoticonType 2.
        var row = GlobalData.FindObject(Widget("user_emoticon"), "user_emoticon_slot_02", true)!;
        Assert.True(row.ActiveSelf);
        Assert.Equal("IC_emoticon_good", GlobalData.FindObject(row, "user_emoticon_img", true)!.GetComponent<UISprite>()!.SpriteName);
        Assert.False(Widget("emoticon").ActiveSelf);
        Assert.Contains("""{"PacketType":3,"PlayerSlotIndex":1,"EmoticonType":2}""", room.Sent);
    }

    [Theory]
    [InlineData(-2, "MapSelect")]
    [InlineData(1, null)]
    public void Leaving_for_another_scene_goes_at_once_outside_the_catch_and_asks_first_during_it(int phase, string? scene)
    {
        // The map screen is registered as an empty scene, so the change of scene has a target
        // without loading the real one.
        _duel.Framework.RegisterEmptyScenes(SceneNames.MapSelect);
        var room = Duel(1002);
        Screen.m_nPhase = phase;
        TapWidget("map");
        _duel.Step();
        // A scene in the case means the tap leaves at once and also leaves the room; null means
        // the question must come first and the change follows its OK.
        if (scene is not null)
        {
            Assert.Equal(scene, _duel.Scene);
            Assert.True(room.Left);
            return;
        }
        Assert.True(Screen.ActiveSelectPopup());
        Assert.Equal(SharedText.Message(P, FightingMultiUI.MessageLeaveCatch), Widget("Label_SelectPopup").GetComponent<UILabel>()!.Text);
        TapWidget("Select_OK_btn");
        _duel.Step();
        Assert.Equal(SceneNames.MapSelect, _duel.Scene);
    }

    [Fact]
    public void The_menu_keeps_the_games_time_running_and_the_music_position_outside_the_sources_transform()
    {
        Duel(1002);
        var screen = Screen;
        // The pause button is hidden during a duel, so the test shows it before using it.
        Widget("Pause_btn").SetActive(true);
        var music = screen.m_pBGM!;
        // The scale is kept for comparison: pausing the music must not store its position in the
        // source's transform.
        var scale = music.Transform.LocalScale;
        screen.m_nPhase = FightingMultiUI.PhaseFight;
        music.Play();
        _duel.Step(30);
        TapWidget("Pause_btn");
        Assert.True(screen.MenuOpen);
        // The menu stops the music but not the game's time, because the duel goes on for the
        // others while it is open.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(scale, music.Transform.LocalScale);
        Assert.False(music.IsPlaying);
        TapWidget("pause_Return To Game");
        Assert.False(screen.MenuOpen);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void A_duel_fish_whose_map_is_not_one_of_the_spots_is_refused_when_the_table_loads()
    {
        var header = string.Join('\t', Enumerable.Range(0, 34).Select(i => "c" + i));
        // Builds a row of 34 columns: the number in column 0, the map in 18, fixed values in 19
        // and 20, the word Fish in 2 to 17 and 1 elsewhere, so number and map are all that differ
        // between rows.
        string Row(int id, int map) => string.Join('\t', Enumerable.Range(0, 34).Select(i => i switch
        {
            0 => id.ToString(), 18 => map.ToString(), 19 => "5", 20 => "F010N01A", _ => i is >= 2 and < 18 ? "Fish" : "1",
        }));
        // The refusal goes by the number and not by the map column: 1012 names map 1 but would
        // fight on 1012 - 1000 = 12. 1011 is the highest duel fish accepted here, and 24 is an
        // ordinary fish.
        var rows = new[] { Row(1001, 1), Row(1000, 1), Row(1011, 11), Row(1012, 1), Row(24, 2) };
        var table = new FishTemplateMgr();
        var refused = new List<string>();
        foreach (var row in TableReader.Rows(header + "\n" + string.Join('\n', rows), "TextData/FishTemplate"))
        {
            var record = new FishTemplate();
            record.SetUp(row);
            // SetUp leaves its reason in row.Failure instead of throwing, so the loop goes on with
            // the next row and a refused record stays out of the table.
            if (row.Failure is { } failure) refused.Add(failure);
            else table.AddTItem(record);
        }
        Assert.Contains("duel fish 1012 would fight on map 12", Assert.Single(refused));
        // Fish 1000 would name map 0: it stays a fish of its spot and is never a duel fish.
        Assert.Equal([1001, 1011], table.GetListMulti().Select(f => (int)f.m_wRefID));
        Assert.NotNull(table.GetTemplate(1000));
        Assert.NotNull(table.GetTemplate(24));
    }
}
