/*
 * Tests the achievement rules, the offers' time windows and the purchase at a reduced price,
 * mostly at the values where the answer changes. Achievement rules are asked directly for a
 * profile edited in memory, while the score posting is observed through a real lobby start. The
 * offer tests share OpenOffer, which fixes the level and gear so that the pieces to upgrade are
 * known. Counters kept in the profile then limit how often an offer may show.
 */
using Game.Core;
using Game.Screens.Hub.Lobby;
using Game.Tests.Framework;
using static Game.Tests.Screens.Lobby.LobbyDriver;

namespace Game.Tests.Screens.Lobby;

/// <summary>The achievement pass of a lobby start, the offers' windows and counts, and the one-chance purchase.</summary>
public sealed class LobbyOfferAndAchievementTests
{
    /// <summary>
    /// Every ten levels earn one row up to the eighth: level 35 gives 3, and level 90 would give 9
    /// but stops at 8.
    /// </summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(35, 3)]
    [InlineData(90, 8)]
    public void Level_rows_stop_at_eight(int level, int rows)
    {
        using var fw = new FrameworkTestHost();
        Open(fw);
        fw.Profile.m_wLevel = (ushort)level;
        Assert.Equal(AchievementPass.LevelRows.Take(rows), AchievementPass.Earned(fw.Profile).Where(k => AchievementPass.LevelRows.Contains(k)));
    }

    /// <summary>
    /// Either record is enough: a catch count above zero, or a book stage above zero with a count
    /// of 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(2, 0, true)]
    [InlineData(0, 1, true)]
    [InlineData(0, 0, false)]
    public void A_first_catch_is_reported_whenever_the_fish_counts_as_caught(int count, int bookStage, bool reported)
    {
        using var fw = new FrameworkTestHost();
        Open(fw);
        var p = fw.Profile;
        p.m_wFishCount[9] = (ushort)count;
        p.m_wFishBookCount[9] = (ushort)bookStage;
        Assert.Equal(reported, AchievementPass.Earned(p).Contains("Achievement11"));
    }

    [Fact]
    public void A_short_fish_table_counts_missing_fish_as_not_caught()
    {
        using var fw = new FrameworkTestHost();
        Open(fw);
        var p = fw.Profile;
        // Tables of 20 entries are shorter than the fish the rules ask about, so reading past the
        // end must mean "not caught" and must not throw. The comparison covers the whole result,
        // so no other achievement may slip in.
        p.m_wFishCount = new ushort[20];
        p.m_wFishBookCount = new ushort[20];
        p.m_wFishCount[9] = 1;
        p.m_flagBookReward = [true];
        Assert.Equal(["Achievement11", "Achievement16"], AchievementPass.Earned(p));
    }

    /// <summary>
    /// Both limits are inclusive, at 50 duel points and 10,000 ranking points, and the duel row
    /// comes first in the result.
    /// </summary>
    [Theory]
    [InlineData(49u, 9_999u, new string[0])]
    [InlineData(50u, 10_000u, new[] { "Achievement34", "Achievement21" })]
    public void Point_rows_start_at_their_thresholds(uint duel, uint ranking, string[] keys)
    {
        using var fw = new FrameworkTestHost();
        Open(fw);
        fw.Profile.m_dwMultiRankingPoint = duel;
        fw.Profile.m_dwRankingPoint = ranking;
        Assert.Equal(keys, AchievementPass.Earned(fw.Profile).Where(k => k is "Achievement34" or "Achievement21"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_lobby_start_reports_and_posts_both_scores_only_signed_in(bool signedIn)
    {
        using var fw = new FrameworkTestHost();
        // The sign-in state is set before Open because the achievement pass runs as the lobby
        // starts.
        fw.Store.Authenticated = signedIn;
        Open(fw, p => { p.m_wLevel = 20; p.SaveLevel(); });
        Assert.Contains(fw.Store.Reports, r => r.Id == "Achievement02" && r.Progress == 100.0);
        // Open loads the lobby twice and each start may post, so the last pair is the one
        // compared. When signed out the list must be empty.
        Assert.Equal(signedIn ? ["Achievement39", "Achievement38"] : [], fw.Store.Scores.TakeLast(2).Select(s => s.Board));
    }

    /// <summary>
    /// The end is exclusive: 23 hours still run, exactly 24 have run out. An empty or unreadable
    /// start counts as run out, and so does one lying two hours ahead.
    /// </summary>
    [Theory]
    [InlineData("", 0, true)]
    [InlineData("12/30/2026 09:00:00", 23, false)]
    [InlineData("12/30/2026 09:00:00", 24, true)]
    [InlineData("12/30/2026 09:00:00", -2, true)]
    [InlineData("not a date", 1, true)]
    [InlineData("2026-12-30 09:00:00", 3, false)]
    public void The_premium_window_runs_24_hours_and_an_unreadable_or_future_start_has_run_out(string stored, int hoursLater, bool expired)
    {
        var now = new DateTime(2026, 12, 30, 9, 0, 0, DateTimeKind.Local).AddHours(hoursLater);
        Assert.Equal(expired, PremiumWindow.Expired(stored, now));
    }

    /// <summary>
    /// The brackets rise in steps of ten levels, and a target of 0 at level 60 stands for no offer.
    /// </summary>
    [Theory]
    [InlineData(15, 3)]
    [InlineData(25, 6)]
    [InlineData(35, 9)]
    [InlineData(45, 10)]
    [InlineData(55, 11)]
    [InlineData(60, 0)]
    public void Each_level_bracket_offers_its_level(int level, int target) =>
        Assert.Equal(target, LobbyUI.OneChanceBracket(level).Target);

    private static LobbyUI OpenOffer(FrameworkTestHost fw, int level, uint coins)
    {
        var lobby = Open(fw, p =>
        {
            p.m_wLevel = (ushort)level;
            p.SaveLevel();
            (p.m_wRod, p.m_wReel, p.m_wLure, p.m_wLine) = (1002, 2003, 3005, 4001);
            p.SaveRod(); p.SaveReel(); p.SaveLure(); p.SaveLine();
            p.m_dwMoney = coins;
            p.SaveMoney();
        });
        lobby.OpenOneChancePopup();
        return lobby;
    }

    [Fact]
    public void The_one_chance_offer_counts_every_piece_up_to_the_target_at_seventy_percent()
    {
        using var fw = new FrameworkTestHost();
        var lobby = OpenOffer(fw, 15, 0);
        var items = GlobalData.g_ItemTemplateMgr;
        Assert.True(lobby.OneChancePopupOpen);
        // Against a target of 3 the rod needs one step and the line two, while the reel is already
        // there and the lure beyond it counts as 0, not as a negative number.
        Assert.Equal((1, 0, 0, 2), (lobby.UpgradeRodNum, lobby.UpgradeReelNum, lobby.UpgradeLureNum, lobby.UpgradeLineNum));
        var total = items.GetTemplate(1003)!.m_dwCost + items.GetTemplate(4002)!.m_dwCost + items.GetTemplate(4003)!.m_dwCost;
        // The discount is multiplied as a float and the fraction cut off. The same expression is
        // used here, since another order or type could differ by one coin.
        Assert.Equal((uint)(total * 0.7f), lobby.ChanceBuyPrice);
        Assert.Equal(1, fw.Profile.OneChanceOpenCount);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    public void The_one_chance_purchase_takes_coins_equal_to_the_price(int spare, bool bought)
    {
        using var fw = new FrameworkTestHost();
        var lobby = OpenOffer(fw, 15, 0);
        // A spare of -1 leaves the player one coin short, and 0 is the exact price, which must be
        // enough.
        fw.Profile.m_dwMoney = (uint)(lobby.ChanceBuyPrice + spare);
        fw.Host.Tap("PopupUpgradeBtn");
        fw.Host.Step();
        // The money is read back from storage, so a purchase that changes the fields without
        // saving them fails. The Max matters for the short row, whose spare is negative.
        Assert.Equal(bought, fw.Profile.LoadMoney() == (uint)Math.Max(0, spare) && fw.Profile.m_wRod == 1003);
        Assert.Equal(!bought, lobby.SelectPopupOpen && lobby.m_wSelectType == LobbyUI.SelectOneChanceShop);
    }

    [Fact]
    public void The_fifth_show_is_the_last_of_a_window()
    {
        using var fw = new FrameworkTestHost();
        var lobby = OpenOffer(fw, 15, 0);
        // OpenOffer has already shown the offer once, so the loop's first four openings use up the
        // limit and its fifth is refused without raising the counter.
        for (var i = 0; i < 5; i++)
        {
            lobby.CloseOneChancePopup();
            lobby.OpenOneChancePopup();
        }
        Assert.Equal(5, fw.Profile.OneChanceOpenCount);
        Assert.False(lobby.OneChancePopupOpen);
    }

    [Fact]
    public void The_premium_popup_shows_three_times_a_window()
    {
        using var fw = new FrameworkTestHost();
        var lobby = Open(fw, p => { p.m_wLevel = 7; p.SaveLevel(); });
        for (var i = 0; i < 4; i++)
        {
            // The popup is hidden by hand before each press, so its state after the loop tells
            // whether the fourth press opened it.
            lobby.GetUIGameObject("Premium_item_popup")!.SetActive(false);
            lobby.OnHotIcon();
        }
        Assert.Equal(3, fw.Profile.PackagePopupCount);
        Assert.False(Shows(lobby, "Premium_item_popup"));
    }
}
