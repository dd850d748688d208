using System.Diagnostics;

namespace Engine.Raylib;

/// <summary>
/// Where the drawing thread's time goes, by named section (a pass, a camera view, the water's draws, the present),
/// summed over the frames since the last <see cref="Reset"/>. Off unless a benchmark turns it on: then each
/// section costs two clock readings. On a software renderer the drawing thread also waits in these sections for
/// the rasteriser to finish work it needs (a texture drawn earlier in the frame, the present).
/// </summary>
public sealed class FrameProfile
{
    private readonly List<string> _order = new();
    private readonly Dictionary<string, long> _ticks = new();
    private int _frames;

    public bool Enabled { get; set; }

    /// <summary>A start reading for <see cref="End"/>, or 0 while the profile is off.</summary>
    public long Begin() => Enabled ? Stopwatch.GetTimestamp() : 0;

    public void End(string section, long start)
    {
        if (!Enabled || start == 0) return;
        var elapsed = Stopwatch.GetTimestamp() - start;
        if (_ticks.TryGetValue(section, out var sum)) _ticks[section] = sum + elapsed;
        else
        {
            _ticks[section] = elapsed;
            _order.Add(section);
        }
    }

    public void EndFrame()
    {
        if (Enabled) _frames++;
    }

    public void Reset()
    {
        _order.Clear();
        _ticks.Clear();
        _frames = 0;
    }

    /// <summary>Each section's mean milliseconds a frame, in the order the sections first ran.</summary>
    public IReadOnlyList<(string Section, double Milliseconds)> MeanPerFrame()
    {
        var frames = Math.Max(1, _frames);
        return _order.Select(s => (s, _ticks[s] * 1000.0 / Stopwatch.Frequency / frames)).ToList();
    }
}
