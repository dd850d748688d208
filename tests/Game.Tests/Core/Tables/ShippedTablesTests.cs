/*
 * Loads the real game tables in a headless engine and checks the rules that tie their rows to each
 * other and to numbers used elsewhere in the game. The constructor fills one manager per table,
 * and the tests only read them, often crossing two tables, such as fish against lines or fish
 * against levels. One test instead loads through GlobalData and watches the log. The others pass
 * each rule to a Breaches object, with row, id and column, and finish with AssertNone, which has
 * to come after the last check.
 */
using Engine.Diagnostics;
using Game.Core;
using Game.Core.Tables;

namespace Game.Tests.Core.Tables;

/// <summary>The tables that ship with the game keep the rules that the game's code relies on.</summary>
public sealed class ShippedTablesTests : IDisposable
{
    // Required levels of the map selection, by map id.
    private static readonly ushort[] RequiredLevel = [1, 10, 20, 30, 40, 50, 60, 70, 5, 15, 80];
    /// <summary>
    /// Compared with m_szResourcePath in both directions: a whale id needs one of these models, and
    /// no other fish may use one.
    /// </summary>
    private static readonly string[] WhaleModels = ["F195N01A", "F194N01A", "F0010A", "F194N05A"];
    // Fish whose aquarium model gets the whale clip.
    private static readonly ushort[] WhaleIds = [43, 54, 65, 76, 1004, 1005, 1006, 1007];
    // Quest ids that the lobby and the fishing screen step over.
    private static readonly int[] SkippedQuests = [1, 4, 10, 12, 14, 19, 28, 40, 42, 50, 60];
    // Quest kinds that can be done without a network, a store account or an advertisement.
    private static readonly int[] OfflineQuestKinds = [0, 1, 2, 4, 5, 6, 7, 10, 12, 14, 15];
    /// <summary>
    /// Eleven spots of eleven fish each.
    /// </summary>
    private const int SpotFishCount = 121;
    /// <summary>
    /// Item 6000 shares the treasures' class but is not counted here.
    /// </summary>
    private const int TreasureCount = 48;

    /// <summary>
    /// Field initialisers run in textual order before the constructor body, so the headless host
    /// exists by the time the tables are loaded.
    /// </summary>
    private readonly TableFixture _fixture = new();
    private readonly FishTemplateMgr _fish = new();
    private readonly ItemTemplateMgr _items = new();
    private readonly AquaTemplateMgr _tanks = new();
    private readonly LevelUpTemplateMgr _levels = new();
    private readonly FishBookTemplateMgr _book = new();
    private readonly MapTemplateMgr _maps = new();
    private readonly QuestTemplateMgr _quests = new();
    private readonly SmeltingTemplateMgr _smelting = new();

    public ShippedTablesTests()
    {
        _fish.OnDataLoad("TextData/FishTemplate");
        _items.OnDataLoad("TextData/ItemTemplate");
        _tanks.OnDataLoad("TextData/FishTankTemplate");
        _levels.OnDataLoad("TextData/LevelUpTemplate");
        _book.OnDataLoad("TextData/FishBookTemplate");
        _maps.OnDataLoad("TextData/MapTemplate");
        _quests.OnDataLoad("TextData/QuestTemplate");
        _smelting.OnDataLoad("TextData/SmeltingTemplate");
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Allows a small error because most decimals have no exact float form. 0.1f times 100 is about
    /// 10.0000001 and passes; 1.255 gives about 125.5, half a unit from a whole number, and fails.
    /// </summary>
    private static bool HasTwoDecimals(float value) => Math.Abs(value * 100.0 - Math.Round(value * 100.0)) < 1e-3;

    /// <summary>
    /// The loop runs over the actual length, so an array of the wrong size is reported and its
    /// texts are still checked without an index error.
    /// </summary>
    private static void CheckNames(Breaches breaches, int row, object id, string column, string[] texts)
    {
        breaches.Check(texts.Length == LanguageColumns.Count, row, id, column, "holds sixteen languages");
        for (var l = 0; l < texts.Length; l++)
            breaches.Check(texts[l].Trim().Length > 0 && texts[l] != "Empty", row, id, $"{column}[{l}]", "is translated");
    }

    [Fact]
    public void EveryTableLoadsThroughGlobalDataWithoutAMalformedLine()
    {
        // Capturing has to begin before the load, or warnings about malformed lines would be
        // missed.
        using var capture = Log.Capture();
        // OnLoadGameTables works on these static managers, so new ones are put in place first; the
        // instance fields filled by the constructor play no part in this test.
        GlobalData.g_FishTemplateMgr = new();
        GlobalData.g_ItemTemplateMgr = new();
        GlobalData.g_AquaTemplateMgr = new();
        GlobalData.g_LevelUpTemplateMgr = new();
        GlobalData.g_FishBookTemplateMgr = new();
        GlobalData.g_MapTemplateMgr = new();
        GlobalData.g_TutorialTextTemplateMgr = new();
        GlobalData.g_MessageTemplateMgr = new();
        GlobalData.g_UITemplateMgr = new();
        GlobalData.g_QuestTemplateMgr = new();
        GlobalData.g_SmeltingTemplateMgr = new();

        GlobalData.OnLoadGameTables();

        // Comparing the messages rather than a count makes a failure show which lines were
        // refused.
        Assert.Empty(capture.AtLeast(LogLevel.Warning).Select(e => e.Message));
        // A quiet log alone would not show that rows arrived, so each table must also hold at
        // least one.
        Assert.All(new[] { GlobalData.g_FishTemplateMgr.GetCount(), GlobalData.g_ItemTemplateMgr.GetCount(), GlobalData.g_AquaTemplateMgr.GetCount(),
            GlobalData.g_LevelUpTemplateMgr.GetCount(), GlobalData.g_FishBookTemplateMgr.GetCount(), GlobalData.g_MapTemplateMgr.GetCount(),
            GlobalData.g_TutorialTextTemplateMgr.GetCount(), GlobalData.g_MessageTemplateMgr.GetCount(), GlobalData.g_UITemplateMgr.GetCount(),
            GlobalData.g_QuestTemplateMgr.GetCount(), GlobalData.g_SmeltingTemplateMgr.GetCount() }, count => Assert.True(count > 0));
    }

    [Fact]
    public void TheFishKeepTheSpotAndIdRules()
    {
        var b = new Breaches("FishTemplate");
        var fish = _fish.GetTList();
        var ids = fish.Select(f => (int)f.m_wRefID).ToList();
        b.Table(ids.Distinct().Count() == ids.Count, "every id appears once");
        // Sorted before the comparison, so the spot fish may stand in any order in the table; only
        // gaps, repeats and ids outside the range break the rule.
        var spotIds = ids.Where(i => i <= 1000).OrderBy(i => i).ToList();
        b.Table(spotIds.SequenceEqual(Enumerable.Range(1, SpotFishCount)), "the spot fish are ids 1 to 121, eleven per spot");
        var duelIds = ids.Where(i => i > 1000).OrderBy(i => i).ToList();
        // The count test is needed because an empty list would equal an empty range and pass.
        b.Table(duelIds.Count > 0 && duelIds.SequenceEqual(Enumerable.Range(1001, duelIds.Count)), "the duel fish are ids 1001 upwards without gaps");
        b.Table(!ids.Contains(1000), "no fish 1000, which would be both a spot fish and a duel fish");
        b.Table(_fish.GetTemplate(FishTemplateMgr.FallbackFishID) is not null, "fish 24 exists (the aquarium's fallback)");
        b.Table(_fish.GetSecretList(3).Count > 0, "the secret stage has fish");
        // An id of 121 needs at least 121 rows, because the records are sized by row count but
        // reached by fish id.
        b.Table(spotIds.All(i => i <= fish.Count), "every spot fish id fits the per-fish records, which have one entry per row");

        var spotModels = new HashSet<string>();
        for (var r = 0; r < fish.Count; r++)
        {
            var f = fish[r];
            int row = r + 1, id = f.m_wRefID;
            CheckNames(b, row, id, "m_szName", f.m_szName);
            if (id <= 1000)
            {
                // Integer division cuts the ids into blocks of eleven: fish 11 gives 10 / 11 + 1 =
                // spot 1, fish 12 gives spot 2, and fish 121 gives 120 / 11 + 1 = spot 11.
                var map = (id - 1) / 11 + 1;
                // Zero-based place in the block, so the boss is at 9 and the challenge fish at 10:
                // fish 21 gives 20 % 11 = 9 and is the boss of spot 2.
                var position = (id - 1) % 11;
                var rarityHolds = position switch { 9 => f.m_bRarity == 5, 10 => f.m_bRarity == 4, _ => f.m_bRarity is >= 1 and <= 3 };
                b.Check(f.m_wMapID == map, row, id, "m_wMapID", $"fish {id} lives on spot {map}");
                b.Check(rarityHolds, row, id, "m_bRarity",
                    "ids ending a spot's block are the boss (★5, id mod 11 = 10) and the challenge fish (★4, id mod 11 = 0); the others are ★1 to ★3");
                b.Check(f.m_wLevel >= RequiredLevel[map - 1], row, id, "m_wLevel", "is at least the spot's required level");
                // Add returns false for a model already seen, so the breach falls on the later of
                // two rows that share one. Duel fish are not entered and may reuse a model.
                b.Check(spotModels.Add(f.m_szResourcePath), row, id, "m_szResourcePath", "is a model of its own");
            }
            else
            {
                // Fish 1003 must be on map 3. The upper bound also limits duel ids to 1011, since
                // the table rule above only asks for no gaps.
                b.Check(f.m_wMapID == id - 1000 && f.m_wMapID is >= 1 and <= 11, row, id, "m_wMapID", "is the fish id minus 1000, the spot the duel loads");
            }
            var whale = WhaleIds.Contains(f.m_wRefID);
            // Comparing the two answers for equality catches both mistakes at once: a whale
            // without a whale model, and another fish with one.
            b.Check(whale == WhaleModels.Contains(f.m_szResourcePath), row, id, "m_szResourcePath",
                whale ? "a whale needs a whale model" : "only whales use whale models (their name gives them the whale clips)");
            b.Check(f.m_nHp > 0, row, id, "m_nHp", "is positive");
            b.Check(f.m_fLength > 0, row, id, "m_fLength", "is positive (the ranking points divide by it)");
            b.Check(f.m_nExp > 0 && f.m_nCoin > 0, row, id, "m_nExp, m_nCoin", "are positive");
            b.Check(f.m_wStr > 0 && f.m_wDex > 0, row, id, "m_wStr, m_wDex", "are positive");
            b.Check(f.m_wBookSize > 0 && f.m_wBookPopSize > 0, row, id, "m_wBookSize, m_wBookPopSize", "show the picture");
            b.Check(f.m_szResourcePath.Length > 0, row, id, "m_szResourcePath", "names a model");
        }
        // The rarity comes first in GetListRare and the map second; both are small numbers, so
        // swapped arguments would still compile.
        for (ushort map = 1; map <= 11; map++)
            b.Table(_fish.GetListRare(1, map).Count > 0, $"spot {map} has a ★1 fish, so its first cast finds one");
        b.AssertNone();
    }

    [Fact]
    public void AFishNeverStartsBeyondTheLineOfItsSpot()
    {
        var b = new Breaches("FishTemplate/ItemTemplate");
        foreach (var f in _fish.GetTList().Where(f => f.m_wRefID <= 1000))
        {
            // The line a player usually has when the spot opens: rank = level / 3.
            var rank = Math.Min(29, RequiredLevel[f.m_wMapID - 1] / 3);
            // The line items start at 4000 and keep their length in data slot 3. Spot 3 needs
            // level 20, so rank 20 / 3 = 6 picks item 4006; the highest required level, 80, gives
            // rank 26, below the cap of 29.
            var line = _items.GetTemplate((ushort)(4000 + rank))!.m_wData[3];
            // A short line scales the start with its length, a long one uses the level alone. At
            // level 1 the limit is 84 m: an 80 m line starts at 0.65 * 80 + 1 = 53 m, a 100 m line
            // at 40 m. Only the short case can break the next check, which it does once the level
            // reaches a quarter of the line's length.
            var start = line < 14 * f.m_wLevel + 70 ? 0.65 * line + f.m_wLevel : 10 * f.m_wLevel + 30;
            // The fish id is passed as the row too, because this loop runs over a filtered list
            // and has no row number.
            b.Check(start < 0.9 * line, f.m_wRefID, f.m_wRefID, "m_wLevel", $"starts at {start:0} m, inside the danger mark of the {line} m line");
        }
        b.AssertNone();
    }

    [Fact]
    public void TheFishBookHasOneEntryPerSpotFishInIdOrder()
    {
        var b = new Breaches("FishBookTemplate");
        var book = _book.GetTList();
        b.Table(book.Count == SpotFishCount && book.Count <= _fish.GetCount(), "one entry per spot fish, never more than fish records");
        for (var r = 0; r < book.Count; r++)
        {
            var entry = book[r];
            int row = r + 1, id = entry.m_wRefID;
            // This rule depends on table order, so the entries are deliberately not sorted first.
            b.Check(id == r + 1, row, id, "m_wRefID", "row i is fish i + 1 (the new-mark check pairs them by row)");
            // If the fish does not exist, the left side is null and differs from the map, so a
            // missing fish is reported as a breach instead of throwing.
            b.Check(_fish.GetTemplate(entry.m_wRefID)?.m_wMapID == entry.m_wMapID, row, id, "m_wMapID", "is the fish's spot");
            var rewards = entry.m_dwRewardValue;
            // The length is tested first because it guards the three index reads. Equal neighbours
            // pass: 100, 100, 300 is fine, while 100, 90, 300 is not.
            b.Check(rewards.Length == 3 && rewards[0] > 0 && rewards[0] <= rewards[1] && rewards[1] <= rewards[2], row, id,
                "m_dwRewardValue", "three positive rewards that do not fall");
        }
        b.AssertNone();
    }

    [Fact]
    public void TheItemsKeepTheIdLaddersAndTheTreasureOrder()
    {
        var b = new Breaches("ItemTemplate");
        var items = _items.GetTList();
        var ids = items.Select(i => (int)i.m_wRefID).ToList();
        b.Table(ids.Distinct().Count() == ids.Count, "every id appears once");
        // A missing starter gives null, which is not equal to 0, so the one comparison covers both
        // existence and price.
        foreach (var starter in new ushort[] { 1000, 2000, 3000, 4000, 5000 })
            b.Table(_items.GetTemplate(starter)?.m_dwCost == 0, $"the starting item {starter} exists and is free");
        for (byte kind = 1; kind <= 4; kind++)
        {
            var ladder = items.Where(i => i.m_bClassify == kind).ToList();
            var baseId = kind * 1000;
            // The ladder keeps the table's order, unlike the sorted fish ids, so rows that are
            // complete but out of order break this rule.
            b.Table(ladder.Select(i => (int)i.m_wRefID).SequenceEqual(Enumerable.Range(baseId, ladder.Count)),
                $"kind {kind} runs from {baseId} without gaps in table order (the shop sells the item after the equipped one)");
            // The shop list leaves out items without an icon, so equal counts mean that no step of
            // the ladder lacks one.
            b.Table(_items.GetShopList(kind).Count == ladder.Count, $"the shop lists every item of kind {kind}");
            // Starts at the second item because each step is compared with the one before. Kind 1
            // is judged on data slot 0, kind 4 on slot 3, and equal neighbours fail.
            for (var r = 1; r < ladder.Count; r++)
            {
                b.Check(ladder[r].m_wData[kind - 1] > ladder[r - 1].m_wData[kind - 1], ladder[r].m_wRefID, ladder[r].m_wRefID, $"m_wData[{kind - 1}]", "rises along the ladder");
                b.Check(ladder[r].m_dwCost > ladder[r - 1].m_dwCost, ladder[r].m_wRefID, ladder[r].m_wRefID, "m_dwCost", "rises along the ladder");
            }
        }
        b.Table(_items.GetTemplate(2018) is not null, "reels reach 2018, where the reel art changes");
        var boats = items.Where(i => i.m_wRefID is >= 5000 and < 6000).Select(i => (int)i.m_wRefID).ToList();
        // Compared in table order too, so the seven boats have to be listed from lowest to
        // highest.
        b.Table(boats.SequenceEqual(Enumerable.Range(5000, 7)), "boats are 5000 to 5006, the boat models the game knows");

        var classZero = _items.GetList(ItemTemplateMgr.TreasureClass);
        b.Table(classZero.Count > 0 && classZero[0].m_wRefID == 6000, "the first class-0 record is 6000, which is not a treasure");
        // The first class-0 record is skipped by position, not by id, so the rule above that puts
        // 6000 first has to hold for this one to make sense.
        b.Table(classZero.Skip(1).Select(i => (int)i.m_wRefID).SequenceEqual(Enumerable.Range(6001, TreasureCount)),
            "treasures 6001 to 6048 follow in order (the book shows them in groups of twelve)");

        var icons = new HashSet<string>();
        for (var r = 0; r < items.Count; r++)
        {
            var item = items[r];
            int row = r + 1, id = item.m_wRefID;
            // Maps an id to its class: 3005 gives 3 and 6010 gives 0. The value -2 stands for any
            // class above 4, as boats need. The value -1 matches no class, so an id below 1000
            // always counts as a breach.
            var expected = id switch { < 1000 => -1, < 5000 => id / 1000, < 6000 => -2, _ => 0 };
            b.Check(expected == -2 ? item.m_bClassify > 4 : item.m_bClassify == expected, row, id, "m_bClassify",
                "follows the thousands: 1 rod, 2 reel, 3 lure, 4 line, boats outside 0-4, 0 from 6000");
            CheckNames(b, row, id, "m_szName", item.m_szName);
            CheckNames(b, row, id, "m_szDescription", item.m_szDescription);
            // Item 6000 is excused from the icon, texture and data rules only; its class and its
            // texts have been checked by now.
            if (id == 6000) continue;
            // The order matters: the NoIcon value is refused before Add, so it never enters the
            // set of icons in use.
            b.Check(item.m_szItemIconPath != ItemTemplate.NoIcon && icons.Add(item.m_szItemIconPath), row, id, "m_szItemIconPath", "is an icon of its own");
            b.Check(item.m_szItemTexturePath.Length > 0, row, id, "m_szItemTexturePath", "names a texture");
            // Item 2004 may fill slot 1 and a boat slot 4. Treasures get -1, which matches no
            // slot, so all their data must be 0.
            var statSlot = id switch { < 5000 => id / 1000 - 1, < 6000 => 4, _ => -1 };
            for (var k = 0; k < ItemTemplate.DataCount; k++)
                b.Check(k == statSlot || item.m_wData[k] == 0, row, id, $"m_wData[{k}]", "only the slot its kind is read for holds a value");
        }
        b.AssertNone();
    }

    [Fact]
    public void StatSumsKeepTheFightFactorsPositive()
    {
        var b = new Breaches("ItemTemplate/FishTankTemplate/SmeltingTemplate");
        // Largest upper bound over all sections of one option type, which is the best roll that
        // type can give.
        float Max(ushort type) => _smelting.GetList(type).Max(s => s.m_wMax);
        // Adds the best value from each source: the reel, tank 5 (the tank that grants the reel
        // slot), and four options of type 2. The constants add 30 and 9, so the table values
        // together must stay below 961. At exactly 1000 the attack speed would be 0.
        var reel = _items.GetList(2).Max(i => i.m_wData[1]) + _tanks.GetTemplate(5)!.m_wData[1] + 4 * Max(2) + 3 * 10 + 90 * 0.1f;
        b.Table(reel < 1000, $"the largest reel speed sum {reel} stays below 1000 (attack speed = (1000 - sum) / 1000)");
        // Class 5 holds its value in data slot 4. The limit is strict because a sum of 200 would
        // bring the factor down to 0.
        var escape = _items.GetList(5).Max(i => i.m_wData[4]) + 4 * Max(5);
        b.Table(escape < 200, $"the largest escape block sum {escape} stays below 200 (escape factor = 1 - sum / 200)");
        b.AssertNone();
    }

    [Fact]
    public void LevelsRunFromOneToNinetyWithCumulativeExperience()
    {
        var b = new Breaches("LevelUpTemplate");
        var levels = _levels.GetTList();
        // Compared unsorted, so this also fixes the row order that the running total and the
        // comparisons with the previous row depend on.
        b.Table(levels.Select(l => (int)l.m_wLevel).SequenceEqual(Enumerable.Range(1, 90)), "holds levels 1 to 90 in order, once each");
        ulong total = 0;
        for (var r = 0; r < levels.Count; r++)
        {
            var level = levels[r];
            int row = r + 1, id = level.m_wLevel;
            // Added before the comparison, so a row's total includes its own level: levels worth
            // 100 and 150 must show totals of 100 and 250.
            total += level.m_biExp;
            b.Check(level.m_biExp > 0, row, id, "m_biExp", "is positive");
            b.Check(level.m_biTotalExp == total, row, id, "m_biTotalExp", $"is the sum of the levels so far ({total})");
            b.Check(level.m_dwMoney is > 0 and <= ushort.MaxValue, row, id, "m_dwMoney", "is 1 to 65,535");
            b.Check(level.m_wAtk > 0 && level.m_wStr > 0, row, id, "m_wAtk, m_wStr", "are positive");
            if (r > 0)
                b.Check(level.m_wAtk >= levels[r - 1].m_wAtk && level.m_wStr >= levels[r - 1].m_wStr, row, id, "m_wAtk, m_wStr", "do not fall");
        }
        b.Table(levels.Count > 0 && levels[0].m_wAtk == 1 && levels[0].m_wStr == 10, "level 1 has attack 1 and strength 10, the profile's starting values");

        // A catch with every bonus (+20 % cast, +20 % capsule, released for +20 %) raises at most one level for a
        // player three levels below the fish.
        foreach (var fish in _fish.GetTList().Where(f => f.m_wRefID <= 1000))
        {
            // Never below the level that opens the spot: a level-15 fish on spot 2 gives max(10,
            // 12) = 12, and a level-11 fish there gives 10.
            var player = Math.Max(RequiredLevel[fish.m_wMapID - 1], fish.m_wLevel - 3);
            // Capped at 90, the last row, since there is no level 91 to look up.
            var next = _levels.GetTemplate((ushort)Math.Min(90, player + 1))!;
            // The first two bonuses add up to 1.4 and the third multiplies, so a fish worth 1000
            // yields 1680. The right side is what a player at the very start of the level needs to
            // rise twice.
            b.Check(fish.m_nExp * 1.4 * 1.2 < _levels.GetTemplate((ushort)player)!.m_biExp + next.m_biExp, fish.m_wRefID, fish.m_wRefID,
                "FishTemplate.m_nExp", $"stays within two levels for a level-{player} player");
        }
        b.AssertNone();
    }

    [Fact]
    public void TheSpotsAreMapsOneToElevenWithTheMapSelectionLevels()
    {
        var b = new Breaches("MapTemplate");
        var maps = _maps.GetTList();
        b.Table(maps.Select(m => (int)m.m_wMapID).SequenceEqual(Enumerable.Range(1, 11)), "holds maps 1 to 11 in order (the per-spot records have eleven entries)");
        for (var r = 0; r < maps.Count; r++)
        {
            var map = maps[r];
            int row = r + 1, id = map.m_wMapID;
            // The range test comes first because it guards the array: a map id of 0 or 12 is
            // reported instead of indexing outside the eleven levels.
            b.Check(map.m_wMapID is >= 1 and <= 11 && map.m_wLevel == RequiredLevel[map.m_wMapID - 1], row, id, "m_wLevel", "is the map selection's required level");
            b.Check(map.m_dwReward > 0, row, id, "m_dwReward", "pays a book reward");
            b.Check(map.m_szName.Length > 0, row, id, "m_szName", "is named");
        }
        b.AssertNone();
    }

    [Fact]
    public void TheQuestChainStartsAtOneAndNeverEnds()
    {
        var b = new Breaches("QuestTemplate");
        var quests = _quests.GetTList();
        b.Table(quests.Select(q => q.QuestID).Distinct().Count() == quests.Count, "every id appears once");
        b.Table(_quests.GetTemplate(1) is not null, "quest 1, every player's first quest, exists");

        // The player's path: the screens step over the listed ids to the next one, collecting moves to OpenQuestID.
        var reached = new HashSet<int>();
        var id = 1;
        var closed = true;
        // Add returns false once an id comes round again, so the walk ends when the chain closes
        // into a loop. That is the wanted outcome, and it also bounds the walk.
        while (reached.Add(id))
        {
            // The id is left unchanged here so that the message below can name the quest that is
            // missing.
            if (_quests.GetTemplate((ushort)id) is not { } quest)
            {
                closed = false;
                break;
            }
            // Id 1 is on the list, so the walk goes to 2 whatever its OpenQuestID says; from an
            // unlisted quest it follows OpenQuestID.
            id = SkippedQuests.Contains(id) ? id + 1 : quest.OpenQuestID;
        }
        b.Table(closed, $"the path from quest 1 never reaches a missing quest (it reached {id})");

        for (var r = 0; r < quests.Count; r++)
        {
            var q = quests[r];
            int row = r + 1, qid = q.QuestID;
            CheckNames(b, row, qid, "szName", q.szName);
            b.Check(_quests.GetTemplate(q.OpenQuestID) is not null, row, qid, "OpenQuestID", "names an existing quest");
            b.Check(!SkippedQuests.Contains(q.OpenQuestID), row, qid, "OpenQuestID", "does not lead to an id that the screens step over");
            b.Check(OfflineQuestKinds.Contains(q.Type), row, qid, "Type", "is a kind that can be done offline");
            // The rarity column has a meaning for type 0 only, so any other type must leave it at
            // 0.
            b.Check(q.Type == 0 ? q.Rairity is 0 or 1 or 2 or 3 or 4 or 5 or 6 or 345 : q.Rairity == 0, row, qid, "Rairity", "is a rarity filter of a landed-fish quest, 0 otherwise");
            b.Check(q.Count >= 1, row, qid, "Count", "needs at least one event");
            b.Check(q.RewardType <= 6 && q.Amount > 0, row, qid, "RewardType, Amount", "grants a reward of kinds 0-6");
            // Stepped-over ids are excused because no quest may open them, so apart from quest 1
            // the walk does not visit them.
            b.Check(reached.Contains(qid) || SkippedQuests.Contains(qid), row, qid, "QuestID", "is reached from quest 1");
            // The comparison is left out when no quest has the next id. The names use
            // SequenceEqual because == on arrays compares references; the tuples compare their
            // members by value.
            if (SkippedQuests.Contains(qid) && _quests.GetTemplate((ushort)(qid + 1)) is { } after)
                b.Check(q.szName.SequenceEqual(after.szName) && (q.Type, q.Rairity, q.Count, q.OpenQuestID, q.RewardType, q.Amount) ==
                    (after.Type, after.Rairity, after.Count, after.OpenQuestID, after.RewardType, after.Amount), row, qid, "all",
                    "a stepped-over id copies the quest after it, so the step changes nothing");
        }
        b.AssertNone();
    }

    [Fact]
    public void TheFiveTanksGrowFeedAndGrantTheirOwnBuff()
    {
        var b = new Breaches("FishTankTemplate");
        var tanks = _tanks.GetTList();
        b.Table(tanks.Select(t => (int)t.m_wFishTankId).SequenceEqual(Enumerable.Range(1, 5)), "holds tanks 1 to 5 in order");
        // The buff slot each tank grants: tank 2 lure, 3 rod, 4 line, 5 reel; tank 1 none.
        int[] buffSlot = [-1, 2, 0, 3, 1];
        // The second bound keeps buffSlot[r] inside its five entries when the table has extra
        // rows, which the rule above already reports.
        for (var r = 0; r < tanks.Count && r < 5; r++)
        {
            var t = tanks[r];
            int row = r + 1, id = t.m_wFishTankId;
            CheckNames(b, row, id, "m_szName", t.m_szName);
            b.Check(t.m_wGrothTime > 0 && t.m_wFeedTime > 0 && t.m_wFeedCoolTime > 0, row, id, "m_wGrothTime, m_wFeedTime, m_wFeedCoolTime", "are positive");
            // The minimum has to be strictly smaller, so 3 to 3 fails and 3 to 4 passes.
            b.Check(t.m_wTouchCountMin >= 1 && t.m_wTouchCountMin < t.m_wTouchCountMax, row, id, "m_wTouchCountMin, m_wTouchCountMax", "give a draw range");
            b.Check(t.m_wGrothCompleteCoin >= 0 && t.m_wFeedPlusCoin >= 0, row, id, "m_wGrothCompleteCoin, m_wFeedPlusCoin", "are not negative");
            b.Check(t.m_dwSlotExtensionCost > 0, row, id, "m_dwSlotExtensionCost", "is positive");
            // Tank 1 has slot -1, which no k equals, so all its data must be 0. Tank 2 must have a
            // positive value in slot 2 and 0 in the others.
            for (var k = 0; k < AquaTemplate.DataCount; k++)
                b.Check(k == buffSlot[r] ? t.m_wData[k] > 0 : t.m_wData[k] == 0, row, id, $"m_wData[{k}]", "only the tank's own buff holds a value");
        }
        b.AssertNone();
    }

    [Fact]
    public void SmeltingHasOneRisingRangePerTypeAndSection()
    {
        var b = new Breaches("SmeltingTemplate");
        var rows = _smelting.GetTList();
        b.Table(rows.Count == 8 * 25, "one row per option type 1-8 and section 0-24");
        for (ushort type = 1; type <= 8; type++)
        {
            // Reset for each type, so section 0 of one type is not compared with section 24 of the
            // type before.
            SmeltingTemplate? previous = null;
            for (ushort section = 0; section <= 24; section++)
            {
                // Counted over the rows because GetTemplate returns a single record and could not
                // reveal a duplicate.
                var matches = rows.Count(s => s.m_wType == type && s.m_wSection == section);
                var s = _smelting.GetTemplate(type, section);
                // IndexOf counts from 0; adding 1 gives the same row numbering as the other tests.
                var row = rows.IndexOf(s) + 1;
                var id = $"{type}/{section}";
                b.Check(matches == 1, row, id, "m_wType, m_wSection", "appears exactly once");
                // The minimum may be 0, but the range may not be empty: 0 to 0.5 passes and 0.5 to
                // 0.5 fails.
                b.Check(s.m_wMin >= 0 && s.m_wMin < s.m_wMax, row, id, "m_wMin, m_wMax", "is a range above 0");
                b.Check(HasTwoDecimals(s.m_wMin) && HasTwoDecimals(s.m_wMax), row, id, "m_wMin, m_wMax", "has at most two decimals, like the rolled values");
                // Each bound may stay equal to the section before but not drop, and the two are
                // judged separately.
                if (previous is not null)
                    b.Check(s.m_wMin >= previous.m_wMin && s.m_wMax >= previous.m_wMax, row, id, "m_wMin, m_wMax", "does not fall below the section before");
                previous = s;
            }
        }
        b.AssertNone();
    }
}
