using Engine.Hosting;

namespace Engine.Core;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object stays a valid reference but is no longer alive,
/// and compares equal to null, so that game code can test "is it gone?" with a plain null check.
/// </summary>
public abstract class EngineObject
{
    private static int _nextId;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref _nextId);
    }

    public int InstanceId { get; }

    public abstract string Name { get; set; }

    /// <summary>False once the object has been destroyed (at the end of the frame of the destroy call).</summary>
    public bool IsAlive { get; private protected set; } = true;

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Destroys at the end of the current frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (IsNull(obj)) return;
        EngineRuntime.Current.Loop.ScheduleDestroy(obj!, delay);
    }

    /// <summary>Destroys right away; prefer <see cref="Destroy"/> while a frame is running.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (IsNull(obj)) return;
        obj!.DestroyNow();
    }

    internal abstract void DestroyNow();

    /// <summary>
    /// A deep copy of an object (and its subtree) or of a component's object, placed in the active scene, under
    /// <paramref name="parent"/> when one is given. Template objects become live copies.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : EngineObject =>
        InstantiateCore(original, parent, null);

    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation,
        Transform? parent = null) where T : EngineObject =>
        InstantiateCore(original, parent, copy => copy.Transform.SetPositionAndRotation(position, rotation));

    private static T InstantiateCore<T>(T original, Transform? parent, Action<GameObject>? place) where T : EngineObject
    {
        var source = original switch
        {
            GameObject go => go,
            Component c => c.GameObject,
            _ => throw new ArgumentException($"cannot instantiate a {original.GetType().Name}"),
        };
        if (!source.IsAlive) throw new ArgumentException($"cannot instantiate '{source.Name}': it has been destroyed");
        var runtime = EngineRuntime.Current;
        var scene = parent?.GameObject.Scene ?? runtime.Scenes.SceneForNewObjects;
        var copy = Cloner.CloneTree(source, scene, parent, out var map);
        // The pose is set before the copy wakes, so that Awake already sees it.
        place?.Invoke(copy);
        if (copy.IsLive) runtime.Loop.OnTreeAdded(copy);
        return original is GameObject ? (T)(EngineObject)copy : map.Get(original);
    }

    internal void MarkDead() => IsAlive = false;

    public static bool IsNull(EngineObject? obj) => obj is null || !obj.IsAlive;

    /// <summary>True for a reference of any type that holds an engine object which has been destroyed.</summary>
    public static bool IsDestroyed(object? value) => value is EngineObject obj && !obj.IsAlive;

    public static implicit operator bool(EngineObject? obj) => !IsNull(obj);

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aNull = IsNull(a);
        var bNull = IsNull(b);
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    // Equality stays by reference so that collections keep working with destroyed objects; only the operators
    // treat a destroyed object as null.
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => InstanceId;
}
