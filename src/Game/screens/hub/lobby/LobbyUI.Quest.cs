using Game.Core;
using Game.Core.Tables;
using Game.Framework;

namespace Game.Screens.Hub.Lobby;

// The quest chain in the lobby: the quest popup behind "Quest_btn" and the reward collected when a finished
// quest's popup is closed by a press.
public sealed partial class LobbyUI
{
    /// <summary>The popup flags of each reward type: money line with its picture, or a capsule line.</summary>
    public static (bool Money, bool Food, bool DuelCoin, bool Hook, bool Capsule, bool CoinCapsule, bool StrikeCapsule) RewardFlags(byte type) =>
        QuestPopupText.RewardFlags(type);

    /// <summary>The quest text with its progress: "Land fish (2/5)".</summary>
    public static string QuestText(QuestTemplate quest, ushort count, int language) => QuestPopupText.Text(quest, count, language);

    partial void OpenQuestPopupRules()
    {
        if (m_pMyChar is not { } p) return;
        m_pQuestTemplate = GlobalData.g_QuestTemplateMgr.GetTemplate(p.m_QuestID);
        Engine.Diagnostics.Log.Info("quest popup: quest " + p.m_QuestID);
        if (m_pQuestTemplate is not { RewardType: < 7 } quest) return;
        var f = RewardFlags(quest.RewardType);
        uiBasePopup(QuestText(quest, p.m_QuestCount, SharedText.LanguageOf(p)), f.Money, quest.Amount, f.Food, f.DuelCoin,
            f.Hook, f.Capsule, f.CoinCapsule, f.StrikeCapsule, false);
        questpopup = MessagePopupOpen;
        p.m_QuestNewCheck = false;
        p.SaveQuestNewCheck();
        QuestStateCheck();
    }

    partial void QuestRewardRules()
    {
        if (m_pMyChar is not { m_finishQuest: true } p) return;
        if (GlobalData.g_QuestTemplateMgr.GetTemplate(p.m_QuestID) is not { } quest) return;
        QuestChain.Grant(p, quest);
        QuestChain.MoveOn(p, quest.OpenQuestID);
        QuestStateCheck();
        SetTopUI();
    }
}
