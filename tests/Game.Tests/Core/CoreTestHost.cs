using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Game.Core;
using Game.Platform;

namespace Game.Tests.Core;

/// <summary>
/// A headless host for the core tests: fresh global state and enciphered settings, the game's scene names
/// registered as empty scenes, a recording profile plugged in, and a start in the scene "Start".
/// </summary>
public sealed class CoreTestHost : IDisposable
{
    public static readonly string[] SceneNames =
    [
        "Start", "Other", "Logo", "Fishing", "Lobby", "MapSelect", "Shop", "Smelting", "Aqua", "Aqua_select",
        "FishBook", "Treasure_Book", "Language", "GameMenu", "Multi_ready", "Fishing_multi", "Multi_result",
        "MoreScene", "Loading",
    ];

    public CoreTestHost(float frameTime = 1f / 64f, int width = 1280, int height = 760, bool withScenes = true)
    {
        Host = new HeadlessHost(new HostOptions
        {
            RethrowExceptions = true, FixedDeltaTime = frameTime, ScreenWidth = width, ScreenHeight = height,
        });
        GlobalData.ResetForTests();
        SecurityPlayerPrefs.ResetForTests();
        PlatformStandIns.ResetForTests();
        GlobalData.ProfileSource = () => Profile;
        if (!withScenes) return;
        foreach (var name in SceneNames) SceneManager.Register(name, _ => { });
        Host.Start("Start");
    }

    public HeadlessHost Host { get; }

    public FakeProfile Profile { get; } = new();

    public EngineRuntime Runtime => Host.Runtime;

    /// <summary>A scene with one screen object; the screen registers itself and the sound table when created.</summary>
    public void RegisterScreenScene(string name) =>
        SceneManager.Register(name, _ => new GameObject(name + " UI").AddComponent<FakeScreen>());

    /// <summary>Registers a one-second silent clip under a sound path ("Sound/SFX/FX_UI_Coin").</summary>
    public AudioClip RegisterClip(string path)
    {
        var clip = AudioClip.Create(path[(path.LastIndexOf('/') + 1)..], new float[8000], 1, 8000);
        Runtime.Resources.Register(path, clip);
        return clip;
    }

    public IReadOnlyList<AudioSource> PlayingSources => AudioSystem.For(Runtime).Playing;

    public void Dispose()
    {
        GlobalData.ResetForTests();
        SecurityPlayerPrefs.ResetForTests();
        PlatformStandIns.ResetForTests();
        Host.Dispose();
    }
}
