using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Animation;

/// <summary>
/// Plays one of its named states at a time on its object and the children below it. A state plays its clip by
/// the clip's wrap mode; a clip that plays once holds its last frame. Playing a state again with a start time
/// restarts it; enabling the animator starts the default state.
/// </summary>
public sealed class Animator : Behaviour, IAnimationPlayer
{
    private ClipPlayer _player = new() { HoldOnceAtEnd = true };
    private AnimationState? _current;
    private int _builtFor = -1;

    public List<AnimatorState> States { get; set; } = new();

    /// <summary>The state played when the animator is enabled; the first state when empty.</summary>
    public string DefaultState { get; set; } = "";

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    public string CurrentStateName => _current?.Name ?? "";

    /// <summary>Time of the current state in lengths of its clip (1 = the end of the first run through).</summary>
    public float NormalizedTime => _current?.NormalizedTime ?? 0f;

    /// <summary>Whether the current state is still moving: a once clip that reached its end is not.</summary>
    public bool IsPlaying =>
        _current is not null && (_current.EffectiveWrap(_player.DefaultWrap) != WrapMode.Once ||
                                 (_current.Speed >= 0f ? _current.Time < _current.Length : _current.Time > 0f));

    public bool HasState(string name) => States.Exists(s => s.Name == name);

    public bool IsInState(string name) => _current?.Name == name;

    public void AddState(string name, AnimationClip clip, float speed = 1f)
    {
        States.RemoveAll(s => s.Name == name);
        States.Add(new AnimatorState { Name = name, Clip = clip, Speed = speed });
        _builtFor = -1;
    }

    /// <summary>Plays the state; when it is already the current state it goes on where it is.</summary>
    public void Play(string name)
    {
        if (_current?.Name == name && _current.IsEnabled) return;
        Play(name, 0f);
    }

    /// <summary>Plays the state from <paramref name="normalizedTime"/> (0 restarts it).</summary>
    public void Play(string name, float normalizedTime)
    {
        var state = Find(name);
        if (state is null) return;
        _player.StopState(state);
        _player.Play(state);
        state.NormalizedTime = normalizedTime;
        state.SampleTime = state.Time;
        _current = state;
        Attach();
    }

    public void Restart(string name) => Play(name, 0f);

    /// <summary>Fades from the current state to the named one over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string name, float duration)
    {
        var state = Find(name);
        if (state is null) return;
        if (!ReferenceEquals(state, _current)) _player.StopState(state);
        _player.CrossFade(state, duration);
        _current = state;
        Attach();
    }

    void IAnimationPlayer.Advance(float deltaTime, int frame)
    {
        if (!IsActiveAndEnabled) return;
        _player.Step(deltaTime * Speed, frame);
        _player.Evaluate(Transform);
    }

    protected override void OnEnable()
    {
        Build();
        var start = DefaultState.Length > 0 ? DefaultState : States.Count > 0 ? States[0].Name : "";
        if (start.Length > 0 && HasState(start)) Play(start, 0f);
        Attach();
    }

    protected override void OnDisable()
    {
        _player.StopAll();
        _current = null;
        if (EngineRuntime.HasCurrent) AnimationSystem.For(EngineRuntime.Current).Unregister(this);
    }

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        _player = new ClipPlayer { HoldOnceAtEnd = true };
        _current = null;
        _builtFor = -1;
        States = States.Select(s => new AnimatorState { Name = s.Name, Clip = s.Clip, Speed = s.Speed }).ToList();
    }

    private void Build()
    {
        var signature = States.Count;
        if (_builtFor == signature && _player.States.Count == signature) return;
        _builtFor = signature;
        foreach (var definition in States)
        {
            if (definition.Clip is null || definition.Name.Length == 0) continue;
            var state = _player.Add(definition.Clip, definition.Name);
            state.Speed = definition.Speed;
        }
    }

    private AnimationState? Find(string name)
    {
        Build();
        var state = _player.Get(name);
        if (state is null) Log.Warning($"animator on '{Name}': no state '{name}'");
        return state;
    }

    private void Attach()
    {
        if (IsActiveAndEnabled && GameObject.Scene is not null && EngineRuntime.HasCurrent)
            AnimationSystem.For(EngineRuntime.Current).Register(this);
    }
}
