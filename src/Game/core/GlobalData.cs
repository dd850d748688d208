using System.Diagnostics.CodeAnalysis;
using Engine.Core;
using Engine.Platform;
using Game.Core.Tables;
using Game.Framework;
using Game.Platform;

namespace Game.Core;

/// <summary>
/// The game-wide state of one run: the current screen, screen metrics, sound switches and looping channels, the
/// advertising and menu flags shared by the screens, and the scene navigation. The table managers and their
/// loaders live in GlobalData.Tables.cs. Plain fields are ready at first touch; what needs the running engine
/// (screen size, device facts) is read by <see cref="SetUp"/>, which the first screen runs.
/// </summary>
public static partial class GlobalData
{
    public static string AdMsg;
    public static bool ADLureEffect;
    public static bool ADStart;
    public static bool ADRetry;
    public static bool ADRetry_complete;
    public static bool ADGift;
    public static bool ADGift_complete;
    public static int ADFailCount;
    public static bool isADView;
    public static int g_SuccessFish;
    public static bool isAdShopCoin;
    public static bool isAdShopNeedle;
    public static bool isAdShopStimeCapsule;
    public static bool isAdShopXpCapsule;
    public static bool isAdShopCoinCapsule;
    public static bool isAdShopMcoin;
    public static bool isAdShopFeed;
    public static bool isAdRandomMcoin;
    public static bool isAdInit;
    public static bool isAdRewarded;
    public static bool isinstallInit;
    public static bool isAdNet_FishRelease;
    public static bool isAdNet_FishSell;
    public static bool isAdNet_Continued;
    public static bool isAdNet_DataSave;
    public static bool isAdNet_DataLoad;
    public static bool isAdNet_ShopExit;
    public static bool isAdNet_SecretExit;
    public static bool isAdNet_Retry;
    public static bool isAdNet_Get5Fish;
    public static bool isAdNet_Quest;
    public static bool isAdNet_FishBook;
    public static bool isCoinAdButtonClick;
    public static bool isNeedleAdButtonClick;
    public static uint g_AdBonusCoin;
    public static ushort g_AdBonusNeedle;
    public static SystemInfomation? g_SystemInfo;
    public static bool g_flagSound;
    public static DataSaveLoad g_FileIO;
    public static float g_fWidth;
    public static float g_fHeight;
    public static float g_fWidthRatio;
    public static float g_fHeightRatio;
    public static float g_fWHRatio;
    public static bool m_flagPause;
    public static bool g_flagBGMSound;
    public static bool g_flagFXSound;
    public static SoundTemplateMgr g_SoundTemplateMgr;
    public static float m_fBaseWidth;
    public static float m_fBaseHeight;
    public static bool m_flagSpriteTextDataLoad;
    public static IUIBase? g_UIBase;
    public static RSSound?[] g_FXLoopSound;
    public static bool g_flagLoadSound;
    public static bool g_flagVerify;
    public static bool g_IsOnMenu;
    public static bool g_IsLobbyMenu;
    public static bool g_OneChancePopup;
    public static bool g_AquaSlotCheck;
    public static QuestTemplate? m_pQuestTemplate;

    private static bool _setUp;
    private static IGlobalProfile? _profileStandIn;

    /// <summary>
    /// Where the global state finds the player profile. Until the profile class exists this is a stand-in that
    /// lives as long as the global state; the profile's holder replaces it with its own profile.
    /// </summary>
    public static Func<IGlobalProfile> ProfileSource = StandInProfile;

    static GlobalData()
    {
        InitState();
        SaveFailureNotice.Install();
    }

    public static IGlobalProfile Profile => ProfileSource();

    /// <summary>
    /// Reads what needs the running engine: the screen size into the metrics and the device facts. Runs once;
    /// the screen base runs it through <see cref="SetUIBase"/>, and the geometry operations run it on first use.
    /// </summary>
    public static void SetUp()
    {
        if (_setUp) return;
        _setUp = true;
        g_SystemInfo = new SystemInfomation();
        g_fWidth = Screen.Width;
        g_fHeight = Screen.Height;
        g_fWidthRatio = g_fWidth / m_fBaseWidth;
        g_fHeightRatio = g_fHeight / m_fBaseHeight;
        g_fWHRatio = g_fWidth / g_fHeight;
        m_flagPause = false;
        g_flagBGMSound = true;
        g_flagFXSound = true;
        QDShaderManager.Instance.LoadShaderFiles();
    }

    /// <summary>
    /// Tests: puts every field back to its value before set-up, the tables included, and forgets the profile
    /// stand-in, so that each test starts as a new run does. <see cref="ProfileSource"/> goes back to the
    /// stand-in as well; a test that plugs in its own profile sets it after this call.
    /// </summary>
    internal static void ResetForTests()
    {
        InitState();
        ResetTablesForTests();
        QDShaderManager.ResetForTests();
        AssetBundleMgr.ResetForTests();
        MoreManager.ResetForTests();
        CrossPromotionSettings.ResetForTests();
        ProfileSource = StandInProfile;
    }

    /// <summary>The table half of <see cref="ResetForTests"/>: gives every table manager a new, empty instance.</summary>
    static partial void ResetTablesForTests();

    private static IGlobalProfile StandInProfile() => _profileStandIn ??= new GlobalProfileStandIn();

    [MemberNotNull(nameof(AdMsg), nameof(g_FileIO), nameof(g_SoundTemplateMgr), nameof(g_FXLoopSound),
        nameof(g_AnimationClip), nameof(g_listParticle), nameof(g_pNumberTextureMgr), nameof(g_listTexture))]
    private static void InitState()
    {
        AdMsg = "";
        ADLureEffect = ADStart = ADRetry = ADRetry_complete = ADGift = ADGift_complete = false;
        ADFailCount = 0;
        isADView = false;
        g_SuccessFish = 0;
        isAdShopCoin = isAdShopNeedle = isAdShopStimeCapsule = isAdShopXpCapsule = isAdShopCoinCapsule = false;
        isAdShopMcoin = isAdShopFeed = isAdRandomMcoin = isAdInit = isAdRewarded = isinstallInit = false;
        isAdNet_FishRelease = isAdNet_FishSell = isAdNet_Continued = isAdNet_DataSave = isAdNet_DataLoad = false;
        isAdNet_ShopExit = isAdNet_SecretExit = isAdNet_Retry = isAdNet_Get5Fish = isAdNet_Quest = false;
        isAdNet_FishBook = isCoinAdButtonClick = isNeedleAdButtonClick = false;
        g_AdBonusCoin = 0;
        g_AdBonusNeedle = 0;
        g_SystemInfo = null;
        g_flagSound = false;
        g_FileIO = new DataSaveLoad();

        // Placeholders until set-up reads the screen.
        m_fBaseWidth = 1280f;
        m_fBaseHeight = 760f;
        g_fWidth = 1280f;
        g_fHeight = 760f;
        g_fWidthRatio = 1f;
        g_fHeightRatio = 1f;
        g_fWHRatio = 0.6f;
        m_flagPause = false;
        g_flagBGMSound = true;
        g_flagFXSound = true;

        g_SoundTemplateMgr = new SoundTemplateMgr();
        m_flagSpriteTextDataLoad = false;
        g_UIBase = null;
        g_FXLoopSound = new RSSound?[LoopSoundIds.Length];
        g_flagLoadSound = false;
        g_flagVerify = false;
        g_IsOnMenu = g_IsLobbyMenu = g_OneChancePopup = g_AquaSlotCheck = false;
        m_pQuestTemplate = null;
        InitResourceState();

        _setUp = false;
        _profileStandIn = null;
    }
}
