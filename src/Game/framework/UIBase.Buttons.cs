using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Game.Core;
using Game.Platform;

namespace Game.Framework;

// The shared buttons: a fixed table of 25 widget names, each with its case. Screens pass every name they do not
// handle themselves to the base; a name outside the table does nothing.
public partial class UIBase
{
    /// <summary>The names of the shared buttons, by case number.</summary>
    public static readonly string[] ButtonNames =
    [
        "MenuBackBtn", "HomeBtn", "MapSelectBtn", "FishBookBtn", "TreasureBookBtn", "LanguageBtn", "StoreLoginBtn",
        "SettingBtn", "VibrationOnBtn", "VibrationOffBtn", "UnitOnBtn", "UnitOffBtn", "SoundOnBtn", "SoundOffBtn",
        "PushOnBtn", "PushOffBtn", "NightPushOnBtn", "NightPushOffBtn", "CsBtn", "SyncSaveBtn", "SyncLoadBtn",
        "Button_CoinRewardBase", "Button_CoinAdsBase", "lure", "coin",
    ];

    /// <summary>The level from which the treasure book opens.</summary>
    public const ushort TreasureBookLevel = 10;

    // Message ids of the popups the shared buttons raise.
    private const ushort MessageAdNoConnection = 7;
    private const ushort MessageLeaveCatch = 8;
    private const ushort MessageNoConnection = 9;
    private const ushort MessageLoadCloud = 31;
    private const ushort MessageDuelCoin = 57;
    private const ushort MessageTreasureLevel = 77;

    /// <summary>Kind of the yes/no popup that confirms leaving the running catch.</summary>
    public const ushort SelectPopupLeaveCatch = 1;

    /// <summary>Kind of the yes/no popup that confirms loading the cloud copy.</summary>
    public const ushort SelectPopupLoadCloud = 4;

    /// <summary>What "SettingBtn" opens.</summary>
    public const ushort SettingPopupMenu = 400;

    // Built on first use and kept for the run.
    private static Dictionary<string, int>? _buttonCases;

    /// <summary>The case of a shared button name, or -1 for a name outside the table.</summary>
    public static int ButtonCase(string szName)
    {
        _buttonCases ??= ButtonNames.Select((name, i) => (name, i)).ToDictionary(p => p.name, p => p.i);
        return _buttonCases.TryGetValue(szName, out var index) ? index : -1;
    }

    /// <summary>A widget was tapped; the base handles the shared names.</summary>
    public virtual void OnUIEventResult(GameObject? pObject)
    {
        if (pObject == null || string.IsNullOrEmpty(pObject.Name)) return;
        var profile = m_pMyChar;
        if (profile == null) return;

        switch (ButtonCase(pObject.Name))
        {
            case 0:
                GlobalData.g_IsOnMenu = false;
                if (GlobalData.g_flagFXSound)
                {
                    GlobalData.OnLoopFXAllStop();
                    GlobalData.OnLoopFXPlay(0);
                }
                uiBaseOffMenu();
                break;
            case 1:
                uiBaseChangeSceneNumber = 5;
                if (IsCatchRunning)
                {
                    LeaveCatchPopup();
                    GlobalData.g_IsLobbyMenu = false;
                    break;
                }
                if (profile.SecretMode)
                {
                    profile.m_flagRetry = false;
                    profile.SecretMode = false;
                }
                GlobalData.g_IsOnMenu = true;
                GlobalData.g_IsLobbyMenu = false;
                MenuSceneChange(SceneNames.Shop, SceneName_Value);
                break;
            case 2:
                uiBaseChangeSceneNumber = 1;
                MoveOrLeavePopup(SceneNames.MapSelect);
                break;
            case 3:
                GlobalData.g_IsOnMenu = true;
                uiBaseChangeSceneNumber = 3;
                MoveOrLeavePopup(SceneNames.FishBook);
                break;
            case 4:
                OnTreasureBookButton(profile);
                break;
            case 5:
                uiBaseChangeSceneNumber = 7;
                MoveOrLeavePopup(SceneNames.Language);
                break;
            case 6:
                if (IsOnline) StoreLoginRealTime();
                else NoConnectionPopup();
                break;
            case 7:
                uiBaseSettingPopup(SettingPopupMenu);
                break;
            case 8: VibrationOnOff(true); break;
            case 9: VibrationOnOff(false); break;
            case 10: UnitChange(false); break;
            case 11: UnitChange(true); break;
            case 12: SoundOnOff(true); break;
            case 13: SoundOnOff(false); break;
            case 14: OnOffPush(true); break;
            case 15: OnOffPush(false); break;
            case 16: OnOffNightPush(true); break;
            case 17: OnOffNightPush(false); break;
            case 18:
                if (!IsOnline)
                {
                    uiBaseCsNoti = true;
                    NoConnectionPopup();
                    break;
                }
                GlobalData.OnFXSoundPlay(SceneChangeSoundId, GameObject, 1f);
                uiBaseCsPopup();
                break;
            case 19:
                if (!IsOnline)
                {
                    uiBaseSyncNoti = true;
                    NoConnectionPopup();
                    break;
                }
                uiBaseSyncSave = true;
                CloudAccountGuard.AutoSave();
                break;
            case 20:
                if (!IsOnline)
                {
                    uiBaseSyncNoti = true;
                    NoConnectionPopup();
                    break;
                }
                uiBaseSelectPopup(Message(MessageLoadCloud), SelectPopupLoadCloud);
                break;
            case 21:
                BaseLevelUpReward();
                break;
            case 22:
                OnCoinAdsButton(profile);
                break;
            case 23:
                profile.m_flagCheckNeedle = true;
                profile.m_flagCheckCoin = false;
                MoveToShop(profile);
                break;
            case 24:
                OnCoinButton(profile);
                break;
        }
    }

    /// <summary>A catch is running from phase 1 on.</summary>
    public bool IsCatchRunning => m_nPhase >= 1;

    private static bool IsOnline => Application.InternetReachability != NetworkReachability.NotReachable;

    /// <summary>A message of the message table in the player's language.</summary>
    protected string Message(ushort wRefID) =>
        GlobalData.g_MessageTemplateMgr.GetTemplate(wRefID, m_pMyChar?.m_wLanguage ?? 1);

    private void MoveOrLeavePopup(string szScene)
    {
        if (IsCatchRunning) LeaveCatchPopup();
        else MenuSceneChange(szScene, SceneName_Value);
    }

    private void LeaveCatchPopup() => uiBaseSelectPopup(Message(MessageLeaveCatch), SelectPopupLeaveCatch);

    private void NoConnectionPopup() => MessagePopup(Message(MessageNoConnection));

    private void MessagePopup(string szMessage) =>
        uiBasePopup(szMessage, false, 0, false, false, false, false, false, false, false);

    private void OnTreasureBookButton(MyObject profile)
    {
        if (profile.m_wLevel >= TreasureBookLevel)
        {
            uiBaseChangeSceneNumber = 6;
            if (IsCatchRunning)
            {
                LeaveCatchPopup();
                return;
            }
            GlobalData.g_IsOnMenu = false;
            MenuSceneChange(SceneNames.TreasureBook, SceneName_Value);
            return;
        }
        // Below the level the scene number keeps its value.
        if (IsCatchRunning) LeaveCatchPopup();
        // Replaced rather than formatted, so that a stray brace in a table text cannot fail the tap.
        else MessagePopup(Message(MessageTreasureLevel).Replace("{0}", TreasureBookLevel.ToString()));
    }

    private void OnCoinAdsButton(MyObject profile)
    {
        if (!IsOnline)
        {
            MessagePopup(Message(MessageAdNoConnection));
            return;
        }
        GlobalData.isCoinAdButtonClick = true;
        GlobalData.g_AdBonusCoin = profile.GetLevelUpTemplate()?.m_dwMoney ?? 0;
        PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.VIDEO, ADNET_TYPE.BAND, false);
    }

    // The top bar's coin counter: with duel coins shown it only explains them where a popup can.
    private void OnCoinButton(MyObject profile)
    {
        if (showMultiPopup)
        {
            var text = Message(MessageDuelCoin);
            if (profile.m_szSceneName == SceneNames.Shop)
            {
                GlobalData.GetUIScene<IGlobalPopupScreen>()?.OnGlobalPopup(text, false, 0);
            }
            else if (SceneName_Value == SceneNames.MultiResult)
            {
                Log.Info("Dwqjifwqjofigwqj");
                GlobalData.GetUIScene<IGlobalPopupScreen>()?.OnGlobalPopup(text, false, 0);
            }
            return;
        }
        profile.m_flagCheckCoin = true;
        profile.m_flagCheckNeedle = false;
        MoveToShop(profile);
    }

    // In the shop itself the shop is loaded again and keeps the back target it was entered with, so that the
    // back key still leaves it.
    private static void MoveToShop(MyObject profile)
    {
        profile.m_flagViewShopAD = false;
        if (profile.m_szSceneName == SceneNames.Shop)
        {
            SceneManager.LoadScene(SceneNames.Shop);
            return;
        }
        if (profile.m_szSceneName.Length == 0) profile.m_szSceneName = SceneNames.Fishing;
        GlobalData.OnNextScene(SceneNames.Shop, false, profile.m_szSceneName);
        Log.Info("shop move from " + profile.m_szSceneName);
    }
}
