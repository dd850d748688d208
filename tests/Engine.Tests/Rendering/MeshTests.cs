/*
 * Checks mesh data directly, without a host or a camera. The primitive tests compare winding,
 * normals, texture coordinates and bounds with the convention that front faces wind clockwise. The
 * others cover the editing rules of a mesh: each channel has its own version, setting vertices
 * recomputes the bounds, and arrays passed in are copied.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MeshTests
{
    /// <summary>
    /// One test case per name, so a primitive added to Names is checked without a change here.
    /// </summary>
    public static TheoryData<string> Primitives => new(PrimitiveMeshes.Names);

    /// <summary>Front faces wind clockwise seen from the front, so each face's normal agrees with its vertices'.</summary>
    [Theory]
    [MemberData(nameof(Primitives))]
    public void Every_triangle_of_a_primitive_faces_the_way_its_normals_point(string name)
    {
        var mesh = PrimitiveMeshes.ByName(name)!;
        var positions = mesh.Vertices;
        var normals = mesh.Normals;
        var triangles = mesh.Triangles;
        Assert.NotEmpty(triangles);
        for (var i = 0; i < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            // For the quad's first triangle the edges are (0, -1, 0) and (-1, 0, 0). Their cross
            // product is (0, 0, -1), the same direction as its normals.
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            if (face.LengthSquared() < 1e-12f) continue; // the poles of a sphere
            // The sum needs no normalising because only the sign of the dot product matters.
            var vertexNormal = normals[a] + normals[b] + normals[c];
            Assert.True(Vector3.Dot(face, vertexNormal) > 0f, $"{name}: triangle {i / 3} faces away from its normals");
        }
    }

    [Fact]
    public void The_unit_quad_faces_the_camera_with_its_texture_upright()
    {
        var quad = PrimitiveMeshes.Quad();

        Assert.Equal([new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(-0.5f, -0.5f, 0f)], quad.Vertices);
        // V is 1 at the two upper corners and U grows with X, which keeps the picture upright and
        // unmirrored for a viewer on the -Z side.
        Assert.Equal([new(1f, 1f), new(1f, 0f), new(0f, 1f), new(0f, 0f)], quad.Uv);
        Assert.Equal([0, 1, 2, 2, 1, 3], quad.Triangles);
        Assert.All(quad.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(0.5f, 0.5f, 0f)), quad.Bounds);
    }

    [Fact]
    public void Rebuilding_a_mesh_in_place_changes_only_what_was_set_and_follows_with_its_bounds()
    {
        var mesh = PrimitiveMeshes.Plane(2f, 2f, 2, 2);
        var positions = mesh.Vertices;
        // Versions are recorded per channel before the edit, so the comparison below reveals any
        // channel touched by accident.
        var before = Enum.GetValues<MeshChannel>().ToDictionary(c => c, mesh.VersionOf);

        for (var i = 0; i < positions.Length; i++) positions[i].Y = 3f;
        mesh.SetVertices(positions);
        var tangents = new Vector4[positions.Length];
        tangents[4] = new Vector4(1f, 0f, 0f, 0.75f);
        mesh.Tangents = tangents;

        var changed = Enum.GetValues<MeshChannel>().Where(c => mesh.VersionOf(c) != before[c]).ToArray();
        Assert.Equal([MeshChannel.Positions, MeshChannel.Tangents], changed);
        Assert.Equal(3f, mesh.Bounds.Center.Y);
        Assert.Equal(0.75f, mesh.Tangents[4].W);

        // Bounds set by hand last only until the next SetVertices, which computes them from the
        // positions again: a plane 2 wide has an X extent of 1.
        mesh.Bounds = new Bounds(Vector3.Zero, new Vector3(100f));
        Assert.Equal(new Vector3(100f), mesh.Bounds.Extents);
        mesh.SetVertices(positions);
        Assert.Equal(1f, mesh.Bounds.Extents.X);
    }

    [Fact]
    public void Sub_meshes_keep_their_own_triangles_and_the_mesh_copies_what_it_is_given()
    {
        var mesh = new Mesh();
        var positions = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.One };
        mesh.Vertices = positions;
        // The count comes first because SetTriangles accepts only existing sub-meshes; with two,
        // index 2 is out of range.
        mesh.SubMeshCount = 2;
        var first = new[] { 0, 2, 1 };
        mesh.SetTriangles(first, 0);
        mesh.SetTriangles([1, 2, 3], 1);

        // Changing the caller's arrays afterwards must not reach the mesh.
        positions[0] = new Vector3(9f);
        first[0] = 3;

        Assert.Equal(Vector3.Zero, mesh.Vertices[0]);
        Assert.Equal([0, 2, 1], mesh.GetTriangles(0));
        Assert.Equal([0, 2, 1, 1, 2, 3], mesh.Triangles);
        // Two indices do not make a whole triangle, so the list is refused.
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1], 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles([0, 1, 2], 2));
    }
}
