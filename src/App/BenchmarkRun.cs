using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Skia;
using Engine.UI;
using Engine.UI.Widgets;

namespace App;

/// <summary>
/// The frame benchmark (--bench): in one window, the spot-like scene "SpotBench" (the game's FFT sea with its
/// reflection and refraction passes, twenty lit models, two lines, a particle effect) under two hundred widgets,
/// then the fishing spot "SpotCatch" with its catch running. For each, interleaved in blocks so that a busy
/// machine's load weighs on all alike: a bare loop that only clears and presents, the scene as the engine runs
/// it, its last frame drawn again directly (the same meshes, shaders, render-texture passes and widget quads,
/// nothing updated, so that the engine's own share shows as a ratio), and the scene with one part of the picture
/// left out at a time (what the frame saves without a part is what the part costs). Prints the median and 99th
/// percentile frame time of each, the ratios, the bytes allocated per frame, and where the drawing thread's time
/// goes in the engine's frame.
/// </summary>
internal static partial class BenchmarkRun
{
    public const string SceneName = "SpotBench";
    public const string SpotSceneName = "SpotCatch";
    private const int Widgets = 200;
    private const int Block = 20;

    public static int Run(AppOptions options, HostOptions hostOptions)
    {
        var frames = options.Frames > 0 ? options.Frames : 600;
        // A benchmark plays a new player of its own unless told which data folder to use: the player's saves are
        // left alone, and every run starts from the same profile.
        string? ownFolder = null;
        if (options.DataDirectory is null)
        {
            hostOptions.DataDirectory = ownFolder = Path.Combine(Path.GetTempPath(), $"moravel-bench-{Environment.ProcessId}");
            if (Directory.Exists(ownFolder)) Directory.Delete(ownFolder, recursive: true);
        }
        hostOptions.Seed ??= 3;
        hostOptions.SystemLanguage ??= Engine.Platform.SystemLanguage.English;
        try
        {
            return Run(options, hostOptions, frames);
        }
        finally
        {
            if (ownFolder is not null && Directory.Exists(ownFolder))
            {
                try
                {
                    Directory.Delete(ownFolder, recursive: true);
                }
                catch (IOException e)
                {
                    Console.Error.WriteLine($"bench: its data folder {ownFolder} was not removed: {e.Message}");
                }
            }
        }
    }

    private static int Run(AppOptions options, HostOptions hostOptions, int frames)
    {
        using var host = new RaylibHost(hostOptions);
        host.UseSkia();
        host.OpenWindow();

        var w = Console.Out;
        w.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench: {frames} frames each, interleaved in blocks of {Block}, {host.Runtime.App.ScreenWidth}x{host.Runtime.App.ScreenHeight}, " +
            $"multisampling {(host.Multisampling ? "on" : "off")} ({SampleCount.OfWindow()?.ToString(CultureInfo.InvariantCulture) ?? "unknown"} samples a pixel in the window), " +
            $"edge filter {(host.EdgeFilter ? "on" : "off")}, LP_NUM_THREADS={Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "unset"}, " +
            $"{Environment.ProcessorCount} processors, load {LoadAverage()}"));

        if (options.Scene is { } only) return RunOne(host, w, only, frames) ? 0 : 1;
        // The start-up first, while the process is new; then each screen's steady frame.
        var passed = StartUpBench.Run(host, w);
        passed &= Scene(host, w, SceneName, frames, widgets: true);
        foreach (var stage in AllStages) passed &= RunOne(host, w, stage, frames);
        return passed ? 0 : 1;
    }

    private static bool Scene(RaylibHost host, TextWriter w, string scene, int frames, bool widgets, bool parts = true)
    {
        DetachScript(host);
        if (!host.Start(scene)) return false;
        if (widgets) AddWidgets(Widgets);
        return TimeFrames(host, w, scene, widgets ? $"{scene} + {Widgets} widgets" : scene, frames, parts);
    }

    // Times the scene as it stands: the bare loop, the engine's frames, the last frame drawn directly, and
    // (with parts) the frame without each part of the picture.
    private static bool TimeFrames(RaylibHost host, TextWriter w, string scene, string name, int frames, bool parts)
    {

        Action engineFrame = () => host.RunFrame(1f / 60f);
        var variants = new List<(Action Setup, Action Frame)>
        {
            (() =>
            {
                host.Profile.Enabled = false;
                host.PresentPending();
            }, FrameBenchmark.BareFrame),
            (() =>
            {
                host.Switches.AllOn();
                host.Profile.Enabled = true;
            }, engineFrame),
            (() => host.Profile.Enabled = false, host.DrawLastFrameAgain),
        };
        var left = parts ? Parts.Where(p => host.EdgeFilter || p.Name != "edge filter").ToArray() : [];
        foreach (var (_, leaveOut) in left)
            variants.Add((() =>
            {
                host.Profile.Enabled = false;
                host.Switches.AllOn();
                leaveOut(host.Switches);
            }, engineFrame));
        host.Profile.Reset();
        var times = FrameBenchmark.MeasureInterleaved(frames, Block, variants);
        host.Profile.Enabled = false;
        host.Switches.AllOn();

        var (bare, engine, direct) = (times[0], times[1], times[2]);
        Print(w, "bare clear/present", bare);
        Print(w, name, engine);
        Print(w, $"{scene} drawn directly", direct);
        w.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ratio {scene}/bare: median {engine.Median / bare.Median:0.0}x, p99 {engine.P99 / bare.P99:0.0}x; " +
            $"engine/direct: median {engine.Median / direct.Median:0.00}x, p99 {engine.P99 / direct.P99:0.00}x"));
        PrintBreakdown(w, host.Profile, engine);
        for (var i = 0; i < left.Length; i++) Print(w, $"  without {left[i].Name}", times[i + 3]);
        return true;
    }

    private static readonly (string Name, Action<RenderSwitches> LeaveOut)[] Parts =
    [
        ("mirrors", s => s.OffscreenViews = false),
        ("widgets", s => s.Interface = false),
        ("sky", s => s.Sky = false),
        ("water", s => s.Water = false),
        ("edge filter", s => s.EdgeFilter = false),
        ("last-frame mirrors", s => s.LastFramePictures = false),
        ("sky after the models", s => s.SkyLast = false),
        ("clears with the drawing", s => s.ClearsWithDrawing = false),
        ("unblended opaque widgets", s => s.UnblendedOpaqueWidgets = false),
        ("late present", s => s.LatePresent = false),
        ("the three pipeline changes above", s => s.ClearsWithDrawing = s.UnblendedOpaqueWidgets = s.LatePresent = false),
    ];

    // The drawing thread's mean time a frame in each pass and view; the rest of the frame is the update.
    private static void PrintBreakdown(TextWriter w, FrameProfile profile, FrameTimes times)
    {
        var sections = profile.MeanPerFrame();
        var drawn = sections.Where(s => s.Section is "scene" or "interface" or "overlay" or "present").Sum(s => s.Milliseconds);
        w.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  breakdown (mean ms a frame, of {times.Mean:0.000}):"));
        foreach (var (section, ms) in sections)
            w.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    {section,-26} {ms,7:0.000}"));
        w.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    {"update and the rest",-26} {times.Mean - drawn,7:0.000}"));
    }

    // The machine's load over the last minute, where the system tells it (other work slows the renderer).
    private static string LoadAverage()
    {
        try
        {
            return File.ReadAllText("/proc/loadavg").Split(' ')[0];
        }
        catch (IOException)
        {
            return "unknown";
        }
        catch (UnauthorizedAccessException)
        {
            return "unknown";
        }
    }

    private static void Print(TextWriter w, string name, FrameTimes times) =>
        w.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-30} median {times.Median,7:0.000} ms  p99 {times.P99,7:0.000} ms  {times.BytesPerFrame,8:0} B/frame  cpu {times.CpuPerFrame,7:0.0} ms/frame"));

    // A screenful of buttons and labels laid out in a grid, as busy as a shop screen.
    private static void AddWidgets(int count)
    {
        var root = new GameObject("UI Root") { Layer = Layers.UI };
        root.AddComponent<UIRoot>();
        for (var i = 0; i < count; i++)
        {
            var go = new GameObject(i % 5 == 4 ? $"Label{i}" : $"Button{i}") { Layer = Layers.UI };
            go.Transform.SetParent(root.Transform, worldPositionStays: false);
            go.Transform.LocalPosition = new Vector3(-560f + i % 20 * 59f, -300f + i / 20 * 64f, 0f);
            if (i % 5 == 4)
            {
                var label = go.AddComponent<UILabel>();
                label.Text = $"Item {i}";
                label.FontSize = 16;
                label.Depth = 2;
                label.SetDimensions(56f, 24f);
            }
            else
            {
                var sprite = go.AddComponent<UISprite>();
                sprite.SpriteName = "Button_Blue";
                sprite.Type = UISpriteType.Sliced;
                sprite.Depth = 1;
                sprite.SetDimensions(54f, 40f);
            }
        }
    }
}
