using System.Text;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Game.Platform;

namespace Game.Core;

public static partial class GlobalData
{
    /// <summary>The scene that carries a move to a scene that is reached through loading.</summary>
    public const string LoadingSceneName = "Loading";

    /// <summary>The current screen, or none (also none once that screen's scene has ended).</summary>
    public static IUIBase? GetUIBase => IsGone(g_UIBase) ? null : g_UIBase;

    /// <summary>Makes the screen the current one; every screen calls it when it is created.</summary>
    public static void SetUIBase(IUIBase pUIBase)
    {
        SetUp();
        g_UIBase = pUIBase;
    }

    /// <summary>The component of type T on the current screen's object, or none.</summary>
    public static T? GetUIScene<T>() where T : class => GetUIBase?.GameObject.GetComponent<T>();

    /// <summary>
    /// Moves to a scene and keeps the back stack. An empty target uses the profile's fallback; an empty target,
    /// fallback and back name goes back to the profile's back scene. Passing a back name pushes it. A paused
    /// game (time scale 0) runs again first. A scene the game does not have is logged and nothing changes.
    /// </summary>
    public static void OnNextScene(string szSceneName, bool flagLoadingScene, string szBackSceneName)
    {
        if (Time.TimeScale == 0f) Time.TimeScale = 1f;

        var profile = Profile;
        var stack = profile.m_pListBackSceneName;
        var target = string.IsNullOrEmpty(szSceneName) ? profile.m_szBackSceneNoName ?? "" : szSceneName;
        var back = KnownBackOrNone(szBackSceneName ?? "");

        if (back.Length == 0 && target.Length == 0)
        {
            GoBack(profile);
            return;
        }
        if (!SceneExists(target)) return;

        if (target == "Lobby")
        {
            stack.Clear();
            profile.m_szBackSceneName = "";
        }
        if (back.Length > 0)
        {
            profile.m_szBackSceneName = back;
            stack.Remove(target);
            stack.Add(back);
        }
        else
        {
            profile.m_szBackSceneName = "";
        }
        profile.m_szSceneName = target;
        SceneManager.LoadScene(target);
    }

    private static void GoBack(IGlobalProfile profile)
    {
        var back = profile.m_szBackSceneName ?? "";
        if (back.Length == 0) return;

        // These two are reached only through the loading scene, which moves on to the profile's current scene.
        if (back is "FishingBattle" or "Aquarium")
        {
            if (!SceneExists(LoadingSceneName)) return;
            profile.m_szSceneName = back;
            profile.m_szBackSceneName = "";
            SceneManager.LoadScene(LoadingSceneName);
            return;
        }

        if (!SceneExists(back)) return;
        var stack = profile.m_pListBackSceneName;
        SceneManager.LoadScene(back);
        stack.Remove(back);
        profile.m_szSceneName = back;
        profile.m_szBackSceneName = stack.Count > 0 ? stack[^1] : "";
    }

    // A back name must be a scene, or one of the two reached through the loading scene: an unknown one on the
    // stack would make the back key do nothing.
    private static string KnownBackOrNone(string back)
    {
        if (back.Length == 0 || back is "FishingBattle" or "Aquarium" || SceneManager.Exists(back)) return back;
        Log.Error($"OnNextScene: there is no scene '{back}' to come back to; moving on without a back scene");
        return "";
    }

    // Checked before anything changes, so that a wrong name cannot leave the back stack pointing elsewhere.
    private static bool SceneExists(string name)
    {
        if (SceneManager.Exists(name)) return true;
        Log.Error($"OnNextScene: there is no scene '{name}'; staying in '{SceneManager.ActiveScene.Name}'");
        return false;
    }

    public static void SendUIItemEventResult(GameObject pObject) => GetUIBase?.OnUIItemEventResult(pObject);

    public static void SendUIAquaEventResult(GameObject pObject, eAquaSlotType type) =>
        GetUIBase?.OnUIAquaEventResult(pObject, type);

    public static void SendUIFishBookEventResult(GameObject pObject) => GetUIBase?.OnUIFishBookEventResult(pObject);

    public static void SendUITreasureBookEventReseult(GameObject pObject) =>
        GetUIBase?.OnUITreasureBookEventResult(pObject);

    /// <summary>
    /// The first object named <paramref name="strName"/> in obj's subtree, obj first, depth first; inactive
    /// objects only with <paramref name="HideFind"/>.
    /// </summary>
    public static GameObject? FindObject(GameObject? obj, string strName, bool HideFind)
    {
        if (obj == null) return null;
        // Without HideFind the search skips inactive branches; a subtree under an inactive parent holds nothing.
        var found = obj.Transform.FindInSubtree(strName, includeInactive: HideFind)?.GameObject;
        return found != null && (HideFind || found.ActiveInHierarchy) ? found : null;
    }

    /// <summary>The hook cap of a level.</summary>
    public static ushort Get_MaxNeedle(ushort _CurLevel) => (ushort)(_CurLevel / 10 + 10);

    /// <summary>Shows a device alert through the phone's activity; there is none on this platform.</summary>
    public static void OnAlertMessage(string szMessage) => Log.Debug($"OnAlertMessage: no device activity ({szMessage})");

    /// <summary>Opens an address through the phone's activity; there is none on this platform.</summary>
    public static void OpenUrl(string szURL) => Log.Debug($"OpenUrl: no device activity ({szURL})");

    public static string ByteToString(byte[] strByte) => Encoding.Default.GetString(strByte);

    public static byte[] StringToByte(string str) => Encoding.UTF8.GetBytes(str);

    private static bool IsGone(object? screen) => screen is null || EngineObject.IsDestroyed(screen);
}
