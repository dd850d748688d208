using Game.World.Fish;

namespace Game.World.Fight;

// A screen that fights catch after catch in one scene (the spot check) starts each fight's timeline on the last
// one, as a new one would start, so that a bite makes no objects.
public sealed partial class EventMgr
{
    /// <summary>Whether <see cref="Restart"/> gives what a new timeline for this fish would be.</summary>
    public bool CanRestartFor(HookedFish pFish) =>
        ReferenceEquals(pFish.m_pMyChar, m_pFish.m_pMyChar) && ReferenceEquals(_random, pFish.Random)
        && m_fStrikingPoints.Length == StrikingPoints.Length && m_nEventNum.Length == EventSteps.Length;

    /// <summary>Every value as the constructor and the field initialisers give it, for another fight.</summary>
    public EventMgr Restart(IFightScreen? pUI, HookedFish pFish)
    {
        CancelPendingEnds();
        m_pUI = pUI;
        m_pFish = pFish;
        m_nEventScore = m_nAttackCount = m_nAttackDamage = 0;
        m_fFightingTime = m_fBuffTime = 0f;
        m_fTensionUp = m_fDistanceUp = m_fTensionDown = 0f;
        m_fDistance = m_fStrikingDistance = 0f;
        fGroupValue = 0f;
        m_flagTensionStop = m_flagStriking = m_flagEvent = false;
        StrikingPoints.CopyTo(m_fStrikingPoints, 0);
        EventSteps.CopyTo(m_nEventNum, 0);
        m_fReverseA = m_fPowerStrike = m_fFishPower = m_fFishHpRecovery = 1f;
        m_nCorrection = Correction(pFish);
        return this;
    }
}
