using System.Globalization;
using Engine.Diagnostics;
using Engine.Settings;
using Game.Core;

namespace Game.Platform.Publisher;

// The rewarded-video cool-down of the publisher: its end stored in the plain settings in the invariant round-trip
// form (older texts in a culture's general form are still read), and its time left with hours.
public sealed partial class PellamSdk
{
    public const string watchVideoTimeTag = "watchVideoTime";
    public const float collingDownTime = 3600f;

    public static DateTime nextWatchDateTime { get; private set; }

    public static void SetLastWatchTime()
    {
        nextWatchDateTime = GameClock.DeviceNow.AddSeconds(collingDownTime);
        StoredSettings.SetString(watchVideoTimeTag, nextWatchDateTime.ToString("o", CultureInfo.InvariantCulture));
    }

    public static bool IsCoolingDownOver() => GameClock.DeviceNow > nextWatchDateTime;

    /// <summary>The time left as hours, minutes and seconds ("01:00:00" with one hour left); "00:00:00" once over.</summary>
    public static string GetCoolingDownTime()
    {
        var left = nextWatchDateTime - GameClock.DeviceNow;
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)left.TotalHours, left.Minutes, left.Seconds);
    }

    /// <summary>The stored end; the present time when there is none or it cannot be read (the cool-down is over).</summary>
    public static DateTime ReadWatchTime()
    {
        var now = GameClock.DeviceNow;
        var text = StoredSettings.GetString(watchVideoTimeTag, "");
        if (text.Length == 0) return now;
        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time))
            return time.Kind == DateTimeKind.Utc ? time.ToLocalTime() : time;
        // Older runs wrote the general form of whatever culture they ran in.
        foreach (var culture in new[] { CultureInfo.CurrentCulture, CultureInfo.InvariantCulture })
            if (DateTime.TryParse(text, culture, DateTimeStyles.AssumeLocal, out time)) return time;
        Log.Warning($"publisher: the stored '{watchVideoTimeTag}' = '{text}' is not a date; the cool-down counts as over");
        return now;
    }
}
