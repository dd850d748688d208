using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Animation;

/// <summary>
/// Plays named clips on its object and the children below it: play, cross-fade, queue, stop, per-state speed,
/// time and weight. Clips listed in <see cref="Clips"/> (and the default <see cref="Clip"/>) are added under their
/// own names.
/// </summary>
public sealed class Animation : Behaviour, IAnimationPlayer
{
    private ClipPlayer _player = new();

    /// <summary>The default clip: what <see cref="Play()"/> plays, and what plays by itself when enabled.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Clips added under their own names when the component first needs its states.</summary>
    public List<AnimationClip> Clips { get; set; } = new();

    public bool PlayAutomatically { get; set; } = true;

    /// <summary>The wrap mode of states whose clip has none.</summary>
    public WrapMode WrapMode
    {
        get => _player.DefaultWrap;
        set => _player.DefaultWrap = value;
    }

    /// <summary>The states in the order their clips were added.</summary>
    public IReadOnlyList<AnimationState> States
    {
        get
        {
            EnsureStates();
            return _player.States;
        }
    }

    public List<AnimationState>.Enumerator GetEnumerator() => new List<AnimationState>(States).GetEnumerator();

    /// <summary>The state of that name, or none.</summary>
    public AnimationState? this[string name]
    {
        get
        {
            EnsureStates();
            return _player.Get(name);
        }
    }

    public int GetClipCount() => States.Count;

    public AnimationClip? GetClip(string name) => this[name]?.Clip;

    /// <summary>Adds the clip under <paramref name="name"/>; a state of that name gets the new clip.</summary>
    public AnimationState? AddClip(AnimationClip? clip, string name)
    {
        if (clip is null)
        {
            Log.Warning($"animation on '{Name}': no clip to add as '{name}'");
            return null;
        }
        EnsureStates();
        return _player.Add(clip, name);
    }

    public void RemoveClip(string name)
    {
        EnsureStates();
        _player.Remove(name);
        Clips.RemoveAll(c => c.Name == name);
        if (Clip?.Name == name) Clip = null;
    }

    /// <summary>Whether any state is playing.</summary>
    public bool IsPlaying() => _player.AnyPlaying;

    public bool IsPlaying(string name) => this[name]?.IsEnabled == true;

    /// <summary>Plays the default clip.</summary>
    public bool Play()
    {
        if (Clip is null) return false;
        EnsureStates();
        return Play(Clip.Name);
    }

    /// <summary>Plays the state at full weight and stops the others; a state that is playing is not rewound.</summary>
    public bool Play(string name, PlayMode mode = PlayMode.StopSameLayer)
    {
        var state = Find(name, "played");
        if (state is null) return false;
        Attach();
        _player.Play(state);
        return true;
    }

    /// <summary>Fades the state in and the others out over <paramref name="fadeLength"/> seconds.</summary>
    public void CrossFade(string name, float fadeLength = 0.3f, PlayMode mode = PlayMode.StopSameLayer)
    {
        var state = Find(name, "cross-faded");
        if (state is null) return;
        Attach();
        _player.CrossFade(state, fadeLength);
    }

    /// <summary>Plays the state after every other has stopped (or at once with <see cref="QueueMode.PlayNow"/>).</summary>
    public AnimationState? PlayQueued(string name, QueueMode mode = QueueMode.CompleteOthers,
        PlayMode playMode = PlayMode.StopSameLayer)
    {
        var state = Find(name, "queued");
        if (state is null) return null;
        Attach();
        _player.Queue(state, mode);
        return state;
    }

    /// <summary>Stops every state (and drops the queue); each is rewound to its start.</summary>
    public void Stop()
    {
        EnsureStates();
        _player.StopAll();
    }

    public void Stop(string name)
    {
        if (this[name] is { } state) _player.StopState(state);
    }

    public void Rewind()
    {
        foreach (var state in States) state.Time = 0f;
    }

    public void Rewind(string name)
    {
        if (this[name] is { } state) state.Time = 0f;
    }

    /// <summary>Makes ahead what the first play of each clip makes, without posing anything (for models made ahead).</summary>
    public void Prepare()
    {
        EnsureStates();
        _prepared = true;
        _player.Prepare(Transform);
    }

    /// <summary>Poses the objects as the playing states show them now.</summary>
    public void Sample()
    {
        EnsureStates();
        if (IsAttached) _player.SampleNow(Transform);
    }

    void IAnimationPlayer.Advance(float deltaTime, int frame)
    {
        if (!IsActiveAndEnabled) return;
        _player.Step(deltaTime, frame);
        _player.Evaluate(Transform);
    }

    protected override void OnEnable()
    {
        EnsureStates();
        Attach();
        // Once, as the model first shows: its clips' first plays in running frames then make no garbage.
        if (!_prepared) Prepare();
        if (PlayAutomatically && Clip is not null && !_player.AnyPlaying) Play();
    }

    private bool _prepared;

    protected override void OnDisable()
    {
        if (EngineRuntime.HasCurrent) AnimationSystem.For(EngineRuntime.Current).Unregister(this);
    }

    protected override void OnDestroy() => OnDisable();

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        // A copy gets its own states (same clips and settings), all stopped.
        _player = _player.CloneStopped();
        Clips = new List<AnimationClip>(Clips);
        _prepared = false;
    }

    // Clips listed on the component (by a document or by code) join as states under their own names.
    private void EnsureStates()
    {
        foreach (var clip in Clips)
            if (clip is not null && _player.Get(clip.Name) is null) _player.Add(clip, clip.Name);
        if (Clip is not null && _player.Get(Clip.Name) is null) _player.Add(Clip, Clip.Name);
    }

    private AnimationState? Find(string name, string action)
    {
        EnsureStates();
        var state = _player.Get(name);
        if (state is null) Log.Warning($"animation on '{Name}': no state '{name}' to be {action}");
        return state;
    }

    // Play calls may come before the component is enabled (on a fresh copy); the system picks it up when it is.
    private void Attach()
    {
        if (IsActiveAndEnabled && GameObject.Scene is not null && EngineRuntime.HasCurrent)
            AnimationSystem.For(EngineRuntime.Current).Register(this);
    }
}
