using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Geometry built in code: positions, normals, tangents (the fourth component is free for the shader), colours,
/// two sets of texture coordinates, and triangles in one or more sub-meshes (one per material of its renderer).
/// Front faces wind clockwise as seen from the front. Every setter copies; a mesh may be rebuilt every frame, and
/// hosts then update their GPU copy in place. Setting positions recalculates <see cref="Bounds"/> unless
/// explicit bounds are set afterwards. Attributes whose length differs from the vertex count are drawn as absent.
/// </summary>
[SharedByCopies]
public sealed partial class Mesh
{
    /// <summary>How many <see cref="MeshChannel"/>s there are.</summary>
    internal const int ChannelCount = (int)MeshChannel.Triangles + 1;

    private readonly int[] _versions = new int[ChannelCount];
    private readonly List<MeshBuffer<int>> _subMeshes = [new()];
    private readonly MeshBuffer<Vector3> _positions = new();
    private readonly MeshBuffer<Vector3> _normals = new();
    private readonly MeshBuffer<Vector4> _tangents = new();
    private readonly MeshBuffer<Color> _colors = new();
    private readonly MeshBuffer<Vector2> _uv = new();
    private readonly MeshBuffer<Vector2> _uv2 = new();
    private Bounds _bounds;

    public Mesh(string name = "Mesh")
    {
        Name = name;
    }

    public string Name { get; set; }

    public int VertexCount => _positions.Length;

    /// <summary>Set by <see cref="MarkDynamic"/>: hosts keep a copy that they update in place.</summary>
    public bool IsDynamic { get; private set; }

    public bool IsDisposed { get; private set; }

    public Bounds Bounds
    {
        get => _bounds;
        set => _bounds = value;
    }

    public Vector3[] Vertices
    {
        get => _positions.ToArray();
        set => SetVertices(value);
    }

    public Vector3[] Normals
    {
        get => _normals.ToArray();
        set => SetNormals(value);
    }

    public Vector4[] Tangents
    {
        get => _tangents.ToArray();
        set => SetTangents(value);
    }

    public Color[] Colors
    {
        get => _colors.ToArray();
        set => SetColors(value);
    }

    public Vector2[] Uv
    {
        get => _uv.ToArray();
        set => SetUvs(value);
    }

    public Vector2[] Uv2
    {
        get => _uv2.ToArray();
        set => SetUvs2(value);
    }

    /// <summary>The triangles of every sub-mesh in one list (setting it makes one sub-mesh).</summary>
    public int[] Triangles
    {
        get => _subMeshes.Count == 1 ? _subMeshes[0].ToArray() : _subMeshes.SelectMany(t => t.ToArray()).ToArray();
        set
        {
            SubMeshCount = 1;
            SetTriangles(value, 0);
        }
    }

    public int SubMeshCount
    {
        get => _subMeshes.Count;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), "a mesh has at least one sub-mesh");
            while (_subMeshes.Count > value) _subMeshes.RemoveAt(_subMeshes.Count - 1);
            while (_subMeshes.Count < value) _subMeshes.Add(new MeshBuffer<int>());
            Touch(MeshChannel.Triangles);
        }
    }

    public void SetVertices(ReadOnlySpan<Vector3> positions)
    {
        Set(_positions, positions, MeshChannel.Positions);
        RecalculateBounds();
    }

    public void SetNormals(ReadOnlySpan<Vector3> normals) => Set(_normals, normals, MeshChannel.Normals);

    public void SetTangents(ReadOnlySpan<Vector4> tangents) => Set(_tangents, tangents, MeshChannel.Tangents);

    public void SetColors(ReadOnlySpan<Color> colors) => Set(_colors, colors, MeshChannel.Colors);

    public void SetUvs(ReadOnlySpan<Vector2> uv) => Set(_uv, uv, MeshChannel.Uv);

    public void SetUvs2(ReadOnlySpan<Vector2> uv) => Set(_uv2, uv, MeshChannel.Uv2);

    /// <summary>Sets the triangles (three vertex indices each) of one sub-mesh.</summary>
    public void SetTriangles(ReadOnlySpan<int> triangles, int subMesh)
    {
        if ((uint)subMesh >= (uint)_subMeshes.Count)
            throw new ArgumentOutOfRangeException(nameof(subMesh), $"{Name} has {_subMeshes.Count} sub-meshes");
        if (triangles.Length % 3 != 0)
            throw new ArgumentException($"{Name}: {triangles.Length} indices is not a whole number of triangles");
        Set(_subMeshes[subMesh], triangles, MeshChannel.Triangles);
    }

    public int[] GetTriangles(int subMesh) => _subMeshes[subMesh].ToArray();

    /// <summary>Says that the mesh changes often (hosts then keep a copy they update in place).</summary>
    public void MarkDynamic() => IsDynamic = true;

    /// <summary>Empties the mesh (vertices, attributes and triangles).</summary>
    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _tangents.Clear();
        _colors.Clear();
        _uv.Clear();
        _uv2.Clear();
        _subMeshes.Clear();
        _subMeshes.Add(new MeshBuffer<int>());
        _bounds = default;
        for (var i = 0; i < ChannelCount; i++) _versions[i]++;
    }

    /// <summary>Frees the host's copy; the mesh draws no more.</summary>
    public void Dispose() => IsDisposed = true;

    public void RecalculateBounds()
    {
        if (_positions.Length == 0)
        {
            _bounds = default;
            return;
        }
        var positions = _positions.Span;
        var min = positions[0];
        var max = min;
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        _bounds = Bounds.FromMinMax(min, max);
    }

    internal ReadOnlySpan<Vector3> PositionData => _positions.Span;
    internal ReadOnlySpan<Vector3> NormalData => _normals.Span;
    internal ReadOnlySpan<Vector4> TangentData => _tangents.Span;
    internal ReadOnlySpan<Color> ColorData => _colors.Span;
    internal ReadOnlySpan<Vector2> UvData => _uv.Span;
    internal ReadOnlySpan<Vector2> Uv2Data => _uv2.Span;
    internal ReadOnlySpan<int> TriangleData(int subMesh) => _subMeshes[subMesh].Span;

    /// <summary>Goes up whenever that part changes, so hosts know what to upload again.</summary>
    public int VersionOf(MeshChannel channel) => _versions[(int)channel];

    private void Touch(MeshChannel channel) => _versions[(int)channel]++;

    /// <summary>
    /// Room for a billboard mesh of <paramref name="vertices"/> vertices (positions, corners, texture places and
    /// colours) and <paramref name="indices"/> indices in its first sub-mesh, made ahead so that filling it later
    /// allocates nothing.
    /// </summary>
    internal void ReserveBillboards(int vertices, int indices)
    {
        _positions.Reserve(vertices);
        _uv.Reserve(vertices);
        _uv2.Reserve(vertices);
        _colors.Reserve(vertices);
        _subMeshes[0].Reserve(indices);
    }

    private void Set<T>(MeshBuffer<T> buffer, ReadOnlySpan<T> data, MeshChannel channel)
    {
        buffer.Set(data);
        Touch(channel);
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices)";
}
