/*
 * Checks how UILabel sizes, wraps, shrinks and rasterises its text, and how TextMarkup splits
 * colour tags into runs. Most tests build a small interface from JSON, change a label's properties
 * and read its layout back; those that look at textures or RasteriseCount step the host first,
 * because the picture is made while frames run. The markup tests call the parser directly and need
 * no host. Pixel checks read the alpha byte of the label's four-byte pixels.
 */
using Engine.Mathematics;
using Engine.Skia;
using Engine.UI;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Engine.Tests.UI;

public class LabelTests
{
    /// <summary>
    /// The fields are pasted into the JSON object as they are, so callers pass complete,
    /// comma-separated members with their own quotes. The doubled dollar sign keeps single braces
    /// literal.
    /// </summary>
    private static UITestHost WithLabel(string fields) => new($$"""
        { "name": "Label", "components": [ { "type": "UILabel", "FontSize": 30, {{fields}} } ] }
        """);

    [Fact]
    public void A_freely_resizing_label_takes_the_size_of_its_text()
    {
        using var ui = WithLabel("\"Overflow\": \"ResizeFreely\", \"Text\": \"Cast\"");
        var label = ui.Get<UILabel>("Label");
        // No frame is stepped between setting the text and reading the width, so this test also
        // requires the size to be current straight after a change.
        var shortWidth = label.Width;

        label.Text = "Cast your line";
        var longWidth = label.Width;
        label.Text = "Cast\nyour line";

        Assert.InRange(shortWidth, 40f, 90f);
        // "Cast" has 4 characters and the longer text 14, about 3.5 times as many; the factor 2.5
        // leaves room for narrow letters.
        Assert.True(longWidth > shortWidth * 2.5f, $"{longWidth} vs {shortWidth}");
        Assert.Equal(2, label.LineCount);
        Assert.True(label.Height > 60f && label.Width < longWidth);
        Assert.Equal(30f, label.FinalFontSize);
    }

    /// <summary>
    /// An expected size of 0 marks the row whose text must shrink; its exact size depends on the
    /// font, so only a range below 30 is checked.
    /// </summary>
    [Theory]
    [InlineData("OK", 30f)]
    [InlineData("A much longer caption that cannot fit", 0f)]
    public void A_shrinking_label_makes_its_font_smaller_only_when_the_text_does_not_fit(string text, float expectedSize)
    {
        using var ui = WithLabel($"\"Overflow\": \"ShrinkContent\", \"Width\": 200, \"Height\": 40, \"Text\": \"{text}\"");
        var label = ui.Get<UILabel>("Label");

        if (expectedSize > 0f) Assert.Equal(expectedSize, label.FinalFontSize);
        else Assert.InRange(label.FinalFontSize, 5f, 29f);
        Assert.True(label.PrintedSize.X <= 200.01f && label.PrintedSize.Y <= 40.01f, $"{label.PrintedSize}");
        // Shrinking changes the font size only; the widget keeps the 200 by 40 it was given.
        Assert.Equal(new Vector2Like(200, 40), new Vector2Like(label.Width, label.Height));
    }

    [Fact]
    public void Clamped_and_height_resizing_labels_follow_their_width()
    {
        const string text = "one two three four five six seven eight nine ten eleven twelve";
        using var ui = new UITestHost($$"""
            { "name": "Clamp", "components": [ { "type": "UILabel", "FontSize": 30, "Overflow": "ClampContent", "Width": 200, "Height": 80, "Text": "{{text}}" } ] },
            { "name": "Grow", "components": [ { "type": "UILabel", "FontSize": 30, "Overflow": "ResizeHeight", "Width": 200, "Height": 10, "Text": "{{text}}" } ] }
            """);
        var clamp = ui.Get<UILabel>("Clamp");
        var grow = ui.Get<UILabel>("Grow");

        Assert.True(clamp.IsTruncated);
        // A line at font size 30 is taller than 30 units, so two lines fit in 80 but a third would
        // need more than 90.
        Assert.Equal(2, clamp.LineCount);
        Assert.Equal(80f, clamp.Height);
        Assert.False(grow.IsTruncated);
        Assert.True(grow.LineCount >= 4);
        Assert.Equal(200f, grow.Width);
        // The starting height of 10 is replaced by the printed height, rounded up to a whole unit.
        Assert.Equal(MathF.Ceiling(grow.PrintedSize.Y), grow.Height);
    }

    [Fact]
    public void The_picture_of_a_label_is_drawn_again_only_when_its_text_or_style_changes()
    {
        using var ui = WithLabel("\"Overflow\": \"ResizeFreely\", \"Text\": \"12 / 15\"");
        var label = ui.Get<UILabel>("Label");
        ui.Host.Step(10);
        // Ten frames with unchanged content cost a single rasterisation.
        Assert.Equal(1, label.RasteriseCount);

        label.Alpha = 0.5f;     // alpha is applied when drawing
        label.Text = "12 / 15"; // same text
        ui.Host.Step(5);
        Assert.Equal(1, label.RasteriseCount);

        label.Text = "13 / 15";
        ui.Host.Step();
        label.Color = Color.Red;
        ui.Host.Step();
        label.Effect = TextEffect.Outline;
        ui.Host.Step(3);
        // One initial picture plus one each for the text, the colour and the outline makes 4. A
        // frame is stepped after each change so that they are counted separately.
        Assert.Equal(4, label.RasteriseCount);
        Assert.NotNull(label.Texture);
    }

    [Fact]
    public void A_label_that_changes_keeps_its_layout_pixels_and_texture_until_its_text_needs_more_room()
    {
        using var ui = WithLabel("\"Overflow\": \"ResizeFreely\", \"Effect\": \"Outline\", \"Text\": \"12.5 m\"");
        var label = ui.Get<UILabel>("Label");
        ui.Host.Step();
        var texture = label.Texture!;
        var pixels = texture.Pixels;

        // The texts vary in length around the first one, up to "104.3 m", yet all must fit the
        // buffer made for "12.5 m".
        foreach (var text in new[] { "13.0 m", "9.75 m", "104.3 m", "7 m" })
        {
            label.Text = text;
            ui.Host.Step();
            Assert.Same(texture, label.Texture);
            Assert.Same(pixels, label.Texture!.Pixels);
        }
        // The first picture and the four texts of the loop give 5, so reusing the buffer does not
        // mean skipping the redraw.
        Assert.Equal(5, label.RasteriseCount);

        // Much longer text gets a larger buffer in the same texture; the old picture leaves nothing behind.
        label.Text = "A catch of 104.3 m, the longest line yet";
        ui.Host.Step();
        Assert.Same(texture, label.Texture);
        // The local variable still holds the first array, so this shows that the texture swapped
        // its pixels while remaining the same object.
        Assert.NotSame(pixels, texture.Pixels);
        label.Text = "1";
        ui.Host.Step();
        // Ink left over from the long text would fill columns well beyond the first quarter of the
        // texture.
        Assert.True(InkColumns(texture) < texture.Width / 4, "only the short text is left in the picture");
    }

    [Theory]
    [InlineData("ResizeFreely")]
    [InlineData("ShrinkContent")]
    public void A_label_prepared_for_a_longer_text_keeps_its_own_and_shows_the_longer_one_as_an_unprepared_label_does(string overflow)
    {
        const string later = "A catch of 104.3 m, the longest line yet";
        var style = $"\"FontSize\": 30, \"Width\": 600, \"Height\": 40, \"Overflow\": \"{overflow}\", \"Effect\": \"Outline\", \"Text\": \"7 m\"";
        using var ui = new UITestHost($$"""
            { "name": "Prepared", "components": [ { "type": "UILabel", {{style}} } ] },
            { "name": "Plain", "components": [ { "type": "UILabel", {{style}} } ] }
            """);
        var prepared = ui.Get<UILabel>("Prepared");
        var plain = ui.Get<UILabel>("Plain");
        ui.Host.Step();
        // Taken before the preparation, to prove that preparing leaves the visible size and font
        // size alone.
        var size = (prepared.Width, prepared.Height, prepared.FinalFontSize);

        prepared.PrepareTexts(later);
        prepared.PrepareCharacters("0123456789.m");
        ui.Host.Step();
        Assert.Equal("7 m", prepared.Text);
        Assert.Equal(size, (prepared.Width, prepared.Height, prepared.FinalFontSize));
        // Captured after preparing but before the text changes; finding the same array later shows
        // that the room was reserved in advance.
        var buffer = prepared.Texture!.Pixels;

        prepared.Text = plain.Text = later;
        ui.Host.Step();
        Assert.Same(buffer, prepared.Texture!.Pixels);
        // Compares the pixel values one by one, since the two labels own different arrays.
        Assert.Equal(plain.Texture!.Pixels, prepared.Texture.Pixels);
        Assert.Equal((plain.Width, plain.Height, plain.FinalFontSize), (prepared.Width, prepared.Height, prepared.FinalFontSize));
    }

    /// <summary>
    /// Counts the columns holding at least one pixel that is not fully transparent. Pixels are
    /// stored row by row in four bytes with alpha last: at width 10, the pixel x = 2, y = 1 has its
    /// alpha at (10 + 2) * 4 + 3 = 51. The break stops a column from being counted twice.
    /// </summary>
    private static int InkColumns(Engine.Rendering.Texture2D texture)
    {
        var columns = 0;
        for (var x = 0; x < texture.Width; x++)
            for (var y = 0; y < texture.Height; y++)
                if (texture.Pixels[(y * texture.Width + x) * 4 + 3] > 0)
                {
                    columns++;
                    break;
                }
        return columns;
    }

    /// <summary>
    /// A run is a stretch of one style: "red", " and " and "green" make 3. Unknown tags such as
    /// "[x]" and placeholders such as "{0}" stay in the plain text, and a closing tag at the end
    /// adds no empty run.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", 1)]
    [InlineData("[FF0000]red[-] and [00FF00]green[-]", "red and green", 3)]
    [InlineData("[FFFFFF]{0}[00FF00]on", "{0}on", 2)]
    [InlineData("a [b]bold[/b] [x] tag", "a bold [x] tag", 3)]
    public void Colour_markup_is_read_into_runs(string text, string plain, int runs)
    {
        var list = new List<TextStyleRun>();

        Assert.Equal(plain, TextMarkup.Parse(text, Color.White, list));
        Assert.Equal(runs, list.Count);
        // The run lengths must add up to the plain text without its tags, so no character is lost
        // or covered twice.
        Assert.Equal(plain.Length, list.Sum(r => r.Length));
    }

    [Fact]
    public void Markup_colours_reach_the_runs()
    {
        var runs = new List<TextStyleRun>();
        TextMarkup.Parse("[FF0000]red[-]white", Color.White, runs);

        Assert.Equal(Color.FromBytes(255, 0, 0), runs[0].Color);
        // After "[-]" the colour returns to the base colour handed to Parse.
        Assert.Equal(Color.White, runs[1].Color);
    }

    /// <summary>
    /// Pairs of locale and sample text. The text is pasted into JSON by the test, so a new entry
    /// must not contain double quotes or backslashes.
    /// </summary>
    public static TheoryData<string, string> Languages => new()
    {
        { "ko", "한국어 — 낚시를 시작합니다! ∞" }, { "", "English — Cast your line!" }, { "zh-Hans", "简体中文 — 抛出鱼线，钓到大鱼！" },
        { "zh-Hant", "繁體中文 — 拋出魚線，釣到大魚！" }, { "ja", "日本語 — 釣り糸を投げて、大物を釣ろう！" },
        { "", "Русский — Забросьте удочку!" }, { "", "Français — Lancez votre ligne !" }, { "", "Deutsch — großen Fisch!" },
        { "", "Español — ¡Lanza el sedal!" }, { "", "Português — peixe grandão!" }, { "", "Italiano — più grande!" },
        { "", "Türkçe — büyük balığı yakala!" }, { "hi", "हिन्दी — काँटा डालो और मछली पकड़ो!" }, { "th", "ภาษาไทย — เหวี่ยงเบ็ด" },
        { "", "Bahasa Indonesia — tangkap ikan besar!" }, { "vi", "Tiếng Việt — Thả câu và bắt con cá lớn nhất!" },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_has_its_glyphs_and_draws_pixels(string locale, string text)
    {
        using var ui = WithLabel($"\"Overflow\": \"ResizeFreely\", \"Font\": \"Fonts/NotoSansBold\", \"Locale\": \"{locale}\", \"Text\": \"{text}\"");
        var label = ui.Get<UILabel>("Label");
        ui.Host.Step();
        var engine = Assert.IsType<SkiaTextEngine>(UISystem.For(ui.Host.Runtime).TextEngine);
        var font = UISystem.For(ui.Host.Runtime).Fonts.Get("Fonts/NotoSansBold")!;

        // Asks the text engine itself for missing glyphs, because a fallback box would also draw
        // pixels and pass the check below.
        Assert.Empty(engine.FindMissing(font, text, bold: true, locale));
        Assert.NotNull(label.Texture);
        // Every fourth byte, starting at index 3, is alpha; a value above 200 means that nearly
        // opaque ink was drawn.
        Assert.Contains(label.Texture!.Pixels.Where((_, i) => i % 4 == 3), a => a > 200);
    }

    /// <summary>
    /// Record equality compares both numbers at once, and a failure prints them together.
    /// </summary>
    private readonly record struct Vector2Like(float X, float Y);
}
