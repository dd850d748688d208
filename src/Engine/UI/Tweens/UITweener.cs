using Engine.Core;
using Engine.Hosting;
using Engine.UI.Events;

namespace Engine.UI.Tweens;

/// <summary>
/// Animates one value of its object from <c>From</c> to <c>To</c> over <see cref="Duration"/> seconds after
/// <see cref="Delay"/>: once, looping or back and forth, forward or in reverse. A tween runs while it is enabled;
/// a finished one-way tween disables itself and calls its on-finished delegates (kept ones every time, one-shot
/// ones once). By default it runs on unscaled time, so it keeps moving while the game is paused (time scale 0).
/// </summary>
public abstract class UITweener : Behaviour
{
    private float _factor;
    private float _direction = 1f;
    private float _delayLeft;
    private bool _started;

    public TweenMethod Method { get; set; } = TweenMethod.Linear;
    public TweenStyle Style { get; set; } = TweenStyle.Once;
    public float Duration { get; set; } = 1f;
    public float Delay { get; set; }

    /// <summary>Run on unscaled time (true) or on game time, which stops at time scale 0 (false).</summary>
    public bool IgnoreTimeScale { get; set; } = true;

    /// <summary>Tweens of one object can be driven together by group number.</summary>
    public int TweenGroup { get; set; }

    public List<EventDelegate> OnFinished { get; set; } = new();

    /// <summary>Raised every time the tween finishes, after the delegates.</summary>
    public event Action<UITweener>? Finished;

    /// <summary>Where the tween is, 0 (start) to 1 (end), before easing.</summary>
    public float TweenFactor
    {
        get => _factor;
        set
        {
            _factor = Math.Clamp(value, 0f, 1f);
            Sample(_factor, false);
        }
    }

    public bool IsForward => _direction > 0f;

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Runs towards the end (forward) or the start (reverse) from where it is.</summary>
    public void Play(bool forward)
    {
        _direction = forward ? 1f : -1f;
        if (!Enabled) Enabled = true;
    }

    /// <summary>Plays in the other direction.</summary>
    public void Toggle() => Play(!IsForward);

    /// <summary>Goes back to the beginning of the current direction and waits for the delay again.</summary>
    public void ResetToBeginning()
    {
        _started = false;
        _factor = _direction < 0f ? 1f : 0f;
        Sample(_factor, false);
    }

    public void AddOnFinished(Action callback, bool oneShot = false) => EventDelegate.Add(OnFinished, callback, oneShot);

    public void SetOnFinished(Action callback) => EventDelegate.Set(OnFinished, callback);

    public void RemoveOnFinished(Action callback) => EventDelegate.Remove(OnFinished, callback);

    /// <summary>Shows the value at a point of the tween (0 to 1, before easing).</summary>
    public void Sample(float factor, bool isFinished) => OnUpdate(Ease(Math.Clamp(factor, 0f, 1f)), isFinished);

    public abstract void SetStartToCurrentValue();
    public abstract void SetEndToCurrentValue();

    /// <summary>Applies the eased value (0 at From, 1 at To).</summary>
    protected abstract void OnUpdate(float value, bool isFinished);

    protected override void Update()
    {
        var time = EngineRuntime.Current.Time;
        var delta = IgnoreTimeScale ? time.UnscaledDeltaTime : time.DeltaTime;
        if (!_started)
        {
            // The frame a tween starts on counts: it ends exactly Delay + Duration seconds after it began.
            _started = true;
            _delayLeft = Delay;
        }
        if (_delayLeft > 0f)
        {
            _delayLeft -= delta;
            if (_delayLeft > 0f) return;
            delta = -_delayLeft;
            _delayLeft = 0f;
        }
        Advance(delta);
    }

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        _started = false;
    }

    private void Advance(float delta)
    {
        _factor += Duration <= 0f ? _direction : _direction * delta / Duration;
        const float end = 1f - 1e-5f;
        switch (Style)
        {
            case TweenStyle.Loop:
                if (_factor >= 1f) _factor -= MathF.Floor(_factor);
                else if (_factor < 0f) _factor += MathF.Ceiling(-_factor);
                break;
            case TweenStyle.PingPong:
                if (_factor > 1f)
                {
                    _factor = 1f - (_factor - MathF.Floor(_factor));
                    _direction = -_direction;
                }
                else if (_factor < 0f)
                {
                    _factor = -_factor;
                    _factor -= MathF.Floor(_factor);
                    _direction = -_direction;
                }
                break;
        }

        if (Style == TweenStyle.Once && (Duration <= 0f || _factor >= end || _factor <= 1e-5f && _direction < 0f))
        {
            _factor = _direction > 0f ? 1f : 0f;
            Sample(_factor, true);
            Enabled = false;
            _started = false;
            EventDelegate.Execute(OnFinished);
            Finished?.Invoke(this);
            return;
        }
        Sample(_factor, false);
    }

    private float Ease(float t) => Method switch
    {
        TweenMethod.EaseIn => 1f - MathF.Sin(0.5f * MathF.PI * (1f - t)),
        TweenMethod.EaseOut => MathF.Sin(0.5f * MathF.PI * t),
        TweenMethod.EaseInOut => t - MathF.Sin(t * 2f * MathF.PI) / (2f * MathF.PI),
        TweenMethod.BounceIn => 1f - Bounce(1f - t),
        TweenMethod.BounceOut => Bounce(t),
        _ => t,
    };

    private static float Bounce(float t)
    {
        if (t < 1f / 2.75f) return 7.5625f * t * t;
        if (t < 2f / 2.75f) return 7.5625f * (t -= 1.5f / 2.75f) * t + 0.75f;
        if (t < 2.5f / 2.75f) return 7.5625f * (t -= 2.25f / 2.75f) * t + 0.9375f;
        return 7.5625f * (t -= 2.625f / 2.75f) * t + 0.984375f;
    }

    /// <summary>Adds (or reuses) a tween of type T on an object, set to run from the current value over a duration.</summary>
    public static T Begin<T>(GameObject go, float duration) where T : UITweener, new()
    {
        var tween = go.GetComponent<T>() ?? go.AddComponent<T>();
        tween.Style = TweenStyle.Once;
        tween.Duration = duration;
        tween._factor = 0f;
        tween._direction = 1f;
        tween._started = false;
        tween.SetStartToCurrentValue();
        tween.Enabled = true;
        return tween;
    }
}
