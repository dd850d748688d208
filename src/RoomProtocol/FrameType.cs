namespace RoomProtocol;

/// <summary>The kinds of frame between a player and a room gateway; the byte after the length.</summary>
public enum FrameType : byte
{
    /// <summary>Player to server: asks for a quick match (variant, room size, participant id, display name).</summary>
    Join = 1,

    /// <summary>Server to player: the room's members so far, with the receiver's own slot.</summary>
    Room = 2,

    /// <summary>Player to server: a body for the other members. Server to player: the sender's slot and the body.</summary>
    Message = 3,

    /// <summary>Server to player: the member of that slot has left.</summary>
    Left = 4,

    /// <summary>Player to server: the player leaves the room; the server closes the connection.</summary>
    Leave = 5,

    /// <summary>Both ways, once a second: the other side is still there.</summary>
    Heartbeat = 6,

    /// <summary>Server to player: the room has ended (with why); the server closes the connection.</summary>
    RoomEnd = 7,
}
