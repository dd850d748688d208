/*
 * Carries one player's connection through its time in a room. JoinRoom gets a slot by way of the
 * matchmaker, Relay passes message bodies to the room grain, and LeaveRoom gives the slot up.
 * ObserveRoomFrame keeps a local roster from the frames it is given, and Rejoin offers that roster
 * to the room when Relay learns that its seat is gone. These paths share RoomId, Slot and the
 * flags: relaying needs the first two set, and a re-join also needs a room frame to have been
 * observed.
 */
using Microsoft.Extensions.Logging;
using Orleans.Concurrency;
using RoomProtocol;
using RoomServer.Rooms;

namespace RoomServer.Gateway;

// Joining through the matchmaker, relaying to the room, and coming back into the slot when the room's server was lost.
internal sealed partial class GatewayConnection
{
    private const int JoinAttempts = 20;
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(100);
    /// <summary>
    /// Failed calls to the room are retried for this long; after that the exception leaves Relay.
    /// </summary>
    private static readonly TimeSpan RelayPatience = TimeSpan.FromSeconds(10);

    private readonly SemaphoreSlim _rejoining = new(1, 1);
    private volatile bool _joinAsked;
    private volatile bool _left;
    private volatile bool _roomEnded;
    private JoinRequest? _join;
    private RoomSnapshot? _roster;
    /// <summary>Members this gateway has heard leave, so that an older room frame arriving late does not bring them back.</summary>
    private readonly HashSet<string> _leftMembers = [];
    /// <summary>
    /// Stays true once a full roster was seen, even after members leave, so that a re-join can tell
    /// a thinned-out room from one still filling.
    /// </summary>
    private bool _filled;

    public string? RoomId { get; private set; }

    public int Slot { get; private set; } = -1;

    /// <summary>In a room that has not ended: its lease must be renewed.</summary>
    public bool HoldsSeat => RoomId is not null && Slot >= 0 && !_roomEnded && !_left && !IsClosed;

    /// <summary>
    /// Reads _join and RoomId without a check, so JoinRoom sets both before it asks for a ticket.
    /// </summary>
    private MemberTicket Ticket => new()
    {
        Token = Token, ParticipantId = _join!.ParticipantId, DisplayName = _join.DisplayName, Gateway = _laneOf(RoomId!),
    };

    private async Task JoinRoom(JoinRequest asked)
    {
        // A configured size above 0 overrules the player's, and only the size in force is checked:
        // with 4 configured, a request for 9 joins a room of 4.
        var size = _rooms.RoomSize > 0 ? _rooms.RoomSize : asked.RoomSize;
        if (size is < RoomLimits.MinRoomSize or > RoomLimits.MaxRoomSize)
        {
            Close($"asked for a room of {asked.RoomSize}");
            return;
        }
        _join = asked with { RoomSize = size, DisplayName = DisplayNames.Shorten(asked.DisplayName) };
        var matchmaker = _grains.GetGrain<IMatchmakerGrain>(MatchmakerGrain.KeyOf(asked.Variant, size));
        for (var attempt = 0; attempt < JoinAttempts && !IsClosed; attempt++)
        {
            var roomId = await matchmaker.OpenRoom().ConfigureAwait(false);
            // Set before the call because Ticket reads it, and cleared again when the room refuses
            // the seat.
            RoomId = roomId;
            var outcome = await _grains.GetGrain<IRoomGrain>(roomId).Join(asked.Variant, size, Ticket).ConfigureAwait(false);
            switch (outcome.Status)
            {
                case JoinStatus.Joined:
                    Slot = outcome.Slot;
                    if (outcome.NowFull) await matchmaker.Closed(roomId).ConfigureAwait(false);
                    // The connection may have closed while the join was under way; the seat just
                    // taken is then given back, unless a leave has already begun.
                    if (IsClosed && !_left) await LeaveQuietly(roomId).ConfigureAwait(false);
                    return;
                case JoinStatus.DuplicateParticipant:
                    RoomId = null;
                    Close($"participant {asked.ParticipantId} is already in the room");
                    return;
                default:
                    RoomId = null;
                    // Reported before the next attempt, so that the matchmaker can offer a
                    // different room.
                    await matchmaker.Closed(roomId).ConfigureAwait(false);
                    break;
            }
        }
        Close("no room could be found");
    }

    /// <summary>Hands a body to the room; when the room was lost, re-joins and tries again, keeping the order.</summary>
    private async Task Relay(byte[] body)
    {
        if (body.Length > RoomLimits.MaxBodyLength)
        {
            Close("sent a message too long to relay");
            return;
        }
        // A body that comes before the seat is taken or after the room ended is dropped, and the
        // connection stays open.
        if (RoomId is null || Slot < 0 || _roomEnded) return;
        // TickCount64 counts milliseconds since the system started, so a change of the wall clock
        // does not move this deadline.
        var giveUp = Environment.TickCount64 + (long)RelayPatience.TotalMilliseconds;
        while (!IsClosed)
        {
            try
            {
                var status = await Room.Send(Token, new Immutable<byte[]>(body)).ConfigureAwait(false);
                // Ended counts as done, since there is nobody left to relay to. Other statuses
                // lead to a re-join, and the loop then sends the same body again.
                if (status == SendStatus.Relayed || status == SendStatus.Ended) return;
                if (!await Rejoin().ConfigureAwait(false))
                {
                    Close("its room was lost");
                    return;
                }
            }
            catch (Exception e) when (e is not OperationCanceledException && Environment.TickCount64 < giveUp)
            {
                _log.LogDebug("connection {Remote}: relay failed ({Error}); trying again", Remote, e.GetType().Name);
                await Task.Delay(RetryPause).ConfigureAwait(false);
            }
        }
    }

    private IRoomGrain Room => _grains.GetGrain<IRoomGrain>(RoomId!);

    private async Task LeaveRoom()
    {
        _left = true;
        if (RoomId is { } room) await LeaveQuietly(room).ConfigureAwait(false);
    }

    private async Task LeaveQuietly(string roomId)
    {
        // Set before the call, so that HoldsSeat is already false and a Rejoin begun meanwhile
        // does not take the seat back.
        _left = true;
        try
        {
            await _grains.GetGrain<IRoomGrain>(roomId).Leave(Token).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            // The room's lease on this member runs out instead.
            _log.LogDebug("connection {Remote}: leave not delivered ({Error})", Remote, e.GetType().Name);
        }
    }

    /// <summary>Takes the seat back in the room's new activation; one re-join at a time.</summary>
    public async Task<bool> Rejoin()
    {
        // Without a room frame heard so far there is no roster to offer; the false makes Relay
        // close the connection.
        if (!HoldsSeat || _roster is not { } roster || _join is not { } join) return false;
        await _rejoining.WaitAsync().ConfigureAwait(false);
        try
        {
            // Offers the new activation the room as this gateway last heard it, not just the
            // player's own seat.
            var ticket = new RejoinTicket
            {
                Variant = join.Variant, RoomSize = roster.RoomSize, Filled = _filled, Slot = Slot, Member = Ticket,
                Roster = roster.Members.Select(RosterEntry.From).ToArray(),
            };
            var back = await Room.Rejoin(ticket).ConfigureAwait(false);
            _log.LogInformation("connection {Remote}: {Result} slot {Slot} of room {Room}", Remote,
                back ? "back in" : "could not get back", Slot, RoomId);
            return back;
        }
        finally
        {
            _rejoining.Release();
        }
    }

    /// <summary>Keeps the room as the gateway last heard it: members by slot, and whether it ended.</summary>
    private void ObserveRoomFrame(byte[] frame)
    {
        // Expects a whole frame, header included: the type byte is at index 4 and the payload
        // starts at 5.
        var payload = frame.AsSpan(5);
        switch ((FrameType)frame[4])
        {
            case FrameType.Room:
                var heard = Frames.ReadRoom(payload);
                // The first room frame is taken as it is; a later one is merged, because it may be
                // older than what is already known.
                _roster = _roster is { } known ? RosterMerge.Newest(known, heard, _leftMembers) : heard;
                Slot = _roster.OwnSlot;
                _filled |= _roster.IsFull;
                break;
            case FrameType.Left when _roster is { } roster:
                var slot = Frames.ReadLeft(payload);
                // The frame names only a slot, so the participant id must be looked up before the
                // next step takes the member off the roster.
                foreach (var m in roster.Members)
                    if (m.Slot == slot) _leftMembers.Add(m.ParticipantId);
                // The others keep their slots: when slot 1 leaves 0, 1, 2, the roster holds 0 and
                // 2.
                _roster = roster with { Members = roster.Members.Where(m => m.Slot != slot).ToArray() };
                break;
            case FrameType.RoomEnd:
                // Turns HoldsSeat false, which stops re-joins, and makes Relay drop later bodies.
                _roomEnded = true;
                break;
        }
    }
}
