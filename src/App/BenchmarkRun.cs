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
/// The frame benchmark (--bench): in one window, a bare loop that only clears and presents; the spot-like scene
/// "SpotBench" (the game's FFT sea with its reflection and refraction passes, twenty lit models, two lines, a
/// particle effect) under two hundred widgets; and the fishing spot "SpotCatch" with its catch running. Each scene
/// is timed as the engine runs it and then as its last frame drawn again directly (the same meshes, shaders,
/// render-texture passes and widget quads, nothing updated), so that the engine's own share shows as a ratio.
/// Prints the median and 99th percentile frame time of each, the ratios and the bytes allocated per frame.
/// </summary>
internal static class BenchmarkRun
{
    public const string SceneName = "SpotBench";
    public const string SpotSceneName = "SpotCatch";
    private const int Widgets = 200;

    public static int Run(AppOptions options, HostOptions hostOptions)
    {
        var frames = options.Frames > 0 ? options.Frames : 600;
        using var host = new RaylibHost(hostOptions);
        host.UseSkia();
        host.OpenWindow();

        var bare = FrameBenchmark.MeasureBareLoop(frames);
        var w = Console.Out;
        w.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench: {frames} frames each, {host.Runtime.App.ScreenWidth}x{host.Runtime.App.ScreenHeight}, multisampling {(host.Multisampling ? "on" : "off")}"));
        Print(w, "bare clear/present", bare);

        if (options.Scene is { } only) return Scene(host, w, only, frames, bare, widgets: false) ? 0 : 1;
        if (!Scene(host, w, SceneName, frames, bare, widgets: true)) return 1;
        return Scene(host, w, SpotSceneName, frames, bare, widgets: false) ? 0 : 1;
    }

    private static bool Scene(RaylibHost host, TextWriter w, string scene, int frames, FrameTimes bare, bool widgets)
    {
        if (!host.Start(scene)) return false;
        if (widgets) AddWidgets(Widgets);
        var name = widgets ? $"{scene} + {Widgets} widgets" : scene;
        var engine = FrameBenchmark.MeasureFrames(host, frames);
        var direct = FrameBenchmark.MeasureRedraw(host, frames);
        Print(w, name, engine);
        Print(w, $"{scene} drawn directly", direct);
        w.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ratio {scene}/bare: median {engine.Median / bare.Median:0.0}x, p99 {engine.P99 / bare.P99:0.0}x; " +
            $"engine/direct: median {engine.Median / direct.Median:0.00}x, p99 {engine.P99 / direct.P99:0.00}x"));
        return true;
    }

    private static void Print(TextWriter w, string name, FrameTimes times) =>
        w.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-30} median {times.Median,7:0.000} ms  p99 {times.P99,7:0.000} ms  {times.BytesPerFrame,8:0} B/frame"));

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
