/*
 * Blends glyph masks one after another into a bitmap of premultiplied RGBA, then turns the whole
 * picture to straight colour, so Unpremultiply must run once, after the last Blend.
 */
using Engine.Mathematics;
using Engine.UI.Text;

namespace Engine.Skia;

/// <summary>Lays glyph coverage over a text picture in a colour (premultiplied while composing, straight at the end).</summary>
internal static class TextComposer
{
    public static void Blend(TextBitmap bitmap, SkiaGlyphCache.Mask mask, int x0, int y0, Color color)
    {
        if (mask.Width == 0) return;
        var r = ToByte(color.R);
        var g = ToByte(color.G);
        var b = ToByte(color.B);
        var a = ToByte(color.A);
        if (a == 0) return;
        var pixels = bitmap.Rgba;
        var stride = bitmap.Stride;
        var coverage = mask.Coverage;
        // Clips the mask to the bitmap: at x0 = 8, a mask 5 wide on a bitmap 10 wide draws columns
        // 0 and 1; one wholly outside leaves an empty range.
        var yStart = Math.Max(0, -y0);
        var yEnd = Math.Min(mask.Height, bitmap.Height - y0);
        var xStart = Math.Max(0, -x0);
        var xEnd = Math.Min(mask.Width, bitmap.Width - x0);
        for (var my = yStart; my < yEnd; my++)
        {
            var row = my * mask.Width;
            var i = ((y0 + my) * stride + x0 + xStart) * 4;
            for (var mx = xStart; mx < xEnd; mx++, i += 4)
            {
                var m = coverage[row + mx];
                if (m == 0) continue;
                var sa = (m * a + 127) / 255;
                var keep = 255 - sa;
                // The colour is straight, so weighting it by sa premultiplies it; sa and keep sum
                // to 255, which keeps the result within a byte.
                pixels[i] = (byte)((r * sa + pixels[i] * keep + 127) / 255);
                pixels[i + 1] = (byte)((g * sa + pixels[i + 1] * keep + 127) / 255);
                pixels[i + 2] = (byte)((b * sa + pixels[i + 2] * keep + 127) / 255);
                pixels[i + 3] = (byte)((sa * 255 + pixels[i + 3] * keep + 127) / 255);
            }
        }
    }

    /// <summary>The picture's pixels from premultiplied to straight colour.</summary>
    public static void Unpremultiply(TextBitmap bitmap)
    {
        // Stride counts pixels, hence the times 4; going by rows leaves any pixels beyond Width
        // untouched.
        for (var y = 0; y < bitmap.Height; y++)
            SkiaPixels.Unpremultiply(bitmap.Rgba.AsSpan(y * bitmap.Stride * 4, bitmap.Width * 4));
    }

    /// <summary>
    /// Rounds to nearest, so 0.5 gives 128; values outside 0 to 1 are clamped.
    /// </summary>
    private static int ToByte(float f) => Math.Clamp((int)(f * 255f + 0.5f), 0, 255);
}
