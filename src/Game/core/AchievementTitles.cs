using System.Globalization;
using Game.Core.Tables;

namespace Game.Core;

/// <summary>
/// Readable names of the achievements in the player's language, worked out from the rows that earn them (the level,
/// the fish, the spot's book, the points), for the unlock notice of the local store; a store of its own shows the
/// names its console holds. A key that no row names keeps its key.
/// </summary>
public static class AchievementTitles
{
    public const ushort LevelText = 249, FirstCatchText = 250, MapBookText = 251, DuelPointsText = 252,
        RankingPointsText = 253, UnlockedText = 254;

    /// <summary>The unlock notice of an achievement key.</summary>
    public static string Notice(string key, int language) => Fill(UnlockedText, language, Title(key, language));

    public static string Title(string key, int language)
    {
        var level = Array.IndexOf(AchievementPass.LevelRows, key);
        if (level >= 0) return Fill(LevelText, language, Number((level + 1) * 10));
        foreach (var (fish, row) in AchievementPass.TenthFishRows.Concat(AchievementPass.EleventhFishRows))
            if (row == key) return Fill(FirstCatchText, language, FishName(fish, language) ?? key);
        var map = Array.IndexOf(AchievementPass.MapBookRows, key);
        if (map >= 0) return Fill(MapBookText, language, Text((ushort)(map + 2), language));
        foreach (var (points, row) in AchievementPass.DuelRows)
            if (row == key) return Fill(DuelPointsText, language, Number(points));
        foreach (var (points, row) in AchievementPass.RankingRows)
            if (row == key) return Fill(RankingPointsText, language, Number(points));
        return key;
    }

    // Spot m's name is interface text m + 1.
    private static string Text(ushort id, int language)
    {
        GlobalData.OnLoadUITemplateMgr();
        return GlobalData.g_UITemplateMgr.GetTemplate(id, (ushort)language);
    }

    private static string Fill(ushort id, int language, string value) => Text(id, language).Replace("{0}", value);

    private static string? FishName(ushort fish, int language)
    {
        GlobalData.OnLoadFishTemplateMgr();
        return GlobalData.g_FishTemplateMgr.GetTemplate(fish) is { } f ? LanguageColumns.Pick(f.m_szName, language) : null;
    }

    private static string Number(long n) => n.ToString("N0", CultureInfo.InvariantCulture);
}
