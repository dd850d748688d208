/*
 * Steps through a list of clip records on the owner's animation component, giving each its total
 * time. AddAnimation fills the list and SetOwner must come before OnStartPlay, which rewinds the
 * index and calls OnPlay. OnPlay starts one clip and moves the index on, so during playback
 * m_bAniIndex points at the next clip, not the current one. OnUpdate compares the clock with the
 * current record and starts the next clip or clears m_flagPlaying, the flag by which callers see
 * that the group is over.
 */
using Engine.Animation;
using Engine.Core;

namespace Game.Framework;

/// <summary>An ordered group of a character's clips, played one after another, each for its total time.</summary>
public sealed class RSGroupAnimation
{
    private const float CrossFadeSeconds = 0.1f;

    public short m_wID;
    public string m_szName;
    public float m_fTotalAniTime;
    public float m_fCurAniTime;
    public float m_fCurTotalAniTime;
    public byte m_bAniType;
    public List<RSAnimation> m_listAni = new();
    public byte m_bAniIndex;
    public byte m_bTotalAniIndex;
    public RSAnimation? m_pAnimation;
    public GameObject? m_pOwner;
    public bool m_flagPlaying;
    public bool m_flagRewind;
    public float m_fSpeed = 1f;

    public RSGroupAnimation(short wID, string szName)
    {
        m_wID = wID;
        m_szName = szName;
    }

    public void SetOwner(GameObject? pOwner) => m_pOwner = pOwner;

    private Animation? Component => m_pOwner?.GetComponent<Animation>();

    public RSAnimation AddAnimation(AnimationState pAnimationState, byte bAniType) =>
        AddAnimation(pAnimationState, bAniType, 0f);

    public RSAnimation AddAnimation(AnimationState pAnimationState, byte bAniType, float fDelayTime)
    {
        var record = new RSAnimation(pAnimationState, bAniType, fDelayTime);
        m_listAni.Add(record);
        // The count is kept in a byte, so a group must stay at 255 clips or fewer.
        m_bTotalAniIndex = (byte)m_listAni.Count;
        // Types are merged as bits: a Once and a Loop clip give 1 | 2 = 3, so the test against
        // Loop in OnUpdate holds for a group made up of looping clips alone.
        m_bAniType |= bAniType;
        // A looping record adds just its delay, which is 0 by default.
        m_fTotalAniTime += record.m_fTotalAniTime;
        return record;
    }

    public RSAnimation? GetAnimation(byte bIndex) => bIndex < m_bTotalAniIndex ? m_listAni[bIndex] : null;

    public string GetAnimationName(byte bIndex) => GetAnimation(bIndex)?.m_szName ?? "";

    public bool IsHaveAniType(byte bAniType) => (m_bAniType & bAniType) != 0;

    public bool IsStandAnimation(byte bObjectType) => m_wID is >= 0 and <= 9;
    public bool IsShotAnimation(byte bObjectType) => m_wID is >= 11 and <= 19;
    public bool IsJumpAnimation(byte bObjectType) => m_wID is >= 30 and <= 39;

    public bool OnStartPlay(byte bType)
    {
        // Without an owner nothing is reset and the group is not marked as playing.
        if (m_pOwner is null) return false;
        m_bAniIndex = 0;
        m_flagPlaying = true;
        m_fCurTotalAniTime = 0f;
        OnPlay(bType);
        return true;
    }

    /// <summary>Plays the clip at the current index (0, 1 cross-fade; 2 default fade; 3 only when idle) and moves on.</summary>
    public void OnPlay(byte bType)
    {
        m_fCurAniTime = 0f;
        m_pAnimation = GetAnimation(m_bAniIndex);
        var animation = Component;
        if (m_pAnimation is not null && animation is not null)
        {
            switch (m_pAnimation.m_bAniType)
            {
                case (byte)eAniType.Once or (byte)eAniType.Time or (byte)eAniType.Reverse:
                    animation.WrapMode = WrapMode.Once;
                    break;
                case (byte)eAniType.Loop:
                    animation.WrapMode = WrapMode.Loop;
                    break;
            }
            // The record keeps the speed as it was read, and Reverse turns its sign here at each
            // start.
            if (animation[m_pAnimation.m_szName] is { } state)
                state.Speed = m_pAnimation.m_bAniType == (byte)eAniType.Reverse ? -m_pAnimation.m_fSpeed : m_pAnimation.m_fSpeed;
            switch (bType)
            {
                case 0 or 1:
                    animation.CrossFade(m_pAnimation.m_szName, CrossFadeSeconds);
                    break;
                case 2:
                    animation.CrossFade(m_pAnimation.m_szName);
                    break;
                case 3:
                    if (!animation.IsPlaying()) animation.Play(m_pAnimation.m_szName);
                    break;
            }
        }
        // The index moves on even when no clip could be started, so a group without a usable
        // component still reaches its end.
        m_bAniIndex++;
    }

    public void OnUpdate(float fDeltaTime)
    {
        if (!m_flagPlaying) return;
        m_fCurAniTime += fDeltaTime;
        m_fCurTotalAniTime += fDeltaTime;
        var total = m_pAnimation?.m_fTotalAniTime ?? 0f;
        // True while the last clip is running, since OnPlay has already moved the index past it.
        var allPlayed = m_bAniIndex >= m_bTotalAniIndex;
        if (Component is { } animation && animation.IsPlaying())
        {
            // A total of 0, as for a loop without delay, means no time limit while the component
            // plays. A Once clip of 1.2 s with a delay of 0.3 s is held until the clock passes 1.5
            // s.
            if (total <= 0f || m_bAniType == (byte)eAniType.Loop || m_fCurAniTime <= total) return;
            if (allPlayed) OnEndPlay();
            else OnPlay(0);
            return;
        }
        // The clip may have stopped by itself before its total is up; the group then waits out the
        // rest, such as the delay, before it goes on.
        if (m_fCurAniTime <= total) return;
        if (allPlayed) m_flagPlaying = false;
        else OnPlay(0);
    }

    public void OnEndPlay()
    {
        if (m_pOwner is null || !m_flagPlaying) return;
        m_flagPlaying = false;
        Component?.Stop();
    }

    public void OnCrossFade()
    {
        // Clears the flag but leaves the component running, unlike OnEndPlay, which also stops it.
        if (m_pOwner is not null) m_flagPlaying = false;
    }

    public void OnBlending()
    {
        if (m_pOwner is not null) m_flagPlaying = false;
    }

    /// <summary>2 in the window between 70 % and 80 % of the group's time, else 1.</summary>
    public int CanAnimationChange()
    {
        // With a total of 2 s, 1.5 s gives 0.75 and so 2, while 1.4 s gives 0.7 and still 1. A
        // total of 0 yields infinity or NaN, which fail the window test and also give 1.
        var r = m_fCurTotalAniTime / m_fTotalAniTime;
        return r > 0.7f && r <= 0.8f ? 2 : 1;
    }
}
