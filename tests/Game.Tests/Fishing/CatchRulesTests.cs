/*
 * Checks the arithmetic of a catch through static rule classes, with no screen or host involved.
 * LengthRoll covers length and ranking points, CatchReward builds experience and coin lines,
 * SpotScores moves the spot's scores, and RankingMilestones, OneChanceLevels and ResultLayout
 * cover what follows from them. The tests share no state, so they can run in any order. Tables sit
 * on the edges of bands and limits, so a changed comparison or rounding shows up as a single
 * failing row.
 */
using Game.Fishing;

namespace Game.Tests.Fishing;

/// <summary>The rules of a landed fish: its length and points, its experience and coins, the spot's scores.</summary>
public sealed class CatchRulesTests
{
    /// <summary>
    /// Bands include their upper edge: 1 alone gives 1.5, 2 to 100 gives 1.4, 101 to 1000 gives
    /// 1.3, 1001 to 3500 gives 1.2, 3501 to 6500 gives 1.1, and the rest up to 10000 gives 1.0.
    /// </summary>
    [Theory]
    [InlineData(1, 1.5f)]
    [InlineData(2, 1.4f)]
    [InlineData(100, 1.4f)]
    [InlineData(101, 1.3f)]
    [InlineData(1000, 1.3f)]
    [InlineData(1001, 1.2f)]
    [InlineData(3500, 1.2f)]
    [InlineData(3501, 1.1f)]
    [InlineData(6500, 1.1f)]
    [InlineData(6501, 1.0f)]
    [InlineData(10000, 1.0f)]
    public void The_draw_picks_the_length_multiplier_by_its_band(int draw, float multiplier) =>
        Assert.Equal(multiplier, LengthRoll.Multiplier(draw));

    /// <summary>
    /// The rows fit half a percent per bonus point. In the fourth, 40 + 10 + 30 = 80 points add 40
    /// %, so 2000 * 1.5 * 1.4 = 4200. In the last, the option of -400 would push the length below
    /// zero, and the base length of 1000 is returned instead.
    /// </summary>
    [Theory]
    // multiplier, base length, lure, option bonus, proficiency, cast bonus -> length (1/100 cm)
    [InlineData(1.0f, 3000f, 0, 0f, 0, 0, 3000f)]
    [InlineData(1.0f, 3000f, 0, 0f, 0, 10, 3150f)]
    [InlineData(1.0f, 3000f, 0, 0f, 0, 5, 3075f)]
    [InlineData(1.5f, 2000f, 40, 10f, 30, 0, 4200f)]
    [InlineData(1.2f, 1000f, 0, -400f, 0, 0, 1000f)]
    public void The_length_grows_with_every_striking_bonus_and_never_falls_below_the_fish(
        float multiplier, float baseLength, int lure, float option, int proficiency, int cast, float expected)
    {
        var sum = LengthRoll.BonusSum((ushort)lure, option, (ushort)proficiency, (ushort)cast);
        Assert.Equal(expected, LengthRoll.Length(multiplier, baseLength, sum), 2);
    }

    /// <summary>
    /// Growth is length divided by base length: 7 * (3600 / 2000) * 5 * 20 = 1260. A base length of
    /// 0 can't be divided by and counts as growth 1, which leaves 1 * 1 * 1 * 20 = 20.
    /// </summary>
    [Theory]
    [InlineData(3, 3000f, 3000f, 2, 120u)]
    [InlineData(7, 3600f, 2000f, 5, 1260u)]
    [InlineData(1, 1234f, 0f, 1, 20u)]
    public void Ranking_points_are_spot_times_growth_times_rarity_times_twenty(int map, float length, float baseLength, int rarity, uint points) =>
        Assert.Equal(points, LengthRoll.RankingPoints((ushort)map, length, baseLength, (byte)rarity));

    /// <summary>
    /// A cast bonus of 10 adds 20 % and one of 5 adds 10 %; another value such as 7 adds nothing
    /// and leaves no term in the text. Each share is taken from the base and made whole by itself:
    /// for 101 the shares 20.2, 20.2 and 15.15 become 20, 20 and 15, and the total is 156.
    /// </summary>
    public static TheoryData<string, int, ushort, bool, float, int, string> Experiences() => new()
    {
        { "plain cast", 100, 0, false, 0f, 100, "100" },
        { "perfect cast", 100, 10, false, 0f, 120, "100 + ( 20 )" },
        { "cool cast", 101, 5, false, 0f, 111, "101 + ( 10 )" },
        { "capsule", 101, 0, true, 0f, 121, "101 + ( 20 )" },
        { "perfect, capsule, 15 % gear", 101, 10, true, 15f, 156, "101 + ( 20 ) + ( 20 ) + ( 15 )" },
        { "unknown cast bonus", 100, 7, false, 0f, 100, "100" },
    };

    [Theory]
    [MemberData(nameof(Experiences))]
    public void Experience_adds_each_bonus_as_a_share_of_the_base(string _, int baseExp, ushort cast, bool capsule, float gear,
        int total, string text)
    {
        var line = CatchReward.Experience(baseExp, cast, capsule, gear);
        Assert.Equal(total, line.Total);
        Assert.Equal(text, line.Text);
    }

    /// <summary>
    /// The marks add up: new is worth 30 %, record 20 % and boss 50 %. A challenge first doubles
    /// the base once per count, so 100 with a count of 3 becomes 800. In the last row 50 becomes
    /// 200, and the shares of 70 %, 20 % and 10 % are taken from that 200, giving 140, 40 and 20.
    /// </summary>
    public static TheoryData<string, int, bool, ushort, CatchMarks, bool, float, int, string> Coins() => new()
    {
        { "no marks", 100, false, 1, new(false, false, false), false, 0f, 100, "100" },
        { "new fish", 100, false, 1, new(true, true, false), false, 0f, 150, "100 + ( 50 )" },
        { "new boss", 100, false, 1, new(true, true, true), false, 0f, 200, "100 + ( 100 )" },
        { "new record", 100, false, 1, new(false, true, false), false, 0f, 120, "100 + ( 20 )" },
        { "record and boss", 100, false, 1, new(false, true, true), false, 0f, 170, "100 + ( 70 )" },
        { "boss only", 100, false, 1, new(false, false, true), false, 0f, 150, "100 + ( 50 )" },
        { "new only", 100, false, 1, new(true, false, false), false, 0f, 130, "100 + ( 30 )" },
        { "new and boss", 100, false, 1, new(true, false, true), false, 0f, 180, "100 + ( 80 )" },
        { "record, capsule", 101, false, 1, new(false, true, false), true, 0f, 141, "101 + ( 20 ) + ( 20 )" },
        { "challenge of three", 100, true, 3, new(false, false, false), false, 0f, 800, "800" },
        { "challenge, special, capsule, 10 % gear", 50, true, 2, new(false, true, true), true, 10f, 400,
            "200 + ( 140 ) + ( 40 ) + ( 20 )" },
    };

    [Theory]
    [MemberData(nameof(Coins))]
    public void Coins_add_the_marks_the_capsule_and_the_gear_as_shares_of_the_base(string _, int coin, bool challenge, ushort count,
        CatchMarks marks, bool capsule, float gear, int total, string text)
    {
        var line = CatchReward.Coins(CatchReward.BaseCoins(coin, challenge, count), marks, capsule, gear);
        Assert.Equal(total, line.Total);
        Assert.Equal(text, line.Text);
    }

    [Fact]
    public void A_huge_challenge_does_not_overflow_the_coins()
    {
        // Sixty doublings of int.MaxValue exceed even a 64-bit integer, so both the base and the
        // sum of the shares have to saturate; the total stops at int.MaxValue instead of wrapping
        // round to a negative number.
        var line = CatchReward.Coins(CatchReward.BaseCoins(int.MaxValue, true, 60), new(true, true, true), true, 50f);
        Assert.Equal(int.MaxValue, line.Total);
    }

    /// <summary>
    /// A landing at rarity 3 adds 7 and a loss takes 20, so 25 becomes 32 or 5. A landing that
    /// would pass 100 starts the score over: 96 + 20 at rarity 4 becomes 10 with proficiency 30,
    /// and 98 at rarity 2 becomes 0 with proficiency 0. A loss larger than the score doesn't go
    /// below zero, as 10 at rarity 3 stays 10. Losing a fish of rarity 1 or 2 costs nothing.
    /// </summary>
    [Theory]
    // score, rarity, proficiency -> after a landing, after a loss
    [InlineData(10, 1, 30, 14, 10)]
    [InlineData(10, 2, 30, 14, 10)]
    [InlineData(10, 3, 30, 17, 10)]
    [InlineData(25, 3, 30, 32, 5)]
    [InlineData(10, 4, 30, 30, 10)]
    [InlineData(40, 4, 30, 60, 10)]
    [InlineData(96, 4, 30, 10, 66)]
    [InlineData(60, 5, 31, 10, 10)]
    [InlineData(98, 2, 0, 0, 98)]
    public void The_rarity_score_climbs_with_landings_and_falls_with_losses(int score, int rarity, int proficiency, int landed, int lost)
    {
        Assert.Equal(landed, SpotScores.AfterLanding((ushort)score, (byte)rarity, (ushort)proficiency));
        Assert.Equal(lost, SpotScores.AfterLoss((ushort)score, (byte)rarity, (ushort)proficiency));
    }

    [Fact]
    public void Proficiency_rises_on_the_eleventh_landing_and_stops_at_one_hundred()
    {
        ushort proficiency = 0, landings = 0;
        // The first ten landings fill the counter without touching proficiency; the next one
        // raises it to 1 and sets the counter back to 0.
        for (var i = 1; i <= 10; i++) Assert.True(SpotScores.CountLanding(ref proficiency, ref landings));
        Assert.Equal(0, proficiency);
        SpotScores.CountLanding(ref proficiency, ref landings);
        Assert.Equal((1, 0), (proficiency, landings));

        proficiency = 100;
        landings = 4;
        // At 100 the call returns false and changes neither value, so the landing counter stays at
        // 4.
        Assert.False(SpotScores.CountLanding(ref proficiency, ref landings));
        Assert.Equal((100, 4), (proficiency, landings));
    }

    /// <summary>
    /// The cap is 400 times the spot's id, 800 for spot 2 and 4400 for spot 11; 300 points lie
    /// under it and pass unchanged.
    /// </summary>
    [Theory]
    [InlineData(3000u, 2, 800u)]
    [InlineData(300u, 2, 300u)]
    [InlineData(5000u, 11, 4400u)]
    public void A_catch_counts_at_most_four_hundred_points_per_spot_id(uint points, int map, uint counted) =>
        Assert.Equal(counted, RankingMilestones.Capped(points, (ushort)map));

    /// <summary>
    /// Reaching a milestone exactly is enough: 9,990 + 10 gives Achievement21, while 9,990 + 9
    /// falls one short. From 100,000,000 upwards there is none left, so even a huge gain returns
    /// null.
    /// </summary>
    [Theory]
    [InlineData(9_990u, 10ul, "Achievement21")]
    [InlineData(9_990u, 9ul, null)]
    [InlineData(10_000u, 100_000ul, "Achievement22")]
    [InlineData(999_999u, 1ul, "Achievement23")]
    [InlineData(5_000_000u, 10_000_000ul, "Achievement24")]
    [InlineData(99_999_999u, 1ul, "Achievement25")]
    [InlineData(100_000_000u, 900_000_000ul, null)]
    public void One_milestone_is_tested_the_one_above_the_old_total(uint total, ulong added, string? key) =>
        Assert.Equal(key, RankingMilestones.Reached(total, total + added));

    /// <summary>
    /// The offer moves when the level and the currently open offer fit together. Level 20 with
    /// offer 20 open leads to 30, but level 20 with none open gives null, as does a level between
    /// the steps such as 11.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 20)]
    [InlineData(20, 20, 30)]
    [InlineData(30, 30, 40)]
    [InlineData(40, 40, 50)]
    [InlineData(50, 50, 90)]
    [InlineData(20, 0, null)]
    [InlineData(11, 0, null)]
    public void The_one_time_offer_moves_on_at_its_levels(int level, int open, int? next) =>
        Assert.Equal(next is null ? null : (ushort)next, OneChanceLevels.Next((ushort)level, (ushort)open));

    /// <summary>
    /// Stars stand 53 apart and are placed right, then left, moving outwards. An odd count puts the
    /// first at 0; an even count has no middle star and begins half a step out, at 26.5.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { 26.5f, -26.5f })]
    [InlineData(3, new[] { 0f, 53f, -53f })]
    [InlineData(4, new[] { 26.5f, -26.5f, 79.5f, -79.5f })]
    [InlineData(5, new[] { 0f, 53f, -53f, 106f, -106f })]
    public void Stars_centre_on_the_panel(int rarity, float[] xs)
    {
        for (var i = 0; i < xs.Length; i++) Assert.Equal(xs[i], ResultLayout.StarX(i, (byte)rarity));
    }

    /// <summary>
    /// Slots are handed out from 0 in the order new, record, boss, and an absent mark gets -1
    /// without leaving a gap: record and boss alone take 0 and 1. Each of the eight combinations
    /// has its own next value, with 100 for no marks.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 10, 0, 1, 2)]
    [InlineData(true, true, false, 20, 0, 1, -1)]
    [InlineData(true, false, true, 30, 0, -1, 1)]
    [InlineData(false, true, true, 40, -1, 0, 1)]
    [InlineData(true, false, false, 50, 0, -1, -1)]
    [InlineData(false, true, false, 60, -1, 0, -1)]
    [InlineData(false, false, true, 70, -1, -1, 0)]
    [InlineData(false, false, false, 100, -1, -1, -1)]
    public void Marks_pack_together_and_choose_their_reveal(bool isNew, bool record, bool boss, int next, int newSlot,
        int recordSlot, int bossSlot) =>
        Assert.Equal((next, newSlot, recordSlot, bossSlot), ResultLayout.Arrange(new CatchMarks(isNew, record, boss)));
}
