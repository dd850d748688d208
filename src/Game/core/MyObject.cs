using Engine.Core;
using Engine.Timing;
using Game.Core.Tables;
using Game.Duel;
using Game.Platform;

namespace Game.Core;

/// <summary>
/// The player profile: every piece of progress and the run-time state that the screens share across scene
/// changes. It lives on the "SingleTon" holder for the whole run (reach it through <see cref="SingleTon.MyChar"/>)
/// and persists itself field by field: every stored value has its own key and its own Save/Load pair. The key
/// names are in MyObject.Keys.cs, the pairs in MyObject.Fields.cs and MyObject.Families.cs, the reset and reload
/// in MyObject.Lifecycle.cs.
/// </summary>
public sealed partial class MyObject : Behaviour, IGlobalProfile
{
    public const string NoCloudSaveDate = "--/--/---- --:--:--";
    public const ushort LanguageUnset = 100;
    public const ushort DefaultRod = 1000;
    public const ushort DefaultReel = 2000;
    public const ushort DefaultLure = 3000;
    public const ushort DefaultLine = 4000;
    public const ushort DefaultBoat = 5000;
    /// <summary>The per-map records have one element per fishing spot.</summary>
    public const int MapSlots = (int)QDDefine.eDefine.MaxMap;
    public const int OptionSlots = 3;

    // Level, currencies and points.
    public ushort m_wLevel = 1;
    public ulong m_biCurrentExp;
    public uint m_dwMoney;
    public uint m_dwMultiMoney;
    public ushort m_wNeedle = 10;
    public uint m_dwRankingPoint;
    public uint m_dwMultiRankingPoint;
    /// <summary>The duel badge, an `eRankBadge` value; Bronz3 (13) at first.</summary>
    public int m_MultiMyBadge = 13;

    // Equipment and map.
    public ushort m_wRod = DefaultRod;
    public ushort m_wReel = DefaultReel;
    public ushort m_wLure = DefaultLure;
    public ushort m_wLine = DefaultLine;
    public ushort m_wBoat = DefaultBoat;
    public ushort m_wMapID = 1;

    // Quest and tutorial.
    public ushort m_QuestID = 1;
    public ushort m_QuestCount;
    public bool m_finishQuest;
    public bool m_QuestNewCheck = true;
    public bool m_flagTutorial;

    // Shop upgrades, smelting sums and the smelting tutorial stage.
    public uint m_PowerUpCounter;
    public uint m_ReelSpeedUpConuter;
    public uint m_SDamageUpCounter;
    public uint m_LineUpCounter;
    public float m_wUAtk;
    public float m_wURealSpeed;
    public float m_wUStkDmg;
    public float m_wULine;
    public float m_wUEscape;
    public float m_wCoinBonus;
    public float m_wXpBonus;
    public float m_wStkTime;
    public int m_flagSmelting = 1;

    // Capsules and the special buff.
    public uint CapsuleItemSTime;
    public uint CapsuleItemXP;
    public uint CapsuleItemCoin;
    public bool isShowCapsuleItemSTime = true;
    public bool isShowCapsuleItemXP = true;
    public bool isShowCapsuleItemCoin = true;
    public bool m_isSpecialBuff;
    public eSpecialBuff m_SpecialBuffType = eSpecialBuff.Max;
    public ushort m_wSpecialBuffTime = 300;
    public int m_SpecialFishAppearanceCount;
    public string m_szSpecialBuffNowDate = "";

    // Secret stage, treasure cycle, lure effect and advertisement boat.
    public bool m_flagOpenSecret;
    public ushort m_wSecretOpenTime = 600;
    public ushort SecretOpenCount;
    public int m_rewardClickNum;
    public int m_rewardGetNum;
    public bool m_flagTreasureCheck;
    public int m_treasureGetNum;
    public int m_treasureChance;
    public bool m_flagTreasureNew;
    public bool m_wLureEffect;
    public ushort m_wLureEffectTime = 1800;
    public bool m_wflagAdBoat;
    public ushort m_wAdBoatTime = 1800;

    // Countdowns: remaining seconds and date stamps. The hook advertisement's cool-down needs 32 bits (86400 s).
    public ushort m_wNeedleTime = 600;
    public string m_szNowDate = "";
    public ushort m_wFreeCoinTime;
    public string m_szFreeCoinNowDate = "";
    public ushort m_wAdCoinTime;
    public string m_szAdCoinNowDate = "";
    public uint m_wAdNeedleTime;
    public string m_szAdNeedleNowDate = "";
    public ushort m_wAdFeedTime;
    public string m_szAdFeedNowDate = "";
    public ushort m_wAdStimeCapsuleTime;
    public string m_szAdStimeCapsuleNowDate = "";
    public ushort m_wAdXpCapsuleTime;
    public string m_szAdXpCapsuleNowDate = "";
    public ushort m_wAdCoinCapsuleTime;
    public string m_szAdCoinCapsuleNowDate = "";
    public ushort m_wAdMcoinTime;
    public string m_szAdMcoinNowDate = "";

    // End instants of the countdowns, stored in the plain settings under the seconds key + "EndTime".
    public DateTime m_wNeedleEndTimestamp;
    public DateTime m_wSecretOpenEndTimestamp;
    public DateTime m_wAdBoatEndTimestamp;
    public DateTime m_wLureEffectEndTimestamp;
    public DateTime m_fFreeCoinEndTimestamp;
    public DateTime m_wAdCoinEndTimestamp;
    public DateTime m_wAdNeedleEndTimestamp;
    public DateTime m_wAdFeedEndTimestamp;
    public DateTime m_wAdStimeCapsuleEndTimestamp;
    public DateTime m_wAdXpCapsuleEndTimestamp;
    public DateTime m_wAdCoinCapsuleEndTimestamp;
    public DateTime m_wAdMcoinEndTimestamp;
    public DateTime BonusXpPushEndTime;
    public DateTime BonusXpObtentionEndTime;
    public DateTime BigSaleChancePushEndTime;
    public DateTime SecretEventPushEndTime;

    // Advertisement view counts; the shop loads the seven counts itself.
    public uint m_wAdCoinCount;
    public uint m_wAdNeedleCount;
    public uint m_wAdFeedCount;
    public uint m_wAdStimeCapsuleCount;
    public uint m_wAdXpCapsuleCount;
    public uint m_wAdCoinCapsuleCount;
    public uint m_wAdMcoinCount;
    public ushort m_wVideoNetBViewCount;
    public ushort m_wVideoNetAViewCount;
    public ushort m_wVideoNetCViewCount;
    /// <summary>The day of the last reset of the daily view counts.</summary>
    public DateTime m_wAdViewDay = DateTime.MinValue;

    // Offers and notices.
    public ushort m_wRewardFishCount;
    public ushort OneChanceOpenCount;
    public ushort OneChanceOpenLevel;
    public ushort PackagePopupCount;
    public string PackagePopupDate = "";
    public ushort BonusXpPushTime = 43200;
    public ushort BonusXpObtention;
    public ushort BonusXpObtentionTime;
    public ushort BigSaleChancePushTime;
    public ushort SecretEventPushTime = 18000;
    public ushort NewPushCheck;
    public ushort NewPushSecretCheck;
    public ushort NewPushBigSaleCheck;
    public ushort SecretEvent;
    public ushort BigSaleChance;
    public ushort InAppBuy;
    public ushort NeedleCountSend;
    public int m_dwHotItemPurchaseAmount;

    // New marks and options.
    public bool m_flagMapNew;
    public bool m_flagBookNew;
    public bool m_flagAquaWave;
    public ushort m_wLanguage = LanguageUnset;
    public ushort m_wVolume = 100;
    public bool m_flagVibration = true;
    /// <summary>Lengths in feet and yards; the load reads an absent key as false (metric).</summary>
    public bool m_flagUSAUnit = true;
    public int m_isPlatformLogin = 1;

    // Duel, version and cloud.
    public bool m_flagMultiBuff1;
    public bool m_flagMultiBuff2;
    public string m_szCloudeSaveDate = NoCloudSaveDate;
    public bool m_wLoadFinish;

    // Per-fish records (index = fish id - 1), per-map records (index = map id - 1) and the treasures.
    public ushort[] m_wFishCount = [];
    public ushort[] m_wFishBookCount = [];
    public float[] m_fFishBestLength = [];
    public ushort[] m_wFishRankingPoint = [];
    public string[] m_szFishDate = [];
    public ushort[] m_wFishMoney = [];
    public ushort[] m_wMapWorkmanship = new ushort[MapSlots];
    public ushort[] m_wRarityScore = new ushort[MapSlots];
    public ushort[] m_wSuccessCount = new ushort[MapSlots];
    public bool[] m_flagBookReward = [];
    public ushort[] m_wTreasureCount = [];
    public bool[] m_wTreasureFirstGet = [];
    public ushort[] m_wTreasureBuff = new ushort[4];
    public int[] m_wRewardTreasureNum = new int[2];

    // Smelting option slots of rod, reel, lure and line.
    public bool[] m_wRodLock = new bool[OptionSlots];
    public bool[] m_wRealLock = new bool[OptionSlots];
    public bool[] m_wLureLock = new bool[OptionSlots];
    public bool[] m_wLineLock = new bool[OptionSlots];
    public int[] m_wRodAbility = new int[OptionSlots];
    public int[] m_wRealAbility = new int[OptionSlots];
    public int[] m_wLureAbility = new int[OptionSlots];
    public int[] m_wLineAbility = new int[OptionSlots];
    public float[] m_wRodAbilityValue = new float[OptionSlots];
    public float[] m_wRealAbilityValue = new float[OptionSlots];
    public float[] m_wLureAbilityValue = new float[OptionSlots];
    public float[] m_wLineAbilityValue = new float[OptionSlots];

    /// <summary>The game version last recorded on this device (major, minor, patch); 0.0.0 until one is.</summary>
    public int[] m_NowVer = new int[3];

    // Run-time state, not stored.
    public ushort m_wFishID;
    public ushort m_wMaxLevel = (ushort)QDDefine.eDefine.MaxLevel;
    public ulong m_biExp;
    public ulong m_biTotalExp;
    public ulong m_biBeforeExp;
    public ushort m_wAtk = 1;
    public ushort m_wStr = 10;
    public ushort m_wChallengeTime = 300;
    public ushort m_wChallengeCount = 1;
    public bool m_flagChallenge;
    public bool m_flagRetry;
    public ushort m_wRetryFishID;
    public ushort m_wPackagePopupCount;
    public bool timeCheckMessage;
    public ushort m_wContinuityFishing;
    public bool m_flagCasting;
    public QuestTemplate? m_pQuestTemplate;
    /// <summary>The secret stage is being played.</summary>
    public bool SecretMode;
    public bool m_flagStart = true;
    public bool m_flagFishingStart = true;
    public bool isApplyCapsuleItemSTime;
    public bool isApplyCapsuleItemXP;
    public bool isApplyCapsuleItemCoin;
    public bool m_isSpecialFish;
    public ushort[]? m_SpecialBuffItem;
    public float m_fSpecialBuffDeltaTime;
    public string SpecialBuffText = "";
    public ItemTemplate? m_pRodTemplate;
    public ItemTemplate? m_pReelTemplate;
    public ItemTemplate? m_pLureTemplate;
    public ItemTemplate? m_pLineTemplate;
    public ItemTemplate? m_pBoatTemplate;
    /// <summary>Equipment stats: rod, reel, lure, line, boat.</summary>
    public ushort[] m_wItemData = new ushort[5];
    public LevelUpTemplate? m_pLevelUpTemplate;
    public ushort m_wMultiMapID = 1;
    public float m_fAttackSpeed;
    public float m_fSkyTime;
    public string m_szSceneName = "";
    public string m_szBackSceneName = "";
    public string m_szBackSceneNoName = "";
    public List<string> m_pListBackSceneName = new();
    public bool m_flagLevelUp;
    public bool m_flagBackNoNeedle;
    public bool m_flagCheckNeedle;
    public bool m_flagCheckCoin;
    public bool m_flagCheckFeed;
    public bool m_flagViewShopAD;
    public bool m_flagPurchase;
    public bool isoneCheck;
    public bool m_check;
    public bool m_isCrossPromotion;
    public bool OneChanceBuyCoin;
    public bool isBigSale;
    public bool BigSaleShopMove;
    public bool m_flagFightingCameraAni = true;
    public bool m_flagActive = true;
    public bool m_isauthenticated = true;
    /// <summary>The current screen; every screen puts itself here when it is created.</summary>
    public IUIBase? m_pUI;
    public bool PushCheck = true;
    public bool NightPushCheck = true;
    /// <summary>This build's version (major, minor, patch).</summary>
    public int[] m_CurrentVer =
        [(int)QDDefine.eDefine.Version1, (int)QDDefine.eDefine.Version2, (int)QDDefine.eDefine.Version3];
    public bool m_isMultiGameOver;
    public bool m_isMultiGameSuccess;
    public int m_MultiLeaderboardRank;
    public long m_MultiLeaderboardRankPoint;
    public ushort m_wMultiTime = 80;
    public eMultiGameState m_MultiGameState = eMultiGameState.Init;
    public string m_MyCountry = "aq";
    public int m_MultiTotalDamage;
    public int m_PreMultiTotalDamage;
    public int m_MultiAddDamage;
    public int m_MultiMyAtk;
    public int m_MultiMySlotIndex;
    public string m_MultiMyParticipantId = "";
    public string m_MultiMyName = "";
    public List<QDMultiPlayerInfo>? m_MultiPlayerInfoList;
    public string MultiBackScene = "";

    /// <summary>Where the first start asks for the device's country; tests put their own country here.</summary>
    public static Func<string> CountrySource = DeviceLocale.GetCountry;

    /// <summary>Made when the component is added; the game-data tables must be loaded by then.</summary>
    public MyObject()
    {
        var deviceNow = DateText(GameClock.DeviceNow);
        m_szNowDate = m_szSpecialBuffNowDate = m_szFreeCoinNowDate = deviceNow;
        m_szAdCoinNowDate = m_szAdNeedleNowDate = m_szAdFeedNowDate = deviceNow;
        m_szAdStimeCapsuleNowDate = m_szAdXpCapsuleNowDate = m_szAdCoinCapsuleNowDate = m_szAdMcoinNowDate = deviceNow;

        BuildFamilyKeys();
        NewTableSizedArrays();
        Array.Fill(m_wMapWorkmanship, (ushort)1);

        m_pUI = GlobalData.GetUIBase;
        CacheEquipment();
    }

    /// <summary>The first frame: reload, record the clock's time and restart the countdowns of the current screen.</summary>
    protected override void Start()
    {
        // The profile's reload and the countdowns store a few dozen values: written to the disk once, together.
        using var batch = SecurityPlayerPrefs.Batch();
        Init();
        var clock = GameClock.TimeServer;
        var now = clock.GetTimeServer();
        clock.m_TimeServerDateTime = now;
        RestartCountdowns(now);
    }

    protected override void Update() => m_fSkyTime += Time.DeltaTime;

    public void ResetSkyTime() => m_fSkyTime = 0f;

    public float GetSkyTime() => m_fSkyTime;

    string IGlobalProfile.m_szSceneName
    {
        get => m_szSceneName;
        set => m_szSceneName = value;
    }

    string IGlobalProfile.m_szBackSceneName
    {
        get => m_szBackSceneName;
        set => m_szBackSceneName = value;
    }

    List<string> IGlobalProfile.m_pListBackSceneName => m_pListBackSceneName;

    string IGlobalProfile.m_szBackSceneNoName
    {
        get => m_szBackSceneNoName;
        set => m_szBackSceneNoName = value;
    }

    ushort IGlobalProfile.m_wVolume => m_wVolume;
}
