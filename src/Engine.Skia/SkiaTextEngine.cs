/*
 * Turns label text into placed glyphs and those into pixels. Layout cuts the text into segments of
 * one style and font (Itemise), shapes them into clusters (AddSegment), marks the allowed breaks,
 * fills lines and writes the glyphs of the kept lines to a SkiaTextLayout. Rasterise and
 * PrepareGlyphs both walk that layout through Compose, the first blending glyph masks into a
 * bitmap, the second only filling the glyph cache. Layout's scratch data belongs to the calling
 * thread; typefaces and masks are shared between threads behind their caches' locks.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI.Text;
using SkiaSharp;

namespace Engine.Skia;

/// <summary>
/// Label text with HarfBuzz shaping and Skia glyphs. Every character takes the first font of the label's chain
/// that has it (marks stay with their base), so Latin, Cyrillic, Vietnamese, Thai, Devanagari, Hangul, kana and
/// Han characters mix in one label. Lines break at spaces, between Chinese and Japanese characters, and inside a
/// word only when the word alone is too long. Pictures are composed from glyphs that Skia draws once each; with
/// the layout and picture of the last change given back, a label that changes allocates nothing.
/// </summary>
public sealed class SkiaTextEngine : ITextEngine, IGlyphCoverage, IDisposable
{
    /// <summary>
    /// Both are fractions of the font size: at size 20 a line is 24.4 high and its baseline lies
    /// 18.6 below its top.
    /// </summary>
    private const float LineHeightEm = 1.22f;
    private const float BaselineEm = 0.93f;

    private static readonly HarfBuzzSharp.Feature[] NoFeatures = [];

    /// <summary>
    /// One for each thread, so layouts on several threads do not share scratch lists. Layout
    /// creates it on a thread's first use, because a field initialiser would run for one thread
    /// only.
    /// </summary>
    [ThreadStatic] private static Workspace? _workspace;

    private readonly SkiaFaces _faces = new();
    private readonly SkiaGlyphCache _glyphs = new();

    /// <summary>
    /// The smallest piece that line breaking can move: the characters and glyphs that shaping tied
    /// together, such as a base letter with its mark. A line break is a cluster without glyphs
    /// whose Segment is -1.
    /// </summary>
    private struct Cluster
    {
        public int Start;      // first character (UTF-16 index in the whole text)
        public int End;
        public float Width;
        public int Segment;
        public int GlyphStart; // in the workspace's shaped glyphs
        public int GlyphCount;
        public float PenX;     // x of the cluster in its segment's shaping
        public bool IsSpace;
        public bool IsNewline;
        public bool BreakAfter;
    }

    private readonly record struct Segment(SKTypeface Typeface, bool Embolden, bool Italic, Color Color);

    /// <summary>
    /// First and Last are cluster indices, both included; Last = First - 1 makes an empty line.
    /// Width leaves out trailing spaces.
    /// </summary>
    private readonly record struct Line(int First, int Last, float Width);

    // What one thread needs to lay text out, kept from one layout to the next.
    private sealed class Workspace
    {
        public readonly HarfBuzzSharp.Buffer Buffer = new();
        public readonly List<Segment> Segments = new();
        public readonly List<Cluster> Clusters = new();
        public readonly List<Line> Lines = new();
        public uint[] Glyphs = new uint[64];
        public uint[] GlyphClusters = new uint[64];
        public Vector2[] Points = new Vector2[64];
        /// <summary>
        /// How many entries of the three parallel arrays above are in use; what lies beyond is left
        /// from earlier layouts.
        /// </summary>
        public int GlyphCount;

        public void Clear()
        {
            Segments.Clear();
            Clusters.Clear();
            Lines.Clear();
            GlyphCount = 0;
        }

        /// <summary>
        /// Grows the three arrays together, keeping their contents and at least doubling: from 64
        /// entries, a need of 70 gives 128.
        /// </summary>
        public void Reserve(int glyphs)
        {
            if (glyphs <= Glyphs.Length) return;
            var size = Math.Max(glyphs, Glyphs.Length * 2);
            Array.Resize(ref Glyphs, size);
            Array.Resize(ref GlyphClusters, size);
            Array.Resize(ref Points, size);
        }
    }

    public bool CanRasterise => true;

    public TextLayout Layout(TextRequest request, TextLayout? reuse = null)
    {
        var text = request.Text;
        var size = request.FontSize;
        // A layout given back is overwritten, so the caller must be done with its old contents.
        // One of another type is passed over for a new one.
        var layout = reuse as SkiaTextLayout ?? new SkiaTextLayout();
        layout.Begin(size);
        if (text.Length == 0 || request.Font is null || request.Font.Faces.Count == 0) return layout;

        var work = _workspace ??= new Workspace();
        work.Clear();
        var clusters = work.Clusters;
        Itemise(request, work);
        MarkBreaks(text, clusters);

        // Greedy line filling.
        var lines = work.Lines;
        // A width of zero or less means no limit, so only line breaks in the text end a line.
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
                    // When the break is the line's first cluster, the range is empty and the line
                    // still counts: "a\n\nb" gives three lines.
                    lines.Add(new Line(lineStart, i - 1, TrimmedWidth(clusters, lineStart, i - 1)));
                    lineStart = i + 1;
                    ended = true;
                    break;
                }
                // Spaces may run past the edge, since they are trimmed from the width. Requiring i
                // > lineStart gives every line at least one cluster; without it, a cluster wider
                // than the limit would loop for ever. The 0.01 absorbs rounding.
                if (!c.IsSpace && width + c.Width > maxWidth + 0.01f && i > lineStart)
                {
                    // Cuts after the last allowed break, or just before the cluster that did not
                    // fit if the line has none. With "ab cd", 10 a character and a limit of 35,
                    // "c" overflows at index 3, the cut falls on the space at 2, and the next line
                    // starts at "c".
                    var cut = lastBreak >= lineStart ? lastBreak : i - 1;
                    if (lastBreak < lineStart) layout.MarkBrokenWord();
                    lines.Add(new Line(lineStart, cut, TrimmedWidth(clusters, lineStart, cut)));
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
                lines.Add(new Line(lineStart, clusters.Count - 1, TrimmedWidth(clusters, lineStart, clusters.Count - 1)));
                break;
            }
            if (lineStart >= clusters.Count && clusters.Count > 0 && clusters[^1].IsNewline)
                lines.Add(new Line(clusters.Count, clusters.Count - 1, 0f)); // text ending in a line break keeps an empty line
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
            // Solves n * lineHeight + (n - 1) * spacing <= MaxHeight for n, with a little added
            // against rounding. At size 20, no spacing and a height of 50, it gives floor(25.6 /
            // 24.4 + 1.0001) = 2. One line is kept even when none fits.
            var fit = Math.Max(1, (int)MathF.Floor((request.MaxHeight - lineHeight) / (lineHeight + request.LineSpacing) + 1.0001f));
            if (count > fit)
            {
                count = fit;
                truncated = true;
            }
        }

        // Only the kept lines count, and alignment is measured against the widest of them, not
        // against MaxWidth; placing the block within a wider label is left to the caller.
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
            EmitLine(work, first, last, x, baseline, layout);
        }
        var height = count == 0 ? 0f : count * lineHeight + (count - 1) * request.LineSpacing;
        layout.End(new Vector2(blockWidth, height), count, truncated);
        return layout;
    }

    public TextBitmap? Rasterise(TextLayout layout, in TextRaster raster, TextBitmap? reuse = null)
    {
        // A layout without glyph runs, such as one of line breaks only, has no picture.
        if (layout is not SkiaTextLayout skia || skia.RunCount == 0) return null;
        var (scale, effect, margin) = Placing(skia, raster);
        var widthPx = Math.Max(1, (int)MathF.Ceiling((skia.Size.X + margin * 2f) * scale));
        var heightPx = Math.Max(1, (int)MathF.Ceiling((skia.Size.Y + margin * 2f) * scale));

        var bitmap = reuse ?? new TextBitmap();
        bitmap.Begin(widthPx, heightPx);
        ComposePasses(bitmap, skia, raster, scale, effect, margin);
        TextComposer.Unpremultiply(bitmap);
        // The picture starts one margin up and left of the text's origin. Its size is worked back
        // from the whole pixels, so that drawing it at this scale does not stretch it.
        bitmap.Offset = new Vector2(-margin, -margin);
        bitmap.Size = new Vector2(widthPx / scale, heightPx / scale);
        return bitmap;
    }

    /// <summary>
    /// Draws the needed glyphs into the cache ahead of Rasterise. Pass the same raster settings to
    /// both: scale, effect and margin decide the size, stroke and pixel fraction in each glyph's
    /// key, and another key means another drawing.
    /// </summary>
    public void PrepareGlyphs(TextLayout layout, in TextRaster raster)
    {
        if (layout is not SkiaTextLayout skia || skia.RunCount == 0) return;
        var (scale, effect, margin) = Placing(skia, raster);
        // The same passes as the picture's, drawing only the glyphs.
        ComposePasses(null, skia, raster, scale, effect, margin);
    }

    // The effect's pass (shadow or outline) under the text's own; without a bitmap only the glyphs are drawn.
    private void ComposePasses(TextBitmap? bitmap, SkiaTextLayout skia, in TextRaster raster, float scale, float effect, float margin)
    {
        switch (raster.Effect)
        {
            case TextEffect.Shadow:
                Compose(bitmap, skia, scale, margin, raster.EffectDistance, 0f, raster.EffectColor);
                break;
            case TextEffect.Outline:
                // A stroke is centred on the glyph's edge, so it is made twice the effect's reach:
                // 1.5 at scale 2 gives 6 pixels, 3 of them outside. The text's own pass then
                // covers the inner half.
                Compose(bitmap, skia, scale, margin, Vector2.Zero, MathF.Max(0.5f, effect * 2f) * scale, raster.EffectColor);
                break;
        }
        Compose(bitmap, skia, scale, margin, Vector2.Zero, 0f, null);
    }

    // The pixel scale, the reach of the effect and the margin around the text of a picture.
    private static (float Scale, float Effect, float Margin) Placing(SkiaTextLayout layout, in TextRaster raster)
    {
        // The lower limit keeps the scale above zero, as Rasterise divides by it.
        var scale = MathF.Max(0.05f, raster.PixelScale);
        var effect = raster.Effect == TextEffect.None ? 0f : MathF.Max(MathF.Abs(raster.EffectDistance.X), MathF.Abs(raster.EffectDistance.Y));
        // Ink can reach past the layout box, so the margin grows with both font and effect: size
        // 20 with a reach of 2 gives 9 + 2 + 2 = 13, in layout units.
        return (scale, effect, MathF.Ceiling(layout.FontSize * 0.45f + effect + 2f));
    }

    // One pass over every glyph: filled in its run's colour, or in the effect colour (outlined when a stroke is
    // given) with the run's alpha. Without a bitmap the pass only draws the glyphs, at every step across.
    private void Compose(TextBitmap? bitmap, SkiaTextLayout layout, float scale, float margin, Vector2 offset,
        float strokePixels, Color? effectColor)
    {
        // Sizes snap to quarter pixels, so near-equal sizes share masks: 13.3 becomes 53 quarters,
        // or 13.25 pixels. The minimum of 1 avoids a font of size zero.
        var quarterSize = Math.Max(1, (int)MathF.Round(layout.FontSize * scale * 4f));
        var quarterStroke = (int)MathF.Round(strokePixels * 4f);
        var glyphs = layout.Glyphs;
        var positions = layout.Positions;
        foreach (var run in layout.Runs)
        {
            var color = effectColor is { } e ? e.WithAlpha(e.A * run.Color.A) : run.Color;
            for (var g = run.Start; g < run.Start + run.Count; g++)
            {
                var x = (positions[g].X + margin + offset.X) * scale;
                var y = (positions[g].Y + margin + offset.Y) * scale;
                var px = (int)MathF.Floor(x);
                var py = (int)MathF.Floor(y);
                // Splits the position into a whole pixel and a quarter step, rounding down: x =
                // 10.6 gives pixel 10 and step 2. The Min matters for a tiny negative x, whose
                // fraction can round to 1 and would give step 4.
                var stepX = (byte)Math.Min(SkiaGlyphCache.Steps - 1, (int)((x - px) * SkiaGlyphCache.Steps));
                var stepY = (byte)Math.Min(SkiaGlyphCache.Steps - 1, (int)((y - py) * SkiaGlyphCache.Steps));
                if (bitmap is null)
                {
                    // All the steps across are drawn, but only the current one down, so the same
                    // text moved sideways finds its glyphs ready.
                    for (byte step = 0; step < SkiaGlyphCache.Steps; step++)
                        _glyphs.Get(new SkiaGlyphCache.Key(run.Typeface, quarterSize, glyphs[g], step, stepY,
                            run.Embolden, run.Italic, quarterStroke));
                    continue;
                }
                var mask = _glyphs.Get(new SkiaGlyphCache.Key(run.Typeface, quarterSize, glyphs[g], stepX, stepY,
                    run.Embolden, run.Italic, quarterStroke));
                TextComposer.Blend(bitmap, mask, px + mask.Left, py + mask.Top, color);
            }
        }
    }

    /// <summary>The characters of a text that no font of the chain can show (line breaks and marks aside).</summary>
    public IReadOnlyList<string> FindMissing(UIFont font, string text, bool bold = false, string? locale = null)
    {
        var missing = new List<string>();
        for (var i = 0; i < text.Length;)
        {
            var cp = CodePoints.At(text, i, out var units);
            i += units;
            // Line breaks and the zero-width joiner and non-joiner need no glyph. With an empty
            // font chain nothing is reported at all.
            if (cp is '\n' or 0x200C or 0x200D || font.Faces.Count == 0) continue;
            var found = false;
            for (var f = 0; f < font.Faces.Count && !found; f++) found = Has(font, f, bold, locale ?? font.Locale, cp);
            if (!found) missing.Add(char.ConvertFromUtf32(cp));
        }
        return missing;
    }

    public void Dispose()
    {
        _glyphs.Dispose();
        _faces.Dispose();
    }

    /// <summary>
    /// Walks the text once, turning each line break into a cluster of its own and passing each
    /// stretch of one style and font to AddSegment. Clusters are therefore added segment by
    /// segment, in text order.
    /// </summary>
    private void Itemise(TextRequest request, Workspace work)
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
                work.Clusters.Add(new Cluster { Start = i, End = i + 1, IsNewline = true, Segment = -1 });
                i++;
                continue;
            }
            while (runIndex < runs.Count - 1 && i >= runs[runIndex].End) runIndex++;
            // The run index only moves forward and only run ends are compared, so the runs must
            // come in text order. Without runs, the whole text takes the request's colour.
            var style = runs.Count > 0 ? runs[runIndex] : new TextStyleRun(0, text.Length, request.Color, false, false);
            var runEnd = runs.Count > 0 ? Math.Min(style.End, text.Length) : text.Length;
            var bold = font.Bold || style.Bold;

            // One segment: characters of one style and one font, up to a line break.
            var start = i;
            var face = -1;
            while (i < runEnd && text[i] != '\n')
            {
                var cp = CodePoints.At(text, i, out var units);
                // A mark stays with the current font even if that font lacks it, because shaping
                // can only join it to its base within one segment. A space stays only if the font
                // has it, which avoids a needless new segment; other characters search the chain
                // from its start.
                var chosen = face >= 0 && (TextBreaks.AttachesToPrevious(cp) || TextBreaks.IsSpace(cp) && Has(font, face, bold, locale, cp))
                    ? face
                    : Choose(font, bold, locale, cp);
                if (face >= 0 && chosen != face) break;
                face = chosen;
                i += units;
            }
            if (i == start) i += char.IsSurrogatePair(text, start) ? 2 : 1; // cannot happen, keeps the loop safe
            AddSegment(request, text, start, i, face < 0 ? 0 : face, bold, style, locale, work);
        }
    }

    /// <summary>
    /// Shapes one stretch with one typeface and appends its glyphs and clusters to the workspace.
    /// If the typeface could not be loaded, the stretch adds nothing and takes no room in the line.
    /// </summary>
    private void AddSegment(TextRequest request, string text, int start, int end, int faceIndex, bool bold,
        TextStyleRun style, string? locale, Workspace work)
    {
        var face = request.Font!.Faces[faceIndex];
        var (typeface, synthetic) = Typeface(face, bold, locale);
        if (typeface is null) return;
        // Shaped from UTF-16 so that the clusters are indices into the text.
        var buffer = work.Buffer;
        // The buffer is reused, so the last segment's contents must go first. Script and direction
        // are then guessed from the new text, which is why that step follows AddUtf16.
        buffer.ClearContents();
        buffer.AddUtf16(text.AsSpan(start, end - start));
        buffer.GuessSegmentProperties();
        _faces.Shaper(typeface).Shape(buffer, NoFeatures);
        var infos = buffer.GetGlyphInfoSpan();
        var shapedPositions = buffer.GetGlyphPositionSpan();
        var segmentIndex = work.Segments.Count;
        work.Segments.Add(new Segment(typeface, synthetic, style.Italic, style.Color));

        var glyphs = infos.Length;
        var first = work.GlyphCount;
        work.Reserve(first + glyphs);
        // Converts shaping units to the font size: at size 16 a unit is 1/32, so an advance of 256
        // becomes 8.
        var units = request.FontSize / SkiaFaces.ShapingUnits;
        var pen = 0f;
        for (var k = 0; k < glyphs; k++)
        {
            work.Glyphs[first + k] = infos[k].Codepoint;
            work.GlyphClusters[first + k] = infos[k].Cluster;
            // HarfBuzz counts y upwards and the layout downwards, hence the minus sign.
            work.Points[first + k] = new Vector2(pen + shapedPositions[k].XOffset * units, -shapedPositions[k].YOffset * units);
            pen += shapedPositions[k].XAdvance * units;
        }
        work.GlyphCount += glyphs;
        var width = pen;

        var g = 0;
        while (g < glyphs)
        {
            // Cluster values are UTF-16 indices from the segment's start, and neighbouring glyphs
            // with the same value belong together. A letter and its combining mark at indices 0
            // and 1 can so become one cluster from 0 to 2.
            var cluster = (int)work.GlyphClusters[first + g];
            var firstOfCluster = g;
            while (g < glyphs && work.GlyphClusters[first + g] == cluster) g++;
            var nextCluster = g < glyphs ? (int)work.GlyphClusters[first + g] : end - start;
            var penX = work.Points[first + firstOfCluster].X;
            // A cluster is as wide as the distance to the next cluster's first glyph, or to the
            // end of the pen's path for the last one, which takes in kerning between them.
            var nextX = g < glyphs ? work.Points[first + g].X : width;
            var cp = CodePoints.At(text, start + cluster, out _);
            work.Clusters.Add(new Cluster
            {
                Start = start + cluster,
                End = start + Math.Max(cluster + 1, nextCluster),
                Width = MathF.Max(0f, nextX - penX) + request.CharacterSpacing,
                Segment = segmentIndex,
                GlyphStart = first + firstOfCluster,
                GlyphCount = g - firstOfCluster,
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
            // -1 stands for the end of the text or a line break, where no rule about a following
            // character applies.
            var next = i + 1 < clusters.Count && !clusters[i + 1].IsNewline
                ? CodePoints.At(text, clusters[i + 1].Start, out _)
                : -1;
            var allowed = c.IsSpace || cp == '-' ||
                          (next >= 0 && (TextBreaks.IsIdeographic(cp) || TextBreaks.IsIdeographic(next)));
            // The prohibitions override the permissions above. A space still allows a break after
            // a character that forbids one, but not before a character that may not start a line.
            if (next >= 0 && (TextBreaks.NoBreakBefore(next) || TextBreaks.NoBreakAfter(cp))) allowed = c.IsSpace && !TextBreaks.NoBreakBefore(next);
            c.BreakAfter = allowed;
            // The list hands out copies of the struct, so the changed one must be stored back.
            clusters[i] = c;
        }
    }

    /// <summary>
    /// Sums the clusters up to the last one that is not a space; an empty range or a line of spaces
    /// gives 0. Character spacing is part of each cluster's width, so the spacing after the last
    /// character stays in.
    /// </summary>
    private static float TrimmedWidth(List<Cluster> clusters, int first, int last)
    {
        while (last >= first && clusters[last].IsSpace) last--;
        var w = 0f;
        for (var i = first; i <= last; i++) w += clusters[i].Width;
        return w;
    }

    /// <summary>
    /// Copies one line's glyphs to the layout, starting a new run wherever the segment changes. A
    /// segment wrapped over two lines therefore yields a run in each.
    /// </summary>
    private static void EmitLine(Workspace work, int first, int last, float x, float baseline, SkiaTextLayout layout)
    {
        var clusters = work.Clusters;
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
            var runStart = layout.GlyphCount;
            while (i <= last && clusters[i].Segment == segment)
            {
                var c = clusters[i];
                for (var g = c.GlyphStart; g < c.GlyphStart + c.GlyphCount; g++)
                {
                    var p = work.Points[g];
                    // Shaped x positions count from the segment's start, so the cluster's own
                    // start is taken off and the line's pen added: a glyph at 123 in a cluster at
                    // 120 lands 3 after the pen.
                    layout.AddGlyph((ushort)work.Glyphs[g], new Vector2(pen + (p.X - c.PenX), baseline + p.Y));
                }
                pen += c.Width;
                i++;
            }
            var s = work.Segments[segment];
            // Only the run's first glyph is passed, so this must follow the adding of its glyphs.
            layout.AddRun(s.Typeface, s.Embolden, s.Italic, s.Color, runStart);
        }
    }

    /// <summary>
    /// Takes the first font in chain order that has the character. If none has it, the first font
    /// is used, so the character is still shaped and keeps a place in the line.
    /// </summary>
    private int Choose(UIFont font, bool bold, string? locale, int codepoint)
    {
        for (var f = 0; f < font.Faces.Count; f++)
            if (Has(font, f, bold, locale, codepoint)) return f;
        return 0;
    }

    private bool Has(UIFont font, int faceIndex, bool bold, string? locale, int codepoint)
    {
        var (typeface, _) = Typeface(font.Faces[faceIndex], bold, locale);
        // A font file that failed to load counts as lacking every character, so the search moves
        // on to the next font.
        return typeface is not null && _faces.Contains(typeface, codepoint);
    }

    /// <summary>
    /// Bold text takes the face's bold file if it has one; otherwise it takes the regular file with
    /// Synthetic set, and the glyphs are thickened when drawn.
    /// </summary>
    private (SKTypeface? Face, bool Synthetic) Typeface(UIFontFace face, bool bold, string? locale)
    {
        var index = face.IndexFor(locale);
        if (bold && face.BoldFile is { } boldFile) return (_faces.Get(boldFile, index), false);
        return (_faces.Get(face.File, index), bold);
    }
}
