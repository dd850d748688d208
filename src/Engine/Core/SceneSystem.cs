/*
 * Holds the active and the persistent scene and swaps the active one by name. RequestLoad only
 * notes a name, CommitLoad later takes it, and LoadNow does the work. LoadNow builds the new scene
 * while the old one is still active, then destroys the old trees, makes the new scene active and
 * hands its roots to the loop. A build that fails leaves the active scene as it was.
 */
using Engine.Diagnostics;
using Engine.Documents;
using Engine.Hosting;

namespace Engine.Core;

/// <summary>
/// The active scene, the scene of objects kept across loads, and scene loading by name. A load request takes
/// effect at the frame's commit point; an unknown name is logged and changes nothing.
/// </summary>
internal sealed class SceneSystem(EngineRuntime runtime)
{
    public const string PersistentSceneName = "DontDestroyOnLoad";
    public const string SceneFolder = "Scenes/";

    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds one name: a second request before the commit replaces the first.
    /// </summary>
    private string? _pendingLoad;
    /// <summary>
    /// Set only while LoadNow builds, so that objects made by a builder join the new scene and not
    /// the active one.
    /// </summary>
    private Scene? _building;

    public Scene ActiveScene { get; private set; } = new("") { IsLoaded = true };
    public Scene PersistentScene { get; } = new(PersistentSceneName) { IsLoaded = true };
    public string? PendingLoad => _pendingLoad;

    /// <summary>Where new objects go: the scene being built while a load runs, else the active scene.</summary>
    public Scene SceneForNewObjects => _building ?? ActiveScene;

    public event Action<Scene>? SceneLoaded;

    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    public bool Exists(string name) =>
        !string.IsNullOrEmpty(name) &&
        (_builders.ContainsKey(name) || runtime.Resources.Exists<SceneDocument>(SceneFolder + name));

    public bool RequestLoad(string name)
    {
        if (!Exists(name))
        {
            Log.Error($"scene '{name}' does not exist; staying in '{ActiveScene.Name}'");
            return false;
        }
        _pendingLoad = name;
        return true;
    }

    public IEnumerable<GameObject> EnumerateRoots()
    {
        // The roots are copied before they are handed out, so the caller may add or remove roots
        // while enumerating.
        foreach (var root in ActiveScene.RootObjects.ToArray()) yield return root;
        foreach (var root in PersistentScene.RootObjects.ToArray()) yield return root;
    }

    /// <summary>Performs a pending load: builds the new scene, and only when that worked replaces the old one.</summary>
    public void CommitLoad()
    {
        if (_pendingLoad is not { } name) return;
        // Cleared before the load, so a request made during the load stays pending for the next
        // commit.
        _pendingLoad = null;
        LoadNow(name);
    }

    public bool LoadNow(string name)
    {
        var scene = new Scene(name);
        _building = scene;
        try
        {
            // A registered builder takes precedence over a document of the same name.
            if (_builders.TryGetValue(name, out var build))
            {
                build(scene);
            }
            else
            {
                var document = runtime.Resources.Load<SceneDocument>(SceneFolder + name);
                if (document is null)
                {
                    Log.Error($"scene '{name}' does not exist; staying in '{ActiveScene.Name}'");
                    return false;
                }
                DocumentBuilder.BuildScene(document, scene);
            }
        }
        catch (DocumentException e)
        {
            Log.Error($"scene '{name}' failed to load: {e.Message}");
            return false;
        }
        catch (Exception e)
        {
            runtime.ReportException(e, $"building scene '{name}'");
            return false;
        }
        finally
        {
            // Must be reset on failure too, or new objects would keep going into the abandoned
            // scene.
            _building = null;
        }

        UnloadActive();
        ActiveScene = scene;
        // The scene was not loaded while it was built, so added components got no calls then; from
        // here its objects are live, and the loop is told of each root that is still alive.
        scene.IsLoaded = true;
        foreach (var root in scene.RootObjects.ToArray())
            if (root.IsAlive) runtime.Loop.OnTreeAdded(root);
        Log.Debug($"scene '{name}' loaded");
        SceneLoaded?.Invoke(scene);
        return true;
    }

    public void UnloadAll()
    {
        UnloadActive();
        foreach (var root in PersistentScene.RootObjects.ToArray())
            if (root.IsAlive) runtime.Loop.DestroyTree(root);
    }

    private void UnloadActive()
    {
        var old = ActiveScene;
        foreach (var root in old.RootObjects.ToArray())
            if (root.IsAlive) runtime.Loop.DestroyTree(root);
        // Cleared only after the trees are destroyed, because GameObject.IsLive depends on it and
        // the loop is called for live objects.
        old.IsLoaded = false;
    }
}
