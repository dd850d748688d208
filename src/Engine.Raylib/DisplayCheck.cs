using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Whether a window can be opened at all. Without a display the native window library fails inside its start-up
/// and the process dies, so the host asks first and reports a plain reason instead.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Why no window can be opened here, or null when one can.</summary>
    public static string? WhyUnavailable()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "there is no display (DISPLAY is not set)";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "the X11 client library (libX11.so.6) is missing";
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) ||
                !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
                return "the X11 client library cannot open displays";
            return TryOpen(open, close) ? null : $"the display {display} cannot be opened";
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }

    /// <summary>The one line printed when a window run cannot start.</summary>
    public static string Advice(string reason) =>
        $"cannot open the game window: {reason}; run under Xvfb (xvfb-run -a dotnet run --project src/App) or with --headless";

    private static unsafe bool TryOpen(IntPtr open, IntPtr close)
    {
        var openDisplay = (delegate* unmanaged<IntPtr, IntPtr>)open;
        var closeDisplay = (delegate* unmanaged<IntPtr, int>)close;
        var connection = openDisplay(IntPtr.Zero);
        if (connection == IntPtr.Zero) return false;
        closeDisplay(connection);
        return true;
    }
}
