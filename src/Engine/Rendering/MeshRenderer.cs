namespace Engine.Rendering;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> on the same object, sub-mesh i with material i.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? _filter;

    internal override Mesh? DrawMesh
    {
        get
        {
            if (_filter is null || !_filter.IsAlive || !ReferenceEquals(_filter.GameObject, GameObject))
                _filter = GetComponent<MeshFilter>();
            return _filter?.SharedMesh;
        }
    }

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        _filter = null;
    }
}
