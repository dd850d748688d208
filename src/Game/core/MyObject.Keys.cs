/*
 * Holds the names under which the profile's values are stored: fixed strings for single values,
 * and arrays for values that have one entry per fish, map, treasure, slot or version. The arrays
 * start empty, and BuildFamilyKeys fills them, so it needs the item, fish and map tables and the
 * profile's own value arrays to be in place. The string work is done in Numbered, which joins a
 * prefix and a running number. Init comes back here through ResetValues and NewTableSizedArrays,
 * which call the fish, map or treasure builder again when a table's count no longer matches the
 * keys, before the values are loaded.
 */
using System.Globalization;

namespace Game.Core;

// The stored key of every persisted value. These names are the saved format: never change one. "Real",
// "Treasrue" and "Fitst" are spelled so in the stored keys.
public sealed partial class MyObject
{
    // Plain (not enciphered): the identity comes first because the enciphered key names depend on the user id.
    public readonly string m_szSaveUserID = "UserID";
    /// <summary>
    /// Read and written together with the id by LoadUserID and SaveUserID. SaveUserID compares only
    /// the id with the loaded one, so a changed name alone is stored and flushed without reloading
    /// the profile.
    /// </summary>
    public readonly string m_szSaveUserName = "UserName";

    public readonly string m_szSaveLevel = "Level";
    public readonly string m_szSaveExp = "Exp";
    public readonly string m_szSaveMoney = "Money";
    public readonly string m_szSaveMultiMoney = "MultiMoney";
    public readonly string m_szSaveNeedle = "Needle";
    /// <summary>
    /// The "_V1" is part of the stored name, here and in the next key; without it the lookup would
    /// go to a different entry and the saved points would not be found.
    /// </summary>
    public readonly string m_szSaveRankingPoint = "RankingPoint_V1";
    public readonly string m_szSaveMultiRankingPoint = "MultiRankingPoint_V1";
    public readonly string m_szSaveMultiMyBadge = "MultiMyBadge";

    public readonly string m_szSaveRod = "Rod";
    public readonly string m_szSaveReel = "Reel";
    public readonly string m_szSaveLure = "Lure";
    public readonly string m_szSaveLine = "Line";
    public readonly string m_szSaveBoat = "Boat";
    public readonly string m_szSaveMapID = "MapID";

    public readonly string m_szQuestID = "Quest";
    public readonly string m_szQuestCount = "QuestCount";
    public readonly string m_szFinishQuest = "FinishQuest";
    public readonly string m_szQuestNewCheck = "QuestNewCheck";
    public readonly string m_szSaveTutorial = "Tutorial";

    public readonly string m_szPowerUpCounter = "PowerUpCounter";
    /// <summary>
    /// The stored name lacks the "Reel" that the field name has, so search saved data by the string
    /// and not by the field.
    /// </summary>
    public readonly string m_szReelSpeedUpCounter = "SpeedUpCounter";
    public readonly string m_szSDamageUpCounter = "SDamageUpCounter";
    public readonly string m_szLineUpCounter = "LineUpCounter";
    public readonly string m_szUAtk = "UAtk";
    public readonly string m_szURealSpeed = "URealSpeed";
    public readonly string m_szUStkDmg = "UStkDmg";
    public readonly string m_szULine = "ULine";
    public readonly string m_szUEscape = "UEscape";
    public readonly string m_szCoinBonus = "CoinBonus";
    public readonly string m_szXpBonus = "XpBonus";
    /// <summary>
    /// The string is shorter than the field name: the entry is "StkTime", with no "Bonus", unlike
    /// the two keys before it.
    /// </summary>
    public readonly string m_szStkTimeBonus = "StkTime";
    public readonly string m_szflagSmelting = "flagSmelting";

    public readonly string m_szSaveCapsuleItemSTime = "CapsuleItemSTime";
    public readonly string m_szSaveCapsuleItemXP = "CapsuleItemXP";
    public readonly string m_szSaveCapsuleItemCoin = "CapsuleItemCoin";
    /// <summary>
    /// The three show flags go with the three counts above. ResetValues starts the flags at true
    /// and the counts at 0, and SetEquipItem then loads both.
    /// </summary>
    public readonly string m_szSaveisShowCapsuleItemSTime = "isShowCapsuleItemSTime";
    public readonly string m_szSaveisShowCapsuleItemXP = "isShowCapsuleItemXP";
    public readonly string m_szSaveisShowCapsuleItemCoin = "isShowCapsuleItemCoin";
    public readonly string m_szSaveIsSpecialBuff = "IsSpecialBuff";
    public readonly string m_szSaveSpecialBuffType = "SpecialBuffType";
    public readonly string m_szSaveSpecialBuffTime = "SpecialBuffTime";
    public readonly string m_szSaveSpecialFishAppearanceCount = "SpecialFishAppearanceCount";
    public readonly string m_szSaveSpecialBuffNowDate = "SpecialBuffNowDate";

    /// <summary>
    /// Only the field name is misspelled here; the stored key is "OpenSecret". Renaming the field
    /// would leave saves readable, changing the string would not.
    /// </summary>
    public readonly string m_szOpenScret = "OpenSecret";
    public readonly string m_szSecretOpenTime = "SecretOpenTime";
    public readonly string m_szSaveSecretOpenCount = "SecretOpenCount";
    public readonly string m_szRewardClickNum = "RewardClickNum";
    public readonly string m_szRewardGetNum = "RewardGetNum";
    public readonly string m_szTreasureCheck = "TreasureCheck";
    public readonly string m_szTreasureGetNum = "TreasureGetNum";
    public readonly string m_szTreasureChance = "TreasureChance";
    public readonly string m_szTreasureNew = "TreasureNew";
    public readonly string m_szLureEffect = "LureEffect";
    public readonly string m_szLureEffectTime = "LureEffectTime";
    public readonly string m_szFlagAdBoat = "FlagAdBoat";
    public readonly string m_szAdBoatTime = "AdBoatTime";

    /// <summary>
    /// The keys in this block come in pairs, a time and a date under the same stem, as in
    /// FreeCoinTime and FreeCoinNowDate. The first pair is the exception: its date key is plain
    /// "NowDate".
    /// </summary>
    public readonly string m_szSaveNeedleTime = "NeedleTime";
    public readonly string m_szSaveNowDate = "NowDate";
    public readonly string m_szSaveFreeCoinTime = "FreeCoinTime";
    public readonly string m_szSaveFreeCoinNowDate = "FreeCoinNowDate";
    public readonly string m_szSaveAdCoinTime = "AdCoinTime";
    public readonly string m_szSaveAdCoinNowDate = "AdCoinNowDate";
    public readonly string m_szSaveAdNeedleTime = "AdNeedleTime";
    public readonly string m_szSaveAdNeedleNowDate = "AdNeedleNowDate";
    public readonly string m_szSaveAdFeedTime = "AdFeedTime";
    public readonly string m_szSaveAdFeedNowDate = "AdFeedNowDate";
    public readonly string m_szSaveAdStimeCapsuleTime = "AdStimeCapsuleTime";
    public readonly string m_szSaveAdStimeCapsuleNowDate = "AdStimeCapsuleNowDate";
    public readonly string m_szSaveAdXpCapsuleTime = "AdXpCapsuleTime";
    public readonly string m_szSaveAdXpCapsuleNowDate = "AdXpCapsuleNowDate";
    public readonly string m_szSaveAdCoinCapsuleTime = "AdCoinCapsuleTime";
    public readonly string m_szSaveAdCoinCapsuleNowDate = "AdCoinCapsuleNowDate";
    public readonly string m_szSaveAdMcoinTime = "AdMcoinTime";
    public readonly string m_szSaveAdMcoinNowDate = "AdMcoinNowDate";

    public readonly string m_szSaveisAdCoinCount = "isAdCoinCount";
    public readonly string m_szSaveisAdNeedleCount = "isAdNeedleCount";
    public readonly string m_szSaveisAdFeedCount = "isAdFeedCount";
    public readonly string m_szSaveisAdStimeCapsuleCount = "isAdStimeCapsuleCount";
    public readonly string m_szSaveisAdXpCapsuleCount = "isAdXpCapsuleCount";
    public readonly string m_szSaveisAdCoinCapsuleCount = "isAdCoinCapsuleCount";
    public readonly string m_szSaveisAdMcoinCount = "isAdMcoinCount";
    public readonly string m_szSaveVideoNetBViewCount = "VideoNetBViewCount";
    public readonly string m_szSaveVideoNetAViewCount = "VideoNetAViewCount";
    public readonly string m_szSaveVideoNetCViewCount = "VideoNetCViewCount";
    public readonly string m_szSaveAdViewDate = "AdViewDate";

    public readonly string m_szSaveRewardFishCount = "RewardFishCount";
    public readonly string m_szSaveOneChanceOpenCount = "OneChanceOpenCount";
    public readonly string m_szSaveOneChanceOpenLevel = "OneChanceOpenLevel";
    public readonly string m_szSavePackagePopupCount = "PackagePopupCount";
    public readonly string m_szSavePackagePopupDate = "PackagePopupDate";
    public readonly string m_szSaveBonusXpPushTime = "BonusXpPushTime";
    public readonly string m_szSaveBonusXpObtention = "BonusXpObtention";
    public readonly string m_szSaveBonusXpObtentionTime = "BonusXpObtentionTime";
    public readonly string m_szSaveBigSaleChancePushTime = "BigSaleChancePushTime";
    public readonly string m_szSaveSecretEventPushTime = "SecretEventPushTime";
    public readonly string m_szSaveNewPushCheck = "NewPushCheck";
    public readonly string m_szSaveNewPushSecretCheck = "NewPushSecretCheck";
    public readonly string m_szSaveNewPushBigSaleCheck = "NewPushBigSaleCheck";
    public readonly string SecretEventKey = "SecretEvent";
    public readonly string BigSaleChanceKey = "BigSaleChance";
    /// <summary>
    /// Here the word "Key" belongs to the stored string as well, while the keys around it have it
    /// only in the field name.
    /// </summary>
    public readonly string InAppBuyKey = "InAppBuyKey";
    public readonly string NeedleCountSendKey = "NeedleCountSend";
    public readonly string m_szHotItemPurchaseAmount = "HotItemPurchaseAmount";

    public readonly string m_szSaveMapNew = "MapNew";
    public readonly string m_szSaveBookNew = "BookNew";
    public readonly string m_szSaveAquaWave = "AquaWave";
    public readonly string m_szSaveLanguage = "Language";
    public readonly string m_szSaveVolume = "Volume";
    public readonly string m_szSaveVibration = "Vibration";
    public readonly string m_szSaveUnit = "Unit";
    public readonly string m_szSaveStoreLogin = "StoreLogin";

    /// <summary>
    /// These two are separate fixed keys that happen to end in a digit; they are not a numbered
    /// family and Numbered does not build them.
    /// </summary>
    public readonly string m_szSaveMultiBuff1 = "MultiBuff1";
    public readonly string m_szSaveMultiBuff2 = "MultiBuff2";
    /// <summary>
    /// "Cloude" is spelled so in the stored key too and has to stay.
    /// </summary>
    public readonly string m_szSaveCloudeSaveDate = "CloudeSaveDate";
    public readonly string m_szLoadFinish = "LoadFinish";

    /// <summary>The suffix of a countdown's end-time key in the plain settings.</summary>
    public const string EndTimeSuffix = "EndTime";

    // Numbered families: one key per element, the prefix followed by the element's number in decimal. The
    // lock, ability and version families count from 0, all others from 1.
    public string[] m_szSaveFishCount = [];
    /// <summary>
    /// The six fish arrays have one length and are replaced together. NewTableSizedArrays checks
    /// only the length of m_szSaveFishCount, so another per-fish family must also be built in
    /// BuildFishKeys to keep up with the table. The key of fish n is at index n - 1.
    /// </summary>
    public string[] m_szSaveFishBookCount = [];
    public string[] m_szSaveFishBestLength = [];
    public string[] m_szSaveFishRankingPoint = [];
    public string[] m_szSaveFishDate = [];
    public string[] m_szSaveFishMoney = [];
    public string[] m_szSaveMapWorkmanship = [];
    public string[] m_szSaveMapRarityScore = [];
    public string[] m_szSaveMapSuccessCount = [];
    /// <summary>
    /// The stored prefix is "MapReward", not "BookReward". This array's length stands for all four
    /// map families when NewTableSizedArrays decides whether to rebuild them.
    /// </summary>
    public string[] m_szSaveBookReward = [];
    public string[] m_szTreasureCount = [];
    public string[] m_szTreasureFirstGet = [];
    /// <summary>
    /// This family and the next are as long as the profile's own value arrays, not the treasure
    /// table, so a new treasure count does not rebuild them.
    /// </summary>
    public string[] m_szTreasureBuff = [];
    public string[] m_szRewardTreasureNum = [];
    /// <summary>
    /// From here on the families count from 0, so the index and the number in the key are the same:
    /// index 2 holds "RodLock2".
    /// </summary>
    public string[] m_szRodLock = [];
    public string[] m_szRealLock = [];
    public string[] m_szLureLock = [];
    public string[] m_szLineLock = [];
    public string[] m_szRodAbility = [];
    public string[] m_szRealAbility = [];
    public string[] m_szLureAbility = [];
    public string[] m_szLineAbility = [];
    public string[] m_szRodAbilityValue = [];
    public string[] m_szRealAbilityValue = [];
    public string[] m_szLureAbilityValue = [];
    public string[] m_szLineAbilityValue = [];
    public string[] m_szCurrentVer = [];

    /// <summary>Number of fish records: the size of the per-fish arrays.</summary>
    public static int FishTableCount => GlobalData.g_FishTemplateMgr.GetCount();

    /// <summary>Number of map records: the size of the book-reward array.</summary>
    public static int MapTableCount => GlobalData.g_MapTemplateMgr.GetCount();

    /// <summary>Number of treasures: the class-0 items but the first, never below 0.</summary>
    public static int TreasureTableCount => GlobalData.g_ItemTemplateMgr.TreasureCount();

    /// <summary>
    /// Fills all the numbered families in one pass. m_wTreasureBuff, m_wRewardTreasureNum and
    /// m_NowVer must already exist, because their lengths are read here. The families sized by them
    /// or by OptionSlots are built only here; the fish, map and treasure ones can be rebuilt later.
    /// </summary>
    private void BuildFamilyKeys()
    {
        // A table that is still empty gives arrays of length 0. That is not final: once the table
        // has, say, 40 records, NewTableSizedArrays sees 0 against 40 and builds the keys again.
        BuildFishKeys(FishTableCount);
        BuildMapKeys(MapTableCount);
        BuildTreasureKeys(TreasureTableCount);
        m_szTreasureBuff = Numbered("TreasureBuff", 1, m_wTreasureBuff.Length);
        m_szRewardTreasureNum = Numbered("RewardTreasrueNum", 1, m_wRewardTreasureNum.Length);
        m_szRodLock = Numbered("RodLock", 0, OptionSlots);
        m_szRealLock = Numbered("RealLock", 0, OptionSlots);
        m_szLureLock = Numbered("LureLock", 0, OptionSlots);
        m_szLineLock = Numbered("LineLock", 0, OptionSlots);
        m_szRodAbility = Numbered("RodAbility", 0, OptionSlots);
        m_szRealAbility = Numbered("RealAbility", 0, OptionSlots);
        m_szLureAbility = Numbered("LureAbility", 0, OptionSlots);
        m_szLineAbility = Numbered("LineAbility", 0, OptionSlots);
        // "RodAbility" is the start of this prefix, yet the names cannot clash, since a digit
        // follows the prefix directly: "RodAbility0" against "RodAbilityValue0".
        m_szRodAbilityValue = Numbered("RodAbilityValue", 0, OptionSlots);
        m_szRealAbilityValue = Numbered("RealAbilityValue", 0, OptionSlots);
        m_szLureAbilityValue = Numbered("LureAbilityValue", 0, OptionSlots);
        m_szLineAbilityValue = Numbered("LineAbilityValue", 0, OptionSlots);
        // SetInfo walks the versions from 0 up to the same m_NowVer.Length, so there is a key for
        // each index it loads.
        m_szCurrentVer = Numbered("NowVer", 0, m_NowVer.Length);
    }

    /// <summary>
    /// A grown table is harmless to old saves: going from 3 to 4 fish builds "FishCount1" to
    /// "FishCount3" again unchanged and adds "FishCount4". The number is the fish id that Init
    /// passes to the load methods, so it must go on meaning the same fish.
    /// </summary>
    private void BuildFishKeys(int count)
    {
        m_szSaveFishCount = Numbered("FishCount", 1, count);
        m_szSaveFishBookCount = Numbered("FishBookCount", 1, count);
        m_szSaveFishBestLength = Numbered("FishBestLength", 1, count);
        m_szSaveFishRankingPoint = Numbered("FishRankingPoint", 1, count);
        m_szSaveFishDate = Numbered("FishDate", 1, count);
        m_szSaveFishMoney = Numbered("FishMoney", 1, count);
    }

    /// <summary>
    /// The four families must get the same count, since the length of the last one is compared on
    /// behalf of the others.
    /// </summary>
    private void BuildMapKeys(int count)
    {
        m_szSaveMapWorkmanship = Numbered("MapWorkmanship", 1, count);
        m_szSaveMapRarityScore = Numbered("MapRarityScore", 1, count);
        m_szSaveMapSuccessCount = Numbered("MapSuccessCount", 1, count);
        m_szSaveBookReward = Numbered("MapReward", 1, count);
    }

    /// <summary>
    /// The count leaves out the first class-0 item, so number 1 belongs to the first treasure
    /// counted, at index 0. Init loads by that index, not by the number in the key.
    /// </summary>
    private void BuildTreasureKeys(int count)
    {
        m_szTreasureCount = Numbered("TreasureCount", 1, count);
        m_szTreasureFirstGet = Numbered("TreasureFitstGet", 1, count);
    }

    /// <summary>
    /// Returns count names that run from first upwards: "FishCount", 1 and 3 give "FishCount1",
    /// "FishCount2" and "FishCount3", while "RodLock", 0 and 2 give "RodLock0" and "RodLock1". A
    /// count of 0 gives an empty array; a negative one throws when the array is created.
    /// </summary>
    private static string[] Numbered(string prefix, int first, int count)
    {
        var keys = new string[count];
        // The number is written without padding or separators, so the tenth fish is "FishCount10".
        // Any other format would name entries that existing saves do not have.
        for (var i = 0; i < count; i++) keys[i] = prefix + (first + i).ToString(CultureInfo.InvariantCulture);
        return keys;
    }
}
