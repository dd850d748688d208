/*
 * Checks how MoreManager turns a served list into a ready set of twelve games with cached
 * pictures. Connect starts a request, and StepUntil then runs frames until the manager's public
 * counters and flags show the awaited state. Readiness needs the list, twelve kept games and their
 * pictures, so the tests take away one of these at a time and expect m_bDownloadDone to stay
 * false. The fixture's server counts requests, which tells a picture taken from the cache from one
 * fetched again.
 */
using Engine.Diagnostics;
using Engine.Mathematics;
using Game.Platform;
using Game.Tests.Platform;

namespace Game.Tests.Platform.CrossPromotion;

public sealed class MoreManagerTests
{
    [Fact]
    public void The_sample_list_keeps_twelve_games_for_kr_caches_their_pictures_and_marks_the_installed()
    {
        using var fx = new PromotionFixture();
        fx.Manager.setPackagename("com.moravel.reef");
        fx.Connect(fx.ListAddress);

        Assert.True(fx.StepUntil(() => fx.Manager.m_bDownloadDone), "the list should become ready");

        var kept = fx.Manager.m_IconinfoVector;
        // The sample's fifteen entries lose farshore, northsea and the game's own one, which
        // leaves 15 - 3 = 12.
        Assert.Equal(12, kept.Count);
        Assert.DoesNotContain(kept, e => e.strPackage is "com.moravel.farshore" or "com.moravel.northsea" or PromotionFixture.OwnId);
        Assert.Contains(kept, e => e.strPackage == "com.moravel.wavecraft");
        Assert.Equal(["com.moravel.reef"], kept.Where(e => e.nExist == MoreManager.TORV_EXIST._exist).Select(e => e.strPackage));
        // Comparing the parent folder shows that the pictures lie directly in the cache folder and
        // not in folders below it.
        Assert.All(kept, e => Assert.Equal(fx.CacheFolder, Path.GetDirectoryName(e.strImgfile)));
        Assert.Equal(100, fx.Manager.m_nViewRate);
        Assert.Equal(MoreManager.DecorationSlots, fx.Manager.m_nDownloadEtcCnt);
        // The row layout takes the row background.
        Assert.Equal(fx.Manager.Pictures.FileOf(fx.Server.Prefix + "background_row.png"), fx.Manager.g_etcInfo[0].strfile);
    }

    [Fact]
    public void A_second_start_with_every_picture_cached_is_ready_without_fetching_a_picture()
    {
        using var fx = new PromotionFixture();
        fx.Connect(fx.ListAddress);
        Assert.True(fx.StepUntil(() => fx.Manager.m_bDownloadDone));
        // Taken only once the first start is ready, when the list and its pictures have all been
        // requested.
        var requests = fx.Server.Requests;

        fx.Connect(fx.ListAddress);
        // Connecting clears the flag at once. Without that, the wait on the next line would
        // succeed on the state left by the first start.
        Assert.False(fx.Manager.m_bDownloadDone);
        Assert.True(fx.StepUntil(() => fx.Manager.m_bDownloadDone));

        // The one extra request is the list itself, which is fetched anew on a start even when the
        // pictures are cached.
        Assert.Equal(requests + 1, fx.Server.Requests);
    }

    [Fact]
    public void Eleven_games_never_make_the_list_ready_even_with_every_picture_cached()
    {
        // The removed entry is one of the twelve that would be kept, so eleven remain.
        using var fx = new PromotionFixture(editList: list => PromotionFixture.Packages(list).RemoveAt(0));
        fx.Connect(fx.ListAddress);

        // Readiness cannot be awaited here, so the test waits for the counters: eleven icons and
        // six decoration files are all that can arrive. The short wait after it gives a late ready
        // flag time to appear.
        Assert.True(fx.StepUntil(() => fx.Manager.m_nDownloadIconCnt == 11 && fx.Manager.m_nDownloadEtcCnt == 6));
        fx.StepFor(0.2);

        Assert.Equal(11, fx.Manager.m_IconinfoVector.Count);
        Assert.False(fx.Manager.m_bDownloadDone);
        Assert.False(fx.Manager.isMoreViewOk());
    }

    [Fact]
    public void A_cached_picture_that_does_not_decode_is_deleted_and_fetched_again_by_the_next_start()
    {
        using var fx = new PromotionFixture();
        fx.Connect(fx.ListAddress);
        Assert.True(fx.StepUntil(() => fx.Manager.m_bDownloadDone));
        var broken = fx.Manager.m_IconinfoVector[3].strImgfile;
        // The file still exists under its right name, so only decoding it can show that it is
        // useless.
        File.WriteAllText(broken, "not a picture");

        fx.Connect(fx.ListAddress);
        // Waits for the end of the list request and not for readiness, since this start is
        // expected to stay unready. It only removes the broken file, and the next start finds it
        // missing and fetches it.
        Assert.True(fx.StepUntil(() => !fx.Manager.IsListRequestPending));
        Assert.False(fx.Manager.m_bDownloadDone);
        Assert.False(File.Exists(broken));

        fx.Connect(fx.ListAddress);
        Assert.True(fx.StepUntil(() => fx.Manager.m_bDownloadDone));
        Assert.True(File.Exists(broken));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("not JSON")]
    [InlineData("stalled")]
    [InlineData("no address")]
    [InlineData("denied")]
    public void A_list_that_cannot_be_had_is_never_ready(string fault)
    {
        using var fx = new PromotionFixture(editList: list =>
        {
            // The list itself stays valid. The game's own id comes second after the bar, so the
            // match must look at each id in the field and not at the whole text.
            if (fault == "denied") list["DENY_APPID"] = "com.other|" + PromotionFixture.OwnId;
        });
        using var odd = new LoopbackServer();
        using var log = Log.Capture();
        // Shortened so that the stalled request ends well inside the ten seconds that StepUntil
        // allows.
        fx.Manager.RequestTimeOutSeconds = 0.3f;
        fx.Connect(fault switch
        {
            "missing" => fx.Server.Prefix + "nothing.json",
            "not JSON" => odd.Address("/store"),
            "stalled" => odd.Address("/stall"),
            "no address" => "",
            _ => fx.ListAddress,
        });

        Assert.True(fx.StepUntil(() => !fx.Manager.IsListRequestPending), "the list's request should end");
        // Whatever pictures a read list asked for have had time to come.
        fx.StepFor(0.2);

        Assert.False(fx.Manager.m_bDownloadDone);
        Assert.Empty(fx.Manager.m_IconinfoVector);
        // Asked twice because the first question and the later ones are decided differently, and
        // both must answer no.
        Assert.False(fx.Manager.isMoreViewOk());
        Assert.False(fx.Manager.isMoreViewOk());
        if (fault == "not JSON") Assert.Contains(log.Entries, e => e.Message == "json parse failed");
        if (fault == "stalled") Assert.Contains(log.Entries, e => e.Message.Contains("timed out"));
    }

    /// <summary>
    /// At rate 0 the first answer is no although the list is ready, and the second is yes. At rate
    /// 100 both are yes.
    /// </summary>
    [Theory]
    [InlineData("0", false, true)]
    [InlineData("100", true, true)]
    public void The_first_question_is_a_draw_against_the_rate_and_later_ones_answer_readiness(string rate, bool first, bool second)
    {
        using var fx = new PromotionFixture(editList: list => list["RATE"] = rate);
        fx.Connect(fx.ListAddress);
        Assert.True(fx.StepUntil(() => fx.Manager.m_bDownloadDone));
        // A fixed seed makes the draw behind the first question the same in every run.
        GameRandom.Seed(5);

        Assert.Equal(first, fx.Manager.isMoreViewOk());
        Assert.Equal(second, fx.Manager.isMoreViewOk());
    }

    [Fact]
    public void The_native_message_needs_seven_fields_numbers_in_the_last_two_and_a_known_platform()
    {
        using var fx = new PromotionFixture();
        // Three faulty messages, each wrong in one way: a letter where a number belongs, six
        // fields in place of seven, and an unknown platform. None may start a request, which the
        // server's count of zero confirms after a short wait.
        MoreManager.NativeMoreSet($"AOS_PACKAGE|png|kr|{PromotionFixture.OwnId}|{fx.ListAddress}|x|0");
        MoreManager.NativeMoreSet($"AOS_PACKAGE|png|kr|{PromotionFixture.OwnId}|{fx.ListAddress}|0");
        MoreManager.NativeMoreSet($"WINDOWS|png|kr|{PromotionFixture.OwnId}|{fx.ListAddress}|0|0");
        fx.StepFor(0.3);
        Assert.Equal(0, fx.Server.Requests);

        // The correct message ends in 0 and 1, which together give the row layout and a start
        // whose first question is blocked.
        MoreManager.NativeMoreSet($"AOS_PACKAGE|png|kr|{PromotionFixture.OwnId}|{fx.ListAddress}|0|1");
        Assert.True(fx.StepUntil(() => fx.Manager.m_bDownloadDone));
        Assert.Equal(MoreManager.TORV_SCREEN._row, fx.Manager.m_cScreen);
        // The first question after a blocked start answers no; the next one answers readiness.
        Assert.False(fx.Manager.isMoreViewOk());
        Assert.True(fx.Manager.isMoreViewOk());
    }

    [Fact]
    public void The_icon_list_is_twelve_different_games_and_the_six_files_and_nothing_before_the_list_is_ready()
    {
        using var fx = new PromotionFixture();
        var icons = new IconInfo[12];
        var files = new MoreEtcImgInfo();
        fx.Manager.getIconlist(icons, ref files);
        // The array and the file record come back untouched when the list is not ready, so a
        // caller must be prepared for null names.
        Assert.All(icons, i => Assert.Null(i.strPackage));
        Assert.Null(files.strBackgroundfile);

        fx.Connect(fx.ListAddress);
        Assert.True(fx.StepUntil(() => fx.Manager.m_bDownloadDone));
        fx.Manager.getIconlist(icons, ref files);

        Assert.Equal(12, icons.Select(i => i.strPackage).Distinct().Count());
        // The paths must lead to files on disk, not merely be filled in.
        Assert.All(new[] { files.strBackgroundfile, files.strGotitfile, files.strBtnbackfile, files.strMorebtnfile,
            files.strStartbtnfile, files.strXbtnfile }, f => Assert.True(File.Exists(f)));
    }
}
