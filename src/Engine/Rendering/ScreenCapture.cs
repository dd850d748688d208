using Engine.Hosting;
using Engine.Platform;

namespace Engine.Rendering;

/// <summary>
/// Saves what the window shows. A file capture takes the frame once it is completely drawn, writes it in the
/// background in the format asked for (or named by the file's extension) and then reports on the main thread
/// whether the file was written. Hosts without a window report failure with one log line.
/// </summary>
public static class ScreenCapture
{
    /// <summary>Quality of JPEG and WebP captures.</summary>
    public const int LossyQuality = 90;

    public static void CaptureScreenshot(string path) => CaptureScreenshot(path, ImageConversion.FormatOf(path), null);

    public static void CaptureScreenshot(string path, Action<bool>? completed) =>
        CaptureScreenshot(path, ImageConversion.FormatOf(path), completed);

    /// <summary>
    /// Saves this frame, once drawn, to <paramref name="path"/> (a relative path is taken inside the data folder),
    /// replacing an older file; <paramref name="completed"/> runs in a later frame with whether it was written.
    /// </summary>
    public static void CaptureScreenshot(string path, ImageFileFormat format, Action<bool>? completed)
    {
        if (string.IsNullOrWhiteSpace(path)) throw new ArgumentException("a screenshot needs a file path", nameof(path));
        var full = Path.IsPathRooted(path) || Application.DataPath.Length == 0
            ? path
            : Path.Combine(Application.DataPath, path);
        EngineRuntime.Current.Captures.Request(full, format, completed);
    }

    /// <summary>The file capture as a task; awaited in game code it resumes in the frame loop.</summary>
    public static Task<bool> CaptureScreenshotAsync(string path, ImageFileFormat? format = null)
    {
        var done = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        CaptureScreenshot(path, format ?? ImageConversion.FormatOf(path), ok => done.TrySetResult(ok));
        return done.Task;
    }

    /// <summary>The drawn screen as a new texture (the caller owns it); only in the end-of-frame step, and none
    /// (with a log line) elsewhere or on a host without pixels.</summary>
    public static Texture2D? CaptureScreenshotAsTexture(TextureFormat format = TextureFormat.RGB24)
    {
        if (EngineRuntime.Current.FrameGrab.Read("screen capture") is not { } screen) return null;
        return new Texture2D("ScreenCapture", screen.Width, screen.Height, format, (byte[])screen.Rgba.Clone());
    }
}
