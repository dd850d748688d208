/*
 * Checks the cloud save record: its JSON form, which texts FromString accepts, and what MergeWith
 * does to the local profile, the stored settings and the aquarium. LoadFromDisk builds a record
 * from the local profile, ToString writes it, FromString gives a record or null, and MergeWith
 * copies a cloud record into profile and storage. Most merge tests take the text of a
 * FilledProfile, some then call FreshProfile to imitate a new device, and merge the text there.
 * Profile, aquarium and settings are statics shared by these steps, so values needed later are
 * captured before they are wiped.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Hosting;
using Engine.Settings;
using Game.Core;
using Game.Core.Tables;

namespace Game.Tests.Core;

public sealed class CloudSaveRecordTests
{
    /// <summary>The record's members in their written order.</summary>
    private static readonly string[] Members =
    [
        "m_Version", "m_wLevel", "m_biCurrentExp", "m_dwMoney", "m_dwMultiMoney", "m_wNeedle", "m_dwRankingPoint",
        "m_dwMultiRankingPoint", "m_flagTutorial", "m_wRewardFishCount", "m_wRod", "m_wReel", "m_wLure", "m_wLine",
        "m_wBoat", "m_flagBookNew", "m_flagBookReward", "m_wFishBookCount", "m_wFishCount", "m_fFishBestLength",
        "m_wFishRankingPoint", "m_szFishDate", "m_wMapID", "m_flagMapNew", "m_wRarityScore", "m_wSuccessCount",
        "m_wMapWorkmanship", "CapsuleItemSTime", "CapsuleItemXP", "CapsuleItemCoin", "m_dwHotItemPurchaseAmount",
        "m_NowVersion", "m_dwQuestID", "m_dwQuestCount", "m_dwFinishQuest", "m_dwPowerUpCounter",
        "m_dwReelSpeedUpCounter", "m_dwSDamageUpCounter", "m_dwLineUpCounter", "m_dwRewardClickNum",
        "m_dwTreasureCount", "m_dwTreasureFirstGet", "m_dwTreasureBuff", "m_dwTreasureNew", "FirstInAppBuy",
        "m_AquaSaveData", "m_OneChanceOpenCount", "m_OneChanceOpenLevel", "m_PackagePopupCount", "m_PackagePopupDate",
        "m_SecretOpenCount", "m_RodLock", "m_RealLock", "m_LureLock", "m_LineLock", "m_RodAbility",
        "m_RodAbilityValue", "m_RealAbility", "m_RealAbilityValue", "m_LureAbility", "m_LureAbilityValue",
        "m_LineAbility", "m_LineAbilityValue", "m_SmeltingTutorial", "m_totalPlayTime", "Dirty",
    ];

    /// <summary>A reloaded profile with every persisted value set and saved, and an aquarium state with a fish.</summary>
    private static MyObject FilledProfile()
    {
        var p = SingleTon.MyChar;
        p.Init();
        // After Init, which reads the profile from storage and would replace values set earlier.
        PersistedFields.SetAndSaveAll(p);
        var aqua = GlobalData.g_AquaSlotTemplateMgr;
        // Flag and food are set before AddTemplate, because that call stores the whole aquarium
        // state and so carries them along.
        aqua.m_ActiveAqua[2] = true;
        aqua.m_FishFood = 17;
        var fish = new AquaSlotTemplate();
        fish.SetUp(2, true, 24, 3, 45.5f, 3, "2027/03/10", "03/10/2027 09:30:00", 80);
        aqua.AddTemplate(fish);
        return p;
    }

    /// <summary>Empty stored settings, a new profile and a new aquarium state, reloaded: a first start.</summary>
    private static MyObject FreshProfile(ProfileTestHost host)
    {
        // Storage is emptied before Init reads it; otherwise the old values would come straight
        // back.
        SecurityPlayerPrefs.DeleteAll();
        SingleTon.OnRemoveCharacter();
        host.Host.Step();
        // A manager reads its stored text once, so the old one would keep its fish through Init. A
        // new one starts empty.
        GlobalData.g_AquaSlotTemplateMgr = new AquaSlotTemplateMgr();
        var p = SingleTon.MyChar;
        p.Init();
        return p;
    }

    /// <summary>The record's JSON without the members that depend on the moment of writing.</summary>
    private static JsonObject Values(QDCloudeSaveLoad record)
    {
        var json = JsonNode.Parse(record.ToString())!.AsObject();
        json.Remove("m_totalPlayTime");
        json.Remove("Dirty");
        return json;
    }

    private static Dictionary<string, string> StoredSettingsNow()
    {
        var store = EngineRuntime.Current.Settings;
        // A key's type is not known here, so each is read as text, integer and float, and a change
        // shows in at least one of them. Added or removed keys make the dictionaries differ as
        // well.
        return store.Keys.ToDictionary(k => k, k => $"{store.GetString(k)}|{store.GetInt(k)}|{store.GetFloat(k)}");
    }

    [Fact]
    public void The_text_starts_with_the_version_and_keeps_the_member_order_and_forms()
    {
        using var host = new ProfileTestHost();
        SingleTon.MyChar.Init();
        var record = QDCloudeSaveLoad.LoadFromDisk();
        // The record already exists when the clock moves, so the play time must be worked out when
        // the text is written: 26 hours and 3 seconds become 1 day, 02:00:03.
        host.Clock.Advance(TimeSpan.FromHours(26) + TimeSpan.FromSeconds(3));

        var text = record.ToString();

        Assert.StartsWith("{" + Environment.NewLine + "  \"m_Version\": \"GPv3\",", text);
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        Assert.Equal(Members, root.EnumerateObject().Select(m => m.Name));
        Assert.Equal(65, Members.Length - 1);
        Assert.Equal("\"1.02:00:03\"", root.GetProperty("m_totalPlayTime").GetRawText());
        // The raw text is checked, since a parsed number could not tell 0.0 from 0.
        Assert.Equal("0.0", root.GetProperty("m_RodAbilityValue")[0].GetRawText());
        Assert.Equal(121 + 7, root.GetProperty("m_wFishCount").GetArrayLength());
        Assert.Equal(48, root.GetProperty("m_dwTreasureCount").GetArrayLength());
        Assert.Equal(JsonValueKind.False, root.GetProperty("Dirty").ValueKind);
    }

    [Fact]
    public void A_new_record_has_its_documented_defaults()
    {
        using var host = new ProfileTestHost();
        var record = new QDCloudeSaveLoad();
        Assert.Equal((1, 5000, ""), (record.m_dwQuestID, record.m_wBoat, record.m_PackagePopupDate));
        Assert.Equal((11, 48, 4, 3), (record.m_wMapWorkmanship!.Length, record.m_dwTreasureCount!.Length,
            record.m_dwTreasureBuff!.Length, record.m_NowVersion!.Length));
        // These arrays start as null, not empty. A text that lacks the member leaves it null, and
        // the merge then keeps the local values.
        Assert.Null(record.m_wFishCount);
        Assert.Null(record.m_flagBookReward);
    }

    [Fact]
    public void Written_read_and_merged_into_a_fresh_profile_the_record_gives_back_every_value_and_the_aquarium()
    {
        using var host = new ProfileTestHost();
        FilledProfile();
        // Record, text and aquarium are taken now, because FreshProfile wipes the state they come
        // from.
        var original = QDCloudeSaveLoad.LoadFromDisk();
        var text = original.ToString();
        var aquaText = GlobalData.g_AquaSlotTemplateMgr.ToStoredText();
        var expected = Values(original);

        var p = FreshProfile(host);
        var local = QDCloudeSaveLoad.LoadFromDisk();
        var before = Values(local);
        // Play time and Dirty are absent from expected, so ContainsKey leaves them out of the
        // comparison.
        var differing = Members.Where(m => expected.ContainsKey(m) && !JsonNode.DeepEquals(expected[m], before[m])).ToList();
        // Every member but the version differs from a first start, so the comparison below means something.
        Assert.Equal([], Members.Where(m => expected.ContainsKey(m) && m != "m_Version" && !differing.Contains(m)));

        var cloud = QDCloudeSaveLoad.FromString(text);
        Assert.NotNull(cloud);
        local.MergeWith(cloud);

        Assert.False(host.Store.mCloudFail);
        // The merge must reach both the manager in memory and the stored text, without a separate
        // save.
        Assert.Equal(aquaText, GlobalData.g_AquaSlotTemplateMgr.ToStoredText());
        Assert.Equal(aquaText, SecurityPlayerPrefs.GetString("AquaSlotData", ""));
        Assert.True(JsonNode.DeepEquals(expected, Values(local)), "the merged record differs from the cloud copy");

        // The next run reads the same values back from the stored settings.
        GlobalData.g_AquaSlotTemplateMgr = new AquaSlotTemplateMgr();
        p.Init();
        var reloaded = Values(QDCloudeSaveLoad.LoadFromDisk());
        // Collects the names of differing members, so a failure tells which one was not stored or
        // was read back wrongly.
        var wrong = Members.Where(m => expected.ContainsKey(m) && !JsonNode.DeepEquals(expected[m], reloaded[m]));
        Assert.Empty(wrong);
        Assert.Equal(aquaText, GlobalData.g_AquaSlotTemplateMgr.ToStoredText());
        // Fixed numbers guard against both sides of the comparison being wrong in the same way.
        Assert.Equal((12, 1005, 4), (p.m_wLevel, p.m_wRod, p.m_wMapID));
    }

    [Fact]
    public void The_reader_takes_the_members_in_any_order()
    {
        using var host = new ProfileTestHost();
        FilledProfile();
        var original = QDCloudeSaveLoad.LoadFromDisk();
        var json = JsonNode.Parse(original.ToString())!.AsObject();
        var reversed = new JsonObject();
        // A JSON node can have just one parent, so each value is cloned before it goes into the
        // second object.
        foreach (var (name, value) in json.Reverse().ToList()) reversed[name] = value?.DeepClone();

        var read = QDCloudeSaveLoad.FromString(reversed.ToJsonString());

        Assert.NotNull(read);
        // DeepEquals ignores the order of an object's members, so only the values count here.
        Assert.True(JsonNode.DeepEquals(Values(original), Values(read)));
    }

    /// <summary>
    /// Each name must have its case in Refused. A name without one would leave the text unchanged
    /// and valid, and the test would fail because the record is accepted.
    /// </summary>
    public static TheoryData<string> RefusedTexts => new()
    {
        "version XYZ3", "no version", "empty version", "not JSON", "null", "level 0", "level 91", "level 70000",
        "money as text", "rod 9999", "reel 1005", "boat 0", "map 0", "map 12", "aquarium text",
        "negative best length", "best length beyond a single", "aquarium length NaN", "aquarium length -2",
        "aquarium length Infinity", "quest 999", "play time near the largest span", "negative play time",
    };

    /// <summary>
    /// Spoils one thing in an otherwise acceptable text, so that a refusal can be put down to that
    /// one thing.
    /// </summary>
    private static string Refused(string text, string kind)
    {
        if (kind == "not JSON") return text[..(text.Length / 2)];
        // Valid JSON that holds no record, unlike the text cut in half above.
        if (kind == "null") return "null";
        var json = JsonNode.Parse(text)!.AsObject();
        switch (kind)
        {
            case "version XYZ3": json["m_Version"] = "XYZ3"; break;
            case "no version": json.Remove("m_Version"); break;
            case "empty version": json["m_Version"] = ""; break;
            case "level 0": json["m_wLevel"] = 0; break;
            case "level 91": json["m_wLevel"] = 91; break;
            // More than 16 bits can hold (65535), so it tests the number's size as well as the
            // level range.
            case "level 70000": json["m_wLevel"] = 70000; break;
            case "money as text": json["m_dwMoney"] = "lots"; break;
            case "rod 9999": json["m_wRod"] = 9999; break;
            // 1005 is the rod the filled profile carries and is accepted there; as a reel it is
            // refused, so each kind of gear is checked against its own IDs.
            case "reel 1005": json["m_wReel"] = 1005; break;
            case "boat 0": json["m_wBoat"] = 0; break;
            case "map 0": json["m_wMapID"] = 0; break;
            case "map 12": json["m_wMapID"] = 12; break;
            // The aquarium text is checked as part of the record: if it cannot be read, the rest
            // is refused with it and no half merge takes place.
            case "aquarium text": json["m_AquaSaveData"] = "1;3;False;garbage"; break;
            case "negative best length": json["m_fFishBestLength"]![3] = -4.5; break;
            // The largest single is about 3.4e38, so this value is a fine JSON number but has no
            // finite float.
            case "best length beyond a single": json["m_fFishBestLength"]![3] = 1e39; break;
            // .NET float parsing accepts NaN and Infinity as words, so successful parsing is not
            // enough and the value itself has to be checked.
            case "aquarium length NaN": json["m_AquaSaveData"] = FishLength(json, "NaN"); break;
            case "aquarium length -2": json["m_AquaSaveData"] = FishLength(json, "-2"); break;
            case "aquarium length Infinity": json["m_AquaSaveData"] = FishLength(json, "Infinity"); break;
            case "quest 999": json["m_dwQuestID"] = 999; break;
            // Parses, but lies about 48 minutes below the largest TimeSpan, so adding the time of
            // a longer session to it would overflow.
            case "play time near the largest span": json["m_totalPlayTime"] = "10675199.02:00:00"; break;
            case "negative play time": json["m_totalPlayTime"] = "-1.00:00:00"; break;
        }
        return json.ToJsonString();
    }

    /// <summary>The record's aquarium text with the length of its first fish replaced.</summary>
    private static string FishLength(JsonObject json, string length)
    {
        var fields = json["m_AquaSaveData"]!.GetValue<string>().Split(';');
        // The length is a fish's sixth field, hence offset 5 after the header. The number of
        // fields stays the same, so the length alone can cause the refusal.
        fields[AquaSlotTemplateMgr.HeaderFieldCount + 5] = length;
        return string.Join(';', fields);
    }

    [Theory]
    [MemberData(nameof(RefusedTexts))]
    public void A_refused_cloud_text_changes_nothing_and_reports_the_failure(string kind)
    {
        using var host = new ProfileTestHost();
        FilledProfile();
        var text = QDCloudeSaveLoad.LoadFromDisk().ToString();
        var p = FreshProfile(host);
        // The local record and the three snapshots are taken after FreshProfile, so they describe
        // the state the refused merge has to leave alone.
        var local = QDCloudeSaveLoad.LoadFromDisk();
        var stored = StoredSettingsNow();
        var memory = PersistedFields.Snapshot(p);
        var aqua = GlobalData.g_AquaSlotTemplateMgr.ToStoredText();

        var cloud = QDCloudeSaveLoad.FromString(Refused(text, kind));
        // The cloud record is null here. MergeWith accepts that, reports it through mCloudFail and
        // changes nothing else.
        local.MergeWith(cloud);

        Assert.Null(cloud);
        Assert.True(host.Store.mCloudFail);
        Assert.False(local.Dirty);
        Assert.Equal(stored, StoredSettingsNow());
        Assert.Equal(memory, PersistedFields.Snapshot(p));
        Assert.Equal(aqua, GlobalData.g_AquaSlotTemplateMgr.ToStoredText());
    }

    [Fact]
    public void Another_GPv_version_is_merged_aquarium_included_but_brings_no_play_time()
    {
        using var host = new ProfileTestHost();
        FilledProfile();
        var json = JsonNode.Parse(QDCloudeSaveLoad.LoadFromDisk().ToString())!.AsObject();
        json["m_Version"] = "GPv2";
        json["m_totalPlayTime"] = "5.00:00:00";
        // Taken before FreshProfile empties the aquarium, to compare with what the merge stores.
        var aquaText = GlobalData.g_AquaSlotTemplateMgr.ToStoredText();
        FreshProfile(host);
        var local = QDCloudeSaveLoad.LoadFromDisk();

        var cloud = QDCloudeSaveLoad.FromString(json.ToJsonString());
        Assert.NotNull(cloud);
        // The text says five days, but under another version the play time is dropped on reading
        // while all else is still merged.
        Assert.Equal(TimeSpan.Zero, cloud.GetTotalPlayingTime());
        local.MergeWith(cloud);

        Assert.Equal(12, SingleTon.MyChar.m_wLevel);
        Assert.Equal(aquaText, SecurityPlayerPrefs.GetString("AquaSlotData", ""));
        // The clock does not move in this test, so the local record adds no time of its own.
        Assert.Equal(TimeSpan.Zero, local.GetTotalPlayingTime());
    }

    [Fact]
    public void A_longer_cloud_play_time_replaces_the_local_one_and_a_shorter_one_does_not()
    {
        using var host = new ProfileTestHost();
        SingleTon.MyChar.Init();
        var json = JsonNode.Parse(QDCloudeSaveLoad.LoadFromDisk().ToString())!.AsObject();
        // Level 0 would be refused, and a refused text could not change the play time; level 1 is
        // accepted.
        json["m_wLevel"] = 1;
        var local = QDCloudeSaveLoad.LoadFromDisk();
        host.Clock.Advance(TimeSpan.FromHours(2));
        // A record built from the local profile counts the real play time.
        Assert.Equal(TimeSpan.FromHours(2), local.GetTotalPlayingTime());

        json["m_totalPlayTime"] = "5.00:00:00";
        local.MergeWith(QDCloudeSaveLoad.FromString(json.ToJsonString()));
        // The cloud's 5 days replace the earlier total, and the 2 hours since the local record was
        // built are added on top: 5 * 24 + 2 = 122 hours.
        Assert.Equal(TimeSpan.FromHours(5 * 24 + 2), local.GetTotalPlayingTime());

        json["m_totalPlayTime"] = "00:01:00";
        local.MergeWith(QDCloudeSaveLoad.FromString(json.ToJsonString()));
        // One minute is less than the 122 hours already counted, so the total stays and is not
        // added to.
        Assert.Equal(TimeSpan.FromHours(5 * 24 + 2), local.GetTotalPlayingTime());
    }

    [Fact]
    public void Arrays_missing_shorter_or_longer_than_the_profiles_are_merged_over_their_common_length()
    {
        using var host = new ProfileTestHost();
        var p = FilledProfile();
        // Copies, because the merge may write into the profile's own arrays and the comparison
        // would then be of an array with itself.
        var localCounts = p.m_wFishCount.ToArray();
        var localTreasures = p.m_wTreasureCount.ToArray();
        var localRewards = p.m_flagBookReward.ToArray();
        var json = JsonNode.Parse(QDCloudeSaveLoad.LoadFromDisk().ToString())!.AsObject();
        json.Remove("m_wFishCount");
        json["m_flagBookReward"] = null;
        // 200 entries against the profile's 128. Adding a quarter keeps each value exact as a
        // float and shows by its whole part which index it came from.
        json["m_fFishBestLength"] = new JsonArray(Enumerable.Range(0, 200).Select(i => (JsonNode)(i + 0.25f)).ToArray());
        json["m_dwTreasureCount"] = new JsonArray(7, 8, 9);
        json["m_RodLock"] = new JsonArray(false, false, false, true, true);
        var local = QDCloudeSaveLoad.LoadFromDisk();

        local.MergeWith(QDCloudeSaveLoad.FromString(json.ToJsonString()));

        Assert.Equal(localCounts, p.m_wFishCount);
        Assert.Equal(localRewards, p.m_flagBookReward);
        Assert.Equal(Enumerable.Range(0, 128).Select(i => i + 0.25f), p.m_fFishBestLength);
        // Stored keys count from 1, so index 127, the last one taken over, is found under 128 with
        // the value 127.25.
        Assert.Equal(127.25f, SecurityPlayerPrefs.GetFloat("FishBestLength128", 0f));
        // The three cloud values replace the first three; the rest of the local array is kept, not
        // cleared.
        Assert.Equal(new ushort[] { 7, 8, 9 }.Concat(localTreasures.Skip(3)), p.m_wTreasureCount);
        // The first three of the five cloud flags fit; the two true ones beyond them are dropped.
        Assert.Equal(new bool[3], p.m_wRodLock);
    }

    [Fact]
    public void A_merge_copies_values_straight_in_and_turns_quest_0_into_quest_1()
    {
        using var host = new ProfileTestHost();
        var p = FilledProfile();
        var json = JsonNode.Parse(QDCloudeSaveLoad.LoadFromDisk().ToString())!.AsObject();
        json["m_fFishBestLength"]![0] = 5.5f;
        json["m_dwQuestID"] = 0;
        var cloud = QDCloudeSaveLoad.FromString(json.ToJsonString())!;
        // The local best is longer; a cloud load still replaces it.
        Assert.True(p.m_fFishBestLength[0] > 5.5f);
        var local = QDCloudeSaveLoad.LoadFromDisk();

        local.MergeWith(cloud);

        Assert.Equal(5.5f, SecurityPlayerPrefs.GetFloat("FishBestLength1", 0f));
        // Quest 0 is not refused like 999 but corrected, and the 1 appears in the profile, in the
        // cloud record itself and in storage.
        Assert.Equal((1, 1, 1), (p.m_QuestID, cloud.m_dwQuestID, SecurityPlayerPrefs.GetInt("Quest", 0)));
    }

    [Fact]
    public void Saving_to_disk_cleans_the_record_and_a_merge_dirties_it_each_in_one_flush()
    {
        var dir = Path.Combine(Path.GetTempPath(), "moravel-tests", Guid.NewGuid().ToString("N"));
        using var host = new ProfileTestHost(dataDirectory: dir);
        var p = FilledProfile();
        var store = EngineRuntime.Current.Settings;
        var text = QDCloudeSaveLoad.LoadFromDisk().ToString();
        var local = QDCloudeSaveLoad.LoadFromDisk();
        local.Dirty = true;
        // Changed in memory without a save, so both the record and the stored value can get it
        // only through SaveToDisk.
        p.m_dwMoney = 424242;

        // The setup has flushed already, so the count is compared with its value just before the
        // call.
        var flushes = store.FlushCount;
        local.SaveToDisk();
        Assert.Equal(flushes + 1, store.FlushCount);
        Assert.False(local.Dirty);
        Assert.Equal(424242u, local.m_dwMoney);
        Assert.Equal(424242, SecurityPlayerPrefs.GetLong("Money", 0));

        FreshProfile(host);
        // Writes out whatever FreshProfile left pending, so that it cannot be counted as part of
        // the merge.
        store.Flush();
        local = QDCloudeSaveLoad.LoadFromDisk();
        var cloud = QDCloudeSaveLoad.FromString(text);
        flushes = store.FlushCount;
        local.MergeWith(cloud);
        Assert.Equal(flushes + 1, store.FlushCount);
        Assert.True(local.Dirty);
        // Together with the single flush this shows that the merge left no write behind after it.
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void A_batch_holds_back_the_flushes_of_its_writes_until_its_outermost_scope_ends()
    {
        var dir = Path.Combine(Path.GetTempPath(), "moravel-tests", Guid.NewGuid().ToString("N"));
        using var host = new HeadlessHost(new HostOptions { DataDirectory = dir, RethrowExceptions = true });
        // SecurityPlayerPrefs is static, so what an earlier test left in it is cleared before this
        // host is used.
        SecurityPlayerPrefs.ResetForTests();
        var store = host.Runtime.Settings;
        using (SecurityPlayerPrefs.Batch())
        {
            SecurityPlayerPrefs.SetInt("a", 1);
            // The inner scope ends here, inside the outer one, and must not flush; the count is
            // still 0 after the next write.
            using (SecurityPlayerPrefs.Batch()) SecurityPlayerPrefs.SetInt("b", 2);
            SecurityPlayerPrefs.SetInt("c", 3);
            Assert.Equal(0, store.FlushCount);
            Assert.True(store.IsDirty);
        }
        // Three writes, one flush, made when the outer scope closes.
        Assert.Equal(1, store.FlushCount);
        SecurityPlayerPrefs.SetInt("d", 4);
        // Outside a batch a write flushes at once, which shows that the batch no longer holds
        // anything back.
        Assert.Equal(2, store.FlushCount);
        Assert.Equal(3, SecurityPlayerPrefs.GetInt("c", 0));
        StoredSettings.Flush();
    }
}
