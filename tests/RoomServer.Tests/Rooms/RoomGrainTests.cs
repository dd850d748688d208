/*
 * Exercises the room grain through joins, relays, leaves, lease renewal, rebuilding and ending, on
 * a cluster shared by the whole class. Each test takes a room under a fresh key and builds member
 * tickets that point at one RecordingGateway, to which the room delivers its frames. Return values
 * are asserted directly, but frames arrive on separate calls, so tests wait for them by token and
 * type. Tests that outlast a lease run KeepRenewing alongside the wait, since a member nobody
 * renews is dropped.
 */
using System.Text;
using Orleans.Concurrency;
using RoomProtocol;
using RoomServer.Rooms;

namespace RoomServer.Tests.Rooms;

/// <summary>The rules of one room, called as the gateways call it, in an in-process test cluster.</summary>
public sealed class RoomGrainTests(RoomClusterFixture fixture) : IClassFixture<RoomClusterFixture>
{
    /// <summary>
    /// xUnit creates the class anew for each test, so recorded frames never mix between tests. The
    /// field also keeps the gateway alive, because Orleans holds the target of an object reference
    /// only weakly.
    /// </summary>
    private readonly RecordingGateway _gateway = new();
    private IRoomObserver? _reference;

    private IGrainFactory Grains => fixture.Cluster.Client;

    private IRoomObserver Reference => _reference ??= fixture.Cluster.Client.CreateObjectReference<IRoomObserver>(_gateway);

    /// <summary>
    /// A random key reaches a grain that no other test has touched, so rooms need no cleaning up.
    /// </summary>
    private IRoomGrain NewRoom() => Grains.GetGrain<IRoomGrain>("test/" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Each call makes a new token, so two tickets with the same id are the same participant on two
    /// different connections.
    /// </summary>
    private MemberTicket Member(string id) => new() { Token = Guid.NewGuid(), ParticipantId = id, DisplayName = id.ToUpperInvariant(), Gateway = Reference };

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public async Task Slots_go_lowest_first_the_last_join_fills_the_room_and_a_full_room_takes_nobody(int size)
    {
        var room = NewRoom();
        var members = Enumerable.Range(0, size).Select(i => Member("p" + i)).ToArray();
        var outcomes = new List<JoinOutcome>();
        foreach (var m in members) outcomes.Add(await room.Join(0, size, m));

        // Joins are awaited one by one, which fixes the order: for size 3 the slots are 0, 1, 2
        // and NowFull is false, false, true.
        Assert.Equal(Enumerable.Range(0, size), outcomes.Select(o => o.Slot));
        Assert.Equal(Enumerable.Range(0, size).Select(i => i == size - 1), outcomes.Select(o => o.NowFull));
        Assert.Equal(JoinStatus.Full, (await room.Join(0, size, Member("late"))).Status);

        // Every member's last room frame names all members and the member's own slot.
        for (var i = 0; i < size; i++)
        {
            // Earlier joiners may also hold frames from when the room was part filled, so the wait
            // matches on a full one rather than on the first to arrive.
            var snapshot = Frames.ReadRoom(await _gateway.WaitFor(members[i].Token, FrameType.Room, p => Frames.ReadRoom(p).IsFull));
            Assert.Equal(i, snapshot.OwnSlot);
            Assert.Equal(members.Select(m => m.ParticipantId), snapshot.Members.Select(m => m.ParticipantId));
        }
    }

    [Fact]
    public async Task A_participant_id_already_in_the_room_and_a_join_of_another_size_are_refused()
    {
        var room = NewRoom();
        await room.Join(0, 4, Member("same"));
        Assert.Equal(JoinStatus.DuplicateParticipant, (await room.Join(0, 4, Member("same"))).Status);
        // The first join set the size to 4 and three seats are still free, so Full here answers
        // the mismatched size and not a lack of room.
        Assert.Equal(JoinStatus.Full, (await room.Join(0, 2, Member("other"))).Status);
    }

    [Fact]
    public async Task A_relay_is_stamped_with_the_senders_slot_goes_to_the_others_only_and_a_stranger_cannot_send()
    {
        var room = NewRoom();
        var members = new[] { Member("a"), Member("b"), Member("c") };
        foreach (var m in members) await room.Join(0, 3, m);

        // The body claims slot 0 while its sender holds slot 1. The receivers must see 1 from the
        // frame and the body unchanged, so the slot comes from the token and not from what the
        // player wrote.
        Assert.Equal(SendStatus.Relayed, await room.Send(members[1].Token, new Immutable<byte[]>("{\"PlayerSlotIndex\":0}"u8.ToArray())));
        Assert.Equal(SendStatus.NotMember, await room.Send(Guid.NewGuid(), new Immutable<byte[]>("x"u8.ToArray())));

        foreach (var i in new[] { 0, 2 })
        {
            var (slot, body) = Frames.ReadRelay(await _gateway.WaitFor(members[i].Token, FrameType.Message));
            Assert.Equal(1, slot);
            Assert.Equal("{\"PlayerSlotIndex\":0}", Encoding.UTF8.GetString(body.Span));
        }
        Assert.DoesNotContain(FrameType.Message, _gateway.TypesOf(members[1].Token));
        // A second message here would be the stranger's "x".
        Assert.Single(_gateway.PayloadsOf(members[0].Token, FrameType.Message));
    }

    [Fact]
    public async Task Leaving_tells_the_others_at_once_and_before_the_room_fills_the_slot_is_taken_again()
    {
        var room = NewRoom();
        var a = Member("a");
        var b = Member("b");
        await room.Join(0, 3, a);
        await room.Join(0, 3, b);
        await room.Leave(a.Token);
        // Frames reach the gateway on their own call, after the leave returns: wait for it.
        Assert.Equal(0, (await _gateway.WaitFor(b.Token, FrameType.Left))[0]);
        Assert.Single(_gateway.PayloadsOf(b.Token, FrameType.Left));

        var c = Member("c");
        // Slot 0 was freed by the first member and is the lowest open one; slot 1 is still held,
        // so the next join gets 2 and fills the room.
        Assert.Equal(0, (await room.Join(0, 3, c)).Slot);
        Assert.Equal(2, (await room.Join(0, 3, Member("d"))).Slot);
        // Once full, a freed slot stays free: slots never change for the room's life.
        await room.Leave(b.Token);
        Assert.Equal(JoinStatus.Full, (await room.Join(0, 3, Member("e"))).Status);
    }

    [Fact]
    public async Task A_member_whose_lease_runs_out_is_reported_left_and_renewing_names_the_tokens_the_room_lacks()
    {
        var room = NewRoom();
        var kept = Member("kept");
        var lost = Member("lost");
        await room.Join(0, 2, kept);
        await room.Join(0, 2, lost);
        var stranger = Guid.NewGuid();
        // Renew returns the tokens the room does not know, which is how a gateway learns that a
        // member is no longer seated.
        Assert.Equal([stranger], await room.Renew([kept.Token, stranger]));

        // Only one of the two members is renewed, so the other's lease runs out after a second.
        // The wait of three lease times ends before the four-second room lifetime could end the
        // room instead.
        var renewing = KeepRenewing(room, kept.Token, FrameType.Left, kept.Token);
        var left = await _gateway.WaitFor(kept.Token, FrameType.Left, RoomClusterFixture.Timings.LeaseTimeout * 3);
        await renewing;
        Assert.Equal(1, left[0]);
        Assert.Equal([lost.Token], await room.Renew([lost.Token]));
    }

    [Fact]
    public async Task A_rebuilt_room_takes_its_members_back_in_their_slots_and_drops_those_that_do_not_come_back()
    {
        // The room's first activation died with its server; this is the new one, told only by the gateways.
        var room = NewRoom();
        RosterEntry[] roster =
        [
            new() { Slot = 0, ParticipantId = "host", DisplayName = "H" },
            new() { Slot = 1, ParticipantId = "gone", DisplayName = "G" },
            new() { Slot = 2, ParticipantId = "back", DisplayName = "B" },
        ];
        var host = Member("host");
        var back = Member("back");
        // Filled tells the new activation that the room was already full, so it refuses new joins
        // even while some seats wait for their members.
        RejoinTicket Ticket(int slot, MemberTicket m) => new() { Variant = 0, RoomSize = 3, Filled = true, Slot = slot, Member = m, Roster = roster };

        Assert.True(await room.Rejoin(Ticket(0, host)));
        Assert.True(await room.Rejoin(Ticket(2, back)));
        // Slot 1 is kept for the participant the roster names, so a ticket with another id cannot
        // claim it.
        Assert.False(await room.Rejoin(Ticket(1, Member("impostor"))));
        Assert.Equal(JoinStatus.Full, (await room.Join(0, 3, Member("new"))).Status);

        await room.Send(host.Token, new Immutable<byte[]>("again"u8.ToArray()));
        Assert.Equal(0, Frames.ReadRelay(await _gateway.WaitFor(back.Token, FrameType.Message)).SenderSlot);

        // Both returned members stay renewed, so the Left frame for slot 1 can only come from the
        // seat whose owner did not return within the grace time.
        var renewing = KeepRenewing(room, host.Token, FrameType.Left, host.Token, back.Token);
        var left = await _gateway.WaitFor(host.Token, FrameType.Left, RoomClusterFixture.Timings.RejoinGrace * 3);
        await renewing;
        Assert.Equal(1, left[0]);
    }

    [Fact]
    public async Task A_room_rebuilt_from_a_roster_that_is_behind_takes_back_the_members_the_later_ones_name()
    {
        // The first to come back knew of itself only; the second knows both. A member that left after the
        // rebuild is not seated again by a roster that still names it.
        var room = NewRoom();
        RosterEntry Entry(int slot, string id) => new() { Slot = slot, ParticipantId = id, DisplayName = id };
        var first = Member("first");
        var second = Member("second");
        var third = Member("third");
        RejoinTicket Ticket(int slot, MemberTicket m, params RosterEntry[] roster) =>
            new() { Variant = 0, RoomSize = 4, Filled = true, Slot = slot, Member = m, Roster = roster };

        Assert.True(await room.Rejoin(Ticket(1, first, Entry(1, "first"))));
        // This roster adds two members the first one lacked, and lists them out of slot order. The
        // third is only named here and claims slot 2 with its own ticket below.
        Assert.True(await room.Rejoin(Ticket(3, second, Entry(1, "first"), Entry(3, "second"), Entry(2, "third"))));
        await room.Send(first.Token, new Immutable<byte[]>("after"u8.ToArray()));
        Assert.Equal(1, Frames.ReadRelay(await _gateway.WaitFor(second.Token, FrameType.Message)).SenderSlot);

        Assert.True(await room.Rejoin(Ticket(2, third, Entry(2, "third"))));
        await room.Leave(third.Token);
        // The new ticket has a fresh token and a roster naming its own id, yet the earlier leave
        // outweighs both.
        Assert.False(await room.Rejoin(Ticket(2, Member("third"), Entry(2, "third"))));
    }

    [Fact]
    public async Task A_room_that_does_not_fill_in_time_ends_and_tells_its_members_why()
    {
        var room = NewRoom();
        var lonely = Member("lonely");
        await room.Join(0, 4, lonely);
        // The lease of 1 second is shorter than the 1.5 seconds allowed for filling, so without
        // renewal the member would be dropped before the room could tell it why it ended.
        var renewing = KeepRenewing(room, lonely.Token, FrameType.RoomEnd, lonely.Token);
        var end = await _gateway.WaitFor(lonely.Token, FrameType.RoomEnd, RoomClusterFixture.Timings.UnfilledTimeout * 3);
        await renewing;
        Assert.Equal(RoomEndReason.Unfilled, Frames.ReadRoomEnd(end));
    }

    [Fact]
    public async Task A_full_room_ends_when_it_outlives_a_duel()
    {
        var room = NewRoom();
        var a = Member("a");
        var b = Member("b");
        await room.Join(0, 2, a);
        await room.Join(0, 2, b);
        // Both members need renewing through the four-second lifetime, four times the length of a
        // lease.
        var renewing = KeepRenewing(room, a.Token, FrameType.RoomEnd, a.Token, b.Token);
        var end = await _gateway.WaitFor(a.Token, FrameType.RoomEnd, RoomClusterFixture.Timings.Lifetime * 2);
        await renewing;
        Assert.Equal(RoomEndReason.LifetimeOver, Frames.ReadRoomEnd(end));
        // The ended room is gone: it relays nothing more for its old members.
        Assert.NotEqual(SendStatus.Relayed, await room.Send(a.Token, new Immutable<byte[]>([1])));
    }

    /// <summary>Renews the members' leases as their gateway would, until the watched member gets a frame of that kind.</summary>
    private Task KeepRenewing(IRoomGrain room, Guid watched, FrameType until, params Guid[] tokens) => Task.Run(async () =>
    {
        // The count bounds the loop to roughly ten seconds, so it ends even if the awaited frame
        // never comes. A pause of 100 ms gives about ten renewals per lease, leaving room for slow
        // calls.
        for (var i = 0; i < 100 && !_gateway.PayloadsOf(watched, until).Any(); i++)
        {
            await room.Renew(tokens);
            await Task.Delay(100);
        }
    });
}
