using System.Text.Json;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Platform;

namespace Game.Core;

/// <summary>
/// The achievements the profile reports, by the game's achievement keys ("Achievement01" to "Achievement47"), and
/// the store ids behind those keys. The store ids belong to the store's game-services project, so they come from
/// the resource "Config/Achievements"; a key without an entry is reported under its own name.
/// </summary>
public static class AchievementIds
{
    public const string ResourcePath = "Config/Achievements";

    /// <summary>The level achievements, by the level that completes them.</summary>
    public static IReadOnlyDictionary<ushort, string> LevelKeys { get; } = new Dictionary<ushort, string>
    {
        [10] = "Achievement01", [20] = "Achievement02", [30] = "Achievement03", [40] = "Achievement04",
        [50] = "Achievement05", [60] = "Achievement28", [70] = "Achievement40", [80] = "Achievement44",
    };

    /// <summary>The first-catch achievements: the tenth and eleventh fish of the first eight spots.</summary>
    public static IReadOnlyDictionary<ushort, string> FirstCatchKeys { get; } = new Dictionary<ushort, string>
    {
        [10] = "Achievement11", [11] = "Achievement06", [21] = "Achievement12", [22] = "Achievement07",
        [32] = "Achievement13", [33] = "Achievement08", [43] = "Achievement14", [44] = "Achievement09",
        [54] = "Achievement15", [55] = "Achievement10", [65] = "Achievement30", [66] = "Achievement29",
        [76] = "Achievement42", [77] = "Achievement41", [87] = "Achievement46", [88] = "Achievement45",
    };

    private static Dictionary<string, string>? _storeIds;

    /// <summary>The store id of an achievement key; the key itself when the configuration names none.</summary>
    public static string StoreId(string key) => StoreIds() is { } ids && ids.TryGetValue(key, out var id) ? id : key;

    /// <summary>The achievement key behind a store id: the key the configuration maps to it, else the id itself.</summary>
    public static string KeyOf(string storeId)
    {
        foreach (var (key, id) in StoreIds() ?? [])
            if (id == storeId) return key;
        return storeId;
    }

    // Without a running engine there is no configuration to read yet; it is tried again next time.
    private static Dictionary<string, string>? StoreIds() =>
        _storeIds ??= EngineRuntime.HasCurrent ? Load() : null;

    /// <summary>Reports an achievement as complete; the store's answer is not needed.</summary>
    public static void ReportComplete(string key) => PlatformStandIns.Store.ReportProgress(StoreId(key), 100.0, _ => { });

    /// <summary>Reads the "storeIds" object of the configuration; entries that are not non-empty texts are skipped.</summary>
    public static Dictionary<string, string> Parse(string json, string source)
    {
        var ids = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object ||
                !document.RootElement.TryGetProperty("storeIds", out var map) || map.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"achievement settings '{source}' hold no \"storeIds\" object; keys are reported by name");
                return ids;
            }
            foreach (var entry in map.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String && entry.Value.GetString() is { Length: > 0 } id)
                    ids[entry.Name] = id;
                else
                    Log.Error($"achievement settings '{source}': '{entry.Name}' is not a non-empty text; reported by name");
            }
        }
        catch (JsonException e)
        {
            Log.Error($"achievement settings '{source}' are not valid JSON ({e.Message}); keys are reported by name");
        }
        return ids;
    }

    private static Dictionary<string, string> Load()
    {
        var asset = Resources.TryLoad<TextAsset>(ResourcePath);
        return asset is null ? new Dictionary<string, string>(StringComparer.Ordinal) : Parse(asset.Text, ResourcePath);
    }

    /// <summary>Tests: read the configuration again on next use.</summary>
    internal static void ResetForTests() => _storeIds = null;
}
