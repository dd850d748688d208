using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Where mixed sound goes (the window host's device). Without one, or when it cannot open, the audio system runs
/// silently with the same timing.
/// </summary>
[SharedByCopies]
public interface IAudioOutput : IDisposable
{
    /// <summary>Opens the device; false (with the reason) when there is none.</summary>
    bool Open(out string reason);

    /// <summary>Called once per frame after playback has advanced: take as much mixed sound as the device wants.</summary>
    void Feed(AudioMixer mixer);
}
