/*
 * Keeps a list of points and turns it into a strip mesh with two vertices per point, both on the
 * centre line; the host pushes them apart by the half widths stored in the second texture
 * coordinates. Setters only store values and mark the line dirty. PrepareForDrawing then calls
 * Build at most once for however many changes came before it, provided there are two points or
 * more.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A strip through a list of points, facing the camera, with widths from <see cref="StartWidth"/> to
/// <see cref="EndWidth"/> and colours from <see cref="ColorGradient"/> along its length, drawn with its material
/// (times the colours). Points are in world space unless <see cref="UseWorldSpace"/> is off.
/// </summary>
public sealed class LineRenderer : Renderer
{
    /// <summary>
    /// Capacity, not content: only the first _count entries are points, and the rest may be left
    /// over from a longer line.
    /// </summary>
    private Vector3[] _points = [];
    private int _count;
    private Gradient _gradient = new();
    private float _startWidth = 1f;
    private float _endWidth = 1f;
    private float _widthMultiplier = 1f;
    private bool _dirty = true;
    private Mesh _mesh = NewMesh();
    /// <summary>
    /// Build's work arrays, kept between builds and replaced only when the number of points
    /// changes.
    /// </summary>
    private Vector3[] _positions = [];
    private Vector4[] _directions = [];
    private Vector2[] _offsets = [];
    private Vector2[] _uv = [];
    private Color[] _colors = [];
    private int[] _triangles = [];

    public bool UseWorldSpace { get; set; } = true;

    public int PositionCount
    {
        get => _count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), "a line cannot have fewer than 0 points");
            if (value > _points.Length) Array.Resize(ref _points, Math.Max(value, _points.Length * 2));
            // Clears leftovers from before a shrink: going from 10 points to 3 and then to 5 makes
            // points 3 and 4 zero, not their old values.
            for (var i = _count; i < value; i++) _points[i] = Vector3.Zero;
            _count = value;
            _dirty = true;
        }
    }

    public float StartWidth { get => _startWidth; set { _startWidth = value; _dirty = true; } }
    public float EndWidth { get => _endWidth; set { _endWidth = value; _dirty = true; } }
    public float WidthMultiplier { get => _widthMultiplier; set { _widthMultiplier = value; _dirty = true; } }

    public Gradient ColorGradient
    {
        get => _gradient;
        set { _gradient = value ?? new Gradient(); _dirty = true; }
    }

    public Color StartColor
    {
        get => _gradient.Evaluate(0f);
        // Replaces the whole gradient with a two-key one, so any keys in between are lost;
        // EndColor does the same.
        set { _gradient = new Gradient(value, EndColor); _dirty = true; }
    }

    public Color EndColor
    {
        get => _gradient.Evaluate(1f);
        set { _gradient = new Gradient(StartColor, value); _dirty = true; }
    }

    /// <summary>The points, for documents: setting them sets <see cref="PositionCount"/> too.</summary>
    public Vector3[] Positions
    {
        // The range makes a new array, so writing to the result does not move the line.
        get => _points[.._count];
        set => SetPositions(value);
    }

    public void SetPosition(int index, Vector3 position)
    {
        // The cast turns a negative index into a huge number, so one comparison covers both ends.
        if ((uint)index >= (uint)_count)
            throw new ArgumentOutOfRangeException(nameof(index), $"the line has {_count} points; set PositionCount first");
        // Setting the same position again does not cause a rebuild.
        if (_points[index] == position) return;
        _points[index] = position;
        _dirty = true;
    }

    public Vector3 GetPosition(int index) =>
        (uint)index < (uint)_count ? _points[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        // Comes first because it grows the array that the copy needs.
        PositionCount = positions.Length;
        positions.CopyTo(_points);
        _dirty = true;
    }

    /// <summary>Also marks the line as changed; for code that changes the gradient's keys in place.</summary>
    public void SetWidth(float start, float end)
    {
        StartWidth = start;
        EndWidth = end;
    }

    internal override Mesh? DrawMesh => _count >= 2 ? _mesh : null;

    internal override GeometryKind Geometry => GeometryKind.Line;

    internal override Matrix4x4 LocalToWorld => UseWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorldMatrix;

    internal override Bounds LocalBounds
    {
        get
        {
            var bounds = _mesh.Bounds;
            // The mesh bounds cover only the centre line, so they grow by half the widest width:
            // 0.03 to 0.02 at multiplier 1 adds 0.015 on each side.
            var pad = MathF.Max(MathF.Abs(_startWidth), MathF.Abs(_endWidth)) * MathF.Abs(_widthMultiplier) * 0.5f;
            return bounds with { Extents = bounds.Extents + new Vector3(pad) };
        }
    }

    internal override void PrepareForDrawing(RenderSystem system)
    {
        // With fewer than two points the flag stays set, so the line is built once a second point
        // arrives.
        if (!_dirty || _count < 2) return;
        _dirty = false;
        Build();
    }

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        // Gives this renderer its own points array and, below, its own mesh and buffers, so later
        // changes do not write into ones held elsewhere. The empty buffers and the dirty flag
        // force a full build into the new mesh.
        _points = (Vector3[])_points.Clone();
        _mesh = NewMesh();
        _positions = [];
        _directions = [];
        _offsets = [];
        _uv = [];
        _colors = [];
        _triangles = [];
        _dirty = true;
    }

    private void Build()
    {
        var vertexCount = _count * 2;
        // The triangles depend only on the point count, so they are filled here alone. Three
        // points give 6 vertices and 12 indices: 0 1 2, 1 3 2, then 2 3 4, 3 5 4.
        if (_positions.Length != vertexCount)
        {
            _positions = new Vector3[vertexCount];
            _directions = new Vector4[vertexCount];
            _offsets = new Vector2[vertexCount];
            _uv = new Vector2[vertexCount];
            _colors = new Color[vertexCount];
            _triangles = new int[(_count - 1) * 6];
            for (var s = 0; s < _count - 1; s++)
            {
                var v = s * 2;
                var t = s * 6;
                _triangles[t] = v;
                _triangles[t + 1] = v + 1;
                _triangles[t + 2] = v + 2;
                _triangles[t + 3] = v + 1;
                _triangles[t + 4] = v + 3;
                _triangles[t + 5] = v + 2;
            }
        }

        var total = 0f;
        for (var i = 1; i < _count; i++) total += Vector3.Distance(_points[i - 1], _points[i]);
        var along = 0f;
        for (var i = 0; i < _count; i++)
        {
            if (i > 0) along += Vector3.Distance(_points[i - 1], _points[i]);
            // The share of the length covered so far: points at 0, 1 and 4 on an axis get 0, 0.25
            // and 1. If all points coincide the length is 0, and the index is used to avoid
            // dividing by it.
            var t = total > 0f ? along / total : i / (float)(_count - 1);
            var previous = _points[Math.Max(0, i - 1)];
            var next = _points[Math.Min(_count - 1, i + 1)];
            // Runs from the previous neighbour to the next, so both segments at an inner point
            // share one direction; an end point uses its only segment. Coinciding neighbours fall
            // back to the X axis, as normalizing a zero vector gives NaN.
            var direction = next - previous;
            direction = direction.LengthSquared() > 1e-20f ? Vector3.Normalize(direction) : Vector3.UnitX;
            var halfWidth = Mathf.LerpUnclamped(_startWidth, _endWidth, t) * _widthMultiplier * 0.5f;
            var color = _gradient.Evaluate(t);
            for (var side = 0; side < 2; side++)
            {
                var v = i * 2 + side;
                _positions[v] = _points[i];
                _directions[v] = new Vector4(direction, 0f);
                _offsets[v] = new Vector2(side == 0 ? halfWidth : -halfWidth, 0f);
                _uv[v] = new Vector2(t, side);
                _colors[v] = color;
            }
        }

        _mesh.SetVertices(_positions);
        _mesh.SetTangents(_directions);
        _mesh.SetUvs2(_offsets);
        _mesh.SetUvs(_uv);
        _mesh.SetColors(_colors);
        // The index pattern is fixed by its length, so an equal length means the mesh already has
        // these triangles; a new mesh has none and gets them here.
        if (_mesh.TriangleData(0).Length != _triangles.Length) _mesh.SetTriangles(_triangles, 0);
    }

    private static Mesh NewMesh()
    {
        var mesh = new Mesh("Line");
        mesh.MarkDynamic();
        return mesh;
    }
}
