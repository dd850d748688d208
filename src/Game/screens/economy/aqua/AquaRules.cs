using System.Globalization;
using Engine.Diagnostics;
using Game.Core;
using Game.Core.Tables;
using Game.Framework;

namespace Game.Screens.Economy.Aqua;

/// <summary>
/// The rules of the kept fish: growth from the catch moment, feeding with its credit and cool-down, what a sale
/// pays, the slot capacity steps, the tank bonus texts and the grade marks. Spans are worked out in 64 bits on the
/// game clock, a span into the future counts as none, and a tank time of 0 means grown at once, no feed credit or
/// no cool-down.
/// </summary>
public static class AquaRules
{
    public const int FeedingsCounted = 5;
    public const int StartCapacity = 10;
    public const int MaxCapacity = 20;
    public const int CapacityStep = 2;
    public const ushort FeedSound = 37;
    public const ushort SaleQuestKind = 15;
    public const float YardsPerMetre = 1.093613f;

    /// <summary>Description texts of the bonuses of tanks 2-5 (lure, rod, line, reel).</summary>
    public static readonly ushort[] m_AquaBuffDescIndex = [58, 59, 53, 60];

    public static AquaTemplate? Tank(int index) => GlobalData.g_AquaTemplateMgr.GetTemplate((ushort)(index + 1));

    /// <summary>Whole seconds from <paramref name="start"/> to <paramref name="now"/>; 0 for a start in the future.</summary>
    public static long SecondsSince(DateTime start, DateTime now) => Math.Max(0L, (long)Math.Floor((now - start).TotalSeconds));

    /// <summary>The catch moment of a kept fish; an unreadable one counts as now (the fish starts growing).</summary>
    public static DateTime CatchTime(AquaSlotTemplate fish, DateTime now) =>
        MyObject.TryParseDateText(fish.m_CatchTime, out var caught) ? caught : now;

    /// <summary>Recomputes the remaining growth of every fish of the tank from its catch moment.</summary>
    public static void InitGrowTime(int tank, DateTime now)
    {
        long g = Tank(tank)?.m_wGrothTime ?? 0;
        foreach (var fish in GlobalData.g_AquaSlotTemplateMgr.GetAquaList(tank))
        {
            var e = SecondsSince(CatchTime(fish, now), now);
            if (e >= g)
            {
                fish.m_GrowTime = 0;
                fish.m_MaxMark = true;
            }
            else
            {
                fish.m_GrowTime = (uint)(g - e);
            }
        }
    }

    /// <summary>
    /// One feeding of every fish of the tank: each gains one feed unit of credit up to five; a fish that this
    /// finishes is grown. A free feeding starts the tank's cool-down at once; a paid one costs one fish food.
    /// The state is saved. False when a paid feeding finds no food or a free one is still cooling down.
    /// </summary>
    public static bool Feed(int tank, bool free, DateTime now)
    {
        var aqua = GlobalData.g_AquaSlotTemplateMgr;
        if (tank < 0 || tank >= AquaSlotTemplateMgr.AquaCount) return false;
        if (free && FeedCoolDownLeft(tank, now) > 0) return false;
        if (!free && aqua.m_FishFood <= 0) return false;
        var record = Tank(tank);
        long f = record?.m_wFeedTime ?? 0;
        foreach (var fish in aqua.GetAquaList(tank))
        {
            if (f > 0 && fish.m_GetFeed < FeedingsCounted * f) fish.m_GetFeed = (uint)Math.Min(uint.MaxValue, fish.m_GetFeed + f);
            _ = fish.GrowTime;
        }
        if (free)
        {
            aqua.m_FeedBtnCoolTimeDate[tank] = MyObject.DateText(now);
            aqua.m_FeedBtnCoolTime[tank] = record?.m_wFeedCoolTime ?? 0;
        }
        else
        {
            aqua.m_FishFood--;
        }
        aqua.OnDataSave();
        return true;
    }

    /// <summary>
    /// The free feeding's cool-down left, from the stamp of the last free feeding: the earliest date (never fed) or
    /// an unreadable stamp leaves none, a stamp in the future counts as just now.
    /// </summary>
    public static uint FeedCoolDownLeft(int tank, DateTime now)
    {
        var aqua = GlobalData.g_AquaSlotTemplateMgr;
        long c = Tank(tank)?.m_wFeedCoolTime ?? 0;
        if (c == 0 || !MyObject.TryParseDateText(aqua.m_FeedBtnCoolTimeDate[tank], out var fed) || fed.Year <= 1) return 0;
        var d = SecondsSince(fed, now);
        return d >= c ? 0u : (uint)(c - d);
    }

    /// <summary>Works every tank's free-feeding cool-down out from its stamp, as a screen does when it opens.</summary>
    public static void RefreshFeedCoolDowns(DateTime now)
    {
        var aqua = GlobalData.g_AquaSlotTemplateMgr;
        for (var i = 0; i < AquaSlotTemplateMgr.AquaCount; i++) aqua.m_FeedBtnCoolTime[i] = FeedCoolDownLeft(i, now);
    }

    /// <summary>What a sale pays: coins, experience and the number of sale quest counts.</summary>
    public readonly record struct SaleReward(long Coins, long Experience, int QuestCounts);

    /// <summary>One fish: its current price; experience of the same amount and one quest count when it is grown.</summary>
    public static SaleReward SellOne(AquaSlotTemplate fish)
    {
        long price = fish.m_CurrentSellMoney;
        return fish.m_MaxMark ? new SaleReward(price, price, 1) : new SaleReward(price, 0, 0);
    }

    /// <summary>Every grown fish of the list: their prices as coins and as experience, one quest count each.</summary>
    public static SaleReward SellGrown(IEnumerable<AquaSlotTemplate> fish)
    {
        var grown = fish.Where(f => f.m_MaxMark).ToList();
        long sum = grown.Sum(f => (long)f.m_CurrentSellMoney);
        return new SaleReward(sum, sum, grown.Count);
    }

    /// <summary>Every fish of the list: their prices as coins, no experience, a quest count for each grown one.</summary>
    public static SaleReward SellAll(IEnumerable<AquaSlotTemplate> fish)
    {
        var list = fish.ToList();
        return new SaleReward(list.Sum(f => (long)f.m_CurrentSellMoney), 0, list.Count(f => f.m_MaxMark));
    }

    /// <summary>A tank can grow by two slots while below twenty.</summary>
    public static bool CanExtend(int capacity) => capacity < MaxCapacity;

    /// <summary>The first extension is paid with a video; every later one with the tank's coin price.</summary>
    public static bool ExtensionNeedsVideo(int capacity) => capacity <= StartCapacity;

    /// <summary>The bonus text of tank <paramref name="tank"/> (0-4): empty for the first tank or a missing record.</summary>
    public static string BonusText(int tank, MyObject p)
    {
        if (tank is < 1 or >= AquaSlotTemplateMgr.AquaCount || Tank(tank) is not { } record) return "";
        var inv = CultureInfo.InvariantCulture;
        var text = SharedText.Ui(p, m_AquaBuffDescIndex[tank - 1]);
        return tank switch
        {
            1 => text + record.m_wData[(int)eAquaBuff.Lure].ToString(inv) + "%",
            2 => text + record.m_wData[(int)eAquaBuff.Rod].ToString(inv),
            3 => text + LineBonus(record.m_wData[(int)eAquaBuff.Line], p.m_flagUSAUnit),
            _ => text + record.m_wData[(int)eAquaBuff.Reel].ToString(inv) + "%",
        };
    }

    /// <summary>A line bonus in metres, or in whole yards with the yard flag.</summary>
    public static string LineBonus(ushort metres, bool yards) => yards
        ? ((int)(metres * YardsPerMetre)).ToString(CultureInfo.InvariantCulture) + "yd"
        : metres.ToString(CultureInfo.InvariantCulture) + "m";

    /// <summary>The grade mark of a fish: boss for ids 10, 21, ... 120, challenge for 11, 22, ... 121, else special
    /// when it was a special catch.</summary>
    public static AquaGradeMark GradeMark(ushort fishId, bool special)
    {
        if (fishId >= 10 && fishId <= 120 && fishId % 11 == 10) return AquaGradeMark.Boss;
        if (fishId >= 11 && fishId <= 121 && fishId % 11 == 0) return AquaGradeMark.Challenge;
        return special ? AquaGradeMark.Special : AquaGradeMark.None;
    }
}

/// <summary>The mark a kept fish shows beside its name.</summary>
public enum AquaGradeMark
{
    None,
    Boss,
    Challenge,
    Special,
}
