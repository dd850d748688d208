/*
 * Runs the game's TCP room service against real servers on loopback, including one the game starts
 * itself, and covers the ways a connection can fail. QuickMatch returns a session at once and
 * reports through the event sink it was given, so each test hands in a RecordingEvents and waits
 * for a line of text to appear. Timing is real here, which is why waits have limits.
 * LocalRoomServer keeps static state, so the tests that touch it put it back in a finally block.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Game.Duel;
using RoomProtocol;
using RoomServer.Hosting;

namespace Game.Tests.Duel;

/// <summary>The game's room connection against a real room server on loopback, and the server it starts itself.</summary>
public sealed class TcpRoomClientTests
{
    /// <summary>
    /// The limit for a wait that names none of its own. It bounds failures only, since a wait ends
    /// soon after its event is seen.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    [Fact]
    public async Task Two_players_meet_in_a_room_exchange_stamped_packets_and_a_leave_reaches_the_other_at_once()
    {
        // The server's room size of 2 decides, not the 4 in the join requests: the first snapshot
        // reads 2/1.
        await using var server = await RoomServerHost.StartAsync(new RoomServerSettings { ConsoleLog = false, Rooms = { RoomSize = 2 } });
        var service = new TcpDuelRoomService(() => server.GatewayEndPoint.ToString());
        var a = new RecordingEvents();
        var b = new RecordingEvents();
        var first = service.QuickMatch(new JoinRequest(0, 4, "pa", "Ann"), a);
        // The first player must be seated before the second asks, or it would not be certain who
        // gets slot 0.
        await a.WaitFor(e => e == "room 2/1 own 0");
        var second = service.QuickMatch(new JoinRequest(0, 4, "pb", "Bo"), b);
        await a.WaitFor(e => e == "room 2/2 own 0");
        await b.WaitFor(e => e == "room 2/2 own 1");

        first.Send(QDMultiPlay.PackingInGame(0, 120));
        await b.WaitFor(e => e == """message 0 {"PacketType":1,"PlayerSlotIndex":0,"Damage":120}""");
        second.Send(QDMultiPlay.PackingEmoticon(1, 2));
        await a.WaitFor(e => e == """message 1 {"PacketType":3,"PlayerSlotIndex":1,"EmoticonType":2}""");
        // A sender does not get its own packet back. By now a has received a later message, so an
        // echo of the earlier one would normally have arrived.
        Assert.DoesNotContain(a.Events, e => e.StartsWith("message 0"));

        first.Leave();
        // One second instead of the usual patience, because the leave has to be passed on at once
        // and not be discovered by some slower time-out.
        await b.WaitFor(e => e == "left 0", TimeSpan.FromSeconds(1));
        // An absence cannot be waited for, so this gives a closed event 300 ms to turn up before
        // checking that the player who left got none.
        await Task.Delay(300);
        Assert.DoesNotContain(a.Events, e => e.StartsWith("closed"));
        second.Leave();
    }

    [Fact]
    public async Task A_room_that_does_not_fill_in_time_is_reported_as_unfilled()
    {
        await using var server = await RoomServerHost.StartAsync(new RoomServerSettings
        {
            ConsoleLog = false, Rooms = { RoomSize = 4, UnfilledTimeout = TimeSpan.FromSeconds(1) },
        });
        var service = new TcpDuelRoomService(() => server.GatewayEndPoint.ToString());
        var a = new RecordingEvents();
        service.QuickMatch(new JoinRequest(0, 4, "pa", "Ann"), a);
        await a.WaitFor(e => e == "room 4/1 own 0");
        await a.WaitFor(e => e == "closed Unfilled", TimeSpan.FromSeconds(5));
    }

    [Fact]
    public async Task With_no_server_on_this_machine_the_game_starts_its_own_and_stops_it()
    {
        var port = FreePort();
        var service = new TcpDuelRoomService(() => $"127.0.0.1:{port}");
        var events = new RecordingEvents();
        var session = service.QuickMatch(new JoinRequest(0, 4, "solo", "Solo"), events);
        try
        {
            // Starting a server takes longer than joining a running one, hence the wider limit.
            await events.WaitFor(e => e == "room 4/1 own 0", TimeSpan.FromSeconds(40));
            Assert.True(LocalRoomServer.Shared.IsRunning);
        }
        finally
        {
            // Runs even when the wait above fails, since the shared server would otherwise outlive
            // this test and stay on its port.
            session.Leave();
            LocalRoomServer.Shared.Stop();
        }
        Assert.False(LocalRoomServer.Shared.IsRunning);
        using var probe = new TcpClient();
        // A refused connection shows that the port itself is closed, beyond what IsRunning claims.
        await Assert.ThrowsAnyAsync<SocketException>(() => probe.ConnectAsync(IPAddress.Loopback, port));
    }

    [Fact]
    public async Task A_server_that_is_not_there_and_cannot_be_started_is_a_failed_connection()
    {
        // ProgramFolder is static, so the old value is kept and restored. The new Guid in the path
        // makes sure that no such folder exists.
        var folder = LocalRoomServer.ProgramFolder;
        LocalRoomServer.ProgramFolder = Path.Combine(Path.GetTempPath(), "no-room-server-" + Guid.NewGuid().ToString("N"));
        try
        {
            var events = new RecordingEvents();
            new TcpDuelRoomService(() => $"127.0.0.1:{FreePort()}").QuickMatch(new JoinRequest(0, 4, "x", "X"), events);
            await events.WaitFor(e => e == "closed ConnectFailed");
        }
        finally
        {
            LocalRoomServer.ProgramFolder = folder;
        }
    }

    [Fact]
    public async Task An_address_that_is_not_host_and_port_is_a_failed_connection()
    {
        var events = new RecordingEvents();
        // The part after the colon is not a number. The failure is expected as an event, not as an
        // exception out of QuickMatch.
        new TcpDuelRoomService(() => "nowhere:port").QuickMatch(new JoinRequest(0, 4, "x", "X"), events);
        await events.WaitFor(e => e == "closed ConnectFailed");
    }

    /// <summary>
    /// Port 0 lets the system pick an unused port. The listener is closed on return, so the port is
    /// free at that moment but not reserved for the caller.
    /// </summary>
    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>The events of one session as text, in order.</summary>
    private sealed class RecordingEvents : IDuelRoomEvents
    {
        /// <summary>
        /// Events can arrive on network threads while the test is reading, which calls for a
        /// thread-safe queue.
        /// </summary>
        private readonly ConcurrentQueue<string> _events = new();

        public IReadOnlyCollection<string> Events => _events.ToArray();

        /// <summary>
        /// Reads as size/members, so "room 4/1 own 0" is a room for four holding one player, the
        /// local one in slot 0.
        /// </summary>
        public void OnRoom(RoomSnapshot room) => _events.Enqueue($"room {room.RoomSize}/{room.Members.Count} own {room.OwnSlot}");

        public void OnMessage(int senderSlot, byte[] body) => _events.Enqueue($"message {senderSlot} {Encoding.UTF8.GetString(body)}");

        public void OnMemberLeft(int slot) => _events.Enqueue($"left {slot}");

        public void OnClosed(DuelRoomClosed why) => _events.Enqueue($"closed {why}");

        /// <summary>
        /// Looks through everything recorded so far every 20 ms, so an event that came before the
        /// call also counts, and waiting twice for the same text returns at once the second time.
        /// When the time is up it throws with the recorded events, to show what came instead.
        /// </summary>
        public async Task WaitFor(Func<string, bool> match, TimeSpan? within = null)
        {
            var until = DateTime.UtcNow + (within ?? Patience);
            while (DateTime.UtcNow < until)
            {
                if (_events.Any(match)) return;
                await Task.Delay(20);
            }
            throw new Xunit.Sdk.XunitException("not seen in time; events: " + string.Join(" | ", _events));
        }
    }
}
