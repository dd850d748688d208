using Engine.Diagnostics;
using Game.Framework;

namespace Game.World.Objects;

/// <summary>
/// One world object's actions: the table of registered actions and the queue of those asked for. Each step an
/// emergency in the queue (getting hit, dying) starts at once, dropping what was queued before it; otherwise a
/// running action runs until its clip group ends (the standing loop gives way at once) and then the oldest
/// queued action starts. Starting an action starts its clip group.
/// </summary>
public sealed class ObjectAIMgr
{
    public readonly List<ObjectAI> m_mapData = new();
    public readonly List<ObjectAI> m_list = new();
    public ObjectAI? m_pCurAI;
    public float m_fCurTime;
    public float m_fEndTime;
    public bool m_flagEndAnimation;
    public FSAnimationMgr? m_pAnimationMgr;

    // Refusals already logged: a refused request is often repeated every frame.
    private readonly HashSet<(int, byte, byte)> _refusalsLogged = new();

    public ObjectAIMgr(FSAnimationMgr? pAnimationMgr) => m_pAnimationMgr = pAnimationMgr;

    /// <summary>Registers an action; the same one may be registered twice.</summary>
    public void AddObjectAI(int nID, byte bType, byte bKind, float fAITime) =>
        m_mapData.Add(new ObjectAI(nID, bType, bKind, fAITime));

    public ObjectAI? GetObjectAI(int nID, byte bType, byte bKind) => m_mapData.Find(ai => ai.Matches(nID, bType, bKind));

    public void RemoveObjectAI(int nID, byte bType, byte bKind)
    {
        if (GetObjectAI(nID, bType, bKind) is { } ai) m_mapData.Remove(ai);
    }

    /// <summary>Queues the registered action; an action never registered is refused with a log line.</summary>
    public void AddEventAI(int nID, byte bType, byte bKind)
    {
        if (GetObjectAI(nID, bType, bKind) is { } ai)
        {
            m_list.Add(ai);
            return;
        }
        if (_refusalsLogged.Add((nID, bType, bKind)))
            Log.Warning("Add Fail Event AI:" + nID + " btype:" + bType + " bKind:" + bKind);
    }

    public ObjectAI? GetCurrentObjectAI() => m_pCurAI;

    /// <summary>No action, or the standing loop.</summary>
    public bool IsStandAI() => m_pCurAI is null || m_pCurAI.IsStand();

    public void SetEndAnimation() => m_flagEndAnimation = true;

    public bool IsEndAI() => IsStandAI() || m_flagEndAnimation;

    /// <summary>The queue step: an emergency first; else the next action once the running one is done.</summary>
    public void OnUpdate(float fTime)
    {
        m_fCurTime += fTime;
        if (CheckEmergencyObjectAI()) return;
        if (m_pCurAI is { } current && !current.IsStand() && !m_flagEndAnimation) return;
        PopObjectAI();
    }

    /// <summary>Starts the oldest emergency in the queue, dropping it and everything queued before it.</summary>
    public bool CheckEmergencyObjectAI()
    {
        var index = m_list.FindIndex(ai => ai.IsEmergency());
        if (index < 0) return false;
        var emergency = m_list[index];
        m_list.RemoveRange(0, index + 1);
        m_flagEndAnimation = false;
        OnChangeAI(emergency);
        return true;
    }

    /// <summary>Starts the oldest queued action; with the queue empty the running action ends.</summary>
    public void PopObjectAI()
    {
        if (m_list.Count == 0)
        {
            if (m_pCurAI is not null)
            {
                m_pCurAI = null;
                m_fCurTime = 0f;
            }
            m_flagEndAnimation = false;
            return;
        }
        var next = m_list[0];
        m_list.RemoveAt(0);
        m_flagEndAnimation = false;
        OnChangeAI(next);
    }

    /// <summary>Makes the action current and starts the clip group of its kind, with its variant as the index.</summary>
    public void OnChangeAI(ObjectAI pAI)
    {
        m_pCurAI = pAI;
        m_fCurTime = 0f;
        m_fEndTime = pAI.m_fAITime;
        if (m_pAnimationMgr is not { } clips) return;
        switch ((eObjectAI)pAI.m_nID)
        {
            case eObjectAI.Stand: clips.OnStand(pAI.m_bType); break;
            case eObjectAI.Move: clips.OnMove(pAI.m_bType); break;
            case eObjectAI.Attack: clips.OnAttack(pAI.m_bType); break;
            case eObjectAI.Hitted: clips.OnHitted(pAI.m_bType); break;
            case eObjectAI.Die: clips.OnDie(pAI.m_bType); break;
            case eObjectAI.Spawn: clips.OnSpawn(pAI.m_bType); break;
        }
    }
}
