using Engine.Hosting;

namespace Engine.Core;

/// <summary>
/// An object of a scene: a name, tag and layer, an active flag, a <see cref="Transform"/> and components.
/// Objects made with the public constructor join the active scene at its root. Objects of a loaded template
/// belong to no scene and receive no calls until they are instantiated.
/// </summary>
public sealed partial class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private string _name;
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject") : this(name, EngineRuntime.Current.Scenes.SceneForNewObjects) { }

    public GameObject(string name, params Type[] components) : this(name)
    {
        foreach (var type in components) AddComponent(type);
    }

    internal GameObject(string name, Scene? scene)
    {
        _name = name;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        Scene = scene;
        scene?.AddRoot(this);
    }

    public override string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene this object lives in; none for the objects of a loaded template.</summary>
    public Scene? Scene { get; private set; }

    public bool IsTemplate => Scene is null;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return IsAlive;
        }
    }

    /// <summary>True while the object is in a loaded scene, so that its components get the engine's calls.</summary>
    internal bool IsLive => Scene is { IsLoaded: true } && IsAlive;

    internal IReadOnlyList<Component> Components => _components;

    /// <summary>Puts this object and everything below it on a layer (interface models go on "UI" whole).</summary>
    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++) t.GetChild(i).GameObject.SetLayerRecursively(layer);
    }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = value;
        if (IsLive && wasActive != ActiveInHierarchy)
            EngineRuntime.Current.Loop.OnActiveInHierarchyChanged(this, !wasActive);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type", nameof(type));
        if (type == typeof(Transform))
            throw new InvalidOperationException($"'{Name}' already has its Transform");
        var component = (Component)Activator.CreateInstance(type)!;
        AttachComponent(component);
        return component;
    }

    /// <summary>Attaches a component that is already built (documents and clones do this).</summary>
    internal void AttachComponent(Component component, bool runLifecycle = true)
    {
        if (!IsAlive) throw new InvalidOperationException($"'{Name}' has been destroyed");
        component.Attach(this);
        _components.Add(component);
        if (runLifecycle && IsLive && component is Behaviour behaviour)
            EngineRuntime.Current.Loop.OnBehaviourAdded(behaviour);
    }

    internal void RemoveComponent(Component component)
    {
        if (component is Behaviour behaviour && IsLive)
            EngineRuntime.Current.Loop.OnBehaviourRemoved(behaviour);
        _components.Remove(component);
        component.MarkDead();
    }

    internal void MoveToScene(Scene? scene)
    {
        if (ReferenceEquals(Scene, scene)) return;
        foreach (var t in Transform.EnumerateSubtree()) t.GameObject.Scene = scene;
    }

    /// <summary>Sets the flag without any calls; for objects that are being built.</summary>
    internal void SetActiveSelfDirect(bool value) => _activeSelf = value;

    internal void OnHierarchyChanged(bool wasActiveInHierarchy)
    {
        var isActive = ActiveInHierarchy;
        if (IsLive && isActive != wasActiveInHierarchy)
            EngineRuntime.Current.Loop.OnActiveInHierarchyChanged(this, isActive);
    }

    internal override void DestroyNow()
    {
        if (!IsAlive) return;
        if (IsLive) EngineRuntime.Current.Loop.DestroyTree(this);
        else MarkSubtreeDead();
    }

    /// <summary>Unhooks a destroyed subtree from its parent and scene and marks every part not alive.</summary>
    internal void DetachAndKill()
    {
        var parent = Transform.Parent;
        if (parent is not null) parent.RemoveChildDirect(Transform);
        else Scene?.RemoveRoot(this);
        MarkSubtreeDead();
    }

    // Depth first in child order, in place: marking changes no list, and objects are removed during play.
    private void MarkSubtreeDead()
    {
        foreach (var c in _components) c.MarkDead();
        MarkDead();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.MarkSubtreeDead();
    }
}
