using Engine.Core;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.UI;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Game.Dev;

/// <summary>What is wrong with one label of a drawn frame.</summary>
public enum LabelFault
{
    /// <summary>Drawn with no text at all.</summary>
    Empty,

    /// <summary>The laid-out text is wider or taller than the label, lines of it were left out, or a word was broken.</summary>
    Overflow,

    /// <summary>The text was shrunk so far to fit that it can hardly be read.</summary>
    Shrunk,

    /// <summary>The text reaches past the panel or button it sits on.</summary>
    OutsidePanel,

    /// <summary>The text reaches past the edge of the screen.</summary>
    OffScreen,

    /// <summary>A character has no glyph in any face of the label's font, so a box is drawn for it.</summary>
    MissingGlyph,
}

public readonly record struct LabelDefect(string Path, LabelFault Fault, string Detail, string Text)
{
    public override string ToString() => $"{Fault} {Path}: {Detail} — \"{Text}\"";
}

/// <summary>
/// Looks over every label the last frame drew: no empty label, no text bigger than its label or squeezed
/// unreadable, none reaching past its panel (the nearest sliced sprite above it) or the screen, and no character
/// that the label's font cannot show. Measures through the installed text engine, so it works headless as long as
/// the host measures text as the window does (Skia).
/// </summary>
public static class LabelAudit
{
    /// <summary>Pixels a text may reach past an edge before it counts (outlines and rounding).</summary>
    private const float EdgeSlack = 2f;

    /// <summary>A shrunk text below this share of its label's font size and below <see cref="SmallestReadable"/>.</summary>
    private const float ShrinkShare = 0.6f;
    private const float SmallestReadable = 13f;

    /// <summary>Labels that the screens leave blank on purpose, by name, and why.</summary>
    private static readonly Dictionary<string, string> BlankOnPurpose = new(StringComparer.Ordinal)
    {
        ["Leaderboard_Label"] = "the special buff's time left, blank without a special buff",
        ["Sync_Time_Label"] = "the time of the last cloud save, blank before the first",
        ["UID_Name_Label"] = "the store account's display name, which the local store does not have",
        ["buff_count_Label"] = "the capsules owned, blank when there are none",
        ["date"] = "the day a fish was first caught, blank for a fish not caught yet",
        ["tank_purchase"] = "the slot count, written only on tanks the player owns",
        ["Fish tank_name1_buff_Label"] = "the bonus of the home tank, which has none",
        ["Label_Tap"] = "the message popup's optional line under its message (its button says how to go on)",
    };

    /// <summary>Label names that start so are blank on purpose (the shop's video cool-downs while none runs).</summary>
    private static readonly string[] BlankOnPurposePrefixes = ["CoolTime_"];

    public static IReadOnlyList<LabelDefect> Inspect(EngineRuntime runtime) => Inspect(runtime, out _);

    public static IReadOnlyList<LabelDefect> Inspect(EngineRuntime runtime, out int labelsChecked)
    {
        var ui = UISystem.For(runtime);
        var screen = new Rect(0f, 0f, runtime.App.ScreenWidth, runtime.App.ScreenHeight);
        var coverage = ui.TextEngine as IGlyphCoverage;
        var defects = new List<LabelDefect>();
        labelsChecked = 0;
        foreach (var widget in ui.DrawList.Widgets)
        {
            if (widget is not UILabel label || !label.WasDrawn || label.FinalAlpha <= 0.02f) continue;
            if (UIRoot.Find(label.Transform) is not { } root) continue;
            labelsChecked++;
            Inspect(label, root, screen, coverage, ui.Fonts, defects);
        }
        return defects;
    }

    private static void Inspect(UILabel label, UIRoot root, Rect screen, IGlyphCoverage? coverage, UIFontLibrary fonts,
        List<LabelDefect> defects)
    {
        var path = PathOf(label.Transform);
        var text = label.SupportMarkup ? TextMarkup.Strip(label.Text) : label.Text;
        void Add(LabelFault fault, string detail) => defects.Add(new LabelDefect(path, fault, detail, text));

        if (string.IsNullOrWhiteSpace(text))
        {
            var name = label.GameObject.Name;
            if (!BlankOnPurpose.ContainsKey(name) && !BlankOnPurposePrefixes.Any(name.StartsWith)) Add(LabelFault.Empty, "no text");
            return;
        }

        var printed = label.PrintedSize;
        if (label.IsTruncated)
            Add(LabelFault.Overflow, $"lines left out ({label.LineCount} shown in {label.Width:0}x{label.Height:0})");
        else if (printed.X > label.Width + 1f || printed.Y > label.Height + 1f)
            Add(LabelFault.Overflow, $"text {printed.X:0}x{printed.Y:0} in a label of {label.Width:0}x{label.Height:0}");
        if (label.BrokeWord) Add(LabelFault.Overflow, $"a word broken across lines in a label {label.Width:0} wide");
        if (label.Overflow == TextOverflow.ShrinkContent && label.FinalFontSize < label.FontSize * ShrinkShare &&
            label.FinalFontSize < SmallestReadable)
            Add(LabelFault.Shrunk, $"font {label.FinalFontSize:0} of {label.FontSize}");

        var block = root.ScreenRectOf(label.Transform, label.TextBlockRect());
        // A text written on a panel or button (its label centred on it) stays on it; a caption set beside or
        // under a button on purpose is not on it.
        if (PanelOf(label) is { } panel)
        {
            var around = root.ScreenRectOf(panel.Transform, panel.LocalRect);
            var centre = root.ScreenRectOf(label.Transform, label.LocalRect).Center;
            if (around.Contains(centre) && !Inside(block, around))
                Add(LabelFault.OutsidePanel, $"text {Describe(block)} past {panel.GameObject.Name} {Describe(around)}");
        }
        // Inside a clipping panel a scroll list cuts its rows on purpose; a root in the world is not on the screen;
        // a bar slid wholly off the screen (the top bar during a cast) is hidden, and one still sliding is on its way.
        if (root.Canvas is null && !IsClipped(label) && !Inside(block, screen) && block.Overlaps(screen) && !IsSliding(label))
            Add(LabelFault.OffScreen, $"text {Describe(block)} past the screen");

        if (coverage is not null && fonts.Get(label.Font) is { } font)
        {
            var missing = coverage.FindMissing(font, text, font.Bold, label.Locale);
            if (missing.Count > 0)
                Add(LabelFault.MissingGlyph, $"no glyph for {string.Join(" ", missing.Distinct().Select(Describe))} in {font.Name}");
        }
    }

    /// <summary>The nearest sliced sprite above a label: the panel, cell or button the text is written on.</summary>
    private static UISprite? PanelOf(UILabel label)
    {
        for (var t = label.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<UISprite>() is { Type: UISpriteType.Sliced, Enabled: true } sprite) return sprite;
        return null;
    }

    private static bool IsSliding(UILabel label)
    {
        for (var t = label.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Engine.UI.Tweens.UITweener>() is { IsActiveAndEnabled: true }) return true;
        return false;
    }

    private static bool IsClipped(UILabel label)
    {
        for (var t = label.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<UIPanel>() is { IsActiveAndEnabled: true, IsClipping: true }) return true;
        return false;
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin - EdgeSlack && inner.XMax <= outer.XMax + EdgeSlack &&
        inner.YMin >= outer.YMin - EdgeSlack && inner.YMax <= outer.YMax + EdgeSlack;

    private static string Describe(Rect r) => $"({r.XMin:0},{r.YMin:0})-({r.XMax:0},{r.YMax:0})";

    private static string Describe(string character) =>
        $"U+{char.ConvertToUtf32(character, 0):X4} '{character}'";

    public static string PathOf(Transform transform)
    {
        var parts = new List<string>();
        for (var t = transform; t is not null; t = t.Parent) parts.Add(t.GameObject.Name);
        parts.Reverse();
        return string.Join("/", parts);
    }
}
