namespace Engine.Rendering;

/// <summary>
/// Decodes and encodes picture files. The engine has none of its own: a host installs one
/// (<see cref="ImageConversion.Codec"/>). Implementations are safe to call from any thread.
/// </summary>
public interface IImageCodec
{
    /// <summary>Decodes a PNG, JPEG or WebP file into straight RGBA, rows from the top; false when the bytes are no
    /// picture it can read.</summary>
    bool TryDecode(ReadOnlySpan<byte> file, out int width, out int height, out byte[] rgba);

    /// <summary>Encodes straight RGBA (rows from the top). <paramref name="opaque"/> writes no alpha channel;
    /// <paramref name="quality"/> (1-100) applies to the lossy formats.</summary>
    byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba, ImageFileFormat format, bool opaque, int quality);
}
