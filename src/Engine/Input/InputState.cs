/*
 * Turns reported pointer and key states into held state plus changes that last one frame.
 * SetPointer and SetKey compare each report with what is stored, so repeating the same state
 * raises no new change. Readers must run between those calls and EndFrame, which drops the changes
 * and sets the base for the next PointerDelta.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>
/// Input of the current frame. Hosts feed it before the frame (pointer position and button, key changes); the
/// frame reads it; <see cref="EndFrame"/> clears the changes. Screen positions have their origin at the bottom left.
/// </summary>
[SharedByCopies]
public sealed class InputState
{
    private readonly HashSet<KeyCode> _held = new();
    private readonly HashSet<KeyCode> _down = new();
    private readonly HashSet<KeyCode> _up = new();
    private Vector2 _previousPosition;

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta => PointerPosition - _previousPosition;
    public bool PointerHeld { get; private set; }
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }

    public void SetPointer(Vector2 position, bool held)
    {
        PointerPosition = position;
        // The flags are only raised here, never lowered, so a press and a release reported before
        // the same EndFrame both stay visible.
        if (held && !PointerHeld) PointerPressedThisFrame = true;
        if (!held && PointerHeld) PointerReleasedThisFrame = true;
        PointerHeld = held;
    }

    public void MovePointer(Vector2 position) => PointerPosition = position;

    public void SetKey(KeyCode key, bool held)
    {
        if (held)
        {
            // Add returns false for a key already held, so key repeat does not count as another
            // press.
            if (_held.Add(key)) _down.Add(key);
        }
        else if (_held.Remove(key))
        {
            _up.Add(key);
        }
    }

    public bool GetKey(KeyCode key) => _held.Contains(key);
    public bool GetKeyDown(KeyCode key) => _down.Contains(key);
    public bool GetKeyUp(KeyCode key) => _up.Contains(key);

    public Touch? CurrentTouch
    {
        get
        {
            // Pressed is tested first: a press and release within one frame reads as Began, with
            // no movement.
            if (PointerPressedThisFrame) return new Touch(0, PointerPosition, Vector2.Zero, TouchPhase.Began);
            if (PointerReleasedThisFrame) return new Touch(0, PointerPosition, PointerDelta, TouchPhase.Ended);
            if (!PointerHeld) return null;
            return new Touch(0, PointerPosition, PointerDelta,
                PointerDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
        }
    }

    public void EndFrame()
    {
        _down.Clear();
        _up.Clear();
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        // Moving from (10, 0) to (14, 0) after this gives a delta of (4, 0).
        _previousPosition = PointerPosition;
    }
}
