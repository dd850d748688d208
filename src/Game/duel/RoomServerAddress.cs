using System.Net;
using System.Net.Sockets;

namespace Game.Duel;

/// <summary>
/// The room server the game uses: "127.0.0.1:7450" unless the command line names another (a server on the local
/// network, or one of several servers sharing a Redis). When it is on this machine and nothing answers, the game
/// starts the room server itself.
/// </summary>
public static class RoomServerAddress
{
    public const string Default = "127.0.0.1:7450";

    public static string Configured { get; set; } = Default;

    /// <summary>Host and port of "host:port" (a bare host takes 7450); none for a text that is no address.</summary>
    public static (string Host, int Port)? Parse(string text)
    {
        text = text.Trim();
        if (text.Length == 0) return null;
        var colon = text.LastIndexOf(':');
        if (colon < 0) return (text, 7450);
        var host = text[..colon].Trim('[', ']');
        if (host.Length == 0 || !int.TryParse(text[(colon + 1)..], out var port) || port is < 1 or > 65535) return null;
        return (host, port);
    }

    /// <summary>Whether the host is this machine (loopback, "localhost", or one of its own addresses).</summary>
    public static bool IsThisMachine(string host)
    {
        if (string.Equals(host, "localhost", StringComparison.OrdinalIgnoreCase)) return true;
        if (!IPAddress.TryParse(host, out var address)) return false;
        if (IPAddress.IsLoopback(address)) return true;
        try
        {
            return Dns.GetHostAddresses(Dns.GetHostName()).Contains(address);
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
