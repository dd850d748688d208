namespace Game.Platform;

/// <summary>
/// The device's share chooser: hands a picture file and a short text to another application. A desktop has none;
/// the stand-in shows the file in a dialog. <paramref name="finished"/> of <see cref="Share"/> runs once, on the
/// main thread, when the player is back in the game (the chooser closed).
/// </summary>
public interface IShareService
{
    void Share(string path, string text, Action finished);
}
