/*
 * Opens the language screen and the game menu on a test host, taps their entries and checks the
 * saved language, the highlighted label, the scene reached and the way back. The language tests
 * share OpenLanguage, which prepares the stored language and returns the live screen. Navigation
 * is judged by the active scene and by the back-scene fields in the profile. Destinations that are
 * not under test are registered as empty scenes so that they can be loaded.
 */
using Engine.Mathematics;
using Game.Core;
using Game.Core.Tables;
using Game.Framework;
using Game.Screens.Hub;
using Game.Tests.Framework;

namespace Game.Tests.Screens;

/// <summary>The language screen and the game menu.</summary>
public sealed class LanguageAndMenuTests
{
    /// <summary>
    /// The scene is loaded twice on purpose: the first start brings the game up, then the language
    /// is saved, and the second load makes the screen open with it. The screen returned is the one
    /// from the second load.
    /// </summary>
    private static LanguageUI OpenLanguage(FrameworkTestHost fw, ushort language)
    {
        fw.RegisterEmptyScenes(SceneNames.Lobby);
        fw.Start(SceneNames.Language);
        fw.Profile.m_wLanguage = language;
        fw.Profile.SaveLanguage();
        Engine.Core.SceneManager.LoadScene(SceneNames.Language);
        fw.Host.Step(2);
        return (LanguageUI)GlobalData.GetUIBase!;
    }

    /// <summary>
    /// Returns the indexes of all labels in the highlight colour, so comparing with a single index
    /// also proves that no other label is lit.
    /// </summary>
    private static int[] Highlighted(LanguageUI screen) =>
        Enumerable.Range(0, LanguageColumns.Count).Where(i => screen.m_pUILabelLanguage[i]!.Color == LanguageUI.HighlightColor).ToArray();

    /// <summary>
    /// The cases move up the list, move back to the first entry, and tap the language already in
    /// use, which must stay selected.
    /// </summary>
    [Theory]
    [InlineData(1, 13)]
    [InlineData(13, 0)]
    [InlineData(4, 4)]
    public void A_language_tap_saves_it_highlights_only_it_and_shows_the_title_in_it(int before, int chosen)
    {
        using var fw = new FrameworkTestHost();
        var screen = OpenLanguage(fw, (ushort)before);
        Assert.Equal([before], Highlighted(screen));

        fw.Host.Tap(LanguageEntries.WidgetNames[chosen]);

        Assert.Equal(chosen, fw.Profile.LoadLanguage());
        Assert.Equal([chosen], Highlighted(screen));
        // The title is row 31 of the UI texts in the chosen column. Its locale has to change along
        // with the text, or the new words would keep the previous language's setting.
        Assert.Equal(GlobalData.g_UITemplateMgr.GetTemplate(31, (ushort)chosen), screen.m_pUILabelTitle!.Text);
        Assert.Equal(LanguageColumns.LocaleOf(chosen), screen.m_pUILabelTitle.Locale);
    }

    [Fact]
    public void A_language_outside_the_sixteen_is_shown_as_English()
    {
        using var fw = new FrameworkTestHost();
        var screen = OpenLanguage(fw, 1);
        // The value 40 is set only in memory, after the screen has opened with a valid language.
        // The following tap has to replace it with English both in the store and in the highlight.
        fw.Profile.m_wLanguage = 40;

        fw.Host.Tap(LanguageEntries.BackName);

        Assert.Equal(LanguageColumns.English, fw.Profile.LoadLanguage());
        Assert.Equal([LanguageColumns.English], Highlighted(screen));
    }

    [Fact]
    public void Every_entry_is_written_in_its_own_language_and_script()
    {
        using var fw = new FrameworkTestHost();
        var screen = OpenLanguage(fw, 1);
        for (var i = 0; i < LanguageColumns.Count; i++)
        {
            Assert.Equal(LanguageColumns.Locales[i], screen.m_pUILabelLanguage[i]!.Locale);
            Assert.NotEmpty(screen.m_pUILabelLanguage[i]!.Text);
        }
        // Non-empty texts alone would also pass if every entry were written in one language; the
        // distinct count rules out any two being the same.
        Assert.Equal(LanguageColumns.Count, screen.m_pUILabelLanguage.Select(l => l!.Text).Distinct().Count());
    }

    [Fact]
    public void Back_goes_to_the_screen_that_opened_the_language_screen_and_reopens_its_menu()
    {
        using var fw = new FrameworkTestHost();
        OpenLanguage(fw, 1);
        // This field names the scene to return to. Both menu flags are checked as well, since the
        // lobby alone would not show that its menu is to reopen.
        fw.Profile.m_szBackSceneNoName = SceneNames.Lobby;

        fw.Host.Back();
        fw.Host.Step();

        Assert.Equal(SceneNames.Lobby, fw.Host.ActiveSceneName);
        Assert.True(GlobalData.g_IsLobbyMenu);
        Assert.True(GlobalData.g_IsOnMenu);
    }

    [Theory]
    [InlineData("map", SceneNames.MapSelect, false)]
    [InlineData("Shop", SceneNames.Shop, true)]
    [InlineData("Fish Book", SceneNames.FishBook, true)]
    [InlineData("Language", SceneNames.Language, true)]
    public void Each_menu_entry_opens_its_scene_and_all_but_the_map_come_back_to_the_menu(
        string entry, string scene, bool comesBack)
    {
        using var fw = new FrameworkTestHost();
        fw.RegisterEmptyScenes(SceneNames.Shop, SceneNames.FishBook, SceneNames.Lobby);
        fw.Start(SceneNames.GameMenu);
        fw.Host.Step();

        fw.Host.Tap(entry);
        fw.Host.Step();

        Assert.Equal(scene, fw.Host.ActiveSceneName);
        // Entries that come back put the menu on the back list and in the back name. The map
        // leaves both empty, so nothing leads from there to the menu.
        Assert.Equal(comesBack ? [SceneNames.GameMenu] : [], fw.Profile.m_pListBackSceneName);
        Assert.Equal(comesBack ? SceneNames.GameMenu : "", fw.Profile.m_szBackSceneName);
    }

    [Fact]
    public void Only_the_back_button_leaves_the_game_menu()
    {
        using var fw = new FrameworkTestHost();
        fw.RegisterEmptyScenes(SceneNames.Lobby);
        fw.Profile.m_szBackSceneNoName = SceneNames.Lobby;
        fw.Start(SceneNames.GameMenu);
        fw.Host.Step();

        // The back key is tried first, with a valid target already stored, so staying in the menu
        // shows that the key is ignored and not that there was nowhere to go.
        fw.Host.Back();
        fw.Host.Step();
        Assert.Equal(SceneNames.GameMenu, fw.Host.ActiveSceneName);

        fw.Host.Tap("back_btn");
        fw.Host.Step();
        Assert.Equal(SceneNames.Lobby, fw.Host.ActiveSceneName);
    }

    [Fact]
    public void The_menu_shows_the_new_marks_of_map_selection_and_the_fish_book_as_stored()
    {
        using var fw = new FrameworkTestHost();
        fw.Start(SceneNames.GameMenu);
        fw.Profile.m_flagMapNew = true;
        fw.Profile.SaveMapNew();
        // The flag is saved after the first start, so the scene is loaded again for the menu to
        // read it.
        Engine.Core.SceneManager.LoadScene(SceneNames.GameMenu);
        fw.Host.Step(2);

        var screen = (GameMenuUI)GlobalData.GetUIBase!;
        Assert.Equal("map", screen.MenuMapNew?.Transform.Parent?.GameObject.Name);
        // The fish book mark exists only when its flag is set, so the test follows whatever the
        // profile holds and assumes neither case.
        Assert.Equal(fw.Profile.m_flagBookNew, screen.MenuFishBookNew != null);
    }
}
