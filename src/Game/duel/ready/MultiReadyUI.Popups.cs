using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;

namespace Game.Duel;

// The global message popup, the no-money popup and the badge popup.
public sealed partial class MultiReadyUI
{
    public GameObject? m_pGlobalPopup;
    public bool m_flagADPopup;
    public bool m_flagHelpPopup;

    /// <summary>Whether closing the open global popup leaves for the fishing screen (sign-in and offline messages).</summary>
    private bool _globalPopupLeaves;
    private int _globalPopupOpenedAt;
    private int _badgePopupOpenedAt;

    public bool ActiveGlobalPopup() => m_pGlobalPopup != null && !EngineObject.IsDestroyed(m_pGlobalPopup);

    /// <summary>The text of the open global popup, or empty.</summary>
    public string GlobalPopupText =>
        ActiveGlobalPopup() && m_pGlobalPopup!.Transform.FindInSubtree("Label_Message", includeInactive: true)?.GameObject
            .GetComponent<UILabel>() is { } label ? label.Text : "";

    public bool NoMoneyPopupShown => GetUIGameObject(MultiReadyWidgets.NoMoneyPopup)?.ActiveSelf == true;

    public bool BadgePopupShown => GetUIGameObject(MultiReadyWidgets.BadgePopup)?.ActiveSelf == true;

    /// <summary>The shared message popup with the text and, when asked, an amount of coins; the next touch closes it.</summary>
    public void OnGlobalPopup(string szMessage, bool flagMoney, int nFishMoney)
    {
        if (ActiveGlobalPopup()) CloseGlobalPopup();
        if (DuelMessagePopup.Open(this, m_pMyChar, "ready screen", szMessage, flagMoney, nFishMoney) is not { } popup) return;
        m_pGlobalPopup = popup;
        m_flagADPopup = true;
        Log.Info("ready screen popup: " + szMessage);
        _globalPopupOpenedAt = Time.FrameCount;
    }

    /// <summary>The base's message popup (the duel's notices after a return) shows as the global popup.</summary>
    public override void uiBasePopup(string szMessage, bool flagMoney, int nFishMoney, bool isFood, bool isMCoin,
        bool isNeedle, bool isXPCapsule, bool isCoinCapsule, bool isStrikingCapsule, bool _isTreasure) =>
        OpenGlobalPopup(szMessage, leaves: false);

    private void OpenGlobalPopup(string text, bool leaves)
    {
        OnGlobalPopup(text, false, 0);
        _globalPopupLeaves = leaves;
    }

    public void CloseGlobalPopup()
    {
        if (ActiveGlobalPopup()) Destroy(m_pGlobalPopup);
        m_pGlobalPopup = null;
        m_flagADPopup = false;
        m_flagHelpPopup = false;
        _globalPopupLeaves = false;
    }

    /// <summary>Shows (with its scale tween, message 3 and its two buttons) or hides the no-money popup.</summary>
    public void SetActiveNoMoneyPopup(bool _isShow) => SetActiveNoMoneyPopup(_isShow, quiet: false);

    private void SetActiveNoMoneyPopup(bool show, bool quiet)
    {
        Show(MultiReadyWidgets.NoMoneyPopup, show);
        var tween = GetUIGameObject(MultiReadyWidgets.NoMoneyTween)?.GetComponent<UITweener>();
        if (show)
        {
            tween?.PlayForward();
            SetText(MultiReadyWidgets.NoMoneyMessage, SharedText.Message(m_pMyChar, MessageNoMoney));
            SetText("Label_NoMoneyOK", SharedText.Ui(m_pMyChar, 44));
            SetText("Label_NoMoneyCancel", SharedText.Ui(m_pMyChar, 45));
            if (!quiet) GlobalData.OnFXSoundPlay(SoundTap, GameObject, 1f);
        }
        else Rewind(tween);
    }

    /// <summary>Shows the badge popup with a message and the current badge, or hides it.</summary>
    public void ShowBadgePopup(bool _isShow, ushort _MessageText)
    {
        Log.Info("Show Badge PopUp");
        var tween = GetUIGameObject(MultiReadyWidgets.BadgePopupTween)?.GetComponent<UITweener>();
        if (!_isShow)
        {
            Show(MultiReadyWidgets.BadgePopup, false);
            Rewind(tween);
            return;
        }
        if (m_pMyChar is not { } p) return;
        SetText(MultiReadyWidgets.BadgePopupMessage, SharedText.Message(p, _MessageText));
        if (GetUIGameObject(MultiReadyWidgets.BadgePopupIcon)?.GetComponent<UISprite>() is { } icon &&
            GetUIGameObject(MultiReadyWidgets.BadgePopupGrade)?.GetComponent<UILabel>() is { } grade)
            p.ShowRankBadge((eRankBadge)p.m_MultiMyBadge, icon, grade, out _);
        Show(MultiReadyWidgets.BadgePopup, true);
        tween?.PlayForward();
        _badgePopupOpenedAt = Time.FrameCount;
    }


    private static void Rewind(UITweener? tween)
    {
        if (tween is null) return;
        tween.Play(true);
        tween.ResetToBeginning();
        tween.Enabled = false;
    }
}
