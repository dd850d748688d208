using Engine.Automation;
using Engine.Raylib;

namespace App;

// The screens the frame benchmark times beyond its spot scenes. A stage named after a script in the game's
// Resources/Scripts/Bench folder is reached by playing that script (untimed); a fight it leaves running is held
// by the step "hold-fight" while the frames are timed, so that the fish neither gets away nor is landed.
internal static partial class BenchmarkRun
{
    public const string StartUpStage = "StartUp";

    /// <summary>The stages of a whole run after the start-up and the spot-like scene, in order.</summary>
    public static readonly string[] AllStages = [SpotSceneName, "FightBench", "LobbyBench", "AquaBench", "DuelBench"];

    /// <summary>Stages whose picture is a fishing spot: they are also timed without each part of the picture.</summary>
    private static readonly HashSet<string> SpotStages = [SpotSceneName, "FightBench", "DuelBench"];

    /// <summary>Game seconds a stage's script may take to reach its screen.</summary>
    private const float PrepareSeconds = 90f;

    /// <summary>Runs one stage, a scene or a list of them separated by commas.</summary>
    private static bool RunOne(RaylibHost host, TextWriter w, string names, int frames)
    {
        var passed = true;
        foreach (var name in names.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            w.WriteLine($"-- {name}, load {LoadAverage()}");
            Settle(host);
            passed &= name switch
            {
                StartUpStage => StartUpBench.Run(host, w),
                SceneName => Scene(host, w, SceneName, frames, widgets: true),
                _ when StageScript(name) is { } script => Stage(host, w, name, script, frames),
                _ => Scene(host, w, name, frames, widgets: false, parts: SpotStages.Contains(name)),
            };
        }
        return passed;
    }

    /// <summary>The bench script of that name, if the game has one.</summary>
    public static string? StageScript(string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", "Bench", name + ".script");
        return File.Exists(path) ? path : null;
    }

    private static bool Stage(RaylibHost host, TextWriter w, string name, string scriptPath, int frames)
    {
        if (!Prepare(host, AutomationScript.Load(scriptPath), out var failure))
        {
            // A picture of where it stopped, beside the run.
            var picture = Path.GetFullPath($"bench-{name}-stopped.png");
            host.RequestScreenshot(picture);
            host.RunFrame(1f / 60f);
            w.WriteLine($"{name}: its script did not reach the screen to time: {failure} (the screen: {picture})");
            return false;
        }
        ScriptRunner? hold = null;
        if (Game.Dev.FightHold.Fighting()) host.AttachScript(hold = new ScriptRunner(AutomationScript.Parse(Game.Dev.FightHold.StepName, name), host));
        var screen = host.ActiveSceneName;
        var timed = TimeFrames(host, w, screen, $"{name} ({screen})", frames, SpotStages.Contains(name));
        if (hold is { IsFinished: true, Passed: false })
        {
            w.WriteLine($"{name}: the held fight ended while it was timed: {hold.Failure}");
            return false;
        }
        if (host.ActiveSceneName != screen)
        {
            w.WriteLine($"{name}: the screen moved on to {host.ActiveSceneName} while it was timed");
            return false;
        }
        return timed;
    }

    /// <summary>Plays a script to its end, as fast as frames can be drawn, on the game's fixed frame time.</summary>
    private static bool Prepare(RaylibHost host, AutomationScript script, out string? failure)
    {
        var runner = new ScriptRunner(script, host);
        host.AttachScript(runner);
        for (var frame = 0; !runner.IsFinished && !host.HasQuit && frame < PrepareSeconds * 60f; frame++) host.RunFrame(1f / 60f);
        var result = runner.Finish();
        failure = result.Passed ? null : result.ToString();
        return result.Passed;
    }

    // Each stage starts with the touch lifted and the game clock running, whatever an earlier stage left held or
    // paused (a guide text pauses the game; a stage that stopped part-way may hold the reel).
    private static void Settle(RaylibHost host)
    {
        host.InjectPointer(host.Runtime.Input.PointerPosition, held: false);
        Engine.Timing.Time.TimeScale = 1f;
    }

    // A scene timed without a script runs no step left over from an earlier stage.
    private static void DetachScript(RaylibHost host)
    {
        var none = new ScriptRunner(AutomationScript.Parse("", "none"), host);
        none.BeforeFrame();
        host.AttachScript(none);
    }
}
