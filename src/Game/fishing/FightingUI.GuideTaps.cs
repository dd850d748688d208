using Engine.Core;
using Engine.Timing;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;

namespace Game.Fishing;

// The guide's bubble: a tap moves it on text by text or closes it, by its step. Steps 1 to 5 walk a new player
// through a catch and only answer while the guide is unfinished; the others explain a situation and always answer.
public sealed partial class FightingUI
{
    public const string GuideFanfareName = UIBase.LevelUpDelegateName;

    public ushort m_wTutorialPhase, m_wTutorialTextID;
    public bool m_flagFirstStrikeTutorial;

    /// <summary>The guide panel is shown: the frame stops after the guide's taps.</summary>
    public bool GuideShown => m_pTutorial is { ActiveSelf: true } || m_flagGuideOpen;

    /// <summary>A tap on the open guide step, counted only while the menu and the yes/no popup are closed.</summary>
    private void GuideTapDuty()
    {
        if (m_pMyChar is not { } p || !TapBegins || isUiBaseMenuGroup() || ActiveSelectPopup()) return;
        var walkThrough = m_wTutorialPhase is >= 1 and <= 5;
        if (walkThrough && p.m_flagTutorial) return;
        switch (m_wTutorialPhase)
        {
            case 1:
                if (NextGuideTextOrClose(4)) m_flagFirstStrikeTutorial = false;
                break;
            case 2: OnTutorial(false, 0); break;
            case 3: NextGuideTextOrClose(7); break;
            case 4: NextGuideTextOrClose(9); break;
            case 5:
                if (m_wTutorialTextID < 11) OnTutorial(true, ++m_wTutorialTextID);
                break;
            case 6: NextGuideTextOrClose(17); break;
            case 7:
                ResetFight();
                OnTutorial(false, 0);
                break;
            case 8:
                OnFailPopup();
                OnTutorial(false, 0);
                break;
            case 10:
                if (p.m_wChallengeCount != 2) break;
                OnTutorial(false, 0);
                GlobalData.OnLoopFXStop(0);
                ResetFight();
                break;
            case 11:
                OnTutorial(false, 0);
                p.m_flagRetry = true;
                ResetFight();
                break;
            case 13:
                Show(m_pBookReward, false);
                OnTutorial(false, 0);
                if (GameObject.Find(GuideFanfareName) is { } fanfare) Destroy(fanfare);
                if (!m_flagOnFullBanner) break;
                Platform.PlatformStandIns.AdCombine.Combine_Show(Platform.AD_TYPE.BANNER, Platform.ADNET_TYPE.FULL, true);
                m_flagOnFullBanner = false;
                break;
        }
    }

    // The step's next text, or the step closes when the next text would be <paramref name="end"/>; true when closed.
    private bool NextGuideTextOrClose(ushort end)
    {
        m_wTutorialTextID++;
        if (m_wTutorialTextID == end)
        {
            OnTutorial(false, 0);
            return true;
        }
        OnTutorial(true, m_wTutorialTextID);
        return false;
    }
}
