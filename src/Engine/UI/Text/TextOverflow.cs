namespace Engine.UI.Text;

/// <summary>What a label does with text that does not fit its size.</summary>
public enum TextOverflow
{
    /// <summary>The font gets smaller until the text fits the label's width and height.</summary>
    ShrinkContent,

    /// <summary>Lines that do not fit the label's height are left out.</summary>
    ClampContent,

    /// <summary>The label takes the size of its text (one line per line break, no wrapping).</summary>
    ResizeFreely,

    /// <summary>The text wraps at the label's width and the label takes the height of the text.</summary>
    ResizeHeight,
}
