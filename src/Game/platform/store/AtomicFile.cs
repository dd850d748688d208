using Engine.Diagnostics;

namespace Game.Platform;

/// <summary>Writes a file whole or not at all: a temporary file beside it, then moved into place.</summary>
public static class AtomicFile
{
    /// <summary>Whether the file now holds <paramref name="text"/>; a failure is logged and leaves the old file.</summary>
    public static bool WriteText(string path, string text) => Write(path, partial => File.WriteAllText(partial, text));

    public static bool WriteBytes(string path, byte[] bytes) => Write(path, partial => File.WriteAllBytes(partial, bytes));

    private static bool Write(string path, Action<string> write)
    {
        var partial = path + ".part";
        try
        {
            if (Path.GetDirectoryName(path) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
            write(partial);
            File.Move(partial, path, overwrite: true);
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
