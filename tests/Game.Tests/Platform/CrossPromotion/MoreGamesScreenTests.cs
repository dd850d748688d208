/*
 * Drives the more-games screen through a headless host, from the opening call to the store links
 * and the way back. OpenScreen waits until the promotion list is ready, opens the screen through
 * MoreGamesLink and checks that its scene is active. The tests then find widgets by name, tap them
 * and step frames so that the input takes effect before they look at positions, scenes or
 * addresses. RecordingOpener stands between the game and the system browser, so an opened page is
 * only a string in a list.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.UI;
using Engine.UI.Widgets;
using Game.Core;
using Game.Platform;

namespace Game.Tests.Platform.CrossPromotion;

public sealed class MoreGamesScreenTests
{
    private sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Opened { get; } = new();

        public void Open(Uri address) => Opened.Add(address.ToString());
    }

    /// <summary>
    /// Works on the runtime of a fixture that is already built, and must run before the first tap
    /// or call that may open a page, because only later openings are recorded.
    /// </summary>
    private static RecordingOpener Opener(PromotionFixture fx)
    {
        var opener = new RecordingOpener();
        fx.Host.Runtime.App.UrlOpener = opener;
        return opener;
    }

    // The list made ready, then the screen opened from a scene as the more-games button does.
    private static void OpenScreen(PromotionFixture fx, string back, params string[] installed)
    {
        _ = SingleTon.MyChar;
        foreach (var package in installed) fx.Manager.setPackagename(package);
        fx.Connect(fx.ListAddress);
        Assert.True(fx.StepUntil(() => fx.Manager.m_bDownloadDone), "the list should become ready");
        // With the flag cleared, the manager treats the next question as a later one, so readiness
        // alone decides and the draw against the list's rate cannot keep the screen shut.
        fx.Manager.m_bFirstIconCall = false;
        MoreGamesLink.CallHome(back);
        fx.Host.Step(2);
        // Checked here so that a failed opening shows up as such, and not as a missing widget in
        // the test that called.
        Assert.Equal(MoreGamesLink.MoreSceneName, fx.Host.ActiveSceneName);
    }

    /// <summary>
    /// Converts the widget's local rectangle to window pixels through the UIRoot above it. The
    /// widget must lie under such a root and carry a UIWidget, otherwise the lookup fails with a
    /// null reference.
    /// </summary>
    private static Vector2 ScreenCentre(GameObject widget)
    {
        var root = UIRoot.Find(widget.Transform)!;
        return root.ScreenRectOf(widget.Transform, widget.GetComponent<UIWidget>()!.LocalRect).Center;
    }

    [Fact]
    public void On_a_1920_by_1080_window_the_1280_by_720_background_scales_by_one_and_a_half_and_places_the_first_button()
    {
        using var fx = new PromotionFixture(1920, 1080);
        OpenScreen(fx, "Lobby");

        var screen = GameObject.FindObjectOfType<UIMoregames>()!;
        // 1920 / 1280 and 1080 / 720 are both 1.5. The whole number 4 means decimal places here,
        // while the 1f in the checks below is a tolerance in pixels.
        Assert.Equal(1.5f, screen.Scale, 4);
        // In the units of the 1280 by 720 background this centre is (128, 340), since 192 / 1.5 =
        // 128 and 510 / 1.5 = 340.
        Assert.Equal(new Vector2(192f, 510f), MoreGridLayout.Row.CellCentre(1920, 1080, 0, 0));
        var shadow = fx.Host.Find("Game0")!.Transform.Find("Shadow")!.GameObject;
        var centre = ScreenCentre(shadow);
        Assert.Equal(192f, centre.X, 1f);
        Assert.Equal(510f, centre.Y, 1f);
        // Width times PixelScale is the width on screen. The expected value is 224.5 pixels, so
        // with the tolerance of 1 anything from 223.5 to 225.5 passes.
        Assert.Equal(1.5f * 150f - 0.5f, shadow.GetComponent<UIWidget>()!.Width * UIRoot.Find(shadow.Transform)!.Mapping.PixelScale, 1f);
        Assert.Equal(1920f / 2f, ScreenCentre(fx.Host.Find("Background")!).X, 1f);
    }

    [Fact]
    public void Installed_games_show_faded_under_the_got_it_mark_and_the_others_plain()
    {
        using var fx = new PromotionFixture();
        OpenScreen(fx, "Lobby", "com.moravel.reef", "com.moravel.lighthouse");

        var buttons = Enumerable.Range(0, 12).Select(i => fx.Host.Find("Game" + i)!.GetComponent<MoreButton>()!).ToArray();
        // Twelve distinct packages on twelve buttons mean that no game is shown twice.
        Assert.Equal(12, buttons.Select(b => b.packageInfo).Distinct().Count());
        foreach (var button in buttons)
        {
            var installed = button.packageInfo is "com.moravel.reef" or "com.moravel.lighthouse";
            Assert.Equal(installed, button._imgGotIt!.GameObject.ActiveSelf);
            Assert.Equal(installed ? UIMoregames.FadedIconAlpha : 1f, button._imgIcon!.Color.A, 3);
            Assert.NotNull(button._imgIcon.Texture);
        }
    }

    [Fact]
    public void A_game_button_opens_its_store_page_each_tap_more_opens_the_makers_page_and_start_goes_fishing()
    {
        using var fx = new PromotionFixture();
        var opener = Opener(fx);
        OpenScreen(fx, "Lobby");
        // Read from the button itself, so the test does not depend on which game lands in the
        // fifth place.
        var package = fx.Host.Find("Game4")!.GetComponent<MoreButton>()!.packageInfo;

        // Each tap gets a frame of its own, so the second tap on the same button counts as a new
        // one.
        fx.Host.Tap("Game4");
        fx.Host.Step();
        fx.Host.Tap("Game4");
        fx.Host.Step();
        fx.Host.Tap("More");
        fx.Host.Step();

        var link = CrossPromotionSettings.Current.StoreDetailsPrefix + package;
        // The link is expected twice, which shows that a button is not used up by its first tap.
        // The order of the list is checked too.
        Assert.Equal([link, link, CrossPromotionSettings.Current.DeveloperPage], opener.Opened);
        fx.Host.Tap("Start");
        fx.Host.Step(2);
        Assert.Equal("Fishing", fx.Host.ActiveSceneName);
    }

    [Fact]
    public void A_game_whose_package_is_no_plain_name_opens_nothing()
    {
        // The edit is applied before the server serves the list, so the odd name reaches the game
        // the way a real entry would.
        using var fx = new PromotionFixture(editList: list =>
        {
            foreach (var entry in PromotionFixture.Packages(list))
                if ((string?)entry!["AOS_PACKAGE"] == "com.moravel.harbor") entry["AOS_PACKAGE"] = "com.moravel.harbor&x=../../evil";
        });
        var opener = Opener(fx);
        OpenScreen(fx, "Lobby");
        // First throws when no button carries the odd package, so the test cannot pass merely
        // because the entry was dropped from the list.
        var odd = Enumerable.Range(0, 12).Select(i => fx.Host.Find("Game" + i)!).First(b => b.GetComponent<MoreButton>()!.packageInfo.Contains('&'));

        fx.Host.Tap(odd.Name);
        fx.Host.Step();

        Assert.Empty(opener.Opened);
    }

    /// <summary>
    /// An empty origin is the case without a scene to return to, and Fishing takes its place.
    /// </summary>
    [Theory]
    [InlineData("Lobby", "Lobby")]
    [InlineData("", "Fishing")]
    public void The_back_key_returns_where_the_screen_was_opened_from_or_to_fishing(string back, string expected)
    {
        using var fx = new PromotionFixture();
        OpenScreen(fx, back);

        fx.Host.Back();
        fx.Host.Step(2);

        Assert.Equal(expected, fx.Host.ActiveSceneName);
    }

    [Fact]
    public void A_list_that_is_no_longer_ready_when_the_screen_opens_sends_the_player_straight_back()
    {
        using var fx = new PromotionFixture();
        _ = SingleTon.MyChar;
        fx.Connect(fx.ListAddress);
        Assert.True(fx.StepUntil(() => fx.Manager.m_bDownloadDone));
        fx.Manager.m_bFirstIconCall = false;
        Assert.True(fx.Manager.isMoreViewOk());

        // Connecting again without an address takes the readiness away after it was confirmed
        // above.
        fx.Connect("");
        // The scene is requested directly because CallHome without a ready list opens the
        // developer page and never reaches the screen. The host is still in Start, so ending in
        // Lobby proves that the screen sent the player back.
        GlobalData.OnNextScene(MoreGamesLink.MoreSceneName, false, "Lobby");
        fx.Host.Step(3);

        Assert.Equal("Lobby", fx.Host.ActiveSceneName);
    }

    [Fact]
    public void Without_a_list_address_the_more_games_button_opens_the_developer_page()
    {
        using var fx = new PromotionFixture();
        var opener = Opener(fx);
        _ = SingleTon.MyChar;

        MoreGamesLink.CallHome("Lobby");
        MoreGamesLink.CallHome("Lobby");
        fx.Host.Step(2);

        // The scene stays where it was, and each of the two calls opens the page once.
        Assert.Equal("Start", fx.Host.ActiveSceneName);
        Assert.Equal(2, opener.Opened.Count);
        Assert.All(opener.Opened, page => Assert.Equal(CrossPromotionSettings.Current.DeveloperPage, page));
    }
}
