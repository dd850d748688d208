using System.Diagnostics;

namespace Engine.Diagnostics;

/// <summary>
/// Where one frame's time went, by named phase (the loop's steps, the scene load, and inside the drawing the
/// pictures, meshes and shader programs that first reach the renderer), and how many of each it handled. Off
/// unless a benchmark turns it on; then each phase costs two clock readings. <see cref="EndFrame"/> keeps the
/// frame's sums as <see cref="LastFrame"/>. Phases may nest (an upload inside the drawing): each is summed on its own.
/// </summary>
public sealed class FramePhases
{
    private readonly List<Phase> _current = new();
    private List<Phase> _last = new();

    /// <summary>One phase of a frame: its milliseconds and how many times it ran.</summary>
    public readonly record struct Phase(string Name, double Milliseconds, int Times);

    public bool Enabled { get; set; }

    /// <summary>The phases of the last frame that ended, each once, in the order they first ran.</summary>
    public IReadOnlyList<Phase> LastFrame => _last;

    /// <summary>A start reading for <see cref="End"/>, or 0 while off.</summary>
    public long Begin() => Enabled ? Stopwatch.GetTimestamp() : 0;

    public void End(string phase, long start)
    {
        if (!Enabled || start == 0) return;
        Add(phase, (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency);
    }

    /// <summary>Adds time measured some other way to a phase.</summary>
    public void Add(string phase, double ms)
    {
        if (!Enabled) return;
        for (var i = 0; i < _current.Count; i++)
        {
            if (_current[i].Name != phase) continue;
            _current[i] = new Phase(phase, _current[i].Milliseconds + ms, _current[i].Times + 1);
            return;
        }
        _current.Add(new Phase(phase, ms, 1));
    }

    public void EndFrame()
    {
        if (!Enabled) return;
        _last = new List<Phase>(_current);
        _current.Clear();
    }
}
