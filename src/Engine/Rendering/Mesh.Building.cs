/*
 * Copies a mesh and derives normals and tangents from the data it already holds. Both
 * recalculations walk the index triples of the sub-meshes, add each face's share to its three
 * corners, then normalise per vertex and call Touch so that hosts see a new version of that
 * channel. Tangents are made perpendicular to the stored normals, so normals have to be up to date
 * first.
 */
using System.Numerics;

namespace Engine.Rendering;

public sealed partial class Mesh
{
    /// <summary>A separate mesh with the same contents.</summary>
    public Mesh Copy()
    {
        var copy = new Mesh(Name);
        copy.SetVertices(_positions.Span);
        copy.SetNormals(_normals.Span);
        copy.SetTangents(_tangents.Span);
        copy.SetColors(_colors.Span);
        copy.SetUvs(_uv.Span);
        copy.SetUvs2(_uv2.Span);
        // The sub-meshes must exist before they are filled, as SetTriangles throws for an index
        // outside the count.
        copy.SubMeshCount = _subMeshes.Count;
        for (var i = 0; i < _subMeshes.Count; i++) copy.SetTriangles(_subMeshes[i].Span, i);
        // Comes after SetVertices, which recalculates the bounds and would overwrite explicitly
        // set ones.
        copy._bounds = _bounds;
        copy.IsDynamic = IsDynamic;
        return copy;
    }

    /// <summary>Smooth normals from the triangles: each vertex gets the area-weighted normal of its faces.</summary>
    public void RecalculateNormals()
    {
        var positions = _positions.Span;
        var normals = _normals.Resize(positions.Length);
        // Resize keeps the old entries, so the sums below would otherwise start from the previous
        // normals.
        normals.Clear();
        foreach (var buffer in _subMeshes)
        {
            var triangles = buffer.Span;
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
                if ((uint)a >= (uint)normals.Length || (uint)b >= (uint)normals.Length || (uint)c >= (uint)normals.Length)
                    continue;
                // Clockwise front faces in a left-handed frame: (b - a) x (c - a) points out of the front.
                var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
                // The cross product is left unnormalised: its length is twice the triangle's area
                // (legs 2 and 3 give 6), which is what weights the sum.
                normals[a] += face;
                normals[b] += face;
                normals[c] += face;
            }
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        Touch(MeshChannel.Normals);
    }

    /// <summary>Tangents along the first texture coordinate's u direction, w = -1 or 1 for the handedness.</summary>
    public void RecalculateTangents()
    {
        var positions = _positions.Span;
        var uv = _uv.Span;
        var count = positions.Length;
        if (uv.Length != count || count == 0) return;
        var tan = new Vector3[count];
        var bitan = new Vector3[count];
        foreach (var buffer in _subMeshes)
        {
            var triangles = buffer.Span;
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
                if ((uint)a >= (uint)count || (uint)b >= (uint)count || (uint)c >= (uint)count) continue;
                var e1 = positions[b] - positions[a];
                var e2 = positions[c] - positions[a];
                var d1 = uv[b] - uv[a];
                var d2 = uv[c] - uv[a];
                // Twice the signed area in texture space; near zero the u direction is undefined
                // and the triangle adds nothing.
                var det = d1.X * d2.Y - d2.X * d1.Y;
                if (MathF.Abs(det) < 1e-12f) continue;
                var r = 1f / det;
                var t = (e1 * d2.Y - e2 * d1.Y) * r;
                var bt = (e2 * d1.X - e1 * d2.X) * r;
                tan[a] += t; tan[b] += t; tan[c] += t;
                bitan[a] += bt; bitan[b] += bt; bitan[c] += bt;
            }
        }
        var normals = _normals.Span;
        var tangents = _tangents.Resize(count);
        for (var i = 0; i < count; i++)
        {
            var n = normals.Length == count ? normals[i] : Vector3.UnitY;
            // Removes the part along the normal, leaving the tangent in the surface plane.
            var t = tan[i] - n * Vector3.Dot(n, tan[i]);
            t = t.LengthSquared() > 1e-20f ? Vector3.Normalize(t) : Vector3.UnitX;
            var w = Vector3.Dot(Vector3.Cross(n, t), bitan[i]) < 0f ? -1f : 1f;
            tangents[i] = new Vector4(t, w);
        }
        Touch(MeshChannel.Tangents);
    }
}
