using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Game.Core;
using Game.Framework;
using Game.Platform;

namespace Game.Duel;

// Taps, the back key and the quick match with its cover.
public sealed partial class MultiReadyUI
{
    /// <summary>How long the screen waits for a room to fill before it calls the match off itself (the room server
    /// ends an unfilled room after 60 s; this covers a server that never answers).</summary>
    public static TimeSpan MatchPatience { get; set; } = TimeSpan.FromSeconds(70);

    private bool _matchPending;
    private float _matchStartedAt;

    /// <summary>Whether a match is being found (the cover shows, the buffs are locked).</summary>
    public bool IsMatchPending => _matchPending;

    public override void OnUIEventResult(GameObject? pObject)
    {
        if (pObject == null || m_pMyChar is not { } p) return;
        GlobalData.OnFXSoundPlay(SoundTap, GameObject, 1f);
        switch (pObject.Name)
        {
            case MultiReadyWidgets.BackButton:
                OnBackButton();
                break;
            case MultiReadyWidgets.StartButton:
                TapStart(p);
                break;
            case MultiReadyWidgets.HelpButton:
                m_flagHelpPopup = true;
                OpenGlobalPopup(SharedText.Message(p, MessageHelp), leaves: false);
                break;
            case MultiReadyWidgets.RankButton:
                QDPlatform.Instance.ShowMultiLeaderboard();
                break;
            case MultiReadyWidgets.ShopButton:
                if (_matchPending) break;
                GlobalData.OnFXSoundPlay(SoundTap, GameObject, 1f);
                GlobalData.OnNextScene(SceneNames.Shop, false, SceneNames.MultiReady);
                break;
            case MultiReadyWidgets.AttackBuffButton:
            case MultiReadyWidgets.StrikeBuffButton:
                ToggleBuff(p, attack: pObject.Name == MultiReadyWidgets.AttackBuffButton);
                break;
            case MultiReadyWidgets.NoMoneyOk:
                GlobalData.OnFXSoundPlay(SoundTap, GameObject, 1f);
                SetActiveNoMoneyPopup(false);
                p.m_flagCheckCoin = true;
                GlobalData.OnNextScene(SceneNames.Shop, false, SceneNames.MultiReady);
                break;
            case MultiReadyWidgets.NoMoneyCancel:
                GlobalData.OnFXSoundPlay(SoundTap, GameObject, 1f);
                SetActiveNoMoneyPopup(false);
                break;
            case MultiReadyWidgets.LoadingCancel:
                CancelMatch();
                break;
        }
        base.OnUIEventResult(pObject);
    }

    public override void BackButtonInput()
    {
        base.BackButtonInput();
        OnBackButton();
    }

    /// <summary>Closes the topmost popup; while a match is being found, calls it off; else leaves the screen.</summary>
    public void OnBackButton()
    {
        if (NoMoneyPopupShown) SetActiveNoMoneyPopup(false);
        else if (m_flagHelpPopup && ActiveGlobalPopup())
        {
            CloseGlobalPopup();
            m_flagHelpPopup = false;
            m_flagADPopup = false;
        }
        else if (BadgePopupShown) ShowBadgePopup(false, 0);
        else if (_matchPending) CancelMatch();
        else if (!QDMultiPlay.Instance.IsGameStart)
        {
            var back = m_pMyChar?.MultiBackScene is { Length: > 0 } target ? target : SceneNames.Lobby;
            GlobalData.OnNextScene(back, false, "");
        }
    }

    private void ToggleBuff(MyObject p, bool attack)
    {
        // The price is what the tap on start checked: the choice stays as it was while a match is being found.
        if (_matchPending) return;
        if (attack) p.m_flagMultiBuff1 = !p.m_flagMultiBuff1;
        else p.m_flagMultiBuff2 = !p.m_flagMultiBuff2;
        p.SaveMultiBuff();
        SetBuff();
    }

    /// <summary>The check marks of the chosen buffs.</summary>
    public void SetBuff()
    {
        if (m_pMyChar is not { } p) return;
        Show(MultiReadyWidgets.AttackBuffCheck, p.m_flagMultiBuff1);
        Show(MultiReadyWidgets.StrikeBuffCheck, p.m_flagMultiBuff2);
    }

    /// <summary>The start button: online, with coins for the chosen buffs, and not while a match is being found.</summary>
    private void TapStart(MyObject p)
    {
        if (_matchPending) return;
        if (Application.InternetReachability == NetworkReachability.NotReachable)
        {
            OpenGlobalPopup(SharedText.Message(p, MessageOffline), leaves: true);
            return;
        }
        if (!DuelBuffs.Affordable(p)) SetActiveNoMoneyPopup(true);
        else StartMultiGame();
    }

    /// <summary>Shows the cover and asks for a quick match.</summary>
    public void StartMultiGame()
    {
        _matchPending = true;
        _matchStartedAt = Engine.Timing.Time.UnscaledTime;
        Show(MultiReadyWidgets.LoadingCover, true);
        QDMultiPlay.CreateQuickGame();
    }

    /// <summary>Calls the match off: the room is left, the cover lifts and the player stays on this screen.</summary>
    public void CancelMatch()
    {
        if (!_matchPending) return;
        Log.Info("&&& the match is called off on the ready screen &&&");
        _matchPending = false;
        QDMultiPlay.LeaveRoom();
        Show(MultiReadyWidgets.LoadingCover, false);
    }

    /// <summary>A match that has not filled in time ends with a message.</summary>
    private void WatchMatch()
    {
        if (!_matchPending || Engine.Timing.Time.UnscaledTime - _matchStartedAt < MatchPatience.TotalSeconds) return;
        Log.Warning("!!! no room filled in " + MatchPatience.TotalSeconds + " s; the match is called off !!!");
        CancelMatch();
        OpenGlobalPopup(SharedText.Message(m_pMyChar, MessageUnfilled), leaves: false);
    }

    /// <summary>The room was left (it did not fill, could not connect, or ended): the cover lifts and the player learns why.</summary>
    public override void OnMultiRoomExit()
    {
        var room = QDMultiPlay.Instance;
        room.IsGameEnd = true;
        room.IsGameStart = false;
        Log.Info("&&& OnMultiRoomExit &&& : " + room.IsGameEnd);
        var wasPending = _matchPending;
        _matchPending = false;
        Show(MultiReadyWidgets.LoadingCover, false);
        if (!wasPending) return;
        var message = room.LastClose switch
        {
            DuelRoomClosed.Unfilled => MessageUnfilled,
            DuelRoomClosed.ConnectFailed => MessageRoomLost,
            DuelRoomClosed.Lost or DuelRoomClosed.Ended => MessageRoomLost,
            _ => (ushort)0,
        };
        if (message != 0) OpenGlobalPopup(SharedText.Message(m_pMyChar, message), leaves: false);
    }
}
