/*
 * Checks how sound channels fade, end and leave their manager's list. The tests create channels
 * through RSSoundMgr and advance them by calling its OnUpdate in sixtieths of a second, without
 * stepping the host, so the elapsed time is exactly what a test passes in. Music is listed by the
 * manager on creation, while an effect has to be added by hand before the manager updates it.
 */
using Engine.Core;
using Game.Core;
using Game.Framework;
using Game.Tests.Core;

namespace Game.Tests.Framework;

public sealed class SoundChannelTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Registers clips under the same paths the two templates name. The caller receives the host
    /// and has to dispose it.
    /// </summary>
    private static (CoreTestHost Core, GameObject Owner) Host()
    {
        var core = new CoreTestHost(frameTime: Frame);
        core.RegisterClip("Sound/Test/Music");
        core.RegisterClip("Sound/Test/Effect");
        return (core, new GameObject("Owner"));
    }

    private static SoundTemplate Music() => new(1, SoundTemplate.TypeMusic, "Sound/Test/Music");

    private static SoundTemplate Effect() => new(4, SoundTemplate.TypeEffect, "Sound/Test/Effect");

    /// <summary>
    /// The small tolerance keeps accumulated float error from adding a frame: 1.5 seconds is meant
    /// to be 90 updates.
    /// </summary>
    private static void Run(RSSoundMgr mgr, float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += Frame) mgr.OnUpdate(Frame);
    }

    [Fact]
    public void A_fade_in_starts_at_a_hundredth_and_reaches_the_volume_in_three_seconds()
    {
        var (core, owner) = Host();
        using var _ = core;
        var mgr = new RSSoundMgr(owner);
        var music = mgr.CreateRSSound(Music());
        // The fade is set before playing, so OnPlay starts at 0.01 although it is asked for full
        // volume.
        music.SetFadeIn();
        music.OnPlay(1f, 1f, 0f);
        Assert.Equal(0.01f, music.m_pAudioSource!.Volume);

        Run(mgr, 1.5f);
        // Half of the three seconds adds about 0.5 to the starting 0.01, giving roughly 0.51. The
        // next run brings the total to 3.1 seconds, just past the end of the fade.
        Assert.InRange(music.m_fCurVolume, 0.5f, 0.52f);
        Assert.Equal(RSSound.FadeIn, music.m_bFadeInOutType);
        Run(mgr, 1.6f);

        Assert.Equal(1f, music.m_pAudioSource.Volume);
        Assert.Equal(RSSound.FadeNone, music.m_bFadeInOutType);
        Assert.True(music.m_flagPlay);
        // Music must outlast the time after which the effect test sees its channel stop, so
        // running five more seconds leaves it playing.
        Run(mgr, 5f);
        Assert.True(music.m_flagPlay);
        Assert.True(mgr.IsPlaying());
    }

    [Fact]
    public void Music_fading_out_is_silent_and_stopped_about_three_seconds_after_full_volume()
    {
        var (core, owner) = Host();
        using var _ = core;
        var mgr = new RSSoundMgr(owner);
        var music = mgr.CreateRSSound(Music());
        music.OnPlay(1f, 1f, 0f);
        music.SetFadeOut();

        // The two runs bracket the three-second fade: still playing at 2.9, stopped, silent and
        // off the list at 3.1.
        Run(mgr, 2.9f);
        Assert.True(music.m_flagPlay);
        Run(mgr, 0.2f);

        Assert.False(music.m_flagPlay);
        Assert.Equal(0f, music.m_pAudioSource!.Volume);
        Assert.Equal(0, mgr.GetCount());
    }

    [Fact]
    public void A_one_shot_effect_is_not_kept_and_under_a_manager_stops_once_its_clip_length_has_passed()
    {
        var (core, owner) = Host();
        using var _ = core;
        var mgr = new RSSoundMgr(owner);
        var effect = mgr.CreateRSSound(Effect());
        Assert.Equal(0, mgr.GetCount());
        // Creation left the effect out of the list, so it is added here to receive the manager's
        // updates.
        mgr.m_listData.Add(effect);
        effect.OnPlay(1f, 1f, 0f);

        // The effect still plays after 59 frames and has stopped after 61, which brackets a clip
        // length of one second with a frame to spare on either side.
        Run(mgr, 59 * Frame);
        Assert.True(effect.m_flagPlay);
        Run(mgr, 2 * Frame);

        Assert.False(effect.m_flagPlay);
        Assert.Equal(0, mgr.GetCount());
    }

    [Fact]
    public void Stopped_channels_leave_the_list_one_per_update_and_lookups_outside_it_give_none()
    {
        var (core, owner) = Host();
        using var _ = core;
        var mgr = new RSSoundMgr(owner);
        Assert.False(mgr.IsPlaying());
        // The first two channels are never played and so count as stopped. One update removes only
        // the first of them, the next update the second, and the playing third stays.
        mgr.CreateRSSound(Music());
        var second = mgr.CreateRSSound(Music());
        var third = mgr.CreateRSSound(Music());
        third.OnPlay(1f, 1f, 0f);

        mgr.OnUpdate(Frame);
        Assert.Equal([second, third], mgr.GetList());
        mgr.OnUpdate(Frame);
        Assert.Equal([third], mgr.GetList());
        Assert.Same(third, mgr.GetRSSound(0));
        Assert.Null(mgr.GetRSSound(1));
        Assert.Null(mgr.RemoveRSSound(1));
        Assert.Null(mgr.RemoveRSSound(-1));
        // Removing a channel by index returns it and also stops it.
        Assert.Same(third, mgr.RemoveRSSound(0));
        Assert.False(third.m_flagPlay);
    }
}
