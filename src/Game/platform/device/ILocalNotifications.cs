using Engine.Mathematics;

namespace Game.Platform;

/// <summary>One local notification: its title, text, optional large icon and accent colour, with sound, vibration
/// and lights.</summary>
public sealed record LocalNotification(string Title, string Text, string LargeIcon, Color Accent,
    bool Sound = true, bool Vibrate = true, bool Lights = true);

/// <summary>The device's local notifications: sent by id after a delay, repeated at an interval, cancelled by id.</summary>
public interface ILocalNotifications
{
    void SendNotification(int id, double delaySeconds, LocalNotification notification);

    void SendRepeatingNotification(int id, double delaySeconds, double intervalSeconds, LocalNotification notification);

    void CancelNotification(int id);
}
