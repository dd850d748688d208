using System.Collections.Concurrent;
using System.Reflection;
using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>Calls behaviour methods by name (timed calls and messages), with the lookups cached per type.</summary>
internal static class MethodCaller
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), Candidate[]> Cache = new();

    // A method found by name with its one parameter's type (none for a method without one), read once: asking
    // a method for its parameters makes a new array each time, and messages are sent every frame.
    private readonly record struct Candidate(MethodInfo Method, Type? Parameter);

    /// <summary>Calls the method if this behaviour has one; returns whether it had.</summary>
    public static bool Call(Behaviour target, string methodName, object? argument)
    {
        var candidates = Cache.GetOrAdd((target.GetType(), methodName), static key => Lookup(key.Item1, key.Item2));
        if (candidates.Length == 0) return false;

        MethodInfo? chosen = null;
        var takesArgument = false;
        foreach (var (method, parameter) in candidates)
        {
            if (parameter is not null && Accepts(parameter, argument))
            {
                chosen = method;
                takesArgument = true;
                break;
            }
            if (parameter is null && chosen is null) chosen = method;
        }
        if (chosen is null)
        {
            Log.Error($"{target.GetType().Name}.{methodName} cannot take an argument of type {argument?.GetType().Name ?? "null"}");
            return false;
        }

        try
        {
            var result = chosen.Invoke(target, takesArgument ? [argument] : null);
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

    private static Candidate[] Lookup(Type type, string name)
    {
        var found = new List<MethodInfo>();
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
            foreach (var method in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (method.Name == name && method.GetParameters().Length <= 1 && !method.IsGenericMethodDefinition &&
                    !found.Any(m => m.GetBaseDefinition() == method.GetBaseDefinition()))
                    found.Add(method);
        return found.Select(m => new Candidate(m, m.GetParameters() is [var only] ? only.ParameterType : null)).ToArray();
    }

    private static bool Accepts(Type parameterType, object? argument) =>
        argument is null ? !parameterType.IsValueType || Nullable.GetUnderlyingType(parameterType) is not null
            : parameterType.IsInstanceOfType(argument);
}
