/*
 * Pins how a profile reads and writes its stored settings: clamping, flag encodings, range checks
 * on ids, fallbacks to defaults, and the text and binary forms of times. Apart from the two date
 * text tests, each opens its own ProfileTestHost, puts raw values into the store or saves through
 * a profile, and then looks at fields, stored keys or the captured log. Raw values have to be in
 * place before the Init that reads them. Hosts made with withTables: false have no table rows, so
 * level and id lookups stay out of the way.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Settings;
using Game.Core;

namespace Game.Tests.Core;

public sealed class MyObjectStorageTests
{
    /// <summary>
    /// A plain cast would wrap: 5,000,000,000 in 32 bits becomes 705,032,704, 70,000 in 16 bits
    /// becomes 4,464, and -1 becomes 65,535. Clamping stops at the nearest end of the field's range
    /// instead, so negatives give 0.
    /// </summary>
    public static TheoryData<string, long, string> StoredOutOfRange => new()
    {
        // key, stored value, field value after the reload
        { "Money", 5_000_000_000L, "4294967295" },
        { "Money", -5L, "0" },
        { "MultiMoney", 4_294_967_296L, "4294967295" },
        { "RankingPoint_V1", long.MaxValue, "4294967295" },
        { "Needle", 70_000L, "65535" },
        { "Needle", -1L, "0" },
        { "Level", 65_536L, "65535" },
        { "CapsuleItemXP", 1L << 40, "4294967295" },
    };

    [Theory]
    [MemberData(nameof(StoredOutOfRange))]
    public void A_stored_value_too_large_for_its_field_is_clamped_not_wrapped(string key, long stored, string expected)
    {
        using var host = new ProfileTestHost(withTables: false);
        // The "or" joins the two key patterns and binds tighter than &&, so Level is subject to
        // the int range check as well. These two keys are written in int form; the others take the
        // long form even when the value would fit an int, as -5 for Money does.
        if (stored is >= int.MinValue and <= int.MaxValue && key is "Needle" or "Level")
            SecurityPlayerPrefs.SetInt(key, (int)stored);
        else
            SecurityPlayerPrefs.SetLong(key, stored);
        var p = host.NewProfile();
        using var log = Log.Capture();
        p.Init();

        var value = key switch
        {
            "Money" => p.m_dwMoney.ToString(CultureInfo.InvariantCulture),
            "MultiMoney" => p.m_dwMultiMoney.ToString(CultureInfo.InvariantCulture),
            "RankingPoint_V1" => p.m_dwRankingPoint.ToString(CultureInfo.InvariantCulture),
            "Needle" => p.m_wNeedle.ToString(CultureInfo.InvariantCulture),
            "Level" => p.m_wLevel.ToString(CultureInfo.InvariantCulture),
            _ => p.CapsuleItemXP.ToString(CultureInfo.InvariantCulture),
        };
        Assert.Equal(expected, value);
        // Exactly one warning must name the key. Warnings about other keys don't count here.
        Assert.Single(log.AtLeast(LogLevel.Warning), e => e.Message.Contains($"'{key}'"));
    }

    /// <summary>
    /// The values lie on both sides of the sign bit: 2,147,483,648 is stored as int.MinValue and
    /// 4,294,967,295 as -1. Loading has to cast the bits back, because clamping negatives to 0, as
    /// the money fields do, would lose the counter.
    /// </summary>
    [Theory]
    [InlineData(2_147_483_647u)]
    [InlineData(2_147_483_648u)]
    [InlineData(4_294_967_295u)]
    public void The_four_upgrade_counters_keep_every_unsigned_value_through_its_bit_pattern(uint value)
    {
        using var host = new ProfileTestHost(withTables: false);
        var p = host.NewProfile();
        p.Init();
        p.m_PowerUpCounter = p.m_ReelSpeedUpConuter = p.m_SDamageUpCounter = p.m_LineUpCounter = value;
        using var log = Log.Capture();
        p.SavePowerUpCounter();
        p.SaveReelSpeedUpCounter();
        p.SaveSDamageUpCounter();
        p.SaveLineUpCounter();
        foreach (var key in new[] { "PowerUpCounter", "SpeedUpCounter", "SDamageUpCounter", "LineUpCounter" })
            Assert.Equal(unchecked((int)value), SecurityPlayerPrefs.GetInt(key, 0));

        var next = host.NewProfile("Next");
        next.Init();
        Assert.Equal((value, value, value, value),
            (next.m_PowerUpCounter, next.m_ReelSpeedUpConuter, next.m_SDamageUpCounter, next.m_LineUpCounter));
        // Negative stored numbers are normal for these counters, so loading must not report them
        // as out of range.
        Assert.DoesNotContain(log.AtLeast(LogLevel.Warning), e => e.Message.Contains("Counter"));
    }

    /// <summary>
    /// The stored number says off rather than on: 0 reads as true, 1 and 2 as false, and an absent
    /// key reads like 0.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void Vibration_is_stored_inverted_and_reads_on_when_absent(int stored, bool on)
    {
        using var host = new ProfileTestHost(withTables: false);
        var p = host.NewProfile();
        p.Init();
        Assert.True(p.m_flagVibration);
        SecurityPlayerPrefs.SetInt("Vibration", stored);
        // A second Init on the same profile reads the setting again and replaces the true seen
        // above.
        p.Init();
        Assert.Equal(on, p.m_flagVibration);
    }

    /// <summary>
    /// 65,537 is 0x10001, whose low 16 bits are 1, so a reader that narrowed the number before
    /// comparing would take it for true. Comparing the whole int with 1 also rules out 2 and -1.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(65_537, false)]
    [InlineData(-1, false)]
    public void A_flag_of_the_int_form_reads_true_only_for_a_stored_1(int stored, bool expected)
    {
        using var host = new ProfileTestHost(withTables: false);
        SecurityPlayerPrefs.SetInt("MapNew", stored);
        SecurityPlayerPrefs.SetInt("Tutorial", stored);
        var p = host.NewProfile();
        p.Init();
        Assert.Equal((expected, expected), (p.m_flagMapNew, p.m_flagTutorial));
    }

    /// <summary>
    /// The tables hold 128 fish and ids start at 1, so 0 and 129 are the nearest ids outside on
    /// either side.
    /// </summary>
    [Theory]
    [InlineData((ushort)0)]
    [InlineData((ushort)129)]
    [InlineData((ushort)1001)]
    public void A_fish_id_outside_the_fish_records_is_skipped(ushort fishID)
    {
        using var host = new ProfileTestHost();
        var p = host.NewProfile();
        p.Init();
        // Counted after Init, so that only keys added by the calls below can change the number.
        var keys = host.Host.Runtime.Settings.Count;
        using var log = Log.Capture();

        p.StoreFishCount(fishID);
        p.SaveFishBookCount(fishID);
        p.StoreFishData(fishID);
        Assert.Equal(0, p.LoadFishCount(fishID));
        Assert.Equal(0, p.LoadFishBookCount(fishID));
        Assert.Equal(0f, p.LoadFishBestLength(fishID));

        Assert.Equal(keys, host.Host.Runtime.Settings.Count);
        // Six calls give one warning each. Loads report a bad id too, and return 0 instead of
        // throwing.
        Assert.Equal(6, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Ids_and_indexes_outside_the_other_families_are_skipped()
    {
        using var host = new ProfileTestHost();
        var p = host.NewProfile();
        p.Init();
        var keys = host.Host.Runtime.Settings.Count;

        // The families start at different numbers. Maps run from 1 to 11, so 0 and 12 are refused;
        // the 48 treasures are indexed from 0 to 47, so 48 and -1 are refused.
        p.SaveMapData(0);
        p.SaveMapData(12);
        p.SaveBookReward(12);
        p.SaveTreasureBookCount(48);
        p.SaveTreasureFirstGet(-1);
        p.SaveTreasureBuff(4);
        p.SaveRewardTreasureNum(2);
        // A load with a bad index answers with the zero or false of its type, so callers see the
        // same result as for something never earned or bought.
        Assert.Equal((0, false, 0, 0), (p.LoadTreasureBookCount(99), p.LoadTreasureFirstGet(99), p.LoadTreasureBuff(9), p.LoadRewardTreasureNum(-1)));
        Assert.Equal((false, 0, 0f, 0), (p.LoadRodLock(3), p.LoadRealAbility(-1), p.LoadLineAbilityValue(5), p.LoadCurrentVersion(3)));
        Assert.Equal(keys, host.Host.Runtime.Settings.Count);
    }

    [Fact]
    public void Without_treasure_rows_the_treasure_arrays_are_empty_not_negative()
    {
        using var host = new ProfileTestHost(withTables: false);
        var p = host.NewProfile();
        p.Init();
        // Empty tables have to give length 0, because allocating an array with a negative length
        // throws.
        Assert.Equal((0, 0, 0), (p.m_wTreasureCount.Length, p.m_wFishCount.Length, p.m_flagBookReward.Length));
    }

    [Fact]
    public void A_stored_level_without_a_level_record_plays_on_at_level_1()
    {
        using var host = new ProfileTestHost();
        SecurityPlayerPrefs.SetInt("Level", 95);
        SecurityPlayerPrefs.SetULong("Exp", 500);
        var p = host.NewProfile();
        using var log = Log.Capture();
        p.Init();
        // Level 95 has no record, so level 1 supplies the bounds 0 and 60. The stored 500
        // experience is kept although it lies above 60.
        Assert.Equal((1, 500UL, 60UL, 0UL), (p.m_wLevel, p.m_biCurrentExp, p.m_biTotalExp, p.m_biBeforeExp));
        Assert.Single(log.AtLeast(LogLevel.Warning), e => e.Message.Contains("level 95"));
        // The stored value is left for inspection.
        Assert.Equal(95, SecurityPlayerPrefs.GetInt("Level", -1));
    }

    [Fact]
    public void A_stored_level_reads_its_experience_bounds_from_the_level_table()
    {
        using var host = new ProfileTestHost();
        SecurityPlayerPrefs.SetInt("Level", 3);
        var p = host.NewProfile();
        p.Init();
        // The three numbers fit together: 155 before the level plus 150 for it gives the total of
        // 305.
        Assert.Equal((150UL, 305UL, 155UL), (p.m_biExp, p.m_biTotalExp, p.m_biBeforeExp));
        Assert.Same(GlobalData.g_LevelUpTemplateMgr.GetTemplate(3), p.m_pLevelUpTemplate);
    }

    /// <summary>
    /// Each kind of equipment has its own block of a thousand ids, with the default at its start.
    /// Rod 2001 and Reel 1001 try ids from another kind's block, which must be refused like unknown
    /// ones. MapID 11 and Language 15 are the highest accepted values and load unchanged.
    /// </summary>
    [Theory]
    [InlineData("Rod", 1999, 1000)]
    [InlineData("Reel", 2030, 2000)]
    [InlineData("Lure", 3999, 3000)]
    [InlineData("Line", 0, 4000)]
    [InlineData("Boat", 5100, 5000)]
    [InlineData("Rod", 2001, 1000)]
    [InlineData("Reel", 1001, 2000)]
    [InlineData("Line", 3001, 4000)]
    [InlineData("Boat", 1000, 5000)]
    [InlineData("MapID", 0, 1)]
    [InlineData("MapID", 12, 1)]
    [InlineData("MapID", 11, 11)]
    [InlineData("Language", 16, 1)]
    [InlineData("Language", 99, 1)]
    [InlineData("Language", 15, 15)]
    public void A_stored_id_the_tables_do_not_know_falls_back_to_its_default_with_one_log_line(string key, int stored, int expected)
    {
        using var host = new ProfileTestHost();
        SecurityPlayerPrefs.SetInt(key, stored);
        var p = host.NewProfile();
        using var log = Log.Capture();
        p.Init();
        var loaded = new Dictionary<string, ushort>
        {
            ["Rod"] = p.m_wRod, ["Reel"] = p.m_wReel, ["Lure"] = p.m_wLure, ["Line"] = p.m_wLine, ["Boat"] = p.m_wBoat,
            ["MapID"] = p.m_wMapID, ["Language"] = p.m_wLanguage,
        };
        Assert.Equal(expected, loaded[key]);
        // The count covers the whole Init, so the ids that were left unset must take their
        // defaults without a warning.
        Assert.Equal(stored == expected ? 0 : 1, log.Count(LogLevel.Warning));
    }

    /// <summary>
    /// The month comes first and the clock has 24 hours: 12/31/1999 is read, 13/40/2027 is not. The
    /// marker for no cloud save, "0" and the empty text must give false rather than throw.
    /// </summary>
    [Theory]
    [InlineData("03/10/2027 09:30:00", true)]
    [InlineData("12/31/1999 23:59:59", true)]
    [InlineData(MyObject.NoCloudSaveDate, false)]
    [InlineData("0", false)]
    [InlineData("", false)]
    [InlineData("2027-03-10 09:30:00", false)]
    [InlineData("13/40/2027 25:00:00", false)]
    [InlineData("10.03.2027 09:30:00", false)]
    public void Only_the_profiles_own_date_text_reads_as_a_date(string text, bool isDate)
    {
        Assert.Equal(isDate, MyObject.TryParseDateText(text, out var time));
        // Formatting the result must reproduce the input, which ties the parser and the writer to
        // one format.
        if (isDate) Assert.Equal(text, MyObject.DateText(time));
    }

    [Fact]
    public void Date_texts_are_written_in_the_invariant_culture_whatever_the_current_one()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // This culture uses a Hijri calendar by default, so formatting through the current
            // culture would give another year, month and day.
            CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
            var time = new DateTime(2027, 3, 4, 17, 5, 6, DateTimeKind.Local);
            Assert.Equal("03/04/2027 17:05:06", MyObject.DateText(time));
            Assert.True(MyObject.TryParseDateText("03/04/2027 17:05:06", out var back));
            Assert.Equal(time, back);
        }
        finally
        {
            // Restored in finally, so that a failed assertion can't leave the changed culture to
            // whatever runs next on this thread.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// An absent key and "0" are ordinary states and stay silent. Other unreadable text is logged
    /// once: 12.5 is not an integer, and 99999999999999999999 overflows 64 bits.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("0", false)]
    [InlineData("garbage", true)]
    [InlineData("12.5", true)]
    [InlineData("99999999999999999999", true)]
    public void An_end_time_that_is_absent_or_not_a_date_reads_as_the_default(string? stored, bool logged)
    {
        using var host = new ProfileTestHost(withTables: false);
        if (stored is not null) StoredSettings.SetString("NeedleTimeEndTime", stored);
        var fallback = new DateTime(2030, 1, 2, 3, 4, 5, DateTimeKind.Local);
        using var log = Log.Capture();
        Assert.Equal(fallback, MyObject.ReadTimestamp("NeedleTimeEndTime", fallback));
        Assert.Equal(logged ? 1 : 0, log.Count(LogLevel.Warning));
    }

    [Theory]
    [InlineData("profile")]
    [InlineData("de-DE")]
    [InlineData("en-US")]
    [InlineData("ko-KR")]
    public void An_end_time_an_older_version_wrote_as_a_date_text_reads_back(string form)
    {
        using var host = new ProfileTestHost(withTables: false);
        // Whole seconds only, because the date texts carry nothing finer and the comparison below
        // is exact.
        var end = new DateTime(2027, 5, 6, 17, 8, 9, DateTimeKind.Local);
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // The culture stays set during the read as well, so each text is parsed under the
            // culture that wrote it. The "profile" form leaves the current culture as it is.
            if (form != "profile") CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(form);
            StoredSettings.SetString("AdCoinTimeEndTime", form == "profile" ? MyObject.DateText(end) : end.ToString());
            Assert.Equal(end, MyObject.ReadTimestamp("AdCoinTimeEndTime", DateTime.MinValue));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_local_end_time_is_stored_as_its_signed_64_bit_form_and_reads_back_as_the_same_instant()
    {
        using var host = new ProfileTestHost(withTables: false);
        // The extra 1234 ticks, 123.4 microseconds, would be lost in a text of whole seconds. The
        // binary form must keep them.
        var end = new DateTime(2027, 5, 6, 7, 8, 9, DateTimeKind.Local).AddTicks(1234);
        MyObject.WriteTimestamp("AdBoatTimeEndTime", end);
        var stored = long.Parse(StoredSettings.GetString("AdBoatTimeEndTime"), CultureInfo.InvariantCulture);
        Assert.Equal(end.ToBinary(), stored);
        // ToBinary sets the top bit for a local time, which makes the number negative. A reader
        // that refused negative numbers would drop local end times.
        Assert.True(stored < 0);
        Assert.Equal(end, MyObject.ReadTimestamp("AdBoatTimeEndTime", DateTime.MinValue));
    }

    [Fact]
    public void A_countdown_without_an_end_time_ends_now()
    {
        using var host = new ProfileTestHost(withTables: false);
        var p = host.NewProfile();
        p.Init();
        // Exact equality works because the time comes from the host's clock. A countdown with no
        // stored end is thus already over.
        Assert.Equal(host.Now, p.m_wNeedleEndTimestamp);
        Assert.Equal(host.Now, p.m_wAdCoinEndTimestamp);
        Assert.Equal(MyObject.DateText(host.Now), p.m_szNowDate);
    }

    /// <summary>
    /// The limit is inclusive: 23.99 hours keep the counts 3, 4 and 5, and exactly 24 hours clear
    /// them.
    /// </summary>
    [Theory]
    [InlineData(23.99, false)]
    [InlineData(24, true)]
    [InlineData(72, true)]
    public void The_daily_view_counts_start_again_after_24_hours(double hours, bool reset)
    {
        using var host = new ProfileTestHost(withTables: false);
        var p = host.NewProfile();
        p.Init();
        p.Save_AdViewCount();
        var day = p.m_wAdViewDay;
        Assert.Equal(host.Now, day);
        p.m_wVideoNetBViewCount = 3;
        p.m_wVideoNetAViewCount = 4;
        p.m_wVideoNetCViewCount = 5;
        p.Save_AdViewCount();

        host.Clock.Advance(TimeSpan.FromHours(hours));
        var next = host.NewProfile("Next run");
        next.Init();
        next.Load_AdViewCount();
        Assert.Equal(reset ? (0, 0, 0) : (3, 4, 5),
            (next.m_wVideoNetBViewCount, next.m_wVideoNetAViewCount, next.m_wVideoNetCViewCount));
        // The new day starts at the moment of loading, not at the old day plus 24 hours; the
        // 72-hour case tells the two apart.
        Assert.Equal(reset ? host.Now : day, next.m_wAdViewDay);
        // A new day is stored together with its zeroed counts, so the old counts never come back.
        Assert.Equal(reset ? (0, 0, 0) : (3, 4, 5), (SecurityPlayerPrefs.GetInt("VideoNetBViewCount", -1),
            SecurityPlayerPrefs.GetInt("VideoNetAViewCount", -1), SecurityPlayerPrefs.GetInt("VideoNetCViewCount", -1)));
        Assert.Equal(MyObject.DateText(next.m_wAdViewDay), SecurityPlayerPrefs.GetString("AdViewDate", ""));
        // No time passes before the third run, so it must find the day and counts just as the
        // second run left them.
        var third = host.NewProfile("Third run");
        third.Init();
        third.Load_AdViewCount();
        Assert.Equal(reset ? (0, 0, 0) : (3, 4, 5),
            (third.m_wVideoNetBViewCount, third.m_wVideoNetAViewCount, third.m_wVideoNetCViewCount));
    }

    [Fact]
    public void The_shop_buff_cool_downs_store_nothing()
    {
        using var host = new ProfileTestHost(withTables: false);
        var p = host.NewProfile();
        p.Init();
        var keys = host.Host.Runtime.Settings.Count;
        p.SaveShopBuffCoin_CoolTime();
        p.SaveShopBuffMCoin_CoolTime();
        Assert.Equal(keys, host.Host.Runtime.Settings.Count);
        // With nothing stored the cool-down reads 0. Code that starts to persist it has to change
        // this expectation and the key count above.
        Assert.Equal(0, p.LoadShopBuffNeedle_CoolTime());
    }
}
