using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>A colour at a time (0 to 1) of a <see cref="Gradient"/>.</summary>
public readonly record struct GradientColorKey(Color Color, float Time);
