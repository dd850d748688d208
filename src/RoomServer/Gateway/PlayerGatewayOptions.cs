using System.Net;

namespace RoomServer.Gateway;

/// <summary>Where the gateway listens for players.</summary>
public sealed class PlayerGatewayOptions
{
    /// <summary>Loopback by default; an address of this machine (or any) to take players of a local network.</summary>
    public IPAddress ListenAddress { get; set; } = IPAddress.Loopback;

    /// <summary>0 takes a free port.</summary>
    public int Port { get; set; }

    /// <summary>A connection must ask to join within this time.</summary>
    public TimeSpan JoinTimeout { get; set; } = TimeSpan.FromSeconds(10);
}
