using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>The look of a lens flare: its glow texture, tint and size at brightness 1 (world units).</summary>
public sealed class Flare
{
    public string Name { get; set; } = "Flare";
    public Texture? Texture { get; set; }
    public Color Color { get; set; } = Color.White;
    public float Size { get; set; } = 1f;
}
