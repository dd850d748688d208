using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class RenderWindowTests
{
    /// <summary>
    /// The shipped check script draws the rendering check scene in a real window and saves it, with each way of
    /// smoothing edges (the filter draws the scene off-screen, around the camera that draws into the render
    /// texture). A few pixels show that the sky gradient, the render texture on its quad and the lit waves are
    /// there; the screenshot itself is for people to look at.
    /// </summary>
    [SkippableTheory]
    [InlineData("on", "off")]
    [InlineData("off", "on")]
    [InlineData("off", "off")]
    public void The_rendering_check_scene_draws_its_sky_render_texture_and_waves_in_a_window(string filter, string msaa)
    {
        var unavailable = WindowRun.WhyUnavailable();
        Skip.If(unavailable is not null, unavailable);
        var dir = TestScenes.TempDirectory();
        var png = Path.Combine(dir, "render-check.png");

        var (exitCode, output) = WindowRun.RunShippedScript("RenderCheck.script", dir, "--edge-filter", filter, "--msaa", msaa);

        Assert.True(exitCode == 0, output);
        Assert.True(File.Exists(png), output);
        var image = Raylib_cs.Raylib.LoadImage(png);
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            var sky = Raylib_cs.Raylib.GetImageColor(image, 640, 8);
            Assert.True(sky.B > sky.R + 60, $"the top of the sky should be blue, got {sky}");
            var horizon = Raylib_cs.Raylib.GetImageColor(image, 60, 185);
            Assert.True(horizon.R > sky.R + 40, $"the sky should lighten towards the horizon, got {horizon} under {sky}");
            var screen = Raylib_cs.Raylib.GetImageColor(image, 320, 300);
            Assert.True(screen.R > 200 && screen.G is > 130 and < 210 && screen.B < 120,
                $"the quad should show the render texture's orange background, got {screen}");
            var waves = Raylib_cs.Raylib.GetImageColor(image, 640, 520);
            Assert.True(waves.B > waves.R + 60, $"the lit waves should be blue, got {waves}");
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// A camera's view clears its depth even when the view before it ended on a draw that writes none (a line):
    /// the spinning cube drawn after it shows whole in its render texture, with no holes of the clear colour. The
    /// main view's far fishing line, a twentieth of a pixel wide, shows in every row it crosses, through the edge
    /// filter too: no gaps that would make it a dashed line.
    /// </summary>
    [SkippableFact]
    public void A_view_after_a_line_clears_its_depth_and_a_far_thin_line_stays_unbroken()
    {
        var unavailable = WindowRun.WhyUnavailable();
        Skip.If(unavailable is not null, unavailable);
        var dir = TestScenes.TempDirectory();
        var png = Path.Combine(dir, "depth-clear-check.png");

        var (exitCode, output) = WindowRun.RunShippedScript("DepthClearCheck.script", dir);

        Assert.True(exitCode == 0, output);
        var image = Raylib_cs.Raylib.LoadImage(png);
        try
        {
            var line = Raylib_cs.Raylib.GetImageColor(image, 166, 597);
            Assert.True(line.R > 200 && line.G > 200 && line.B < 120, $"the line's texture should show the line, got {line}");
            // The cube's middle and a ring round it, well inside its outline whichever way it has turned.
            foreach (var (dx, dy) in new[] { (0, 0), (-20, 0), (20, 0), (0, -20), (0, 20) })
            {
                var cube = Raylib_cs.Raylib.GetImageColor(image, 1113 + dx, 597 + dy);
                Assert.True(cube.B > cube.R + 80, $"the cube should cover ({1113 + dx}, {597 + dy}), got {cube}");
            }
            // The line runs from about (578, 339) to (702, 266) on the grey clear colour (77).
            for (var y = 272; y <= 333; y++)
            {
                var brightest = 0;
                for (var x = 540; x <= 740; x++) brightest = Math.Max(brightest, (int)Raylib_cs.Raylib.GetImageColor(image, x, y).R);
                Assert.True(brightest > 77 + 60, $"the thin line should show in row {y}, brightest {brightest}");
            }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// The frame benchmark runs in the window and reports both scenes and each part of their frames: the passes
    /// and views it timed, and the frame with each part left out.
    /// </summary>
    [SkippableFact]
    public void The_frame_benchmark_reports_its_breakdown_and_the_frame_without_each_part()
    {
        var unavailable = WindowRun.WhyUnavailable();
        Skip.If(unavailable is not null, unavailable);

        var (exitCode, output) = WindowRun.Run("--bench", "--scene", "SpotBench,SpotCatch", "--frames", "5", "--data-dir", TestScenes.TempDirectory());

        Assert.True(exitCode == 0, output);
        foreach (var line in new[] { "SpotBench + 200 widgets", "SpotCatch drawn directly", "view into OceanReflection", "water draws", "screen view",
                     "edge filter", "interface", "present", "without mirrors", "without widgets", "without sky",
                     "without water", "without edge filter",
                     "without last-frame mirrors", "without sky after the models" })
            Assert.True(output.Contains(line), $"'{line}' missing from:\n{output}");
    }
}
