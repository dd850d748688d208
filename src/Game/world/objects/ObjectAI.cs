using Game.Framework;

namespace Game.World.Objects;

/// <summary>
/// One action of a world object: what it does (<see cref="m_nID"/>, an <see cref="eObjectAI"/>), its variant
/// (handed to the clip groups as their index), its kind (the clip kinds: 1 once, 2 loop, 4 timed) and its time.
/// </summary>
public sealed class ObjectAI
{
    public int m_nID;
    public byte m_bType;
    public byte m_bKind;
    public float m_fAITime;

    public ObjectAI(int nID, byte bType, byte bKind, float fAITime)
    {
        m_nID = nID;
        m_bType = bType;
        m_bKind = bKind;
        m_fAITime = fAITime;
    }

    public bool IsEmergency() => m_nID is (int)eObjectAI.Hitted or (int)eObjectAI.Die;

    public bool IsAnimationLoop() => m_bKind == (byte)eAniType.Loop;

    /// <summary>The standing loop, whatever its variant.</summary>
    public bool IsStand() => m_nID == (int)eObjectAI.Stand && IsAnimationLoop();

    public bool Matches(int nID, byte bType, byte bKind) => m_nID == nID && m_bType == bType && m_bKind == bKind;

    public override string ToString() => $"{(eObjectAI)m_nID} {m_bType}/{m_bKind}";
}
