/*
 * Checks which widget a tap lands on and what that tap sets off. Each test builds a small scene
 * through UITestHost, sends pointer input at a widget's centre or at a chosen point, then reads
 * the press, release and tap events the host recorded as the root's listener. Taps holds just the
 * names from the tap events, so an empty Events is the stricter check.
 */
using System.Numerics;
using Engine.UI.Widgets;

namespace Engine.Tests.UI;

public class TapTests
{
    /// <summary>
    /// Front spans x -80 to 120 and y -50 to 70, so it covers the centre of Back at (0, 0). Moved
    /// off that point, it would no longer compete for the tap.
    /// </summary>
    private static UITestHost Overlapping(string frontExtra = "") => new(string.Join(",",
        UITestHost.Button("Back", 0, 0, 300, 200, depth: 1),
        UITestHost.Button("Front", 20, 10, 200, 120, depth: 5, extra: frontExtra)));

    [Fact]
    public void A_tap_reaches_the_front_most_widget_and_reports_its_name_to_the_root()
    {
        using var ui = Overlapping();

        ui.Host.Tap("Back"); // the centre of Back lies under Front

        Assert.Equal(["press Front", "release Front", "tap Front"], ui.Events);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("hidden")]
    [InlineData("not interactable")]
    [InlineData("scaled to nothing")]
    public void A_disabled_or_hidden_tap_area_takes_no_tap_and_the_widget_behind_gets_it(string how)
    {
        using var ui = Overlapping();
        var front = ui.Find("Front");
        switch (how)
        {
            case "disabled": front.GetComponent<UITapArea>()!.Enabled = false; break;
            case "hidden": front.SetActive(false); break;
            case "scaled to nothing": front.Transform.LocalScale = Vector3.Zero; break;
            default: front.GetComponent<UITapArea>()!.Interactable = false; break;
        }

        ui.Host.Tap("Back");

        Assert.Equal(["Back"], ui.Taps);
    }

    [Fact]
    public void A_panel_of_greater_depth_is_in_front_whatever_the_widget_depths()
    {
        // Both buttons are centred on (0, 0). High has widget depth 0 against 50 for Low, so it
        // can win only through its panel's depth of 10.
        using var ui = new UITestHost(string.Join(",",
            UITestHost.Button("Low", 0, 0, 300, 200, depth: 50),
            """{ "name": "Popup", "components": [ { "type": "UIPanel", "Depth": 10 } ], "children": [ """ +
            UITestHost.Button("High", 0, 0, 100, 100, depth: 0) + "] }"));

        ui.Host.Tap("Low");

        Assert.Equal(["High"], ui.Taps);
    }

    [Fact]
    public void A_tap_on_no_widget_reaches_the_world_and_a_button_calls_its_delegates()
    {
        // The extra text follows the tap area in the component list, so it has to open with a
        // comma. The click resizes the button's own sprite from 100 x 60, which makes the call
        // visible.
        using var ui = new UITestHost(UITestHost.Button("Play", -400, 0, 100, 60,
            extra: """, { "type": "UIButton", "OnClick": [ { "Target": { "ref": "UI Root/Play" }, "Method": "SetDimensions", "Parameters": [ { "Number": 10 }, { "Number": 20 } ] } ] }"""));
        var world = new List<Vector2>();
        ui.Host.Runtime.Pointers.WorldPressed += world.Add;

        // This point is 360 pixels right of the centre of a 1280-wide window, while Play covers x
        // -450 to -350.
        ui.Host.PointerDown(new Vector2(1000, 600));
        ui.Host.Step();
        ui.Host.PointerUp(new Vector2(1000, 600));
        ui.Host.Step();
        Assert.Single(world);
        Assert.Empty(ui.Events);

        ui.Host.Tap("Play");
        Assert.Equal(["Play"], ui.Taps);
        Assert.Equal(new Vector2(10, 20), ui.Get<UISprite>("Play").Size);
    }

    [Fact]
    public void A_disabled_button_shows_its_disabled_colour_and_takes_no_tap()
    {
        using var ui = new UITestHost(UITestHost.Button("Buy", 0, 0, 160, 60, extra: """, { "type": "UIButton" }"""));
        var button = ui.Get<UIButton>("Buy");

        button.IsEnabled = false;
        ui.Host.PointerDown(ui.Root.DesignToScreen(Vector2.Zero));
        ui.Host.Step();
        ui.Host.PointerUp(ui.Root.DesignToScreen(Vector2.Zero));
        ui.Host.Step();

        Assert.Empty(ui.Taps);
        Assert.Equal(button.DisabledColor, ui.Get<UISprite>("Buy").Color);
        button.IsEnabled = true;
        ui.Host.Tap("Buy");
        Assert.Equal(["Buy"], ui.Taps);
    }

    [Fact]
    public void The_design_layout_is_mapped_onto_windows_of_other_sizes()
    {
        using var ui = new UITestHost(UITestHost.Button("Corner", 540, 300, 100, 100), screenWidth: 2560, screenHeight: 1520);
        var area = ui.Get<UITapArea>("Corner");

        Assert.Equal(2f, ui.Root.Mapping.PixelScale, 3);
        // The window is twice 1280 x 760 both ways, so design (540, 300) lies 1080 and 600 pixels
        // from its centre (1280, 760).
        Assert.Equal(new Vector2(1280 + 1080, 760 + 600), area.ScreenCenter);
        ui.Host.Tap("Corner");
        Assert.Equal(["Corner"], ui.Taps);
    }
}
