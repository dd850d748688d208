using System.Numerics;

namespace Engine.UI.Text;

/// <summary>
/// A stand-in text engine for hosts without a real one: estimates sizes from character counts (wide characters
/// count double) and wraps at spaces. It draws nothing.
/// </summary>
public sealed class EstimatedTextEngine : ITextEngine
{
    private sealed class EstimatedLayout : TextLayout
    {
        public void Set(Vector2 size, int lines, bool truncated, float fontSize)
        {
            Size = size;
            LineCount = lines;
            Truncated = truncated;
            FontSize = fontSize;
        }
    }

    public bool CanRasterise => false;

    // Headless frames lay out changing texts (a distance counting down) every frame: this makes no garbage, so
    // that what a headless frame allocates is the game's own.
    public TextLayout Layout(TextRequest request, TextLayout? reuse = null)
    {
        var size = request.FontSize;
        var lineHeight = size * 1.25f + request.LineSpacing;
        var limit = int.MaxValue;
        if (request.MaxLines > 0) limit = request.MaxLines;
        if (request.MaxHeight > 0f)
            limit = Math.Min(limit, Math.Max(1, (int)((request.MaxHeight + request.LineSpacing) / lineHeight)));

        var lines = 0;
        var width = 0f;
        void EndLine(float line)
        {
            if (lines < limit) width = MathF.Max(width, line);
            lines++;
        }

        var text = request.Text.AsSpan();
        foreach (var paragraphRange in text.Split('\n'))
        {
            var line = 0f;
            foreach (var wordRange in text[paragraphRange].Split(' '))
            {
                var w = Measure(text[paragraphRange][wordRange], size, request.CharacterSpacing);
                var withSpace = line > 0f ? line + size * 0.28f + w : w;
                if (request.MaxWidth > 0f && line > 0f && withSpace > request.MaxWidth)
                {
                    EndLine(line);
                    line = w;
                }
                else
                {
                    line = withSpace;
                }
            }
            EndLine(line);
        }
        var truncated = lines > limit;
        var count = Math.Min(lines, limit);
        var height = count * lineHeight - request.LineSpacing;
        var layout = reuse as EstimatedLayout ?? new EstimatedLayout();
        layout.Set(new Vector2(width, text.Length == 0 ? 0f : height), count, truncated, size);
        return layout;
    }

    public TextBitmap? Rasterise(TextLayout layout, in TextRaster raster, TextBitmap? reuse = null) => null;

    private static float Measure(ReadOnlySpan<char> word, float size, float spacing)
    {
        var w = 0f;
        foreach (var c in word) w += (c >= 0x1100 && char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.OtherLetter ? size : size * 0.55f) + spacing;
        return w;
    }
}
