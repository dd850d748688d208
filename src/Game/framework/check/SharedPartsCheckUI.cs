using Engine.Core;
using Engine.Assets;
using Game.Core;

namespace Game.Framework.Check;

/// <summary>
/// The check screen of the parts every screen shares: the top bar, the settings panel, the menu panel, and the
/// shared message and yes/no popups, in the player's language. Its buttons open each part; "CheckLang_N" switches
/// to language N and builds the screen again. It shows how a screen answers the base's popup operations with the
/// shared popups.
/// </summary>
public sealed class SharedPartsCheckUI : UIBase
{
    public const string SceneName = "SharedPartsCheck";
    public const string LanguageButtonPrefix = "CheckLang_";
    public const string SettingCloseButtonName = "SettingCloseBtn";

    // Check buttons: the message and yes/no popups with sample texts, the settings panel, the menu panel.
    public const string MessageButtonName = "CheckMessageBtn";
    public const string SelectButtonName = "CheckSelectBtn";
    public const string MenuButtonName = "Pause_btn";
    public const string UseHookButtonName = "CheckHookBtn";

    private const ushort SampleMessage = 46;
    private const ushort SampleQuestion = 31;

    public MessagePopup? m_pMessagePopup;
    public SelectPopup? m_pSelectPopup;

    /// <summary>The kind of the last question answered yes, 0 before any.</summary>
    public ushort m_wLastYesKind;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Only the lobby and the fishing screens take the settings panel themselves.
        if (SettingGroup == null)
        {
            SettingGroup = GetUIGameObject("Setting_Popup");
            SettingGroup?.SetActive(false);
        }
        m_pMessagePopup = MessagePopup.Create(this);
        m_pSelectPopup = SelectPopup.Create(this);
        RegisterStartCallBack(1);
    }

    public override void uiBasePopup(string szMessage, bool flagMoney, int nFishMoney, bool isFood, bool isMCoin,
        bool isNeedle, bool isXPCapsule, bool isCoinCapsule, bool isStrikingCapsule, bool _isTreasure) =>
        m_pMessagePopup?.Show(szMessage, flagMoney, nFishMoney,
            PopupRewards.From(flagMoney, isFood, isMCoin, isNeedle, isXPCapsule, isCoinCapsule, isStrikingCapsule, _isTreasure));

    public override void uiBaseSelectPopup(string szMessage, ushort wType) => m_pSelectPopup?.Show(szMessage, wType);

    public override void uiBaseSettingPopup(ushort wType) => SettingGroup?.SetActive(true);

    // The base shows the menu only in the lobby; here it opens in this scene too.
    public override void uiBaseOnMenu()
    {
        base.uiBaseOnMenu();
        TreasureBookCheck();
        MenuGroup?.SetActive(true);
    }

    public override void uiBaseOffMenu()
    {
        base.uiBaseOffMenu();
        MenuGroup?.SetActive(false);
    }

    // Spends a hook as a cast does, so that the refill starts from now when the hooks were at the cap.
    private void UseHook()
    {
        var p = m_pMyChar;
        if (p == null || p.m_wNeedle == 0) return;
        var wasFull = p.m_wNeedle >= GlobalData.Get_MaxNeedle(p.m_wLevel);
        p.m_wNeedle--;
        p.SaveNeedle();
        if (wasFull)
        {
            p.m_wNeedleTime = NeedleRefillSeconds;
            p.m_wNeedleEndTimestamp = Game.Core.GameClock.TimeServer.PeekNow;
            p.SaveNeedleTime();
        }
        SetTopUI();
    }

    public override void BackButtonInput()
    {
        if (m_pSelectPopup is { IsShown: true }) m_pSelectPopup.Close();
        else if (m_pMessagePopup is { IsShown: true }) m_pMessagePopup.Close();
        else if (SettingGroup is { ActiveSelf: true }) SettingGroup.SetActive(false);
        else if (isUiBaseMenuGroup()) uiBaseOffMenu();
    }

    public override void OnUIEventResult(GameObject? pObject)
    {
        var name = pObject?.Name ?? "";
        switch (name)
        {
            case MessagePopup.OkButtonName:
                m_pMessagePopup?.Close();
                return;
            case SelectPopup.YesButtonName:
                m_wLastYesKind = m_pSelectPopup?.Kind ?? 0;
                m_pSelectPopup?.Close();
                return;
            case SelectPopup.NoButtonName:
                m_pSelectPopup?.Close();
                return;
            case SettingCloseButtonName:
                SettingGroup?.SetActive(false);
                return;
            case MenuButtonName:
                uiBaseOnMenu();
                return;
            case MessageButtonName:
                uiBasePopup(Message(SampleMessage), true, 300, false, false, false, false, false, false, false);
                return;
            case SelectButtonName:
                uiBaseSelectPopup(Message(SampleQuestion), SelectPopupLoadCloud);
                return;
            case UseHookButtonName:
                UseHook();
                return;
        }
        if (name.StartsWith(LanguageButtonPrefix, StringComparison.Ordinal) &&
            ushort.TryParse(name.AsSpan(LanguageButtonPrefix.Length), out var language) && m_pMyChar != null)
        {
            m_pMyChar.m_wLanguage = language;
            m_pMyChar.SaveLanguage();
            SceneManager.LoadScene(SceneName_Value);
            return;
        }
        base.OnUIEventResult(pObject);
    }
}
