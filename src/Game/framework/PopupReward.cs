namespace Game.Framework;

/// <summary>The one reward icon a message popup can show beside its amount.</summary>
public enum PopupReward
{
    None,
    Coin,
    DuelCoin,
    Food,
    Needle,
    XpCapsule,
    CoinCapsule,
    StrikingCapsule,
    Treasure,
}

public static class PopupRewards
{
    /// <summary>The reward of the flags of <c>uiBasePopup</c>: the first flag set, in the order of its arguments.</summary>
    public static PopupReward From(bool flagMoney, bool isFood, bool isMCoin, bool isNeedle, bool isXPCapsule,
        bool isCoinCapsule, bool isStrikingCapsule, bool _isTreasure) =>
        isFood ? PopupReward.Food
        : isMCoin ? PopupReward.DuelCoin
        : isNeedle ? PopupReward.Needle
        : isXPCapsule ? PopupReward.XpCapsule
        : isCoinCapsule ? PopupReward.CoinCapsule
        : isStrikingCapsule ? PopupReward.StrikingCapsule
        : _isTreasure ? PopupReward.Treasure
        : flagMoney ? PopupReward.Coin
        : PopupReward.None;

    public static string SpriteOf(PopupReward reward) => reward switch
    {
        PopupReward.DuelCoin => "IC_bcoin",
        PopupReward.Food => "IC_feed",
        PopupReward.Needle => "IC_hook",
        PopupReward.XpCapsule => "IC_capsule_xp",
        PopupReward.CoinCapsule => "IC_capsule_coin",
        PopupReward.StrikingCapsule => "IC_capsule_strike",
        PopupReward.Treasure => "IC_treasurebook",
        _ => "IC_coin",
    };
}
