using Engine.Mathematics;
using SkiaSharp;

namespace Engine.Skia;

internal static class SkiaPixels
{
    /// <summary>A surface's pixels as straight RGBA, rows from the top.</summary>
    public static byte[] Read(SKSurface surface, int width, int height)
    {
        surface.Canvas.Flush();
        var pixels = new byte[width * height * 4];
        using (var pixmap = surface.PeekPixels())
            System.Runtime.InteropServices.Marshal.Copy(pixmap.GetPixels(), pixels, 0, pixels.Length);
        Unpremultiply(pixels);
        return pixels;
    }

    /// <summary>Premultiplied RGBA to straight RGBA, in place.</summary>
    public static void Unpremultiply(Span<byte> rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a == 0 || a == 255) continue;
            rgba[i] = (byte)Math.Min(255, rgba[i] * 255 / a);
            rgba[i + 1] = (byte)Math.Min(255, rgba[i + 1] * 255 / a);
            rgba[i + 2] = (byte)Math.Min(255, rgba[i + 2] * 255 / a);
        }
    }

    /// <summary>An engine colour as a Skia colour, its alpha scaled by <paramref name="alphaFactor"/>.</summary>
    public static SKColor ToSk(Color c, float alphaFactor = 1f) =>
        new((byte)Math.Clamp(c.R * 255f + 0.5f, 0f, 255f), (byte)Math.Clamp(c.G * 255f + 0.5f, 0f, 255f),
            (byte)Math.Clamp(c.B * 255f + 0.5f, 0f, 255f), (byte)Math.Clamp(c.A * alphaFactor * 255f + 0.5f, 0f, 255f));
}
