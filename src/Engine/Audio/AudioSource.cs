using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Audio;

/// <summary>
/// Plays a clip on an object. Playback time runs on unscaled time in the engine's audio system, so positions,
/// ends and one-shot removals happen on the same frames whether or not an audio device is present.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private double _time;
    private bool _playing;
    private bool _paused;
    private int _startFrame;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            if (_playing || _paused) Stop();
            _clip = value;
            _time = 0;
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate: 2 plays twice as fast (and an octave higher); negative plays backwards.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? Math.Clamp(value, -3f, 3f) : 1f;
    }

    public bool Loop { get; set; }

    /// <summary>A muted source keeps playing (its time runs on) without being heard.</summary>
    public bool Mute { get; set; }

    /// <summary>Play the clip when the source is enabled (on creation or when its object becomes active).</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Destroy the source's object once playback ends or is stopped (one-shot sounds).</summary>
    public bool DestroyWhenFinished { get; set; }

    public bool IsPlaying => _playing;

    public bool IsPaused => _paused;

    /// <summary>Playback position in seconds; setting it moves the position (clamped to the clip).</summary>
    public float Time
    {
        get => (float)_time;
        set
        {
            var length = _clip?.Length ?? 0f;
            _time = length <= 0f || !float.IsFinite(value) ? 0 : Math.Clamp(value, 0f, length);
            Resync = true;
        }
    }

    /// <summary>Playback position in sample frames of the clip.</summary>
    public int TimeSamples
    {
        get => _clip is null ? 0 : (int)(_time * _clip.Frequency);
        set => Time = _clip is null ? 0f : (float)value / _clip.Frequency;
    }

    /// <summary>Set when the position jumped, so the mixer starts reading there.</summary>
    internal bool Resync { get; set; }

    /// <summary>The mixer's own read position in seconds (it runs a little ahead of <see cref="Time"/>).</summary>
    internal double MixTime { get; set; }

    /// <summary>Starts playing from the current position (the start after a stop or the end); restarts a playing source.</summary>
    public void Play()
    {
        if (_clip is null)
        {
            Log.Warning($"audio source on '{Name}' has no clip to play");
            return;
        }
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"audio source on '{Name}' cannot play: it is disabled or its object is inactive");
            return;
        }
        if (_playing) _time = 0;
        if (_clip.Length <= 0f) _time = 0;
        else if (_time >= _clip.Length) _time = _pitch < 0 ? _clip.Length : 0;
        if (_pitch < 0 && _time <= 0) _time = _clip.Length;
        _playing = true;
        _paused = false;
        Resync = true;
        var runtime = EngineRuntime.Current;
        _startFrame = runtime.Time.FrameCount;
        AudioSystem.For(runtime).Add(this);
    }

    /// <summary>Stops playing and keeps the position; <see cref="UnPause"/> or <see cref="Play"/> go on from there.</summary>
    public void Pause()
    {
        if (!_playing) return;
        _playing = false;
        _paused = true;
    }

    public void UnPause()
    {
        if (!_paused) return;
        _paused = false;
        if (_clip is null || !IsActiveAndEnabled) return;
        _playing = true;
        Resync = true;
        var runtime = EngineRuntime.Current;
        _startFrame = runtime.Time.FrameCount;
        AudioSystem.For(runtime).Add(this);
    }

    /// <summary>Stops playing and rewinds to the start.</summary>
    public void Stop()
    {
        var wasActive = _playing || _paused;
        _playing = false;
        _paused = false;
        _time = 0;
        if (wasActive && DestroyWhenFinished && IsAlive && IsAttached) Destroy(GameObject);
    }

    /// <summary>
    /// Plays a clip once at a world position on a new object ("One shot audio") that removes itself after the
    /// clip's length; the source is returned so that callers may parent or adjust it.
    /// </summary>
    public static AudioSource? PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null) return null;
        var go = new GameObject("One shot audio");
        go.Transform.Position = position;
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        source.Volume = volume;
        source.DestroyWhenFinished = true;
        source.Play();
        return source;
    }

    /// <summary>Every audio source on the object and its descendants (inactive ones when asked), depth first.</summary>
    public static List<AudioSource> SourcesUnder(GameObject root, bool includeInactive = false)
    {
        var results = new List<AudioSource>();
        root.GetComponentsInChildren(results, includeInactive);
        return results;
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && _clip is not null) Play();
    }

    protected override void OnDisable()
    {
        _playing = false;
        _paused = false;
        _time = 0;
    }

    /// <summary>Moves playback on by one frame; false once a clip that does not loop has ended.</summary>
    internal bool Advance(float unscaledDelta, int frame)
    {
        if (!_playing || _clip is null) return false;
        // The frame in which a sound starts is not counted: a 1 s clip started in frame N ends in frame N + 60.
        if (frame <= _startFrame) return true;
        var length = (double)_clip.Length;
        _time += unscaledDelta * _pitch;
        if (length <= 0) return Finish();
        // A small tolerance, so that a clip played for exactly its length in frames ends on the last of them.
        if (_time >= length - 1e-5 || _time < -1e-9)
        {
            if (!Loop) return Finish();
            _time %= length;
            if (_time < 0) _time += length;
        }
        return true;
    }

    private bool Finish()
    {
        _playing = false;
        _time = 0;
        if (DestroyWhenFinished && IsAlive && IsAttached) Destroy(GameObject);
        return false;
    }

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        _playing = false;
        _paused = false;
        _time = 0;
        Resync = false;
        MixTime = 0;
    }
}
