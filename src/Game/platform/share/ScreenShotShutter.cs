using Engine.Core;
using Engine.Timing;

namespace Game.Platform;

/// <summary>
/// The shutter of a screen's shared picture: once the screen's logo overlay is up and no capture has started, the
/// picture is taken a tenth of a second later, with the logo in it, and handed to the share facility.
/// </summary>
public sealed class ScreenShotShutter
{
    /// <summary>How long the logo shows before the capture.</summary>
    public const float Delay = 0.1f;

    /// <summary>How long the logo has shown so far.</summary>
    public float m_fScreenShotTime;

    /// <summary>A capture has been started; cleared when the player is back from sharing.</summary>
    public bool m_flagScreenShot;

    /// <summary>One frame: <paramref name="logo"/> is the screen's logo overlay.</summary>
    public void Step(GameObject? logo)
    {
        if (logo is not { ActiveSelf: true } || m_flagScreenShot) return;
        m_fScreenShotTime += Time.DeltaTime;
        if (m_fScreenShotTime <= Delay) return;
        m_flagScreenShot = true;
        m_fScreenShotTime = 0f;
        QDShareScreenShot.PressShutter();
    }
}
