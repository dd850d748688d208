using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Engine.UI.Tweens;
using Engine.UI.Widgets;
using Game.Core;
using Game.Framework;
using Game.Platform;

namespace Game.Duel;

// The global message popup, the badge popup with the badge of the new leaderboard rank, and the shared picture.
public partial class MultiResultUI
{
    public const ushort MessageBadgeUp = 37;
    public const ushort MessageBadgeDown = 38;
    public const float ScreenShotDelay = ScreenShotShutter.Delay;

    public GameObject? m_pGlobalPopup;
    public bool m_flagGlobalPopup;
    public GameObject? m_pScreenShotLogo;
    public float m_fScreenShotTime { get => _shutter.m_fScreenShotTime; set => _shutter.m_fScreenShotTime = value; }

    private int _globalPopupOpenedAt;
    private int _badgePopupOpenedAt;

    private readonly ScreenShotShutter _shutter = new();

    public bool m_flagScreenShot { get => _shutter.m_flagScreenShot; set => _shutter.m_flagScreenShot = value; }

    public bool ActiveGlobalPopup() => m_pGlobalPopup != null && !EngineObject.IsDestroyed(m_pGlobalPopup);

    public bool BadgePopupShown => GetUIGameObject(MultiResultWidgets.BadgePopup)?.ActiveSelf == true;

    public bool ScreenShotLogoShown => m_pScreenShotLogo is { ActiveSelf: true };

    /// <summary>The shared message popup with the text and, when asked, an amount of coins; the next touch closes it.</summary>
    public void OnGlobalPopup(string szMessage, bool flagMoney, int nFishMoney)
    {
        CloseGlobalPopup();
        if (DuelMessagePopup.Open(this, m_pMyChar, "duel result", szMessage, flagMoney, nFishMoney) is not { } popup) return;
        m_pGlobalPopup = popup;
        m_flagGlobalPopup = true;
        _globalPopupOpenedAt = Time.FrameCount;
    }

    /// <summary>The base's message popup (the duel's notices after a return) shows as the global popup.</summary>
    public override void uiBasePopup(string szMessage, bool flagMoney, int nFishMoney, bool isFood, bool isMCoin,
        bool isNeedle, bool isXPCapsule, bool isCoinCapsule, bool isStrikingCapsule, bool _isTreasure) =>
        OnGlobalPopup(szMessage, flagMoney, nFishMoney);

    public void CloseGlobalPopup()
    {
        if (ActiveGlobalPopup()) Destroy(m_pGlobalPopup);
        m_pGlobalPopup = null;
        m_flagGlobalPopup = false;
    }

    /// <summary>Shows the badge popup with a message and this player's badge, or hides it.</summary>
    public void ShowBadgePopup(bool _isShow, ushort _MessageText)
    {
        var popup = GetUIGameObject(MultiResultWidgets.BadgePopup);
        var tween = GetUIGameObject(MultiResultWidgets.BadgePopupTween)?.GetComponent<UITweener>();
        if (!_isShow || m_pMyChar is not { } p)
        {
            popup?.SetActive(false);
            tween?.ResetToBeginning();
            return;
        }
        SetText(MultiResultWidgets.BadgePopupMessage, SharedText.Message(p, _MessageText));
        if (GetUIGameObject(MultiResultWidgets.BadgePopupIcon) is { } icon && icon.GetComponent<UISprite>() is { } sprite &&
            GlobalData.FindObject(icon, MultiResultWidgets.BadgeGrade, true)?.GetComponent<UILabel>() is { } grade)
            p.ShowRankBadge((eRankBadge)p.m_MultiMyBadge, sprite, grade, out _);
        popup?.SetActive(true);
        tween?.PlayForward();
        _badgePopupOpenedAt = Time.FrameCount;
    }

    /// <summary>The leaderboard's entry has arrived: the badge of the rank, redrawn and announced when it changed.</summary>
    public void SetMyInfo()
    {
        if (m_pMyChar is not { } p) return;
        var previous = p.LoadMultiMyBadge();
        var badge = p.GetRankBadge(p.m_MultiLeaderboardRank);
        p.m_MultiMyBadge = (int)badge;
        Log.Info("Badge Info : Load->" + previous + ", Leaderboard->" + (int)badge);
        if ((int)badge != previous)
        {
            var list = Records;
            if (p.m_MultiMySlotIndex >= 0 && p.m_MultiMySlotIndex < list.Count && list[p.m_MultiMySlotIndex] is { ResultRank: >= 1 and <= 4 } me &&
                m_pMultiRankSlot[me.ResultRank - 1] is { } row)
            {
                me.Badge = (int)badge;
                DrawRowBadge(row, me.Badge);
            }
            ShowBadgePopup(true, (int)badge < previous ? MessageBadgeUp : MessageBadgeDown);
        }
        p.SaveMultiMyBadge();
    }

    public void ViewScreenShotLogo() => m_pScreenShotLogo?.SetActive(true);

    public void HideScreenShotLogo() => m_pScreenShotLogo?.SetActive(false);

    public void ShareScreenShot() => QDShareScreenShot.PressShutter();

    /// <summary>With the logo up and no capture started, the capture starts a tenth of a second later.</summary>
    private void StepScreenShot() => _shutter.Step(m_pScreenShotLogo);

}
