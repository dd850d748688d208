using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class OceanWindowTests
{
    /// <summary>
    /// The sea check script draws a fishing spot's sea by day, at dusk and at night in a real window. A few pixels
    /// show the blue sky over a blue-green sea by day, the warm horizon at dusk and the green aurora at night; the
    /// pictures themselves are for people to look at.
    /// </summary>
    [SkippableFact]
    public void The_sea_check_draws_day_dusk_and_night_with_the_aurora()
    {
        var unavailable = WindowRun.WhyUnavailable();
        Skip.If(unavailable is not null, unavailable);
        var dir = TestScenes.TempDirectory();
        var script = Path.Combine(dir, "ocean.txt");
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", "OceanCheck.script"));
        File.WriteAllText(script, shipped.Replace("screenshot ocean-", "screenshot " + Path.Combine(dir, "ocean-")));

        var (exitCode, output) = WindowRun.Run("--script", script, "--data-dir", dir);

        Assert.True(exitCode == 0, output);
        WithImage(Path.Combine(dir, "ocean-day.png"), image =>
        {
            var sky = Raylib_cs.Raylib.GetImageColor(image, 640, 20);
            Assert.True(sky.B > sky.R + 60, $"the day sky should be blue, got {sky}");
            // Most of the near sea: a sun glint may whiten a pixel or two wherever the waves stand at that moment.
            var near = Enumerable.Range(0, 32).Select(i => Raylib_cs.Raylib.GetImageColor(image, 40 + i * 38, 650 + i % 2 * 40)).ToList();
            var blueGreen = near.Count(c => c.G > c.R + 30 && c.B > c.R + 30);
            Assert.True(blueGreen >= near.Count * 3 / 4, $"the near sea should be blue-green, got {blueGreen} of {near.Count}: {string.Join(", ", near)}");
        });
        WithImage(Path.Combine(dir, "ocean-dusk.png"), image =>
        {
            var horizon = Raylib_cs.Raylib.GetImageColor(image, 100, 240);
            Assert.True(horizon.R > horizon.B + 40, $"the dusk horizon should be warm, got {horizon}");
        });
        WithImage(Path.Combine(dir, "ocean-night.png"), image =>
        {
            var greenest = Enumerable.Range(0, 64).Select(i => Raylib_cs.Raylib.GetImageColor(image, i * 20, 120))
                .Max(c => c.G - c.R);
            Assert.True(greenest > 60, $"the aurora should glow green across the night sky, best {greenest}");
        });
    }

    private static void WithImage(string path, Action<Raylib_cs.Image> check)
    {
        Assert.True(File.Exists(path), path);
        var image = Raylib_cs.Raylib.LoadImage(path);
        try
        {
            check(image);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
