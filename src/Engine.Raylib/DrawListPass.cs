/*
 * Replays the frame's draw commands in list order, so a later one covers an earlier one where they
 * overlap. Each rectangle is flipped to raylib's top-down coordinates, then drawn as a fill,
 * outline, centred text or texture. The texture cache is acquired at construction and released in
 * Dispose.
 */
using Engine.Hosting;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Draws the engine's screen draw list (development panels and buttons, immediate-mode textures) over everything
/// else.
/// </summary>
internal sealed class DrawListPass : IRenderPass
{
    private readonly GpuTextures _textures = GpuTextures.Acquire();

    public int Order => 1000;

    public string Name => "overlay";

    public void Render(EngineRuntime runtime)
    {
        var screenHeight = runtime.App.ScreenHeight;
        // By index: a foreach over the read-only list would allocate its enumerator every frame.
        var commands = runtime.Draw.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var command = commands[i];
            var r = command.Rect;
            // A command's Y is its bottom edge counted up from the screen's foot; raylib wants the
            // top edge counted down. On a 720 high screen, Y 10 and Height 30 give 680.
            var rect = new Rectangle(r.X, screenHeight - r.Y - r.Height, r.Width, r.Height);
            switch (command.Kind)
            {
                case DrawCommandKind.FillRect:
                    Raylib_cs.Raylib.DrawRectangleRec(rect, RaylibColors.ToNative(command.Color));
                    break;
                case DrawCommandKind.OutlineRect:
                    Raylib_cs.Raylib.DrawRectangleLinesEx(rect, 2f, RaylibColors.ToNative(command.Color));
                    break;
                case DrawCommandKind.Text when command.Text is { } text:
                    // Cut to a whole number, at least 8: 12.7 gives 12, 5 gives 8.
                    var size = (int)MathF.Max(8f, command.FontSize);
                    var width = Raylib_cs.Raylib.MeasureText(text, size);
                    // Text wider than the rectangle gets a negative offset and spills evenly past
                    // both sides.
                    Raylib_cs.Raylib.DrawText(text, (int)(rect.X + (rect.Width - width) / 2f),
                        (int)(rect.Y + (rect.Height - size) / 2f), size, RaylibColors.ToNative(command.Color));
                    break;
                // A null or disposed texture matches no case, so its command draws nothing.
                case DrawCommandKind.Texture when command.Texture is { IsDisposed: false } source:
                    var native = _textures.Get(source);
                    // Render textures hold their rows from the bottom: read them upside down.
                    var height = GpuTextures.IsBottomUp(source) ? -native.Height : native.Height;
                    Raylib_cs.Raylib.DrawTexturePro(native, new Rectangle(0, 0, native.Width, height), rect,
                        System.Numerics.Vector2.Zero, 0f, RaylibColors.ToNative(command.Color));
                    break;
            }
        }
    }

    public void Dispose() => _textures.Release();
}
