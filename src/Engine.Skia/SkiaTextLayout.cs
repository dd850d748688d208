using System.Numerics;
using Engine.Mathematics;
using Engine.UI.Text;
using SkiaSharp;

namespace Engine.Skia;

/// <summary>Text shaped and broken into lines: glyph runs with positions in design units (y down from the top).</summary>
internal sealed class SkiaTextLayout : TextLayout
{
    public readonly record struct GlyphRun(SKFont Font, ushort[] Glyphs, SKPoint[] Positions, Color Color);

    public SkiaTextLayout(Vector2 size, int lineCount, bool truncated, float fontSize, List<GlyphRun> runs)
    {
        Size = size;
        LineCount = lineCount;
        Truncated = truncated;
        FontSize = fontSize;
        Runs = runs;
    }

    public List<GlyphRun> Runs { get; }
}
