using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Engine.Tests.App.CrashSafety;

/// <summary>One headless game process of the crash test on a data folder, optionally killed at a crash point.</summary>
internal static class CrashRun
{
    public const string CrashVariable = "MORAVEL_CRASH_AT";
    public const string JournalFile = "crash-journal.jsonl";

    /// <summary>The exit code of a process ended by SIGKILL, as .NET reports it on Linux.</summary>
    public const int KilledCode = 128 + 9;

    /// <summary>A data folder as a new player's computer has it: only the stand-ins' answers (no advertisements).</summary>
    public static string NewDataFolder(string root)
    {
        var dir = Path.Combine(root, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        // Advertisements come at moments that depend on earlier plays; without them the session is the same every run.
        File.WriteAllText(Path.Combine(dir, "services.json"), """{ "standIns": { "adVideo": { "outcome": "no-fill" } } }""");
        return dir;
    }

    public static string Script(string name) => Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", name);

    /// <summary>Runs a script on the folder; <paramref name="crashAt"/> set, the process ends at that crash point.</summary>
    public static (int Code, string Output) Run(string dir, string script, long? crashAt, TimeSpan limit)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[]
                 {
                     Path.Combine(AppContext.BaseDirectory, "Moravel.dll"), "--headless", "--fixed-dt", "0.0166667",
                     "--seed", "3", "--script", script, "--data-dir", dir,
                 })
            start.ArgumentList.Add(a);
        if (crashAt is { } n) start.Environment[CrashVariable] = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        else start.Environment.Remove(CrashVariable);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (-1, $"timed out after {limit.TotalSeconds:0} s\n" + stdout.Result + stderr.Result);
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>The journal's entries; a last line cut short by the kill is left out.</summary>
    public static List<JournalEntry> Journal(string dir)
    {
        var path = Path.Combine(dir, JournalFile);
        var entries = new List<JournalEntry>();
        if (!File.Exists(path)) return entries;
        var text = File.ReadAllText(path);
        var lines = text.Split('\n');
        // Every whole line ends with a line feed; what follows the last one was cut by the kill.
        foreach (var line in lines.Take(lines.Length - 1))
        {
            var node = JsonNode.Parse(line)!.AsObject();
            var values = node["values"]!.AsObject().ToDictionary(kv => kv.Key, kv => (string)kv.Value!, StringComparer.Ordinal);
            entries.Add(new JournalEntry((string)node["label"]!, (string)node["scene"]!, (long)node["points"]!, values));
        }
        return entries;
    }
}

/// <summary>One journal line: what was stored after a step of the session.</summary>
internal sealed record JournalEntry(string Label, string Scene, long Points, Dictionary<string, string> Values);
