using Game.Platform;

namespace Game.Core;

/// <summary>
/// The achievement pass of every lobby start: each achievement whose condition the profile meets is reported
/// complete again (the store keeps the first), and both ranking scores are posted. Rows, in their order: the
/// eight level rows, the first catches of the tenth and the eleventh fish of each block of eleven, the map book
/// rewards of maps 1 to 8, the duel ranking points with the duel leaderboard, the ranking points with the ranking
/// leaderboard. Fish or maps that the profile's arrays do not hold count as not caught or not claimed.
/// </summary>
public static class AchievementPass
{
    public const string RankingBoard = "Achievement38";
    public const string DuelRankingBoard = "Achievement39";

    public static readonly string[] LevelRows =
        ["Achievement01", "Achievement02", "Achievement03", "Achievement04", "Achievement05", "Achievement28", "Achievement40", "Achievement44"];

    public static readonly (ushort Fish, string Key)[] TenthFishRows =
        [(10, "Achievement11"), (21, "Achievement12"), (32, "Achievement13"), (43, "Achievement14"), (54, "Achievement15"),
         (65, "Achievement30"), (76, "Achievement42"), (87, "Achievement46")];

    public static readonly (ushort Fish, string Key)[] EleventhFishRows =
        [(11, "Achievement06"), (22, "Achievement07"), (33, "Achievement08"), (44, "Achievement09"), (55, "Achievement10"),
         (66, "Achievement29"), (77, "Achievement41"), (88, "Achievement45")];

    public static readonly string[] MapBookRows =
        ["Achievement16", "Achievement17", "Achievement18", "Achievement19", "Achievement20", "Achievement32", "Achievement43", "Achievement47"];

    public static readonly (uint Points, string Key)[] DuelRows =
        [(50, "Achievement34"), (500, "Achievement35"), (5_000, "Achievement36"), (50_000, "Achievement37")];

    public static readonly (uint Points, string Key)[] RankingRows =
        [(10_000, "Achievement21"), (100_000, "Achievement22"), (1_000_000, "Achievement23"), (10_000_000, "Achievement24"),
         (100_000_000, "Achievement25")];

    /// <summary>The keys whose condition the profile meets, in the pass's order.</summary>
    public static List<string> Earned(MyObject p)
    {
        var keys = new List<string>();
        var levelRows = Math.Min(LevelRows.Length, p.m_wLevel / 10);
        for (var k = 0; k < levelRows; k++) keys.Add(LevelRows[k]);
        foreach (var (fish, key) in TenthFishRows) if (Caught(p, fish)) keys.Add(key);
        foreach (var (fish, key) in EleventhFishRows) if (Caught(p, fish)) keys.Add(key);
        for (var map = 0; map < MapBookRows.Length; map++)
            if (map < p.m_flagBookReward.Length && p.m_flagBookReward[map]) keys.Add(MapBookRows[map]);
        foreach (var (points, key) in DuelRows) if (p.m_dwMultiRankingPoint >= points) keys.Add(key);
        foreach (var (points, key) in RankingRows) if (p.m_dwRankingPoint >= points) keys.Add(key);
        return keys;
    }

    /// <summary>A fish counts as caught once its catch count or its book stage says so.</summary>
    public static bool Caught(MyObject p, ushort fishId)
    {
        var i = fishId - 1;
        return (i < p.m_wFishCount.Length && p.m_wFishCount[i] > 0) || (i < p.m_wFishBookCount.Length && p.m_wFishBookCount[i] > 0);
    }

    /// <summary>Reports every earned achievement and posts both scores (the store drops them while signed out).</summary>
    public static void Run(MyObject p, IStorePlatform store)
    {
        var keys = Earned(p);
        bool IsRanking(string k) => Array.Exists(RankingRows, r => r.Key == k);
        foreach (var key in keys.Where(k => !IsRanking(k))) store.ReportProgress(AchievementIds.StoreId(key), 100.0, _ => { });
        store.ReportScore(p.m_dwMultiRankingPoint, AchievementIds.StoreId(DuelRankingBoard), _ => { });
        foreach (var key in keys.Where(IsRanking)) store.ReportProgress(AchievementIds.StoreId(key), 100.0, _ => { });
        store.ReportScore(p.m_dwRankingPoint, AchievementIds.StoreId(RankingBoard), _ => { });
    }
}
