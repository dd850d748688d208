using Engine.Mathematics;

namespace Engine.UI.Art;

/// <summary>
/// How a shape is painted: a colour, or a linear gradient from <see cref="Color"/> at the top to
/// <see cref="GradientTo"/> at the bottom of the shape, optionally blurred (for soft shadows and glows).
/// </summary>
public readonly record struct ArtPaint(Color Color, Color? GradientTo = null, float Blur = 0f)
{
    public static implicit operator ArtPaint(Color color) => new(color);

    public static ArtPaint Vertical(Color top, Color bottom) => new(top, bottom);
}
