using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Holds the mesh that a <see cref="MeshRenderer"/> on the same object draws. <see cref="SharedMesh"/> is used as it
/// is; the first read of <see cref="Mesh"/> gives this object its own copy.
/// </summary>
public sealed class MeshFilter : Component
{
    private Mesh? _mesh;
    private bool _owned;

    public Mesh? SharedMesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            _owned = false;
        }
    }

    public Mesh? Mesh
    {
        get
        {
            if (_mesh is null || _owned) return _mesh;
            _mesh = _mesh.Copy();
            _owned = true;
            return _mesh;
        }
        set
        {
            _mesh = value;
            _owned = value is not null;
        }
    }

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        _owned = false;
    }
}
