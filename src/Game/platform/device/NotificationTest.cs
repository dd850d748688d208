using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.UI;
using Engine.UI.Widgets;

namespace Game.Platform;

/// <summary>
/// The diagnostic screen of local notifications (scene "NotificationTest"): four buttons send a notification after
/// five seconds, one with a large icon, a repeating one every five seconds, and cancel the first one. It answers
/// only while the service settings allow the debug screens; otherwise it says so and does nothing.
/// </summary>
public sealed class NotificationTest : Behaviour, IUIEventListener
{
    public const string SceneName = "NotificationTest";
    public const string FiveSecondsButton = "Button_5Seconds";
    public const string FiveSecondsBigIconButton = "Button_5SecondsBigIcon";
    public const string EveryFiveSecondsButton = "Button_Every5Seconds";
    public const string StopButton = "Button_Stop";
    public const string NoteName = "NotificationTest_Note";

    /// <summary>The accent colour of every test notification.</summary>
    public static readonly Color Accent = new(1f, 68f / 255f, 68f / 255f, 1f);

    /// <summary>The notification service; in the window a stand-in that shows them as toasts.</summary>
    public static ILocalNotifications Service { get; set; } = new LocalNotificationsStandIn();

    private bool _enabled;

    protected override void Awake()
    {
        GetComponent<UIRoot>()?.AddListener(this);
        _enabled = ServiceSettings.Current.DebugScreens;
        var note = Transform.FindInSubtree(NoteName, true)?.GameObject.GetComponent<UILabel>();
        if (note is not null)
            note.Text = _enabled
                ? "Notifications show as toasts after their delay."
                : "The notification test is switched off (\"debugScreens\" in services.json).";
        if (!_enabled) Log.Warning("notification test: the debug screens are switched off; its buttons do nothing");
    }

    protected override void OnDestroy() => GetComponent<UIRoot>()?.RemoveListener(this);

    void IUIEventListener.OnWidgetTapped(GameObject widget)
    {
        if (!_enabled) return;
        switch (widget.Name)
        {
            case FiveSecondsButton:
                Service.SendNotification(1, 5, new LocalNotification("Moravel !!!", "Vaduvi Zer !!!", "", Accent));
                break;
            case FiveSecondsBigIconButton:
                Service.SendNotification(2, 5, new LocalNotification("Title", "Long message text with big icon", "app_icon", Accent));
                break;
            case EveryFiveSecondsButton:
                Service.SendRepeatingNotification(3, 5, 5, new LocalNotification("Title", "Long message text", "", Accent));
                break;
            case StopButton:
                Service.CancelNotification(1);
                break;
        }
    }

    void IUIEventListener.OnWidgetPressed(GameObject widget) { }

    void IUIEventListener.OnWidgetReleased(GameObject widget) { }

    internal static void ResetForTests() => Service = new LocalNotificationsStandIn();
}
