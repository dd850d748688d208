namespace Engine.Assets.Bundles;

/// <summary>
/// A downloaded archive of resources, unpacked in the bundle cache and mounted into the resource store: while it is
/// loaded its resources load by path like shipped ones (and win over them), or from the bundle alone with
/// <see cref="LoadAsset{T}"/>.
/// </summary>
public sealed class AssetBundle
{
    private readonly AssetBundleCache _cache;

    internal AssetBundle(AssetBundleCache cache, string url, int version, string folder)
    {
        _cache = cache;
        Url = url;
        Version = version;
        Folder = folder;
    }

    public string Url { get; }
    public int Version { get; }

    /// <summary>The unpacked files in the cache (the mounted resource folder).</summary>
    public string Folder { get; }

    /// <summary>The last part of the address, without its query.</summary>
    public string Name
    {
        get
        {
            var path = Uri.TryCreate(Url, UriKind.Absolute, out var uri) ? uri.AbsolutePath : Url;
            var name = path.TrimEnd('/');
            return name[(name.LastIndexOf('/') + 1)..];
        }
    }

    public bool IsLoaded { get; private set; } = true;

    /// <summary>The resource paths the bundle holds, in order.</summary>
    public string[] GetAllAssetNames() =>
        IsLoaded ? _cache.Store.ResourcePathsIn(Folder).Order(StringComparer.Ordinal).ToArray() : [];

    public bool Contains(string path) => IsLoaded && _cache.Store.ResourcePathsIn(Folder).Contains(path.Trim('/'));

    public T? LoadAsset<T>(string path) where T : class => (T?)LoadAsset(path, typeof(T));

    /// <summary>The resource of the bundle itself (none once it is unloaded or when it holds no such one).</summary>
    public object? LoadAsset(string path, Type type) => IsLoaded ? _cache.Store.TryLoadFrom(Folder, path, type) : null;

    /// <summary>
    /// Unmounts the bundle (its files stay cached for the next run). With <paramref name="unloadAllLoadedObjects"/>
    /// the resources loaded from it are released too.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (!IsLoaded) return;
        IsLoaded = false;
        _cache.Unmount(this, unloadAllLoadedObjects);
    }

    public override string ToString() => $"{Name} v{Version} ({(IsLoaded ? "loaded" : "unloaded")})";
}
