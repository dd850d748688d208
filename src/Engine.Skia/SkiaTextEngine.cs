using System.Numerics;
using Engine.Mathematics;
using Engine.UI.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Engine.Skia;

/// <summary>
/// Label text with HarfBuzz shaping (through SkiaSharp) and Skia rasterising. Every character takes the first
/// font of the label's chain that has it (marks stay with their base), so Latin, Cyrillic, Vietnamese, Thai,
/// Devanagari, Hangul, kana and Han characters mix in one label. Lines break at spaces, between Chinese and
/// Japanese characters, and inside a word only when the word alone is too long.
/// </summary>
public sealed class SkiaTextEngine : ITextEngine, IDisposable
{
    private const float LineHeightEm = 1.22f;
    private const float BaselineEm = 0.93f;

    private readonly SkiaFaces _faces = new();

    private struct Cluster
    {
        public int Start;      // first character (UTF-16 index in the whole text)
        public int End;
        public float Width;
        public int Segment;
        public int GlyphStart; // in the segment's shaping result
        public int GlyphCount;
        public float PenX;     // x of the cluster in its segment's shaping
        public bool IsSpace;
        public bool IsNewline;
        public bool BreakAfter;
    }

    private sealed class Segment
    {
        public required SKFont Font;
        public required SKShaper.Result Shaped;
        public required Color Color;
    }

    public bool CanRasterise => true;

    public TextLayout Layout(TextRequest request)
    {
        var text = request.Text;
        var size = request.FontSize;
        var runs = new List<SkiaTextLayout.GlyphRun>();
        if (text.Length == 0 || request.Font is null || request.Font.Faces.Count == 0)
            return new SkiaTextLayout(Vector2.Zero, 0, false, size, runs);

        var segments = new List<Segment>();
        var clusters = new List<Cluster>();
        Itemise(request, segments, clusters);
        MarkBreaks(text, clusters);

        // Greedy line filling.
        var lines = new List<(int First, int Last, float Width)>();
        var maxWidth = request.MaxWidth > 0f ? request.MaxWidth : float.MaxValue;
        var lineStart = 0;
        while (lineStart < clusters.Count)
        {
            var width = 0f;
            var lastBreak = -1;
            var i = lineStart;
            var ended = false;
            for (; i < clusters.Count; i++)
            {
                var c = clusters[i];
                if (c.IsNewline)
                {
                    lines.Add((lineStart, i - 1, TrimmedWidth(clusters, lineStart, i - 1)));
                    lineStart = i + 1;
                    ended = true;
                    break;
                }
                if (!c.IsSpace && width + c.Width > maxWidth + 0.01f && i > lineStart)
                {
                    var cut = lastBreak >= lineStart ? lastBreak : i - 1;
                    lines.Add((lineStart, cut, TrimmedWidth(clusters, lineStart, cut)));
                    lineStart = cut + 1;
                    while (lineStart < clusters.Count && clusters[lineStart].IsSpace) lineStart++;
                    ended = true;
                    break;
                }
                width += c.Width;
                if (c.BreakAfter) lastBreak = i;
            }
            if (!ended)
            {
                lines.Add((lineStart, clusters.Count - 1, TrimmedWidth(clusters, lineStart, clusters.Count - 1)));
                break;
            }
            if (lineStart >= clusters.Count && clusters.Count > 0 && clusters[^1].IsNewline)
                lines.Add((clusters.Count, clusters.Count - 1, 0f)); // text ending in a line break keeps an empty line
        }

        var lineHeight = size * LineHeightEm;
        var truncated = false;
        var count = lines.Count;
        if (request.MaxLines > 0 && count > request.MaxLines)
        {
            count = request.MaxLines;
            truncated = true;
        }
        if (request.MaxHeight > 0f)
        {
            var fit = Math.Max(1, (int)MathF.Floor((request.MaxHeight - lineHeight) / (lineHeight + request.LineSpacing) + 1.0001f));
            if (count > fit)
            {
                count = fit;
                truncated = true;
            }
        }

        var blockWidth = 0f;
        for (var l = 0; l < count; l++) blockWidth = MathF.Max(blockWidth, lines[l].Width);

        for (var l = 0; l < count; l++)
        {
            var (first, last, width) = lines[l];
            var x = request.Alignment switch
            {
                TextAlignment.Right => blockWidth - width,
                TextAlignment.Center => (blockWidth - width) / 2f,
                _ => 0f,
            };
            var baseline = l * (lineHeight + request.LineSpacing) + size * BaselineEm;
            EmitLine(segments, clusters, first, last, x, baseline, runs);
        }
        var height = count == 0 ? 0f : count * lineHeight + (count - 1) * request.LineSpacing;
        return new SkiaTextLayout(new Vector2(blockWidth, height), count, truncated, size, runs);
    }

    public TextBitmap? Rasterise(TextLayout layout, in TextRaster raster)
    {
        if (layout is not SkiaTextLayout skia || skia.Runs.Count == 0) return null;
        var scale = MathF.Max(0.05f, raster.PixelScale);
        var effect = raster.Effect == TextEffect.None ? 0f : MathF.Max(MathF.Abs(raster.EffectDistance.X), MathF.Abs(raster.EffectDistance.Y));
        var margin = MathF.Ceiling(skia.FontSize * 0.45f + effect + 2f);
        var widthPx = Math.Max(1, (int)MathF.Ceiling((skia.Size.X + margin * 2f) * scale));
        var heightPx = Math.Max(1, (int)MathF.Ceiling((skia.Size.Y + margin * 2f) * scale));

        var info = new SKImageInfo(widthPx, heightPx, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        if (surface is null) return null;
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        canvas.Translate(margin, margin);

        using var paint = new SKPaint { IsAntialias = true };
        var blobs = new SKTextBlob?[skia.Runs.Count];
        try
        {
            for (var i = 0; i < skia.Runs.Count; i++)
            {
                var run = skia.Runs[i];
                using var builder = new SKTextBlobBuilder();
                builder.AddPositionedRun(run.Glyphs, run.Font, run.Positions);
                blobs[i] = builder.Build();
            }
            switch (raster.Effect)
            {
                case TextEffect.Shadow:
                    paint.Style = SKPaintStyle.Fill;
                    for (var i = 0; i < blobs.Length; i++)
                    {
                        if (blobs[i] is not { } blob) continue;
                        paint.Color = SkiaPixels.ToSk(raster.EffectColor, skia.Runs[i].Color.A);
                        canvas.DrawText(blob, raster.EffectDistance.X, raster.EffectDistance.Y, paint);
                    }
                    break;
                case TextEffect.Outline:
                    paint.Style = SKPaintStyle.Stroke;
                    paint.StrokeJoin = SKStrokeJoin.Round;
                    paint.StrokeWidth = MathF.Max(0.5f, effect * 2f);
                    for (var i = 0; i < blobs.Length; i++)
                    {
                        if (blobs[i] is not { } blob) continue;
                        paint.Color = SkiaPixels.ToSk(raster.EffectColor, skia.Runs[i].Color.A);
                        canvas.DrawText(blob, 0f, 0f, paint);
                    }
                    break;
            }
            paint.Style = SKPaintStyle.Fill;
            for (var i = 0; i < blobs.Length; i++)
            {
                if (blobs[i] is not { } blob) continue;
                paint.Color = SkiaPixels.ToSk(skia.Runs[i].Color);
                canvas.DrawText(blob, 0f, 0f, paint);
            }
        }
        finally
        {
            foreach (var blob in blobs) blob?.Dispose();
        }
        var pixels = SkiaPixels.Read(surface, widthPx, heightPx);
        return new TextBitmap(widthPx, heightPx, pixels, new Vector2(-margin, -margin),
            new Vector2(widthPx / scale, heightPx / scale));
    }

    /// <summary>The characters of a text that no font of the chain can show (line breaks and marks aside).</summary>
    public IReadOnlyList<string> FindMissing(UIFont font, string text, bool bold = false, string? locale = null)
    {
        var missing = new List<string>();
        for (var i = 0; i < text.Length;)
        {
            var cp = CodePoints.At(text, i, out var units);
            i += units;
            if (cp is '\n' or 0x200C or 0x200D || font.Faces.Count == 0) continue;
            var found = false;
            for (var f = 0; f < font.Faces.Count && !found; f++) found = Has(font, f, bold, locale ?? font.Locale, cp);
            if (!found) missing.Add(char.ConvertFromUtf32(cp));
        }
        return missing;
    }

    public void Dispose() => _faces.Dispose();

    private void Itemise(TextRequest request, List<Segment> segments, List<Cluster> clusters)
    {
        var text = request.Text;
        var font = request.Font!;
        var locale = request.Locale ?? font.Locale;
        var runIndex = 0;
        var runs = request.Runs;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '\n')
            {
                clusters.Add(new Cluster { Start = i, End = i + 1, IsNewline = true, Segment = -1 });
                i++;
                continue;
            }
            while (runIndex < runs.Count - 1 && i >= runs[runIndex].End) runIndex++;
            var style = runs.Count > 0 ? runs[runIndex] : new TextStyleRun(0, text.Length, request.Color, false, false);
            var runEnd = runs.Count > 0 ? Math.Min(style.End, text.Length) : text.Length;
            var bold = font.Bold || style.Bold;

            // One segment: characters of one style and one font, up to a line break.
            var start = i;
            var face = -1;
            while (i < runEnd && text[i] != '\n')
            {
                var cp = CodePoints.At(text, i, out var units);
                var chosen = face >= 0 && (TextBreaks.AttachesToPrevious(cp) || TextBreaks.IsSpace(cp) && Has(font, face, bold, locale, cp))
                    ? face
                    : Choose(font, bold, locale, cp);
                if (face >= 0 && chosen != face) break;
                face = chosen;
                i += units;
            }
            if (i == start) i += char.IsSurrogatePair(text, start) ? 2 : 1; // cannot happen, keeps the loop safe
            AddSegment(request, text, start, i, face < 0 ? 0 : face, bold, style, locale, segments, clusters);
        }
    }

    private void AddSegment(TextRequest request, string text, int start, int end, int faceIndex, bool bold,
        TextStyleRun style, string? locale, List<Segment> segments, List<Cluster> clusters)
    {
        var face = request.Font!.Faces[faceIndex];
        var (typeface, synthetic) = Typeface(face, bold, locale);
        if (typeface is null) return;
        var font = new SKFont(typeface, request.FontSize)
        {
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            Embolden = synthetic,
            SkewX = style.Italic ? -0.2f : 0f,
        };
        // Shaped from UTF-16 so that the clusters are indices into the text.
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text.AsSpan(start, end - start));
        buffer.GuessSegmentProperties();
        var shaped = _faces.Shaper(typeface).Shape(buffer, font);
        var segmentIndex = segments.Count;
        segments.Add(new Segment { Font = font, Shaped = shaped, Color = style.Color });

        var glyphs = shaped.Codepoints.Length;
        var g = 0;
        while (g < glyphs)
        {
            var cluster = (int)shaped.Clusters[g];
            var first = g;
            while (g < glyphs && shaped.Clusters[g] == cluster) g++;
            var nextCluster = g < glyphs ? (int)shaped.Clusters[g] : end - start;
            var penX = shaped.Points[first].X;
            var nextX = g < glyphs ? shaped.Points[g].X : shaped.Width;
            var cp = CodePoints.At(text, start + cluster, out _);
            clusters.Add(new Cluster
            {
                Start = start + cluster,
                End = start + Math.Max(cluster + 1, nextCluster),
                Width = MathF.Max(0f, nextX - penX) + request.CharacterSpacing,
                Segment = segmentIndex,
                GlyphStart = first,
                GlyphCount = g - first,
                PenX = penX,
                IsSpace = TextBreaks.IsSpace(cp),
            });
        }
    }

    private static void MarkBreaks(string text, List<Cluster> clusters)
    {
        for (var i = 0; i < clusters.Count; i++)
        {
            var c = clusters[i];
            if (c.IsNewline) continue;
            var cp = CodePoints.At(text, c.Start, out _);
            var next = i + 1 < clusters.Count && !clusters[i + 1].IsNewline
                ? CodePoints.At(text, clusters[i + 1].Start, out _)
                : -1;
            var allowed = c.IsSpace || cp == '-' ||
                          (next >= 0 && (TextBreaks.IsIdeographic(cp) || TextBreaks.IsIdeographic(next)));
            if (next >= 0 && (TextBreaks.NoBreakBefore(next) || TextBreaks.NoBreakAfter(cp))) allowed = c.IsSpace && !TextBreaks.NoBreakBefore(next);
            c.BreakAfter = allowed;
            clusters[i] = c;
        }
    }

    private static float TrimmedWidth(List<Cluster> clusters, int first, int last)
    {
        while (last >= first && clusters[last].IsSpace) last--;
        var w = 0f;
        for (var i = first; i <= last; i++) w += clusters[i].Width;
        return w;
    }

    private static void EmitLine(List<Segment> segments, List<Cluster> clusters, int first, int last, float x,
        float baseline, List<SkiaTextLayout.GlyphRun> runs)
    {
        var pen = x;
        var i = first;
        while (i <= last)
        {
            var segment = clusters[i].Segment;
            if (segment < 0)
            {
                i++;
                continue;
            }
            var glyphs = new List<ushort>();
            var points = new List<SKPoint>();
            var shaped = segments[segment].Shaped;
            while (i <= last && clusters[i].Segment == segment)
            {
                var c = clusters[i];
                for (var g = c.GlyphStart; g < c.GlyphStart + c.GlyphCount; g++)
                {
                    glyphs.Add((ushort)shaped.Codepoints[g]);
                    var p = shaped.Points[g];
                    points.Add(new SKPoint(pen + (p.X - c.PenX), baseline + p.Y));
                }
                pen += c.Width;
                i++;
            }
            if (glyphs.Count > 0)
                runs.Add(new SkiaTextLayout.GlyphRun(segments[segment].Font, glyphs.ToArray(), points.ToArray(), segments[segment].Color));
        }
    }

    private int Choose(UIFont font, bool bold, string? locale, int codepoint)
    {
        for (var f = 0; f < font.Faces.Count; f++)
            if (Has(font, f, bold, locale, codepoint)) return f;
        return 0;
    }

    private bool Has(UIFont font, int faceIndex, bool bold, string? locale, int codepoint)
    {
        var (typeface, _) = Typeface(font.Faces[faceIndex], bold, locale);
        return typeface is not null && _faces.Contains(typeface, codepoint);
    }

    private (SKTypeface? Face, bool Synthetic) Typeface(UIFontFace face, bool bold, string? locale)
    {
        var index = face.IndexFor(locale);
        if (bold && face.BoldFile is { } boldFile) return (_faces.Get(boldFile, index), false);
        return (_faces.Get(face.File, index), bold);
    }
}
