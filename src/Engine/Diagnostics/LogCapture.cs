/*
 * Log.Capture puts an instance in a list kept per thread, Log.Write hands entries to Add, and
 * Dispose, called on that same thread, takes it out again.
 */
namespace Engine.Diagnostics;

/// <summary>Collects the log lines written on the capturing thread until disposed; used by tests.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> _entries = new();
    private bool _disposed;

    internal LogCapture() { }

    public IReadOnlyList<LogEntry> Entries
    {
        // Returns a snapshot, so callers can enumerate it while Add goes on.
        get { lock (_entries) return _entries.ToArray(); }
    }

    public IEnumerable<LogEntry> AtLeast(LogLevel level) => Entries.Where(e => e.Level >= level);

    public int Count(LogLevel level) => Entries.Count(e => e.Level == level);

    internal void Add(LogEntry entry)
    {
        lock (_entries) _entries.Add(entry);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Log.EndCapture(this);
    }
}
