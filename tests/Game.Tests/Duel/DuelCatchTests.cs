/*
 * Plays the local player's side of a four-player duel through a driver and checks the cast, the
 * hold, the finish count and the landing. ToCast, ToBite and ToFight bring the duel to the phase a
 * test needs; the test then sets values on the screen or profile, or calls the screen's callbacks
 * directly. Two clocks run apart: Step moves frames of game time, 64 to the second, and Seconds
 * moves the duel clock. The other players exist only as messages sent into the room.
 */
using Engine.Mathematics;
using Engine.Timing;
using Game.Core;
using Game.Duel;
using Game.Framework;

namespace Game.Tests.Duel;

/// <summary>
/// The duel's catch played at the host's fixed frame time: the meter and its bonus, the reel under the menu, the
/// hold and the finish on the duel clock, the biting fish that is never reeled, and the landing with its one lander.
/// </summary>
public sealed class DuelCatchTests : IDisposable
{
    private DuelCatchDriver? _driver;

    /// <summary>
    /// Built on first use with the local player in slot 1. A test that needs another slot or
    /// profile assigns the field before touching this property, and Dispose still finds that
    /// driver.
    /// </summary>
    private DuelCatchDriver _d => _driver ??= new DuelCatchDriver();

    public void Dispose() => _driver?.Dispose();

    private MyObject P => _d.P;

    private FightingMultiUI Screen => _d.Screen;

    /// <summary>
    /// Distance in degrees from pin to bar, with the added damage and big fish rate it earns. Under
    /// 1 gives 200 and 10, from 1 to under 4.4 gives 100 and 5, and from 4.4 on there is no bonus;
    /// each limit belongs to the lower band, and the side does not matter.
    /// </summary>
    public static TheoryData<float, int, ushort> Releases => new()
    {
        { 0.99f, 200, 10 }, { -0.99f, 200, 10 }, { 1f, 100, 5 }, { -1f, 100, 5 },
        { 4.39f, 100, 5 }, { -4.39f, 100, 5 }, { 4.4f, 0, 0 }, { -4.4f, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void A_release_this_far_from_the_bar_adds_its_damage_to_every_hit(float barMinusPin, int addDamage, ushort bigFishRate)
    {
        _d.ToCast();
        Screen.CheckCastingPin(5f + barMinusPin, 5f);
        Assert.Equal((addDamage, bigFishRate), (P.m_MultiAddDamage, Screen.m_wBigFishRate));
        Assert.Equal(addDamage > 0, _d.Widget("Label_CastingBuff").ActiveSelf);
        if (addDamage > 0) Assert.Contains(addDamage.ToString(), _d.Widget("Label_CastingBuff").GetComponent<Engine.UI.Widgets.UILabel>()!.Text);
    }

    [Fact]
    public void A_release_past_the_bound_shows_the_pin_at_it_but_judges_the_angle_it_reached()
    {
        _d.ToCast();
        _d.PullReel();
        Assert.Equal(1, Screen.m_nCastingPhase);
        // The pin's speed is set per sixtieth of a second while the host runs 64 frames a second,
        // so one frame turns it by 0.6 × 60 / 64 = 0.5625.
        var step = 0.6f * 60f / 64f;
        (Screen.m_fCastingPinRot, Screen.m_fCastingPinValue, Screen.m_flagCastingPinCheck) = (24f, 0.6f, true);
        // Letting go runs one more frame, which takes the pin from 24 to 24.5625, right onto the
        // bar. The arc is drawn at the bound of 23, but the distance judged is 0 and earns 200;
        // judged from 23 it would be 1.5625 and earn 100.
        Screen.m_fCastingBarValue = 24f + step;
        _d.LetGo();
        Assert.Equal(FightingMultiUI.PhaseWaiting, Screen.m_nPhase);
        Assert.Equal(24f + step, Screen.m_fCastingPinRot, 3);
        Assert.Equal(23f, Rotations.ToEuler(_d.Widget("Arc_Casting").Transform.LocalRotation).Z, 2);
        Assert.Equal(200, P.m_MultiAddDamage);
    }

    [Fact]
    public void The_pin_turns_back_once_beyond_the_bound_and_not_again_until_it_is_back_inside()
    {
        _d.ToCast();
        _d.PullReel();
        (Screen.m_fCastingPinRot, Screen.m_fCastingPinValue, Screen.m_flagCastingPinCheck) = (23.2f, 0.1f, false);
        // A frame moves the pin by 0.1 × 60 / 64, about 0.094, so from 23.2 it spends several
        // frames beyond 23 before it is back inside. If it turned in each of those, the sign would
        // flip back and forth; the flag prevents that and is cleared again inside the bound.
        var speeds = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            _d.Step();
            speeds.Add(Screen.m_fCastingPinValue);
        }
        Assert.All(speeds, s => Assert.Equal(-0.1f, s));
        Assert.True(Screen.m_fCastingPinRot < 23f);
        Assert.False(Screen.m_flagCastingPinCheck);
    }

    [Fact]
    public void With_the_menu_open_the_reel_neither_starts_nor_stops_reeling()
    {
        _d.ToCast();
        var menu = _d.Widget("menu");
        menu.SetActive(true);
        _d.PullReel();
        Assert.False(Screen.DragButton());
        Assert.Equal(0, Screen.m_nCastingPhase);
        menu.SetActive(false);
        // The pointer has been down since the pull, so one frame with the menu closed is enough
        // for the reel to start.
        _d.Step();
        Assert.True(Screen.DragButton());
        menu.SetActive(true);
        _d.LetGo();
        Assert.True(Screen.DragButton());
    }

    [Fact]
    public void A_hold_lasts_two_seconds_of_the_duel_clock_whatever_the_game_time()
    {
        _d.ToFight();
        Screen.ShowHold();
        Assert.Equal(eMultiGameState.Holding, P.m_MultiGameState);
        Assert.True(_d.Widget("multi_hold").ActiveSelf);
        Assert.Equal(0.5f, Screen.m_fTensionGauge);
        // Four seconds of game time pass here without moving the duel clock, and the hold must not
        // end or let the reel be pulled.
        _d.Step(64 * 4);
        Assert.Equal(eMultiGameState.Holding, P.m_MultiGameState);
        Assert.False(Screen.DragButton());
        _d.Seconds(1);
        Assert.Equal(eMultiGameState.Holding, P.m_MultiGameState);
        _d.Seconds(1);
        Assert.Equal(eMultiGameState.Playing, P.m_MultiGameState);
        Assert.False(_d.Widget("multi_hold").ActiveSelf);
        Assert.True(_d.Widget("TensionGauge").ActiveSelf);
    }

    /// <summary>
    /// The hold lasts the smaller of 2 seconds and the clock less one: 4 would give 3 and is cut to
    /// 2, 3 gives 2, 2 gives 1, and 1 gives 0, in which case no hold starts.
    /// </summary>
    [Theory]
    [InlineData(4, 2)]
    [InlineData(3, 2)]
    [InlineData(2, 1)]
    [InlineData(1, 0)]
    public void Near_the_end_a_hold_lasts_the_seconds_left_less_one(int clock, int heldSeconds)
    {
        _d.ToFight();
        P.m_wMultiTime = (ushort)clock;
        Screen.ShowHold();
        _d.Step();
        Assert.Equal(heldSeconds > 0, Screen.HoldRunning);
        if (heldSeconds == 0) return;
        _d.Seconds(heldSeconds);
        Assert.False(Screen.HoldRunning);
    }

    [Fact]
    public void The_clock_at_5_while_held_starts_the_finish_count_which_fails_the_duel_at_0_and_no_hold_follows()
    {
        _d.ToFight();
        // From 6, the first second brings the clock to 5 in the middle of the 2-second hold, the
        // next to 4 as the hold runs out, and the last four to 0. The finish count takes over the
        // state at 5, so the end of the hold must not set it back to playing.
        P.m_wMultiTime = 6;
        Screen.ShowHold();
        _d.Seconds(1);
        Assert.Equal(eMultiGameState.FinishCount, P.m_MultiGameState);
        Assert.True(Screen.FinishCountRunning);
        Assert.Equal("5", _d.Widget("multi_start_counter_Label").GetComponent<Engine.UI.Widgets.UILabel>()!.Text);
        _d.Seconds(1);
        // The hold ends on its own, but the finish count goes on.
        Assert.False(Screen.HoldRunning);
        Assert.Equal(eMultiGameState.FinishCount, P.m_MultiGameState);
        Screen.ShowHold();
        Assert.False(Screen.HoldRunning);
        Assert.Equal(eMultiGameState.FinishCount, P.m_MultiGameState);
        _d.Seconds(4);
        Assert.Equal(FightingMultiUI.PhaseEnded, Screen.m_nPhase);
        Assert.Equal(eMultiGameState.FinishFail, P.m_MultiGameState);
        Assert.True(P.m_isMultiGameOver);
    }

    [Fact]
    public void The_end_of_the_duel_clock_fails_the_duel_even_with_the_game_clock_stopped()
    {
        _d.ToFight();
        P.m_wMultiTime = 2;
        // Stops game time but not the duel clock. The scale is global, so it is set back to 1
        // before the checks.
        Time.TimeScale = 0f;
        _d.Seconds(2);
        Time.TimeScale = 1f;
        Assert.Equal(FightingMultiUI.PhaseEnded, Screen.m_nPhase);
        Assert.Equal(eMultiGameState.FinishFail, P.m_MultiGameState);
    }

    [Fact]
    public void A_fish_that_bites_but_is_never_reeled_keeps_biting_until_the_clock_ends_the_duel()
    {
        _d.ToBite();
        // Twenty seconds of game time without a pull: the bite has no time limit of its own.
        _d.Step(64 * 20);
        Assert.Equal(FightingMultiUI.PhaseBite, Screen.m_nPhase);
        P.m_wMultiTime = 6;
        _d.Seconds(6);
        Assert.Equal(FightingMultiUI.PhaseEnded, Screen.m_nPhase);
        Assert.Equal(eMultiGameState.FinishFail, P.m_MultiGameState);
        // The argument is the local slot, which is left out. With the other three results in, the
        // ended duel can go on to the result scene without waiting for them.
        _d.OthersResults(1);
        _d.StepUntil(() => _d.Duel.Scene == SceneNames.MultiResult, 64 * 4);
        Assert.Equal(SceneNames.MultiResult, _d.Duel.Scene);
        Assert.False(P.m_isMultiGameSuccess);
    }

    [Fact]
    public void A_landing_with_four_seconds_left_is_final_and_hands_over_to_the_result_with_the_success()
    {
        _d.ToFight();
        var (money, level) = (P.m_dwMoney, P.m_wLevel);
        // Two seconds from 6 leave 4, so the finish count is already running when the fish is
        // landed.
        P.m_wMultiTime = 6;
        _d.Seconds(2);
        Assert.Equal((eMultiGameState.FinishCount, 4), (P.m_MultiGameState, (int)P.m_wMultiTime));

        // Hands the screen the landing callback directly instead of wearing the fish down.
        Screen.OnCallBackResult(FightingMultiUI.CallLanded, null);
        Assert.Equal(FightingMultiUI.PhaseLanding, Screen.m_nPhase);
        Assert.Contains(_d.Room.Sent, s => s.StartsWith("{\"PacketType\":4,") && s.Contains("\"Landed\":true"));
        Assert.False(_d.Widget("multi_start_counter").ActiveSelf);
        _d.OthersResults(1);
        // One second more than was left. The clock must stay at 4, since a landing stops it; if it
        // ran on, it would reach 0 and fail the duel.
        _d.Seconds(5);
        Assert.Equal(4, P.m_wMultiTime);
        Assert.False(P.m_isMultiGameOver);

        // 0.9 s, then 0.05 s and 0.01 s at a twentieth of the speed: about 2.1 s of frames.
        _d.StepUntil(() => _d.Duel.Scene == SceneNames.MultiResult, 64 * 4);
        Assert.Equal(SceneNames.MultiResult, _d.Duel.Scene);
        Assert.True(P.m_isMultiGameSuccess);
        Assert.Equal(1f, Time.TimeScale);
        // Reaching the result scene pays nothing out: money and level are as they were before the
        // landing.
        Assert.Equal((money, level), (P.m_dwMoney, P.m_wLevel));
    }

    [Fact]
    public void The_freeze_stretches_the_flash_and_the_release_on_the_game_clock()
    {
        _d.ToFight();
        Screen.OnCallBackResult(FightingMultiUI.CallLanded, null);
        // The slow motion sets in 0.9 s after the landing, about 58 frames, so 64 are enough to
        // see it.
        _d.StepUntil(() => Time.TimeScale < 1f, 64);
        var frozenAt = Time.FrameCount;
        _d.StepUntil(() => Screen.ReceivedCallBacks.Contains(FightingMultiUI.CallCatchFlash), 64 * 2);
        var flashAt = Time.FrameCount;
        _d.StepUntil(() => Screen.ReceivedCallBacks.Contains(FightingMultiUI.CallRelease), 64);
        var releaseAt = Time.FrameCount;
        // At a twentieth of the speed, 0.05 s of game time takes 1 s, or 64 frames, and the 0.01 s
        // after it takes 0.2 s, or about 13. Without the stretch both callbacks would come within
        // a few frames.
        Assert.InRange(flashAt - frozenAt, 62, 68);
        Assert.InRange(releaseAt - flashAt, 12, 15);
    }

    public static TheoryData<int, string, bool> Landings => new()
    {
        // own slot, order of the two landings, whose landing holds for the local player
        { 1, "other first", false },
        { 1, "same moment, other slot 0", false },
        { 0, "same moment, other slot 2", true },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void Two_players_reaching_the_fishs_hp_in_the_same_second_make_one_lander(int ownSlot, string order, bool localHolds)
    {
        var d = _driver = new DuelCatchDriver(ownSlot);
        d.ToFight();
        // The rival is in slot 0 when the local player is in 1, and in slot 2 when the local
        // player is in 0, so both sides of the tie rule are covered.
        var other = ownSlot == 1 ? 0 : 2;
        if (order == "other first")
        {
            // A landing reported from elsewhere ends the local fight at once. The local landing
            // that follows must change nothing and send nothing, or two players would claim the
            // fish.
            d.OthersResults(ownSlot, lander: other);
            d.Step();
            Assert.Equal(FightingMultiUI.PhaseEnded, d.Screen.m_nPhase);
            d.Screen.OnCallBackResult(FightingMultiUI.CallLanded, null);
            Assert.Equal(FightingMultiUI.PhaseEnded, d.Screen.m_nPhase);
            Assert.DoesNotContain(d.Room.Sent, s => s.Contains("\"Landed\""));
        }
        else
        {
            // Here the local landing comes first and the rival's report arrives after it. The
            // lower slot keeps the fish, so slot 0 beats 1 and the local 0 beats 2, and a local
            // player in slot 1 loses a landing already shown.
            d.Screen.OnCallBackResult(FightingMultiUI.CallLanded, null);
            d.OthersResults(ownSlot, lander: other);
            d.Step();
        }
        Assert.Equal(localHolds ? ownSlot : other, d.Screen.LanderSlot);
        d.StepUntil(() => d.Duel.Scene == SceneNames.MultiResult, 64 * 4);
        Assert.Equal(SceneNames.MultiResult, d.Duel.Scene);
        Assert.Equal(localHolds, d.P.m_isMultiGameSuccess);
    }

    [Fact]
    public void A_result_without_the_landing_mark_reads_as_no_landing_and_one_without_it_is_written_as_before()
    {
        _d.ToFight();
        _d.OthersResults(1);
        _d.Step();
        // -1 stands for no lander: results that lack the mark leave the fight running.
        Assert.Equal(-1, Screen.LanderSlot);
        Assert.Equal(FightingMultiUI.PhaseFight, Screen.m_nPhase);
        // The mark is left out of the packet when there is no landing, not written as false, so
        // the text matches this form exactly.
        var plain = System.Text.Encoding.UTF8.GetString(QDMultiPlay.PackingResult(1, 2, "de", 30, 40));
        Assert.Equal("""{"PacketType":4,"PlayerSlotIndex":1,"Badge":2,"Country":"de","Damage":30,"Atk":40}""", plain);
    }

    [Fact]
    public void The_duel_fish_has_the_hp_of_its_record_whatever_the_gear_and_the_guide()
    {
        // The driver applies this callback after its own defaults and before the match, so the
        // guide flag and the rod are in place when the duel begins. Slot 0 announces fish 1001,
        // and the maximum HP must equal that record's value, unscaled.
        var d = _driver = new DuelCatchDriver(profile: p =>
        {
            p.m_flagTutorial = false;
            p.m_wRod = 1010;
        });
        d.ToBite();
        var record = GlobalData.g_FishTemplateMgr.GetTemplate(1001)!;
        Assert.Equal(record.m_nHp, d.Screen.m_pFish!.m_nMaxHp);
    }
}
