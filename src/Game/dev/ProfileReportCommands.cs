using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Automation;
using Engine.Platform;
using Game.Core;
using Game.Core.Tables;

namespace Game.Dev;

/// <summary>
/// Script steps that write and check the stored profile: "profile-report FILE" writes it into a text file in the
/// data folder, one "field = value" line each (the lasting progress the cloud record carries, read back from the
/// stored settings, and the secret stage's stored state; empty and zero values left out; the clock's values, which
/// no two runs share, are left out too), and "expect-profile-report FILE" fails unless the stored profile has
/// exactly the lines of such a file, naming the lines that differ: after a restart, nothing saved was lost.
/// </summary>
public static class ProfileReportCommands
{
    public static void Register()
    {
        ScriptCommands.Register(new Report());
        ScriptCommands.Register(new ExpectReport());
    }

    // Values of the record that tell when rather than what: the play time and the aquarium's catch times.
    private static readonly string[] ClockFields = ["m_totalPlayTime", "Dirty"];

    /// <summary>The stored profile's lines, in the record's order.</summary>
    public static List<string> StoredLines()
    {
        var record = QDCloudeSaveLoad.LoadFromDisk();
        var lines = new List<string>();
        if (JsonNode.Parse(record.ToText()) is JsonObject fields)
            foreach (var (name, value) in fields)
            {
                if (ClockFields.Contains(name)) continue;
                if (name == nameof(QDCloudeSaveLoad.m_AquaSaveData)) AquaLines(value?.GetValue<string>() ?? "", lines);
                else Flatten(name, value, lines);
            }
        var p = SingleTon.MyChar;
        Add(lines, "secret.open", p.LoadFlagOpenSecret());
        Add(lines, "secret.catches", p.LoadRewardGetNum());
        Add(lines, "secret.treasureCheck", p.LoadFlagTreasureCheck());
        for (var i = 0; i < p.m_wRewardTreasureNum.Length; i++) Add(lines, $"secret.treasureCatch[{i}]", p.LoadRewardTreasureNum(i));
        Add(lines, "questNew", p.LoadQuestNewCheck());
        return lines;
    }

    private static void Flatten(string name, JsonNode? value, List<string> lines)
    {
        switch (value)
        {
            case JsonArray array:
                for (var i = 0; i < array.Count; i++) Flatten($"{name}[{i}]", array[i], lines);
                break;
            case JsonObject inner:
                foreach (var (field, v) in inner) Flatten($"{name}.{field}", v, lines);
                break;
            case JsonValue leaf:
                Add(lines, name, leaf.ToJsonString());
                break;
        }
    }

    // The aquarium travels as one text of ';'-separated values: the fish count, the food and the full mark, five
    // fields for each tank, then twelve for each fish. The feeding cool-downs and each fish's catch time and growth
    // still to come are the clock's.
    private static readonly string[] TankFields = ["open", "full", "slots", null!, null!];
    private static readonly string[] FishFields =
        ["tank", "max", "special", "fish", "rarity", "length", "map", "coins", "date", null!, "fed", null!];

    private static void AquaLines(string text, List<string> lines)
    {
        var values = text.Split(';');
        string At(int i) => i < values.Length ? values[i] : "";
        Add(lines, "aquarium.fish", At(0));
        Add(lines, "aquarium.food", At(1));
        Add(lines, "aquarium.full", At(2));
        const int header = AquaSlotTemplateMgr.HeaderFieldCount - 5 * AquaSlotTemplateMgr.AquaCount;
        var tanks = AquaSlotTemplateMgr.AquaCount;
        for (var t = 0; t < tanks; t++)
            for (var f = 0; f < TankFields.Length; f++)
                if (TankFields[f] is { } name) Add(lines, $"aquarium.tank[{t}].{name}", At(header + t * TankFields.Length + f));
        var first = header + tanks * TankFields.Length;
        for (var i = 0; first + i * FishFields.Length < values.Length; i++)
            for (var f = 0; f < FishFields.Length; f++)
                if (FishFields[f] is { } name) Add(lines, $"aquarium.fish[{i}].{name}", At(first + i * FishFields.Length + f));
    }

    private static void Add(List<string> lines, string name, object value)
    {
        var text = value switch
        {
            bool b => b ? "true" : "false",
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString() ?? "",
        };
        if (text is "0" or "false" or "False" or "null" or "\"\"" or "" or "0.0") return;
        lines.Add($"{name} = {text}");
    }

    private static string PathIn(string argument)
    {
        var file = ScriptContext.Require(argument, "a file name").Trim();
        if (file.IndexOfAny(['/', '\\']) >= 0 || file.Contains("..", StringComparison.Ordinal))
            throw new ScriptFailure($"'{file}' must be a plain file name in the data folder");
        return Path.Combine(Application.DataPath, file);
    }

    private sealed class Report : IScriptCommand
    {
        public string Name => "profile-report";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            File.WriteAllLines(PathIn(argument), StoredLines());
            yield break;
        }
    }

    private sealed class ExpectReport : IScriptCommand
    {
        public string Name => "expect-profile-report";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var path = PathIn(argument);
            if (!File.Exists(path)) throw new ScriptFailure($"there is no report {Path.GetFileName(path)} in the data folder");
            var before = File.ReadAllLines(path);
            var now = StoredLines();
            var lost = before.Except(now).ToList();
            var added = now.Except(before).ToList();
            if (lost.Count > 0 || added.Count > 0)
                throw new ScriptFailure($"the stored profile differs from {Path.GetFileName(path)}: " +
                                        $"was {string.Join("; ", lost)}; now {string.Join("; ", added)}");
            yield break;
        }
    }
}
