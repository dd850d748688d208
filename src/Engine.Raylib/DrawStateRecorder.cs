using System.Text.Json;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>
/// For a development run: every draw state each scene drew, written when the window closes as one document per
/// scene (<c>FOLDER/Scene.json</c>, <c>{ "states": [ ... ] }</c>, sorted), ready to be named in a preload plan
/// so that those states are drawn ahead while the scene before stands.
/// </summary>
internal sealed class DrawStateRecorder(string folder)
{
    private readonly Dictionary<string, SortedSet<string>> _byScene = new(StringComparer.Ordinal);

    public void Note(string scene, DrawState state)
    {
        if (!_byScene.TryGetValue(scene, out var states)) _byScene[scene] = states = new SortedSet<string>(StringComparer.Ordinal);
        states.Add(state.ToString());
    }

    public void Write()
    {
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var (scene, states) in _byScene)
            {
                var path = Path.Combine(folder, scene + ".json");
                var json = JsonSerializer.Serialize(new { states }, new JsonSerializerOptions { WriteIndented = true });
                File.WriteAllText(path, json + Environment.NewLine);
                Log.Info($"draw states: {states.Count} of {scene} written to {path}");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"draw states could not be written to {folder}: {e.Message}");
        }
    }
}
