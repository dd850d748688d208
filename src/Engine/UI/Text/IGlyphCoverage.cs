namespace Engine.UI.Text;

/// <summary>
/// A text engine that can tell which characters its fonts cannot show, so that a check can find the boxes a
/// label would draw in place of missing glyphs without looking at pixels.
/// </summary>
public interface IGlyphCoverage
{
    /// <summary>The characters of a text that no face of the font's chain has (line breaks and joiners aside).</summary>
    IReadOnlyList<string> FindMissing(UIFont font, string text, bool bold = false, string? locale = null);
}
