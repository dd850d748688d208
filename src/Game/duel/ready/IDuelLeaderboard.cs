using Game.Core;
using Game.Platform;

namespace Game.Duel;

/// <summary>The local player's entry of the duel leaderboard: rank (0 = not ranked) and score.</summary>
public interface IDuelLeaderboard
{
    /// <summary>Asks for the entry; the answer comes on the main thread, possibly late or never.</summary>
    void LoadMyEntry(Action<int, long> answer);
}

/// <summary>
/// The duel leaderboard of this computer: it holds only this player, so a player with points is first and one
/// without is not ranked; the score is the points reported last (the stored ranking points).
/// </summary>
public sealed class LocalDuelLeaderboard : IDuelLeaderboard
{
    public const double AnswerSeconds = 0.3;

    public void LoadMyEntry(Action<int, long> answer) =>
        ServiceDelivery.After(AnswerSeconds, () =>
        {
            var points = SingleTon.m_MyObject?.LoadMultiRankingPoint() ?? 0;
            answer(points > 0 ? 1 : 0, points);
        });
}
