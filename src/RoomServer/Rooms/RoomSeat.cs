namespace RoomServer.Rooms;

/// <summary>
/// One taken slot of a room. A seat rebuilt from a roster after the room was lost has no token and no gateway
/// until its member re-joins.
/// </summary>
internal sealed class RoomSeat(int slot, string participantId, string displayName)
{
    public int Slot { get; } = slot;
    public string ParticipantId { get; } = participantId;
    public string DisplayName { get; } = displayName;
    public Guid Token { get; set; }
    public IRoomObserver? Gateway { get; set; }

    /// <summary>When the member's gateway last spoke for it (a lease renewal or a message), in milliseconds.</summary>
    public long LastSeen { get; set; }

    public bool AwaitingRejoin => Gateway is null;
}
