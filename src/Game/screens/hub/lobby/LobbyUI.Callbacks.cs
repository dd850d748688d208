/*
 * Carries out the lobby's delayed steps by number, then passes each number on to the base, which
 * also sees those without a case here. Step 100 shows the welcome and runs 101 itself. Widgets
 * that were not found are skipped.
 */
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;

namespace Game.Screens.Hub.Lobby;

// Timed callbacks: 1 the widget root's first frame, 100 and 101 the new player's guide, 200 the first visit's
// offer once the start animation has played.
public sealed partial class LobbyUI
{
    public const ushort TutorialWelcomeText = 1;
    public const string GuidePicture = "IM_foxy";

    public override void OnCallBackResult(int nValue, object? pObject)
    {
        switch (nValue)
        {
            case 100:
                OnShowUIGameObject();
                m_pTutorial?.SetActive(true);
                if (m_pUISpriteNPC != null) m_pUISpriteNPC.SpriteName = GuidePicture;
                if (m_pTweenScaleTutorial != null)
                {
                    m_pTweenScaleTutorial.Enabled = true;
                    m_pTweenScaleTutorial.ResetToBeginning();
                    m_pTweenScaleTutorial.PlayForward();
                }
                SharedText.Set(m_pUILabelTutorial, m_pMyChar, SharedText.Tutorial(m_pMyChar, TutorialWelcomeText));
                if (m_pUITweenPositionArrow != null) m_pUITweenPositionArrow.Enabled = true;
                // A full nested call, so the base receives 101 before it receives 100.
                OnCallBackResult(101, null);
                break;
            case 101:
                // Only an inactive guide is started, so a repeated 101 neither restarts nor logs
                // it again.
                if (m_pLobbyTutorial is { ActiveSelf: false })
                {
                    m_pLobbyTutorial.SetActive(true);
                    Engine.Diagnostics.Log.Info("tutorial: the lobby's guide starts");
                }
                break;
            case 200:
                if (m_pUIGameObject is { ActiveSelf: false }) OnShowUIGameObject();
                // Opens only if no other offer is showing, a show is left (count 0 to 2) and the
                // player has reached level 5.
                if (!OneChancePopupOpen && m_pPremiumPopup is not { ActiveSelf: true } &&
                    m_pMyChar is { PackagePopupCount: <= 2, m_wLevel: >= 5 })
                    OpenPremiumPopup();
                break;
        }
        base.OnCallBackResult(nValue, pObject);
    }
}
