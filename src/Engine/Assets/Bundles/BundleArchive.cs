using System.IO.Compression;

namespace Engine.Assets.Bundles;

/// <summary>
/// Unpacks a bundle archive (a zip of resource files under their resource paths) into a folder. Entries must stay
/// inside the folder: an absolute name, a drive or a ".." part refuses the whole archive, as does an archive that
/// unpacks to more than its limit. A damaged archive throws <see cref="InvalidDataException"/>.
/// </summary>
internal static class BundleArchive
{
    public static int Unpack(string archivePath, string folder, long maxUnpackedBytes, CancellationToken cancel)
    {
        Directory.CreateDirectory(folder);
        var root = Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        using var archive = ZipFile.OpenRead(archivePath);
        long total = 0;
        foreach (var entry in archive.Entries)
        {
            total += entry.Length;
            if (total > maxUnpackedBytes)
                throw new InvalidDataException($"it unpacks to more than {maxUnpackedBytes} bytes");
            Target(root, entry.FullName);
        }

        var files = 0;
        foreach (var entry in archive.Entries)
        {
            cancel.ThrowIfCancellationRequested();
            var target = Target(root, entry.FullName);
            if (target is null) continue;
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Reading the whole entry checks its length and checksum; a cut or altered entry throws here.
            entry.ExtractToFile(target, overwrite: true);
            files++;
        }
        return files;
    }

    // The file an entry unpacks to, or none for a folder entry.
    private static string? Target(string root, string name)
    {
        var path = name.Replace('\\', '/');
        if (path.EndsWith('/')) return null;
        var parts = path.Split('/');
        if (path.StartsWith('/') || path.Contains(':') || parts.Any(p => p is ".." or ""))
            throw new InvalidDataException($"entry '{name}' points outside the bundle");
        var full = Path.GetFullPath(Path.Combine(root, path));
        if (!full.StartsWith(root, StringComparison.Ordinal))
            throw new InvalidDataException($"entry '{name}' points outside the bundle");
        return full;
    }
}
