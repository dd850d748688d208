using System.Security.Cryptography;
using System.Text;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Threading;

namespace Game.Platform;

/// <summary>
/// The cross-promotion pictures kept in the data folder ("MoreGames/"), each file named by a hash of its full
/// address, so no address can name a file outside the folder and two addresses never share a file. A fetch has a
/// time-out and a size cap, takes only answers of status 200-299, writes its file whole (a temporary file moved
/// into place) and reports on the main thread.
/// </summary>
public sealed class PromotionPictureCache
{
    public const string FolderName = "MoreGames";

    public PromotionPictureCache(string folder) => Folder = folder;

    /// <summary>The cache of this run's data folder (a temporary folder when the run has none).</summary>
    public static PromotionPictureCache ForDataFolder() =>
        new(Application.DataPath.Length > 0
            ? Path.Combine(Application.DataPath, FolderName)
            : Path.Combine(Path.GetTempPath(), "moravel-" + FolderName + "-" + Environment.ProcessId));

    public string Folder { get; }

    public TimeSpan TimeOut { get; set; } = TimeSpan.FromSeconds(15);

    public long MaxBytes { get; set; } = 4L << 20;

    /// <summary>The cache file of a picture address (its extension kept).</summary>
    public string FileOf(string address)
    {
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address)))[..32];
        // The address comes from the downloaded list: one that is no address at all still names a file.
        var extension = Path.GetExtension(Uri.TryCreate(address, UriKind.Absolute, out var uri) ? uri.AbsolutePath : address);
        return Path.Combine(Folder, hash + (extension is ".png" or ".webp" ? extension : ".png"));
    }

    /// <summary>Fetches a picture into its file; <paramref name="done"/> hears, on the main thread, whether it arrived.</summary>
    public void Fetch(string address, Action<bool> done)
    {
        var dispatcher = MainThreadDispatcher.Current;
        var file = FileOf(address);
        _ = Task.Run(async () =>
        {
            var ok = await Download(address, file);
            dispatcher.Post(() => done(ok));
        });
    }

    private async Task<bool> Download(string address, string file)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"cross-promotion: '{address}' is not an http or https address; not fetched");
            return false;
        }
        var part = file + "." + Guid.NewGuid().ToString("N")[..8] + ".part";
        using var cancel = new CancellationTokenSource(TimeOut);
        try
        {
            using var response = await HttpTransfers.Shared.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel.Token);
            if (!response.IsSuccessStatusCode)
            {
                Log.Warning($"cross-promotion: {address} answered {(int)response.StatusCode}; not cached");
                return false;
            }
            if (response.Content.Headers.ContentLength > MaxBytes) return TooLarge(address);
            Directory.CreateDirectory(Folder);
            long total = 0;
            await using (var body = await response.Content.ReadAsStreamAsync(cancel.Token))
            await using (var output = File.Create(part))
            {
                var buffer = new byte[16 * 1024];
                int read;
                while ((read = await body.ReadAsync(buffer, cancel.Token)) > 0)
                {
                    total += read;
                    if (total > MaxBytes) return TooLarge(address);
                    await output.WriteAsync(buffer.AsMemory(0, read), cancel.Token);
                }
            }
            // Nothing arrived: nothing is cached.
            if (total == 0) return false;
            File.Move(part, file, overwrite: true);
            return true;
        }
        catch (OperationCanceledException)
        {
            Log.Warning($"cross-promotion: {address} did not arrive within {TimeOut.TotalSeconds:0} s");
            return false;
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cross-promotion: {address} could not be cached: {e.Message}");
            return false;
        }
        finally
        {
            try
            {
                if (File.Exists(part)) File.Delete(part);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    private bool TooLarge(string address)
    {
        Log.Warning($"cross-promotion: {address} is larger than {MaxBytes} bytes; not cached");
        return false;
    }
}
