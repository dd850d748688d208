using System.Collections;
using Engine.Core;
using Engine.Timing;
using Game.Platform;

namespace Game.Fishing;

// The picture of a catch: the share button puts the game's logo over the result, a tenth of a second later the
// screen is captured with the logo on it and handed to the share facility; the logo goes again when the catch is
// sold, released or kept, or when the player is back from sharing.
public sealed partial class FightingUI : IScreenShotScreen
{
    public const string ScreenShotLogoName = "ScreenShotLogo";

    /// <summary>How long the logo shows before the capture.</summary>
    public const float ScreenShotDelay = ScreenShotShutter.Delay;

    private readonly ScreenShotShutter _shutter = new();

    public float m_fScreenShotTime { get => _shutter.m_fScreenShotTime; set => _shutter.m_fScreenShotTime = value; }

    /// <summary>A capture has been started for this screen; cleared when the player is back from sharing.</summary>
    public bool m_flagScreenShot { get => _shutter.m_flagScreenShot; set => _shutter.m_flagScreenShot = value; }

    public bool ScreenShotLogoShown => m_pScreenShotLogo is { ActiveSelf: true };

    /// <summary>The share button: the logo over the screen.</summary>
    public void ViewScreenShotLogo() => m_pScreenShotLogo?.SetActive(true);

    /// <summary>Starts the capture and the share.</summary>
    public void ShareScreenShot() => QDShareScreenShot.PressShutter();

    /// <summary>Takes the logo away: the outcome buttons, the return to the game, and the share's end call it.</summary>
    public void HideScreenShotLogo() => m_pScreenShotLogo?.SetActive(false);

    /// <summary>
    /// The result phase's screenshot duty, each frame after its popups: with the logo shown and no capture started
    /// yet, the capture starts once the logo has been up for more than a tenth of a second.
    /// </summary>
    public void StepScreenShot() => _shutter.Step(m_pScreenShotLogo);

    /// <summary>A routine that hides the logo a second of game time later and allows the next capture; unused here.</summary>
    public IEnumerator IPHONE_ScreenShot()
    {
        yield return new WaitForSeconds(1f);
        HideScreenShotLogo();
        m_flagScreenShot = false;
    }
}
