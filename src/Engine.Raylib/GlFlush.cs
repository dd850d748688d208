using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>Hands the drawing issued so far to the GPU without waiting for it to finish.</summary>
internal static partial class GlFlush
{
    private static bool _unavailable;

    public static void Now()
    {
        if (_unavailable || !OperatingSystem.IsLinux()) return;
        try
        {
            Flush();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void Flush();
}
