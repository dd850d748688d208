namespace Engine.Assets;

/// <summary>
/// The files and folders under one resource folder by their paths in any letter case, so that a path written
/// with other capitals than the shipped one ("effect/Prefabs/Water_Foam" for "Effect/Prefabs/Water_Foam") still
/// finds it on a file system that tells them apart. Made once, on the first path that needs it.
/// </summary>
internal sealed class ResourceCaseIndex
{
    private readonly Dictionary<string, string> _files = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, string> _folders = new(StringComparer.OrdinalIgnoreCase);

    public ResourceCaseIndex(string root)
    {
        if (!Directory.Exists(root)) return;
        // In ordinal order, so that of two paths that differ only in case the same one wins on every run.
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            _files.TryAdd(Relative(root, file), Relative(root, file));
        foreach (var folder in Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            _folders.TryAdd(Relative(root, folder), Relative(root, folder));
    }

    /// <summary>The shipped spelling of a file path (extension included), or none.</summary>
    public string? File(string relativePath) => _files.GetValueOrDefault(relativePath);

    public string? Folder(string relativePath) => _folders.GetValueOrDefault(relativePath);

    private static string Relative(string root, string path) => Path.GetRelativePath(root, path).Replace('\\', '/');
}
