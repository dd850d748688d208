namespace Game.Platform;

/// <summary>
/// A screen that shows a logo overlay for a shared picture (the fishing, duel, duel result and aquarium screens):
/// once the player is back from sharing, the logo goes and the screen may take another picture.
/// </summary>
public interface IScreenShotScreen
{
    /// <summary>A capture has been started for this screen.</summary>
    bool m_flagScreenShot { get; set; }

    void HideScreenShotLogo();
}
