namespace Game.Platform;

/// <summary>What an advertising request asks for: a rewarded video or a banner.</summary>
public enum AD_TYPE
{
    VIDEO = 0,
    BANNER = 1,
}
