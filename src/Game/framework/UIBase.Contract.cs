using Engine.Core;
using Game.Core;

namespace Game.Framework;

// The operations that screens override, in the order of the screen contract. The base does nothing in most of
// them; the menu and unit operations reach the shared parts of UIBase.SharedParts.cs.
public partial class UIBase
{
    /// <summary>The back key was released; each screen closes its topmost popup or goes back.</summary>
    public virtual void BackButtonInput() { }

    /// <summary>A cell of the shop's item list was tapped.</summary>
    public virtual void OnUIItemEventResult(GameObject pObject) { }

    public virtual void OnUIAquaEventResult(GameObject pObject, eAquaSlotType type) { }

    public virtual void OnUIFishBookEventResult(GameObject pObject) { }

    public virtual void OnUITreasureBookEventResult(GameObject pObject) { }

    /// <summary>The touch went down on a widget (the reel and strike buttons of the fishing screens).</summary>
    public virtual void OnButtonPress(GameObject pObject) { }

    public virtual void OnButtonRelease(GameObject pObject) { }

    /// <summary>A numbered callback: timed schedules, the first-frame call, the fight objects. The base handles none.</summary>
    public virtual void OnCallBackResult(int nValue, object? pObject) { }

    public virtual void uiBaseOnBlur(int nDepth) { }

    public virtual void uiBaseOffBlur() { }

    /// <summary>Opens the menu panel.</summary>
    public virtual void uiBaseOnMenu() => OpenMenuPanel();

    /// <summary>Closes the menu panel.</summary>
    public virtual void uiBaseOffMenu() => CloseMenuPanel();

    /// <summary>Switches the length unit: true for feet and yards, false for metric.</summary>
    public virtual void UnitChange(bool _Enable) => SwitchUnit(_Enable);

    /// <summary>A message with an optional money amount and one optional reward icon; the screens show it.</summary>
    public virtual void uiBasePopup(string szMessage, bool flagMoney, int nFishMoney, bool isFood, bool isMCoin,
        bool isNeedle, bool isXPCapsule, bool isCoinCapsule, bool isStrikingCapsule, bool _isTreasure) { }

    /// <summary>A yes/no question whose kind tells the screen what to do on yes (1 leave the running catch ...).</summary>
    public virtual void uiBaseSelectPopup(string szMessage, ushort wType) { }

    public virtual void uiBaseSettingPopup(ushort wType) { }

    public virtual void uiBaseCsPopup() { }

    public virtual void uiBaseCombinePopup() { }

    /// <summary>The line snapped.</summary>
    public virtual void DistanceFail() { }

    public virtual void OnDisplayLandingCamRTT() { }
}
