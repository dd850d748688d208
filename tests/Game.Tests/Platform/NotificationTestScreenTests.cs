/*
 * Taps the buttons of the notification test screen in a headless host and checks what the
 * notification service shows and which toasts appear. The constructor puts in a service whose list
 * of shown notifications the tests read. Each test then calls Open, which sets the debug switch
 * and starts the scene, before it taps and steps simulated time.
 */
using Engine.Core;
using Engine.Documents;
using Engine.Hosting;
using Engine.UI.Widgets;
using Game;
using Game.Platform;
using Game.Tests.Core;

namespace Game.Tests.Platform;

public sealed class NotificationTestScreenTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly LocalNotificationsStandIn _notifications = new();

    public NotificationTestScreenTests()
    {
        TestStatics.ResetAll();
        ComponentTypes.RegisterAssembly(typeof(GameInfo).Assembly);
        _host = new HeadlessHost(new HostOptions { RethrowExceptions = true, FixedDeltaTime = 1f / 64f });
        NotificationTest.Service = _notifications;
    }

    public void Dispose()
    {
        _host.Dispose();
        TestStatics.ResetAll();
    }

    private void Open(bool debugScreens)
    {
        // The settings are static and must be in place before the scene starts. The value is
        // written out by hand because a bool formats as "True", which is not JSON.
        ServiceSettings.Current = ServiceSettings.Parse($"{{\"debugScreens\": {(debugScreens ? "true" : "false")}}}");
        Assert.True(_host.Start(NotificationTest.SceneName));
        _host.Step();
    }

    [Fact]
    public void Stop_cancels_only_the_first_notification_and_the_repeating_one_keeps_coming()
    {
        Open(debugScreens: true);
        _host.Tap(NotificationTest.FiveSecondsButton);
        _host.Tap(NotificationTest.FiveSecondsBigIconButton);
        _host.Tap(NotificationTest.EveryFiveSecondsButton);
        _host.StepSeconds(2f);
        _host.Tap(NotificationTest.StopButton);

        // About 5.2 seconds after the taps: the first notification was stopped at 2 seconds, while
        // the second and the first round of the third came at 5.
        _host.StepSeconds(3.2f);
        Assert.Equal(["2: Title: Long message text with big icon", "3: Title: Long message text"], _notifications.Shown);
        _host.StepSeconds(10f);
        // Rounds at 5, 10 and 15 seconds make three by now, at about 15.2.
        Assert.Equal(3, _notifications.Shown.Count(s => s.StartsWith("3: ")));
        Assert.DoesNotContain(_notifications.Shown, s => s.StartsWith("1: "));
        Assert.Contains("Title: Long message text", Toasts.History);
    }

    [Fact]
    public void The_first_button_sends_its_notification_after_five_seconds_as_a_toast()
    {
        Open(debugScreens: true);
        _host.Tap(NotificationTest.FiveSecondsButton);
        // 4.9 and then 5.1 seconds enclose the five second delay from both sides.
        _host.StepSeconds(4.9f);
        Assert.Empty(Toasts.History);
        _host.StepSeconds(0.2f);
        Assert.Equal(["Moravel !!!: Vaduvi Zer !!!"], Toasts.History);
        Assert.Equal(["Moravel !!!: Vaduvi Zer !!!"], Toasts.Visible);
    }

    [Fact]
    public void Each_button_is_a_fifth_of_the_screen_high_one_under_the_other()
    {
        Open(debugScreens: true);
        var names = new[]
        {
            NotificationTest.FiveSecondsButton, NotificationTest.FiveSecondsBigIconButton,
            NotificationTest.EveryFiveSecondsButton, NotificationTest.StopButton,
        };
        var ys = names.Select(n => _host.Find(n)!.Transform.Position.Y).ToArray();
        var heights = names.Select(n => _host.Find(n)!.GetComponent<UISprite>()!.Height).ToArray();
        // A fifth of 760 is 152, so heights from 132 to 152 pass, which leaves up to 20 for a gap.
        Assert.All(heights, h => Assert.InRange(h, 760 / 5 - 20, 760 / 5));
        // Y grows upwards, so falling values mean that the names above are listed from top to
        // bottom.
        Assert.Equal(ys.OrderDescending(), ys);
    }

    [Fact]
    public void With_the_debug_screens_switched_off_the_buttons_do_nothing_and_the_screen_says_so()
    {
        Open(debugScreens: false);
        _host.Tap(NotificationTest.FiveSecondsButton);
        // Longer than the five second delay, so a notification sent in spite of the switch would
        // have been shown.
        _host.StepSeconds(6f);

        Assert.Empty(_notifications.Shown);
        Assert.Contains("switched off", _host.Find(NotificationTest.NoteName)!.GetComponent<UILabel>()!.Text);
    }
}
