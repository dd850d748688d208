namespace App;

/// <summary>
/// Checks before start-up that the data folder can hold settings, logs and saves: a path that names a file, a
/// folder that cannot be made or one that cannot be written would otherwise fail deep inside the first write.
/// </summary>
internal static class DataFolderCheck
{
    /// <summary>Why the folder cannot be used (it is made when missing), or null when it can.</summary>
    public static string? WhyUnusable(string folder)
    {
        if (File.Exists(folder)) return "it is a file, not a folder";
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"it cannot be created ({e.Message})";
        }
        var probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e is UnauthorizedAccessException ? "it cannot be written (permission denied)" : "it cannot be written";
        }
    }

    public static string Message(string folder, string reason) =>
        $"cannot use the data folder '{folder}': {reason}; choose another with --data-dir";
}
