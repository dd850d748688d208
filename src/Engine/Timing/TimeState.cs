using Engine.Core;

namespace Engine.Timing;

/// <summary>The clock of one engine run; the host advances it once per frame.</summary>
[SharedByCopies]
public sealed class TimeState
{
    private float _timeScale = 1f;
    private float _fixedAccumulator;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float GameTime { get; private set; }
    public float UnscaledTime { get; private set; }
    public double RealtimeSinceStartup { get; private set; }
    public int FrameCount { get; private set; }
    public float FixedTime { get; private set; }
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The longest frame the game sees; a longer stall is cut to this.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    internal bool InFixedStep { get; set; }

    /// <summary>Set while the drawn frame can be read, after drawing and before it is shown.</summary>
    internal bool InEndOfFrame { get; set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    internal void BeginFrame(float unscaledDelta, double realtime)
    {
        if (unscaledDelta < 0f || float.IsNaN(unscaledDelta)) unscaledDelta = 0f;
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime = Advance(UnscaledTime, unscaledDelta);
        RealtimeSinceStartup = realtime;
        DeltaTime = MathF.Min(unscaledDelta, MaximumDeltaTime) * _timeScale;
        GameTime = Advance(GameTime, DeltaTime);
        _fixedAccumulator += DeltaTime;
    }

    /// <summary>How many fixed steps this frame owes; each one advances the fixed clock.</summary>
    internal int TakeFixedSteps()
    {
        if (FixedDeltaTime <= 0f) return 0;
        var steps = 0;
        var maxSteps = Math.Max(1, (int)MathF.Ceiling(MaximumDeltaTime / FixedDeltaTime));
        while (_fixedAccumulator >= FixedDeltaTime - 1e-6f && steps < maxSteps)
        {
            _fixedAccumulator -= FixedDeltaTime;
            steps++;
        }
        if (steps == maxSteps) _fixedAccumulator = 0f;
        return steps;
    }

    internal void AdvanceFixed() => FixedTime = Advance(FixedTime, FixedDeltaTime);

    // A clock past 16,384 s (four and a half hours) would drop a slow-motion frame's time (0.05 x 1/60 s) as less
    // than half its last digit and stand still, and whatever waits on it (the landing's slow motion) for ever: a frame
    // that passes some time moves the clock on by at least that last digit.
    private static float Advance(float clock, float delta)
    {
        var next = clock + delta;
        return delta > 0f && next == clock ? MathF.BitIncrement(clock) : next;
    }
}
