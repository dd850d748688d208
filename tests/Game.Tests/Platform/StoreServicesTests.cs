/*
 * Tests the platform services played by local files: signing in, saving to and loading from the
 * cloud slot, checking cloud records, and reporting achievements and scores. QDPlatform starts an
 * operation and the answer arrives as the host's clock is stepped, shown in flags such as
 * isNowLogin, mCloudSave, mCloudLoad and mCloudFail. ServiceSettings decides whether a service
 * succeeds, fails, never answers or answers late, so it must be set before the call it is meant
 * for. Transfers need a signed-in account, which SignIn provides.
 */
using System.Text.Json.Nodes;
using Game.Core;
using Game.Platform;
using Game.Tests.Core;

namespace Game.Tests.Platform;

public sealed class StoreServicesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("store-").FullName;
    private readonly ProfileTestHost _host;
    private readonly QDPlatform _platform;

    /// <summary>
    /// The store and the settings are in place before the profile and the platform are initialised,
    /// so neither starts with values left by another test.
    /// </summary>
    public StoreServicesTests()
    {
        _host = new ProfileTestHost(dataDirectory: _dir);
        _platform = QDPlatform.Instance;
        PlatformStandIns.Store = _platform;
        ServiceSettings.Current = Settings("");
        SingleTon.MyChar.Init();
        _platform.Init();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Takes the inside of the standIns object as JSON text. An empty string gives an empty object,
    /// which leaves the services at their defaults.
    /// </summary>
    private static ServiceSettings Settings(string standIns) =>
        ServiceSettings.Parse($"{{\"standIns\": {{ {standIns} }}}}");

    /// <summary>
    /// The second stepped lets the account answer. isNowLogin is cleared afterwards so that a test
    /// that sees it true knows a newer sign-in has ended.
    /// </summary>
    private void SignIn()
    {
        _platform.Login();
        _host.Host.StepSeconds(1f);
        Assert.True(_platform.Authenticated);
        _platform.isNowLogin = false;
    }

    private string Slot => LocalCloudSaves.PathOf(QDPlatform.AutoSaveName)!;

    /// <summary>The cloud text of this profile with a change made to its JSON.</summary>
    private static string Record(Action<JsonObject>? change = null)
    {
        // Starts from the stored profile, so values a test wants in the record must be saved first
        // or set through the change.
        var json = JsonNode.Parse(QDCloudeSaveLoad.LoadFromDisk().ToString())!.AsObject();
        change?.Invoke(json);
        return json.ToJsonString();
    }

    [Fact]
    public void Sign_in_keeps_one_account_in_the_data_folder_shows_a_toast_and_remembers_the_state()
    {
        SignIn();
        var id = _platform.LocalUserId;

        Assert.StartsWith("local-", id);
        Assert.Equal(1, SingleTon.MyChar.m_isPlatformLogin);
        Assert.Equal(1, SingleTon.MyChar.LoadStoreLogin());
        Assert.Contains(Toasts.History, t => t.StartsWith("Signed in as "));
        Assert.Contains(id, File.ReadAllText(Path.Combine(_dir, LocalStoreAccount.FileName)));

        // A new account object has no id in memory. Getting the same id again shows that it was
        // read from the file in the data folder.
        _platform.Account = new LocalStoreAccount();
        SignIn();
        Assert.Equal(id, _platform.LocalUserId);
    }

    /// <summary>
    /// No time is stepped after the second Login, so the flag that SignIn cleared can only have
    /// been set within the call.
    /// </summary>
    [Fact]
    public void Login_while_signed_in_answers_at_once_without_asking_again()
    {
        SignIn();
        _platform.Login();
        Assert.True(_platform.isNowLogin);
    }

    /// <summary>
    /// isNowLogin means that the sign-in has ended, not that it succeeded. The silent case is
    /// checked on both sides of the limit: still open at 19.5 seconds, ended at 20.5.
    /// </summary>
    [Theory]
    [InlineData("fail", 1f)]
    [InlineData("never", 20.5f)]
    public void A_failed_or_unanswered_sign_in_ends_as_failed_within_twenty_seconds(string outcome, float seconds)
    {
        ServiceSettings.Current = Settings($"\"storeAccount\": {{ \"outcome\": \"{outcome}\", \"delaySeconds\": 0.5 }}");
        _platform.Login();
        _host.Host.StepSeconds(seconds - 1f);
        if (outcome == "never") Assert.False(_platform.isNowLogin);
        _host.Host.StepSeconds(1f);

        Assert.True(_platform.isNowLogin);
        Assert.False(_platform.Authenticated);
        Assert.Equal(0, SingleTon.MyChar.m_isPlatformLogin);
        Assert.False(SingleTon.MyChar.m_isauthenticated);
    }

    [Fact]
    public void A_save_signed_in_writes_the_slot_and_a_load_takes_it_over()
    {
        SignIn();
        SingleTon.MyChar.m_dwMoney = 4321;
        SingleTon.MyChar.SaveMoney();
        _platform.AutoSave();
        // The purchase flag is also raised while a cloud save is under way.
        Assert.True(SingleTon.MyChar.m_flagPurchase);
        _host.Host.StepSeconds(1f);
        Assert.True(_platform.mCloudSave);
        Assert.False(_platform.mCloudFail);
        Assert.Contains("4321", File.ReadAllText(Slot));

        // The smaller amount is saved locally as well, so 4321 can come back only from the slot.
        SingleTon.MyChar.m_dwMoney = 5;
        SingleTon.MyChar.SaveMoney();
        _platform.AutoLoad();
        _host.Host.StepSeconds(1f);
        Assert.True(_platform.mCloudLoad);
        Assert.False(_platform.mCloudFail);
        Assert.Equal(4321u, SingleTon.MyChar.m_dwMoney);
    }

    /// <summary>
    /// Both calls fail before any time passes and write no slot. They also start a sign-in, which
    /// is set to fail here, and its end shows in isNowLogin after half a second.
    /// </summary>
    [Fact]
    public void Signed_out_a_save_and_a_load_fail_at_once_and_start_a_sign_in()
    {
        ServiceSettings.Current = Settings("\"storeAccount\": { \"outcome\": \"fail\", \"delaySeconds\": 0 }");
        _platform.AutoSave();
        Assert.True(_platform.mCloudFail);
        Assert.False(File.Exists(Slot));

        _platform.mCloudFail = false;
        _platform.AutoLoad();
        Assert.True(_platform.mCloudFail);
        Assert.False(_platform.mCloudLoad);
        _host.Host.StepSeconds(0.5f);
        Assert.True(_platform.isNowLogin);
    }

    /// <summary>
    /// The slot is written through a temporary file, so a write that breaks off must leave the
    /// former text as it was and report a failure.
    /// </summary>
    [Fact]
    public void A_failed_write_keeps_the_old_slot()
    {
        SignIn();
        _platform.AutoSave();
        _host.Host.StepSeconds(1f);
        var old = File.ReadAllText(Slot);
        // Something in the way of the temporary file: the write cannot complete.
        Directory.CreateDirectory(Slot + ".part");

        SingleTon.MyChar.m_dwMoney = 99;
        _platform.AutoSave();
        _host.Host.StepSeconds(1f);

        Assert.True(_platform.mCloudFail);
        Assert.False(_platform.mCloudSave);
        Assert.Equal(old, File.ReadAllText(Slot));
    }

    /// <summary>
    /// The answer is set for 40 seconds and the limit lies between 29.5 and 30.5. The last step
    /// reaches 42.5 seconds, past the answer, and a transfer already given up must not turn into a
    /// success.
    /// </summary>
    [Fact]
    public void A_transfer_without_an_answer_fails_after_thirty_seconds_and_a_late_answer_is_ignored()
    {
        SignIn();
        ServiceSettings.Current = Settings("\"cloudSaves\": { \"outcome\": \"success\", \"delaySeconds\": 40 }");
        _platform.AutoSave();
        _host.Host.StepSeconds(29.5f);
        Assert.False(_platform.mCloudFail);
        _host.Host.StepSeconds(1f);
        Assert.True(_platform.mCloudFail);
        Assert.False(_platform.mSaving);

        _host.Host.StepSeconds(12f);
        Assert.False(_platform.mCloudSave);
    }

    /// <summary>
    /// An empty record counts as a load that ended but brought nothing, so it sets both flags.
    /// Other bad records set just the failure flag, and a good record sets neither, leaving the
    /// return value to tell.
    /// </summary>
    public static TheoryData<string, bool, bool, bool> CloudRecords => new()
    {
        // record, result, mCloudLoad, mCloudFail
        { "empty", false, true, true },
        { "not JSON", false, false, true },
        { "another version", false, false, true },
        { "GPv2", true, false, false },
        { "GPv3", true, false, false },
        { "fails at the end", false, false, true },
    };

    [Theory]
    [MemberData(nameof(CloudRecords))]
    public void ProcessCloudData_takes_a_whole_good_record_and_nothing_of_a_bad_one(string kind, bool result, bool load, bool fail)
    {
        var p = SingleTon.MyChar;
        // Saved before the records are built, because Record reads the stored profile and the
        // failing cases compare with the stored 777.
        p.m_dwMoney = 777;
        p.m_wLevel = 12;
        p.SaveMoney();
        p.SaveLevel();
        var good = Record(j =>
        {
            j["m_dwMoney"] = 123456;
            j["m_wLevel"] = 30;
        });
        var text = kind switch
        {
            "empty" => "",
            "not JSON" => good[..(good.Length / 2)],
            "another version" => Record(j => j["m_Version"] = "XYv1"),
            "GPv2" => Record(j =>
            {
                j["m_Version"] = "GPv2";
                j["m_dwMoney"] = 123456;
                j["m_wLevel"] = 30;
            }),
            "GPv3" => good,
            // Everything readable up to the last member, which no profile can take.
            _ => Record(j =>
            {
                j["m_dwMoney"] = 123456;
                j["m_wLevel"] = 30;
                // A time of minus one day is well formed but not acceptable. The money and level
                // in the same record are good, so applying members one at a time as they are read
                // would leave a half-changed profile.
                j["m_totalPlayTime"] = "-1.00:00:00";
            }),
        };
        // Taken just before the call, so that a refused record can be compared over the persisted
        // fields and not only over money and level.
        var before = PersistedFields.Snapshot(p);

        Assert.Equal(result, _platform.ProcessCloudData(text));

        Assert.Equal((load, fail), (_platform.mCloudLoad, _platform.mCloudFail));
        if (result)
        {
            Assert.Equal((123456u, (ushort)30), (p.m_dwMoney, p.m_wLevel));
            Assert.Equal(123456u, p.LoadMoney());
        }
        else
        {
            Assert.Equal(before, PersistedFields.Snapshot(p));
            Assert.Equal(777u, p.LoadMoney());
        }
    }

    /// <summary>
    /// While signed out, a report is dropped and its callback is not called. Signed in, the four
    /// reports give four lines, the repeated 100 included, but the toast appears once: 50 does not
    /// unlock, and the second 100 is no longer the first.
    /// </summary>
    [Fact]
    public void Achievements_and_scores_go_to_the_local_file_and_a_first_unlock_shows_a_toast()
    {
        var results = new List<bool>();
        _platform.ReportScore(10, "board", results.Add);
        Assert.Empty(results);

        SignIn();
        _platform.ReportProgress("ach_1", 50, results.Add);
        _platform.ReportProgress("ach_1", 100, results.Add);
        _platform.ReportProgress("ach_1", 100, results.Add);
        _platform.ReportScore(250, "board", results.Add);

        Assert.Equal([true, true, true, true], results);
        Assert.Single(Toasts.History, t => t == "Achievement unlocked: ach_1");
        var lines = File.ReadAllLines(Path.Combine(_dir, LocalStoreReports.FileName));
        Assert.Equal(4, lines.Length);
        Assert.EndsWith("score board 250", lines[3]);
    }

    /// <summary>
    /// Language 1 gives the English title and 0 the Korean one. A key with no known title is
    /// returned unchanged, so the toast always has something to show.
    /// </summary>
    [Theory]
    [InlineData("Achievement01", 1, "Level 10 reached")]
    [InlineData("Achievement44", 1, "Level 80 reached")]
    [InlineData("Achievement11", 1, "First catch: Giant Grouper")]
    [InlineData("Achievement16", 1, "Fish book reward: Sunny Harbor")]
    [InlineData("Achievement36", 1, "5,000 duel ranking points")]
    [InlineData("Achievement25", 1, "100,000,000 ranking points")]
    [InlineData("Achievement01", 0, "레벨 10 달성")]
    [InlineData("ach_9", 1, "ach_9")]
    public void An_achievement_is_named_by_what_earns_it_in_the_players_language(string key, int language, string title) =>
        Assert.Equal(title, AchievementTitles.Title(key, language));

    /// <summary>
    /// The test above uses ach_1, which has no title and appears as its key; this key has one, and
    /// the toast must use it.
    /// </summary>
    [Fact]
    public void The_unlock_toast_names_the_achievement_rather_than_its_key()
    {
        SignIn();
        _platform.ReportProgress("Achievement02", 100, _ => { });

        Assert.Contains("Achievement unlocked: Level 20 reached", Toasts.History);
    }
}
