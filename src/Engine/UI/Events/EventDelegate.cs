/*
 * Runs a stored callback directly or, without one, finds a method by name through reflection on
 * the behaviours of the target object, turns the parameters into the argument types it declares
 * and invokes it. The static methods work on a list the caller owns: they add, replace or remove
 * callbacks in it and run its entries, each through the instance call. The method found is kept
 * with its behaviour, so later calls skip the search. Cloning builds a new delegate whose object
 * references go through the clone map.
 */
using System.Globalization;
using System.Reflection;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.UI.Events;

/// <summary>
/// A call that a widget makes (on tap, on a tween's end...): either a method by name on a behaviour of
/// <see cref="Target"/> with <see cref="Parameters"/> (set in documents), or a callback set from code. One-shot
/// delegates are removed after their first call.
/// <code>{ "Target": { "ref": "Screen" }, "Method": "OnUIEventResult", "Parameters": [ { "Object": { "ref": "Play" } } ] }</code>
/// </summary>
public sealed class EventDelegate : ICloneWithObjects
{
    private Action? _callback;
    /// <summary>
    /// Kept by Resolve and reused only while this behaviour is alive and still sits on Target, so
    /// pointing Target at another object starts a new search.
    /// </summary>
    private Behaviour? _cachedBehaviour;
    private MethodInfo? _cachedMethod;

    public EventDelegate() { }

    public EventDelegate(Action callback, bool oneShot = false)
    {
        _callback = callback;
        OneShot = oneShot;
    }

    public EventDelegate(GameObject target, string method, params EventParameter[] parameters)
    {
        Target = target;
        Method = method;
        Parameters.AddRange(parameters);
    }

    public GameObject? Target { get; set; }
    public string Method { get; set; } = "";
    public List<EventParameter> Parameters { get; set; } = new();
    public bool OneShot { get; set; }

    /// <summary>
    /// Does not look the method up, so Execute can still return false after this was true.
    /// </summary>
    public bool IsValid => _callback is not null || (Target is not null && Target.IsAlive && Method.Length > 0);

    /// <summary>Makes the call; false when there is nothing to call.</summary>
    public bool Execute()
    {
        if (_callback is not null)
        {
            _callback();
            return true;
        }
        if (Target is null || !Target.IsAlive || Method.Length == 0) return false;
        if (!Resolve(out var behaviour, out var method)) return false;
        // The method's own parameter list sets the argument count: with two Parameters and a
        // method taking one, only the first is passed.
        var parameters = method.GetParameters();
        var args = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
            args[i] = i < Parameters.Count ? Convert(Parameters[i].Resolve(), parameters[i].ParameterType) : null;
        try
        {
            method.Invoke(behaviour, args);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // Reflection wraps what the method throws, so the inner exception is reported, and the
            // call still counts as made. A code callback runs outside this try, so its exceptions
            // reach the caller.
            EngineRuntime.Current.ReportException(e.InnerException, $"{behaviour.GetType().Name}.{Method}");
        }
        return true;
    }

    /// <summary>Calls every delegate of a list in order; one-shot ones are removed first.</summary>
    public static void Execute(List<EventDelegate> list)
    {
        if (list.Count == 0) return;
        // Calls may change the list, so several entries run from a copy: one added meanwhile waits
        // for the next pass, one removed meanwhile still runs. A single entry needs no copy.
        var snapshot = list.Count == 1 ? null : list.ToArray();
        if (snapshot is null)
        {
            var only = list[0];
            if (only.OneShot) list.RemoveAt(0);
            only.Execute();
            return;
        }
        foreach (var d in snapshot)
        {
            // Removed before the call, so that a nested run of the same list does not call it
            // again and an entry the call adds stays.
            if (d.OneShot) list.Remove(d);
            d.Execute();
        }
    }

    public static EventDelegate Add(List<EventDelegate> list, Action callback, bool oneShot = false)
    {
        // Delegates are equal when they have the same method and target, so adding the same
        // instance method twice returns the first entry. A different oneShot makes a separate
        // entry.
        foreach (var d in list)
            if (d._callback == callback && d.OneShot == oneShot) return d;
        var added = new EventDelegate(callback, oneShot);
        list.Add(added);
        return added;
    }

    /// <summary>Replaces the whole list with one callback.</summary>
    public static void Set(List<EventDelegate> list, Action callback)
    {
        list.Clear();
        list.Add(new EventDelegate(callback));
    }

    public static bool Remove(List<EventDelegate> list, Action callback) =>
        list.RemoveAll(d => d._callback == callback) > 0;

    public override string ToString() =>
        _callback is not null ? $"{_callback.Method.Name} (code)" : $"{Target?.Name ?? "?"}.{Method}";

    /// <summary>
    /// The cached behaviour and method are not copied, since they belong to the source's target;
    /// the clone searches its own on first call.
    /// </summary>
    object ICloneWithObjects.CloneWith(CloneMap map) => new EventDelegate
    {
        _callback = _callback is null ? null : (Action)RemapCallback(_callback, map),
        Target = map.Map(Target),
        Method = Method,
        Parameters = Parameters.Select(p => p.CopyWith(map)).ToList(),
        OneShot = OneShot,
    };

    /// <summary>
    /// A callback bound to an engine object that has a copy is rebound to that copy. Static methods
    /// and lambdas held by a closure object keep their delegate.
    /// </summary>
    private static Delegate RemapCallback(Delegate d, CloneMap map) =>
        d.Target is EngineObject obj && map.Map(obj) is { } copy && !ReferenceEquals(copy, obj)
            ? Delegate.CreateDelegate(d.GetType(), copy, d.Method)
            : d;

    private bool Resolve(out Behaviour behaviour, out MethodInfo method)
    {
        if (_cachedBehaviour is { IsAlive: true } && _cachedMethod is not null && ReferenceEquals(_cachedBehaviour.GameObject, Target))
        {
            behaviour = _cachedBehaviour;
            method = _cachedMethod;
            return true;
        }
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var candidate in Target!.GetComponents<Behaviour>())
        {
            for (var t = candidate.GetType(); t is not null && t != typeof(Behaviour); t = t.BaseType)
            {
                // Private methods of base classes are not returned for a derived type, hence the
                // walk up with DeclaredOnly, which also lets the most derived match win.
                foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
                {
                    // Only name and count are compared, not types: with one parameter given, a
                    // method taking none or one fits, one taking two does not, and the first fit
                    // is used.
                    if (m.Name != Method || m.IsGenericMethodDefinition || m.GetParameters().Length > Parameters.Count) continue;
                    _cachedBehaviour = candidate;
                    _cachedMethod = m;
                    behaviour = candidate;
                    method = m;
                    return true;
                }
            }
        }
        Log.Error($"event delegate: '{Target.Name}' has no method {Method} taking {Parameters.Count} argument(s)");
        behaviour = null!;
        method = null!;
        return false;
    }

    /// <summary>
    /// Null becomes the default of a value type, and an object becomes its component of the wanted
    /// type. Numbers are rounded, not cut: 2.7 for an int gives 3.
    /// </summary>
    private static object? Convert(object? value, Type type)
    {
        if (value is null) return type.IsValueType ? Activator.CreateInstance(type) : null;
        if (type.IsInstanceOfType(value)) return value;
        if (value is GameObject go && typeof(Component).IsAssignableFrom(type)) return go.GetComponent(type);
        if (value is IConvertible && (type.IsPrimitive || type == typeof(string) || type.IsEnum))
            return type.IsEnum ? Enum.ToObject(type, System.Convert.ToInt64(value, CultureInfo.InvariantCulture))
                : System.Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
        return value;
    }
}
