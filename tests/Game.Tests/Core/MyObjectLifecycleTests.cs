/*
 * Follows the profile through its life: first start, scene changes, quitting, a change of account,
 * the secret stage and the end of the tutorial. Each test opens a ProfileTestHost, which advances
 * frames through Step, so LoadScene is followed by a Step before the outcome is checked.
 * SecurityPlayerPrefs.UserID selects whose values are read and written, while the profile and the
 * aquarium state stay in memory until a reload through Init or SaveUserID. PersistedFields sets,
 * loads and compares the saved fields as a group.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Settings;
using Game.Core;

namespace Game.Tests.Core;

public sealed class MyObjectLifecycleTests
{

    /// <summary>
    /// The country matters only on the first run, where it picks the language: kr gives 1, id 14
    /// and in 12. The second Init below finds the language stored and leaves it alone.
    /// </summary>
    [Theory]
    [InlineData("kr", 1)]
    [InlineData("id", 14)]
    [InlineData("in", 12)]
    public void A_first_start_on_empty_settings_gives_a_new_player(string country, int language)
    {
        using var host = new ProfileTestHost(country: country);
        using var log = Log.Capture();
        var p = SingleTon.MyChar;
        p.Init();

        Assert.Equal((1, 0UL, 10, 0u), (p.m_wLevel, p.m_biCurrentExp, p.m_wNeedle, p.m_dwMoney));
        Assert.Equal(new ushort[] { 1000, 2000, 3000, 4000, 5000 }, new[] { p.m_wRod, p.m_wReel, p.m_wLure, p.m_wLine, p.m_wBoat });
        // Quest 1 is a stepping stone: the new player's current quest is the one it hands over to.
        Assert.Equal((2, 1, 600), (p.m_QuestID, p.m_wMapID, p.m_wNeedleTime));
        Assert.Equal(language, p.m_wLanguage);
        Assert.Equal(country, p.m_MyCountry);
        Assert.Contains(log.Entries, e => e.Message == "!!! Language : " + language);
        // Saved at once: the next run starts with it.
        Assert.Equal(language, SecurityPlayerPrefs.GetInt("Language", -1));
        // Without a stored unit lengths are metric, although a profile starts imperial in memory.
        Assert.False(p.m_flagUSAUnit);
        Assert.True(p.m_flagVibration);
        Assert.Equal(MyObject.NoCloudSaveDate, p.m_szCloudeSaveDate);
        // The level record gives the experience bounds and the level's numbers.
        Assert.Equal((60UL, 0UL), (p.m_biTotalExp, p.m_biBeforeExp));

        // A later run finds a language chosen and keeps the country unknown.
        p.Init();
        Assert.Equal("aq", p.m_MyCountry);
        Assert.Equal(language, p.m_wLanguage);
    }

    [Fact]
    public void A_second_scene_load_gives_the_same_profile_and_the_holder_survives_while_screens_do_not()
    {
        using var host = new ProfileTestHost();
        host.RegisterScreenScene("Lobby");
        host.RegisterScreenScene("Shop");
        var p = SingleTon.MyChar;
        p.Init();
        PersistedFields.SetAndSaveAll(p);

        SceneManager.LoadScene("Lobby");
        host.Host.Step();
        var lobbyScreen = host.Host.Find("Lobby UI");
        Assert.NotNull(lobbyScreen);
        // Fields that the screen's own reload does not cover are loaded here, so that the snapshot
        // compares stored values and not leftovers in memory.
        PersistedFields.LoadTheRest(p);
        var first = PersistedFields.Snapshot(p);

        SceneManager.LoadScene("Shop");
        host.Host.Step();
        PersistedFields.LoadTheRest(p);

        Assert.Same(p, SingleTon.MyChar);
        // The variable still refers to the object, so Assert.Null would not do; the engine's ==
        // operator reports a destroyed object as null.
        Assert.True(lobbyScreen == null);
        var holder = host.Host.Find(SingleTon.HolderName);
        Assert.NotNull(holder);
        Assert.Same(p, holder.GetComponent<MyObject>());
        Assert.Same(GlobalData.Profile, p);
        // Collects the names of the fields that differ from the first snapshot, so a failure shows
        // which ones changed.
        Assert.Empty(PersistedFields.All.Where(f => first[f.Name] != f.Get(p)).Select(f => f.Name));
        Assert.InRange(p.m_wMultiMapID, 1, 6);
    }

    [Fact]
    public void The_first_frame_reloads_and_restarts_the_countdowns_of_the_current_screen_in_order()
    {
        using var host = new ProfileTestHost();
        SecurityPlayerPrefs.SetInt("Level", 7);
        SceneManager.Register("Countdowns", _ => new GameObject("Countdown UI").AddComponent<CountdownScreen>());
        SceneManager.LoadScene("Countdowns");
        host.Host.Step();
        var screen = host.Host.Find("Countdown UI")!.GetComponent<CountdownScreen>()!;
        // The screen reloads the profile at creation; the profile restarts the countdowns on its first frame.
        Assert.Empty(screen.Calls);
        // The first Step created the screen without any call; this one runs the profile's first
        // frame. Level 7, which was only in the settings, appears in the recorded calls, so the
        // reload came before the countdowns.
        host.Host.Step();

        Assert.Equal(
        [
            "SetNeedle", "SetSpecialBuff", "SetFreeCoinAfterTime", "SetSecretModeTime", "SetAdBoatTime", "SetLureEffectTime",
            "SetAdCoinAfterTime", "SetAdNeedleAfterTime", "SetAdFeedAfterTime", "SetAdStimeCapsuleAfterTime",
            "SetAdXpCapsuleAfterTime", "SetAdCoinCapsuleAfterTime", "SetAdMcoinAfterTime",
        ], screen.Calls.Select(c => c.Call));
        Assert.False(screen.NeedleUpdateFlag);
        Assert.All(screen.Calls, c => Assert.Equal(host.Now, c.Time));
        Assert.All(screen.Calls, c => Assert.Equal(7, c.Level));
        Assert.Equal(host.Now, GameClock.TimeServer.m_TimeServerDateTime);

        host.Host.Step(3);
        // Three more frames add no calls, so the restart happens once and not per frame.
        Assert.Equal(13, screen.Calls.Count);
    }

    [Fact]
    public void The_holder_is_removed_when_the_application_quits_and_made_anew_on_next_use()
    {
        using var host = new ProfileTestHost();
        var first = SingleTon.MyChar;
        Assert.Same(SingleTon.Instance.GetComponent<MyObject>(), first);
        // After Quit and one Step the static m_Instance is null, which is why the next use of
        // MyChar builds a new holder instead of returning the destroyed one.
        host.Host.Quit();
        host.Host.Step();
        Assert.True(first == null);
        Assert.Null(SingleTon.m_Instance);
        Assert.NotSame(first, SingleTon.MyChar);
    }

    [Fact]
    public void The_sky_time_adds_up_the_frames_until_reset()
    {
        using var host = new ProfileTestHost();
        var p = SingleTon.MyChar;
        // A frame lasts 1/64 of a second here, so 64 of them add up to 1.
        host.Host.Step(64);
        Assert.Equal(1f, p.GetSkyTime(), 3);
        p.ResetSkyTime();
        Assert.Equal(0f, p.GetSkyTime());
    }

    [Fact]
    public void Another_account_signing_in_reloads_everything_for_it_and_writes_nothing_of_the_previous_one()
    {
        using var host = new ProfileTestHost();
        SecurityPlayerPrefs.UserID = "first";
        var p = SingleTon.MyChar;
        p.SaveUserID();
        PersistedFields.SetAndSaveAll(p);
        var aqua = GlobalData.g_AquaSlotTemplateMgr;
        aqua.m_FishFood = 42;
        aqua.OnDataSave();

        // The second account has progress of its own.
        SecurityPlayerPrefs.UserID = "second";
        SecurityPlayerPrefs.SetLong("Money", 12);
        SecurityPlayerPrefs.UserID = "first";

        // A screen copies the signed-in account in; a save that comes before the account is stored is refused.
        SecurityPlayerPrefs.UserID = "second";
        using (var log = Log.Capture())
        {
            p.SaveMoney();
            aqua.OnDataSave();
            Assert.Equal(2, log.Count(LogLevel.Warning));
        }
        Assert.Equal(12, SecurityPlayerPrefs.GetLong("Money", -1));
        Assert.Equal("", SecurityPlayerPrefs.GetString("AquaSlotData", ""));

        // Storing the new id is what triggers the reload. Money 12 comes from this account's
        // settings; level 1, rod 1000 and fish food 3 are starting values, as nothing else was
        // stored for it.
        p.SaveUserID();
        Assert.Equal("second", StoredSettings.GetString("UserID"));
        Assert.Equal((12u, 1, (ushort)1000), (p.m_dwMoney, p.m_wLevel, p.m_wRod));
        Assert.Equal(3, aqua.m_FishFood);
        Assert.Equal("second", aqua.LoadedUserID);

        // Saves now go to the second account, and the first account's values are still there.
        p.m_dwMoney = 13;
        p.SaveMoney();
        Assert.Equal(13, SecurityPlayerPrefs.GetLong("Money", -1));
        SecurityPlayerPrefs.UserID = "first";
        // This is the amount SetAndSaveAll stored. It is past the range of int but fits the
        // unsigned money field, hence the read as a long.
        Assert.Equal(4_000_000_000L, SecurityPlayerPrefs.GetLong("Money", -1));
        Assert.Contains(";", SecurityPlayerPrefs.GetString("AquaSlotData", ""));
    }

    [Fact]
    public void The_scene_Logo_always_reads_the_aquarium_state_again_and_other_scenes_only_when_it_was_never_read()
    {
        using var host = new ProfileTestHost();
        var p = SingleTon.MyChar;
        var aqua = GlobalData.g_AquaSlotTemplateMgr;
        p.Init();
        // Nothing stored yet: a new player's aquarium, read again at the next reload.
        Assert.False(aqua.m_flagDataLoad);
        aqua.m_FishFood = 9;
        aqua.OnDataSave();

        p.Init();
        Assert.True(aqua.m_flagDataLoad);
        Assert.Equal(9, aqua.m_FishFood);
        // Changed in memory only, so 1 in memory and 9 in the settings tell the two cases apart: a
        // plain Init leaves the 1, and Init in the scene Logo brings back the 9.
        aqua.m_FishFood = 1;
        p.Init();
        Assert.Equal(1, aqua.m_FishFood);

        SceneManager.LoadScene("Logo");
        host.Host.Step();
        p.Init();
        Assert.Equal(9, aqua.m_FishFood);
    }

    [Fact]
    public void The_secret_stage_counts_the_tutorial_as_done_without_reading_it()
    {
        using var host = new ProfileTestHost();
        var p = SingleTon.MyChar;
        p.SecretMode = true;
        p.Init();
        Assert.True(p.m_flagTutorial);
        // The fallback of -1 comes back, so the secret stage has not stored its assumed value. The
        // Init after it, outside the secret stage, therefore still finds the tutorial unfinished.
        Assert.Equal(-1, SecurityPlayerPrefs.GetInt("Tutorial", -1));
        p.SecretMode = false;
        p.Init();
        Assert.False(p.m_flagTutorial);
    }

    [Fact]
    public void The_finished_tutorial_is_reported_to_the_advertising_exchange()
    {
        using var host = new ProfileTestHost();
        var exchange = new RecordingAdExchange();
        MyObject.AdExchange = exchange;
        var p = SingleTon.MyChar;
        p.Init();
        // Saving an unfinished tutorial must report nothing; only the second save, with the flag
        // set, sends the single Clear.
        p.SaveTutorial();
        p.m_flagTutorial = true;
        p.SaveTutorial();
        Assert.Equal(["Clear"], exchange.States);
        Assert.Equal(1, SecurityPlayerPrefs.GetInt("Tutorial", -1));
    }
}
