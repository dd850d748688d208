using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;

namespace Engine.Tests.Support;

/// <summary>
/// Runs the parts of the shipped first-hour scripts ("FirstHour1.script" ...) one process after another on one data
/// folder, as a player starts the game again and again: in the window or headless, under the fixed frame time and
/// seed the scripts are written for, with their screenshots written into the data folder.
/// </summary>
public static class FirstHourParts
{
    public const string FrameSeconds = "0.0166667", Seed = "3";

    /// <summary>What one start of the game did: its exit code, whether the test killed it, its console output.</summary>
    public sealed record Run(int ExitCode, bool Killed, string Output)
    {
        public bool Passed => ExitCode == 0 && Output.Contains("script passed", StringComparison.Ordinal);
    }

    /// <summary>
    /// Runs one part. With <paramref name="killAt"/>, the process (with the window server around it) is killed as
    /// soon as its console shows that line; a part that ends on its own first is reported as not killed.
    /// </summary>
    public static Run RunPart(string dir, string part, bool window, string? killAt = null)
    {
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", part));
        var script = Path.Combine(dir, part);
        File.WriteAllText(script, shipped.Replace("\nscreenshot ", "\nscreenshot " + dir + Path.DirectorySeparatorChar));
        var game = Path.Combine(AppContext.BaseDirectory, "Moravel.dll");
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true };
        if (window && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            start.FileName = "xvfb-run";
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", game }) start.ArgumentList.Add(a);
        }
        else
        {
            start.FileName = "dotnet";
            start.ArgumentList.Add(game);
        }
        // Without the edge filter a software-drawn frame costs much less; the game plays the same either way.
        if (!window) start.ArgumentList.Add("--headless");
        else foreach (var a in new[] { "--edge-filter", "off" }) start.ArgumentList.Add(a);
        foreach (var a in new[] { "--data-dir", dir, "--fixed-dt", FrameSeconds, "--seed", Seed, "--script", script })
            start.ArgumentList.Add(a);

        using var process = new Process { StartInfo = start };
        var output = new StringBuilder();
        var killed = false;
        void Line(object _, DataReceivedEventArgs e)
        {
            if (e.Data is null) return;
            lock (output) output.AppendLine(e.Data);
            if (killAt is null || killed || !e.Data.Contains(killAt, StringComparison.Ordinal)) return;
            killed = true;
            try
            {
                process.Kill(entireProcessTree: true);
            }
            catch (InvalidOperationException)
            {
                // It ended on its own a moment before.
            }
        }
        process.OutputDataReceived += Line;
        process.ErrorDataReceived += Line;
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // Generous: a loaded machine draws the window slowly, and the fixed frame time keeps the game in step anyway.
        if (!process.WaitForExit(TimeSpan.FromMinutes(8)))
        {
            process.Kill(entireProcessTree: true);
            return new Run(-1, false, $"{part} timed out\n{output}");
        }
        process.WaitForExit();
        lock (output) return new Run(process.ExitCode, killed, $"{part} (exit {process.ExitCode})\n{output}");
    }

    /// <summary>The profile a milestone of the scripts wrote into the data folder.</summary>
    public static JsonNode Milestone(string dir, string name)
    {
        var path = Path.Combine(dir, $"milestone-{name}.json");
        Assert.True(File.Exists(path), $"no milestone {name} in {dir}");
        return JsonNode.Parse(File.ReadAllText(path))!;
    }

    /// <summary>A settings file that could not be read is kept aside under this prefix; none may appear.</summary>
    public static string[] UnreadSettings(string dir) => Directory.GetFiles(dir, "settings.json.corrupt-*");

    /// <summary>The screenshots a part's script takes, by file name.</summary>
    public static IEnumerable<string> Screenshots(string part) =>
        File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", part))
            .Where(line => line.StartsWith("screenshot ", StringComparison.Ordinal))
            .Select(line => line["screenshot ".Length..].Trim());
}
