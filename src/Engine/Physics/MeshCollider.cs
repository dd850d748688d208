using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>A collider the size of a mesh's bounding box (rays hit that box).</summary>
public sealed class MeshCollider : Collider
{
    public Mesh? SharedMesh { get; set; }

    public override Bounds LocalBounds => SharedMesh?.Bounds ?? default;

    public override RaycastHit? Raycast(Ray ray, float maxDistance) =>
        SharedMesh is null ? null : RaycastLocalBox(ray, maxDistance, LocalBounds);
}
