using System.Net;
using RoomServer.Rooms;

namespace RoomServer.Hosting;

/// <summary>How one server process runs: its gateway, its silo and how it finds the other servers.</summary>
public sealed class RoomServerSettings
{
    /// <summary>Where players connect. Loopback by default; 0.0.0.0 (or an address of this machine) for a local network.</summary>
    public IPAddress ListenAddress { get; set; } = IPAddress.Loopback;

    /// <summary>The gateway's port; 0 takes a free one.</summary>
    public int Port { get; set; }

    /// <summary>A Redis connection string: the servers sharing it form one cluster, so any gateway reaches any room.
    /// None runs one silo alone with localhost clustering.</summary>
    public string? Redis { get; set; }

    /// <summary>The silo's port for the other servers; 0 takes a free one.</summary>
    public int SiloPort { get; set; }

    /// <summary>The address the other servers reach this silo at (with Redis); loopback by default.</summary>
    public IPAddress AdvertisedAddress { get; set; } = IPAddress.Loopback;

    /// <summary>Servers with the same cluster id on the same Redis form one cluster.</summary>
    public string ClusterId { get; set; } = "moravel-rooms";

    /// <summary>The process that started this server: when it ends, so does the server.</summary>
    public int? ParentProcessId { get; set; }

    /// <summary>Orleans' own log lines at this level and above (the server's own at Information).</summary>
    public Microsoft.Extensions.Logging.LogLevel OrleansLogLevel { get; set; } = Microsoft.Extensions.Logging.LogLevel.Warning;

    /// <summary>Whether to log to the console (the process does; tests do not).</summary>
    public bool ConsoleLog { get; set; } = true;

    public RoomOptions Rooms { get; set; } = new();
}
