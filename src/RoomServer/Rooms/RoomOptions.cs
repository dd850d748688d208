namespace RoomServer.Rooms;

/// <summary>The rooms' timings and the room size the server makes; settings of the server process.</summary>
public sealed class RoomOptions
{
    /// <summary>Players per room; 0 takes the size each player asks for (2-4).</summary>
    public int RoomSize { get; set; }

    /// <summary>A room that has not filled by then ends.</summary>
    public TimeSpan UnfilledTimeout { get; set; } = TimeSpan.FromSeconds(60);

    /// <summary>Longer than a duel (80 s and its countdowns) with its result screen; then the room ends.</summary>
    public TimeSpan Lifetime { get; set; } = TimeSpan.FromMinutes(10);

    /// <summary>A member whose gateway has not renewed its lease for this long is gone (its server was lost).</summary>
    public TimeSpan LeaseTimeout { get; set; } = TimeSpan.FromSeconds(2);

    /// <summary>How often gateways renew their members' leases.</summary>
    public TimeSpan LeaseInterval { get; set; } = TimeSpan.FromSeconds(0.5);

    /// <summary>After a room is rebuilt, a member that has not re-joined by then has left.</summary>
    public TimeSpan RejoinGrace { get; set; } = TimeSpan.FromSeconds(3);

    /// <summary>How often a room checks its leases and deadlines.</summary>
    public TimeSpan TickInterval { get; set; } = TimeSpan.FromSeconds(0.25);
}
