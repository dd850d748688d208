using Engine.Hosting;

namespace Engine.Core;

/// <summary>Scenes by name, for game code. Scenes are scene documents under "Scenes/" or registered builders.</summary>
public static class SceneManager
{
    private static SceneSystem System => EngineRuntime.Current.Scenes;

    public static Scene ActiveScene => System.ActiveScene;

    public static Scene GetActiveScene() => System.ActiveScene;

    /// <summary>Replaces the active scene at the end of this frame; an unknown name is logged and ignored.</summary>
    public static void LoadScene(string name) => System.RequestLoad(name);

    public static bool Exists(string name) => System.Exists(name);

    /// <summary>Makes a scene from code instead of a document (tools and tests).</summary>
    public static void Register(string name, Action<Scene> build) => System.Register(name, build);

    public static event Action<Scene>? SceneLoaded
    {
        add => System.SceneLoaded += value;
        remove => System.SceneLoaded -= value;
    }
}
