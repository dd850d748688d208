using Engine.Core;
using Game.Core;
using Game.Framework;
using Game.Platform;

namespace Game.Duel;

/// <summary>The local player's entry of the duel leaderboard: rank (0 = not ranked) and score.</summary>
public interface IDuelLeaderboard
{
    /// <summary>Asks for the entry; the answer comes on the main thread, possibly late or never.</summary>
    void LoadMyEntry(Action<int, long> answer);
}

/// <summary>The duel screens' ask for the player's entry, whose rank and points the profile keeps.</summary>
public static class DuelLeaderboardEntry
{
    /// <summary>
    /// The entry's rank and points go into the profile of <paramref name="screen"/>, and <paramref name="loaded"/>
    /// follows; an answer after the screen has gone is dropped.
    /// </summary>
    public static void LoadInto(this IDuelLeaderboard board, UIBase screen, Action loaded) =>
        board.LoadMyEntry((rank, points) =>
        {
            if (EngineObject.IsDestroyed(screen) || screen.m_pMyChar is not { } profile) return;
            profile.m_MultiLeaderboardRank = rank;
            profile.m_MultiLeaderboardRankPoint = points;
            loaded();
        });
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
