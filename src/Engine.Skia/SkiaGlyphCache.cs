/*
 * Draws a glyph into a small alpha-only picture the first time its key is asked for and returns
 * the stored picture afterwards. Get looks up and draws under one lock, because Draw changes the
 * shared paint. A mask holds managed bytes only, so callers may keep using it after the cache has
 * been cleared or disposed.
 */
using Engine.Diagnostics;
using SkiaSharp;

namespace Engine.Skia;

/// <summary>
/// The coverage of single glyphs, drawn by Skia once for each typeface, pixel size, weight, slant, outline width and
/// quarter-pixel offset, and kept for the run; labels compose their pictures from them. Shared by every host of
/// the process.
/// </summary>
internal sealed class SkiaGlyphCache : IDisposable
{
    /// <summary>Positions are rounded to this many steps a pixel, across and down.</summary>
    public const int Steps = 4;

    private const int MaxMasks = 40_000;

    /// <summary>
    /// Size and stroke count quarter pixels: 53 is a size of 13.25 pixels, and a stroke of 6 is 1.5
    /// pixels wide. A stroke of 0 means a filled glyph.
    /// </summary>
    public readonly record struct Key(SKTypeface Typeface, int QuarterSize, ushort Glyph, byte StepX, byte StepY,
        bool Embolden, bool Italic, int QuarterStroke);

    /// <summary>A glyph's coverage (0 to 255) and where its top-left pixel lies from the pen's pixel.</summary>
    public sealed class Mask(int left, int top, int width, int height, byte[] coverage)
    {
        public static readonly Mask Empty = new(0, 0, 0, 0, []);

        public int Left { get; } = left;
        public int Top { get; } = top;
        public int Width { get; } = width;
        public int Height { get; } = height;
        public byte[] Coverage { get; } = coverage;
    }

    private readonly Dictionary<Key, Mask> _masks = new();
    private readonly object _gate = new();
    private readonly SKPaint _paint = new() { IsAntialias = true, Color = SKColors.White, StrokeJoin = SKStrokeJoin.Round };

    public Mask Get(in Key key)
    {
        lock (_gate)
        {
            if (_masks.TryGetValue(key, out var mask)) return mask;
            if (_masks.Count >= MaxMasks)
            {
                Log.Info($"text: {MaxMasks} glyph pictures cached; starting the cache again");
                // Everything goes at once, with no record of use; glyphs still needed are drawn
                // again on their next request.
                _masks.Clear();
            }
            mask = Draw(key);
            _masks[key] = mask;
            return mask;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _masks.Clear();
            _paint.Dispose();
        }
    }

    private Mask Draw(in Key key)
    {
        using var font = new SKFont(key.Typeface, key.QuarterSize / 4f)
        {
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            Embolden = key.Embolden,
            SkewX = key.Italic ? -0.2f : 0f,
        };
        ReadOnlySpan<ushort> glyph = [key.Glyph];
        Span<float> widths = stackalloc float[1];
        Span<SKRect> bounds = stackalloc SKRect[1];
        font.GetGlyphWidths(glyph, widths, bounds, null);
        var box = bounds[0];
        // Glyphs without ink, such as a space, share the empty mask, and Get stores that answer
        // too.
        if (box.IsEmpty) return Mask.Empty;

        var stroke = key.QuarterStroke / 4f;
        // Half of a stroke lies outside the glyph's edge, and two more pixels leave room for
        // smoothing: a 3 pixel stroke gives a pad of 4.
        var pad = (int)MathF.Ceiling(stroke / 2f) + 2;
        var dx = key.StepX / (float)Steps;
        var dy = key.StepY / (float)Steps;
        // With box.Left at -0.3, a shift of 0.5 and a pad of 2, left is floor(0.2) - 2 = -2.
        var left = (int)MathF.Floor(box.Left + dx) - pad;
        var top = (int)MathF.Floor(box.Top + dy) - pad;
        var width = (int)MathF.Ceiling(box.Right + dx) + pad - left;
        var height = (int)MathF.Ceiling(box.Bottom + dy) + pad - top;

        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        if (surface is null) return Mask.Empty;
        surface.Canvas.Clear(SKColors.Transparent);
        using (var builder = new SKTextBlobBuilder())
        {
            // Puts the pen at its fraction of a pixel inside the mask: with left at -2 and dx at
            // 0.5 it stands at x 2.5.
            builder.AddPositionedRun(glyph, font, [new SKPoint(dx - left, dy - top)]);
            using var blob = builder.Build();
            _paint.Style = stroke > 0f ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
            _paint.StrokeWidth = stroke;
            if (blob is not null) surface.Canvas.DrawText(blob, 0f, 0f, _paint);
        }
        surface.Canvas.Flush();
        var coverage = new byte[width * height];
        using (var pixmap = surface.PeekPixels())
        {
            var rowBytes = pixmap.RowBytes;
            var source = pixmap.GetPixels();
            // Skia's rows may be longer than the width, so each is copied by itself into the
            // tightly packed array.
            for (var y = 0; y < height; y++)
                System.Runtime.InteropServices.Marshal.Copy(source + y * rowBytes, coverage, y * width, width);
        }
        return new Mask(left, top, width, height, coverage);
    }
}
