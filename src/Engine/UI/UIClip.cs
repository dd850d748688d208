/*
 * Holds an optional clip rectangle that nested areas narrow through Intersect; being immutable,
 * each step yields a new value.
 */
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>A screen rectangle (pixels, origin bottom left) that drawing is cut to, or none.</summary>
public readonly record struct UIClip(bool Enabled, Rect Rect)
{
    public static readonly UIClip None = new(false, default);

    public UIClip Intersect(Rect rect)
    {
        if (!Enabled) return new UIClip(true, rect);
        var x0 = MathF.Max(Rect.XMin, rect.XMin);
        var y0 = MathF.Max(Rect.YMin, rect.YMin);
        var x1 = MathF.Min(Rect.XMax, rect.XMax);
        var y1 = MathF.Min(Rect.YMax, rect.YMax);
        // Disjoint rectangles give zero size but stay enabled: spans 0 to 10 and 20 to 30 make
        // width max(0, 10 - 20) = 0, not None.
        return new UIClip(true, new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0)));
    }

    public bool Contains(System.Numerics.Vector2 point) => !Enabled || Rect.Contains(point);
}
