using System.Text.Json.Nodes;
using Engine.Tests.Support;

namespace Engine.Tests.UI;

/// <summary>
/// A new player's first hour in the window, from a fresh data folder to the return after quitting, in the five
/// parts of the shipped scripts, each a new start of the game on the same folder. To keep the test short the
/// second part is the shortened one (catches until a fish-book reward is ready, then the experience of the rest up
/// to level 5), played without drawing since it shows nothing new.
/// </summary>
public sealed class FirstHourWindowTests
{
    private static readonly string[] Milestones = ["guided", "level5", "in-fight", "book", "language", "spot", "final"];

    /// <summary>
    /// The hour passes in the window; every part begins by checking that what the last one saved is all there, so
    /// each start is a restart at a milestone that loses nothing; part 3 is killed mid-fight when it reports its
    /// milestone, and part 4 finds the profile as it was saved before the kill and plays on. The same hour played
    /// again headless with the same seed and frame time gives the same profile at every milestone.
    /// </summary>
    [SkippableFact]
    public void The_first_hour_keeps_everything_across_restarts_and_a_kill_and_plays_the_same_twice()
    {
        var unavailable = WindowRun.WhyUnavailable();
        Skip.If(unavailable is not null, unavailable);
        var windowed = TestScenes.TempDirectory();
        var headless = TestScenes.TempDirectory();

        var again = Task.Run(() => PlayHour(headless, window: false));
        PlayHour(windowed, window: true);
        again.GetAwaiter().GetResult();

        foreach (var name in Milestones)
        {
            var (one, other) = (PlayedPart(windowed, name), PlayedPart(headless, name));
            Assert.True(JsonNode.DeepEquals(one, other), $"the two runs kept different profiles at milestone {name}:\n{one}\n{other}");
        }
        foreach (var part in new[] { "FirstHour1.script", "FirstHour3.script", "FirstHour4.script", "FirstHour5.script" })
        foreach (var shot in FirstHourParts.Screenshots(part))
            Assert.True(File.Exists(Path.Combine(windowed, shot)), $"{part} took no {shot}");
    }

    // What the play decided: the hooks are left out, since the wall clock refills one every ten minutes and the
    // window's run takes longer than the headless one.
    private static JsonNode PlayedPart(string dir, string milestone)
    {
        var kept = FirstHourParts.Milestone(dir, milestone).AsObject();
        kept.Remove("m_wNeedle");
        return kept;
    }

    private static void PlayHour(string dir, bool window)
    {
        Passes(FirstHourParts.RunPart(dir, "FirstHour1.script", window));
        Passes(FirstHourParts.RunPart(dir, "FirstHourShort2.script", window: false));

        var killed = FirstHourParts.RunPart(dir, "FirstHour3.script", window, killAt: "milestone: in-fight");
        // The test's kill comes first as a rule; on a very slow machine the script's own kill a few seconds later.
        Assert.True(killed.Killed || killed.Output.Contains("kill: the process ends here"), killed.Output);
        Assert.DoesNotContain("script passed", killed.Output);
        Assert.Empty(FirstHourParts.UnreadSettings(dir));

        Passes(FirstHourParts.RunPart(dir, "FirstHour4.script", window));
        Passes(FirstHourParts.RunPart(dir, "FirstHour5.script", window));
        Assert.Empty(FirstHourParts.UnreadSettings(dir));
    }

    private static void Passes(FirstHourParts.Run run) => Assert.True(run.Passed, run.Output);
}
