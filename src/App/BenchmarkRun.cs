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
/// The frame benchmark (--bench): in one window, a bare loop that only clears and presents, then the spot-like
/// scene "SpotBench" (the game's FFT sea with its reflection and refraction passes, twenty lit models, two lines,
/// a particle effect) under two hundred widgets. Prints the median and 99th percentile frame time of each, their
/// ratio, and the bytes allocated per frame.
/// </summary>
internal static class BenchmarkRun
{
    public const string SceneName = "SpotBench";
    private const int Widgets = 200;

    public static int Run(AppOptions options, HostOptions hostOptions)
    {
        var frames = options.Frames > 0 ? options.Frames : 600;
        using var host = new RaylibHost(hostOptions);
        host.UseSkia();
        host.OpenWindow();

        var bare = FrameBenchmark.MeasureBareLoop(frames);
        if (!host.Start(options.Scene ?? SceneName)) return 1;
        AddWidgets(Widgets);
        var spot = FrameBenchmark.MeasureFrames(host, frames);

        var w = Console.Out;
        w.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench: {frames} frames each, {host.Runtime.App.ScreenWidth}x{host.Runtime.App.ScreenHeight}"));
        Print(w, "bare clear/present", bare);
        Print(w, $"spot scene + {Widgets} widgets", spot);
        w.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ratio spot/bare: median {spot.Median / bare.Median:0.0}x, p99 {spot.P99 / bare.P99:0.0}x"));
        return 0;
    }

    private static void Print(TextWriter w, string name, FrameTimes times) =>
        w.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-28} median {times.Median,7:0.000} ms  p99 {times.P99,7:0.000} ms  {times.BytesPerFrame,8:0} B/frame"));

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
