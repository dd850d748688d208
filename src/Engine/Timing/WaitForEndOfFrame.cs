namespace Engine.Timing;

/// <summary>
/// Resumes the coroutine once the frame is completely drawn and before it is shown: the moment to read the
/// screen (<see cref="Rendering.Texture2D.ReadPixels"/>, <see cref="Rendering.ScreenCapture"/>). Yielded during
/// that moment it waits for the end of the next frame. One instance may be shared.
/// </summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    // The end-of-frame step resumes it; the per-frame step never does.
    internal override bool KeepWaiting(TimeState time) => true;
}
