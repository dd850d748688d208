/*
 * Checks that toggles sharing a group switch each other off when tapped, and that anchored objects
 * follow the visible edges as the window gets wider.
 */
using System.Numerics;
using Engine.UI.Widgets;

namespace Engine.Tests.UI;

public class ToggleAndAnchorTests
{
    [Fact]
    public void Toggles_of_one_group_act_as_radio_buttons()
    {
        const string toggle = """, { "type": "UIToggle", "Group": 3 }""";
        using var ui = new UITestHost(string.Join(",",
            UITestHost.Button("Metric", -200, 0, 120, 60, extra: toggle),
            UITestHost.Button("Imperial", 200, 0, 120, 60, extra: toggle)));
        var metric = ui.Get<UIToggle>("Metric");
        var imperial = ui.Get<UIToggle>("Imperial");

        ui.Host.Tap("Metric");
        Assert.True(metric.Value);
        ui.Host.Tap("Imperial");
        Assert.True(imperial.Value);
        Assert.False(metric.Value);
        ui.Host.Tap("Imperial"); // the one that is on stays on
        Assert.True(imperial.Value);
    }

    [Theory]
    [InlineData(1280, 760, -640f)]
    [InlineData(1600, 760, -800f)] // a wider window shows more of the design plane
    public void An_anchor_keeps_its_object_at_the_edge_of_the_visible_screen(int width, int height, float left)
    {
        using var ui = new UITestHost("""
            { "name": "Side", "components": [ { "type": "UIAnchor", "Side": "Left", "PixelOffset": [40, 0] } ] },
            { "name": "Stretch", "components": [ { "type": "UIWidget", "LeftAnchor": { "Relative": 0, "Absolute": 10 },
                                                   "RightAnchor": { "Relative": 1, "Absolute": -10 } } ] }
            """, width, height);
        ui.Host.Step();

        // Both windows are 760 high, so the design scale stays the same and the extra width shows
        // as more design units: 1600 pixels reach from -800 to 800.
        Assert.Equal(new Vector3(left + 40, 0, 0), ui.Find("Side").Transform.LocalPosition);
        // Held 10 inside both edges, the widget is as wide as the visible screen less 20: 1260 in
        // the first window, 1580 in the second.
        Assert.Equal(-left * 2 - 20, ui.Get<UIWidget>("Stretch").Width, 2);
    }
}
