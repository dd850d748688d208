/*
 * Runs interface script steps against a headless host and checks both the result they return and
 * the state the widgets are left in. Each headless test creates a host, switches it to Skia,
 * starts a scene and only then runs a script, since the steps look up objects by name in the
 * running scene. The windowed test instead launches the shipped script through WindowRun and
 * judges it by exit code and screenshot file.
 */
using Engine.Skia;
using Engine.Tests.Support;
using Engine.UI;
using Engine.UI.Widgets;

namespace Engine.Tests.UI;

public class GalleryTests
{
    private static string GalleryScript => Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", "WidgetGallery.script");

    [Fact]
    public void The_gallery_script_runs_headless_with_the_new_steps()
    {
        using var host = TestScenes.Host();
        host.UseSkia();
        Assert.True(host.Start("EngineCheck"));

        var result = host.RunScript(File.ReadAllText(GalleryScript), "WidgetGallery.script");

        Assert.True(result.Passed, result.ToString());
        var ui = UISystem.For(host.Runtime);
        Assert.Contains(ui.DrawList.Widgets, w => w.Name == "Lang_Thai");
        // Labels with empty text are left out because only a label with something to show has to
        // own a texture.
        Assert.All(ui.DrawList.Widgets.OfType<UILabel>().Where(l => l.Text.Length > 0), l => Assert.NotNull(l.Texture));
        // The drag scrolled the list: its first shown row is no longer the first row.
        var list = host.Find("ListContent")!.GetComponent<UICellList>()!;
        Assert.DoesNotContain(list.ActiveCells, c => c.Data!.Index == 0);
    }

    /// <summary>
    /// Each row pairs one failing step with a part of its message. The gauge label shows "65%", so
    /// asking for "64%" fails at once with expect-text and after 0.2 s with wait-text.
    /// </summary>
    [Theory]
    [InlineData("expect-text Gauge_Label 64%", "shows \"65%\"")]
    [InlineData("wait-text Gauge_Label 0.2 64%", "did not show \"64%\" within 0.2 s (it shows \"65%\")")]
    [InlineData("wait-text Gauge_Label soon 64%", "not a number of seconds")]
    [InlineData("hold Nothing 1", "no active object named 'Nothing'")]
    [InlineData("drag Button_OK ten 0", "not a number")]
    public void The_new_steps_fail_clearly(string step, string message)
    {
        using var host = TestScenes.Host();
        host.UseSkia();
        Assert.True(host.Start("WidgetGallery"));

        var result = host.RunScript(step, "steps");

        Assert.False(result.Passed);
        Assert.Contains(message, result.ToString());
    }

    [Fact]
    public void Hold_keeps_the_button_pressed_for_the_time_given()
    {
        using var host = TestScenes.Host();
        host.UseSkia();
        Assert.True(host.Start("WidgetGallery"));
        host.Step();
        var button = host.Find("Button_OK")!.GetComponent<UIButton>()!;
        var pressedFrames = 0;
        var root = host.Find("UI Root")!.GetComponent<UIRoot>()!;
        var taps = new List<string>();
        root.WidgetTapped += go => taps.Add(go.Name);
        // The probe samples the button once per frame after the update, so pressedFrames counts
        // frames, not press events.
        host.Runtime.GetOrAddSystem(_ => new FrameProbe(() => { if (button.IsPressed) pressedFrames++; }));

        var result = host.RunScript("hold Button_OK 0.5", "hold");

        Assert.True(result.Passed, result.ToString());
        // Half a second at 60 frames per second is 30 frames; the range allows for a frame or two
        // at the edges.
        Assert.InRange(pressedFrames, 29, 32);
        // The whole hold must end as exactly one tap.
        Assert.Equal(["Button_OK"], taps);
    }

    [SkippableFact]
    public void The_gallery_script_saves_a_screenshot_in_the_window()
    {
        var unavailable = WindowRun.WhyUnavailable();
        // Skip.If throws when a reason is given, so nothing below runs without a window.
        Skip.If(unavailable is not null, unavailable);
        var dir = TestScenes.TempDirectory();
        var png = Path.Combine(dir, "widget-gallery.png");

        var (exitCode, output) = WindowRun.RunShippedScript("WidgetGallery.script", dir);

        Assert.True(exitCode == 0, output);
        // Length throws if the file is missing, so this also proves that the screenshot was
        // written.
        Assert.True(new FileInfo(png).Length > 50_000, "the gallery screenshot has content");
    }

    private sealed class FrameProbe(Action probe) : Engine.Hosting.IFrameSystem
    {
        public void AfterUpdate() => probe();
    }
}
