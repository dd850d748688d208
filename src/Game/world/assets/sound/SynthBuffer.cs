namespace Game.World.Assets.Sound;

/// <summary>A mono sample buffer that sounds are mixed into, optionally wrapping round for seamless loops.</summary>
internal sealed class SynthBuffer
{
    public const int Rate = 22050;

    public SynthBuffer(float seconds, bool loop = false)
    {
        Samples = new float[Math.Max(1, (int)MathF.Round(seconds * Rate))];
        Loop = loop;
    }

    public float[] Samples { get; }

    /// <summary>Sound that runs past the end comes back in at the start, so the buffer loops without a seam.</summary>
    public bool Loop { get; }

    public void Add(float[] sound, float atSeconds, float gain = 1f)
    {
        var start = (int)MathF.Round(atSeconds * Rate);
        for (var i = 0; i < sound.Length; i++)
        {
            var at = start + i;
            if (Loop) at = ((at % Samples.Length) + Samples.Length) % Samples.Length;
            else if (at < 0 || at >= Samples.Length) continue;
            Samples[at] += sound[i] * gain;
        }
    }

    /// <summary>Scales to the given peak; a silent buffer stays silent.</summary>
    public float[] Normalized(float peak = 0.85f)
    {
        var max = 0f;
        foreach (var s in Samples) max = MathF.Max(max, MathF.Abs(s));
        var result = (float[])Samples.Clone();
        if (max < 1e-9f) return result;
        var gain = peak / max;
        for (var i = 0; i < result.Length; i++) result[i] *= gain;
        if (!Loop) FadeEdges(result, 0.002f, 0.01f);
        return result;
    }

    // A few milliseconds of fade at the ends keep one-shot sounds from clicking.
    private static void FadeEdges(float[] samples, float inSeconds, float outSeconds)
    {
        var fadeIn = Math.Min(samples.Length, (int)(inSeconds * Rate));
        for (var i = 0; i < fadeIn; i++) samples[i] *= (float)i / fadeIn;
        var fadeOut = Math.Min(samples.Length, (int)(outSeconds * Rate));
        for (var i = 0; i < fadeOut; i++) samples[samples.Length - 1 - i] *= (float)i / fadeOut;
    }
}
