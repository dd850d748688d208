using Engine.Tests.Support;
using Raylib_cs;

namespace Engine.Tests.UI;

/// <summary>The way into the game in a real window: the start-up on a Korean device, then the menus.</summary>
public sealed class StartUpWindowTests
{
    // Fixed frames keep the scripts' waits and the game's own timers in step when a loaded machine draws slowly.
    private const string FrameSeconds = "0.0166667";

    /// <summary>
    /// A fresh data folder on a Korean device: the studio page, the agreement (pressed twice), the game logo with its
    /// loading text, and the move on to the fishing screen, with no other input.
    /// </summary>
    [SkippableFact]
    public void A_new_player_on_a_Korean_device_goes_from_the_studio_page_through_the_agreement_to_the_fishing_screen()
    {
        var unavailable = WindowRun.WhyUnavailable();
        Skip.If(unavailable is not null, unavailable);
        var dir = TestScenes.TempDirectory();

        var (exitCode, output) = WindowRun.RunShippedScript("StartUp.script", dir, "--fixed-dt", FrameSeconds, "--system-language", "ko");

        Assert.True(exitCode == 0, output);
        Assert.Contains("start-up: moving on to Fishing", output);
        AssertPixel(Path.Combine(dir, "startup-company-logo.png"), 100, 100, c => c.R > 230 && c.G > 220, "the studio page's cream");
        AssertPixel(Path.Combine(dir, "startup-agreement.png"), 250, 110, c => c.R > 200 && c.G > 190 && c.B > 160,
            "the agreement panel");
        AssertPixel(Path.Combine(dir, "startup-game-logo.png"), 600, 275, c => c.R > 200 && c.G > 130 && c.B < 140,
            "the golden fish of the game logo");
    }

    /// <summary>The game menu, the language screen in English and Thai, map selection at levels 1 and 80.</summary>
    [SkippableFact]
    public void The_menus_lead_from_the_game_menu_to_the_language_screen_and_map_selection_in_a_window()
    {
        var unavailable = WindowRun.WhyUnavailable();
        Skip.If(unavailable is not null, unavailable);
        var dir = TestScenes.TempDirectory();

        var (exitCode, output) = WindowRun.RunShippedScript("Menus.script", dir, "--fixed-dt", FrameSeconds);

        Assert.True(exitCode == 0, output);
        foreach (var shot in new[] { "menu-game-menu", "menu-language-en", "menu-language-th", "menu-map-level1", "menu-map-level80" })
            Assert.True(File.Exists(Path.Combine(dir, shot + ".png")), shot + "\n" + output);
        // At level 1 the second spot is locked and drawn grey; at level 80 it is open on its cream card.
        AssertPixel(Path.Combine(dir, "menu-map-level1.png"), 500, 265, c => Math.Abs(c.R - c.B) < 20, "a locked card");
        AssertPixel(Path.Combine(dir, "menu-map-level80.png"), 500, 265, c => c.R > c.B + 15, "an open card");
    }

    /// <summary>A failed first cloud load shows its message; a touch dismisses it and the start-up goes on.</summary>
    [SkippableFact]
    public void A_failed_first_cloud_load_shows_its_message_and_the_start_up_goes_on_after_a_touch()
    {
        var unavailable = WindowRun.WhyUnavailable();
        Skip.If(unavailable is not null, unavailable);
        var dir = TestScenes.TempDirectory();

        var (exitCode, output) = WindowRun.RunShippedScript("CloudPopups.script", dir, "--fixed-dt", FrameSeconds);

        Assert.True(exitCode == 0, output);
        Assert.Contains("start-up: moving on to Fishing", output);
        AssertPixel(Path.Combine(dir, "startup-cloud-failed.png"), 340, 220, c => c.R > 200 && c.G > 190 && c.B > 160,
            "the popup's cream panel");
    }

    private static void AssertPixel(string png, int x, int y, Func<Color, bool> expected, string what)
    {
        Assert.True(File.Exists(png), png);
        var image = Raylib_cs.Raylib.LoadImage(png);
        try
        {
            var color = Raylib_cs.Raylib.GetImageColor(image, x, y);
            Assert.True(expected(color), $"{what} at ({x}, {y}) in {Path.GetFileName(png)}, got {color}");
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
