using System.Diagnostics;
using Engine.Tests.Support;

namespace Engine.Tests.App;

/// <summary>
/// A short soak as tools/soak.sh runs it: the soak's player plays its catches headless in one process, the process
/// ends, and a second one goes on where it stopped on the same data folder. Each run finds the stored profile valid
/// and as the last run left it, and reports its figures.
/// </summary>
public sealed class SoakTests
{
    private const int Catches = 20;

    [Fact]
    public void Forty_catches_across_a_restart_leave_a_valid_profile_and_their_figures()
    {
        var dir = TestScenes.TempDirectory();
        var (first, firstOutput) = RunSoak(dir, Catches, 0);
        Assert.True(first == 0, firstOutput);
        var (second, secondOutput) = RunSoak(dir, Catches, Catches);
        Assert.True(second == 0, secondOutput);

        var rows = File.ReadAllLines(Path.Combine(dir, "soak-report.tsv")).Skip(1).Select(l => l.Split('\t')).ToList();
        Assert.Equal(2, rows.Count);
        Assert.Equal(["0", "20"], rows.Select(r => r[0]));
        foreach (var row in rows)
        {
            Assert.Equal(Catches.ToString(), row[1]);
            Assert.True(int.Parse(row[2]) > Catches / 2, $"most fish should be landed: {string.Join(' ', row)}");
            Assert.True(double.Parse(row[6], System.Globalization.CultureInfo.InvariantCulture) > 0);
            Assert.Equal("0", row[9]);
        }
        // Both runs saw every kind of visit between them.
        var counts = string.Join(", ", rows.Select(r => r[10]));
        foreach (var visit in new[] { "aquarium fed", "aquarium fish sold", "spot 1", "spot 2", "spot 3", "spot 4" })
            Assert.Contains(visit, counts);
    }

    private static (int Code, string Output) RunSoak(string dir, int catches, int first)
    {
        var file = Path.Combine(dir, "soak.script");
        File.WriteAllText(file, $"scene Fishing\nwait 1\nsoak {catches} {first}\nquit\n");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[]
                 {
                     Path.Combine(AppContext.BaseDirectory, "Moravel.dll"), "--headless", "--fixed-dt", "0.0166667",
                     "--seed", first.ToString(), "--script", file, "--data-dir", dir,
                 })
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "timed out\n" + stdout.Result + stderr.Result);
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
