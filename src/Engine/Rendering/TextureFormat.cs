namespace Engine.Rendering;

/// <summary>
/// What a pixel texture's colours mean. Pixels are always kept as four bytes (RGBA) so hosts upload every texture
/// alike; an RGB24 texture keeps its alpha at 255 and is written to files without an alpha channel.
/// </summary>
public enum TextureFormat
{
    RGBA32,
    RGB24,
}
