using Engine.Animation;

namespace Game.Framework;

/// <summary>One clip of a model's clip group, with how it plays and for how long it counts.</summary>
public sealed class FSAnimationClip
{
    public AnimationClip m_pAniClip;
    public float m_fAniTime;
    public float m_fSpeed;
    public eAniType m_eAniType;
    public int m_nLoopCount;
    public float m_fTotalAniTime;

    public FSAnimationClip(AnimationClip clip, eAniType eAniType, int nLoopCount)
    {
        m_pAniClip = clip;
        m_nLoopCount = nLoopCount;
        if (eAniType != eAniType.None)
        {
            m_eAniType = eAniType;
            clip.WrapMode = eAniType == eAniType.Loop ? WrapMode.Loop : WrapMode.Once;
        }
        else
        {
            // Without a kind the clip's own wrap mode decides, and stays as it is.
            m_eAniType = clip.WrapMode == WrapMode.Loop ? eAniType.Loop : eAniType.Once;
        }
        m_fAniTime = clip.Length;
        m_fTotalAniTime = m_fAniTime * m_nLoopCount;
        // A play-once clip that is to run several times is timed instead.
        if (m_eAniType == eAniType.Once && m_nLoopCount > 1) m_eAniType = eAniType.Time;
        m_fSpeed = m_eAniType == eAniType.Reverse ? -1f : 1f;
    }

    public void SetSpeed(float fSpeed) => m_fSpeed = fSpeed;

    public string GetClipName() => m_pAniClip.Name;

    public AnimationClip GetAnimationClip() => m_pAniClip;
}
