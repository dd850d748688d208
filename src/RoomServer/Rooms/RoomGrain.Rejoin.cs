using Microsoft.Extensions.Logging;
using RoomProtocol;

namespace RoomServer.Rooms;

// A room whose server was lost is activated again on another one; its members' gateways bring it back.
public sealed partial class RoomGrain
{
    private bool _rebuilt;

    /// <summary>Slots freed in this activation: a roster brought back later does not seat their members again.</summary>
    private readonly bool[] _vacated = new bool[RoomLimits.MaxRoomSize];

    public async Task<bool> Rejoin(RejoinTicket ticket)
    {
        if (_ended) return false;
        if (_size == 0)
        {
            Open(ticket.Variant, ticket.RoomSize, ticket.Filled);
            _rebuilt = true;
            SeatRoster(ticket.Roster);
            log.LogInformation("room {Room} rebuilt with {Count} seats", RoomId, Seats.Count());
        }
        else if (_rebuilt)
        {
            // One gateway's roster may be behind another's: each member coming back adds the members it knows of.
            SeatRoster(ticket.Roster);
        }

        if (ticket.Slot < 0 || ticket.Slot >= _size) return false;
        var seat = _seats[ticket.Slot];
        if (seat is null || seat.ParticipantId != ticket.Member.ParticipantId) return false;
        if (!seat.AwaitingRejoin && seat.Token != ticket.Member.Token) return false;
        seat.Token = ticket.Member.Token;
        seat.Gateway = ticket.Member.Gateway;
        seat.LastSeen = Now;
        log.LogInformation("room {Room}: {Participant} is back in slot {Slot}", RoomId, seat.ParticipantId, seat.Slot);
        // What the others sent while this member was away comes first, in the room's order.
        var pending = seat.Pending.ToArray();
        seat.Pending.Clear();
        if (seat.Gateway is { } gateway)
            foreach (var frame in pending) await Deliver(gateway, [seat.Token], frame);
        return true;
    }

    private void SeatRoster(RosterEntry[] roster)
    {
        foreach (var entry in roster)
            if (entry.Slot >= 0 && entry.Slot < _size && _seats[entry.Slot] is null && !_vacated[entry.Slot])
                _seats[entry.Slot] = new RoomSeat(entry.Slot, entry.ParticipantId, entry.DisplayName) { LastSeen = Now };
    }
}
