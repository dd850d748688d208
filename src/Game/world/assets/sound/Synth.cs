namespace Game.World.Assets.Sound;

/// <summary>Sound building blocks: oscillators, envelopes, filters, plucked strings, bells, drums and a small voice.</summary>
internal static class Synth
{
    private const float Rate = SynthBuffer.Rate;
    private const float TwoPi = MathF.PI * 2f;

    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    public static int Length(float seconds) => Math.Max(1, (int)MathF.Round(seconds * Rate));

    /// <summary>A tone whose frequency may glide (a function of time in seconds), shaped by attack and exponential decay.</summary>
    public static float[] Tone(float seconds, Func<float, float> frequency, Waveform wave = Waveform.Sine,
        float attack = 0.005f, float decay = 0f, float vibratoDepth = 0f, float vibratoRate = 5f)
    {
        var n = Length(seconds);
        var result = new float[n];
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = i / Rate;
            var f = frequency(t) * (1f + vibratoDepth * MathF.Sin(TwoPi * vibratoRate * t));
            phase += f / Rate;
            phase -= MathF.Floor(phase);
            result[i] = Oscillator(wave, phase) * Envelope(t, seconds, attack, decay);
        }
        return result;
    }

    public static float[] Tone(float seconds, float frequency, Waveform wave = Waveform.Sine, float attack = 0.005f,
        float decay = 0f) => Tone(seconds, _ => frequency, wave, attack, decay);

    /// <summary>Attack ramp, then either an exponential decay (decay seconds to 1/e) or a hold, with a short release at the end.</summary>
    public static float Envelope(float t, float length, float attack, float decay)
    {
        var a = attack > 0f && t < attack ? t / attack : 1f;
        var d = decay > 0f ? MathF.Exp(-MathF.Max(0f, t - attack) / decay) : 1f;
        var release = MathF.Min(1f, MathF.Max(0f, (length - t) / 0.01f));
        return a * d * release;
    }

    public static float Oscillator(Waveform wave, float phase) => wave switch
    {
        Waveform.Sine => MathF.Sin(TwoPi * phase),
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        // Soft edges: a few harmonics only, so the tones stay round at this sample rate.
        Waveform.Square => MathF.Sin(TwoPi * phase) + MathF.Sin(3 * TwoPi * phase) / 3f + MathF.Sin(5 * TwoPi * phase) / 5f,
        _ => MathF.Sin(TwoPi * phase) + MathF.Sin(2 * TwoPi * phase) / 2f + MathF.Sin(3 * TwoPi * phase) / 3f +
             MathF.Sin(4 * TwoPi * phase) / 4f,
    };

    public static float[] Noise(float seconds, SynthRandom random, float attack = 0.002f, float decay = 0f)
    {
        var n = Length(seconds);
        var result = new float[n];
        for (var i = 0; i < n; i++) result[i] = random.NextSigned() * Envelope(i / Rate, seconds, attack, decay);
        return result;
    }

    /// <summary>
    /// A state-variable filter whose cutoff may move (a function of time); mode 0 low-pass, 1 band-pass, 2 high-pass.
    /// (The trapezoidal form, which stays stable at any cutoff.)
    /// </summary>
    public static float[] Filter(float[] input, Func<float, float> cutoff, int mode, float resonance = 0.7f)
    {
        var result = new float[input.Length];
        float ic1 = 0, ic2 = 0;
        var k = 1f / MathF.Max(0.5f, resonance);
        for (var i = 0; i < input.Length; i++)
        {
            var g = MathF.Tan(MathF.PI * Math.Clamp(cutoff(i / Rate), 20f, Rate * 0.45f) / Rate);
            var a1 = 1f / (1f + g * (g + k));
            var a2 = g * a1;
            var a3 = g * a2;
            var v3 = input[i] - ic2;
            var v1 = a1 * ic1 + a2 * v3;
            var v2 = ic2 + a2 * ic1 + a3 * v3;
            ic1 = 2f * v1 - ic1;
            ic2 = 2f * v2 - ic2;
            result[i] = mode switch { 0 => v2, 1 => v1, _ => input[i] - k * v1 - v2 };
        }
        return result;
    }

    /// <summary>Noise that repeats every <paramref name="seconds"/> without a seam (its tail is faded into its head).</summary>
    public static float[] LoopNoise(float seconds, SynthRandom random, float crossfadeSeconds = 0.25f)
    {
        var n = Length(seconds);
        var fade = Math.Min(n / 2, Length(crossfadeSeconds));
        var raw = new float[n + fade];
        for (var i = 0; i < raw.Length; i++) raw[i] = random.NextSigned();
        var result = new float[n];
        for (var i = 0; i < n; i++)
        {
            if (i >= fade)
            {
                result[i] = raw[i];
                continue;
            }
            // Equal-power blend of the head with what would follow the end, so power stays even across the seam.
            var w = (float)i / fade;
            result[i] = raw[i] * MathF.Sin(w * MathF.PI / 2f) + raw[n + i] * MathF.Cos(w * MathF.PI / 2f);
        }
        return result;
    }

    /// <summary>Filters a loop as if it had been playing already, so the filter's state meets itself at the seam.</summary>
    public static float[] FilterLoop(float[] loop, Func<float[], float[]> filter)
    {
        var twice = new float[loop.Length * 2];
        loop.CopyTo(twice, 0);
        loop.CopyTo(twice, loop.Length);
        return filter(twice)[loop.Length..];
    }

    /// <summary>A steady tone for loops: no envelope, so it repeats cleanly when it fits whole cycles.</summary>
    public static float[] LoopTone(float seconds, Func<float, float> frequency, Waveform wave)
    {
        var n = Length(seconds);
        var result = new float[n];
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            phase += frequency(i / Rate) / Rate;
            phase -= MathF.Floor(phase);
            result[i] = Oscillator(wave, phase);
        }
        return result;
    }

    public static float[] LowPass(float[] input, float cutoff) => Filter(input, _ => cutoff, 0);
    public static float[] BandPass(float[] input, float cutoff, float resonance = 2f) => Filter(input, _ => cutoff, 1, resonance);
    public static float[] HighPass(float[] input, float cutoff) => Filter(input, _ => cutoff, 2);

    /// <summary>A plucked string (Karplus-Strong): bright at first, mellowing as it rings.</summary>
    public static float[] Pluck(float frequency, float seconds, SynthRandom random, float brightness = 0.5f,
        float sustain = 0.996f)
    {
        var n = Length(seconds);
        var period = Math.Max(2, (int)MathF.Round(Rate / frequency));
        var line = new float[period];
        for (var i = 0; i < period; i++) line[i] = random.NextSigned();
        // A softer start: pre-filter the burst.
        for (var pass = 0; pass < (int)((1f - brightness) * 4f); pass++)
            for (var i = 1; i < period; i++) line[i] = 0.5f * (line[i] + line[i - 1]);
        var result = new float[n];
        var index = 0;
        for (var i = 0; i < n; i++)
        {
            var next = (index + 1) % period;
            var value = line[index];
            line[index] = sustain * 0.5f * (value + line[next]);
            result[i] = value * Envelope(i / Rate, seconds, 0.001f, 0f);
            index = next;
        }
        return result;
    }

    /// <summary>A bell or mallet: frequency modulation with a fading index.</summary>
    public static float[] Bell(float frequency, float seconds, float ratio = 3.5f, float index = 2.5f, float decay = 0.6f)
    {
        var n = Length(seconds);
        var result = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / Rate;
            var env = Envelope(t, seconds, 0.002f, decay);
            var modulator = MathF.Sin(TwoPi * frequency * ratio * t) * index * MathF.Exp(-t / (decay * 0.5f));
            result[i] = MathF.Sin(TwoPi * frequency * t + modulator) * env;
        }
        return result;
    }

    /// <summary>A soft mallet (marimba-like): a sine with a quieter fourth harmonic and a quick decay.</summary>
    public static float[] Mallet(float frequency, float seconds, float decay = 0.25f)
    {
        var n = Length(seconds);
        var result = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / Rate;
            result[i] = (MathF.Sin(TwoPi * frequency * t) + 0.25f * MathF.Sin(TwoPi * frequency * 4f * t) * MathF.Exp(-t / 0.04f)) *
                        Envelope(t, seconds, 0.002f, decay);
        }
        return result;
    }

    /// <summary>A pad: detuned saws through a low-pass, slow in and out.</summary>
    public static float[] Pad(float[] frequencies, float seconds, float cutoff = 900f)
    {
        var n = Length(seconds);
        var mix = new float[n];
        foreach (var f in frequencies)
            foreach (var detune in new[] { -0.004f, 0.004f })
            {
                var phase = (f * 7.13f) % 1f;
                for (var i = 0; i < n; i++)
                {
                    phase += f * (1f + detune) / Rate;
                    phase -= MathF.Floor(phase);
                    mix[i] += Oscillator(Waveform.Saw, phase);
                }
            }
        var filtered = LowPass(mix, cutoff);
        var fade = MathF.Min(0.3f, seconds * 0.3f);
        for (var i = 0; i < n; i++)
        {
            var t = i / Rate;
            filtered[i] *= MathF.Min(1f, t / fade) * MathF.Min(1f, (seconds - t) / fade) / (frequencies.Length * 2f);
        }
        return filtered;
    }

    public static float[] Kick(float seconds = 0.35f)
    {
        return Tone(seconds, t => 45f + 110f * MathF.Exp(-t / 0.03f), Waveform.Sine, 0.001f, 0.12f);
    }

    public static float[] Snare(SynthRandom random, float seconds = 0.2f)
    {
        var noise = HighPass(Noise(seconds, random, 0.001f, 0.05f), 1200f);
        var body = Tone(seconds, t => 190f - 30f * t, Waveform.Triangle, 0.001f, 0.04f);
        return Mix(noise, 0.7f, body, 0.5f);
    }

    public static float[] Hat(SynthRandom random, float seconds = 0.06f, float decay = 0.015f)
    {
        return HighPass(Noise(seconds, random, 0.0005f, decay), 6000f);
    }

    /// <summary>
    /// A voiced syllable: a buzzing source at a pitch contour through three formant filters that move from one
    /// vowel to the next (vowels: a, e, i, o, u).
    /// </summary>
    public static float[] Voice(string vowels, float seconds, Func<float, float> pitch, float breath = 0.05f,
        SynthRandom? random = null)
    {
        var n = Length(seconds);
        var source = new float[n];
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = i / Rate;
            phase += pitch(t) / Rate;
            phase -= MathF.Floor(phase);
            // A glottal-like pulse: a sharp rise and a soft fall.
            source[i] = (phase < 0.4f ? MathF.Sin(MathF.PI * phase / 0.4f) : 0f) - 0.25f;
            if (random is not null) source[i] += breath * random.NextSigned();
        }
        var result = new float[n];
        var gains = new[] { 1f, 0.6f, 0.3f };
        for (var formant = 0; formant < 3; formant++)
        {
            var index = formant;
            var band = Filter(source, t => FormantAt(vowels, t / seconds, index), 1, 6f);
            for (var i = 0; i < n; i++) result[i] += band[i] * gains[formant];
        }
        for (var i = 0; i < n; i++) result[i] *= Envelope(i / Rate, seconds, 0.02f, 0f) * MathF.Min(1f, (seconds - i / Rate) / 0.08f);
        return result;
    }

    public static float[] Mix(float[] a, float gainA, float[] b, float gainB)
    {
        var result = new float[Math.Max(a.Length, b.Length)];
        for (var i = 0; i < a.Length; i++) result[i] += a[i] * gainA;
        for (var i = 0; i < b.Length; i++) result[i] += b[i] * gainB;
        return result;
    }

    /// <summary>A few fading repeats, for a sense of space.</summary>
    public static float[] Echo(float[] input, float delaySeconds, float feedback, int repeats, float extraSeconds = 0f)
    {
        var delay = Length(delaySeconds);
        var result = new float[input.Length + delay * repeats + Length(extraSeconds)];
        var gain = 1f;
        for (var r = 0; r <= repeats; r++, gain *= feedback)
            for (var i = 0; i < input.Length; i++) result[i + r * delay] += input[i] * gain;
        return result;
    }

    // Formant centre frequencies (Hz) of five vowels, blended along the syllable.
    private static readonly Dictionary<char, float[]> Formants = new()
    {
        ['a'] = [800f, 1200f, 2500f],
        ['e'] = [500f, 1800f, 2500f],
        ['i'] = [300f, 2300f, 3000f],
        ['o'] = [500f, 900f, 2400f],
        ['u'] = [320f, 800f, 2300f],
    };

    private static float FormantAt(string vowels, float progress, int formant)
    {
        if (vowels.Length == 1) return Formants[vowels[0]][formant];
        var position = Math.Clamp(progress, 0f, 1f) * (vowels.Length - 1);
        var i = Math.Min((int)position, vowels.Length - 2);
        var t = position - i;
        var a = Formants[vowels[i]][formant];
        var b = Formants[vowels[i + 1]][formant];
        return a + (b - a) * t;
    }
}
