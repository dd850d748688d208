/*
 * Turns a tap on a lobby button into its action. OnUIEventResult switches on the tapped object's
 * name and acts at once, moves to another scene, or asks a yes/no question that carries a Select
 * type. The answer arrives as another tap: Select_OK_btn runs ConfirmSelect, which acts by
 * m_wSelectType, and Select_Cancel_btn closes the question. The fishing tour also takes two taps,
 * StartTour bringing up the light and GoTour leaving once the light is tapped. Whatever the next
 * scene should find on the profile is written before the move.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Game.Core;
using Game.Framework;
using Game.Platform;

namespace Game.Screens.Hub.Lobby;

// The lobby's 31 buttons, by name. After its own handling (and for any other name) a tap sounds the button and
// goes on to the screen base, which handles the names every screen shares.
public sealed partial class LobbyUI
{
    /// <summary>
    /// The position of a name is the number LobbyButtonCase returns, so Pause_btn is 0 and
    /// CoolingOff_Btn is 30, and inserting a name shifts the numbers after it. OnUIEventResult
    /// switches on the names themselves, so a new button needs a case there too.
    /// </summary>
    public static readonly string[] LobbyButtonNames =
    [
        "Pause_btn", "map_select_btn", "store_play_btn", "store_rank_btn", "store_achievements_btn", "Treasure_Book_btn",
        "My_info_btn", "MyInfoBtn", "Fish_Book_btn", "Moregame_btn", "Button_CallShop", "Aqua_btn", "Ad_shop_btn",
        "Shop_btn", "Quest_btn", "meun_back_btn", "info_back_btn", "Multi_btn", "Fishing_tour_btn", "Lobby_Ui_light",
        "Hot_item_btn", "Close_btn", "Buy_btn", "Premium_Close_btn", "Premium_Buy_btn", "PopupUpgradeBtn",
        "PopupCloseBtn", "Select_OK_btn", "Select_OK2_btn", "Select_Cancel_btn", "CoolingOff_Btn",
    ];

    public const ushort MessageNoConnection = 9;
    public const ushort MessageQuit = 10;
    /// <summary>
    /// The offers' close buttons ask this while shows remain, and MessageOfferLastChance once the
    /// last show has been counted.
    /// </summary>
    public const ushort MessageOfferClose = 70;
    public const ushort MessageOfferLastChance = 76;
    public const ushort MessageTreasureLevel = 77;
    public const ushort TextNotOpenYet = 213;

    /// <summary>
    /// Types of the yes/no questions. uiBaseSelectPopup takes one together with the text, and
    /// ConfirmSelect switches on it, so the values must stay distinct.
    /// </summary>
    public const ushort SelectQuit = 2;
    public const ushort SelectStorePage = 3;
    public const ushort SelectCloudLoad = 4;
    public const ushort SelectAccountSwitch = 5;
    public const ushort SelectCustomerService = 6;
    public const ushort SelectOneChanceShop = 99;
    public const ushort SelectOneChanceClose = 100;
    public const ushort SelectPremiumClose = 101;
    public const ushort SelectBigSale = 300;
    public const ushort SelectSettings = 400;

    private static Dictionary<string, int>? _lobbyButtons;

    /// <summary>The case of a lobby button name, or -1 for a name the lobby leaves to the screen base.</summary>
    public static int LobbyButtonCase(string name)
    {
        // Built on the first call and kept for later ones, so a change to the array after that is
        // not seen. A name listed twice would make ToDictionary throw.
        _lobbyButtons ??= LobbyButtonNames.Select((n, i) => (n, i)).ToDictionary(p => p.n, p => p.i);
        return _lobbyButtons.TryGetValue(name, out var i) ? i : -1;
    }

    /// <summary>
    /// Any reachability other than NotReachable counts as online; no server is contacted here.
    /// </summary>
    private static bool IsOnline => Application.InternetReachability != NetworkReachability.NotReachable;

    public override void OnUIEventResult(GameObject? pObject)
    {
        // Without an object or a loaded profile the tap is dropped whole: no action, no sound and
        // no call to the base.
        if (pObject == null || m_pMyChar is not { } p) return;
        var name = pObject.Name;
        switch (name)
        {
            case "Pause_btn":
                GlobalData.g_IsOnMenu = true;
                uiBaseOnMenu();
                break;
            case "map_select_btn":
                MoveTo(SceneNames.MapSelect);
                break;
            case "store_play_btn":
                GlobalData.g_IsOnMenu = true;
                if (IsOnline)
                {
                    PlatformStandIns.Store.Login();
                    // The ranking button decides for both, so the two always get the same state:
                    // hidden if it is showing, shown if it is hidden or missing.
                    var show = m_pRankingButton is not { ActiveSelf: true };
                    m_pRankingButton?.SetActive(show);
                    m_pAchieveButton?.SetActive(show);
                }
                else ShowMessage(MessageNoConnection);
                break;
            case "store_rank_btn":
                // Without a store sign-in the tap does nothing here beyond the common button sound
                // and the base call below; the achievements button behaves the same way.
                if (PlatformStandIns.Store.Authenticated)
                {
                    GlobalData.g_IsOnMenu = true;
                    PlatformStandIns.Store.ShowLeaderboard();
                }
                break;
            case "store_achievements_btn":
                if (PlatformStandIns.Store.Authenticated)
                {
                    GlobalData.g_IsOnMenu = true;
                    PlatformStandIns.Store.ShowAchievements();
                }
                break;
            case "Treasure_Book_btn":
                if (p.m_wLevel >= TreasureBookLevel)
                {
                    GlobalData.OnFXSoundPlay(SoundButton, GameObject, 1f);
                    BandBanner();
                    MoveTo(SceneNames.TreasureBook);
                }
                else
                {
                    // The message text holds the placeholder {0}, which is filled with the
                    // required level so that text and rule cannot drift apart.
                    ShowMessage(Message(MessageTreasureLevel).Replace("{0}", TreasureBookLevel.ToString()));
                }
                break;
            case "My_info_btn" or "MyInfoBtn":
                SetMyInfo();
                m_pMyInfo?.SetActive(true);
                uiBaseOnBlur(2);
                break;
            case "Fish_Book_btn":
                GlobalData.OnFXSoundPlay(SoundButton, GameObject, 1f);
                BandBanner();
                MoveTo(SceneNames.FishBook);
                break;
            case "Moregame_btn":
                GlobalData.g_IsOnMenu = true;
                CallHome();
                break;
            case "Button_CallShop":
                PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.BANNER, ADNET_TYPE.MIDDLE, false);
                CallHome();
                break;
            case "Aqua_btn":
                GlobalData.OnFXSoundPlay(SoundButton, GameObject, 1f);
                BandBanner();
                MoveTo(SceneNames.AquaSelect);
                break;
            case "Ad_shop_btn":
                // Both profile fields are set before MoveTo, since the shop can read them only if
                // they are there when the scene changes.
                p.m_flagViewShopAD = true;
                GlobalData.OnFXSoundPlay(SoundButton, GameObject, 1f);
                p.m_szSceneName = SceneNames.Lobby;
                MoveTo(SceneNames.Shop);
                break;
            case "Shop_btn":
                GlobalData.OnFXSoundPlay(SoundButton, GameObject, 1f);
                BandBanner();
                MoveTo(SceneNames.Shop);
                break;
            case "Quest_btn":
                OpenQuestPopup();
                break;
            case "meun_back_btn":
                GlobalData.g_IsOnMenu = false;
                // The loops are stopped and restarted only while sound effects are switched on, so
                // leaving the menu does not start a loop for a player who turned them off.
                if (GlobalData.g_flagFXSound)
                {
                    GlobalData.OnLoopFXAllStop();
                    GlobalData.OnLoopFXPlay(0);
                }
                uiBaseOffMenu();
                break;
            case "info_back_btn":
                m_pMyInfo?.SetActive(false);
                break;
            case "Multi_btn":
                GoMulti();
                break;
            case "Fishing_tour_btn":
                StartTour();
                break;
            case "Lobby_Ui_light":
                GoTour();
                break;
            case "Hot_item_btn":
                OnHotIcon();
                break;
            case "Close_btn":
                // Closing and buying share ItemPack_Buy; the last argument is false for a close
                // and true for a purchase. The back key closes this popup with the same call.
                ItemPack_Buy(m_pHotItemPopup, PackHotItem, false);
                break;
            case "Buy_btn":
                ItemPack_Buy(m_pHotItemPopup, PackHotItem, true);
                break;
            case "Premium_Close_btn":
                // PackagePopupCount was already raised when the popup opened, so it reads 1 on the
                // first show and 3 on the last. Counts 1 and 2 ask the plain question, 3 the
                // last-chance one. The offer stays open until the question is confirmed, which
                // runs the SelectPremiumClose case.
                uiBaseSelectPopup(Message(p.PackagePopupCount < 3 ? MessageOfferClose : MessageOfferLastChance), SelectPremiumClose);
                // After the third show the hot icon may have nothing left to offer, so its
                // visibility is worked out again.
                if (p.PackagePopupCount >= 3) HotIconViewCheck();
                break;
            case "Premium_Buy_btn":
                ItemPack_Buy(m_pPremiumPopup, PackPremium, true);
                break;
            case "PopupUpgradeBtn":
                OneChanceBuy();
                break;
            case "PopupCloseBtn":
                // The same pattern as the premium offer, with five shows: counts 1 to 4 ask the
                // plain question and 5 the last-chance one.
                uiBaseSelectPopup(Message(p.OneChanceOpenCount < 5 ? MessageOfferClose : MessageOfferLastChance), SelectOneChanceClose);
                if (p.OneChanceOpenCount >= 5) HotIconViewCheck();
                break;
            case "Select_OK_btn":
                ConfirmSelect(p);
                break;
            case "Select_OK2_btn":
                // The second OK button has a meaning only in the customer service popup; in any
                // other popup it just sounds.
                if (m_flagCsPopup)
                {
                    CloseCsPopup();
                    TorvaneCs2();
                }
                break;
            case "Select_Cancel_btn":
                if (m_flagCsPopup)
                {
                    CloseCsPopup();
                }
                else
                {
                    // The type is read before the popup closes, so the check below still refers to
                    // the question that was open.
                    var type = m_wSelectType;
                    CloseSelectPopup();
                    GlobalData.OnFXSoundPlay(SoundClose, GameObject, 1f);
                    // Declining the account switch signs the store account out; confirming it
                    // adopts that account in ConfirmSelect.
                    if (type == SelectAccountSwitch) PlatformStandIns.Store.SignOut();
                }
                break;
            case "CoolingOff_Btn":
                OpenPage(LobbyPages.CoolingOff, "cooling-off page");
                break;
        }
        // SoundOffBtn is the one name that gets no tap sound here.
        if (name != "SoundOffBtn") GlobalData.OnFXSoundPlay(SoundButton, GameObject, 1f);
        base.OnUIEventResult(pObject);
    }

    // The confirmation of the open yes/no popup, by its type.
    private void ConfirmSelect(MyObject p)
    {
        // A type without a case does nothing and leaves the popup open, so a new Select constant
        // needs a case here that also closes its popup.
        switch (m_wSelectType)
        {
            case SelectQuit:
                var ads = PlatformStandIns.AdCombine;
                if (ads.m_isShowBandBanner) ads.Combine_Show(AD_TYPE.BANNER, ADNET_TYPE.BAND, true);
                m_pMain?.Quit();
                Application.Quit();
                break;
            case SelectStorePage:
                CloseSelectPopup();
                OpenPage(appMarketUrl, "store page");
                break;
            case SelectCloudLoad:
                CloseSelectPopup();
                uiBaseSyncSave = false;
                CloudAccountGuard.AutoLoad();
                break;
            case SelectAccountSwitch:
                CloseSelectPopup();
                // The store account is adopted first and the restart from the logo comes last, so
                // the restart begins with the account already changed.
                AdoptStoreAccount();
                uiBaseOffMenu();
                RestartFromLogo(p);
                break;
            case SelectCustomerService:
                CloseCsPopup();
                TorvaneCS(SceneNames.Lobby);
                break;
            case SelectOneChanceShop:
                CloseOneChancePopup();
                CloseSelectPopup();
                // Prepares the way back from the shop: OneChanceBuyCoin makes OneChanceInitRules
                // reopen the offer when the lobby next sets itself up, so the player can buy with
                // the new coins. All three fields must be set before MoveTo.
                p.m_szSceneName = SceneNames.Lobby;
                p.m_flagCheckCoin = true;
                p.OneChanceBuyCoin = true;
                MoveTo(SceneNames.Shop);
                break;
            case SelectOneChanceClose:
                CloseSelectPopup();
                CloseOneChancePopup();
                break;
            case SelectPremiumClose:
                // Here the close of the pack is really carried out; the close button and the back
                // key only ask.
                ItemPack_Buy(m_pPremiumPopup, PackPremium, false);
                CloseSelectPopup();
                break;
            case SelectBigSale:
                CloseSelectPopup();
                // Set before the move so that the profile already carries the big sale mark when
                // the shop opens.
                p.BigSaleShopMove = true;
                p.m_szSceneName = SceneNames.Lobby;
                MoveTo(SceneNames.Shop);
                break;
            case SelectSettings:
                CloseSettingPopup();
                break;
        }
    }

    /// <summary>
    /// Runs before the moves to the treasure book, fish book, aquarium and shop; Ad_shop_btn goes
    /// to the shop without it.
    /// </summary>
    private static void BandBanner() => PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.BANNER, ADNET_TYPE.BAND, false);

    /// <summary>
    /// Moves on with "Lobby" as the back target. A place this build does not have yet is named in the log and the
    /// player stays, told so in a toast.
    /// </summary>
    public void MoveTo(string scene)
    {
        if (!SceneManager.Exists(scene))
        {
            Log.Info($"lobby: the scene '{scene}' is not in this build; the player stays in the lobby");
            Toasts.Show(SharedText.Ui(m_pMyChar, TextNotOpenYet));
            return;
        }
        GlobalData.OnNextScene(scene, false, SceneNames.Lobby);
    }

    /// <summary>The duel: level 5, a connection and the store's sign-in first.</summary>
    public void GoMulti()
    {
        // When the check refuses, nothing else happens here: no scene change, and the menu flag
        // keeps its value.
        if (!MayEnterDuel(SceneNames.Lobby)) return;
        GlobalData.OnFXSoundPlay(SoundButton, GameObject, 1f);
        GlobalData.g_IsOnMenu = false;
        MoveTo(SceneNames.MultiReady);
    }

    /// <summary>The cross-promotion page when it may show now, else the developer's page in the browser.</summary>
    public void CallHome() => MoreGamesLink.CallHome(SceneNames.Lobby);

    /// <summary>The walk to the fishing spot: the camera turns to the sea and the light comes up; a tap on it goes.</summary>
    private void StartTour()
    {
        // While this is set and no popup or panel is open, the back key does nothing instead of
        // asking whether to quit.
        SceneChange = true;
        GlobalData.OnFXSoundPlay(SoundButton, GameObject, 1f);
        PlayCameraClip(LobbyWidgets.TourClip);
        m_pLobbyUILight?.SetActive(true);
        m_pLobbyUILightPanel?.SetActive(true);
        // The colour tween is enabled, rewound and then played, so the light fades in from its
        // start even if the tween has run before.
        if (m_pLobbyUILight?.GetComponent<Engine.UI.Tweens.TweenColor>() is { } tween)
        {
            tween.Enabled = true;
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    /// <summary>Goes fishing.</summary>
    public void GoTour()
    {
        GlobalData.OnNextScene(SceneNames.Fishing, false, "");
        GlobalData.g_IsOnMenu = false;
    }

    /// <summary>
    /// An address of length zero means the setting is missing: it is logged and no browser opens.
    /// The second argument serves only the log text. The address must not be null, because its
    /// length is read unchecked.
    /// </summary>
    private static void OpenPage(string address, string what)
    {
        if (address.Length == 0)
        {
            Log.Info($"lobby: no address is set for the {what}");
            return;
        }
        Application.OpenURL(address);
    }
}
