/*
 * Drives the duel's tension fight one frame at a time: a catch driver brings the screen into the
 * fight, a test writes a tension, lets a frame pass and reads what the frame made of it. Frame
 * does this once for a given reel state, and RaiseInWindow repeats it with a rising tension to
 * collect strike points. xUnit builds a new instance for each case, so driver, screen, profile and
 * event manager are shared within one case only. Where the attack speed is set to a million, the
 * written tension and not the frame's pull decides the outcome.
 */
using Engine.Mathematics;
using Engine.UI.Widgets;
using Game.Core;
using Game.Duel;
using Game.Fishing;
using Game.World.Fight;

namespace Game.Tests.Duel;

/// <summary>The duel's tension fight, frame by frame at the host's fixed frame time, and its strike points.</summary>
public sealed class DuelFightTests : IDisposable
{
    private readonly DuelCatchDriver _d = new();

    public DuelFightTests() => _d.ToFight();

    public void Dispose() => _d.Dispose();

    private FightingMultiUI Screen => _d.Screen;

    private EventMgr Events => Screen.m_pEventMgr!;

    // One frame from the given tension, reeling or not; the change it made.
    private float Frame(float gauge, bool reeling)
    {
        // The input changes only when it differs from the screen's DragButton, so a run of frames
        // with the same state stays one unbroken pull. The tension is written after that, which
        // keeps anything the input call does to it out of the returned change.
        if (reeling != Screen.DragButton())
        {
            if (reeling) _d.PullReel();
            else _d.LetGo();
        }
        Screen.m_fTensionGauge = gauge;
        _d.Step();
        // When the frame ends in a hold, this difference includes the reset to the middle: from
        // 0.19 it would be 0.5 - 0.19 = 0.31, not the pull.
        return Screen.m_fTensionGauge - gauge;
    }

    private Color GaugeColour => _d.Widget("TensionGauge").GetComponent<UISprite>()!.Color;

    [Fact]
    public void While_held_the_tension_and_its_re_roll_timer_stand_still_and_the_gauge_is_white()
    {
        // Starting away from the middle shows that the 0.5 read below comes from ShowHold, since
        // neither direct update may move it.
        Screen.m_fTensionGauge = 0.25f;
        Screen.ShowHold();
        var timer = Screen.m_fTensionGaugeChangeTime;
        Screen.UpdateTensionGage(true);
        Screen.UpdateTensionGage(false);
        Assert.Equal((0.5f, timer), (Screen.m_fTensionGauge, Screen.m_fTensionGaugeChangeTime));
        // 0.25 lies in the range where a running fight shows orange, so the white gauge after ten
        // frames comes from the hold and not from the value.
        Screen.m_fTensionGauge = 0.25f;
        _d.Step(10);
        Assert.Equal((0.25f, timer), (Screen.m_fTensionGauge, Screen.m_fTensionGaugeChangeTime));
        Assert.Equal(Color.White, GaugeColour);
    }

    [Theory]
    [InlineData(0.2f, true, true)]
    [InlineData(0.3f, false, true)]
    [InlineData(0.5f, true, false)]
    [InlineData(0.7f, true, true)]
    [InlineData(0.8f, false, true)]
    public void The_band_holds_its_limits_and_the_gauge_warns_from_0_3_and_0_7(float gauge, bool reeling, bool orange)
    {
        // A reel this fast makes the pull of a frame a hair's breadth.
        _d.P.m_fAttackSpeed = 1e6f;
        // At 0.2 and 0.8 the reel state points the tiny pull back into the band, as the other
        // state could carry the value over the limit. At 0.3 and 0.7 it points outward, into the
        // warning range.
        Frame(gauge, reeling);
        Assert.Equal(eMultiGameState.Playing, _d.P.m_MultiGameState);
        Assert.Equal(orange ? FightingUI.TensionWarnColor : Color.White, GaugeColour);
    }

    [Theory]
    [InlineData(0.19f, true)]
    [InlineData(0.81f, false)]
    public void Out_of_the_band_the_player_is_held_with_the_tension_back_at_the_middle(float gauge, bool reeling)
    {
        _d.P.m_fAttackSpeed = 1e6f;
        // The pull is far too small to bring 0.19 or 0.81 back inside, so the frame has to end in
        // a hold.
        Frame(gauge, reeling);
        Assert.Equal(eMultiGameState.Holding, _d.P.m_MultiGameState);
        Assert.Equal(0.5f, Screen.m_fTensionGauge);
        Assert.True(_d.Widget("multi_hold").ActiveSelf);
    }

    [Theory]
    [InlineData(1f, FightCallBackIds.TensionStopEnd, 4f)]
    [InlineData(1f, FightCallBackIds.StrikeClose, 3f)]
    [InlineData(0.5f, FightCallBackIds.TensionStopEnd, 1f)]
    [InlineData(0.5f, FightCallBackIds.StrikeClose, 1f)]
    public void In_the_second_after_a_stop_reeling_raises_the_tension_faster_only_without_a_reverse(float reverse, int after, float times)
    {
        Events.m_fReverseA = reverse;
        var normal = Frame(0.5f, true);
        Assert.True(reverse > 0f ? normal > 0f : normal < 0f == false);
        // Set by hand for the close case, because no StrikeOpen callback ran before it.
        if (after == FightCallBackIds.StrikeClose) Screen.m_flagStrikingCheck = true;
        Screen.OnCallBackResult(after, null);
        // Both frames start from 0.5, so attack speed and frame time cancel out in the ratio and
        // just the factor of the callback is left.
        var faster = Frame(0.5f, true);
        Assert.Equal(times, faster / normal, 2);
    }

    [Fact]
    public void In_a_reverse_reeling_lowers_the_tension_and_letting_go_lowers_it_too()
    {
        Events.m_fReverseA = -1f;
        Assert.True(Frame(0.5f, true) < 0f);
        Assert.True(Frame(0.5f, false) < 0f);
        Events.m_fReverseA = 1f;
        Assert.True(Frame(0.5f, true) > 0f);
    }

    [Theory]
    [InlineData(0, -5f)]
    [InlineData(1, -5.5f)]
    [InlineData(2, -6f)]
    [InlineData(3, -6.5f)]
    public void A_power_strike_hit_lowers_the_tension_while_reeling_by_its_points(int points, float g)
    {
        // The factor starts at -5 and falls by a half per point: two points give -5 - 2 × 0.5 =
        // -6. Without power it stays 1.
        Assert.Equal(g, DuelTension.StrikeFactor(power: true, points));
        Assert.Equal(1f, DuelTension.StrikeFactor(power: false, points));
        Events.m_fPowerStrike = -1f;
        Screen.m_flagStriking = true;
        Screen.m_nStrikingCount = points;
        var change = Frame(0.5f, true);
        var attack = _d.P.m_wItemData[0];
        // The expected pull is rebuilt from the frame's own inputs: a 64th of a second, the first
        // item as attack, and a speed raised to at least MinAttackSpeed.
        var expected = DuelTension.StrikePull(1f / 64f, true, points, attack, Math.Max(MyObject.MinAttackSpeed, _d.P.m_fAttackSpeed));
        Assert.True(change < 0f);
        Assert.Equal(expected, change, 5);
        Assert.Equal(0.3f, Screen.m_pFish!.m_fCrazyValue);
    }

    [Fact]
    public void With_four_points_passed_a_strike_hit_no_longer_moves_the_tension()
    {
        Screen.m_flagStriking = true;
        Screen.m_nStrikingCount = 4;
        Assert.Equal(0f, Frame(0.5f, true));
    }

    // Reeling the tension up from where it stands, a hundredth a frame, in an open strike window.
    private List<string> RaiseInWindow(float from, float to)
    {
        var labels = new List<string>();
        var label = _d.Widget("Label_StrikeBuff").GetComponent<UILabel>()!;
        // Each pass writes the next tension itself, so the pull of the frame before does not add
        // up. The label is read in the frame in which the count changes, before a later point can
        // overwrite it.
        for (var g = from; g <= to; g += 0.01f)
        {
            var count = Screen.m_nStrikingCount;
            Frame(g, true);
            if (Screen.m_nStrikingCount != count) labels.Add(label.Text);
        }
        return labels;
    }

    [Fact]
    public void A_strike_hit_waits_for_a_fall_of_the_tension_and_the_voice_plays_once_a_window()
    {
        _d.P.m_fAttackSpeed = 1e6f;
        Events.m_flagStriking = true;
        Screen.OnCallBackResult(FightCallBackIds.StrikeOpen, null);
        Assert.True(_d.Widget("Sprite_StrikeStartArrow").ActiveSelf);
        RaiseInWindow(0.5f, 0.6f);
        Assert.False(Screen.m_flagStriking);

        // Letting go and starting again at 0.45 makes the fall that was missing in the first rise;
        // the same kind of rise now counts as a hit.
        Frame(0.6f, false);
        Frame(0.45f, true);
        RaiseInWindow(0.46f, 0.56f);
        Assert.True(Screen.m_flagStriking);
        Assert.True(Screen.m_flagStrikingVoice);
        // Letting go ends the hit and its light but leaves the voice flag set, so the second hit
        // of this window finds the voice already played.
        Frame(0.56f, false);
        Assert.False(Screen.m_flagStriking);
        Assert.Contains(FightingMultiUI.CallStrikeLightOff, Screen.ReceivedCallBacks);
        Frame(0.45f, true);
        RaiseInWindow(0.46f, 0.62f);
        Assert.True(Screen.m_flagStriking);
        Assert.Equal(2, Screen.ReceivedCallBacks.Count(id => id == FightingMultiUI.CallStrikeLightOn));
        Assert.True(Screen.m_flagStrikingVoice);

        Screen.OnCallBackResult(FightCallBackIds.StrikeClose, null);
        Assert.False(Screen.m_flagStrikingVoice);
        Assert.False(_d.Widget("Sprite_StrikeStartArrow").ActiveSelf);
        Assert.True(Screen.m_flagBuffTensionStopEnd);
    }

    [Fact]
    public void The_strike_points_show_10_20_30_and_50_and_there_is_no_fifth()
    {
        _d.P.m_fAttackSpeed = 1e6f;
        Events.m_flagStriking = true;
        Screen.OnCallBackResult(FightCallBackIds.StrikeOpen, null);
        Frame(0.45f, false);
        Frame(0.44f, true);
        // The rise stops at 0.795 because past 0.8 the player would be held and the tension put
        // back to 0.5.
        var labels = RaiseInWindow(0.45f, 0.795f);
        Frame(0.6f, false);
        Frame(0.44f, true);
        labels.AddRange(RaiseInWindow(0.45f, 0.795f));
        Assert.Equal(4, Screen.m_nStrikingCount);
        // Comparing digits alone leaves out whatever text surrounds the number in the label.
        Assert.Equal(["10", "20", "30", "50"], labels.Select(l => new string(l.Where(char.IsDigit).ToArray())));
        Assert.False(_d.Widget("Arc_StrikeEndArrow").ActiveSelf);
        Assert.Equal(4, Screen.m_plistStrikeBuffLight.Count);
    }

    [Fact]
    public void Reeling_sinks_the_tension_panel_at_most_60_below_its_rest_and_letting_go_springs_it_back()
    {
        var panel = _d.Widget("TensionUI");
        _d.P.m_fAttackSpeed = 1e6f;
        // 200 frames are a little over three seconds, long enough to reach the limit of 60.
        // Writing 0.5 every frame keeps the fight from ending in a hold meanwhile.
        for (var i = 0; i < 200; i++) Frame(0.5f, true);
        Assert.Equal(Screen.TensionRest.Y - 60f, panel.Transform.LocalPosition.Y, 2);
        for (var i = 0; i < 64; i++) Frame(0.5f, false);
        Assert.Equal(Screen.TensionRest.Y, panel.Transform.LocalPosition.Y, 1);
    }
}
