/*
 * Finds a behaviour's instance methods by name and calls them with at most one argument. Call
 * takes the candidates for the target's type and name from a shared cache, filled by Lookup on
 * first use, and picks one by the argument. A method without a parameter goes through a prepared
 * delegate where DirectCall could make one, and the rest go through reflection. Exceptions thrown
 * by the called method are reported to the runtime instead of reaching the caller, and a returned
 * enumerator is started as a coroutine on the target.
 */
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
    // A method without a parameter also has a direct call made once, which, unlike a reflected call, makes
    // nothing when called (timed calls and messages run in frames).
    private readonly record struct Candidate(MethodInfo Method, Type? Parameter, Func<Behaviour, object?>? Direct);

    /// <summary>Calls the method if this behaviour has one; returns whether it had.</summary>
    public static bool Call(Behaviour target, string methodName, object? argument)
    {
        var candidates = Cache.GetOrAdd((target.GetType(), methodName), static key => Lookup(key.Item1, key.Item2));
        if (candidates.Length == 0) return false;

        // A candidate that accepts the argument wins at once; a method without a parameter is only
        // the fallback. With Hit() and Hit(int), an argument of 5 picks Hit(int), while null picks
        // Hit() because an int cannot be null.
        MethodInfo? chosen = null;
        var takesArgument = false;
        Func<Behaviour, object?>? direct = null;
        foreach (var (method, parameter, call) in candidates)
        {
            if (parameter is not null && Accepts(parameter, argument))
            {
                chosen = method;
                takesArgument = true;
                direct = null;
                break;
            }
            if (parameter is null && chosen is null)
            {
                chosen = method;
                direct = call;
            }
        }
        // Reached when each candidate has a parameter and none of them accepts the argument, null
        // included.
        if (chosen is null)
        {
            Log.Error($"{target.GetType().Name}.{methodName} cannot take an argument of type {argument?.GetType().Name ?? "null"}");
            return false;
        }

        if (direct is not null)
        {
            // A delegate throws the method's own exception, so it is caught as it is; the
            // reflected call below gets it wrapped and has to unwrap it.
            try
            {
                if (direct(target) is System.Collections.IEnumerator routine) target.StartCoroutine(routine);
            }
            catch (Exception e)
            {
                Hosting.EngineRuntime.Current.ReportException(e, $"{target.GetType().Name}.{methodName}");
            }
            // A method that threw still counts as found.
            return true;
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

    /// <summary>
    /// Walks from the type itself up to, but not including, Behaviour. Each level is asked for its
    /// declared methods, since private methods of a base class are not listed on a derived type.
    /// Derived methods come first, and an overridden base method is dropped because it shares its
    /// base definition with the override already found.
    /// </summary>
    private static Candidate[] Lookup(Type type, string name)
    {
        var found = new List<MethodInfo>();
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
            foreach (var method in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (method.Name == name && method.GetParameters().Length <= 1 && !method.IsGenericMethodDefinition &&
                    !found.Any(m => m.GetBaseDefinition() == method.GetBaseDefinition()))
                    found.Add(method);
        return found.Select(m => m.GetParameters() is [var only]
            ? new Candidate(m, only.ParameterType, null)
            : new Candidate(m, null, DirectCall(m))).ToArray();
    }

    /// <summary>
    /// Gives null when no delegate fits, for example for a method that returns a value type such as
    /// int; Call then invokes the method by reflection.
    /// </summary>
    private static Func<Behaviour, object?>? DirectCall(MethodInfo method)
    {
        if (method.IsStatic || method.DeclaringType is not { IsClass: true, ContainsGenericParameters: false } owner) return null;
        var returns = method.ReturnType;
        MethodInfo maker;
        if (returns == typeof(void)) maker = VoidCallMaker.MakeGenericMethod(owner);
        else if (!returns.IsValueType && !returns.IsByRef && !returns.IsPointer) maker = ValueCallMaker.MakeGenericMethod(owner, returns);
        else return null;
        try
        {
            return (Func<Behaviour, object?>)maker.Invoke(null, [method])!;
        }
        catch (TargetInvocationException)
        {
            return null;
        }
    }

    /// <summary>
    /// The generic makers are closed over types known only at run time, hence the reflected lookup
    /// by name.
    /// </summary>
    private static readonly MethodInfo VoidCallMaker = typeof(MethodCaller).GetMethod(nameof(VoidCall), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo ValueCallMaker = typeof(MethodCaller).GetMethod(nameof(ValueCall), BindingFlags.NonPublic | BindingFlags.Static)!;

    private static Func<Behaviour, object?> VoidCall<T>(MethodInfo method) where T : class
    {
        var call = method.CreateDelegate<Action<T>>();
        return target =>
        {
            call((T)(object)target);
            return null;
        };
    }

    private static Func<Behaviour, object?> ValueCall<T, TResult>(MethodInfo method) where T : class where TResult : class
    {
        var call = method.CreateDelegate<Func<T, TResult>>();
        return target => call((T)(object)target);
    }

    /// <summary>
    /// No conversion is tried: a boxed int is not accepted by a float parameter. Null fits
    /// reference types and nullable value types.
    /// </summary>
    private static bool Accepts(Type parameterType, object? argument) =>
        argument is null ? !parameterType.IsValueType || Nullable.GetUnderlyingType(parameterType) is not null
            : parameterType.IsInstanceOfType(argument);
}
