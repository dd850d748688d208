using System.Runtime.InteropServices;

namespace Engine.Settings;

/// <summary>
/// The file operations of the stored settings, in one place so that tests can put in a disk that fails. Writes
/// reach the disk before they return: the data is flushed to the device, and after a rename the folder is synced
/// too, so that a power loss cannot bring back the previous file.
/// </summary>
internal class SettingsFiles
{
    public static SettingsFiles Disk { get; } = new();

    public virtual bool Exists(string path) => File.Exists(path);

    public virtual byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    /// <summary>Writes a new file (or replaces one) and flushes it to the device.</summary>
    public virtual void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Renames <paramref name="source"/> over <paramref name="destination"/> in one step.</summary>
    public virtual void Replace(string source, string destination) => File.Move(source, destination, overwrite: true);

    /// <summary>Renames a file to a name that must not exist yet.</summary>
    public virtual void MoveAside(string source, string destination) => File.Move(source, destination);

    /// <summary>
    /// Makes a rename in <paramref name="folder"/> durable. Where the system has no such call (Windows, whose
    /// renames are journalled), nothing is done.
    /// </summary>
    public virtual void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        var fd = Native.open(folder, 0);
        if (fd < 0) throw new IOException($"folder {folder} cannot be opened to sync it (error {Marshal.GetLastPInvokeError()})");
        try
        {
            if (Native.fsync(fd) != 0)
                throw new IOException($"folder {folder} cannot be synced (error {Marshal.GetLastPInvokeError()})");
        }
        finally
        {
            Native.close(fd);
        }
    }

    private static class Native
    {
        [DllImport("libc", SetLastError = true)]
        public static extern int open(string path, int flags);

        [DllImport("libc", SetLastError = true)]
        public static extern int fsync(int fd);

        [DllImport("libc", SetLastError = true)]
        public static extern int close(int fd);
    }
}
