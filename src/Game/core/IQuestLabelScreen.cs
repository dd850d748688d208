namespace Game.Core;

/// <summary>The fishing screen's quest label, refreshed whenever a quest action is counted on that screen.</summary>
public interface IQuestLabelScreen
{
    /// <summary>Shows the current quest and its progress (`FightingUI.SetQuestLabel`).</summary>
    void SetQuestLabel();
}
