using Engine.Diagnostics;
using Engine.Threading;
using Game.Core;
using RoomProtocol;

namespace Game.Duel;

/// <summary>
/// The duel's room client, made on first use: asks the room service for a quick match of four, knows the local
/// player's slot (from the room, never from a packet), packs the duel's packets, and hands each one received to
/// the screen that is current. Every room event reaches it on the main thread between frames.
/// Split: QDMultiPlay.cs (the instance, matching and leaving, slots), QDMultiPlay.Packing.cs (packets and sends),
/// QDMultiPlay.Receive.cs (the receive dispatch), QDMultiPlay.Room.cs (the room callbacks).
/// </summary>
public sealed partial class QDMultiPlay
{
    public const int MinOpponents = 3;
    public const int MaxOpponents = 3;
    public const int GameVariant = 0;

    private static QDMultiPlay? _instance;

    public static QDMultiPlay Instance => _instance ??= new QDMultiPlay();

    /// <summary>The room service of every quick match; the room server over TCP unless a test puts its own.</summary>
    public static IDuelRoomService RoomService { get; set; } = new TcpDuelRoomService(() => RoomServerAddress.Configured);

    public int PlayerNum = 1;
    public bool IsGameStart;
    public bool IsGameEnd;
    public MyObject? m_pMyChar;
    public Framework.UIBase? m_pUI;

    private IDuelRoomSession? _session;
    private RoomEvents? _events;
    private RoomSnapshot? _room;
    private bool _connected;

    private QDMultiPlay()
    {
        m_pMyChar = SingleTon.m_MyObject;
    }

    /// <summary>Tests: forgets the client so that the next use makes a new one.</summary>
    internal static void ResetForTests()
    {
        _instance?.CloseSession();
        _instance = null;
        _pendingNotice = 0;
        RoomService = new TcpDuelRoomService(() => RoomServerAddress.Configured);
        NowMs = () => Environment.TickCount64;
        FishPatience = TimeSpan.FromSeconds(10);
    }

    /// <summary>The local player's slot in the room, from the room itself; -1 without a room.</summary>
    public int MySlotIndex => _room?.OwnSlot ?? -1;

    /// <summary>Whether the room has filled and the duel can run.</summary>
    public bool IsConnected => _connected && _session is not null;

    /// <summary>Why the last room closed, for the screen that tells the player.</summary>
    public DuelRoomClosed? LastClose { get; private set; }

    /// <summary>Takes the current screen; the ready, duel and result screens call it when they are made.</summary>
    public void Init()
    {
        m_pUI = GlobalData.GetUIBase as Framework.UIBase;
        Log.Info("$$$ Init : " + Engine.Core.SceneManager.ActiveScene.Name + " $$$");
        // A scene load reloads the profile, which empties the local participant; the room still knows it.
        if (m_pMyChar is null || !ReferenceEquals(m_pMyChar, SingleTon.m_MyObject)) m_pMyChar = SingleTon.m_MyObject;
        if (_room is { } room && m_pMyChar is { } p && Member(room.OwnSlot) is { } me)
        {
            p.m_MultiMyParticipantId = me.ParticipantId;
            p.m_MultiMyName = me.DisplayName;
        }
        ShowPendingNotice();
    }

    /// <summary>Asks for a quick match of four; any room this player is still in is left first.</summary>
    public static void CreateQuickGame()
    {
        var client = Instance;
        client.CloseSession();
        client.IsGameStart = false;
        client.IsGameEnd = false;
        client.ResetRoomState();
        var p = client.m_pMyChar = SingleTon.m_MyObject;
        var id = "p" + Guid.NewGuid().ToString("N");
        var name = p is not null && Core.SecurityPlayerPrefs.UserName is { Length: > 0 } user ? user : "Player";
        if (p is not null)
        {
            p.m_MultiMyParticipantId = id;
            p.m_MultiMyName = PeerText.Name(name);
        }
        var events = new RoomEvents(client, TryMainThread());
        client._events = events;
        client._session = RoomService.QuickMatch(new JoinRequest(GameVariant, MaxOpponents + 1, id, PeerText.Name(name)), events);
        Log.Info("$$$ CreateQuickGame : " + (MinOpponents + 1) + " players, variant " + GameVariant + " $$$");
    }

    /// <summary>The room service has no invitations: these open a quick match instead.</summary>
    public static void CreateWithInvitationScreen() => InvitationsAreQuickMatches("CreateWithInvitationScreen");

    public static void AcceptFromInbox() => InvitationsAreQuickMatches("AcceptFromInbox");

    public static void AcceptInvitation(string invitationId) => InvitationsAreQuickMatches("AcceptInvitation " + invitationId);

    private static void InvitationsAreQuickMatches(string what)
    {
        Log.Info("$$$ " + what + ": the room server matches players itself; quick match $$$");
        CreateQuickGame();
    }

    /// <summary>
    /// Leaves the room: the room hears it at once and the connection closes, so nothing of this room reaches a
    /// later duel. Unless a room is starting, the client itself is dropped too.
    /// </summary>
    public static void LeaveRoom()
    {
        if (_instance is not { } client) return;
        client.CloseSession();
        client.ResetRoomState();
        if (!client.IsGameStart) _instance = null;
    }

    /// <summary>The slot of a participant of the room; the local player's own for an empty id; -1 otherwise.</summary>
    public int GetSlotIndex(string participantId)
    {
        if (_room is not { } room) return -1;
        if (string.IsNullOrEmpty(participantId)) return room.OwnSlot;
        foreach (var m in room.Members)
            if (m.ParticipantId == participantId) return m.Slot;
        return -1;
    }

    /// <summary>The slots of the players still in the room (the local player's own included).</summary>
    public IEnumerable<int> LiveSlots() => _room is { } room ? room.Members.Select(m => m.Slot) : [];

    private RoomMember? Member(int slot)
    {
        if (_room is null) return null;
        foreach (var m in _room.Members)
            if (m.Slot == slot) return m;
        return null;
    }

    private void CloseSession()
    {
        var session = _session;
        _session = null;
        if (_events is { } events) events.Cancelled = true;
        _events = null;
        session?.Leave();
    }

    private void ResetRoomState()
    {
        _room = null;
        _connected = false;
        PlayerNum = 1;
        LastClose = null;
        ResetReceiveState();
    }

    private static MainThreadDispatcher? TryMainThread() =>
        Engine.Hosting.EngineRuntime.HasCurrent ? Engine.Hosting.EngineRuntime.Current.Dispatcher : null;
}
