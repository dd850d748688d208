using Microsoft.Extensions.Logging;
using Orleans.Concurrency;
using RoomProtocol;

namespace RoomServer.Rooms;

// Messages and frames: a body goes to every member but its sender, stamped with the sender's slot; it is never read.
public sealed partial class RoomGrain
{
    /// <summary>A gateway that has not taken a frame by then is treated as lost until its lease says otherwise.</summary>
    private static readonly TimeSpan DeliveryTimeout = TimeSpan.FromSeconds(2);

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

    /// <summary>One call per gateway, all at once, for the members but <paramref name="except"/>.</summary>
    private async Task Broadcast(byte[] frame, int except)
    {
        Task? single = null;
        List<Task>? many = null;
        foreach (var seat in Seats)
            if (seat.Slot != except && seat.AwaitingRejoin && seat.Pending.Count < RoomSeat.MaxPending) seat.Pending.Add(frame);
        foreach (var group in Seats.Where(s => s.Slot != except && s.Gateway is not null).GroupBy(s => s.Gateway!))
        {
            var task = Deliver(group.Key, group.Select(s => s.Token).ToArray(), frame);
            if (single is null) single = task;
            else (many ??= [single]).Add(task);
        }
        if (many is not null) await Task.WhenAll(many);
        else if (single is not null) await single;
    }

    private async Task Deliver(IDeliveryTarget gateway, Guid[] tokens, byte[] frame)
    {
        try
        {
            await gateway.Deliver(tokens, new Immutable<byte[]>(frame)).WaitAsync(DeliveryTimeout);
        }
        catch (Exception e)
        {
            // The lease of those members runs out if their gateway is really gone.
            log.LogWarning("room {Room}: a gateway did not take a frame ({Error})", RoomId, e.GetType().Name);
        }
    }
}
