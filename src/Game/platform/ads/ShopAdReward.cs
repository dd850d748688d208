/*
 * Describes shop video rewards as data, so code that handles them can work from a row instead of
 * branching on the kind. A caller finds the row with Of, then runs its delegates against the
 * player object it passes in. Changing a value and saving it are separate delegates for the view
 * count and the cool-down, so a setter must be followed by its save, while Add does both itself.
 * The rows hold no per-player state; counts, end times and balances live on the objects the
 * delegates touch.
 */
using Game.Core;
using Game.Framework;

namespace Game.Platform.Ads;

/// <summary>
/// One of the shop's seven video rewards: what it grants, its view count, its cool-down after the fifth view, the
/// item text of its popup and the shop label it refreshes. The table is the one place that lists them.
/// </summary>
public sealed record ShopAdReward(
    AdRewardKind Kind,
    uint Grant,
    uint CoolDownSeconds,
    ushort ItemText,
    int ItemTextNumber,
    string ShowName,
    string RewardName,
    Action<MyObject, uint> Add,
    Func<MyObject, uint> Views,
    Action<MyObject, uint> SetViews,
    Action<MyObject> SaveViews,
    Action<MyObject, uint, DateTime> SetCoolDown,
    Action<MyObject> SaveCoolDown,
    Action<IShopCountdownLabels> ShopLabel)
{
    /// <summary>Views of one kind before its cool-down starts.</summary>
    public const uint ViewLimit = 5;

    /// <summary>
    /// Arguments are positional, so a row must follow the record's parameter order: the first
    /// grants 900 coins, cools down for 600 seconds and uses item text 150 with the number 900.
    /// Cool-down seconds are cast to ushort in each row but the needle's, so those must stay at or
    /// below 65535; 43200 fits, whereas the needle's 86400 would wrap to 20864 and is stored
    /// without the cast.
    /// </summary>
    public static readonly ShopAdReward[] All =
    [
        new(AdRewardKind.ShopCoin, 900, 600, 150, 900, "ADShopCoin_Show", "ADShop_Coin_Reward",
            (p, n) => { p.m_dwMoney = Sum(p.m_dwMoney, n); p.SaveMoney(); },
            p => p.m_wAdCoinCount, (p, v) => p.m_wAdCoinCount = v, p => p.SaveAdCoinCount(),
            (p, s, end) => { p.m_wAdCoinTime = (ushort)s; p.m_wAdCoinEndTimestamp = end; }, p => p.SaveAdCoinTime(),
            s => s.SetAdCoinTime()),
        new(AdRewardKind.ShopNeedle, 3, 86400, 18, -1, "ADShopNeedle_Show", "ADShop_Needle_Reward",
            (p, n) => { p.m_wNeedle = (ushort)Math.Min(ushort.MaxValue, p.m_wNeedle + n); p.SaveNeedle(); },
            p => p.m_wAdNeedleCount, (p, v) => p.m_wAdNeedleCount = v, p => p.SaveAdNeedleCount(),
            (p, s, end) => { p.m_wAdNeedleTime = s; p.m_wAdNeedleEndTimestamp = end; }, p => p.SaveAdNeedleTime(),
            s => s.SetAdNeedleTime()),
        new(AdRewardKind.ShopFeed, 2, 3600, 61, -1, "ADShopFeed_Show", "ADShop_Feed_Reward",
            (_, n) =>
            {
                // Feed belongs to the aquarium manager, not to the player object, which is why
                // this row ignores its first argument.
                var aqua = GlobalData.g_AquaSlotTemplateMgr;
                // The sum is made in long and capped, so a stock one below int.MaxValue stops at
                // int.MaxValue instead of turning negative.
                aqua.m_FishFood = (int)Math.Min(int.MaxValue, (long)aqua.m_FishFood + n);
                // Saving comes last so that it sees the new amount.
                aqua.OnDataSave();
            },
            p => p.m_wAdFeedCount, (p, v) => p.m_wAdFeedCount = v, p => p.SaveAdFeedCount(),
            (p, s, end) => { p.m_wAdFeedTime = (ushort)s; p.m_wAdFeedEndTimestamp = end; }, p => p.SaveAdFeedTime(),
            s => s.SetAdFeedTime()),
        new(AdRewardKind.ShopMcoin, 2, 3600, 151, 2, "ADShopMcoinCapsule_Show", "ADShop_Mcoin_Reward",
            (p, n) => { p.m_dwMultiMoney = Sum(p.m_dwMultiMoney, n); p.SaveMultiMoney(); },
            p => p.m_wAdMcoinCount, (p, v) => p.m_wAdMcoinCount = v, p => p.SaveAdMcoinCount(),
            (p, s, end) => { p.m_wAdMcoinTime = (ushort)s; p.m_wAdMcoinEndTimestamp = end; }, p => p.SaveAdMcoinTime(),
            s => s.SetAdMcoinTime()),
        new(AdRewardKind.ShopStimeCapsule, 2, 43200, 98, -1, "ADShopStimeCapsule_Show", "ADShop_StimeCapsule_Reward",
            (p, n) => { p.CapsuleItemSTime = Sum(p.CapsuleItemSTime, n); p.SaveCapsuleItemSTime(); },
            p => p.m_wAdStimeCapsuleCount, (p, v) => p.m_wAdStimeCapsuleCount = v, p => p.SaveAdStimeCapsuleCount(),
            (p, s, end) => { p.m_wAdStimeCapsuleTime = (ushort)s; p.m_wAdStimeCapsuleEndTimestamp = end; },
            p => p.SaveAdStimeCapsuleTime(), s => s.SetAdStimeCapsuleTime()),
        new(AdRewardKind.ShopXpCapsule, 2, 43200, 99, -1, "ADShopXpCapsule_Show", "ADShop_XpCapsule_Reward",
            (p, n) => { p.CapsuleItemXP = Sum(p.CapsuleItemXP, n); p.SaveCapsuleItemXP(); },
            p => p.m_wAdXpCapsuleCount, (p, v) => p.m_wAdXpCapsuleCount = v, p => p.SaveAdXpCapsuleCount(),
            (p, s, end) => { p.m_wAdXpCapsuleTime = (ushort)s; p.m_wAdXpCapsuleEndTimestamp = end; },
            p => p.SaveAdXpCapsuleTime(), s => s.SetAdXpCapsuleTime()),
        new(AdRewardKind.ShopCoinCapsule, 2, 43200, 100, -1, "ADShopCoinCapsule_Show", "ADShop_CoinCapsule_Reward",
            (p, n) => { p.CapsuleItemCoin = Sum(p.CapsuleItemCoin, n); p.SaveCapsuleItemCoin(); },
            p => p.m_wAdCoinCapsuleCount, (p, v) => p.m_wAdCoinCapsuleCount = v, p => p.SaveAdCoinCapsuleCount(),
            (p, s, end) => { p.m_wAdCoinCapsuleTime = (ushort)s; p.m_wAdCoinCapsuleEndTimestamp = end; },
            p => p.SaveAdCoinCapsuleTime(), s => s.SetAdCoinCapsuleTime()),
    ];

    /// <summary>
    /// Gives null for a kind without a row, such as LevelUpCoin or AquaSlot, so callers must handle
    /// that; ShowName falls back to the kind's own name.
    /// </summary>
    public static ShopAdReward? Of(AdRewardKind kind) => Array.Find(All, r => r.Kind == kind);

    /// <summary>Views left for the popup: 0 right after the cool-down started, else the limit minus the views.</summary>
    public static uint ViewsLeft(uint views, bool coolDownStarted) =>
        coolDownStarted || views >= ViewLimit ? 0 : ViewLimit - views;

    /// <summary>
    /// Widening before the addition lets the cap work: 4294967290 plus 900 gives 4294967295, where
    /// uint arithmetic would wrap to 894 and wipe out the balance.
    /// </summary>
    private static uint Sum(uint a, uint b) => (uint)Math.Min(uint.MaxValue, (ulong)a + b);
}
