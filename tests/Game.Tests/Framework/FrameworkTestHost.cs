using Engine.Core;
using Engine.Documents;
using Engine.Hosting;
using Engine.Platform;
using Engine.UI;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Platform;
using Game.Tests.Core;

namespace Game.Tests.Framework;

/// <summary>
/// A headless host for the screen and scene framework: fresh global state, settings, profile holder, clocks and
/// stand-ins; the shipped tables and the game's scene documents; the device online. Scenes made in code hold a
/// widget root with the named tappable widgets and a scene object that creates a <see cref="RecordingScreen"/>.
/// </summary>
public sealed class FrameworkTestHost : IDisposable
{
    public static readonly DateTimeOffset StartTime = new(2027, 3, 10, 9, 30, 0, TimeSpan.Zero);

    public FrameworkTestHost(bool rethrow = true, SystemLanguage systemLanguage = SystemLanguage.English,
        string? dataDirectory = null, int width = 1280, int height = 720, int? seed = null, bool? renders = null,
        float frameTime = 1f / 64f)
    {
        ComponentTypes.RegisterAssembly(typeof(GameInfo).Assembly);
        Host = new HeadlessHost(new HostOptions
        {
            RethrowExceptions = rethrow, FixedDeltaTime = frameTime, SystemLanguage = systemLanguage,
            DataDirectory = dataDirectory, ScreenWidth = width, ScreenHeight = height, Seed = seed, Renders = renders,
        });
        TestStatics.ResetAll();
        GameClock.Device = Clock;
        PlatformStandIns.Store = Store;
        PlatformStandIns.AdCombine = Ads;
        Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
    }

    public HeadlessHost Host { get; }

    public ManualClock Clock { get; } = new(StartTime);

    public StorePlatformStandIn Store { get; } = new();

    public AdCombineStandIn Ads { get; } = new();

    /// <summary>The screen of the active scene.</summary>
    public RecordingScreen Screen => (RecordingScreen)GlobalData.GetUIBase!;

    public MyObject Profile => SingleTon.MyChar;

    /// <summary>
    /// A scene with a widget root, its camera and one tappable widget per name (a name "A/B" puts B under A),
    /// and a scene object "Main" that creates a recording screen; <paramref name="configure"/> adjusts it.
    /// </summary>
    public void RegisterScene(string name, IEnumerable<string> widgets, Action<RecordingMain>? configure = null)
    {
        var list = widgets.ToArray();
        SceneManager.Register(name, _ =>
        {
            BuildWidgetRoot(list);
            // Components are woken once the scene is built, so the scene data below is in place by then.
            var main = new GameObject("Main").AddComponent<RecordingMain>();
            configure?.Invoke(main);
        });
    }

    public void RegisterScene(string name, params string[] widgets) => RegisterScene(name, widgets, null);

    /// <summary>Empty scenes, to move to.</summary>
    public void RegisterEmptyScenes(params string[] names)
    {
        foreach (var name in names) SceneManager.Register(name, _ => { });
    }

    /// <summary>Loads a scene now, as the first scene of a run is loaded.</summary>
    public void Start(string scene)
    {
        using var log = Engine.Diagnostics.Log.Capture();
        Assert.True(Host.Start(scene));
        // An exception of a creation step is only rethrown at the end of a frame; make it fail here, by name.
        var errors = log.AtLeast(Engine.Diagnostics.LogLevel.Error).Select(e => e.Message).ToArray();
        Assert.True(errors.Length == 0, string.Join("\n", errors));
    }

    public static GameObject BuildWidgetRoot(IEnumerable<string> widgets)
    {
        var root = new GameObject(UIBase.UIRootName);
        root.AddComponent<UIRoot>();
        var camera = new GameObject("Camera");
        camera.Transform.SetParent(root.Transform);
        camera.AddComponent<UICamera>();
        var x = -600f;
        foreach (var path in widgets)
        {
            var parent = camera.Transform;
            foreach (var part in path.Split('/'))
            {
                var child = parent.Find(part);
                if (child is null)
                {
                    var go = new GameObject(part);
                    go.Transform.SetParent(parent);
                    go.Transform.LocalPosition = new System.Numerics.Vector3(parent == camera.Transform ? x : 0f, 0f, 0f);
                    var sprite = go.AddComponent<UISprite>();
                    sprite.SpriteName = "White";
                    sprite.Width = 40;
                    sprite.Height = 40;
                    go.AddComponent<UITapArea>();
                    child = go.Transform;
                    if (parent == camera.Transform) x += 44f;
                }
                parent = child;
            }
        }
        return root;
    }

    public void Dispose()
    {
        TestStatics.ResetAll();
        Host.Dispose();
    }
}
