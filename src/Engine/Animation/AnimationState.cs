using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// One clip of an animation component under a name, with its own playing state: time, speed (negative plays
/// backwards), weight and wrap mode.
/// </summary>
public sealed class AnimationState
{
    private readonly ClipPlayer _player;
    private float _time;
    private WrapMode _wrapMode;

    internal AnimationState(ClipPlayer player, string name, AnimationClip clip)
    {
        _player = player;
        Name = name;
        Clip = clip;
        _wrapMode = clip.WrapMode;
    }

    public string Name { get; }

    public AnimationClip Clip { get; internal set; }

    /// <summary>Whether the state is playing.</summary>
    public bool Enabled
    {
        get => IsEnabled;
        set
        {
            if (value == IsEnabled) return;
            if (value) _player.Start(this, Weight);
            else _player.StopState(this);
        }
    }

    /// <summary>Seconds since the start; past the length for looping states.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = float.IsFinite(value) ? value : 0f;
            Ending = false;
        }
    }

    public float NormalizedTime
    {
        get => Length > 0f ? _time / Length : 0f;
        set => Time = value * Length;
    }

    /// <summary>Playback rate; negative plays backwards (a once state then ends at time 0).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Share of this state in the blend (0 to 1).</summary>
    public float Weight { get; set; }

    public WrapMode WrapMode
    {
        get => _wrapMode;
        set => _wrapMode = value;
    }

    public float Length => Clip.Length;

    internal bool IsEnabled { get; set; }
    internal int StartFrame { get; set; }
    internal bool Ending { get; set; }
    internal float SampleTime { get; set; }

    // Cross-fade: the weight moves to FadeTarget at FadeRate per second; the state stops on reaching 0 when asked.
    internal bool Fading { get; set; }
    internal float FadeTarget { get; set; }
    internal float FadeRate { get; set; }
    internal bool StopWhenFaded { get; set; }

    internal Transform?[]? Targets { get; set; }
    internal AnimationClip? TargetsClip { get; set; }
    internal bool TargetsStale { get; set; }

    /// <summary>The wrap mode in force: the state's, else the component's default, else once.</summary>
    internal WrapMode EffectiveWrap(WrapMode componentDefault) =>
        _wrapMode != WrapMode.Default ? _wrapMode
        : componentDefault != WrapMode.Default ? componentDefault
        : WrapMode.Once;

    internal void RawSetTime(float time) => _time = time;

    public override string ToString() => $"{Name} ({Clip.Name}, t={_time:0.###}, w={Weight:0.###}, {(IsEnabled ? "playing" : "stopped")})";
}
