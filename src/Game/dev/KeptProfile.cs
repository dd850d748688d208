using System.Text.Json.Nodes;
using Engine.Automation;
using Engine.Platform;
using Game.Core;

namespace Game.Dev;

/// <summary>
/// What a player keeps, read back from the stored settings: the record that a cloud save carries (level, coins,
/// hooks, equipment, quests, books, treasures, aquarium, options) plus the language and the agreement, without the
/// wall-clock readings in it (catch dates, play time), which differ from run to run whatever the player did.
/// </summary>
public static class KeptProfile
{
    private static readonly string[] WallClockFields = ["mLoadedTime", "m_totalPlayTime", "m_szFishDate", "m_PackagePopupDate", "mDirty"];

    private const string AquariumField = "m_AquaSaveData";

    /// <summary>The stored hooks, which the wall clock refills whatever the player does.</summary>
    public const string HooksField = "m_wNeedle";

    public static JsonObject Read()
    {
        var record = JsonNode.Parse(QDCloudeSaveLoad.LoadFromDisk().ToString())!.AsObject();
        foreach (var field in WallClockFields) record.Remove(field);
        var p = SingleTon.MyChar;
        record["language"] = p.LoadLanguage();
        record["agreed"] = Engine.Settings.StoredSettings.GetInt(Game.Screens.Hub.LogoUI.AgreedKey, 0);
        return record;
    }

    /// <summary>A file of the data folder named by a script: a plain name, never a path that leaves the folder.</summary>
    public static string FileInDataFolder(string name)
    {
        if (name.Length == 0 || name.IndexOfAny(['/', '\\']) >= 0 || name.Contains("..", StringComparison.Ordinal))
            throw new ScriptFailure($"'{name}' must be a plain file name in the data folder");
        return Path.Combine(Application.DataPath, name);
    }

    public static void Write(string name) =>
        File.WriteAllText(FileInDataFolder(name), Read().ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true }));

    /// <summary>The fields whose stored value differs from the file's, as "field: file -> now"; none when all agree.</summary>
    public static List<string> Differences(string name)
    {
        var path = FileInDataFolder(name);
        if (!File.Exists(path)) throw new ScriptFailure($"no profile was written to {name}");
        var kept = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        var now = Read();
        var differences = new List<string>();
        foreach (var (field, value) in kept)
        {
            var current = now[field];
            // No aquarium stored yet: a later start stores a new player's tanks, which loses nothing.
            if (field == AquariumField && value?.GetValue<string>() == "") continue;
            // Hooks come back by the wall clock, one every ten minutes, also while the game is away: more is no loss.
            if (field == HooksField && current?.GetValue<int>() >= value?.GetValue<int>()) continue;
            if (!JsonNode.DeepEquals(value, current))
                differences.Add($"{field}: {Short(value)} -> {Short(current)}");
        }
        foreach (var (field, value) in now)
            if (!kept.ContainsKey(field)) differences.Add($"{field}: (none) -> {Short(value)}");
        return differences;
    }

    private static string Short(JsonNode? node)
    {
        var text = node?.ToJsonString() ?? "null";
        return text.Length > 120 ? text[..120] + "..." : text;
    }
}
