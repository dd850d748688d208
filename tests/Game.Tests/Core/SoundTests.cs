/*
 * Exercises the sound table, the one-shot effects, the loop channels and the stored on/off
 * switches against a headless host. Most tests register clips and a screen scene, load the scene
 * and step a frame, since the loop channels belong to the current screen's object. They then play
 * through GlobalData or directly through an RSSound channel and read the result from the channel
 * and from the host's playing sources. The table, channels and switches are static state in
 * GlobalData, so each test builds its own CoreTestHost first.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Settings;
using Game.Core;
using Game.Framework;

namespace Game.Tests.Core;

public sealed class SoundTests
{
    [Fact]
    public void The_table_fills_once_per_run_and_each_screen_gets_its_own_loop_channels()
    {
        using var core = new CoreTestHost();
        core.RegisterClip("Sound/SFX/FX_UI_Coin");
        core.RegisterScreenScene("Lobby");
        core.RegisterScreenScene("Shop");

        SceneManager.LoadScene("Lobby");
        core.Host.Step();
        var lobbyScreen = GlobalData.GetUIScene<FakeScreen>()!;
        Assert.Equal(47, GlobalData.g_SoundTemplateMgr.GetCount());
        var coin = GlobalData.g_SoundTemplateMgr.GetSoundTemplate(34)!;
        Assert.Equal("Sound/SFX/FX_UI_Coin", coin.m_szResouce);
        Assert.NotNull(coin.m_pAudioClip);
        Assert.All(GlobalData.g_FXLoopSound, channel => Assert.Same(lobbyScreen.GameObject, channel!.m_pOwner));
        // Copied, so the lobby's channels are still at hand for comparison even if the next screen
        // refills the same collection.
        var lobbyChannels = GlobalData.g_FXLoopSound.ToArray();

        SceneManager.LoadScene("Shop");
        core.Host.Step();
        var shopScreen = GlobalData.GetUIScene<FakeScreen>()!;
        Assert.NotSame(lobbyScreen, shopScreen);
        // The template is the same instance after the scene change: the table outlives screens,
        // while the channels are made anew.
        Assert.Same(coin, GlobalData.g_SoundTemplateMgr.GetSoundTemplate(34));
        Assert.Equal(47, GlobalData.g_SoundTemplateMgr.GetCount());
        for (var i = 0; i < 7; i++)
        {
            Assert.NotSame(lobbyChannels[i], GlobalData.g_FXLoopSound[i]);
            Assert.Same(shopScreen.GameObject, GlobalData.g_FXLoopSound[i]!.m_pOwner);
        }
    }

    [Fact]
    public void The_table_holds_the_fixed_entries_with_their_kinds_and_paths()
    {
        using var core = new CoreTestHost();
        GlobalData.LoadSoundTemplateData();
        var table = GlobalData.g_SoundTemplateMgr;
        // The kinds add up to the whole table: 2 music entries, 38 one-shot effects and 7 loops
        // make 47.
        Assert.Equal(2, table.GetList().Count(t => t.m_bType == 1));
        Assert.Equal(38, table.GetList().Count(t => t.m_bType == 2));
        Assert.Equal(GlobalData.LoopSoundIds.Order(), table.GetList().Where(t => t.m_bType == 3).Select(t => t.m_wID).Order());
        Assert.Equal("Sound/BGM/BGM_Lobby", table.GetSoundTemplate(1)!.m_szResouce);
        // Entry 3 lies in the SFX folder although its clip name starts with BGM, so the folder
        // can't be told from the name.
        Assert.Equal("Sound/SFX/BGM_Award", table.GetSoundTemplate(3)!.m_szResouce);
        Assert.Equal("Sound/SFX/FX_Water_Jump", table.GetSoundTemplate(160)!.m_szResouce);
        // 47 is the number of entries, not an id. The ids have gaps and run to at least 160, which
        // makes 47 a handy unknown id in the other tests.
        Assert.Null(table.GetSoundTemplate(47));
    }

    [Fact]
    public void An_effect_plays_at_the_profile_volume_on_the_owner_and_goes_after_one_clip_length()
    {
        using var core = LobbyWithCoin(out var owner);
        core.Profile.m_wVolume = 80;

        // The 0.2 given here shows up in neither volume nor pitch: the volume is the profile's 80
        // taken as a percentage, 0.8, and the pitch stays 1.
        GlobalData.OnFXSoundPlay(34, owner, 0.2f);

        var source = Assert.Single(core.PlayingSources);
        Assert.Equal(0.8f, source.Volume);
        Assert.Equal(1f, source.Pitch);
        Assert.False(source.Loop);
        Assert.Equal("Audio: FX_UI_Coin", source.GameObject.Name);
        Assert.Same(owner.Transform, source.Transform.Parent);
        // A registered clip lasts one second, so 1.05 seconds is just past its end.
        core.Host.StepSeconds(1.05f);
        Assert.Null(core.Host.Find("Audio: FX_UI_Coin"));
        Assert.Empty(core.PlayingSources);

        // An id that is not in the table plays nothing.
        GlobalData.OnFXSoundPlay(47, owner, 1f);
        Assert.Empty(core.PlayingSources);
    }

    [Fact]
    public void A_sound_made_ready_ahead_plays_on_its_resting_object()
    {
        using var core = LobbyWithCoin(out var owner);
        // The repeated 34 must not make a second object, which Single below would reject, and the
        // unknown 47 must be passed over without an error.
        GlobalData.PrepareFXSounds(owner, [34, 34, 47]);
        // Inactive objects have to be included, because a prepared sound rests on a deactivated
        // object until it is played.
        var resting = Engine.Core.GameObject.FindObjectsOfType<Engine.Audio.AudioSource>(includeInactive: true)
            .Single(s => s.GameObject.Name == "Audio: FX_UI_Coin");
        Assert.False(resting.GameObject.ActiveSelf);

        GlobalData.OnFXSoundPlay(34, owner, 1f);

        Assert.Same(resting, Assert.Single(core.PlayingSources));
        Assert.Same(owner.Transform, resting.Transform.Parent);
    }

    [Fact]
    public void With_effects_off_nothing_plays_but_stops_still_work()
    {
        using var core = new CoreTestHost();
        core.RegisterClip("Sound/SFX/FX_Sea_Ripple");
        core.RegisterClip("Sound/SFX/FX_Rod_Unwind");
        core.RegisterClip("Sound/SFX/FX_UI_Coin");
        core.RegisterScreenScene("Fishing");
        SceneManager.LoadScene("Fishing");
        core.Host.Step();
        var owner = GlobalData.GetUIBase!.GameObject;

        StoredSettings.SetString(GlobalData.FxSoundKey, "Y");
        GlobalData.OnLoadLocalSoundOption();
        GlobalData.OnLoopFXPlay(0);
        Assert.True(GlobalData.g_FXLoopSound[0]!.IsPlaying());
        Assert.True(GlobalData.g_FXLoopSound[0]!.m_pAudioSource!.Loop);

        // The stored text alone does not switch anything; the flag changes when the option is
        // loaded on the next line.
        StoredSettings.SetString(GlobalData.FxSoundKey, "N");
        GlobalData.OnLoadLocalSoundOption();
        Assert.False(GlobalData.g_flagFXSound);
        GlobalData.OnFXSoundPlay(34, owner, 1f);
        GlobalData.OnLoopFXPlay(1);
        Assert.False(GlobalData.g_FXLoopSound[1]!.IsPlaying());
        // The one source left is loop 0, started while effects were on. Switching off blocks new
        // plays but does not end a running loop.
        Assert.Single(core.PlayingSources);

        GlobalData.OnLoopFXStop(0);
        Assert.False(GlobalData.g_FXLoopSound[0]!.IsPlaying());
        // The channel reports the stop at once; the host's list of playing sources is read after
        // one more frame.
        core.Host.Step();
        Assert.Empty(core.PlayingSources);
    }

    [Fact]
    public void Loop_channels_play_their_own_ids_until_stopped_and_mute_only_while_playing()
    {
        using var core = new CoreTestHost();
        core.RegisterClip("Sound/SFX/FX_Water_Jump");
        core.RegisterClip("Sound/SFX/FX_Sea_Ripple");
        core.RegisterScreenScene("Fishing");
        SceneManager.LoadScene("Fishing");
        core.Host.Step();

        // A channel's index is its position in LoopSoundIds, so callers pass 0 to 6 and not a
        // sound id; index 6 stands for id 160.
        Assert.Equal(GlobalData.LoopSoundIds, GlobalData.g_FXLoopSound.Select(c => c!.m_wID));
        GlobalData.OnLoopFXPlay(6);
        var jump = GlobalData.g_FXLoopSound[6]!;
        Assert.Equal(160, jump.m_wID);
        Assert.Equal(SoundTemplate.TypeLoopEffect, jump.m_bType);
        // Three seconds is three times the clip's length, so a source that did not loop would have
        // ended by now.
        core.Host.StepSeconds(3f);
        Assert.True(jump.IsPlaying());

        GlobalData.OnLoopFXAllMute();
        Assert.True(jump.m_flagMute);
        Assert.True(jump.m_pAudioSource!.Mute);
        // Channel 0 was not playing, so the mute passed it by and it would not start out silent
        // later.
        Assert.False(GlobalData.g_FXLoopSound[0]!.m_flagMute);
        GlobalData.OnLoopFXAllPlay();
        Assert.False(jump.m_pAudioSource!.Mute);

        GlobalData.OnLoopFXPlay(0);
        GlobalData.OnLoopFXAllStop();
        Assert.DoesNotContain(GlobalData.g_FXLoopSound, c => c!.IsPlaying());
        // Channel numbers outside the seven do nothing.
        GlobalData.OnLoopFXPlay(7);
        GlobalData.OnLoopFXStop(200);
    }

    [Fact]
    public void A_loop_ends_with_the_scene_of_its_screen()
    {
        using var core = new CoreTestHost();
        core.RegisterClip("Sound/SFX/FX_Sea_Ripple");
        core.RegisterScreenScene("Fishing");
        core.RegisterScreenScene("Lobby");
        SceneManager.LoadScene("Fishing");
        core.Host.Step();
        GlobalData.OnLoopFXPlay(0);
        Assert.Single(core.PlayingSources);

        SceneManager.LoadScene("Lobby");
        core.Host.Step(2);
        Assert.Empty(core.PlayingSources);
        // The lobby has its own new channels by now, so this only shows that they start silent.
        // The empty source list above is what proves the old loop ended.
        Assert.False(GlobalData.g_FXLoopSound[0]!.IsPlaying());
    }

    /// <summary>
    /// A null row leaves the keys unset, and the flags then keep their earlier value. The match is
    /// exact and case-sensitive: y and yes both turn a true flag to false.
    /// </summary>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    [InlineData("", false, false)]
    [InlineData("Y", false, true)]
    [InlineData("N", true, false)]
    [InlineData("y", true, false)]
    [InlineData("yes", true, false)]
    public void The_switches_read_Y_as_on_and_anything_else_stored_as_off(string? stored, bool before, bool after)
    {
        using var core = new CoreTestHost();
        if (stored is not null)
        {
            StoredSettings.SetString(GlobalData.BgmSoundKey, stored);
            StoredSettings.SetString(GlobalData.FxSoundKey, stored);
        }
        GlobalData.g_flagBGMSound = before;
        GlobalData.g_flagFXSound = before;
        GlobalData.OnLoadLocalSoundOption();
        Assert.Equal(after, GlobalData.g_flagBGMSound);
        Assert.Equal(after, GlobalData.g_flagFXSound);
    }

    [Fact]
    public void Saving_the_switches_writes_Y_and_N()
    {
        using var core = new CoreTestHost();
        // The two flags differ on purpose, so writing one under the other's key would be noticed.
        GlobalData.g_flagBGMSound = false;
        GlobalData.g_flagFXSound = true;
        GlobalData.OnSaveLocalSoundOption();
        Assert.Equal("N", StoredSettings.GetString(GlobalData.BgmSoundKey));
        Assert.Equal("Y", StoredSettings.GetString(GlobalData.FxSoundKey));
    }

    [Fact]
    public void Creating_keeps_an_entry_and_adding_replaces_it()
    {
        using var core = new CoreTestHost();
        var table = GlobalData.g_SoundTemplateMgr;
        var first = table.CreateSoundTemplate(500, 2, "Sound/SFX/A");
        // Creating under a taken id returns the existing entry and ignores the new kind and path.
        Assert.Same(first, table.CreateSoundTemplate(500, 3, "Sound/SFX/B"));
        // The table's own add refuses a taken id and returns false, unlike AddSoundTemplateData
        // below, which replaces the entry.
        Assert.False(table.AddSoundTemplate(new SoundTemplate(500, 2, "Sound/SFX/C")));

        // Only the bare clip name is passed; kind 1 puts Sound/BGM/ in front of it.
        var replaced = GlobalData.AddSoundTemplateData(500, 1, "Theme");
        Assert.NotSame(first, replaced);
        Assert.Equal("Sound/BGM/Theme", table.GetSoundTemplate(500)!.m_szResouce);
        Assert.Same(replaced, table.RemoveSoundTemplate(500));
        Assert.Null(table.RemoveSoundTemplate(500));
    }

    [Fact]
    public void A_missing_clip_plays_nothing_and_is_looked_for_again_at_each_play()
    {
        using var core = new CoreTestHost();
        var owner = new GameObject("Owner");
        var template = new SoundTemplate(34, 2, "Sound/SFX/Late");
        var channel = new RSSound(owner, template);
        channel.OnPlay(1f, 1f, 0f);
        Assert.False(channel.IsPlaying());
        Assert.Null(channel.m_pSoundObject);
        // Stopping a channel that never got a sound object must be harmless.
        channel.OnStop();

        core.RegisterClip("Sound/SFX/Late");
        // The same channel and template succeed now, so the earlier failed load was not remembered
        // as final.
        channel.OnPlay(1f, 1f, 0f);
        Assert.True(channel.IsPlaying());
        Assert.True(template.m_flagLoad);
        Assert.Equal(1f, template.GetPlayTime());
    }

    [Fact]
    public void Music_plays_on_the_owner_and_loops_until_stopped()
    {
        using var core = new CoreTestHost();
        core.RegisterClip("Sound/BGM/BGM_Lobby");
        var owner = new GameObject("Owner");
        var channel = new RSSound(owner, new SoundTemplate(1, 1, "Sound/BGM/BGM_Lobby"));
        channel.OnPlay(0.5f, 1f, 0.25f);
        // Music uses a source on the owner itself, whereas an effect gets an object of its own
        // under the owner.
        var source = owner.GetComponent<AudioSource>()!;
        Assert.Same(source, channel.m_pAudioSource);
        Assert.True(source.Loop);
        Assert.Equal(0.25f, source.Time);
        // Starting at 0.25, another 2.5 seconds runs well past the one-second clip, so still
        // playing means it looped.
        core.Host.StepSeconds(2.5f);
        Assert.True(channel.IsPlaying());
        channel.OnStop();
        Assert.False(channel.IsPlaying());
        Assert.False(channel.m_flagPlay);
    }

    [Fact]
    public void An_object_played_again_is_left_alone_by_a_late_stop_of_its_earlier_play()
    {
        using var core = LobbyWithCoin(out var owner);

        var first = GlobalData.OnCreateFXSound(34, owner)!;
        first.OnPlay(1f, 1f, 0f);
        var played = first.m_pSoundObject!;
        core.Host.StepSeconds(1.05f);
        // Find no longer sees the object, but it is not destroyed: it rests, and the next play
        // takes it up again.
        Assert.Null(core.Host.Find("Audio: FX_UI_Coin"));

        // The next play of the clip takes the rested object; the first channel still thinks it plays.
        var second = GlobalData.OnCreateFXSound(34, owner)!;
        second.OnPlay(1f, 1f, 0f);
        Assert.Same(played, second.m_pSoundObject);
        // Both channels now refer to one object. If the first did not notice that its play is
        // over, these two calls would mute and stop the second channel's sound.
        first.OnMute();
        first.OnStop();
        // Two frames give any delayed effect of the late stop time to show before the checks.
        core.Host.Step(2);

        Assert.True(second.IsPlaying());
        Assert.False(second.m_pAudioSource!.Mute);
        Assert.False(first.IsPlaying());
        Assert.NotNull(core.Host.Find("Audio: FX_UI_Coin"));
    }

    // The lobby on frames of 1/60 s with the coin's clip; the owner is its screen's object.
    private static CoreTestHost LobbyWithCoin(out GameObject owner)
    {
        // With frames of 1/60 s, the 1.05 seconds stepped by the callers are 63 frames. The caller
        // owns the returned host and must dispose it.
        var core = new CoreTestHost(frameTime: 1f / 60f);
        core.RegisterClip("Sound/SFX/FX_UI_Coin");
        core.RegisterScreenScene("Lobby");
        SceneManager.LoadScene("Lobby");
        core.Host.Step();
        owner = GlobalData.GetUIBase!.GameObject;
        return core;
    }
}
