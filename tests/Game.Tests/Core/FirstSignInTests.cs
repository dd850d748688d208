/*
 * Checks what happens to stored progress when an account is taken. The first test saves every
 * persisted value without an account, signs in, and compares a snapshot with one read by a fresh
 * profile. The second switches between two accounts and back. Both rely on ProfileTestHost for
 * clean settings, and on TakeAccount to move or reload the progress.
 */
using Engine.Settings;
using Game.Core;

namespace Game.Tests.Core;

/// <summary>The first sign-in of an account on a device played without one, and a change of account.</summary>
public sealed class FirstSignInTests
{
    [Fact]
    public void Progress_made_without_an_account_reads_back_whole_under_the_first_account()
    {
        using var host = new ProfileTestHost();
        var played = host.NewProfile("Played");
        played.Init();
        PersistedFields.SetAndSaveAll(played);
        var expected = PersistedFields.Snapshot(played);
        var aqua = GlobalData.g_AquaSlotTemplateMgr;
        aqua.m_MaxSlotNum[0] = 9;
        var aquaText = aqua.OnDataSave();

        played.TakeAccount("acct-1", "Angler");

        Assert.Equal(("acct-1", "Angler"), (StoredSettings.GetString("UserID"), StoredSettings.GetString("UserName")));
        // The next run reads under the account's id only.
        SecurityPlayerPrefs.ResetForTests();
        // The aquarium manager is shared and outlives the profile; clearing its loaded flag makes
        // the next Init read the stored text instead of keeping what is in memory.
        GlobalData.g_AquaSlotTemplateMgr.m_flagDataLoad = false;
        var loaded = host.NewProfile("Loaded");
        loaded.Init();
        PersistedFields.LoadTheRest(loaded);
        var actual = PersistedFields.Snapshot(loaded);

        Assert.Equal("acct-1", SecurityPlayerPrefs.UserID);
        // Fields are compared by name, so a failure lists each value that was lost with its saved
        // and read forms.
        Assert.Empty(PersistedFields.All.Where(f => expected[f.Name] != actual[f.Name])
            .Select(f => $"{f.Name}: saved {expected[f.Name]}, read {actual[f.Name]}"));
        Assert.Equal(aquaText, GlobalData.g_AquaSlotTemplateMgr.ToStoredText());
    }

    [Fact]
    public void A_second_account_loads_its_own_progress()
    {
        using var host = new ProfileTestHost();
        SecurityPlayerPrefs.UserID = "acct-1";
        var p = host.NewProfile();
        p.SaveUserID();
        p.m_dwMoney = 5000;
        p.SaveMoney();

        p.TakeAccount("acct-2", "Other");

        Assert.Equal("acct-2", StoredSettings.GetString("UserID"));
        Assert.NotEqual(5000u, p.m_dwMoney);
        // Returning to the first account must bring back its 5000, which shows that the switch did
        // not overwrite it.
        p.TakeAccount("acct-1", "Angler");
        Assert.Equal(5000u, p.m_dwMoney);
    }
}
