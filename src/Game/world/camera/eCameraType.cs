namespace Game.World.Cameras;

/// <summary>The roles a scene's cameras are handed out by.</summary>
public enum eCameraType
{
    UI = 1,
    GameMain = 2,
}
