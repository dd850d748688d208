/*
 * Exercises the aquarium's rules without its screen: growth, feeding, cool-downs, sale prices,
 * tank bonuses, grade marks and extensions. Each test puts fish into the global slot manager with
 * Keep, calls AquaRules with the current time and reads the results back from the fish, the
 * manager or the returned reward. Growth and prices on a fish are refreshed by InitGrowTime, so
 * tests call it after changing a catch time or moving the clock. Time comes from the test host's
 * clock and moves on by Advance.
 */
using Engine.Diagnostics;
using Game.Core;
using Game.Core.Tables;
using Game.Screens.Economy.Aqua;
using Game.Tests.Framework;

namespace Game.Tests.Screens.Aqua;

/// <summary>Growth, feeding, prices, bonuses and marks of the kept fish, on the game clock of a test host.</summary>
public sealed class AquaRulesTests : IDisposable
{
    // Tank 1 of the shipped table: growth 7200 s, feed unit 1200 s, cool-down 1800 s, growth bonus 1, feed bonus 0.1.
    private const uint G = 7200, F = 1200, Cool = 1800;

    private readonly FrameworkTestHost _fw = new();

    public AquaRulesTests()
    {
        _fw.RegisterScene("Lobby");
        _fw.Start("Lobby");
        _fw.Host.Step();
        // The selected tank is global state, so it is set to the first tank, the one nearly all
        // the tests here use.
        GlobalData.g_AquaSlotTemplateMgr.m_SelectAquaID = 0;
    }

    public void Dispose() => _fw.Dispose();

    /// <summary>
    /// Read afresh on each use, so it follows every Advance of the test clock.
    /// </summary>
    private static DateTime Now => GameClock.TimeServer.GetTimeServer();

    /// <summary>
    /// Adds a fish caught at the given moment. Its growth left starts at the full 7200 s whatever
    /// the catch time, so an older fish counts as grown only after InitGrowTime has worked from the
    /// stamp.
    /// </summary>
    private static AquaSlotTemplate Keep(DateTime caught, ushort fish = 1, int tank = 0, int catchPrice = 100)
    {
        var slot = new AquaSlotTemplate
        {
            m_AquaID = tank, m_FishID = fish, m_CatchSellMoney = catchPrice, m_CatchTime = MyObject.DateText(caught),
            m_GrowTime = G,
        };
        GlobalData.g_AquaSlotTemplateMgr.AddTemplate(slot);
        return slot;
    }

    private static int Coin(ushort fish) => GlobalData.g_FishTemplateMgr.GetTemplate(fish)!.m_nCoin;

    // seconds since the catch (negative: a catch time ahead of the clock), growth left, grown
    [Theory]
    [InlineData(G - 1, 1u, false)]
    [InlineData(G, 0u, true)]
    [InlineData(G + 1, 0u, true)]
    [InlineData(0, G, false)]
    [InlineData(-3600, G, false)]
    [InlineData(-200L * 365 * 86400, G, false)]
    public void Growth_follows_the_catch_moment_and_a_catch_ahead_of_the_clock_has_only_just_started(long ago, uint left, bool grown)
    {
        // A negative value puts the catch in the future. The last row, 200 years ahead, is about
        // 6.3 billion seconds, more than 32 bits can hold, and must still give the full 7200 s.
        var fish = Keep(Now.AddSeconds(-ago));

        AquaRules.InitGrowTime(0, Now);

        Assert.Equal(left, fish.m_GrowTime);
        Assert.Equal(grown, fish.m_MaxMark);
    }

    // feedings, feed credit, feed bonus in feedings counted
    [Theory]
    [InlineData(0, 0u, 0)]
    [InlineData(1, F, 1)]
    [InlineData(3, 3 * F, 3)]
    [InlineData(5, 5 * F, 5)]
    [InlineData(6, 5 * F, 5)]
    public void Each_feeding_adds_one_unit_of_credit_up_to_five_and_the_bonus_counts_them(int feedings, uint credit, int counted)
    {
        var aqua = GlobalData.g_AquaSlotTemplateMgr;
        aqua.m_FishFood = 10;
        var fish = Keep(Now);

        // The sixth feeding is still accepted and uses up food, although the credit stays at five
        // units, 6000 s.
        for (var i = 0; i < feedings; i++) Assert.True(AquaRules.Feed(0, free: false, Now));

        Assert.Equal(credit, fish.m_GetFeed);
        // The product is cut down to whole coins, and the multiplier is formed in float as 0.1
        // times the count; another order of calculation could differ by a coin.
        Assert.Equal((int)(Coin(1) * (0.1f * counted)), fish.m_ExtFeedMoney);
        Assert.Equal(10 - feedings, aqua.m_FishFood);
        // The remaining food must also appear in the stored slot data, which shows that a feeding
        // is saved and not only held in memory.
        Assert.Contains(";" + (10 - feedings) + ";", SecurityPlayerPrefs.GetString("AquaSlotData", ""));
    }

    [Fact]
    public void Six_feedings_finish_a_fish_that_had_under_six_units_of_growth_left()
    {
        GlobalData.g_AquaSlotTemplateMgr.m_FishFood = 10;
        // Caught 1200 s ago, the fish has 6000 s of growth left, exactly what five units of 1200 s
        // cover.
        var fish = Keep(Now.AddSeconds(-(G - 5 * F)));
        AquaRules.InitGrowTime(0, Now);

        for (var i = 0; i < 5; i++) AquaRules.Feed(0, free: false, Now);

        Assert.Equal(0, fish.GrowTime);
        Assert.Equal(0u, fish.m_GrowTime);
    }

    [Fact]
    public void A_growing_fish_sells_for_its_catch_price_and_feed_bonus_and_one_second_after_growing_for_the_growth_bonus_too()
    {
        // One second of growth left after the credit of two feedings.
        var fish = Keep(Now.AddSeconds(-(G - 1 - 2 * F)), catchPrice: 150);
        // The credit is set directly to 2400 s without feeding. With 4799 s passed, 2401 s of
        // growth remain, so one second is left after the credit.
        fish.m_GetFeed = 2 * F;
        AquaRules.InitGrowTime(0, Now);
        var feedBonus = (int)(Coin(1) * (0.1f * 2));

        Assert.True(fish.GrowTime > 0);
        Assert.Equal(150 + feedBonus, fish.m_CurrentSellMoney);
        // The maximum price is the catch price plus the growth bonus; the feed bonus is not part
        // of it.
        Assert.Equal(150 + (int)(1f * Coin(1)), fish.m_MaxSellMoney);

        // This single second closes the gap between growth left and credit, and the growth bonus
        // joins the sale price.
        _fw.Clock.Advance(TimeSpan.FromSeconds(1));
        AquaRules.InitGrowTime(0, Now);

        Assert.Equal(150 + feedBonus + (int)(1f * Coin(1)), fish.m_CurrentSellMoney);
        // Finished by feeding, it carries the maximum mark only from the next growth step: no experience yet.
        Assert.Equal(new AquaRules.SaleReward(fish.m_CurrentSellMoney, 0, 0), AquaRules.SellOne(fish));
    }

    [Fact]
    public void Selling_all_pays_no_experience_and_selling_the_grown_pays_both_for_the_grown_only()
    {
        var grown = Keep(Now.AddSeconds(-G));
        var growing = Keep(Now);
        AquaRules.InitGrowTime(0, Now);
        var list = GlobalData.g_AquaSlotTemplateMgr.GetAquaList(0);

        var all = AquaRules.SellAll(list);
        // The same list is priced twice, so SellAll must leave the fish in it; these calls only
        // work out a reward.
        var ripe = AquaRules.SellGrown(list);

        Assert.Equal(grown.m_CurrentSellMoney + growing.m_CurrentSellMoney, all.Coins);
        Assert.Equal(0, all.Experience);
        Assert.Equal(1, all.QuestCounts);
        // Experience equals the coins of the grown fish, and the growing fish adds to neither.
        Assert.Equal(new AquaRules.SaleReward(grown.m_CurrentSellMoney, grown.m_CurrentSellMoney, 1), ripe);
    }

    [Fact]
    public void A_free_feeding_starts_its_cool_down_at_once_so_a_second_within_a_minute_is_not_free()
    {
        var aqua = GlobalData.g_AquaSlotTemplateMgr;
        aqua.m_FishFood = 0;
        Keep(Now);

        // A free feeding needs no food in stock, which is why the food is set to zero first.
        Assert.True(AquaRules.Feed(0, free: true, Now));
        _fw.Clock.Advance(TimeSpan.FromSeconds(30));

        Assert.Equal(Cool, aqua.m_FeedBtnCoolTime[0]);
        Assert.False(AquaRules.Feed(0, free: true, Now));
        // Still one unit, so the refused feeding gave no credit; 30 s after the first, 1770 s of
        // the cool-down remain.
        Assert.Equal(F, aqua.GetAquaList(0)[0].m_GetFeed);
        Assert.Equal(Cool - 30, AquaRules.FeedCoolDownLeft(0, Now));

        // Worked out from the stamp again, as a screen does when it opens.
        aqua.m_FeedBtnCoolTime[0] = 0;
        AquaRules.RefreshFeedCoolDowns(Now);
        Assert.Equal(Cool - 30, aqua.m_FeedBtnCoolTime[0]);
        // Now 1830 s after the stamp, past the 1800 s cool-down, so a free feeding is accepted
        // again.
        _fw.Clock.Advance(TimeSpan.FromSeconds(Cool));
        Assert.True(AquaRules.Feed(0, free: true, Now));
    }

    [Theory]
    [InlineData("01/01/0001 00:00:00")]
    [InlineData("garbage")]
    public void The_starting_stamp_or_an_unreadable_one_reads_as_never_fed(string stamp)
    {
        GlobalData.g_AquaSlotTemplateMgr.m_FeedBtnCoolTimeDate[0] = stamp;

        Assert.Equal(0u, AquaRules.FeedCoolDownLeft(0, Now));
    }

    [Fact]
    public void A_stamp_ahead_of_the_clock_counts_as_just_fed()
    {
        GlobalData.g_AquaSlotTemplateMgr.m_FeedBtnCoolTimeDate[0] = MyObject.DateText(Now.AddDays(3));

        // The wait is capped at one full cool-down of 1800 s; otherwise a clock set back would
        // block free feeding for days.
        Assert.Equal(Cool, AquaRules.FeedCoolDownLeft(0, Now));
    }

    // owned tanks (indexes), yards, the bonus entries rod, reel, lure, line, and the texts of tanks 2-5
    [Theory]
    [InlineData("", false, "0,0,0,0")]
    [InlineData("1", false, "0,0,20,0")]
    [InlineData("2", false, "80,0,0,0")]
    [InlineData("3", false, "0,0,0,150")]
    [InlineData("4", false, "0,50,0,0")]
    [InlineData("1,2,3,4", true, "80,50,20,150")]
    public void Each_owned_tank_gives_its_one_bonus(string owned, bool yards, string buffs)
    {
        var aqua = GlobalData.g_AquaSlotTemplateMgr;
        // Indexes count from zero, so 1 is the second tank. The empty row adds none and leaves all
        // four bonuses at zero.
        foreach (var i in owned.Split(',', StringSplitOptions.RemoveEmptyEntries)) aqua.m_ActiveAqua[int.Parse(i)] = true;
        var p = _fw.Profile;
        p.m_flagUSAUnit = yards;

        aqua.SetAquaBuff();

        Assert.Equal(buffs, string.Join(",", aqua.m_AquaBuff));
        // The texts are checked in every row, owned or not, because they describe what a tank
        // would give. Only the line length depends on the unit: 150 m is about 164.04 yards, shown
        // as 164.
        Assert.Equal("", AquaRules.BonusText(0, p));
        Assert.Equal(Ui(58) + "20%", AquaRules.BonusText(1, p));
        Assert.Equal(Ui(59) + "80", AquaRules.BonusText(2, p));
        Assert.Equal(Ui(53) + (yards ? "164yd" : "150m"), AquaRules.BonusText(3, p));
        Assert.Equal(Ui(60) + "50%", AquaRules.BonusText(4, p));
    }

    /// <summary>
    /// Ten metres are about 10.94 yards, so rounding to nearest would show 11.
    /// </summary>
    [Fact]
    public void A_line_bonus_of_ten_metres_reads_ten_yards_cut_down() => Assert.Equal("10yd", AquaRules.LineBonus(10, yards: true));

    private static string Ui(ushort id) => GlobalData.g_UITemplateMgr.GetTemplate(id, SingleTon.MyChar.m_wLanguage);

    [Theory]
    [InlineData(10, false, AquaGradeMark.Boss)]
    [InlineData(120, true, AquaGradeMark.Boss)]
    [InlineData(11, false, AquaGradeMark.Challenge)]
    [InlineData(121, false, AquaGradeMark.Challenge)]
    [InlineData(12, true, AquaGradeMark.Special)]
    [InlineData(12, false, AquaGradeMark.None)]
    [InlineData(0, false, AquaGradeMark.None)]
    [InlineData(131, false, AquaGradeMark.None)]
    public void Grade_marks_follow_the_fish_id_then_the_special_flag(ushort fish, bool special, AquaGradeMark mark) =>
        Assert.Equal(mark, AquaRules.GradeMark(fish, special));

    [Theory]
    [InlineData(10, true, true)]
    [InlineData(12, false, false)]
    [InlineData(18, false, false)]
    [InlineData(20, false, false)]
    public void A_tank_grows_two_slots_at_a_time_to_twenty_the_first_step_for_a_video(int capacity, bool video, bool _)
    {
        // Growing is allowed below twenty slots, so 18 may still take its last step to 20. Only
        // the starting capacity of 10 asks for a video.
        Assert.Equal(capacity < 20, AquaRules.CanExtend(capacity));
        Assert.Equal(video, AquaRules.ExtensionNeedsVideo(capacity));
    }

    [Fact]
    public void A_tank_record_of_zeros_is_named_once_and_reads_as_grown_no_credit_and_no_cool_down()
    {
        // Zeros would make a divisor or a time limit of nothing, so growth, feeding and cool-down
        // must each cope with them.
        var record = AquaRules.Tank(0)!;
        (record.m_wGrothTime, record.m_wFeedTime, record.m_wFeedCoolTime) = (0, 0, 0);
        using var log = Log.Capture();

        GlobalData.g_AquaTemplateMgr.CheckRecords();
        var fish = Keep(Now);
        AquaRules.InitGrowTime(0, Now);
        AquaRules.Feed(0, free: true, Now);

        // The capture began before CheckRecords and covers the feeding too, so the later calls may
        // not repeat the warning.
        Assert.Equal(1, log.Count(LogLevel.Warning));
        Assert.True(fish.m_MaxMark);
        Assert.Equal(0u, fish.m_GetFeed);
        Assert.Equal(0, fish.m_ExtFeedMoney);
        Assert.Equal(0u, AquaRules.FeedCoolDownLeft(0, Now));
        // With no cool-down length, a second free feeding at the same moment is accepted.
        Assert.True(AquaRules.Feed(0, free: true, Now));
    }
}
