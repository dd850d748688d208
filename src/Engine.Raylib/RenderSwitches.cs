namespace Engine.Raylib;

/// <summary>
/// Parts of the picture that the window host can leave out, so that a benchmark can show what each one costs.
/// All on by default; the game never turns them off.
/// </summary>
public sealed class RenderSwitches
{
    /// <summary>Camera views into render textures (mirrors, insets).</summary>
    public bool OffscreenViews { get; set; } = true;

    /// <summary>The sky drawn behind a view that clears to it (without it the view clears to its colour).</summary>
    public bool Sky { get; set; } = true;

    /// <summary>Draws of objects on the water layer.</summary>
    public bool Water { get; set; } = true;

    /// <summary>The widgets and the interface's models.</summary>
    public bool Interface { get; set; } = true;

    /// <summary>The edge filter over the 3D scene (multisampling is chosen with the window and stays).</summary>
    public bool EdgeFilter { get; set; } = true;

    /// <summary>Render textures that show their last frame do so; off, they show this frame's as drawn (the
    /// renderer then finishes them before the draws that show them).</summary>
    public bool LastFramePictures { get; set; } = true;

    /// <summary>On the screen the sky is drawn after the opaque models that cover it (off: first, under them).</summary>
    public bool SkyLast { get; set; } = true;

    /// <summary>The screen and the edge filter's picture are cleared just before their draws, after the views into
    /// textures (off: at the start of the frame, each clear a batch of its own for a software renderer).</summary>
    public bool ClearsWithDrawing { get; set; } = true;

    /// <summary>Runs of widget triangles that show only opaque texels are drawn without blending.</summary>
    public bool UnblendedOpaqueWidgets { get; set; } = true;

    /// <summary>A frame is shown at the start of the next one's drawing, after its update (off: at its own end).</summary>
    public bool LatePresent { get; set; } = true;

    public void AllOn() => LatePresent = OffscreenViews = Sky = Water = Interface = EdgeFilter = LastFramePictures = SkyLast =
        ClearsWithDrawing = UnblendedOpaqueWidgets = true;
}
