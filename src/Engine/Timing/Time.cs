using Engine.Hosting;

namespace Engine.Timing;

/// <summary>The running host's clock, for game code. Inside a fixed step, DeltaTime is the fixed step.</summary>
public static class Time
{
    private static TimeState State => EngineRuntime.Current.Time;

    public static float DeltaTime => State.InFixedStep ? State.FixedDeltaTime : State.DeltaTime;
    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    /// <summary>Scaled seconds since the start; stands still while the time scale is 0.</summary>
    public static float GameTime => State.GameTime;

    public static float UnscaledTime => State.UnscaledTime;
    public static float RealtimeSinceStartup => (float)State.RealtimeSinceStartup;
    public static int FrameCount => State.FrameCount;
    public static float FixedTime => State.FixedTime;

    public static float FixedDeltaTime
    {
        get => State.FixedDeltaTime;
        set => State.FixedDeltaTime = value;
    }

    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value;
    }
}
