namespace Game.Fishing;

// A stand-in for the quest label: the catch's phases call it by name; its own code replaces it.
public sealed partial class FightingUI
{
    /// <summary>Writes the current quest into the quest label.</summary>
    public void SetQuestLabel() { }
}
