using System.IO.Hashing;
using System.Security.Cryptography;
using System.Text;
using Engine.Diagnostics;

namespace Game.Platform;

/// <summary>
/// The downloads of versioned assets, kept in the data folder ("cache/assets") under a hash of their address and
/// their version, so each version is fetched once. A cached file that no longer matches its checksum is fetched
/// again. Files are written whole (a temporary file, then moved into place).
/// </summary>
public sealed class AssetCache(string folder)
{
    public string Folder { get; } = folder;

    /// <summary>The cache of a data folder; none without one.</summary>
    public static AssetCache? InDataFolder(string dataPath) =>
        dataPath.Length == 0 ? null : new AssetCache(Path.Combine(dataPath, "cache", "assets"));

    public string PathOf(Uri address, int version)
    {
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address.AbsoluteUri)));
        return Path.Combine(Folder, $"{hash[..32]}-v{version}");
    }

    public byte[]? TryRead(Uri address, int version, uint crc)
    {
        var path = PathOf(address, version);
        try
        {
            if (!File.Exists(path)) return null;
            var bytes = File.ReadAllBytes(path);
            if (crc == 0 || Crc32.HashToUInt32(bytes) == crc) return bytes;
            Log.Warning($"asset cache: {path} does not match its checksum; fetched again");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"asset cache: {path} cannot be read ({e.Message}); fetched again");
            return null;
        }
    }

    /// <summary>Keeps a download; a cache that cannot be written is only logged (the download is used all the same).</summary>
    public void Write(Uri address, int version, byte[] bytes)
    {
        var path = PathOf(address, version);
        var partial = path + ".part";
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllBytes(partial, bytes);
            File.Move(partial, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"asset cache: {path} cannot be written ({e.Message})");
            try
            {
                File.Delete(partial);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                Log.Debug($"asset cache: {partial} cannot be removed ({again.Message})");
            }
        }
    }
}
