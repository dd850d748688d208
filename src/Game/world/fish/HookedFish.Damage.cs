using Engine.Diagnostics;
using Game.World.Fight;

namespace Game.World.Fish;

// The damage that reeling deals at the reel's pace, the HP it takes, and the duel's shared damage.
public sealed partial class HookedFish
{
    /// <summary>One damage check while the player reels: a tick every attack-speed seconds.</summary>
    public void OnDamage(float dt)
    {
        var events = m_pEventMgr;
        var p = m_pMyChar;
        m_fAttackTime += dt;
        var interval = VSMode && events is { m_fPowerStrike: < 0f } ? m_fCrazyValue * AttackSpeed : AttackSpeed;
        if (m_fAttackTime < interval) return;
        m_fAttackTime = 0f;
        if (VSMode)
        {
            m_fMultiGameTime += 1f;
            if (m_fMultiGameTime > 30f)
            {
                m_fMultiGameTime = 0f;
                m_fMultiTimeDmg += 1000f;
            }
        }

        // In the secret stage the aquarium's attack bonus does not count.
        var attackStat = ItemStat(0) - (p.SecretMode ? AquaAttackBuff : 0);
        var attack = (p.m_wUAtk + p.m_wAtk + attackStat) * 110f;
        var dp = m_pFishTemplate?.m_wDP ?? 0;
        var baseDamage = attack / (dp + 100f) + (100f * TreasureBuff(0) + 2f * p.m_PowerUpCounter);
        var strike = StrikeFactor(StrikeCount) + (15f * TreasureBuff(2) + 0.2f * p.m_SDamageUpCounter) / 100f;
        var r = Random.Range(0, 10);
        m_nDamage = (int)(m_fMultiTimeDmg + (r + baseDamage * (p.m_wLevel + 100f) / (FishLevel + 100f) * strike));
        m_nDamage = Capped(m_nDamage, Map + 19f);

        if (VSMode) m_nDamage += p.m_MultiAddDamage;
        if (events is not null && events.BuffTensionStop()) m_nDamage = (int)(m_nDamage * 1.1f);
        if (events is not null && events.BuffStriking() && m_flagTug && ScreenStriking && events.m_fPowerStrike == 1f)
        {
            var f = (11f - events.m_fStrikingDistance) / 10f + (p.m_wLureEffect && !VSMode ? 1f : 0f);
            m_nDamage = (int)(m_nDamage * (f + (ItemStat(2) + p.m_wUStkDmg - 2f * FishLevel) / 100f));
        }

        if (p.m_wLureEffect) m_nDamage = Capped(m_nDamage, Map + 14f);
        else if (p.m_isSpecialBuff) m_nDamage = Capped(m_nDamage, Map + 16f);
        else if (VSMode) m_nDamage = Capped(m_nDamage, 10f * Map + 19f);
        else m_nDamage = Capped(m_nDamage, Map + 19f);
        // A negative attack (the secret stage's aquarium bonus above the rod's attack) must not heal the fish.
        if (m_nDamage < 0) m_nDamage = 0;

        if (m_nHp < 1) return;
        DamageDisplay();
        if (VSMode) TakeDuelDamage();
        else m_nHp -= m_nDamage;
        Send(FightCallBackIds.DamageTick);

        m_nEventFishHp += m_nDamage;
        if (m_nEventFishHp >= (int)(m_nMaxHp / (FishLevel * 0.5f + 25f)))
        {
            m_nEventFishHp = 0;
            Send(FightCallBackIds.DamageShare);
        }
        if (m_nHp <= 0)
        {
            m_fDieDistance = m_fDistance;
            Send(FightCallBackIds.FishExhausted);
        }
    }

    /// <summary>Heals the fish by a share of its maximum HP (the recovery buffs).</summary>
    public void SetFishHP(float fFishHPRecovery) => m_nHp = Math.Min(m_nMaxHp, m_nHp + (int)(m_nMaxHp * fFishHPRecovery));

    /// <summary>Shows the last damage number and restarts its display time.</summary>
    public void DamageDisplay()
    {
        m_flagDamageShown = true;
        m_fDamageDisplayTime = 0f;
        m_pView?.OnDamageDisplay(m_nDamage);
    }

    /// <summary>The duel's damage counter runs from the damage shown last towards the present total in two seconds.</summary>
    public void ShowTotalDamage(float dt)
    {
        var p = m_pMyChar;
        m_fTotalDamageTime += dt * 0.5f;
        var t = Math.Clamp(m_fTotalDamageTime, 0f, 1f);
        m_fShownTotalDamage = p.m_PreMultiTotalDamage + (p.m_MultiTotalDamage - p.m_PreMultiTotalDamage) * t;
        if (m_fShownTotalDamage < p.m_MultiTotalDamage - 10) return;
        p.m_PreMultiTotalDamage = p.m_MultiTotalDamage;
        m_fTotalDamageTime = 0f;
    }

    /// <summary>The duel counter's text: hundreds of damage followed by "K".</summary>
    public static string TotalDamageText(float shown) =>
        (shown / 100f).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + "K";

    private static float StrikeFactor(int strikes) => strikes switch
    {
        1 => 1.1f,
        2 => 1.2f,
        3 => 1.3f,
        4 => 1.5f,
        _ => 1f,
    };

    /// <summary>
    /// Damage above the fish's HP over <paramref name="bound"/> becomes a small draw plus its HP over the next
    /// bound, so that no tick takes more than a small share of the fish.
    /// </summary>
    private int Capped(int damage, float bound)
    {
        if (!(damage > m_nMaxHp / bound)) return damage;
        return Random.Range(0, 10) + (int)(m_nMaxHp / (bound + 1f));
    }

    /// <summary>The local player's damage joins the duel record; the fish's HP is what all players left of it.</summary>
    private void TakeDuelDamage()
    {
        var p = m_pMyChar;
        p.m_MultiTotalDamage += m_nDamage;
        if (p.m_MultiPlayerInfoList is { } players && p.m_MultiMySlotIndex >= 0 && p.m_MultiMySlotIndex < players.Count)
            players[p.m_MultiMySlotIndex].Damage = p.m_MultiTotalDamage;
        m_nHp = m_nMaxHp - p.MultiAllPlayerTotalDamage;
        Log.Info("$$$$$$$$$$$$ Fish HP : " + m_nHp + "(" + m_nMaxHp + "), Damage : " + p.m_MultiTotalDamage);
    }
}
