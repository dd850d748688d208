namespace Engine.UI.Text;

public enum TextEffect
{
    None,

    /// <summary>A copy in the effect colour, offset by the effect distance (right and down).</summary>
    Shadow,

    /// <summary>A rim of the effect colour around every glyph, as wide as the effect distance.</summary>
    Outline,
}
