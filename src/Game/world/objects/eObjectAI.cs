namespace Game.World.Objects;

/// <summary>What an action of a world object does; Hitted and Die are the emergencies that jump the queue.</summary>
public enum eObjectAI
{
    Stand = 1,
    Move = 2,
    Attack = 4,
    Hitted = 8,
    Die = 16,
    Spawn = 32,
}
