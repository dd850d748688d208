using Engine.Diagnostics;
using Engine.Mathematics;

namespace Game.World.Objects;

/// <summary>
/// What characters, non-player characters and monsters share: after standing idle for five seconds they ask
/// to attack, and an object entering its dying action turns see-through grey until its action changes again.
/// </summary>
public abstract class ActorInfo : ObjectInfo
{
    public const float IdleAttackSeconds = 5f;
    public const float DyingAlpha = 0.33f;

    /// <summary>The action the previous process step saw.</summary>
    public ObjectAI? m_pPrevAI;

    protected ActorInfo(uint dwID, eObjectInfo type, string namePrefix) : base(dwID, type, namePrefix) { }

    /// <summary>An attack of a variant drawn from 0 and 1.</summary>
    public void OnChoiceAI() => Attack((byte)GameRandom.Range(0, 2));

    public override void OnProcessAI()
    {
        if (m_pAIMgr is not { } queue) return;
        if (queue.IsStandAI() && queue.m_fCurTime > IdleAttackSeconds) OnChoiceAI();

        var current = queue.GetCurrentObjectAI();
        if (ReferenceEquals(current, m_pPrevAI)) return;
        if (m_pPrevAI is { m_nID: (int)eObjectAI.Die }) m_pShaderMgr?.OnReformShader();
        m_pPrevAI = current;
        if (current is null)
        {
            Log.Info("Change Action:stand");
            return;
        }
        Log.Info("Change Action:" + current.m_nID);
        if (current.m_nID == (int)eObjectAI.Die) m_pShaderMgr?.OnChangeShader(DyingAlpha);
    }
}

/// <summary>A character's record.</summary>
public sealed class CharInfo : ActorInfo
{
    public CharInfo(uint dwID) : base(dwID, eObjectInfo.Character, "CharObject_") { }
}

/// <summary>A non-player character's record.</summary>
public sealed class NpcInfo : ActorInfo
{
    public NpcInfo(uint dwID) : base(dwID, eObjectInfo.Npc, "NpcObject_") { }
}

/// <summary>A monster's record.</summary>
public sealed class MobInfo : ActorInfo
{
    public MobInfo(uint dwID) : base(dwID, eObjectInfo.Mob, "MobObject_") { }
}
