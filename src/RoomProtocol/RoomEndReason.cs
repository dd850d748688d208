namespace RoomProtocol;

/// <summary>Why a room ended, carried in the room-end frame.</summary>
public enum RoomEndReason : byte
{
    /// <summary>The room did not fill in time.</summary>
    Unfilled = 1,

    /// <summary>The room lived longer than a duel with its result can last.</summary>
    LifetimeOver = 2,

    /// <summary>The server is shutting down.</summary>
    ServerStopping = 3,
}
