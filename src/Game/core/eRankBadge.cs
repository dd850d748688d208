namespace Game.Core;

/// <summary>The duel badge of a leaderboard rank; Bronz3 also stands for no rank.</summary>
public enum eRankBadge
{
    Unknown = 0,
    Champion = 1,
    Cristal1 = 2,
    Cristal2 = 3,
    Cristal3 = 4,
    Gold1 = 5,
    Gold2 = 6,
    Gold3 = 7,
    Silver1 = 8,
    Silver2 = 9,
    Silver3 = 10,
    Bronz1 = 11,
    Bronz2 = 12,
    Bronz3 = 13,
}
