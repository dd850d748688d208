using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Core;

namespace Game.World.Line;

/// <summary>
/// A fishing line between two real objects (the rod tip and the lure or the fish's mouth) drawn as a smooth
/// curve through a few control points. The points between the ends chase evenly spaced places on the straight
/// line between them, so the line trails behind when an end moves and settles when both rest; once everything
/// has rested for 0.1 s the line stops redrawing until an end moves again.
/// <para>Status: 0 new line (re-target every step, fast), 4 woken after a rest (re-target every
/// <see cref="m_fCheckTime"/>, slow), 3 at rest; 2 re-targets once and stops following; 1 is never set.</para>
/// </summary>
public sealed partial class FishLineMgr
{
    public const string HolderName = "FishLineObjectMgr";
    public const string MaterialPath = "Item/FishLine";

    public int m_nLineCount = 5;
    public List<FishLine> m_listLine = new();
    public LineRenderer? m_pRenderer;
    public Transform[] m_listTransform = [];
    public bool m_flagLineMode;
    public float m_fCheckTime = 0.15f;
    public float m_fCurTime;
    public bool m_flagRender = true;
    public bool m_flagEndObjectMove;
    public float m_fBaseRatio = 0.25f;
    public byte m_bStatus;

    /// <summary>Game seconds the points must stay at rest before the line stops redrawing.</summary>
    public const float RestCheckSeconds = 0.1f;

    // Game times at which a rest begun earlier is checked, in order. A plain queue rather than a timed object a
    // rest: a fighting fish stops and starts the line every few frames.
    private readonly Queue<float> _restChecks = new();
    private GameObject? m_pLineObject;
    private GameObject? m_pStartObject;
    private GameObject? m_pEndObject;
    private static bool _warnedMaterial;

    public FishLineMgr(GameObject pStart, GameObject pEnd, int nLinePhase, int nAddLineCount) =>
        SetUp(pStart, pEnd, nLinePhase, nAddLineCount);

    /// <summary>The holder object that carries the renderer and the middle points; destroying it ends the line.</summary>
    public GameObject? LineObject => m_pLineObject;

    public GameObject? GetLineObject() => m_pLineObject;

    public GameObject? GetStartObject() => m_pStartObject;

    public GameObject? GetEndObject() => m_pEndObject;

    private bool IsLineAlive => m_pLineObject is not null && m_pLineObject.IsAlive;

    /// <summary>Rebuilds the line between two objects; the status and both switches stay as they were.</summary>
    public void SetUp(GameObject pStart, GameObject pEnd, int nLinePhase, int nAddLineCount)
    {
        Clear();
        m_pStartObject = pStart;
        m_pEndObject = pEnd;
        AddPoint(pStart);

        m_pLineObject = TakeHolder();
        m_pRenderer = LineWidths(nLinePhase) is var (startWidth, endWidth) ? Renderer(startWidth, endWidth) : DropRenderer();

        var count = Math.Max(0, nAddLineCount);
        m_fBaseRatio = 1f / (count + 1);
        var from = pStart.Transform.Position;
        var span = pEnd.Transform.Position - from;
        for (var i = 0; i < count; i++)
        {
            var point = MiddlePoint(i);
            point.Transform.Position = from + span * (m_fBaseRatio * (i + 1));
            AddPoint(point);
        }
        DropMiddlePointsFrom(count);

        AddPoint(pEnd);
        m_nLineCount = m_listLine.Count;
        m_listTransform = _spareTransforms is { } spare && spare.Length == m_nLineCount ? spare : new Transform[m_nLineCount];
        _spareTransforms = null;
        for (var i = 0; i < m_nLineCount; i++) m_listTransform[i] = m_listLine[i].transform;
    }

    /// <summary>
    /// Ends the line: forgets the points and takes the holder, with the renderer and the middle points, out of
    /// the scene (it rests, inactive, for this manager's next line).
    /// </summary>
    public void Clear()
    {
        RetirePoints();
        if (m_listTransform.Length > 0) _spareTransforms = m_listTransform;
        m_listTransform = [];
        _restChecks.Clear();
        RestHolder();
        m_pLineObject = null;
        m_pRenderer = null;
    }

    /// <summary>One step of <paramref name="fTime"/> units of 1/60 s: follow, wake, draw, then move the points.</summary>
    public void OnUpdate(float fTime)
    {
        // A destroyed line has nothing left to move or draw.
        if (!IsLineAlive) return;
        RunRestChecks();

        if (m_flagEndObjectMove)
        {
            if (m_bStatus == 0) LineObjectChangePosition();
            else
            {
                m_fCurTime += fTime;
                if (m_fCurTime > m_fCheckTime)
                {
                    LineObjectChangePosition();
                    m_fCurTime -= m_fCheckTime;
                }
            }
        }
        else if (m_bStatus != 1 && m_bStatus != 2 && m_listLine.Count > 0
                 && (m_listLine[^1].IsTargetMove() || m_listLine[0].IsTargetMove()))
        {
            OnChangeStatus(m_bStatus == 0 ? (byte)0 : (byte)4);
            m_fCurTime = 1f;
        }

        OnDrawLine();
        OnLateUpdate(fTime);
    }

    public void OnLateUpdate(float fTime)
    {
        foreach (var line in m_listLine) line.OnUpdate(fTime);
    }

    public void OnChangeStatus(byte bStatus)
    {
        m_bStatus = bStatus;
        switch (bStatus)
        {
            case 2:
                m_flagEndObjectMove = false;
                LineObjectChangePosition();
                m_fCurTime = 0f;
                break;
            case 3:
                m_flagRender = false;
                m_flagEndObjectMove = false;
                break;
            case 0 or 1 or 4:
                m_flagRender = true;
                m_flagEndObjectMove = true;
                break;
        }
    }

    /// <summary>Id 1: a point arrived; id 2: the rest has lasted 0.1 s.</summary>
    public void OnCallBackResult(int nID, object? pObject)
    {
        if (!IsLineAlive) return;
        switch (nID)
        {
            case 1 when m_flagRender && IsAllStopObject():
                _restChecks.Enqueue(Engine.Timing.Time.GameTime + RestCheckSeconds);
                break;
            case 2 when IsAllStopObject():
                OnChangeStatus(3);
                break;
        }
    }

    // Each rest whose time has passed: a line still at rest stops redrawing.
    private void RunRestChecks()
    {
        while (_restChecks.Count > 0 && _restChecks.Peek() < Engine.Timing.Time.GameTime)
        {
            _restChecks.Dequeue();
            OnCallBackResult(2, null);
        }
    }

    /// <summary>Whether every point is on its target.</summary>
    public bool IsAllStopObject()
    {
        foreach (var line in m_listLine)
            if (line.IsTargetMove()) return false;
        return true;
    }

    /// <summary>Sends the middle points to their evenly spaced places between the ends and pins the ends.</summary>
    public void LineObjectChangePosition()
    {
        var count = m_listLine.Count;
        if (count < 2) return;
        var start = m_listLine[0].position;
        var span = m_listLine[count - 1].position - start;
        var speed = m_bStatus == 0 ? 5f : 1f;
        for (var k = 1; k < count - 1; k++) m_listLine[k].SetTarget(start + span * (m_fBaseRatio * k), speed);
        m_listLine[0].Pin();
        m_listLine[count - 1].Pin();
    }

    public GameObject CreateTimeSchedule(int nID, object? pObject, OnCallBack pCallBack, float fTime) =>
        GlobalData.CreateTimeSchedule(nID, pObject, pCallBack, fTime, GlobalData.TimeScheduleName);

    public void OnChangeLineWidth(float fX, float fY) => m_pRenderer?.SetWidth(fX, fY);

    public void SetLineRenderer(LineRenderer? pRenderer) => m_pRenderer = pRenderer;

    public void OnAddDirection(int nIndex, Vector3 vDir, float fSpeed)
    {
        if (nIndex >= 0 && nIndex < m_listLine.Count) m_listLine[nIndex].OnDirectionMove(vDir, fSpeed);
    }

    public void PlusDirectionMove(int nIndex, Vector3 vDir) => OnAddDirection(nIndex, vDir, 1f);

    public void ResetPosition(Vector3 vPos)
    {
        foreach (var line in m_listLine) line.SetPosition(vPos);
    }

    private void AddPoint(GameObject pObject)
    {
        var line = TakePoint(pObject);
        line.SetCallBack(1, _onPointArrived ??= OnCallBackResult);
        m_listLine.Add(line);
    }

    // Widths at the start and the end for the rod's three line phases; other phases draw nothing.
    private static (float, float)? LineWidths(int nLinePhase) => nLinePhase switch
    {
        0 => (0.002f, 0.002f),
        1 => (0.001f, 0.0015f),
        2 => (0.002f, 0.003f),
        _ => null,
    };

    private static Material? LineMaterial()
    {
        var material = Resources.TryLoad<Material>(MaterialPath);
        if (material is null && !_warnedMaterial)
        {
            _warnedMaterial = true;
            Log.Warning($"fishing line: no material '{MaterialPath}', the line uses the default line material");
        }
        return material;
    }
}
