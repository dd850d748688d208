using System.Numerics;
using Game.World.Ocean;
using MathNet.Numerics;

namespace Game.Tests.World.Ocean;

/// <summary>
/// In a run that draws nothing the sea works out only the heights that floating bodies read, and only the columns
/// they read: every answer must be the one the drawn sea gives, to the last bit, frame after frame and across a
/// change of wind.
/// </summary>
public sealed class DrawlessSeaTests
{
    private static readonly Vector2[] Points = [new(0f, 0f), new(12.5f, -40f), new(-71f, 3.25f), new(140f, 95f), new(-3f, -3f)];

    [Fact]
    public void The_drawless_sea_answers_every_height_as_the_drawn_one_does()
    {
        using var drawn = new OceanFixture(seed: 11, renders: true);
        var drawnSea = drawn.AddOcean(o => o.scale = 2f);
        var drawnHeights = Heights(drawn, drawnSea);

        using var drawless = new OceanFixture(seed: 11, renders: false);
        var drawlessSea = drawless.AddOcean(o => o.scale = 2f);
        var drawlessHeights = Heights(drawless, drawlessSea);

        Assert.Equal(drawnHeights, drawlessHeights);
        Assert.Contains(drawnHeights, h => MathF.Abs(h) > 0.01f);
        // Nothing of the picture was made: the tile is the flat grid it started as.
        Assert.All(OceanFixture.TileMesh(drawlessSea).Vertices, v => Assert.Equal(0f, v.Y));
    }

    // Heights read at a few points over frames: some frames read once, some twice, some not at all, and the wind
    // changes half-way with heights of the frame before still unread.
    private static List<float> Heights(OceanFixture f, OceanCS sea)
    {
        var heights = new List<float>();
        for (var frame = 0; frame < 40; frame++)
        {
            f.Host.Step();
            if (frame == 22) sea.windx = 14f;
            if (frame % 3 == 2) continue;
            foreach (var p in Points) heights.Add(sea.GetWaterHeightAtLocation(p.X, p.Y));
            if (frame % 3 == 1) heights.Add(sea.GetWaterHeightAtLocation(Points[1].X, Points[1].Y));
        }
        return heights;
    }

    [Fact]
    public void Columns_transformed_one_at_a_time_come_out_as_the_whole_transform_makes_them()
    {
        const int rows = 32, columns = 32;
        var whole = new Complex32[rows * columns];
        for (var i = 0; i < whole.Length; i++) whole[i] = new Complex32(MathF.Sin(i * 0.37f) * 3f, MathF.Cos(i * 1.1f));
        var apart = (Complex32[])whole.Clone();
        var fft = new InverseFft2D(rows, columns);

        fft.Transform(whole);
        fft.TransformRows(apart);
        foreach (var c in new[] { 0, 7, 31 }) fft.TransformColumn(apart, c);

        for (var r = 0; r < rows; r++)
            foreach (var c in new[] { 0, 7, 31 })
                Assert.Equal(whole[r * columns + c], apart[r * columns + c]);
    }
}
