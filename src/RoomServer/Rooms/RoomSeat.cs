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
    public IDeliveryTarget? Gateway { get; set; }

    /// <summary>When the member's gateway last spoke for it (a lease renewal or a message), in milliseconds.</summary>
    public long LastSeen { get; set; }

    public bool AwaitingRejoin => Gateway is null;

    /// <summary>Frames for a member that has not re-joined yet, handed over in order when it does.</summary>
    public List<byte[]> Pending { get; } = [];

    /// <summary>A member away longer than the rejoin grace has left anyway; this bounds what waits for it.</summary>
    public const int MaxPending = 512;
}
