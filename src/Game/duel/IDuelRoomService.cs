using RoomProtocol;

namespace Game.Duel;

/// <summary>
/// Where duel rooms come from: the room server over TCP in the game, a scripted room in tests. A quick match opens
/// one session; its events may come on any thread (the duel client hands them to the main thread).
/// </summary>
public interface IDuelRoomService
{
    IDuelRoomSession QuickMatch(JoinRequest join, IDuelRoomEvents events);
}

/// <summary>One player's place in one room.</summary>
public interface IDuelRoomSession
{
    /// <summary>A body for every other member; the room stamps it with the sender's slot.</summary>
    void Send(byte[] body);

    /// <summary>Tells the room the player leaves and closes the connection; nothing more is reported.</summary>
    void Leave();
}

/// <summary>What a room tells its member, in the room's one order.</summary>
public interface IDuelRoomEvents
{
    void OnRoom(RoomSnapshot room);

    void OnMessage(int senderSlot, byte[] body);

    void OnMemberLeft(int slot);

    /// <summary>The session is over: it could not connect, the room ended, or the connection was lost.</summary>
    void OnClosed(DuelRoomClosed why);
}

public enum DuelRoomClosed
{
    /// <summary>No room server answered, or it refused the player.</summary>
    ConnectFailed,

    /// <summary>The room did not fill in time.</summary>
    Unfilled,

    /// <summary>The room ended (its lifetime ran out or its server stopped).</summary>
    Ended,

    /// <summary>The connection dropped or the server fell silent.</summary>
    Lost,
}
