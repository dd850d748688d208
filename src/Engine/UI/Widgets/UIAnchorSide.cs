/*
 * Selects the fraction of the visible rectangle where UIAnchor starts, e.g. TopLeft is (0, 1).
 */
namespace Engine.UI.Widgets;

public enum UIAnchorSide
{
    BottomLeft,
    Left,
    TopLeft,
    Top,
    TopRight,
    Right,
    BottomRight,
    Bottom,
    Center,
}
