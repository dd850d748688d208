/*
 * Names the axes along which UIScrollView lets its content move.
 */
namespace Engine.UI.Widgets;

public enum UIScrollMovement
{
    Horizontal,
    Vertical,
    Unrestricted,
}
