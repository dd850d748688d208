/*
 * Starts each entry scene at several window sizes and compares the screen rectangles of its named
 * widgets. Screens supplies the scene and size pairs, ButtonsOf the widget names, and ScreenRect
 * turns each name into a rectangle through its UI root. Every rectangle must lie inside the window
 * and touch no other listed one.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Engine.UI.Widgets;
using Game.Framework;
using Game.Screens.Hub;
using Game.Tests.Framework;

namespace Game.Tests.Screens;

/// <summary>The entry screens' buttons stay on the screen and clear of each other at the window sizes players use.</summary>
public sealed class EntryLayoutTests
{
    /// <summary>
    /// Three scenes at three sizes make nine cases, with both 16:9 and 4:3 windows among them.
    /// </summary>
    public static TheoryData<string, int, int> Screens()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var scene in new[] { SceneNames.MapSelect, SceneNames.Language, SceneNames.GameMenu })
        foreach (var (w, h) in new[] { (1280, 720), (1024, 768), (1920, 1080) })
            data.Add(scene, w, h);
        return data;
    }

    /// <summary>
    /// Any scene without an arm of its own gets the game menu's names, so a scene added to Screens
    /// needs an arm here too. Titles are listed with the buttons so that no button may cover them.
    /// </summary>
    private static string[] ButtonsOf(string scene) => scene switch
    {
        SceneNames.MapSelect => [.. Enumerable.Range(1, MapSlots.Count).Select(MapSlots.SlotName), MapSlots.BackName, MapSlots.TitleName],
        SceneNames.Language => [.. LanguageEntries.WidgetNames, LanguageEntries.BackName, LanguageEntries.TitleName],
        _ => [.. GameMenuUI.Entries.Select(e => e.Widget)],
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_is_on_the_screen_and_none_overlaps_another(string scene, int width, int height)
    {
        using var fw = new FrameworkTestHost(width: width, height: height);
        fw.Start(scene);
        fw.Host.Step(2);
        var screen = new Rect(0, 0, width, height);
        var buttons = ButtonsOf(scene);

        var rects = buttons.Select(ScreenRect).ToArray();
        for (var i = 0; i < buttons.Length; i++)
        {
            Assert.True(Inside(rects[i], screen), $"{buttons[i]} runs off the {width} x {height} screen: {rects[i]}");
            // Starting at i + 1 compares each pair once and never a widget with itself.
            for (var j = i + 1; j < buttons.Length; j++)
                Assert.False(rects[i].Overlaps(rects[j]), $"{buttons[i]} overlaps {buttons[j]}");
        }
    }

    /// <summary>
    /// A missing object throws with its name, so a renamed widget shows up as such and not as a
    /// null reference.
    /// </summary>
    internal static Rect ScreenRect(string name)
    {
        var go = GameObject.Find(name) ?? throw new InvalidOperationException($"no '{name}'");
        var widget = go.GetComponent<UIWidget>()!;
        return UIRoot.Find(go.Transform)!.ScreenRectOf(go.Transform, widget.LocalRect);
    }

    /// <summary>
    /// Half a pixel of slack on each side absorbs rounding: on a 1280 wide screen a right edge at
    /// 1280.5 still passes.
    /// </summary>
    internal static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMin >= outer.YMin - 0.5f &&
        inner.YMax <= outer.YMax + 0.5f;
}
