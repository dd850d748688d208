using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Timing;

/// <summary>Timed calls by method name. They run on game time, after the per-frame calls of the frame they fall in.</summary>
internal sealed class InvokeScheduler(EngineRuntime runtime)
{
    private sealed class Entry
    {
        public required Behaviour Target;
        public required string Method;
        public float Due;
        public float RepeatRate;
        public bool Cancelled;
    }

    private readonly List<Entry> _entries = new();
    private readonly List<Entry> _due = new();

    public int Count => _entries.Count;

    public void Schedule(Behaviour target, string method, float delay, float repeatRate)
    {
        if (!MethodCaller.HasMethod(target.GetType(), method))
        {
            Log.Error($"Invoke: {target.GetType().Name} has no method '{method}'");
            return;
        }
        _entries.Add(new Entry
        {
            Target = target,
            Method = method,
            Due = runtime.Time.GameTime + MathF.Max(0f, delay),
            RepeatRate = repeatRate,
        });
    }

    public void Cancel(Behaviour target, string? method)
    {
        foreach (var entry in _entries)
            if (ReferenceEquals(entry.Target, target) && (method is null || entry.Method == method))
                entry.Cancelled = true;
        _entries.RemoveAll(e => e.Cancelled);
    }

    public bool IsPending(Behaviour target, string method) =>
        _entries.Exists(e => !e.Cancelled && ReferenceEquals(e.Target, target) && e.Method == method);

    public void Step()
    {
        if (_entries.Count == 0) return;
        var now = runtime.Time.GameTime;
        _due.Clear();
        foreach (var entry in _entries)
            if (entry.Due <= now) _due.Add(entry);
        if (_due.Count == 0) return;
        _due.Sort(static (a, b) => a.Due.CompareTo(b.Due));

        foreach (var entry in _due)
        {
            if (entry.Cancelled) continue;
            if (!entry.Target.IsAlive)
            {
                entry.Cancelled = true;
                continue;
            }
            if (entry.RepeatRate > 0f) entry.Due += entry.RepeatRate;
            else entry.Cancelled = true;
            MethodCaller.Call(entry.Target, entry.Method, null);
        }
        _entries.RemoveAll(e => e.Cancelled);
    }
}
