using System.Numerics;

namespace Game.World.Line;

/// <summary>
/// Samples a uniform Catmull-Rom spline that passes through every given point. The ends are open: the missing
/// neighbour beyond each end is the end point mirrored through it, so the curve leaves straight towards its
/// neighbour.
/// </summary>
public static class CatmullRomSpline
{
    /// <summary>
    /// Appends <paramref name="samplesPerSegment"/> samples per segment to <paramref name="output"/>, starting on
    /// the first point, and the last point itself: (n - 1) × samples + 1 in all.
    /// </summary>
    public static void Sample(ReadOnlySpan<Vector3> points, int samplesPerSegment, List<Vector3> output)
    {
        if (points.Length == 0) return;
        var samples = Math.Max(1, samplesPerSegment);
        var last = points.Length - 1;
        for (var i = 0; i < last; i++)
        {
            var p0 = i > 0 ? points[i - 1] : 2f * points[0] - points[1];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = i + 2 <= last ? points[i + 2] : 2f * points[last] - points[last - 1];
            output.Add(p1);
            for (var k = 1; k < samples; k++) output.Add(At(p0, p1, p2, p3, k / (float)samples));
        }
        output.Add(points[last]);
    }

    /// <summary>The point at <paramref name="t"/> (0 at p1, 1 at p2) of the segment between p1 and p2.</summary>
    public static Vector3 At(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2
                       + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
