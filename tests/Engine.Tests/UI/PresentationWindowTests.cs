using Engine.Tests.Support;
using Raylib_cs;

namespace Engine.Tests.UI;

public sealed class PresentationWindowTests
{
    /// <summary>
    /// The shipped presentation check in a real window: the fade darkens the left half by half, and the red
    /// digit pictures show on the screen-space canvas.
    /// </summary>
    [SkippableFact]
    public void The_fade_darkens_the_left_half_and_the_digit_set_shows_on_the_canvas_in_a_window()
    {
        var unavailable = WindowRun.WhyUnavailable();
        Skip.If(unavailable is not null, unavailable);
        var dir = TestScenes.TempDirectory();
        var png = Path.Combine(dir, "presentation-check.png");

        var (exitCode, output) = WindowRun.RunShippedScript("PresentationCheck.script", dir, "--fixed-dt", "0.0166667");

        Assert.True(exitCode == 0, output);
        Assert.True(File.Exists(png), output);
        var image = Raylib_cs.Raylib.LoadImage(png);
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            // The same sky row on both sides of the fade's edge.
            var faded = Raylib_cs.Raylib.GetImageColor(image, 600, 150);
            var clear = Raylib_cs.Raylib.GetImageColor(image, 680, 150);
            Assert.InRange(faded.B / (float)clear.B, 0.4f, 0.62f);
            var red = 0;
            for (var y = 440; y < 520; y++)
                for (var x = 660; x < 1000; x++)
                {
                    var c = Raylib_cs.Raylib.GetImageColor(image, x, y);
                    if (c.R > 170 && c.G < 110 && c.B < 110) red++;
                }
            Assert.True(red > 400, $"the red digits of the canvas should show, {red} red pixels");
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
