namespace Game.World.Objects;

/// <summary>The kind of a world object's record.</summary>
public enum eObjectInfo : byte
{
    Character = 1,
    Npc = 2,
    Mob = 3,
    MapObject = 4,
}
