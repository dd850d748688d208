using Engine.Rendering;
using Engine.Skia;
using Engine.Tests.Support;

namespace Engine.Tests.Pictures;

public sealed class CaptureWindowTests
{
    private static string Script => Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", "PictureCheck.script");

    [SkippableFact]
    public void In_the_window_a_capture_writes_the_whole_screen_as_an_rgb_png_that_reads_back()
    {
        var unavailable = WindowRun.WhyUnavailable();
        Skip.If(unavailable is not null, unavailable);
        ImageConversion.Codec = SkiaImageCodec.Instance;
        var dir = TestScenes.TempDirectory();

        // The script checks the shipped PNG, captures, reads the file back and opens the outside page.
        var (exitCode, output) = WindowRun.Run("--script", Script, "--data-dir", dir);

        Assert.True(exitCode == 0, output);
        var png = File.ReadAllBytes(Path.Combine(dir, "capture-check.png"));
        Assert.Equal(2, png[25]);
        var shot = Texture2D.FromBytes("Shot", png)!;
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        // The corner shows the check scene's dark backdrop, not a blank or flipped buffer.
        var corner = shot.GetPixel(4, 4);
        Assert.InRange(corner.B, 0.1f, 0.3f);
        Assert.True(corner.B > corner.R);
        foreach (var name in new[] { "picture-check.png", "outside-page.png" }) File.Delete(name);
    }
}
