/*
 * Composes each piece of music in code by mixing synthesized notes into one buffer. Build picks
 * the piece by name and hands most of them a generator seeded from that name. The looping pieces
 * share one plan: 16 beats in four bars, with a chord per bar, a melody listed in beats, and
 * further layers added over it. The jingles are plain buffers with a fixed length in seconds.
 * Positions are written in beats and multiplied by the length of a beat only when a sound is
 * added, so changing the tempo moves the whole piece together.
 */
using static Game.World.Assets.Sound.Synth;

namespace Game.World.Assets.Sound;

/// <summary>
/// The game's music: short loops in four bars (a bright island tune for the lobby, a driving one for the fight,
/// a darker one for rare fish, a calm one for the aquariums) and the jingles of wins and losses.
/// </summary>
internal static class MusicLoops
{
    // A note: start and length in beats, pitch as a MIDI number.
    private readonly record struct Note(float Beat, float Pitch, float Beats);

    /// <summary>
    /// An unknown name throws, so a new piece needs a case here as well as its method.
    /// </summary>
    public static SynthBuffer Build(string name)
    {
        // Seeding by name makes the noise and plucks of a piece come from the same seed on every
        // build.
        var random = new SynthRandom(SoundEffects.Seed(name));
        return name switch
        {
            "BGM_Lobby" => Lobby(random),
            "BGM_Fighting" => Fighting(random),
            "BGM_Fighting_Boss" => Boss(random),
            "BGM_Fishtank" => Fishtank(random),
            "BGM_Award" => Fanfare(random, long_: false),
            "BGM_Multi_Success" => Fanfare(random, long_: true),
            "BGM_Multi_Failure" => Failure(),
            _ => throw new ArgumentException($"no music named '{name}'", nameof(name)),
        };
    }

    /// <summary>
    /// The bright loop: mallet melody over pads, a soft bass, broken chords and light drums. At 112
    /// beats a minute a beat is about 0.54 seconds and the loop about 8.6.
    /// </summary>
    private static SynthBuffer Lobby(SynthRandom random)
    {
        const float bpm = 112f;
        var beat = 60f / bpm;
        var buffer = new SynthBuffer(16 * beat, loop: true);
        // One triad per bar, root first: C, A minor, F and G. The bass and the broken chords pick
        // notes by index, so the order inside a chord matters.
        float[][] chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
        Note[] melody =
        [
            new(0, 76, .5f), new(.5f, 79, .5f), new(1, 81, 1), new(2, 79, .5f), new(2.5f, 76, .5f), new(3, 72, 1),
            new(4, 72, .5f), new(4.5f, 74, .5f), new(5, 76, 1), new(6, 74, .5f), new(6.5f, 72, .5f), new(7, 69, 1),
            new(8, 69, .5f), new(8.5f, 72, .5f), new(9, 77, 1), new(10, 76, .5f), new(10.5f, 74, .5f), new(11, 72, 1),
            new(12, 71, .5f), new(12.5f, 74, .5f), new(13, 79, 1.5f), new(14.5f, 77, .5f), new(15, 74, 1),
        ];
        // Each note rings 0.3 seconds beyond its beats and so overlaps the next. A half-beat note
        // lasts about 0.57 seconds.
        foreach (var n in melody) buffer.Add(Mallet(Midi(n.Pitch), n.Beats * beat + 0.3f, 0.3f), n.Beat * beat, 0.5f);
        for (var bar = 0; bar < 4; bar++)
        {
            var chord = chords[bar];
            buffer.Add(Pad(chord.Select(p => Midi(p)).ToArray(), 4 * beat, 1200f), bar * 4 * beat, 0.5f);
            // The bass plays the root two octaves down on beats 0 and 2, then the fifth at 3.5 to
            // lead into the next bar. In the first bar that is 36, 36 and 43.
            buffer.Add(Tone(1.6f * beat, Midi(chord[0] - 24), Waveform.Triangle, 0.01f, 0.5f), (bar * 4) * beat, 0.55f);
            buffer.Add(Tone(1.6f * beat, Midi(chord[0] - 24), Waveform.Triangle, 0.01f, 0.5f), (bar * 4 + 2) * beat, 0.45f);
            buffer.Add(Tone(0.8f * beat, Midi(chord[2] - 24), Waveform.Triangle, 0.01f, 0.3f), (bar * 4 + 3.5f) * beat, 0.3f);
            // Eight half-beat steps through the chord, the last four an octave higher. For the
            // first chord: 60, 64, 67, 60, 76, 79, 72, 76.
            for (var e = 0; e < 8; e++)
                buffer.Add(Pluck(Midi(chord[e % 3] + (e >= 4 ? 12 : 0)), beat, random, 0.4f, 0.993f), (bar * 4 + e * 0.5f) * beat, 0.18f);
        }
        for (var b = 0; b < 16; b++)
        {
            // The gain of 0 on odd beats leaves the kick heard on the first and third beat of a
            // bar.
            buffer.Add(Kick(0.25f), b * beat, b % 2 == 0 ? 0.35f : 0f);
            // A short burst of filtered noise takes the place of a snare on the second and fourth
            // beat.
            if (b % 2 == 1) buffer.Add(BandPass(Noise(0.05f, random, 0.001f, 0.01f), 1800f, 2f), b * beat, 0.35f);
            // The hat between the beats is twice as loud as the one on the beat, which gives the
            // light swing of weight to the offbeat.
            buffer.Add(Hat(random, 0.05f, 0.012f), b * beat + beat * 0.5f, 0.12f);
            buffer.Add(Hat(random, 0.04f, 0.008f), b * beat, 0.06f);
        }
        return buffer;
    }

    /// <summary>
    /// The driving loop: a square-wave melody over a running saw bass, with a kick on every beat.
    /// At 140 beats a minute it lasts about 6.9 seconds.
    /// </summary>
    private static SynthBuffer Fighting(SynthRandom random)
    {
        const float bpm = 140f;
        var beat = 60f / bpm;
        var buffer = new SynthBuffer(16 * beat, loop: true);
        float[][] chords = [[57, 60, 64], [53, 57, 60], [60, 64, 67], [55, 59, 62]];
        Note[] melody =
        [
            new(0, 69, .5f), new(.5f, 72, .5f), new(1, 76, .75f), new(1.75f, 74, .25f), new(2, 72, .5f), new(2.5f, 69, .5f), new(3, 71, 1),
            new(4, 72, .5f), new(4.5f, 77, .5f), new(5, 76, .5f), new(5.5f, 74, .5f), new(6, 72, 1), new(7, 69, 1),
            new(8, 67, .5f), new(8.5f, 72, .5f), new(9, 76, .75f), new(9.75f, 79, .25f), new(10, 76, .5f), new(10.5f, 72, .5f), new(11, 74, 1),
            new(12, 71, .5f), new(12.5f, 74, .5f), new(13, 79, 1), new(14, 76, .5f), new(14.5f, 74, .5f), new(15, 71, 1),
        ];
        // The low-pass at 3000 takes the edge off the square wave so that it sits with the other
        // layers.
        foreach (var n in melody)
            buffer.Add(LowPass(Tone(n.Beats * beat + 0.05f, Midi(n.Pitch), Waveform.Square, 0.004f, 0.25f), 3000f), n.Beat * beat, 0.28f);
        for (var bar = 0; bar < 4; bar++)
        {
            var chord = chords[bar];
            // The root is repeated every half beat, two octaves down. Only the seventh step jumps
            // an octave up: in the first bar 33 becomes 45.
            for (var e = 0; e < 8; e++)
                buffer.Add(LowPass(Tone(0.45f * beat, Midi(chord[0] - 24 + (e == 6 ? 12 : 0)), Waveform.Saw, 0.003f, 0.15f), 700f),
                    (bar * 4 + e * 0.5f) * beat, 0.5f);
            buffer.Add(Pad(chord.Select(p => Midi(p)).ToArray(), 4 * beat, 1500f), bar * 4 * beat, 0.35f);
            // Plucks fall between the beats, an octave above the chord; the fourth returns to the
            // root because the index wraps at three.
            for (var s = 0; s < 4; s++)
                buffer.Add(Pluck(Midi(chord[s % 3] + 12), 0.6f * beat, random, 0.7f, 0.99f), (bar * 4 + s + 0.5f) * beat, 0.12f);
        }
        for (var b = 0; b < 16; b++)
        {
            buffer.Add(Kick(), b * beat, 0.7f);
            if (b % 2 == 1) buffer.Add(Snare(random), b * beat, 0.45f);
            buffer.Add(Hat(random), b * beat + beat * 0.5f, 0.18f);
            buffer.Add(Hat(random, 0.03f, 0.006f), b * beat, 0.08f);
        }
        return buffer;
    }

    /// <summary>
    /// The darkest and fastest loop, in D minor, about 6.4 seconds at 150 beats a minute. Its
    /// chords are D minor, B flat, G minor and A, and the A leads back to the start.
    /// </summary>
    private static SynthBuffer Boss(SynthRandom random)
    {
        const float bpm = 150f;
        var beat = 60f / bpm;
        var buffer = new SynthBuffer(16 * beat, loop: true);
        float[][] chords = [[62, 65, 69], [58, 62, 65], [55, 58, 62], [57, 61, 64]];
        Note[] melody =
        [
            new(0, 74, 1), new(1, 77, .5f), new(1.5f, 76, .5f), new(2, 74, .5f), new(2.5f, 73, .5f), new(3, 74, 1),
            new(4, 70, 1), new(5, 74, .5f), new(5.5f, 77, .5f), new(6, 82, 1), new(7, 81, 1),
            new(8, 79, 1), new(9, 77, .5f), new(9.5f, 74, .5f), new(10, 70, .5f), new(10.5f, 74, .5f), new(11, 79, 1),
            new(12, 76, .5f), new(12.5f, 73, .5f), new(13, 76, .5f), new(13.5f, 81, .5f), new(14, 85, 1), new(15, 81, 1),
        ];
        foreach (var n in melody)
            buffer.Add(LowPass(Tone(n.Beats * beat + 0.05f, t => Midi(n.Pitch), Waveform.Saw, 0.005f, 0.3f, 0.004f, 6f), 2600f),
                n.Beat * beat, 0.3f);
        for (var bar = 0; bar < 4; bar++)
        {
            var chord = chords[bar];
            // Sixteen quarter-beat strokes on the low root, with the first of each four louder so
            // that the beat stays clear.
            for (var s = 0; s < 16; s++)
                buffer.Add(LowPass(Tone(0.22f * beat, Midi(chord[0] - 24), Waveform.Saw, 0.002f, 0.08f), 500f),
                    (bar * 4 + s * 0.25f) * beat, s % 4 == 0 ? 0.6f : 0.4f);
            // Moved an octave down to keep the chords dark and below the melody.
            buffer.Add(Pad(chord.Select(p => Midi(p - 12)).ToArray(), 4 * beat, 800f), bar * 4 * beat, 0.5f);
        }
        for (var b = 0; b < 16; b++)
        {
            buffer.Add(Kick(0.3f), b * beat, 0.75f);
            // An extra kick half a beat before each new bar, at beats 3.5, 7.5, 11.5 and 15.5.
            if (b % 4 == 3) buffer.Add(Kick(0.3f), b * beat + beat * 0.5f, 0.5f);
            if (b % 2 == 1) buffer.Add(Snare(random, 0.25f), b * beat, 0.5f);
            buffer.Add(Hat(random, 0.04f, 0.01f), b * beat + beat * 0.5f, 0.14f);
        }
        // Low toms at the turn of the loop.
        for (var i = 0; i < 4; i++)
            buffer.Add(Tone(0.25f, t => 160f - i * 20f - 60f * t, Waveform.Sine, 0.001f, 0.1f), (15 + i * 0.25f) * beat, 0.5f);
        return buffer;
    }

    /// <summary>
    /// The calm loop has no drums: bells, pads, a sine bass and sparse plucks, at 76 beats a minute
    /// and about 12.6 seconds long.
    /// </summary>
    private static SynthBuffer Fishtank(SynthRandom random)
    {
        const float bpm = 76f;
        var beat = 60f / bpm;
        var buffer = new SynthBuffer(16 * beat, loop: true);
        float[][] chords = [[53, 57, 60], [50, 53, 57], [46, 50, 53], [48, 52, 55]];
        Note[] melody =
        [
            new(0, 81, 2), new(2, 79, 1), new(3, 77, 1), new(4, 74, 2), new(6, 77, 1), new(7, 76, 1),
            new(8, 74, 2), new(10, 77, 1), new(11, 81, 1), new(12, 79, 3), new(15, 72, 1),
        ];
        // The echo follows three quarters of a beat behind, about 0.59 seconds, so the repeats
        // fall between the beats.
        foreach (var n in melody)
            buffer.Add(Echo(Bell(Midi(n.Pitch), n.Beats * beat + 0.6f, 2f, 1.1f, 0.7f), beat * 0.75f, 0.3f, 2), n.Beat * beat, 0.3f);
        for (var bar = 0; bar < 4; bar++)
        {
            var chord = chords[bar];
            // 0.4 seconds longer than the bar, so that one chord blends into the next.
            buffer.Add(Pad(chord.Select(p => Midi(p + 12)).ToArray(), 4 * beat + 0.4f, 900f), bar * 4 * beat, 0.55f);
            buffer.Add(Tone(3.8f * beat, Midi(chord[0] - 12), Waveform.Sine, 0.05f, 1.5f), bar * 4 * beat, 0.35f);
            // Starts from the middle note of the chord, so the four plucks go middle, top, root,
            // middle, while the bass holds the root.
            for (var e = 0; e < 4; e++)
                buffer.Add(Pluck(Midi(chord[(e + 1) % 3] + 12), 1.2f * beat, random, 0.3f, 0.995f), (bar * 4 + e + 0.5f) * beat, 0.12f);
        }
        // Bubbles.
        for (var i = 0; i < 10; i++)
            buffer.Add(Tone(0.08f, t => random.Range(500f, 900f) * (1f + t * 8f), Waveform.Sine, 0.003f, 0.03f),
                random.Range(0f, 16 * beat), 0.06f);
        return buffer;
    }

    /// <summary>
    /// Both versions start with three short repeated notes and climb to a long last one, where
    /// chord, bell and drums come in together.
    /// </summary>
    private static SynthBuffer Fanfare(SynthRandom random, bool long_)
    {
        // The length has to cover the final chord. In the short version it starts at 8 * 0.15 =
        // 1.2 seconds and lasts 1.6, which fills the 2.8 exactly; the long one ends at 3.25 of
        // 3.6.
        var buffer = new SynthBuffer(long_ ? 3.6f : 2.8f);
        const float beat = 0.15f;
        Note[] notes = long_
            ? [new(0, 67, 1), new(1, 67, 1), new(2, 67, 1), new(3, 72, 4), new(7, 71, 1), new(8, 72, 1), new(9, 76, 2), new(11, 79, 8)]
            : [new(0, 67, 1), new(1, 67, 1), new(2, 67, 1), new(3, 72, 3), new(6, 76, 2), new(8, 79, 8)];
        foreach (var n in notes)
        {
            // Only the closing note of 8 beats passes the test and gets 0.8; the 4-beat note in
            // the long version does not.
            var tone = LowPass(Tone(n.Beats * beat + 0.1f, Midi(n.Pitch), Waveform.Saw, 0.01f, n.Beats > 4 ? 0.8f : 0.2f), 3200f);
            buffer.Add(tone, n.Beat * beat, 0.35f);
            buffer.Add(Tone(n.Beats * beat + 0.1f, Midi(n.Pitch - 12), Waveform.Square, 0.01f, 0.3f), n.Beat * beat, 0.12f);
        }
        // Taken from the last entry, so the closing note must stay last in both lists.
        var final = notes[^1].Beat * beat;
        buffer.Add(Pad([Midi(60), Midi(64), Midi(67), Midi(72)], 1.6f, 2400f), final, 1.4f);
        buffer.Add(Bell(Midi(84), 1.4f, 2f, 1.5f, 0.6f), final, 0.3f);
        buffer.Add(Kick(0.4f), final, 0.6f);
        // Twelve hats 0.05 seconds apart make a shimmer that fades evenly from 0.2 to about 0.017.
        for (var i = 0; i < 12; i++) buffer.Add(Hat(random, 0.08f, 0.03f), final + i * 0.05f, 0.2f * (1f - i / 12f));
        return buffer;
    }

    /// <summary>
    /// Four falling notes a semitone apart. It uses no noise and therefore needs no generator.
    /// </summary>
    private static SynthBuffer Failure()
    {
        var buffer = new SynthBuffer(2.8f);
        float[] notes = [67, 66, 65];
        for (var i = 0; i < notes.Length; i++)
            buffer.Add(LowPass(Tone(0.55f, Midi(notes[i]), Waveform.Saw, 0.03f, 0.5f), 1200f), i * 0.55f, 0.5f);
        // The fourth note enters at 3 * 0.55 = 1.65, right in step with the others, but is held
        // longer and sinks in pitch as it sounds.
        buffer.Add(LowPass(Tone(1.2f, t => Midi(64) * (1f - 0.03f * t), Waveform.Saw, 0.03f, 0.8f, 0.02f, 5f), 1000f), 1.65f, 0.5f);
        return buffer;
    }
}
