namespace Game.Core;

/// <summary>The kind of the running special buff; Max stands for none and comes before Lure and Coin.</summary>
public enum eSpecialBuff
{
    FreeNeedle = 0,
    Rod = 1,
    Reel = 2,
    Line = 3,
    Max = 4,
    Lure = 5,
    Coin = 6,
}
