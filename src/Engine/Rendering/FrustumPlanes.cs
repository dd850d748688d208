using System.Numerics;

namespace Engine.Rendering;

/// <summary>The six planes of a view volume (normals inward; a point p is inside when n·p + w ≥ 0 for all).</summary>
internal readonly struct FrustumPlanes(Vector4 left, Vector4 right, Vector4 bottom, Vector4 top, Vector4 near, Vector4 far)
{
    public Vector4 this[int index] => index switch
    {
        0 => left,
        1 => right,
        2 => bottom,
        3 => top,
        4 => near,
        _ => far,
    };
}
