namespace Game.Framework;

/// <summary>How a clip of a group plays (bit values, so a group can hold several).</summary>
[Flags]
public enum eAniType : byte
{
    None = 0,
    Once = 1,
    Loop = 2,
    Time = 4,
    Reverse = 8,
}
