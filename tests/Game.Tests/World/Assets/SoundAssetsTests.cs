using Engine.Assets;
using Engine.Audio;
using Engine.Hosting;
using Game.Core;
using Game.Tests.Core;
using Game.World.Assets.Sound;

namespace Game.Tests.World.Assets;

/// <summary>The shipped sounds: every clip that the sound table and the screens load is there and plays.</summary>
public sealed class SoundAssetsTests
{
    [Fact]
    public void Every_sound_of_the_table_loads_from_the_shipped_files_with_a_length()
    {
        using var core = new CoreTestHost();
        GlobalData.LoadSoundTemplateData();
        foreach (var entry in GlobalData.g_SoundTemplateMgr.GetList())
        {
            Assert.True(entry.m_pAudioClip is not null, $"sound {entry.m_wID} '{entry.m_szResouce}' has no clip");
            Assert.InRange(entry.GetPlayTime(), 0.1f, 15f);
        }
        foreach (var music in new[] { "Sound/BGM/BGM_Fighting_Boss", "Sound/BGM/BGM_Fishtank", "Sound/BGM/BGM_Award" })
            Assert.NotNull(Resources.Load<AudioClip>(music));
    }

    [Fact]
    public void Shipped_files_are_what_the_generator_makes()
    {
        using var host = new HeadlessHost();
        foreach (var (path, loops) in SoundLibrary.Entries)
        {
            var shipped = Resources.Load<AudioClip>(path);
            Assert.True(shipped is not null, $"{path} is not among the shipped resources (run tools/GenerateAssets.cs)");
            Assert.Equal(22050, shipped.Frequency);
            Assert.Equal(1, shipped.Channels);
            if (!loops) Assert.True(shipped.Length < 4f, $"{path} is {shipped.Length} s long");
        }
        // One sound made again, sample for sample: the files have not drifted from their generator.
        var made = WavFile.ToBytes(SoundLibrary.Make("Sound/SFX/FX_UI_Coin"));
        var file = Path.Combine(AppContext.BaseDirectory, "Resources", "Sound", "SFX", "FX_UI_Coin.wav");
        Assert.Equal(made, File.ReadAllBytes(file));
    }

    [Theory]
    [InlineData("Sound/SFX/FX_Sea_Ripple")]
    [InlineData("Sound/SFX/FX_Rod_Spool")]
    [InlineData("Sound/BGM/BGM_Lobby")]
    public void Loops_meet_themselves_without_a_click(string path)
    {
        var clip = SoundLibrary.Make(path);
        var samples = new float[clip.Samples];
        clip.GetData(samples, 0);
        var largestStep = 0f;
        for (var i = 1; i < samples.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(samples[i] - samples[i - 1]));
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= largestStep, "the seam jumps further than any step inside the loop");
    }
}
