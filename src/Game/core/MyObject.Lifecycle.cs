using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Settings;
using Game.Core.Tables;
using Game.Platform;

namespace Game.Core;

// Reset and reload: every scene load puts the in-memory values back to their defaults and reads them again from
// the stored settings, so that the profile always mirrors what is stored.
public sealed partial class MyObject
{
    /// <summary>The scene whose every load also reloads the saved aquarium state.</summary>
    public const string LogoSceneName = "Logo";

    /// <summary>Where the profile reports the finished tutorial; the platform layer puts `QDBrelva` here.</summary>
    public static IAdExchange AdExchange = new AdExchangeStandIn();

    /// <summary>
    /// Resets every field to its default and reloads it from the stored settings: the identity first (the
    /// enciphered key names depend on the user id), then equipment, the main load, stats, the per-fish and treasure
    /// records and the new marks, and finally the aquarium state when it is due.
    /// </summary>
    public void Init()
    {
        ResetValues();
        var userID = LoadUserID();
        _loadedUserID = userID;

        SetEquipItem();
        SetInfo();
        SetStats();
        SetAttackSpeed();

        for (var i = 0; i < m_wFishCount.Length; i++)
        {
            var fishID = (ushort)(i + 1);
            m_wFishCount[i] = LoadFishCount(fishID);
            m_wFishBookCount[i] = LoadFishBookCount(fishID);
        }
        for (var i = 0; i < m_wTreasureBuff.Length; i++) m_wTreasureBuff[i] = LoadTreasureBuff(i);
        for (var i = 0; i < m_wRewardTreasureNum.Length; i++) m_wRewardTreasureNum[i] = LoadRewardTreasureNum(i);
        for (var i = 0; i < m_wTreasureCount.Length; i++)
        {
            m_wTreasureCount[i] = LoadTreasureBookCount(i);
            m_wTreasureFirstGet[i] = LoadTreasureFirstGet(i);
        }

        LoadFishData();
        LoadBookReward();
        LoadMapNew();
        LoadBookNew();
        LoadTreasureNew();

        // The aquarium state is kept per account as well: a state read for another user id is read again.
        var aqua = GlobalData.g_AquaSlotTemplateMgr;
        if (SceneManager.ActiveScene.Name == LogoSceneName || !aqua.m_flagDataLoad ||
            !string.Equals(aqua.LoadedUserID, userID, StringComparison.Ordinal))
            GlobalData.OnLoadAquaSaveTemplateMgr();
    }

    /// <summary>Reads "UserID" and "UserName" from the plain settings into the enciphered layer; returns the id.</summary>
    public string LoadUserID()
    {
        SecurityPlayerPrefs.UserID = StoredSettings.GetString(m_szSaveUserID, SecurityPlayerPrefs.UserID);
        SecurityPlayerPrefs.UserName = StoredSettings.GetString(m_szSaveUserName, SecurityPlayerPrefs.UserName);
        return SecurityPlayerPrefs.UserID;
    }

    /// <summary>
    /// Stores the signed-in account's id and name (already put into the enciphered layer by the caller) and
    /// flushes. When that is another account than the one loaded, the whole profile and the aquarium state are
    /// reloaded for it at once, so that nothing of the previous account is written under the new id.
    /// </summary>
    public void SaveUserID()
    {
        StoredSettings.SetString(m_szSaveUserID, SecurityPlayerPrefs.UserID);
        StoredSettings.SetString(m_szSaveUserName, SecurityPlayerPrefs.UserName);
        StoredSettings.Flush();
        if (string.Equals(SecurityPlayerPrefs.UserID, _loadedUserID, StringComparison.Ordinal)) return;
        Log.Info($"profile: account '{SecurityPlayerPrefs.UserID}' signed in; reloading the profile for it");
        Init();
    }

    /// <summary>The equipped items, then the three capsule counts with their show flags.</summary>
    public void SetEquipItem()
    {
        m_wRod = KnownItemOr(LoadRod(), DefaultRod, "rod");
        m_wReel = KnownItemOr(LoadReel(), DefaultReel, "reel");
        m_wLure = KnownItemOr(LoadLure(), DefaultLure, "lure");
        m_wLine = KnownItemOr(LoadLine(), DefaultLine, "line");
        m_wBoat = KnownItemOr(LoadBoat(), DefaultBoat, "boat");
        LoadCapsuleItemSTime();
        LoadCapsuleItemXP();
        LoadCapsuleItemCoin();
    }

    /// <summary>The main load, in its fixed order.</summary>
    public void SetInfo()
    {
        m_wLevel = LoadLevel();
        m_biCurrentExp = LoadExp();
        ApplyLevelRecord();

        m_dwMoney = LoadMoney();
        m_dwMultiMoney = LoadMultiMoney();
        m_wNeedle = LoadNeedle();
        m_wNeedleTime = LoadNeedleTime();
        m_szNowDate = LoadNowDate();
        m_wLoadFinish = LoadLoadFinish();
        m_wFreeCoinTime = LoadFreeCoinTime();
        m_szFreeCoinNowDate = LoadFreeCoinNowDate();
        m_wAdCoinTime = LoadAdCoinTime();
        m_szAdCoinNowDate = LoadAdCoinNowDate();
        m_dwRankingPoint = LoadRankingPoint();
        m_dwMultiRankingPoint = LoadMultiRankingPoint();

        // While the secret stage is played the tutorial counts as done.
        if (SecretMode) m_flagTutorial = true;
        else LoadTutorial();

        m_wMapID = KnownMapOr(LoadMapID());
        m_wRewardFishCount = LoadRewardFishCount();
        SecretOpenCount = LoadSecretOpenCount();
        OneChanceOpenCount = LoadOneChanceOpenCount();
        OneChanceOpenLevel = LoadOneChanceOpenLevel();
        PackagePopupCount = LoadPackagePopupCount();
        PackagePopupDate = LoadPackagePopupDate();
        NewPushCheck = LoadNewPushCheck();
        BonusXpObtention = LoadBonusXpObtention();
        BonusXpObtentionTime = LoadBonusXpObtentionTime();
        BonusXpPushTime = LoadBonusXpPushTime();
        NewPushSecretCheck = LoadNewPushSecretCheck();
        NewPushBigSaleCheck = LoadNewPushBigSaleCheck();
        BigSaleChancePushTime = LoadBigSaleChancePushTime();
        SecretEventPushTime = LoadSecretEventPushTime();
        SecretEvent = LoadSecretEvent();
        InAppBuy = LoadInAppBuy();
        NeedleCountSend = LoadNeedleCountSend();
        BigSaleChance = LoadBigSaleChance();
        m_wVolume = LoadVolume();
        LoadVibration();
        LoadUnit();

        GlobalData.OnLoadLocalSoundOption();

        m_dwHotItemPurchaseAmount = LoadHotItemAmount();
        for (var k = 0; k < m_NowVer.Length; k++) LoadCurrentVersion(k);
        for (var k = 0; k < OptionSlots; k++)
        {
            LoadRodLock(k);
            LoadRealLock(k);
            LoadLureLock(k);
            LoadLineLock(k);
            LoadRodAbility(k);
            LoadRodAbilityValue(k);
            LoadRealAbility(k);
            LoadRealAbilityValue(k);
            LoadLureAbility(k);
            LoadLureAbilityValue(k);
            LoadLineAbility(k);
            LoadLineAbilityValue(k);
        }

        m_wUAtk = LoadUAtk();
        m_wURealSpeed = LoadURealSpeed();
        m_wUStkDmg = LoadUStkDmg();
        m_wULine = LoadULine();
        m_wUEscape = LoadUEscape();
        m_wCoinBonus = LoadCoinBonus();
        m_wXpBonus = LoadXpBonus();
        m_wStkTime = LoadStkTimeBonus();
        m_flagSmelting = LoadFlagSmelting();
        m_rewardClickNum = LoadRewardClickNum();
        m_flagOpenSecret = LoadFlagOpenSecret();
        m_wSecretOpenTime = LoadSecretOpenTime();
        m_PowerUpCounter = LoadPowerUpCounter();
        m_ReelSpeedUpConuter = LoadReelSpeedUpCounter();
        m_SDamageUpCounter = LoadSDamageUpCounter();
        m_LineUpCounter = LoadLineUpCounter();
        m_wAdBoatTime = LoadAdBoatTime();
        m_wflagAdBoat = LoadFlagAdBoat();
        m_rewardGetNum = LoadRewardGetNum();
        m_treasureChance = LoadTreasureChance();
        m_treasureGetNum = LoadTreasureGetNum();
        m_wLureEffect = LoadLureEffect();
        m_wLureEffectTime = LoadLureEffectTime();
        m_flagTreasureCheck = LoadFlagTreasureCheck();
        m_QuestID = LoadQuest();
        m_QuestCount = LoadQuestCount();
        m_finishQuest = LoadFinishQuest();
        m_QuestNewCheck = LoadQuestNewCheck();
        QuestChain.MakeCurrent(this);

        m_wLanguage = KnownLanguageOr(LoadLanguage());
        if (m_wLanguage == LanguageUnset) ChooseFirstLanguage();
    }

    /// <summary>
    /// First start: English, or Indonesian or Hindi by the device's country, saved at once. The country is kept
    /// for the duel's player information of this run.
    /// </summary>
    private void ChooseFirstLanguage()
    {
        m_wLanguage = 1;
        m_MyCountry = CountrySource();
        if (m_MyCountry == "id") m_wLanguage = 14;
        else if (m_MyCountry == "in") m_wLanguage = 12;
        Log.Info("!!! Language : " + m_wLanguage);
        SaveLanguage();
    }

    /// <summary>
    /// Experience bounds, attack and strength from the level table. A stored level without a record falls back
    /// to level 1, so that a damaged level cannot leave the profile without its numbers.
    /// </summary>
    private void ApplyLevelRecord()
    {
        var levels = GlobalData.g_LevelUpTemplateMgr;
        var record = GetLevelUpTemplate();
        if (record is null && levels.GetCount() > 0)
        {
            Log.Warning($"profile: level {m_wLevel} has no level record; playing on at level 1");
            m_wLevel = 1;
            record = GetLevelUpTemplate();
        }
        if (record is null) return;
        m_biExp = record.m_biExp;
        m_biTotalExp = record.m_biTotalExp;
        if (m_wLevel >= 2 && levels.GetTemplate((ushort)(m_wLevel - 1)) is { } previous)
            m_biBeforeExp = previous.m_biTotalExp;
        m_wAtk = record.m_wAtk;
        m_wStr = record.m_wStr;
    }

    /// <summary>
    /// An equipment id the item table knows as an item of its kind (the kind's thousand), or the default of its
    /// kind with one log line.
    /// </summary>
    private static ushort KnownItemOr(ushort id, ushort fallback, string kind)
    {
        var items = GlobalData.g_ItemTemplateMgr;
        if (items.GetCount() == 0) return id;
        if (id / 1000 != fallback / 1000)
        {
            Log.Warning($"profile: {kind} {id} is an item of another kind; equipping {fallback}");
            return fallback;
        }
        if (items.GetTemplate(id) is not null) return id;
        Log.Warning($"profile: {kind} {id} has no item record; equipping {fallback}");
        return fallback;
    }

    /// <summary>A map id the map table knows, or the first spot with one log line.</summary>
    private static ushort KnownMapOr(ushort id)
    {
        var maps = GlobalData.g_MapTemplateMgr;
        if (maps.GetCount() == 0 || maps.GetTemplate(id) is not null) return id;
        Log.Warning($"profile: map {id} has no map record; fishing at map 1");
        return 1;
    }

    /// <summary>A language of the text tables (0 to 15) or the unset 100; anything else reads as unset with one log line.</summary>
    private static ushort KnownLanguageOr(ushort language)
    {
        if (language < LanguageColumns.Count || language == LanguageUnset) return language;
        Log.Warning($"profile: language {language} is not one of the 16; choosing it again as on a first start");
        return LanguageUnset;
    }

    /// <summary>Restarts the countdowns of the current screen from the clock's time, in their fixed order.</summary>
    private void RestartCountdowns(DateTime now)
    {
        if (LiveScreen<ICountdownScreen>() is not { } screen) return;
        screen.SetNeedle(now, false);
        screen.SetSpecialBuff(now);
        screen.SetFreeCoinAfterTime(now);
        screen.SetSecretModeTime(now);
        screen.SetAdBoatTime(now);
        screen.SetLureEffectTime(now);
        screen.SetAdCoinAfterTime(now);
        screen.SetAdNeedleAfterTime(now);
        screen.SetAdFeedAfterTime(now);
        screen.SetAdStimeCapsuleAfterTime(now);
        screen.SetAdXpCapsuleAfterTime(now);
        screen.SetAdCoinCapsuleAfterTime(now);
        screen.SetAdMcoinAfterTime(now);
    }

    /// <summary>The current screen as a T, or none when it is not one or its scene has ended.</summary>
    internal T? LiveScreen<T>() where T : class =>
        m_pUI is T screen && !EngineObject.IsDestroyed(m_pUI) ? screen : null;

    /// <summary>The defaults that every reload starts from. Fields not named here keep their value.</summary>
    private void ResetValues()
    {
        m_wRod = DefaultRod;
        m_wReel = DefaultReel;
        m_wLure = DefaultLure;
        m_wLine = DefaultLine;
        m_wBoat = DefaultBoat;
        CapsuleItemSTime = CapsuleItemXP = CapsuleItemCoin = 0;
        isApplyCapsuleItemSTime = isApplyCapsuleItemXP = isApplyCapsuleItemCoin = false;
        isShowCapsuleItemSTime = isShowCapsuleItemXP = isShowCapsuleItemCoin = true;
        m_biCurrentExp = m_biExp = m_biTotalExp = m_biBeforeExp = 0;
        m_wLevel = 1;
        m_wAtk = 1;
        m_wStr = 10;
        m_QuestID = 1;
        m_QuestCount = 0;
        m_finishQuest = false;
        m_QuestNewCheck = true;
        m_flagOpenSecret = false;
        m_wSecretOpenTime = 600;
        m_rewardClickNum = m_rewardGetNum = m_treasureGetNum = m_treasureChance = 0;
        m_flagTreasureCheck = false;
        m_PowerUpCounter = m_ReelSpeedUpConuter = m_SDamageUpCounter = m_LineUpCounter = 0;
        m_wLureEffect = false;
        m_wflagAdBoat = false;
        m_wLureEffectTime = 1800;
        m_wAdBoatTime = 1800;
        m_dwMoney = m_dwMultiMoney = m_dwRankingPoint = 0;
        m_wNeedle = 10;
        m_wNeedleTime = 600;
        m_wFreeCoinTime = 0;
        var now = DateText(GameClock.TimeServer.GetTimeServer());
        m_szNowDate = m_szSpecialBuffNowDate = m_szFreeCoinNowDate = now;
        m_flagTutorial = false;
        m_wMapID = 1;
        m_wMultiMapID = (ushort)GameRandom.Range(1, 7);
        m_PreMultiTotalDamage = m_MultiTotalDamage = m_MultiMyAtk = m_MultiAddDamage = 0;
        m_MultiLeaderboardRank = 0;
        m_MultiLeaderboardRankPoint = 0;
        m_isMultiGameOver = false;
        m_MultiGameState = eMultiGameState.Init;
        m_MultiMyParticipantId = "";
        m_wRewardFishCount = 0;
        m_flagVibration = true;
        m_flagUSAUnit = true;
        m_fAttackSpeed = 0f;
        m_wLanguage = LanguageUnset;
        m_wVolume = 100;
        m_MyCountry = "aq";
        NewTableSizedArrays();
        m_flagMapNew = m_flagBookNew = m_flagTreasureNew = false;
        m_szCloudeSaveDate = NoCloudSaveDate;
    }

    /// <summary>New per-fish, map-reward and treasure arrays sized by the loaded tables, with their key names.</summary>
    private void NewTableSizedArrays()
    {
        var fish = FishTableCount;
        var maps = MapTableCount;
        var treasures = TreasureTableCount;
        if (m_szSaveFishCount.Length != fish) BuildFishKeys(fish);
        if (m_szSaveBookReward.Length != maps) BuildMapKeys(maps);
        if (m_szTreasureCount.Length != treasures) BuildTreasureKeys(treasures);

        m_wFishCount = new ushort[fish];
        m_wFishBookCount = new ushort[fish];
        m_fFishBestLength = new float[fish];
        m_wFishRankingPoint = new ushort[fish];
        m_szFishDate = new string[fish];
        Array.Fill(m_szFishDate, "");
        m_wFishMoney = new ushort[fish];
        m_flagBookReward = new bool[maps];
        m_wTreasureCount = new ushort[treasures];
        m_wTreasureFirstGet = new bool[treasures];
    }

    private void CacheEquipment()
    {
        GetRodTemplate();
        GetReelTemplate();
        GetLureTemplate();
        GetLineTemplate();
        GetBoatTemplate();
    }

    public ItemTemplate? GetRodTemplate() => m_pRodTemplate = GlobalData.g_ItemTemplateMgr.GetTemplate(m_wRod);

    public ItemTemplate? GetReelTemplate() => m_pReelTemplate = GlobalData.g_ItemTemplateMgr.GetTemplate(m_wReel);

    public ItemTemplate? GetLureTemplate() => m_pLureTemplate = GlobalData.g_ItemTemplateMgr.GetTemplate(m_wLure);

    public ItemTemplate? GetLineTemplate() => m_pLineTemplate = GlobalData.g_ItemTemplateMgr.GetTemplate(m_wLine);

    public ItemTemplate? GetBoatTemplate() => m_pBoatTemplate = GlobalData.g_ItemTemplateMgr.GetTemplate(m_wBoat);

    /// <summary>The level-table record of the present level.</summary>
    public LevelUpTemplate? GetLevelUpTemplate() =>
        m_pLevelUpTemplate = GlobalData.g_LevelUpTemplateMgr.GetTemplate(m_wLevel);

    /// <summary>The quest-table record of the present quest.</summary>
    public QuestTemplate? GetQuestTemplate() => m_pQuestTemplate = GlobalData.g_QuestTemplateMgr.GetTemplate(m_QuestID);

    /// <summary>Tests: the stand-in services and the device's own country source.</summary>
    internal static void ResetServicesForTests()
    {
        AdExchange = new AdExchangeStandIn();
        CountrySource = DeviceLocale.GetCountry;
    }
}
