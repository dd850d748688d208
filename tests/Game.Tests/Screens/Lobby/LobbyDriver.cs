using Engine.Core;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Screens.Hub.Lobby;
using Game.Tests.Framework;

namespace Game.Tests.Screens.Lobby;

/// <summary>Opens the lobby on a stored profile, and reads what it shows.</summary>
internal static class LobbyDriver
{
    /// <summary>
    /// The lobby on a profile that <paramref name="setUp"/> changes and stores; a later visit of the run unless
    /// <paramref name="firstVisit"/>. "Fishing" and "Logo" are empty scenes here, so that moving there shows.
    /// </summary>
    public static LobbyUI Open(FrameworkTestHost fw, Action<MyObject>? setUp = null, bool firstVisit = false,
        bool tutorialDone = true)
    {
        fw.RegisterEmptyScenes(SceneNames.Fishing, SceneNames.Logo);
        fw.Start(SceneNames.Lobby);
        fw.Host.Step(2);
        var p = fw.Profile;
        p.m_flagTutorial = tutorialDone;
        p.SaveTutorial();
        setUp?.Invoke(p);
        p.m_flagStart = firstVisit;
        SceneManager.LoadScene(SceneNames.Lobby);
        fw.Host.Step(2);
        return Screen;
    }

    public static LobbyUI Screen => (LobbyUI)GlobalData.GetUIBase!;

    /// <summary>The text of the open message popup, or none.</summary>
    public static string? MessageText(LobbyUI lobby) =>
        lobby.MessagePopupOpen
            ? lobby.m_pPopup!.Transform.FindInSubtree("Label_Message", includeInactive: true)?.GameObject.GetComponent<UILabel>()?.Text
            : null;

    public static string Message(ushort id) => GlobalData.g_MessageTemplateMgr.GetTemplate(id, 1);

    public static bool Shows(LobbyUI lobby, string name) => lobby.GetUIGameObject(name) is { ActiveInHierarchy: true };

    /// <summary>A press and release of the pointer away from every widget.</summary>
    public static void PressAnywhere(FrameworkTestHost fw)
    {
        fw.Host.PointerDown(new System.Numerics.Vector2(740f, 360f));
        fw.Host.Step();
        fw.Host.PointerUp(new System.Numerics.Vector2(740f, 360f));
        fw.Host.Step();
    }
}
