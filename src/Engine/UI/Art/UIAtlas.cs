using Engine.Core;
using Engine.Rendering;

namespace Engine.UI.Art;

/// <summary>A texture holding many named sprites.</summary>
[SharedByCopies]
public sealed class UIAtlas : IDisposable
{
    private readonly Dictionary<string, UISpriteData> _sprites;

    public UIAtlas(string name, Texture2D texture, IEnumerable<UISpriteData> sprites, float pixelSize = 1f)
    {
        Name = name;
        Texture = texture;
        PixelSize = pixelSize;
        _sprites = sprites.ToDictionary(s => s.Name, StringComparer.Ordinal);
    }

    public string Name { get; }
    public Texture2D Texture { get; }

    /// <summary>Design units per atlas pixel when a sprite is shown at its natural size.</summary>
    public float PixelSize { get; }

    // The collection itself, not an interface: a walk over it makes no enumerator object (an animation walks it
    // each time its name prefix changes).
    public Dictionary<string, UISpriteData>.KeyCollection SpriteNames => _sprites.Keys;

    public UISpriteData? GetSprite(string name) => _sprites.GetValueOrDefault(name);

    public void Dispose() => Texture.Dispose();
}
