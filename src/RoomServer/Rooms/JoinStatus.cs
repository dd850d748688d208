namespace RoomServer.Rooms;

public enum JoinStatus
{
    Joined,

    /// <summary>The room has filled (or started); ask the matchmaker for another.</summary>
    Full,

    /// <summary>The room has ended; ask the matchmaker for another.</summary>
    Ended,

    /// <summary>Someone with that participant id is already in the room.</summary>
    DuplicateParticipant,
}
