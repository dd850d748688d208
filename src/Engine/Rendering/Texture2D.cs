using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A texture with its pixels in memory: RGBA, 8 bits a channel, rows from the top. It reads and writes picture
/// files through the installed codec (<see cref="ImageConversion"/>) and can copy the drawn screen.
/// </summary>
public sealed class Texture2D : Texture
{
    private byte[] _pixels;

    public Texture2D(string name, int width, int height) : this(name, width, height, TextureFormat.RGBA32) { }

    public Texture2D(string name, int width, int height, TextureFormat format) : base(name, width, height)
    {
        Format = format;
        _pixels = new byte[width * height * 4];
        if (format == TextureFormat.RGB24) MakeOpaque(_pixels);
    }

    public Texture2D(string name, int width, int height, byte[] rgba) : this(name, width, height, TextureFormat.RGBA32, rgba) { }

    /// <summary>A texture that takes <paramref name="rgba"/> as its pixels (an RGB24 one makes them opaque).</summary>
    public Texture2D(string name, int width, int height, TextureFormat format, byte[] rgba) : base(name, width, height)
    {
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"{name}: expected {width * height * 4} bytes of RGBA, got {rgba.Length}");
        Format = format;
        _pixels = rgba;
        if (format == TextureFormat.RGB24) MakeOpaque(_pixels);
    }

    public TextureFormat Format { get; }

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
        _pixels[i + 3] = Format == TextureFormat.RGB24 ? (byte)255 : ToByte(color.A);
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
        if (Format == TextureFormat.RGB24) MakeOpaque(rgba);
        Width = width;
        Height = height;
        _pixels = rgba;
        Apply();
    }

    /// <summary>Marks the pixels as changed so that hosts upload them again.</summary>
    public void Apply() => Version++;

    /// <summary>A texture decoded from a PNG, JPEG or WebP file's bytes; none (with a log line) when they are not
    /// a readable picture.</summary>
    public static Texture2D? FromBytes(string name, ReadOnlySpan<byte> file, TextureFormat format = TextureFormat.RGBA32)
    {
        if (!ImageConversion.TryDecode(file, name, out var width, out var height, out var rgba)) return null;
        return new Texture2D(name, width, height, format, rgba);
    }

    /// <summary>A texture read from a picture file (downloaded pictures, a cache in the data folder); none (with a
    /// log line) when the file is missing, unreadable or no picture.</summary>
    public static Texture2D? FromFile(string path, TextureFormat format = TextureFormat.RGBA32)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"picture {path} could not be read: {e.Message}");
            return null;
        }
        return FromBytes(Path.GetFileNameWithoutExtension(path), file, format);
    }

    /// <summary>Replaces the contents (and the size) with a decoded picture file; false, leaving the texture as it
    /// was, when the bytes are not a readable picture.</summary>
    public bool LoadImage(ReadOnlySpan<byte> file)
    {
        if (!ImageConversion.TryDecode(file, Name, out var width, out var height, out var rgba)) return false;
        SetPixels(width, height, rgba);
        return true;
    }

    public byte[]? EncodeToPNG() => Encode(ImageFileFormat.Png);

    public byte[]? EncodeToJPG(int quality = 75) => Encode(ImageFileFormat.Jpeg, quality);

    /// <summary>The texture as a picture file; RGB24 textures are written without alpha. None (with a log line)
    /// when no codec is installed.</summary>
    public byte[]? Encode(ImageFileFormat format, int quality = 90) =>
        ImageConversion.Encode(Width, Height, _pixels, format, Format == TextureFormat.RGB24, quality, Name);

    /// <summary>
    /// Copies a block of the drawn screen (<paramref name="source"/> in screen pixels, origin at the bottom left)
    /// into this texture with the block's top-left corner at (<paramref name="destX"/>, <paramref name="destY"/>),
    /// rows from the top; what falls outside either is left out. Only in the end-of-frame step (yield
    /// <see cref="Timing.WaitForEndOfFrame"/>); false, with a log line, elsewhere or on a host without pixels.
    /// Call <see cref="Apply"/> afterwards to show the result.
    /// </summary>
    public bool ReadPixels(Rect source, int destX, int destY)
    {
        if (EngineRuntime.Current.FrameGrab.Read($"ReadPixels into {Name}") is not { } screen) return false;
        var left = (int)MathF.Floor(source.X);
        var top = screen.Height - (int)MathF.Floor(source.Y) - (int)MathF.Round(source.Height);
        var width = (int)MathF.Round(source.Width);
        var height = (int)MathF.Round(source.Height);
        for (var row = 0; row < height; row++)
        {
            var sy = top + row;
            var dy = destY + row;
            if ((uint)sy >= (uint)screen.Height || (uint)dy >= (uint)Height) continue;
            var x0 = Math.Max(0, Math.Max(-left, -destX));
            var x1 = Math.Min(width, Math.Min(screen.Width - left, Width - destX));
            if (x1 <= x0) continue;
            Array.Copy(screen.Rgba, (sy * screen.Width + left + x0) * 4, _pixels, (dy * Width + destX + x0) * 4, (x1 - x0) * 4);
        }
        return true;
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside {Name} ({Width}x{Height})");
        return (y * Width + x) * 4;
    }

    private static void MakeOpaque(byte[] rgba)
    {
        for (var i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
    }

    private static byte ToByte(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
}
