using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Settings;
using Engine.UI.Widgets;
using Game.Platform.Ads.Check;
using Game.Platform.Publisher;
using Game.Tests.Framework;
using Game.Tests.Platform.Ads;

namespace Game.Tests.Platform.Publisher;

/// <summary>The publisher's overlay, reached through the advertising check: its list of games, the marks of the
/// games opened from it, the quit page's carousel, the page of games and the mask.</summary>
public sealed class PublisherOverlayTests
{
    /// <summary>
    /// Three lines make a game: title, package, description. The indices used in the tests follow
    /// this order, so A is game 0 and D is game 3.
    /// </summary>
    private const string FourGames = "A\ncom.a\nfirst\nB\ncom.b\nsecond\nC\ncom.c\nthird\nD\ncom.d\nfourth\n";

    /// <summary>
    /// The three lists are read by the same index. If the bad package were dropped instead of
    /// stored as an empty string, com.b would move to index 0 and game A would open game B's page.
    /// </summary>
    [Fact]
    public void A_package_line_without_com_keeps_its_place_so_later_games_keep_their_packages()
    {
        var list = MoreGamesList.Parse("A\nnot a package\nfirst\nB\ncom.b\nsecond\n\n\n");

        Assert.Equal(["A", "B"], list.Titles);
        Assert.Equal(["", "com.b"], list.Packages);
        Assert.Equal(["first", "second"], list.Descriptions);
    }

    /// <summary>
    /// No complete game fits in two lines. The expected errors equal the lines that hold text: none
    /// for an empty input, two for a title and package, one for a title followed by blanks.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("A\ncom.a", 2)]
    [InlineData("A\n\n", 1)]
    public void A_list_of_two_lines_or_fewer_is_empty_with_an_error_for_each_line(string text, int errors)
    {
        using var log = Log.Capture();

        var list = MoreGamesList.Parse(text);

        Assert.Equal(0, list.Count);
        Assert.Equal(errors, log.Count(LogLevel.Error));
    }

    /// <summary>
    /// The step must come before MoreGames.Instance is read, because the test relies on the overlay
    /// having set it by then. The caller owns the returned host and disposes it.
    /// </summary>
    private static (FrameworkTestHost Fw, MoreGames Games) Overlay(string list = FourGames)
    {
        var fw = AdTestHost.CheckScreen(out _);
        fw.Host.Step();
        var games = MoreGames.Instance!;
        games.Load(MoreGamesList.Parse(list));
        return (fw, games);
    }

    /// <summary>
    /// Marks for games 2 and 0 alone still let the popup show; the mark for game 1 completes the
    /// set, and the next ShowLocalAd leaves the popup inactive. Game 3 is clicked first to show
    /// that it stores nothing.
    /// </summary>
    [Fact]
    public void Opening_games_0_1_and_2_stops_the_advert_popup_for_good_and_game_3_marks_nothing()
    {
        var (fw, games) = Overlay();
        using var _ = fw;

        games.ClickUrl(3);
        Assert.False(StoredSettings.HasKey("url_3"));
        foreach (var i in new[] { 2, 0 }) games.ClickUrl(i);
        games.ShowLocalAd();
        Assert.True(games.popAdObj!.ActiveSelf);
        games.ClosePopAd();
        games.ClickUrl(1);
        games.ShowLocalAd();

        Assert.False(games.popAdObj.ActiveSelf);
        Assert.Equal(2, StoredSettings.GetInt("url_1"));
        Assert.True(MoreGames.AllClickUrl());
    }

    /// <summary>
    /// Index 0 has an unusable package and index 7 lies beyond the two games loaded. Both clicks
    /// must pass quietly, so the single recorded address comes from index 1.
    /// </summary>
    [Fact]
    public void A_game_without_a_package_opens_nothing_and_leaves_no_mark()
    {
        var (fw, games) = Overlay("A\nnone\nfirst\nB\ncom.b\nsecond\n");
        using var _ = fw;
        var opened = ((Engine.Platform.OutsidePageStandIn)fw.Host.Runtime.App.UrlOpener).Opened;

        games.ClickUrl(0);
        games.ClickUrl(7);
        games.ClickUrl(1);

        Assert.False(StoredSettings.HasKey("url_0"));
        Assert.Single(opened);
        Assert.EndsWith("details?id=com.b", opened[0].OriginalString);
    }

    /// <summary>
    /// The page has six entries and the list four games, so entries 4 and 5 stay inactive. Entry 2
    /// carries the title of game 2, which is C.
    /// </summary>
    [Fact]
    public void The_page_of_games_shows_one_entry_per_game_and_hides_the_rest()
    {
        var (fw, games) = Overlay();
        using var _ = fw;

        fw.Host.Tap(AdCheckUI.MoreGamesButton);
        fw.Host.Step();
        var page = games.moreGameObj!.GetComponent<UISdkMoreGame>()!;
        page.Fill();

        Assert.Equal([true, true, true, true, false, false], page.allIconObj.Select(e => e.ActiveSelf));
        Assert.Equal("C", page.allIconObj[2].Transform.Find("Title")!.GameObject.GetComponent<UILabel>()!.Text);
        Assert.True(fw.Host.Find(PublisherOverlay.Mask) is { ActiveInHierarchy: true });
    }

    [Fact]
    public void The_quit_page_turns_its_carousel_and_starts_again_at_page_0_with_new_review_texts()
    {
        var (fw, _) = Overlay();
        using var __ = fw;
        // A fixed seed makes the random review numbers repeatable, so the later check that they
        // changed can't fail by chance on some runs.
        Engine.Mathematics.GameRandom.Seed(3);

        fw.Host.Tap(AdCheckUI.QuitPageButton);
        var page = UISdkInterstitial.Instance ?? fw.Host.Find(PublisherOverlay.QuitGame)!.GetComponent<UISdkInterstitial>()!;
        fw.Host.StepSeconds(0.5f);
        Assert.Equal(0, UISdkInterstitial._index);
        Assert.Equal(UISdkInterstitial.PageWidth, page.distance);
        // Copied because the same page object is compared with this snapshot after the dialog is
        // reopened.
        var reviews = page.pinglunNum.ToArray();
        // Five seconds have now passed since the page opened, enough for one turn: the index goes
        // from 0 to 1 and the distance left falls from PageWidth to 0.
        fw.Host.StepSeconds(4.5f);
        Assert.Equal(1, UISdkInterstitial._index);
        Assert.Equal(0f, page.distance);
        Assert.Equal("B", page.pop_name!.Text);

        fw.Host.Tap("Sdk_Quit_No");
        Assert.Equal(0, UISdkInterstitial._index);
        fw.Host.Tap(AdCheckUI.QuitPageButton);
        fw.Host.StepSeconds(0.5f);

        Assert.Equal(0, UISdkInterstitial._index);
        Assert.Equal("A", page.pop_name.Text);
        Assert.NotEqual(reviews, page.pinglunNum);
        Assert.All(page.pinglunNum, t => Assert.Matches(@"^\([1-4],\d{1,3}\)$", t));
    }

    /// <summary>
    /// Ten seconds carry the carousel past the only game, then a page button is tapped by hand. The
    /// page must stay open although there is no second game to show.
    /// </summary>
    [Fact]
    public void A_list_of_one_game_turns_the_carousel_through_empty_pages_without_failing()
    {
        var (fw, _) = Overlay("Solo\ncom.solo\nalone\n");
        using var __ = fw;

        fw.Host.Tap(AdCheckUI.QuitPageButton);
        fw.Host.StepSeconds(10f);
        fw.Host.Tap("Page1");

        Assert.True(fw.Host.Find(PublisherOverlay.QuitGame) is { ActiveInHierarchy: true });
    }

    /// <summary>
    /// One tap on No must remove both the dialog and the mask. A second dialog or mask stacked by
    /// the second key press would still be found afterwards.
    /// </summary>
    [Fact]
    public void The_back_key_pressed_twice_shows_the_quit_dialog_once()
    {
        var (fw, games) = Overlay();
        using var _ = fw;

        fw.Host.PressKey(KeyCode.Escape);
        fw.Host.PressKey(KeyCode.Escape);

        Assert.True(games.quitGameObj!.ActiveSelf);
        Assert.True(fw.Host.Find(PublisherOverlay.Mask) is { ActiveInHierarchy: true });
        fw.Host.Tap("Sdk_Quit_No");
        fw.Host.Step();
        Assert.False(games.quitGameObj.ActiveSelf);
        Assert.Null(fw.Host.Find(PublisherOverlay.Mask));
    }

    /// <summary>
    /// The part after the comma is the plain remainder without leading zeros: 1005 gives 1 and 5,
    /// hence (1,5) and not (1,005).
    /// </summary>
    [Theory]
    [InlineData(3421, "(3,421)")]
    [InlineData(1005, "(1,5)")]
    [InlineData(4999, "(4,999)")]
    public void The_review_count_text_splits_at_the_thousands(int n, string text) =>
        Assert.Equal(text, UISdkInterstitial.ReviewText(n));

    /// <summary>
    /// The number is read from the end of the object's name. A suffix that is not a number, or no
    /// suffix at all, opens nothing and does not throw.
    /// </summary>
    [Theory]
    [InlineData("Game2", true)]
    [InlineData("GameX", false)]
    [InlineData("Game", false)]
    public void An_entry_opens_the_game_its_name_numbers(string name, bool opens)
    {
        var (fw, _) = Overlay();
        using var __ = fw;
        var opened = ((Engine.Platform.OutsidePageStandIn)fw.Host.Runtime.App.UrlOpener).Opened;

        new GameObject("page").AddComponent<UISdkMoreGame>().ClickIconURL(new GameObject(name));

        Assert.Equal(opens ? 1 : 0, opened.Count);
    }
}
