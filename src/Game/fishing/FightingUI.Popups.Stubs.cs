using Engine.Core;

namespace Game.Fishing;

// Stand-ins for the screen's popups and the screenshot: the catch's phases call these by name; the menus' and
// popups' own code replaces them.
public sealed partial class FightingUI
{
    /// <summary>A message popup is open.</summary>
    public bool ActivePopup() => m_pPopup is not null;

    /// <summary>Closes the open message popup.</summary>
    public void ClosePopup()
    {
        if (m_pPopup is not null) Destroy(m_pPopup);
        m_pPopup = null;
        uiBaseOffBlur();
        PlaySound(6);
    }

    /// <summary>Shares the screenshot of the catch.</summary>
    public void ShareScreenShot() { }
}
