using System.Diagnostics;
using Engine.Hosting;

namespace Engine.Raylib;

/// <summary>Times frames in an open window: a bare loop that only clears and presents, or whole host frames.</summary>
public static class FrameBenchmark
{
    private const int WarmUpFrames = 60;

    /// <summary>Clears and presents <paramref name="frames"/> times (after a warm-up), nothing else.</summary>
    public static FrameTimes MeasureBareLoop(int frames)
    {
        return Measure(frames, BareFrame);
    }

    /// <summary>Runs <paramref name="frames"/> whole frames of the host (update, drawing, present) after a warm-up.</summary>
    public static FrameTimes MeasureFrames(GameHost host, int frames) => Measure(frames, () => host.RunFrame(1f / 60f));

    /// <summary>Draws the host's last frame <paramref name="frames"/> times with nothing run in between: the same
    /// meshes, shaders, render-texture passes and widget quads straight to the window.</summary>
    public static FrameTimes MeasureRedraw(RaylibHost host, int frames) => Measure(frames, host.DrawLastFrameAgain);

    /// <summary>
    /// Times several variants of a frame in turn, <paramref name="block"/> frames of one, then of the next, until
    /// each has run <paramref name="frames"/> timed frames, so that a changing load on the machine falls on all
    /// of them alike. A variant's <c>Setup</c> runs before each of its blocks, whose first frames are not timed
    /// (the switch between variants shows in them).
    /// </summary>
    public static FrameTimes[] MeasureInterleaved(int frames, int block, IReadOnlyList<(Action Setup, Action Frame)> variants)
    {
        const int SettleFrames = 2;
        var times = variants.Select(_ => new List<double>(frames)).ToArray();
        var allocated = new long[variants.Count];
        var cpu = new double[variants.Count];
        using var process = Process.GetCurrentProcess();
        foreach (var (setup, frame) in variants)
        {
            setup();
            for (var i = 0; i < WarmUpFrames / variants.Count + 1; i++) frame();
        }
        GC.Collect();
        while (times[^1].Count < frames)
        {
            for (var v = 0; v < variants.Count; v++)
            {
                var (setup, frame) = variants[v];
                setup();
                for (var i = 0; i < SettleFrames; i++) frame();
                var count = Math.Min(block, frames - times[v].Count);
                process.Refresh();
                var cpuBefore = process.TotalProcessorTime;
                // Bytes a frame are the game thread's own (frames run on this thread): the code warm-up, the
                // preloader and the renderer's threads allocate beside it, but not for the frame. The CPU reading
                // is taken outside the counted span.
                var before = GC.GetAllocatedBytesForCurrentThread();
                for (var i = 0; i < count; i++)
                {
                    var start = Stopwatch.GetTimestamp();
                    frame();
                    times[v].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                }
                allocated[v] += GC.GetAllocatedBytesForCurrentThread() - before;
                process.Refresh();
                cpu[v] += (process.TotalProcessorTime - cpuBefore).TotalMilliseconds;
            }
        }
        return times.Select((t, v) => new FrameTimes(t.ToArray(), t.Count > 0 ? allocated[v] / (double)t.Count : 0)
        {
            CpuPerFrame = t.Count > 0 ? cpu[v] / t.Count : 0,
        }).ToArray();
    }

    /// <summary>One frame of the bare loop: clear and present.</summary>
    public static void BareFrame()
    {
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(BareColor);
        Raylib_cs.Raylib.EndDrawing();
    }

    private static readonly Raylib_cs.Color BareColor = new(20, 30, 46, 255);

    private static FrameTimes Measure(int frames, Action frame)
    {
        for (var i = 0; i < WarmUpFrames; i++) frame();
        var times = new double[frames];
        GC.Collect();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return new FrameTimes(times, frames > 0 ? allocated / (double)frames : 0);
    }
}
