using Engine.Audio;

namespace Game.World.Assets.Sound;

/// <summary>
/// Every sound resource the game loads, with how it is made. The files are written among the game's resources
/// ("Sound/BGM/..." music, "Sound/SFX/..." effects) by the asset generator; mono, 22 kHz, 16-bit.
/// </summary>
public static class SoundLibrary
{
    /// <summary>Resource paths and whether the clip is meant to loop.</summary>
    public static readonly IReadOnlyList<(string Path, bool Loops)> Entries =
    [
        ("Sound/BGM/BGM_Lobby", true),
        ("Sound/BGM/BGM_Fighting", true),
        ("Sound/BGM/BGM_Fighting_Boss", true),
        ("Sound/BGM/BGM_Fishtank", true),
        ("Sound/BGM/BGM_Award", false),
        ("Sound/SFX/BGM_Award", false),
        ("Sound/SFX/BGM_Multi_Success", false),
        ("Sound/SFX/BGM_Multi_Failure", false),
        ("Sound/SFX/FX_UI_Button", false),
        ("Sound/SFX/FX_UI_Pop", false),
        ("Sound/SFX/FX_UI_Touch", false),
        ("Sound/SFX/FX_UI_Reel_On", false),
        ("Sound/SFX/FX_UI_Event", false),
        ("Sound/SFX/FX_UI_Tension_Up", false),
        ("Sound/SFX/FX_UI_Firework", false),
        ("Sound/SFX/FX_UI_Mark", false),
        ("Sound/SFX/FX_UI_Lvup", false),
        ("Sound/SFX/FX_UI_Coin", false),
        ("Sound/SFX/FX_UI_Landing", false),
        ("Sound/SFX/FX_UI_Feed", false),
        ("Sound/SFX/FX_UI_Countdown", false),
        ("Sound/SFX/FX_UI_Counthorn", false),
        ("Sound/SFX/FX_UI_Count", true),
        ("Sound/SFX/FX_SK_Point", false),
        ("Sound/SFX/FX_SK_Push", true),
        ("Sound/SFX/FX_Water_Plop", false),
        ("Sound/SFX/FX_Water_Jump", false),
        ("Sound/SFX/FX_Water_Splash", false),
        ("Sound/SFX/FX_Sea_Ripple", true),
        ("Sound/SFX/FX_Fish_Struggle", false),
        ("Sound/SFX/FX_Fish_Whale", false),
        ("Sound/SFX/FX_Rod_Draw", false),
        ("Sound/SFX/FX_Rod_Throw", false),
        ("Sound/SFX/FX_Rod_Cut", false),
        ("Sound/SFX/FX_Rod_Unwind", true),
        ("Sound/SFX/FX_Rod_Spool", true),
        ("Sound/SFX/FX_Enchant_01", false),
        ("Sound/SFX/FX_Enchant_02", false),
        ("Sound/SFX/Voice_Cool", false),
        ("Sound/SFX/Voice_Perfect", false),
        ("Sound/SFX/Voice_Hook", false),
        ("Sound/SFX/Voice_Strike_1", false),
        ("Sound/SFX/Voice_Strike_2", false),
        ("Sound/SFX/Voice_Crazy", false),
    ];

    /// <summary>The clip of a resource path ("Sound/SFX/FX_UI_Coin").</summary>
    public static AudioClip Make(string path)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        var buffer = name.StartsWith("BGM_", StringComparison.Ordinal) ? MusicLoops.Build(name) : SoundEffects.Build(name);
        return AudioClip.Create(name, buffer.Normalized(buffer.Loop ? 0.7f : 0.85f), 1, SynthBuffer.Rate);
    }

    /// <summary>Writes every sound as a ".wav" file under the resource folder; returns the files written.</summary>
    public static List<string> WriteAll(string resourceRoot)
    {
        var written = new List<string>();
        foreach (var (path, _) in Entries)
        {
            var file = Path.Combine(resourceRoot, path + ".wav");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using (var stream = File.Create(file)) WavFile.Write(stream, Make(path));
            written.Add(file);
        }
        return written;
    }
}
