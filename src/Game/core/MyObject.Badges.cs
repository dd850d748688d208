using Engine.UI.Widgets;

namespace Game.Core;

// The duel badge by leaderboard rank, its display, and the damage of a duel.
public sealed partial class MyObject
{
    /// <summary>The lowest rank of each badge from Champion to Bronz2; anything else is Bronz3.</summary>
    private static readonly (int LastRank, eRankBadge Badge)[] RankBadges =
    [
        (1, eRankBadge.Champion), (10, eRankBadge.Cristal1), (50, eRankBadge.Cristal2), (100, eRankBadge.Cristal3),
        (500, eRankBadge.Gold1), (1000, eRankBadge.Gold2), (5000, eRankBadge.Gold3), (10000, eRankBadge.Silver1),
        (25000, eRankBadge.Silver2), (50000, eRankBadge.Silver3), (100000, eRankBadge.Bronz1),
        (200000, eRankBadge.Bronz2),
    ];

    private sealed record BadgeLook(string Sprite, string Number, string RankText, ushort TitleTextID);

    /// <summary>The look of each badge, by badge number 1 to 13.</summary>
    private static readonly BadgeLook[] BadgeLooks =
    [
        new("IC_badge_champ", "1", "1st", 82),
        new("IC_badge_cristal", "1", "~10th", 83),
        new("IC_badge_cristal", "2", "~50th", 83),
        new("IC_badge_cristal", "3", "~100th", 83),
        new("IC_badge_gold", "1", "~500th", 84),
        new("IC_badge_gold", "2", "~1,000th", 84),
        new("IC_badge_gold", "3", "~5,000th", 84),
        new("IC_badge_silver", "1", "~10,000th", 85),
        new("IC_badge_silver", "2", "~25,000th", 85),
        new("IC_badge_silver", "3", "~50,000th", 85),
        new("IC_badge_bronz", "1", "~100,000th", 86),
        new("IC_badge_bronz", "2", "~200,000th", 86),
        new("IC_badge_bronz", "3", "200,001th~", 86),
    ];

    /// <summary>The badge of a leaderboard rank; no rank (0 or below) and ranks past 200,000 give Bronz3.</summary>
    public eRankBadge GetRankBadge(int rank)
    {
        if (rank <= 0) return eRankBadge.Bronz3;
        foreach (var (lastRank, badge) in RankBadges)
            if (rank <= lastRank) return badge;
        return eRankBadge.Bronz3;
    }

    /// <summary>
    /// Shows a badge: the sprite, the number beside it (hidden for the champion) and the rank text; returns the
    /// badge's title in the player's language. A value outside the badges shows as Bronz3.
    /// </summary>
    public string ShowRankBadge(eRankBadge badge, UISprite sprite, UILabel label, out string rankText)
    {
        var look = BadgeLooks[badge is >= eRankBadge.Champion and <= eRankBadge.Bronz3 ? (int)badge - 1 : BadgeLooks.Length - 1];
        var numberGroup = label.Transform.Parent?.GameObject;
        numberGroup?.SetActive(true);
        label.Text = look.Number;
        sprite.SpriteName = look.Sprite;
        rankText = look.RankText;
        if (badge == eRankBadge.Champion) numberGroup?.SetActive(false);
        return GlobalData.g_UITemplateMgr.GetTemplate(look.TitleTextID, m_wLanguage);
    }

    /// <summary>The damage of every player of the duel together (at most the largest 32-bit number).</summary>
    public int MultiAllPlayerTotalDamage
    {
        get
        {
            long total = 0;
            if (m_MultiPlayerInfoList is { } players)
                foreach (var player in players) total += player.Damage;
            return (int)Math.Clamp(total, int.MinValue, int.MaxValue);
        }
    }
}
