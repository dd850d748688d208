using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>Simple meshes made in code: quads, grids, boxes, spheres and the inside of a sky dome.</summary>
public static class PrimitiveMeshes
{
    /// <summary>The names documents may give for a mesh field.</summary>
    public static readonly IReadOnlyList<string> Names = ["Quad", "Plane", "Cube", "Sphere", "SkyDome"];

    /// <summary>A mesh by one of <see cref="Names"/>, or none.</summary>
    public static Mesh? ByName(string name) => name switch
    {
        "Quad" => Quad(),
        "Plane" => Plane(10f, 10f, 10, 10),
        "Cube" => Cube(),
        "Sphere" => Sphere(0.5f, 24, 16),
        "SkyDome" => SkyDome(500f, 32, 16),
        _ => null,
    };

    /// <summary>A unit quad centred on the origin in the XY plane, facing -Z with the texture upright.</summary>
    public static Mesh Quad()
    {
        var mesh = new Mesh("Quad");
        mesh.SetVertices([new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(-0.5f, -0.5f, 0f)]);
        mesh.SetUvs([new(1f, 1f), new(1f, 0f), new(0f, 1f), new(0f, 0f)]);
        mesh.SetTriangles([0, 1, 2, 2, 1, 3], 0);
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>A flat grid in the XZ plane centred on the origin, facing up.</summary>
    public static Mesh Plane(float width, float depth, int cellsX, int cellsZ)
    {
        var mesh = new Mesh("Plane");
        var columns = cellsX + 1;
        var rows = cellsZ + 1;
        var positions = new Vector3[columns * rows];
        var uv = new Vector2[positions.Length];
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++)
            {
                var u = c / (float)cellsX;
                var v = r / (float)cellsZ;
                positions[r * columns + c] = new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth);
                uv[r * columns + c] = new Vector2(u, v);
            }
        mesh.SetVertices(positions);
        mesh.SetUvs(uv);
        mesh.SetTriangles(GridTriangles(cellsX, cellsZ), 0);
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>Triangles of a grid of vertex rows along z and columns along x, front faces up.</summary>
    public static int[] GridTriangles(int cellsX, int cellsZ)
    {
        var n = cellsX + 1;
        var triangles = new int[cellsX * cellsZ * 6];
        var i = 0;
        for (var r = 0; r < cellsZ; r++)
            for (var c = 0; c < cellsX; c++)
            {
                triangles[i++] = r * n + c;
                triangles[i++] = (r + 1) * n + c;
                triangles[i++] = r * n + c + 1;
                triangles[i++] = (r + 1) * n + c;
                triangles[i++] = (r + 1) * n + c + 1;
                triangles[i++] = r * n + c + 1;
            }
        return triangles;
    }

    /// <summary>A unit cube centred on the origin with a face (and texture) per side.</summary>
    public static Mesh Cube()
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var triangles = new List<int>();
        void Face(Vector3 normal, Vector3 up)
        {
            var right = Vector3.Cross(normal, up);
            var centre = normal * 0.5f;
            var start = positions.Count;
            positions.Add(centre + (-right + up) * 0.5f);
            positions.Add(centre + (right + up) * 0.5f);
            positions.Add(centre + (right - up) * 0.5f);
            positions.Add(centre + (-right - up) * 0.5f);
            uv.AddRange([new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f)]);
            for (var k = 0; k < 4; k++) normals.Add(normal);
            triangles.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        }
        Face(-Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitX, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitZ);
        Face(-Vector3.UnitY, -Vector3.UnitZ);
        var mesh = new Mesh("Cube");
        mesh.SetVertices(positions.ToArray());
        mesh.SetNormals(normals.ToArray());
        mesh.SetUvs(uv.ToArray());
        mesh.SetTriangles(triangles.ToArray(), 0);
        return mesh;
    }

    public static Mesh Sphere(float radius, int segments, int rings) => SphereCore("Sphere", radius, segments, rings, inward: false);

    /// <summary>A large sphere seen from inside, with vertex colours from white at the top to grey below.</summary>
    public static Mesh SkyDome(float radius, int segments, int rings)
    {
        var mesh = SphereCore("SkyDome", radius, segments, rings, inward: true);
        var positions = mesh.PositionData;
        var colors = new Color[positions.Length];
        for (var i = 0; i < colors.Length; i++)
            colors[i] = Color.Lerp(new Color(0.55f, 0.6f, 0.65f), Color.White, positions[i].Y / radius * 0.5f + 0.5f);
        mesh.SetColors(colors);
        return mesh;
    }

    private static Mesh SphereCore(string name, float radius, int segments, int rings, bool inward)
    {
        var columns = segments + 1;
        var positions = new Vector3[columns * (rings + 1)];
        var normals = new Vector3[positions.Length];
        var uv = new Vector2[positions.Length];
        for (var r = 0; r <= rings; r++)
        {
            var v = r / (float)rings;
            var polar = v * MathF.PI;
            // Exactly on the axis at the poles, so their triangles are cleanly degenerate.
            var ringRadius = r == 0 || r == rings ? 0f : MathF.Sin(polar);
            var ringHeight = r == 0 ? 1f : r == rings ? -1f : MathF.Cos(polar);
            for (var s = 0; s <= segments; s++)
            {
                var u = s / (float)segments;
                var azimuth = u * MathF.PI * 2f;
                // From the top (v = 0) down, u running clockwise seen from above.
                var n = new Vector3(ringRadius * MathF.Sin(azimuth), ringHeight, ringRadius * MathF.Cos(azimuth));
                positions[r * columns + s] = n * radius;
                normals[r * columns + s] = inward ? -n : n;
                uv[r * columns + s] = new Vector2(u, 1f - v);
            }
        }
        var triangles = new int[segments * rings * 6];
        var i = 0;
        for (var r = 0; r < rings; r++)
            for (var s = 0; s < segments; s++)
            {
                int a = r * columns + s, b = a + 1, c = a + columns, d = c + 1;
                if (inward)
                {
                    triangles[i++] = a; triangles[i++] = b; triangles[i++] = c;
                    triangles[i++] = b; triangles[i++] = d; triangles[i++] = c;
                }
                else
                {
                    triangles[i++] = a; triangles[i++] = c; triangles[i++] = b;
                    triangles[i++] = b; triangles[i++] = c; triangles[i++] = d;
                }
            }
        var mesh = new Mesh(name);
        mesh.SetVertices(positions);
        mesh.SetNormals(normals);
        mesh.SetUvs(uv);
        mesh.SetTriangles(triangles, 0);
        return mesh;
    }
}
