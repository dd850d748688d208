/*
 * Follows a fish from the hook to the result and back to the ready state, and checks the side
 * roads: a lost fight, rewards and the price of a cast. Longer tests play through CatchDriver's
 * input, while shorter ones call OnCallBackResult directly with a callback id and so jump straight
 * to the step under test. Both then read the screen's fields and the profile. Time.TimeScale is
 * static state that the landing changes and must restore. A few tests need no screen and check the
 * static helpers of FightingUI.
 */
using Engine.Timing;
using Game.Core;
using Game.Fishing;

namespace Game.Tests.Fishing;

/// <summary>The rest of a catch's road: the fight frame's tension failure, the landing's slow motion, the length
/// label's spin, the result and the reset into the next cast; the lost-fight bubble; the strike needle's scale;
/// the steps of the callbacks that the guide, the map book and a catch streak receive.</summary>
public sealed class CatchRoadTests
{
    // The fish reports that it has reached the boat, as it does at the end of a won fight.
    private static void Land(CatchDriver c) => c.Screen.OnCallBackResult(FightingUI.CallLanded, null);

    [Fact]
    public void A_landed_fish_slows_the_game_spins_its_length_and_the_result_leads_back_to_the_ready_state()
    {
        using var c = new CatchDriver();
        c.HookAFish();
        Land(c);
        Assert.Equal(FightingUI.PhaseLanding, c.Screen.m_nPhase);
        Assert.False(c.Shown("Sprite_Reel"));

        // The landing begins at normal speed, so the test first waits for the scale to drop and
        // then times the slow part from there.
        c.Fw.Host.StepUntil(() => Time.TimeScale < 1f, 2 * 60);
        Assert.Equal(FightingUI.SlowMotionScale, Time.TimeScale);
        var slow = c.Fw.Host.StepUntil(() => c.Screen.m_nPhase == FightingUI.PhaseLengthCount, 3 * 60) * c.Fw.Host.FrameTime;
        Assert.InRange(slow, 1f, 1.5f);
        Assert.Equal(1f, Time.TimeScale);

        var shown = new List<string>();
        // The condition doubles as a sampler: it runs on every step and stores the label's text
        // while the length is still counting, before it reports whether the spin has ended.
        var spin = c.Fw.Host.StepUntil(() =>
        {
            if (c.Screen.m_nPhase == FightingUI.PhaseLengthCount) shown.Add(c.Screen.m_pUILabelLength?.Text ?? "");
            return c.Screen.m_nPhase == FightingUI.PhaseLengthShown;
        }, 3 * 60) * c.Fw.Host.FrameTime;
        Assert.InRange(spin, 1.45f, 1.6f);
        // The text checks run when the screen has a length label. Samples end in a two-letter
        // unit, which is cut off before parsing, and the first and last samples are left out of
        // the range check.
        if (c.Screen.m_pUILabelLength is { } label)
        {
            Assert.True(shown.Distinct().Count() > shown.Count / 2, "the length label spins");
            // The first frame still shows the rolled length that the landing result wrote; the spin follows.
            Assert.All(shown.Where(t => t.Length > 0).Skip(1).SkipLast(1), t => Assert.InRange(float.Parse(t[..^2]), FightingUI.LengthSpinMin, FightingUI.LengthSpinMax));
            // After the spin the label must settle on the fish's real length, not on the last
            // random value.
            Assert.Equal(FightingUI.LengthText(c.Screen.m_fFishLength, feet: false, converted: true), label.Text);
        }

        c.TapRightHalf();
        Assert.Equal(FightingUI.PhaseResult, c.Screen.m_nPhase);
        // Without an open popup the result stays up, however many of these frames pass.
        c.Fw.Host.Step(5);
        Assert.Equal(FightingUI.PhaseResult, c.Screen.m_nPhase);

        // The result's message popup is open; the tap that closes it starts the next cast.
        var before = c.Screen.ReceivedCallBacks.Count;
        // The popup flag is set by hand, so the next tap takes the closing path instead of being
        // ignored. The callback count was taken just before, which lets the check below skip ready
        // callbacks from earlier in the test.
        c.Screen.m_flagPopup = true;
        c.TapRightHalf();
        Assert.Equal(FightingUI.PhaseReady, c.Screen.m_nPhase);
        Assert.Contains(FightingUI.CallReady, c.Screen.ReceivedCallBacks.Skip(before));
        Assert.Null(c.Screen.m_pFish);
        Assert.Equal(0, c.Screen.m_nStrikingCount);
        Assert.Equal(0, c.Screen.m_wBigFishRate);
        Assert.True(c.Shown("Sprite_Reel"));
        c.PullReel();
        Assert.Equal(1, c.Screen.m_nCastingPhase);
    }

    [Fact]
    public void The_callbacks_of_a_whole_catch_arrive_in_the_order_of_its_road()
    {
        using var c = new CatchDriver();
        c.PullReel();
        c.ReleaseWhen(d => d < 0.5f);
        c.Fw.Host.StepUntil(() => c.Screen.m_nPhase == FightingUI.PhaseBite, 8 * 60);
        c.PullReel();
        c.Fw.Host.StepUntil(() => c.Screen.m_nPhase == FightingUI.PhaseFight, 3 * 60);
        c.LetGo();
        Land(c);
        c.Fw.Host.StepUntil(() => c.Screen.m_nPhase == FightingUI.PhaseLengthShown, 5 * 60);
        c.TapRightHalf();
        c.Screen.m_flagPopup = true;
        c.TapRightHalf();

        // The filter drops callbacks outside the listed ids. It also lists 11 and 200, which are
        // missing from the expected order, so the arrival of either one fails the test. The id 100
        // appears at both ends because the ready state opens the road and closes it.
        int[] road = [0, 2, 3, 10, 11, 100, 200, 1100, 1102, 1103, 1104, 1105];
        Assert.Equal([100, 10, 2, 0, 3, 1100, 1102, 1103, 1104, 1105, 100], c.Screen.ReceivedCallBacks.Where(road.Contains));
    }

    [Theory]
    [InlineData(0.05f, "Normal_failed")]
    [InlineData(0.95f, "Drug_failed")]
    public void A_line_too_slack_or_too_tight_fails_the_fight_in_that_frame_and_the_bubble_follows(float gauge, string clip)
    {
        using var c = new CatchDriver();
        c.HookAFish();
        // The gauge is overwritten and a single step is run, which proves that the fight frame
        // itself ends the fight. A value of 0.05 counts as too slack and 0.95 as too tight, and
        // each plays its own camera clip.
        c.Screen.m_fTensionGauge = gauge;
        c.Fw.Host.Step();

        Assert.Equal(FightingUI.PhaseIdle, c.Screen.m_nPhase);
        Assert.True(c.Screen.m_flagTensionFail);
        Assert.True(c.Screen.m_pCameraAni!.IsPlaying(clip));
        c.Fw.Host.StepUntil(() => c.Screen.m_wTutorialPhase == FightingUI.GuideLostFight, 5 * 60);
        Assert.Equal(13, c.Screen.m_wTutorialTextID);
        Assert.Equal(0, c.Fw.Profile.m_wContinuityFishing);
    }

    /// <summary>
    /// Five of the rows lie on one line, 74.33 - 146.667 * gauge; for 0.2 that is 74.33 - 29.333 =
    /// 44.997. At 0.5 the line would give about 0.997, but the expected angle is one degree lower,
    /// so the middle can't be interpolated from its neighbours. Angles are compared to two
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData(0f, 74.33f)]
    [InlineData(0.2f, 44.997f)]
    [InlineData(0.5f, -0.0033f)]
    [InlineData(0.55f, -6.3367f)]
    [InlineData(0.8f, -43.003f)]
    [InlineData(1f, -72.337f)]
    public void The_strike_needle_reads_about_zero_at_the_middle_of_the_gauge(float gauge, float degrees) =>
        Assert.Equal(degrees, FightingUI.StrikeNeedleAngle(gauge), 2);

    /// <summary>
    /// With converted set, a feet reading is worked out from centimetres: 100 / 30.48 gives 3.28.
    /// With it clear, the number is printed unchanged and just takes the unit, so 4321 reads
    /// 4321.00ft.
    /// </summary>
    [Theory]
    [InlineData(1234.5f, false, true, "1234.50cm")]
    [InlineData(100f, true, true, "3.28ft")]
    [InlineData(4321f, true, false, "4321.00ft")]
    public void Lengths_read_in_centimetres_or_feet(float cm, bool feet, bool converted, string text) =>
        Assert.Equal(text, FightingUI.LengthText(cm, feet, converted));

    [Theory]
    [InlineData(false, 14)]
    [InlineData(true, 13)]
    public void The_lost_fight_bubble_tells_a_snapped_line_from_other_losses(bool tension, ushort text)
    {
        using var c = new CatchDriver();
        // The streak starts at 3 so that the zero checked at the end can come from nothing but the
        // lost fight.
        c.Fw.Profile.m_wContinuityFishing = 3;
        c.Screen.m_flagTensionFail = tension;
        c.Screen.OnCallBackResult(FightingUI.CallFightLost, null);
        Assert.Equal(FightingUI.GuideLostFight, c.Screen.m_wTutorialPhase);
        Assert.Equal(text, c.Screen.m_wTutorialTextID);
        Assert.Equal(0, c.Fw.Profile.m_wContinuityFishing);
        Assert.False(c.Screen.boatHide);
    }

    [Theory]
    [InlineData(FightingUI.CallStreakXP, 1, 0, 0)]
    [InlineData(FightingUI.CallStreakCoin, 0, 1, 0)]
    [InlineData(FightingUI.CallStreakDuelCoins, 0, 0, 2)]
    public void A_catch_streak_grants_one_reward(int id, int xp, int coin, int duelCoins)
    {
        using var c = new CatchDriver();
        var p = c.Fw.Profile;
        // The balances are read first and compared as differences, so each row also proves that
        // the two rewards it doesn't name stay unchanged.
        var (xp0, coin0, duel0) = (p.CapsuleItemXP, p.CapsuleItemCoin, p.m_dwMultiMoney);
        c.Screen.OnCallBackResult(id, null);
        Assert.True(c.Screen.m_flagContinue);
        Assert.Equal(xp0 + (uint)xp, p.CapsuleItemXP);
        Assert.Equal(coin0 + (uint)coin, p.CapsuleItemCoin);
        Assert.Equal(duel0 + duelCoins, (long)p.m_dwMultiMoney);
    }

    [Theory]
    [InlineData(3, "Achievement18")]
    [InlineData(9, null)]
    public void The_map_book_reward_pays_the_maps_coins_fills_the_hooks_and_reports_the_first_maps(ushort map, string? key)
    {
        using var c = new CatchDriver(map);
        var p = c.Fw.Profile;
        // One hook is left so that the refill to the level's maximum is visible.
        p.m_wNeedle = 1;
        var money = p.m_dwMoney;
        // Reports made while the screen started are cleared, so the checks below see those of this
        // callback alone.
        c.Fw.Store.Reports.Clear();
        c.Screen.OnCallBackResult(FightingUI.CallMapBookReward, null);

        Assert.Equal(13, c.Screen.m_wTutorialPhase);
        Assert.Equal(21, c.Screen.m_wTutorialTextID);
        // Map ids start at 1 and the reward flags at index 0, hence the minus one.
        Assert.True(p.m_flagBookReward[map - 1]);
        Assert.Equal(money + GlobalData.g_MapTemplateMgr.GetTemplate(map)!.m_dwReward, p.m_dwMoney);
        Assert.Equal(GlobalData.Get_MaxNeedle(p.m_wLevel), p.m_wNeedle);
        if (key is null) Assert.Empty(c.Fw.Store.Reports);
        else Assert.Equal(AchievementIds.StoreId(key), Assert.Single(c.Fw.Store.Reports).Id);
    }

    /// <summary>
    /// A challenge count of 2 costs two hooks: with 2 in hand the cast leaves 0, and with 1 it is
    /// refused and the hook stays. Under the free-hook buff the same single hook is enough and
    /// isn't spent.
    /// </summary>
    [Theory]
    [InlineData(2, 2, false, true, 0)]
    [InlineData(1, 2, false, false, 1)]
    [InlineData(1, 2, true, true, 1)]
    public void A_cast_costs_the_challenges_hooks_or_none_under_the_free_hook_buff(ushort hooks, ushort count, bool freeHooks,
        bool casts, ushort left)
    {
        using var c = new CatchDriver(profile: p =>
        {
            p.m_wChallengeCount = count;
            p.m_isSpecialBuff = freeHooks;
            p.m_SpecialBuffType = eSpecialBuff.FreeNeedle;
        });
        c.Fw.Profile.m_wNeedle = hooks;
        c.PullReel();
        Assert.Equal(casts ? 1 : 0, c.Screen.m_nCastingPhase);
        Assert.Equal(left, c.Fw.Profile.m_wNeedle);
        if (!casts) Assert.Equal(FightingUI.GuideNoHooks, c.Screen.m_wTutorialPhase);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hook_set_plays_the_boss_music_for_a_rare_fish(bool rare)
    {
        using var c = new CatchDriver();
        // Music is switched on before the callback, which is where the clip is chosen.
        GlobalData.g_flagBGMSound = true;
        // Rarity above 3 counts as rare and selects clip 2; 3 and below selects clip 0.
        c.Screen.m_wFishID = GlobalData.g_FishTemplateMgr.GetList(1).First(f => rare ? f.m_bRarity > 3 : f.m_bRarity <= 3).m_wRefID;
        c.Screen.OnCallBackResult(FightingUI.CallFightStart, null);
        Assert.Equal(FightingUI.PhaseFight, c.Screen.m_nPhase);
        Assert.Same(c.Screen.m_pBGMClip[rare ? 2 : 0], c.Screen.m_pBGM!.Clip);
    }
}
