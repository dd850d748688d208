/*
 * Maps names to component types for the document builder. Find first rescans the loaded assemblies
 * if the AssemblyLoad handler has raised the flag, then looks the name up; RegisterAssembly feeds
 * in one assembly directly. Both end in Scan, and the tables are touched only while Gate is held.
 */
using System.Reflection;
using Engine.Core;

namespace Engine.Documents;

/// <summary>Finds component types by name for documents: the simple name, or the full name when two clash.</summary>
public static class ComponentTypes
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, List<Type>> ByName = new(StringComparer.Ordinal);
    private static readonly HashSet<Assembly> Scanned = new();

    // The loaded assemblies are scanned again only after one more has been loaded.
    private static volatile bool _assembliesLoaded = true;

    static ComponentTypes()
    {
        AppDomain.CurrentDomain.AssemblyLoad += (_, _) => _assembliesLoaded = true;
    }

    public static Type? Find(string name, out string? problem)
    {
        problem = null;
        lock (Gate)
        {
            if (_assembliesLoaded)
            {
                // Lowered before the scan, so an assembly that loads during it raises the flag
                // again and the next Find rescans.
                _assembliesLoaded = false;
                ScanLoadedAssemblies();
            }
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
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies()) Scan(assembly);
    }

    private static void Scan(Assembly assembly)
    {
        if (!Scanned.Add(assembly)) return;
        foreach (var type in EngineTypes.ConcreteTypesIn<Component>(assembly))
        {
            // The transform has no entry here; the builder answers for that name itself.
            if (type == typeof(Transform)) continue;
            Add(type.Name, type);
            // Without a namespace both names are equal; Add then keeps the type once, so it does
            // not look ambiguous.
            if (type.FullName is { } full) Add(full, type);
        }
    }

    private static void Add(string name, Type type)
    {
        if (!ByName.TryGetValue(name, out var list)) ByName[name] = list = new List<Type>();
        if (!list.Contains(type)) list.Add(type);
    }
}
