using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Maps the parts of a copied tree to their copies, and points the copies' fields (single references, arrays,
/// lists and delegates) at the copies instead of the originals.
/// </summary>
internal sealed class CloneMap
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    private readonly Dictionary<EngineObject, EngineObject> _map = new(ReferenceEqualityComparer.Instance);

    public void Add(EngineObject original, EngineObject copy) => _map[original] = copy;

    public T Get<T>(T original) where T : EngineObject => (T)_map[original];

    /// <summary>The copy of an object of the copied tree, or the object itself when it is outside the tree.</summary>
    public T? Map<T>(T? original) where T : EngineObject =>
        original is not null && _map.TryGetValue(original, out var copy) ? (T)copy : original;

    public void RemapFields(object target)
    {
        foreach (var field in FieldsOf(target.GetType()))
        {
            var value = field.GetValue(target);
            if (value is null) continue;
            var remapped = Remap(value);
            if (!ReferenceEquals(remapped, value)) field.SetValue(target, remapped);
        }
    }

    private object Remap(object value)
    {
        switch (value)
        {
            case EngineObject obj:
                return _map.TryGetValue(obj, out var mapped) ? mapped : obj;
            case Delegate d:
                return RemapDelegate(d);
            case ICloneWithObjects nested:
                return nested.CloneWith(this);
            case Array array when array.Rank == 1:
            {
                var copy = (Array)array.Clone();
                for (var i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } item) copy.SetValue(Remap(item), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType &&
                                 value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(item is null ? null : Remap(item));
                return copy;
            }
            default:
                return value;
        }
    }

    private Delegate RemapDelegate(Delegate d)
    {
        Delegate? result = null;
        foreach (var part in d.GetInvocationList())
        {
            var target = part.Target is EngineObject obj && _map.TryGetValue(obj, out var copy) ? copy : part.Target;
            var remapped = ReferenceEquals(target, part.Target)
                ? part
                : Delegate.CreateDelegate(part.GetType(), target, part.Method);
            result = Delegate.Combine(result, remapped);
        }
        return result ?? d;
    }

    // Only the fields that game and engine types declare below Component; the engine's own bookkeeping is reset
    // separately.
    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current is not null && current != typeof(Behaviour) && current != typeof(Component);
             current = current.BaseType)
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic |
                                              BindingFlags.DeclaredOnly));
        return fields.Where(f => !f.IsInitOnly || !f.FieldType.IsValueType).ToArray();
    });
}
