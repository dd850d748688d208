using System.Globalization;
using Engine.Diagnostics;

namespace Game.Platform;

/// <summary>
/// Local notifications in the window: each one shows as a toast ("title: text") once its delay has passed, a
/// repeating one again after every interval, until it is cancelled by its id. Sending an id again replaces it.
/// </summary>
public sealed class LocalNotificationsStandIn : ILocalNotifications
{
    private readonly Dictionary<int, ServiceTimer> _pending = new();

    /// <summary>The notifications shown so far, as "id: title: text".</summary>
    public List<string> Shown { get; } = new();

    public void SendNotification(int id, double delaySeconds, LocalNotification notification) =>
        Schedule(id, delaySeconds, null, notification);

    public void SendRepeatingNotification(int id, double delaySeconds, double intervalSeconds, LocalNotification notification)
    {
        // An interval of nothing would show a toast every frame.
        Schedule(id, delaySeconds, Math.Max(1.0, intervalSeconds), notification);
    }

    public void CancelNotification(int id)
    {
        if (_pending.Remove(id, out var timer)) timer.Cancel();
        Log.Info($"notification {id} cancelled");
    }

    private void Schedule(int id, double delaySeconds, double? interval, LocalNotification notification)
    {
        if (_pending.Remove(id, out var old)) old.Cancel();
        Log.Info($"notification {id} in {delaySeconds.ToString(CultureInfo.InvariantCulture)} s: {notification.Title}");
        _pending[id] = ServiceDelivery.After(delaySeconds, () =>
        {
            _pending.Remove(id);
            Shown.Add($"{id}: {notification.Title}: {notification.Text}");
            Toasts.Show($"{notification.Title}: {notification.Text}");
            if (interval is { } every) Schedule(id, every, interval, notification);
        });
    }
}
