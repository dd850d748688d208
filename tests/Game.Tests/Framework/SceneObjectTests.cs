/*
 * Checks the scene object (MainBase and its recording and failing kinds) together with the screen
 * it creates and the WidgetMain on the widget root. A test registers a scene as a build function,
 * starts it, steps frames and then reads what the recording screen noted. The scene object makes
 * the screen, the screen finds its root, and WidgetMain reports the first frame back to the
 * screen. Frames matter throughout: before the first step no first-frame callback has come.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Timing;
using Game.Core;
using Game.Framework;

namespace Game.Tests.Framework;

public sealed class SceneObjectTests
{
    [Fact]
    public void The_scene_object_hands_itself_to_its_screen_and_stamps_the_loading_end_time()
    {
        using var fw = new FrameworkTestHost();
        fw.RegisterScene("Lobby");
        fw.RegisterScene("Shop");
        fw.Start("Lobby");
        // Thirty frames move game time away from zero, so a stamp that left out the current time
        // and held a bare 0.34 would fail below.
        fw.Host.Step(30);

        SceneManager.LoadScene("Shop");
        fw.Host.Step();
        // The scene was made at this frame's end, on this frame's game time.
        var loadedAt = Time.GameTime;

        var main = fw.Host.Find("Main")!.GetComponent<RecordingMain>()!;
        Assert.Same(main, fw.Screen.m_pMain);
        Assert.Same(fw.Screen, main.m_pUI);
        Assert.Equal(loadedAt + 0.34f, main.GetEndLoadingTime(), 4);
        // The status is only stored and read back; 7 has no further role here.
        main.OnChangeStatus(7);
        Assert.Equal(7, main.GetStatus());
    }

    [Fact]
    public void A_bare_scene_object_gives_its_scene_the_plain_screen_base()
    {
        using var fw = new FrameworkTestHost();
        // Registered by hand rather than through fw.RegisterScene, because this scene needs a
        // MainBase itself and not the recording kind. The screen type is compared exactly, so a
        // class derived from UIBase would not pass.
        SceneManager.Register("Logo", _ =>
        {
            FrameworkTestHost.BuildWidgetRoot(["MapSelectBtn"]);
            new GameObject("Main").AddComponent<MainBase>();
        });
        // The tap below loads this scene, so it has to be registered before the button is used.
        fw.RegisterEmptyScenes("MapSelect");
        fw.Start("Logo");

        var screen = fw.Host.Find("Main")!.GetComponent<UIBase>()!;
        Assert.Equal(typeof(UIBase), screen.GetType());
        Assert.Same(screen, GlobalData.GetUIBase);
        fw.Host.Step();
        fw.Host.Tap("MapSelectBtn");
        fw.Host.Step();
        Assert.Equal("MapSelect", fw.Host.ActiveSceneName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_main_camera_is_the_object_named_MainCamera_else_the_engines_main_camera(bool named)
    {
        using var fw = new FrameworkTestHost();
        SceneManager.Register("Lobby", _ =>
        {
            // This camera carries the tag in both cases but not the name. With named true both
            // cameras exist and the name must win; with false the tagged one is the only camera
            // left to fall back on.
            var tagged = new GameObject("WorldCamera") { Tag = "MainCamera" };
            tagged.AddComponent<Camera>();
            if (named) new GameObject(MainBase.MainCameraName).AddComponent<Camera>();
            new GameObject("Main").AddComponent<RecordingMain>();
        });
        fw.Start("Lobby");

        var main = fw.Host.Find("Main")!.GetComponent<RecordingMain>()!;
        Assert.Equal(named ? "MainCamera" : "WorldCamera", main.m_pMainCamera!.Name);
    }

    [Fact]
    public void A_loading_hide_takes_the_widgets_away_until_the_screen_shows_them_again()
    {
        using var fw = new FrameworkTestHost();
        fw.RegisterScene("Lobby", ["Unknown"], main => main.m_flagLoadUIHide = true);
        fw.Start("Lobby");
        var screen = fw.Screen;
        var root = screen.m_pUIGameObject!;

        Assert.False(root.ActiveSelf);
        // The widget camera is taken out from under the root while the root is hidden, as a child
        // would go inactive with it. Showing the widgets puts it back, which is checked further
        // down.
        Assert.Null(screen.m_pUICamera!.Transform.Parent);
        fw.Host.Step(3);
        // Hidden, the first-frame callback waits with the root.
        Assert.Empty(screen.CallBacks);

        screen.OnShowUIGameObject();
        fw.Host.Step();
        Assert.True(root.ActiveSelf);
        Assert.Same(root.Transform, screen.m_pUICamera.Transform.Parent);
        Assert.Equal([(1, (object?)root)], screen.CallBacks);
        // A press after the widgets return proves that input reaches them again, not merely that
        // the root is active.
        fw.Host.Press("Unknown");
        Assert.Equal(["press Unknown"], screen.Presses);
    }

    [Fact]
    public void The_forwarders_pass_widget_reports_to_the_screen_and_ignore_none()
    {
        using var fw = new FrameworkTestHost();
        fw.RegisterScene("Lobby", "SettingBtn");
        fw.Start("Lobby");
        var main = fw.Host.Find("Main")!.GetComponent<RecordingMain>()!;
        var button = fw.Host.Find("SettingBtn")!;

        // The three null reports must leave no trace, so the lists below hold entries from the
        // button alone.
        main.OnUIEventResult(null);
        main.OnButtonPress(null);
        main.OnButtonRelease(null);
        main.OnUIEventResult(button);
        main.OnButtonPress(button);
        main.OnButtonRelease(button);
        // A callback result handed to the scene object does not reach the screen's list. No frame
        // has been stepped since the start either, so the first-frame callback cannot be mistaken
        // for it.
        main.OnCallBackResult(1, button);

        Assert.Equal(["setting 400"], fw.Screen.Calls);
        Assert.Equal(["press SettingBtn", "release SettingBtn"], fw.Screen.Presses);
        Assert.Empty(fw.Screen.CallBacks);
    }

    [Fact]
    public void The_first_frame_callback_comes_once_however_long_the_scene_lives()
    {
        using var fw = new FrameworkTestHost();
        fw.RegisterScene("Lobby");
        fw.Start("Lobby");
        var screen = fw.Screen;
        Assert.Empty(screen.CallBacks);

        fw.Host.Step();
        Assert.Equal([(1, (object?)screen.m_pUIGameObject)], screen.CallBacks);
        // Two hundred more frames add no second callback, because WidgetMain sets its flag and
        // disables itself after the first one.
        fw.Host.Step(200);
        Assert.Single(screen.CallBacks);
        var widgetMain = screen.m_pUIGameObject!.GetComponent<WidgetMain>()!;
        Assert.True(widgetMain.m_flagStaredCallBack);
        Assert.False(widgetMain.Enabled);
    }

    [Fact]
    public void A_widget_main_without_a_callback_fires_nothing()
    {
        using var fw = new FrameworkTestHost();
        SceneManager.Register("Lobby", _ => new GameObject("Root").AddComponent<WidgetMain>());
        fw.Start("Lobby");
        fw.Host.Step(3);
        // The flag is set even when there was nobody to call, so it means that the first frame has
        // passed, not that a callback was delivered.
        Assert.True(fw.Host.Find("Root")!.GetComponent<WidgetMain>()!.m_flagStaredCallBack);
    }

    [Fact]
    public void A_screen_that_fails_to_build_leaves_its_scene_up_and_the_error_names_it()
    {
        // With rethrow off, the exception thrown while the screen is built ends up in the log,
        // where the test can count it, and the scene goes on running.
        using var fw = new FrameworkTestHost(rethrow: false);
        using var log = Log.Capture();
        SceneManager.Register("Lobby", _ =>
        {
            FrameworkTestHost.BuildWidgetRoot(["Unknown"]);
            // Hiding is asked for on purpose: the root must be active all the same, since a screen
            // that failed to build might never show its widgets again.
            new GameObject("Main").AddComponent<FailingMain>().m_flagLoadUIHide = true;
        });
        Assert.True(fw.Host.Start("Lobby"));
        fw.Host.Step(10);
        fw.Host.Back();

        Assert.Equal("Lobby", fw.Host.ActiveSceneName);
        var screen = fw.Host.Find("Main")!.GetComponent<FailingScreen>()!;
        Assert.True(screen.m_flagCreateFailed);
        Assert.True(screen.m_pUIGameObject!.ActiveSelf);
        // The back button still reaches the screen after the failure, so the player is not stuck
        // in the scene.
        Assert.Equal(1, screen.Backs);
        var errors = log.AtLeast(LogLevel.Error).Select(e => e.Message).ToArray();
        Assert.Contains(errors, e => e.StartsWith("screen FailingScreen of scene 'Lobby' failed to build: " +
                                                  "InvalidOperationException: the screen's own widgets are missing"));
        Assert.Contains(errors, e => e.StartsWith("FailingScreen.Awake: InvalidOperationException"));
        Assert.Contains(errors, e => e.Contains("FailingScreen failed to build; its widgets stay shown"));
        // The exact count also shows that the ten frames and the back press logged no further
        // errors.
        Assert.Equal(3, errors.Length);
    }

    [Fact]
    public void Leaving_the_duel_room_marks_it_ended_and_not_started()
    {
        using var fw = new FrameworkTestHost();
        fw.RegisterScene("Fishing_multi");
        fw.Start("Fishing_multi");
        // Set beforehand so that the false checked below is the work of OnMultiRoomExit and not
        // just the starting value.
        Game.Duel.QDMultiPlay.Instance.IsGameStart = true;
        using var log = Log.Capture();

        fw.Screen.OnMultiRoomExit();

        Assert.True(Game.Duel.QDMultiPlay.Instance.IsGameEnd);
        Assert.False(Game.Duel.QDMultiPlay.Instance.IsGameStart);
        Assert.Contains(log.Entries, e => e.Message == "&&& OnMultiRoomExit : Base &&& :True");
    }

    private sealed class FailingMain : MainBase
    {
        protected override void Awake()
        {
            // The screen is created before base.Awake runs, because a MainBase without a screen of
            // its own gives its object a plain UIBase.
            CreateScreen<FailingScreen>();
            base.Awake();
        }
    }

    private sealed class FailingScreen : UIBase
    {
        public int Backs;

        protected override void OnCreate()
        {
            // The base step runs first so that the root is already found when the exception comes;
            // the test reads m_pUIGameObject afterwards.
            base.OnCreate();
            throw new InvalidOperationException("the screen's own widgets are missing");
        }

        public override void BackButtonInput() => Backs++;
    }
}
