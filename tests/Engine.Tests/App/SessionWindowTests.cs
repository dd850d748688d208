using Engine.Tests.Support;

namespace Engine.Tests.App;

/// <summary>
/// A whole session of fishing in the window, played twice side by side with one seed and one frame time: the first
/// half (the guide's catch sold, a fish kept, one released with the level-up) in one process, the second half (a
/// challenge fish released, the challenge's fish lost, the secret stage) in a new process on the same data folder.
/// Both plays store the same profile after every catch, and the second half finds every stored value the first
/// left (its first step checks that).
/// </summary>
public sealed class SessionWindowTests(SessionWindowTests.FirstHalves firstHalves) : IClassFixture<SessionWindowTests.FirstHalves>
{
    // A frame of a player at 30 frames a second; the small window keeps the software renderer's frames cheap.
    private static readonly string[] Options = ["--fixed-dt", "0.0333333", "--seed", "7", "--edge-filter", "off"];
    private const string Window = "window 640 360";

    /// <summary>The first half, played once in each of two data folders; the tests share it.</summary>
    public sealed class FirstHalves
    {
        public string? Unavailable { get; } = WindowRun.WhyUnavailable();
        public string[] Folders { get; } = [TestScenes.TempDirectory(), TestScenes.TempDirectory()];
        public (int ExitCode, string Output)[] Results { get; }

        public FirstHalves() => Results = Unavailable is null ? PlayInEach(Folders, "SessionFirstHalf.script") : [];
    }

    [SkippableFact]
    public void Two_plays_of_the_first_half_with_one_seed_store_the_same_profile_after_every_catch()
    {
        Skip.If(firstHalves.Unavailable is not null, firstHalves.Unavailable);
        AssertPassed(firstHalves.Results);

        AssertSameReports(firstHalves.Folders, 1, 3);
        var profile = Report(firstHalves.Folders[0], 3);
        Assert.Contains("m_wLevel = 2", profile);
        Assert.Contains("m_flagTutorial = true", profile);
        Assert.Contains("aquarium.fish = 1", profile);
        Assert.Equal(3, profile.Count(line => line.StartsWith("m_wFishCount[", StringComparison.Ordinal)));
    }

    [SkippableFact]
    public void After_a_restart_the_second_half_finds_the_saved_profile_and_both_plays_end_alike()
    {
        Skip.If(firstHalves.Unavailable is not null, firstHalves.Unavailable);
        AssertPassed(firstHalves.Results);

        // A new process on each folder: its first step fails unless the stored profile is the first half's last.
        var results = PlayInEach(firstHalves.Folders, "SessionSecondHalf.script");

        AssertPassed(results);
        AssertSameReports(firstHalves.Folders, 4, 7);
        var profile = Report(firstHalves.Folders[0], 7);
        Assert.Contains("m_wLevel = 10", profile);
        Assert.Contains("m_wFishCount[10] = 1", profile);
        Assert.Contains("secret.open = true", profile);
        Assert.Contains("secret.catches = 1", profile);
        Assert.Contains("aquarium.fish = 1", profile);
    }

    // Both folders play the script at once, each in its own window and process.
    private static (int ExitCode, string Output)[] PlayInEach(string[] folders, string scriptName)
    {
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", scriptName));
        // Screenshots are for looking at a run by hand; the test leaves them out.
        var lines = shipped.Split('\n').Where(line => !line.StartsWith("screenshot ", StringComparison.Ordinal));
        var script = Window + "\n" + string.Join('\n', lines);
        var runs = folders.Select((dir, i) => Task.Run(() =>
        {
            // Two Xvfb servers started in the same instant may reach for the same display number.
            Thread.Sleep(TimeSpan.FromSeconds(2 * i));
            var path = Path.Combine(dir, scriptName);
            File.WriteAllText(path, script);
            return WindowRun.Run(["--script", path, "--data-dir", dir, .. Options]);
        })).ToArray();
        return Task.WhenAll(runs).GetAwaiter().GetResult();
    }

    private static void AssertPassed((int ExitCode, string Output)[] results)
    {
        Assert.NotEmpty(results);
        foreach (var (exitCode, output) in results) Assert.True(exitCode == 0, output);
    }

    private static void AssertSameReports(string[] folders, int first, int last)
    {
        for (var n = first; n <= last; n++)
            Assert.Equal(Report(folders[0], n), Report(folders[1], n));
    }

    private static string[] Report(string folder, int n) => File.ReadAllLines(Path.Combine(folder, $"session-{n}.txt"));
}
