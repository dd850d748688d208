namespace Game.Core;

/// <summary>The kind of an aquarium slot cell.</summary>
public enum eAquaSlotType
{
    FishSlot = 0,
    EmptySlot = 1,
    AddSlot = 2,
    Max = 3,
}
