/*
 * Supplies the device identifier by reading it from a file in the data folder, or by making a
 * random one and trying to store it there.
 */
using Engine.Diagnostics;

namespace Engine.Hosting;

/// <summary>A random device identifier, made once and kept in the data folder.</summary>
internal static class DeviceIdentity
{
    private const string FileName = "device-id";

    public static string Load(string? dataDirectory)
    {
        // Made up front because it is the result whenever no valid stored value can be read.
        // Without a folder, or when writing fails, the next call returns a different identifier.
        var fresh = Guid.NewGuid().ToString("N");
        if (dataDirectory is null) return fresh;
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            if (File.Exists(path))
            {
                var stored = File.ReadAllText(path).Trim();
                // The 32 hex digits written below pass this check; a shorter or non-hex text is
                // overwritten.
                if (stored.Length >= 16 && stored.All(Uri.IsHexDigit)) return stored;
                Log.Warning($"device identifier in {path} is not valid; making a new one");
            }
            File.WriteAllText(path, fresh);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"device identifier could not be kept in {path}: {e.Message}");
        }
        return fresh;
    }
}
