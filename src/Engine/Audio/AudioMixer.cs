/*
 * Adds the sources listed by the audio system into one mono buffer, each read from its own
 * position and scaled by its volume and the master volume. That position, MixTime, is separate
 * from the playback time that AudioSource.Advance moves; Resync makes the mixer copy the playback
 * time after a start or jump. The mixer does not end sources: the audio system removes them.
 */
using Engine.Core;

namespace Engine.Audio;

/// <summary>Mixes the playing sources into mono float samples for an output device.</summary>
[SharedByCopies]
public sealed class AudioMixer
{
    private readonly AudioSystem _system;

    internal AudioMixer(AudioSystem system) => _system = system;

    /// <summary>Fills <paramref name="buffer"/> with the next mono samples at <paramref name="sampleRate"/>.</summary>
    public void Mix(Span<float> buffer, int sampleRate)
    {
        // Cleared before the pause check, so a paused system hands out silence instead of old
        // samples.
        buffer.Clear();
        if (_system.Paused) return;
        var step = 1.0 / sampleRate;
        var master = _system.MasterVolume;
        var playing = _system.Playing;
        for (var s = 0; s < playing.Count; s++)
        {
            var source = playing[s];
            var clip = source.Clip;
            if (clip is null || !source.IsPlaying || !source.IsAlive) continue;
            if (source.Resync)
            {
                source.MixTime = source.Time;
                source.Resync = false;
            }
            var gain = source.Mute ? 0f : source.Volume * master;
            var length = (double)clip.Length;
            var time = source.MixTime;
            var advance = step * source.Pitch;
            for (var i = 0; i < buffer.Length; i++)
            {
                if (time >= length || time < 0)
                {
                    if (!source.Loop || length <= 0) break;
                    // The remainder keeps the sign of time: in a 2 s clip 2.25 becomes 0.25, while
                    // -0.25 stays and needs the length added, giving 1.75.
                    time %= length;
                    if (time < 0) time += length;
                }
                // Only the adding is skipped at zero gain; time still advances, so an unmuted
                // source is heard further on.
                if (gain > 0f) buffer[i] += clip.SampleMono(time * clip.Frequency) * gain;
                time += advance;
            }
            source.MixTime = time;
        }
        // A soft limit keeps several loud sounds from clipping harshly.
        for (var i = 0; i < buffer.Length; i++)
        {
            var x = buffer[i];
            buffer[i] = x is > 1f or < -1f ? MathF.Tanh(x) : x;
        }
    }
}
