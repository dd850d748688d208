using Engine.Audio;
using Engine.Settings;
using Game.Core;
using Game.Platform;

namespace Game.Framework;

// The settings panel's five switches: vibration, sound, units, notices and night notices. Each is optional; the
// drawn state follows the saved choice after every change.
public partial class UIBase
{
    /// <summary>Plain stored settings of the notice switches: 0 on, 1 off, 1 when never written.</summary>
    public const string PushCheckKey = "PushCheck";
    public const string NightPushCheckKey = "NightPushCheck";
    public const int NoticeOn = 0;
    public const int NoticeOff = 1;

    /// <summary>The feedback sound of a switch turned on while the panel is open.</summary>
    public const ushort SwitchSoundId = 4;

    // Interface texts of the switches.
    private const ushort TextVibrationTitle = 10;
    private const ushort TextSoundTitle = 8;
    private const ushort TextUnitTitle = 9;
    private const ushort TextPushTitle = 135;
    private const ushort TextOn = 136;
    private const ushort TextOff = 137;

    // Interface texts of the panel's title and its account and support buttons.
    private static readonly (string Label, ushort Text)[] PanelTexts =
    [
        ("Setting_Title_Label", 160), ("LanguageBtn_Label", 31), ("StoreLoginBtn_Label", 202),
        ("CsBtn_Label", 169), ("SyncSaveBtn_Label", 77), ("SyncLoadBtn_Label", 78),
    ];

    public SettingSwitch VibrationSwitch = new();
    public SettingSwitch SoundSwitch = new();
    public SettingSwitch UnitSwitch = new();
    public SettingSwitch PushSwitch = new();
    public SettingSwitch NightPushSwitch = new();

    public Engine.Core.GameObject? VibrationGroup => VibrationSwitch.Group;
    public Engine.Core.GameObject? SoundGroup => SoundSwitch.Group;
    public Engine.Core.GameObject? UnitGroup => UnitSwitch.Group;
    public Engine.Core.GameObject? PushGroup => PushSwitch.Group;
    public Engine.Core.GameObject? NightPushGroup => NightPushSwitch.Group;

    /// <summary>Whether the settings panel is shown (switch feedback plays only then).</summary>
    public bool IsSettingPanelShown => SettingGroup != null && SettingGroup.ActiveInHierarchy;

    partial void WireSettingsGroups()
    {
        var p = m_pMyChar!;
        VibrationSwitch = SettingSwitch.Wire(this, "Vibration", "Vibration");
        SoundSwitch = SettingSwitch.Wire(this, "Sound", "Sound");
        UnitSwitch = SettingSwitch.Wire(this, "Unit", "Unit");
        PushSwitch = SettingSwitch.Wire(this, "Push2", "Push");
        NightPushSwitch = SettingSwitch.Wire(this, "NightPush", "NightPush");

        LabelSwitch(VibrationSwitch, TextVibrationTitle);
        LabelSwitch(SoundSwitch, TextSoundTitle);
        LabelSwitch(UnitSwitch, TextUnitTitle);
        LabelSwitch(PushSwitch, TextPushTitle);
        LabelSwitch(NightPushSwitch, null);
        foreach (var (label, text) in PanelTexts) SharedText.SetUi(Widget<Engine.UI.Widgets.UILabel>(label), p, text);

        if (VibrationSwitch.Exists) VibrationSwitch.Show(p.m_flagVibration);
        if (SoundSwitch.Exists) SoundSwitch.Show(GlobalData.g_flagBGMSound);
        if (UnitSwitch.Exists) UnitChange(p.m_flagUSAUnit);

        p.PushCheck = StoredSettings.GetInt(PushCheckKey, NoticeOff) != NoticeOff;
        p.NightPushCheck = StoredSettings.GetInt(NightPushCheckKey, NoticeOff) != NoticeOff;
        // The notices are not offered: in every scene that shows their switches they are turned off and hidden.
        if (PushSwitch.Exists)
        {
            OnOffPush(false);
            PushSwitch.Group!.SetActive(false);
        }
        if (NightPushSwitch.Exists)
        {
            OnOffNightPush(false);
            NightPushSwitch.Group!.SetActive(false);
        }
    }

    // The night-notice title keeps the text it was made with.
    private void LabelSwitch(SettingSwitch setting, ushort? title)
    {
        if (title is { } id) SharedText.SetUi(setting.Title_Label, m_pMyChar, id);
        SharedText.SetUi(setting.OnBtn_Label, m_pMyChar, TextOn);
        SharedText.SetUi(setting.OffBtn_Label, m_pMyChar, TextOff);
    }

    public partial void VibrationOnOff(bool _Enable)
    {
        var p = m_pMyChar!;
        p.m_flagVibration = _Enable;
        p.SaveVibration();
        VibrationSwitch.Show(_Enable);
        if (!IsSettingPanelShown) return;
        if (_Enable) Vibration.Fail();
        else Vibration.Cancel();
    }

    public partial void SoundOnOff(bool _Enable)
    {
        GlobalData.g_flagBGMSound = _Enable;
        GlobalData.g_flagFXSound = _Enable;
        GlobalData.OnSaveLocalSoundOption();
        SoundSwitch.Show(_Enable);
        if (!_Enable)
        {
            GlobalData.OnLoopFXAllStop();
            m_pMain?.GetComponent<AudioSource>()?.Stop();
        }
        else if (IsSettingPanelShown)
        {
            GlobalData.OnFXSoundPlay(SwitchSoundId, GameObject, 1f);
        }
    }

    public partial void OnOffPush(bool _OnOff)
    {
        m_pMyChar!.PushCheck = _OnOff;
        StoredSettings.SetInt(PushCheckKey, _OnOff ? NoticeOn : NoticeOff);
        PushSwitch.Show(_OnOff);
    }

    public partial void OnOffNightPush(bool _OnOff)
    {
        m_pMyChar!.NightPushCheck = _OnOff;
        StoredSettings.SetInt(NightPushCheckKey, _OnOff ? NoticeOn : NoticeOff);
        NightPushSwitch.Show(_OnOff);
    }

    // The on button is the metric choice, so imperial units draw it grey and tappable.
    partial void SwitchUnit(bool _Enable)
    {
        var p = m_pMyChar!;
        p.m_flagUSAUnit = _Enable;
        p.SaveUnit();
        UnitSwitch.Show(!_Enable);
    }
}
