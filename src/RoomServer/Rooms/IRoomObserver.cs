using Orleans.Concurrency;

namespace RoomServer.Rooms;

/// <summary>
/// A gateway as the rooms see it: one per server process. A room hands it whole frames, already encoded, for the
/// connections of the given member tokens; the gateway writes them in the order the calls come.
/// </summary>
public interface IRoomObserver : IGrainObserver
{
    Task Deliver(Guid[] tokens, Immutable<byte[]> frame);
}
