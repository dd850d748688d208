using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Game.Core;

namespace Game.Framework.Scenes;

/// <summary>
/// The loading screen that a move back to a far scene passes through: it shows a loading tip and, once the scene
/// object's loading time is over, moves on to the profile's current scene. A scene that does not exist sends the
/// player to the lobby (or the start-up scene) instead of leaving them on this screen.
/// </summary>
public sealed class LoadingUI : UIBase
{
    private bool _movedOn;

    protected override void Update()
    {
        base.Update();
        if (_movedOn || m_pMain == null || m_pMyChar == null || Time.GameTime < m_pMain.GetEndLoadingTime()) return;
        _movedOn = true;
        MoveOn(m_pMyChar.m_szSceneName);
    }

    private static void MoveOn(string target)
    {
        if (target != SceneNames.Loading && SceneManager.Exists(target))
        {
            SceneManager.LoadScene(target);
            return;
        }
        var fallback = SceneManager.Exists(SceneNames.Lobby) ? SceneNames.Lobby : SceneNames.Logo;
        Log.Warning($"Loading: there is no scene '{target}' to move on to; going to '{fallback}'");
        GlobalData.OnNextScene(fallback, false, "");
    }
}
