using System.Globalization;
using Engine.Diagnostics;
using Engine.Settings;

namespace Game.Core;

// Date texts, countdown end times and the daily per-network view counts.
public sealed partial class MyObject
{
    /// <summary>The profile's date text: month/day/year hours:minutes:seconds, 24-hour clock.</summary>
    public const string DateTextFormat = "MM/dd/yyyy HH:mm:ss";

    /// <summary>A date and time as the profile writes it, always in the invariant culture.</summary>
    public static string DateText(DateTime time) => time.ToString(DateTextFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a date text back as a local date and time. Anything else (the "no cloud save" placeholder, "0",
    /// garbage) counts as no date.
    /// </summary>
    public static bool TryParseDateText(string? text, out DateTime time) =>
        DateTime.TryParseExact(text, DateTextFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out time);

    /// <summary>
    /// Writes an end time to the plain stored settings as the decimal text of its 64-bit form (a local time is
    /// kept as its universal ticks with the local kind). The store is not flushed here.
    /// </summary>
    public static void WriteTimestamp(string key, DateTime time) =>
        StoredSettings.SetString(key, time.ToBinary().ToString(CultureInfo.InvariantCulture));

    /// <summary>The end time under the key; <paramref name="defaultValue"/> when it is absent, 0 or not a date.</summary>
    public static DateTime ReadTimestamp(string key, DateTime defaultValue)
    {
        var text = StoredSettings.GetString(key, "0");
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var binary))
        {
            if (TryParseOlderEndTime(text, out var older)) return older;
            Log.Warning($"profile: end time '{key}' = '{text}' is not a number; read as not set");
            return defaultValue;
        }
        if (binary == 0) return defaultValue;
        try
        {
            return DateTime.FromBinary(binary);
        }
        catch (ArgumentException)
        {
            Log.Warning($"profile: end time '{key}' = {binary} is not a date; read as not set");
            return defaultValue;
        }
    }

    /// <summary>
    /// An end time as older versions wrote it: a date text in the profile's form, or in the general form of the
    /// culture the game ran in (this one, or the invariant one).
    /// </summary>
    private static bool TryParseOlderEndTime(string text, out DateTime time)
    {
        if (TryParseDateText(text, out time)) return true;
        // A date alone or a bare number is no end time an older version wrote.
        if (!text.Contains(':')) return false;
        return DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.AssumeLocal, out time)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out time);
    }

    /// <summary>A countdown's end time; the unbiased clock's present time when none is stored.</summary>
    private static DateTime ReadEndTime(string secondsKey) =>
        ReadTimestamp(secondsKey + EndTimeSuffix, GameClock.TimeServer.GetTimeServer());

    /// <summary>A countdown's save: its seconds in the int form, then its end time right after.</summary>
    private void SaveCountdown(string secondsKey, int seconds, DateTime end)
    {
        PutInt(secondsKey, seconds);
        WriteTimestamp(secondsKey + EndTimeSuffix, end);
    }

    /// <summary>A countdown's load: returns the stored seconds and sets <paramref name="end"/> from its end time.</summary>
    private static ushort LoadCountdown(string secondsKey, ushort seconds, out DateTime end)
    {
        var stored = GetU16(secondsKey, seconds);
        end = ReadEndTime(secondsKey);
        return stored;
    }

    /// <summary>
    /// Stores the three daily view counts, after starting a new day when 24 hours have passed since the last
    /// reset (the counts go back to 0 and the reset day is stored).
    /// </summary>
    public void Save_AdViewCount()
    {
        StartNewViewDay();
        PutInt(m_szSaveVideoNetBViewCount, m_wVideoNetBViewCount);
        PutInt(m_szSaveVideoNetAViewCount, m_wVideoNetAViewCount);
        PutInt(m_szSaveVideoNetCViewCount, m_wVideoNetCViewCount);
    }

    /// <summary>Loads the three counts and the reset day, then starts a new day if one is due.</summary>
    public void Load_AdViewCount()
    {
        m_wVideoNetBViewCount = GetU16(m_szSaveVideoNetBViewCount, m_wVideoNetBViewCount);
        m_wVideoNetAViewCount = GetU16(m_szSaveVideoNetAViewCount, m_wVideoNetAViewCount);
        m_wVideoNetCViewCount = GetU16(m_szSaveVideoNetCViewCount, m_wVideoNetCViewCount);
        if (TryParseDateText(GetText(m_szSaveAdViewDate, DateText(m_wAdViewDay)), out var day)) m_wAdViewDay = day;
        StartNewViewDay();
    }

    // The zeroed counts are stored with the new day: a day stored alone would bring the old counts back.
    private void StartNewViewDay()
    {
        var now = GameClock.DeviceNow;
        if ((m_wAdViewDay - now).Days >= 0) return;
        m_wAdViewDay = now;
        m_wVideoNetBViewCount = 0;
        m_wVideoNetAViewCount = 0;
        m_wVideoNetCViewCount = 0;
        using (SecurityPlayerPrefs.Batch())
        {
            PutString(m_szSaveAdViewDate, DateText(m_wAdViewDay));
            PutInt(m_szSaveVideoNetBViewCount, m_wVideoNetBViewCount);
            PutInt(m_szSaveVideoNetAViewCount, m_wVideoNetAViewCount);
            PutInt(m_szSaveVideoNetCViewCount, m_wVideoNetCViewCount);
        }
    }
}
