using Game.Fishing;

namespace Game.Tests.Fishing;

/// <summary>The taps on the popups over a catch's result: one tap closes one popup, and only the closing one moves on.</summary>
public sealed class ResultPopupTapTests
{
    [Fact]
    public void A_streak_reward_over_a_special_fishs_buff_takes_a_tap_of_its_own_and_the_catch_waits_for_its_outcome()
    {
        using var c = new CatchDriver();
        c.Fw.Profile.m_isSpecialFish = true;
        c.Screen.m_nPhase = FightingUI.PhaseResult;
        c.Screen.OnPopupSpecialBuff();
        c.Screen.OnCallBackResult(FightingUI.CallStreakXP, null);
        Assert.True(c.Screen.m_flagContinue);

        c.TapRightHalf();
        Assert.Equal(FightingUI.PhaseResult, c.Screen.m_nPhase);
        Assert.False(c.Screen.m_flagContinue);
        Assert.True(c.Screen.m_flagPopupSpecialBuff, "the buff's popup comes back once the streak's is closed");
        Assert.True(c.Screen.ActivePopup());

        c.TapRightHalf();
        Assert.Equal(FightingUI.PhaseResult, c.Screen.m_nPhase);
        Assert.False(c.Screen.m_flagPopupSpecialBuff);
        Assert.False(c.Screen.ActivePopup());
    }
}
