/*
 * Checks the records the profile keeps of fish, treasures and ranks, together with the duel's
 * damage sum and the version comparison. The fish tests store a stage and a count through Fish,
 * change the arrays in memory, call a save method and compare memory with the settings. Fish ids
 * start at 1 in the settings keys and at index 0 in the arrays, so fish 3 is FishCount3 and
 * m_wFishCount[2]. Tests that need no game tables open the host with withTables: false.
 */
using Engine.Core;
using Engine.UI.Widgets;
using Game.Core;
using Game.Core.Tables;
using Game.Duel;

namespace Game.Tests.Core;

public sealed class MyObjectRecordTests
{
    /// <summary>
    /// Stores the stage and the count before Init loads them, so memory and settings agree when a
    /// test starts. The host must already be open.
    /// </summary>
    private static MyObject Fish(ushort fishID, ushort stage, ushort count)
    {
        SecurityPlayerPrefs.SetInt("FishBookCount" + fishID, stage);
        SecurityPlayerPrefs.SetInt("FishCount" + fishID, count);
        var p = SingleTon.MyChar;
        p.Init();
        return p;
    }

    /// <summary>
    /// Stage 0 counts up to 5, stage 1 to 7 and stage 2 to 10; from stage 3 on only the 16-bit
    /// range limits the count, and 65535 stays instead of wrapping to 0. A count already past its
    /// limit, such as 12 at stage 2, is left as it is and not cut back.
    /// </summary>
    [Theory]
    // stage, count before, count after
    [InlineData(0, 0, 1)]
    [InlineData(0, 4, 5)]
    [InlineData(0, 5, 5)]
    [InlineData(1, 5, 6)]
    [InlineData(1, 6, 7)]
    [InlineData(1, 7, 7)]
    [InlineData(2, 9, 10)]
    [InlineData(2, 10, 10)]
    [InlineData(2, 12, 12)]
    [InlineData(3, 100, 101)]
    [InlineData(7, 10, 11)]
    [InlineData(3, 65535, 65535)]
    public void A_catch_counts_up_to_the_limit_of_the_fish_book_stage(int stage, int before, int after)
    {
        using var host = new ProfileTestHost();
        var p = Fish(3, (ushort)stage, (ushort)before);

        p.SaveFishCount(3, true);

        Assert.Equal(after, p.m_wFishCount[2]);
        Assert.Equal(after, SecurityPlayerPrefs.GetInt("FishCount3", -1));
    }

    [Fact]
    public void A_full_stage_saves_nothing_and_the_next_stage_counts_on()
    {
        using var host = new ProfileTestHost();
        var p = Fish(3, 0, 5);
        // A different stored value shows that nothing is written.
        SecurityPlayerPrefs.SetInt("FishCount3", 99);
        p.SaveFishCount(3, true);
        Assert.Equal((5, 99), (p.m_wFishCount[2], SecurityPlayerPrefs.GetInt("FishCount3", -1)));

        SecurityPlayerPrefs.SetInt("FishCount3", 5);
        // Raising the stage in memory lifts the limit from 5 to 7, so the same call now counts to
        // 6 and saves.
        p.m_wFishBookCount[2] = 1;
        p.SaveFishCount(3, true);
        Assert.Equal((6, 6), (p.m_wFishCount[2], SecurityPlayerPrefs.GetInt("FishCount3", -1)));
    }

    [Theory]
    [InlineData("FishBook", true)]
    [InlineData("Fishing", false)]
    public void In_the_fish_book_or_when_not_counting_the_count_is_saved_unchanged(string scene, bool count)
    {
        using var host = new ProfileTestHost();
        SceneManager.LoadScene(scene);
        host.Host.Step();
        var p = Fish(3, 0, 2);
        // Memory says 4 and the settings 2. Finding 4 in both afterwards shows that the save ran
        // but added nothing.
        p.m_wFishCount[2] = 4;

        p.SaveFishCount(3, count);

        Assert.Equal((4, 4), (p.m_wFishCount[2], SecurityPlayerPrefs.GetInt("FishCount3", -1)));
    }

    /// <summary>
    /// An achievement needs both stage 0 and count 0 before the catch. Fish 10 with either of them
    /// at 1 was caught before and reports nothing, and fish 12 has no achievement at all.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, "Achievement11")]
    [InlineData(11, 0, 0, "Achievement06")]
    [InlineData(88, 0, 0, "Achievement45")]
    [InlineData(12, 0, 0, null)]
    [InlineData(10, 0, 1, null)]
    [InlineData(10, 1, 0, null)]
    public void Only_the_very_first_catch_of_some_fish_completes_an_achievement(int fish, int stage, int count, string? achievement)
    {
        using var host = new ProfileTestHost();
        var p = Fish((ushort)fish, (ushort)stage, (ushort)count);

        p.SaveFishCount((ushort)fish, true);

        Assert.Equal(achievement is null ? [] : [(achievement, 100.0)], host.Store.Reports);
    }

    [Fact]
    public void A_fish_id_outside_the_records_is_skipped()
    {
        using var host = new ProfileTestHost();
        var p = SingleTon.MyChar;
        p.Init();
        // Id 0 would lead to index -1 and 1001 is too high, so the test also requires that neither
        // call throws.
        p.SaveFishCount(1001, true);
        p.SaveFishData(0);
        Assert.Empty(host.Store.Reports);
    }

    /// <summary>
    /// Lengths are compared with their fractions: 45.5 and 45.67 share the whole number 45, and
    /// 45.68 wins by a hundredth. An equal length does not replace the best, and without a stored
    /// best any of the lengths tried is kept.
    /// </summary>
    [Theory]
    // stored best (none: -1), new catch, whether it is kept as the best
    [InlineData(45.67f, 45.5f, false)]
    [InlineData(45.67f, 45.67f, false)]
    [InlineData(45.67f, 45.0f, false)]
    [InlineData(45.67f, 45.68f, true)]
    [InlineData(45.67f, 46f, true)]
    [InlineData(-1f, 45.0f, true)]
    [InlineData(-1f, 0.5f, true)]
    public void A_new_catch_is_the_best_only_when_longer_than_the_exact_stored_best(float stored, float length, bool kept)
    {
        using var host = new ProfileTestHost();
        if (stored >= 0)
        {
            SecurityPlayerPrefs.SetFloat("FishBestLength5", stored);
            SecurityPlayerPrefs.SetInt("FishRankingPoint5", 120);
            SecurityPlayerPrefs.SetString("FishDate5", "2026/01/02");
            SecurityPlayerPrefs.SetInt("FishMoney5", 33);
        }
        // The count of 1 matters, because with stage and count both 0 SaveFishData clears the
        // record instead of comparing. The catch is then written into memory, where the save
        // method looks for it.
        var p = Fish(5, 0, 1);
        p.m_fFishBestLength[4] = length;
        p.m_wFishRankingPoint[4] = 250;
        p.m_szFishDate[4] = "2027/03/10";
        p.m_wFishMoney[4] = 77;

        p.SaveFishData(5);

        var best = kept ? length : stored;
        Assert.Equal(best, p.m_fFishBestLength[4]);
        Assert.Equal(best, SecurityPlayerPrefs.GetFloat("FishBestLength5", -1f));
        // The record in memory is the stored one when the catch is not a new best.
        Assert.Equal(kept ? (250, "2027/03/10", 77) : (120, "2026/01/02", 33),
            (p.m_wFishRankingPoint[4], p.m_szFishDate[4], p.m_wFishMoney[4]));
        Assert.Equal(kept ? 250 : 120, SecurityPlayerPrefs.GetInt("FishRankingPoint5", -1));
    }

    [Fact]
    public void A_fish_never_caught_nor_rewarded_has_its_record_cleared_and_saved()
    {
        using var host = new ProfileTestHost();
        SecurityPlayerPrefs.SetFloat("FishBestLength5", 30f);
        // Stage 0 and count 0 mean the fish was never caught, so neither the stored 30 nor the 45
        // in memory survives.
        var p = Fish(5, 0, 0);
        p.m_fFishBestLength[4] = 45f;
        p.m_wFishRankingPoint[4] = 9;
        p.m_szFishDate[4] = "x";

        p.SaveFishData(5);

        Assert.Equal((0f, 0, ""), (p.m_fFishBestLength[4], p.m_wFishRankingPoint[4], p.m_szFishDate[4]));
        // The fallbacks -1 and none would come back for missing keys, so the cleared values really
        // were written.
        Assert.Equal((0f, 0, "none"), (SecurityPlayerPrefs.GetFloat("FishBestLength5", -1f),
            SecurityPlayerPrefs.GetInt("FishRankingPoint5", -1), SecurityPlayerPrefs.GetString("FishDate5", "none")));
    }

    [Fact]
    public void The_book_mark_finds_each_book_records_fish_by_its_id()
    {
        using var host = new ProfileTestHost();
        // A book whose records are not in fish order: fish 5 first, fish 1 second.
        GlobalData.g_FishBookTemplateMgr = new FishBookTemplateMgr();
        // Fish 5 stands at position 0 of the book and fish 1 at position 1, so looking up counts
        // by position would read the wrong fish.
        GlobalData.g_FishBookTemplateMgr.AddTItem(new FishBookTemplate { m_wRefID = 5, m_wMapID = 1 });
        GlobalData.g_FishBookTemplateMgr.AddTItem(new FishBookTemplate { m_wRefID = 1, m_wMapID = 1 });
        var p = SingleTon.MyChar;
        p.Init();

        p.m_wFishCount[4] = 5;
        Assert.True(p.BookNew());
        Assert.Equal(1, SecurityPlayerPrefs.GetInt("BookNew", -1));

        // Fish 5 is now one short of the 5 that stage 0 asks for. Index 1 belongs to fish 2, which
        // is not in the book, so its full count must not set the mark; a lookup by position would
        // have taken it for the second record.
        p.m_wFishCount[4] = 4;
        p.m_wFishCount[1] = 5;
        Assert.False(p.BookNew());
        Assert.Equal(0, SecurityPlayerPrefs.GetInt("BookNew", -1));

        // Fish 1 at stage 2 needs 10, which it has, so a record after the first one can set the
        // mark too.
        p.m_wFishBookCount[0] = 2;
        p.m_wFishCount[0] = 10;
        Assert.True(p.BookNew());
        Assert.True(p.m_flagBookNew);
    }

    /// <summary>
    /// The 48 treasures have the indices 0 to 47, so the last row catches a loop that stops one
    /// early. A firstGet of -1 sets no flag.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(46, true)]
    [InlineData(47, true)]
    public void The_treasure_mark_looks_at_every_treasure_the_last_one_included(int firstGet, bool expected)
    {
        using var host = new ProfileTestHost();
        var p = SingleTon.MyChar;
        p.Init();
        Assert.Equal(48, p.m_wTreasureFirstGet.Length);
        if (firstGet >= 0) p.m_wTreasureFirstGet[firstGet] = true;

        Assert.Equal(expected, p.TreasureNew());
        Assert.Equal(expected ? 1 : 0, SecurityPlayerPrefs.GetInt("TreasureNew", -1));
    }

    /// <summary>
    /// The rows test both edges of the brackets, whose upper bounds are inclusive: 10 is still
    /// Cristal1 and 11 is Cristal2. Ranks of 0 or below count as no rank and get the lowest badge,
    /// just like those above 200000.
    /// </summary>
    [Theory]
    [InlineData(-5, eRankBadge.Bronz3)]
    [InlineData(0, eRankBadge.Bronz3)]
    [InlineData(1, eRankBadge.Champion)]
    [InlineData(2, eRankBadge.Cristal1)]
    [InlineData(10, eRankBadge.Cristal1)]
    [InlineData(11, eRankBadge.Cristal2)]
    [InlineData(50, eRankBadge.Cristal2)]
    [InlineData(51, eRankBadge.Cristal3)]
    [InlineData(100, eRankBadge.Cristal3)]
    [InlineData(101, eRankBadge.Gold1)]
    [InlineData(500, eRankBadge.Gold1)]
    [InlineData(501, eRankBadge.Gold2)]
    [InlineData(1000, eRankBadge.Gold2)]
    [InlineData(1001, eRankBadge.Gold3)]
    [InlineData(5000, eRankBadge.Gold3)]
    [InlineData(5001, eRankBadge.Silver1)]
    [InlineData(10000, eRankBadge.Silver1)]
    [InlineData(10001, eRankBadge.Silver2)]
    [InlineData(25000, eRankBadge.Silver2)]
    [InlineData(25001, eRankBadge.Silver3)]
    [InlineData(50000, eRankBadge.Silver3)]
    [InlineData(50001, eRankBadge.Bronz1)]
    [InlineData(100000, eRankBadge.Bronz1)]
    [InlineData(100001, eRankBadge.Bronz2)]
    [InlineData(200000, eRankBadge.Bronz2)]
    [InlineData(200001, eRankBadge.Bronz3)]
    [InlineData(int.MaxValue, eRankBadge.Bronz3)]
    public void The_badge_of_a_rank_follows_the_rank_brackets(int rank, eRankBadge badge)
    {
        using var host = new ProfileTestHost(withTables: false);
        Assert.Equal(badge, SingleTon.MyChar.GetRankBadge(rank));
    }

    /// <summary>
    /// Champion is the only badge here that leaves its number hidden, although the label still gets
    /// the text 1. Unknown is shown exactly like the lowest badge, Bronz3.
    /// </summary>
    [Theory]
    [InlineData(eRankBadge.Champion, "IC_badge_champ", "1", "1st", 82, false)]
    [InlineData(eRankBadge.Cristal3, "IC_badge_cristal", "3", "~100th", 83, true)]
    [InlineData(eRankBadge.Gold2, "IC_badge_gold", "2", "~1,000th", 84, true)]
    [InlineData(eRankBadge.Silver1, "IC_badge_silver", "1", "~10,000th", 85, true)]
    [InlineData(eRankBadge.Bronz3, "IC_badge_bronz", "3", "200,001th~", 86, true)]
    [InlineData(eRankBadge.Unknown, "IC_badge_bronz", "3", "200,001th~", 86, true)]
    public void A_badge_shows_its_sprite_number_rank_text_and_title(
        eRankBadge badge, string sprite, string number, string rankText, int titleID, bool numberShown)
    {
        using var host = new ProfileTestHost(withTables: false);
        GlobalData.OnLoadUITemplateMgr();
        var p = SingleTon.MyChar;
        p.m_wLanguage = 1;
        var icon = new GameObject("Badge").AddComponent<UISprite>();
        var group = new GameObject("Number");
        group.SetActive(false);
        var label = new GameObject("Label").AddComponent<UILabel>();
        // The number is shown by activating the label's parent, so the label needs one. It starts
        // inactive, so an active group must come from the call.
        label.Transform.SetParent(group.Transform);

        var title = p.ShowRankBadge(badge, icon, label, out var text);

        Assert.Equal((sprite, number, rankText), (icon.SpriteName, label.Text, text));
        Assert.Equal(numberShown, group.ActiveSelf);
        Assert.Equal(GlobalData.g_UITemplateMgr.GetTemplate((ushort)titleID, 1), title);
        // Rules out that the two titles matched only because both lookups found nothing.
        Assert.NotEqual(UITemplateMgr.Missing, title);
    }

    [Fact]
    public void The_duel_damage_is_the_sum_over_every_player()
    {
        using var host = new ProfileTestHost(withTables: false);
        var p = SingleTon.MyChar;
        // Before a list is set the sum is 0. Later the third player, with no damage given, adds
        // nothing: 1200 + 35 = 1235.
        Assert.Equal(0, p.MultiAllPlayerTotalDamage);
        p.m_MultiPlayerInfoList = [new QDMultiPlayerInfo { Damage = 1200 }, new QDMultiPlayerInfo { Damage = 35 }, new QDMultiPlayerInfo()];
        Assert.Equal(1235, p.MultiAllPlayerTotalDamage);
    }

    /// <summary>
    /// The first part that differs decides: 2.0.0 is later than 1.9.9, and 0.9.9 is not later than
    /// 1.0.0. Equal versions are not later. A version with only two parts gives false, even though
    /// 1.7 would beat 1.6.0 on its minor number.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 7, 1 }, new[] { 1, 7, 1 }, false)]
    [InlineData(new[] { 1, 8, 0 }, new[] { 1, 7, 9 }, true)]
    [InlineData(new[] { 2, 0, 0 }, new[] { 1, 9, 9 }, true)]
    [InlineData(new[] { 1, 7, 2 }, new[] { 1, 7, 1 }, true)]
    [InlineData(new[] { 0, 9, 9 }, new[] { 1, 0, 0 }, false)]
    [InlineData(new[] { 1, 6, 9 }, new[] { 1, 7, 0 }, false)]
    [InlineData(new[] { 1, 7, 0 }, new[] { 1, 7, 1 }, false)]
    [InlineData(new[] { 1, 7 }, new[] { 1, 6, 0 }, false)]
    public void A_version_is_later_by_major_then_minor_then_patch(int[] high, int[] low, bool later)
    {
        using var host = new ProfileTestHost(withTables: false);
        Assert.Equal(later, SingleTon.MyChar.VersionCheck(high, low));
    }
}
