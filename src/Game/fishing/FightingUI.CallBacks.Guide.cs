using Engine.Core;
using Game.Core;
using Game.Framework;
using Game.Platform;

namespace Game.Fishing;

// The guide's steps along the catch, the map book's reward, the rewards of a catch streak and the secret stage's
// greeting.
public sealed partial class FightingUI
{
    /// <summary>The store achievement that each of the first eight maps' book rewards completes.</summary>
    public static readonly string[] MapBookAchievements =
        ["Achievement16", "Achievement17", "Achievement18", "Achievement19", "Achievement20", "Achievement32", "Achievement43", "Achievement47"];

    public bool m_flagBookReward;
    public GameObject? m_SecretBackBg;

    // Each step shows its bubble in its tutorial phase; the first five only while the player is still learning.
    private void GuideStep(int id)
    {
        var p = m_pMyChar;
        if (p is null) return;
        var learning = !p.m_flagTutorial;
        switch (id)
        {
            case CallGuideStart when learning: Guide(1, 2); break;
            case CallGuideLure when learning: Guide(2, 4); break;
            case CallGuideFightStart when learning:
                Vibration.Cancel();
                Guide(3, 5);
                break;
            case CallGuideFirstStrike when learning:
                Vibration.Cancel();
                Guide(4, 7);
                break;
            case CallGuideLanded when learning: Guide(5, 9); break;
            case CallGuideFirstCatch:
                Guide(6, 15);
                boatHide = false;
                break;
            case CallMissedBiteBubble:
                Guide(GuideMissedBite, 12);
                boatHide = false;
                break;
            case CallLostFightBubble:
                Guide(GuideLostFight, m_flagTensionFail ? (ushort)13 : (ushort)14);
                boatHide = false;
                break;
            case CallMapBookReward:
                Guide(13, 21);
                GrantMapBookReward(p);
                break;
        }
    }

    private void Guide(ushort phase, ushort text)
    {
        m_wTutorialPhase = phase;
        m_wTutorialTextID = text;
        OnTutorial(true, text);
    }

    // Every fish of the map's book is caught: the map's coins, the hooks filled up to the level's most, and the
    // map's achievement.
    private void GrantMapBookReward(MyObject p)
    {
        m_flagBookReward = false;
        var slot = m_wMapID - 1;
        if (slot >= 0 && slot < p.m_flagBookReward.Length)
        {
            p.m_flagBookReward[slot] = true;
            p.SaveBookReward(m_wMapID);
        }
        p.m_dwMoney += GlobalData.g_MapTemplateMgr.GetTemplate(m_wMapID)?.m_dwReward ?? 0;
        p.SaveMoney();
        var most = GlobalData.Get_MaxNeedle(p.m_wLevel);
        if (p.m_wNeedle < most)
        {
            p.m_wNeedle = most;
            p.SaveNeedle();
        }
        SetTopUI();
        if (m_wMapID is >= 1 and <= 8) AchievementIds.ReportComplete(MapBookAchievements[m_wMapID - 1]);
    }

    // Four, five and six catches in a row: an experience capsule, a coin capsule, two duel coins.
    private void StreakReward(int id)
    {
        var p = m_pMyChar;
        if (p is null) return;
        m_flagContinue = true;
        string what;
        switch (id)
        {
            case CallStreakXP:
                p.CapsuleItemXP++;
                p.SaveCapsuleItemXP();
                SetText(Label("xp_buff_counter_Label"), p.CapsuleItemXP.ToString(System.Globalization.CultureInfo.InvariantCulture));
                what = UiText(99);
                break;
            case CallStreakCoin:
                p.CapsuleItemCoin++;
                p.SaveCapsuleItemCoin();
                SetText(Label("coin_buff_counter_Label"), p.CapsuleItemCoin.ToString(System.Globalization.CultureInfo.InvariantCulture));
                what = UiText(100);
                break;
            default:
                p.m_dwMultiMoney += 2;
                p.SaveMultiMoney();
                what = Format(UiText(151), 2);
                break;
        }
        Popup(SharedText.Message(p, 81) + " (" + what + ")");
    }

    private void SecretGreeting()
    {
        m_SecretBackBg ??= FindWidget("Secret_back_bg_b");
        Show(m_SecretBackBg, false);
        Popup(SharedText.Message(m_pMyChar, 49));
    }

    private void Popup(string text) => uiBasePopup(text, false, 0, false, false, false, false, false, false, false);
}
