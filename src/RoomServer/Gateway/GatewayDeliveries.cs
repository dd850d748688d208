using System.Collections.Concurrent;
using Orleans.Concurrency;
using RoomServer.Rooms;

namespace RoomServer.Gateway;

/// <summary>The gateway's open connections by member token.</summary>
internal sealed class GatewayDeliveries
{
    private static readonly ConcurrentDictionary<Guid, GatewayDeliveries> Gateways = new();

    private readonly ConcurrentDictionary<Guid, GatewayConnection> _connections = new();

    public GatewayDeliveries() => Gateways[Id] = this;

    /// <summary>Names the gateway to its delivery lanes.</summary>
    public Guid Id { get; } = Guid.NewGuid();

    /// <summary>The gateway of this process with that id.</summary>
    public static GatewayDeliveries? Find(Guid id) => Gateways.GetValueOrDefault(id);

    public void Forget() => Gateways.TryRemove(Id, out _);

    public IEnumerable<GatewayConnection> Connections => _connections.Values;

    public int Count => _connections.Count;

    public void Add(GatewayConnection connection) => _connections[connection.Token] = connection;

    public void Remove(GatewayConnection connection) => _connections.TryRemove(connection.Token, out _);

    public void Deliver(Guid[] tokens, byte[] frame)
    {
        foreach (var token in tokens)
            if (_connections.TryGetValue(token, out var connection))
                connection.Deliver(frame);
    }
}

/// <summary>One lane of the gateway's side of the rooms: frames from rooms go to the connections of the named members.</summary>
internal sealed class DeliveryLane(GatewayDeliveries connections) : IRoomObserver
{
    public Task Deliver(Guid[] tokens, Immutable<byte[]> frame)
    {
        connections.Deliver(tokens, frame.Value);
        return Task.CompletedTask;
    }
}
