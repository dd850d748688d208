using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// A sound: interleaved float samples (-1..1) with a channel count and a sample rate. Clips are loaded by path
/// from ".wav" resources or made in memory from samples (generated sounds).
/// </summary>
[SharedByCopies]
public sealed class AudioClip
{
    private readonly float[] _samples;

    private AudioClip(string name, float[] samples, int channels, int frequency)
    {
        Name = name;
        _samples = samples;
        Channels = channels;
        Frequency = frequency;
    }

    public string Name { get; set; }

    public int Channels { get; }

    /// <summary>Samples per second of one channel.</summary>
    public int Frequency { get; }

    /// <summary>Length in sample frames (one sample of every channel).</summary>
    public int Samples => _samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => Frequency > 0 ? (float)Samples / Frequency : 0f;

    internal float[] Data => _samples;

    /// <summary>A clip over a copy of <paramref name="samples"/> (interleaved when there are several channels).</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int channels, int frequency)
    {
        if (channels < 1 || channels > 8) throw new ArgumentOutOfRangeException(nameof(channels), channels, "1 to 8 channels");
        if (frequency < 1000 || frequency > 384_000)
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "1000 to 384000 samples per second");
        var frames = samples.Length / channels;
        var copy = new float[frames * channels];
        for (var i = 0; i < copy.Length; i++) copy[i] = Math.Clamp(samples[i], -1f, 1f);
        return new AudioClip(name, copy, channels, frequency);
    }

    /// <summary>Copies samples from <paramref name="offsetSamples"/> (in frames) into the buffer; false past the end.</summary>
    public bool GetData(Span<float> buffer, int offsetSamples)
    {
        var start = (long)offsetSamples * Channels;
        if (offsetSamples < 0 || start > _samples.Length) return false;
        var count = (int)Math.Min(buffer.Length, _samples.Length - start);
        _samples.AsSpan((int)start, count).CopyTo(buffer);
        return true;
    }

    /// <summary>The mono value at a fractional frame position (channels averaged, linear between frames).</summary>
    internal float SampleMono(double frame)
    {
        var frames = Samples;
        if (frames == 0 || frame < 0 || frame >= frames) return 0f;
        var i = (int)frame;
        var t = (float)(frame - i);
        var a = Mono(i);
        var b = i + 1 < frames ? Mono(i + 1) : a;
        return a + (b - a) * t;
    }

    private float Mono(int frame)
    {
        if (Channels == 1) return _samples[frame];
        var sum = 0f;
        var start = frame * Channels;
        for (var c = 0; c < Channels; c++) sum += _samples[start + c];
        return sum / Channels;
    }

    public override string ToString() => $"{Name} (AudioClip, {Length:0.###} s)";
}
