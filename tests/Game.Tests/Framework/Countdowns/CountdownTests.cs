/*
 * Checks the timers kept in the player's profile, which move in two ways: frame by frame while the
 * game runs, and by a fresh calculation from stored times on resume. Tests arrange the profile,
 * then use Seconds for the first way or Away for the second, and read the profile, the labels and
 * the saved values. A timer's seconds and its end or reference time describe the same moment, so
 * the two are set together. The game's tables are shared static data, so a test that changes one
 * has to put it back.
 */
using Game.Core;
using Game.Core.Tables;
using Game.Framework;
using Game.Platform;
using Game.Tests.Framework.SharedParts;

namespace Game.Tests.Framework.Countdowns;

/// <summary>
/// The countdowns on a manual clock: one-second steps, their ends, pauses of a minute, an hour and three days
/// (recomputed from the end times), a clock set back, a clock not read yet, tanks without times, and the
/// advertisement settled on resume.
/// </summary>
public sealed class CountdownTests
{
    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1), Hour = TimeSpan.FromHours(1), ThreeDays = TimeSpan.FromDays(3);

    /// <summary>
    /// This is the time server's time, the one that the end times are compared with, so it is valid
    /// only once a host has started.
    /// </summary>
    private static DateTime Now => GameClock.TimeServer.PeekNow;

    // One second of the clock and the frame that ticks on it.
    private static void Seconds(FrameworkTestHost fw, int seconds)
    {
        for (var i = 0; i < seconds; i++)
        {
            // The extra hundredth makes sure that each step passes a whole second and so gives one
            // tick. It adds up, 20 steps being 20.2 s, which is why values worked out from end
            // times are checked as ranges.
            fw.Clock.Advance(TimeSpan.FromSeconds(1.01));
            fw.Host.Step();
        }
    }

    private static void Away(FrameworkTestHost fw, TimeSpan span)
    {
        fw.Host.Pause(true);
        // No frame runs while the time passes, so nothing ticks and the change can only come from
        // the resume.
        fw.Clock.Advance(span);
        fw.Host.Pause(false);
    }

    // Level 1 (cap 10), the given hooks, a refill with the given seconds left whose reference time is now (or the
    // given seconds ago).
    private static FrameworkTestHost Hooks(ushort needle, ushort seconds, string scene = "Lobby", int referenceAgo = 0) =>
        SharedPartsHost.Start(scene, p =>
        {
            p.m_wLevel = 1;
            p.m_wNeedle = needle;
            p.SaveNeedle();
            p.m_wNeedleTime = seconds;
            // The reference is the moment the current refill began. To agree with the seconds left
            // it should lie 600 minus those seconds ago; left at now, it means a refill that has
            // just begun.
            p.m_wNeedleEndTimestamp = Now.AddSeconds(-referenceAgo);
            p.SaveNeedleTime();
        });

    [Fact]
    public void The_hook_refill_counts_down_each_second_and_adds_a_hook_at_its_end()
    {
        using var fw = Hooks(3, 3);

        Seconds(fw, 1);
        Assert.Equal(2, fw.Profile.m_wNeedleTime);
        Assert.Equal("0:02", fw.TopBarLabel("lure/Sprite/Label 2").Text);

        // The third tick takes the timer to 0, which adds the hook and starts the next refill at
        // 600 within the same step.
        Seconds(fw, 2);
        Assert.Equal(4, fw.Profile.m_wNeedle);
        Assert.Equal(600, fw.Profile.m_wNeedleTime);
        Assert.Equal("4 / 10", fw.TopBarLabel("lure/Label 1").Text);
        Assert.Equal(4, fw.Profile.LoadNeedle());
    }

    // time away, hooks after, seconds to the next hook, refill label
    [Theory]
    [InlineData(60, 3, 540, "9:00")]
    [InlineData(1800, 6, 600, "10:00")]
    [InlineData(3600, 9, 600, "10:00")]
    [InlineData(3 * 86400, 10, 600, "MAX")]
    public void After_an_absence_the_hooks_are_recomputed_from_the_reference_time(int seconds, int needle, int left, string label)
    {
        // A refill takes 600 s, so 1800 s give three hooks, 3 + 3 = 6, with a full refill ahead.
        // Three days would give 432, but the cap of 10 holds, and the label shows MAX although the
        // seconds still read 600.
        using var fw = Hooks(3, 600);

        Away(fw, TimeSpan.FromSeconds(seconds));

        Assert.Equal(needle, fw.Profile.m_wNeedle);
        Assert.Equal(left, fw.Profile.m_wNeedleTime);
        Assert.Equal(label, fw.TopBarLabel("lure/Sprite/Label 2").Text);
    }

    [Fact]
    public void A_clock_set_back_an_hour_grants_no_hooks()
    {
        using var fw = Hooks(3, 600);
        // The clock itself is not moved. A reference time an hour ahead gives the same picture as
        // a clock set back, with a negative time gone by, which must neither add hooks nor stretch
        // the refill beyond 600 s.
        fw.Profile.m_wNeedleEndTimestamp = Now + Hour;
        fw.Profile.SaveNeedleTime();

        Away(fw, TimeSpan.Zero);
        Seconds(fw, 3);

        Assert.Equal(3, fw.Profile.m_wNeedle);
        Assert.InRange(fw.Profile.m_wNeedleTime, 590, 600);
    }

    // A cool-down of 10 s that ends 10 s from now.
    private static FrameworkTestHost CoolingDown(int index, TimeSpan left)
    {
        var fw = SharedPartsHost.Start();
        var p = fw.Profile;
        var coolDown = CoolDown.All[index];
        coolDown.SetSeconds(p, (long)left.TotalSeconds);
        // The seconds serve the ticks and the end time serves the recalculation, so both are set
        // before saving.
        SetEnd(p, index, Now + left);
        coolDown.Save(p);
        return fw;
    }

    private static void SetEnd(MyObject p, int index, DateTime end)
    {
        // The cases follow the order of CoolDown.All. An index past 7 would fall into the default
        // and set the wrong end time, so a new cool-down needs its own case here and its index in
        // CoolDowns.
        switch (index)
        {
            case 0: p.m_fFreeCoinEndTimestamp = end; break;
            case 1: p.m_wAdCoinEndTimestamp = end; break;
            case 2: p.m_wAdNeedleEndTimestamp = end; break;
            case 3: p.m_wAdFeedEndTimestamp = end; break;
            case 4: p.m_wAdStimeCapsuleEndTimestamp = end; break;
            case 5: p.m_wAdXpCapsuleEndTimestamp = end; break;
            case 6: p.m_wAdCoinCapsuleEndTimestamp = end; break;
            default: p.m_wAdMcoinEndTimestamp = end; break;
        }
    }

    public static TheoryData<int> CoolDowns() => new() { 0, 1, 2, 3, 4, 5, 6, 7 };

    [Theory]
    [MemberData(nameof(CoolDowns))]
    public void Each_cool_down_counts_to_its_end_and_stops_at_0(int index)
    {
        using var fw = CoolingDown(index, TimeSpan.FromSeconds(10));
        var coolDown = CoolDown.All[index];

        Seconds(fw, 2);
        // Two steps are 2.02 s, so 7.98 s are left, which reads as 7 or 8 depending on the
        // rounding.
        Assert.InRange(coolDown.Seconds(fw.Profile), 7, 8);

        Seconds(fw, 10);
        Assert.Equal(0, coolDown.Seconds(fw.Profile));
        // Further ticks at 0 must leave it there, as an unsigned field would wrap to a huge wait.
        Seconds(fw, 2);
        Assert.Equal(0, coolDown.Seconds(fw.Profile));
    }

    // time away, seconds left of a one-hour cool-down
    [Theory]
    [InlineData(60, 3540)]
    [InlineData(3600, 0)]
    [InlineData(3 * 86400, 0)]
    public void After_an_absence_a_cool_down_is_recomputed_from_its_end_time(int away, int left)
    {
        // Index 3 is the feed cool-down, the one read below.
        using var fw = CoolingDown(3, Hour);

        Away(fw, TimeSpan.FromSeconds(away));
        // The advertising cool-downs are recomputed 0.3 s after the resume.
        fw.Host.StepSeconds(0.4f);

        Assert.Equal(left, fw.Profile.m_wAdFeedTime);
        Assert.Equal(left, fw.Profile.LoadAdFeedTime());
    }

    [Fact]
    public void A_cool_down_longer_than_its_field_is_kept_at_the_field_maximum_instead_of_wrapping()
    {
        // Three days are 259200 s, more than the 65535 that the field holds. Cut down to 16 bits
        // that would be 62592, a wrong but believable wait, so the test asks for the maximum
        // itself.
        using var fw = CoolingDown(1, ThreeDays);

        fw.Screen().SetAdCoinAfterTime(Now);

        Assert.Equal(ushort.MaxValue, fw.Profile.m_wAdCoinTime);
    }

    [Fact]
    public void Before_the_clock_is_read_a_cool_down_keeps_its_stored_seconds()
    {
        using var fw = CoolingDown(1, TimeSpan.FromSeconds(100));
        fw.Clock.Advance(Hour);
        // The clock is an hour past the end by now, so a recalculation would give 0. The 100 below
        // shows that none is made while this flag says the time has not been read.
        QDTimeServer.m_isGetTimeServer = 0;

        fw.Screen().SetAdCoinAfterTime(Now);

        Assert.Equal(100, fw.Profile.m_wAdCoinTime);
    }

    [Fact]
    public void The_secret_window_closes_at_its_end_time()
    {
        using var fw = SharedPartsHost.Start(profile: p =>
        {
            p.m_flagOpenSecret = true;
            p.m_rewardGetNum = 3;
            p.m_wSecretOpenEndTimestamp = Now + TimeSpan.FromSeconds(3);
            p.m_wSecretOpenTime = 3;
            p.SaveSecretOpenTime();
        });

        Seconds(fw, 1);
        Assert.InRange(fw.Profile.m_wSecretOpenTime, 1, 2);
        Seconds(fw, 3);

        // Closing also clears the reward count and sets the window's seconds back to 600, ready
        // for the next opening, and the closed state is saved.
        Assert.False(fw.Profile.m_flagOpenSecret);
        Assert.Equal(0, fw.Profile.m_rewardGetNum);
        Assert.Equal(600, fw.Profile.m_wSecretOpenTime);
        Assert.False(fw.Profile.LoadFlagOpenSecret());
    }

    [Fact]
    public void The_boat_offer_clock_rests_at_0_on_a_screen_without_the_boat_and_counts_a_new_offer_again()
    {
        using var fw = SharedPartsHost.Start("Lobby", p =>
        {
            p.m_wflagAdBoat = false;
            p.m_wAdBoatEndTimestamp = Now + TimeSpan.FromSeconds(2);
            p.m_wAdBoatTime = 2;
            p.SaveAdBoatTime();
        });

        // Five steps run well past the two-second offer, so the later ones tick on a timer that is
        // already at 0.
        Seconds(fw, 5);
        Assert.Equal(0, fw.Profile.m_wAdBoatTime);

        // A new offer (as the lure effect starts one) is counted again, run out or not.
        var p = fw.Profile;
        // The seconds, the end time and the save go together: with the old end time left in place,
        // the new offer would count as already over.
        p.m_wAdBoatTime = 6;
        p.m_wAdBoatEndTimestamp = Now + TimeSpan.FromSeconds(6);
        p.SaveAdBoatTime();
        Seconds(fw, 2);
        Assert.InRange(fw.Profile.m_wAdBoatTime, 3, 5);
        Seconds(fw, 6);
        Assert.Equal(0, fw.Profile.m_wAdBoatTime);
        Assert.Equal(0, fw.Profile.LoadAdBoatTime());
    }

    [Fact]
    public void The_lure_effect_ends_when_its_time_runs_out()
    {
        using var fw = SharedPartsHost.Start(profile: p =>
        {
            p.m_wLureEffect = true;
            p.m_wLureEffectEndTimestamp = Now + TimeSpan.FromSeconds(2);
            p.m_wLureEffectTime = 2;
            p.SaveLureEffectTime();
        });

        // The effect lasts 2 s, and the extra steps show that it stays ended. The load below
        // proves that the end was saved too, so a restart does not bring the effect back.
        Seconds(fw, 4);

        Assert.False(fw.Profile.m_wLureEffect);
        Assert.Equal(0, fw.Profile.m_wLureEffectTime);
        Assert.False(fw.Profile.LoadLureEffect());
    }

    [Fact]
    public void The_special_buff_ends_at_its_end_date_and_one_with_a_date_that_is_not_one_ends_too()
    {
        using var fw = SharedPartsHost.Start(profile: p =>
        {
            p.m_isSpecialBuff = true;
            p.m_SpecialBuffType = eSpecialBuff.FreeNeedle;
            // In spite of its name this field holds the date on which the buff ends: set a minute
            // ahead, it leaves 59 to 60 s.
            p.m_szSpecialBuffNowDate = MyObject.DateText(Now + Minute);
            p.SaveSpecialBuffAll();
        });
        var screen = fw.Screen();

        screen.SetSpecialBuff(Now);
        Assert.True(fw.Profile.m_isSpecialBuff);
        Assert.InRange(fw.Profile.m_wSpecialBuffTime, 59, 60);

        Away(fw, Hour);
        Assert.False(fw.Profile.m_isSpecialBuff);
        // Max stands for no buff here, and the seconds go back to 300.
        Assert.Equal(eSpecialBuff.Max, fw.Profile.m_SpecialBuffType);
        Assert.Equal(300, fw.Profile.m_wSpecialBuffTime);

        fw.Profile.m_isSpecialBuff = true;
        // A date that cannot be parsed has to end the buff. Otherwise a damaged save would either
        // throw or leave the buff on with no end.
        fw.Profile.m_szSpecialBuffNowDate = "31/31/20xx";
        fw.Profile.SaveSpecialBuffAll();
        screen.SetSpecialBuff(Now);
        Assert.False(fw.Profile.m_isSpecialBuff);
    }

    [Fact]
    public void The_challenge_ends_at_0_and_holds_while_a_cast_is_in_flight()
    {
        using var fw = SharedPartsHost.Start(profile: p =>
        {
            p.m_flagChallenge = true;
            p.m_wChallengeTime = 2;
            p.m_wChallengeCount = 5;
            p.m_flagCasting = true;
        });

        // Three ticks would be enough to end a challenge of 2 s, so the unchanged 2 shows that the
        // cast holds the timer.
        Seconds(fw, 3);
        Assert.Equal(2, fw.Profile.m_wChallengeTime);

        fw.Profile.m_flagCasting = false;
        Seconds(fw, 3);
        Assert.False(fw.Profile.m_flagChallenge);
        // The count falls from 5 back to 1, its starting value, and not to 0.
        Assert.Equal(1, fw.Profile.m_wChallengeCount);
    }

    [Fact]
    public void The_duel_clock_runs_down_and_fails_the_duel_at_0()
    {
        using var fw = SharedPartsHost.Start("Fishing_multi", p =>
        {
            p.m_MultiGameState = eMultiGameState.Holding;
            p.m_wMultiTime = 2;
        });

        // Reaching 0 does not yet lose the duel. The tick after it does, so a duel with 2 s left
        // fails on the third tick.
        Seconds(fw, 2);
        Assert.Equal(0, fw.Profile.m_wMultiTime);
        Assert.Equal(eMultiGameState.Holding, fw.Profile.m_MultiGameState);

        Seconds(fw, 1);
        Assert.True(fw.Profile.m_isMultiGameOver);
        Assert.Equal(eMultiGameState.FinishFail, fw.Profile.m_MultiGameState);
    }

    [Fact]
    public void Tanks_without_a_growth_or_feed_time_grow_and_feed_at_once_instead_of_dividing_by_zero()
    {
        using var fw = SharedPartsHost.Start("Aqua");
        var tank = GlobalData.g_AquaTemplateMgr.GetTemplate(1)!;
        // The table is shared with the other tests, so its values are kept here and put back in
        // the finally block even if a check fails.
        var (grow, feed) = (tank.m_wGrothTime, tank.m_wFeedCoolTime);
        try
        {
            tank.m_wGrothTime = 0;
            tank.m_wFeedCoolTime = 0;
            var aqua = GlobalData.g_AquaSlotTemplateMgr;
            // The slot counts tanks from 0 and the table from 1, so tank 0 uses template 1. The
            // old 500 s must drop to 0 instead of being counted down.
            var slot = new AquaSlotTemplate { m_AquaID = 0, m_GrowTime = 500, m_CatchTime = MyObject.DateText(Now) };
            aqua.AddTemplate(slot);
            aqua.m_FeedBtnCoolTime[0] = 99;

            Seconds(fw, 2);

            Assert.Equal(0u, slot.m_GrowTime);
            Assert.True(slot.m_MaxMark);
            Assert.Equal(0u, aqua.m_FeedBtnCoolTime[0]);
        }
        finally
        {
            (tank.m_wGrothTime, tank.m_wFeedCoolTime) = (grow, feed);
        }
    }

    [Fact]
    public void A_fish_grows_once_its_tanks_growth_time_has_passed()
    {
        using var fw = SharedPartsHost.Start();
        var g = GlobalData.g_AquaTemplateMgr.GetTemplate(1)!.m_wGrothTime;
        // This guards the sums below: the fish must still be growing after two ticks, and g - 3
        // must not fall below zero.
        Assert.True(g > 10);
        var slot = new AquaSlotTemplate { m_AquaID = 0, m_GrowTime = g, m_CatchTime = MyObject.DateText(Now) };
        GlobalData.g_AquaSlotTemplateMgr.AddTemplate(slot);

        Seconds(fw, 2);
        Assert.InRange(slot.m_GrowTime, g - 3, g - 1);

        // With the two seconds before it, the absence goes past the growth time counted from the
        // catch date.
        Away(fw, TimeSpan.FromSeconds(g));
        Seconds(fw, 1);
        Assert.Equal(0u, slot.m_GrowTime);
        Assert.True(slot.m_MaxMark);
    }

    [Fact]
    public void A_pause_saves_the_timers_with_the_clock_time()
    {
        using var fw = Hooks(3, 321);
        fw.Profile.m_wAdCoinTime = 77;

        fw.Host.Pause(true);

        // The values are read before the resume, so it is the pause that saved them and not the
        // recalculation that follows.
        Assert.Equal(321, fw.Profile.LoadNeedleTime());
        Assert.Equal(77, fw.Profile.LoadAdCoinTime());
        Assert.Equal(MyObject.DateText(GameClock.TimeServer.m_TimeServerDateTime), fw.Profile.LoadAdCoinNowDate());
        fw.Host.Pause(false);
    }

    [Theory]
    [InlineData(true, false, "Reward_Complete")]
    [InlineData(false, true, "Show_Fail")]
    [InlineData(false, false, null)]
    public void A_resume_settles_a_pending_advertisement_once(bool rewarded, bool onScreen, string? settled)
    {
        using var fw = SharedPartsHost.Start();
        GlobalData.isAdRewarded = rewarded;
        // A rewarded video also counts as on screen, so the first row has both flags set and shows
        // that the reward wins over the failure.
        GlobalData.isADView = onScreen || rewarded;

        Away(fw, Minute);
        // The second absence would settle the advertisement again if the first had left a flag
        // set. Banner requests are filtered out below because they do not belong to the settling.
        Away(fw, Minute);

        Assert.Equal(settled is null ? [] : new[] { settled }, fw.Ads.Requests.Where(r => !r.StartsWith("BANNER")));
        Assert.False(GlobalData.isAdRewarded);
        Assert.False(GlobalData.isADView);
    }

    [Fact]
    public void A_resume_in_fishing_with_the_middle_banner_on_screen_asks_to_quit()
    {
        using var fw = SharedPartsHost.Start("Fishing");
        fw.Ads.m_isShowMiddleBanner = true;

        // The resume takes the banner away and puts the quit question in its place, so the banner
        // flag must be cleared as well.
        Away(fw, Minute);

        Assert.True(fw.Screen().m_pSelectPopup!.IsShown);
        Assert.Equal(UIBase.SelectPopupQuit, fw.Screen().m_pSelectPopup!.Kind);
        Assert.False(fw.Ads.m_isShowMiddleBanner);
    }

    // The stored refill seconds, read without touching the profile.
    private static int StoredNeedleSeconds(MyObject p) => SecurityPlayerPrefs.GetInt(p.m_szSaveNeedleTime, -1);

    // Between their stores the refill's seconds count in the profile; they are stored with a new hook and with the
    // pause, and a run that ends without storing them (a crash) works out the same seconds at its next start.
    [Fact]
    public void The_refill_seconds_count_in_the_profile_and_are_stored_with_a_new_hook_and_with_the_pause()
    {
        // The refill began 595 s ago with 5 s left, so the stored seconds and the reference time
        // agree and a recalculation does not jump.
        using var fw = Hooks(3, 5, referenceAgo: UIBase.NeedleRefillSeconds - 5);

        Seconds(fw, 3);
        Assert.Equal(2, fw.Profile.m_wNeedleTime);
        Assert.Equal("0:02", fw.TopBarLabel("lure/Sprite/Label 2").Text);
        // Three ticks have passed and the store still holds the 5 from the start: a tick changes
        // only the profile, and NeedleTimeUnstored marks the difference.
        Assert.Equal(5, StoredNeedleSeconds(fw.Profile));
        Assert.True(fw.Profile.NeedleTimeUnstored);

        // A screen of the same run carries on from the profile's seconds, not the older stored ones.
        fw.Screen().SetNeedle(Now, true);
        Assert.Equal(1, fw.Profile.m_wNeedleTime);

        // The pause stores them.
        fw.Host.Pause(true);
        Assert.Equal(1, StoredNeedleSeconds(fw.Profile));
        Assert.False(fw.Profile.NeedleTimeUnstored);
        fw.Host.Pause(false);

        // The hook at the end of the refill is stored with its new seconds.
        Seconds(fw, fw.Profile.m_wNeedleTime);
        Assert.Equal(4, fw.Profile.m_wNeedle);
        Assert.Equal(4, fw.Profile.LoadNeedle());
        Assert.Equal(UIBase.NeedleRefillSeconds, StoredNeedleSeconds(fw.Profile));
    }

    [Fact]
    public void A_run_that_ends_without_storing_the_seconds_starts_again_on_the_same_seconds()
    {
        // The refill is half over: 300 s gone and 300 s left.
        using var fw = Hooks(3, 300, referenceAgo: UIBase.NeedleRefillSeconds - 300);
        Seconds(fw, 20);
        var counted = fw.Profile.m_wNeedleTime;
        Assert.Equal(300, StoredNeedleSeconds(fw.Profile));

        // The next start reads the older stored seconds and works the refill out again from the reference time.
        fw.Profile.m_wNeedleTime = fw.Profile.LoadNeedleTime();
        fw.Screen().SetNeedle(Now, false);

        // Twenty ticks leave 280, while the clock has moved 20.2 s and leaves 279.8, so the two
        // may differ by one.
        Assert.InRange(fw.Profile.m_wNeedleTime, counted - 1, counted + 1);
        Assert.Equal(3, fw.Profile.m_wNeedle);
        Assert.Equal(fw.Profile.m_wNeedleTime, StoredNeedleSeconds(fw.Profile));
    }
}
