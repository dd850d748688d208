using Engine.Tests.Support;
using Raylib_cs;

namespace Engine.Tests.UI;

public sealed class ShareWindowTests
{
    /// <summary>
    /// The shipped share check in a real window: the picture written to the data folder holds the logo overlay the
    /// screen showed for it (and no dialog), the dialog shows after the capture, and after "Close" the logo is gone.
    /// </summary>
    [SkippableFact]
    public void The_shared_picture_holds_the_logo_and_closing_the_dialog_hides_it()
    {
        var unavailable = WindowRun.WhyUnavailable();
        Skip.If(unavailable is not null, unavailable);
        var dir = TestScenes.TempDirectory();

        var (exitCode, output) = WindowRun.RunShippedScript("ShareCheck.script", dir, "--fixed-dt", "0.0166667");

        Assert.True(exitCode == 0, output);
        var shared = Path.Combine(dir, "ScreenShot_Moravel.png");
        Assert.True(File.Exists(shared), output);
        Assert.False(File.Exists(shared + ".part"));
        Assert.True(CountLogo(shared) > 3000, "the shared picture should hold the logo overlay");
        Assert.True(CountLogo(Path.Combine(dir, "share-check-closed.png")) < 50, "the logo should be gone after the share");
    }

    // Pixels of the logo's orange (#F0A91E), undimmed, in its corner of the screen (the catch's coin is alike).
    private static int CountLogo(string png)
    {
        var image = Raylib_cs.Raylib.LoadImage(png);
        try
        {
            var count = 0;
            for (var y = 0; y < image.Height / 4; y += 2)
                for (var x = image.Width * 2 / 3; x < image.Width; x += 2)
                {
                    var c = Raylib_cs.Raylib.GetImageColor(image, x, y);
                    if (Math.Abs(c.R - 240) < 20 && Math.Abs(c.G - 169) < 20 && Math.Abs(c.B - 30) < 25) count++;
                }
            return count;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
