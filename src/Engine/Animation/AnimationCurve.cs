namespace Engine.Animation;

/// <summary>
/// A float over time, through keyframes joined by cubic Hermite segments. Before the first key it holds the first
/// value, after the last key the last value.
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] _keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public IReadOnlyList<Keyframe> Keys => _keys;

    public int Length => _keys.Length;

    /// <summary>Time of the last key (0 for an empty curve).</summary>
    public float EndTime => _keys.Length == 0 ? 0f : _keys[^1].Time;

    public static AnimationCurve Constant(float value) => new(new Keyframe(0f, value));

    /// <summary>A curve through (time, value) points with the tangents that <paramref name="interpolation"/> asks for.</summary>
    public static AnimationCurve Through(CurveInterpolation interpolation, params (float Time, float Value)[] points)
    {
        var sorted = points.OrderBy(p => p.Time).ToArray();
        var keys = new Keyframe[sorted.Length];
        for (var i = 0; i < sorted.Length; i++)
        {
            float inTangent, outTangent;
            switch (interpolation)
            {
                case CurveInterpolation.Step:
                    inTangent = outTangent = float.PositiveInfinity;
                    break;
                case CurveInterpolation.Linear:
                    inTangent = i > 0 ? Slope(sorted[i - 1], sorted[i]) : 0f;
                    outTangent = i < sorted.Length - 1 ? Slope(sorted[i], sorted[i + 1]) : 0f;
                    if (i == 0) inTangent = outTangent;
                    if (i == sorted.Length - 1) outTangent = inTangent;
                    break;
                default:
                    // Flat at both ends, so that looping motion starts and ends at rest.
                    inTangent = outTangent = i == 0 || i == sorted.Length - 1 ? 0f : Slope(sorted[i - 1], sorted[i + 1]);
                    break;
            }
            keys[i] = new Keyframe(sorted[i].Time, sorted[i].Value, inTangent, outTangent);
        }
        return new AnimationCurve(keys);
    }

    public static AnimationCurve Linear(params (float Time, float Value)[] points) =>
        Through(CurveInterpolation.Linear, points);

    public static AnimationCurve Smooth(params (float Time, float Value)[] points) =>
        Through(CurveInterpolation.Smooth, points);

    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public void AddKey(Keyframe key)
    {
        var list = _keys.ToList();
        var index = list.FindIndex(k => k.Time > key.Time);
        if (index < 0) list.Add(key);
        else list.Insert(index, key);
        _keys = list.ToArray();
    }

    public float Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Length == 0) return 0f;
        if (keys.Length == 1 || time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;

        // Binary search for the segment [lo, lo + 1] that holds the time.
        int lo = 0, hi = keys.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        var a = keys[lo];
        var b = keys[hi];
        var span = b.Time - a.Time;
        if (span <= 0f) return b.Value;
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value;

        var t = (time - a.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = 2 * t3 - 3 * t2 + 1;
        var h10 = t3 - 2 * t2 + t;
        var h01 = -2 * t3 + 3 * t2;
        var h11 = t3 - t2;
        return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
    }

    private static float Slope((float Time, float Value) a, (float Time, float Value) b) =>
        b.Time - a.Time <= 0f ? 0f : (b.Value - a.Value) / (b.Time - a.Time);
}
