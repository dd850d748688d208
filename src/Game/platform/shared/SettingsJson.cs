using System.Text.Json;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;

namespace Game.Platform;

/// <summary>
/// The layers of a hand-edited JSON settings file: the shipped resource, then a file of the same kind in the data
/// folder that overrides it. Text that is not a JSON object is ignored with one log line.
/// </summary>
public static class SettingsJson
{
    /// <summary>Hands the shipped text and then the data folder's override text (when present) to <paramref name="apply"/>.</summary>
    public static void LoadLayers(string resourcePath, string overrideFileName, string what, Action<string, string> apply)
    {
        if (!EngineRuntime.HasCurrent) return;
        if (Resources.TryLoad<TextAsset>(resourcePath) is { } asset) apply(asset.Text, resourcePath);
        else Log.Warning($"{what}: the resource {resourcePath} is missing; using the built-in values");
        var dataPath = Application.DataPath;
        if (dataPath.Length == 0) return;
        var file = Path.Combine(dataPath, overrideFileName);
        if (!File.Exists(file)) return;
        try
        {
            apply(File.ReadAllText(file), file);
            Log.Info($"{what}: overrides read from {file}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{what}: {file} cannot be read ({e.Message}); its overrides are ignored");
        }
    }

    /// <summary>The JSON object of a text (comments and trailing commas allowed), or none with one log line.</summary>
    public static JsonElement? ReadObject(string json, string what, string source)
    {
        try
        {
            using var document = JsonText.Parse(json, new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true,
            });
            if (document.RootElement.ValueKind == JsonValueKind.Object) return document.RootElement.Clone();
            Log.Error($"{what} '{source}' are not a JSON object; they are ignored");
        }
        catch (JsonException e)
        {
            Log.Error($"{what} '{source}' are not valid JSON ({e.Message}); they are ignored");
        }
        return null;
    }
}
