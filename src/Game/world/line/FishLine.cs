using System.Numerics;
using Engine.Core;
using Game.Core;

namespace Game.World.Line;

/// <summary>
/// One control point of a fishing line: an object that moves towards a target place and calls back when it
/// arrives. The two ends of a line are the real rod tip and lure (or fish mouth); the ones between are empty
/// objects that the line owns.
/// </summary>
public sealed class FishLine
{
    /// <summary>Closer than this (0.1, compared squared) a moving point is put on its target.</summary>
    private const float ArriveDistanceSqr = 0.01f;

    public Transform m_pTransform;
    public Vector3 m_vTargetPos;
    public Vector3 m_vStartPos;
    public Vector3 m_vDir;
    public float m_fSpeed = 30f;
    public bool m_flagMove;
    public OnCallBack? m_pCallBack;
    public int m_nCallBackID = 1;

    public FishLine(GameObject pObject)
    {
        m_pTransform = pObject.Transform;
        m_vTargetPos = m_pTransform.Position;
        m_vStartPos = m_vTargetPos;
    }

    /// <summary>The point on another object, resting where that object is, as a new point would start.</summary>
    public void Retarget(GameObject pObject)
    {
        m_pTransform = pObject.Transform;
        m_vTargetPos = m_pTransform.Position;
        m_vStartPos = m_vTargetPos;
        m_vDir = Vector3.Zero;
        m_fSpeed = 30f;
        m_flagMove = false;
        m_pCallBack = null;
        m_nCallBackID = 1;
    }

    public Transform transform => m_pTransform;

    /// <summary>The point's world position; a point whose object has gone stays where it was last seen.</summary>
    public Vector3 position
    {
        get => IsGone ? m_vTargetPos : m_pTransform.Position;
        set
        {
            if (!IsGone) m_pTransform.Position = value;
        }
    }

    private bool IsGone => !m_pTransform.IsAlive || !m_pTransform.GameObject.IsAlive;

    public void SetCallBack(int nID, OnCallBack? pCallBack)
    {
        m_nCallBackID = nID;
        m_pCallBack = pCallBack;
    }

    /// <summary>Starts a move from where the point is now; a target that is the present place starts nothing.</summary>
    public void SetTarget(Vector3 vTarget, float fSpeed)
    {
        var from = position;
        if (vTarget == from) return;
        m_vStartPos = from;
        m_vTargetPos = vTarget;
        m_vDir = vTarget - from;
        m_fSpeed = 20f * fSpeed;
        m_flagMove = true;
    }

    /// <summary>Puts the point on a place at once and makes that its target.</summary>
    public void SetPosition(Vector3 vPos)
    {
        position = vPos;
        m_vTargetPos = vPos;
        m_vStartPos = vPos;
        m_vDir = Vector3.Zero;
        m_flagMove = false;
    }

    /// <summary>
    /// Makes the present place the target and stops, without writing the object's position: the line's ends are
    /// the rod tip and the lure, whose own parents place them.
    /// </summary>
    public void Pin()
    {
        m_vTargetPos = position;
        m_vStartPos = m_vTargetPos;
        m_vDir = Vector3.Zero;
        m_flagMove = false;
    }

    /// <summary>Moves the target by a direction.</summary>
    public void OnDirectionMove(Vector3 vDir, float fSpeed) => SetTarget(m_vTargetPos + vDir, fSpeed);

    /// <summary>One step of <paramref name="fTime"/> units of 1/60 s.</summary>
    public void OnUpdate(float fTime)
    {
        if (m_flagMove) OnMove(fTime);
    }

    public void OnMove(float fTime)
    {
        var now = Vector3.Lerp(position, m_vTargetPos, Math.Clamp(m_fSpeed * fTime, 0f, 1f));
        if (Vector3.DistanceSquared(now, m_vTargetPos) < ArriveDistanceSqr)
        {
            position = m_vTargetPos;
            m_flagMove = false;
            m_pCallBack?.Invoke(m_nCallBackID, m_pTransform.GameObject);
            return;
        }
        position = now;
    }

    /// <summary>Whether the point is away from its target (exact comparison).</summary>
    public bool IsTargetMove() => position != m_vTargetPos;

    public bool IsObjectMoving() => m_flagMove;

    public bool IsEndMove() => !m_flagMove;
}
