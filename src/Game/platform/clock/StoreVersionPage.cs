using System.Globalization;

namespace Game.Platform;

/// <summary>
/// Reads the published version from the store's page of the game: the text after the first "softwareVersion"
/// marker up to the next "&lt;", within the 100 characters after the marker, trimmed, holding exactly three
/// "."-separated decimal numbers (major, minor, patch). The clock service and the screen base's version check
/// both read the page through here.
/// </summary>
public static class StoreVersionPage
{
    /// <summary>The start token: the word, a double quote and "&gt;".</summary>
    public const string StartToken = "softwareVersion\">";

    public const string EndToken = "<";

    public const int MaxVersionLength = 100;

    /// <summary>The version on the page as { major, minor, patch }, or none for a page without one.</summary>
    public static int[]? ReadVersion(string? page) => ReadVersionText(page) is { } text ? ParseVersion(text) : null;

    /// <summary>The trimmed text between the marker and the next "&lt;"; none without the marker or the "&lt;".</summary>
    public static string? ReadVersionText(string? page)
    {
        if (string.IsNullOrEmpty(page)) return null;
        var start = page.IndexOf(StartToken, StringComparison.Ordinal);
        if (start < 0) return null;
        start += StartToken.Length;
        var window = page.Substring(start, Math.Min(MaxVersionLength, page.Length - start));
        var end = window.IndexOf(EndToken, StringComparison.Ordinal);
        return end < 0 ? null : window[..end].Trim();
    }

    /// <summary>"1.2.10" as { 1, 2, 10 }; anything that is not three non-negative decimal numbers gives none.</summary>
    public static int[]? ParseVersion(string text)
    {
        var parts = text.Split('.');
        if (parts.Length != 3) return null;
        var version = new int[3];
        for (var i = 0; i < 3; i++)
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out version[i])) return null;
        return version;
    }

    /// <summary>{ 1, 2, 10 } as "1.2.10".</summary>
    public static string Text(int[] version) =>
        string.Join(".", version.Select(static v => v.ToString(CultureInfo.InvariantCulture)));
}
