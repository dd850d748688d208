namespace Game.Core;

/// <summary>Prices of the smelting workshop, in coins.</summary>
public enum ePrice : uint
{
    SmeltingPrice = 1000,
    LockPrice = 10000,
}
