using System.Globalization;

namespace Game.Core;

/// <summary>
/// The 24-hour window of the premium pack popup. Its start is written in the profile's one date form with the
/// invariant culture; an older value in the current culture's form is still read. A start that cannot be read, or
/// that lies in the future (the clock was set back), counts as an expired window, so the offer never stays
/// blocked.
/// </summary>
public static class PremiumWindow
{
    public static readonly TimeSpan Length = TimeSpan.FromHours(24);

    /// <summary>Whether a window that began at <paramref name="stored"/> has run out at <paramref name="now"/>.</summary>
    public static bool Expired(string stored, DateTime now)
    {
        if (string.IsNullOrWhiteSpace(stored)) return true;
        if (!MyObject.TryParseDateText(stored, out var start) &&
            !DateTime.TryParse(stored, CultureInfo.CurrentCulture, DateTimeStyles.AssumeLocal, out start))
            return true;
        return start > now || now - start >= Length;
    }
}
