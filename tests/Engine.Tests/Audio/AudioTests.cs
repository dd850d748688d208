/*
 * Checks clips, sources and the mixer without a sound device. Clips are made from computed
 * samples, so their lengths and levels are known. Host steps of a sixtieth of a second move a
 * source's time, and the mixer is called directly when the output itself is tested. Expected
 * positions are therefore frame counts divided by 60.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Audio;

public sealed class AudioTests
{
    /// <summary>
    /// Makes a mono clip of a quiet sine. The sample count is seconds times frequency with any
    /// fraction cut off, so 0.5 s at 22050 gives 11025 samples.
    /// </summary>
    private static AudioClip Tone(string name, float seconds, int frequency = 22050)
    {
        var samples = new float[(int)(seconds * frequency)];
        for (var i = 0; i < samples.Length; i++) samples[i] = 0.5f * MathF.Sin(i * 0.05f);
        return AudioClip.Create(name, samples, 1, frequency);
    }

    [Fact]
    public void Wav_resources_load_by_path_with_their_length()
    {
        var dir = TestScenes.TempDirectory();
        Directory.CreateDirectory(Path.Combine(dir, "Sound"));
        File.WriteAllBytes(Path.Combine(dir, "Sound", "Beep.wav"), WavFile.ToBytes(Tone("Beep", 0.5f)));
        // The RIFF and WAVE marks are in place but what follows is no valid chunk, so the reader
        // must fail past the first check. The load then gives null and an error naming the path.
        File.WriteAllBytes(Path.Combine(dir, "Sound", "Broken.wav"), "RIFF....WAVEjunk"u8.ToArray());
        using var host = new Engine.Hosting.HeadlessHost(new Engine.Hosting.HostOptions { ResourceRoots = [dir] });

        var clip = Resources.Load<AudioClip>("Sound/Beep");
        Assert.NotNull(clip);
        Assert.Equal("Beep", clip.Name);
        Assert.Equal(0.5f, clip.Length, 3);
        Assert.Same(clip, Resources.Load<AudioClip>("Sound/Beep"));

        using var log = Log.Capture();
        Assert.Null(Resources.Load<AudioClip>("Sound/Broken"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Sound/Broken"));
    }

    [Theory]
    [InlineData(1, 22050)]
    [InlineData(2, 44100)]
    public void Wav_round_trip_keeps_samples(int channels, int frequency)
    {
        var samples = new float[channels * 100];
        // Values run from -1 to 1 in steps of an eighth: i = 0 gives -1, 8 gives 0 and 16 gives 1.
        // Both ends of the range are covered.
        for (var i = 0; i < samples.Length; i++) samples[i] = (i % 17 - 8) / 8f;
        var clip = AudioClip.Create("x", samples, channels, frequency);
        var back = WavFile.Read(WavFile.ToBytes(clip), "x");
        Assert.Equal(channels, back.Channels);
        Assert.Equal(frequency, back.Frequency);
        // Samples counts per channel, so the stereo case with 200 values also reports 100.
        Assert.Equal(100, back.Samples);
        var data = new float[samples.Length];
        back.GetData(data, 0);
        // Compared to three decimals, which leaves room for rounding in the stored form.
        for (var i = 0; i < samples.Length; i++) Assert.Equal(samples[i], data[i], 3);
    }

    [Fact]
    public void One_shot_removes_itself_after_its_length_without_a_device()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        using var log = Log.Capture();
        var clip = Tone("Splash", 0.5f);

        var source = AudioSource.PlayClipAtPoint(clip, new Vector3(1, 2, 3), 0.8f)!;
        var go = source.GameObject;
        Assert.True(source.IsPlaying);
        Assert.Equal(new Vector3(1, 2, 3), go.Transform.Position);

        // 0.5 s at 60 frames a second: still there after 29 frames, gone after the 30th.
        host.Step(29);
        // A destroyed object converts to false although the reference is still held, which is how
        // its removal is seen below.
        Assert.True(go);
        Assert.True(source.IsPlaying);
        host.Step();
        Assert.False(go);
        Assert.Single(log.Entries, e => e.Message.Contains("sounds run silently"));
    }

    [Fact]
    public void Source_states_time_and_looping_follow_unscaled_time()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var source = new GameObject("Music").AddComponent<AudioSource>();
        source.Clip = Tone("Loop", 1f);
        // Stops the scaled clock. The source must still advance, so 30 frames give 0.5 s.
        Time.TimeScale = 0f;

        source.Play();
        host.Step(30);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 2);

        source.Pause();
        host.Step(30);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 2);
        source.UnPause();
        // Half a second is left, which is 30 frames, so 45 frames run past the end.
        host.Step(45);
        Assert.False(source.IsPlaying);   // a clip that does not loop ends and rewinds
        Assert.Equal(0f, source.Time);

        source.Loop = true;
        source.Time = 0.9f;
        source.Play();
        // 12 frames are 0.2 s, so 0.9 goes to 1.1 and wraps to 0.1 in the clip of one second.
        host.Step(12);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.1f, source.Time, 2);

        source.Mute = true;
        // Muting silences a source without holding it: 6 frames move it from 0.1 to 0.2.
        host.Step(6);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 2);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Disabling_stops_and_sources_under_an_object_are_listed()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        var root = new GameObject("Screen");
        var own = root.AddComponent<AudioSource>();
        var child = new GameObject("Sea");
        child.Transform.SetParent(root.Transform);
        var sea = child.AddComponent<AudioSource>();
        var hidden = new GameObject("Hidden");
        hidden.Transform.SetParent(root.Transform);
        hidden.AddComponent<AudioSource>();
        hidden.SetActive(false);

        // The object's own source comes first, then the one on its child. The source on the
        // inactive object is listed only on request.
        Assert.Equal(new[] { own, sea }, AudioSource.SourcesUnder(root));
        Assert.Equal(3, AudioSource.SourcesUnder(root, includeInactive: true).Count);

        sea.Clip = Tone("Sea", 2f);
        sea.Loop = true;
        sea.Play();
        host.Step(10);
        sea.Enabled = false;
        Assert.False(sea.IsPlaying);
        using (var log = Log.Capture())
        {
            // Play on a disabled source starts nothing and logs a warning.
            sea.Play();
            Assert.False(sea.IsPlaying);
            Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning);
        }
        sea.Enabled = true;   // plays again on enable
        Assert.True(sea.IsPlaying);
    }

    [Fact]
    public void Mixer_output_follows_volume_mute_and_listener_pause()
    {
        using var host = TestScenes.Host();
        host.Start("EngineCheck");
        // The level is constant, so resampling from 22050 to 44100 cannot change it, and the
        // output is just sample times volume: 0.5 * 0.5 = 0.25.
        var samples = Enumerable.Repeat(0.5f, 22050).ToArray();
        var source = new GameObject("Hum").AddComponent<AudioSource>();
        source.Clip = AudioClip.Create("Hum", samples, 1, 22050);
        source.Volume = 0.5f;
        source.Play();
        var mixer = AudioSystem.For(host.Runtime).Mixer;
        var buffer = new float[64];

        mixer.Mix(buffer, 44100);
        Assert.All(buffer, s => Assert.Equal(0.25f, s, 4));
        source.Mute = true;
        mixer.Mix(buffer, 44100);
        Assert.All(buffer, s => Assert.Equal(0f, s));
        source.Mute = false;
        // A listener pause silences the output as muting does, but it also holds the source's
        // time.
        AudioListener.Pause = true;
        mixer.Mix(buffer, 44100);
        Assert.All(buffer, s => Assert.Equal(0f, s));
        host.Step(10);
        // Still 0 after ten frames under pause; the Mix calls before it did not move Time either.
        Assert.Equal(0f, source.Time);
    }
}
