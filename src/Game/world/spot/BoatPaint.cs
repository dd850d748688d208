using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.World.Spot;

/// <summary>The paint of a tinted boat's materials as it was before the first tint, so tints never compound.</summary>
public sealed class BoatPaint : Behaviour
{
    private readonly Dictionary<Material, Color> _original = new();

    public Color Original(Material material)
    {
        if (!_original.TryGetValue(material, out var color)) _original[material] = color = material.Color;
        return color;
    }
}
