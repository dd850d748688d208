using Engine.Input;
using Game.Core;
using Game.Framework;
using Game.Platform;

namespace Game.Screens.Hub.Lobby;

// The per-frame step (the tap on the gear, the pending cloud or purchase result, a press anywhere) and the back
// key, whose first matching rule alone acts.
public sealed partial class LobbyUI
{
    protected override void Update()
    {
        base.Update();
        if (m_pMyChar is not { } profile) return;

        if (!AnyPanelOpen && Input.GetMouseButtonUp(0) && !isItemInfoShow) TapGear(Input.MousePosition);

        var pressed = Input.GetMouseButtonDown(0);
        CloudResultWatch.Step(this, this, profile, PlatformStandIns.Store, pressed);

        if (!pressed) return;
        if (GivePopupOpen) CloseGivePopup();
        if (MessagePopupOpen && !m_flagCsPopup)
        {
            m_flagPopup = false;
            var wasQuest = questpopup;
            ClosePopup();
            GlobalData.OnFXSoundPlay(SoundClose, GameObject, 1f);
            if (wasQuest && profile.m_finishQuest) QuestReward();
            questpopup = false;
        }
        if (m_pTutorial is { ActiveSelf: true }) m_pTutorial.SetActive(false);
    }

    /// <summary>Something lies over the 3D gear, so a tap on it opens nothing.</summary>
    public bool AnyPanelOpen =>
        m_pHotItemPopup is { ActiveSelf: true } || m_pPremiumPopup is { ActiveSelf: true } || MessagePopupOpen ||
        m_pMyInfo is { ActiveSelf: true } || SelectPopupOpen || isUiBaseMenuGroup() || m_pTutorial is { ActiveSelf: true };

    public override void BackButtonInput()
    {
        if (!LobbyAniCheck) return;
        base.BackButtonInput();
        var p = m_pMyChar;
        if (SelectPopupOpen) CloseSelectPopup();
        else if (m_flagCsPopup) CloseCsPopup();
        else if (GivePopupOpen) CloseGivePopup();
        else if (m_pHotItemPopup is { ActiveSelf: true }) ItemPack_Buy(m_pHotItemPopup, PackHotItem, false);
        else if (m_pPremiumPopup is { ActiveSelf: true })
            uiBaseSelectPopup(Message(p is { PackagePopupCount: < 3 } ? MessageOfferClose : MessageOfferLastChance), SelectPremiumClose);
        else if (MessagePopupOpen && !m_flagCsPopup) CloseMessageByBack();
        else if (m_pMyInfo is { ActiveSelf: true }) m_pMyInfo.SetActive(false);
        else if (OneChancePopupOpen) uiBaseSelectPopup(Message(MessageOfferClose), SelectOneChanceClose);
        else if (isUiBaseMenuGroup()) uiBaseOffMenu();
        else if (m_pTutorial is { ActiveSelf: true }) m_pTutorial.SetActive(false);
        else if (SceneChange) { }
        else uiBaseSelectPopup(Message(MessageQuit), SelectQuit);
    }

    // The back key closes a message popup as a press does, but takes no quest reward.
    private void CloseMessageByBack()
    {
        ClosePopup();
        questpopup = false;
    }
}
