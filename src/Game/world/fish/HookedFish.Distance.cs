namespace Game.World.Fish;

// The line distance: the player's reeling brings the fish in, the fish runs out by its strength, its remaining HP
// and the running event. Rates are per 1/60 s, divided by the reel's speed factor.
public sealed partial class HookedFish
{
    private const float GrowthSeconds = 30f;

    /// <summary>One distance step, after the damage tick; also sets the depth that follows the distance.</summary>
    public void UpdateFishDistance(float dt)
    {
        if (VSMode) DuelDistance(dt);
        else SingleDistance(dt);
    }

    private void SingleDistance(float dt)
    {
        m_fGameTime += dt;
        if (m_fGameTime > GrowthSeconds)
        {
            m_fGameTime = 0f;
            m_fTimeControlValue += 1f;
        }

        var events = m_pEventMgr;
        if (events is not null && events.BuffTensionStop())
        {
            if (m_nHp <= 0)
            {
                ExhaustedDistance(dt);
                return;
            }
            m_fDistance += Rate(m_flagTug ? Dex * 0.5f : EscapeFactor * Dex * 1.5f, dt);
            SetDepth();
            SnapBelow(LandingDepth);
            return;
        }

        if (events is not null && events.BuffStriking())
        {
            float m;
            if (m_flagTug && ScreenStriking)
            {
                var n = StrikeCount;
                var k = events.m_fPowerStrike < 0f ? n * 0.5f + 1.5f : 1f;
                m = k * (-1f - (StrikeSkill + n / 10f + 1.3f + events.m_fStrikingDistance / 10f) * Dex);
                m_fDistance += Rate(m, dt);
                SetDepth();
                SnapBelow(LandingDepth);
            }
            else
            {
                if (m_nHp <= 0)
                {
                    ExhaustedDistance(dt);
                    return;
                }
                m = Dex * 2f;
                m_fDistance += Rate(m, dt);
            }
            if (m_fDistance < m_fStartDistance) m_vFishPos.Z += Rate(m / 11.5f, dt);
            SnapBelow(1.5f);
            return;
        }

        BandDistance(dt);
    }

    /// <summary>The distance by the fish's remaining HP: the weaker the fish, the faster it comes in.</summary>
    private void BandDistance(float dt)
    {
        float hp = m_nHp, max = m_nMaxHp;
        float g = StarterHelp, o = StrengthEdge, v = LevelEdge, rs = ReelSkill, p = ShakePlus;
        float dex = Dex, rar = Rarity, lf = FishLevel, m5 = MathF.Min(Map, 5), l = EscapeFactor;
        var du = 1f + (m_pEventMgr?.BuffDistanceUp() ?? 0f);
        var r = ReverseFactor;
        float reelIn, runOut;
        if (hp >= max * 0.9f)
        {
            reelIn = g + o + (p + 0.5f) * dex;
            runOut = l * (m_fTimeControlValue + dex * (rar + 25f) / 20f - o) * du;
        }
        else if (hp >= max * 0.75f)
        {
            reelIn = g + o + dex * (p + (45f - rar) / 20f) + rs;
            runOut = l * (dex * (rar + 35f) / 20f - o + m_fTimeControlValue + lf / 10f) * du;
        }
        else if (hp >= max * 0.5f)
        {
            reelIn = r * (g + o + v + dex * (p + (27f - rar) / 20f) + rs);
            runOut = l * (dex * (rar + 20f) / 20f - o + lf / 10f) * du;
        }
        else if (hp >= max * 0.3f)
        {
            reelIn = m5 + g + o + dex * (p + (35f - rar) / 20f) + rs;
            runOut = l * (dex * (rar + 25f) / 20f - 2f * o / 3f) * du;
        }
        else if (hp >= max * 0.1f)
        {
            reelIn = r * (5f * m5 + g + o + v + dex * (p + 1.2f) + rs);
            runOut = l * (dex - o) * du;
            m_fHpDistance = 1f;
        }
        else if (m_nHp >= 1)
        {
            reelIn = 20f * m5 + g + p + dex;
            runOut = l * dex * 0.6f * du;
            m_fHpDistance = 2f;
        }
        else
        {
            reelIn = m_fDieDistance / 3f;
            runOut = l * dex * 0.1f * du;
            m_fHpDistance = 2f;
        }
        m_fDistance += m_flagTug ? -Rate(reelIn, dt) : Rate(runOut, dt);
        SetDepth();
        SnapBelow(LandingDepth);
    }

    /// <summary>The spent fish comes in at half its exhaustion distance per second while reeled, else stays.</summary>
    private void ExhaustedDistance(float dt)
    {
        if (m_flagTug) m_fDistance -= Rate(m_fDieDistance * 0.5f, dt);
        SetDepth();
        SnapBelow(LandingDepth);
    }

    /// <summary>
    /// The duel: the fish stays where its share of HP left puts it on the line. The spent fish is reeled in within
    /// a frame at 60 frames per second; at lower rates the same rate would pass the boat, so it stops at 0.
    /// </summary>
    private void DuelDistance(float dt)
    {
        var line = m_fMaxLineDistance;
        var a = line / 1000f;
        var h = m_nMaxHp > 0 ? (float)m_nHp / m_nMaxHp : 0f;
        var d = line > 0f ? m_fDistance / line : 0f;
        m_fDieDistance = m_fDistance;
        if (h <= d)
        {
            if (m_flagTug) m_fDistance -= (m_nHp <= 0 ? m_fDistance : a) * dt * 60f;
            else if (h + 0.05f > d) m_fDistance += a * dt;
            else m_fDistance -= a * dt * 60f;
        }
        else if (!m_flagTug) m_fDistance += a * dt;
        else if (m_nHp <= 0) m_fDistance -= m_fDistance * dt * 60f;
        if (m_fDistance < 0f) m_fDistance = 0f;
        if (m_fDistance <= m_fStartDistance) m_vFishPos.Z = d * (m_fMaxVFos - LandingDepth) + LandingDepth;
    }

    /// <summary>The depth that goes with the distance: the farthest depth from 20/13 of the start distance on.</summary>
    private void SetDepth()
    {
        var b = m_fStartDistance * 20f / 13f;
        m_vFishPos.Z = m_fDistance >= b ? m_fMaxVFos : m_fDistance * (m_fMaxVFos - LandingDepth) / b + LandingDepth;
    }

    private void SnapBelow(float bound)
    {
        if (m_fDistance < bound) m_fDistance = 0f;
    }

    /// <summary>A rate per 1/60 s over the frame, divided by the reel's speed factor.</summary>
    private float Rate(float x, float dt) => x / 60f / AttackSpeed * dt * 60f;
}
