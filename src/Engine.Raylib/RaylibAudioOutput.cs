using Engine.Audio;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Sends the engine's mix to the sound card through one Raylib audio stream (mono, 16-bit). The stream and the
/// device are the only native audio objects; each is released once.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    private const int SampleRate = 44100;
    private const int FramesPerBuffer = 2048;

    private readonly float[] _mix = new float[FramesPerBuffer];
    private readonly short[] _pcm = new short[FramesPerBuffer];
    private AudioStream _stream;
    private bool _deviceOpen;
    private bool _streamLoaded;

    public bool Open(out string reason)
    {
        // Probing for a device that is not there makes the Linux sound libraries print pages of errors.
        if (OperatingSystem.IsLinux() && !LinuxHasSoundDevice())
        {
            reason = "no sound card or sound server found";
            return false;
        }
        Raylib_cs.Raylib.InitAudioDevice();
        if (!Raylib_cs.Raylib.IsAudioDeviceReady())
        {
            reason = "the audio device is not ready";
            return false;
        }
        _deviceOpen = true;
        Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        _stream = Raylib_cs.Raylib.LoadAudioStream(SampleRate, 16, 1);
        if (!Raylib_cs.Raylib.IsAudioStreamValid(_stream))
        {
            reason = "the audio stream could not be made";
            Dispose();
            return false;
        }
        _streamLoaded = true;
        Raylib_cs.Raylib.PlayAudioStream(_stream);
        reason = "";
        return true;
    }

    public void Feed(AudioMixer mixer)
    {
        if (!_streamLoaded) return;
        // The stream has two halves; refill each one that the device has finished playing.
        for (var i = 0; i < 2 && Raylib_cs.Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            mixer.Mix(_mix, SampleRate);
            for (var s = 0; s < _mix.Length; s++) _pcm[s] = (short)(Math.Clamp(_mix[s], -1f, 1f) * 32767f);
            fixed (short* data = _pcm) Raylib_cs.Raylib.UpdateAudioStream(_stream, data, FramesPerBuffer);
        }
    }

    private static bool LinuxHasSoundDevice()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtimeDir) &&
            (File.Exists(Path.Combine(runtimeDir, "pulse", "native")) || File.Exists(Path.Combine(runtimeDir, "pipewire-0"))))
            return true;
        return Directory.Exists("/dev/snd") && Directory.EnumerateFiles("/dev/snd", "pcmC*").Any();
    }

    public void Dispose()
    {
        if (_streamLoaded)
        {
            _streamLoaded = false;
            Raylib_cs.Raylib.UnloadAudioStream(_stream);
        }
        if (_deviceOpen)
        {
            _deviceOpen = false;
            Raylib_cs.Raylib.CloseAudioDevice();
        }
    }
}
