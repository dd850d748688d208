using Engine.Assets;
using Engine.Core;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Framework.Check;

namespace Game.Tests.Framework.SharedParts;

/// <summary>
/// A scene built from the shipped shared templates (top bar, settings and menu panels, blur layer, a menu button)
/// under a widget root, with the shared-parts check screen; named as a scene of the game so that the base wires
/// what it wires there.
/// </summary>
public static class SharedPartsHost
{
    public static readonly string[] Templates = ["Prefabs/LCLP", "Prefabs/Setting_Popup", "Prefabs/MenuGroup", "Prefabs/UIBlur"];

    /// <summary>
    /// Starts <paramref name="scene"/> and runs its first frame (the profile reloads then); <paramref name="stored"/>
    /// runs before the start, on the stored settings, and <paramref name="profile"/> after the first frame.
    /// </summary>
    public static FrameworkTestHost Start(string scene = "Lobby", Action<MyObject>? profile = null, Action? stored = null,
        string[]? templates = null)
    {
        var fw = new FrameworkTestHost();
        fw.RegisterEmptyScenes("Shop", "MapSelect", "FishBook", "Treasure_Book", "Language");
        SceneManager.Register(scene, _ =>
        {
            var root = FrameworkTestHost.BuildWidgetRoot(["Pause_btn", "Fish_Book_btn", "CheckSelectBtn"]);
            var camera = root.Transform.Find("Camera")!;
            foreach (var path in templates ?? Templates)
            {
                var template = Resources.Load<GameObject>(path)!;
                EngineObject.Instantiate(template, camera).Name = template.Name;
            }
            new GameObject("Main").AddComponent<SharedPartsCheckMain>();
        });
        stored?.Invoke();
        fw.Start(scene);
        fw.Host.Step();
        profile?.Invoke(fw.Profile);
        return fw;
    }

    public static SharedPartsCheckUI Screen(this FrameworkTestHost fw) => (SharedPartsCheckUI)GlobalData.GetUIBase!;

    public static T Widget<T>(this FrameworkTestHost fw, string name) where T : Component =>
        fw.Host.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"no active {typeof(T).Name} '{name}'");

    /// <summary>The label at a path under the top bar.</summary>
    public static UILabel TopBarLabel(this FrameworkTestHost fw, string path) =>
        fw.Host.Find("LCLP")!.Transform.Find(path)!.GameObject.GetComponent<UILabel>()!;
}
