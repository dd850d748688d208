/*
 * Checks the EngineCheck hub as a player would see it. The layout test runs it headless with Skia
 * at four screen sizes and compares screen rectangles: texts against buttons, buttons against each
 * other, and both against the background panel. The other test taps a button and checks which
 * scene opens. ScreenRect turns an object's name into its rectangle on screen, which Inside and
 * Overlaps then compare.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.Skia;
using Engine.UI;
using Engine.UI.Widgets;

namespace Engine.Tests.Dev;

public sealed class EngineCheckLayoutTests
{
    /// <summary>
    /// These names must match the hub's objects. A button's caption is looked up as the button name
    /// plus "_Label", so WidgetsButton needs WidgetsButton_Label.
    /// </summary>
    private static readonly string[] Buttons =
        ["WidgetsButton", "RenderingButton", "AssetsButton", "TextsButton", "PicturesButton", "NextButton"];
    private static readonly string[] Texts = ["Caption", "Hint", "ChecksTitle"];

    // The hub once drew its caption under its buttons and let the last button run past the panel.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void The_hubs_texts_are_clear_of_its_buttons_and_everything_stays_on_the_panel(int width, int height)
    {
        using var host = new HeadlessHost(new HostOptions { RethrowExceptions = true, ScreenWidth = width, ScreenHeight = height });
        // Skia is attached before the scene starts, so it is in place when the labels are laid
        // out.
        host.UseSkia();
        host.Start("EngineCheck");
        host.Step(2);
        var panel = ScreenRect("Background");

        foreach (var name in Buttons.Concat(Texts)) Assert.True(Inside(ScreenRect(name), panel), $"{name} runs past the panel");
        foreach (var text in Texts)
            foreach (var button in Buttons)
                Assert.False(ScreenRect(text).Overlaps(ScreenRect(button)), $"{text} is under {button}");
        // Starting j at i + 1 compares each pair once and no button with itself; six buttons give
        // 15 pairs.
        for (var i = 0; i < Buttons.Length; i++)
            for (var j = i + 1; j < Buttons.Length; j++)
                Assert.False(ScreenRect(Buttons[i]).Overlaps(ScreenRect(Buttons[j])), $"{Buttons[i]} overlaps {Buttons[j]}");
        // Every caption is printed at its own size in the shipped font, so none was squeezed to fit.
        foreach (var name in Texts.Concat(Buttons.Select(b => b + "_Label")))
        {
            var label = host.Find(name)!.GetComponent<UILabel>()!;
            // FinalFontSize differs from FontSize when a label had to shrink its text, so equality
            // means that it fits.
            Assert.Equal(label.FontSize, label.FinalFontSize);
            Assert.StartsWith("Fonts/NotoSans", label.Font);
        }
    }

    [Theory]
    [InlineData("WidgetsButton", "WidgetGallery")]
    [InlineData("PicturesButton", "PictureCheck")]
    [InlineData("NextButton", "EngineCheckNext")]
    public void Each_hub_button_opens_its_scene(string button, string scene)
    {
        using var host = new HeadlessHost();
        host.Start("EngineCheck");
        host.Tap(button);
        // The tap only requests the load; the scene changes during this step.
        host.Step();
        Assert.Equal(scene, host.ActiveSceneName);
    }

    private static Rect ScreenRect(string name)
    {
        // A missing object fails with its name in the message instead of a bare null reference.
        var go = GameObject.Find(name) ?? throw new InvalidOperationException($"no '{name}' in the hub");
        var widget = go.GetComponent<UIWidget>()!;
        // The widget's rectangle is in its own local units, so the UIRoot found from its transform
        // maps it to the screen, where widgets under different parents can be compared.
        return UIRoot.Find(go.Transform)!.ScreenRectOf(go.Transform, widget.LocalRect);
    }

    /// <summary>
    /// Shared edges count as inside, so a widget flush with the panel's border passes.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin && inner.XMax <= outer.XMax && inner.YMin >= outer.YMin && inner.YMax <= outer.YMax;
}
