using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>
/// A shape that rays can hit (and that gives a rigid body its inertia). Colliders of active, enabled objects in
/// loaded scenes take part; those of templates do not.
/// </summary>
public abstract class Collider : Behaviour
{
    /// <summary>Triggers are skipped by ray casts unless asked for.</summary>
    public bool IsTrigger { get; set; }

    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>The shape's box in the object's own space.</summary>
    public abstract Bounds LocalBounds { get; }

    /// <summary>The world box that holds the shape.</summary>
    public Bounds WorldBounds => LocalBounds.Transform(Transform.LocalToWorldMatrix);

    /// <summary>Where the ray first meets the shape within <paramref name="maxDistance"/>, or none.</summary>
    public abstract RaycastHit? Raycast(Ray ray, float maxDistance);

    protected override void OnEnable()
    {
        if (GameObject.Scene is not null) PhysicsSystem.For(EngineRuntime.Current).Register(this);
    }

    protected override void OnDisable()
    {
        if (EngineRuntime.HasCurrent) PhysicsSystem.For(EngineRuntime.Current).Unregister(this);
    }

    /// <summary>Ray against a box in the object's own space; distances and points come back in world space.</summary>
    protected RaycastHit? RaycastLocalBox(Ray ray, float maxDistance, Bounds box)
    {
        var toLocal = Transform.WorldToLocalMatrix;
        var localOrigin = System.Numerics.Vector3.Transform(ray.Origin, toLocal);
        var localDirection = System.Numerics.Vector3.TransformNormal(ray.Direction, toLocal);
        if (localDirection.LengthSquared() < 1e-20f) return null;
        var localRay = new Ray(localOrigin, localDirection);
        if (box.IntersectRay(localRay) is not { } localDistance) return null;
        var localPoint = localRay.GetPoint(localDistance);
        var point = Transform.TransformPoint(localPoint);
        var distance = System.Numerics.Vector3.Distance(ray.Origin, point);
        if (distance > maxDistance) return null;
        return new RaycastHit(this, point, BoxNormal(box, localPoint), distance);
    }

    private System.Numerics.Vector3 BoxNormal(Bounds box, System.Numerics.Vector3 localPoint)
    {
        // The face whose plane the point lies closest to.
        var best = float.MaxValue;
        var normal = System.Numerics.Vector3.UnitY;
        for (var axis = 0; axis < 3; axis++)
        {
            var toMin = MathF.Abs(localPoint[axis] - box.Min[axis]);
            var toMax = MathF.Abs(localPoint[axis] - box.Max[axis]);
            if (toMin < best) { best = toMin; normal = Axis(axis, -1f); }
            if (toMax < best) { best = toMax; normal = Axis(axis, 1f); }
        }
        // Normals go to world space by the inverse transpose of the object's matrix.
        var world = System.Numerics.Vector3.TransformNormal(normal,
            System.Numerics.Matrix4x4.Transpose(Transform.WorldToLocalMatrix));
        return world.LengthSquared() > 0f ? System.Numerics.Vector3.Normalize(world) : normal;
    }

    private static System.Numerics.Vector3 Axis(int axis, float sign) => axis switch
    {
        0 => new System.Numerics.Vector3(sign, 0f, 0f),
        1 => new System.Numerics.Vector3(0f, sign, 0f),
        _ => new System.Numerics.Vector3(0f, 0f, sign),
    };
}
