/*
 * Checks the two curve steps used to draw a line: CatmullRomSpline.Sample turns a few points into
 * evenly many samples per segment, and BezierPath is fitted through such samples and gives the
 * points to draw. The tests cover both alone and one after the other, with bent, straight, very
 * short and repeated input. Points the curve must pass through are compared exactly, without a
 * tolerance.
 */
using System.Numerics;
using Game.World.Line;

namespace Game.Tests.World.Line;

public sealed class CurveTests
{
    private static readonly Vector3[] Bent =
        [new(0f, 2f, 0f), new(0.3f, 1f, 2f), new(0f, 0.2f, 4f), new(-0.4f, -0.2f, 6f), new(0f, -0.5f, 8f)];

    [Fact]
    public void The_spline_passes_through_every_point_at_each_segment_start()
    {
        var samples = new List<Vector3>();
        CatmullRomSpline.Sample(Bent, 10, samples);
        // Five points make four segments of 10 samples each, plus the closing end point: 4 x 10 +
        // 1 = 41. Point i is therefore sample i x 10.
        Assert.Equal(41, samples.Count);
        for (var i = 0; i < Bent.Length; i++) Assert.Equal(Bent[i], samples[i * 10]);
    }

    [Fact]
    public void Points_in_a_row_give_a_straight_spline_evenly_spaced()
    {
        Vector3[] row = [Vector3.Zero, new(0f, 0f, 1f), new(0f, 0f, 2f), new(0f, 0f, 3f)];
        var samples = new List<Vector3>();
        CatmullRomSpline.Sample(row, 10, samples);
        for (var i = 0; i < samples.Count; i++)
        {
            Assert.Equal(0f, samples[i].X);
            Assert.Equal(0f, samples[i].Y);
            // With points one unit apart, sample 17 lies at 1.7. X and Y must stay exactly zero,
            // so the spline may not bulge sideways.
            Assert.Equal(i / 10f, samples[i].Z, 5);
        }
    }

    /// <summary>
    /// The spline shapes a segment by its neighbours, which these runs lack: no points give
    /// nothing, one point gives itself, and two give one full segment of 10 + 1 samples.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 11)]
    public void Short_runs_sample_safely(int points, int expected)
    {
        var samples = new List<Vector3>();
        CatmullRomSpline.Sample(Bent.AsSpan(0, points), 10, samples);
        Assert.Equal(expected, samples.Count);
    }

    [Fact]
    public void The_path_keeps_its_ends_and_every_point_it_was_fitted_through()
    {
        var samples = new List<Vector3>();
        CatmullRomSpline.Sample(Bent, 10, samples);
        var path = new BezierPath();
        path.Interpolate(samples, 0.25f);
        var drawing = new List<Vector3>();
        path.GetDrawingPoints(drawing);

        // Each gap between neighbouring samples becomes one segment, so 41 samples give 40.
        Assert.Equal(samples.Count - 1, path.SegmentCount);
        Assert.Equal(samples[0], drawing[0]);
        Assert.Equal(samples[^1], drawing[^1]);
        foreach (var sample in samples) Assert.Contains(sample, drawing);
        // One NaN or infinite coordinate makes the whole sum non-finite, so a single test covers
        // all three.
        Assert.All(drawing, p => Assert.True(float.IsFinite(p.X + p.Y + p.Z)));
    }

    [Fact]
    public void A_straight_run_draws_only_its_own_points_and_a_sharp_bend_is_split()
    {
        var path = new BezierPath();
        var drawing = new List<Vector3>();
        path.Interpolate([Vector3.Zero, Vector3.UnitZ, 2f * Vector3.UnitZ], 0.25f);
        path.GetDrawingPoints(drawing);
        Assert.Equal([Vector3.Zero, Vector3.UnitZ, 2f * Vector3.UnitZ], drawing);

        // Emptied so that the count below covers the second path alone. Its four points turn two
        // right angles, and more than four drawn points means extra ones were put into the bends.
        drawing.Clear();
        path.Interpolate([Vector3.Zero, Vector3.UnitZ, Vector3.UnitZ + Vector3.UnitX, Vector3.UnitX], 0.25f);
        path.GetDrawingPoints(drawing);
        Assert.True(drawing.Count > 4);
    }

    [Fact]
    public void Repeated_points_give_no_broken_handles()
    {
        var path = new BezierPath();
        var drawing = new List<Vector3>();
        // Equal points have no direction between them, and normalising a zero length would give
        // NaN, which the comparison with One would catch.
        path.Interpolate([Vector3.One, Vector3.One, Vector3.One], 0.25f);
        path.GetDrawingPoints(drawing);
        Assert.All(drawing, p => Assert.Equal(Vector3.One, p));
    }
}
