using System.Globalization;
using Game.Platform;

namespace Game.Core;

// Experience and level-up.
public sealed partial class MyObject
{
    /// <summary>Reaching one of these levels opens new fishing spots.</summary>
    private static readonly ushort[] MapNewLevels = [5, 10, 15, 20, 30, 40, 50, 60];

    /// <summary>
    /// Adds experience and raises the level by at most one when the total reaches the level's end. Nothing happens
    /// at the highest level. A gain worth two levels raises the second one at the next call.
    /// </summary>
    public void ExpUp(uint biExp)
    {
        if (m_wLevel >= m_wMaxLevel) return;

        m_szFreeCoinNowDate = DateText(GameClock.TimeServer.GetTimeServer());
        SaveFreeCoinTime();
        SaveFreeCoinNowDate();

        m_biCurrentExp = ulong.MaxValue - m_biCurrentExp < biExp ? ulong.MaxValue : m_biCurrentExp + biExp;
        SaveExp();
        if (m_biCurrentExp < m_biTotalExp) return;

        m_flagLevelUp = true;
        m_wLevel++;
        AdExchange.NewUserSessionLevel(m_wLevel);
        AdExchange.ActivityUserRetentionNeedle(m_wNeedle);

        if (AchievementIds.LevelKeys.TryGetValue(m_wLevel, out var achievement))
        {
            AchievementIds.ReportComplete(achievement);
            PlatformStandIns.Store.NewAnalyticsLogScreen(m_wLevel.ToString(CultureInfo.InvariantCulture));
        }

        if (Array.IndexOf(MapNewLevels, m_wLevel) >= 0)
        {
            m_flagMapNew = true;
            SaveMapNew();
        }

        SaveLevel();
        ReloadLevel();
    }

    /// <summary>
    /// The level part of the main load: level and experience, then the new level's record. The rest of the main
    /// load is left alone, so that values a screen changed and saves after this call (the coins of the catch just
    /// sold) are not put back to their stored values.
    /// </summary>
    private void ReloadLevel()
    {
        m_wLevel = LoadLevel();
        m_biCurrentExp = LoadExp();
        ApplyLevelRecord();
    }
}
