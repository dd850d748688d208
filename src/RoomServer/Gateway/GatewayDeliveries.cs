using System.Collections.Concurrent;
using Orleans.Concurrency;
using RoomServer.Rooms;

namespace RoomServer.Gateway;

/// <summary>The gateway's side of the rooms: frames from rooms go to the connections of the named members.</summary>
internal sealed class GatewayDeliveries : IRoomObserver
{
    private readonly ConcurrentDictionary<Guid, GatewayConnection> _connections = new();

    public IEnumerable<GatewayConnection> Connections => _connections.Values;

    public int Count => _connections.Count;

    public void Add(GatewayConnection connection) => _connections[connection.Token] = connection;

    public void Remove(GatewayConnection connection) => _connections.TryRemove(connection.Token, out _);

    public Task Deliver(Guid[] tokens, Immutable<byte[]> frame)
    {
        foreach (var token in tokens)
            if (_connections.TryGetValue(token, out var connection))
                connection.Deliver(frame.Value);
        return Task.CompletedTask;
    }
}
