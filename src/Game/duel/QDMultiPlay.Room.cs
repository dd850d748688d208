using Engine.Core;
using Engine.Diagnostics;
using Engine.Threading;
using Game.Core;
using Game.Framework;
using RoomProtocol;

namespace Game.Duel;

// The room callbacks, the adapter that brings the room's events to the main thread, and leaving with a notice.
public sealed partial class QDMultiPlay
{
    /// <summary>Messages the player reads when a duel cannot go on.</summary>
    public const ushort NoSlotMessageID = 120;
    public const ushort NoFishMessageID = 121;

    /// <summary>How long the duel waits for the host's fish before it gives up.</summary>
    public static TimeSpan FishPatience { get; set; } = TimeSpan.FromSeconds(10);

    private static ushort _pendingNotice;

    public void OnRoomSetupProgress(float progress) => Log.Info("$$$ waiting Room " + progress + "% $$$ : " + IsGameEnd);

    public void OnRoomConnected(bool success)
    {
        if (success)
        {
            IsGameStart = true;
            Log.Info("$$$ Success $$$ : " + IsGameStart + ", " + IsGameEnd);
        }
        else Log.Info("$$$ Fail $$$ : " + IsGameStart + ", " + IsGameEnd);
    }

    public void OnPeersConnected(string[] participantIds)
    {
        foreach (var id in participantIds) Log.Info("$$$ Player " + id + " has joined. $$$");
    }

    public void OnPeersDisconnected(string[] participantIds)
    {
        foreach (var id in participantIds) Log.Info("$$$ Player " + id + " has left. $$$");
    }

    public void OnLeftRoom()
    {
        Log.Info("$$$ OnLeftRoom $$$");
        (GlobalData.GetUIBase as UIBase)?.OnMultiRoomExit();
    }

    private void HandleRoom(RoomSnapshot room)
    {
        // A room sends its members only as they join, the full room last; a smaller one after it is an older
        // frame overtaken on the way, and would drop members still in the duel.
        if (_connected && !room.IsFull)
        {
            Log.Info($"an older room frame of {room.Members.Count} members came after the full room; kept the full room");
            return;
        }
        _room = room;
        if (m_pMyChar is { } p && Member(room.OwnSlot) is { } me)
        {
            p.m_MultiMyParticipantId = me.ParticipantId;
            p.m_MultiMyName = me.DisplayName;
        }
        if (!room.IsFull)
        {
            if (!_connected) OnRoomSetupProgress(100f * room.Members.Count / room.RoomSize);
            return;
        }
        if (_connected) return;
        _connected = true;
        PlayerNum = room.RoomSize;
        OnRoomConnected(true);
        OnPeersConnected(room.Members.Where(m => m.Slot != room.OwnSlot).Select(m => m.ParticipantId).ToArray());
        if (SceneManager.ActiveScene.Name == SceneNames.MultiReady) GlobalData.OnNextScene(SceneNames.FishingMulti, false, "");
    }

    private void HandleMemberLeft(int slot)
    {
        if (_room is not { } room || Member(slot) is not { } gone) return;
        _room = room with { Members = room.Members.Where(m => m.Slot != slot).ToArray() };
        OnPeersDisconnected([gone.ParticipantId]);
    }

    private void HandleClosed(DuelRoomClosed why)
    {
        Log.Info("$$$ the room closed: " + why + " $$$");
        _session = null;
        _events = null;
        LastClose = why;
        if (why == DuelRoomClosed.ConnectFailed) OnRoomConnected(false);
        OnLeftRoom();
    }

    /// <summary>The duel cannot go on: leaves the room and goes back to the ready screen, which shows why.</summary>
    public void ReturnToReadyScreen(ushort messageID)
    {
        Log.Warning("!!! the duel cannot go on (message " + messageID + "); back to the ready screen !!!");
        IsGameStart = false;
        CloseSession();
        ResetRoomState();
        _pendingNotice = messageID;
        if (SceneManager.ActiveScene.Name == SceneNames.MultiReady) ShowPendingNotice();
        else GlobalData.OnNextScene(SceneNames.MultiReady, false, SceneNames.Lobby);
    }

    private void ShowPendingNotice()
    {
        if (_pendingNotice == 0 || SceneManager.ActiveScene.Name != SceneNames.MultiReady) return;
        if (GlobalData.GetUIBase is not UIBase screen) return;
        var language = SingleTon.m_MyObject?.m_wLanguage ?? 1;
        var text = GlobalData.g_MessageTemplateMgr.GetTemplate(_pendingNotice, language);
        _pendingNotice = 0;
        screen.uiBasePopup(text, false, 0, false, false, false, false, false, false, false);
    }

    /// <summary>Calls the duel off when the host's fish has not come in time.</summary>
    private void WaitForFish()
    {
        if (HasDuelFish || _events is not { Main: { } main } events) return;
        _ = Task.Delay(FishPatience).ContinueWith(_ => main.Post(() =>
        {
            if (ReferenceEquals(_events, events) && !HasDuelFish) ReturnToReadyScreen(NoFishMessageID);
        }), TaskScheduler.Default);
    }

    /// <summary>One session's events, each handed to the main thread; dropped once the session was left or replaced.</summary>
    private sealed class RoomEvents(QDMultiPlay owner, MainThreadDispatcher? main) : IDuelRoomEvents
    {
        public volatile bool Cancelled;

        public MainThreadDispatcher? Main => main;

        public void OnRoom(RoomSnapshot room) => Post(() => owner.HandleRoom(room));

        public void OnMessage(int senderSlot, byte[] body) => Post(() => owner.Receive(senderSlot, body));

        public void OnMemberLeft(int slot) => Post(() => owner.HandleMemberLeft(slot));

        public void OnClosed(DuelRoomClosed why) => Post(() => owner.HandleClosed(why));

        private void Post(Action action)
        {
            if (Cancelled) return;
            void Run()
            {
                if (!Cancelled && ReferenceEquals(owner._events, this) && ReferenceEquals(_instance, owner)) action();
            }
            if (main is null) Run();
            else main.Post(Run);
        }
    }
}
