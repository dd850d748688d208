using Engine.Rendering;

namespace Engine.UI;

/// <summary>A run of triangles that share a texture and a clip rectangle.</summary>
public readonly record struct UIDrawCall(Texture Texture, int FirstVertex, int VertexCount, UIClip Clip);
