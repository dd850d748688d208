/*
 * Checks how the game passes from scene to scene: along a recorded script, back through the
 * loading scene, and from the loading scene to the scene named in the profile. Each test makes its
 * own FrameworkTestHost, starts a scene, asks for a change and then steps frames by hand, because
 * a change shows only once frames have run. The active scene's name is the main thing compared.
 */
using Engine.Core;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;

namespace Game.Tests.Framework;

/// <summary>The game's own first scenes, from their documents.</summary>
public sealed class SceneFlowTests
{
    [Fact]
    public void The_scene_flow_script_passes_from_the_splash_through_Logo_and_back_through_the_back_stack()
    {
        using var fw = new FrameworkTestHost();
        Assert.True(fw.Host.Start(GameInfo.FirstScene));
        var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Scripts", "SceneFlow.script"));

        var result = fw.Host.RunScript(script, "SceneFlow.script");

        Assert.True(result.Passed, result.ToString());
        Assert.Empty(fw.Profile.m_pListBackSceneName);
        Assert.Equal(typeof(Game.Screens.Hub.GameMenuUI), GlobalData.GetUIBase!.GetType());
    }

    [Fact]
    public void Going_back_to_a_scene_reached_through_loading_never_leaves_the_player_on_the_loading_screen()
    {
        using var fw = new FrameworkTestHost();
        Assert.True(fw.Host.Start(SceneNames.Logo));
        fw.Host.Step();
        fw.Profile.m_szBackSceneName = "Aquarium";

        GlobalData.OnNextScene("", false, "");
        fw.Host.Step();
        Assert.Equal(SceneNames.Loading, fw.Host.ActiveSceneName);
        fw.Host.Step();
        var tip = fw.Host.Find("Loading_Label")!.GetComponent<UILabel>()!;
        Assert.Equal(GlobalData.g_UITemplateMgr.GetTemplate(175, fw.Profile.m_wLanguage), tip.Text);
        // The loading screen must still be up after this 0.3 seconds and gone after 0.1 more, so
        // the two steps together pin its waiting time from both sides.
        fw.Host.StepSeconds(0.3f);
        Assert.Equal(SceneNames.Loading, fw.Host.ActiveSceneName);
        fw.Host.StepSeconds(0.1f);

        // The loading screen hands over to the start-up, which may already have moved on to the hub.
        Assert.Contains(fw.Host.ActiveSceneName, new[] { SceneNames.Logo, SceneNames.Lobby });
    }

    [Fact]
    public void The_loading_screen_moves_on_to_the_profiles_current_scene()
    {
        using var fw = new FrameworkTestHost();
        fw.RegisterScene("Shop");
        Assert.True(fw.Host.Start(SceneNames.Logo));
        fw.Host.Step();
        fw.Profile.m_szSceneName = "Shop";

        SceneManager.LoadScene(SceneNames.Loading);
        // Half a second is longer than the loading screen's wait, so a single call covers both the
        // load of the loading scene and the handover to "Shop".
        fw.Host.StepSeconds(0.5f);

        Assert.Equal("Shop", fw.Host.ActiveSceneName);
    }
}
