using Engine.Core;
using Engine.Diagnostics;

namespace Game.Core;

// Catch counts, best lengths and the new marks of the fish book and the treasure book.
public sealed partial class MyObject
{
    /// <summary>The fish-book screen, where a catch count is stored but never raised.</summary>
    public const string FishBookSceneName = "FishBook";

    /// <summary>The catch count at which the reward of book stage 0, 1 or 2 is ready; later stages have no limit.</summary>
    private static readonly ushort[] BookStageLimits = [5, 7, 10];

    /// <summary>Whether the fish's catch count has reached the limit of its book stage, so that counting pauses.</summary>
    public bool IsBookStageFull(int fishIndex) =>
        m_wFishBookCount[fishIndex] < BookStageLimits.Length && m_wFishCount[fishIndex] >= BookStageLimits[m_wFishBookCount[fishIndex]];

    /// <summary>
    /// Counts one more catch of the fish (outside the fish book, and only when asked to) and stores its count. A
    /// count that has reached its book stage's limit stays and nothing is stored. The very first catch of some
    /// fish completes an achievement.
    /// </summary>
    public void SaveFishCount(ushort wFishID, bool isFishCount)
    {
        if (FishIndex(wFishID, "FishCount") is not { } i) return;
        if (SceneManager.ActiveScene.Name != FishBookSceneName && isFishCount)
        {
            if (IsBookStageFull(i)) return;
            var stored = LoadFishCount(wFishID);
            m_wFishCount[i] = stored == ushort.MaxValue ? stored : (ushort)(stored + 1);
            if (m_wFishBookCount[i] == 0 && m_wFishCount[i] == 1 &&
                AchievementIds.FirstCatchKeys.TryGetValue(wFishID, out var achievement))
                AchievementIds.ReportComplete(achievement);
        }
        StoreFishCount(wFishID);
    }

    /// <summary>
    /// Keeps the fish's best catch. The caller has put the new catch's length, ranking points and date into the
    /// fish's elements; they are stored when the length beats the stored best, and otherwise the stored record is
    /// put back into memory. A fish never caught and never rewarded has its record cleared and stored.
    /// </summary>
    public void SaveFishData(ushort wFishID)
    {
        if (FishIndex(wFishID, "FishData") is not { } i) return;
        if (m_wFishBookCount[i] > 0 || m_wFishCount[i] > 0)
        {
            // An absent best is no best at all: the first catch always counts.
            var best = GetF32(m_szSaveFishBestLength[i], 0f);
            if (!float.IsFinite(best) || best < 0f)
            {
                Log.Warning($"profile: stored best length {best} of fish {wFishID} is not a length; read as none");
                best = 0f;
            }
            if (!(m_fFishBestLength[i] > best))
            {
                m_fFishBestLength[i] = best;
                m_wFishRankingPoint[i] = GetU16(m_szSaveFishRankingPoint[i], 0);
                m_szFishDate[i] = GetText(m_szSaveFishDate[i], "");
                m_wFishMoney[i] = GetU16(m_szSaveFishMoney[i], 0);
                return;
            }
        }
        else
        {
            m_fFishBestLength[i] = 0f;
            m_wFishRankingPoint[i] = 0;
            m_szFishDate[i] = "";
        }
        StoreFishData(wFishID);
    }

    /// <summary>
    /// The fish book's new mark: set when any fish of the book has its next reward ready. Each book record is
    /// matched to its fish by the record's fish id. Saved and returned.
    /// </summary>
    public bool BookNew()
    {
        foreach (var record in GlobalData.g_FishBookTemplateMgr.GetTList())
        {
            var id = record.m_wRefID;
            if (id < 1 || id > m_wFishCount.Length) continue;
            if (!IsBookStageFull(id - 1)) continue;
            m_flagBookNew = true;
            SaveBookNew();
            return true;
        }
        m_flagBookNew = false;
        SaveBookNew();
        return false;
    }

    /// <summary>The treasure book's new mark: set when any treasure, the last one included, has its first-get flag set.</summary>
    public bool TreasureNew()
    {
        m_flagTreasureNew = Array.IndexOf(m_wTreasureFirstGet, true) >= 0;
        SaveTreasureNew();
        return m_flagTreasureNew;
    }
}
