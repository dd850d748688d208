using Engine.Animation;

namespace Game.Framework;

/// <summary>One clip of a character's animation component with its type and timing within a group.</summary>
public sealed class RSAnimation
{
    public string m_szName;
    public float m_fAniTime;
    public float m_fSpeed;
    public byte m_bAniType;
    public int m_nLoopCount;
    public float m_fTotalAniTime;

    public RSAnimation(AnimationState pAnimationState, byte bAniType, float fDelayTime = 0f)
    {
        m_szName = pAnimationState.Name;
        m_fAniTime = pAnimationState.Length;
        m_fSpeed = pAnimationState.Speed;
        // A looping clip counts only its delay towards the group's time.
        SetUp(bAniType, bAniType == (byte)eAniType.Loop ? 0 : 1, fDelayTime);
    }

    public void SetUp(byte bAniType, int nLoopCount, float fDelayTime)
    {
        m_bAniType = bAniType;
        m_nLoopCount = nLoopCount;
        m_fTotalAniTime = nLoopCount * m_fAniTime + fDelayTime;
    }
}
