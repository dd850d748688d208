namespace RoomServer.Rooms;

public enum SendStatus
{
    Relayed,

    /// <summary>The room does not know the token: it was activated again after its server was lost; re-join.</summary>
    NotMember,

    Ended,
}
