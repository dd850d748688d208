/*
 * Plays a list of clips one after another on an animation component. Records are added first;
 * OnPlay then clears the clocks and starts the first one, and OnUpdate, fed with the frame time,
 * decides whether the current record is done and either starts the next or reports the end.
 * OnChangeAnimationClip hands the record's speed, wrap mode and start time to the component, and
 * the state it finds there is what OnUpdate needs in order to run.
 */
using Engine.Animation;

namespace Game.Framework;

/// <summary>A numbered group of clips of one model, played one after another.</summary>
public sealed class FSGroupAnimation
{
    private const float CrossFadeSeconds = 0.1f;

    public int m_nID;
    public byte m_bType;
    public List<FSAnimationClip> m_listAniClip = new();
    public float m_fCurTime;
    public float m_fCurTotalTime;
    public float m_fTotalTime;
    public float m_fSpeed = 1f;
    public Animation? m_pAnimation;
    public AnimationState? m_pAnimationStatus;
    public int m_nInex;
    public FSAnimationClip? m_pCurAnimationClip;

    public FSGroupAnimation(int nID, Animation? pAnimation, byte bType)
    {
        m_nID = nID;
        m_pAnimation = pAnimation;
        m_bType = bType;
    }

    public FSAnimationClip AddAnimationClip(AnimationClip clip, byte bAniType, int nLoopCount)
    {
        var record = new FSAnimationClip(clip, (eAniType)bAniType, nLoopCount);
        var state = m_pAnimation?.AddClip(clip, clip.Name);
        // Without a component there is no state to read, so the speed falls back to 1.
        var speed = state?.Speed ?? 1f;
        // The sign carries the direction: a state speed of 1.5 is stored as -1.5 for a Reverse
        // record.
        record.SetSpeed(record.m_eAniType == eAniType.Reverse ? -speed : speed);
        m_listAniClip.Add(record);
        return record;
    }

    public FSAnimationClip? GetAnimationClip(string szName) => m_listAniClip.Find(c => c.GetClipName() == szName);

    public void RemoveAnimationClip(string szName)
    {
        // Removes the first record of that name; a second one with the same name stays.
        if (GetAnimationClip(szName) is { } record) m_listAniClip.Remove(record);
    }

    public void OnPlay()
    {
        m_fCurTime = m_fCurTotalTime = m_fTotalTime = 0f;
        m_nInex = 0;
        m_pCurAnimationClip = null;
        m_pAnimationStatus = null;
        if (m_listAniClip.Count == 0) return;
        foreach (var record in m_listAniClip)
            if (record.m_eAniType != eAniType.Loop) m_fTotalTime += record.m_fTotalAniTime;
        m_pCurAnimationClip = m_listAniClip[0];
        OnChangeAnimationClip();
    }

    /// <summary>True once the group has played to its end (a group ending in a looping clip never does).</summary>
    public bool OnUpdate(float fDeltaTime)
    {
        // An empty group, a missing component or a clip name unknown to the component leaves the
        // state null, so the group counts as finished at once.
        if (m_pAnimationStatus is null || m_pCurAnimationClip is null) return true;
        m_fCurTime += fDeltaTime;
        m_fCurTotalTime += fDeltaTime;
        // Once and Reverse end when the component stops by itself, Time ends by the clock, and
        // Loop falls to the default and runs on.
        var done = m_pCurAnimationClip.m_eAniType switch
        {
            eAniType.Once or eAniType.Reverse => m_pAnimation is null || !m_pAnimation.IsPlaying(),
            eAniType.Time => m_fCurTime > m_pCurAnimationClip.m_fTotalAniTime,
            _ => false,
        };
        if (!done) return false;
        if (GetNextAnimationClip() is not { } next) return true;
        m_pCurAnimationClip = next;
        OnChangeAnimationClip();
        return false;
    }

    public FSAnimationClip? GetNextAnimationClip()
    {
        // Moves the index on even past the last record, where the null result tells OnUpdate that
        // the group has ended.
        m_nInex++;
        return m_nInex < m_listAniClip.Count ? m_listAniClip[m_nInex] : null;
    }

    public void OnChangeAnimationClip()
    {
        if (m_pAnimation is null || m_pCurAnimationClip is null) return;
        var name = m_pCurAnimationClip.GetClipName();
        m_pAnimationStatus = m_pAnimation[name];
        if (m_pAnimationStatus is null) return;
        m_pAnimationStatus.Speed = m_pCurAnimationClip.m_fSpeed;
        switch (m_pCurAnimationClip.m_eAniType)
        {
            case eAniType.Once:
                m_pAnimationStatus.WrapMode = WrapMode.Once;
                break;
            case eAniType.Reverse:
                m_pAnimationStatus.WrapMode = WrapMode.Once;
                // Plays backwards from its end.
                m_pAnimationStatus.Time = m_pCurAnimationClip.m_fTotalAniTime;
                break;
            case eAniType.Loop:
            case eAniType.Time:
                // A Time record may last longer than its clip, so the clip repeats until
                // OnUpdate's clock ends it.
                m_pAnimationStatus.WrapMode = WrapMode.Loop;
                break;
        }
        if (m_pAnimation.IsPlaying())
        {
            m_pAnimation.CrossFade(name, CrossFadeSeconds);
            m_pAnimation.Clip = m_pCurAnimationClip.m_pAniClip;
        }
        else
        {
            m_pAnimation.Clip = m_pCurAnimationClip.m_pAniClip;
            m_pAnimation.Play(name);
        }
    }

    public void OnStop()
    {
        if (m_pCurAnimationClip is not null) m_pAnimation?.Stop(m_pCurAnimationClip.GetClipName());
    }
}
