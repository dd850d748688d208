namespace Game.Core.Tables;

/// <summary>The aquarium indexes; aquarium index i uses the tank record of id i + 1.</summary>
public enum eAquaIndex
{
    Aqua1 = 0,
    Aqua2 = 1,
    Aqua3 = 2,
    Aqua4 = 3,
    Aqua5 = 4,
    Max = 5,
}
