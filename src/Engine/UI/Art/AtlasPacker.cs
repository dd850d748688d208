/*
 * Turns the entries collected by an AtlasBuilder into a finished UIAtlas. Build tries widths with
 * Place until the layout is no taller than it is wide, paints each sprite at its spot, then has
 * Extrude pad the edges in the pixels read back. That one-pixel padding lies in the gaps Place
 * leaves from Margin, so the two must change together.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI.Art;

/// <summary>
/// Packs the sprites of a recipe into one texture (rows of sprites, tallest first), draws them with the painter
/// and repeats each sprite's outer pixels into its margin so that filtering never blends in a neighbour.
/// </summary>
internal static class AtlasPacker
{
    private const int Margin = 2;
    private const int MaxSize = 4096;

    public static UIAtlas Build(string name, AtlasBuilder builder, IArtPainter? painter)
    {
        // The name breaks ties between equal heights, so the layout does not depend on the order
        // in which sprites were added.
        var order = builder.Entries.OrderByDescending(e => e.Height).ThenBy(e => e.Name, StringComparer.Ordinal).ToList();
        var width = 256;
        List<(AtlasBuilder.Entry Entry, int X, int Y)> placed;
        int height;
        while (true)
        {
            placed = Place(order, width, out height);
            if (height <= width || width >= MaxSize) break;
            width *= 2;
        }
        // Rounds up to a power of two: a layout 300 high gets 512 rows.
        var texHeight = 1;
        while (texHeight < height) texHeight *= 2;

        byte[] pixels;
        if (painter is not null)
        {
            using var surface = painter.CreateSurface(width, texHeight);
            var canvas = surface.Canvas;
            foreach (var (entry, x, y) in placed)
            {
                canvas.Save();
                canvas.Translate(new Vector2(x, y));
                // Set after the translation, so it is in the sprite's own coordinates; it keeps a
                // blur or wide stroke out of the neighbours.
                canvas.ClipRect(new Mathematics.Rect(0, 0, entry.Width, entry.Height));
                entry.Paint(canvas, new Vector2(entry.Width, entry.Height));
                canvas.Restore();
            }
            pixels = surface.ReadPixels();
            foreach (var (entry, x, y) in placed) Extrude(pixels, width, texHeight, x, y, entry.Width, entry.Height);
        }
        else
        {
            // Without a painter the sprites keep their places and sizes, drawn as plain white.
            pixels = new byte[width * texHeight * 4];
            foreach (var (entry, x, y) in placed)
                for (var row = y; row < y + entry.Height; row++)
                    pixels.AsSpan((row * width + x) * 4, entry.Width * 4).Fill(255);
        }

        var texture = new Texture2D($"Atlas {name}", width, texHeight, pixels);
        // The query is lazy: Measure reads the pixel array when the sequence is enumerated, so the
        // array must still hold the atlas then.
        var sprites = placed.Select(p => SpriteCoverage.Measure(
            new UISpriteData(p.Entry.Name, p.X, p.Y, p.Entry.Width, p.Entry.Height, p.Entry.Border), pixels, width));
        return new UIAtlas(name, texture, sprites);
    }

    private static List<(AtlasBuilder.Entry, int, int)> Place(List<AtlasBuilder.Entry> entries, int width, out int height)
    {
        var result = new List<(AtlasBuilder.Entry, int, int)>();
        int x = Margin, y = Margin, rowHeight = 0;
        foreach (var e in entries)
        {
            // The second test keeps a sprite too wide for the texture from leaving an empty row
            // before it. At width 256, sprites 96 wide start at x 2 and 102; a third would need
            // 202 + 96 + 2 = 300, so it wraps.
            if (x + e.Width + Margin > width && x > Margin)
            {
                x = Margin;
                y += rowHeight + Margin * 2;
                rowHeight = 0;
            }
            result.Add((e, x, y));
            x += e.Width + Margin * 2;
            rowHeight = Math.Max(rowHeight, e.Height);
        }
        height = y + rowHeight + Margin;
        return result;
    }

    private static void Extrude(byte[] pixels, int stride, int texHeight, int x, int y, int w, int h)
    {
        void Copy(int fromX, int fromY, int toX, int toY)
        {
            if (toX < 0 || toY < 0 || toX >= stride || toY >= texHeight) return;
            var from = (fromY * stride + fromX) * 4;
            var to = (toY * stride + toX) * 4;
            pixels[to] = pixels[from];
            pixels[to + 1] = pixels[from + 1];
            pixels[to + 2] = pixels[from + 2];
            pixels[to + 3] = pixels[from + 3];
        }
        for (var i = 0; i < w; i++)
        {
            Copy(x + i, y, x + i, y - 1);
            Copy(x + i, y + h - 1, x + i, y + h);
        }
        // Runs from -1 to h to include the rows the first loop has just written; that fills the
        // corners, so this loop must come second.
        for (var j = -1; j <= h; j++)
        {
            var row = Math.Clamp(y + j, y - 1, y + h);
            Copy(x, row, x - 1, row);
            Copy(x + w - 1, row, x + w, row);
        }
    }
}
