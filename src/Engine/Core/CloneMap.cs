using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// Maps the parts of a copied tree to their copies, and gives the copies' fields values of their own: references
/// into the tree point at the copies, and every container and plain object (lists, arrays, dictionaries, sets,
/// stacks, queues, records, plain classes and structs holding references) is copied, once per copy of the tree,
/// so that no two copies share state. Assets, services and systems (<see cref="SharedByCopiesAttribute"/>),
/// objects outside the tree, and plain objects held through an interface or <c>object</c> field stay shared.
/// </summary>
internal sealed class CloneMap
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    private readonly Dictionary<EngineObject, EngineObject> _map = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    public void Add(EngineObject original, EngineObject copy) => _map[original] = copy;

    public T Get<T>(T original) where T : EngineObject => (T)_map[original];

    /// <summary>The copy of an object of the copied tree, or the object itself when it is outside the tree.</summary>
    public T? Map<T>(T? original) where T : EngineObject =>
        original is not null && _map.TryGetValue(original, out var copy) ? (T)copy : original;

    /// <summary>Notes the copy of a plain object or container before its contents are copied (for cycles).</summary>
    public void Remember(object original, object copy) => _copies[original] = copy;

    /// <summary>Gives a component copy fields of its own (those its type declares below the engine's bases).</summary>
    public void RemapFields(object target)
    {
        foreach (var field in FieldsOf(target.GetType()))
        {
            var value = field.GetValue(target);
            if (value is null) continue;
            var copy = Copy(value, field.FieldType);
            if (!ReferenceEquals(copy, value)) field.SetValue(target, copy);
        }
    }

    /// <summary>The value a copy of the tree holds in place of <paramref name="value"/> (held as <paramref name="declared"/>).</summary>
    public object? Copy(object? value, Type declared)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject obj:
                return _map.TryGetValue(obj, out var mapped) ? mapped : obj;
            case Delegate d:
                return RemapDelegate(d);
            case string:
                return value;
        }
        if (_copies.TryGetValue(value, out var done)) return done;
        if (value is ICloneWithObjects nested)
        {
            var made = nested.CloneWith(this);
            _copies[value] = made;
            return made;
        }

        var plan = CopyPlan.For(value.GetType());
        switch (plan.Kind)
        {
            case CopyPlan.Kinds.Array:
                return CopyArray((Array)value, plan);
            case CopyPlan.Kinds.Collection:
                return plan.CopyCollection!(value, this);
            case CopyPlan.Kinds.Struct:
                // A boxed struct: its copy is a new box with the fields inside copied.
                return CopyFields(CopyPlan.ShallowClone(value), plan.Fields);
            case CopyPlan.Kinds.Plain when !declared.IsInterface && declared != typeof(object):
            {
                var copy = CopyPlan.ShallowClone(value);
                _copies[value] = copy;
                return CopyFields(copy, plan.Fields);
            }
            default:
                return value;
        }
    }

    private object CopyFields(object copy, FieldInfo[] fields)
    {
        foreach (var field in fields)
        {
            var inner = field.GetValue(copy);
            if (inner is null) continue;
            var replaced = Copy(inner, field.FieldType);
            if (!ReferenceEquals(replaced, inner)) field.SetValue(copy, replaced);
        }
        return copy;
    }

    private Array CopyArray(Array array, CopyPlan plan)
    {
        var copy = (Array)array.Clone();
        _copies[array] = copy;
        if (!plan.ElementsNeedWork) return copy;
        var elementType = array.GetType().GetElementType()!;
        for (var i = 0; i < copy.Length; i++)
            if (copy.GetValue(i) is { } item)
            {
                var replaced = Copy(item, elementType);
                if (!ReferenceEquals(replaced, item)) copy.SetValue(replaced, i);
            }
        return copy;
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
        CopyPlan.FieldsNeedingWork(t, stopAt: typeof(Behaviour).IsAssignableFrom(t) ? typeof(Behaviour) : typeof(Component)));
}
