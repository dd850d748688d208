using System.Numerics;
using System.Runtime.InteropServices;

namespace Game.World.Line;

public sealed partial class FishLineMgr
{
    public const int SamplesPerSegment = 10;
    public const float SmoothingScale = 0.25f;

    private readonly List<Vector3> _pointPositions = new();
    private readonly List<Vector3> _samples = new();
    private readonly List<Vector3> _drawingPoints = new();
    private readonly BezierPath _path = new();

    /// <summary>The vertices last handed to the renderer.</summary>
    public IReadOnlyList<Vector3> DrawingPoints => _drawingPoints;

    /// <summary>
    /// Redraws the curve: a Catmull-Rom spline through the points, 10 samples a segment, smoothed by a Bézier
    /// path fitted through the samples; the renderer gets the path's drawing points.
    /// </summary>
    public void OnDrawLine()
    {
        if (m_pRenderer is null || !m_pRenderer.IsAlive || !m_flagRender) return;
        _pointPositions.Clear();
        foreach (var line in m_listLine) _pointPositions.Add(line.position);
        _samples.Clear();
        CatmullRomSpline.Sample(CollectionsMarshal.AsSpan(_pointPositions), SamplesPerSegment, _samples);
        _drawingPoints.Clear();
        if (m_flagLineMode) _drawingPoints.AddRange(_samples);
        else
        {
            _path.Interpolate(_samples, SmoothingScale);
            _path.GetDrawingPoints(_drawingPoints);
        }
        m_pRenderer.SetPositions(CollectionsMarshal.AsSpan(_drawingPoints));
    }
}
