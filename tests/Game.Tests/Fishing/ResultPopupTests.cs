using Game.Core;
using Game.Fishing;
using Game.Framework;
using Game.Tests.Framework;

namespace Game.Tests.Fishing;

/// <summary>
/// The result's reward popups (a special fish's buff, a catch streak's capsule) share the screen's one message
/// popup with the outcome's message. However the player interleaves their taps with the outcome's button, the
/// taps that close what shows lead to the next cast, and the next catch's result is not taken for a reward's.
/// </summary>
public sealed class ResultPopupTests
{
    private sealed class Result : IDisposable
    {
        public readonly FrameworkTestHost Fw = new();
        public FightingUI Screen => (FightingUI)GlobalData.GetUIBase!;

        public Result()
        {
            Fw.Profile.Init();
            Fw.Profile.m_flagTutorial = true;
            Fw.Profile.SaveTutorial();
            Fw.Profile.m_flagFightingCameraAni = false;
            Fw.Start(SceneNames.Fishing);
            Fw.Host.Step(2);
        }

        /// <summary>A fish landed, its length shown, and the tap that opens the result.</summary>
        public void Land(bool special, ushort streakSoFar, ushort fish = 1)
        {
            var p = Fw.Profile;
            p.m_isSpecialFish = special;
            p.m_wContinuityFishing = streakSoFar;
            Screen.m_wFishID = fish;
            Screen.LandingResult();
            Screen.m_nPhase = FightingUI.PhaseLengthShown;
            TapRightHalf();
            Assert.Equal(FightingUI.PhaseResult, Screen.m_nPhase);
        }

        /// <summary>The result's reveal runs to its last step: the outcome buttons pop in and the streak counts on.</summary>
        public void RevealOutcomes()
        {
            var results = GlobalData.g_SuccessFish;
            Fw.Host.StepUntil(() => GlobalData.g_SuccessFish != results, 6 * 60);
        }

        public void TapRightHalf()
        {
            var at = new System.Numerics.Vector2(Engine.Platform.Screen.Width * 0.75f, Engine.Platform.Screen.Height * 0.5f);
            Fw.Host.PointerDown(at);
            Fw.Host.Step();
            Fw.Host.PointerUp(at);
            Fw.Host.Step();
        }

        /// <summary>Taps until the result has gone (at most a few), and lets the next cast come.</summary>
        public int TapsUntilTheResultGoes()
        {
            for (var taps = 1; taps <= 4; taps++)
            {
                TapRightHalf();
                if (Screen.m_nPhase != FightingUI.PhaseResult)
                {
                    Fw.Host.Step(240);
                    return taps;
                }
            }
            return int.MaxValue;
        }

        public void Dispose() => Fw.Dispose();
    }

    public static TheoryData<string, bool, ushort, bool> Orders() => new()
    {
        // name, special fish, streak before this catch, the reward's popup tapped away before the outcome
        { "a special fish's buff, sold while it shows", true, 0, false },
        { "a streak's capsule, sold while it shows", false, 3, false },
        { "a streak's capsule over a special fish, sold while it shows", true, 3, false },
        { "a streak's capsule tapped away first, then a special fish's buff", true, 3, true },
        { "a special fish's buff tapped away first", true, 0, true },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Every_order_of_reward_popups_and_outcome_leads_to_the_next_cast_and_the_next_result(string _, bool special,
        ushort streak, bool rewardFirst)
    {
        using var r = new Result();
        r.Land(special, streak);
        r.RevealOutcomes();
        Assert.True(r.Screen.m_flagPopup, "a reward's popup should show");
        if (rewardFirst)
        {
            for (var i = 0; i < 3 && r.Screen.m_flagPopup; i++) r.TapRightHalf();
            Assert.False(r.Screen.m_flagPopup, "the reward popups should close on taps");
            Assert.Equal(FightingUI.PhaseResult, r.Screen.m_nPhase);
        }
        r.Screen.Button_Sell();
        Assert.True(r.TapsUntilTheResultGoes() <= 2, "the result should go within two taps");
        Assert.True(SoakReady(r.Screen), $"the reel should be ready for the next cast (phase {r.Screen.m_nPhase}, popup {r.Screen.m_flagPopup}, buff {r.Screen.m_flagPopupSpecialBuff}, streak {r.Screen.m_flagContinue}, {r.Screen.m_pPopup?.Name})");

        // The next catch, a plain one, has a result that its outcome's popup ends.
        r.Land(special: false, streakSoFar: 0);
        r.RevealOutcomes();
        r.Screen.Button_Sell();
        Assert.Equal(1, r.TapsUntilTheResultGoes());
        Assert.Equal(FightingUI.PhaseReady, r.Screen.m_nPhase);
    }

    [Fact]
    public void A_streak_closing_over_a_special_fish_offers_its_buff_once()
    {
        using var r = new Result();
        r.Land(special: true, streakSoFar: 3);
        Assert.True(r.Screen.m_flagPopupSpecialBuff, "the buff's popup opens with the result");
        r.TapRightHalf();
        r.RevealOutcomes();
        Assert.True(r.Screen.m_flagContinue, "the streak's popup follows");
        r.TapRightHalf();
        Assert.False(r.Screen.m_flagPopup, "the buff was offered already; the streak's popup closes alone");
        Assert.Equal(FightingUI.PhaseResult, r.Screen.m_nPhase);
    }

    [Fact]
    public void Releasing_the_fish_that_starts_a_challenge_leads_to_the_next_cast_with_the_game_running()
    {
        using var r = new Result();
        r.Land(special: false, streakSoFar: 0, fish: 11);
        Assert.True(r.Fw.Profile.m_flagChallenge, "a fish of four stars starts a challenge");
        r.RevealOutcomes();
        for (var i = 0; i < 3 && r.Screen.m_flagPopup; i++) r.TapRightHalf();
        r.Screen.Button_Release();
        for (var i = 0; i < 6 && !SoakReady(r.Screen); i++)
        {
            r.TapRightHalf();
            r.Fw.Host.Step(60);
        }
        Assert.True(SoakReady(r.Screen), $"the reel should be ready (phase {r.Screen.m_nPhase}, guide {r.Screen.m_wTutorialPhase})");
        Assert.Equal(1f, Engine.Timing.Time.TimeScale);
    }

    private static bool SoakReady(FightingUI s) => s is { m_nPhase: FightingUI.PhaseReady, m_flagPopup: false, m_flagPopupSpecialBuff: false, m_flagContinue: false };
}
