using Engine.Diagnostics;
using Engine.Hosting;

namespace Game.Platform;

/// <summary>
/// How every answer of an outside service reaches the game: on the main thread, in a frame, through the engine's
/// main-thread dispatcher. Real services call <see cref="Post"/> from whatever thread their answer arrives on;
/// stand-ins answer after their configured delay with <see cref="After"/>, counted on the engine's unscaled clock
/// so that a paused time scale does not hold a purchase dialog, and a test's stepped clock decides exactly when.
/// </summary>
public static class ServiceDelivery
{
    /// <summary>Runs <paramref name="answer"/> on the main thread in the next frame. Safe from any thread; an answer
    /// that arrives after the run ended is dropped with a log line.</summary>
    public static void Post(Action answer)
    {
        if (!EngineRuntime.HasCurrent)
        {
            Log.Warning("a service answered with no game running; the answer is dropped");
            return;
        }
        EngineRuntime.Current.Dispatcher.Post(answer);
    }

    /// <summary>
    /// Delivers <paramref name="answer"/> once <paramref name="seconds"/> of unscaled time have passed (at least
    /// the next frame). Main thread only. The returned timer can be cancelled until it fires.
    /// </summary>
    public static ServiceTimer After(double seconds, Action answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        return ServiceTimers.For(EngineRuntime.Current).Add(seconds, answer);
    }
}
