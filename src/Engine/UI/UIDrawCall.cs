using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// One step of drawing the widgets: a run of triangles that share a texture and a clip rectangle, or (with a
/// <see cref="View"/>) draws <see cref="FirstItem"/> .. of an interface camera's view, cut to the clip rectangle.
/// <see cref="Opaque"/> triangles cover what lies under them with opaque pixels only, so they need no blending.
/// </summary>
public readonly record struct UIDrawCall(Texture? Texture, int FirstVertex, int VertexCount, UIClip Clip,
    CameraView? View = null, int FirstItem = 0, int ItemCount = 0, bool Opaque = false)
{
    /// <summary>Whether this step draws 3D objects (models, particles, lines) rather than widget triangles.</summary>
    public bool IsModels => View is not null;
}
