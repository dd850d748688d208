using System.Globalization;
using Game.Core;
using Game.Core.Tables;

namespace Game.Dev;

/// <summary>
/// Whether the stored profile is one the game can go on with: coins and points never below zero nor past their
/// range, a level, spot and equipment the tables know, catch counts within their book stages, and every kept fish
/// a known fish in an open tank with room for it. <see cref="Snapshot"/> is what a restart must find again.
/// </summary>
public static class SoakProfileCheck
{
    public static List<string> Problems()
    {
        var p = SingleTon.MyChar;
        var problems = new List<string>();
        void Need(bool ok, string what)
        {
            if (!ok) problems.Add(what);
        }

        foreach (var (key, what) in new[] { (p.m_szSaveMoney, "coins"), (p.m_szSaveMultiMoney, "duel coins"), (p.m_szSaveRankingPoint, "ranking points") })
        {
            var stored = SecurityPlayerPrefs.GetLong(key, 0);
            Need(stored is >= 0 and <= uint.MaxValue, $"stored {what} {stored} out of range");
        }
        var level = p.LoadLevel();
        Need(level >= 1 && level <= p.m_wMaxLevel, $"level {level}");
        Need(p.LoadMapID() is >= 1 and <= World.Spot.SpotWorld.MapCount, $"spot {p.LoadMapID()}");
        foreach (var (id, what) in new[] { (p.LoadRod(), "rod"), (p.LoadReel(), "reel"), (p.LoadLure(), "lure"), (p.LoadLine(), "line") })
            Need(GlobalData.g_ItemTemplateMgr.GetTemplate(id) is not null, $"{what} {id} is no item");

        var fishCount = p.m_wFishCount.Length;
        for (var i = 0; i < p.m_wFishCount.Length && i < fishCount; i++)
        {
            var id = (ushort)(i + 1);
            var (count, stage) = (p.LoadFishCount(id), p.LoadFishBookCount(id));
            Need(stage <= 3, $"fish {id}'s book stage {stage}");
            Need(stage >= 3 || count <= StageLimit(stage), $"fish {id} counted {count} at book stage {stage}");
            Need(float.IsFinite(p.m_fFishBestLength[i]) && p.m_fFishBestLength[i] >= 0f, $"fish {id}'s best length {p.m_fFishBestLength[i]}");
        }

        var tanks = GlobalData.g_AquaSlotTemplateMgr;
        Need(tanks.UnreadText is null, "the stored aquarium could not be read");
        var kept = tanks.GetTList();
        foreach (var group in kept.GroupBy(f => f.m_AquaID))
        {
            var tank = group.Key;
            Need(tank >= 0 && tank < AquaSlotTemplateMgr.AquaCount && tanks.m_ActiveAqua[tank], $"{group.Count()} fish in tank {tank}, which is not open");
            Need(group.Count() <= tanks.SlotMax(tank), $"tank {tank} holds {group.Count()} fish in {tanks.SlotMax(tank)} places");
        }
        foreach (var f in kept)
            Need(GlobalData.g_FishTemplateMgr.GetTemplate(f.m_FishID) is not null && f.m_FishLength > 0f,
                $"kept fish {f.m_FishID} ({f.m_FishLength} cm) is no fish");
        return problems;
    }

    private static int StageLimit(ushort stage) => stage switch { 0 => 5, 1 => 7, _ => 10 };

    /// <summary>The stored values a restart must read back unchanged, one "name value" a line.</summary>
    public static string Snapshot()
    {
        var p = SingleTon.MyChar;
        var fish = Enumerable.Range(1, p.m_wFishCount.Length).Select(i => (ushort)i).ToList();
        var lines = new (string, object)[]
        {
            ("coins", p.LoadMoney()), ("duel-coins", p.LoadMultiMoney()), ("experience", p.LoadExp()), ("level", p.LoadLevel()),
            ("hooks", p.LoadNeedle()), ("spot", p.LoadMapID()), ("rod", p.LoadRod()), ("quest", p.LoadQuest()),
            ("catch-counts", fish.Sum(f => (long)p.LoadFishCount(f))), ("book-stages", fish.Sum(f => (long)p.LoadFishBookCount(f))),
            ("kept-fish", GlobalData.g_AquaSlotTemplateMgr.GetTList().Count),
            ("kept-lengths", GlobalData.g_AquaSlotTemplateMgr.GetTList().Sum(f => (double)f.m_FishLength).ToString("0.00", CultureInfo.InvariantCulture)),
        };
        return string.Join("\n", lines.Select(l => l.Item1 + " " + Convert.ToString(l.Item2, CultureInfo.InvariantCulture))) + "\n";
    }

    /// <summary>The lines of <paramref name="before"/> that the profile no longer has as they were.</summary>
    public static List<string> Differences(string before)
    {
        var now = Snapshot().Split('\n', StringSplitOptions.RemoveEmptyEntries).ToDictionary(l => l.Split(' ')[0], l => l);
        return before.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !now.TryGetValue(line.Split(' ')[0], out var same) || same != line)
            .Select(line => $"stored before the restart: {line}; now: {now.GetValueOrDefault(line.Split(' ')[0], "missing")}")
            .ToList();
    }
}
