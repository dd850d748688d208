/*
 * Starts a one-scene host, quits it through the host or the scene object, then checks what was
 * saved and which ad requests were made. Saved values are read back with the Load methods after
 * the fields are overwritten, so a match has to come from the save and not from memory.
 */
using Game.Core;
using Game.Framework;

namespace Game.Tests.Framework;

public sealed class QuitSaveTests
{
    /// <summary>
    /// Steps one frame before handing over the host; the caller owns it and must dispose it.
    /// </summary>
    private static (FrameworkTestHost Fw, RecordingMain Main, MyObject Profile) Started()
    {
        var fw = new FrameworkTestHost();
        fw.RegisterScene("Lobby");
        fw.Start("Lobby");
        fw.Host.Step();
        return (fw, fw.Host.Find("Main")!.GetComponent<RecordingMain>()!, fw.Profile);
    }

    [Fact]
    public void At_quit_the_timers_are_saved_once_with_one_date_text_in_all_nine_date_fields()
    {
        var (fw, main, p) = Started();
        using var _ = fw;
        fw.Clock.Advance(TimeSpan.FromHours(5));
        // Taken after the five-hour advance, so a date kept from the start would not match; the
        // manual clock then stands still until the quit.
        var expected = MyObject.DateText(GameClock.DeviceNow);
        p.m_wNeedle = 7;
        p.m_wMapID = 3;
        p.m_wAdCoinTime = 120;

        fw.Host.Quit();

        Assert.True(main.m_AlreadyQuit);
        Assert.Equal(GameClock.DeviceNow, GameClock.TimeServer.m_TimeServerDateTime);
        Assert.Equal(["DestroyBanner"], fw.Ads.Requests);
        ForgetDates(p);
        Assert.Equal(Enumerable.Repeat(expected, 9),
            [
                p.LoadNowDate(), p.LoadFreeCoinNowDate(), p.LoadAdCoinNowDate(), p.LoadAdNeedleNowDate(),
                p.LoadAdFeedNowDate(), p.LoadAdStimeCapsuleNowDate(), p.LoadAdXpCapsuleNowDate(),
                p.LoadAdCoinCapsuleNowDate(), p.LoadAdMcoinNowDate(),
            ]);
        // Zeroed so that 7, 3 and 120 can only come back from storage.
        p.m_wNeedle = p.m_wMapID = 0;
        p.m_wAdCoinTime = 0;
        Assert.Equal(7, p.LoadNeedle());
        Assert.Equal(3, p.LoadMapID());
        Assert.Equal(120, p.LoadAdCoinTime());
    }

    [Fact]
    public void Whichever_quit_step_comes_first_saves_and_a_later_one_writes_nothing()
    {
        var (fw, main, p) = Started();
        using var _ = fw;
        p.m_wNeedle = 7;
        main.Quit();

        // Changed after the first quit has saved 7: if either later quit saved again, the load
        // would give 9. The zero set before loading rules out the field's own value.
        p.m_wNeedle = 9;
        fw.Clock.Advance(TimeSpan.FromHours(1));
        main.Quit();
        fw.Host.Quit();

        p.m_wNeedle = 0;
        Assert.Equal(7, p.LoadNeedle());
        // One request after three quit calls shows the banner is also destroyed only once.
        Assert.Equal(["DestroyBanner"], fw.Ads.Requests);
    }

    [Fact]
    public void A_band_banner_on_screen_is_hidden_before_the_quit_save()
    {
        var (fw, _, _) = Started();
        using var __ = fw;
        fw.Ads.m_isShowBandBanner = true;

        fw.Host.Quit();

        // The list compares in order, so hiding must come before destroying; the other tests leave
        // the flag alone and see only the destroy request.
        Assert.Equal(["BANNER BAND False", "DestroyBanner"], fw.Ads.Requests);
    }

    // Loads take the field's present value as their default; a value no save wrote would come back as this.
    private static void ForgetDates(MyObject p) =>
        p.m_szNowDate = p.m_szFreeCoinNowDate = p.m_szAdCoinNowDate = p.m_szAdNeedleNowDate = p.m_szAdFeedNowDate =
            p.m_szAdStimeCapsuleNowDate = p.m_szAdXpCapsuleNowDate = p.m_szAdCoinCapsuleNowDate =
                p.m_szAdMcoinNowDate = "unsaved";
}
