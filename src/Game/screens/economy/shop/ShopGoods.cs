namespace Game.Screens.Economy.Shop;

/// <summary>The goods beside equipment: bundles with their prices, limits and pictures, as the shop sells them.</summary>
public static class ShopGoods
{
    /// <summary>Hooks, food and capsule stocks stay below this.</summary>
    public const int StockBound = 1000;

    /// <summary>Coins never pass this.</summary>
    public const uint MoneyBound = 99_999_999;

    public const ushort LastBoat = 5006;
    public const uint CapsulePrice = 8;
    public const uint CapsuleBundle = 10;
    public const uint CapsuleBound = 999;

    /// <summary>A bundle for coins: what it grants, its price, its popup name (interface text, or the text itself) and picture.</summary>
    public readonly record struct CoinBundle(ushort Grant, uint Price, ushort NameId, string Name, string Picture);

    /// <summary>Hook bundles 1-5.</summary>
    public static readonly CoinBundle[] Hooks =
    [
        new(1, 300, 19, "", "IM_hook_01"), new(5, 1000, 20, "", "IM_hook_02"), new(10, 1900, 21, "", "IM_hook_03"),
        new(20, 3600, 22, "", "IM_hook_04"), new(40, 7000, 23, "", "IM_hook_05"),
    ];

    /// <summary>Feed bundles 1-3; the limit test uses the food each grants.</summary>
    public static readonly CoinBundle[] Feed =
    [
        new(10, 3000, 72, "", "IM_feed_01"), new(20, 5000, 0, "Bundle of 20 Feeds", "IM_feed_01"),
        new(50, 12000, 0, "Bundle of 50 Feeds", "IM_feed_01"),
    ];

    /// <summary>A capsule kind: its popup name (interface text), picture and analytics name.</summary>
    public readonly record struct Capsule(ushort NameId, string Picture, string Analytics);

    /// <summary>Capsules 1 striking time, 2 experience, 3 coins.</summary>
    public static readonly Capsule[] Capsules =
    [
        new(98, "IM_capsule_stk", "Capsule Item STime"), new(99, "IM_capsule_xp", "Capsule Item XP"),
        new(100, "IM_capsule_coin", "Capsule Item Coin"),
    ];

    /// <summary>A buff: its button, labels, popup name (interface text) and picture.</summary>
    public readonly record struct Buff(string Button, string CounterLabel, string PriceLabel, ushort NameId, string Picture);

    /// <summary>Buffs 1 power, 2 reel speed, 3 strike damage, 4 line length.</summary>
    public static readonly Buff[] Buffs =
    [
        new("shop_PowerUP_btn", "shop_PowerUP_counter_Label", "shop_PowerUP_coin_Label", 120, "IC_buff_power_img"),
        new("shop_Reel_SpeedUP_btn", "shop_Reel_SpeedUP_counter_Label", "shop_Reel_SpeedUP_coin_Label", 121, "IC_buff_speed_img"),
        new("shop_S_DamageUP_btn", "shop_S_DamageUP_counter_Label", "shop_S_DamageUP_coin_Label", 122, "IM_S_damage"),
        new("shop_LineUP_btn", "shop_LineUP_counter_Label", "shop_LineUP_coin_Label", 123, "IC_buff_line_img"),
    ];

    /// <summary>The next level of a buff costs 10 duel coins a level up to 100 from the tenth level on.</summary>
    public static uint BuffPrice(uint counter) => (uint)Math.Min(10UL * counter + 10UL, 100UL);

    /// <summary>Coin packs 1-6 by their store product ids.</summary>
    public static readonly string[] CoinPacks =
        ["coin_10000", "coin_25000", "coin_50000", "coin_100000", "coin_250000", "coin_500000"];
}
