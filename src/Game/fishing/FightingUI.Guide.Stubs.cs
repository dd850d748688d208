namespace Game.Fishing;

// Stand-ins for the quest label, and the duel button: the
// catch's phases call these by name; their own code replaces them.
public sealed partial class FightingUI
{
    /// <summary>Writes the current quest into the quest label.</summary>
    public void SetQuestLabel() { }

    /// <summary>Leaves the duel button as the layout has it.</summary>
    public void SetMultiBtn() { }
}
