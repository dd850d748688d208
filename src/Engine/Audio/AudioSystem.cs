using Engine.Assets;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Audio;

/// <summary>
/// The run's sound service: advances every playing source on unscaled time once per frame (after the late calls)
/// and hands the mix to the output device when there is one.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly EngineRuntime _runtime;
    private readonly List<AudioSource> _playing = new();
    private IAudioOutput? _output;
    private bool _outputOpen;
    private bool _reported;
    private float _masterVolume = 1f;

    private AudioSystem(EngineRuntime runtime)
    {
        _runtime = runtime;
        Mixer = new AudioMixer(this);
    }

    public int Order => 900;

    public AudioMixer Mixer { get; }

    /// <summary>Whether sound reaches a device (false headless and where the device could not open).</summary>
    public bool HasDevice => _outputOpen;

    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    public bool Paused { get; set; }

    /// <summary>The sources that are playing now, in the order they started.</summary>
    public IReadOnlyList<AudioSource> Playing => _playing;

    public static AudioSystem For(EngineRuntime runtime) => runtime.GetOrAddSystem(static r => new AudioSystem(r));

    /// <summary>Registers the ".wav" loader for clips.</summary>
    public static void RegisterLoaders(ResourceStore resources) =>
        resources.RegisterLoader(".wav", file => WavFile.Read(File.ReadAllBytes(file.FullPath), file.Name));

    /// <summary>Gives the run an output device; it is opened on the first frame and closed when the run ends.</summary>
    public void UseOutput(IAudioOutput output)
    {
        if (_output is not null && !ReferenceEquals(_output, output)) CloseOutput();
        _output = output;
    }

    void IFrameSystem.BeforeDraw()
    {
        if (!_reported) OpenOutput();
        var time = _runtime.Time;
        if (!Paused)
        {
            for (var i = 0; i < _playing.Count; i++)
            {
                var source = _playing[i];
                if (!source.IsAlive || !source.Advance(time.UnscaledDeltaTime, time.FrameCount))
                {
                    _playing.RemoveAt(i);
                    i--;
                }
            }
        }
        if (_outputOpen) _output!.Feed(Mixer);
        for (var i = _playing.Count - 1; i >= 0; i--)
            if (!_playing[i].IsPlaying || !_playing[i].IsAlive) _playing.RemoveAt(i);
    }

    void IFrameSystem.Shutdown()
    {
        _playing.Clear();
        CloseOutput();
    }

    internal void Add(AudioSource source)
    {
        if (!_playing.Contains(source)) _playing.Add(source);
    }

    private void OpenOutput()
    {
        _reported = true;
        if (_output is null)
        {
            Log.Info("audio: no output device on this host; sounds run silently");
            return;
        }
        string reason;
        try
        {
            _outputOpen = _output.Open(out reason);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            reason = e.Message;
            _outputOpen = false;
        }
        if (!_outputOpen) Log.Info($"audio: no device ({reason}); sounds run silently");
    }

    private void CloseOutput()
    {
        var output = _output;
        _output = null;
        _outputOpen = false;
        output?.Dispose();
    }
}
