using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Assets;

/// <summary>
/// Resources by path ("TextData/FishTemplate", "Prefabs/Button"): files under the resource folders that ship beside
/// the executable, matched by the extensions of the loaders registered for the asked type, and assets registered
/// in memory (generated art and sounds, test fixtures). Loaded resources are cached until released. A path that
/// differs from a shipped one only in letter case loads that one, with one log line the first time.
/// </summary>
[SharedByCopies]
public sealed class ResourceStore
{
    private sealed record Loader(Type Output, string Extension, Func<ResourceFile, object?> Load);

    private readonly List<string> _roots = new();
    private readonly List<Loader> _loaders = new();
    private readonly Dictionary<string, object> _registered = new(StringComparer.Ordinal);
    private readonly Dictionary<(string, Type), object> _cache = new();
    private readonly Dictionary<string, ResourceCaseIndex> _caseIndexes = new(StringComparer.Ordinal);
    private readonly HashSet<string> _caseNoted = new(StringComparer.Ordinal);
    // The folder each cached resource was read from (none for registered ones), so unmounting a folder drops them.
    private readonly Dictionary<(string, Type), string> _cacheRoots = new();

    public ResourceStore(IEnumerable<string> roots)
    {
        foreach (var root in roots) AddRoot(root);
    }

    /// <summary>Every asset loaded and still cached or registered in memory, each once (for debug counts).</summary>
    public IEnumerable<object> LoadedAssets =>
        _cache.Values.Concat(_registered.Values).Distinct(ReferenceEqualityComparer.Instance);

    public IReadOnlyList<string> Roots => _roots;

    /// <summary>A resource was read from its file (not found in the cache), with the type it was asked as.</summary>
    public event Action<string, Type>? FileLoaded;

    /// <summary>Adds a folder to search; folders added later are searched first.</summary>
    public void AddRoot(string folder)
    {
        var full = Path.GetFullPath(folder);
        if (!_roots.Contains(full)) _roots.Insert(0, full);
        _caseIndexes.Remove(full);
    }

    /// <summary>
    /// Adds a folder that wins over every other (a downloaded bundle): resources already loaded from elsewhere
    /// under a path that the folder holds are forgotten, so the next load reads the folder's.
    /// </summary>
    public void Mount(string folder)
    {
        var full = Path.GetFullPath(folder);
        _roots.Remove(full);
        _roots.Insert(0, full);
        _caseIndexes.Remove(full);
        var held = new HashSet<string>(ResourcePathsIn(full), StringComparer.Ordinal);
        foreach (var key in _cache.Keys.Where(k => held.Contains(k.Item1)).ToArray()) Forget(key);
    }

    /// <summary>
    /// Stops searching a folder; the resources loaded from it are forgotten, and disposed when
    /// <paramref name="disposeLoaded"/> is set (anything still using them then holds a released asset).
    /// </summary>
    public void Unmount(string folder, bool disposeLoaded)
    {
        var full = Path.GetFullPath(folder);
        if (!_roots.Remove(full)) return;
        _caseIndexes.Remove(full);
        foreach (var (key, root) in _cacheRoots.ToArray())
        {
            if (root != full) continue;
            var asset = _cache[key];
            Forget(key);
            if (disposeLoaded && asset is IDisposable disposable && !_registered.ContainsValue(asset)) disposable.Dispose();
        }
    }

    /// <summary>The resource paths that the files of a folder give (each file once, without its extension).</summary>
    public IEnumerable<string> ResourcePathsIn(string folder)
    {
        var full = Path.GetFullPath(folder);
        if (!Directory.Exists(full)) yield break;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(full, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(full, file).Replace('\\', '/');
            var loader = _loaders.Find(l => relative.EndsWith(l.Extension, StringComparison.OrdinalIgnoreCase));
            if (loader is null) continue;
            var key = relative[..^loader.Extension.Length];
            if (seen.Add(key)) yield return key;
        }
    }

    /// <summary>
    /// The resource at a path as one folder holds it, whatever other folders hold; none when that folder has no
    /// such file. Shares the store's cache when the folder is the one that a plain load would read.
    /// </summary>
    public object? TryLoadFrom(string folder, string path, Type type)
    {
        var full = Path.GetFullPath(folder);
        if (!TryNormalize(path, out var key) || !_roots.Contains(full)) return null;
        if (_cacheRoots.TryGetValue((key, type), out var root) && root == full) return _cache[(key, type)];
        if (!FindFileIn(full, key, type, out var loader, out var file)) return null;
        var winner = FindFile(key, type, out _, out var first) && first.FullPath == file.FullPath;
        var asset = LoadFile(path, loader!, file);
        if (asset is not null && winner) Remember(key, type, asset, full);
        return asset;
    }

    public void RegisterLoader<T>(string extension, Func<ResourceFile, T?> load) where T : class =>
        _loaders.Add(new Loader(typeof(T), extension.StartsWith('.') ? extension : "." + extension, f => load(f)));

    /// <summary>Makes an in-memory asset available under a path (it wins over files).</summary>
    public void Register(string path, object asset) => _registered[Normalize(path)] = asset;

    public void Unregister(string path) => _registered.Remove(Normalize(path));

    /// <summary>
    /// The type of that name ("GameObject", "SceneDocument") that some loader gives, or one of its base types; none
    /// when no loader gives such a type.
    /// </summary>
    public Type? LoadableType(string name)
    {
        foreach (var loader in _loaders)
            for (var type = loader.Output; type is not null && type != typeof(object); type = type.BaseType)
                if (type.Name == name) return type;
        return null;
    }

    public bool CanLoad(Type type) => _loaders.Exists(l => type.IsAssignableFrom(l.Output));

    public bool Exists<T>(string path) where T : class => Exists(path, typeof(T));

    public bool Exists(string path, Type type)
    {
        if (!TryNormalize(path, out var key)) return false;
        if (_registered.TryGetValue(key, out var asset) && type.IsInstanceOfType(asset)) return true;
        return FindFile(key, type, out _, out _) || ShippedSpelling(key, type) is not null;
    }

    public T? Load<T>(string path) where T : class => (T?)Load(path, typeof(T));

    /// <summary>The resource, or none with one log line when there is none.</summary>
    public object? Load(string path, Type type)
    {
        var asset = TryLoad(path, type);
        if (asset is null) Log.Warning($"resource '{path}' ({type.Name}) not found");
        return asset;
    }

    /// <summary>The resource, or none without a log line.</summary>
    public object? TryLoad(string path, Type type)
    {
        if (!TryNormalize(path, out var key))
        {
            Log.Error($"resource path '{path}' is not allowed (it must stay inside the resource folders)");
            return null;
        }
        if (_registered.TryGetValue(key, out var registered) && type.IsInstanceOfType(registered)) return registered;
        if (_cache.TryGetValue((key, type), out var cached)) return cached;
        if (!FindFile(key, type, out var loader, out var file))
        {
            if (ShippedSpelling(key, type) is not { } shipped || shipped == key) return null;
            var found = TryLoad(shipped, type);
            if (found is not null) Remember(key, type, found, _cacheRoots.GetValueOrDefault((shipped, type), ""));
            return found;
        }
        var asset = LoadFile(path, loader!, file);
        if (asset is not null)
        {
            Remember(key, type, asset, file.Root);
            FileLoaded?.Invoke(key, type);
        }
        return asset;
    }

    private static object? LoadFile(string path, Loader loader, in ResourceFile file)
    {
        var phases = Hosting.EngineRuntime.HasCurrent ? Hosting.EngineRuntime.Current.Phases : null;
        var start = phases?.Begin() ?? 0;
        try
        {
            return loader.Load(file);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"resource '{path}' failed to load: {e.Message}");
            return null;
        }
        finally
        {
            phases?.End("resource file reads", start);
        }
    }

    private void Remember(string key, Type type, object asset, string root)
    {
        _cache[(key, type)] = asset;
        _cacheRoots[(key, type)] = root;
    }

    private void Forget((string, Type) key)
    {
        _cache.Remove(key);
        _cacheRoots.Remove(key);
    }

    /// <summary>Every resource of the type directly in a folder, in name order.</summary>
    public List<T> LoadAll<T>(string folder) where T : class
    {
        var results = new List<T>();
        if (!TryNormalize(folder, out var key)) return results;
        if (!FolderExists(key) && ShippedFolder(key) is { } shipped) key = shipped;
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (path, asset) in _registered)
            if (asset is T && Path.GetDirectoryName(path)?.Replace('\\', '/') == key) names.Add(path);
        foreach (var root in _roots)
        {
            var dir = Path.Combine(root, key);
            if (!Directory.Exists(dir)) continue;
            foreach (var loader in _loaders.Where(l => typeof(T).IsAssignableFrom(l.Output)))
                foreach (var file in Directory.EnumerateFiles(dir, "*" + loader.Extension))
                {
                    var name = Path.GetFileName(file)[..^loader.Extension.Length];
                    names.Add(key.Length == 0 ? name : $"{key}/{name}");
                }
        }
        foreach (var name in names)
            if (TryLoad(name, typeof(T)) is T asset) results.Add(asset);
        return results;
    }

    /// <summary>Forgets a loaded resource (disposing it when it holds native data); the next load reads it again.</summary>
    public void Release(object asset)
    {
        foreach (var key in _cache.Where(kv => ReferenceEquals(kv.Value, asset)).Select(kv => kv.Key).ToArray())
            Forget(key);
        if (!_registered.ContainsValue(asset) && asset is IDisposable disposable) disposable.Dispose();
    }

    public void ReleaseAll()
    {
        foreach (var asset in _cache.Values.Distinct(ReferenceEqualityComparer.Instance).ToArray())
            if (asset is IDisposable disposable && !_registered.ContainsValue(asset)) disposable.Dispose();
        _cache.Clear();
        _cacheRoots.Clear();
    }

    private bool FindFile(string key, Type type, out Loader? found, out ResourceFile file)
    {
        foreach (var root in _roots)
            if (FindFileIn(root, key, type, out found, out file)) return true;
        found = null;
        file = default;
        return false;
    }

    private bool FindFileIn(string root, string key, Type type, out Loader? found, out ResourceFile file)
    {
        foreach (var loader in _loaders)
        {
            if (!type.IsAssignableFrom(loader.Output)) continue;
            var full = Path.Combine(root, key + loader.Extension);
            if (!File.Exists(full)) continue;
            found = loader;
            file = new ResourceFile(key, full) { Root = root };
            return true;
        }
        found = null;
        file = default;
        return false;
    }

    // The shipped spelling of a path that is written with other capitals, noted in the log the first time.
    private string? ShippedSpelling(string key, Type type)
    {
        string? shipped = null;
        foreach (var (path, asset) in _registered)
            if (type.IsInstanceOfType(asset) && string.Equals(path, key, StringComparison.OrdinalIgnoreCase))
            {
                shipped = path;
                break;
            }
        if (shipped is null)
            foreach (var root in _roots)
            {
                foreach (var loader in _loaders)
                {
                    if (!type.IsAssignableFrom(loader.Output) ||
                        CaseIndex(root).File(key + loader.Extension) is not { } file) continue;
                    shipped = file[..^loader.Extension.Length];
                    break;
                }
                if (shipped is not null) break;
            }
        if (shipped is not null && _caseNoted.Add(key))
            Log.Warning($"resource '{key}' is shipped as '{shipped}' (the letter case differs); loading '{shipped}'");
        return shipped;
    }

    private bool FolderExists(string key)
    {
        foreach (var root in _roots)
            if (Directory.Exists(Path.Combine(root, key))) return true;
        return false;
    }

    private string? ShippedFolder(string key)
    {
        foreach (var root in _roots)
            if (CaseIndex(root).Folder(key) is { } shipped)
            {
                if (_caseNoted.Add(key))
                    Log.Warning($"resource folder '{key}' is shipped as '{shipped}' (the letter case differs); reading '{shipped}'");
                return shipped;
            }
        return null;
    }

    private ResourceCaseIndex CaseIndex(string root)
    {
        if (!_caseIndexes.TryGetValue(root, out var index)) _caseIndexes[root] = index = new ResourceCaseIndex(root);
        return index;
    }

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');

    // A resource path is a relative path inside the resource folders: no rooted paths and no "..".
    private static bool TryNormalize(string path, out string key)
    {
        key = Normalize(path ?? "");
        if (Path.IsPathRooted(key)) return false;
        // Segment by segment, without making strings: resources are looked up in running frames.
        var text = key.AsSpan();
        foreach (var segment in text.Split('/'))
            if (text[segment] is "..") return false;
        return true;
    }
}
