/*
 * Checks the waves themselves: the spectrum in h0, the heights it turns into, the tile mesh built
 * from them and the height query that floating bodies use. Tests start the sea with a step, then
 * read its mesh or call GetWaterHeightAtLocation and compare with the wave formula, with the
 * opposite seam or with the transformed vertex. Settings go in through AddOcean, before the sea
 * starts. A test that edits h0 or moves the sea does so after that first step.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Timing;
using Game.World.Ocean;
using MathNet.Numerics;

namespace Game.Tests.World.Ocean;

public sealed class OceanSurfaceTests
{
    [Fact]
    public void The_height_field_is_real_and_its_zeroed_cells_stay_zero()
    {
        using var f = new OceanFixture();
        var ocean = f.AddOcean();
        f.Host.Step(3);
        // Cell 0 is the constant term of the transform; at zero, the waves have no overall lift.
        Assert.Equal(Complex32.Zero, ocean.h0[0]);
        // Covers the cells past the middle in both directions: on a grid of 32 by 32, rows and
        // columns 17 to 31.
        for (var row = ocean.height / 2 + 1; row < ocean.height; row++)
            for (var col = ocean.width / 2 + 1; col < ocean.width; col++)
                Assert.Equal(Complex32.Zero, ocean.h0[row * ocean.width + col]);

        foreach (var t in new[] { 0f, 1.3f, 17.9f })
        {
            var field = new Complex32[ocean.width * ocean.height];
            for (var row = 0; row < ocean.height; row++)
                for (var col = 0; col < ocean.width; col++)
                    field[row * ocean.width + col] = ocean.HeightSpectrum(row, col, t);
            // The size is given as rows, then columns, matching the row * width + col layout
            // filled above.
            new InverseFft2D(ocean.height, ocean.width).Transform(field);
            var real = field.Max(c => MathF.Abs(c.Real));
            var imaginary = field.Max(c => MathF.Abs(c.Imaginary));
            // Without this, a field of zeros would pass the check on the imaginary part.
            Assert.True(real > 1f, $"the waves should have height at t = {t}");
            // Heights are real only if each wave is paired with its mirrored conjugate. What is
            // left over should be rounding alone, so the limit scales with the heights.
            Assert.True(imaginary < real * 1e-5f, $"imaginary residue {imaginary} against heights {real} at t = {t}");
        }
    }

    [Fact]
    public void One_wave_along_the_wind_rolls_at_its_deep_water_speed()
    {
        using var f = new OceanFixture();
        var ocean = f.AddOcean(o =>
        {
            o.scale = 1f;
            o.choppy_scale = 0f;
        });
        f.Host.Step();
        // Done after the first step, as the start fills h0. With the spectrum cleared, the single
        // wave set below is the only one in the mesh.
        Array.Clear(ocean.h0);
        const float amplitude = 40f;
        ocean.h0[1] = new Complex32(amplitude, 0f); // row 0, column 1: one wavelength across the tile, along +x
        var k = ocean.TwoPI / ocean.size.X;
        // Waves in deep water follow omega = sqrt(g * k), so the speed depends on the wavelength
        // alone.
        var omega = MathF.Sqrt(9.81f * k);
        var n = ocean.width * ocean.height;

        for (var frame = 0; frame < 3; frame++)
        {
            f.Host.Step(20);
            var t = Time.GameTime;
            foreach (var col in new[] { 0, 5, 16, 27 })
            {
                var x = col * ocean.size.X / ocean.width;
                // The wave and its conjugate add up to twice a cosine, and the inverse transform
                // divides by the number of cells. On a grid of 32 by 32 the crest is 80 / 1024,
                // about 0.078. The minus before k * x makes it travel towards +x.
                var expected = ocean.scale / n * 2f * amplitude * MathF.Cos(omega * t - k * x);
                // A mesh row holds width + 1 vertices because the seam column is repeated. Row 3
                // stands for them all, as the wave does not vary from row to row.
                var vertex = OceanFixture.TileMesh(ocean).Vertices[3 * (ocean.width + 1) + col];
                Assert.Equal(expected, vertex.Y, 4);
            }
        }
    }

    [Fact]
    public void The_tile_seams_match_in_displacement_normal_and_foam()
    {
        using var f = new OceanFixture();
        var ocean = f.AddOcean(o =>
        {
            o.scale = 2f;
            // Strong sideways displacement makes this the hard case: the vertices move along x
            // too, and both seams must move alike.
            o.choppy_scale = 8f;
        });
        f.Host.StepSeconds(3f);
        var mesh = OceanFixture.TileMesh(ocean);
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var tangents = mesh.Tangents;
        int gw = ocean.width + 1, gh = ocean.height + 1;
        // At least one vertex must carry foam, or the comparisons of W below would only match
        // zeros.
        Assert.Contains(tangents, t => t.W > 0f);
        for (var row = 0; row < gh; row++)
        {
            int first = row * gw, last = row * gw + ocean.width;
            Assert.Equal(vertices[first].Y, vertices[last].Y);
            // The right edge is the left edge moved by one tile width. The sum rounds, hence three
            // decimals where the heights must match exactly.
            Assert.Equal(vertices[first].X + ocean.size.X, vertices[last].X, 3);
            Assert.Equal(normals[first], normals[last]);
            Assert.Equal(tangents[first].W, tangents[last].W);
        }
        for (var col = 0; col < gw; col++)
        {
            int first = col, last = ocean.height * gw + col;
            Assert.Equal(vertices[first].Y, vertices[last].Y);
            // First and last row share the same x, as they lie a tile apart along z only.
            Assert.Equal(vertices[first].X, vertices[last].X, 3);
            Assert.Equal(normals[first], normals[last]);
            Assert.Equal(tangents[first].W, tangents[last].W);
        }
    }

    [Fact]
    public void With_the_usual_grid_one_tile_remains_and_every_query_answers_zero_before_the_first_waves()
    {
        using var f = new OceanFixture();
        var ocean = f.AddOcean(o => o.scale = 2f);
        // Asked before any step: the query must answer zero instead of failing on heights that do
        // not exist yet.
        Assert.Equal(0f, ocean.GetWaterHeightAtLocation(12f, -40f));
        f.Host.Step();
        var tile = Assert.Single(ocean.Tiles);
        Assert.Equal("WaterTile_X:1_Y:1", tile.Name);
        // The one tile is stretched three times in x and z, while heights keep their scale.
        Assert.Equal(new Vector3(3f, 1f, 3f), ocean.Transform.LocalScale);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 3f, 1f)]
    [InlineData(25f, -4f, 60f, 1.5f, 2.5f)]
    [InlineData(-310f, 1f, 17f, 0.5f, 1f)]
    public void The_height_query_answers_the_drawn_waves_of_a_moved_and_scaled_sea(float x, float y, float z,
        float scaleXz, float scaleY)
    {
        using var f = new OceanFixture();
        var ocean = f.AddOcean(o =>
        {
            o.scale = 3f;
            // Without sideways displacement a vertex stays over its own grid cell, so the mesh and
            // the query can be compared directly.
            o.choppy_scale = 0f;
        });
        f.Host.Step();
        // Moved after the start, so the query has to use the current transform and not one
        // remembered from the first step.
        ocean.Transform.Position = new Vector3(x, y, z);
        ocean.Transform.LocalScale = new Vector3(scaleXz, scaleY, scaleXz);
        f.Host.StepSeconds(1f);

        var tile = ocean.Tiles[0].Transform;
        var vertices = OceanFixture.TileMesh(ocean).Vertices;
        var gw = ocean.width + 1;
        // The cells include the first corner and row 31, near the far edge, where a wrong wrap
        // would show.
        foreach (var (row, col) in new[] { (0, 0), (4, 9), (17, 30), (31, 2) })
        {
            // A point a little inside the cell, whose corner vertex the query reads.
            var local = vertices[row * gw + col] + new Vector3(0.1f, 0f, 0.1f);
            var world = tile.TransformPoint(local);
            Assert.Equal(world.Y, ocean.GetWaterHeightAtLocation(world.X, world.Z), 3);
            // The field repeats every tile.
            var next = tile.TransformPoint(local + new Vector3(ocean.size.X, 0f, -ocean.size.Z));
            // One tile along +x and one along -z, so the wrap is tried in both directions, towards
            // negative positions too.
            Assert.Equal(world.Y, ocean.GetWaterHeightAtLocation(next.X, next.Z), 3);
        }
    }

    [Theory]
    [InlineData("tiles", "tiles_x 1 x tiles_y 1")]
    [InlineData("wind", "pWindx 0")]
    [InlineData("lod", "max_LOD 1")]
    [InlineData("grid", "width 30")]
    [InlineData("scale", "scale 0")]
    public void Settings_that_would_break_the_waves_are_clamped_with_one_log_line(string fault, string named)
    {
        using var f = new OceanFixture();
        using var log = Log.Capture();
        // Each fault goes in before the sea starts, alone and on top of otherwise usable settings,
        // so the log line found belongs to it.
        var ocean = f.AddOcean(o =>
        {
            o.scale = 2f;
            switch (fault)
            {
                case "tiles": o.tiles_x = o.tiles_y = 1; break;
                case "wind": o.pWindx = 0f; break;
                case "lod": o.tiles_x = o.tiles_y = 5; break;
                case "grid": o.width = 30; break;
                case "scale": o.scale = 0f; break;
            }
        });
        f.Host.StepSeconds(1f);

        // Single also covers repetition: a line written every frame would appear many times in the
        // second just run.
        Assert.Single(log.Entries, e => e.Message.Contains(named));
        Assert.NotEmpty(ocean.Tiles);
        foreach (var tile in ocean.Tiles)
        {
            var mesh = tile.GetComponent<Engine.Rendering.MeshFilter>()!.SharedMesh!;
            // A zero or an unsuitable size left in the formulas would spread as infinity or NaN
            // through the mesh, so each vertex is tested.
            Assert.All(mesh.Vertices, v => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)));
            Assert.All(mesh.Normals, v => Assert.True(float.IsFinite(v.Y)));
        }
        Assert.True(float.IsFinite(ocean.GetWaterHeightAtLocation(3f, 4f)));
    }

    [Fact]
    public void Writing_the_wind_redraws_the_spectrum_only_when_it_changes()
    {
        using var f = new OceanFixture();
        var ocean = f.AddOcean();
        f.Host.Step();
        // A copy is needed: if the spectrum is rewritten in place, a kept reference would always
        // equal itself.
        var before = (Complex32[])ocean.h0.Clone();
        // Writing the same value must not draw new random waves, or the sea would jump.
        ocean.windx = ocean.windx;
        Assert.Equal(before, ocean.h0);
        ocean.windx = 14f;
        Assert.NotEqual(before, ocean.h0);
    }
}
