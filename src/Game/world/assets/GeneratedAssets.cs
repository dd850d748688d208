using Game.World.Assets.Sound;

namespace Game.World.Assets;

/// <summary>
/// The assets the project makes instead of drawing or recording them. Sounds and clips are written as resource
/// files by tools/GenerateAssets.cs; models are built from their ".model" recipes when they are loaded.
/// </summary>
public static class GeneratedAssets
{
    /// <summary>Writes every generated file under the resource folder; returns the files written.</summary>
    public static List<string> WriteAll(string resourceRoot)
    {
        var files = new List<string>();
        files.AddRange(SoundLibrary.WriteAll(resourceRoot));
        return files;
    }
}
