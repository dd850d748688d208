using System.Numerics;
using Engine.Platform;
using Engine.Settings;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Platform;
using Game.Screens.Hub;
using Game.Tests.Framework;

namespace Game.Tests.Screens;

/// <summary>
/// Plays the start-up as a player does: steps the frames, presses the agreement button while its page shows,
/// touches the screen to dismiss a message popup and answers a yes/no popup, until the fishing screen is reached
/// or the time runs out. It records every popup's text in order.
/// </summary>
public sealed class StartUpDriver
{
    private readonly FrameworkTestHost _fw;

    public StartUpDriver(FrameworkTestHost fw)
    {
        _fw = fw;
        fw.RegisterEmptyScenes(SceneNames.Fishing);
    }

    /// <summary>The texts of the popups shown, in order (message popups and yes/no popups alike).</summary>
    public List<string> Popups { get; } = new();

    public int AgreementPresses { get; private set; }

    /// <summary>What a yes/no popup is answered with.</summary>
    public string SelectAnswer { get; set; } = LogoWidgets.SelectCancel;

    public LogoUI? Screen => GlobalData.GetUIBase as LogoUI;

    /// <summary>Runs until "Fishing" is the active scene or <paramref name="seconds"/> have passed.</summary>
    public void Run(float seconds = 15f)
    {
        for (var t = 0f; t < seconds && _fw.Host.ActiveSceneName != SceneNames.Fishing; t += 0.05f)
        {
            _fw.Host.StepSeconds(0.05f);
            if (Screen is not { } screen) continue;
            if (screen.Page_Agree is { ActiveSelf: true })
            {
                AgreementPresses++;
                _fw.Host.Tap(LogoWidgets.AgreeButton);
            }
            else if (screen.m_flagPopup && screen.m_pPopup != null)
            {
                Popups.Add(screen.m_pPopup.GetComponentsInChildren<UILabel>(true)[0].Text);
                _fw.Host.PointerDown(new Vector2(640, 360));
                _fw.Host.Step();
                _fw.Host.PointerUp(new Vector2(640, 360));
            }
            else if (screen.SelectPopupOpen)
            {
                Popups.Add(screen.m_pUILabelSelectPopup!.Text);
                _fw.Host.Tap(SelectAnswer);
            }
        }
    }

    public static string Message(ushort id) => GlobalData.g_MessageTemplateMgr.GetTemplate(id, 1);

    public static int Agreed => StoredSettings.GetInt(LogoUI.AgreedKey, 0);

    public static int FirstGameStart => SecurityPlayerPrefs.GetInt(LogoUI.FirstGameStartKey, 0);
}
