/*
 * Groups whole-number constants as enum members, so code casts one to int before using it as a
 * number, as the cloud-save level check does with MaxLevel.
 */
namespace Game.Core;

/// <summary>The game's named constants; times are in seconds.</summary>
public class QDDefine
{
    /// <summary>
    /// Names may share a number, so a value doesn't identify its name: SecretOpenLevel and
    /// TreasureOpenLevel are both 10 and compare equal.
    /// </summary>
    public enum eDefine
    {
        Version1 = 1,
        Version2 = 7,
        Version3 = 1,
        TestMode = 0,
        AdVieoMaxViewCount = 25,
        SecretOpenLevel = 10,
        SecretOpenCount = 21,
        TreasureOpenLevel = 10,
        MultiOpenLevel = 5,
        PackageOpenLevel = 5,
        PackageOpenCount = 3,
        XpBonusGiveCount = 10,
        /// <summary>
        /// 43200 seconds is 12 hours (12 × 3600).
        /// </summary>
        XpBonusBaseTime = 43200,
        BigSalePercent = 20,
        BigSaleMinLevel = 13,
        BigSaleMaxLevel = 45,
        BigSaleBaseTime = 129600,
        SecretEventBaseTime = 18000,
        OneChanceOpenCount = 5,
        OneChanceBonusCoin = 100,
        OneChanceSalePercent = 30,
        OneChanceItemLevel1 = 3,
        OneChanceItemLevel2 = 6,
        OneChanceItemLevel3 = 9,
        OneChanceItemLevel4 = 10,
        OneChanceItemLevel5 = 11,
        ShopBuffMax = 6,
        ShopBuffCoin_Count = 500,
        ShopBuffNeedle_Count = 5,
        ShopBuffStkCap_Count = 2,
        ShopBuffXpCap_Count = 2,
        ShopBuffCoinCap_Count = 2,
        ShopBuffMCoin_Count = 10,
        CapsuleBuff_Price = 8,
        CapsuleBuff_Count = 10,
        AdCoin_Count = 900,
        AdNeedle_Count = 3,
        AdSTimeCapsule_Count = 2,
        AdXpCapsule_Count = 2,
        AdCoinCapsule_Count = 2,
        AdMcoin_Count = 2,
        AdFeed_Count = 2,
        AdCoin_Limit_Count = 5,
        AdNeedle_Limit_Count = 5,
        AdStimeCapsule_Limit_Count = 5,
        AdXpCapsule_Limit_Count = 5,
        AdCoinCapsule_Limit_Count = 5,
        AdMcoin_Limit_Count = 5,
        AdFeed_Limit_Count = 5,
        MaxMap = 11,
        /// <summary>
        /// Inclusive upper bound when a cloud record is read: level 90 passes, 91 refuses the whole
        /// record, so lowering this shuts out records saved above it.
        /// </summary>
        MaxLevel = 90,
    }

    /// <summary>
    /// Numbering starts at 500, so an unassigned field holds 0, which equals no member, not even
    /// None.
    /// </summary>
    public enum eBuffMode
    {
        None = 500,
        On = 501,
        Off = 502,
    }

    public enum eCapsuleBuff
    {
        stkBuff = 101,
        xpBuff = 102,
        coinBuff = 103,
    }
}
