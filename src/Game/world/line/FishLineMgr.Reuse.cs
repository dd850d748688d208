using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Core;

namespace Game.World.Line;

// A manager draws one line after another (the rod's ready line, the cast, the bite): an ended line's holder,
// renderer, middle points and control points rest for the next one, so that a new line makes no objects.
public sealed partial class FishLineMgr
{
    private static readonly Color FarColor = new(0.4f, 1f, 1f);

    private GameObject? _restingHolder;
    private LineRenderer? _holderRenderer;
    private readonly List<GameObject> _middlePoints = new();
    private readonly List<FishLine> _sparePoints = new();
    private Transform[]? _spareTransforms;
    private OnCallBack? _onPointArrived;

    /// <summary>
    /// A new line between two objects on this manager, as a new manager would start it (status 0, following its
    /// ends closely, drawn), reusing what the last line left.
    /// </summary>
    public void Restart(GameObject pStart, GameObject pEnd, int nLinePhase, int nAddLineCount)
    {
        m_flagLineMode = false;
        m_fCheckTime = 0.15f;
        m_fCurTime = 0f;
        m_flagRender = true;
        m_flagEndObjectMove = false;
        m_bStatus = 0;
        SetUp(pStart, pEnd, nLinePhase, nAddLineCount);
    }

    private GameObject TakeHolder()
    {
        if (_restingHolder is { IsAlive: true } holder)
        {
            _restingHolder = null;
            holder.SetActive(true);
            return holder;
        }
        _restingHolder = null;
        _holderRenderer = null;
        _middlePoints.Clear();
        // On the layer the sea's mirror views leave out: a line too thin for them would mirror as dots.
        return new GameObject(HolderName) { Layer = Layers.TransparentFX };
    }

    private void RestHolder()
    {
        if (m_pLineObject is not { IsAlive: true } holder) return;
        holder.SetActive(false);
        _restingHolder = holder;
    }

    private LineRenderer Renderer(float startWidth, float endWidth)
    {
        var renderer = _holderRenderer is { IsAlive: true } kept ? kept : null;
        if (renderer is null)
        {
            renderer = _holderRenderer = m_pLineObject!.AddComponent<LineRenderer>();
            renderer.ColorGradient = new Gradient(Color.White, FarColor);
        }
        renderer.PositionCount = 0;
        renderer.SetWidth(startWidth, endWidth);
        renderer.SharedMaterial = LineMaterial();
        return renderer;
    }

    // A line phase that draws nothing has no renderer.
    private LineRenderer? DropRenderer()
    {
        if (_holderRenderer is { IsAlive: true } kept) EngineObject.DestroyImmediate(kept);
        _holderRenderer = null;
        return null;
    }

    private GameObject MiddlePoint(int index)
    {
        if (index < _middlePoints.Count && _middlePoints[index].IsAlive) return _middlePoints[index];
        var point = new GameObject("FishLine" + index);
        point.Transform.SetParent(m_pLineObject!.Transform, worldPositionStays: false);
        if (index < _middlePoints.Count) _middlePoints[index] = point;
        else _middlePoints.Add(point);
        return point;
    }

    private void DropMiddlePointsFrom(int count)
    {
        for (var i = _middlePoints.Count - 1; i >= count; i--)
        {
            if (_middlePoints[i].IsAlive) EngineObject.Destroy(_middlePoints[i]);
            _middlePoints.RemoveAt(i);
        }
    }

    private FishLine TakePoint(GameObject pObject)
    {
        if (_sparePoints.Count == 0) return new FishLine(pObject);
        var point = _sparePoints[^1];
        _sparePoints.RemoveAt(_sparePoints.Count - 1);
        point.Retarget(pObject);
        return point;
    }

    private void RetirePoints()
    {
        _sparePoints.AddRange(m_listLine);
        m_listLine.Clear();
    }
}
