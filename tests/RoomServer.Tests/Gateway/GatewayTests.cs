/*
 * Checks the room gateway's joining, relaying and leaving against a server that the fixture starts
 * once and the tests share. Each test takes a match variant of its own, directly or through
 * FullRoomAsync, so its players never land in another test's room. FullRoomAsync hands the clients
 * back in slot order, so an index into that array is also the slot the server stamps on messages
 * and names in LEFT frames. Frames are read in sequence from each client, so a check also depends
 * on which frames earlier steps have consumed.
 */
using System.Buffers.Binary;
using RoomProtocol;
using RoomServer.Tests.Support;

namespace RoomServer.Tests.Gateway;

/// <summary>The gateway over loopback TCP, with raw clients, on a server that makes rooms of three.</summary>
public sealed class GatewayTests(GatewayFixture server) : IClassFixture<GatewayFixture>
{
    [Fact]
    public async Task Three_joins_fill_a_room_with_slots_0_to_2_and_a_fourth_waits_in_the_next_room_until_it_ends()
    {
        var variant = server.NewVariant();
        var first = new List<RawRoomClient>();
        for (var i = 0; i < 3; i++)
        {
            var client = await RawRoomClient.JoinAsync(server.Gateway, $"j{i}", variant);
            first.Add(client);
            // Each join is told the room so far: the joiner's own slot is the lowest free one.
            Assert.Equal(i, (await ReadRoomUntil(client, i + 1)).OwnSlot);
        }
        // Only the first two still have a full-room snapshot to read: the third consumed its own
        // in the loop, where it waited for three members.
        var rooms = await Task.WhenAll(first.Take(2).Select(c => c.ExpectFullRoomAsync()));
        Assert.All(rooms, r => Assert.Equal(["j0", "j1", "j2"], r.Members.Select(m => m.ParticipantId)));
        Assert.Equal([0, 1, 2], rooms[0].Members.Select(m => m.Slot));
        Assert.Equal("name j1", rooms[0].Members[1].DisplayName);

        await using var fourth = await RawRoomClient.JoinAsync(server.Gateway, "j3", variant);
        var next = Frames.ReadRoom((await fourth.ExpectAsync(FrameType.Room)).Payload);
        // Same variant, but the first room is full, so the newcomer is alone in slot 0 of a new
        // one.
        Assert.Equal((3, 0, 1), (next.RoomSize, next.OwnSlot, next.Members.Count));

        // Nobody else comes: the unfilled room ends with its reason and the connection closes.
        var end = await fourth.NextAsync(GatewayFixture.UnfilledTimeout + TimeSpan.FromSeconds(3));
        Assert.Equal(FrameType.RoomEnd, end?.Type);
        Assert.Equal(RoomEndReason.Unfilled, Frames.ReadRoomEnd(end!.Value.Payload));
        Assert.True(await fourth.ClosedWithinAsync(TimeSpan.FromSeconds(2)));
        foreach (var c in first) await c.DisposeAsync();
    }

    [Fact]
    public async Task Messages_carry_the_server_stamp_keep_one_order_and_never_come_back_to_their_sender()
    {
        var clients = await server.FullRoomAsync("m");
        const int perSender = 40;
        // The body claims another sender's slot: the server's stamp is what counts.
        var sends = clients.Select((c, slot) => Task.Run(async () =>
        {
            // Slot 3 does not exist in a room of three, so a stamp copied from the body would show
            // up; "from" holds the true slot, since the array index is the slot.
            for (var i = 0; i < perSender; i++) await c.SendAsync($"{{\"PlayerSlotIndex\":3,\"from\":{slot},\"n\":{i}}}");
        })).ToArray();
        await Task.WhenAll(sends);

        var received = new List<(int Slot, int From, int N)>[clients.Length];
        for (var r = 0; r < clients.Length; r++)
        {
            received[r] = [];
            // Each receiver is due 40 from each of the two others, 80 in all. A message echoed to
            // its sender would take one of these places and be caught below.
            for (var i = 0; i < perSender * (clients.Length - 1); i++)
            {
                var (slot, body) = await clients[r].ExpectMessageAsync();
                // For {"PlayerSlotIndex":3,"from":1,"n":7} the cuts leave 1 here and, once the
                // closing brace is trimmed, 7 for n.
                var from = int.Parse(body.Split("\"from\":")[1].Split(',')[0]);
                var n = int.Parse(body.Split("\"n\":")[1].TrimEnd('}'));
                received[r].Add((slot, from, n));
            }
        }

        for (var r = 0; r < clients.Length; r++)
        {
            Assert.All(received[r], m => Assert.Equal(m.From, m.Slot));
            Assert.DoesNotContain(received[r], m => m.Slot == r);
            // Exactly 0 to 39 in sequence per sender means nothing was lost, doubled or reordered.
            foreach (var sender in received[r].GroupBy(m => m.Slot))
                Assert.Equal(Enumerable.Range(0, perSender), sender.Select(m => m.N));
        }
        // One order for the room: every receiver's sequence is a part of one sequence, so together they have no cycle.
        Assert.True(HaveOneOrder(received.Select(l => l.Select(m => (m.Slot, m.N)).ToList())));
        foreach (var c in clients) await c.DisposeAsync();
    }

    [Fact]
    public async Task A_killed_client_is_reported_left_to_the_others_within_a_second()
    {
        var clients = await server.FullRoomAsync("k");
        clients[1].Kill();
        await ExpectLeftWithin(clients[0], 1, TimeSpan.FromSeconds(1));
        await ExpectLeftWithin(clients[2], 1, TimeSpan.FromSeconds(1));

        // The room goes on for the rest, and the slots stay as they were.
        await clients[2].SendAsync("after");
        Assert.Equal((2, "after"), await clients[0].ExpectMessageAsync());
        foreach (var c in clients) await c.DisposeAsync();
    }

    [Fact]
    public async Task A_client_that_misses_its_heartbeats_for_three_seconds_is_dropped_and_reported_left()
    {
        var clients = await server.FullRoomAsync("h");
        clients[2].FallSilent();
        await ExpectLeftWithin(clients[0], 2, RoomLimits.HeartbeatTimeout + TimeSpan.FromSeconds(2));
        Assert.True(await clients[2].ClosedWithinAsync(TimeSpan.FromSeconds(1)));
        foreach (var c in clients) await c.DisposeAsync();
    }

    [Fact]
    public async Task Leave_closes_the_connection_and_the_others_hear_left()
    {
        var clients = await server.FullRoomAsync("l");
        await clients[0].WriteAsync(Frames.Leave());
        Assert.True(await clients[0].ClosedWithinAsync(TimeSpan.FromSeconds(2)));
        await ExpectLeftWithin(clients[1], 0, TimeSpan.FromSeconds(1));
        foreach (var c in clients) await c.DisposeAsync();
    }

    /// <summary>
    /// These texts also select the case inside the test; an entry without an arm there would write
    /// no bytes at all.
    /// </summary>
    public static TheoryData<string> BrokenFrames => ["over 4 KB", "unknown type", "message before join", "second join"];

    [Theory]
    [MemberData(nameof(BrokenFrames))]
    public async Task A_broken_or_out_of_turn_frame_closes_the_connection_and_its_seat(string what)
    {
        var clients = await server.FullRoomAsync("b" + what.Length);
        var victim = clients[1];
        // The length field counts the type byte and payload but not itself, so the unknown type is
        // a complete frame of length 1 whose type is 42. The second join is well formed and wrong
        // only in its timing.
        var bytes = what switch
        {
            "over 4 KB" => OversizedHeader(),
            "unknown type" => [0, 0, 0, 1, 42],
            "second join" => Frames.Join(new JoinRequest(0, 3, "again", "again")),
            _ => [],
        };
        // The stranger connects without joining and holds no seat, so there is only its own
        // connection to check and no LEFT to expect.
        if (what == "message before join")
        {
            await using var stranger = await RawRoomClient.ConnectAsync(server.Gateway, "stranger");
            await stranger.SendAsync("hello");
            Assert.True(await stranger.ClosedWithinAsync(TimeSpan.FromSeconds(2)));
        }
        else
        {
            await victim.WriteAsync(bytes);
            Assert.True(await victim.ClosedWithinAsync(TimeSpan.FromSeconds(2)));
            await ExpectLeftWithin(clients[0], 1, TimeSpan.FromSeconds(1));
        }
        foreach (var c in clients) await c.DisposeAsync();
    }

    /// <summary>
    /// Announces one byte more than the limit but delivers only the type byte and 100 more, so the
    /// server has to refuse on the length field alone, without waiting for the rest.
    /// </summary>
    private static byte[] OversizedHeader()
    {
        var bytes = new byte[RoomLimits.LengthFieldSize + 1 + 100];
        BinaryPrimitives.WriteInt32BigEndian(bytes, RoomLimits.MaxFrameLength + 1);
        bytes[4] = (byte)FrameType.Message;
        return bytes;
    }

    /// <summary>
    /// Consumes the smaller snapshots sent as the room fills, so the caller's next read starts
    /// after the one returned.
    /// </summary>
    private static async Task<RoomSnapshot> ReadRoomUntil(RawRoomClient client, int members)
    {
        while (true)
        {
            var room = Frames.ReadRoom((await client.ExpectAsync(FrameType.Room)).Payload);
            if (room.Members.Count >= members) return room;
        }
    }

    /// <summary>
    /// The very next frame has to be the LEFT, so earlier room frames must have been read already.
    /// Running out of time gives a null frame, which fails the type check before the payload is
    /// touched.
    /// </summary>
    private static async Task ExpectLeftWithin(RawRoomClient client, int slot, TimeSpan time)
    {
        var started = DateTime.UtcNow;
        var frame = await client.NextAsync(time);
        Assert.Equal(FrameType.Left, frame?.Type);
        Assert.Equal(slot, Frames.ReadLeft(frame!.Value.Payload));
        Assert.True(DateTime.UtcNow - started <= time, $"LEFT came after {DateTime.UtcNow - started}");
    }

    /// <summary>Whether the sequences can all be parts of one sequence: their before-after pairs have no cycle.</summary>
    private static bool HaveOneOrder(IEnumerable<List<(int, int)>> sequences)
    {
        // Linking direct neighbours is enough, since longer before-after relations follow along
        // the path. Comparing receivers pairwise would not do: if slot 0 hears A from 1 then B
        // from 2, slot 1 hears B then C from 0, and slot 2 hears C then A, no two of them share a
        // pair, yet A, B, C form a cycle.
        var after = new Dictionary<(int, int), HashSet<(int, int)>>();
        foreach (var seq in sequences)
            for (var i = 1; i < seq.Count; i++)
            {
                if (!after.TryGetValue(seq[i - 1], out var set)) after[seq[i - 1]] = set = [];
                set.Add(seq[i]);
            }
        // Absent means not visited, 1 means on the path being walked, 2 means finished with no
        // cycle behind it.
        var state = new Dictionary<(int, int), int>();
        bool Visit((int, int) node)
        {
            // Meeting a node still at 1 means the path has returned to itself, which is a cycle.
            if (state.TryGetValue(node, out var s)) return s == 2;
            state[node] = 1;
            if (after.TryGetValue(node, out var next))
                foreach (var n in next)
                    if (!Visit(n)) return false;
            state[node] = 2;
            return true;
        }
        // Every key is a starting point because the graph may be in separate pieces; a message
        // that is never a key has no successor and cannot be in a cycle. All stops at the first
        // false, so nodes left at 1 by a failed walk are not consulted again.
        return after.Keys.All(Visit);
    }
}
