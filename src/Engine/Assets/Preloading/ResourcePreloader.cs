using System.Diagnostics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Assets.Preloading;

/// <summary>
/// Loads resources before they are needed, a few a frame, so that a screen that shows next finds them in the
/// resource cache instead of reading, parsing and building them in its own first frames. Resources are named as
/// the game loads them: by path and type, since the cache keeps each path per type asked. Work runs at the end of the frame's updates, up to
/// <see cref="BudgetMilliseconds"/> a frame (at least one resource), and never in a frame that loads a scene nor in
/// the first frames of a new scene, whose own cost is what preloading keeps down. Whatever is still queued when a
/// scene loads stays queued.
/// </summary>
public sealed class ResourcePreloader : IFrameSystem
{
    /// <summary>Frames after a scene load in which nothing is preloaded.</summary>
    public const int QuietFramesAfterLoad = 3;

    private readonly EngineRuntime _runtime;
    /// <summary>The kind that names generated widget atlases by their atlas name ("Book").</summary>
    public const string AtlasKind = "UIAtlas";

    private readonly Queue<Item> _queue = new();
    private readonly HashSet<(string, string)> _queued = new();
    private readonly List<(string Path, string Kind)> _done = new();
    private readonly Dictionary<string, Func<string, object?>> _kinds = new(StringComparer.Ordinal);
    private readonly List<string> _codeToWarm = new();

    // A resource of the store (with its type) or a thing of another kind that its kind's loader makes.
    private readonly record struct Item(string Path, string Kind, Type? Type);
    private int _quietFrames;

    private ResourcePreloader(EngineRuntime runtime)
    {
        _runtime = runtime;
        runtime.Scenes.SceneLoaded += OnSceneLoaded;
        AddKind(AtlasKind, name => UI.UISystem.For(runtime).Atlases.Prepare(name));
        // Made here, not while the frame systems run: a system added during their loop would upset it.
        var drawStates = Rendering.DrawStateWarmup.For(runtime);
        AddKind(Rendering.DrawStateWarmup.Kind, path => drawStates.QueueDocument(path));
    }

    public static ResourcePreloader For(EngineRuntime runtime) => runtime.GetOrAddSystem(static r => new ResourcePreloader(r));

    public static ResourcePreloader Current => For(EngineRuntime.Current);

    /// <summary>After the game's own frame systems.</summary>
    public int Order => 1000;

    /// <summary>How long the preloading may take in one frame; one resource is always taken.</summary>
    public double BudgetMilliseconds { get; set; } = 8;

    /// <summary>Resources still waiting.</summary>
    public int Pending => _queue.Count;

    /// <summary>Everything preloaded so far, with its type or kind name, in order.</summary>
    public IReadOnlyList<(string Path, string Kind)> Preloaded => _done;

    /// <summary>
    /// Lets plans name things other than resources by a kind name: <paramref name="load"/> makes the thing of a
    /// name ready (none when there is no such thing). The engine knows <see cref="AtlasKind"/>.
    /// </summary>
    public void AddKind(string kind, Func<string, object?> load) => _kinds[kind] = load;

    /// <summary>Each resource once loaded (found or not), on the main thread: hosts may send it on to the renderer.</summary>
    public event Action<string, object>? AssetPreloaded;

    /// <summary>
    /// Queues resources by path ("World/FishingWorld"), all to be loaded as the type of that name (as a loader gives
    /// it: "GameObject", "SceneDocument", "AudioClip"); an unknown type name is logged and its paths left out.
    /// Returns how many were queued (resources queued before count once).
    /// </summary>
    public int Queue(string typeName, IEnumerable<string> paths)
    {
        var type = _kinds.ContainsKey(typeName) ? null : _runtime.Resources.LoadableType(typeName);
        if (type is null && !_kinds.ContainsKey(typeName))
        {
            Log.Warning($"preload: no resource loads as '{typeName}'; its paths are left out");
            return 0;
        }
        var added = 0;
        foreach (var path in paths)
            if (Add(new Item(path, typeName, type))) added++;
        return added;
    }

    /// <summary>Queues one resource as the type it will be loaded as; false when it was queued before.</summary>
    public bool Queue(string path, Type type) => Add(new Item(path, type.Name, type));

    private bool Add(Item item)
    {
        if (!_queued.Add((item.Path, item.Kind))) return false;
        _queue.Enqueue(item);
        return true;
    }

    /// <summary>
    /// Compiles the named assemblies' code ahead (<see cref="CodeWarmup"/>), starting once the first frames of the
    /// scene that shows are drawn, so that the warm-up does not slow them down.
    /// </summary>
    public void WarmUpCode(IEnumerable<string> assemblies) => _codeToWarm.AddRange(assemblies);

    /// <summary>Loads everything still queued at once (a loading screen that waits, tests).</summary>
    public void Finish()
    {
        while (_queue.Count > 0) LoadNext();
    }

    void IFrameSystem.BeforeDraw()
    {
        // The quiet frames count from the load, whether or not anything waits meanwhile.
        if (_quietFrames > 0)
        {
            _quietFrames--;
            return;
        }
        if (_queue.Count == 0 && _codeToWarm.Count == 0) return;
        if (_runtime.Scenes.PendingLoad is not null) return;
        if (_codeToWarm.Count > 0)
        {
            _ = CodeWarmup.Start(_codeToWarm);
            _codeToWarm.Clear();
        }
        if (_queue.Count == 0) return;
        var start = Stopwatch.GetTimestamp();
        do LoadNext();
        while (_queue.Count > 0 && Stopwatch.GetElapsedTime(start).TotalMilliseconds < BudgetMilliseconds);
    }

    void IFrameSystem.Shutdown() => _runtime.Scenes.SceneLoaded -= OnSceneLoaded;

    private void LoadNext()
    {
        var item = _queue.Dequeue();
        var asset = item.Type is { } type ? _runtime.Resources.TryLoad(item.Path, type) : _kinds[item.Kind](item.Path);
        _done.Add((item.Path, item.Kind));
        if (asset is null)
        {
            Log.Warning($"preload: {item.Kind} '{item.Path}' not found");
            return;
        }
        AssetPreloaded?.Invoke(item.Path, asset);
    }

    private void OnSceneLoaded(Scene scene) => _quietFrames = QuietFramesAfterLoad;
}
