using Engine.Core;
using Engine.Platform;
using Game.Core;
using Game.Framework;

namespace Game.Tests.Framework;

/// <summary>
/// A screen that records, in order, every step of the creation step with what was true when it ended, and every
/// virtual operation that the base calls ("select 1 text", "popup text", "unit True", "offMenu", ...). It
/// registers callback id 1 for its first frame, as the screens do.
/// </summary>
public sealed class RecordingScreen : UIBase, IGlobalPopupScreen
{
    public List<(UIBaseSetUpStep Step, string State)> Steps { get; } = new();

    public List<string> Calls { get; } = new();

    public List<(int Id, object? Object)> CallBacks { get; } = new();

    /// <summary>The touches that went down on and came up over widgets.</summary>
    public List<string> Presses { get; } = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterStartCallBack(1);
    }

    protected override void OnSetUpStep(UIBaseSetUpStep step) => Steps.Add((step, Describe()));

    // What the earlier steps have done by now.
    private string Describe() =>
        $"fps={Application.TargetFrameRate} root={m_pUIGameObject?.Name ?? "-"} camera={(m_pUICamera != null ? "yes" : "no")} " +
        $"current={(ReferenceEquals(GlobalData.GetUIBase, this) ? "yes" : "no")} " +
        $"tables={(GlobalData.g_FishTemplateMgr.m_flagDataLoad && GlobalData.g_SmeltingTemplateMgr.m_flagDataLoad && GlobalData.g_flagLoadSound ? "yes" : "no")} " +
        $"profile={(m_pMyChar != null ? "yes" : "no")} scene={(SceneName_Value.Length > 0 ? SceneName_Value : "-")} " +
        $"topbar={(m_pTopUI != null ? "yes" : "no")}";

    public override void BackButtonInput() => Calls.Add("back");

    public override void OnCallBackResult(int nValue, object? pObject) => CallBacks.Add((nValue, pObject));

    public override void uiBasePopup(string szMessage, bool flagMoney, int nFishMoney, bool isFood, bool isMCoin,
        bool isNeedle, bool isXPCapsule, bool isCoinCapsule, bool isStrikingCapsule, bool _isTreasure) =>
        Calls.Add("popup " + szMessage);

    public override void uiBaseSelectPopup(string szMessage, ushort wType) => Calls.Add($"select {wType} {szMessage}");

    public override void uiBaseSettingPopup(ushort wType) => Calls.Add("setting " + wType);

    public override void uiBaseCsPopup() => Calls.Add("cs");

    public override void uiBaseOffMenu()
    {
        Calls.Add("offMenu");
        base.uiBaseOffMenu();
    }

    public override void UnitChange(bool _Enable) => Calls.Add("unit " + _Enable);

    public override void OnUIAquaEventResult(GameObject pObject, Game.Core.eAquaSlotType type) => Calls.Add("aqua " + type);

    public void OnGlobalPopup(string szMessage, bool flagMoney, int nFishMoney) => Calls.Add("global " + szMessage);

    public override void OnButtonPress(GameObject pObject) => Presses.Add("press " + pObject.Name);

    public override void OnButtonRelease(GameObject pObject) => Presses.Add("release " + pObject.Name);
}
