namespace Engine.Raylib;

/// <summary>
/// Whether the window's OpenGL will be drawn by the CPU (Mesa's software rasteriser): on Linux without a DRM
/// render node, or when software drawing is forced. Multisampled edges cost a software renderer 40 to 90 % of a
/// fishing spot's frame (measured at 1280 x 720), against a few per cent on a graphics card, so they are on by
/// default only where a card draws.
/// </summary>
public static class SoftwareRendering
{
    public static bool IsLikely() => WhyLikely() is not null;

    /// <summary>Why the drawing is likely done in software, or null when a graphics card is expected.</summary>
    public static string? WhyLikely()
    {
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is "1" or "true") return "LIBGL_ALWAYS_SOFTWARE is set";
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            return Directory.Exists("/dev/dri") && Directory.EnumerateFileSystemEntries("/dev/dri", "renderD*").Any()
                ? null
                : "no graphics render node under /dev/dri";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "the graphics render nodes cannot be read";
        }
    }
}
