/*
 * Drives the timed offers and the quest counter through GlobalData's static methods, and checks
 * both the shared profile in memory and the stored settings. Each test creates a ProfileTestHost,
 * stores the values it needs and then runs Init, which reads them into SingleTon.MyChar. The offer
 * tests advance the host's clock, or set an end time relative to host.Now, then run a check and
 * look at what it opened and where it moved the end time. The quest tests put a single quest in
 * the global table and feed actions to QuestCountUp.
 */
using Game.Core;
using Game.Core.Tables;

namespace Game.Tests.Core;

public sealed class OfferAndQuestTests
{
    private static readonly TimeSpan BigSalePeriod = TimeSpan.FromHours(36);
    /// <summary>
    /// Five hours is 18,000 seconds, the period behind the numbers in the theories below.
    /// </summary>
    private static readonly TimeSpan SecretPeriod = TimeSpan.FromHours(5);

    /// <summary>
    /// The level goes into the store before Init, so the profile gets it by loading. A second call
    /// in the same test reloads the profile at another level.
    /// </summary>
    private static MyObject ProfileAtLevel(ushort level)
    {
        SecurityPlayerPrefs.SetInt("Level", level);
        var p = SingleTon.MyChar;
        p.Init();
        return p;
    }

    /// <summary>
    /// Reads the stored copy, not the profile's field. DateTime.MinValue comes back when nothing
    /// was saved under the key.
    /// </summary>
    private static DateTime StoredEnd(string key) => MyObject.ReadTimestamp(key + "EndTime", DateTime.MinValue);

    [Fact]
    public void The_big_sale_never_opens_on_its_first_check_then_opens_once_in_its_window()
    {
        using var host = new ProfileTestHost();
        var p = ProfileAtLevel(20);

        // The first check only starts the cycle: it sets and stores the check mark and puts the
        // end time one period ahead, so the sale stays closed.
        Assert.False(GlobalData.BigSale());
        Assert.Equal((1, 0), (p.NewPushBigSaleCheck, p.BigSaleChance));
        Assert.Equal(1, SecurityPlayerPrefs.GetInt("NewPushBigSaleCheck", 0));
        Assert.Equal(host.Now + BigSalePeriod, p.BigSaleChancePushEndTime);

        // 36 h 30 min later: 30 minutes past the end time.
        host.Clock.Advance(BigSalePeriod + TimeSpan.FromMinutes(30));
        Assert.True(GlobalData.BigSale());
        Assert.Equal(1, p.BigSaleChance);
        Assert.Equal(1, SecurityPlayerPrefs.GetInt("BigSaleChance", -1));
        // The 30 minutes of lateness are added to the period, so the next end time is 36 h 30 min
        // from now.
        Assert.Equal(host.Now + TimeSpan.FromMinutes(30) + BigSalePeriod, p.BigSaleChancePushEndTime);
        Assert.Equal(p.BigSaleChancePushEndTime, StoredEnd("BigSaleChancePushTime"));

        // A minute later the end time is ahead again: outside every window.
        host.Clock.Advance(TimeSpan.FromMinutes(1));
        // The end time is now 36 h 29 min ahead. The check closes the sale in memory and in the
        // store, and sets the end time to exactly one period from now.
        Assert.False(GlobalData.BigSale());
        Assert.Equal(0, p.BigSaleChance);
        Assert.Equal(0, SecurityPlayerPrefs.GetInt("BigSaleChance", -1));
        Assert.Equal(host.Now + BigSalePeriod, p.BigSaleChancePushEndTime);

        // The state survives a reload.
        p.Init();
        Assert.Equal((1, host.Now + BigSalePeriod), (p.NewPushBigSaleCheck, p.BigSaleChancePushEndTime));
    }

    [Theory]
    [InlineData(12, 0)]
    [InlineData(46, 0)]
    [InlineData(20, 1)]
    public void The_big_sale_is_closed_to_other_levels_and_to_buyers_and_changes_nothing(int level, int inAppBuy)
    {
        using var host = new ProfileTestHost();
        SecurityPlayerPrefs.SetInt("InAppBuyKey", inAppBuy);
        var p = ProfileAtLevel((ushort)level);
        var end = p.BigSaleChancePushEndTime;
        host.Clock.Advance(TimeSpan.FromMinutes(10));

        // An eligible profile's first check returns false too, so the result alone proves little.
        // The unchanged end time and the unset check mark show that the gate stopped both calls
        // before a cycle began.
        Assert.False(GlobalData.BigSale());
        Assert.False(GlobalData.BigSale());

        Assert.Equal((end, 0), (p.BigSaleChancePushEndTime, p.NewPushBigSaleCheck));
        Assert.Equal(DateTime.MinValue, StoredEnd("BigSaleChancePushTime"));
        // The fallback is -1, so this result means the key was never written; a stored 0 would
        // fail.
        Assert.Equal(-1, SecurityPlayerPrefs.GetInt("NewPushBigSaleCheck", -1));
    }

    [Fact]
    public void The_secret_event_needs_level_10_and_opens_on_a_return_one_period_later()
    {
        using var host = new ProfileTestHost();
        var p = ProfileAtLevel(9);
        // Below level 10 the check mark is not set, so the first call at level 10 still counts as
        // a first check and opens nothing.
        Assert.False(GlobalData.SecretEvent());
        Assert.Equal(0, p.NewPushSecretCheck);

        p = ProfileAtLevel(10);
        Assert.False(GlobalData.SecretEvent());
        Assert.Equal(host.Now + SecretPeriod, p.SecretEventPushEndTime);

        // This lands 5 h 20 min (19,200 s) after the end time, inside the second window of 18,000
        // to 21,600 s.
        host.Clock.Advance(SecretPeriod + TimeSpan.FromHours(5) + TimeSpan.FromMinutes(20));
        Assert.True(GlobalData.SecretEvent());
        Assert.Equal(1, SecurityPlayerPrefs.GetInt("SecretEvent", -1));
        // More than a period past the end time: the next end is one period from now.
        Assert.Equal(host.Now + SecretPeriod, p.SecretEventPushEndTime);
    }

    [Theory]
    // seconds since the end time, whether a closed offer opens
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(1800, true)]
    [InlineData(3600, true)]
    [InlineData(3601, false)]
    [InlineData(17999, false)]
    [InlineData(18000, true)]
    [InlineData(21600, true)]
    [InlineData(21601, false)]
    [InlineData(40000, false)]
    public void The_secret_event_opens_within_an_hour_of_its_end_time_or_of_one_period_later(int seconds, bool opens)
    {
        using var host = new ProfileTestHost();
        var p = ProfileAtLevel(10);
        // With the mark already set, the call skips the first-check step and compares the clock
        // with the end time set below.
        p.NewPushSecretCheck = 1;
        p.SecretEventPushEndTime = host.Now.AddSeconds(-seconds);

        Assert.Equal(opens, GlobalData.SecretEvent());
        Assert.Equal(opens ? 1 : 0, p.SecretEvent);

        // Already open: inside a window it stays open without being reported again.
        p.SecretEvent = 1;
        // The check above moved the end time, so it must be put back before the same distance can
        // be tested again.
        p.SecretEventPushEndTime = host.Now.AddSeconds(-seconds);
        // True is returned only when the event goes from closed to open, so the field tells
        // whether it is still open. Outside a window the check closes it.
        Assert.False(GlobalData.SecretEvent());
        Assert.Equal(opens ? 1 : 0, p.SecretEvent);
    }

    [Theory]
    // seconds since the end time, seconds from now to the new end time
    [InlineData(-100, 18000)]
    [InlineData(0, 18000)]
    [InlineData(1800, 19800)]
    [InlineData(17999, 35999)]
    [InlineData(18000, 18000)]
    [InlineData(90000, 18000)]
    public void Every_check_moves_the_end_time_on(int seconds, int nextIn)
    {
        using var host = new ProfileTestHost();
        var p = ProfileAtLevel(10);
        p.NewPushSecretCheck = 1;
        p.SecretEventPushEndTime = host.Now.AddSeconds(-seconds);

        GlobalData.SecretEvent();

        // From 0 up to just under one period, the seconds since the end time are added to the
        // period: 1,800 gives 19,800. Before the end time, or a full period or more after it, the
        // result is a plain 18,000.
        Assert.Equal(host.Now.AddSeconds(nextIn), p.SecretEventPushEndTime);
        Assert.Equal(p.SecretEventPushEndTime, StoredEnd("SecretEventPushTime"));
    }

    [Fact]
    public void The_bonus_experience_gift_has_no_gate_and_a_12_hour_period()
    {
        using var host = new ProfileTestHost();
        var p = ProfileAtLevel(1);
        Assert.False(GlobalData.BonusXpGive());
        Assert.Equal(1, SecurityPlayerPrefs.GetInt("NewPushCheck", 0));
        host.Clock.Advance(TimeSpan.FromHours(12) + TimeSpan.FromMinutes(10));
        Assert.True(GlobalData.BonusXpGive());
        Assert.Equal(1, SecurityPlayerPrefs.GetInt("BonusXpObtention", 0));
        Assert.Equal(host.Now + TimeSpan.FromMinutes(10) + TimeSpan.FromHours(12), p.BonusXpPushEndTime);
    }

    /// <summary>The quest table holds one quest, the profile's current one.</summary>
    private static MyObject WithQuest(byte type, ushort rarity, byte goal)
    {
        // The table and the stored quest id must be in place before Init loads the profile.
        GlobalData.g_QuestTemplateMgr = new QuestTemplateMgr();
        GlobalData.g_QuestTemplateMgr.AddTItem(new QuestTemplate { QuestID = 7, Type = type, Rairity = rarity, Count = goal });
        SecurityPlayerPrefs.SetInt("Quest", 7);
        var p = SingleTon.MyChar;
        p.Init();
        return p;
    }

    /// <summary>
    /// In these rows filter 345 admits numbers 3 to 5 and filter 4 admits 4 alone. Filter 6 goes by
    /// the special fish flag: number 1 counts with it, number 6 does not without it. Kind 7 counts
    /// whatever the filter and number.
    /// </summary>
    [Theory]
    // quest kind, rarity filter, action kind, number, special fish, counted
    [InlineData(0, 0, 0, 1, false, true)]
    [InlineData(0, 0, 0, 5, false, true)]
    [InlineData(0, 345, 0, 2, false, false)]
    [InlineData(0, 345, 0, 3, false, true)]
    [InlineData(0, 345, 0, 5, false, true)]
    [InlineData(0, 345, 0, 6, false, false)]
    [InlineData(0, 6, 0, 1, true, true)]
    [InlineData(0, 6, 0, 6, false, false)]
    [InlineData(0, 4, 0, 4, false, true)]
    [InlineData(0, 4, 0, 3, false, false)]
    [InlineData(0, 4, 0, 5, true, false)]
    [InlineData(7, 0, 7, 99, false, true)]
    [InlineData(7, 3, 7, 0, false, true)]
    [InlineData(7, 0, 0, 1, false, false)]
    [InlineData(0, 0, 2, 0, false, false)]
    public void A_quest_counts_actions_of_its_kind_that_pass_its_rarity_filter(
        int kind, int rarity, int action, int number, bool special, bool counted)
    {
        using var host = new ProfileTestHost();
        var p = WithQuest((byte)kind, (ushort)rarity, 3);
        p.m_isSpecialFish = special;

        GlobalData.QuestCountUp(action, number);

        Assert.Equal(counted ? 1 : 0, p.m_QuestCount);
        Assert.Equal(kind, GlobalData.m_pQuestTemplate!.Type);
        // An action that is not counted still saves: the stored count is 0 rather than the
        // fallback -1, and the flag is the text "False" rather than empty.
        Assert.Equal((7, counted ? 1 : 0, "False"), (SecurityPlayerPrefs.GetInt("Quest", 0),
            SecurityPlayerPrefs.GetInt("QuestCount", -1), SecurityPlayerPrefs.GetString("FinishQuest", "")));
    }

    [Fact]
    public void A_quest_stops_counting_at_its_goal_and_is_then_finished()
    {
        using var host = new ProfileTestHost();
        var p = WithQuest(0, 345, 3);
        // Number 2 fails the filter, then 3 and 4 bring the count to 2, one short of the goal.
        GlobalData.QuestCountUp(0, 2);
        GlobalData.QuestCountUp(0, 3);
        GlobalData.QuestCountUp(0, 4);
        Assert.False(p.m_finishQuest);
        GlobalData.QuestCountUp(0, 5);
        Assert.Equal((3, true), (p.m_QuestCount, p.m_finishQuest));
        GlobalData.QuestCountUp(0, 5);
        Assert.Equal((3, true), (p.m_QuestCount, p.m_finishQuest));
        Assert.Equal((3, true), (SecurityPlayerPrefs.GetInt("QuestCount", -1), SecurityPlayerPrefs.GetBool("FinishQuest", false)));
    }

    [Fact]
    public void Without_a_quest_record_nothing_is_counted_or_saved()
    {
        using var host = new ProfileTestHost();
        var p = WithQuest(0, 0, 3);
        // Only the id in memory changes, and no table entry has it. The stored id staying 7 and
        // the count staying at the fallback show that nothing was written.
        p.m_QuestID = 99;

        GlobalData.QuestCountUp(0, 1);

        Assert.Equal(0, p.m_QuestCount);
        Assert.Null(GlobalData.m_pQuestTemplate);
        Assert.Equal((7, -1), (SecurityPlayerPrefs.GetInt("Quest", 0), SecurityPlayerPrefs.GetInt("QuestCount", -1)));
    }

    /// <summary>
    /// A minimal screen that counts label refreshes; the other interface members are empty because
    /// these tests look only at the label.
    /// </summary>
    private sealed class QuestLabelScreen : Engine.Core.Behaviour, IUIBase, IQuestLabelScreen
    {
        public int Refreshes;
        public void SetQuestLabel() => Refreshes++;
        public void OnUIItemEventResult(Engine.Core.GameObject pObject) { }
        public void OnUIAquaEventResult(Engine.Core.GameObject pObject, eAquaSlotType type) { }
        public void OnUIFishBookEventResult(Engine.Core.GameObject pObject) { }
        public void OnUITreasureBookEventResult(Engine.Core.GameObject pObject) { }
    }

    [Theory]
    [InlineData("Fishing", 2)]
    [InlineData("Lobby", 0)]
    public void On_the_fishing_screen_every_count_refreshes_its_quest_label(string scene, int refreshes)
    {
        using var host = new ProfileTestHost();
        var p = WithQuest(0, 0, 3);
        var screen = new Engine.Core.GameObject("Screen").AddComponent<QuestLabelScreen>();
        p.m_pUI = screen;
        p.m_szSceneName = scene;

        GlobalData.QuestCountUp(0, 1);
        // Kind 5 does not match the quest's kind 0, so this action is not counted, yet it
        // refreshes the label too.
        GlobalData.QuestCountUp(5, 0);

        Assert.Equal(refreshes, screen.Refreshes);
    }
}
