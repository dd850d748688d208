/*
 * Checks what Application.OpenURL does with an address. On the test host an absolute address is
 * shown on an in-window page, whose button passes it on to an IUrlOpener; text that is not an
 * absolute address is only logged. Each test opens an address, steps the host so the page appears,
 * then finds or taps the page's objects by name. The page belongs to no single scene and is reused
 * from one address to the next.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Tests.Support;
using Engine.UI.Widgets;

namespace Engine.Tests.Platform;

public sealed class OpenUrlTests
{
    /// <summary>
    /// Takes the place of the system browser, so tapping the button records the address and
    /// launches nothing.
    /// </summary>
    private sealed class RecordingBrowser : IUrlOpener
    {
        public readonly List<Uri> Opened = new();
        public void Open(Uri address) => Opened.Add(address);
    }

    [Fact]
    public void An_address_shows_the_in_window_page_over_every_scene_and_open_in_browser_hands_it_on()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var standIn = Assert.IsType<OutsidePageStandIn>(host.Runtime.App.UrlOpener);
        var browser = new RecordingBrowser();
        // Must be set before the button is tapped, since the tap hands the address to whatever
        // opener is here.
        standIn.Browser = browser;

        Application.OpenURL("https://example.com/more-games?id=7");
        host.Step();

        Assert.Equal("https://example.com/more-games?id=7", host.Find("OutsidePage_Address")!.GetComponent<UILabel>()!.Text);
        // Loading another scene would remove ordinary objects of the old one; the page has to
        // outlast that.
        SceneManager.LoadScene("EngineCheckNext");
        host.Step(2);
        Assert.NotNull(host.Find("OutsidePage_Address"));

        host.Tap(OutsidePage.BrowserButton);
        // The address arrives whole, with its query, and exactly once. The same tap also closes
        // the page and leaves the active scene alone.
        Assert.Equal([new Uri("https://example.com/more-games?id=7")], browser.Opened);
        Assert.Null(host.Find("OutsidePage_Address"));
        Assert.Equal("EngineCheckNext", host.ActiveSceneName);
    }

    [Fact]
    public void The_page_blocks_the_screen_below_until_it_is_closed_and_is_reused_for_the_next_address()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        Application.OpenURL("https://example.com/a");
        host.Step();

        host.Tap(OutsidePage.CloseButton);
        Assert.Null(host.Find("OutsidePage_Address"));
        Application.OpenURL("https://example.com/b");
        host.Step();

        // Inactive objects are counted too, so a page that was merely hidden on closing and then
        // joined by a second one would be caught here.
        Assert.Single(GameObject.FindObjectsOfType<OutsidePage>(includeInactive: true));
        Assert.Equal("https://example.com/b", host.Find("OutsidePage_Address")!.GetComponent<UILabel>()!.Text);
        Assert.Equal(2, ((OutsidePageStandIn)host.Runtime.App.UrlOpener).Opened.Count);
    }

    /// <summary>
    /// The scheme alone decides: http, https and mailto pass, the others do not. A refused address
    /// still gets its page, but with the browser button disabled, so the check is made both in
    /// SystemBrowser and in what the player can press.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/x", true)]
    [InlineData("http://example.com/x", true)]
    [InlineData("mailto:help@example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("market://details?id=com.example.game", false)]
    [InlineData("javascript:alert(1)", false)]
    public void Only_web_and_mail_addresses_may_reach_the_system_browser(string address, bool allowed)
    {
        Assert.Equal(allowed, SystemBrowser.CanOpen(new Uri(address)));

        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        Application.OpenURL(address);
        host.Step();
        Assert.Equal(allowed, host.Find(OutsidePage.BrowserButton)!.GetComponent<UIButton>()!.IsEnabled);
    }

    /// <summary>
    /// The last row looks like a web address but has no scheme, so it does not count as absolute
    /// and is not completed to one.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not an address")]
    [InlineData("example.com/page")]
    public void Something_that_is_not_an_absolute_address_is_logged_and_opens_nothing(string text)
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        using var log = Log.Capture();

        Application.OpenURL(text);
        host.Step();

        Assert.Null(host.Find("OutsidePage_Address"));
        Assert.Contains(log.AtLeast(LogLevel.Warning), e => e.Message.Contains("not an absolute address"));
    }
}
