/*
 * Checks that widgets follow changes made while the scene runs: animated colours, scrolling, a new
 * pivot, and sprite frames that arrive or switch late. Each test builds its widgets through
 * UITestHost, changes something, steps the host, and reads the widgets, the draw list or the
 * label's pixels. The counters on UILabel show whether work was done or skipped, which the picture
 * alone would not. SpinnerAtlas and LeftmostInk serve the sprite animation and pivot tests.
 */
using System.Numerics;
using Engine.Animation;
using Engine.UI;
using Engine.UI.Art;
using Engine.UI.Widgets;
using AnimationComponent = global::Engine.Animation.Animation;

namespace Engine.Tests.UI;

/// <summary>Widgets driven by animation clips, skipped outside their clip, and kept up to date when changed at run time.</summary>
public class WidgetUpkeepTests
{
    // A clip document as the generated assets write them: the glow turns from white to cyan and half transparent,
    // the panel fades out, both over one second.
    private const string BlinkClip = """
        { "name": "blink", "curves": [
          { "path": "Glow", "property": "color.r", "interpolation": "Linear", "keys": [ [0, 1], [1, 0] ] },
          { "path": "Glow", "property": "color.a", "interpolation": "Linear", "keys": [ [0, 1], [1, 0.5] ] },
          { "path": "Fade", "property": "color.a", "interpolation": "Linear", "keys": [ [0, 1], [1, 0] ] } ] }
        """;

    [Fact]
    public void An_animation_clip_drives_a_widgets_colour_and_alpha_and_a_panels_alpha()
    {
        using var ui = new UITestHost("""
            { "name": "Blink", "children": [
              { "name": "Glow", "components": [ { "type": "UISprite", "SpriteName": "White", "Width": 50, "Height": 50 } ] },
              { "name": "Fade", "components": [ { "type": "UIPanel" } ], "children": [
                { "name": "Inside", "components": [ { "type": "UISprite", "SpriteName": "White", "Width": 50, "Height": 50 } ] } ] } ] }
            """);
        var animation = ui.Find("Blink").AddComponent<AnimationComponent>();
        animation.AddClip(AnimationClipFile.Parse(BlinkClip, "blink"), "blink");
        animation.Play("blink");
        var glow = ui.Get<UISprite>("Glow");
        var inside = ui.Get<UISprite>("Inside");

        ui.Host.StepSeconds(0.5f);
        // A curve moves by at most 1 per second, so one 60 Hz frame is worth about 0.017 and the
        // tolerance of 0.02 allows for one frame of difference.
        Assert.Equal(0.5, glow.Color.R, 0.02);
        // The clip has no curve for green, so it must keep the value it had.
        Assert.Equal(1f, glow.Color.G, 3);
        Assert.Equal(0.75, glow.FinalAlpha, 0.02);
        Assert.Equal(0.5, ui.Get<UIPanel>("Fade").Alpha, 0.02);
        // Inside has no curve of its own: its alpha of 1 is multiplied by the panel's 0.5.
        Assert.Equal(0.5, inside.FinalAlpha, 0.02);

        // This goes past the clip's end at 1 s, so the last key values must hold. Inside is then
        // fully transparent and left out of drawing, while Glow at half alpha is still drawn.
        ui.Host.StepSeconds(0.6f);
        Assert.Equal(0f, glow.Color.R, 3);
        Assert.Equal(0.5f, glow.Alpha, 3);
        Assert.False(inside.WasDrawn);
        Assert.Contains(glow, ui.DrawList.Widgets);
    }

    [Fact]
    public void Widgets_outside_their_clip_region_are_not_built_until_they_scroll_into_it()
    {
        // Thirty rows 60 apart in a window 200 high: four show at a time.
        var rows = string.Join(",", Enumerable.Range(1, 30).Select(i => $$"""
            { "name": "Row{{i}}", "position": [0, {{70 - (i - 1) * 60}}, 0],
              "components": [ { "type": "UILabel", "Text": "Row {{i}}", "Width": 300, "Height": 40 } ] }
            """));
        using var ui = new UITestHost($$"""
            { "name": "List", "components": [ { "type": "UIPanel", "Clipping": "Clip", "ClipRegion": [0, 0, 400, 200] } ],
              "children": [ { "name": "Content", "children": [ {{rows}} ] } ] }
            """);
        ui.Host.Step();
        var labels = Enumerable.Range(1, 30).Select(i => ui.Get<UILabel>($"Row{i}")).ToList();

        // The region covers y -100 to 100. Row4 is centred on -110 and 40 high, so its top 10
        // units still show; Row5 ends at -150 and is out.
        Assert.Equal(["Row1", "Row2", "Row3", "Row4"], ui.DrawList.DrawnNames);
        Assert.All(labels.Skip(4), label => Assert.Equal(0, label.RasteriseCount));

        // Row21 moves to y 80 and Row24 to -100, both partly or wholly inside. Row20 starts at 120
        // and Row25 ends at -140, so both stay out.
        ui.Find("Content").Transform.LocalPosition = new Vector3(0f, 1210f, 0f);
        ui.Host.Step();
        Assert.Equal(["Row21", "Row22", "Row23", "Row24"], ui.DrawList.DrawnNames);
        // The list counts from zero, so this is Row22, now in view. The next line takes Row11,
        // which the jump passed over without a frame in view, so its text was never rasterised.
        Assert.Equal(1, labels[21].RasteriseCount);
        Assert.Equal(0, labels[10].RasteriseCount);
    }

    [Fact]
    public void A_pivot_changed_at_run_time_lines_up_multi_line_text_again()
    {
        using var ui = new UITestHost("""
            { "name": "Label", "components": [ { "type": "UILabel", "FontSize": 30, "Overflow": "ResizeFreely",
              "Pivot": "TopLeft", "Text": "A much longer first line\nshort" } ] }
            """);
        var label = ui.Get<UILabel>("Label");
        ui.Host.Step();
        var leftAligned = LeftmostInk(label, lowerHalf: true);
        var layouts = label.LayoutCount;

        label.Pivot = UIPivot.TopRight;
        ui.Host.Step();

        Assert.True(label.LayoutCount > layouts, "the text is laid out again");
        var rightAligned = LeftmostInk(label, lowerHalf: true);
        Assert.True(rightAligned > leftAligned + 100, $"the short line moves to the right ({leftAligned} -> {rightAligned})");
        // ResizeFreely fits the label to its longest line, so that line starts at the left edge
        // under either pivot. The short line's old position marks the same edge.
        Assert.Equal(LeftmostInk(label, lowerHalf: false), leftAligned, 3f); // the long line stays put
    }

    [Fact]
    public void A_sprite_animation_made_before_its_atlas_exists_plays_once_the_atlas_arrives()
    {
        using var ui = new UITestHost("""
            { "name": "Spinner", "components": [ { "type": "UISprite", "Atlas": "Spinner", "Width": 20, "Height": 20 },
                                                 { "type": "UISpriteAnimation", "NamePrefix": "Spin_", "FramesPerSecond": 10 } ] }
            """);
        var animation = ui.Get<UISpriteAnimation>("Spinner");
        // The host rethrows exceptions, so these frames also show that a missing atlas raises
        // none.
        ui.Host.StepSeconds(0.5f);
        Assert.Empty(animation.Frames);

        UISystem.For(ui.Host.Runtime).Atlases.Add(new SpinnerAtlas());
        ui.Host.StepSeconds(0.25f);

        // The atlas describes Spin_2 first, so this order shows that the frames are sorted by
        // name, and the Glow_ sprites are left out by the prefix.
        Assert.Equal(["Spin_1", "Spin_2", "Spin_3"], animation.Frames);
        Assert.StartsWith("Spin_", ui.Get<UISprite>("Spinner").SpriteName);
    }

    [Fact]
    public void A_sprite_animation_switched_between_prepared_prefixes_plays_each_ones_frames()
    {
        using var ui = new UITestHost("""
            { "name": "Spinner", "components": [ { "type": "UISprite", "Atlas": "Spinner", "Width": 20, "Height": 20 },
                                                 { "type": "UISpriteAnimation", "NamePrefix": "Spin_", "FramesPerSecond": 10 } ] }
            """);
        UISystem.For(ui.Host.Runtime).Atlases.Add(new SpinnerAtlas());
        var animation = ui.Get<UISpriteAnimation>("Spinner");
        ui.Host.Step();
        animation.PrepareFrames("Spin_", "Glow_", "None_");

        // None_ matches no sprite and comes between the other two, so an empty frame list must not
        // stop the next prefix from playing.
        foreach (var (prefix, frames) in new[] { ("Glow_", new[] { "Glow_a", "Glow_b" }), ("None_", []), ("Spin_", ["Spin_1", "Spin_2", "Spin_3"]) })
        {
            animation.NamePrefix = prefix;
            ui.Host.StepSeconds(0.25f);
            Assert.Equal(frames, animation.Frames);
        }
        Assert.StartsWith("Spin_", ui.Get<UISprite>("Spinner").SpriteName);
    }

    private sealed class SpinnerAtlas : AtlasRecipe
    {
        public override string Name => "Spinner";

        public override void Describe(AtlasBuilder atlas)
        {
            // The names are out of order on purpose for the sorting checks. The sprites stay blank
            // because the tests read names and not pixels.
            foreach (var name in new[] { "Spin_2", "Spin_1", "Spin_3", "Glow_b", "Glow_a" }) atlas.Sprite(name, 8, 8, (_, _) => { });
        }
    }

    // The first column with ink in the upper or lower half of the rows that hold any (the label's two lines).
    private static int LeftmostInk(UILabel label, bool lowerHalf)
    {
        var texture = label.Texture!;
        var pixels = texture.Pixels;
        int top = -1, bottom = -1;
        // Each pixel takes four bytes with alpha last. One inked pixel is enough to count a row,
        // so the scan leaves the row there and ends with the first and last inked rows.
        for (var y = 0; y < texture.Height; y++)
            for (var x = 0; x < texture.Width; x++)
                if (pixels[(y * texture.Width + x) * 4 + 3] > 128)
                {
                    if (top < 0) top = y;
                    bottom = y;
                    break;
                }
        // With ink in rows 4 to 63 the middle is 33: the upper half is 4 to 33 and the lower 34 to
        // 63. This separates the lines only if there are two of similar height.
        var middle = (top + bottom) / 2;
        var (from, to) = lowerHalf ? (middle + 1, bottom) : (top, middle);
        var left = int.MaxValue;
        for (var y = from; y <= to; y++)
            for (var x = 0; x < texture.Width && x < left; x++)
                if (pixels[(y * texture.Width + x) * 4 + 3] > 128) left = x;
        return left;
    }
}
