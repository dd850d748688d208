/*
 * Builds the sea's flat grid once and bends it to the waves on each drawn frame. GenerateHeightmap
 * needs the tile lists that CreateTiles fills, and leaves the rest positions in baseMesh and the
 * sampling buffers for each level. StepWaves then calls WriteSurface once data and t_x are
 * transformed; it fills the full-grid arrays, lets UpdateFoam change the tangents' W, and
 * WriteLevels hands the result to the meshes. The grid has one more vertex per side than the
 * field, and that last row and column repeat the first, so a tile's opposite edges match.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.World.Ocean;

/// <summary>The tile meshes: the base grid with its detail levels at start, and every frame the transformed
/// field written into positions, normals and tangents (foam in their fourth component).</summary>
public sealed partial class OceanCS
{
    /// <summary>
    /// Rise and fall are per second: foam climbs from 0 to FoamMax in about 0.67 s and fades from 1
    /// to 0 in 2.5 s.
    /// </summary>
    private const float FoamRise = 3f;
    private const float FoamFall = -0.4f;
    private const float FoamMax = 2f;

    // Per level: positions, normals and tangents sampled from the full grid (level 0 uses the full arrays).
    private Vector3[][] _levelPositions = [];
    private Vector3[][] _levelNormals = [];
    private Vector4[][] _levelTangents = [];

    public void GenerateHeightmap()
    {
        var count = g_width * g_height;
        var positions = new Vector3[count];
        var uvs = new Vector2[count];
        var baseTangents = new Vector4[count];
        for (var row = 0; row < g_height; row++)
        {
            for (var col = 0; col < g_width; col++)
            {
                var v = row * g_width + col;
                // Dividing by the cell count, not the vertex count, puts the last vertex exactly
                // on the tile's edge: with 150 over 32 cells the spacing is 4.6875 and column 32
                // lies at 150.
                positions[v] = new Vector3(col * size.X / width, 0f, row * size.Z / height);
                uvs[v] = new Vector2(col / (float)width, row / (float)height);
                baseTangents[v] = new Vector4(1f, 0f, 0f, -1f);
            }
        }
        baseMesh = new Mesh("OceanBase");
        baseMesh.SetVertices(positions);
        baseMesh.SetUvs(uvs);
        baseMesh.SetTangents(baseTangents);

        _levelPositions = new Vector3[max_LOD][];
        _levelNormals = new Vector3[max_LOD][];
        _levelTangents = new Vector4[max_LOD][];
        for (var level = 0; level < max_LOD; level++)
        {
            // Each level doubles the step. Because the sides are powers of two no smaller than the
            // step, the far edge is always sampled: level 1 of a 32 x 32 grid takes every second
            // vertex, 17 x 17 in all.
            var s = 1 << level;
            var columns = width / s + 1;
            var rows = height / s + 1;
            var levelUvs = new Vector2[rows * columns];
            var levelPositions = new Vector3[rows * columns];
            var n = 0;
            for (var row = 0; row < g_height; row += s)
                for (var col = 0; col < g_width; col += s, n++)
                {
                    levelPositions[n] = positions[row * g_width + col];
                    levelUvs[n] = uvs[row * g_width + col];
                }
            var triangles = new int[(rows - 1) * (columns - 1) * 6];
            var t = 0;
            for (var r = 0; r < rows - 1; r++)
            {
                for (var c = 0; c < columns - 1; c++)
                {
                    // Two triangles per cell share the diagonal from (r + 1, c) to (r, c + 1).
                    // Both list their corners in the same turning sense, so they face the same
                    // way; changing the order in one would flip it.
                    triangles[t++] = r * columns + c;
                    triangles[t++] = (r + 1) * columns + c;
                    triangles[t++] = r * columns + c + 1;
                    triangles[t++] = (r + 1) * columns + c;
                    triangles[t++] = (r + 1) * columns + c + 1;
                    triangles[t++] = r * columns + c + 1;
                }
            }
            foreach (var mesh in tiles_LOD[level])
            {
                mesh.SetVertices(levelPositions);
                mesh.SetUvs(levelUvs);
                mesh.SetTriangles(triangles, 0);
            }
            _levelPositions[level] = levelPositions;
            _levelNormals[level] = new Vector3[rows * columns];
            _levelTangents[level] = new Vector4[rows * columns];
        }
    }

    private void WriteSurface(float deltaTime)
    {
        // The first drawn frame takes the rest positions from the base mesh. Later frames only
        // read baseHeight, so each displacement starts from rest and never adds to the last one.
        if (baseHeight.Length == 0)
        {
            baseHeight = baseMesh!.Vertices;
            vertices = new Vector3[baseHeight.Length];
            normals = new Vector3[baseHeight.Length];
            tangents = new Vector4[baseHeight.Length];
        }
        // Heights are divided by the cell count just as in GetWaterHeightAtLocation; change one
        // without the other and boats leave the drawn surface.
        var cells = (float)(width * height);
        var choppy = choppy_scale / cells;
        var lift = scale / cells;
        // The slopes stay unscaled and the upward part is enlarged instead, which gives the same
        // direction once normalised: 1024 cells at scale 0.1 make it 10240.
        var up = cells / scale;

        for (var row = 0; row < g_height; row++)
        {
            var fieldRow = row % height;
            for (var col = 0; col < g_width; col++)
            {
                var v = row * g_width + col;
                // The remainders wrap the extra row and column to the field's start: on a 32-cell
                // side, column 32 reads cell 0.
                var i = fieldRow * width + col % width;
                var p = baseHeight[v];
                var d = data[i];
                // AdvanceSpectrum folds the sideways shift into the imaginary part, so one
                // transform yields both shift and height. Only x is shifted; z stays at rest.
                p.X += choppy * d.Imaginary;
                p.Y = lift * d.Real;
                vertices[v] = p;
                var slope = t_x[i];
                normals[v] = Vector3.Normalize(new Vector3(slope.Real, up, slope.Imaginary));
            }
        }

        // This needs a second pass, since a tangent points at the +x neighbour's displaced
        // position.
        for (var v = 0; v < vertices.Length; v++)
        {
            var col = v % g_width;
            // The last column has no neighbour in its row, so it uses column 1 moved one tile
            // width along: with width 32, vertex 32 looks at vertex 1 plus size.X.
            var next = col == width ? vertices[v - col + 1] + new Vector3(size.X, 0f, 0f) : vertices[v + 1];
            var direction = Vector3.Normalize(next - vertices[v]);
            // W carries last frame's foam through the rewrite, because UpdateFoam builds on it;
            // with the views off it is a constant 1.
            var foam = reflectionRefractionEnabled ? tangents[v].W : 1f;
            tangents[v] = new Vector4(direction, foam);
        }

        // Foam comes after the tangents are rewritten and before the levels copy them.
        if (reflectionRefractionEnabled) UpdateFoam(deltaTime);
        WriteLevels();
    }

    // Where a vertex's +x neighbour has moved behind it the crest breaks: full foam at once; where the spacing
    // has shrunk below half, foam builds up; elsewhere it fades.
    private void UpdateFoam(float deltaTime)
    {
        var nominal = size.X / g_width;
        for (var row = 0; row < g_height; row++)
        {
            for (var col = 0; col < g_width; col++)
            {
                var v = row * g_width + col;
                float foam;
                // The far edges copy foam from the opposite edge, which this pass has already
                // updated, so repeated tiles show no seam. It also keeps v + 1 within the row.
                if (col == width) foam = tangents[row * g_width].W;
                else if (row == height) foam = tangents[col].W;
                else
                {
                    // With size.X 150 and 33 vertices per row, nominal is about 4.55: neighbours 2
                    // apart give 0.44 and foam grows, 4 apart give 0.88 and it fades, and a
                    // negative gap sets it to 1.
                    var c = (vertices[v + 1].X - vertices[v].X) / nominal;
                    foam = tangents[v].W;
                    if (c < 0f) foam = 1f;
                    else foam += deltaTime * (c < 0.5f ? FoamRise : FoamFall);
                    foam = Math.Clamp(foam, 0f, FoamMax);
                }
                tangents[v].W = foam;
            }
        }
    }

    private void WriteLevels()
    {
        for (var level = 0; level < tiles_LOD.Length; level++)
        {
            var meshes = tiles_LOD[level];
            // A level whose tiles were all removed, or that never had one, costs no sampling.
            if (meshes.Count == 0) continue;
            ReadOnlySpan<Vector3> positions = vertices;
            ReadOnlySpan<Vector3> levelNormals = normals;
            ReadOnlySpan<Vector4> levelTangents = tangents;
            if (level > 0)
            {
                var s = 1 << level;
                var p = _levelPositions[level];
                var n = _levelNormals[level];
                var t = _levelTangents[level];
                var k = 0;
                // Walks the grid in the same order as GenerateHeightmap, so index k meets the UVs
                // and triangles set there; both loops must change together.
                for (var row = 0; row < g_height; row += s)
                    for (var col = 0; col < g_width; col += s, k++)
                    {
                        var v = row * g_width + col;
                        p[k] = vertices[v];
                        n[k] = normals[v];
                        t[k] = tangents[v];
                    }
                positions = p;
                levelNormals = n;
                levelTangents = t;
            }
            foreach (var mesh in meshes)
            {
                mesh.SetVertices(positions);
                mesh.SetNormals(levelNormals);
                mesh.SetTangents(levelTangents);
            }
        }
    }
}
