using System.Numerics;
using Game.World.Fight;

namespace Game.World.Fish;

// The states of the fish and how it moves in each: idle, the swim-in, the sideways fight, landed and escaped.
public sealed partial class HookedFish
{
    public const int StatusIdle = 0;
    public const int StatusApproach = 1;
    public const int StatusFight = 2;
    public const int StatusLanded = 3;
    public const int StatusEscaped = 4;

    private const float ApproachFrom = 10f;
    private const float ApproachTo = 15f;

    /// <summary>
    /// 1 when the tension fight begins: the swim-in from afar. 2 enters the fight with its first flip time, which
    /// the screens do not use because the swim-in ends in the fight by itself.
    /// </summary>
    public void ChangeStatus(int nStatus)
    {
        m_nStatus = nStatus;
        switch (nStatus)
        {
            case StatusApproach:
                m_vModelPos = m_vModelPos with { Z = ApproachFrom };
                m_vFishPos.Z = m_fMaxVFos;
                m_fDistance = FishLevel + 10f;
                break;
            case StatusFight:
                m_fFishDirTime = Random.Range(1, 4);
                break;
        }
    }

    /// <summary>A fight event started: the fish leaps, and keeps its direction until it is back in the water.</summary>
    public void FishEventJump()
    {
        m_fLeapTime = m_fLeapLength;
        m_pView?.OnEventJump(m_fFishSpeed < 0f);
    }

    /// <summary>The catch failed: the fish leaps away and is gone.</summary>
    public void FishFailJump()
    {
        m_nStatus = StatusEscaped;
        m_pView?.OnFailJump();
    }

    /// <summary>The distance at which the fight begins: most of the line for a line too short for the fish.</summary>
    public float StartDistance()
    {
        if (VSMode) return 0.95f * m_fMaxLineDistance;
        var level = FishLevel;
        var line = m_pMyChar.m_wItemData.Length > 3 ? m_pMyChar.m_wItemData[3] : 0;
        return line < 14 * level + 70 ? 0.65f * m_fMaxLineDistance + level : 10f * level + 30f;
    }

    private int FishLevel => m_pFishTemplate?.m_wLevel ?? 0;

    private void IdleFrame(float dt)
    {
        m_vFishPos.Z += 0.02f * dt * 60f;
        m_vModelPos = m_vFishPos;
    }

    private void ApproachFrame(float dt)
    {
        m_fStartDistance = StartDistance();
        m_fFishMoveTime += dt * 0.5f;
        var t = Math.Clamp(m_fFishMoveTime, 0f, 1f);
        m_vModelPos = m_vModelPos with { Z = ApproachFrom + (ApproachTo - ApproachFrom) * t };
        var from = FishLevel + 10f;
        m_fDistance = from + (m_fStartDistance - from) * t;
        if (m_vModelPos.Z < ApproachTo) return;
        m_fDistance = m_fStartDistance;
        m_vFishPos = m_vModelPos with { Z = ApproachTo };
        m_vModelPos = m_vFishPos;
        m_nStatus = StatusFight;
    }

    private void FightFrame(float dt)
    {
        m_fFishDirTimer += dt;
        if (m_fFishDirTimer > m_fFishDirTime)
        {
            m_fFishDirTimer = 0f;
            m_fFishDirTime = Random.Range(1f, 4f);
            if (!IsLeaping) m_fFishSpeed = -m_fFishSpeed;
        }

        var z = m_vFishPos.Z;
        m_vFishPos.X = Math.Clamp(m_vFishPos.X + m_fFishSpeed * dt * 60f, -4f * z / m_fMaxVFos, 2f * z / m_fMaxVFos);

        if (m_flagDamageShown)
        {
            m_fDamageDisplayTime += dt;
            if (m_fDamageDisplayTime >= DamageDisplaySeconds) m_flagDamageShown = false;
        }

        if (m_flagTug)
        {
            OnDamage(dt);
            m_vFishPos.X += dt * (m_vFishPos.X / m_vFishPos.Z / -30f) * 60f;
        }
        else m_fAttackTime = 0f;

        UpdateFishDistance(dt);

        if (m_vFishPos.Z <= LandingDepth)
        {
            m_nStatus = StatusLanded;
            Send(FightCallBackIds.FishLanded);
            return;
        }

        if (m_vFishPos.Z > m_fMaxVFos) m_vFishPos.Z = m_fMaxVFos;
        m_vModelPos = m_vFishPos;

        if (!VSMode) CheckLine();
        CheckCameraBand();
    }

    /// <summary>The line snaps at its length; from the danger share on, the marker shows.</summary>
    private void CheckLine()
    {
        if (m_fDistance >= m_fMaxLineDistance) m_pUI?.DistanceFail();
        m_flagDanger = m_fDistance >= DangerShare * m_fMaxLineDistance;
    }

    /// <summary>Tells the camera once per band entry when the fish swims off to a side or back to the centre.</summary>
    private void CheckCameraBand()
    {
        var x = m_vFishPos.X;
        var z = m_vFishPos.Z;
        var offCentre = x > 1.6f * z / m_fMaxVFos || x < -3.2f * z / m_fMaxVFos;
        var centred = x > -0.5f && x < 0.1f;
        if (!offCentre && !centred)
        {
            m_flagCheckCameraLookAt = false;
            return;
        }
        if (m_flagCheckCameraLookAt) return;
        m_pView?.OnCameraLook(centred);
        m_flagCheckCameraLookAt = true;
    }

    /// <summary>The duel: every player's damage counts against one shared HP.</summary>
    private void DuelFrame(float dt)
    {
        ShowTotalDamage(dt);
        m_nHp = m_nMaxHp - m_pMyChar.MultiAllPlayerTotalDamage;
    }
}
