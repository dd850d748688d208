/*
 * Builds a small scene in JSON whose labels each carry at most one fault, runs it on a rendering
 * host and compares what LabelAudit reports with the expected pairs of label and fault. Two sound
 * labels show that the audit does not report too much.
 */
using Engine.Hosting;
using Engine.Skia;
using Game.Dev;

namespace Game.Tests.Screens;

/// <summary>The label check of the screenshot tour on a small screen with one label of each fault.</summary>
public sealed class LabelAuditTests
{
    /// <summary>
    /// The doubled dollar sign makes single braces plain JSON and double braces the inserted
    /// values. Text goes in unescaped, so a caller has to pass it already valid for JSON.
    /// </summary>
    private static string Label(string name, float x, float y, string text, float width, float height,
        string overflow = "ShrinkContent", int size = 20) =>
        $$"""
        { "name": "{{name}}", "position": [{{x}}, {{y}}, 0], "components": [
            { "type": "UILabel", "Text": "{{text}}", "FontSize": {{size}}, "Width": {{width}}, "Height": {{height}},
              "Overflow": "{{overflow}}" } ] }
        """;

    [Fact]
    public void Each_fault_is_found_on_its_label_and_sound_labels_pass()
    {
        // "Blank" and "Leaderboard_Label" are equally empty, yet only the first is expected as a
        // fault: the audit lets the second name pass. The doubled backslashes in "Boxes" leave the
        // escapes for the JSON parser to resolve.
        var labels = string.Join(",",
            Label("Fits", 0, 30, "Fine", 200, 40),
            Label("Clamped", 0, -10, "one two three four five six seven eight", 80, 30, "ClampContent"),
            Label("Wide", 0, 0, "A caption far too long for the panel it is written on", 100, 30, "ResizeFreely"),
            Label("Boxes", 0, -30, "Fish \\uD83D\\uDC1F", 200, 40),
            Label("Blank", 0, 10, "", 200, 40),
            Label("Leaderboard_Label", 0, 10, "", 200, 40),
            Label("Tiny", 0, -40, "Far too many words for so small a label at this size", 40, 16, size: 30));
        var scene = $$"""
            { "objects": [ { "name": "UI Root", "components": [ { "type": "UIRoot" } ], "children": [
                { "name": "Panel", "components": [ { "type": "UISprite", "SpriteName": "White", "Type": "Sliced",
                    "Width": 400, "Height": 140 } ], "children": [ {{labels}} ] },
                {{Label("Edge", 620, 0, "Past the right edge of the screen", 100, 30, "ResizeFreely")}}
            ] } ] }
            """;
        // Exceptions are rethrown so that an error inside the scene fails the test and does not
        // merely get logged.
        using var host = new HeadlessHost(new HostOptions { RethrowExceptions = true, ScreenWidth = 1280, ScreenHeight = 720, Renders = true });
        host.UseSkia();
        host.Runtime.Resources.Register("Scenes/AuditCheck", Engine.Documents.SceneDocument.Parse("Scenes/AuditCheck", scene));
        Assert.True(host.Start("AuditCheck"));
        host.Step(2);

        var found = LabelAudit.Inspect(host.Runtime, out var checkedLabels)
            .Select(d => (d.Path.Split('/')[^1], d.Fault)).ToHashSet();

        // Seven labels in the panel plus "Edge" under the root make eight. The count is checked
        // apart because the set of faults says nothing about sound labels that were never
        // inspected.
        Assert.Equal(8, checkedLabels);
        Assert.Equal(new HashSet<(string, LabelFault)>
        {
            ("Clamped", LabelFault.Overflow),
            ("Wide", LabelFault.OutsidePanel),
            ("Boxes", LabelFault.MissingGlyph),
            ("Blank", LabelFault.Empty),
            ("Tiny", LabelFault.Shrunk),
            ("Edge", LabelFault.OffScreen),
        }, found);
    }
}
