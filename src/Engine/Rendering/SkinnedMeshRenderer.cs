namespace Engine.Rendering;

/// <summary>A renderer that holds its own mesh. Models move by their parts' transforms, so the mesh is drawn rigidly
/// with this object's transform.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public Mesh? SharedMesh { get; set; }

    internal override Mesh? DrawMesh => SharedMesh;
}
