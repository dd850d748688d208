using System.Numerics;

namespace Engine.UI.Art;

/// <summary>Collects the sprites of a generated atlas: name, size in pixels, fixed borders and how to draw it.</summary>
public sealed class AtlasBuilder
{
    internal readonly record struct Entry(string Name, int Width, int Height, Vector4 Border, Action<IArtCanvas, Vector2> Paint);

    internal List<Entry> Entries { get; } = new();

    /// <summary>
    /// Adds a sprite. <paramref name="paint"/> draws it with the origin at the sprite's top-left corner and gets its
    /// size; <paramref name="border"/> (left, bottom, right, top, pixels) makes it sliceable.
    /// </summary>
    public AtlasBuilder Sprite(string name, int width, int height, Action<IArtCanvas, Vector2> paint, Vector4 border = default)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"sprite {name} needs a size");
        if (Entries.Exists(e => e.Name == name)) throw new ArgumentException($"sprite {name} is defined twice");
        Entries.Add(new Entry(name, width, height, border, paint));
        return this;
    }
}
