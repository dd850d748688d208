namespace Game.Core;

/// <summary>The kind of a smelted option slot; 0 is an empty slot.</summary>
public enum eAbility
{
    Atk = 1,
    RealSpeed = 2,
    StkDmg = 3,
    Line = 4,
    NoEscape = 5,
    StkTime = 6,
    Xp = 7,
    Coin = 8,
    MAX = 9,
}
