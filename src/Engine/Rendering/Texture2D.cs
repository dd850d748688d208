using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>A texture with its pixels in memory: RGBA, 8 bits a channel, rows from the top.</summary>
public sealed class Texture2D : Texture
{
    private byte[] _pixels;

    public Texture2D(string name, int width, int height) : base(name, width, height)
    {
        _pixels = new byte[width * height * 4];
    }

    public Texture2D(string name, int width, int height, byte[] rgba) : base(name, width, height)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"{name}: expected {width * height * 4} bytes of RGBA, got {rgba.Length}");
        _pixels = rgba;
    }

    /// <summary>The RGBA bytes; after changing them call <see cref="Apply"/>.</summary>
    public byte[] Pixels => _pixels;

    public Color GetPixel(int x, int y)
    {
        var i = Index(x, y);
        return Color.FromBytes(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var i = Index(x, y);
        _pixels[i] = ToByte(color.R);
        _pixels[i + 1] = ToByte(color.G);
        _pixels[i + 2] = ToByte(color.B);
        _pixels[i + 3] = ToByte(color.A);
    }

    public void Fill(Color color)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                SetPixel(x, y, color);
    }

    /// <summary>Replaces the contents (and the size) in one go.</summary>
    public void SetPixels(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel data does not match the size");
        Width = width;
        Height = height;
        _pixels = rgba;
        Apply();
    }

    /// <summary>Marks the pixels as changed so that hosts upload them again.</summary>
    public void Apply() => Version++;

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside {Name} ({Width}x{Height})");
        return (y * Width + x) * 4;
    }

    private static byte ToByte(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
}
