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
        public EstimatedLayout(Vector2 size, int lines, bool truncated, float fontSize)
        {
            Size = size;
            LineCount = lines;
            Truncated = truncated;
            FontSize = fontSize;
        }
    }

    public bool CanRasterise => false;

    public TextLayout Layout(TextRequest request, TextLayout? reuse = null)
    {
        var size = request.FontSize;
        var lineHeight = size * 1.25f + request.LineSpacing;
        var widths = new List<float>();
        foreach (var paragraph in request.Text.Split('\n'))
        {
            var line = 0f;
            foreach (var word in paragraph.Split(' '))
            {
                var w = Measure(word, size, request.CharacterSpacing);
                var withSpace = line > 0f ? line + size * 0.28f + w : w;
                if (request.MaxWidth > 0f && line > 0f && withSpace > request.MaxWidth)
                {
                    widths.Add(line);
                    line = w;
                }
                else
                {
                    line = withSpace;
                }
            }
            widths.Add(line);
        }
        var truncated = false;
        var count = widths.Count;
        if (request.MaxLines > 0 && count > request.MaxLines)
        {
            count = request.MaxLines;
            truncated = true;
        }
        if (request.MaxHeight > 0f)
        {
            var fit = Math.Max(1, (int)((request.MaxHeight + request.LineSpacing) / lineHeight));
            if (count > fit)
            {
                count = fit;
                truncated = true;
            }
        }
        var width = 0f;
        for (var i = 0; i < count; i++) width = MathF.Max(width, widths[i]);
        var height = count * lineHeight - request.LineSpacing;
        return new EstimatedLayout(new Vector2(width, request.Text.Length == 0 ? 0f : height), count, truncated, size);
    }

    public TextBitmap? Rasterise(TextLayout layout, in TextRaster raster, TextBitmap? reuse = null) => null;

    private static float Measure(string word, float size, float spacing)
    {
        var w = 0f;
        foreach (var c in word) w += (c >= 0x1100 && char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.OtherLetter ? size : size * 0.55f) + spacing;
        return w;
    }
}
