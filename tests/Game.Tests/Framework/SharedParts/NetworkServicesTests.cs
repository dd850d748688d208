/*
 * Checks the parts of the screen that talk to services: the store version check, the
 * customer-service post, the sign-in and the account check. Web requests go to a LoopbackServer
 * whose addresses UseServices puts into the global ServiceSettings, so that call must come before
 * the request. The transfers take real time while the game advances only by steps, so the waiting
 * loops do both. Sign-in and accounts use the host's fake store instead, whose properties the
 * tests set directly.
 */
using System.Collections;
using Engine.Platform;
using Engine.Settings;
using Game.Core;
using Game.Framework;
using Game.Platform;
using Game.Tests.Platform;

namespace Game.Tests.Framework.SharedParts;

/// <summary>
/// The store version check, the sign-in retry, the account check and the customer-service post, against a web
/// server on the loopback address that the test starts.
/// </summary>
public sealed class NetworkServicesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case and disposes it afterwards, so
    /// each case has its own server and starts with an empty list of received requests.
    /// </summary>
    private readonly LoopbackServer _server = new();

    public void Dispose() => _server.Dispose();

    private static void UseServices(string? versionPage = null, string? supportPost = null, double timeOut = 5)
    {
        // The time-out is written in the invariant culture because a culture with a decimal comma
        // would turn 0.3 into 0,3 and break the JSON. The settings replace the current ones as a
        // whole, so an address not passed in is not carried over from an earlier call.
        var json = $$"""
            { "addresses": { "storeVersionPage": "{{versionPage ?? ""}}", "customerServicePost": "{{supportPost ?? ""}}" },
              "gameId": "7", "httpTimeOutSeconds": {{timeOut.ToString(System.Globalization.CultureInfo.InvariantCulture)}} }
            """;
        ServiceSettings.Current = ServiceSettings.Parse(json);
    }

    // Steps frames, letting real time pass for the transfer, until the routine ends.
    private static void Run(FrameworkTestHost fw, IEnumerator routine)
    {
        var running = fw.Screen().StartCoroutine(routine);
        // The limit turns a routine that never ends into a failed assert instead of a hanging
        // test. With at least a millisecond of sleep per round it allows about three seconds or
        // more.
        for (var i = 0; i < 3000 && !running.IsDone; i++)
        {
            fw.Host.Step();
            Thread.Sleep(1);
        }
        Assert.True(running.IsDone);
    }

    private static string Running(int patchDelta)
    {
        // A running version of 1.4.2 and a delta of 1 give "1.4.3". The version comes from the
        // profile, so the host must already be started.
        var v = SingleTon.MyChar.m_CurrentVer;
        return $"{v[0]}.{v[1]}.{v[2] + patchDelta}";
    }

    // the page after the marker (RUNNING+n is the running version with n added to its patch), the flag before,
    // and after
    [Theory]
    [InlineData(" RUNNING+1 </span>", false, true)]
    [InlineData("RUNNING+0</span>", true, false)]
    [InlineData("RUNNING-1</span>", true, false)]
    [InlineData("2.0</span>", true, true)]
    [InlineData("1.x.3</span>", false, false)]
    [InlineData("RUNNING+1 and no closing tag", false, false)]
    public void The_version_check_reads_the_store_page(string afterMarker, bool before, bool after)
    {
        using var fw = SharedPartsHost.Start();
        // Attribute arguments must be constants, so the rows hold placeholders, which are swapped
        // for real versions once the running one is known.
        var text = afterMarker.Replace("RUNNING+1", Running(1)).Replace("RUNNING+0", Running(0)).Replace("RUNNING-1", Running(-1));
        // The version ends at a closing span. The surrounding div is closed in all rows, but that
        // does not count, so the last row yields no version and leaves the flag alone.
        UseServices(versionPage: _server.Page("/page", "<div itemprop=\"softwareVersion\">" + text + "</div>"));
        // The flag is static and outlives the screen, so each row sets its own starting value.
        UIBase.m_IsShowUpdate = before;

        Run(fw, fw.Screen().GetMarketVersion("moravel"));

        Assert.Equal(after, UIBase.m_IsShowUpdate);
    }

    [Fact]
    public void A_page_without_the_marker_leaves_the_flag()
    {
        using var fw = SharedPartsHost.Start();
        UseServices(versionPage: _server.Page("/page", "<html>1.9.9</html>"));
        // Starts as true so that a check which cleared the flag on an unreadable page would be
        // noticed.
        UIBase.m_IsShowUpdate = true;

        Run(fw, fw.Screen().GetMarketVersion("moravel"));

        Assert.True(UIBase.m_IsShowUpdate);
    }

    [Theory]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, true)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, false)]
    public void The_version_check_sends_nothing_over_a_cellular_connection_or_without_an_address(
        NetworkReachability reach, bool withAddress)
    {
        using var fw = SharedPartsHost.Start();
        // Each row blocks the request for one reason only: the first has an address but a cellular
        // connection, the second a local network but no address.
        UseServices(versionPage: withAddress ? _server.Page("/page", "x") : "");
        Application.InternetReachability = reach;

        Run(fw, fw.Screen().GetMarketVersion("moravel"));

        Assert.Empty(_server.Received);
    }

    private static string Message(ushort id) => GlobalData.g_MessageTemplateMgr.GetTemplate(id, SingleTon.MyChar.m_wLanguage);

    // the server's answer, the coins added to 1000, the message shown
    [Theory]
    [InlineData("120", 120u, 46)]
    [InlineData(" 300\n", 300u, 46)]
    [InlineData("0", 0u, 45)]
    [InlineData("-5", 0u, 45)]
    [InlineData("abc", 0u, 45)]
    [InlineData("12.5", 0u, 45)]
    [InlineData("", 0u, 45)]
    [InlineData("99999999999999999999999", uint.MaxValue - 1000u, 46)]
    public void The_customer_service_answer_pays_a_whole_number_of_coins(string answer, uint added, int message)
    {
        // A positive whole number is paid even with white space around it; other answers add
        // nothing and show message 45. The last row is too large for a uint, and the total stops
        // at the top: 1000 + (4294967295 - 1000) = 4294967295, with no wrap back to a small sum.
        using var fw = SharedPartsHost.Start(profile: p => p.m_dwMoney = 1000);
        UseServices(supportPost: _server.Page("/cs", answer));
        var screen = fw.Screen();

        screen.TorvaneCS("Lobby");
        // TorvaneCS gives no routine to wait on, so the popup coming up is the sign that the
        // answer has been handled.
        for (var i = 0; i < 3000 && !screen.m_pMessagePopup!.IsShown; i++)
        {
            fw.Host.Step();
            Thread.Sleep(1);
        }

        Assert.Equal(1000u + added, fw.Profile.m_dwMoney);
        Assert.Equal(1000u + added, fw.Profile.LoadMoney());
        Assert.Equal(Message((ushort)message), screen.m_pMessagePopup!.Text);
        // The game id comes from the settings and idx from the screen's own user id. Comparing the
        // whole list also proves that the post went out just once.
        Assert.Equal([$"POST /cs gameid=7&idx={screen.USER_UUID}"], _server.Received);
    }

    [Fact]
    public void A_customer_service_post_that_times_out_says_the_request_failed()
    {
        using var fw = SharedPartsHost.Start(profile: p => p.m_dwMoney = 1000);
        // The time-out of 0.3 seconds lies well below the three seconds or so of the loop, so the
        // failure message has time to appear.
        UseServices(supportPost: _server.Address("/stall"), timeOut: 0.3);
        var screen = fw.Screen();

        screen.TorvaneCS("Lobby");
        for (var i = 0; i < 3000 && !screen.m_pMessagePopup!.IsShown; i++)
        {
            fw.Host.Step();
            Thread.Sleep(1);
        }

        Assert.Equal(Message(43), screen.m_pMessagePopup!.Text);
        Assert.Equal(1000u, fw.Profile.m_dwMoney);
    }

    [Fact]
    public void Without_a_post_address_the_customer_service_says_there_is_no_connection()
    {
        using var fw = SharedPartsHost.Start();
        UseServices();

        fw.Screen().TorvaneCS("Lobby");
        // One frame is enough here, because with no address there is no transfer to wait for.
        fw.Host.Step();

        Assert.Equal(Message(9), fw.Screen().m_pMessagePopup!.Text);
    }

    [Fact]
    public void One_sign_in_waits_at_a_time_and_gives_up_after_its_time_limit()
    {
        using var fw = SharedPartsHost.Start(profile: p => p.m_isPlatformLogin = 0);
        var screen = fw.Screen();
        // The sign-in button belongs to the settings panel, so the panel must be open before it
        // can be tapped.
        screen.uiBaseSettingPopup(UIBase.SettingPopupMenu);
        fw.Host.Step();

        fw.Host.Tap("StoreLoginBtn");
        // The second tap comes while the first request is still waiting and must not send another,
        // so the count stays at 1.
        fw.Host.Tap("StoreLoginBtn");
        Assert.Equal(1, fw.Store.LoginRequests);
        Assert.True(screen.IsStoreLoginRunning);

        // One second beyond the limit, with no answer given, ends the wait. The tap after it
        // raises the count to 2, which shows that giving up frees the button for a new try.
        fw.Host.StepSeconds(UIBase.SignInTimeLimitSeconds + 1f);

        Assert.False(screen.IsStoreLoginRunning);
        Assert.Equal(0, fw.Profile.m_isPlatformLogin);
        fw.Host.Tap("StoreLoginBtn");
        Assert.Equal(2, fw.Store.LoginRequests);
    }

    [Fact]
    public void A_sign_in_that_answers_greys_the_sign_in_button()
    {
        using var fw = SharedPartsHost.Start(profile: p => p.m_isPlatformLogin = 0);
        fw.Screen().uiBaseSettingPopup(UIBase.SettingPopupMenu);
        fw.Host.Step();

        fw.Host.Tap("StoreLoginBtn");
        // The test plays the part of the answer by setting the profile's flag itself; the waiting
        // sign-in notices it within the next two frames.
        fw.Profile.m_isPlatformLogin = 1;
        fw.Host.Step(2);

        Assert.False(fw.Widget<Engine.UI.Widgets.UITapArea>("StoreLoginBtn").Enabled);
        Assert.Equal(SettingSwitch.Grey, fw.Widget<Engine.UI.Widgets.UISprite>("StoreLoginBtn_Bg").Color);
    }

    [Fact]
    public void The_first_signed_in_account_is_stored_without_a_question_and_another_one_is_asked_about_once()
    {
        using var fw = SharedPartsHost.Start(profile: p =>
        {
            // Money is saved before the account appears, so a first sign-in that reset or replaced
            // the profile would change the 4321 checked below.
            p.m_dwMoney = 4321;
            p.SaveMoney();
        });
        fw.Store.Authenticated = true;
        fw.Store.LocalUserId = "acct-1";
        fw.Store.LocalUserName = "Angler";

        fw.Host.Step();

        Assert.Equal("acct-1", StoredSettings.GetString("UserID"));
        Assert.Equal(4321u, fw.Profile.m_dwMoney);
        Assert.False(fw.Screen().m_pSelectPopup!.IsShown);

        // The stored id is now acct-1, so a different id raises the question, whereas the first id
        // had nothing to differ from.
        fw.Store.LocalUserId = "acct-2";
        fw.Host.Step();
        Assert.Equal(UIBase.SelectPopupAccountSwitch, fw.Screen().m_pSelectPopup!.Kind);
        Assert.Equal(Message(35), fw.Screen().m_pSelectPopup!.Text);
        fw.Screen().m_pSelectPopup!.Close();
        // The other account is still signed in during these frames, so the popup staying closed
        // shows that the question is not repeated after it was dismissed.
        fw.Host.Step(3);
        Assert.False(fw.Screen().m_pSelectPopup!.IsShown);
    }
}
