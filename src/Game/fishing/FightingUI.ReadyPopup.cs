using Game.Core;
using Game.Platform;

namespace Game.Fishing;

// In the ready state a tap closes the open message popup; when it was the finished quest's popup the quest's
// reward is granted and the next quest of the chain becomes current.
public sealed partial class FightingUI
{
    public const uint QuestExpPerLevel = 50;
    public const ushort GuideLevelUp = 12, GuideLevelUpText = 17, GuideMapBook = 13;

    /// <summary>The ready state's tap on an open popup; true when one was closed.</summary>
    private bool ReadyPopupCloseDuty()
    {
        if (!m_flagPopup || !TapBegins || !ActivePopup()) return false;
        m_flagPopup = false;
        DestroyPopup();
        uiBaseOffBlur();
        PlaySound(SoundPopupClose);
        if (m_pMyChar is { m_finishQuest: true } p && questpopup) GrantQuestReward(p);
        questpopup = false;
        if (m_flagOnFullBanner && m_wTutorialPhase is not (GuideLevelUp or GuideMapBook)) m_flagOnFullBanner = false;
        return true;
    }

    /// <summary>The finished quest's experience and reward, and the chain moved on to the next quest.</summary>
    public void GrantQuestReward(MyObject p)
    {
        m_pQuestTemplate = GlobalData.g_QuestTemplateMgr.GetTemplate(p.m_QuestID);
        p.ExpUp(p.m_wLevel * QuestExpPerLevel);
        if (m_pQuestTemplate is { } quest) QuestChain.Grant(p, quest);
        else Engine.Diagnostics.Log.Warning($"fishing: quest {p.m_QuestID} has no record; its reward is skipped");
        QuestChain.MoveOn(p, m_pQuestTemplate?.OpenQuestID ?? p.m_QuestID);
        PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.BANNER, ADNET_TYPE.FULL, true);
        SetCapsuleUI();
        QuestStateCheck();
        CallOwnPart("SetQuestLabel");
        SetTopUI();
        if (!p.m_flagLevelUp) return;
        m_wTutorialPhase = GuideLevelUp;
        OnTutorial(true, GuideLevelUpText);
        p.m_flagLevelUp = false;
    }
}
