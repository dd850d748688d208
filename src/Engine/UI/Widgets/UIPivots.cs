/*
 * Turns a pivot into fractions of a widget's size, with Y growing upward: Top gives 1, Bottom 0.
 */
using System.Numerics;

namespace Engine.UI.Widgets;

/// <summary>
/// BottomRight has no arm of its own; it takes the default, as any undefined value would.
/// </summary>
public static class UIPivots
{
    /// <summary>The pivot as fractions of the widget's size from its bottom-left corner.</summary>
    public static Vector2 Offset(UIPivot pivot) => pivot switch
    {
        UIPivot.TopLeft => new Vector2(0f, 1f),
        UIPivot.Top => new Vector2(0.5f, 1f),
        UIPivot.TopRight => new Vector2(1f, 1f),
        UIPivot.Left => new Vector2(0f, 0.5f),
        UIPivot.Center => new Vector2(0.5f, 0.5f),
        UIPivot.Right => new Vector2(1f, 0.5f),
        UIPivot.BottomLeft => new Vector2(0f, 0f),
        UIPivot.Bottom => new Vector2(0.5f, 0f),
        _ => new Vector2(1f, 0f),
    };
}
