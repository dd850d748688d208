/*
 * Animates a flat grid as two crossing waves. Start creates the mesh and keeps its vertices, and
 * Rebuild, run there and on every update, rewrites heights and foam and uploads them. Cells and
 * Size count only at Start, while Height and Speed act on the next rebuild.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;

namespace Engine.Rendering.Checks;

/// <summary>A grid whose heights roll as waves, rebuilt every frame (positions, normals, foam in the tangents'
/// fourth component) into the mesh of its <see cref="MeshFilter"/>; for check scenes and benchmarks.</summary>
public sealed class WaveMesh : Behaviour
{
    private Mesh? _mesh;
    private Vector3[] _positions = [];
    private Vector4[] _tangents = [];

    public int Cells { get; set; } = 32;
    public float Size { get; set; } = 10f;
    public float Height { get; set; } = 0.35f;
    public float Speed { get; set; } = 1.5f;

    protected override void Start()
    {
        var filter = GameObject.GetOrAddComponent<MeshFilter>();
        _mesh = PrimitiveMeshes.Plane(Size, Size, Cells, Cells);
        _mesh.Name = "Waves";
        _mesh.MarkDynamic();
        filter.SharedMesh = _mesh;
        _positions = _mesh.Vertices;
        _tangents = new Vector4[_positions.Length];
        Rebuild();
    }

    protected override void Update() => Rebuild();

    private void Rebuild()
    {
        if (_mesh is null) return;
        var t = Time.GameTime * Speed;
        for (var i = 0; i < _positions.Length; i++)
        {
            var p = _positions[i];
            // The weights 0.6 and 0.4 sum to 1, so h stays within -1 to 1 and the height within
            // plus or minus Height. X and Z are never altered, so no error builds up over frames.
            var h = MathF.Sin(p.X * 0.9f + t) * 0.6f + MathF.Sin(p.Z * 1.3f - t * 1.2f) * 0.4f;
            _positions[i] = p with { Y = h * Height };
            // Foam starts above h = 0.6 and peaks at 0.8 on the highest crest: (1 - 0.6) * 2.
            _tangents[i] = new Vector4(1f, 0f, 0f, Mathf.Clamp01(h - 0.6f) * 2f);
        }
        _mesh.SetVertices(_positions);
        _mesh.SetTangents(_tangents);
        // Must follow SetVertices, since the normals come from the new heights.
        _mesh.RecalculateNormals();
    }
}
