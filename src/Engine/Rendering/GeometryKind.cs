namespace Engine.Rendering;

/// <summary>How the host turns a renderer's mesh into triangles on screen.</summary>
public enum GeometryKind
{
    /// <summary>The mesh as it is.</summary>
    Mesh,
    /// <summary>A line strip: each vertex moves sideways by its second texture coordinate's x, across the
    /// direction in its tangent and facing the camera.</summary>
    Line,
    /// <summary>Camera-facing quads: each vertex moves in the camera's plane by its second texture coordinate.</summary>
    Billboard,
}
