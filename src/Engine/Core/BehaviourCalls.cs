/*
 * Finds by reflection which per-frame methods a behaviour type overrides and caches the answer per
 * type as combined flags; overriding Update and FixedUpdate gives 1 | 4 = 5.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Which per-frame calls a behaviour type overrides, so that the loop only lists those.</summary>
internal static class BehaviourCalls
{
    [Flags]
    public enum Kind
    {
        None = 0,
        Update = 1,
        LateUpdate = 2,
        FixedUpdate = 4,
    }

    private static readonly ConcurrentDictionary<Type, Kind> Cache = new();

    public static Kind Of(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var kind = Kind.None;
        if (Overrides(t, "Update")) kind |= Kind.Update;
        if (Overrides(t, "LateUpdate")) kind |= Kind.LateUpdate;
        if (Overrides(t, "FixedUpdate")) kind |= Kind.FixedUpdate;
        return kind;
    });

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            Type.EmptyTypes);
        // The lookup yields the most derived version, so an override inherited from an
        // intermediate base class counts too; only the empty one in Behaviour does not.
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
