/*
 * Hands the base class a box to test rays against; Size may be negative, so (-2, 1, 1) gives half
 * extents (1, 0.5, 0.5).
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>A box in the object's own space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public override Bounds LocalBounds => new(Center, Vector3.Abs(Size) * 0.5f);

    public override RaycastHit? Raycast(Ray ray, float maxDistance) => RaycastLocalBox(ray, maxDistance, LocalBounds);
}
