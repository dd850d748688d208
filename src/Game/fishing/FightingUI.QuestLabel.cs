using System.Globalization;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.UI.Widgets;
using Game.Core;
using Game.Core.Tables;
using Game.Framework;

namespace Game.Fishing;

// The quest label under the top bar: the current quest's name and progress, yellow once it is done. The quests
// that only lead on to the next one are passed over as the label is written.
public sealed partial class FightingUI : IQuestLabelScreen
{
    /// <summary>Quests that stand for their successor on the label (the next save stores the step).</summary>
    public static readonly ushort[] QuestsPassedOver = [1, 4, 10, 12, 14, 19, 28, 40, 42, 50, 60];

    /// <summary>The engine's standard yellow of a finished quest.</summary>
    public static readonly Color QuestDoneColor = new(1f, 0.92f, 0.016f, 1f);

    public UILabel? m_pQuestLabel;

    /// <summary>Writes the current quest and its progress into the quest label, yellow when it is finished.</summary>
    public void SetQuestLabel()
    {
        if (m_pMyChar is not { } p) return;
        if (Array.IndexOf(QuestsPassedOver, p.m_QuestID) >= 0) p.m_QuestID++;
        Log.Debug($"fishing: quest label for quest {p.m_QuestID}");
        m_pQuestTemplate = GlobalData.g_QuestTemplateMgr.GetTemplate(p.m_QuestID);
        m_pQuestLabel ??= Label("Quest_UIText");
        if (m_pQuestLabel is null) return;
        SharedText.Set(m_pQuestLabel, p, QuestLabelText(m_pQuestTemplate, p.m_QuestCount, SharedText.LanguageOf(p)));
        m_pQuestLabel.Color = p.m_finishQuest ? QuestDoneColor : Color.White;
    }

    /// <summary>"Name (count/target)"; a quest without a record shows nothing.</summary>
    public static string QuestLabelText(QuestTemplate? quest, int count, int language) =>
        quest is null
            ? ""
            : LanguageColumns.Pick(quest.szName, language) + " (" + count.ToString(CultureInfo.InvariantCulture) + "/" +
              quest.Count.ToString(CultureInfo.InvariantCulture) + ")";
}
