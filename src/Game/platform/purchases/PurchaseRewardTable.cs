/*
 * Turns the product id of a delivery into the goods to add to the player's profile.
 * StoreBillingManager calls Of once the signature and the ledger have been checked, then hands the
 * row to its Grant, which adds the amounts above zero and saves them together with the ledger
 * entry. The rows are plain data built once, and the lookup changes nothing, so it can be repeated
 * freely.
 */
namespace Game.Platform.Purchases;

/// <summary>
/// The purchase reward table: the one place that says what each store product grants. Sellers test their limits
/// against it before a purchase starts, and the delivery grants from it.
/// </summary>
public static class PurchaseRewardTable
{
    /// <summary>
    /// The amounts come from the row, not from the number in the id: coin_25000 grants 30,000
    /// coins. EachCapsule goes to three counters, so 30 adds 90 in all. fishtank_5 names no tank
    /// and grants only its coins. Grant also tests for pack_20000 and pack_30000 by id, so those
    /// ids must match the constants in StoreBillingManager.
    /// </summary>
    public static readonly PurchaseReward[] Rows =
    [
        new("coin_10000", Coins: 10_000, ScreenName: "Coin_1", RetentionName: "InApp_Coin_10000"),
        new("coin_25000", Coins: 30_000, ScreenName: "Coin_2", RetentionName: "InApp_Coin_25000"),
        new("coin_50000", Coins: 70_000, ScreenName: "Coin_3", RetentionName: "InApp_Coin_50000"),
        new("coin_100000", Coins: 150_000, ScreenName: "Coin_4", RetentionName: "InApp_Coin_100000"),
        new("coin_250000", Coins: 450_000, ScreenName: "Coin_5", RetentionName: "InApp_Coin_250000"),
        new("coin_500000", Coins: 1_000_000, ScreenName: "Coin_6", RetentionName: "InApp_Coin_500000"),
        new("fishtank_1", Coins: 20_000, OpensTank: 1, ScreenName: "fishtank_1", RetentionName: "InApp_fishtank_1"),
        new("fishtank_2", DuelCoins: 1_000, OpensTank: 2, ScreenName: "fishtank_2", RetentionName: "InApp_fishtank_2"),
        new("fishtank_3", Coins: 20_000, OpensTank: 3, ScreenName: "fishtank_3", RetentionName: "InApp_fishtank_3"),
        new("fishtank_4", DuelCoins: 1_000, OpensTank: 4, ScreenName: "fishtank_4", RetentionName: "InApp_fishtank_4"),
        new("fishtank_5", Coins: 20_000, ScreenName: "fishtank_5", RetentionName: "InApp_fishtank_5"),
        new("feed_100", FishFood: 100, Hooks: 10, ScreenName: "feed_100", RetentionName: "InApp_feed_100"),
        new("feed_200", FishFood: 200, Hooks: 20, ScreenName: "feed_200", RetentionName: "InApp_feed_200"),
        new("pack_20000", Coins: 150_000, DuelCoins: 500, EachCapsule: 30, ScreenName: "Special_Package",
            RetentionName: "InApp_Special_Package"),
        new("pack_30000", Coins: 300_000, Hooks: 100, FishFood: 100, ScreenName: "Special_Package_2",
            RetentionName: "InApp_Special_Package_2"),
        new("coinmhook_1", Coins: 15_000, Hooks: 20, DuelCoins: 100, ScreenName: "PackageShop_1_buy",
            RetentionName: "InApp_PackageShop_1_buy"),
        new("coinmhook_2", Coins: 60_000, Hooks: 100, DuelCoins: 500, ScreenName: "PackageShop_2_buy",
            RetentionName: "InApp_PackageShop_2_buy"),
        new("coinmhook_3", Coins: 250_000, Hooks: 300, DuelCoins: 1_500, ScreenName: "PackageShop_3_buy",
            RetentionName: "InApp_PackageShop_3_buy"),
    ];

    /// <summary>The row of a product (exact, case-sensitive), or none for a product the table does not know.</summary>
    public static PurchaseReward? Of(string product)
    {
        // The first match wins, so a second row with the same id would never be granted.
        foreach (var row in Rows)
            if (string.Equals(row.Product, product, StringComparison.Ordinal)) return row;
        // On null the delivery is recorded as failed and neither consumed nor put in the ledger,
        // so it can still be granted on a later delivery once its row exists.
        return null;
    }
}
