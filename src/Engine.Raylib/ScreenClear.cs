namespace Engine.Raylib;

/// <summary>
/// The screen's clear of a frame, held back until the screen is first drawn to (or dropped when a full-screen
/// opaque copy covers it). A software renderer shades each framebuffer's drawing as one batch when another
/// framebuffer is bound: a clear made at the start of the frame, before the views into textures, is a batch of its
/// own, while one made just before the screen's draws goes with them.
/// </summary>
internal sealed class ScreenClear
{
    private bool _pending;

    public Engine.Mathematics.Color Color { get; private set; }

    /// <summary>Asks for the clear at the start of a frame.</summary>
    public void Request(Engine.Mathematics.Color color)
    {
        Color = color;
        _pending = true;
    }

    /// <summary>Clears the bound screen if the frame's clear has not been made yet.</summary>
    public void Apply()
    {
        if (!_pending) return;
        _pending = false;
        Raylib_cs.Raylib.ClearBackground(RaylibColors.ToNative(Color));
    }

    /// <summary>The screen was covered without it.</summary>
    public void Drop() => _pending = false;
}
