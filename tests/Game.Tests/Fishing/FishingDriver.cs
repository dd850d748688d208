using Engine.Core;
using Game.Core;
using Game.Fishing;
using Game.Framework;
using Game.Tests.Framework;

namespace Game.Tests.Fishing;

/// <summary>
/// The fishing screen in its ready state on a stored profile. The places its buttons lead to are empty scenes, so
/// that a move shows as the active scene.
/// </summary>
internal sealed class FishingDriver : IDisposable
{
    public static readonly string[] Places =
    [
        SceneNames.FishBook, SceneNames.Shop, SceneNames.AquaSelect, SceneNames.TreasureBook, SceneNames.MapSelect,
        SceneNames.Smelting, SceneNames.Lobby, SceneNames.Logo, SceneNames.MultiReady, SceneNames.Language,
        SceneNames.MoreScene,
    ];

    public readonly FrameworkTestHost Fw;

    public FishingDriver(Action<MyObject>? setUp = null, string? dataDirectory = null)
    {
        Fw = new FrameworkTestHost(dataDirectory: dataDirectory);
        Fw.RegisterEmptyScenes(Places);
        var p = Fw.Profile;
        p.Init();
        p.m_flagTutorial = true;
        p.SaveTutorial();
        setUp?.Invoke(p);
        p.m_flagFightingCameraAni = false;
        Fw.Start(SceneNames.Fishing);
        Fw.Host.Step(2);
    }

    public FightingUI Screen => (FightingUI)GlobalData.GetUIBase!;

    public MyObject Profile => Fw.Profile;

    public string Scene => Fw.Host.ActiveSceneName;

    /// <summary>The named widget is on screen.</summary>
    public bool Shown(string name) => Fw.Host.Find(name)?.ActiveInHierarchy == true;

    public void Tap(string name) => Fw.Host.Tap(name);

    /// <summary>
    /// A tap on a widget of that name as the widget root reports it, for buttons that the screen shows only in a
    /// phase the test does not play (the result's share button, the smelting button).
    /// </summary>
    public void Dispatch(string name)
    {
        Screen.OnUIEventResult(Screen.Widget(name) ?? new GameObject(name));
        Fw.Host.Step();
    }

    /// <summary>A tap on the widget of that name inside the named panel (several panels have an OK button).</summary>
    public void DispatchIn(string panel, string name)
    {
        var button = Screen.Widget(panel)!.Transform.FindInSubtree(name, includeInactive: true)!.GameObject;
        Screen.OnUIEventResult(button);
        Fw.Host.Step();
    }

    public void Back() => Fw.Host.Back();

    /// <summary>The catch is under way (the line is out), as the cast leaves it.</summary>
    public void CatchUnderWay(int phase = FightingUI.PhaseWaiting)
    {
        Screen.m_nPhase = phase;
        Screen.m_pPauseButton?.SetActive(Profile.SecretMode);
    }

    public static string Message(ushort id) => GlobalData.g_MessageTemplateMgr.GetTemplate(id, 1);

    public string SelectText => Screen.m_pUILabelSelectPopup?.Text ?? "";

    public void Dispose() => Fw.Dispose();
}
