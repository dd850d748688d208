using Engine.Hosting;

namespace Engine.Core;

public sealed partial class GameObject
{
    /// <summary>
    /// The first active object of the loaded scenes with this name; a name with '/' is a path from a root object.
    /// </summary>
    public static GameObject? Find(string name)
    {
        var scenes = EngineRuntime.Current.Scenes;
        if (name.Contains('/'))
        {
            var parts = name.TrimStart('/').Split('/', 2);
            foreach (var root in scenes.EnumerateRoots())
            {
                if (root.Name != parts[0] || !root.ActiveSelf) continue;
                var found = parts.Length == 1 ? root.Transform : root.Transform.Find(parts[1]);
                if (found is not null && found.GameObject.ActiveInHierarchy) return found.GameObject;
            }
            return null;
        }
        return FindIn(scenes.ActiveScene.RootObjects, name) ?? FindIn(scenes.PersistentScene.RootObjects, name);
    }

    // A search changes nothing, so the roots are walked in place rather than copied: screens look objects up by
    // name in running frames.
    private static GameObject? FindIn(IReadOnlyList<GameObject> roots, string name)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            var found = roots[i].Transform.FindInSubtree(name, includeInactive: false);
            if (found is not null) return found.GameObject;
        }
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (var go in EnumerateLoaded(includeInactive: false))
            if (go.Tag == tag) return go;
        return null;
    }

    public static GameObject[] FindGameObjectsWithTag(string tag) =>
        EnumerateLoaded(includeInactive: false).Where(go => go.Tag == tag).ToArray();

    /// <summary>Every object of the loaded scenes, depth first from each root.</summary>
    public static IEnumerable<GameObject> EnumerateLoaded(bool includeInactive)
    {
        foreach (var root in EngineRuntime.Current.Scenes.EnumerateRoots())
            foreach (var t in root.Transform.EnumerateSubtree(includeInactive))
                yield return t.GameObject;
    }

    /// <summary>The first component of type T on an object of the loaded scenes.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in EnumerateLoaded(includeInactive))
        {
            var found = go.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var go in EnumerateLoaded(includeInactive)) go.GetComponents(results);
        return results.ToArray();
    }

    /// <summary>
    /// Adds every component of type T on the objects of the loaded scenes to <paramref name="results"/>, in the
    /// order <see cref="FindObjectsOfType{T}(bool)"/> gives them, without allocating (for per-frame lookups).
    /// </summary>
    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        var scenes = EngineRuntime.Current.Scenes;
        AddFromRoots(scenes.ActiveScene.RootObjects, results, includeInactive);
        AddFromRoots(scenes.PersistentScene.RootObjects, results, includeInactive);
    }

    private static void AddFromRoots<T>(IReadOnlyList<GameObject> roots, List<T> results, bool includeInactive) where T : class
    {
        for (var i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>Keeps a root object (and its subtree) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        if (root.Scene is null) return;
        var persistent = EngineRuntime.Current.Scenes.PersistentScene;
        if (ReferenceEquals(root.Scene, persistent)) return;
        root.Scene.RemoveRoot(root);
        root.MoveToScene(persistent);
        persistent.AddRoot(root);
    }

    /// <summary>Calls the method of that name, with no argument or with <paramref name="argument"/>, on each behaviour.</summary>
    public void SendMessage(string methodName, object? argument = null, bool requireReceiver = false)
    {
        var received = false;
        // The receivers as they were when the message was sent (a receiver may add or remove components), in a
        // rented array: screens send messages every frame.
        var count = _components.Count;
        var receivers = FramePool<Component>.Arrays.Rent(count);
        try
        {
            _components.CopyTo(receivers);
            for (var i = 0; i < count; i++)
                if (receivers[i] is Behaviour behaviour && behaviour.IsAlive)
                    received |= MethodCaller.Call(behaviour, methodName, argument);
        }
        finally
        {
            Array.Clear(receivers, 0, count);
            FramePool<Component>.Arrays.Return(receivers);
        }
        if (!received && requireReceiver)
            Diagnostics.Log.Error($"SendMessage '{methodName}' on '{Name}' has no receiver");
    }

    /// <summary>SendMessage to this object and every active descendant.</summary>
    public void BroadcastMessage(string methodName, object? argument = null)
    {
        foreach (var t in Transform.EnumerateSubtree(includeInactive: false).ToArray())
            t.GameObject.SendMessage(methodName, argument);
    }
}
