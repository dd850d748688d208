/*
 * Checks how the fishing screen sets itself up from the player's profile, one arrangement at a
 * time. The nested Screen helper initialises a profile, lets the test change it, sets the store's
 * sign-in, starts the scene and steps one frame. Tests then read widgets by name, the callbacks
 * received so far and the values left in the profile. Anything the set-up depends on must be
 * arranged in the constructor's callback, because the decisions have been taken by the time it
 * returns.
 */
using Engine.Core;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Fishing;
using Game.Framework;
using Game.Tests.Framework;

namespace Game.Tests.Fishing;

/// <summary>What the fishing screen decides from the player's profile when it comes up, profile by profile.</summary>
public sealed class FishingSetUpTests
{
    /// <summary>
    /// Owns the test host and releases it on disposal. Ui looks up the current screen on each use,
    /// so after the scene is started again it gives the new one.
    /// </summary>
    private sealed class Screen : IDisposable
    {
        public readonly FrameworkTestHost Fw = new();
        public FightingUI Ui => (FightingUI)GlobalData.GetUIBase!;
        public MyObject P => Fw.Profile;

        public Screen(Action<MyObject>? arrange = null, bool signedIn = false)
        {
            // Init comes first because the arrangement works on top of its defaults, and both come
            // before the start that reads them.
            Fw.Profile.Init();
            arrange?.Invoke(Fw.Profile);
            Fw.Store.Authenticated = signedIn;
            Fw.Start(SceneNames.Fishing);
            Fw.Host.Step();
        }

        /// <summary>
        /// Reads the widget's own active flag and ignores its parents, so it tells what the set-up
        /// switched, not whether the player can see it.
        /// </summary>
        public bool Shown(string name) => Ui.Widget(name)!.ActiveSelf;
        public string Text(string name) => Ui.WidgetPart<UILabel>(name)!.Text;
        public void Dispose() => Fw.Dispose();
    }

    // Profiles as they reach the screen: the callback that makes it ready to cast, when, and the spot's name.
    public static TheoryData<string, int, float, bool> Openings() => new()
    {
        { "first start", FightingUI.CallReady, 1f, true },
        { "first start, guide done", FightingUI.CallReadyAfterGuide, 0.5f, true },
        { "later entry", FightingUI.CallReady, 1f, true },
        { "back from a screen without the flight", FightingUI.CallReady, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void The_opening_makes_the_screen_ready_with_its_callback_and_delay(string profile, int call, float after, bool mapName)
    {
        // The row's label is also its arrangement: these words in the string pick the flags to
        // change, so rewording a row changes what it tests.
        using var s = new Screen(p =>
        {
            if (profile.Contains("guide done"))
            {
                p.m_flagTutorial = true;
                p.SaveTutorial();
            }
            if (profile == "later entry") p.m_flagFishingStart = false;
            if (profile.StartsWith("back")) p.m_flagFightingCameraAni = false;
        });
        // Brackets the delay. For 1 second the callback must be absent after 0.9 and present after
        // 1.1; a delay of 0 must have delivered it within the first frame.
        if (after > 0f)
        {
            Assert.DoesNotContain(call, s.Ui.ReceivedCallBacks);
            s.Fw.Host.StepSeconds(after - 0.1f);
            Assert.DoesNotContain(call, s.Ui.ReceivedCallBacks);
            s.Fw.Host.StepSeconds(0.2f);
        }
        Assert.Contains(call, s.Ui.ReceivedCallBacks);
        Assert.Equal(FightingUI.PhaseReady, s.Ui.m_nPhase);
        Assert.Equal(mapName, s.Shown("Label_MapName"));
        if (mapName) Assert.Equal(SharedText.Ui(s.P, 2), s.Text("Label_MapName"));
        if (mapName) Assert.True(s.Ui.WidgetPart<TweenAlpha>("Label_MapName")!.Enabled);
        // The flight flag ends cleared in all the rows, whether the flight ran or was switched off
        // beforehand.
        Assert.False(s.P.m_flagFightingCameraAni);
        // Only the flight in counts as the run's first entry.
        Assert.Equal(!mapName && profile != "later entry", s.P.m_flagFishingStart);
        Assert.True(s.Shown("Quest_UILabel"));
    }

    /// <summary>
    /// The coin stake starts at 200 and doubles with each step of the count: 200 at 1, 800 at 3,
    /// 1600 at 4. The hooks simply equal the count.
    /// </summary>
    [Theory]
    [InlineData(1, "x1", "200")]
    [InlineData(3, "x3", "800")]
    [InlineData(4, "x4", "1600")]
    public void A_running_challenge_shows_its_clock_count_and_stakes(ushort count, string label, string coins)
    {
        using var s = new Screen(p => (p.m_flagChallenge, p.m_wChallengeCount) = (true, count));
        Assert.True(s.Shown("Sprite_ChallengeTime"));
        Assert.Equal(label, s.Text("Label_ChallengeCount"));
        Assert.Equal(coins, s.Text("Label_Challenge_coin"));
        Assert.Equal(count.ToString(), s.Text("Label_Challenge_hook"));
        // The clock still stands at its full 300 after the first frame.
        Assert.Equal(300f, s.Ui.m_fChallengeTime);
    }

    [Fact]
    public void Without_a_challenge_its_clock_stays_hidden() =>
        Assert.False(new Screen().Shown("Sprite_ChallengeTime"));

    [Theory]
    [InlineData(10, true)]
    [InlineData(3, false)]
    public void The_secret_stage_hides_the_hub_and_draws_where_the_treasures_lie_every_tenth_catch(int got, bool draws)
    {
        // A challenge at count 3 is arranged on purpose, to show that entering the secret stage
        // ends it and puts the count back to 1.
        using var s = new Screen(p =>
        {
            p.SecretMode = true;
            p.m_flagOpenSecret = true;
            p.SaveFlagOpenSecret();
            (p.m_flagChallenge, p.m_wChallengeCount) = (true, 3);
            p.m_rewardGetNum = got;
            p.SaveRewardGetNum();
            // 77 lies outside both ranges a draw can give, so an untouched value can be told from
            // a drawn one.
            p.m_wRewardTreasureNum[0] = p.m_wRewardTreasureNum[1] = 77;
            p.SaveRewardTreasureNum(0);
            p.SaveRewardTreasureNum(1);
        });
        foreach (var name in FightingUI.HiddenInSecretStage) Assert.False(s.Shown(name), name);
        Assert.True(s.Shown("Secret_stage_time"));
        Assert.True(s.Shown("Secret_back_bg_b"));
        Assert.True(s.Ui.secretStart);
        Assert.Equal((ushort)1, s.P.m_wChallengeCount);
        Assert.False(s.P.m_flagChallenge);
        if (draws)
        {
            // At ten catches the counter restarts from 0 and two places are drawn, the first from
            // 0 to 5 and the second from 6 to 9, so they can never coincide. With three catches
            // the old places stay.
            Assert.Equal(0, s.P.m_rewardGetNum);
            Assert.InRange(s.P.m_wRewardTreasureNum[0], 0, 5);
            Assert.InRange(s.P.m_wRewardTreasureNum[1], 6, 9);
            // The drawn place must also have been saved, or the next load would bring back the old
            // one.
            Assert.Equal(s.P.m_wRewardTreasureNum[0], s.P.LoadRewardTreasureNum(0));
        }
        else Assert.Equal((ushort)77, s.P.m_wRewardTreasureNum[0]);
        s.Fw.Host.StepSeconds(0.3f);
        Assert.Contains(FightingUI.CallSecretStart, s.Ui.ReceivedCallBacks);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_store_sign_in_is_kept_in_the_profile_and_the_spot_reported(bool signedIn, int stored)
    {
        using var s = new Screen(signedIn: signedIn);
        // The sign-in is checked twice, in the live profile and as loaded back, so it must have
        // been saved as well as set.
        Assert.Equal(stored, s.P.m_isPlatformLogin);
        Assert.Equal(stored, s.P.LoadStoreLogin());
        Assert.Contains("Map_1", s.Fw.Store.Screens);
    }

    /// <summary>
    /// The rows sit on the boundary between the two looks: 2017 still has the first set, 2018
    /// already the second, and 2023 keeps it.
    /// </summary>
    [Theory]
    [InlineData(2017, "a01")]
    [InlineData(2018, "b01")]
    [InlineData(2023, "b01")]
    public void The_reel_looks_as_the_players_reel(ushort reel, string set)
    {
        using var s = new Screen(p =>
        {
            p.m_wReel = reel;
            p.SaveReel();
        });
        Assert.Equal("IM_reel_" + set, s.Ui.WidgetPart<UISprite>("Sprite_Reel")!.SpriteName);
        Assert.Equal("IM_reel_dn_" + set, s.Ui.WidgetPart<UISprite>("Sprite_ReelBackground")!.SpriteName);
        // The spinning pictures are given the same set but stay hidden at set-up.
        Assert.All(s.Ui.Widget("Sprite_ReelSpin")!.Transform.Children, blur =>
        {
            Assert.Equal("IM_reel_spin_" + set, blur.GameObject.GetComponent<UISprite>()!.SpriteName);
            Assert.False(blur.GameObject.ActiveSelf);
        });
    }

    /// <summary>
    /// At 5 the coin shows, the dimmed picture goes, and the icon's fade and the button's press
    /// effect are enabled. At 4 each of these is the other way round.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void The_five_fish_reward_comes_alive_at_five(ushort count, bool ready)
    {
        using var s = new Screen(p =>
        {
            p.m_wRewardFishCount = count;
            p.SaveRewardFishCount();
        });
        Assert.Equal(count + "/5", s.Text("Label_RewardCount"));
        Assert.Equal(ready, s.Shown("Sprite_Coin_02"));
        Assert.Equal(!ready, s.Shown("reward_off"));
        Assert.Equal(ready, s.Ui.WidgetPart<TweenAlpha>("Sprite_RewardIcon")!.Enabled);
        Assert.Equal(ready, s.Ui.WidgetPart<UIButtonScale>("reward_btn")!.Enabled);
    }

    /// <summary>
    /// Both rows have three openings, so the level alone decides. At level 9 the label names the
    /// level needed; from 10 it shows the count out of 21 and turns white.
    /// </summary>
    [Theory]
    [InlineData(9, 3, "Lv.10", false)]
    [InlineData(10, 3, "3/21", true)]
    public void The_secret_openings_count_from_level_ten(ushort level, ushort openings, string text, bool white)
    {
        using var s = new Screen(p =>
        {
            (p.m_wLevel, p.SecretOpenCount) = (level, openings);
            p.SaveLevel();
            p.SaveSecretOpenCount();
        });
        var label = s.Ui.WidgetPart<UILabel>("Secret_Open_Count")!;
        Assert.Equal(text, label.Text);
        Assert.Equal(white, label.Color == Engine.Mathematics.Color.White);
    }

    /// <summary>
    /// With upgraded equipment, flag 1 moves to 2 and brings the guide but not yet the button; at 2
    /// both show; at 3 only the button remains. The last row keeps the rod at 1000, so one basic
    /// piece is enough to hold everything back.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 2, false, true)]
    [InlineData(true, 2, 2, true, true)]
    [InlineData(true, 3, 3, true, false)]
    [InlineData(false, 1, 1, false, false)]
    public void Upgraded_equipment_brings_the_smelting_button_and_its_guide_once(bool upgraded, int flag, int after,
        bool button, bool guide)
    {
        using var s = new Screen(p =>
        {
            (p.m_wRod, p.m_wReel, p.m_wLure, p.m_wLine) = upgraded ? ((ushort)1001, (ushort)2001, (ushort)3001, (ushort)4001)
                : ((ushort)1000, (ushort)2001, (ushort)3001, (ushort)4001);
            p.SaveRod();
            p.SaveReel();
            p.SaveLure();
            p.SaveLine();
            p.m_flagSmelting = flag;
            p.SaveFlagSmelting();
        });
        Assert.Equal(after, s.P.m_flagSmelting);
        Assert.Equal(button, s.Shown("Smelting_Btn"));
        Assert.Equal(guide, s.Shown("Tutorial"));
        Assert.Equal(guide, s.Shown("Smelting_Tutorial"));
    }

    /// <summary>
    /// Zero is written with one decimal, directly followed by the unit.
    /// </summary>
    [Theory]
    [InlineData(true, "0.0yd")]
    [InlineData(false, "0.0m")]
    public void The_distance_starts_at_nothing_in_the_players_unit(bool yards, string text)
    {
        using var s = new Screen(p =>
        {
            p.m_flagUSAUnit = yards;
            p.SaveUnit();
        });
        Assert.Equal(text, s.Text("Label_Distance"));
    }

    [Fact]
    public void Fixed_texts_come_from_the_interface_table_and_the_secret_item_is_drawn()
    {
        using var s = new Screen();
        // Walks the screen's own table of label names and text ids, so an entry added there is
        // checked without a change here.
        foreach (var (name, id) in FightingUI.FixedTexts) Assert.Equal(SharedText.Ui(s.P, id), s.Text(name));
        Assert.Equal("", s.Text("Label_Touch"));
        Assert.NotNull(s.Ui.TextAnimator);
        Assert.NotNull(s.Ui.stkbuffani);
        Assert.False(s.Shown("GiveItemPopup"));
        Assert.Equal(FightingUI.MenuOnColor, s.Ui.m_pColorMenuOn);
    }

    [Fact]
    public void Coming_back_to_the_application_hides_a_screenshot_logo_left_showing()
    {
        using var s = new Screen();
        var logo = s.Ui.Widget("ScreenShotLogo")!;
        logo.SetActive(true);
        // Losing the focus must leave the logo alone; only the return hides it.
        s.Fw.Host.Focus(false);
        s.Fw.Host.Step();
        Assert.True(logo.ActiveSelf);
        s.Fw.Host.Focus(true);
        s.Fw.Host.Step();
        Assert.False(logo.ActiveSelf);
    }

    [Fact]
    public void An_advertisement_handler_goes_with_the_screen()
    {
        using var s = new Screen();
        var handler = new GameObject("AdHandler");
        // Handed to the first screen, which then has to dispose of it when the scene is started
        // again.
        s.Ui.AdHandler_obj = handler;
        s.Fw.Start(SceneNames.Fishing);
        s.Fw.Host.Step();
        Assert.True(EngineObject.IsDestroyed(handler) || !handler);
    }

    [Fact]
    public void The_water_effects_and_the_strike_light_are_at_hand()
    {
        using var s = new Screen();
        // Checked before any cast, so the effects must be there from the first frame. Assert.All
        // goes through the whole list and reports each null, not just the first.
        Assert.All(new[] { s.Ui.m_pWaterMoveEffectObject, s.Ui.m_pWaterJumpingEffectObject, s.Ui.m_pWaterPlopEffectObject,
            s.Ui.m_pWaterSplashEffectObject, s.Ui.m_pWaterFoamEffectObject, s.Ui.m_pStrikeBuffLightObject }, Assert.NotNull);
    }
}
