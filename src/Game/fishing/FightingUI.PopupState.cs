using Engine.Core;

namespace Game.Fishing;

// The one message popup of the screen and what the open popup is for; the popups' own parts open and close it.
public sealed partial class FightingUI : Framework.ICsPopupScreen
{
    /// <summary>The open message popup (its object), or none.</summary>
    public GameObject? m_pPopup;

    /// <summary>A message popup is open; a tap closes it.</summary>
    public bool m_flagPopup;

    /// <summary>What the open yes/no or capsule popup does on its OK button.</summary>
    public ushort m_wSelectType;

    /// <summary>The open popup is the quest-complete popup, whose close grants the reward.</summary>
    public bool questpopup;

    /// <summary>The customer-service result popup is open.</summary>
    public bool CsPopup { get; set; }

    /// <summary>A full-screen advertisement is owed after the current popup.</summary>
    public bool m_flagOnFullBanner;
}
