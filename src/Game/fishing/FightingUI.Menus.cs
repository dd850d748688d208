using Engine.Core;
using Engine.Timing;
using Game.Core;
using Game.Framework;
using Game.Platform;
using Game.Platform.Publisher;

namespace Game.Fishing;

// The pause menu, which freezes the game through the time scale and pauses the screen's sounds while it is open,
// and the back key, whose first matching rule alone acts. The menu flag is set only when the menu really opens,
// so a back key that opens nothing (the pause button is hidden during a cast) never freezes the catch.
public sealed partial class FightingUI
{
    public const float SecretExitDelay = 0.4f;

    public GameObject? m_pNewArrow;

    /// <summary>The pause menu is shown.</summary>
    public bool MenuShown => m_pMenu is { ActiveSelf: true };

    private bool Shown(string szName) => GetUIGameObject(szName) is { ActiveSelf: true };

    // The pause button: in the secret stage at rest it leaves the stage (and the tap ends there); during a catch
    // there it opens or closes the menu; elsewhere it opens it.
    private bool PauseButton(MyObject p)
    {
        PellamSdk.Instance?.ShowInterstitial();
        if (p.SecretMode && m_nPhase <= PhaseReady)
        {
            SecretExit(p);
            return false;
        }
        if (p.SecretMode && MenuShown) uiBaseOffMenu();
        else OpenPauseMenu();
        return true;
    }

    /// <summary>Opens the pause menu where it can open; the menu flag follows whether it did.</summary>
    public void OpenPauseMenu()
    {
        uiBaseOnMenu();
        if (MenuShown) GlobalData.g_IsOnMenu = true;
    }

    public override void uiBaseOnMenu()
    {
        SetTopUI();
        if (m_pPauseButton is { ActiveSelf: true } && !ActiveSelectPopup() && !ActivePopup())
        {
            base.uiBaseOnMenu();
            m_pSettingPopup?.SetActive(false);
            Vibration.Cancel();
            PauseSceneSounds();
            Time.TimeScale = 0f;
            m_pMenu?.SetActive(true);
            SetArrowTween(false);
            BandBanner(true);
        }
        else if (ActiveSelectPopup())
        {
            CloseSelectPopup();
            uiBaseOnMenu();
        }
    }

    public override void uiBaseOffMenu()
    {
        if (ActiveSettingPopup())
        {
            m_pSettingPopup!.SetActive(false);
            return;
        }
        GlobalData.g_IsOnMenu = false;
        if (GlobalData.g_flagFXSound && m_nPhase != PhaseFight)
        {
            GlobalData.OnLoopFXAllStop();
            GlobalData.OnLoopFXPlay(0);
        }
        base.uiBaseOffMenu();
        if (m_pTutorial is not { ActiveSelf: true })
        {
            // The fight's music goes on where it stopped; outside the fight the screen's music stays silent.
            ResumeSceneSounds(resumeOwn: m_nPhase == PhaseFight);
            Time.TimeScale = 1f;
        }
        if (!GlobalData.g_flagBGMSound) m_pBGM?.Stop();
        m_pMenu?.SetActive(false);
        SetArrowTween(true);
        BandBanner(false);
    }

    public override void BackButtonInput()
    {
        base.BackButtonInput();
        if (m_pMyChar is not { } p) return;
        if (Shown("CrossPromotion_Popup"))
        {
            GetUIGameObject("CrossPromotion_Popup")!.SetActive(false);
            SetCapsuleUI();
            return;
        }
        if (Shown("GiveItemPopup"))
        {
            CloseGivePopup();
            return;
        }
        if (m_pNewArrow is { ActiveSelf: true }) return;
        HideTextPopup();

        if (m_nPhase == PhaseResult)
        {
            LandingBackButton();
            return;
        }
        if (CapsulePopupOpen)
        {
            CloseCapsulePopup();
            return;
        }
        if (Shown("PackageShop_Popup"))
        {
            GetUIGameObject("PackageShop_Popup")!.SetActive(false);
            return;
        }
        if (m_flagCsPopup) CloseCsPopup();
        else if (m_pMyInfo is { ActiveSelf: true }) m_pMyInfo.SetActive(false);
        else if (ActiveSelectPopup()) CloseSelectPopup();
        else if (ActivePopup()) ClosePopup();
        else if (Shown("FailFish")) GiveUp();
        else if (m_pTutorial is { ActiveSelf: true }) TutorialBackKey(p);
        else if (m_nPhase is >= PhaseWaiting and <= PhaseLanding)
        {
            if (MenuShown) uiBaseOffMenu();
            else OpenPauseMenu();
        }
        else if (m_nPhase <= PhaseReady)
        {
            if (MenuShown) uiBaseOffMenu();
            else if (m_nPhase == PhaseIdle) { }
            else if (p.SecretMode) SecretExit(p);
            else uiBaseSelectPopup(MessageText(MessageQuit), SelectQuit);
        }
    }

    // The back key over the guide's bubble: an unfinished guide moves on a text; a finished one answers as its bubble.
    private void TutorialBackKey(MyObject p)
    {
        if (!p.m_flagTutorial)
        {
            AdvanceTutorial(p);
            return;
        }
        if (MenuShown) uiBaseOffMenu();
        else if (m_pLevelUp is { ActiveSelf: true }) LevelUpReward();
        else
        {
            switch (m_wTutorialPhase)
            {
                case 10 when p.m_wChallengeCount == 2:
                    GlobalData.OnLoopFXStop(0);
                    ResetFight();
                    break;
                case 8: OnFailPopup(); break;
                case 7: ResetFight(); break;
                case 11:
                    p.m_flagRetry = true;
                    ResetFight();
                    break;
            }
        }
        if (GameObject.Find("LevelUpDelegate") is { } fireworks) Destroy(fireworks);
        CloseTutorialBubble();
    }

    // The first guide's texts, one back key a text; the last text of phase 5 ends the guide with its reward.
    private void AdvanceTutorial(MyObject p)
    {
        var (last, reward) = m_wTutorialPhase switch
        {
            1 => (4, false),
            3 => (7, false),
            4 => (9, false),
            5 => (12, true),
            _ => (-1, false),
        };
        if (m_wTutorialPhase == 2)
        {
            CloseTutorialBubble();
            return;
        }
        if (last < 0) return;
        m_wTutorialTextID++;
        if (m_wTutorialTextID != last)
        {
            OnTutorial(true, m_wTutorialTextID);
            return;
        }
        if (m_wTutorialPhase == 1) m_flagFirstStrikeTutorial = false;
        if (reward) TutorialReward(p);
        else CloseTutorialBubble();
    }

    /// <summary>
    /// Out of the secret stage from rest: a full-screen advertisement, the stage's flags cleared, and 0.4 s later
    /// the fishing scene built again as a normal spot.
    /// </summary>
    public void SecretExit(MyObject p)
    {
        MyObject.AdExchange.ActivityUserRetentionScene("AdNet_SecretExit");
        PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.BANNER, ADNET_TYPE.FULL, true);
        p.SecretMode = false;
        p.m_flagRetry = false;
        GlobalData.g_IsOnMenu = false;
        Invoke(nameof(SecretModeBack), SecretExitDelay);
    }

    /// <summary>Loads "Fishing" directly (past the back stack), after the hint arrows are hidden.</summary>
    public void SecretModeBack()
    {
        HideArrow();
        SceneManager.LoadScene(SceneNames.Fishing);
    }
}
