/*
 * Gives game code static access to the input of the current runtime. Each member looks the state
 * up anew through EngineRuntime.Current and keeps nothing itself, so answers follow whichever
 * runtime is current at the call.
 */
using System.Numerics;
using Engine.Hosting;

namespace Engine.Input;

/// <summary>The running host's input, for game code. The mouse is the one touch; Escape is the back key.</summary>
public static class Input
{
    private static InputState State => EngineRuntime.Current.Input;

    public static bool GetKey(KeyCode key) => State.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    public static Vector2 MousePosition => State.PointerPosition;
    /// <summary>
    /// Only button 0 maps to the pointer; other buttons read as false.
    /// </summary>
    public static bool GetMouseButton(int button) => button == 0 && State.PointerHeld;
    public static bool GetMouseButtonDown(int button) => button == 0 && State.PointerPressedThisFrame;
    public static bool GetMouseButtonUp(int button) => button == 0 && State.PointerReleasedThisFrame;

    /// <summary>
    /// Still 1 in the frame of the release, because CurrentTouch then reports the Ended phase.
    /// </summary>
    public static int TouchCount => State.CurrentTouch is null ? 0 : 1;

    public static Touch GetTouch(int index) =>
        index == 0 && State.CurrentTouch is { } touch
            ? touch
            : throw new ArgumentOutOfRangeException(nameof(index), "there is no touch at that index; check TouchCount");
}
