using Orleans.Concurrency;
using Orleans.Placement;
using RoomServer.Gateway;

namespace RoomServer.Rooms;

/// <summary>One delivery lane of a gateway; placed on the server its gateway first calls it from.</summary>
[PreferLocalPlacement]
internal sealed class DeliveryLaneGrain : Grain, IDeliveryLaneGrain
{
    private GatewayDeliveries? _gateway;

    public static string KeyOf(Guid gateway, int lane) => $"{gateway:N}/{lane}";

    public override Task OnActivateAsync(CancellationToken cancel)
    {
        var key = this.GetPrimaryKeyString();
        if (Guid.TryParse(key.AsSpan(0, key.IndexOf('/')), out var gateway)) _gateway = GatewayDeliveries.Find(gateway);
        return Task.CompletedTask;
    }

    public Task Deliver(Guid[] tokens, Immutable<byte[]> frame)
    {
        // A lane activated away from its gateway (the gateway's server is gone) has nobody to deliver to.
        _gateway?.Deliver(tokens, frame.Value);
        return Task.CompletedTask;
    }

    public Task<bool> Ping() => Task.FromResult(_gateway is not null);
}
