using System.Diagnostics;
using System.Globalization;
using Engine.Automation;
using Engine.Raylib;

namespace App;

/// <summary>
/// The start-up and scene-change benchmark (`--bench --scene StartUp`, and first in a whole `--bench` run): a new
/// player's start from the first scene through the splash and the start-up to the fishing screen, then the moves
/// of a first hour between the screens (the script Resources/Scripts/Bench/StartUpBench.script). Frames run on the
/// wall clock, as in a real run, each lasting what the one before took. Prints when, after the process started, the
/// window opened and each screen showed its first frame, and for each scene change the frame whose end loaded the
/// scene, the new scene's first frame, what those two add over each scene's median frame (the change's own cost,
/// target under 100 ms) and the slowest frame of the new scene's first second.
/// </summary>
internal static class StartUpBench
{
    public const string ScriptName = "StartUpBench";
    /// <summary>Target for the first frame after the process start, and for a scene change.</summary>
    public const double FirstFrameTargetMs = 1000, ChangeTargetMs = 100;
    private const double FrameCapSeconds = 0.1;
    private const int FollowFrames = 60;
    private const double PhaseShownMs = 1;
    private const float ScriptSeconds = 120f;

    private sealed class Change(string from, string to, double loadMs, double oldSteadyMs)
    {
        public string From { get; } = from;
        public string To { get; } = to;
        /// <summary>The frame whose end loaded the new scene (the old scene's last frame and the load).</summary>
        public double LoadMs { get; } = loadMs;
        /// <summary>The new scene's first frame (its widgets built, its first step run, its pictures sent).</summary>
        public double FirstMs { get; set; }
        /// <summary>The median frame of the old scene, and of the new one's frames after its first.</summary>
        public double OldSteadyMs { get; } = oldSteadyMs;
        public double NewSteadyMs => Median(After);
        public List<double> After { get; } = new();
        /// <summary>Where the load frame's and the first frame's time went.</summary>
        public IReadOnlyList<Engine.Diagnostics.FramePhases.Phase> LoadPhases { get; init; } = [];
        public IReadOnlyList<Engine.Diagnostics.FramePhases.Phase> FirstPhases { get; set; } = [];
        /// <summary>What the change adds to the two frames it spans, over each scene's steady frame.</summary>
        public double AddedMs => Math.Max(0, LoadMs - OldSteadyMs) + Math.Max(0, FirstMs - NewSteadyMs);
    }

    public static bool Run(RaylibHost host, TextWriter w)
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        double SinceStart() => (DateTime.UtcNow - started).TotalMilliseconds;
        var windowOpen = SinceStart();
        if (BenchmarkRun.StageScript(ScriptName) is not { } path)
        {
            w.WriteLine($"start-up: the script {ScriptName}.script is missing");
            return false;
        }
        var runner = new ScriptRunner(AutomationScript.Load(path), host);
        host.AttachScript(runner);

        host.Runtime.Phases.Enabled = true;
        var clock = Stopwatch.StartNew();
        if (!host.Start(Game.GameInfo.FirstScene)) return false;
        var firstLoadMs = clock.Elapsed.TotalMilliseconds;
        var firstFrames = new List<(string Scene, double SinceStartMs)>();
        var changes = new List<Change>();
        var sceneFrames = new List<double>();
        var scene = host.ActiveSceneName;
        var delta = 1f / 60f;
        var firstOfScene = true;
        var frameStart = clock.Elapsed.TotalMilliseconds;
        while (!runner.IsFinished && !host.HasQuit && clock.Elapsed.TotalSeconds < ScriptSeconds)
        {
            host.RunFrame(delta);
            var now = clock.Elapsed.TotalMilliseconds;
            var frameMs = now - frameStart;
            frameStart = now;
            delta = (float)Math.Min(frameMs / 1000.0, FrameCapSeconds);
            var after = host.ActiveSceneName;

            if (firstOfScene)
            {
                firstFrames.Add((scene, SinceStart()));
                if (changes.Count > 0)
                {
                    changes[^1].FirstMs = frameMs;
                    changes[^1].FirstPhases = host.Runtime.Phases.LastFrame;
                }
                firstOfScene = false;
            }
            else if (after == scene)
            {
                sceneFrames.Add(frameMs);
                if (changes.Count > 0 && changes[^1].After.Count < FollowFrames) changes[^1].After.Add(frameMs);
            }
            if (after != scene)
            {
                changes.Add(new Change(scene, after, frameMs, Median(sceneFrames)) { LoadPhases = host.Runtime.Phases.LastFrame });
                sceneFrames.Clear();
                scene = after;
                firstOfScene = true;
            }
        }
        host.Runtime.Phases.Enabled = false;
        var result = runner.Finish();
        Report(w, windowOpen, firstLoadMs, firstFrames, changes);
        if (!result.Passed) w.WriteLine($"start-up: the script failed: {result}");
        return result.Passed;
    }

    // The phases that took a millisecond or more, with how many times each ran when more than once.
    private static string Phases(IReadOnlyList<Engine.Diagnostics.FramePhases.Phase> phases) =>
        string.Join(", ", phases.Where(p => p.Milliseconds >= PhaseShownMs).Select(p =>
            $"{p.Name} {p.Milliseconds.ToString("0.0", CultureInfo.InvariantCulture)}" + (p.Times > 1 ? $" ({p.Times})" : "")));

    private static double Median(List<double> frames)
    {
        if (frames.Count == 0) return 0;
        var sorted = frames.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    private static void Report(TextWriter w, double windowOpen, double firstLoadMs, List<(string Scene, double SinceStartMs)> firstFrames,
        List<Change> changes)
    {
        string F(double ms) => ms.ToString("0.0", CultureInfo.InvariantCulture);
        w.WriteLine($"start-up (ms after the process started): window open {F(windowOpen)}, first scene loaded in {F(firstLoadMs)}");
        var seen = new HashSet<string>();
        foreach (var (scene, at) in firstFrames)
        {
            if (!seen.Add(scene)) continue;
            var target = seen.Count == 1 ? (at < FirstFrameTargetMs ? "  (target 1000: met)" : $"  (target 1000: missed by {F(at - FirstFrameTargetMs)})") : "";
            w.WriteLine($"  first frame of {scene,-14} {F(at),9}{target}");
        }
        w.WriteLine($"scene changes (ms): the frame whose end loads the scene + the new scene's first frame; what the two add over each scene's median frame " +
                    $"(target {F(ChangeTargetMs)}); the slowest of the new scene's next {FollowFrames} frames");
        foreach (var c in changes)
        {
            var mark = c.AddedMs < ChangeTargetMs ? "" : $"  over by {F(c.AddedMs - ChangeTargetMs)}";
            w.WriteLine($"  {c.From + " -> " + c.To,-30} {F(c.LoadMs),7} + {F(c.FirstMs),7}  added {F(c.AddedMs),7}  " +
                        $"(medians {F(c.OldSteadyMs)} / {F(c.NewSteadyMs)})  slowest after {F(c.After.Count > 0 ? c.After.Max() : 0),7}{mark}");
            w.WriteLine($"      load frame:  {Phases(c.LoadPhases)}");
            w.WriteLine($"      first frame: {Phases(c.FirstPhases)}");
        }
    }
}
