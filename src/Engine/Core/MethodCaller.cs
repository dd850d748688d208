using System.Collections.Concurrent;
using System.Reflection;
using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>Calls behaviour methods by name (timed calls and messages), with the lookups cached per type.</summary>
internal static class MethodCaller
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    /// <summary>Calls the method if this behaviour has one; returns whether it had.</summary>
    public static bool Call(Behaviour target, string methodName, object? argument)
    {
        var candidates = Cache.GetOrAdd((target.GetType(), methodName), static key => Lookup(key.Item1, key.Item2));
        if (candidates.Length == 0) return false;

        MethodInfo? chosen = null;
        object?[]? args = null;
        foreach (var method in candidates)
        {
            var parameters = method.GetParameters();
            if (parameters.Length == 1 && Accepts(parameters[0].ParameterType, argument))
            {
                chosen = method;
                args = [argument];
                break;
            }
            if (parameters.Length == 0 && chosen is null)
            {
                chosen = method;
                args = [];
            }
        }
        if (chosen is null)
        {
            Log.Error($"{target.GetType().Name}.{methodName} cannot take an argument of type {argument?.GetType().Name ?? "null"}");
            return false;
        }

        try
        {
            var result = chosen.Invoke(target, args);
            if (result is System.Collections.IEnumerator routine) target.StartCoroutine(routine);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            Hosting.EngineRuntime.Current.ReportException(e.InnerException, $"{target.GetType().Name}.{methodName}");
        }
        return true;
    }

    public static bool HasMethod(Type type, string methodName) =>
        Cache.GetOrAdd((type, methodName), static key => Lookup(key.Item1, key.Item2)).Length > 0;

    private static MethodInfo[] Lookup(Type type, string name)
    {
        var found = new List<MethodInfo>();
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
            foreach (var method in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (method.Name == name && method.GetParameters().Length <= 1 && !method.IsGenericMethodDefinition &&
                    !found.Any(m => m.GetBaseDefinition() == method.GetBaseDefinition()))
                    found.Add(method);
        return found.ToArray();
    }

    private static bool Accepts(Type parameterType, object? argument) =>
        argument is null ? !parameterType.IsValueType || Nullable.GetUnderlyingType(parameterType) is not null
            : parameterType.IsInstanceOfType(argument);
}
