/*
 * Checks that the aquarium state survives being written as one semicolon-separated text under the
 * key AquaSlotData, and that room, buffs and sale prices follow from that state and the tank
 * tables. The tests open a ProfileTestHost first, because the settings and GlobalData they use are
 * shared statics. ReadState then installs a new manager and loads it, so a second call within one
 * test acts as a restart: memory is new, storage is kept. Fish builds the fish to add, and
 * AddTemplate stores the whole state, so the stored text can be compared right after it.
 */
using Engine.Assets;
using Engine.Diagnostics;
using Game.Core;
using Game.Core.Tables;

namespace Game.Tests.Core;

public sealed class AquaSlotTemplateMgrTests
{
    /// <summary>
    /// The smallest DateTime as text, month first. A cooldown date that cannot be read is stored as
    /// this too.
    /// </summary>
    private const string Earliest = "01/01/0001 00:00:00";
    private const string ClosedAquarium = "False;False;10;" + Earliest + ";0";
    /// <summary>
    /// Three leading fields, the first being the number of fish, then five per aquarium: open flag,
    /// full mark, slot count, feed button date and cooldown. That makes 3 + 5 * 5 = 28. The first
    /// aquarium starts open, the other four closed.
    /// </summary>
    private const string InitialText = "0;3;False;True;False;10;" + Earliest + ";0;" + ClosedAquarium + ";" + ClosedAquarium + ";" +
        ClosedAquarium + ";" + ClosedAquarium;

    /// <summary>A state read from empty storage under the current user, as the first reload leaves it.</summary>
    private static AquaSlotTemplateMgr ReadState()
    {
        // The global is replaced, not refilled: a manager obtained earlier stays usable but is no
        // longer the one GlobalData holds.
        var aqua = new AquaSlotTemplateMgr();
        GlobalData.g_AquaSlotTemplateMgr = aqua;
        aqua.OnDataLoad("TextData/AquaSlotTemplate");
        return aqua;
    }

    private static AquaSlotTemplate Fish(int aquaID, ushort fishID, uint getFeed = 0, uint growTime = 0, int sell = 50)
    {
        var fish = new AquaSlotTemplate();
        fish.SetUp(aquaID, false, fishID, 2, 45.5f, 3, "2027/03/10", "03/10/2027 09:30:00", sell);
        // SetUp sets the fed time to 0 and takes the growth time from the shown aquarium's tank,
        // so both must be overwritten after it. With both at 0 nothing remains to be fed, and the
        // fish counts as grown if its tank has a growth time.
        fish.m_GetFeed = getFeed;
        fish.m_GrowTime = growTime;
        return fish;
    }

    [Fact]
    public void The_initial_state_is_written_as_its_28_fields()
    {
        using var host = new ProfileTestHost();
        var aqua = ReadState();
        // The flag tells whether a stored text was read. Empty storage leaves it false, although
        // the state is complete and can be saved.
        Assert.False(aqua.m_flagDataLoad);
        var text = aqua.OnDataSave();
        Assert.Equal(InitialText, text);
        Assert.Equal(28, text.Split(';').Length);
        Assert.Equal(InitialText, SecurityPlayerPrefs.GetString("AquaSlotData", ""));
        // The smallest and the largest value bound the whole array; 10 and 19 are themselves
        // allowed.
        Assert.InRange(aqua.m_AquaFishTouchEvent.Min(), 10u, 19u);
        Assert.InRange(aqua.m_AquaFishTouchEvent.Max(), 10u, 19u);
    }

    [Fact]
    public void A_state_with_fish_comes_back_whole()
    {
        using var host = new ProfileTestHost();
        var aqua = ReadState();
        aqua.m_ActiveAqua[1] = true;
        aqua.m_FishFood = 17;
        aqua.m_MaxSlotNum[1] = 12;
        aqua.m_FeedBtnCoolTimeDate[1] = "03/09/2027 08:00:00";
        aqua.m_FeedBtnCoolTime[1] = 600;
        var special = Fish(1, 24, getFeed: 1200, growTime: 10800);
        special.m_isSpecialFish = true;
        special.m_MaxMark = true;
        aqua.AddTemplate(Fish(0, 3));
        aqua.AddTemplate(special);
        var stored = SecurityPlayerPrefs.GetString("AquaSlotData", "");
        // Each fish adds 12 fields after the 28 of the header, so two fish give 52. OnDataSave is
        // not called here: AddTemplate wrote them, together with the food, slot and cooldown
        // values set before it.
        Assert.Equal(28 + 2 * 12, stored.Split(';').Length);

        var next = ReadState();
        Assert.True(next.m_flagDataLoad);
        // Writing the state again compares all stored fields at once. The named values below catch
        // what this cannot: two fields swapped in the same way by reader and writer.
        Assert.Equal(stored, next.ToStoredText());
        Assert.Equal((17, true, 12, 600u), (next.m_FishFood, next.m_ActiveAqua[1], next.m_MaxSlotNum[1], next.m_FeedBtnCoolTime[1]));
        // Position 0 counts within aquarium 1, although this fish was the second one added.
        var back = next.GetTemplate(1, 0)!;
        Assert.Equal((24, true, true, 45.5f, 1200u, 10800u), (back.m_FishID, back.m_isSpecialFish, back.m_MaxMark, back.m_FishLength,
            back.m_GetFeed, back.m_GrowTime));
        Assert.Equal(("2027/03/10", "03/10/2027 09:30:00", 3, 50), (back.m_Date, back.m_CatchTime, back.m_MapID, back.m_CatchSellMoney));
        // The buffs are made again from the open aquariums.
        Assert.Equal(20, next.m_AquaBuff[(int)eAquaBuff.Lure]);
    }

    // Lengths whose seven-digit text reads back as a neighbouring float: a restart showed them a hundredth off.
    [Theory]
    [InlineData(45.5f)]
    [InlineData(129.58418f)]
    [InlineData(237.01143f)]
    [InlineData(450.93723f)]
    public void A_kept_fish_s_length_comes_back_to_the_last_bit(float length)
    {
        using var host = new ProfileTestHost();
        var aqua = ReadState();
        var fish = Fish(0, 3);
        fish.m_FishLength = length;
        aqua.AddTemplate(fish);

        // The bits are compared because neighbouring floats can look alike when printed. Seven
        // significant digits do not identify every single; nine do. 45.5 has an exact short form
        // and serves as the plain case.
        Assert.Equal(BitConverter.SingleToInt32Bits(length), BitConverter.SingleToInt32Bits(ReadState().GetTemplate(0, 0)!.m_FishLength));
    }

    /// <summary>
    /// Each text breaks the layout in its own way: too few fields, a count of 1 with no fish behind
    /// it, a count that is no number or is negative, then a word in place of a number or flag. The
    /// last two carry a full fish of 12 fields, one with a word as its fish ID, the other with a
    /// decimal comma and a negative last field.
    /// </summary>
    public static TheoryData<string> Malformed => new()
    {
        "1;3;False",
        "1;" + InitialText[2..],
        "x" + InitialText[1..],
        "-1" + InitialText[1..],
        InitialText.Replace("0;3;", "0;three;"),
        InitialText.Replace("True", "Yes"),
        InitialText.Replace(";10;", ";ten;"),
        "1;" + InitialText[2..] + ";0;False;False;fish;2;45.5;3;50;2027/03/10;0;0;0",
        "1;" + InitialText[2..] + ";0;False;False;24;2;45,5;3;50;2027/03/10;0;0;-1",
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_text_keeps_a_new_aquarium_with_one_log_line_and_stays_stored(string text)
    {
        using var host = new ProfileTestHost();
        // Stored before Init, because Init is what loads the aquarium state in this test.
        SecurityPlayerPrefs.SetString("AquaSlotData", text);
        using var log = Log.Capture();
        var p = SingleTon.MyChar;
        p.Init();

        var aqua = GlobalData.g_AquaSlotTemplateMgr;
        Assert.Single(log.AtLeast(LogLevel.Warning), e => e.Message.Contains("aquarium state"));
        // Memory holds the starting state while storage still holds the bad text; the two stay
        // apart until a readable state is loaded.
        Assert.Equal(InitialText, aqua.ToStoredText());
        Assert.Equal(0, aqua.GetCount());
        Assert.Equal(text, SecurityPlayerPrefs.GetString("AquaSlotData", ""));
        // Read once; the next scene does not try again.
        p.Init();
        // Without a filter this demands exactly one entry of Warning or above in total, so the
        // second Init may not log anything more.
        Assert.Single(log.AtLeast(LogLevel.Warning));
    }

    [Fact]
    public void Fields_after_the_last_fish_are_ignored_by_the_stored_and_the_cloud_reader()
    {
        using var host = new ProfileTestHost();
        var source = ReadState();
        source.AddTItem(Fish(0, 5));
        source.AddTItem(Fish(1, 6));
        // The count at the front says 2, so reading ends after 28 + 2 * 12 = 52 fields. What
        // follows is a well-formed third fish and a stray word, and neither may be taken in or
        // make the text unreadable.
        var text = source.ToStoredText() + ";0;False;False;24;2;45.5;3;50;2027/03/10;0;0;0;later";
        SecurityPlayerPrefs.SetString("AquaSlotData", text);

        var aqua = ReadState();
        Assert.Equal(new ushort[] { 5, 6 }, aqua.GetTList().Select(f => f.m_FishID));
        Assert.True(aqua.m_flagDataLoad);
        Assert.True(AquaSlotTemplateMgr.IsReadable(text));
        // Index 1 skips the version field that a cloud text has in front of the aquarium fields.
        Assert.True(aqua.OnCloudeDataLoad(("GPv3;" + text).Split(';'), 1));
        Assert.Equal(2, aqua.GetCount());
    }

    [Fact]
    public void An_unread_text_is_not_overwritten_by_the_starting_state_until_a_readable_state_replaces_it()
    {
        using var host = new ProfileTestHost();
        const string unread = "2;3;False;garbage";
        SecurityPlayerPrefs.SetString("AquaSlotData", unread);
        var aqua = ReadState();
        // While UnreadText is set, saving leaves the stored text alone, so a player's unreadable
        // aquarium is not lost to the starting state.
        Assert.Equal(unread, aqua.UnreadText);

        aqua.AddTemplate(Fish(0, 1));
        aqua.OnDataSave();
        Assert.Equal(unread, SecurityPlayerPrefs.GetString("AquaSlotData", ""));

        // A state really read (here the cloud copy's) may replace it.
        var cloud = new AquaSlotTemplateMgr();
        cloud.AddTItem(Fish(0, 9));
        // A successful cloud load lifts the block on saving. The text has no version field in
        // front here, so reading starts at 0.
        Assert.True(aqua.OnCloudeDataLoad(cloud.ToStoredText().Split(';'), 0));
        aqua.OnDataSave();
        Assert.Equal(cloud.ToStoredText(), SecurityPlayerPrefs.GetString("AquaSlotData", ""));
    }

    [Fact]
    public void With_a_data_folder_the_unread_text_is_kept_in_a_file_beside_the_settings_and_saving_goes_on()
    {
        // A folder name of its own for each run, so that the search below can find exactly one
        // copy.
        var dir = Path.Combine(Path.GetTempPath(), "moravel-tests", Guid.NewGuid().ToString("N"));
        using var host = new ProfileTestHost(dataDirectory: dir);
        const string unread = "1;3;False";
        SecurityPlayerPrefs.SetString("AquaSlotData", unread);
        using var log = Log.Capture();
        var aqua = ReadState();

        var copy = Assert.Single(Directory.GetFiles(dir, "AquaSlotData.unread-*.txt"));
        Assert.Equal(unread, File.ReadAllText(copy));
        Assert.Contains(log.AtLeast(LogLevel.Error), e => e.Message.Contains(copy));
        // Once the copy is on disk the stored text may be replaced, so nothing is held back and
        // the next AddTemplate writes normally.
        Assert.Null(aqua.UnreadText);
        aqua.AddTemplate(Fish(0, 1));
        Assert.Equal(aqua.ToStoredText(), SecurityPlayerPrefs.GetString("AquaSlotData", ""));
    }

    [Fact]
    public void A_separator_never_reaches_a_stored_field_and_dates_keep_the_profiles_date_text()
    {
        using var host = new ProfileTestHost();
        var aqua = ReadState();
        var fish = Fish(0, 3);
        fish.m_CatchTime = "03/10/2027 09;30;00";
        fish.m_Date = "2027;03;10";
        aqua.m_FeedBtnCoolTimeDate[2] = "not;a date";
        using var log = Log.Capture();
        aqua.AddTemplate(fish);

        var stored = SecurityPlayerPrefs.GetString("AquaSlotData", "");
        // Left as they are, the five separators set above (two in the time, two in the date, one
        // in the cooldown date) would make 45 fields instead of 40 and shift all that follow them.
        Assert.Equal(28 + 12, stored.Split(';').Length);
        var back = ReadState().GetTemplate(0, 0)!;
        // The catch time gets its colons back, while the plain date text just loses its
        // separators.
        Assert.Equal(("03/10/2027 09:30:00", "20270310"), (back.m_CatchTime, back.m_Date));
        Assert.Equal(Earliest, GlobalData.g_AquaSlotTemplateMgr.m_FeedBtnCoolTimeDate[2]);
        // One warning for each altered field; reading the cleaned text again adds none.
        Assert.Equal(3, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void A_state_stored_with_the_first_aquarium_closed_reads_it_open()
    {
        using var host = new ProfileTestHost();
        // Turns the first aquarium's open flag, the only True in the text, to False.
        SecurityPlayerPrefs.SetString("AquaSlotData", InitialText.Replace("0;3;False;True;", "0;3;False;False;"));
        var aqua = ReadState();
        Assert.True(aqua.m_ActiveAqua[0]);
    }

    [Fact]
    public void The_cloud_text_is_read_from_its_start_index_and_a_bad_one_changes_nothing()
    {
        using var host = new ProfileTestHost();
        var aqua = ReadState();
        // This second call makes source the global manager; aqua is loaded below as a separate
        // object.
        var source = ReadState();
        source.m_FishFood = 8;
        source.AddTItem(Fish(0, 5));
        var fields = ("GPv3;" + source.ToStoredText()).Split(';');

        Assert.True(aqua.OnCloudeDataLoad(fields, 1));
        Assert.Equal((8, 1), (aqua.m_FishFood, aqua.GetCount()));
        // A cloud load does not set this flag, which stays as the read from empty storage left it.
        Assert.False(aqua.m_flagDataLoad);

        // Without its last field the fish has 11 of 12 fields. The load returns false and the food
        // and fish of the previous load remain, so a text must be read completely before any of it
        // is applied.
        Assert.False(aqua.OnCloudeDataLoad(fields[..^1], 1));
        Assert.Equal((8, 1), (aqua.m_FishFood, aqua.GetCount()));
        Assert.False(AquaSlotTemplateMgr.IsReadable("1;3;False"));
        Assert.True(AquaSlotTemplateMgr.IsReadable(InitialText));
    }

    [Fact]
    public void The_first_open_aquarium_with_room_takes_the_next_fish_and_the_full_marks_follow()
    {
        using var host = new ProfileTestHost();
        var aqua = ReadState();
        aqua.m_ActiveAqua[1] = true;
        for (var i = 0; i < 10; i++) aqua.AddTemplate(Fish(0, 1));
        for (var i = 0; i < 3; i++) aqua.AddTemplate(Fish(1, 2));

        // Aquarium 0 holds 10 of 10 and is passed over; aquarium 1 has 10 - 3 = 7 places left.
        Assert.Equal(1, aqua.SelectEmptySlot());
        Assert.Equal((true, false), (aqua.m_SelectSceneFullMark[0], aqua.m_SelectSceneFullMark[1]));
        Assert.False(aqua.m_FishingSceneFullMark);
        Assert.Equal((10, 3, 7), (aqua.SlotUsed(0), aqua.SlotUsed(1), aqua.SlotRemain(1)));

        for (var i = 0; i < 7; i++) aqua.AddTemplate(Fish(1, 2));
        // The three closed aquariums have free slots too, but they are not offered: -1 means no
        // open aquarium has room.
        Assert.Equal(-1, aqua.SelectEmptySlot());
        Assert.True(aqua.m_FishingSceneFullMark);
        // A closed aquarium is counted as unavailable, not as full.
        Assert.Equal((10, false), (aqua.SlotRemain(2), aqua.m_SelectSceneFullMark[2]));
    }

    [Fact]
    public void Buying_slots_adds_two_to_the_shown_aquarium_and_is_stored_with_the_next_save()
    {
        using var host = new ProfileTestHost();
        var aqua = ReadState();
        for (var i = 0; i < 10; i++) aqua.AddTemplate(Fish(0, 1));
        Assert.True(aqua.m_SelectSceneFullMark[0]);

        // Changes memory only, 10 + 2 + 2 = 14. The full mark is cleared at once, but a caller has
        // to save for the purchase to last.
        aqua.BuyMaxSlot();
        aqua.BuyMaxSlot();
        Assert.Equal(14, aqua.SlotMax());
        Assert.False(aqua.m_SelectSceneFullMark[0]);
        Assert.Contains(";True;True;10;", SecurityPlayerPrefs.GetString("AquaSlotData", ""));
        aqua.OnDataSave();
        Assert.Contains(";True;False;14;", SecurityPlayerPrefs.GetString("AquaSlotData", ""));
    }

    /// <summary>
    /// Read together, the rows show that aquarium 0 gives nothing, 1 gives the lure buff, 3 the
    /// line buff, and 2 and 4 between them rod and reel.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, 0, 0, 0, 0)]
    [InlineData(new[] { 0, 1 }, 0, 0, 20, 0)]
    [InlineData(new[] { 0, 2, 4 }, 80, 50, 0, 0)]
    [InlineData(new[] { 0, 1, 2, 3, 4 }, 80, 50, 20, 150)]
    public void Each_open_aquarium_grants_its_tanks_buff(int[] open, int rod, int reel, int lure, int line)
    {
        using var host = new ProfileTestHost();
        var aqua = ReadState();
        foreach (var i in open) aqua.m_ActiveAqua[i] = true;
        // Setting the open flags directly does not update the buffs; this call works them out from
        // the flags.
        aqua.SetAquaBuff();
        Assert.Equal(new[] { rod, reel, lure, line }, aqua.m_AquaBuff.Select(b => (int)b));
    }

    /// <summary>
    /// Row one: 2400 / 1200 = 2 feed periods, each worth 0.1 * 10 = 1 coin, so 2. Fed time has
    /// reached the growth time, which adds 1 * 10, giving 50 + 2 + 10 = 62. In row two one second
    /// is missing and the 10 drop out entirely. The maximum, 50 + 10, leaves feeding out, so the
    /// current price can exceed it.
    /// </summary>
    [Theory]
    // fish 1 (10 coins) in tank 1: growth 7200 s, feed time 1200 s, growth coin 1, feed bonus 0.1
    [InlineData(2400u, 2400u, 2, 60, 62)]
    [InlineData(2400u, 2401u, 2, 60, 52)]
    [InlineData(1199u, 7200u, 0, 60, 50)]
    [InlineData(0u, 0u, 0, 60, 60)]
    public void A_kept_fish_sells_for_its_catch_its_feeding_and_its_whole_growth_bonus(uint getFeed, uint growTime, int feedMoney,
        int maxMoney, int currentMoney)
    {
        using var host = new ProfileTestHost();
        // Called for the global state it installs; the returned manager is not needed.
        ReadState();
        var fish = Fish(0, 1, getFeed, growTime);
        Assert.Equal((feedMoney, maxMoney, currentMoney), (fish.m_ExtFeedMoney, fish.m_MaxSellMoney, fish.m_CurrentSellMoney));
    }

    [Fact]
    public void A_tank_without_feed_time_or_growth_time_gives_no_such_bonus()
    {
        using var host = new ProfileTestHost();
        var names = string.Join('\t', Enumerable.Range(0, 16).Select(i => "tank" + i));
        var header = string.Join('\t', Enumerable.Range(0, 30).Select(i => "c" + i));
        // Aquariums count from 0 and tank rows from 1, so this row serves aquarium 0. A new
        // manager then loads the replaced table.
        Resources.Register("TextData/FishTankTemplate",
            TextAsset.FromText("TextData/FishTankTemplate", header + "\n" + $"1\t{names}\t0\t0\t0\t0\t10\t20\t1\t0.1\t0\t0\t0\t0\t3000"));
        GlobalData.g_AquaTemplateMgr = new();
        GlobalData.OnLoadAquaTemplateMgr();
        ReadState();

        var fish = Fish(0, 1, getFeed: 5000, growTime: 0);
        Assert.Equal(0u, fish.m_GrowTime);
        // The fed time of 5000 exceeds the growth time of 0, yet no growth bonus is paid: the
        // tank's own growth time must be above 0. The maximum still shows 50 + 10.
        Assert.Equal((0, 50, 60), (fish.m_ExtFeedMoney, fish.m_CurrentSellMoney, fish.m_MaxSellMoney));
    }

    [Fact]
    public void Fish_are_found_by_aquarium_and_position_in_the_order_they_were_kept()
    {
        using var host = new ProfileTestHost();
        var aqua = ReadState();
        aqua.AddTemplate(Fish(0, 1));
        aqua.AddTemplate(Fish(1, 2));
        aqua.AddTemplate(Fish(0, 3, getFeed: 10, growTime: 40));
        var grown = Fish(1, 4);
        grown.m_MaxMark = true;
        aqua.AddTemplate(grown);

        Assert.Equal(new ushort[] { 1, 3 }, aqua.GetAquaList(0).Select(f => f.m_FishID));
        Assert.Equal(3, aqua.GetTemplate(0, 1)!.m_FishID);
        // Positions run through one aquarium's fish alone, so the third fish added is number 1
        // here. A position outside the list gives null instead of throwing.
        Assert.Null(aqua.GetTemplate(0, 2));
        Assert.Null(aqua.GetTemplate(0, -1));
        Assert.True(aqua.ChackMaxMark());
        Assert.Equal((false, true), (aqua.ChackMaxMarkAquaList(0), aqua.ChackMaxMarkAquaList(1)));
        // The longest time still to be fed: 40 - 10 = 30 for fish 3, and 0 for the others.
        Assert.Equal(30, aqua.GetMaximumGrowthTime());

        // A fish put in grows for the growth time of the shown aquarium's tank.
        aqua.m_SelectAquaID = 1;
        var kept = new AquaSlotTemplate();
        kept.SetUp(1, true, 7, 3, 60f, 2, "2027/03/10", "03/10/2027 09:30:00", 90);
        Assert.Equal((10800u, 0u, false), (kept.m_GrowTime, kept.m_GetFeed, kept.m_MaxMark));
    }
}
