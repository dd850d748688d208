/*
 * Finds the menu's widgets by name, then opens and closes the panel built from them. WireMenuPanel
 * has to run first, because the later steps work on the fields it fills; a widget that was not
 * found stays null and is passed over. Opening and closing mirror each other in the lobby, where
 * sounds, game time, panel and banner are switched together. The two sides share
 * _menuPausedSources: pausing fills it, resuming reads and empties it.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;
using Engine.UI.Widgets;
using Game.Core;
using Game.Platform;

namespace Game.Framework;

// The pause menu "MenuGroup": titles in the player's language, the treasure book's level limit, and in the lobby
// the pause of game time and of the screen's sounds while it is open.
public partial class UIBase
{
    // Interface texts of the menu.
    private const ushort TextMenuTitle = 7;
    private const ushort TextMapSelect = 1;
    private const ushort TextHome = 11;
    private const ushort TextFishBook = 29;
    private const ushort TextTreasureBook = 119;
    private const ushort TextSettings = 160;

    public UILabel? MenuTitleBar_Label;
    public UISprite? MenuBackBtn_Icon;
    public UISprite? HomeBtn_Bg, HomeBtn_Icon;
    public UILabel? HomeBtn_Label;
    public UISprite? MapSelectBtn_Bg, MapSelectBtn_Icon;
    public UILabel? MapSelectBtn_Label;
    public UISprite? FishBookBtn_Bg, FishBookBtn_Icon;
    public UILabel? FishBookBtn_Label;
    public UISprite? TreasureBookBtn_Bg, TreasureBookBtn_Icon;
    public UILabel? TreasureBookBtn_Label;
    public UITapArea? TreasureBookBtn_BoxCollider;
    public GameObject? TreasureBookBtn_Limite_Icon;
    public GameObject? TreasureBookBtn_Limite_Label;
    public UISprite? SettingBtn_Bg, SettingBtn_Icon;
    public UILabel? SettingBtn_Label;
    public UILabel? MenuUID_ID_Label;
    public UILabel? MenuUID_Name_Label;

    // The screen's own sounds paused by the menu, to resume where they stopped.
    private readonly List<AudioSource> _menuPausedSources = new();

    partial void WireMenuPanel()
    {
        MenuTitleBar_Label = Widget<UILabel>("MenuTitleBar_Label");
        MenuBackBtn_Icon = Widget<UISprite>("MenuBackBtn_Icon");
        HomeBtn_Bg = Widget<UISprite>("HomeBtn_Bg");
        HomeBtn_Icon = Widget<UISprite>("HomeBtn_Icon");
        HomeBtn_Label = Widget<UILabel>("HomeBtn_Label");
        MapSelectBtn_Bg = Widget<UISprite>("MapSelectBtn_Bg");
        MapSelectBtn_Icon = Widget<UISprite>("MapSelectBtn_Icon");
        MapSelectBtn_Label = Widget<UILabel>("MapSelectBtn_Label");
        FishBookBtn_Bg = Widget<UISprite>("FishBookBtn_Bg");
        FishBookBtn_Icon = Widget<UISprite>("FishBookBtn_Icon");
        FishBookBtn_Label = Widget<UILabel>("FishBookBtn_Label");
        TreasureBookBtn_Bg = Widget<UISprite>("TreasureBookBtn_Bg");
        TreasureBookBtn_Icon = Widget<UISprite>("TreasureBookBtn_Icon");
        TreasureBookBtn_Label = Widget<UILabel>("TreasureBookBtn_Label");
        // Looked up under the button's own name, unlike the sprites and label, which have suffixed
        // names.
        TreasureBookBtn_BoxCollider = Widget<UITapArea>("TreasureBookBtn");
        // Held as whole objects because TreasureBookCheck switches them on and off; the label's
        // text component is fetched separately below.
        TreasureBookBtn_Limite_Icon = GetUIGameObject("TreasureBookBtn_Limite_Icon");
        TreasureBookBtn_Limite_Label = GetUIGameObject("TreasureBookBtn_Limite_Label");
        SettingBtn_Bg = Widget<UISprite>("SettingBtn_Bg");
        SettingBtn_Icon = Widget<UISprite>("SettingBtn_Icon");
        SettingBtn_Label = Widget<UILabel>("SettingBtn_Label");
        MenuUID_ID_Label = Widget<UILabel>("UID_ID_Label");
        MenuUID_Name_Label = Widget<UILabel>("UID_Name_Label");

        var p = m_pMyChar;
        SharedText.SetUi(MenuTitleBar_Label, p, TextMenuTitle);
        SharedText.SetUi(MapSelectBtn_Label, p, TextMapSelect);
        SharedText.SetUi(HomeBtn_Label, p, TextHome);
        SharedText.SetUi(FishBookBtn_Label, p, TextFishBook);
        SharedText.SetUi(TreasureBookBtn_Label, p, TextTreasureBook);
        SharedText.SetUi(SettingBtn_Label, p, TextSettings);
        // The level text is written once here; later checks only show or hide the label.
        if (TreasureBookBtn_Limite_Label?.GetComponent<UILabel>() is { } limit)
            limit.Text = TopBarText.Level(TreasureBookLevel);
        if (MenuUID_ID_Label != null) MenuUID_ID_Label.Text = USER_UUID;
    }

    /// <summary>The component of the first widget of that name, or none.</summary>
    protected T? Widget<T>(string szName) where T : Component => GetUIGameObject(szName)?.GetComponent<T>();

    partial void OpenMenuPanel()
    {
        // Runs before the lobby test, so the button follows the player's current level on other
        // screens too.
        TreasureBookCheck();
        if (SceneName_Value != SceneNames.Lobby) return;
        Vibration.Cancel();
        PauseSceneSounds();
        // Stops scaled time only; a wait measured in real time, such as the store sign-in's limit,
        // keeps running.
        Time.TimeScale = 0f;
        MenuGroup?.SetActive(true);
        PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.BANNER, ADNET_TYPE.BAND, true);
    }

    partial void CloseMenuPanel()
    {
        if (SceneName_Value != SceneNames.Lobby) return;
        // With the music setting off, the screen's own sources stay paused, yet the other sources
        // are still enabled again.
        ResumeSceneSounds(resumeOwn: GlobalData.g_flagBGMSound);
        MenuGroup?.SetActive(false);
        // Sets the fixed scale 1, not whatever scale was in force before the menu opened.
        Time.TimeScale = 1f;
        GlobalData.g_IsLobbyMenu = false;
        PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.BANNER, ADNET_TYPE.BAND, false);
    }

    // The screen's own sources keep their place; every other source under the scene object falls silent.
    protected void PauseSceneSounds()
    {
        if (m_pMain == null) return;
        _menuPausedSources.Clear();
        // Inactive objects are included, so a source whose object is activated while the menu is
        // open is already disabled.
        foreach (var source in AudioSource.SourcesUnder(m_pMain.GameObject, includeInactive: true))
        {
            if (source.GameObject == GameObject)
            {
                // A source that was already silent is not remembered, so closing cannot start it.
                // With three own sources and two playing, the list holds two and just those two
                // resume.
                if (!source.IsPlaying) continue;
                source.Pause();
                _menuPausedSources.Add(source);
            }
            else
            {
                // Nothing is noted here, because the resume enables the sources under the scene
                // object without consulting a list.
                source.Enabled = false;
            }
        }
    }

    /// <summary>Every source under the scene object plays again; the screen's own go on where they stopped when asked.</summary>
    protected void ResumeSceneSounds(bool resumeOwn)
    {
        if (m_pMain == null) return;
        foreach (var source in AudioSource.SourcesUnder(m_pMain.GameObject, includeInactive: true))
            source.Enabled = true;
        if (resumeOwn)
            foreach (var source in _menuPausedSources)
                source.UnPause();
        // Emptied even when the own sources were not resumed, so a later resume cannot wake them.
        _menuPausedSources.Clear();
    }

    /// <summary>Below the treasure book's level its menu button is grey and shows the level it opens at.</summary>
    public void TreasureBookCheck()
    {
        // The limit itself counts as open: were it 10, level 9 would be closed and level 10 open.
        // Without a character the book counts as closed.
        var open = m_pMyChar != null && m_pMyChar.m_wLevel >= TreasureBookLevel;
        var tint = open ? Color.White : SettingSwitch.Grey;
        // White undoes an earlier grey once the level is reached. Each widget keeps its own alpha,
        // so one at 0.5 stays at 0.5 under either tint.
        foreach (var widget in new UIWidget?[] { TreasureBookBtn_Bg, TreasureBookBtn_Icon, TreasureBookBtn_Label })
            if (widget != null) widget.Color = tint.WithAlpha(widget.Color.A);
        TreasureBookBtn_Limite_Label?.SetActive(!open);
        // The icon is hidden in both cases; the label alone tells the player about the limit. The
        // tap area is left as it is.
        TreasureBookBtn_Limite_Icon?.SetActive(false);
    }
}
