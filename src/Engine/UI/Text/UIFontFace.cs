using Engine.Core;

namespace Engine.UI.Text;

/// <summary>
/// One font file of a font's fallback chain: the regular file, an optional bold file, the face index inside a
/// collection (.ttc), and face indices by language for collections with regional glyph forms.
/// </summary>
[SharedByCopies]
public sealed record UIFontFace(string File, int Index, string? BoldFile, IReadOnlyDictionary<string, int> IndexByLocale)
{
    /// <summary>The face index to use for a language tag ("ko", "zh-Hant"), by exact tag or by its first part.</summary>
    public int IndexFor(string? locale)
    {
        if (string.IsNullOrEmpty(locale) || IndexByLocale.Count == 0) return Index;
        if (IndexByLocale.TryGetValue(locale, out var exact)) return exact;
        var dash = locale.IndexOf('-');
        return dash > 0 && IndexByLocale.TryGetValue(locale[..dash], out var general) ? general : Index;
    }
}
