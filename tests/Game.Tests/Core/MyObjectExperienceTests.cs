/*
 * Checks how the profile turns experience into levels and works out stats, attack speed and
 * special buffs. Each test opens a ProfileTestHost before it touches the static settings, tables
 * and SingleTon.MyChar. The usual path is to write values to SecurityPlayerPrefs, let Init load
 * them, set some fields directly, run one method and compare the fields in memory, often with the
 * stored keys too. ProfileAt both stores and loads for the experience tests, while Equip only
 * stores for the stat tests.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Game.Core;
using Game.Core.Tables;
using Game.Platform;

namespace Game.Tests.Core;

public sealed class MyObjectExperienceTests
{
    /// <summary>
    /// Gives the experience at which a level ends, counted from the start of the game; level 1 ends
    /// at 60. The tables must be loaded, and a level without a template fails here on the null.
    /// </summary>
    private static ulong TotalExp(ushort level) => GlobalData.g_LevelUpTemplateMgr.GetTemplate(level)!.m_biTotalExp;

    /// <summary>A profile reloaded at a level with experience a given amount short of the level's end.</summary>
    private static MyObject ProfileAt(ushort level, ulong shortBy)
    {
        // Both keys must be stored before Init copies them into the profile. Level 1 with shortBy
        // 60 starts at 60 - 60 = 0. A shortBy above the level's total would wrap around, because
        // the subtraction is unsigned.
        SecurityPlayerPrefs.SetInt("Level", level);
        SecurityPlayerPrefs.SetULong("Exp", TotalExp(level) - shortBy);
        var p = SingleTon.MyChar;
        p.Init();
        return p;
    }

    /// <summary>
    /// The first three rows surround the end of level 1: starting from 0, a gain of 59 stays, 60
    /// reaches level 2 and 61 passes the end. At level 14 a gain of 500 with 10 missing keeps the
    /// surplus of 490, since experience is not reset at a level up.
    /// </summary>
    public static TheoryData<ushort, ulong, uint, ushort, string?, bool> Gains => new()
    {
        // level, experience short of the level's end, gain, level after, achievement reported, map-new mark
        { 1, 60, 59, 1, null, false },
        { 1, 60, 60, 2, null, false },
        { 1, 60, 61, 2, null, false },
        { 4, 1, 1, 5, null, true },
        { 9, 1, 1, 10, "Achievement01", true },
        { 14, 10, 500, 15, null, true },
        { 25, 1, 1, 26, null, false },
        { 59, 1, 1, 60, "Achievement28", true },
        { 69, 1, 1, 70, "Achievement40", false },
        { 79, 1, 1, 80, "Achievement44", false },
    };

    [Theory]
    [MemberData(nameof(Gains))]
    public void A_gain_levels_up_at_the_exact_end_of_the_level_with_its_reports(
        ushort level, ulong shortBy, uint gain, ushort levelAfter, string? achievement, bool mapNew)
    {
        using var host = new ProfileTestHost();
        var exchange = new RecordingAdExchange();
        MyObject.AdExchange = exchange;
        var p = ProfileAt(level, shortBy);
        p.m_wNeedle = 37;
        var before = p.m_biCurrentExp;

        p.ExpUp(gain);

        Assert.Equal(levelAfter, p.m_wLevel);
        Assert.Equal(levelAfter, SecurityPlayerPrefs.GetInt("Level", 0));
        Assert.Equal(before + gain, SecurityPlayerPrefs.GetULong("Exp", 0));
        var leveled = levelAfter != level;
        Assert.Equal(leveled, p.m_flagLevelUp);
        Assert.Equal(leveled ? [$"level {levelAfter}", "needle 37"] : Array.Empty<string>(), exchange.Reports);
        Assert.Equal(achievement is null ? [] : [(achievement, 100.0)], host.Store.Reports);
        Assert.Equal(achievement is null ? [] : [levelAfter.ToString()], host.Store.Screens);
        Assert.Equal(mapNew, p.m_flagMapNew);
        Assert.Equal(mapNew ? 1 : 0, SecurityPlayerPrefs.GetInt("MapNew", 0));
        // The old level's end becomes the lower bound of the new level.
        if (leveled) Assert.Equal((TotalExp(levelAfter), TotalExp(level)), (p.m_biTotalExp, p.m_biBeforeExp));
    }

    /// <summary>
    /// A configured id counts only when it is a string. Achievement02 holds the number 7, so its
    /// own name is used and a log entry mentions it. The level up to 10 shows that reporting goes
    /// through the same lookup.
    /// </summary>
    [Fact]
    public void An_achievement_goes_to_the_store_under_the_id_the_configuration_names()
    {
        using var host = new ProfileTestHost();
        Resources.Register(AchievementIds.ResourcePath, TextAsset.FromText("Achievements",
            """{ "storeIds": { "Achievement01": "CgkIlevel10", "Achievement02": 7 } }"""));
        using var log = Log.Capture();
        Assert.Equal("CgkIlevel10", AchievementIds.StoreId("Achievement01"));
        Assert.Equal("Achievement02", AchievementIds.StoreId("Achievement02"));
        Assert.Contains(log.Entries, e => e.Message.Contains("'Achievement02'"));

        ProfileAt(9, 1).ExpUp(1);

        Assert.Equal([("CgkIlevel10", 100.0)], host.Store.Reports);
    }

    [Fact]
    public void At_level_90_a_gain_changes_nothing_not_even_the_free_coin_date()
    {
        using var host = new ProfileTestHost();
        // The profile stands exactly at the level's end, where a lower level would rise on the
        // next gain.
        var p = ProfileAt(90, 0);
        var exp = p.m_biCurrentExp;
        host.Clock.Advance(TimeSpan.FromHours(5));

        p.ExpUp(1000);

        Assert.Equal((90, exp), (p.m_wLevel, p.m_biCurrentExp));
        Assert.Equal("", SecurityPlayerPrefs.GetString("FreeCoinNowDate", ""));
        Assert.Empty(host.Store.Reports);
    }

    [Fact]
    public void A_gain_stamps_the_free_coin_date_from_the_clock_service()
    {
        using var host = new ProfileTestHost();
        var p = ProfileAt(3, 100);
        host.Clock.Advance(TimeSpan.FromMinutes(42));

        p.ExpUp(1);

        Assert.Equal(MyObject.DateText(host.Now), p.m_szFreeCoinNowDate);
        Assert.Equal(p.m_szFreeCoinNowDate, SecurityPlayerPrefs.GetString("FreeCoinNowDate", ""));
    }

    [Fact]
    public void A_gain_worth_two_levels_raises_one_and_the_next_call_of_any_size_the_second()
    {
        using var host = new ProfileTestHost();
        var p = ProfileAt(1, 1);
        // Starting one short of level 1's end, this gain lands exactly on the end of level 2:
        // (total 1 - 1) + (total 2 - total 1 + 1) = total 2. One call raises at most one level, so
        // level 3 waits for the next call, where even a gain of 0 runs the check.
        p.ExpUp((uint)(TotalExp(2) - TotalExp(1) + 1));
        Assert.Equal(2, p.m_wLevel);
        p.ExpUp(0);
        Assert.Equal(3, p.m_wLevel);
    }

    [Fact]
    public void A_level_up_keeps_what_the_screen_changed_and_saves_afterwards()
    {
        using var host = new ProfileTestHost();
        var p = ProfileAt(4, 1);
        // The settings hold 1000 while memory holds 1250. A level up that reloaded the profile
        // would lose the unsaved 250.
        SecurityPlayerPrefs.SetLong("Money", 1000);
        p.m_dwMoney = 1000 + 250;

        p.ExpUp(5);
        p.SaveMoney();

        Assert.Equal(5, p.m_wLevel);
        Assert.Equal(1250u, p.m_dwMoney);
        Assert.Equal(1250, SecurityPlayerPrefs.GetLong("Money", 0));
    }

    /// <summary>
    /// Writes the ids to the settings only, so Init must follow. The parameters are in the order of
    /// m_wItemData.
    /// </summary>
    private static void Equip(ushort rod, ushort reel, ushort lure, ushort line, ushort boat)
    {
        SecurityPlayerPrefs.SetInt("Rod", rod);
        SecurityPlayerPrefs.SetInt("Reel", reel);
        SecurityPlayerPrefs.SetInt("Lure", lure);
        SecurityPlayerPrefs.SetInt("Line", line);
        SecurityPlayerPrefs.SetInt("Boat", boat);
    }

    /// <summary>
    /// Item value and aquarium buff add up: 75 + 80 = 155 for the rod, while the boat has no buff.
    /// In Fishing_multi the first duel buff adds 200 to the rod, giving 355. The second adds a
    /// tenth of the lure's own 44, not of the buffed 64: 64 + 4.4 = 68.4, kept as 68.
    /// </summary>
    public static TheoryData<string, bool, bool, ushort[]> StatCases => new()
    {
        // scene, duel buff 1, duel buff 2, stats (rod 1005 = 75, reel 2003 = 36, lure 3004 = 44, line 4002 = 210,
        // boat 5002 = 12; aquarium buffs rod 80, reel 50, lure 20, line 150)
        { "Start", false, false, [155, 86, 64, 360, 12] },
        { "Start", true, true, [155, 86, 64, 360, 12] },
        { "Fishing_multi", false, false, [155, 86, 64, 360, 12] },
        { "Fishing_multi", true, false, [355, 86, 64, 360, 12] },
        // 44 + 20 + 4.4 cut towards zero
        { "Fishing_multi", false, true, [155, 86, 68, 360, 12] },
        { "Fishing_multi", true, true, [355, 86, 68, 360, 12] },
    };

    [Theory]
    [MemberData(nameof(StatCases))]
    public void Stats_add_the_aquarium_buffs_and_the_duel_buffs_only_in_the_duel(
        string scene, bool buff1, bool buff2, ushort[] expected)
    {
        using var host = new ProfileTestHost();
        SceneManager.LoadScene(scene);
        host.Host.Step();
        Equip(1005, 2003, 3004, 4002, 5002);
        SecurityPlayerPrefs.SetBool("MultiBuff1", buff1);
        SecurityPlayerPrefs.SetBool("MultiBuff2", buff2);
        var p = SingleTon.MyChar;
        p.Init();
        p.LoadMultiBuff();
        GlobalData.g_AquaSlotTemplateMgr.m_AquaBuff = [80, 50, 20, 150];

        p.SetStats();

        Assert.Equal(expected, p.m_wItemData);
    }

    [Fact]
    public void A_stat_past_the_16_bit_range_stays_at_its_maximum()
    {
        using var host = new ProfileTestHost();
        Equip(1005, 2003, 3004, 4002, 5002);
        var p = SingleTon.MyChar;
        p.Init();
        // The rod's sum is 75 + 65500 = 65575, which a plain cast to 16 bits would turn into 39.
        // The lure gets a buff of 0 and keeps its 44.
        GlobalData.g_AquaSlotTemplateMgr.m_AquaBuff = [65500, 65535, 0, 65535];

        p.SetStats();

        Assert.Equal(new ushort[] { 65535, 65535, 44, 65535, 12 }, p.m_wItemData);
    }

    [Fact]
    public void The_option_sums_add_each_kind_over_every_slot_and_are_saved()
    {
        using var host = new ProfileTestHost();
        var p = SingleTon.MyChar;
        p.Init();
        p.SetStats();
        Assert.Equal(new float[8], Sums(p));

        // A kind and its value share the same index in two arrays. Atk occurs in three of the
        // sets, 5.5 + 1.25 + 2 = 8.75, and Coin in two, 2 + 3 = 5. The rod's third slot has kind
        // 0, so its 9 enters no sum.
        p.m_wRodAbility = [(int)eAbility.Atk, (int)eAbility.Coin, 0];
        p.m_wRodAbilityValue = [5.5f, 2f, 9f];
        p.m_wRealAbility = [(int)eAbility.RealSpeed, (int)eAbility.Atk, (int)eAbility.StkTime];
        p.m_wRealAbilityValue = [3f, 1.25f, 0.5f];
        p.m_wLureAbility = [(int)eAbility.StkDmg, (int)eAbility.Xp, (int)eAbility.Atk];
        p.m_wLureAbilityValue = [4f, 1.5f, 2f];
        p.m_wLineAbility = [(int)eAbility.Line, (int)eAbility.NoEscape, (int)eAbility.Coin];
        p.m_wLineAbilityValue = [12f, 0.75f, 3f];

        p.SetStats();

        // Atk, RealSpeed, StkDmg, Line, NoEscape, Coin, Xp, StkTime
        float[] expected = [8.75f, 3f, 4f, 12f, 0.75f, 5f, 1.5f, 0.5f];
        Assert.Equal(expected, Sums(p));
        string[] keys = ["UAtk", "URealSpeed", "UStkDmg", "ULine", "UEscape", "CoinBonus", "XpBonus", "StkTime"];
        Assert.Equal(expected, keys.Select(k => SecurityPlayerPrefs.GetFloat(k, -1f)));
    }

    private static float[] Sums(MyObject p) =>
        [p.m_wUAtk, p.m_wURealSpeed, p.m_wUStkDmg, p.m_wULine, p.m_wUEscape, p.m_wCoinBonus, p.m_wXpBonus, p.m_wStkTime];

    /// <summary>
    /// The factor starts at 1 and loses a thousandth per point: 36 gives 0.964. In the second row
    /// 86 + 4 take 0.09, and the treasure buff and upgrades together 0.013, leaving 0.897. The
    /// secret stage gives back the aquarium's 50, so 0.947. A stat of 1000 would reach 0, so the
    /// minimum applies.
    /// </summary>
    [Theory]
    // reel stat, smelted reel speed, secret stage, treasure reel buff, shop upgrades, factor
    [InlineData(36, 0f, false, 0, 0u, 0.964f)]
    [InlineData(86, 4f, false, 1, 30u, 0.897f)]
    // The aquarium's reel buff (50 of the 86) does not count in the secret stage.
    [InlineData(86, 4f, true, 1, 30u, 0.947f)]
    [InlineData(900, 80f, false, 3, 100u, MyObject.MinAttackSpeed)]
    [InlineData(1000, 0f, false, 0, 0u, MyObject.MinAttackSpeed)]
    public void The_attack_speed_falls_with_reel_speed_and_never_reaches_zero(
        int reelStat, float smelted, bool secret, int treasureBuff, uint upgrades, float expected)
    {
        using var host = new ProfileTestHost();
        var p = SingleTon.MyChar;
        p.Init();
        GlobalData.g_AquaSlotTemplateMgr.m_AquaBuff = [0, 50, 0, 0];
        // SetStats is not called here, as it would compute this entry from the equipment again.
        p.m_wItemData[1] = (ushort)reelStat;
        p.m_wURealSpeed = smelted;
        p.SecretMode = secret;
        p.m_wTreasureBuff[1] = (ushort)treasureBuff;
        p.m_ReelSpeedUpConuter = upgrades;

        p.SetAttackSpeed();

        Assert.Equal(expected, p.m_fAttackSpeed, 4);
    }

    /// <summary>
    /// The array starts filled with 9 to show that the other entries are cleared, not just left
    /// alone. Max, Lure and Coin have no entry, so it ends up all zero, yet the kind is still
    /// recorded.
    /// </summary>
    [Theory]
    [InlineData(eSpecialBuff.FreeNeedle, new ushort[] { 1, 0, 0, 0 })]
    [InlineData(eSpecialBuff.Rod, new ushort[] { 0, 200, 0, 0 })]
    [InlineData(eSpecialBuff.Reel, new ushort[] { 0, 0, 10, 0 })]
    [InlineData(eSpecialBuff.Line, new ushort[] { 0, 0, 0, 30 })]
    [InlineData(eSpecialBuff.Max, new ushort[] { 0, 0, 0, 0 })]
    [InlineData(eSpecialBuff.Lure, new ushort[] { 0, 0, 0, 0 })]
    [InlineData(eSpecialBuff.Coin, new ushort[] { 0, 0, 0, 0 })]
    public void The_special_buff_sets_the_entry_of_its_kind_only(eSpecialBuff kind, ushort[] expected)
    {
        using var host = new ProfileTestHost();
        var p = SingleTon.MyChar;
        p.m_SpecialBuffItem = [9, 9, 9, 9];

        p.SetSpecialBuffItem(kind);

        Assert.Equal(kind, p.m_SpecialBuffType);
        Assert.Equal(expected, p.m_SpecialBuffItem);
    }

    [Fact]
    public void A_running_special_buff_restarts_the_screens_countdown_every_60_ticks()
    {
        using var host = new ProfileTestHost();
        var screen = new GameObject("Screen").AddComponent<CountdownScreen>();
        var p = SingleTon.MyChar;
        p.m_pUI = screen;
        QDTimeServer.m_TimeServerDateTime = host.Now;
        screen.Calls.Clear();

        // While no buff runs, these 60 must not be carried over: the next call, with the buff
        // running and 0 added, stays silent too. Only the 60 after that reach the limit, make one
        // call and set the count back to 0.
        QDTimeServer.QDDeltatime = 60;
        p.SpecialBuffTime();
        Assert.Empty(screen.Calls);

        p.m_isSpecialBuff = true;
        QDTimeServer.QDDeltatime = 0;
        p.SpecialBuffTime();
        Assert.Empty(screen.Calls);
        QDTimeServer.QDDeltatime = 60;
        p.SpecialBuffTime();
        Assert.Equal([("SetSpecialBuff", host.Now)], screen.Calls.Select(c => (c.Call, c.Time)));
        Assert.Equal(0f, p.m_fSpecialBuffDeltaTime);
    }
}
