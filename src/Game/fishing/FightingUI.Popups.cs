using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Platform;

namespace Game.Fishing;

// The popups the fishing screen owns: the one-button message popup (made from the shared template, one at a time,
// closed by a touch anywhere), the yes/no popup whose kind decides what its OK does, the settings and
// customer-service popups, the short text popup and the veil that holds input while a purchase or a cloud
// transfer runs.
public sealed partial class FightingUI : IChallengeScreen
{
    public const string GlobalPopupPath = "Prefabs/Panel_GlobalPopup";
    public const int GlobalPopupDepth = 1000;
    public const ushort SoundButton = 4, SoundClose = 6, SoundCoins = 34;

    // Message and interface texts of the popups.
    public const ushort MessageEmpty = 56, MessageQuestFinished = 81, MessageCs = 44;
    public const ushort TextTapToContinue = 172, TextOk = 44, TextCancel = 45, TextClaim = 110, TextContact = 169;
    public const ushort TextAdBonus = 58, TextHome = 232;
    public const string HomeIcon = "IC_home";
    public const string AdBonusPercent = "50%";

    // Where the quit question puts its body and its message, below the band banner's place.
    public static readonly Vector3 QuitBodyPosition = new(0f, -110f, 0f);
    public static readonly Vector3 QuitLabelPosition = new(0f, 8f, 0f);
    public static readonly Vector3 SelectLabelPosition = new(0f, 2f, 0f);
    public static readonly Color QuestFinishedColor = new(1f, 0.86f, 0.1f);

    public GameObject? m_pSelectPopup, m_pSelectPopupChild;
    public UILabel? m_pUILabelSelectPopup, m_pUILabelOK, m_pUILabelAdBuff;
    public TweenScale? m_pTweenScaleSelectPopup;
    public GameObject? m_pSettingPopup, m_pCsPopup;
    public bool m_flagCsPopup;
    public GameObject? m_pMenu;
    public TweenPosition? m_pUITweenPositionArrow;
    public GameObject? TextPopup;
    public UILabel? TextPopupLabel;
    public bool m_bFlagCheck;
    public bool isQuest;

    // Finds the popups, the menu and their captions; each that the scene holds starts hidden.
    private void BindPopupWidgets()
    {
        m_pSelectPopup = GetUIGameObject("Select_Popup");
        m_pSelectPopupChild = m_pSelectPopup?.Transform.Find("Popup")?.GameObject;
        m_pTweenScaleSelectPopup = m_pSelectPopupChild?.GetComponent<TweenScale>();
        m_pUILabelSelectPopup = Widget<UILabel>("Label_SelectPopup");
        m_pUILabelOK = Widget<UILabel>("Label_OK");
        m_pUILabelAdBuff = Widget<UILabel>("Select_AdBonus_Label");
        m_pSettingPopup = SettingGroup ?? GetUIGameObject("Setting_Popup");
        m_pCsPopup = GetUIGameObject("CsBtn_Popup");
        m_pMenu = MenuGroup;
        m_pUITweenPositionArrow = Widget<TweenPosition>("Label_Arrow");
        TextPopup = GetUIGameObject("TextPopup");
        TextPopupLabel = Widget<UILabel>("TextPopup_Label");
        m_pPurchaseBack = GetUIGameObject("Purchase_Back");
        foreach (var hidden in new[] { m_pSelectPopup, m_pCsPopup, TextPopup, m_pPurchaseBack, m_pScreenShotLogo })
            hidden?.SetActive(false);
        SharedText.SetUi(Widget<UILabel>("Select_Label_OK"), m_pMyChar, TextOk);
        SharedText.SetUi(m_pUILabelOK, m_pMyChar, TextOk);
        SharedText.SetUi(Widget<UILabel>("Label_Cancel"), m_pMyChar, TextCancel);
        SharedText.SetUi(Widget<UILabel>("Label_CsCancel"), m_pMyChar, TextCancel);
        // The menu's home tile ("Main" here) leads to the lobby, not to the shop as on the other screens.
        SharedText.SetUi(HomeBtn_Label, m_pMyChar, TextHome);
        if (HomeBtn_Icon != null) HomeBtn_Icon.SpriteName = HomeIcon;
    }

    private string MessageText(ushort id) => SharedText.Message(m_pMyChar, id);

    /// <summary>A message popup with no money line or reward.</summary>
    public void ShowMessage(string szMessage) => uiBasePopup(szMessage, false, 0, false, false, false, false, false, false, false);

    public void ShowMessage(ushort messageId) => ShowMessage(MessageText(messageId));

    /// <summary>The message popup is open.</summary>
    public bool ActivePopup() => m_pPopup != null && !EngineObject.IsDestroyed(m_pPopup);

    /// <summary>The text of the open message popup's general pane, or empty.</summary>
    public string PopupText => ActivePopup() && GlobalMessagePopup.GeneralLabel(m_pPopup!) is { } label ? label.Text : "";

    public override void uiBasePopup(string szMessage, bool flagMoney, int nFishMoney, bool isFood, bool isMCoin,
        bool isNeedle, bool isXPCapsule, bool isCoinCapsule, bool isStrikingCapsule, bool _isTreasure)
    {
        if (!ActivePopup())
        {
            m_pPopup = GlobalMessagePopup.Create(GlobalPopupPath);
            if (m_pPopup is null)
            {
                Log.Error($"fishing: no template '{GlobalPopupPath}'; message not shown: {szMessage}");
                return;
            }
            m_pPopup.GetOrAddComponent<UIPanel>().Depth = GlobalPopupDepth;
        }
        var popup = m_pPopup!;
        GlobalMessagePopup.Place(this, popup, new Vector3(0f, 0f, -1000f));
        var p = m_pMyChar;
        SharedText.SetUi(GlobalMessagePopup.CaptionLabel(popup), p, TextTapToContinue);
        SharedText.SetUi(GlobalMessagePopup.ButtonLabel(popup), p, TextOk);
        var general = GlobalMessagePopup.GeneralLabel(popup);
        var capsule = GlobalMessagePopup.CapsuleLabel(popup);
        if (general != null) general.Color = GlobalMessagePopup.MessageColor;
        if (capsule != null) capsule.Color = GlobalMessagePopup.MessageColor;

        if (!isQuest) GlobalMessagePopup.HideExperience(popup);
        if (isQuest) PlaceQuestMessage(popup, szMessage, flagMoney, isXPCapsule, general, capsule);
        else if (flagMoney) SharedText.Set(general, p, szMessage);
        else if (isXPCapsule) SharedText.Set(capsule, p, szMessage);
        else if (_isTreasure)
        {
            SharedText.Set(general, p, szMessage);
            SharedText.Set(capsule, p, szMessage);
        }
        else SharedText.Set(general, p, szMessage);

        var pane = GlobalMessagePopup.GeneralPane(popup);
        if (flagMoney)
        {
            pane?.SetActive(true);
            GlobalMessagePopup.ShowMoneyLine(popup, nFishMoney, isFood, isMCoin, isNeedle);
            if (!isQuest) PlaySound(SoundCoins);
        }
        else if (isXPCapsule || _isTreasure) pane?.SetActive(false);
        else
        {
            pane?.SetActive(true);
            GlobalMessagePopup.HideMoneyLine(popup);
        }
        GlobalMessagePopup.ShowCapsulePane(popup, !flagMoney && (isXPCapsule || _isTreasure), nFishMoney, isCoinCapsule, isStrikingCapsule,
            _isTreasure && !isXPCapsule);
        if (general != null && string.IsNullOrEmpty(general.Text)) SharedText.Set(general, p, MessageText(MessageEmpty));
        m_flagPopup = true;
        Log.Info("fishing popup: " + szMessage);
    }

    // The quest popup: the experience reward beside the amount; a finished quest says so in yellow instead of its text.
    private void PlaceQuestMessage(GameObject popup, string szMessage, bool flagMoney, bool isXPCapsule, UILabel? general,
        UILabel? capsule)
    {
        var p = m_pMyChar;
        GlobalMessagePopup.ShowExperience(popup, (p?.m_wLevel ?? 1) * 50);
        if (p is { m_finishQuest: true })
        {
            var finished = MessageText(MessageQuestFinished);
            var label = flagMoney ? general : isXPCapsule ? capsule : null;
            SharedText.Set(label, p, finished);
            if (label != null) label.Color = QuestFinishedColor;
            return;
        }
        SharedText.Set(isXPCapsule && !flagMoney ? capsule : general, p, szMessage);
    }

    /// <summary>Removes the message popup; in the ready phase an owed closing sound and full-screen advertisement follow.</summary>
    public void ClosePopup()
    {
        if (ActivePopup()) Destroy(m_pPopup);
        m_pPopup = null;
        if (!isUiBaseMenuGroup()) uiBaseOffBlur();
        if (m_nPhase != PhaseReady || !m_flagPopup) return;
        m_flagPopup = false;
        PlaySound(SoundClose);
        if (!m_flagOnFullBanner || m_wTutorialPhase is 12 or 13) return;
        PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.BANNER, ADNET_TYPE.FULL, true);
        m_flagOnFullBanner = false;
    }

    public bool ActiveSelectPopup() => m_pSelectPopup is { ActiveSelf: true };

    // The account-switch prompt waits while a question is open.
    protected override bool SelectPopupBusy => ActiveSelectPopup();

    public override void uiBaseSelectPopup(string szMessage, ushort wType)
    {
        if (m_pSelectPopup == null || ActiveSelectPopup()) return;
        m_wSelectType = wType;
        SharedText.Set(m_pUILabelSelectPopup, m_pMyChar, szMessage);
        m_pSelectPopup.SetActive(true);
        if (m_pTweenScaleSelectPopup != null)
        {
            m_pTweenScaleSelectPopup.Enabled = true;
            m_pTweenScaleSelectPopup.ResetToBeginning();
            m_pTweenScaleSelectPopup.PlayForward();
        }
        if (m_pUILabelSelectPopup != null) m_pUILabelSelectPopup.Transform.LocalPosition = SelectLabelPosition;
        m_pUILabelAdBuff?.GameObject.SetActive(false);
        SharedText.SetUi(m_pUILabelOK, m_pMyChar, TextOk);
        var body = m_pSelectPopupChild?.Transform;
        switch (wType)
        {
            case SelectSecretStage:
                if (m_pMyChar != null) m_pMyChar.m_flagOpenSecret = true;
                if (body != null) body.LocalPosition = Vector3.Zero;
                break;
            case SelectCustomerService:
                if (body != null) body.LocalPosition = Vector3.Zero;
                SharedText.SetUi(m_pUILabelOK, m_pMyChar, TextClaim);
                break;
            case SelectQuit:
                if (body != null) body.LocalPosition = QuitBodyPosition;
                if (m_pUILabelSelectPopup != null) m_pUILabelSelectPopup.Transform.LocalPosition = QuitLabelPosition;
                PlatformStandIns.AdCombine.Combine_Show(AD_TYPE.BANNER, ADNET_TYPE.MIDDLE, true);
                SetArrowTween(false);
                break;
            default:
                if (body != null) body.LocalPosition = Vector3.Zero;
                if (wType == SelectLureOffer && m_pUILabelAdBuff != null)
                {
                    m_pUILabelAdBuff.GameObject.SetActive(true);
                    SharedText.Set(m_pUILabelAdBuff, m_pMyChar, UiText(TextAdBonus) + AdBonusPercent);
                }
                break;
        }
        uiBaseOnBlur(2);
    }

    public void CloseSelectPopup()
    {
        m_pSelectPopup?.SetActive(false);
        m_pTweenScaleSelectPopup?.ResetToBeginning();
        SetArrowTween(true);
        if (!isUiBaseMenuGroup()) uiBaseOffBlur();
    }

    public bool ActiveSettingPopup() => m_pSettingPopup is { ActiveSelf: true };

    public override void uiBaseSettingPopup(ushort wType)
    {
        Game.Platform.Publisher.PellamSdk.Instance?.ShowInterstitial();
        m_wSelectType = wType;
        m_pSettingPopup?.SetActive(true);
        m_flagPopup = true;
    }

    public void CloseSettingPopup()
    {
        m_pSettingPopup?.SetActive(false);
        if (!m_flagPopup) return;
        m_flagPopup = false;
        PlaySound(SoundClose);
    }

    public override void uiBaseCsPopup()
    {
        m_pCsPopup?.SetActive(true);
        SharedText.Set(Widget<UILabel>("Label_CsPopup"), m_pMyChar, MessageText(MessageCs));
        SharedText.SetUi(Widget<UILabel>("Label_Pv"), m_pMyChar, TextClaim);
        SharedText.SetUi(Widget<UILabel>("Label_CU"), m_pMyChar, TextContact);
        m_flagCsPopup = true;
        m_wSelectType = SelectCustomerService;
    }

    public void CloseCsPopup()
    {
        if (!m_flagCsPopup) return;
        m_pCsPopup?.SetActive(false);
        PlaySound(SoundClose);
        m_flagCsPopup = false;
    }

    /// <summary>
    /// The short text popup: the message in white, then the state in green (enabled) or red, with its own animation
    /// and, for capsule index 1-3, that capsule's highlight. It stays until the next tap on a widget or the back key.
    /// </summary>
    public void OpenTextPopup(string _message, string _state, int _index, bool _enable)
    {
        TextPopup?.SetActive(true);
        RestartAnimator(TextPopup);
        var capsule = _index switch { 1 => "stk_buff", 2 => "xp_buff", 3 => "coin_buff", _ => null };
        if (capsule != null) RestartAnimator(GetUIGameObject(capsule));
        SharedText.Set(TextPopupLabel, m_pMyChar,
            "[FFFFFF]" + _message + (_enable ? "[00FF00]" : "[FF0000]") + _state);
    }

    public bool TextPopupShown => TextPopup is { ActiveSelf: true };

    private void HideTextPopup()
    {
        if (TextPopupShown) TextPopup!.SetActive(false);
    }

    private static void RestartAnimator(GameObject? owner)
    {
        if (owner?.GetComponent<Engine.Animation.Animator>() is not { } animator) return;
        animator.Enabled = true;
        var state = animator.CurrentStateName.Length > 0 ? animator.CurrentStateName : animator.DefaultState;
        if (state.Length > 0) animator.Play(state, 0f);
    }

    /// <summary>The challenge time is up: its panel goes.</summary>
    public void CloseChallenge() => m_pChallengeTime?.SetActive(false);

    // The bobbing hint arrow rests while a popup or the menu covers the screen.
    private void SetArrowTween(bool enabled)
    {
        if (m_pUITweenPositionArrow != null) m_pUITweenPositionArrow.Enabled = enabled;
    }
}
