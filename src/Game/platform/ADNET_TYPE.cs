namespace Game.Platform;

/// <summary>Where a banner is placed: the band along the screen's edge, the middle banner or full screen.</summary>
public enum ADNET_TYPE
{
    BAND = 0,
    MIDDLE = 1,
    FULL = 2,
}
