using Game.Core;

namespace Game.Duel;

/// <summary>What one duel result is worth to the local player, by final rank, damage and whether the fish was landed.</summary>
public readonly record struct DuelReward(uint Experience, uint DuelCoins, uint RankingPoints)
{
    public static readonly DuelReward None = new(0, 0, 0);
}

/// <summary>
/// The duel's reward table: below 10,000 damage nothing; otherwise experience, duel coins and ranking points by
/// rank 1 to 4, experience and coins doubled for the player who landed the fish, never more than 12 coins from one
/// result. The ranking-point achievements follow the new total.
/// </summary>
public static class DuelResultRewards
{
    /// <summary>Damage under this earns nothing.</summary>
    public const int MinDamage = 10_000;

    /// <summary>The most duel coins one result gives.</summary>
    public const uint CoinCap = 12;

    public static readonly uint[] Experience = [1000, 500, 300, 100];
    public static readonly uint[] DuelCoins = [6, 4, 3, 2];
    public static readonly uint[] RankingPoints = [5, 3, 2, 1];

    public static DuelReward For(int rank, int damage, bool landed)
    {
        if (damage < MinDamage || rank is < 1 or > 4) return DuelReward.None;
        var twice = landed ? 2u : 1u;
        return new DuelReward(Experience[rank - 1] * twice, Math.Min(CoinCap, DuelCoins[rank - 1] * twice), RankingPoints[rank - 1]);
    }

    /// <summary>
    /// The achievement key reached by going from <paramref name="oldTotal"/> to <paramref name="oldTotal"/> +
    /// <paramref name="points"/>: only the one whose bracket the old total lies in, when the new total reaches it.
    /// </summary>
    public static string? AchievementReached(uint oldTotal, uint points)
    {
        foreach (var (threshold, key) in AchievementPass.DuelRows)
        {
            if (oldTotal >= threshold) continue;
            return (ulong)oldTotal + points >= threshold ? key : null;
        }
        return null;
    }
}
