using Engine.Hosting;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// Immediate-mode drawing over the finished frame: a call made during the frame (usually from a late call) draws
/// a texture over a screen rectangle this frame only, after the scene and the widgets. Rectangles are screen
/// pixels from the bottom left. Smaller depths draw in front of greater ones, as with layered sheets numbered from
/// the front; equal depths keep the order of the calls.
/// </summary>
public static class ScreenOverlay
{
    private static OverlayState State => EngineRuntime.Current.GetOrAddSystem(static _ => new OverlayState());

    /// <summary>The tint of later drawings that name none (white until set); kept from frame to frame.</summary>
    public static Color Color
    {
        get => State.Color;
        set => State.Color = value;
    }

    /// <summary>The depth of later drawings that name none (0 until set).</summary>
    public static int Depth
    {
        get => State.Depth;
        set => State.Depth = value;
    }

    public static void DrawTexture(Rect rect, Texture texture) => DrawTexture(rect, texture, Color, Depth);

    public static void DrawTexture(Rect rect, Texture? texture, Color color, int depth)
    {
        if (texture is null || texture.IsDisposed || rect.Width <= 0f || rect.Height <= 0f || color.A <= 0f) return;
        EngineRuntime.Current.Draw.Texture(rect, texture, color, OrderOf(depth));
    }

    /// <summary>The draw-list order of a depth: the list draws greater orders later, over the others.</summary>
    public static int OrderOf(int depth) => -depth;

    // The current colour and depth of one run.
    private sealed class OverlayState : IFrameSystem
    {
        public Color Color = Color.White;
        public int Depth;

        public int Order => 0;
    }
}
