using Orleans.Concurrency;

namespace RoomServer.Rooms;

/// <summary>
/// Where a room hands whole frames, already encoded, for the connections of the given member tokens: a delivery
/// lane of a gateway. The gateway writes them in the order the calls come.
/// </summary>
public interface IDeliveryTarget : IAddressable
{
    /// <summary>One way: the room does not wait for the gateway (a lost gateway shows in its members' leases), and
    /// calls from one room arrive in the order it made them.</summary>
    [OneWay]
    Task Deliver(Guid[] tokens, Immutable<byte[]> frame);
}

/// <summary>A gateway reached as an object (the fallback when its lanes cannot run on its own server, and tests).</summary>
public interface IRoomObserver : IGrainObserver, IDeliveryTarget;

/// <summary>
/// A gateway's delivery lane as a grain on the gateway's own server (keyed "gateway id/lane"): rooms reach it
/// through the server's scheduler, spread over lanes, instead of one message pump.
/// </summary>
public interface IDeliveryLaneGrain : IGrainWithStringKey, IDeliveryTarget
{
    /// <summary>Whether the lane runs where its gateway is.</summary>
    Task<bool> Ping();
}
