using Engine.Hosting;
using Engine.Platform;

namespace Engine.Rendering;

/// <summary>Saves what the window shows as a PNG file.</summary>
public static class ScreenCapture
{
    /// <summary>
    /// Saves this frame, once it is completely drawn, to <paramref name="path"/>; a relative path is taken inside the
    /// data folder. Hosts without a window log that they skipped it.
    /// </summary>
    public static void CaptureScreenshot(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) throw new ArgumentException("a screenshot needs a file path", nameof(path));
        var full = Path.IsPathRooted(path) || Application.DataPath.Length == 0
            ? path
            : Path.Combine(Application.DataPath, path);
        RenderSystem.Of(EngineRuntime.Current).RequestCapture(full);
    }
}
