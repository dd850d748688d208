namespace Engine.UI.Widgets;

/// <summary>
/// Ties one edge of a widget to its anchor target (another widget, or the visible screen): the edge sits at
/// <see cref="Relative"/> of the target's extent (0 its left or bottom, 1 its right or top) plus
/// <see cref="Absolute"/> design units.
/// </summary>
public sealed class UIAnchorEdge
{
    public float Relative { get; set; }
    public float Absolute { get; set; }

    public UIAnchorEdge() { }

    public UIAnchorEdge(float relative, float absolute)
    {
        Relative = relative;
        Absolute = absolute;
    }
}
