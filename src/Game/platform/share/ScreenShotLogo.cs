using Game.Core;

namespace Game.Platform;

/// <summary>The logo-hide step of the current screen, run when the player is back from sharing or a capture failed.</summary>
public static class ScreenShotLogo
{
    public static void HideOnCurrentScreen()
    {
        if (GlobalData.GetUIBase?.GameObject.GetComponent<IScreenShotScreen>() is not { } screen) return;
        screen.HideScreenShotLogo();
        screen.m_flagScreenShot = false;
    }
}
