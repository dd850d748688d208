namespace Game.Platform.Purchases;

/// <summary>What one store product grants when it is delivered, in the order the goods are added.</summary>
public sealed record PurchaseReward(
    string Product,
    uint Coins = 0,
    uint DuelCoins = 0,
    ushort Hooks = 0,
    int FishFood = 0,
    uint EachCapsule = 0,
    int OpensTank = 0,
    string ScreenName = "",
    string RetentionName = "");
