/*
 * Turns the argument list into a RoomServerSettings, starting from its defaults and overwriting
 * only what is named. Parse walks the list once, left to right, so a repeated option keeps its
 * last value. Port and Seconds check ranges and report a bad value by throwing FormatException,
 * which Parse turns into an error text. When Parse returns, exactly one half of the pair is
 * non-null.
 */
using System.Globalization;
using System.Net;

namespace RoomServer.Hosting;

/// <summary>The server's options as given on its command line.</summary>
public static class ServerCommandLine
{
    public const string Usage = """
        RoomServer: duel rooms on an Orleans silo with a TCP gateway for the game.
          --port N              gateway port (default: a free port; the game's own server uses 7450)
          --listen ADDR         gateway address (default 127.0.0.1; 0.0.0.0 for a local network)
          --redis CONN          join the cluster of the servers on this Redis (host:port); default: one silo alone
          --silo-port N         the silo's port for the other servers (default: a free port)
          --advertise ADDR      the address other servers reach this one at (with --redis; default 127.0.0.1)
          --cluster ID          cluster id on the Redis (default moravel-rooms)
          --room-size N         players per room, 2-4 (default: as each player asks, the game asks for 4)
          --unfilled-timeout S  seconds before a room that has not filled ends (default 60)
          --lifetime S          seconds a room may live (default 600)
          --parent-pid N        stop when that process ends (the game passes its own)
          --bench               measure the relay instead (see --bench --help)
        """;

    /// <summary>The settings, or an error message for the first bad option.</summary>
    public static (RoomServerSettings? Settings, string? Error) Parse(IReadOnlyList<string> args)
    {
        var s = new RoomServerSettings();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Advances the loop's own index, so a value is not read again as an option: with
            // --port 7450 at index 0 it returns args[1] and leaves i at 1, and the loop goes on at
            // 2. It throws when the list ends before the value.
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{name} needs a value");
            try
            {
                switch (name)
                {
                    case "--port": s.Port = Port(Value()); break;
                    case "--listen": s.ListenAddress = IPAddress.Parse(Value()); break;
                    case "--redis": s.Redis = Value(); break;
                    case "--silo-port": s.SiloPort = Port(Value()); break;
                    case "--advertise": s.AdvertisedAddress = IPAddress.Parse(Value()); break;
                    case "--cluster": s.ClusterId = Value(); break;
                    case "--room-size":
                        s.Rooms.RoomSize = int.Parse(Value(), CultureInfo.InvariantCulture);
                        // Returned directly because the text already names the option; a
                        // FormatException would get the name put in front again.
                        if (s.Rooms.RoomSize is < 2 or > 4) return (null, "--room-size takes 2, 3 or 4");
                        break;
                    case "--unfilled-timeout": s.Rooms.UnfilledTimeout = Seconds(Value()); break;
                    case "--lifetime": s.Rooms.Lifetime = Seconds(Value()); break;
                    case "--parent-pid": s.ParentProcessId = int.Parse(Value(), CultureInfo.InvariantCulture); break;
                    default: return (null, $"unknown option {name}");
                }
            }
            catch (FormatException e)
            {
                // The name was read before Value moved the index, so it is still the option's:
                // --port 70000 gives "--port: 70000 is not a port".
                return (null, $"{name}: {e.Message}");
            }
        }
        return (s, null);
    }

    private static int Port(string text)
    {
        var port = int.Parse(text, CultureInfo.InvariantCulture);
        // 0 passes, since the settings take it as a request for a free port.
        return port is >= 0 and <= 65535 ? port : throw new FormatException($"{port} is not a port");
    }

    private static TimeSpan Seconds(string text)
    {
        var seconds = double.Parse(text, CultureInfo.InvariantCulture);
        // Fractions pass (1.5 gives 1500 ms), with a point as the decimal sign whatever the
        // machine's locale. Zero, negative numbers and NaN fail the comparison.
        return seconds > 0 ? TimeSpan.FromSeconds(seconds) : throw new FormatException("takes a number of seconds above 0");
    }
}
