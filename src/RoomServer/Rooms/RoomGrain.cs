using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Options;
using Orleans.Concurrency;
using Orleans.Placement;
using RoomProtocol;

namespace RoomServer.Rooms;

/// <summary>
/// A room's members and slots. Slots are handed out lowest first and never change for a member; slot 0 is the
/// host. Calls are taken one at a time and each relay waits for its gateways, so every member sees the room's
/// messages in one order. The room ends when it has not filled in time or has outlived a duel, and goes away once
/// empty. A room lives on the server of the member that opened it, so the first member's gateway reaches it
/// without a hop. Split by concern: RoomGrain.cs (joining and leaving), RoomGrain.Relay.cs (messages and frames),
/// RoomGrain.Deadlines.cs (leases, time-outs and the end), RoomGrain.Rejoin.cs (rebuilding after a lost server).
/// </summary>
[PreferLocalPlacement]
public sealed partial class RoomGrain(IOptions<RoomOptions> options, ILogger<RoomGrain> log) : Grain, IRoomGrain
{
    private readonly RoomOptions _options = options.Value;
    private readonly RoomSeat?[] _seats = new RoomSeat?[RoomLimits.MaxRoomSize];
    private int _variant;
    private int _size;
    private bool _filled;
    private bool _ended;
    private long _openedAt;
    private IGrainTimer? _timer;

    private static long Now => Environment.TickCount64;

    private string RoomId => this.GetPrimaryKeyString();

    private IEnumerable<RoomSeat> Seats => _seats.Where(s => s is not null)!;

    public async Task<JoinOutcome> Join(int variant, int roomSize, MemberTicket member)
    {
        if (_ended) return new JoinOutcome { Status = JoinStatus.Ended };
        if (_size == 0) Open(variant, roomSize, filled: false);
        if (_filled || variant != _variant || roomSize != _size) return new JoinOutcome { Status = JoinStatus.Full };
        if (Seats.Any(s => s.ParticipantId == member.ParticipantId))
            return new JoinOutcome { Status = JoinStatus.DuplicateParticipant };

        var slot = Array.FindIndex(_seats, 0, _size, s => s is null);
        _seats[slot] = new RoomSeat(slot, member.ParticipantId, member.DisplayName)
        {
            Token = member.Token, Gateway = member.Gateway, LastSeen = Now,
        };
        _filled = Seats.Count() == _size;
        log.LogDebug("room {Room}: {Participant} took slot {Slot}", RoomId, member.ParticipantId, slot);
        await SendRoster();
        return new JoinOutcome { Status = JoinStatus.Joined, Slot = slot, NowFull = _filled };
    }

    public async Task Leave(Guid token)
    {
        var seat = SeatOf(token);
        if (seat is null) return;
        await Remove(seat, "left");
    }

    private void Open(int variant, int roomSize, bool filled)
    {
        _variant = variant;
        _size = Math.Clamp(roomSize, RoomLimits.MinRoomSize, RoomLimits.MaxRoomSize);
        _filled = filled;
        _openedAt = Now;
        _timer = this.RegisterGrainTimer(Tick, new GrainTimerCreationOptions(_options.TickInterval, _options.TickInterval)
        {
            Interleave = false, KeepAlive = true,
        });
        log.LogInformation("room {Room} opened for {Size} players", RoomId, _size);
    }

    private RoomSeat? SeatOf(Guid token) => Seats.FirstOrDefault(s => s.Token == token && !s.AwaitingRejoin);

    /// <summary>Frees a seat and tells the others at once; an empty room goes away.</summary>
    private async Task Remove(RoomSeat seat, string why)
    {
        _seats[seat.Slot] = null;
        _vacated[seat.Slot] = true;
        log.LogDebug("room {Room}: slot {Slot} {Why}", RoomId, seat.Slot, why);
        await Broadcast(Frames.Left(seat.Slot), except: -1);
        if (!Seats.Any()) Close();
    }

    private void Close()
    {
        _timer?.Dispose();
        _timer = null;
        if (!_filled && !_ended) _ = Matchmaker.Closed(RoomId);
        _ended = true;
        log.LogInformation("room {Room} closed", RoomId);
        DeactivateOnIdle();
    }

    private IMatchmakerGrain Matchmaker => GrainFactory.GetGrain<IMatchmakerGrain>(MatchmakerGrain.KeyOf(_variant, _size));
}
