using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>A light as the shaders get it: the direction it shines in (world space) and its colour times intensity.</summary>
public readonly record struct DirectionalLight(Vector3 Direction, Color Color);
