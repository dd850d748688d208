using System.Numerics;

namespace Game.World.Line;

/// <summary>
/// A smooth path of cubic Bézier segments through a run of points, and the points to draw it with. Each inner
/// point gets handles along the line from its neighbour before to its neighbour after, as long as the smoothing
/// scale times the segment on that side; the end points' handles point at their neighbours. A segment is drawn
/// from its start point, split in halves (up to <see cref="MaxDepth"/> times) while its middle strays from the
/// chord by more than <see cref="MinDeviation"/>; the last point closes the path. The buffers are kept, so
/// refitting every frame allocates nothing once they have grown.
/// </summary>
public sealed class BezierPath
{
    public const float MinDeviation = 0.002f;
    public const int MaxDepth = 3;

    private readonly List<Vector3> _controls = new();

    /// <summary>Control points: point, handle, handle, point, ... (3 per segment and the last point).</summary>
    public IReadOnlyList<Vector3> ControlPoints => _controls;

    public int SegmentCount => _controls.Count < 4 ? 0 : (_controls.Count - 1) / 3;

    public void Interpolate(IReadOnlyList<Vector3> points, float scale)
    {
        _controls.Clear();
        var count = points.Count;
        if (count == 0) return;
        if (count == 1)
        {
            _controls.Add(points[0]);
            return;
        }
        for (var i = 0; i < count; i++)
        {
            var p = points[i];
            if (i == 0)
            {
                _controls.Add(p);
                _controls.Add(p + (points[1] - p) * scale);
            }
            else if (i == count - 1)
            {
                _controls.Add(p - (p - points[i - 1]) * scale);
                _controls.Add(p);
            }
            else
            {
                var before = points[i - 1];
                var after = points[i + 1];
                var across = after - before;
                var length = across.Length();
                var tangent = length > 1e-9f ? across / length : Vector3.Zero;
                _controls.Add(p - tangent * (Vector3.Distance(p, before) * scale));
                _controls.Add(p);
                _controls.Add(p + tangent * (Vector3.Distance(after, p) * scale));
            }
        }
    }

    /// <summary>Appends the points to draw the path with; the first and last are the path's ends.</summary>
    public void GetDrawingPoints(List<Vector3> output)
    {
        if (_controls.Count == 0) return;
        var segments = SegmentCount;
        for (var s = 0; s < segments; s++)
        {
            var i = s * 3;
            var (p0, p1, p2, p3) = (_controls[i], _controls[i + 1], _controls[i + 2], _controls[i + 3]);
            output.Add(p0);
            Subdivide(p0, p1, p2, p3, 0f, 1f, 0, output);
        }
        output.Add(_controls[^1]);
    }

    public Vector3 Point(int segment, float t)
    {
        var i = segment * 3;
        return At(_controls[i], _controls[i + 1], _controls[i + 2], _controls[i + 3], t);
    }

    public static Vector3 At(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }

    // Adds the inner points of [t0, t1] in order: left half, middle, right half.
    private static void Subdivide(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t0, float t1, int depth,
        List<Vector3> output)
    {
        if (depth >= MaxDepth) return;
        var tm = (t0 + t1) * 0.5f;
        var mid = At(p0, p1, p2, p3, tm);
        var chordMid = (At(p0, p1, p2, p3, t0) + At(p0, p1, p2, p3, t1)) * 0.5f;
        if (Vector3.DistanceSquared(mid, chordMid) <= MinDeviation * MinDeviation) return;
        Subdivide(p0, p1, p2, p3, t0, tm, depth + 1, output);
        output.Add(mid);
        Subdivide(p0, p1, p2, p3, tm, t1, depth + 1, output);
    }
}
