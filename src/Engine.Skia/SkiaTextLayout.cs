using System.Numerics;
using Engine.Mathematics;
using Engine.UI.Text;
using SkiaSharp;

namespace Engine.Skia;

/// <summary>
/// Text shaped and broken into lines: glyphs with positions in design units (pen on the baseline, y down from the
/// top), in runs of one typeface and colour. Its arrays are kept when the layout is filled again.
/// </summary>
internal sealed class SkiaTextLayout : TextLayout
{
    /// <summary>Glyphs <see cref="Start"/> .. of the layout in one typeface, weight, slant and colour.</summary>
    public readonly record struct GlyphRun(SKTypeface Typeface, bool Embolden, bool Italic, Color Color, int Start, int Count);

    private ushort[] _glyphs = new ushort[32];
    private Vector2[] _positions = new Vector2[32];
    private GlyphRun[] _runs = new GlyphRun[4];

    public int GlyphCount { get; private set; }
    public int RunCount { get; private set; }

    public ReadOnlySpan<ushort> Glyphs => _glyphs.AsSpan(0, GlyphCount);
    public ReadOnlySpan<Vector2> Positions => _positions.AsSpan(0, GlyphCount);
    public ReadOnlySpan<GlyphRun> Runs => _runs.AsSpan(0, RunCount);

    public void Begin(float fontSize)
    {
        GlyphCount = 0;
        RunCount = 0;
        FontSize = fontSize;
        Size = Vector2.Zero;
        LineCount = 0;
        Truncated = false;
        BrokeWord = false;
    }

    public void MarkBrokenWord() => BrokeWord = true;

    public void AddGlyph(ushort glyph, Vector2 position)
    {
        if (GlyphCount == _glyphs.Length)
        {
            Array.Resize(ref _glyphs, GlyphCount * 2);
            Array.Resize(ref _positions, GlyphCount * 2);
        }
        _glyphs[GlyphCount] = glyph;
        _positions[GlyphCount] = position;
        GlyphCount++;
    }

    /// <summary>Closes a run over the glyphs added since <paramref name="start"/>.</summary>
    public void AddRun(SKTypeface typeface, bool embolden, bool italic, Color color, int start)
    {
        if (GlyphCount == start) return;
        if (RunCount == _runs.Length) Array.Resize(ref _runs, RunCount * 2);
        _runs[RunCount++] = new GlyphRun(typeface, embolden, italic, color, start, GlyphCount - start);
    }

    public void End(Vector2 size, int lineCount, bool truncated)
    {
        Size = size;
        LineCount = lineCount;
        Truncated = truncated;
    }
}
