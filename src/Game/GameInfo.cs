namespace Game;

/// <summary>The game's name and where a run starts.</summary>
public static class GameInfo
{
    public const string Title = "Moravel Fishing";

    /// <summary>Folder name of the game's data under the user's data folder.</summary>
    public const string DataFolderName = "moravel-fishing";

    /// <summary>The scene a normal run starts in.</summary>
    public const string FirstScene = "Splash";
}
