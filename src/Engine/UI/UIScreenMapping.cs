using System.Numerics;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// The mapping of one widget root's design units onto screen pixels: a uniform scale about the screen centre.
/// Design positions are relative to the root (origin at the centre of the screen, y up).
/// </summary>
public readonly record struct UIScreenMapping(float PixelScale, Vector2 ScreenCenter, Vector2 ScreenSize)
{
    public static UIScreenMapping Create(int screenWidth, int screenHeight, Vector2 designSize, UIScaleMode mode)
    {
        var w = Math.Max(1, screenWidth);
        var h = Math.Max(1, screenHeight);
        var sx = w / Math.Max(1f, designSize.X);
        var sy = h / Math.Max(1f, designSize.Y);
        var scale = mode switch
        {
            UIScaleMode.FitHeight => sy,
            UIScaleMode.FitWidth => sx,
            _ => MathF.Min(sx, sy),
        };
        return new UIScreenMapping(scale, new Vector2(w / 2f, h / 2f), new Vector2(w, h));
    }

    public Vector2 DesignToScreen(Vector2 design) => ScreenCenter + design * PixelScale;

    public Vector2 ScreenToDesign(Vector2 screen) => (screen - ScreenCenter) / PixelScale;

    /// <summary>The matrix from the root's design space to screen pixels.</summary>
    public Matrix4x4 DesignToScreenMatrix =>
        Matrix4x4.CreateScale(PixelScale, PixelScale, 1f) * Matrix4x4.CreateTranslation(ScreenCenter.X, ScreenCenter.Y, 0f);

    /// <summary>The part of the design plane that the screen shows, in design units.</summary>
    public Rect VisibleDesignRect
    {
        get
        {
            var size = ScreenSize / PixelScale;
            return new Rect(-size.X / 2f, -size.Y / 2f, size.X, size.Y);
        }
    }
}
