using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.World.Cameras;

/// <summary>
/// One timed action on a camera: a delay, a move to a point, a rotation, following an object, a shake or a
/// field-of-view kick. The set-up call chooses the kind; a <see cref="CameraEffectMgr"/> steps it and, once it
/// has ended, calls the method <see cref="m_szCallBackFunction"/> on its object with <see cref="m_wCallBackID"/>
/// (a ushort). Moves, rotations and follows keep the constructor's looping, so they end only by arriving,
/// completing or losing their object; the other kinds end by time.
/// </summary>
public sealed class CameraEffect
{
    /// <summary>A follow keeps the camera still while what it follows is this far out (camera z).</summary>
    public const float FollowFarthestZ = 3.5f;

    /// <summary>A follow keeps the camera within this much of the centre sideways.</summary>
    public const float FollowSideways = 0.75f;

    public GameObject? m_pGameObject;
    public Camera? m_pCamera;
    public ushort m_wCallBackID;
    public bool m_flagLoop;
    public bool m_flagEnd;
    public float m_fCurTime;
    public float m_fEndTime;
    public byte m_bType;
    public float m_fSpeed;
    public Vector3 m_vSrcPos;
    public Vector3 m_vTarget;
    public Vector3 m_vDir;
    public Quaternion m_RotSrc;
    public Quaternion m_RotTarget;
    public GameObject? m_pFollowObject;
    public Vector3 m_vOffset;
    public float m_fVibrationTime;
    public float m_fCurVibrationTime;
    public string m_szCallBackFunction = "";
    public float m_fFieldOfView;

    /// <summary>An effect of <paramref name="owner"/> on its own camera, or on the scene's main camera.</summary>
    public CameraEffect(GameObject? owner, byte bType)
    {
        m_pGameObject = owner;
        m_pCamera = owner?.GetComponent<Camera>() ?? Camera.Main;
        m_bType = bType;
        m_wCallBackID = bType;
        m_flagEnd = false;
        m_fCurTime = 0f;
        m_fEndTime = 1f;
        m_fSpeed = 1f;
        m_flagLoop = true;
        m_fFieldOfView = m_pCamera?.FieldOfView ?? 60f;
    }

    public CameraEffect(GameObject? owner, eCameraEffect type) : this(owner, (byte)type) { }

    public void SetCamera(Camera? pCamera) => m_pCamera = pCamera;

    /// <summary>A delay of <paramref name="fTime"/> seconds.</summary>
    public void OnSetDelayTime(float fTime)
    {
        m_bType = (byte)eCameraEffect.NONE;
        m_fEndTime = fTime;
        m_flagLoop = false;
    }

    public void OnAddDelatyTime(float fTime) => m_fEndTime += fTime;

    /// <summary>A move towards <paramref name="vTarget"/> at <paramref name="fSpeed"/> units a second.</summary>
    public void OnTargetMove(Vector3 vTarget, float fSpeed)
    {
        m_bType = (byte)eCameraEffect.Move;
        m_vSrcPos = CameraPosition;
        m_vTarget = vTarget;
        var towards = vTarget - m_vSrcPos;
        m_vDir = towards.LengthSquared() > 0f ? Vector3.Normalize(towards) : Vector3.Zero;
        m_fSpeed = fSpeed;
    }

    /// <summary>A turn to <paramref name="rot"/>, done after half a second of steps.</summary>
    public void OnSetRotation(Quaternion rot)
    {
        m_bType = (byte)eCameraEffect.Rotation;
        m_fCurTime = 0f;
        m_RotSrc = m_pCamera is { } camera && camera ? camera.Transform.Rotation : Quaternion.Identity;
        m_RotTarget = rot;
    }

    /// <summary>Follows <paramref name="target"/>, keeping its present offset from the camera.</summary>
    public void OnSetFollow(GameObject? target)
    {
        m_bType = (byte)eCameraEffect.Follow;
        m_pFollowObject = target;
        m_vOffset = (target is { } t && t ? t.Transform.Position : Vector3.Zero) - CameraPosition;
    }

    /// <summary>A shake of <paramref name="fTime"/> seconds, one swing of <paramref name="vDirection"/> every period.</summary>
    public void OnSetVibration(Vector3 vDirection, float fTime, float fVibrationTime)
    {
        m_bType = (byte)eCameraEffect.Vibration;
        m_fEndTime = fTime;
        m_fVibrationTime = fVibrationTime;
        m_fCurVibrationTime = 0f;
        m_flagLoop = false;
        m_vSrcPos = CameraPosition;
        m_vTarget = m_vSrcPos + vDirection;
        m_vDir = -vDirection;
    }

    /// <summary>Scales the field of view at once; it eases back (when narrowed) and is restored after <paramref name="fTime"/>.</summary>
    public void OnSetFieldOfView(float fTime, float fFieldOfViewRatio)
    {
        m_bType = (byte)eCameraEffect.Forward;
        m_fEndTime = fTime;
        m_flagLoop = false;
        if (m_pCamera is not { } camera || !camera) return;
        m_fFieldOfView = camera.FieldOfView;
        camera.FieldOfView *= fFieldOfViewRatio;
    }

    public void OnEnd() => m_flagEnd = true;

    public bool IsEnd() => m_flagEnd;

    /// <summary>One step: the clock, the end by time, then the kind's action (which still runs in the ending step).</summary>
    public void OnUpdate(float fDeltaTime)
    {
        if (m_flagEnd) return;
        m_fCurTime += fDeltaTime;
        if (!m_flagLoop && m_fCurTime > m_fEndTime) m_flagEnd = true;
        if (m_pCamera is not { } camera || !camera)
        {
            // Nothing to act on: only a delay can still run its course.
            if (m_bType is not ((byte)eCameraEffect.NONE or (byte)eCameraEffect.Animation)) m_flagEnd = true;
            return;
        }
        switch ((eCameraEffect)m_bType)
        {
            case eCameraEffect.Move: StepMove(camera, fDeltaTime); break;
            case eCameraEffect.Rotation: StepRotation(camera, fDeltaTime); break;
            case eCameraEffect.Follow: StepFollow(camera); break;
            case eCameraEffect.Vibration: StepVibration(camera, fDeltaTime); break;
            case eCameraEffect.Forward: StepFieldOfView(camera); break;
        }
    }

    private Vector3 CameraPosition => m_pCamera is { } camera && camera ? camera.Transform.Position : Vector3.Zero;

    private void StepMove(Camera camera, float dt)
    {
        var p = camera.Transform.Position + m_vDir * m_fSpeed * dt;
        if (Vector3.Dot(m_vDir, m_vTarget - p) <= 0f)
        {
            camera.Transform.Position = m_vTarget;
            m_flagEnd = true;
        }
        else camera.Transform.Position = p;
    }

    // The rotation clock runs at twice the frame time: the step's own advance and this one.
    private void StepRotation(Camera camera, float dt)
    {
        m_fCurTime += dt;
        var result = m_fCurTime >= 1f ? m_RotTarget : LerpComponents(m_RotSrc, m_RotTarget, m_fCurTime);
        if (result == m_RotTarget)
        {
            camera.Transform.Rotation = m_RotTarget;
            m_fCurTime = 0f;
            m_flagEnd = true;
        }
        else camera.Transform.Rotation = result;
    }

    private void StepFollow(Camera camera)
    {
        if (m_pFollowObject is not { } followed || !followed)
        {
            m_flagEnd = true;
            return;
        }
        var p = followed.Transform.Position - m_vOffset;
        if (p.Z > FollowFarthestZ) return;
        p.X = Math.Clamp(p.X, -FollowSideways, FollowSideways);
        camera.Transform.Position = p;
    }

    private void StepVibration(Camera camera, float dt)
    {
        if (m_flagEnd)
        {
            camera.Transform.Position = m_vSrcPos;
            return;
        }
        m_fCurVibrationTime += dt;
        if (m_fCurVibrationTime <= m_fVibrationTime) return;
        camera.Transform.Position = m_vTarget;
        m_fCurVibrationTime = 0f;
        m_vTarget = m_vSrcPos + m_vDir;
        m_vDir = -m_vDir;
    }

    private void StepFieldOfView(Camera camera)
    {
        if (m_flagEnd)
        {
            camera.FieldOfView = m_fFieldOfView;
            return;
        }
        var f = camera.FieldOfView * 1.01f;
        if (f < m_fFieldOfView) camera.FieldOfView = f;
    }

    private static Quaternion LerpComponents(Quaternion a, Quaternion b, float t) => new(
        a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t, a.W + (b.W - a.W) * t);
}
