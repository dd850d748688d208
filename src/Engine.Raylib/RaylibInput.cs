/*
 * Copies the mouse and keyboard state of the moment into the engine's input on each poll. The left
 * button drives the pointer, and a key table built once per process decides which keys are passed
 * on. No earlier state is kept here.
 */
using System.Numerics;
using Engine.Input;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Reads the mouse and keyboard into the engine's input, with the y axis flipped to point up.</summary>
internal sealed class RaylibInput
{
    private static readonly (KeyboardKey Native, KeyCode Key)[] Keys = BuildKeyTable();

    public void Poll(InputState input, int screenHeight)
    {
        var mouse = Raylib_cs.Raylib.GetMousePosition();
        // On a 600 pixel high screen, a mouse 10 pixels below the top edge becomes y 590.
        var position = new Vector2(mouse.X, screenHeight - mouse.Y);
        input.SetPointer(position, Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left));
        // Released keys are written too, so a key let go since the last poll does not stay down.
        foreach (var (native, key) in Keys) input.SetKey(key, Raylib_cs.Raylib.IsKeyDown(native));
    }

    private static (KeyboardKey, KeyCode)[] BuildKeyTable()
    {
        var table = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Escape, KeyCode.Escape),
            (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.Space, KeyCode.Space),
            (KeyboardKey.Backspace, KeyCode.Backspace),
            (KeyboardKey.Tab, KeyCode.Tab),
            (KeyboardKey.Left, KeyCode.LeftArrow),
            (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.Up, KeyCode.UpArrow),
            (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.LeftShift, KeyCode.LeftShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl),
        };
        // Pairs are made by offset, which needs both enums to number each run consecutively: i = 2
        // pairs C with C.
        for (var i = 0; i < 26; i++) table.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (var i = 0; i < 10; i++) table.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        for (var i = 0; i < 12; i++) table.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        return table.ToArray();
    }
}
