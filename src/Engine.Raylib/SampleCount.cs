using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// How many samples a pixel the window's framebuffer really has: asking for multisampling does not guarantee it
/// (a software renderer's virtual display may offer no multisampled visual, and the request then quietly fails).
/// </summary>
public static partial class SampleCount
{
    private const int GlSamples = 0x80A9;

    /// <summary>Samples a pixel of the bound framebuffer (0 or 1: none), or null where it cannot be asked.</summary>
    public static int? OfWindow()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            GetInteger(GlSamples, out var samples);
            return samples;
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGetIntegerv")]
    private static partial void GetInteger(int name, out int value);
}
