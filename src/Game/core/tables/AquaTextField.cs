using System.Globalization;
using Engine.Diagnostics;

namespace Game.Core.Tables;

/// <summary>
/// The text fields of the stored aquarium state. None may hold the ";" that separates the fields, or the text
/// would read back split in the wrong places: dates are written in the profile's date text form, other texts lose
/// the separator, each repair with one log line.
/// </summary>
internal static class AquaTextField
{
    public const char Separator = ';';

    /// <summary>A date field as it may be stored; <paramref name="fallback"/> when it holds a separator and is no date.</summary>
    public static string Date(string? value, string fallback, string field)
    {
        value ??= "";
        if (value.IndexOf(Separator) < 0) return value;
        var repaired = TryDate(value, out var time) ? MyObject.DateText(time) : fallback;
        Log.Warning($"aquarium state: {field} '{value}' holds a '{Separator}'; stored as '{repaired}'");
        return repaired;
    }

    /// <summary>A plain text field as it may be stored: without separators.</summary>
    public static string Plain(string? value, string field)
    {
        value ??= "";
        if (value.IndexOf(Separator) < 0) return value;
        var repaired = value.Replace(Separator.ToString(), "", StringComparison.Ordinal);
        Log.Warning($"aquarium state: {field} '{value}' holds a '{Separator}'; stored as '{repaired}'");
        return repaired;
    }

    // A clock written with ";" between its parts, or a date in the player's or the invariant culture.
    private static bool TryDate(string value, out DateTime time) =>
        MyObject.TryParseDateText(value.Replace(Separator, ':'), out time) ||
        DateTime.TryParse(value, CultureInfo.CurrentCulture, DateTimeStyles.AssumeLocal, out time) ||
        DateTime.TryParse(value, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out time);
}
