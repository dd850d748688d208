using Engine.Mathematics;

namespace Engine.UI.Text;

/// <summary>What to lay out: plain text (markup already read), its styled runs, the font and the limits.</summary>
public sealed class TextRequest
{
    public string Text { get; set; } = "";

    /// <summary>Runs covering the whole text in order; empty means the whole text in <see cref="Color"/>.</summary>
    public List<TextStyleRun> Runs { get; } = new(4);

    public Color Color { get; set; } = Color.White;
    public UIFont? Font { get; set; }
    public float FontSize { get; set; } = 20f;

    /// <summary>Extra space between lines, in design units.</summary>
    public float LineSpacing { get; set; }

    /// <summary>Extra space between characters, in design units.</summary>
    public float CharacterSpacing { get; set; }

    /// <summary>Left, Center or Right (Automatic counts as Left).</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Left;

    /// <summary>Lines wrap at this width; 0 wraps only at line breaks.</summary>
    public float MaxWidth { get; set; }

    /// <summary>Lines below this height are left out; 0 keeps them all.</summary>
    public float MaxHeight { get; set; }

    /// <summary>At most this many lines; 0 for any number.</summary>
    public int MaxLines { get; set; }

    /// <summary>A language tag ("ko", "ja", "zh-Hans", "zh-Hant") choosing among the font's regional glyph forms.</summary>
    public string? Locale { get; set; }
}
