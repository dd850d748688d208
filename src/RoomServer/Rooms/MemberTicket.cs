namespace RoomServer.Rooms;

/// <summary>
/// Who a connection is in a room: a token the gateway made for it (every later call shows it, so a stale
/// connection cannot act for a slot), the participant's id and display name, and the gateway that holds it.
/// </summary>
[GenerateSerializer, Immutable]
public sealed class MemberTicket
{
    [Id(0)] public Guid Token { get; init; }
    [Id(1)] public string ParticipantId { get; init; } = "";
    [Id(2)] public string DisplayName { get; init; } = "";
    [Id(3)] public IDeliveryTarget? Gateway { get; init; }
}
