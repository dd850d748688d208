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
/// window opened and each screen showed its first frame, and for each scene change the frame that loaded the
/// scene, the new scene's first frame (together: the change, target under 100 ms) and the slowest frame of the
/// new scene's first second.
/// </summary>
internal static class StartUpBench
{
    public const string ScriptName = "StartUpBench";
    /// <summary>Target for the first frame after the process start, and for a scene change.</summary>
    public const double FirstFrameTargetMs = 1000, ChangeTargetMs = 100;
    private const double FrameCapSeconds = 0.1;
    private const int FollowFrames = 60;
    private const float ScriptSeconds = 120f;

    private sealed record Change(string From, string To, double LoadMs, double FirstMs, double SinceStartMs)
    {
        public double SlowestAfterMs { get; set; }
        public int Followed { get; set; }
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

        var clock = Stopwatch.StartNew();
        if (!host.Start(Game.GameInfo.FirstScene)) return false;
        var firstLoadMs = clock.Elapsed.TotalMilliseconds;
        var firstFrames = new List<(string Scene, double SinceStartMs)>();
        var changes = new List<Change>();
        var scene = host.ActiveSceneName;
        var delta = 1f / 60f;
        var awaitingFirst = false;
        var frameStart = clock.Elapsed.TotalMilliseconds;
        while (!runner.IsFinished && !host.HasQuit && clock.Elapsed.TotalSeconds < ScriptSeconds)
        {
            host.RunFrame(delta);
            var now = clock.Elapsed.TotalMilliseconds;
            var frameMs = now - frameStart;
            frameStart = now;
            delta = (float)Math.Min(frameMs / 1000.0, FrameCapSeconds);
            var after = host.ActiveSceneName;

            if (awaitingFirst)
            {
                // This was the new scene's first frame.
                firstFrames.Add((after, SinceStart()));
                changes[^1] = changes[^1] with { FirstMs = frameMs };
                awaitingFirst = false;
            }
            else if (changes.Count > 0 && changes[^1].Followed < FollowFrames)
            {
                var last = changes[^1];
                last.Followed++;
                last.SlowestAfterMs = Math.Max(last.SlowestAfterMs, frameMs);
            }
            if (firstFrames.Count == 0) firstFrames.Add((scene, SinceStart()));
            if (after != scene)
            {
                changes.Add(new Change(scene, after, frameMs, 0, SinceStart()));
                awaitingFirst = true;
                scene = after;
            }
        }
        var result = runner.Finish();
        Report(w, windowOpen, firstLoadMs, firstFrames, changes);
        if (!result.Passed) w.WriteLine($"start-up: the script failed: {result}");
        return result.Passed;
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
        w.WriteLine($"scene changes: the frame that loads the scene + the new scene's first frame = the change (target {F(ChangeTargetMs)}); slowest frame of the next {FollowFrames}");
        foreach (var c in changes)
        {
            var total = c.LoadMs + c.FirstMs;
            var mark = total < ChangeTargetMs ? "" : $"  over by {F(total - ChangeTargetMs)}";
            w.WriteLine($"  {c.From + " -> " + c.To,-30} {F(c.LoadMs),7} + {F(c.FirstMs),7} = {F(total),7} ms  slowest after {F(c.SlowestAfterMs),7}{mark}");
        }
    }
}
