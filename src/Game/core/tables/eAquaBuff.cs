namespace Game.Core.Tables;

/// <summary>The equipment buff slots that open aquariums grant.</summary>
public enum eAquaBuff
{
    Rod = 0,
    Reel = 1,
    Lure = 2,
    Line = 3,
    Max = 4,
}
