using Engine.Mathematics;
using Engine.Platform;

namespace Engine.Dev;

/// <summary>Turns a rectangle given in fractions of the screen (origin bottom left) into pixels.</summary>
internal static class ViewportRect
{
    public static Rect ToScreen(Rect viewport) => new(viewport.X * Screen.Width, viewport.Y * Screen.Height,
        viewport.Width * Screen.Width, viewport.Height * Screen.Height);
}
