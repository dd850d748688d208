/*
 * Tests the publisher's wrapper with a scripted ad video: a test asks for a video, gives the
 * result itself with Answer, and looks at which actions ran. The framework host supplies the
 * profile, a clock that can be advanced and the scenes. Much of the wrapper is static, so a test
 * that sets a static field has to mind what it leaves behind. Actions append their names to one
 * list, which shows order and repeats.
 */
using System.Globalization;
using Engine.Core;
using Engine.Settings;
using Game.Core;
using Game.Platform;
using Game.Platform.Ads;
using Game.Platform.Publisher;
using Game.Tests.Framework;
using Game.Tests.Platform.Ads;

namespace Game.Tests.Platform.Publisher;

/// <summary>The publisher's front: its videos and their actions, interstitials, the cool-down text and store,
/// the payment entry points, and one wrapper for the whole run.</summary>
public sealed class PellamSdkTests : IDisposable
{
    private readonly FrameworkTestHost _fw = new();
    private readonly ScriptedAdVideo _video;
    private readonly PellamSdk _sdk;
    private readonly List<string> _ran = new();

    public PellamSdkTests()
    {
        // The scripted video is put in before the scene starts and the wrapper is created, so both
        // find it there.
        _video = _fw.UseGameFlow();
        _fw.RegisterScene("Fishing");
        _fw.RegisterEmptyScenes("Lobby");
        _fw.Start("Fishing");
        _sdk = PellamSdk.Create();
        _fw.Host.Step();
    }

    public void Dispose() => _fw.Dispose();

    /// <summary>
    /// Builds an action that adds the name when it is run, so an action run twice appears twice.
    /// </summary>
    private Action Ran(string name) => () => _ran.Add(name);

    [Fact]
    public void With_no_video_ready_a_toast_says_so_and_the_action_never_runs()
    {
        _video.IsReady = false;

        PellamSdk.ShowVideoAd(Ran("finished"));
        // Nothing was shown, so this answer must find no one waiting; an action kept in spite of
        // the refusal would run here.
        _video.Answer(AdVideoResult.Finished);

        Assert.Contains(PellamSdk.NotReadyToast, Toasts.History);
        Assert.Empty(_ran);
        Assert.DoesNotContain(_video.Requests, r => r.StartsWith("show", StringComparison.Ordinal));
    }

    // result, the actions that run
    [Theory]
    [InlineData(AdVideoResult.Finished, "finished,continue")]
    [InlineData(AdVideoResult.Skipped, "skipped,continue")]
    [InlineData(AdVideoResult.Failed, "failed,continue")]
    public void A_show_result_runs_only_its_matching_action_and_the_continuation(AdVideoResult result, string ran)
    {
        // The order counts as well: the action for the result comes first, the continuation after
        // it.
        PellamSdk.ShowAd("rewardedVideo", Ran("finished"), Ran("skipped"), Ran("failed"), Ran("continue"));

        _video.Answer(result);

        Assert.Equal(ran, string.Join(",", _ran));
    }

    [Fact]
    public void Two_requests_in_a_row_each_run_their_own_action_once()
    {
        PellamSdk.ShowVideoAd(Ran("first"));
        PellamSdk.ShowVideoAd(Ran("second"));
        // The callback taken here is that of the first request. Called twice, it may run "first"
        // only once.
        var first = _video.TakeWaiting()!;

        first(AdVideoResult.Finished);
        first(AdVideoResult.Finished);
        // A skipped result runs no finish action, and the Finished after it finds nothing left to
        // run, so "second" never gets into the list.
        PellamSdk.HandleShowResult(AdVideoResult.Skipped);
        _video.Answer(AdVideoResult.Finished);

        Assert.Equal(["first"], _ran);
    }

    [Fact]
    public void The_duel_coin_video_adds_one_duel_coin_only_when_watched_to_the_end()
    {
        var p = _fw.Profile;
        void FreeMultiMoney()
        {
            p.m_dwMultiMoney += 1;
            p.SaveMultiMoney();
        }

        // The skipped video leaves the count at 0 and the finished one makes it 1, so the two
        // calls together must give exactly 1.
        PellamSdk.ShowVideoAd(FreeMultiMoney);
        _video.Answer(AdVideoResult.Skipped);
        PellamSdk.ShowVideoAd(FreeMultiMoney);
        _video.Answer(AdVideoResult.Finished);

        Assert.Equal(1u, p.m_dwMultiMoney);
    }

    [Fact]
    public void The_ad_unit_network_runs_the_action_set_before_its_video_and_clears_it()
    {
        // The usual video is not ready, so the request has to go to the ad unit set below.
        _video.IsReady = false;
        var adUnit = new ScriptedAdVideo { IsReady = true };
        PellamSdk.AdUnitVideo = adUnit;
        try
        {
            PellamSdk.ShowVideoAd(Ran("finished"));
            Assert.NotNull(PellamSdk.adNetVideoComplete);
            var answer = adUnit.TakeWaiting()!;
            answer(AdVideoResult.Finished);
            // Completion can arrive by the answer or by this event. The first to come clears the
            // stored action, so the event and the repeated answer run nothing.
            PellamSdk.OnRewardedVideoComplete(null, null);
            answer(AdVideoResult.Finished);

            Assert.Equal(["finished"], _ran);
            Assert.Null(PellamSdk.adNetVideoComplete);
        }
        finally
        {
            // The field is static, so it is cleared even when an assertion fails; otherwise later
            // tests would go to this ad unit.
            PellamSdk.AdUnitVideo = null;
        }
    }

    [Fact]
    public void An_interstitial_loads_on_the_first_request_shows_on_the_next_and_loads_again_when_closed()
    {
        var money = _fw.Profile.m_dwMoney;

        // The last entry in Requests tells what was asked for: the first call only loads, the
        // second shows what was loaded, and closing it loads the next.
        _sdk.ShowInterstitial();
        Assert.Equal("load interstitial", _video.Requests[^1]);
        _sdk.ShowInterstitial();
        Assert.Equal("show interstitial", _video.Requests[^1]);
        _video.CloseInterstitial();

        Assert.Equal("load interstitial", _video.Requests[^1]);
        // An interstitial pays nothing, and closing it must leave the ad flag off.
        Assert.Equal(money, _fw.Profile.m_dwMoney);
        Assert.False(GlobalData.isADView);
    }

    [Theory]
    [InlineData(true, "show rewardedVideo")]
    [InlineData(false, "load interstitial")]
    public void The_interstitial_and_video_request_shows_a_ready_video_else_falls_back_to_the_interstitial(bool ready, string asked)
    {
        // With no video ready, the fallback has no interstitial loaded yet either, so the request
        // seen is a load and not a show.
        _video.IsReady = ready;

        _sdk.ShowInterstitialAndVideoAd();

        Assert.Equal(asked, _video.Requests[^1]);
    }

    // seconds left, the text
    [Theory]
    [InlineData(90, "00:01:30")]
    [InlineData(3 * 3600 + 5 * 60, "03:05:00")]
    [InlineData(3600, "01:00:00")]
    [InlineData(-10, "00:00:00")]
    public void The_cool_down_text_shows_hours_minutes_and_seconds(int secondsLeft, string text)
    {
        PellamSdk.SetLastWatchTime();
        // Advances to the point where just secondsLeft remain: 3 * 3600 + 5 * 60 = 11100 seconds
        // read "03:05:00". For -10 the clock is ten seconds past the end, and the text stops at
        // zero instead of going negative.
        _fw.Clock.Advance(TimeSpan.FromSeconds(PellamSdk.collingDownTime - secondsLeft));

        Assert.Equal(text, PellamSdk.GetCoolingDownTime());
        Assert.Equal(secondsLeft < 0, PellamSdk.IsCoolingDownOver());
    }

    [Theory]
    [InlineData("round-trip", true)]
    [InlineData("this culture", true)]
    [InlineData("not a date", false)]
    [InlineData("", false)]
    public void The_stored_cool_down_end_reads_back_in_any_culture_and_anything_else_counts_as_over(string form, bool kept)
    {
        var end = GameClock.DeviceNow.AddMinutes(20);
        // Cuts the time to whole seconds, because the culture's default text has no fractions and
        // the comparison below would fail.
        end = end.AddTicks(-(end.Ticks % TimeSpan.TicksPerSecond));
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German dates put the day first and use dots, so text in this form is only read
            // correctly with the current culture.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var text = form switch
            {
                "round-trip" => end.ToString("o", CultureInfo.InvariantCulture),
                "this culture" => end.ToString(CultureInfo.CurrentCulture),
                _ => form,
            };
            StoredSettings.SetString(PellamSdk.watchVideoTimeTag, text);
            var read = PellamSdk.ReadWatchTime();
            if (kept) Assert.Equal(end, read);
            else Assert.InRange((read - GameClock.DeviceNow).TotalSeconds, -1, 1);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void The_cool_down_end_is_stored_in_the_invariant_round_trip_form()
    {
        PellamSdk.SetLastWatchTime();

        var stored = StoredSettings.GetString(PellamSdk.watchVideoTimeTag);
        // The "o" form keeps every tick, so the time must come back exactly equal; RoundtripKind
        // keeps it from being converted to another zone.
        Assert.Equal(PellamSdk.nextWatchDateTime,
            DateTime.ParseExact(stored, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind));
    }

    [Theory]
    [InlineData("coinmhook_2;GPA.1234", "coinmhook_2")]
    [InlineData("coinmhook_2", null)]
    [InlineData("", null)]
    public void A_payment_report_names_its_product_and_grants_nothing(string report, string? product)
    {
        var reported = new List<string>();
        PellamSdk.PaySuccess += reported.Add;
        var p = _fw.Profile;
        var (money, hooks) = (p.m_dwMoney, p.m_wNeedle);

        // The product is the part before the semicolon, so "coinmhook_2;GPA.1234" reports
        // "coinmhook_2". A report without a semicolon raises no event at all.
        _sdk.PaySuccessInTouch(report);
        _sdk.TestPaySuc("x");

        Assert.Equal(product is null ? [] : new[] { product }, reported);
        // Money and hooks must be as before: the report only names the product, and the coin total
        // checked next is kept apart from the profile.
        Assert.Equal((money, hooks), (p.m_dwMoney, p.m_wNeedle));
        Assert.Equal(100, PellamSdk.curCoin);
        Assert.Contains("get total coin===100", Toasts.History);
    }

    [Fact]
    public void Product_lookups_are_bounded_and_the_price_falls_back_to_its_argument()
    {
        // Index and name lookups use the first list, where "b" is at 1, while IsproIdLegal looks
        // in the second, which has no "a". The indexes -1 and 2 lie just outside the valid 0 to 1.
        _sdk.Settings = PublisherSettings.Parse("""{ "iapItemOriginId": ["a", "b"], "iapItemIntegrateId": ["b"] }""");

        Assert.Equal(1, _sdk.GetItemIdx("b"));
        Assert.Equal(-1, _sdk.GetItemIdx("z"));
        Assert.Equal("", _sdk.GetIteamName(-1));
        Assert.Equal("", _sdk.GetIteamName(2));
        Assert.Equal("a", _sdk.GetIteamName(0));
        Assert.True(_sdk.IsproIdLegal("b"));
        Assert.False(_sdk.IsproIdLegal("a"));
        Assert.Equal("$1.99", _sdk.GetProductInfo("a", "$1.99"));
        Assert.Equal("id is null", _sdk.GetProductId(3));
    }

    [Fact]
    public void Broken_publisher_settings_give_the_built_in_values()
    {
        // Broken JSON must not throw. The list comes back empty rather than null, so lookups in it
        // still work.
        var settings = PublisherSettings.Parse("{ not json");

        Assert.Empty(settings.iapItemOriginId);
        Assert.Equal("", settings.dev_name);
    }

    [Fact]
    public void One_wrapper_lives_for_the_whole_run_and_a_later_copy_destroys_itself()
    {
        // Changing the scene first shows that the wrapper outlives the scene it was created in;
        // the two steps let the change happen.
        GlobalData.OnNextScene("Lobby", false, "");
        _fw.Host.Step(2);
        var copy = new GameObject("Another").AddComponent<PellamSdk>();
        // The copy removes itself during this step, and Instance must still be the first wrapper.
        _fw.Host.Step();

        Assert.Same(_sdk, PellamSdk.Instance);
        Assert.False(copy.IsAlive);
        Assert.Equal(PellamSdk.ObjectName, _sdk.GameObject.Name);
        Assert.True(PellamSdk.IsAdInitDone);
    }

    [Fact]
    public void The_store_links_open_the_developer_page_and_the_games_own_page()
    {
        // The host's opener records the addresses in a list, so the test can read them back in the
        // order of the calls.
        var opened = ((Engine.Platform.OutsidePageStandIn)_fw.Host.Runtime.App.UrlOpener).Opened;
        _sdk.Settings = PublisherSettings.Parse("""{ "dev_name": "Moravel+Games", "packageName": "com.moravel.fishing" }""");

        _sdk.OpenMoreGame();
        _sdk.RateApp();

        Assert.Equal(2, opened.Count);
        // OriginalString is the text as it was given, so this shows that the plus sign from the
        // settings goes into the address unchanged.
        Assert.EndsWith("developer?id=Moravel+Games", opened[0].OriginalString);
        Assert.EndsWith("details?id=com.moravel.fishing", opened[1].OriginalString);
    }
}
