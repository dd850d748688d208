using Engine.Tests.Support;
using Raylib_cs;

namespace Engine.Tests.UI;

public sealed class InterfaceModelWindowTests
{
    /// <summary>
    /// The shipped interface model check (generated fish as 3D models in a clipped scroll list over the world) in a
    /// real window: the fish are drawn over their cells, the list's edges cut the first and fourth fish (nothing of
    /// them or their cells shows on the frame outside the list), and the world shows around the interface. The
    /// screenshots themselves are for people to look at.
    /// </summary>
    [SkippableFact]
    public void The_fish_of_the_scroll_list_are_drawn_over_their_cells_and_cut_to_the_list_in_a_window()
    {
        var unavailable = WindowRun.WhyUnavailable();
        Skip.If(unavailable is not null, unavailable);
        var dir = TestScenes.TempDirectory();
        var png = Path.Combine(dir, "interface-model-check-1.png");

        var (exitCode, output) = WindowRun.RunShippedScript("InterfaceModelCheck.script", dir, "--fixed-dt", "0.0166667");

        Assert.True(exitCode == 0, output);
        Assert.True(File.Exists(png), output);
        var image = Raylib_cs.Raylib.LoadImage(png);
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            // The mahi-mahi of the second cell: its black pupils are on the screen.
            Assert.True(Count(image, 150, 230, 340, 340, c => c.R < 60 && c.G < 60 && c.B < 60) >= 4,
                "the second cell's fish should show its eyes");
            // Between the list's clip edges and the frame around it only the frame's warm paper shows.
            AssertFrameOnly(image, 100, 122, 600, 138, "above the list");
            AssertFrameOnly(image, 100, 619, 600, 636, "below the list");
            var sea = Raylib_cs.Raylib.GetImageColor(image, 1000, 690);
            Assert.True(sea.B > sea.R + 40, $"the world's sea should show around the interface, got {sea}");
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    private static void AssertFrameOnly(Image image, int x0, int y0, int x1, int y1, string where)
    {
        var stray = Count(image, x0, y0, x1, y1, c => c.R < 200 || c.B > c.R);
        Assert.True(stray == 0, $"{stray} pixels {where} are not the frame's: a fish or cell was not cut to the list");
    }

    private static int Count(Image image, int x0, int y0, int x1, int y1, Func<Color, bool> test)
    {
        var count = 0;
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
                if (test(Raylib_cs.Raylib.GetImageColor(image, x, y))) count++;
        return count;
    }
}
