using Engine.Animation;
using Game.World.Assets.Clips;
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
        foreach (var (path, clip) in Clips())
        {
            var file = Path.Combine(resourceRoot, path + AnimationClipFile.Extension);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, AnimationClipFile.Write(clip));
            files.Add(file);
        }
        return files;
    }

    /// <summary>Every generated clip with its resource path ("FishAni/f_swim").</summary>
    public static IEnumerable<(string Path, AnimationClip Clip)> Clips()
    {
        foreach (var clip in FishClips.All()) yield return (FishClips.Folder + "/" + clip.Name, clip);
        foreach (var clip in RodClips.All()) yield return (RodClips.Folder + "/" + clip.Name, clip);
        foreach (var clip in CameraClips.All()) yield return (CameraClips.Folder + "/" + clip.Name, clip);
    }
}
