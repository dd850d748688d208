/*
 * Carries progress between the stored settings, the shared profile SingleTon.MyChar and this
 * record. LoadFromDisk fills a record from the profile's load calls, from a few members read
 * straight off the profile, and from the aquarium's own settings key. SaveToDisk does not write
 * the record's progress fields: it writes out the profile's live values and then calls
 * LoadFromDisk on itself, so the record ends up showing what was stored. A value added to one
 * direction needs its match in the other.
 */
namespace Game.Core;

// The local mirror: built from the stored settings through the profile's loads, and saved back through its saves.
public sealed partial class QDCloudeSaveLoad
{
    /// <summary>A new record filled from the stored settings.</summary>
    public static QDCloudeSaveLoad LoadFromDisk() => LoadFromDisk(new QDCloudeSaveLoad());

    /// <summary>
    /// Fills the record from the stored settings, through the profile's loads, and returns it. A record built here
    /// counts its play time from the first time it is filled.
    /// </summary>
    public static QDCloudeSaveLoad LoadFromDisk(QDCloudeSaveLoad gp)
    {
        var p = SingleTon.MyChar;
        gp.m_wLevel = p.LoadLevel();
        gp.m_biCurrentExp = p.LoadExp();
        gp.m_dwMoney = p.LoadMoney();
        gp.m_dwMultiMoney = p.LoadMultiMoney();
        gp.m_wNeedle = p.LoadNeedle();
        gp.m_dwRankingPoint = p.LoadRankingPoint();
        gp.m_dwMultiRankingPoint = p.LoadMultiRankingPoint();
        gp.m_flagTutorial = p.LoadTutorial();
        gp.m_wRewardFishCount = p.LoadRewardFishCount();
        gp.m_wRod = p.LoadRod();
        gp.m_wReel = p.LoadReel();
        gp.m_wLure = p.LoadLure();
        gp.m_wLine = p.LoadLine();
        gp.m_wBoat = p.LoadBoat();
        gp.m_flagBookNew = p.LoadBookNew();

        // These three calls hand nothing back here; their results are read from the profile's own
        // arrays just below, so they have to run before the copies. Loading a record therefore
        // also refreshes those arrays in the shared profile.
        p.LoadBookReward();
        p.LoadFishData();
        p.LoadMapData();
        // ToArray gives the record its own arrays, so a later change to a fish or map entry in the
        // profile does not show up here until the record is filled again.
        gp.m_flagBookReward = p.m_flagBookReward.ToArray();
        gp.m_fFishBestLength = p.m_fFishBestLength.ToArray();
        gp.m_wFishRankingPoint = p.m_wFishRankingPoint.ToArray();
        gp.m_szFishDate = p.m_szFishDate.ToArray();
        gp.m_wRarityScore = p.m_wRarityScore.ToArray();
        gp.m_wSuccessCount = p.m_wSuccessCount.ToArray();
        gp.m_wMapWorkmanship = p.m_wMapWorkmanship.ToArray();

        var fish = p.m_wFishCount.Length;
        gp.m_wFishBookCount = new ushort[fish];
        gp.m_wFishCount = new ushort[fish];
        for (var i = 0; i < fish; i++)
        {
            // Fish ids start at 1 while array indexes start at 0: index 0 loads id 1, and with 40
            // fish index 39 loads id 40.
            gp.m_wFishBookCount[i] = p.LoadFishBookCount((ushort)(i + 1));
            gp.m_wFishCount[i] = p.LoadFishCount((ushort)(i + 1));
        }

        gp.m_wMapID = p.LoadMapID();
        gp.m_flagMapNew = p.LoadMapNew();
        // The three capsule values are read from the profile's members as they stand, with no load
        // call here, and so is InAppBuy further down.
        gp.CapsuleItemSTime = p.CapsuleItemSTime;
        gp.CapsuleItemXP = p.CapsuleItemXP;
        gp.CapsuleItemCoin = p.CapsuleItemCoin;
        gp.m_dwHotItemPurchaseAmount = p.LoadHotItemAmount();
        gp.m_NowVersion = new int[p.m_NowVer.Length];
        for (var k = 0; k < gp.m_NowVersion.Length; k++) gp.m_NowVersion[k] = p.LoadCurrentVersion(k);

        gp.m_dwQuestID = p.LoadQuest();
        gp.m_dwQuestCount = p.LoadQuestCount();
        gp.m_dwFinishQuest = p.LoadFinishQuest();
        gp.m_dwPowerUpCounter = p.LoadPowerUpCounter();
        gp.m_dwReelSpeedUpCounter = p.LoadReelSpeedUpCounter();
        gp.m_dwSDamageUpCounter = p.LoadSDamageUpCounter();
        gp.m_dwLineUpCounter = p.LoadLineUpCounter();
        gp.m_dwRewardClickNum = p.LoadRewardClickNum();
        gp.m_dwTreasureNew = p.LoadTreasureNew();

        // Treasures are addressed by the zero-based index itself, unlike fish. The counts and
        // first-get flags share the length of the profile's count array, while the buffs below are
        // sized by their own.
        var treasures = p.m_wTreasureCount.Length;
        gp.m_dwTreasureCount = new ushort[treasures];
        gp.m_dwTreasureFirstGet = new bool[treasures];
        for (var i = 0; i < treasures; i++)
        {
            gp.m_dwTreasureCount[i] = p.LoadTreasureBookCount(i);
            gp.m_dwTreasureFirstGet[i] = p.LoadTreasureFirstGet(i);
        }
        gp.m_dwTreasureBuff = new ushort[p.m_wTreasureBuff.Length];
        for (var i = 0; i < gp.m_dwTreasureBuff.Length; i++) gp.m_dwTreasureBuff[i] = p.LoadTreasureBuff(i);

        // The aquarium text does not pass through the profile: it is read from the settings under
        // the aquarium manager's key, with an empty string as the default.
        gp.m_AquaSaveData = SecurityPlayerPrefs.GetString(GlobalData.g_AquaSlotTemplateMgr.m_szSaveAqua, "");

        gp.FirstInAppBuy = p.InAppBuy;
        gp.m_OneChanceOpenCount = p.LoadOneChanceOpenCount();
        gp.m_OneChanceOpenLevel = p.LoadOneChanceOpenLevel();
        gp.m_PackagePopupCount = p.LoadPackagePopupCount();
        gp.m_PackagePopupDate = p.LoadPackagePopupDate();
        gp.m_SecretOpenCount = p.LoadSecretOpenCount();
        gp.m_SmeltingTutorial = p.LoadFlagSmelting();

        // All twelve option arrays are rebuilt at OptionSlots length, so index k means the same
        // slot in a part's lock, ability and ability value.
        gp.m_RodLock = new bool[MyObject.OptionSlots];
        gp.m_RealLock = new bool[MyObject.OptionSlots];
        gp.m_LureLock = new bool[MyObject.OptionSlots];
        gp.m_LineLock = new bool[MyObject.OptionSlots];
        gp.m_RodAbility = new int[MyObject.OptionSlots];
        gp.m_RealAbility = new int[MyObject.OptionSlots];
        gp.m_LureAbility = new int[MyObject.OptionSlots];
        gp.m_LineAbility = new int[MyObject.OptionSlots];
        gp.m_RodAbilityValue = new float[MyObject.OptionSlots];
        gp.m_RealAbilityValue = new float[MyObject.OptionSlots];
        gp.m_LureAbilityValue = new float[MyObject.OptionSlots];
        gp.m_LineAbilityValue = new float[MyObject.OptionSlots];
        for (var k = 0; k < MyObject.OptionSlots; k++)
        {
            gp.m_RodLock[k] = p.LoadRodLock(k);
            gp.m_RealLock[k] = p.LoadRealLock(k);
            gp.m_LureLock[k] = p.LoadLureLock(k);
            gp.m_LineLock[k] = p.LoadLineLock(k);
            gp.m_RodAbility[k] = p.LoadRodAbility(k);
            gp.m_RodAbilityValue[k] = p.LoadRodAbilityValue(k);
            gp.m_RealAbility[k] = p.LoadRealAbility(k);
            gp.m_RealAbilityValue[k] = p.LoadRealAbilityValue(k);
            gp.m_LureAbility[k] = p.LoadLureAbility(k);
            gp.m_LureAbilityValue[k] = p.LoadLureAbilityValue(k);
            gp.m_LineAbility[k] = p.LoadLineAbility(k);
            gp.m_LineAbilityValue[k] = p.LoadLineAbilityValue(k);
        }

        // Only an unset time is filled in, so a refill, as in SaveToDisk, keeps the time of the
        // first load: a record filled at 10:00 and saved at 10:30 still holds 10:00.
        if (gp.mLoadedTime == default) gp.mLoadedTime = GameClock.TimeServer.GetTimeServer();
        return gp;
    }

    /// <summary>
    /// Saves every profile value the record covers, and the aquarium state, through the profile's saves in one
    /// batch of the stored settings; then refills this record from them and marks it clean.
    /// </summary>
    public void SaveToDisk()
    {
        var p = SingleTon.MyChar;
        // The block ends before the refill below, so the batch is closed by the time the values
        // are read back.
        using (SecurityPlayerPrefs.Batch())
        {
            p.SaveLevel();
            p.SaveExp();
            p.SaveMoney();
            p.SaveMultiMoney();
            p.SaveNeedle();
            p.SaveRankingPoint();
            p.SaveMultiRankingPoint();
            p.SaveTutorial();
            p.SaveRewardFishCount();
            p.SaveRod();
            p.SaveReel();
            p.SaveLure();
            p.SaveLine();
            p.SaveBoat();
            p.SaveBookNew();
            // Book rewards, fish and maps are saved by one-based id, so index i goes out as i + 1;
            // three rewards give ids 1, 2 and 3.
            for (var i = 0; i < p.m_flagBookReward.Length; i++) p.SaveBookReward((ushort)(i + 1));
            for (var i = 0; i < p.m_wFishCount.Length; i++)
            {
                var id = (ushort)(i + 1);
                p.SaveFishBookCount(id);
                p.StoreFishCount(id);
                p.StoreFishData(id);
            }
            p.SaveMapID();
            p.SaveMapNew();
            for (var i = 0; i < p.MapDataCount; i++) p.SaveMapData((ushort)(i + 1));
            p.SaveCapsuleItemSTime();
            p.SaveCapsuleItemXP();
            p.SaveCapsuleItemCoin();
            p.SaveHotItemAmount();
            p.SaveCurrentVersion();
            p.SaveQuest();
            p.SaveQuestCount();
            p.SaveFinishQuest();
            p.SavePowerUpCounter();
            p.SaveReelSpeedUpCounter();
            p.SaveSDamageUpCounter();
            p.SaveLineUpCounter();
            p.SaveRewardClickNum();
            p.SaveTreasureNew();
            for (var i = 0; i < p.m_wTreasureCount.Length; i++)
            {
                p.SaveTreasureBookCount(i);
                p.SaveTreasureFirstGet(i);
            }
            for (var i = 0; i < p.m_wTreasureBuff.Length; i++) p.SaveTreasureBuff(i);
            // The returned text is not used here, because LoadFromDisk reads the aquarium state
            // from its settings key afterwards.
            GlobalData.g_AquaSlotTemplateMgr.OnDataSave();
            p.SaveInAppBuy();
            p.SaveOneChanceOpenCount();
            p.SaveOneChanceOpenLevel();
            p.SavePackagePopupCount();
            p.SavePackagePopupDate();
            p.SaveSecretOpenCount();
            p.SaveFlagSmelting();
            // The option saves take no slot index, unlike the loads, which go slot by slot, so
            // each is called once per array.
            p.SaveRodLock();
            p.SaveRealLock();
            p.SaveLureLock();
            p.SaveLineLock();
            p.SaveRodAbility();
            p.SaveRodAbilityValue();
            p.SaveRealAbility();
            p.SaveRealAbilityValue();
            p.SaveLureAbility();
            p.SaveLureAbilityValue();
            p.SaveLineAbility();
            p.SaveLineAbilityValue();
        }
        LoadFromDisk(this);
        // The flag is cleared last, so an exception in the saves or the refill leaves the record
        // marked as it was.
        mDirty = false;
    }
}
