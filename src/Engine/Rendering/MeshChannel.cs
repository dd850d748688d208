namespace Engine.Rendering;

/// <summary>The parts of a mesh that hosts upload separately.</summary>
public enum MeshChannel
{
    Positions,
    Uv,
    Normals,
    Colors,
    Tangents,
    Uv2,
    Triangles,
}
