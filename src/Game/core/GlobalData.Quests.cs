using Engine.Core;
using Engine.Diagnostics;
using Game.Core.Tables;

namespace Game.Core;

// Quest counting: one action of the current quest's kind moves its count on, up to its goal.
public static partial class GlobalData
{
    /// <summary>The fishing screen's scene, whose quest label shows every count.</summary>
    public const string FishingSceneName = "Fishing";

    /// <summary>
    /// Counts one action of kind <paramref name="_type"/> for the current quest; for landed fish (kind 0)
    /// <paramref name="_num"/> is the fish's rarity and must pass the quest's rarity filter. Then refreshes the
    /// fishing screen's quest label and saves the quest. Without a quest record nothing is counted or saved.
    /// </summary>
    public static void QuestCountUp(int _type, int _num)
    {
        var p = SingleTon.MyChar;
        m_pQuestTemplate = g_QuestTemplateMgr.GetTemplate(p.m_QuestID);
        if (m_pQuestTemplate is not { } quest)
        {
            Log.Warning($"QuestCountUp: quest {p.m_QuestID} has no quest record; action {_type} not counted");
            return;
        }

        if (_type == quest.Type && (_type != 0 || RarityAdmits(quest.Rairity, _num, p.m_isSpecialFish)) &&
            p.m_QuestCount < quest.Count)
        {
            p.m_QuestCount++;
            if (p.m_QuestCount == quest.Count) p.m_finishQuest = true;
        }

        if (p.m_szSceneName == FishingSceneName && p.LiveScreen<IQuestLabelScreen>() is { } screen)
            screen.SetQuestLabel();

        p.SaveQuest();
        p.SaveFinishQuest();
        p.SaveQuestCount();
    }

    /// <summary>0 admits every fish, 345 rarities 3 to 5, 6 only a special fish; any other filter that one rarity.</summary>
    private static bool RarityAdmits(ushort filter, int rarity, bool specialFish) => filter switch
    {
        0 => true,
        QuestTemplate.RarityThreeToFive => rarity is >= 3 and <= 5,
        QuestTemplate.RaritySpecialFish => specialFish,
        _ => rarity == filter,
    };
}
