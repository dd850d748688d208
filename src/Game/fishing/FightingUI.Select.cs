using System.Globalization;
using Engine.Core;
using Engine.Mathematics;
using Engine.Platform;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Platform;

namespace Game.Fishing;

// What the yes/no popup's OK and Cancel do, by the kind its opener gave it; the capsule and special-buff buttons
// and the quest button, which open popups of their own.
public sealed partial class FightingUI
{
    // Kinds of the yes/no popup (m_wSelectType).
    public const ushort SelectLeaveCatch = 1, SelectQuit = 2, SelectStorePage = 3, SelectCloudLoad = 4;
    public const ushort SelectAccountSwitch = 5, SelectCustomerService = 6, SelectSecretStage = 7, SelectLureOffer = 8;
    public const ushort SelectOneChanceShop = 99, SelectNotice = 100, SelectBigSale = 300, SelectSettings = 400;

    /// <summary>The quests whose popup shows the next quest of the chain.</summary>
    public static readonly ushort[] SteppingStoneQuests = [1, 10, 12, 14, 19, 28, 40, 42, 50, 60];


    private void OnSelectOk(MyObject p)
    {
        switch (m_wSelectType)
        {
            case SelectLeaveCatch: LeaveCatch(p); break;
            case SelectQuit:
                if (PlatformStandIns.AdCombine.m_isShowBandBanner) BandBanner(false);
                m_pMain?.Quit();
                Application.Quit();
                break;
            case SelectStorePage:
                CloseSelectPopup();
                OpenOutsidePage(appMarketUrl);
                break;
            case SelectCloudLoad:
                CloseSelectPopup();
                uiBaseSyncSave = false;
                CloudAccountGuard.AutoLoad();
                break;
            case SelectAccountSwitch:
                CloseSelectPopup();
                AdoptStoreAccount();
                uiBaseOffMenu();
                RestartFromLogo(p);
                break;
            case SelectCustomerService:
                CloseCsPopup();
                TorvaneCS(SceneNames.Fishing);
                break;
            case SelectSecretStage: EnterSecretStage(p); break;
            case SelectLureOffer:
                if (IsOnline)
                {
                    PlatformStandIns.Store.NewAnalyticsLogScreen("ADBoat_Click");
                    PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.VIDEO, ADNET_TYPE.BAND, false);
                    break;
                }
                CloseSelectPopup();
                ShowMessage(MessageNoConnection);
                break;
            case SelectOneChanceShop:
                CloseSelectPopup();
                p.m_szSceneName = SceneNames.Fishing;
                p.m_flagCheckCoin = true;
                p.OneChanceBuyCoin = true;
                MoveTo(SceneNames.Shop);
                break;
            case SelectNotice: CloseSelectPopup(); break;
            case SelectBigSale:
                CloseSelectPopup();
                p.BigSaleShopMove = true;
                p.m_szSceneName = SceneNames.Fishing;
                MoveTo(SceneNames.Shop);
                break;
            case SelectSettings: CloseSettingPopup(); break;
            case SelectCapsuleBuy or SelectCapsuleOn or SelectCapsuleOff: CapsulePopupOk(); break;
        }
    }

    private void OnSelectCancel()
    {
        if (m_flagCsPopup)
        {
            CloseCsPopup();
            PlaySound(SoundClose);
            return;
        }
        var type = m_wSelectType;
        if (type is SelectCapsuleBuy or SelectCapsuleOn or SelectCapsuleOff) CloseCapsulePopup();
        CloseSelectPopup();
        PlaySound(SoundClose);
        if (type == SelectAccountSwitch) PlatformStandIns.Store.SignOut();
    }

    // The confirmed leave of a running catch, by the number its button kept; the challenge run ends with it.
    private void LeaveCatch(MyObject p)
    {
        BandBanner(false);
        p.SecretMode = false;
        if (uiBaseChangeSceneNumber == LeaveToLobby) GoToLobby(p);
        else if (LeaveScene(uiBaseChangeSceneNumber) is { } scene) MoveTo(scene);
        p.m_flagChallenge = false;
        p.m_wChallengeCount = 1;
    }

    /// <summary>Into the secret stage: the fishing scene built again in stage mode.</summary>
    public void EnterSecretStage(MyObject p)
    {
        p.SecretMode = true;
        GlobalData.g_IsOnMenu = false;
        p.m_flagRetry = false;
        GlobalData.OnNextScene(SceneNames.Fishing, false, "");
    }

    // The special buff's text: its name, and for the line buff the extra distance in metres or yards.
    private string SpecialBuffText(MyObject p)
    {
        var text = UiText((ushort)(50 + (int)p.m_SpecialBuffType));
        if (p.m_SpecialBuffType != eSpecialBuff.Line) return text;
        var line = p.m_SpecialBuffItem is { Length: > 3 } items ? items[3] : 0;
        return p.m_flagUSAUnit
            ? text + ((int)(line * 1.093613f)).ToString(CultureInfo.InvariantCulture) + "yd"
            : text + line.ToString(CultureInfo.InvariantCulture) + "m";
    }

    // The quest button: the current quest with its progress and reward; the stepping stones show the next one.
    private void OpenQuestPopup(MyObject p)
    {
        questpopup = true;
        if (Array.IndexOf(SteppingStoneQuests, p.m_QuestID) >= 0) p.m_QuestID++;
        m_pQuestTemplate = GlobalData.g_QuestTemplateMgr.GetTemplate(p.m_QuestID);
        isQuest = true;
        if (m_pQuestTemplate is { RewardType: < 7 } quest)
        {
            var f = QuestPopupText.RewardFlags(quest.RewardType);
            uiBasePopup(QuestPopupText.Text(quest, p.m_QuestCount, SharedText.LanguageOf(p)), f.Money, quest.Amount,
                f.Food, f.DuelCoin, f.Hook, f.Capsule, f.CoinCapsule, f.StrikeCapsule, false);
        }
        isQuest = false;
        p.m_QuestNewCheck = false;
        p.SaveQuestNewCheck();
        SetMenuNew();
        QuestStateCheck();
    }

    public const uint TutorialRewardCoins = 1000;

    // The end of the guide: a thousand coins, once.
    private void TutorialReward(MyObject p)
    {
        p.m_dwMoney = (uint)Math.Min((ulong)p.m_dwMoney + TutorialRewardCoins, uint.MaxValue);
        p.SaveMoney();
        PlaySound(SoundCoins);
        SetTopUI();
        GetUIGameObject("TutorialEnd")?.SetActive(false);
        p.m_flagTutorial = true;
        p.SaveTutorial();
        CloseTutorialBubble();
    }

    // The guide's bubble closes through the guide's own operation when the screen has one.
    private void CloseTutorialBubble() => OnTutorial(false, 0);
}
