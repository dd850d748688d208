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
        var color = new Raylib_cs.Color(20, 30, 46, 255);
        return Measure(frames, () =>
        {
            Raylib_cs.Raylib.BeginDrawing();
            Raylib_cs.Raylib.ClearBackground(color);
            Raylib_cs.Raylib.EndDrawing();
        });
    }

    /// <summary>Runs <paramref name="frames"/> whole frames of the host (update, drawing, present) after a warm-up.</summary>
    public static FrameTimes MeasureFrames(GameHost host, int frames) => Measure(frames, () => host.RunFrame(1f / 60f));

    /// <summary>Draws the host's last frame <paramref name="frames"/> times with nothing run in between: the same
    /// meshes, shaders, render-texture passes and widget quads straight to the window.</summary>
    public static FrameTimes MeasureRedraw(RaylibHost host, int frames) => Measure(frames, host.DrawLastFrameAgain);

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
