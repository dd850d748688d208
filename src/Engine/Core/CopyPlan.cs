using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// How a copied tree treats a value of one runtime type, worked out once per type: kept as it is (immutable
/// values, assets, services, types outside the engine's assemblies), or copied (arrays, the standard collections,
/// and plain classes, records and structs of the engine's and the game's assemblies) with its contents remapped.
/// </summary>
internal sealed class CopyPlan
{
    public enum Kinds { Keep, Array, Collection, Plain, Struct }

    private const BindingFlags InstanceFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, CopyPlan> Plans = new();
    private static readonly ConcurrentDictionary<Type, bool> HoldsReferences = new();
    private static readonly MethodInfo ShallowCopy =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;
    private static readonly Func<object, object> Shallow = ShallowCopy.CreateDelegate<Func<object, object>>();

    private CopyPlan(Kinds kind) => Kind = kind;

    public Kinds Kind { get; }

    /// <summary>The fields of a plain object or struct that can hold something to copy or remap.</summary>
    public FieldInfo[] Fields { get; private init; } = [];

    /// <summary>For an array: whether its elements need a look (they are not plain numbers or texts).</summary>
    public bool ElementsNeedWork { get; private init; }

    /// <summary>For a standard collection: a new collection of the same kind and comparer with the items copied.</summary>
    public Func<object, CloneMap, object>? CopyCollection { get; private init; }

    public static CopyPlan For(Type type) => Plans.GetOrAdd(type, Make);

    public static object ShallowClone(object value) => Shallow(value);

    /// <summary>Whether a value of the declared type can hold anything that a copy must copy or remap.</summary>
    public static bool NeedsWork(Type declared) =>
        declared != typeof(string) && (!declared.IsValueType || HoldsReferences.GetOrAdd(declared, ContainsReferences));

    /// <summary>The instance fields of a type and its bases (up to, not including, <paramref name="stopAt"/>) that
    /// can hold something to copy or remap.</summary>
    public static FieldInfo[] FieldsNeedingWork(Type type, Type? stopAt = null)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(object) && t != stopAt; t = t.BaseType)
            foreach (var field in t.GetFields(InstanceFields))
                if (NeedsWork(field.FieldType)) fields.Add(field);
        return fields.ToArray();
    }

    private static CopyPlan Make(Type type)
    {
        if (type.IsArray)
            return new CopyPlan(Kinds.Array) { ElementsNeedWork = type.GetArrayRank() == 1 && NeedsWork(type.GetElementType()!) };
        if (type.IsValueType)
            return NeedsWork(type) ? new CopyPlan(Kinds.Struct) { Fields = FieldsNeedingWork(type) } : new CopyPlan(Kinds.Keep);
        if (StandardCollections.CopierFor(type) is { } copier) return new CopyPlan(Kinds.Collection) { CopyCollection = copier };
        if (IsShared(type) || !EngineTypes.BuildsOnEngine(type.Assembly)) return new CopyPlan(Kinds.Keep);
        return new CopyPlan(Kinds.Plain) { Fields = FieldsNeedingWork(type) };
    }

    private static bool IsShared(Type type) =>
        typeof(EngineObject).IsAssignableFrom(type) || typeof(Delegate).IsAssignableFrom(type) ||
        type.IsDefined(typeof(SharedByCopiesAttribute), inherit: true) ||
        type.GetInterfaces().Any(i => i.IsDefined(typeof(SharedByCopiesAttribute), inherit: false));

    private static bool ContainsReferences(Type valueType)
    {
        if (valueType.IsPrimitive || valueType.IsEnum || valueType.IsPointer) return false;
        foreach (var field in valueType.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var t = field.FieldType;
            if (t == valueType) continue;
            if (!t.IsValueType || (!t.IsPrimitive && !t.IsEnum && ContainsReferences(t))) return true;
        }
        return false;
    }
}
