using Engine.UI.Widgets;

namespace Engine.Tests.UI;

/// <summary>Labels whose words do not fit their width: Thai, which has no spaces to break at, and a long word.</summary>
public sealed class WordBreakLabelTests
{
    // "My info" in Thai, one word for the line breaker: in a lobby button's 104-unit label it once broke before its
    // last letter.
    private const string ThaiWord = "ข้อมูลของฉัน";

    [Theory]
    [InlineData(ThaiWord)]
    [InlineData("Unbreakablelongword")]
    public void A_shrinking_label_makes_a_word_smaller_rather_than_break_it(string text)
    {
        using var ui = new UITestHost($$"""
            { "name": "Label", "components": [ { "type": "UILabel", "FontSize": 20, "Font": "Fonts/NotoSansBold", "Overflow": "ShrinkContent",
              "Width": 104, "Height": 76, "Text": "{{text}}" } ] }
            """);
        var label = ui.Get<UILabel>("Label");

        Assert.Equal(1, label.LineCount);
        Assert.False(label.BrokeWord);
        Assert.True(label.FinalFontSize < 20f);
        Assert.True(label.PrintedSize.X <= 104.01f, $"{label.PrintedSize}");
    }

    [Fact]
    public void A_label_that_wraps_at_its_width_reports_the_word_it_broke()
    {
        using var ui = new UITestHost($$"""
            { "name": "Label", "components": [ { "type": "UILabel", "FontSize": 20, "Overflow": "ResizeHeight",
              "Width": 60, "Height": 10, "Text": "{{ThaiWord}}" } ] },
            { "name": "Spaced", "components": [ { "type": "UILabel", "FontSize": 20, "Overflow": "ResizeHeight",
              "Width": 60, "Height": 10, "Text": "one two three" } ] }
            """);

        Assert.True(ui.Get<UILabel>("Label").BrokeWord);
        Assert.True(ui.Get<UILabel>("Label").LineCount > 1);
        Assert.False(ui.Get<UILabel>("Spaced").BrokeWord);
    }
}
