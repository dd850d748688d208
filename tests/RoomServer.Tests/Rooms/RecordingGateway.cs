using System.Collections.Concurrent;
using Orleans.Concurrency;
using RoomProtocol;
using RoomServer.Rooms;

namespace RoomServer.Tests.Rooms;

/// <summary>A gateway that keeps every frame the rooms hand it, by member token.</summary>
public sealed class RecordingGateway : IRoomObserver
{
    private readonly ConcurrentDictionary<Guid, ConcurrentQueue<byte[]>> _frames = new();

    public Task Deliver(Guid[] tokens, Immutable<byte[]> frame)
    {
        foreach (var token in tokens) _frames.GetOrAdd(token, _ => new()).Enqueue(frame.Value);
        return Task.CompletedTask;
    }

    public IReadOnlyList<byte[]> FramesOf(Guid token) => _frames.TryGetValue(token, out var q) ? q.ToArray() : [];

    public IEnumerable<FrameType> TypesOf(Guid token) => FramesOf(token).Select(f => (FrameType)f[4]);

    /// <summary>The frames of that kind a member got, as payloads.</summary>
    public IEnumerable<byte[]> PayloadsOf(Guid token, FrameType type) =>
        FramesOf(token).Where(f => (FrameType)f[4] == type).Select(f => f[5..]);

    /// <summary>Waits until the member has a frame of that kind; fails after the time.</summary>
    public Task<byte[]> WaitFor(Guid token, FrameType type, TimeSpan? within = null) => WaitFor(token, type, _ => true, within);

    /// <summary>Waits until the member has a frame of that kind whose payload matches; frames arrive on their own calls.</summary>
    public async Task<byte[]> WaitFor(Guid token, FrameType type, Func<byte[], bool> match, TimeSpan? within = null)
    {
        var until = DateTime.UtcNow + (within ?? TimeSpan.FromSeconds(5));
        while (DateTime.UtcNow < until)
        {
            if (PayloadsOf(token, type).LastOrDefault(match) is { } payload) return payload;
            await Task.Delay(20);
        }
        throw new Xunit.Sdk.XunitException($"no {type} frame for the member in time");
    }
}
