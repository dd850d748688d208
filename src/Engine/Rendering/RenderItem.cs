using System.Numerics;

namespace Engine.Rendering;

/// <summary>One draw of a camera: a sub-mesh of a renderer with one material, where and in which order.</summary>
public readonly record struct RenderItem(
    Renderer Renderer,
    Mesh Mesh,
    int SubMesh,
    Material Material,
    Matrix4x4 LocalToWorld,
    GeometryKind Geometry,
    int Queue,
    int SortingOrder,
    float Distance,
    int Sequence);
