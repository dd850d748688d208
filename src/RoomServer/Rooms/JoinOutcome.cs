namespace RoomServer.Rooms;

[GenerateSerializer, Immutable]
public sealed class JoinOutcome
{
    [Id(0)] public JoinStatus Status { get; init; }
    [Id(1)] public int Slot { get; init; } = -1;

    /// <summary>This join filled the room: the matchmaker must open the next one.</summary>
    [Id(2)] public bool NowFull { get; init; }
}
