using System.Globalization;
using System.Text;
using Engine.Mathematics;

namespace Engine.UI.Text;

/// <summary>
/// Reads the colour markup of label texts: "[RRGGBB]" (or "[RRGGBBAA]") starts a colour, "[-]" returns to the
/// previous one, "[b]"/"[/b]" and "[i]"/"[/i]" switch bold and italic; "[u]", "[s]" and their ends are accepted
/// and ignored. Anything else in brackets stays text.
/// </summary>
public static class TextMarkup
{
    public static string Parse(string text, Color baseColor, List<TextStyleRun> runs)
    {
        runs.Clear();
        if (text.IndexOf('[') >= 0) return ParseTags(text, baseColor, runs);
        // Plain text (most labels) goes without the tag reader, whose closure would be made on every call.
        if (text.Length > 0) runs.Add(new TextStyleRun(0, text.Length, baseColor, false, false));
        return text;
    }

    private static string ParseTags(string text, Color baseColor, List<TextStyleRun> runs)
    {
        var plain = new StringBuilder(text.Length);
        var colors = new Stack<Color>();
        var color = baseColor;
        bool bold = false, italic = false;
        var runStart = 0;

        void Close()
        {
            if (plain.Length > runStart) runs.Add(new TextStyleRun(runStart, plain.Length - runStart, color, bold, italic));
            runStart = plain.Length;
        }

        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '[')
            {
                var end = text.IndexOf(']', i + 1);
                if (end > i)
                {
                    var tag = text.AsSpan(i + 1, end - i - 1);
                    if (TryTag(tag, ref color, colors, ref bold, ref italic, Close))
                    {
                        i = end;
                        continue;
                    }
                }
            }
            plain.Append(c);
        }
        Close();
        return plain.ToString();
    }

    /// <summary>The text without its markup.</summary>
    public static string Strip(string text) => text.IndexOf('[') < 0 ? text : Parse(text, Color.White, new List<TextStyleRun>());

    private static bool TryTag(ReadOnlySpan<char> tag, ref Color color, Stack<Color> colors, ref bool bold,
        ref bool italic, Action close)
    {
        switch (tag)
        {
            case "-":
                close();
                if (colors.Count > 0) color = colors.Pop();
                return true;
            case "b": close(); bold = true; return true;
            case "/b": close(); bold = false; return true;
            case "i": close(); italic = true; return true;
            case "/i": close(); italic = false; return true;
            case "u" or "/u" or "s" or "/s" or "sub" or "/sub" or "sup" or "/sup":
                return true;
        }
        if ((tag.Length == 6 || tag.Length == 8) && TryHex(tag, out var parsed))
        {
            close();
            colors.Push(color);
            color = tag.Length == 6 ? parsed.WithAlpha(color.A) : parsed;
            return true;
        }
        return false;
    }

    private static bool TryHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        color = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }
}
