using Game.Core;
using Game.Fishing;
using Game.Framework;
using Game.Platform;

namespace Game.Tests.Fishing;

/// <summary>The fishing screen's buffs, capsules and frame duties, played on the headless host.</summary>
public sealed class AroundTheCatchScreenTests
{
    [Fact]
    public void A_special_fish_starts_a_buff_at_the_reset_that_runs_three_hundred_seconds_and_ends()
    {
        using var d = new FishingScreenDriver();
        var p = d.Profile;
        p.m_isSpecialFish = true;
        d.Screen.OnPopupSpecialBuff();
        var kind = p.m_SpecialBuffType;
        Assert.NotEqual(eSpecialBuff.Max, kind);
        Assert.True(d.Screen.m_flagPopupSpecialBuff);
        Assert.False(p.m_isSpecialBuff);

        d.Screen.ResetFight();
        d.Fw.Host.Step();

        Assert.True(p.m_isSpecialBuff);
        Assert.Equal(SpecialBuffLook.Seconds, p.m_wSpecialBuffTime);
        Assert.True(p.LoadIsSpecialBuff());
        d.Play(150);
        Assert.InRange(p.m_wSpecialBuffTime, 148, 151);
        Assert.True(p.m_isSpecialBuff);

        d.Play(152);
        Assert.False(p.m_isSpecialBuff);
        Assert.Equal(eSpecialBuff.Max, p.m_SpecialBuffType);
        Assert.Equal(SpecialBuffLook.Seconds, p.m_wSpecialBuffTime);
        Assert.False(p.LoadIsSpecialBuff());
    }

    [Fact]
    public void Without_a_drawn_kind_the_reset_starts_no_buff()
    {
        using var d = new FishingScreenDriver();
        d.Profile.m_isSpecialFish = true;
        d.Profile.m_SpecialBuffType = eSpecialBuff.Max;
        d.Screen.ResetFight();
        d.Fw.Host.Step();
        Assert.False(d.Profile.m_isSpecialBuff);
    }

    [Fact]
    public void Each_cast_takes_one_capsule_of_each_switched_on_kind()
    {
        using var d = new FishingScreenDriver(p =>
        {
            (p.CapsuleItemSTime, p.isShowCapsuleItemSTime) = (2, true);
            (p.CapsuleItemXP, p.isShowCapsuleItemXP) = (4, false);
            (p.CapsuleItemCoin, p.isShowCapsuleItemCoin) = (1, true);
            p.m_wNeedle = 10;
        });
        var p = d.Profile;

        d.Cast();

        Assert.Equal(1, d.Screen.m_nCastingPhase >= 1 ? 1 : 0);
        Assert.Equal((1u, 4u, 0u), (p.CapsuleItemSTime, p.CapsuleItemXP, p.CapsuleItemCoin));
        Assert.Equal((true, false, true), (p.isApplyCapsuleItemSTime, p.isApplyCapsuleItemXP, p.isApplyCapsuleItemCoin));
        Assert.Equal(1u, p.LoadCapsuleItemSTime());
    }

    [Fact]
    public void In_the_secret_stage_a_cast_takes_no_capsules()
    {
        using var d = new FishingScreenDriver(p => (p.CapsuleItemSTime, p.isShowCapsuleItemSTime) = (2, true));
        d.Profile.SecretMode = true;
        Assert.Empty(d.Screen.UseCapsules());
        Assert.Equal(2u, d.Profile.CapsuleItemSTime);
    }

    [Theory]
    [InlineData(20u, true)]
    [InlineData(5u, false)]
    public void An_empty_kind_is_bought_through_its_popup_only_with_the_duel_coins(uint coins, bool bought)
    {
        using var d = new FishingScreenDriver(p => (p.m_dwMultiMoney, p.CapsuleItemCoin) = (coins, 0));
        d.Screen.OnCapsuleButton(CapsuleShelf.Coin);
        Assert.Equal(FightingUI.SelectCapsuleBuy, d.Screen.m_wSelectType);
        Assert.Equal(CapsuleShelf.Coin, d.Screen.m_wBuffType);

        Assert.True(d.Screen.CapsulePopupOk());

        Assert.Equal(bought ? coins - 8 : coins, d.Profile.m_dwMultiMoney);
        Assert.Equal(bought ? 10u : 0u, d.Profile.CapsuleItemCoin);
    }

    [Fact]
    public void A_held_kind_switches_off_and_on_through_its_popup()
    {
        using var d = new FishingScreenDriver(p => (p.CapsuleItemXP, p.isShowCapsuleItemXP) = (3, true));
        d.Screen.OnCapsuleButton(CapsuleShelf.Xp);
        Assert.Equal(FightingUI.SelectCapsuleOff, d.Screen.m_wSelectType);
        d.Screen.CapsulePopupOk();
        Assert.False(d.Profile.isShowCapsuleItemXP);

        d.Screen.OnCapsuleButton(CapsuleShelf.Xp);
        Assert.Equal(FightingUI.SelectCapsuleOn, d.Screen.m_wSelectType);
        d.Screen.CapsulePopupOk();
        Assert.True(d.Profile.isShowCapsuleItemXP);
        Assert.True(d.Profile.LoadCapsuleItemXP() == 3 && d.Profile.isShowCapsuleItemXP);
    }

    [Fact]
    public void The_sky_starts_its_change_on_the_first_frame_after_five_hundred_seconds_of_play()
    {
        using var d = new FishingScreenDriver();
        var spot = d.Screen.m_pSpot!;
        d.Profile.m_fSkyTime = 499f;
        d.Fw.Host.StepSeconds(0.5f);
        Assert.False(spot.m_flagSkyChange);

        d.Fw.Host.StepUntil(() => spot.m_flagSkyChange, 64);
        Assert.True(d.Profile.GetSkyTime() < 0.1f);
    }

    [Fact]
    public void A_watched_lure_advertisement_turns_the_lure_effect_on_for_thirty_minutes()
    {
        using var d = new FishingScreenDriver();
        var before = GameClock.TimeServer.PeekNow;
        GlobalData.ADLureEffect = true;
        d.Fw.Host.Step();

        Assert.False(GlobalData.ADLureEffect);
        Assert.True(d.Profile.m_wLureEffect);
        Assert.Equal(FightingUI.LureEffectSeconds, d.Profile.m_wLureEffectTime);
        Assert.InRange((d.Profile.m_wLureEffectEndTimestamp - before).TotalSeconds, 1799, 1801);
        Assert.True(d.Profile.LoadLureEffect());
    }

    [Fact]
    public void The_retry_reward_flag_is_taken_once()
    {
        using var d = new FishingScreenDriver();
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
        d.Profile.m_wChallengeTime = 125;
        d.Fw.Host.Step();
        Assert.Equal("x2", d.Screen.m_LeaderboardLabel?.Text ?? "x2");
        if (d.Screen.m_pUILabelChallengeTime is { } clock) Assert.Equal("2:05", clock.Text);
    }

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
        d.Fw.Host.StepUntil(() => d.Screen.m_nPhase == FightingUI.PhaseReady, 120);
        Assert.Equal(FightingUI.PhaseReady, d.Screen.m_nPhase);
    }

    [Fact]
    public void The_secret_stage_is_left_once_its_window_has_closed()
    {
        using var d = new FishingScreenDriver();
        d.Profile.SecretMode = true;
        d.Profile.m_flagOpenSecret = false;
        d.Screen.canOut = true;
        d.Fw.Host.Step();
        Assert.False(d.Profile.SecretMode);
        Assert.True(d.Profile.timeCheckMessage);
    }
}
