/*
 * Tests rays against a ball directly in world space, without the base class's box test.
 * WorldCenter and WorldRadius are worked out from the transform on each cast, so moves and scaling
 * count at once.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>A ball in the object's own space; its radius follows the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }

    public float Radius { get; set; } = 0.5f;

    public override Bounds LocalBounds => new(Center, new Vector3(MathF.Abs(Radius)));

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    public float WorldRadius
    {
        get
        {
            var s = Vector3.Abs(Transform.LossyScale);
            // Scale (1, -3, 2) with radius 0.5 gives 1.5.
            return MathF.Abs(Radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    public override RaycastHit? Raycast(Ray ray, float maxDistance)
    {
        var center = WorldCenter;
        var radius = WorldRadius;
        var toCenter = ray.Origin - center;
        var b = Vector3.Dot(toCenter, ray.Direction);
        var c = toCenter.LengthSquared() - radius * radius;
        // Origin outside the ball and heading away from its centre.
        if (c > 0f && b > 0f) return null;
        var discriminant = b * b - c;
        if (discriminant < 0f) return null;
        // The formula takes a unit direction. From 5 units away at radius 1, b = -5 and c = 24, so
        // the distance is 4; an origin inside gives a negative root, clamped to 0.
        var distance = MathF.Max(0f, -b - MathF.Sqrt(discriminant));
        if (distance > maxDistance) return null;
        var point = ray.GetPoint(distance);
        var normal = point - center;
        // A ray starting at the exact centre has no outward direction, so its reverse serves as
        // normal.
        return new RaycastHit(this, point, normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : -ray.Direction, distance);
    }
}
