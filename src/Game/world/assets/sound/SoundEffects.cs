/*
 * Synthesises the game's effect sounds in code. Build turns a name into a seeded random source and
 * hands it to the matching recipe, which layers generated sounds into a new SynthBuffer at chosen
 * start times and gains. One-shot buffers drop what runs past their end, while loop buffers wrap
 * it to the start. Gains set the balance between layers, not the final loudness, because
 * SoundLibrary.Make scales the finished buffer to a fixed peak. Recipes share no state beyond the
 * random source passed in, so the order of their draws is part of the sound.
 */
using static Game.World.Assets.Sound.Synth;

namespace Game.World.Assets.Sound;

/// <summary>The game's effect sounds, each built from the synth's parts. Loops wrap round without a seam.</summary>
internal static class SoundEffects
{
    /// <summary>
    /// SoundLibrary.Make passes the last path segment here when it doesn't start with "BGM_". A new
    /// effect needs an arm here and also a row in SoundLibrary.Entries, or WriteAll won't write it.
    /// Matching is case-sensitive, and an unknown name throws.
    /// </summary>
    public static SynthBuffer Build(string name)
    {
        // Seeding from the name gives each effect its own sequence, so adding a draw to one recipe
        // leaves the sounds of the others alone.
        var random = new SynthRandom(Seed(name));
        return name switch
        {
            "FX_UI_Button" => Button(),
            "FX_UI_Pop" => Pop(),
            "FX_UI_Touch" => Touch(),
            "FX_UI_Reel_On" => ReelOn(random),
            "FX_UI_Event" => Event(),
            "FX_UI_Tension_Up" => TensionUp(),
            "FX_UI_Firework" => Firework(random),
            "FX_UI_Mark" => Mark(random),
            "FX_UI_Lvup" => LevelUp(),
            "FX_UI_Coin" => Coin(),
            "FX_UI_Landing" => Landing(random),
            "FX_UI_Feed" => Feed(random),
            "FX_UI_Countdown" => Countdown(),
            "FX_UI_Counthorn" => CountHorn(),
            "FX_UI_Count" => CountLoop(),
            "FX_SK_Point" => SkillPoint(),
            "FX_SK_Push" => PushLoop(),
            "FX_Water_Plop" => Plop(random),
            "FX_Water_Jump" => WaterJump(random),
            "FX_Water_Splash" => Splash(random),
            "FX_Sea_Ripple" => SeaLoop(random),
            "FX_Fish_Struggle" => Struggle(random),
            "FX_Fish_Whale" => Whale(random),
            "FX_Rod_Draw" => RodDraw(random),
            "FX_Rod_Throw" => RodThrow(random),
            "FX_Rod_Cut" => RodCut(random),
            "FX_Rod_Unwind" => UnwindLoop(random),
            "FX_Rod_Spool" => SpoolLoop(random),
            "FX_Enchant_01" => Enchant(random, success: false),
            "FX_Enchant_02" => Enchant(random, success: true),
            "Voice_Cool" => Shout(random, "uuo", 0.55f, 240f, 1.15f),
            "Voice_Perfect" => Shout(random, "eaei", 0.7f, 250f, 1.25f),
            "Voice_Hook" => Shout(random, "uo", 0.45f, 220f, 1.1f),
            "Voice_Strike_1" => Shout(random, "ai", 0.45f, 230f, 1.3f),
            "Voice_Strike_2" => Shout(random, "oa", 0.5f, 210f, 1.35f),
            "Voice_Crazy" => Shout(random, "eaiii", 0.8f, 260f, 1.5f),
            _ => throw new ArgumentException($"no effect named '{name}'", nameof(name)),
        };
    }

    /// <summary>
    /// FNV-1a over UTF-16 code units. string.GetHashCode would not do, since .NET varies it between
    /// processes and the noise would differ on every run. Changing the constants or renaming an
    /// effect changes its random parts.
    /// </summary>
    public static uint Seed(string name)
    {
        var hash = 2166136261u;
        // Xor comes before multiply, and the product is meant to wrap at 32 bits, so this needs an
        // unchecked context. An empty name returns the starting value.
        foreach (var c in name) hash = (hash ^ c) * 16777619u;
        return hash;
    }

    private static SynthBuffer Button()
    {
        var buffer = new SynthBuffer(0.12f);
        // The pitch falls from 1320 Hz to 1120 Hz over the 0.1 s; the layer below starts an octave
        // above it at 2640 Hz.
        buffer.Add(Tone(0.1f, t => 1320f - 2000f * t, Waveform.Triangle, 0.001f, 0.03f), 0f);
        buffer.Add(Tone(0.05f, 2640f, Waveform.Sine, 0.001f, 0.01f), 0f, 0.3f);
        return buffer;
    }

    private static SynthBuffer Pop()
    {
        var buffer = new SynthBuffer(0.2f);
        // Min stops the climb after 0.05 s: 300 Hz at the start, 750 Hz at 0.025 s, then a steady
        // 1200 Hz while the tone decays.
        buffer.Add(Tone(0.18f, t => 300f + 900f * MathF.Min(1f, t / 0.05f), Waveform.Sine, 0.002f, 0.06f), 0f);
        return buffer;
    }

    private static SynthBuffer Touch()
    {
        var buffer = new SynthBuffer(0.15f);
        buffer.Add(Tone(0.14f, t => 500f + 600f * t / 0.14f, Waveform.Sine, 0.004f, 0.05f), 0f);
        return buffer;
    }

    private static SynthBuffer ReelOn(SynthRandom random)
    {
        var buffer = new SynthBuffer(0.25f);
        // Four clicks 35 ms apart, fading through gains 1, 0.85, 0.7 and 0.55.
        for (var i = 0; i < 4; i++)
            buffer.Add(BandPass(Noise(0.02f, random, 0.0005f, 0.004f), 3200f, 3f), i * 0.035f, 1f - i * 0.15f);
        buffer.Add(Tone(0.15f, t => 600f + 800f * t, Waveform.Square, 0.002f, 0.05f), 0.05f, 0.25f);
        return buffer;
    }

    private static SynthBuffer Event()
    {
        var buffer = new SynthBuffer(0.7f);
        float[] notes = [72, 76, 79, 84];
        // The last bell starts at 0.18 s and ends at 0.68 s, just inside the 0.7 s buffer. More
        // notes or wider spacing need a longer buffer, or the tail is cut.
        for (var i = 0; i < notes.Length; i++) buffer.Add(Bell(Midi(notes[i]), 0.5f, 2f, 1.2f, 0.25f), i * 0.06f, 0.5f);
        return buffer;
    }

    private static SynthBuffer TensionUp()
    {
        var buffer = new SynthBuffer(0.4f);
        buffer.Add(Tone(0.35f, t => 500f + 1400f * t, Waveform.Square, 0.01f, 0.2f), 0f, 0.5f);
        // Both the start and the slope are double those of the square wave, so this layer stays
        // exactly an octave above it through the glide (990 and 1980 Hz at the end).
        buffer.Add(Tone(0.35f, t => 1000f + 2800f * t, Waveform.Sine, 0.01f, 0.15f), 0f, 0.25f);
        return buffer;
    }

    private static SynthBuffer Firework(SynthRandom random)
    {
        var buffer = new SynthBuffer(1.6f);
        // The rising whistle: a band-pass sweeps from 800 to 3300 Hz and ends at 0.5 s, where the
        // low boom begins.
        buffer.Add(Filter(Noise(0.5f, random, 0.05f, 0f), t => 800f + 5000f * t, 1, 4f), 0f, 0.5f);
        buffer.Add(LowPass(Noise(0.5f, random, 0.001f, 0.15f), 900f), 0.5f, 1.2f);
        // Crackles scattered after the boom. Arguments are evaluated left to right, so each pass
        // draws its noise, then its start time, then its gain; reordering them changes the result.
        // The latest ends near 1.46 s, inside the buffer.
        for (var i = 0; i < 40; i++)
            buffer.Add(HighPass(Noise(0.012f, random, 0.0005f, 0.003f), 4000f), 0.55f + random.Range(0f, 0.9f),
                random.Range(0.2f, 0.6f));
        return buffer;
    }

    private static SynthBuffer Mark(SynthRandom random)
    {
        var buffer = new SynthBuffer(0.6f);
        buffer.Add(Tone(0.15f, t => 160f - 300f * t, Waveform.Sine, 0.001f, 0.05f), 0f);
        buffer.Add(LowPass(Noise(0.06f, random, 0.001f, 0.015f), 1500f), 0f, 0.6f);
        buffer.Add(Bell(Midi(88), 0.45f, 3f, 1.5f, 0.2f), 0.06f, 0.35f);
        return buffer;
    }

    private static SynthBuffer LevelUp()
    {
        var buffer = new SynthBuffer(1.3f);
        float[] notes = [60, 64, 67, 72, 76, 79, 84];
        for (var i = 0; i < notes.Length; i++)
        {
            buffer.Add(Tone(0.25f, Midi(notes[i]), Waveform.Square, 0.003f, 0.12f), i * 0.07f, 0.3f);
            buffer.Add(Bell(Midi(notes[i] + 12), 0.4f, 2f, 1f, 0.2f), i * 0.07f, 0.2f);
        }
        // Pad divides its mix by twice the number of notes, hence a gain above 1 here. It enters
        // at 0.5 s, after the last note of the run has started at 0.42 s, and ends at 1.2 s.
        buffer.Add(Pad([Midi(72), Midi(76), Midi(79)], 0.7f, 2500f), 0.5f, 1.6f);
        return buffer;
    }

    private static SynthBuffer Coin()
    {
        var buffer = new SynthBuffer(0.45f);
        buffer.Add(Tone(0.08f, Midi(83), Waveform.Square, 0.001f, 0f), 0f, 0.5f);
        // Starts at 0.07 s, just as the first note enters its 10 ms release, so the two join
        // without a gap.
        buffer.Add(Tone(0.35f, Midi(88), Waveform.Square, 0.001f, 0.12f), 0.07f, 0.5f);
        return buffer;
    }

    private static SynthBuffer Landing(SynthRandom random)
    {
        var buffer = new SynthBuffer(1.5f);
        // Takes the raw samples of a whole splash, not yet normalised, so edits to Splash also
        // change this sound. The chord follows at 0.25 s, once the first impact has passed.
        buffer.Add(Splash(random).Samples, 0f, 0.7f);
        float[] chord = [67, 72, 76, 79];
        foreach (var note in chord) buffer.Add(Tone(1.1f, Midi(note), Waveform.Saw, 0.02f, 0.5f), 0.25f, 0.12f);
        buffer.Add(Bell(Midi(84), 0.9f, 2f, 1.5f, 0.4f), 0.25f, 0.3f);
        return buffer;
    }

    private static SynthBuffer Feed(SynthRandom random)
    {
        var buffer = new SynthBuffer(0.7f);
        for (var i = 0; i < 14; i++)
            buffer.Add(Tone(0.05f, random.Range(1800f, 3200f), Waveform.Sine, 0.001f, 0.015f), random.Range(0f, 0.55f),
                random.Range(0.3f, 0.7f));
        buffer.Add(BandPass(Noise(0.6f, random, 0.02f, 0.2f), 2500f, 1f), 0f, 0.15f);
        return buffer;
    }

    private static SynthBuffer Countdown()
    {
        var buffer = new SynthBuffer(0.25f);
        buffer.Add(Tone(0.18f, Midi(81), Waveform.Square, 0.002f, 0.08f), 0f, 0.6f);
        return buffer;
    }

    private static SynthBuffer CountHorn()
    {
        var buffer = new SynthBuffer(1.1f);
        float[] chord = [69, 73, 76];
        foreach (var note in chord)
            buffer.Add(LowPass(Tone(1f, Midi(note), Waveform.Saw, 0.03f, 0.6f), 2400f), 0f, 0.4f);
        return buffer;
    }

    // Quick ticks for numbers counting up; loops.
    private static SynthBuffer CountLoop()
    {
        var buffer = new SynthBuffer(0.4f, loop: true);
        // Six ticks spread evenly over 0.4 s. The count must stay even for the two pitches to keep
        // alternating across the seam: tick 5 is 1760 Hz and tick 0 is 2093 Hz.
        for (var i = 0; i < 6; i++)
            buffer.Add(Tone(0.03f, i % 2 == 0 ? 2093f : 1760f, Waveform.Square, 0.001f, 0.01f), i * 0.4f / 6f, 0.5f);
        return buffer;
    }

    private static SynthBuffer SkillPoint()
    {
        var buffer = new SynthBuffer(0.6f);
        buffer.Add(Bell(Midi(91), 0.5f, 1.5f, 2f, 0.2f), 0f, 0.5f);
        buffer.Add(Bell(Midi(96), 0.5f, 1.5f, 2f, 0.2f), 0.05f, 0.4f);
        return buffer;
    }

    // The strike: a driving pulse that keeps going while the player holds on.
    private static SynthBuffer PushLoop()
    {
        var buffer = new SynthBuffer(0.5f, loop: true);
        // Four beats of 0.125 s fill the 0.5 s loop exactly, so the rhythm carries on over the
        // seam. The quieter 880 Hz tick falls halfway between beats.
        for (var i = 0; i < 4; i++)
        {
            buffer.Add(Tone(0.1f, t => 220f + 40f * MathF.Sin(t * 60f), Waveform.Saw, 0.004f, 0.05f), i * 0.125f, 0.45f);
            buffer.Add(Tone(0.06f, 880f, Waveform.Square, 0.002f, 0.02f), i * 0.125f + 0.0625f, 0.15f);
        }
        return buffer;
    }

    private static SynthBuffer Plop(SynthRandom random)
    {
        var buffer = new SynthBuffer(0.4f);
        // The exponential drop gives the "plop": 1150 Hz at the start, about 581 Hz after 0.03 s,
        // then settling towards 250 Hz.
        buffer.Add(Tone(0.16f, t => 900f * MathF.Exp(-t / 0.03f) + 250f, Waveform.Sine, 0.001f, 0.05f), 0f);
        buffer.Add(LowPass(Noise(0.25f, random, 0.002f, 0.06f), 2500f), 0.01f, 0.4f);
        return buffer;
    }

    private static SynthBuffer WaterJump(SynthRandom random)
    {
        var buffer = new SynthBuffer(1.1f);
        // Mode 0 is a low-pass; its cutoff falls from 3000 to 1200 Hz, so the spray grows duller
        // as it fades.
        buffer.Add(Filter(Noise(0.9f, random, 0.01f, 0.3f), t => 3000f - 2000f * t, 0, 1f), 0f, 0.8f);
        for (var i = 0; i < 10; i++)
            buffer.Add(Tone(0.06f, random.Range(700f, 1600f), Waveform.Sine, 0.001f, 0.02f), random.Range(0.1f, 0.9f),
                random.Range(0.15f, 0.4f));
        return buffer;
    }

    private static SynthBuffer Splash(SynthRandom random)
    {
        var buffer = new SynthBuffer(0.9f);
        buffer.Add(LowPass(Noise(0.8f, random, 0.003f, 0.2f), 3500f), 0f);
        buffer.Add(Tone(0.2f, t => 300f * MathF.Exp(-t / 0.05f) + 80f, Waveform.Sine, 0.001f, 0.06f), 0f, 0.6f);
        for (var i = 0; i < 8; i++)
            buffer.Add(Tone(0.05f, random.Range(900f, 2000f), Waveform.Sine, 0.001f, 0.015f), random.Range(0.15f, 0.7f),
                random.Range(0.1f, 0.3f));
        return buffer;
    }

    // Waves lapping: slow swells of soft noise; loops.
    private static SynthBuffer SeaLoop(SynthRandom random)
    {
        const float length = 6f;
        var buffer = new SynthBuffer(length, loop: true);
        // LoopNoise joins its own ends, but a filter starting from rest would bring back a seam.
        // FilterLoop runs the loop twice and keeps the second pass, and both low-passes sit inside
        // it so that each is settled.
        var soft = FilterLoop(LoopNoise(length, random), x => LowPass(LowPass(x, 700f), 900f));
        // Swells of 3 s and 1.2 s are applied after filtering. Their sum keeps the gain between
        // 0.1 and 1, so the sea never falls silent or flips sign.
        for (var i = 0; i < soft.Length; i++)
        {
            var t = i / (float)SynthBuffer.Rate;
            // Whole cycles over the loop, so the swell meets itself at the seam.
            soft[i] *= 0.55f + 0.3f * MathF.Sin(MathF.PI * 2f * t * 2f / length) +
                       0.15f * MathF.Sin(MathF.PI * 2f * t * 5f / length + 1f);
        }
        buffer.Add(soft, 0f);
        // Faint drops may start anywhere in the loop, as those near the end wrap to the beginning.
        for (var i = 0; i < 12; i++)
            buffer.Add(Tone(0.07f, random.Range(600f, 1400f), Waveform.Sine, 0.002f, 0.02f), random.Range(0f, length), 0.04f);
        return buffer;
    }

    private static SynthBuffer Struggle(SynthRandom random)
    {
        var buffer = new SynthBuffer(1.0f);
        // Thrashes come about every 0.14 s, with up to 0.04 s of jitter to break the regular beat.
        // Each lasts 0.15 s, so neighbours can overlap.
        for (var i = 0; i < 6; i++)
            buffer.Add(LowPass(Noise(0.15f, random, 0.005f, 0.05f), random.Range(1500f, 3500f)), i * 0.14f + random.Range(0f, 0.04f),
                random.Range(0.5f, 1f));
        buffer.Add(Tone(0.6f, t => 120f + 30f * MathF.Sin(t * 40f), Waveform.Triangle, 0.02f, 0.3f), 0f, 0.2f);
        return buffer;
    }

    private static SynthBuffer Whale(SynthRandom random)
    {
        var buffer = new SynthBuffer(2.4f);
        // The pitch arches from 140 Hz to about 198 Hz midway, then sinks to 77 Hz, with a slight
        // 4 Hz vibrato. The 2.1 in the sine must match the tone's length for the arch to close at
        // its end.
        var call = Tone(2.1f, t => 140f + 90f * MathF.Sin(MathF.PI * t / 2.1f) - 30f * t, Waveform.Triangle, 0.3f, 1.2f, 0.02f, 4f);
        // Two repeats stretch the call to about 2.6 s; the buffer keeps the first 2.4 s, and the
        // fade in Normalized softens the cut.
        buffer.Add(Echo(LowPass(call, 900f), 0.25f, 0.35f, 2), 0f, 0.8f);
        buffer.Add(LowPass(Noise(2.2f, random, 0.5f, 0.8f), 400f), 0f, 0.2f);
        return buffer;
    }

    private static SynthBuffer RodDraw(SynthRandom random)
    {
        var buffer = new SynthBuffer(0.6f);
        buffer.Add(Filter(Noise(0.5f, random, 0.05f, 0.2f), t => 500f + 2500f * t, 1, 3f), 0f, 0.7f);
        for (var i = 0; i < 5; i++)
            buffer.Add(BandPass(Noise(0.03f, random, 0.001f, 0.008f), 1800f, 4f), 0.05f + i * 0.08f, 0.6f);
        return buffer;
    }

    private static SynthBuffer RodThrow(SynthRandom random)
    {
        var buffer = new SynthBuffer(0.7f);
        // The sweep runs downwards, 3500 to 1700 Hz, the reverse of RodDraw's rising one.
        buffer.Add(Filter(Noise(0.6f, random, 0.08f, 0.25f), t => 3500f - 3000f * t, 1, 2.5f), 0f);
        buffer.Add(Tone(0.5f, t => 1800f - 1200f * t, Waveform.Sine, 0.05f, 0.2f), 0.02f, 0.15f);
        return buffer;
    }

    private static SynthBuffer RodCut(SynthRandom random)
    {
        var buffer = new SynthBuffer(0.8f);
        buffer.Add(HighPass(Noise(0.04f, random, 0.0005f, 0.01f), 2000f), 0f);
        // The string's twang, 5 ms after the snap. At brightness 0.8 Pluck makes no smoothing
        // passes, as (1 - 0.8) * 4 truncates to 0, so it starts harsh; sustain 0.99 makes it die
        // sooner than the default.
        buffer.Add(Pluck(196f, 0.7f, random, 0.8f, 0.99f), 0.005f, 0.7f);
        buffer.Add(Tone(0.4f, t => 700f - 500f * t, Waveform.Sine, 0.001f, 0.1f), 0f, 0.25f);
        return buffer;
    }

    // Line running out: the reel's ratchet clicking; loops.
    private static SynthBuffer UnwindLoop(SynthRandom random)
    {
        var buffer = new SynthBuffer(0.5f, loop: true);
        const int clicks = 16;
        // Sixteen clicks, 31.25 ms apart. Multiplying by 0.5f first keeps the division in floating
        // point; i / clicks alone would be 0 for each click.
        for (var i = 0; i < clicks; i++)
            buffer.Add(BandPass(Noise(0.012f, random, 0.0003f, 0.003f), 4200f, 3f), i * 0.5f / clicks, 0.8f);
        buffer.Add(FilterLoop(LoopNoise(0.5f, random, 0.1f), x => LowPass(x, 1200f)), 0f, 0.08f);
        return buffer;
    }

    // Reeling in: a soft whir with gentler clicks; loops. 112 Hz fills the half second with whole cycles.
    private static SynthBuffer SpoolLoop(SynthRandom random)
    {
        var buffer = new SynthBuffer(0.5f, loop: true);
        // The wobble completes four cycles in the half second and averages to zero, leaving 112 *
        // 0.5 = 56 whole cycles. A new pitch, wobble period or length must keep both counts whole,
        // or the seam clicks.
        var hum = LoopTone(0.5f, t => 112f + 8f * MathF.Sin(MathF.PI * 2f * t / 0.125f), Waveform.Saw);
        buffer.Add(FilterLoop(hum, x => LowPass(x, 1500f)), 0f, 0.12f);
        const int clicks = 12;
        for (var i = 0; i < clicks; i++)
            buffer.Add(BandPass(Noise(0.01f, random, 0.0003f, 0.003f), 2600f, 2f), i * 0.5f / clicks, 0.35f);
        return buffer;
    }

    private static SynthBuffer Enchant(SynthRandom random, bool success)
    {
        var buffer = new SynthBuffer(success ? 1.8f : 1.2f);
        buffer.Add(Filter(Noise(0.9f, random, 0.3f, 0.4f), t => 500f + 4000f * t, 1, 5f), 0f, 0.3f);
        // Success runs through seven notes, the last ending at 1.33 s, and adds a closing pad up
        // to 1.7 s; failure has four notes ending at 1.09 s. The two buffer lengths above depend
        // on these times.
        float[] notes = success ? [72, 76, 79, 83, 84, 88, 91] : [69, 72, 76, 79];
        for (var i = 0; i < notes.Length; i++)
            buffer.Add(Bell(Midi(notes[i]), 0.7f, 3.01f, 1.8f, 0.3f), 0.15f + i * 0.08f, 0.35f);
        if (success) buffer.Add(Pad([Midi(72), Midi(76), Midi(79), Midi(84)], 1f, 3000f), 0.7f, 1.5f);
        return buffer;
    }

    /// <summary>A cheerful shout: vowels over a rising and falling pitch, with a little echo.</summary>
    private static SynthBuffer Shout(SynthRandom random, string vowels, float seconds, float basePitch, float lift)
    {
        // The extra 0.3 s holds the two echoes, which end 0.18 s after the voice. Vowels must be
        // lowercase a, e, i, o or u and not empty, because Voice looks each up; a repeated letter
        // holds that vowel longer.
        var buffer = new SynthBuffer(seconds + 0.3f);
        var voice = Voice(vowels, seconds, t =>
        {
            // The 1.3 finishes the pitch arch early: it peaks at basePitch * lift about 38% of the
            // way in and is back at basePitch by 77%, where Min holds it. Voice_Crazy, for
            // example, goes from 260 Hz to 390 Hz and back.
            var p = t / seconds;
            return basePitch * (1f + (lift - 1f) * MathF.Sin(MathF.PI * MathF.Min(1f, p * 1.3f)));
        }, 0.08f, random);
        buffer.Add(Echo(voice, 0.09f, 0.25f, 2), 0f);
        return buffer;
    }
}
