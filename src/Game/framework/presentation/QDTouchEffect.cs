using Engine.Core;
using Engine.Rendering;

namespace Game.Framework;

/// <summary>A touch particle that removes its own object once its particles have died.</summary>
public sealed class QDTouchEffect : Behaviour
{
    public ParticleSystem? m_Paticle;

    protected override void Start() => m_Paticle = GetComponentInChildren<ParticleSystem>(includeInactive: true);

    protected override void Update()
    {
        if (m_Paticle is null || m_Paticle.IsStopped) Destroy(GameObject);
    }
}
