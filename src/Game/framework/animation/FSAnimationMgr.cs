using Engine.Animation;
using Engine.Diagnostics;

namespace Game.Framework;

/// <summary>
/// Drives a model's clips through numbered groups (stand, move, hit, attack, skill, die, spawn) and falls back to
/// the first stand group when a group has played to its end.
/// </summary>
public sealed class FSAnimationMgr
{
    public const int StandGroup = 1;
    public const int SpawnGroup = 100;

    public Animation? m_pAnimation;
    public Dictionary<int, FSGroupAnimation> m_mapData = new();
    public FSGroupAnimation? m_pCurGroupAnimation;

    public FSAnimationMgr(Animation? pAnimation) => m_pAnimation = pAnimation;

    public FSGroupAnimation AddGroupAnimation(int nID, byte bType)
    {
        if (!m_mapData.TryGetValue(nID, out var group))
            m_mapData[nID] = group = new FSGroupAnimation(nID, m_pAnimation, bType);
        return group;
    }

    public FSAnimationClip? AddAnimationClip(int nID, AnimationClip? clip, byte bAniType, int nLoopCount)
    {
        if (clip is null)
        {
            Log.Warning("not exit aniclip id:" + nID);
            return null;
        }
        return AddGroupAnimation(nID, bAniType).AddAnimationClip(clip, bAniType, nLoopCount);
    }

    public FSGroupAnimation? GetGroupAnimation(int nID) => m_mapData.GetValueOrDefault(nID);

    public void RemoveGroupAnimation(int nID) => m_mapData.Remove(nID);

    public void OnChangeAnimation(int nID)
    {
        m_pCurGroupAnimation = GetGroupAnimation(nID);
        if (m_pCurGroupAnimation is null)
        {
            Log.Warning("not exit nid:" + nID);
            return;
        }
        m_pCurGroupAnimation.OnPlay();
    }

    public void OnStand(byte bIndex)
    {
        var id = StandGroup + bIndex;
        // A stand group already playing is not restarted.
        if (m_pCurGroupAnimation is null || m_pCurGroupAnimation.m_nID != id) OnChangeAnimation(id);
    }

    public void OnMove(byte bIndex) => OnChangeAnimation(10 + bIndex);
    public void OnHitted(byte bIndex) => OnChangeAnimation(20 + bIndex);
    public void OnAttack(byte bIndex) => OnChangeAnimation(50 + bIndex);
    public void OnSkill(byte bIndex) => OnChangeAnimation(60 + bIndex);
    public void OnDie(byte bIndex) => OnChangeAnimation(90 + bIndex);
    public void OnSpawn(byte bIndex) => OnChangeAnimation(SpawnGroup + bIndex);

    public void AwakeAnimation(bool flagSpawn)
    {
        if (flagSpawn) OnChangeAnimation(SpawnGroup);
        if (m_pCurGroupAnimation is null) OnChangeAnimation(StandGroup);
    }

    /// <summary>True when the current group has finished (or there is none); a finished group gives way to stand.</summary>
    public bool OnUpdate(float fDeltaTime)
    {
        if (m_pCurGroupAnimation is null) return true;
        if (!m_pCurGroupAnimation.OnUpdate(fDeltaTime)) return false;
        if (m_pCurGroupAnimation.m_nID != StandGroup) OnChangeAnimation(StandGroup);
        return true;
    }
}
