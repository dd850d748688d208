/*
 * Opens the smelting workshop at three window sizes and measures named widgets as screen
 * rectangles. The screen's own panels are checked first, then a tap on the first panel's smelt
 * button brings up the option popup, whose parts go through the same ExpectClear check.
 */
using Engine.Mathematics;
using Game.Tests.Framework;
using W = Game.Screens.Economy.Smelting.SmeltingWidgets;

namespace Game.Tests.Screens.Smelting;

/// <summary>The workshop's panels and its option popup stay on the screen and clear of each other at the window sizes players use.</summary>
public sealed class SmeltingLayoutTests
{
    private static readonly string[] Screen = ["back_btn", "Help_btn", "Title_Bar", "Slot1", "Slot2", "Slot3", "Slot4", "coin", "lure"];

    /// <summary>
    /// Option_Card must stay first, because the test slices it off by position.
    /// </summary>
    private static readonly string[] Popup =
    [
        "Option_Card", "Option1_Row", "Option2_Row", "Option3_Row", "Item_Back", "Price_Plate", W.SmeltButton, W.CancelButton,
    ];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void The_panels_and_the_option_popup_are_on_the_screen_and_do_not_overlap(int width, int height)
    {
        using var fw = new FrameworkTestHost(width: width, height: height);
        fw.RegisterEmptyScenes("Fishing");
        fw.Start("SmeltingCheck");
        fw.Host.Step(2);
        fw.Host.Tap("SmeltingBtn");
        fw.Host.Step(3);
        ExpectClear(Screen, width, height);

        fw.Host.Tap(W.PanelSmelt(1));
        // The popup gets 20 frames before it is measured.
        fw.Host.Step(20);
        // The card is only checked for lying on the screen; the overlap check covers the parts
        // after it.
        ExpectClear(Popup[1..], width, height);
        Assert.True(EntryLayoutTests.Inside(EntryLayoutTests.ScreenRect(Popup[0]), new Rect(0, 0, width, height)));
    }

    private static void ExpectClear(string[] names, int width, int height)
    {
        var screen = new Rect(0, 0, width, height);
        var rects = names.Select(EntryLayoutTests.ScreenRect).ToArray();
        for (var i = 0; i < names.Length; i++)
        {
            Assert.True(EntryLayoutTests.Inside(rects[i], screen), $"{names[i]} runs off the {width} x {height} screen: {rects[i]}");
            // Starting at i + 1 compares each pair once and never a widget with itself; nine names
            // make 36 pairs.
            for (var j = i + 1; j < names.Length; j++)
                Assert.False(rects[i].Overlaps(rects[j]), $"{names[i]} overlaps {names[j]}");
        }
    }
}
