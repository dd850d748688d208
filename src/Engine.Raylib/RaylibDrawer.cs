/*
 * Clears the window to the list's colour, then paints the commands in list order, so later ones
 * cover earlier ones. Nothing is kept between calls, and the caller must already have begun
 * Raylib's drawing.
 */
using Engine.Rendering;
using Raylib_cs;
using EngineColor = Engine.Mathematics.Color;

namespace Engine.Raylib;

/// <summary>Draws the engine's draw list with Raylib, turning bottom-left screen rectangles into window pixels.</summary>
internal sealed class RaylibDrawer : IDisposable
{
    public void Draw(DrawList drawList, int screenHeight)
    {
        Raylib_cs.Raylib.ClearBackground(ToNative(drawList.ClearColor));
        foreach (var command in drawList.Commands)
        {
            var r = command.Rect;
            // Raylib measures y down to the top edge, so the height comes off too: on a 600 pixel
            // screen, y 100 with height 50 gives 450.
            var rect = new Rectangle(r.X, screenHeight - r.Y - r.Height, r.Width, r.Height);
            switch (command.Kind)
            {
                case DrawCommandKind.FillRect:
                    Raylib_cs.Raylib.DrawRectangleRec(rect, ToNative(command.Color));
                    break;
                case DrawCommandKind.OutlineRect:
                    Raylib_cs.Raylib.DrawRectangleLinesEx(rect, 2f, ToNative(command.Color));
                    break;
                case DrawCommandKind.Text when command.Text is { } text:
                    var size = (int)MathF.Max(8f, command.FontSize);
                    var width = Raylib_cs.Raylib.MeasureText(text, size);
                    // Half the spare space goes on each side; text wider than the rectangle gets a
                    // negative offset and spills out evenly.
                    Raylib_cs.Raylib.DrawText(text, (int)(rect.X + (rect.Width - width) / 2f),
                        (int)(rect.Y + (rect.Height - size) / 2f), size, ToNative(command.Color));
                    break;
            }
        }
    }

    public void Dispose() { }

    private static Color ToNative(EngineColor c) =>
        new((byte)Math.Clamp(c.R * 255f, 0f, 255f), (byte)Math.Clamp(c.G * 255f, 0f, 255f),
            (byte)Math.Clamp(c.B * 255f, 0f, 255f), (byte)Math.Clamp(c.A * 255f, 0f, 255f));
}
