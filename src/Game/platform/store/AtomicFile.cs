using System.Text;
using Engine.Diagnostics;

namespace Game.Platform;

/// <summary>Writes a file whole or not at all: a temporary file beside it, then moved into place.</summary>
public static class AtomicFile
{
    /// <summary>Whether the file now holds <paramref name="text"/>; a failure is logged and leaves the old file.</summary>
    public static bool WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    public static bool WriteBytes(string path, byte[] bytes)
    {
        var partial = path + ".part";
        var name = Path.GetFileName(path);
        try
        {
            if (Path.GetDirectoryName(path) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
            CrashPoints.Pass(name + ": before the write");
            CrashPoints.PassTorn(name + ": temporary file half written", () => File.WriteAllBytes(partial, bytes[..(bytes.Length / 2)]));
            File.WriteAllBytes(partial, bytes);
            CrashPoints.Pass(name + ": temporary file written, not yet renamed");
            File.Move(partial, path, overwrite: true);
            CrashPoints.Pass(name + ": renamed");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"{path} cannot be written ({e.Message}); the old file is kept");
            try
            {
                if (File.Exists(partial)) File.Delete(partial);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                Log.Debug($"{partial} cannot be removed ({again.Message})");
            }
            return false;
        }
    }
}
