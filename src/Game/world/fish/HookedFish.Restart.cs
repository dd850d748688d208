using Engine.Hosting;
using Game.Core;
using Game.Core.Tables;
using Game.World.Fight;

namespace Game.World.Fish;

// A resting model's next fish: the same object as a new one would be, so that catch after catch makes nothing.
public sealed partial class HookedFish
{
    // The last fish's own copy of its record, written over by the next record.
    private FishTemplate? _spareRecord;

    /// <summary>Whether <see cref="Restart"/> gives the same rules as a new fish for this profile would have.</summary>
    public bool CanRestartFor(MyObject profile) =>
        ReferenceEquals(profile, m_pMyChar) && EngineRuntime.HasCurrent && ReferenceEquals(Random, EngineRuntime.Current.Random);

    /// <summary>Every value as a new fish has it (see the constructor and the field initialisers).</summary>
    public void Restart(IFightScreen? screen, bool vsMode)
    {
        _spareRecord = m_pFishTemplate ?? _spareRecord;
        m_pUI = screen;
        m_pView = null;
        m_pFishTemplate = null;
        m_pEventMgr = null;
        m_vFishPos = m_vModelPos = default;
        m_fFishSpeed = 0.02f;
        m_fFishDirTime = m_fFishDirTimer = 0f;
        m_nStatus = StatusIdle;
        m_flagTug = false;
        m_fDistance = 100f;
        m_fHpDistance = 0f;
        m_nMaxHp = m_nHp = 100;
        m_fStartDistance = m_fDieDistance = 0f;
        m_fDamageDisplayTime = 0f;
        m_flagDamageShown = false;
        m_fTimeControlValue = 1f;
        m_fGameTime = m_fAttackTime = 0f;
        m_nDamage = m_nEventFishHp = 0;
        m_fFishMoveTime = m_fTotalDamageTime = m_fShownTotalDamage = 0f;
        m_flagCheckCameraLookAt = m_flagDanger = false;
        m_fMaxVFos = 23f;
        m_fMaxLineDistance = LineLength(m_pMyChar);
        VSMode = vsMode;
        m_fCrazyValue = 1f;
        m_fDistanceStage = 1f;
        m_fMultiGameTime = m_fMultiTimeDmg = 0f;
        m_fLeapLength = DefaultLeapLength;
        m_fLeapTime = 0f;
        _warnedAttackSpeed = false;
    }

    /// <summary>Makes the record's copy ahead, for the first fish's record to be written into.</summary>
    public void PrepareRecord() => _spareRecord ??= new FishTemplate();

    // The record's copy for this fish: the last fish's copy written over, else a new one.
    private FishTemplate OwnCopy(FishTemplate record)
    {
        var spare = _spareRecord;
        _spareRecord = null;
        return spare is null ? record.Copy() : record.CopyInto(spare);
    }
}
