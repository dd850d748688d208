using Microsoft.Extensions.Logging;
using Orleans.Concurrency;
using RoomProtocol;

namespace RoomServer.Rooms;

// Messages and frames: a body goes to every member but its sender, stamped with the sender's slot; it is never read.
public sealed partial class RoomGrain
{
    public async Task<SendStatus> Send(Guid token, Immutable<byte[]> body)
    {
        if (_ended) return SendStatus.Ended;
        var seat = SeatOf(token);
        if (seat is null) return SendStatus.NotMember;
        seat.LastSeen = Now;
        await Broadcast(Frames.Relay(seat.Slot, body.Value), except: seat.Slot);
        return SendStatus.Relayed;
    }

    /// <summary>Every member gets its own room frame (with its own slot).</summary>
    private async Task SendRoster()
    {
        var members = Seats.Select(s => new RoomMember(s.Slot, s.ParticipantId, s.DisplayName)).ToArray();
        var sends = new List<Task>();
        foreach (var seat in Seats)
            if (seat.Gateway is { } gateway)
                sends.Add(Deliver(gateway, [seat.Token], Frames.Room(new RoomSnapshot(_size, seat.Slot, members))));
        await Task.WhenAll(sends);
    }

    /// <summary>
    /// One call per gateway lane for the members but <paramref name="except"/>; the calls are one way, so the room
    /// goes on at once. A member away after a lost server gets the frame when it is back.
    /// </summary>
    private Task Broadcast(byte[] frame, int except)
    {
        Span<bool> handled = stackalloc bool[RoomLimits.MaxRoomSize];
        Span<int> together = stackalloc int[RoomLimits.MaxRoomSize];
        for (var i = 0; i < _seats.Length; i++)
        {
            if (handled[i] || _seats[i] is not { } seat || seat.Slot == except) continue;
            if (seat.Gateway is not { } gateway)
            {
                if (seat.Pending.Count < RoomSeat.MaxPending) seat.Pending.Add(frame);
                continue;
            }
            // The other members behind the same lane go in the same call.
            var count = 0;
            for (var j = i; j < _seats.Length; j++)
                if (!handled[j] && _seats[j] is { Gateway: { } other } s && s.Slot != except && (j == i || other.Equals(gateway)))
                {
                    together[count++] = j;
                    handled[j] = true;
                }
            var tokens = new Guid[count];
            for (var k = 0; k < count; k++) tokens[k] = _seats[together[k]]!.Token;
            Deliver(gateway, tokens, frame);
        }
        return Task.CompletedTask;
    }

    private Task Deliver(IDeliveryTarget gateway, Guid[] tokens, byte[] frame)
    {
        try
        {
            _ = gateway.Deliver(tokens, new Immutable<byte[]>(frame));
        }
        catch (Exception e)
        {
            // The lease of those members runs out if their gateway is really gone.
            log.LogWarning("room {Room}: a gateway did not take a frame ({Error})", RoomId, e.GetType().Name);
        }
        return Task.CompletedTask;
    }
}
