namespace Engine.Rendering;

/// <summary>Picture file formats the engine reads and writes (through the installed <see cref="IImageCodec"/>).</summary>
public enum ImageFileFormat
{
    Png,
    Jpeg,
    Webp,
}
