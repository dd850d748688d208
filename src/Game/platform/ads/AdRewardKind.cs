namespace Game.Platform.Ads;

/// <summary>The reward one rewarded video was asked for; <see cref="None"/> while no video is pending.</summary>
public enum AdRewardKind
{
    None,
    AquaSlot,
    ShopCoin,
    ShopNeedle,
    ShopFeed,
    ShopMcoin,
    ShopStimeCapsule,
    ShopXpCapsule,
    ShopCoinCapsule,
    LevelUpCoin,
    LureEffect,
}
