using System.Reflection;

namespace Engine.Core;

/// <summary>
/// The concrete types of the loaded assemblies that build on the engine (the engine itself included), for the
/// lookups by name that documents and resources make.
/// </summary>
public static class EngineTypes
{
    /// <summary>Every non-abstract type with a parameterless constructor that is a <typeparamref name="TBase"/>,
    /// in the given assembly when it builds on the engine, else none.</summary>
    public static IEnumerable<Type> ConcreteTypesIn<TBase>(Assembly assembly)
    {
        if (!BuildsOnEngine(assembly)) yield break;
        Type[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = e.Types.Where(t => t is not null).ToArray()!;
        }
        foreach (var type in types)
            if (!type.IsAbstract && typeof(TBase).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null)
                yield return type;
    }

    public static bool BuildsOnEngine(Assembly assembly)
    {
        var engine = typeof(EngineTypes).Assembly;
        return assembly == engine || assembly.GetReferencedAssemblies().Any(a => a.Name == engine.GetName().Name);
    }
}
