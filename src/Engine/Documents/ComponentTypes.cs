using System.Reflection;
using Engine.Core;

namespace Engine.Documents;

/// <summary>Finds component types by name for documents: the simple name, or the full name when two clash.</summary>
public static class ComponentTypes
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, List<Type>> ByName = new(StringComparer.Ordinal);
    private static readonly HashSet<Assembly> Scanned = new();

    public static Type? Find(string name, out string? problem)
    {
        problem = null;
        lock (Gate)
        {
            ScanLoadedAssemblies();
            if (!ByName.TryGetValue(name, out var types)) return null;
            if (types.Count == 1) return types[0];
            problem = $"'{name}' is ambiguous ({string.Join(", ", types.Select(t => t.FullName))}); use the full name";
            return null;
        }
    }

    public static void RegisterAssembly(Assembly assembly)
    {
        lock (Gate) Scan(assembly);
    }

    private static void ScanLoadedAssemblies()
    {
        var engine = typeof(Component).Assembly;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (Scanned.Contains(assembly)) continue;
            if (assembly != engine && !assembly.GetReferencedAssemblies().Any(a => a.Name == engine.GetName().Name))
            {
                Scanned.Add(assembly);
                continue;
            }
            Scan(assembly);
        }
    }

    private static void Scan(Assembly assembly)
    {
        if (!Scanned.Add(assembly)) return;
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
        {
            if (type.IsAbstract || !typeof(Component).IsAssignableFrom(type) || type == typeof(Transform)) continue;
            if (type.GetConstructor(Type.EmptyTypes) is null) continue;
            Add(type.Name, type);
            if (type.FullName is { } full) Add(full, type);
        }
    }

    private static void Add(string name, Type type)
    {
        if (!ByName.TryGetValue(name, out var list)) ByName[name] = list = new List<Type>();
        if (!list.Contains(type)) list.Add(type);
    }
}
