/*
 * Drives the settings panel through the shared-parts host and checks three results of a tap: the
 * flag in memory, the stored setting and the drawing. A switch is a pair of buttons named by a
 * prefix plus OnBtn or OffBtn, whose background and label are found by the suffixes _Bg and
 * _Label. The tap tests open the panel first, tap by name, then compare both buttons. The two
 * notice tests skip the panel, because the start of the scene alone decides their outcome.
 */
using Engine.Mathematics;
using Engine.Settings;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;

namespace Game.Tests.Framework.SharedParts;

/// <summary>The settings panel's switches, tapped as a player taps them: what they save and how they are drawn.</summary>
public sealed class SettingSwitchTests
{
    /// <summary>
    /// The stored callback runs before the scene starts, so it can prepare settings that the start
    /// will read. The step after opening the popup gives the panel a frame before a test looks up
    /// its widgets.
    /// </summary>
    private static FrameworkTestHost OpenSettings(Action? stored = null)
    {
        var fw = SharedPartsHost.Start(stored: stored);
        fw.Screen().uiBaseSettingPopup(UIBase.SettingPopupMenu);
        fw.Host.Step();
        return fw;
    }

    // The chosen button is white and takes no taps; the other is grey and tappable.
    private static void AssertDrawn(FrameworkTestHost fw, string prefix, bool onChosen)
    {
        AssertButton(fw, prefix + "OnBtn", onChosen);
        AssertButton(fw, prefix + "OffBtn", !onChosen);
    }

    /// <summary>
    /// The label's own alpha is replaced by 1 before comparing, so only its colour channels count,
    /// while the background must match in alpha too. The tap area is enabled exactly when the
    /// button is not the chosen one.
    /// </summary>
    private static void AssertButton(FrameworkTestHost fw, string button, bool chosen)
    {
        var expected = chosen ? Color.White : SettingSwitch.Grey;
        Assert.Equal(expected, fw.Widget<UISprite>(button + "_Bg").Color);
        Assert.Equal(expected, fw.Widget<UILabel>(button + "_Label").Color.WithAlpha(1f));
        Assert.Equal(!chosen, fw.Widget<UITapArea>(button).Enabled);
    }

    [Fact]
    public void Vibration_saves_the_profile_flag_and_redraws()
    {
        using var fw = OpenSettings();
        AssertDrawn(fw, "Vibration", onChosen: true);

        fw.Host.Tap("VibrationOffBtn");

        Assert.False(fw.Profile.m_flagVibration);
        Assert.False(fw.Profile.LoadVibration());
        AssertDrawn(fw, "Vibration", onChosen: false);

        fw.Host.Tap("VibrationOnBtn");
        Assert.True(fw.Profile.LoadVibration());
        AssertDrawn(fw, "Vibration", onChosen: true);
    }

    [Fact]
    public void Sound_sets_music_and_effects_together_in_the_plain_settings()
    {
        using var fw = OpenSettings();
        AssertDrawn(fw, "Sound", onChosen: true);

        fw.Host.Tap("SoundOffBtn");

        // One tap has to clear both flags and write "N" under both keys; a switch that handled
        // only the music would fail on the effects half.
        Assert.False(GlobalData.g_flagBGMSound);
        Assert.False(GlobalData.g_flagFXSound);
        Assert.Equal("N", StoredSettings.GetString("bgm_sound"));
        Assert.Equal("N", StoredSettings.GetString("fx_sound"));
        AssertDrawn(fw, "Sound", onChosen: false);
    }

    [Fact]
    public void The_unit_switch_has_metric_on_its_on_button()
    {
        using var fw = OpenSettings();
        // The flag runs opposite to the button names here: false is drawn as On chosen, and
        // tapping Off makes it true.
        Assert.False(fw.Profile.m_flagUSAUnit);
        AssertDrawn(fw, "Unit", onChosen: true);

        fw.Host.Tap("UnitOffBtn");

        Assert.True(fw.Profile.m_flagUSAUnit);
        Assert.True(fw.Profile.LoadUnit());
        AssertDrawn(fw, "Unit", onChosen: false);

        fw.Host.Tap("UnitOnBtn");
        Assert.False(fw.Profile.LoadUnit());
    }

    [Fact]
    public void Tapping_the_current_choice_changes_nothing()
    {
        using var fw = OpenSettings();
        // The "unset" default makes a missing key comparable, so a tap that wrote the setting for
        // the first time would be noticed as well as one that changed it.
        var saved = StoredSettings.GetString("bgm_sound", "unset");

        fw.Host.Tap("SoundOnBtn");

        Assert.True(GlobalData.g_flagBGMSound);
        Assert.Equal(saved, StoredSettings.GetString("bgm_sound", "unset"));
        Assert.Empty(fw.Screen().m_pSelectPopup!.Text);
    }

    /// <summary>
    /// Null writes neither key, which lets a test start with the settings missing; any number goes
    /// under both keys alike.
    /// </summary>
    private static Action Stored(int? value) => () =>
    {
        if (value is not { } v) return;
        StoredSettings.SetInt("PushCheck", v);
        StoredSettings.SetInt("NightPushCheck", v);
    };

    // stored before the start (null: never written), and what the profile reads: 0 is on, anything else off
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Without_their_switches_the_notice_flags_stay_as_read(int? stored, bool read)
    {
        // Only the top bar template is loaded, so the settings panel and its notice switches are
        // absent and the start leaves the flags as they were read.
        using var fw = SharedPartsHost.Start(stored: Stored(stored), templates: ["Prefabs/LCLP"]);

        Assert.Equal(read, fw.Profile.PushCheck);
        Assert.Equal(read, fw.Profile.NightPushCheck);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    public void With_their_switches_the_notices_are_turned_off_and_hidden(int? stored)
    {
        using var fw = SharedPartsHost.Start(stored: Stored(stored));

        // The default of -1 differs from the expected 1, so a missing key cannot pass. With 0
        // stored, which would read as on, the start must therefore have overwritten it with 1.
        Assert.Equal(1, StoredSettings.GetInt("PushCheck", -1));
        Assert.Equal(1, StoredSettings.GetInt("NightPushCheck", -1));
        Assert.False(fw.Profile.PushCheck);
        Assert.False(fw.Profile.NightPushCheck);
        Assert.Null(fw.Host.Find("Push2"));
        Assert.Null(fw.Host.Find("NightPush"));
    }

    [Fact]
    public void The_switches_carry_the_texts_of_the_players_language()
    {
        using var fw = OpenSettings();
        var language = fw.Profile.m_wLanguage;
        // Expected texts come from the template table in the profile's current language, so the
        // test does not depend on which language the host starts in.
        Assert.Equal(GlobalData.g_UITemplateMgr.GetTemplate(10, language), fw.Widget<UILabel>("Vibration_Title_Label").Text);
        Assert.Equal(GlobalData.g_UITemplateMgr.GetTemplate(136, language), fw.Widget<UILabel>("SoundOnBtn_Label").Text);
        Assert.Equal(GlobalData.g_UITemplateMgr.GetTemplate(137, language), fw.Widget<UILabel>("UnitOffBtn_Label").Text);
    }
}
