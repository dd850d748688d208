/*
 * Checks the creation step of a screen: which set-up steps run, in what order, and what each
 * leaves in the screen's fields. A test registers a scene with a list of widget names, starts it
 * and reads the steps and fields of the recording screen. The widget named LCLP decides how far
 * creation goes, since without it the work ends at the top bar step. Tables are shared by the
 * whole run, while the profile is read again for each new scene, so the scene-change test writes
 * to both and compares them afterwards.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.UI;
using Game.Core;
using Game.Core.Tables;
using Game.Framework;

namespace Game.Tests.Framework;

public sealed class ScreenCreationTests
{
    /// <summary>
    /// A slash in a name makes a child object, so these two marks share one Quest_btn parent.
    /// </summary>
    private static readonly string[] QuestMarks = ["Quest_btn/Sprite_Fin", "Quest_btn/Sprite_New"];

    [Fact]
    public void A_scene_without_a_top_bar_ends_the_creation_step_after_the_profile_and_the_quest_marks()
    {
        using var fw = new FrameworkTestHost();
        fw.RegisterScene("Lobby", [.. QuestMarks, "UIBlur", "Setting_Popup"]);
        fw.Start("Lobby");
        var screen = fw.Screen;

        // Each state is noted after its step has done its work: tables turns to yes in the Tables
        // entry itself and scene becomes Lobby in the SceneName entry. A step moved earlier or
        // later therefore changes the strings as well as the order. The last entry keeps topbar=no
        // because this scene has no LCLP.
        Assert.Equal(
            [
                (UIBaseSetUpStep.FrameRate, "fps=600 root=- camera=no current=no tables=no profile=no scene=- topbar=no"),
                (UIBaseSetUpStep.Root, "fps=600 root=UI Root camera=yes current=yes tables=no profile=no scene=- topbar=no"),
                (UIBaseSetUpStep.Resolution, "fps=600 root=UI Root camera=yes current=yes tables=no profile=no scene=- topbar=no"),
                (UIBaseSetUpStep.Tables, "fps=600 root=UI Root camera=yes current=yes tables=yes profile=no scene=- topbar=no"),
                (UIBaseSetUpStep.Profile, "fps=600 root=UI Root camera=yes current=yes tables=yes profile=yes scene=- topbar=no"),
                (UIBaseSetUpStep.SceneName, "fps=600 root=UI Root camera=yes current=yes tables=yes profile=yes scene=Lobby topbar=no"),
                (UIBaseSetUpStep.QuestMarks, "fps=600 root=UI Root camera=yes current=yes tables=yes profile=yes scene=Lobby topbar=no"),
                (UIBaseSetUpStep.TopBar, "fps=600 root=UI Root camera=yes current=yes tables=yes profile=yes scene=Lobby topbar=no"),
            ],
            screen.Steps);
        Assert.False(screen.m_pQuestFin!.ActiveSelf);
        Assert.False(screen.m_pQuestNew!.ActiveSelf);
        // Nothing after the top bar ran: the blur layer and the settings panel are left as the scene has them.
        Assert.True(fw.Host.Find("UIBlur") is { ActiveSelf: true });
        Assert.True(fw.Host.Find("Setting_Popup") is { ActiveSelf: true });
        Assert.Null(screen.m_pUIBlur);
    }

    [Fact]
    public void With_a_top_bar_every_step_runs_and_the_shared_panels_start_hidden()
    {
        using var fw = new FrameworkTestHost();
        // LCLP is what lets creation go past the top bar step. The other widgets are there for the
        // later steps to find, and the panels among them start active, so finding them inactive
        // afterwards shows that the screen hid them.
        fw.RegisterScene("Fishing", [.. QuestMarks, "LCLP", "Pause_btn", "Shop_btn", "Fish_Book_btn", "Treasure", "Shop",
            "Setting_Popup", "MenuGroup", "UIBlur"]);
        fw.Start("Fishing");
        var screen = fw.Screen;

        // Enum.GetValues gives the members sorted by value, so this demands each step exactly once
        // and in that order.
        Assert.Equal(Enum.GetValues<UIBaseSetUpStep>(), screen.Steps.Select(s => s.Step));
        Assert.Equal("Pause_btn", screen.m_pPause!.Name);
        Assert.Equal("Shop", screen.m_pShopMenu!.Name);
        Assert.False(screen.SettingGroup!.ActiveSelf);
        Assert.False(screen.MenuGroup!.ActiveSelf);
        Assert.False(screen.m_pUIBlur!.ActiveSelf);
        Assert.False(screen.isUiBaseMenuGroup());
        Assert.False(screen.uiBaseGetBlurisActive());
        var id = SystemInfo.DeviceUniqueIdentifier.ToUpperInvariant();
        // The user id is the last twelve characters of the device id in upper case: an id ending
        // in ab12cd34ef56 gives AB12CD34EF56. A device id shorter than twelve characters would
        // make this range throw.
        Assert.Equal(id[^12..], screen.USER_UUID);
        Assert.Equal(0, screen.uiBaseChangeSceneNumber);
    }

    [Theory]
    [InlineData("Shop", true, false)]
    [InlineData("MapSelect", false, false)]
    [InlineData("Lobby", true, true)]
    public void The_blur_layer_and_settings_panel_are_taken_only_in_their_scenes(string scene, bool blurTaken,
        bool settingsTaken)
    {
        using var fw = new FrameworkTestHost();
        fw.RegisterScene(scene, "LCLP", "UIBlur", "Setting_Popup");
        fw.Start(scene);

        Assert.Equal(blurTaken, fw.Screen.m_pUIBlur != null);
        Assert.Equal(settingsTaken, fw.Screen.SettingGroup != null);
        // A panel the screen takes is hidden at once, and one it does not take stays active as the
        // scene made it, hence the opposite of settingsTaken.
        Assert.Equal(!settingsTaken, fw.Host.Find("Setting_Popup") is { ActiveSelf: true });
    }

    [Fact]
    public void The_tables_load_once_per_run_and_the_profile_is_reloaded_in_every_scene()
    {
        using var fw = new FrameworkTestHost();
        fw.RegisterScene("Lobby");
        fw.RegisterScene("Shop");
        fw.Start("Lobby");
        var fishCount = GlobalData.g_FishTemplateMgr.GetCount();
        Assert.True(fishCount > 0);
        // A record added after the load survives the next scene's creation step, so the table was not read again.
        GlobalData.g_FishTemplateMgr.AddTItem(new FishTemplate { m_wRefID = 9999 });
        // The saved amount and the one in memory are made to differ: 12345 is stored, then 1 is
        // set without saving. Reading 12345 in the next scene proves that the profile came from
        // storage again.
        fw.Profile.m_dwMoney = 12345;
        fw.Profile.SaveMoney();
        fw.Profile.m_dwMoney = 1;

        GlobalData.OnNextScene("Shop", false, "Lobby");
        fw.Host.Step();

        Assert.Equal("Shop", fw.Screen.SceneName_Value);
        Assert.Equal(fishCount + 1, GlobalData.g_FishTemplateMgr.GetCount());
        Assert.Equal(12345u, fw.Screen.m_pMyChar!.m_dwMoney);
        // The reload fills the existing profile object rather than replacing it, so references
        // held from an earlier scene stay valid.
        Assert.Same(fw.Profile, fw.Screen.m_pMyChar);
    }

    [Fact]
    public void The_last_camera_under_the_root_wins_and_a_root_without_one_is_logged()
    {
        using var fw = new FrameworkTestHost();
        fw.RegisterScene("Lobby", "Second");
        // Root and scene object are one and the same here, with no camera anywhere below, which is
        // the case that gets logged.
        SceneManager.Register("Bare", _ => new GameObject(UIBase.UIRootName).AddComponent<UIRoot>()
            .GameObject.AddComponent<RecordingMain>());
        fw.Start("Lobby");
        Assert.Same(fw.Host.Find("Camera")!.GetComponent<UICamera>(), fw.Screen.m_pUICamera);

        SceneManager.Register("TwoCameras", _ =>
        {
            var root = FrameworkTestHost.BuildWidgetRoot(["Second"]);
            // The second camera is a child of the first, so it comes later in hierarchy order and
            // is the one kept.
            root.Transform.Find("Camera/Second")!.GameObject.AddComponent<UICamera>();
            new GameObject("Main").AddComponent<RecordingMain>();
        });
        SceneManager.LoadScene("TwoCameras");
        fw.Host.Step();
        Assert.Same(fw.Host.Find("Second")!.GetComponent<UICamera>(), fw.Screen.m_pUICamera);

        using var log = Log.Capture();
        SceneManager.LoadScene("Bare");
        fw.Host.Step();
        Assert.Null(fw.Screen.m_pUICamera);
        Assert.Contains(log.Entries, e => e.Message == "Not Find UI Camera!");
    }

    [Fact]
    public void A_scene_without_a_widget_root_gets_an_empty_list_and_still_runs()
    {
        using var fw = new FrameworkTestHost();
        SceneManager.Register("Lobby", _ => new GameObject("Main").AddComponent<RecordingMain>());
        fw.Start("Lobby");
        fw.Host.Step(5);

        var screen = fw.Screen;
        Assert.Null(screen.m_pUIGameObject);
        Assert.Empty(screen.m_listUIGameObject);
        Assert.Null(screen.GetUIGameObject("LCLP"));
        // A missing root does not cut creation short: it still gets as far as the top bar step,
        // like any scene without LCLP. No callback follows, because the WidgetMain that sends it
        // sits on the root.
        Assert.Equal(UIBaseSetUpStep.TopBar, screen.Steps[^1].Step);
        Assert.Empty(screen.CallBacks);
    }

    [Fact]
    public void Widgets_are_found_as_they_stood_at_creation_the_first_in_hierarchy_order()
    {
        using var fw = new FrameworkTestHost();
        SceneManager.Register("Lobby", _ =>
        {
            // Hierarchy order goes down into a child before moving on to the next sibling, so the
            // Twin inside Group comes before the Twin beside it, although it lies deeper.
            var root = FrameworkTestHost.BuildWidgetRoot(["Group/Twin", "Twin", "Hidden"]);
            // Switched off before the scene object exists, so the widget is left out when the
            // screen gathers its list.
            root.Transform.Find("Camera/Hidden")!.GameObject.SetActive(false);
            new GameObject("Main").AddComponent<RecordingMain>();
        });
        fw.Start("Lobby");
        var screen = fw.Screen;

        Assert.Same(fw.Host.Find("Group")!.Transform.Find("Twin")!.GameObject, screen.GetUIGameObject("Twin"));
        Assert.Null(screen.GetUIGameObject("Hidden"));
        // The list is a snapshot taken at creation. An object put under the root later has to be
        // reached through its transform, not through GetUIGameObject.
        var late = new GameObject("Late");
        late.Transform.SetParent(screen.m_pUIGameObject!.Transform);
        Assert.Null(screen.GetUIGameObject("Late"));
        Assert.Equal(UIBase.UIRootName, screen.m_listUIGameObject[0].Name);
    }
}
