using RoomProtocol;

namespace RoomServer.Rooms;

/// <summary>
/// A member coming back to a room whose server was lost: the room is activated again elsewhere and rebuilt from
/// what its members' gateways still know (its size and variant, whether it had filled, every member by slot).
/// </summary>
[GenerateSerializer, Immutable]
public sealed class RejoinTicket
{
    [Id(0)] public int Variant { get; init; }
    [Id(1)] public int RoomSize { get; init; }
    [Id(2)] public bool Filled { get; init; }
    [Id(3)] public int Slot { get; init; }
    [Id(4)] public MemberTicket Member { get; init; } = new();
    [Id(5)] public RosterEntry[] Roster { get; init; } = [];
}

[GenerateSerializer, Immutable]
public sealed class RosterEntry
{
    [Id(0)] public int Slot { get; init; }
    [Id(1)] public string ParticipantId { get; init; } = "";
    [Id(2)] public string DisplayName { get; init; } = "";

    public static RosterEntry From(RoomMember m) => new() { Slot = m.Slot, ParticipantId = m.ParticipantId, DisplayName = m.DisplayName };
}
