using Engine.Diagnostics;
using Game.Core;
using Game.Platform;

namespace Game.Duel;

// This player's reward for the duel: granted once per duel, with the duel's key saved right after it.
public partial class MultiResultUI
{
    /// <summary>The reward granted on this visit; none when nothing was granted.</summary>
    public DuelReward Granted { get; private set; } = DuelReward.None;

    public void SendResult()
    {
        if (m_pMyChar is not { } p) return;
        var slot = p.m_MultiMySlotIndex;
        var list = Records;
        if (slot < 0 || slot >= list.Count) return;
        var duel = QDMultiPlay.Instance.DuelKey;
        if (duel.Length == 0 || p.LoadMultiRewardDuel() == duel)
        {
            Log.Warning(duel.Length == 0
                ? "duel result: no duel under way; nothing granted"
                : "duel result: the reward of this duel was granted already; nothing granted again");
            return;
        }
        var me = list[slot];
        var reward = DuelResultRewards.For(me.ResultRank, me.Damage, p.m_isMultiGameSuccess);
        // The key goes first into the profile's memory and is saved with the reward, so one duel pays once.
        p.m_szMultiRewardDuel = duel;
        p.SaveMultiRewardDuel();
        if (reward == DuelReward.None) return;
        Granted = reward;

        p.ExpUp(reward.Experience);
        p.m_dwMultiMoney = (uint)Math.Min(uint.MaxValue, (ulong)p.m_dwMultiMoney + reward.DuelCoins);
        p.SaveMultiMoney();
        SetTopUI();

        var store = PlatformStandIns.Store;
        if (DuelResultRewards.AchievementReached(p.m_dwMultiRankingPoint, reward.RankingPoints) is { } achievement)
            store.ReportProgress(AchievementIds.StoreId(achievement), 100.0, _ => { });
        p.m_dwMultiRankingPoint = (uint)Math.Min(uint.MaxValue, (ulong)p.m_dwMultiRankingPoint + reward.RankingPoints);
        p.SaveMultiRankingPoint();
        store.ReportScore(p.m_dwMultiRankingPoint, AchievementIds.StoreId(AchievementPass.DuelRankingBoard), _ => { });
        Log.Info($"duel result: rank {me.ResultRank}, {me.Damage} damage: +{reward.Experience} XP, +{reward.DuelCoins} duel coins, +{reward.RankingPoints} RP");
    }
}
