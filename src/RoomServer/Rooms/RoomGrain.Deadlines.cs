/*
 * Keeps members' leases and, on each timer tick, removes those whose lease ran out and ends a room
 * past its limits. Renew stamps LastSeen, which Tick compares on the same millisecond clock. End
 * and the removal of the last member both go through Close, which sets _ended and stops the timer.
 */
using Microsoft.Extensions.Logging;
using RoomProtocol;

namespace RoomServer.Rooms;

// Leases, the unfilled-room and lifetime limits, and the room's end.
public sealed partial class RoomGrain
{
    public Task<Guid[]> Renew(Guid[] tokens)
    {
        var now = Now;
        List<Guid>? unknown = null;
        foreach (var token in tokens)
        {
            if (SeatOf(token) is { } seat) seat.LastSeen = now;
            else (unknown ??= []).Add(token);
        }
        return Task.FromResult(unknown?.ToArray() ?? []);
    }

    private async Task Tick(CancellationToken cancel)
    {
        if (_ended) return;
        var now = Now;
        foreach (var seat in Seats.ToArray())
        {
            var limit = seat.AwaitingRejoin ? _options.RejoinGrace : _options.LeaseTimeout;
            if (now - seat.LastSeen > limit.TotalMilliseconds)
                await Remove(seat, seat.AwaitingRejoin ? "did not come back" : "lost its gateway");
            // Removing the last member has closed the room already; going on could end it a second
            // time.
            if (_ended) return;
        }
        if (!_filled && now - _openedAt > _options.UnfilledTimeout.TotalMilliseconds) await End(RoomEndReason.Unfilled);
        else if (now - _openedAt > _options.Lifetime.TotalMilliseconds) await End(RoomEndReason.LifetimeOver);
    }

    /// <summary>Tells every member why the room ends (their gateways then close them) and closes the room.</summary>
    private async Task End(RoomEndReason reason)
    {
        log.LogInformation("room {Room} ends: {Reason}", RoomId, reason);
        // Broadcast finds its receivers in _seats, so it must run before they are cleared.
        await Broadcast(Frames.RoomEnd(reason), except: -1);
        Array.Clear(_seats);
        Close();
    }
}
