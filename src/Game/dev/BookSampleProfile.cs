using System.Collections;
using Engine.Automation;
using Game.Core;

namespace Game.Dev;

/// <summary>
/// A profile that shows both books at work, stored as the game stores it: on the first map a fish whose first
/// reward is ready (5/5), one at 3/7, one at its repeating reward (10/10), one at 4/5 and uncaught ones; in the
/// treasure book the first group with eleven treasures at level 5 and one at level 2, and a new treasure in the
/// second group. The script step "book-sample" stores it for the next scene.
/// </summary>
public static class BookSampleProfile
{
    public const uint Coins = 30_000;

    /// <summary>(fish id, book stage, catches, best length in cm).</summary>
    public static readonly (ushort Fish, ushort Stage, ushort Count, float Best)[] Fish =
    [
        (1, 0, 5, 23.4f), (2, 1, 3, 18.25f), (3, 2, 10, 41.9f), (4, 0, 4, 12.5f), (6, 1, 0, 55.05f),
    ];

    /// <summary>Stores the sample; false (and nothing stored) while the profile has not sized its records yet.</summary>
    public static bool Store(MyObject p)
    {
        if (p.m_wFishCount.Length < 6 || p.m_wTreasureCount.Length < 13) return false;
        p.m_wLevel = 12;
        p.SaveLevel();
        p.m_dwMoney = Coins;
        p.SaveMoney();
        p.m_wMapID = 1;
        p.SaveMapID();
        foreach (var (fish, stage, count, best) in Fish)
        {
            var i = fish - 1;
            p.m_wFishBookCount[i] = stage;
            p.SaveFishBookCount(fish);
            p.m_wFishCount[i] = count;
            p.StoreFishCount(fish);
            p.m_fFishBestLength[i] = best;
            p.m_wFishRankingPoint[i] = (ushort)(best * 3);
            p.m_szFishDate[i] = "2026-12-24";
            p.StoreFishData(fish);
        }
        for (var index = 0; index < 12; index++) SetTreasure(p, index, index == 11 ? (ushort)2 : (ushort)5, false);
        SetTreasure(p, 12, 1, true);
        p.TreasureNew();
        return true;
    }

    private static void SetTreasure(MyObject p, int index, ushort level, bool isNew)
    {
        p.m_wTreasureCount[index] = level;
        p.SaveTreasureBookCount(index);
        p.m_wTreasureFirstGet[index] = isNew;
        p.SaveTreasureFirstGet(index);
    }

    /// <summary>The script step "book-sample".</summary>
    public sealed class Step : IScriptCommand
    {
        public string Name => "book-sample";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            if (!Store(ScriptProfile.Loaded()))
                throw new ScriptFailure("book-sample: load a scene first, so that the profile knows its fish and treasures");
            yield break;
        }
    }
}
