namespace Engine.Core;

/// <summary>
/// Something attached to a <see cref="GameObject"/>. Plain components carry data; behaviours
/// (<see cref="Behaviour"/>) also receive the engine's calls.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    public GameObject GameObject =>
        _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object");

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => _gameObject?.Name ?? GetType().Name;
        set => GameObject.Name = value;
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    internal bool IsAttached => _gameObject is not null;

    internal void Attach(GameObject owner) => _gameObject = owner;

    internal override void DestroyNow()
    {
        if (!IsAlive || _gameObject is null) return;
        if (this is Transform)
            throw new InvalidOperationException("a Transform cannot be destroyed; destroy its GameObject instead");
        _gameObject.RemoveComponent(this);
    }

    /// <summary>A copy of this component for <paramref name="owner"/>; references are fixed up afterwards.</summary>
    internal virtual Component CloneFor(GameObject owner)
    {
        var copy = (Component)MemberwiseClone();
        copy._gameObject = owner;
        copy.ResetRuntimeState();
        return copy;
    }

    internal virtual void ResetRuntimeState() => IsAlive = true;

    /// <summary>Called on the copy once the whole cloned tree exists.</summary>
    internal void RemapReferences(CloneMap map) => map.RemapFields(this);
}
