using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Timing;

/// <summary>Timed calls by method name. They run on game time, after the per-frame calls of the frame they fall in.</summary>
internal sealed class InvokeScheduler(EngineRuntime runtime)
{
    private sealed class Entry
    {
        public Behaviour Target = null!;
        public string Method = "";
        public float Due;
        public float RepeatRate;
        public bool Cancelled;
    }

    // Room for a scene's timed calls, so that the first ones in play grow nothing.
    private readonly List<Entry> _entries = new(32);
    private readonly List<Entry> _due = new(32);
    // Ended entries, used again: screens schedule their calls catch after catch.
    private readonly Stack<Entry> _spare = new(32);
    private bool _stepping;

    public int Count => _entries.Count;

    public void Schedule(Behaviour target, string method, float delay, float repeatRate)
    {
        if (!MethodCaller.HasMethod(target.GetType(), method))
        {
            Log.Error($"Invoke: {target.GetType().Name} has no method '{method}'");
            return;
        }
        var entry = _spare.TryPop(out var spare) ? spare : new Entry();
        entry.Target = target;
        entry.Method = method;
        entry.Due = runtime.Time.GameTime + MathF.Max(0f, delay);
        entry.RepeatRate = repeatRate;
        entry.Cancelled = false;
        _entries.Add(entry);
    }

    // Drops the cancelled entries, keeping the order of the rest, and keeps them for later schedules.
    private void RemoveCancelled()
    {
        var kept = 0;
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (!entry.Cancelled)
            {
                _entries[kept++] = entry;
                continue;
            }
            entry.Target = null!;
            _spare.Push(entry);
        }
        _entries.RemoveRange(kept, _entries.Count - kept);
    }

    public void Cancel(Behaviour target, string? method)
    {
        foreach (var entry in _entries)
            if (ReferenceEquals(entry.Target, target) && (method is null || entry.Method == method))
                entry.Cancelled = true;
        // While the due calls run, a cancelled entry stays until the step ends: it is still in the step's list,
        // and must not come back as a new schedule before that list is done.
        if (!_stepping) RemoveCancelled();
    }

    public bool IsPending(Behaviour target, string method)
    {
        foreach (var entry in _entries)
            if (!entry.Cancelled && ReferenceEquals(entry.Target, target) && entry.Method == method) return true;
        return false;
    }

    public void Step()
    {
        if (_entries.Count == 0) return;
        var now = runtime.Time.GameTime;
        _due.Clear();
        foreach (var entry in _entries)
            if (entry.Due <= now) _due.Add(entry);
        if (_due.Count == 0) return;
        _due.Sort(static (a, b) => a.Due.CompareTo(b.Due));

        _stepping = true;
        try
        {
            RunDue();
        }
        finally
        {
            _stepping = false;
            _due.Clear();
        }
        RemoveCancelled();
    }

    private void RunDue()
    {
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
    }
}
