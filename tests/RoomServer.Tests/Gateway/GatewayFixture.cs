using System.Net;
using RoomServer.Hosting;
using RoomServer.Tests.Support;

namespace RoomServer.Tests.Gateway;

/// <summary>One server process in the test, rooms of three, unfilled rooms ending after two seconds.</summary>
public sealed class GatewayFixture : IAsyncLifetime
{
    public const int RoomSize = 3;
    public static readonly TimeSpan UnfilledTimeout = TimeSpan.FromSeconds(2);

    private RoomServerHost? _server;
    private int _variant;

    public IPEndPoint Gateway => _server!.GatewayEndPoint;

    public async Task InitializeAsync()
    {
        _server = await RoomServerHost.StartAsync(new RoomServerSettings
        {
            ConsoleLog = false,
            Rooms = { RoomSize = RoomSize, UnfilledTimeout = UnfilledTimeout },
        });
    }

    public async Task DisposeAsync()
    {
        if (_server is not null) await _server.DisposeAsync();
    }

    /// <summary>A match variant of its own, so that each test's players meet only each other.</summary>
    public int NewVariant() => Interlocked.Increment(ref _variant);

    /// <summary>Players that join one room of a new variant and wait until it is full, in slot order.</summary>
    public async Task<RawRoomClient[]> FullRoomAsync(string prefix)
    {
        var variant = NewVariant();
        var clients = new RawRoomClient[RoomSize];
        for (var i = 0; i < RoomSize; i++)
            clients[i] = await RawRoomClient.JoinAsync(Gateway, $"{prefix}{i}", variant);
        var rooms = await Task.WhenAll(clients.Select(c => c.ExpectFullRoomAsync()));
        return clients.Zip(rooms).OrderBy(p => p.Second.OwnSlot).Select(p => p.First).ToArray();
    }
}
