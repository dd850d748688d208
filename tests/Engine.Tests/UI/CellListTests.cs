/*
 * Checks that a scrolling list makes cells only for the rows in view and fills them again as it
 * moves. Each test loads the JSON scene into a UI host and steps once so that the first rows
 * appear, then drags or taps and reads the active cells. The helpers Shown and AllUpdates turn the
 * list into row texts and a total of cell updates, which tells reused cells from needlessly
 * refreshed ones.
 */
using System.Numerics;
using Engine.UI.Widgets;

namespace Engine.Tests.UI;

public class CellListTests
{
    // A list 300 high showing cells 60 high: five rows at a time, of 40.
    private const string ListJson = """
        { "name": "List", "components": [ { "type": "UIPanel", "Clipping": "Clip", "ClipRegion": [0, 0, 400, 300] },
                                          { "type": "UIScrollView" } ],
          "children": [ { "name": "Content", "position": [0, 150, 0],
            "components": [ { "type": "UICellList", "CellTemplate": { "ref": "UI Root/List/Content/Cell" }, "CellWidth": 400, "CellHeight": 60 },
                            { "type": "UITextListSource", "Count": 40, "Prefix": "Row" } ],
            "children": [ { "name": "Cell", "components": [ { "type": "UISprite", "SpriteName": "Panel", "Width": 380, "Height": 56 },
                                                            { "type": "UITapArea" }, { "type": "UITextCell" } ],
                            "children": [ { "name": "Text", "components": [ { "type": "UILabel", "Width": 300, "Height": 40 } ] } ] } ] } ] }
        """;

    [Fact]
    public void Only_the_visible_cells_exist_and_scrolling_updates_only_the_cells_that_come_into_view()
    {
        using var ui = new UITestHost(ListJson);
        var list = ui.Get<UICellList>("Content");
        ui.Host.Step();

        Assert.Equal(5, list.ActiveCells.Count);
        Assert.Equal(["Row 1", "Row 2", "Row 3", "Row 4", "Row 5"], Shown(list));
        var updatesBefore = AllUpdates(ui);
        // One update for each visible row: the first fill does no work twice.
        Assert.Equal(5, updatesBefore);

        // Drag the content up by two rows (screen pixels equal design units on a 1280 x 760 screen).
        var start = ui.Root.DesignToScreen(new Vector2(0, -100));
        ui.Host.PointerDown(start);
        ui.Host.Step();
        // Four moves of 30 make 120, two rows of 60, with a step after each so that the list
        // follows the drag bit by bit.
        for (var i = 1; i <= 4; i++)
        {
            ui.Host.Runtime.Input.MovePointer(start + new Vector2(0, 30 * i));
            ui.Host.Step();
        }

        Assert.Equal(["Row 3", "Row 4", "Row 5", "Row 6", "Row 7"], Shown(list));
        // Only rows 6 and 7 were filled; rows 3 to 5 kept their cells and were not updated again.
        Assert.Equal(updatesBefore + 2, AllUpdates(ui));
        // Seven leaves room for two children beyond the five visible cells, far below the 40 rows.
        Assert.True(ui.Find("Content").Transform.ChildCount <= 7, "cells are reused, not made for every row");

        ui.Host.PointerUp(start + new Vector2(0, 120));
        ui.Host.Step();
        Assert.Empty(ui.Taps); // a drag is not a tap
    }

    [Fact]
    public void A_tap_on_a_cell_reaches_the_cell_and_the_content_springs_back_inside_its_bounds()
    {
        using var ui = new UITestHost(ListJson);
        var list = ui.Get<UICellList>("Content");
        ui.Host.Step();
        // Found by its text, since the order of ActiveCells is not relied on; Single also fails if
        // two cells show the same row.
        var first = list.ActiveCells.Single(c => ((UITextCellData)c.Data!).Text == "Row 1");

        ui.Host.Tap("Cell");
        Assert.Equal(1, ((UITextCell)first).TapCount);

        // Dragging down past the top: the list returns to its start.
        var scroll = ui.Get<UIScrollView>("List");
        // Moves the content by 200 at once, against the direction that brings later rows, so it is
        // left outside its bounds.
        scroll.Drag(new Vector2(0, -200));
        // Gives the spring a second of frames to bring the content back before the remaining
        // overshoot is measured.
        ui.Host.StepSeconds(1f);
        Assert.True(scroll.Overshoot().Length() < 0.01f, $"overshoot {scroll.Overshoot()}");
        Assert.Equal(["Row 1", "Row 2", "Row 3", "Row 4", "Row 5"], Shown(list));
    }

    /// <summary>
    /// Sorted by row index, because a reused cell may stand anywhere among the active ones.
    /// </summary>
    private static List<string> Shown(UICellList list) =>
        list.ActiveCells.OrderBy(c => c.Data!.Index).Select(c => ((UITextCellData)c.Data!).Text).ToList();

    /// <summary>
    /// Inactive cells are counted too, so the total does not drop when a cell that was updated goes
    /// out of use.
    /// </summary>
    private static int AllUpdates(UITestHost ui) =>
        ui.Find("Content").GetComponentsInChildren<UICell>(includeInactive: true).Sum(c => c.UpdateCount);
}
