/*
 * Turns parsed options into one run and returns the process exit code. Run first makes the checks
 * that can refuse it, for the data folder, the display and then the script, each printing to
 * standard error and returning 2. A benchmark branches off to BenchmarkRun before a script is
 * loaded; otherwise RunHeadless steps frames in its own loop, while RunWindow leaves the loop to
 * the host. Both end in Report, which turns a script's result into 0 or 1; a first scene that does
 * not start gives 1 without it.
 */
using Engine.Automation;
using Engine.Diagnostics;
using Engine.Documents;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Skia;

namespace App;

/// <summary>Builds the host the options ask for, starts the game in it and runs it to the end.</summary>
internal static class GameLauncher
{
    public static int Run(AppOptions options)
    {
        // Documents name the game's components, so its assembly must be known before the first scene loads.
        ComponentTypes.RegisterAssembly(typeof(Game.GameInfo).Assembly);
        Game.Dev.DevScriptCommands.RegisterAll();

        var dataDirectory = options.ResolveDataDirectory();
        // The check makes a missing folder and writes a probe file, so the disk can change even if
        // a later check refuses the run.
        if (DataFolderCheck.WhyUnusable(dataDirectory) is { } unusable)
        {
            Console.Error.WriteLine(DataFolderCheck.Message(dataDirectory, unusable));
            return 2;
        }
        // Without a display the native window library dies inside its start-up, so ask before opening anything.
        if ((options.Bench || !options.Headless) && DisplayCheck.WhyUnavailable() is { } noDisplay)
        {
            // A benchmark needs a window even when Headless is set, so it is stopped here as well.
            Console.Error.WriteLine(DisplayCheck.Advice(noDisplay));
            return 2;
        }

        var hostOptions = new HostOptions
        {
            DataDirectory = dataDirectory,
            FixedDeltaTime = options.FixedDeltaTime,
            Seed = options.Seed,
            Title = Game.GameInfo.Title,
            SystemLanguage = options.SystemLanguage,
            Multisampling = options.Multisampling,
            EdgeFilter = options.EdgeFilter,
            DrawStateRecordFolder = options.RecordDrawStates,
        };

        if (options.Bench)
        {
            try
            {
                // BenchmarkRun changes hostOptions: without a DataDirectory option it swaps in a
                // temporary folder, and it fills in Seed and SystemLanguage only where they are
                // null.
                return BenchmarkRun.Run(options, hostOptions);
            }
            catch (WindowUnavailableException e)
            {
                Console.Error.WriteLine(DisplayCheck.Advice(e.Message));
                return 2;
            }
        }

        // Loaded before a host is built, so a script that cannot be loaded ends with 2 and no
        // window appears.
        AutomationScript? script = null;
        if (options.ScriptPath is { } scriptPath)
        {
            try
            {
                script = AutomationScript.Load(scriptPath);
            }
            catch (Exception e) when (e is ScriptFailure or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"script {scriptPath}: {e.Message}");
                return 2;
            }
        }

        if (options.RoomServer is { } roomServer) Game.Duel.RoomServerAddress.Configured = roomServer;
        try
        {
            return options.Headless ? RunHeadless(options, hostOptions, script) : RunWindow(options, hostOptions, script);
        }
        finally
        {
            // A room server this game started for its duels ends with it.
            Game.Duel.LocalRoomServer.Shared.Stop();
        }
    }

    private static int RunHeadless(AppOptions options, HostOptions hostOptions, AutomationScript? script)
    {
        using var host = new HeadlessHost(hostOptions);
        host.UseSkia();
        if (!host.Start(options.Scene ?? Game.GameInfo.FirstScene)) return 1;
        if (options.ScreenshotPath is not null) Log.Warning("--screenshot needs the window host; ignored with --headless");
        ScriptRunner? runner = null;
        if (script is not null) host.AttachScript(runner = new ScriptRunner(script, host));

        var frames = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var frameSeconds = options.FixedDeltaTime ?? 1f / 60f;
        while (!host.HasQuit)
        {
            host.Step();
            frames++;
            // The target counts from the first frame, so later frames make up for a slow one: at
            // 1/60 s, frame 90 is due at 1.5 s, and with the clock at 1.48 s the wait is 0.02 s.
            if (options.Paced) KeepPace(clock, frames * frameSeconds);
            if (runner is { IsFinished: true }) break;
            if (options.Frames > 0 && frames >= options.Frames) break;
            // With neither a script nor a frame count, a game that does not quit would step
            // forever.
            if (runner is null && options.Frames == 0 && frames >= 600)
            {
                Log.Info("headless run without --frames or --script stops after 600 frames");
                break;
            }
        }
        return Report(runner);
    }

    /// <summary>Waits until the wall clock reaches the game time of the frames stepped so far.</summary>
    private static void KeepPace(System.Diagnostics.Stopwatch clock, double gameSeconds)
    {
        var ahead = gameSeconds - clock.Elapsed.TotalSeconds;
        if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
    }

    private static int RunWindow(AppOptions options, HostOptions hostOptions, AutomationScript? script)
    {
        using var host = new RaylibHost(hostOptions)
        {
            FrameLimit = options.Frames,
            ScreenshotOnQuit = options.ScreenshotPath,
        };
        host.UseSkia();
        try
        {
            host.OpenWindow();
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine(DisplayCheck.Advice(e.Message));
            return 2;
        }
        if (!host.Start(options.Scene ?? Game.GameInfo.FirstScene)) return 1;
        ScriptRunner? runner = null;
        if (script is not null)
        {
            runner = new ScriptRunner(script, host);
            host.AttachScript(runner);
            // Quitting lets host.Run return once the script is done; the headless loop checks
            // IsFinished instead.
            runner.Finished += Engine.Platform.Application.Quit;
        }
        host.Run();
        return Report(runner);
    }

    private static int Report(ScriptRunner? runner)
    {
        if (runner is null) return 0;
        // Reached too when a quit or the frame limit stopped the script early; Passed alone picks
        // the exit code.
        var result = runner.Finish();
        if (result.Passed)
        {
            Console.WriteLine(result);
            return 0;
        }
        Console.Error.WriteLine(result);
        return 1;
    }
}
