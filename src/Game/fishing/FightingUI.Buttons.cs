using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Platform;
using Game.Platform.Publisher;

namespace Game.Fishing;

// The fishing screen's buttons: a table of 69 widget names in 61 cases, built on first use. A tap hides the text
// popup, runs its case, then sounds the click (not for "SoundOffBtn") and goes on to the screen base, which serves
// the names every screen shares. A leave button during a catch asks first (message 8); the move waits for OK.
public sealed partial class FightingUI
{
    /// <summary>What a button of the fishing screen does; several names may share a case.</summary>
    public enum FishingButton
    {
        ExternalPage, FishBook, StorePlay, StoreRank, StoreAchievements, MoreGames, CallShop, CrossPromotionExit,
        CrossPromotionDownload, MyInfo, MyInfoBack, PackagePopup, Package1, Package2, Package3, PackageClose,
        RandomAds, AdBoat, CoinAds, HookAds, Reward, OneChanceUpgrade, OneChanceClose, LureBuff,
        Release, Sell, Add, Share, Pause, AdShop, Shop, Aquarium, AquariumMenu, Treasure, Main, MapSelect, Smelting,
        SmeltingTutorial, HookShop, Multi, Retry, GiveUp, SelectOk, SelectOk2, SelectCancel,
        StrikeCapsule, ExperienceCapsule, CoinCapsule, SpecialBuff, Quest, SecretOpen, SecretClosed, DropItem, HotItem,
        CoinReward, TutorialReward, LeftArrow, RightArrow, Bubble, InfoDetail, InfoTotal,
    }

    /// <summary>The names of the table and their cases.</summary>
    public static readonly (string Name, FishingButton Case)[] ButtonTable =
    [
        ("GoBass", FishingButton.ExternalPage), ("Button_GoBASS", FishingButton.ExternalPage),
        ("CoolingOff_Btn", FishingButton.ExternalPage), ("Fish_Book_btn", FishingButton.FishBook),
        ("store_play_btn", FishingButton.StorePlay), ("store_rank_btn", FishingButton.StoreRank),
        ("store_achievements_btn", FishingButton.StoreAchievements), ("Moregame_btn", FishingButton.MoreGames),
        ("Button_CallShop", FishingButton.CallShop), ("CrossPromotion_Exit", FishingButton.CrossPromotionExit),
        ("CrossPromotion_FreeDownLoad", FishingButton.CrossPromotionDownload), ("HP", FishingButton.MyInfo),
        ("My_info_btn", FishingButton.MyInfo), ("MyInfoBtn", FishingButton.MyInfo),
        ("info_back_btn", FishingButton.MyInfoBack), ("Pack_item_btn", FishingButton.PackagePopup),
        ("Package_01_Buy", FishingButton.Package1), ("Package_02_Buy", FishingButton.Package2),
        ("Package_03_Buy", FishingButton.Package3), ("Button_Close", FishingButton.PackageClose),
        ("Button_RandomAds", FishingButton.RandomAds), ("AdBoat_Btn", FishingButton.AdBoat),
        ("Button_CoinAds", FishingButton.CoinAds), ("Button_HookAds", FishingButton.HookAds),
        ("reward_btn", FishingButton.Reward), ("PopupUpgradeBtn", FishingButton.OneChanceUpgrade),
        ("PopupCloseBtn", FishingButton.OneChanceClose), ("LureBuffBtn", FishingButton.LureBuff),
        ("Button_Release", FishingButton.Release), ("Button_Sell", FishingButton.Sell), ("Button_add", FishingButton.Add),
        ("Button_Share", FishingButton.Share), ("Pause_btn", FishingButton.Pause), ("Ad_shop_btn", FishingButton.AdShop),
        ("Shop_btn", FishingButton.Shop), ("Aqua_btn", FishingButton.Aquarium), ("aqua", FishingButton.AquariumMenu),
        ("Treasure", FishingButton.Treasure), ("Main", FishingButton.Main), ("map_select_btn", FishingButton.MapSelect),
        ("Smelting_Btn", FishingButton.Smelting), ("Smelting_Tutorial", FishingButton.SmeltingTutorial),
        ("Button_HookShop", FishingButton.HookShop), ("MultiBtn", FishingButton.Multi),
        ("Button_Retry", FishingButton.Retry), ("Button_GiveUp", FishingButton.GiveUp),
        ("Select_OK_btn", FishingButton.SelectOk), ("Select_OK2_btn", FishingButton.SelectOk2),
        ("Select_Cancel_btn", FishingButton.SelectCancel), ("stk_buff", FishingButton.StrikeCapsule),
        ("xp_buff", FishingButton.ExperienceCapsule), ("coin_buff", FishingButton.CoinCapsule),
        ("Buff_line", FishingButton.SpecialBuff), ("Buff_speed", FishingButton.SpecialBuff),
        ("Buff_power", FishingButton.SpecialBuff), ("Buff_hook", FishingButton.SpecialBuff),
        ("Quest_btn", FishingButton.Quest), ("Secret_btn", FishingButton.SecretOpen),
        ("Secret_off_btn", FishingButton.SecretClosed), ("Drop_item", FishingButton.DropItem),
        ("Hot_item_btn", FishingButton.HotItem), ("Button_CoinReward", FishingButton.CoinReward),
        ("Button_TutorialReward", FishingButton.TutorialReward), ("LeftArrow", FishingButton.LeftArrow),
        ("RightArrow", FishingButton.RightArrow), ("TweenSprite", FishingButton.Bubble), ("Sprite2", FishingButton.Bubble),
        ("Sprite_Info<", FishingButton.InfoDetail), ("Sprite_Info>", FishingButton.InfoTotal),
    ];

    // Scene-change numbers of a confirmed leave. "Main" leads to the lobby: the shared home number 5 is the shop.
    public const ushort LeaveToMapSelect = 1, LeaveToShop = 2, LeaveToFishBook = 3, LeaveToAquarium = 4, LeaveHome = 5;
    public const ushort LeaveToTreasureBook = 6, LeaveToLanguage = 7, LeaveToLobby = 8;

    public const ushort MessageAdNoConnection = 7, MessageLeaveCatch = 8, MessageNoConnection = 9, MessageQuit = 10;
    public const ushort MessageSecretStage = 48;
    public const float AdOutcomeDelay = 0.4f;

    private static Dictionary<string, FishingButton>? _buttonCases;

    /// <summary>The case of a button name, or none for a name the screen leaves to the screen base.</summary>
    public static FishingButton? ButtonCaseOf(string szName)
    {
        _buttonCases ??= ButtonTable.ToDictionary(row => row.Name, row => row.Case);
        return _buttonCases.TryGetValue(szName, out var found) ? found : null;
    }

    private static bool IsOnline => Application.InternetReachability != NetworkReachability.NotReachable;

    public override void OnUIEventResult(GameObject? pObject)
    {
        if (pObject == null) return;
        HideTextPopup();
        var name = pObject.Name ?? "";
        if (m_pMyChar is { } p && ButtonCaseOf(name) is { } which && !RunButton(which, name, p)) return;
        if (name != "SoundOffBtn") PlaySound(SoundButton);
        base.OnUIEventResult(pObject);
    }

    // The case of a tapped name; false only where the tap ends here (the pause button's exit from the secret stage).
    private bool RunButton(FishingButton which, string name, MyObject p)
    {
        switch (which)
        {
            case FishingButton.ExternalPage: OpenOutsidePage(""); break;
            case FishingButton.FishBook:
                GlobalData.g_IsOnMenu = false;
                MyObject.AdExchange.ActivityUserRetentionScene("FishBook_Select");
                MoveTo(SceneNames.FishBook);
                break;
            case FishingButton.StorePlay:
                GlobalData.g_IsOnMenu = true;
                if (!IsOnline)
                {
                    ShowMessage(MessageNoConnection);
                    break;
                }
                PlatformStandIns.Store.Login();
                var ranking = GetUIGameObject("store_rank_btn");
                var show = ranking is not { ActiveSelf: true };
                ranking?.SetActive(show);
                GetUIGameObject("store_achievements_btn")?.SetActive(show);
                break;
            case FishingButton.StoreRank:
                if (!PlatformStandIns.Store.Authenticated) break;
                GlobalData.g_IsOnMenu = true;
                PlatformStandIns.Store.ShowLeaderboard();
                break;
            case FishingButton.StoreAchievements:
                if (!PlatformStandIns.Store.Authenticated) break;
                GlobalData.g_IsOnMenu = true;
                PlatformStandIns.Store.ShowAchievements();
                break;
            case FishingButton.MoreGames:
                GlobalData.g_IsOnMenu = true;
                CallHome();
                break;
            case FishingButton.CallShop:
                PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.BANNER, ADNET_TYPE.MIDDLE, false);
                CallHome();
                break;
            case FishingButton.CrossPromotionExit:
                GetUIGameObject("CrossPromotion_Popup")?.SetActive(false);
                SetCapsuleUI();
                break;
            case FishingButton.CrossPromotionDownload: GetUIGameObject("CrossPromotion_Popup")?.SetActive(false); break;
            case FishingButton.MyInfo:
                SetMyInfo();
                m_pMyInfo?.SetActive(true);
                break;
            case FishingButton.MyInfoBack:
                m_pMyInfo?.SetActive(false);
                BandBanner(false);
                break;
            case FishingButton.PackagePopup:
                GetUIGameObject("PackageShop_Popup")?.SetActive(true);
                GetUIGameObject("CoolingOff_Btn")?.SetActive(p.m_wLanguage == 0);
                break;
            case FishingButton.Package1: PackageBuy(1); break;
            case FishingButton.Package2: PackageBuy(2); break;
            case FishingButton.Package3: PackageBuy(3); break;
            case FishingButton.PackageClose: GetUIGameObject("PackageShop_Popup")?.SetActive(false); break;
            case FishingButton.RandomAds or FishingButton.AdBoat or FishingButton.CoinAds or FishingButton.HookAds
                or FishingButton.Reward or FishingButton.OneChanceUpgrade or FishingButton.OneChanceClose
                or FishingButton.LureBuff:
                OnOfferButton(name);
                break;
            case FishingButton.Release: AdGatedOutcome(Button_Release, nameof(Button_ReleaseAd), "AdNet_FishRelease"); break;
            case FishingButton.Sell: AdGatedOutcome(Button_Sell, nameof(Button_SellAd), "AdNet_FishSell"); break;
            case FishingButton.Add: AdGatedOutcome(Button_Add, nameof(Button_Add), "AdNet_FishAdd"); break;
            case FishingButton.Share:
                ViewScreenShotLogo();
                GlobalData.QuestCountUp(11, 0);
                QuestStateCheck();
                break;
            case FishingButton.Pause: return PauseButton(p);
            case FishingButton.AdShop:
                p.m_flagViewShopAD = true;
                PlaySound(SoundButton);
                p.m_szSceneName = SceneNames.Fishing;
                MoveTo(SceneNames.Shop);
                break;
            case FishingButton.Shop:
                PlaySound(SoundButton);
                GlobalData.g_IsOnMenu = false;
                if (AskBeforeLeaving(LeaveToShop)) break;
                BandBanner(false);
                MyObject.AdExchange.ActivityUserRetentionScene("Shop_Select");
                MoveTo(SceneNames.Shop);
                break;
            case FishingButton.Aquarium:
                PlaySound(SoundButton);
                GlobalData.g_IsOnMenu = false;
                MoveTo(SceneNames.AquaSelect);
                break;
            case FishingButton.AquariumMenu:
                if (AskBeforeLeaving(LeaveToAquarium)) break;
                PlaySound(SoundButton);
                BandBanner(false);
                MoveTo(SceneNames.AquaSelect);
                break;
            case FishingButton.Treasure:
                if (AskBeforeLeaving(LeaveToTreasureBook)) break;
                GlobalData.g_IsOnMenu = false;
                MoveTo(SceneNames.TreasureBook);
                break;
            case FishingButton.Main:
                if (AskBeforeLeaving(LeaveToLobby))
                {
                    GlobalData.g_IsLobbyMenu = false;
                    break;
                }
                GoToLobby(p);
                break;
            case FishingButton.MapSelect: MoveTo(SceneNames.MapSelect); break;
            case FishingButton.Smelting: GoSmelting(); break;
            case FishingButton.SmeltingTutorial:
                p.m_flagSmelting = 3;
                p.SaveFlagSmelting();
                CloseTutorialBubble();
                GoSmelting();
                break;
            case FishingButton.HookShop:
                CloseTutorialBubble();
                p.m_flagBackNoNeedle = true;
                MoveTo(SceneNames.Shop);
                break;
            case FishingButton.Multi: GoMulti(); break;
            case FishingButton.Retry: Retry(); break;
            case FishingButton.GiveUp:
                GlobalData.ADRetry = false;
                GiveUp();
                break;
            case FishingButton.SelectOk: OnSelectOk(p); break;
            case FishingButton.SelectOk2:
                if (!m_flagCsPopup) break;
                CloseCsPopup();
                PlaySound(SoundClose);
                TorvaneCs2();
                break;
            case FishingButton.SelectCancel: OnSelectCancel(); break;
            case FishingButton.StrikeCapsule: OnCapsuleButton(CapsuleShelf.Kinds[0]); break;
            case FishingButton.ExperienceCapsule: OnCapsuleButton(CapsuleShelf.Kinds[1]); break;
            case FishingButton.CoinCapsule: OnCapsuleButton(CapsuleShelf.Kinds[2]); break;
            case FishingButton.SpecialBuff: OpenTextPopup(SpecialBuffText(p), "", 0, true); break;
            case FishingButton.Quest: OpenQuestPopup(p); break;
            case FishingButton.SecretOpen: OnSecretButton(name); break;
            case FishingButton.SecretClosed: OnSecretButton(name); break;
            case FishingButton.DropItem: OnDropItem(); break;
            case FishingButton.HotItem:
                if (!p.m_wflagAdBoat) p.m_wAdBoatTime = 0;
                break;
            case FishingButton.CoinReward: LevelUpReward(); break;
            case FishingButton.TutorialReward: TutorialReward(p); break;
            case FishingButton.LeftArrow or FishingButton.RightArrow: ShowUI(); break;
            case FishingButton.Bubble: break;
            case FishingButton.InfoDetail: ShowRewardDetail(true); break;
            case FishingButton.InfoTotal: ShowRewardDetail(false); break;
        }
        return true;
    }

    /// <summary>
    /// A leave button during a catch: the scene-change number is kept and the leave question asked; the move waits
    /// for its OK. True when it asked (the caller does nothing else).
    /// </summary>
    private bool AskBeforeLeaving(ushort wSceneNumber)
    {
        uiBaseChangeSceneNumber = wSceneNumber;
        if (m_nPhase < PhaseWaiting) return false;
        uiBaseSelectPopup(MessageText(MessageLeaveCatch), SelectLeaveCatch);
        return true;
    }

    /// <summary>The scene a confirmed leave goes to, by its number; none for a number without a scene.</summary>
    public static string? LeaveScene(ushort wSceneNumber) => wSceneNumber switch
    {
        LeaveToMapSelect => SceneNames.MapSelect,
        LeaveToShop or LeaveHome => SceneNames.Shop,
        LeaveToFishBook => SceneNames.FishBook,
        LeaveToAquarium => SceneNames.AquaSelect,
        LeaveToTreasureBook => SceneNames.TreasureBook,
        LeaveToLanguage => SceneNames.Language,
        LeaveToLobby => SceneNames.Lobby,
        _ => null,
    };

    // "Main" at rest (and its confirmed leave): the lobby, out of the secret stage, with an empty back target.
    private void GoToLobby(MyObject p)
    {
        if (p.SecretMode) p.m_flagRetry = false;
        p.SecretMode = false;
        GlobalData.g_IsOnMenu = false;
        GlobalData.g_IsLobbyMenu = false;
        GlobalData.OnNextScene(SceneNames.Lobby, false, "");
    }

    /// <summary>Moves on with "Fishing" as the back target.</summary>
    public void MoveTo(string szScene) => GlobalData.OnNextScene(szScene, false, SceneNames.Fishing);

    private void GoSmelting()
    {
        MyObject.AdExchange.ActivityUserRetentionScene("Smelting_Scene");
        MoveTo(SceneNames.Smelting);
    }

    private void GoMulti()
    {
        if (!MayEnterDuel(SceneNames.Fishing)) return;
        PlaySound(SoundButton);
        GlobalData.g_IsOnMenu = false;
        MoveTo(SceneNames.MultiReady);
    }

    // The retry after a lost fish: once, through a full-screen advertisement; the frame step grants it. The lock
    // is taken only with the request, so a tap while offline leaves the retry for a later tap.
    private void Retry()
    {
        if (m_bFlagCheck) return;
        if (!IsOnline)
        {
            ShowMessage(MessageAdNoConnection);
            return;
        }
        m_bFlagCheck = true;
        PlatformStandIns.Store.NewAnalyticsLogScreen("ADRetry_Click");
        MyObject.AdExchange.ActivityUserRetentionScene("AdNet_Retry");
        PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.BANNER, ADNET_TYPE.FULL, true);
        GlobalData.ADRetry_complete = true;
    }

    /// <summary>Gives up the lost fish: no retry, the challenge run ends, the next cast is readied.</summary>
    public void GiveUp()
    {
        if (m_pMyChar is not { } p) return;
        p.m_flagRetry = false;
        if (p.m_flagChallenge)
        {
            p.m_flagChallenge = false;
            p.m_wChallengeCount = 1;
        }
        ResetFight();
    }

    /// <summary>The more-games action: the cross-promotion screen when it may show, else the maker's page.</summary>
    public void CallHome() => MoreGamesLink.CallHome(SceneNames.Fishing);

    /// <summary>
    /// The map's advertisement threshold: results opened since the last advertisement before the outcome buttons
    /// go through a full-screen advertisement.
    /// </summary>
    public static int Map_Ads(ushort wMapID) => wMapID switch
    {
        1 or 2 or 9 or 10 => 3,
        3 or 4 or 5 => 2,
        6 or 7 or 8 => 1,
        _ => 0,
    };

    // Sell, release or keep at once below the threshold; at it, once, an advertisement and the outcome 0.4 s later.
    private void AdGatedOutcome(Action outcome, string delayedOutcome, string retentionEvent)
    {
        // An outcome waiting behind its advertisement takes no second tap: the count just went back to 0, so a
        // second tap would otherwise pay the catch at once and again when the advertisement's call comes.
        if (m_bFlagCheck) return;
        if (Map_Ads(m_wMapID) > GlobalData.g_SuccessFish)
        {
            outcome();
            return;
        }
        MyObject.AdExchange.ActivityUserRetentionScene(retentionEvent);
        PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.BANNER, ADNET_TYPE.FULL, true);
        Invoke(delayedOutcome, AdOutcomeDelay);
        m_bFlagCheck = true;
        GlobalData.g_SuccessFish = 0;
    }

    /// <summary>The release after the outcome's advertisement: the same as the release button's outcome.</summary>
    public void Button_ReleaseAd() => Button_Release();

    /// <summary>The sale after the outcome's advertisement.</summary>
    public void Button_SellAd() => Button_Sell();

    // The outside pages behind the bass and cooling-off buttons are not set in this build.
    private static void OpenOutsidePage(string address)
    {
        if (address.Length == 0)
        {
            Log.Info("fishing: no address is set for this page; nothing opened");
            return;
        }
        Application.OpenURL(address);
    }

    private static void BandBanner(bool show) => PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.BANNER, ADNET_TYPE.BAND, show);

    // The result's reward line: the breakdown of experience and coins ("<"), or the two totals (">").
    private void ShowRewardDetail(bool detail)
    {
        GetUIGameObject(detail ? "Sprite_Info<" : "Sprite_Info>")?.SetActive(false);
        if (Widget<UISprite>("RewardBG") is { } background)
        {
            background.Width = detail ? 600 : 311;
            background.Height = 114;
        }
        var exp = detail ? m_pInfoExpString : m_nFishExp.ToString(CultureInfo.InvariantCulture);
        var coins = detail ? m_pInfoCoinString : m_nFishMoney.ToString(CultureInfo.InvariantCulture);
        SharedText.Set(Widget<UILabel>("Label_ExpValue"), m_pMyChar, exp);
        SharedText.Set(Widget<UILabel>("Label_CoinValue"), m_pMyChar, coins);
        GetUIGameObject(detail ? "Sprite_Info>" : "Sprite_Info<")?.SetActive(true);
    }
}
