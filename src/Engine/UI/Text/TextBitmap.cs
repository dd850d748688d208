using System.Numerics;

namespace Engine.UI.Text;

/// <summary>
/// Rasterised text: straight (not premultiplied) RGBA rows from the top in a buffer that is kept from one picture
/// to the next (it grows in steps and never shrinks), so a label that changes its text reuses its pixels and its
/// texture. The picture takes the top-left <see cref="Width"/> x <see cref="Height"/> pixels of the
/// <see cref="Stride"/> x <see cref="Rows"/> buffer; <see cref="Offset"/> and <see cref="Size"/> say where it sits
/// relative to the layout's top-left corner, in design units (it has a margin for outlines, shadows and overhangs).
/// </summary>
public sealed class TextBitmap
{
    private const int Step = 32;

    private int _clearWidth;
    private int _clearHeight;

    /// <summary>The pixels of the picture: rows of <see cref="Stride"/> pixels, four bytes each.</summary>
    public byte[] Rgba { get; private set; } = [];

    /// <summary>Width of the buffer in pixels.</summary>
    public int Stride { get; private set; }

    /// <summary>Height of the buffer in pixels.</summary>
    public int Rows { get; private set; }

    /// <summary>Width of the picture in pixels.</summary>
    public int Width { get; private set; }

    /// <summary>Height of the picture in pixels.</summary>
    public int Height { get; private set; }

    public Vector2 Offset { get; set; }
    public Vector2 Size { get; set; }

    /// <summary>
    /// Makes the picture <paramref name="width"/> x <paramref name="height"/> pixels, all transparent, in the kept
    /// buffer when it is large enough (only the part the last picture used is cleared) or in a larger new one.
    /// </summary>
    public void Begin(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width > Stride || height > Rows)
        {
            Stride = RoundUp(Math.Max(width, Stride));
            Rows = RoundUp(Math.Max(height, Rows));
            Rgba = new byte[Stride * Rows * 4];
            _clearWidth = _clearHeight = 0;
        }
        var clearWidth = Math.Max(_clearWidth, width);
        var clearHeight = Math.Max(_clearHeight, height);
        for (var y = 0; y < clearHeight; y++) Rgba.AsSpan(y * Stride * 4, clearWidth * 4).Clear();
        Width = _clearWidth = width;
        Height = _clearHeight = height;
    }

    private static int RoundUp(int value) => (value + Step - 1) / Step * Step;
}
