using System.IO.Hashing;
using System.Security.Cryptography;
using System.Text;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Assets.Bundles;

/// <summary>
/// The cached download of asset bundles by address and version. A bundle is fetched over HTTP once, unpacked into
/// the cache folder ("AssetBundles" under the data folder) and found there by later runs without a request; a
/// loaded bundle is mounted into the resource store. Address and version are kept apart: each address has a
/// folder named after its hash, with one folder per version in it, and a newer version replaces the older ones
/// once it has arrived. A fetch that fails (no answer, an error status, a cut or damaged archive, a full disk)
/// leaves nothing mounted and nothing half-written in the cache, and says why in <see cref="AssetBundleDownload.Error"/>.
/// </summary>
public sealed class AssetBundleCache : IFrameSystem
{
    public const string FolderName = "AssetBundles";
    private const string ContentFolder = "content";
    private const string AddressFile = "address.txt";

    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(100) };

    private readonly EngineRuntime _runtime;
    private readonly List<AssetBundle> _loaded = new();
    private readonly Dictionary<(string Url, int Version), AssetBundleDownload> _running = new();
    private readonly CancellationTokenSource _shutdown = new();
    private readonly string? _folderProblem;
    private readonly bool _ownFolder;

    private AssetBundleCache(EngineRuntime runtime)
    {
        _runtime = runtime;
        var data = runtime.App.DataPath;
        // A run without a data folder (a test, a tool) caches for itself only.
        _ownFolder = data.Length == 0;
        Folder = !_ownFolder
            ? Path.GetFullPath(Path.Combine(data, FolderName))
            : Path.Combine(Path.GetTempPath(), "engine-bundles-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N")[..8]);
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _folderProblem = $"the bundle cache '{Folder}' cannot be used: {e.Message}";
            Log.Error(_folderProblem);
        }
    }

    public static AssetBundleCache For(EngineRuntime runtime) => runtime.GetOrAddSystem(static r => new AssetBundleCache(r));

    public static AssetBundleCache Current => For(EngineRuntime.Current);

    /// <summary>Where the bundles are kept.</summary>
    public string Folder { get; }

    /// <summary>The cache has been set up (an unusable folder is reported by each download).</summary>
    public bool IsReady => true;

    /// <summary>Larger downloads are refused.</summary>
    public long MaxBundleBytes { get; set; } = 256L << 20;

    /// <summary>Archives that unpack to more are refused.</summary>
    public long MaxUnpackedBytes { get; set; } = 1L << 30;

    /// <summary>The bundles mounted now.</summary>
    public IReadOnlyList<AssetBundle> Loaded => _loaded;

    /// <summary>HTTP requests made by this run (a bundle found in the cache makes none).</summary>
    public int RequestCount { get; private set; }

    internal ResourceStore Store => _runtime.Resources;

    /// <summary>Whether that version of the address is in the cache.</summary>
    public bool IsVersionCached(string url, int version) => Directory.Exists(ContentOf(url, version));

    /// <summary>
    /// The bundle of that address and version: from the cache when it is there (done at once), else fetched in the
    /// background. A bundle of that address and version that is loaded already is given again. A
    /// <paramref name="crc"/> other than 0 is the CRC-32 the downloaded archive must have; one that differs fails the
    /// fetch and keeps nothing. Call on the main thread.
    /// </summary>
    public AssetBundleDownload LoadFromCacheOrDownload(string url, int version, uint crc = 0)
    {
        var download = new AssetBundleDownload(url, version);
        if (_running.TryGetValue((url, version), out var running))
        {
            // One fetch per bundle: a second request ends with the first.
            running.Completed += first =>
            {
                if (first.Bundle is { } bundle) download.Succeed(bundle, fromCache: false);
                else download.Fail(first.Error ?? "the download was cancelled");
            };
            return download;
        }
        if (_loaded.Find(b => b.Url == url && b.Version == version) is { } loaded)
        {
            download.Succeed(loaded, fromCache: true);
            return download;
        }
        if (!IsHttpAddress(url))
        {
            download.Fail($"'{url}' is not an http or https address");
            return download;
        }
        if (_folderProblem is not null)
        {
            download.Fail(_folderProblem);
            return download;
        }
        var content = ContentOf(url, version);
        if (Directory.Exists(content))
        {
            download.Succeed(Mount(url, version, content), fromCache: true);
            return download;
        }

        RequestCount++;
        _running[(url, version)] = download;
        var dispatcher = _runtime.Dispatcher;
        var cancel = CancellationTokenSource.CreateLinkedTokenSource(_shutdown.Token, download.Cancellation);
        _ = Task.Run(async () =>
        {
            using (cancel)
            {
                var error = await Fetch(url, version, crc, cancel.Token);
                dispatcher.Post(() => Finish(download, error));
            }
        });
        return download;
    }

    /// <summary>Unmounts every bundle (their files stay cached).</summary>
    public void UnloadAll(bool unloadAllLoadedObjects)
    {
        foreach (var bundle in _loaded.ToArray()) bundle.Unload(unloadAllLoadedObjects);
    }

    internal void Unmount(AssetBundle bundle, bool disposeLoaded)
    {
        _loaded.Remove(bundle);
        Store.Unmount(bundle.Folder, disposeLoaded);
    }

    void IFrameSystem.Shutdown()
    {
        _shutdown.Cancel();
        if (_ownFolder) DeleteQuietly(Folder);
    }

    private void Finish(AssetBundleDownload download, string? error)
    {
        _running.Remove((download.Url, download.Version));
        if (error is not null)
        {
            Log.Warning($"asset bundle '{download.Url}' version {download.Version} not loaded: {error}");
            download.Fail(error);
            return;
        }
        if (download.Cancellation.IsCancellationRequested)
        {
            download.Fail("the download was cancelled");
            return;
        }
        var bundle = Mount(download.Url, download.Version, ContentOf(download.Url, download.Version));
        DropOtherVersions(download.Url, download.Version);
        download.Succeed(bundle, fromCache: false);
    }

    private AssetBundle Mount(string url, int version, string content)
    {
        var bundle = new AssetBundle(this, url, version, content);
        Store.Mount(content);
        _loaded.Add(bundle);
        Log.Info($"asset bundle '{url}' version {version} mounted from {content}");
        return bundle;
    }

    // Runs off the main thread: touches only the files of this address and version.
    private async Task<string?> Fetch(string url, int version, uint crc, CancellationToken cancel)
    {
        var entry = EntryOf(url, version);
        var part = entry + ".part";
        var unpack = entry + ".unpack";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(entry)!);
            DeleteQuietly(part);
            DeleteQuietly(unpack);
            using (var response = await Http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, cancel))
            {
                if (!response.IsSuccessStatusCode)
                    return $"the server answered {(int)response.StatusCode} {response.ReasonPhrase}";
                if (response.Content.Headers.ContentLength > MaxBundleBytes)
                    return $"the bundle is larger than {MaxBundleBytes} bytes";
                await using var body = await response.Content.ReadAsStreamAsync(cancel);
                await using var file = File.Create(part);
                var buffer = new byte[81920];
                long total = 0;
                int read;
                while ((read = await body.ReadAsync(buffer, cancel)) > 0)
                {
                    total += read;
                    if (total > MaxBundleBytes) return $"the bundle is larger than {MaxBundleBytes} bytes";
                    await file.WriteAsync(buffer.AsMemory(0, read), cancel);
                }
            }
            if (crc != 0 && ChecksumOf(part) is var actual && actual != crc)
                return $"the archive's checksum {actual} is not the expected {crc}";
            BundleArchive.Unpack(part, unpack, MaxUnpackedBytes, cancel);
            Directory.CreateDirectory(entry);
            File.WriteAllText(Path.Combine(entry, AddressFile), url + "\n" + version + "\n");
            // The unpacked files appear under their final name in one step, so a cut run leaves no half bundle.
            DeleteQuietly(Path.Combine(entry, ContentFolder));
            Directory.Move(unpack, Path.Combine(entry, ContentFolder));
            return null;
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return "the download was cancelled";
        }
        catch (OperationCanceledException)
        {
            return "the server did not answer in time";
        }
        catch (HttpRequestException e)
        {
            return $"cannot reach the server: {e.Message}";
        }
        catch (InvalidDataException e)
        {
            return $"the archive is damaged or unusable: {e.Message}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot write the bundle cache: {e.Message}";
        }
        finally
        {
            DeleteQuietly(part);
            DeleteQuietly(unpack);
        }
    }

    private static uint ChecksumOf(string file)
    {
        var crc = new Crc32();
        using var stream = File.OpenRead(file);
        crc.Append(stream);
        return crc.GetCurrentHashAsUInt32();
    }

    private void DropOtherVersions(string url, int version)
    {
        var address = AddressFolderOf(url);
        var keep = Path.GetFileName(EntryOf(url, version));
        foreach (var dir in Directory.EnumerateDirectories(address))
        {
            if (Path.GetFileName(dir) == keep) continue;
            if (_loaded.Exists(b => b.Folder.StartsWith(dir + Path.DirectorySeparatorChar, StringComparison.Ordinal))) continue;
            DeleteQuietly(dir);
        }
    }

    private string AddressFolderOf(string url) =>
        Path.Combine(Folder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url)))[..32]);

    private string EntryOf(string url, int version) => Path.Combine(AddressFolderOf(url), "v" + version);

    private string ContentOf(string url, int version) => Path.Combine(EntryOf(url, version), ContentFolder);

    private static bool IsHttpAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private static void DeleteQuietly(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
            else if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"could not remove '{path}' from the bundle cache: {e.Message}");
        }
    }
}
