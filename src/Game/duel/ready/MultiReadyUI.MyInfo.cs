using System.Globalization;
using Engine.Diagnostics;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;

namespace Game.Duel;

// The player's ranking points and badge.
public sealed partial class MultiReadyUI
{
    /// <summary>The stored points and badge, shown until the leaderboard answers.</summary>
    private void ShowStoredInfo(MyObject p)
    {
        SetText(MultiReadyWidgets.RankingPoints, RankingPointsText(p.m_dwMultiRankingPoint));
        DrawBadge(p, (eRankBadge)(p.m_MultiMyBadge is >= 1 and <= 13 ? p.m_MultiMyBadge : (int)eRankBadge.Bronz3));
    }

    /// <summary>
    /// The leaderboard's entry has arrived: the ranking points (the larger of the stored and the leaderboard's, since
    /// the leaderboard may not have taken the last duel yet), the badge of the rank, and a popup when it changed.
    /// </summary>
    public void SetMyInfo()
    {
        if (m_pMyChar is not { } p) return;
        var board = p.m_MultiLeaderboardRankPoint;
        var points = (uint)Math.Clamp(Math.Max(board, p.m_dwMultiRankingPoint), 0, uint.MaxValue);
        if (board < p.m_dwMultiRankingPoint)
            Log.Info($"the leaderboard shows {board} RP, fewer than the {p.m_dwMultiRankingPoint} kept here; kept");
        p.m_dwMultiRankingPoint = points;
        SetText(MultiReadyWidgets.RankingPoints, RankingPointsText(points));
        p.SaveMultiRankingPoint();

        var previous = p.LoadMultiMyBadge();
        var badge = p.GetRankBadge(p.m_MultiLeaderboardRank);
        p.m_MultiMyBadge = (int)badge;
        Log.Info("Badge Info : Load->" + previous + ", Leaderboard->" + (int)badge);
        DrawBadge(p, badge);
        if (previous is >= 1 and <= 13)
        {
            if ((int)badge < previous) ShowBadgePopup(true, MessageBadgeUp);
            else if ((int)badge > previous) ShowBadgePopup(true, MessageBadgeDown);
        }
        p.SaveMultiMyBadge();
    }

    private void DrawBadge(MyObject p, eRankBadge badge)
    {
        if (GetUIGameObject(MultiReadyWidgets.Badge)?.GetComponent<UISprite>() is not { } sprite ||
            GetUIGameObject(MultiReadyWidgets.BadgeGrade)?.GetComponent<UILabel>() is not { } grade) return;
        var name = p.ShowRankBadge(badge, sprite, grade, out var rankText);
        if (GetUIGameObject(MultiReadyWidgets.BadgeName)?.GetComponent<UILabel>() is { } label)
        {
            SharedText.Set(label, p, name);
            label.Color = MyBadgeColor[Math.Clamp((int)badge, 1, 13) - 1];
        }
        SetText(MultiReadyWidgets.BadgeRank, rankText);
    }

    private static string RankingPointsText(uint points) => points.ToString("#,0", CultureInfo.InvariantCulture) + " RP";
}
