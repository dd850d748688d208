using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>One thing to draw over the scene, in screen pixels with the origin at the bottom left.</summary>
public readonly record struct DrawCommand(
    DrawCommandKind Kind,
    Rect Rect,
    Color Color,
    int Order,
    string? Text = null,
    float FontSize = 20f,
    Texture? Texture = null)
{
    /// <summary>Submission number within the frame; keeps equal orders in submission order.</summary>
    internal int Sequence { get; init; }
}
