using Game.Core;

namespace Game.Platform.Ads;

/// <summary>
/// The loose flags through which the screens say which reward their video is for (the shop's seven kinds, the
/// level-up doubling, the aquarium slot), read in the order of precedence and then cleared all together, so that
/// a flag left over from an earlier request can never pay a later video.
/// </summary>
public static class AdRequestFlags
{
    /// <summary>The first flag set, in the order of precedence; the boat's lure effect when none is.</summary>
    public static AdRewardKind Pending(QDADCombine combine)
    {
        if (combine.AuaVideoShow) return AdRewardKind.AquaSlot;
        if (GlobalData.isAdShopCoin) return AdRewardKind.ShopCoin;
        if (GlobalData.isAdShopNeedle) return AdRewardKind.ShopNeedle;
        if (GlobalData.isAdShopFeed) return AdRewardKind.ShopFeed;
        if (GlobalData.isAdShopMcoin) return AdRewardKind.ShopMcoin;
        if (GlobalData.isAdShopStimeCapsule) return AdRewardKind.ShopStimeCapsule;
        if (GlobalData.isAdShopXpCapsule) return AdRewardKind.ShopXpCapsule;
        if (GlobalData.isAdShopCoinCapsule) return AdRewardKind.ShopCoinCapsule;
        if (GlobalData.isCoinAdButtonClick) return AdRewardKind.LevelUpCoin;
        return AdRewardKind.LureEffect;
    }

    /// <summary>Reads the pending reward and clears every flag.</summary>
    public static AdRewardKind Take(QDADCombine combine)
    {
        var kind = Pending(combine);
        ClearAll(combine);
        return kind;
    }

    public static void ClearAll(QDADCombine combine)
    {
        combine.AuaVideoShow = false;
        GlobalData.isAdShopCoin = GlobalData.isAdShopNeedle = GlobalData.isAdShopFeed = GlobalData.isAdShopMcoin = false;
        GlobalData.isAdShopStimeCapsule = GlobalData.isAdShopXpCapsule = GlobalData.isAdShopCoinCapsule = false;
        GlobalData.isCoinAdButtonClick = false;
    }

    public static bool IsShopKind(AdRewardKind kind) => kind is >= AdRewardKind.ShopCoin and <= AdRewardKind.ShopCoinCapsule;
}
