using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>
/// Pictures to and from files: the installed codec, the format a file name asks for, and the shared checks of
/// the texture operations (<see cref="Texture2D.LoadImage"/>, <see cref="Texture2D.EncodeToPNG"/>).
/// </summary>
public static class ImageConversion
{
    private static volatile IImageCodec? _codec;

    /// <summary>The codec every run of the process uses; the Skia layer installs one.</summary>
    public static IImageCodec? Codec
    {
        get => _codec;
        set => _codec = value;
    }

    /// <summary>The format a file's extension names: ".jpg" and ".jpeg" JPEG, ".webp" WebP, anything else PNG.</summary>
    public static ImageFileFormat FormatOf(string path) => Path.GetExtension(path).ToLowerInvariant() switch
    {
        ".jpg" or ".jpeg" => ImageFileFormat.Jpeg,
        ".webp" => ImageFileFormat.Webp,
        _ => ImageFileFormat.Png,
    };

    /// <summary>Decodes a picture file's bytes; false (with a log line naming <paramref name="source"/>) when there
    /// is no codec or the bytes are no picture.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> file, string source, out int width, out int height, out byte[] rgba)
    {
        width = height = 0;
        rgba = [];
        if (RequireCodec(source) is not { } codec) return false;
        if (file.Length > 0 && codec.TryDecode(file, out width, out height, out rgba) && width > 0 && height > 0) return true;
        Log.Warning($"{source}: the {file.Length} bytes are not a picture that can be read");
        return false;
    }

    /// <summary>Encodes straight RGBA; null (with a log line) when there is no codec or the encoder fails.</summary>
    public static byte[]? Encode(int width, int height, ReadOnlySpan<byte> rgba, ImageFileFormat format, bool opaque,
        int quality, string source)
    {
        if (RequireCodec(source) is not { } codec) return null;
        try
        {
            return codec.Encode(width, height, rgba, format, opaque, Math.Clamp(quality, 1, 100));
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NotSupportedException)
        {
            Log.Error($"{source}: could not be encoded as {format}: {e.Message}");
            return null;
        }
    }

    private static IImageCodec? RequireCodec(string source)
    {
        var codec = _codec;
        if (codec is null) Log.Error($"{source}: no picture codec is installed (the host installs one with UseSkia)");
        return codec;
    }
}
