using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>
/// The drawn frame, readable only in the end-of-frame step: the host's reader runs at most once a frame, on the
/// first request, and every read of that frame shares its pixels.
/// </summary>
internal sealed class FrameGrab
{
    private Func<ScreenPixels?>? _reader;
    private ScreenPixels? _pixels;
    private bool _read;

    public bool IsOpen { get; private set; }

    public void Open(Func<ScreenPixels?>? reader)
    {
        _reader = reader;
        _pixels = null;
        _read = false;
        IsOpen = true;
    }

    public void Close()
    {
        _reader = null;
        _pixels = null;
        IsOpen = false;
    }

    /// <summary>The frame's pixels; none, with a log line naming <paramref name="reader"/>, outside the end of
    /// a frame or on a host that draws no pixels.</summary>
    public ScreenPixels? Read(string reader)
    {
        if (!IsOpen)
        {
            Log.Warning($"{reader}: the screen can be read only once the frame is drawn; yield WaitForEndOfFrame first");
            return null;
        }
        if (!_read)
        {
            _read = true;
            _pixels = _reader?.Invoke();
        }
        if (_pixels is null) Log.Warning($"{reader} skipped: this host draws no pixels (use the window host)");
        return _pixels;
    }
}
