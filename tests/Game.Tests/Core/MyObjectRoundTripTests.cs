/*
 * Checks that profile fields survive a save and a reload, and that the shared field list matches
 * the stored keys. The first test snapshots a default profile, saves changed values from a second
 * one and loads them into a third, all against one host's settings. The second saves the whole
 * list once and compares the number of keys in the store with a computed total.
 */
using Engine.Settings;
using Game.Core;

namespace Game.Tests.Core;

public sealed class MyObjectRoundTripTests
{
    [Fact]
    public void Every_persisted_field_comes_back_in_a_fresh_profile_of_the_next_run()
    {
        using var host = new ProfileTestHost();
        var defaults = host.NewProfile("Defaults");
        defaults.Init();
        PersistedFields.LoadTheRest(defaults);
        var before = PersistedFields.Snapshot(defaults);

        SecurityPlayerPrefs.UserID = "player-7";
        SecurityPlayerPrefs.UserName = "Angler";
        var saved = host.NewProfile("Saved");
        saved.SaveUserID();
        PersistedFields.SetAndSaveAll(saved);
        var expected = PersistedFields.Snapshot(saved);

        // The next run knows no user until the profile reads it.
        SecurityPlayerPrefs.ResetForTests();
        var loaded = host.NewProfile("Loaded");
        loaded.Init();
        PersistedFields.LoadTheRest(loaded);
        var actual = PersistedFields.Snapshot(loaded);

        // Each saved value must differ from its default. A field left at its default would match
        // after the reload even if nothing had stored or read it.
        Assert.Empty(PersistedFields.All.Where(f => before[f.Name] == expected[f.Name]).Select(f => f.Name));
        Assert.Equal(("player-7", "Angler"), (SecurityPlayerPrefs.UserID, SecurityPlayerPrefs.UserName));
        var wrong = PersistedFields.All.Where(f => expected[f.Name] != actual[f.Name])
            .Select(f => $"{f.Name}: saved {expected[f.Name]}, loaded {actual[f.Name]}");
        Assert.Empty(wrong);
    }

    [Fact]
    public void The_list_covers_every_stored_key_of_the_profile()
    {
        using var host = new ProfileTestHost();
        SecurityPlayerPrefs.UserID = "player-7";
        var p = host.NewProfile();
        p.SaveUserID();
        PersistedFields.SetAndSaveAll(p);

        int fish = p.m_wFishCount.Length, maps = p.m_flagBookReward.Length, treasures = p.m_wTreasureCount.Length;
        // With 128 fish, 11 maps and 48 treasures the first three terms give 768 + 44 + 96 = 908,
        // so one more key per fish raises the total by 128.
        var familyKeys = fish * 6 + maps * 4 + treasures * 2 + 4 + 2 + 12 * MyObject.OptionSlots + 3;
        // 114 single keys of the profile plus the third network's daily view count.
        const int identityKeys = 2, endTimeKeys = 16, singleKeys = 115;
        Assert.Equal((128, 11, 48), (fish, maps, treasures));
        Assert.Equal(identityKeys + endTimeKeys + singleKeys + familyKeys, host.Host.Runtime.Settings.Count);
        Assert.Equal(16, host.Host.Runtime.Settings.Keys.Count(k => k.EndsWith(MyObject.EndTimeSuffix, StringComparison.Ordinal)));
        Assert.True(StoredSettings.HasKey("UserID") && StoredSettings.HasKey("UserName"));
    }
}
