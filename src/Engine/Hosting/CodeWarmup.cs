using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Diagnostics;

namespace Engine.Hosting;

/// <summary>
/// Compiles the methods of whole assemblies on a few background threads, so that the screens that come next do not
/// pay for compiling their code the first time it runs (on a slow machine that is most of a new screen's first
/// frame). Runs nothing: static constructors are compiled, not run. Generic types and methods are compiled for
/// reference type arguments, whose one shared body serves all of them; those over value types compile per type
/// argument when used. Each assembly is warmed once a process.
/// </summary>
public static class CodeWarmup
{
    private static readonly HashSet<string> Started = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    /// <summary>
    /// Starts warming the named assemblies (those already loaded, or loadable by name), in order, on background
    /// threads of low priority; a name that is already warming or warmed is skipped, an unknown one logged.
    /// </summary>
    public static Task Start(IEnumerable<string> assemblyNames)
    {
        var assemblies = new List<Assembly>();
        lock (Gate)
        {
            foreach (var name in assemblyNames)
            {
                if (!Started.Add(name)) continue;
                if (Find(name) is { } assembly) assemblies.Add(assembly);
                else Log.Warning($"code warm-up: no assembly named '{name}'");
            }
        }
        if (assemblies.Count == 0) return Task.CompletedTask;
        // A few threads share the types, so that the code is ready before the next screen or two load.
        var threads = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);
        var tasks = new List<Task>();
        for (var part = 0; part < threads; part++)
        {
            var done = new TaskCompletionSource();
            var (index, count) = (part, threads);
            var thread = new Thread(() =>
            {
                try
                {
                    foreach (var assembly in assemblies) Warm(assembly, index, count);
                }
                finally
                {
                    done.SetResult();
                }
            })
            {
                IsBackground = true,
                Priority = ThreadPriority.BelowNormal,
                Name = "code warm-up",
            };
            thread.Start();
            tasks.Add(done.Task);
        }
        return Task.WhenAll(tasks);
    }

    /// <summary>
    /// Compiles one assembly's methods on the calling thread, or the share <paramref name="part"/> of
    /// <paramref name="parts"/> of its types; returns how many methods were compiled.
    /// </summary>
    public static int Warm(Assembly assembly, int part = 0, int parts = 1)
    {
        var clock = Stopwatch.StartNew();
        var count = 0;
        var types = TypesOf(assembly).ToArray();
        for (var i = part; i < types.Length; i += parts)
        {
            // A generic type whose constraints rule out reference type arguments is left to compile when used.
            if (SharedInstantiation(types[i]) is not { } type) continue;
            const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance |
                                     BindingFlags.Static | BindingFlags.DeclaredOnly;
            foreach (var method in type.GetMethods(all))
                if (Prepare(method)) count++;
            // Static constructors are compiled too: compiling one does not run it.
            foreach (var constructor in type.GetConstructors(all))
                if (Prepare(constructor)) count++;
        }
        if (part == 0)
            Log.Info($"code warm-up: {count} methods of {assembly.GetName().Name} ({part + 1} of {parts} shares) compiled in {clock.Elapsed.TotalMilliseconds:0} ms");
        return count;
    }

    private static Type? SharedInstantiation(Type type)
    {
        if (!type.ContainsGenericParameters) return type;
        if (!type.IsGenericTypeDefinition) return null;
        try
        {
            return type.MakeGenericType(ReferenceArguments(type.GetGenericArguments()));
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    // For each type parameter a reference type that meets its class constraint (object without one); a parameter
    // that must be a value type, or an interface constraint the choice does not meet, fails the instantiation.
    private static Type[] ReferenceArguments(Type[] parameters) =>
        parameters.Select(p => p.GetGenericParameterConstraints().FirstOrDefault(c => c.IsClass && !c.ContainsGenericParameters)
                               ?? typeof(object)).ToArray();

    private static bool Prepare(MethodBase method)
    {
        if (method is MethodInfo { IsGenericMethodDefinition: true } generic)
        {
            try
            {
                method = generic.MakeGenericMethod(ReferenceArguments(generic.GetGenericArguments()));
            }
            catch (ArgumentException)
            {
                return false;
            }
        }
        if (method.IsAbstract || method.ContainsGenericParameters) return false;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return false;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) return false;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Some methods cannot be compiled ahead (they need a type that is missing): they compile when used.
            return false;
        }
    }

    private static IEnumerable<Type> TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t is not null)!;
        }
    }

    private static Assembly? Find(string name)
    {
        foreach (var loaded in AppDomain.CurrentDomain.GetAssemblies())
            if (loaded.GetName().Name == name) return loaded;
        try
        {
            return Assembly.Load(new AssemblyName(name));
        }
        catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException)
        {
            return null;
        }
    }
}
