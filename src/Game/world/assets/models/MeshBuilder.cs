using System.Numerics;
using Engine.Rendering;

namespace Game.World.Assets.Models;

/// <summary>
/// Collects vertices and triangles of a generated model part. Triangles are turned so that they face the side
/// they are told to face (the engine draws clockwise faces, left-handed), and smooth parts get their normals by
/// averaging over every vertex at the same place, so texture seams leave no crease.
/// </summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<List<int>> _subMeshes = [new()];
    private readonly List<bool> _smooth = new();

    public int SubMesh { get; set; }

    public int VertexCount => _positions.Count;

    public Vector3 Position(int vertex) => _positions[vertex];

    public int Vertex(Vector3 position, Vector2 uv, Vector3? normal = null)
    {
        _positions.Add(position);
        _uv.Add(uv);
        _normals.Add(normal ?? Vector3.Zero);
        _smooth.Add(normal is null);
        return _positions.Count - 1;
    }

    /// <summary>A triangle whose front faces along <paramref name="outward"/>.</summary>
    public void Triangle(int a, int b, int c, Vector3 outward)
    {
        var normal = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        if (normal.LengthSquared() < 1e-16f) return;
        var list = Triangles();
        if (Vector3.Dot(normal, outward) >= 0f) list.AddRange([a, b, c]);
        else list.AddRange([a, c, b]);
    }

    /// <summary>A quad a-b-c-d (in order round its edge) facing along <paramref name="outward"/>.</summary>
    public void Quad(int a, int b, int c, int d, Vector3 outward)
    {
        Triangle(a, b, c, outward);
        Triangle(a, c, d, outward);
    }

    /// <summary>
    /// A closed body of revolution along z: rings of a superellipse section whose half height, half width and
    /// centre height follow <paramref name="section"/> over s from 0 (back) to 1 (front). Texture u runs round
    /// from the top, v along the body.
    /// </summary>
    public void Lathe(Func<float, (float Z, float HalfHeight, float HalfWidth, float CenterY)> section, float sFrom,
        float sTo, int rings, int segments, float roundness = 2f, Vector3 offset = default, bool capBack = true,
        bool capFront = true)
    {
        Vector3 Point(float s, float angle)
        {
            var (z, hh, hw, cy) = section(s);
            var (sin, cos) = MathF.SinCos(angle);
            var x = MathF.Sign(sin) * MathF.Pow(MathF.Abs(sin), 2f / roundness) * hw;
            var y = MathF.Sign(cos) * MathF.Pow(MathF.Abs(cos), 2f / roundness) * hh + cy;
            return new Vector3(x, y, z) + offset;
        }

        var start = VertexCount;
        for (var r = 0; r <= rings; r++)
        {
            var s = sFrom + (sTo - sFrom) * r / rings;
            for (var k = 0; k <= segments; k++)
            {
                var angle = 2f * MathF.PI * k / segments;
                // The surface's own normal (from its slopes round and along), so that parts built from the same
                // sections meet without a crease.
                const float d = 1e-3f;
                var around = Point(s, angle + d) - Point(s, angle - d);
                var along = Point(Math.Min(1f, s + d), angle) - Point(Math.Max(0f, s - d), angle);
                var normal = Vector3.Cross(along, around);
                var position = Point(s, angle);
                var (zc, _, _, cyc) = section(s);
                var outwardHint = position - (new Vector3(0f, cyc, zc) + offset);
                if (Vector3.Dot(normal, outwardHint) < 0f) normal = -normal;
                normal = normal.LengthSquared() > 1e-14f ? Vector3.Normalize(normal) : Vector3.Normalize(outwardHint + new Vector3(0f, 0f, 1e-6f));
                Vertex(position, new Vector2((float)k / segments, s), normal);
            }
        }
        var columns = segments + 1;
        for (var r = 0; r < rings; r++)
        {
            var (z, _, _, cy) = section(sFrom + (sTo - sFrom) * (r + 0.5f) / rings);
            for (var k = 0; k < segments; k++)
            {
                int a = start + r * columns + k, b = a + 1, c = a + columns + 1, d = a + columns;
                var middle = (_positions[a] + _positions[c]) * 0.5f;
                Quad(a, b, c, d, middle - (new Vector3(0f, cy, z) + offset));
            }
        }
        if (capBack) Cap(start, segments, -Vector3.UnitZ, section(sFrom), offset);
        if (capFront) Cap(start + rings * columns, segments, Vector3.UnitZ, section(sTo), offset);
    }

    /// <summary>A flat shape from an outline in a plane (origin, u and v axes), seen from both sides.</summary>
    /// <remarks>The outline is fanned from <paramref name="hub"/> (its centroid when none), which must see every edge.</remarks>
    public void Flat(IReadOnlyList<Vector2> outline, Vector3 origin, Vector3 axisU, Vector3 axisV, Vector2 uvCenter,
        float uvScale = 0.5f, Vector2? hub = null)
    {
        var normal = Vector3.Normalize(Vector3.Cross(axisU, axisV));
        foreach (var side in new[] { normal, -normal })
        {
            var center = Vector2.Zero;
            foreach (var p in outline) center += p;
            center = hub ?? center / outline.Count;
            var middle = Vertex(origin + axisU * center.X + axisV * center.Y + side * 0.0015f, uvCenter, side);
            var first = VertexCount;
            foreach (var p in outline)
                Vertex(origin + axisU * p.X + axisV * p.Y + side * 0.0015f, uvCenter + (p - center) * uvScale, side);
            for (var i = 0; i < outline.Count; i++)
                Triangle(middle, first + i, first + (i + 1) % outline.Count, side);
        }
    }

    /// <summary>A box (or a rotated one) with flat faces.</summary>
    public void Box(Vector3 center, Vector3 size, Quaternion? rotation = null)
    {
        var q = rotation ?? Quaternion.Identity;
        var h = size * 0.5f;
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var axis = 0; axis < 3; axis++)
            foreach (var sign in new[] { -1f, 1f })
            {
                var n = axes[axis] * sign;
                var u = axes[(axis + 1) % 3];
                var v = axes[(axis + 2) % 3];
                var faceCenter = n * h;
                var corners = new int[4];
                (float, float)[] offsets = [(-1, -1), (1, -1), (1, 1), (-1, 1)];
                for (var i = 0; i < 4; i++)
                {
                    var local = faceCenter + u * h * offsets[i].Item1 + v * h * offsets[i].Item2;
                    corners[i] = Vertex(center + Vector3.Transform(local, q),
                        new Vector2((offsets[i].Item1 + 1) / 2, (offsets[i].Item2 + 1) / 2), Vector3.Transform(n, q));
                }
                Quad(corners[0], corners[1], corners[2], corners[3], Vector3.Transform(n, q));
            }
    }

    /// <summary>A tube from <paramref name="from"/> to <paramref name="to"/>, tapering from one radius to the other.</summary>
    public void Tube(Vector3 from, Vector3 to, float radiusFrom, float radiusTo, int segments = 10, bool caps = true)
    {
        var axis = to - from;
        var length = axis.Length();
        if (length < 1e-6f) return;
        var dir = axis / length;
        var side = MathF.Abs(dir.Y) < 0.9f ? Vector3.Normalize(Vector3.Cross(dir, Vector3.UnitY)) : Vector3.UnitX;
        var up = Vector3.Cross(side, dir);
        var start = VertexCount;
        for (var end = 0; end < 2; end++)
        {
            var center = end == 0 ? from : to;
            var radius = end == 0 ? radiusFrom : radiusTo;
            for (var k = 0; k <= segments; k++)
            {
                var (sin, cos) = MathF.SinCos(2f * MathF.PI * k / segments);
                Vertex(center + (side * sin + up * cos) * radius, new Vector2((float)k / segments, end));
            }
        }
        var columns = segments + 1;
        for (var k = 0; k < segments; k++)
        {
            int a = start + k, b = a + 1, c = b + columns, d = a + columns;
            var middle = (_positions[a] + _positions[c]) * 0.5f;
            var onAxis = from + dir * Vector3.Dot(middle - from, dir);
            Quad(a, b, c, d, middle - onAxis);
        }
        if (!caps) return;
        foreach (var (center, radius, n) in new[] { (from, radiusFrom, -dir), (to, radiusTo, dir) })
        {
            if (radius <= 1e-5f) continue;
            var hub = Vertex(center, new Vector2(0.5f, 0.5f), n);
            var first = VertexCount;
            for (var k = 0; k < segments; k++)
            {
                var (sin, cos) = MathF.SinCos(2f * MathF.PI * k / segments);
                Vertex(center + (side * sin + up * cos) * radius, new Vector2(0.5f + sin * 0.5f, 0.5f + cos * 0.5f), n);
            }
            for (var k = 0; k < segments; k++) Triangle(hub, first + k, first + (k + 1) % segments, n);
        }
    }

    public Mesh Build(string name)
    {
        var normals = _normals.ToArray();
        // Face normals summed per vertex, then shared by every smooth vertex at the same place.
        var sums = new Vector3[_positions.Count];
        foreach (var list in _subMeshes)
            for (var i = 0; i < list.Count; i += 3)
            {
                var n = Vector3.Cross(_positions[list[i + 1]] - _positions[list[i]], _positions[list[i + 2]] - _positions[list[i]]);
                sums[list[i]] += n;
                sums[list[i + 1]] += n;
                sums[list[i + 2]] += n;
            }
        var byPlace = new Dictionary<(int, int, int), Vector3>();
        for (var i = 0; i < _positions.Count; i++)
        {
            if (!_smooth[i]) continue;
            var key = Key(_positions[i]);
            byPlace[key] = byPlace.GetValueOrDefault(key) + sums[i];
        }
        for (var i = 0; i < _positions.Count; i++)
        {
            if (!_smooth[i]) continue;
            var n = byPlace[Key(_positions[i])];
            normals[i] = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
        }

        var mesh = new Mesh(name);
        mesh.SetVertices(_positions.ToArray());
        mesh.SetNormals(normals);
        mesh.SetUvs(_uv.ToArray());
        mesh.SubMeshCount = _subMeshes.Count;
        for (var i = 0; i < _subMeshes.Count; i++) mesh.SetTriangles(_subMeshes[i].ToArray(), i);
        return mesh;
    }

    private List<int> Triangles()
    {
        while (_subMeshes.Count <= SubMesh) _subMeshes.Add(new List<int>());
        return _subMeshes[SubMesh];
    }

    private void Cap(int ringStart, int segments, Vector3 outward, (float Z, float HalfHeight, float HalfWidth, float CenterY) section,
        Vector3 offset)
    {
        if (section.HalfHeight < 1e-4f && section.HalfWidth < 1e-4f) return;
        var hub = Vertex(new Vector3(0f, section.CenterY, section.Z) + offset, new Vector2(0.5f, outward.Z > 0 ? 1f : 0f), outward);
        var first = VertexCount;
        for (var k = 0; k < segments; k++)
            Vertex(_positions[ringStart + k], _uv[ringStart + k], outward);
        for (var k = 0; k < segments; k++) Triangle(hub, first + k, first + (k + 1) % segments, outward);
    }

    private static (int, int, int) Key(Vector3 p) =>
        ((int)MathF.Round(p.X * 20000f), (int)MathF.Round(p.Y * 20000f), (int)MathF.Round(p.Z * 20000f));
}
