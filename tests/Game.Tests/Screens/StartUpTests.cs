/*
 * Runs the start-up from the logo scene and checks where it ends, which popups it showed and what
 * it stored. StartUpDriver plays the user and registers the fishing scene, so it is created before
 * the host starts. Store answers, reachability and stored settings must also be in place before
 * fw.Start, because the start-up reads them as it runs. Run returns without an error when its time
 * is up, so a test has to check the active scene itself. One table covers the combinations of
 * device, store and stored values, and separate tests cover taps, updates, account changes and the
 * back key.
 */
using Engine.Platform;
using Engine.Settings;
using Game.Core;
using Game.Framework;
using Game.Platform;
using Game.Screens.Hub;
using Game.Tests.Framework;

namespace Game.Tests.Screens;

/// <summary>The start-up screen on a table of starts, from the company logo to the fishing screen.</summary>
public sealed class StartUpTests
{
    /// <summary>One start: the device, the store's answers and what is stored before it; what must follow.</summary>
    public sealed record Start(
        string Name,
        bool First = true,
        bool Online = true,
        bool RememberedSignIn = true,
        StoreAnswer SignIn = StoreAnswer.Failure,
        StoreAnswer Cloud = StoreAnswer.NoRecord,
        bool Korean = false,
        int Agreed = 0,
        int[]? Offered = null,
        int[]? Recorded = null,
        ushort[]? Popups = null,
        int AgreedAfter = 0,
        bool LoadFinish = false,
        int[]? RecordedAfter = null,
        float Seconds = 15f)
    {
        /// <summary>
        /// Gives each row its short name in the test results, in place of the full field list that
        /// a record prints by default.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// A row names only what differs from the defaults: a first start, online, on an English
    /// device, with a remembered sign-in that fails. The rows imply a running version of 1.7.1: an
    /// offered 1.8.0 brings the update popup and 1.7.1 does not. A recorded 1.9.0 is lowered to
    /// 1.7.1 on a later start but kept on a first one, and an older 1.6.9 is left alone. The cloud
    /// load that never answers gets 35 seconds, because the failure popup comes only after a long
    /// wait.
    /// </summary>
    public static TheoryData<Start> Starts => new()
    {
        new Start("first start, sign-in fails"),
        new Start("first start, offline", Online: false),
        new Start("first start, sign-in not remembered", RememberedSignIn: false),
        new Start("first start, signed in, no cloud record", SignIn: StoreAnswer.Success),
        new Start("first start, signed in, cloud record loaded", SignIn: StoreAnswer.Success, Cloud: StoreAnswer.Success,
            Popups: [LogoUI.MessageCloudLoaded], LoadFinish: true),
        new Start("first start, signed in, cloud load fails", SignIn: StoreAnswer.Success, Cloud: StoreAnswer.Failure,
            Popups: [LogoUI.MessageCloudFailed]),
        new Start("first start, signed in, cloud load never answers", SignIn: StoreAnswer.Success,
            Cloud: StoreAnswer.Never, Popups: [LogoUI.MessageCloudFailed], Seconds: 35f),
        new Start("Korean device, not agreed", Korean: true, AgreedAfter: 1),
        new Start("Korean device, agreed before", Korean: true, Agreed: 1, AgreedAfter: 1),
        new Start("other language, not agreed", Agreed: 0, AgreedAfter: 0),
        new Start("later start", First: false),
        new Start("later start, signed in", First: false, SignIn: StoreAnswer.Success),
        new Start("later start, newer version offered", First: false, Offered: [1, 8, 0], Popups: [LogoUI.MessageUpdate]),
        new Start("later start, same version offered", First: false, Offered: [1, 7, 1]),
        new Start("later start, recorded version older", First: false, Recorded: [1, 6, 9], RecordedAfter: [1, 6, 9]),
        new Start("later start, recorded version equal", First: false, Recorded: [1, 7, 1], RecordedAfter: [1, 7, 1]),
        new Start("later start, recorded version newer", First: false, Recorded: [1, 9, 0], RecordedAfter: [1, 7, 1]),
        new Start("first start, recorded version newer", Recorded: [1, 9, 0], RecordedAfter: [1, 9, 0]),
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void Each_start_reaches_the_fishing_screen_with_its_popups_and_stored_values(Start start)
    {
        // The agreement page depends on the device language, so the language is fixed when the
        // host is created.
        using var fw = new FrameworkTestHost(systemLanguage: start.Korean ? SystemLanguage.Korean : SystemLanguage.English);
        var driver = new StartUpDriver(fw);
        Prepare(fw, start);

        fw.Start(SceneNames.Logo);
        driver.Run(start.Seconds);

        Assert.Equal(SceneNames.Fishing, fw.Host.ActiveSceneName);
        // Compares the whole list in order, so an extra, missing or repeated popup fails the row.
        Assert.Equal((start.Popups ?? []).Select(StartUpDriver.Message), driver.Popups);
        Assert.Equal(start.AgreedAfter, StartUpDriver.Agreed);
        // A Korean start without a stored agreement takes two presses to pass the page. In the
        // other rows the page must not appear, so the driver presses nothing.
        Assert.Equal(start.Korean && start.Agreed == 0 ? 2 : 0, driver.AgreementPresses);
        // Without a sign-in stage the first start is not marked as done: the next start tries the cloud again.
        Assert.Equal(!start.First || (start.Online && start.RememberedSignIn) ? 1 : 0, StartUpDriver.FirstGameStart);
        Assert.Equal(start.LoadFinish, fw.Profile.LoadLoadFinish());
        // The version is stored as three separate parts, and a part that was never saved reads as
        // 0. That is why rows without a record expect 0, 0, 0.
        var recorded = Enumerable.Range(0, 3).Select(fw.Profile.LoadCurrentVersion).ToArray();
        Assert.Equal(start.RecordedAfter ?? [0, 0, 0], recorded);
        // Capped at 1 because a loaded cloud record runs the start-up again and signs in twice.
        // Here it matters only whether a sign-in was tried.
        Assert.Equal(start.Online && start.RememberedSignIn ? 1 : 0, Math.Min(1, fw.Store.LoginRequests));
    }

    /// <summary>
    /// Puts the device, the store and the stored values into the state the row describes. It must
    /// run before the logo scene starts, and Init must come before the profile saves below.
    /// </summary>
    private static void Prepare(FrameworkTestHost fw, Start start)
    {
        Application.InternetReachability = start.Online
            ? NetworkReachability.ReachableViaLocalAreaNetwork
            : NetworkReachability.NotReachable;
        fw.Store.SignInAnswer = start.SignIn;
        fw.Store.CloudAnswer = start.Cloud;
        PlatformStandIns.StoreVersion = new StoreVersionStandIn { OfferedVersion = start.Offered };
        StoredSettings.SetInt(LogoUI.AgreedKey, start.Agreed);
        var profile = fw.Profile;
        // The profile saves nothing before it was loaded once.
        profile.Init();
        // A stored 1 is what makes this a later start; without the key the value reads as 0.
        if (!start.First) SecurityPlayerPrefs.SetInt(LogoUI.FirstGameStartKey, 1);
        // Only the negative case is written, because a fresh profile already counts as having its
        // sign-in remembered.
        if (!start.RememberedSignIn)
        {
            profile.m_isPlatformLogin = 0;
            profile.SaveStoreLogin();
        }
        if (start.Recorded is { } recorded)
        {
            // Copies the array so that the profile does not share, and possibly change, the one
            // held by the table row.
            profile.m_NowVer = recorded.ToArray();
            profile.SaveCurrentVersion();
        }
    }

    [Fact]
    public void A_cloud_record_reloads_the_start_up_which_then_runs_as_a_later_start()
    {
        using var fw = new FrameworkTestHost();
        var driver = new StartUpDriver(fw);
        fw.Store.SignInAnswer = StoreAnswer.Success;
        fw.Store.CloudAnswer = StoreAnswer.Success;

        fw.Start(SceneNames.Logo);
        driver.Run();

        Assert.Equal(SceneNames.Fishing, fw.Host.ActiveSceneName);
        // Two sign-ins but one cloud load: the reloaded start-up signs in again, yet as a later
        // start it does not ask for the record again.
        Assert.Equal(1, fw.Store.AutoLoadRequests);
        Assert.Equal(2, fw.Store.LoginRequests);
    }

    [Fact]
    public void A_tap_on_the_company_logo_ends_its_page_and_the_start_up_goes_on()
    {
        using var fw = new FrameworkTestHost();
        var driver = new StartUpDriver(fw);
        fw.Start(SceneNames.Logo);
        // Stops partway through the company logo page, before it would end by itself.
        fw.Host.StepSeconds(0.3f);
        var screen = driver.Screen!;
        Assert.False(screen.MovieCompleted);

        fw.Host.Tap(LogoWidgets.StoreLogoImage);
        fw.Host.Step();

        Assert.True(screen.MovieCompleted);
        // The tap must both hide the company logo page and show the game logo page; the run below
        // then proves that the start-up did not stall there.
        Assert.False(screen.Page_Movie!.ActiveSelf);
        Assert.True(screen.Page_Logo!.ActiveSelf);
        driver.Run(8f);
        Assert.Equal(SceneNames.Fishing, fw.Host.ActiveSceneName);
    }

    [Fact]
    public void The_logo_tween_finishing_after_a_tap_does_not_run_the_page_end_again()
    {
        using var fw = new FrameworkTestHost();
        var driver = new StartUpDriver(fw);
        fw.Start(SceneNames.Logo);
        fw.Host.Step();
        var screen = driver.Screen!;
        fw.Host.Tap(LogoWidgets.CompanyLogoImage);
        fw.Host.Step();
        var logoTween = screen.m_pTweenScaleLogo!;
        // Taken one frame after the tap, when the game-logo animation has barely begun. The 0.3
        // seconds that follow move it clearly past this point.
        var factorAfterTap = logoTween.TweenFactor;
        fw.Host.StepSeconds(0.3f);

        // Called by hand in place of the tween's own finish, which arrives when the tap has
        // already ended the page.
        screen.Complete_Movie();

        // A second end would restart the game-logo animation from the beginning.
        Assert.True(logoTween.TweenFactor > factorAfterTap);
    }

    [Fact]
    public void The_loading_text_changes_only_on_the_game_logo_page_and_is_one_of_the_three_loading_texts()
    {
        using var fw = new FrameworkTestHost();
        var driver = new StartUpDriver(fw);
        fw.Start(SceneNames.Logo);
        fw.Host.Step();
        var screen = driver.Screen!;
        var texts = LogoUI.LoadingTextIDs.Select(id => GlobalData.g_UITemplateMgr.GetTemplate(id, 1)).ToArray();

        // The company logo page is still up after 1.6 seconds, longer than one text interval, and
        // the timer must not have moved.
        fw.Host.StepSeconds(1.6f);
        Assert.Equal(0f, screen.Loading_Time);

        fw.Host.StepUntil(() => screen.Page_Logo!.ActiveSelf);
        fw.Host.StepSeconds(1.4f);
        // The timer follows the time spent on the page; the margin of 0.1 on each side allows for
        // whole frames.
        Assert.InRange(screen.Loading_Time, 1.3f, 1.5f);
        fw.Host.StepSeconds(0.2f);
        // About 1.6 seconds have now passed on the page, so a value under 0.2 means the timer
        // started over at roughly 1.5. The text is picked at that moment.
        Assert.True(screen.Loading_Time < 0.2f);
        Assert.Contains(screen.Loading_Label!.Text, texts);
    }

    [Fact]
    public void Accepting_an_update_without_a_store_page_address_goes_on_at_once()
    {
        using var fw = new FrameworkTestHost();
        var driver = new StartUpDriver(fw) { SelectAnswer = LogoWidgets.SelectOk };
        // The update popup belongs to later starts, so this one must not count as the first.
        SecurityPlayerPrefs.SetInt(LogoUI.FirstGameStartKey, 1);
        PlatformStandIns.StoreVersion = new StoreVersionStandIn { OfferedVersion = [2, 0, 0] };

        fw.Start(SceneNames.Logo);
        driver.Run();

        Assert.Equal([StartUpDriver.Message(LogoUI.MessageUpdate)], driver.Popups);
        Assert.Equal(SceneNames.Fishing, fw.Host.ActiveSceneName);
        // The flag is static and would outlive this screen, so it has to be down again once the
        // start-up has moved on.
        Assert.False(UIBase.m_IsShowUpdate);
    }

    [Fact]
    public void Accepting_an_update_opens_the_store_page_and_goes_on_when_the_player_returns()
    {
        using var fw = new FrameworkTestHost();
        var driver = new StartUpDriver(fw) { SelectAnswer = LogoWidgets.SelectOk };
        SecurityPlayerPrefs.SetInt(LogoUI.FirstGameStartKey, 1);
        PlatformStandIns.StoreVersion = new StoreVersionStandIn { OfferedVersion = [2, 0, 0] };
        var opener = new RecordingOpener();
        // Replaces the opener before the popup is answered, so that the address is recorded and no
        // browser opens.
        fw.Host.Runtime.App.UrlOpener = opener;
        fw.Start(SceneNames.Logo);
        // Can only be set after Start, because the screen does not exist before the logo scene is
        // loaded.
        driver.Screen!.appMarketUrl = "https://store.example/moravel";

        driver.Run(10f);
        // Run has used up its ten seconds: after opening the store page the start-up waits and
        // does not go on by itself.
        Assert.Equal(SceneNames.Logo, fw.Host.ActiveSceneName);
        Assert.Single(opener.Opened);

        // Pausing and resuming imitates the player leaving for the store and coming back, which is
        // what releases the wait.
        fw.Host.Pause(true);
        fw.Host.Pause(false);
        fw.Host.Step(2);
        Assert.Equal(SceneNames.Fishing, fw.Host.ActiveSceneName);
    }

    private sealed class RecordingOpener : IUrlOpener
    {
        public List<Uri> Opened { get; } = new();

        public void Open(Uri address) => Opened.Add(address);
    }

    [Fact]
    public void Refusing_another_signed_in_account_keeps_cloud_saves_and_loads_out_of_its_slot()
    {
        using var fw = new FrameworkTestHost();
        var driver = new StartUpDriver(fw);
        SecurityPlayerPrefs.UserID = "";
        fw.Profile.SaveUserID();
        StoredSettings.SetString("UserID", "player-a");
        fw.Store.Authenticated = true;
        // The stored id is player-a while the store is signed in as player-b. That mismatch brings
        // up the account popup, which the driver refuses by default.
        fw.Store.LocalUserId = "player-b";
        SecurityPlayerPrefs.SetInt(LogoUI.FirstGameStartKey, 1);

        fw.Start(SceneNames.Logo);
        driver.Run();

        Assert.Equal([StartUpDriver.Message(UIBase.MessageAccountSwitch)], driver.Popups);
        Assert.Equal(SceneNames.Fishing, fw.Host.ActiveSceneName);
        Assert.Equal(1, fw.Store.SignOutRequests);
        // The guard must report false, and the counters below show that no request reached the
        // store either.
        Assert.False(CloudAccountGuard.AutoSave());
        Assert.False(CloudAccountGuard.AutoLoad());
        Assert.Equal(0, fw.Store.AutoSaveRequests);
        Assert.Equal(0, fw.Store.AutoLoadRequests);
        Assert.True(fw.Store.mCloudFail);
    }

    [Fact]
    public void Adopting_the_signed_in_account_stores_it_and_runs_the_start_up_again()
    {
        using var fw = new FrameworkTestHost();
        // OK adopts the store's account, where the driver's default answer would refuse it.
        var driver = new StartUpDriver(fw) { SelectAnswer = LogoWidgets.SelectOk };
        StoredSettings.SetString("UserID", "player-a");
        fw.Store.Authenticated = true;
        fw.Store.LocalUserId = "player-b";
        fw.Store.LocalUserName = "B";
        SecurityPlayerPrefs.SetInt(LogoUI.FirstGameStartKey, 1);

        fw.Start(SceneNames.Logo);
        driver.Run();

        Assert.Equal("player-b", StoredSettings.GetString("UserID"));
        Assert.Equal(SceneNames.Fishing, fw.Host.ActiveSceneName);
        // With the stored id now equal to the store's, the guard lets cloud saves through again.
        Assert.True(CloudAccountGuard.AutoSave());
    }

    [Fact]
    public void The_back_key_on_the_agreement_page_quits_and_elsewhere_does_nothing()
    {
        // Korean, because the agreement page appears only on such a device.
        using var fw = new FrameworkTestHost(systemLanguage: SystemLanguage.Korean);
        var driver = new StartUpDriver(fw);
        fw.Start(SceneNames.Logo);
        // Half a second in, the company logo is still showing, and the back key must be ignored
        // there.
        fw.Host.StepSeconds(0.5f);
        fw.Host.Back();
        fw.Host.Step();
        Assert.False(fw.Host.HasQuit);

        fw.Host.StepUntil(() => driver.Screen!.Page_Agree!.ActiveSelf);
        fw.Host.Back();
        fw.Host.Step();

        Assert.True(fw.Host.HasQuit);
    }

    [Theory]
    [InlineData(LogoUI.AgreePersonPath)]
    [InlineData(LogoUI.AgreeUsePath)]
    public void Both_agreement_texts_have_a_title_and_a_body(string path)
    {
        using var fw = new FrameworkTestHost();

        var (title, body) = LogoUI.ReadAgreementText(path);

        Assert.NotEmpty(title);
        // The length check catches a text that was cut short or read from the wrong place; the
        // body is printed on failure.
        Assert.True(body.Length > 200, body);
    }

    [Fact]
    public void The_start_up_scene_holds_each_of_its_widgets_once()
    {
        using var fw = new FrameworkTestHost();
        fw.Start(SceneNames.Logo);
        // The driver taps these widgets by name, so each name must belong to exactly one object.
        fw.Host.ExpectEachNameOnce(LogoWidgets.Names);
    }
}
