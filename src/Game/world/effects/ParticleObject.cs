using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Game.Core;

namespace Game.World.Effects;

/// <summary>
/// A timed life for an effect: after an optional start delay it lives until its particle system stops or its
/// life time passes (type 0), until its life time passes (type 1), or until removed (any other type). The frame
/// after the end it tells its callback and removes its object.
/// </summary>
public sealed class ParticleObject : Behaviour
{
    public const byte EndWhenStoppedOrTimed = 0;
    public const byte EndWhenTimed = 1;

    public byte m_bType;
    public float m_fDelayTime;
    public bool m_flagDelay;
    public float m_fLifeTime = 1f;
    public float m_fCurTime;
    public bool m_flagEnd;
    public OnCallBack? m_pCallBack;
    public int m_nCallBackID;
    public ParticleSystem? m_pParticleSystem;

    protected override void Awake() => m_pParticleSystem = GetComponent<ParticleSystem>();

    public void SetUp(byte bType, float fLifeTime, float fDelayTime)
    {
        m_bType = bType;
        m_fLifeTime = fLifeTime;
        if (fDelayTime <= 0f) return;
        m_fDelayTime = fDelayTime;
        m_flagDelay = true;
    }

    public void SetCallBack(int nCallBackID, OnCallBack? pCallBack)
    {
        m_nCallBackID = nCallBackID;
        m_pCallBack = pCallBack;
    }

    /// <summary>Counts a running delay down; true while it lasts, false once it is over or when none runs.</summary>
    public bool CheckDelayTime(float fTime)
    {
        if (!m_flagDelay) return false;
        m_fDelayTime -= fTime;
        if (m_fDelayTime > 0f) return true;
        m_flagDelay = false;
        return false;
    }

    public bool HaveParticleSystem() => m_pParticleSystem is not null;

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (CheckDelayTime(dt)) return;
        if (m_flagEnd)
        {
            m_pCallBack?.Invoke(m_nCallBackID, GameObject);
            Destroy(GameObject);
            return;
        }
        m_fCurTime += dt;
        m_flagEnd = m_bType switch
        {
            EndWhenStoppedOrTimed => m_pParticleSystem is { } system && !system.IsPlaying || m_fCurTime > m_fLifeTime,
            EndWhenTimed => m_fCurTime > m_fLifeTime,
            _ => false,
        };
    }
}
