/*
 * Starts one or two room servers in this process, connects four TCP players per room and times
 * packets from one player to the other three. RunAsync reads the options and calls RunOnce for
 * each server count; RunOnce fills the rooms, starts a shared Stopwatch, runs the SendLoop groups
 * and waits for the last deliveries. Each BenchPlayer reads in the background from the moment it
 * connects and keeps counters that RunOnce sums up at the end. A packet carries a reading of that
 * Stopwatch, so senders and receivers must share one process.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using RoomProtocol;
using RoomServer.Hosting;

namespace RoomServer.Bench;

/// <summary>
/// Measures the relay on loopback: rooms of four whose members each send ten packets a second for a bounded time,
/// through one server or two servers clustered on Redis (a redis-server it starts itself). Prints the delivery
/// latency (p50, p99, max), deliveries a second and packets lost.
/// </summary>
public static class RelayBench
{
    public const string Usage = """
        RoomServer --bench: measures the relay of rooms of four on loopback.
          --rooms N      rooms (default 1000)
          --seconds S    seconds of sending (default 10), after 2 s of warm-up that are not counted
          --rate N       packets a second each player sends (default 10)
          --silos 1|2    one server alone, or two on Redis (default: both, one after the other)
          --redis H:P    the Redis of the two servers (default: start redis-server on a free port)
        """;

    /// <summary>
    /// Returns the exit code: 0 after the help or a completed run, 2 for numbers out of range. An
    /// exception from a run goes on to the caller.
    /// </summary>
    public static async Task<int> RunAsync(string[] args)
    {
        if (args.Contains("--help"))
        {
            Console.WriteLine(Usage);
            return 0;
        }
        var rooms = Option(args, "--rooms", 1000);
        var seconds = Option(args, "--seconds", 10);
        var rate = Option(args, "--rate", 10);
        var silos = Option(args, "--silos", 0);
        // Null when the option is absent or has nothing after it; RunOnce then starts a Redis of
        // its own if it needs one.
        var redis = args.SkipWhile(a => a != "--redis").Skip(1).FirstOrDefault();
        if (rooms < 1 || seconds < 1 || rate < 1 || silos is < 0 or > 2)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        // 0, the default, stands for both runs, one server first and then two.
        foreach (var count in silos == 0 ? [1, 2] : new[] { silos })
        {
            var result = await RunOnce(count, rooms, seconds, rate, redis);
            Console.WriteLine(result);
        }
        return 0;
    }

    private static async Task<string> RunOnce(int silos, int rooms, int seconds, int rate, string? redis)
    {
        // Declared outside the try so that the finally can dispose what had already started when a
        // later step throws.
        LocalRedis? ownRedis = null;
        var servers = new List<RoomServerHost>();
        try
        {
            if (silos == 2 && redis is null)
            {
                ownRedis = await LocalRedis.StartAsync();
                redis = ownRedis.Address;
            }
            // The servers of one run share this id, and a new one for each run keeps runs against
            // the same Redis apart.
            var cluster = "bench-" + Guid.NewGuid().ToString("N");
            for (var i = 0; i < silos; i++)
                servers.Add(await RoomServerHost.StartAsync(new RoomServerSettings
                {
                    ConsoleLog = false, Redis = silos == 2 ? redis : null, ClusterId = cluster,
                    Rooms = { RoomSize = 4, UnfilledTimeout = TimeSpan.FromMinutes(5), Lifetime = TimeSpan.FromMinutes(30) },
                }));

            var players = new BenchPlayer[rooms * 4];
            // With two servers, even players connect to the first and odd ones to the second, so
            // each room has two members on either server and its packets must cross between them.
            for (var i = 0; i < players.Length; i++)
                players[i] = await BenchPlayer.ConnectAsync(servers[i % silos].GatewayEndPoint, i);
            // Join one room at a time, so that every room holds four players from the start.
            for (var r = 0; r < rooms; r++)
            {
                for (var k = 0; k < 4; k++) await players[r * 4 + k].JoinAsync();
                // A player that does not see its room full within 30 seconds ends the run with a
                // TimeoutException.
                for (var k = 0; k < 4; k++) await players[r * 4 + k].Full.WaitAsync(TimeSpan.FromSeconds(30));
            }

            var clock = Stopwatch.StartNew();
            var interval = TimeSpan.FromSeconds(1.0 / rate);
            var warmUp = TimeSpan.FromSeconds(2);
            // Set before Start, because SendOne and ReadLoop compare stamps with it as soon as
            // they have a clock.
            foreach (var p in players) p.CountFrom = warmUp;
            foreach (var p in players) p.Start(clock);
            // A hundred groups spread over the interval send for their players: the players' clock, not one timer each.
            const int groups = 100;
            // Group g begins g hundredths of an interval late: at 10 packets a second the interval
            // is 100 ms, so group 25 sends at 25, 125, 225 ms and so on. With fewer than 100
            // players some groups are empty and only keep time.
            var sends = Enumerable.Range(0, groups)
                .Select(g => SendLoop(players.Where(p => p.Index % groups == g).ToArray(), clock, interval,
                    TimeSpan.FromTicks(interval.Ticks * g / groups), warmUp + TimeSpan.FromSeconds(seconds)))
                .ToArray();
            await Task.WhenAll(sends);
            // The time really taken, which exceeds the seconds asked for when writes fall behind,
            // so the printed rate does not flatter a slow run.
            var sendSeconds = clock.Elapsed.TotalSeconds - warmUp.TotalSeconds;
            // Each counted packet is due at the three other members: 4000 players sending 10 a
            // second for 10 seconds make 400,000 packets and 1,200,000 deliveries.
            long expected = players.Sum(p => (long)p.Sent) * 3;
            // Packets may still be under way when sending stops; what has not arrived after ten
            // more seconds counts as lost.
            var drainUntil = clock.Elapsed + TimeSpan.FromSeconds(10);
            while (players.Sum(p => (long)p.Received) < expected && clock.Elapsed < drainUntil) await Task.Delay(50);
            long received = players.Sum(p => (long)p.Received);

            var latencies = players.SelectMany(p => p.LatenciesMs).ToArray();
            Array.Sort(latencies);
            // Picks by position in the sorted array: of 200 samples, P(0.5) takes index 100. Min
            // keeps a q of 1 inside the array.
            double P(double q) => latencies.Length == 0 ? double.NaN : latencies[Math.Min(latencies.Length - 1, (int)(q * latencies.Length))];
            // Sending is over by now, and only SendOne sets Closed, so disposing here does not add
            // to the closed players printed below.
            foreach (var p in players) p.Dispose();
            return string.Create(CultureInfo.InvariantCulture,
                $"{silos} silo(s), {rooms} rooms of 4, {rate}/s each for {seconds} s: {received:N0} of {expected:N0} deliveries " +
                $"({expected - received:N0} lost, {players.Count(p => p.Closed)} players closed by the server), {received / sendSeconds:N0} deliveries/s, latency p50 {P(0.5):0.0} ms, " +
                $"p99 {P(0.99):0.0} ms, max {(latencies.Length > 0 ? latencies[^1] : double.NaN):0.0} ms");
        }
        finally
        {
            // The servers stop before the Redis they use.
            foreach (var s in servers) await s.DisposeAsync();
            if (ownRedis is not null) await ownRedis.DisposeAsync();
        }
    }

    /// <summary>
    /// The duration is an end point on the shared clock, warm-up included, not a length counted
    /// from the first send.
    /// </summary>
    private static async Task SendLoop(BenchPlayer[] group, Stopwatch clock, TimeSpan interval, TimeSpan first, TimeSpan duration)
    {
        var next = first;
        var writes = new Task[group.Length];
        while (next < duration)
        {
            var wait = next - clock.Elapsed;
            if (wait > TimeSpan.Zero) await Task.Delay(wait);
            for (var i = 0; i < group.Length; i++) writes[i] = group[i].SendOne();
            await Task.WhenAll(writes);
            // Steps from the planned time, not from now, so delays do not add up: a loop 250 ms
            // late at a 100 ms interval sends without waiting until it has caught up.
            next += interval;
        }
    }

    private static int Option(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        // A value that is missing or not a whole number gives the fallback without a message;
        // numbers out of range are left for RunAsync to refuse.
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var v) ? v : fallback;
    }

    /// <summary>One player: sends stamped packets, reads what the others send and keeps each one's latency.</summary>
    private sealed class BenchPlayer : IDisposable
    {
        private readonly TcpClient _tcp;
        private readonly NetworkStream _stream;
        /// <summary>
        /// Packets from SendOne and heartbeat answers from ReadLoop share the stream; one write at
        /// a time keeps their frames from mixing.
        /// </summary>
        private readonly SemaphoreSlim _writing = new(1, 1);
        /// <summary>
        /// Continuations run elsewhere, so code waiting on Full does not hold up ReadLoop.
        /// </summary>
        private readonly TaskCompletionSource _full = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private readonly int _index;
        /// <summary>
        /// Null until Start; before that SendOne sends nothing and ReadLoop skips messages.
        /// </summary>
        private Stopwatch? _clock;

        private BenchPlayer(TcpClient tcp, int index)
        {
            _tcp = tcp;
            _stream = tcp.GetStream();
            _index = index;
        }

        /// <summary>Packets sent before this moment are warm-up: delivered, but not counted.</summary>
        public TimeSpan CountFrom;
        public int Sent;
        public int Received;
        public bool Closed;
        public List<double> LatenciesMs { get; } = [];

        public Task Full => _full.Task;

        public static async Task<BenchPlayer> ConnectAsync(IPEndPoint gateway, int index)
        {
            var tcp = new TcpClient { NoDelay = true };
            await tcp.ConnectAsync(gateway);
            var player = new BenchPlayer(tcp, index);
            // Reading starts before the join, because the room frames complete Full and heartbeats
            // need answers while other rooms are still filling.
            _ = player.ReadLoop();
            return player;
        }

        /// <summary>
        /// Completes when the frame is written, not when a seat is taken; Full tells that the room
        /// is complete.
        /// </summary>
        public Task JoinAsync() => Write(Frames.Join(new JoinRequest(0, 4, "bench" + _index, "B" + _index)));

        public int Index => _index;

        public void Start(Stopwatch clock) => _clock = clock;

        /// <summary>One packet stamped with the clock; a player the server has closed sends no more.</summary>
        public async Task SendOne()
        {
            if (Closed || _clock is not { } clock) return;
            var body = new byte[64];
            var stamp = clock.ElapsedTicks;
            BinaryPrimitives.WriteInt64BigEndian(body, stamp);
            try
            {
                await Write(Frames.Send(body));
                // The same test as in ReadLoop, so a warm-up packet is left out of both counts: at
                // 10,000,000 ticks a second, counting begins at stamp 20,000,000.
                if (stamp >= CountFrom.TotalSeconds * Stopwatch.Frequency) Interlocked.Increment(ref Sent);
            }
            catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException)
            {
                // The server closed this player (it fell too far behind): counted, not fatal.
                Closed = true;
            }
        }

        private async Task Write(byte[] frame)
        {
            await _writing.WaitAsync();
            try
            {
                await _stream.WriteAsync(frame);
            }
            finally
            {
                _writing.Release();
            }
        }

        /// <summary>
        /// Runs until the stream ends or breaks. Its task is not awaited, so the usual ways for a
        /// connection to end are caught here.
        /// </summary>
        private async Task ReadLoop()
        {
            var reader = new FrameReader(_stream);
            try
            {
                while (await reader.ReadAsync() is { } frame)
                {
                    switch (frame.Type)
                    {
                        // A room frame that is not yet full matches no case and is skipped; a
                        // second full one does no harm, as TrySetResult then just returns false.
                        case FrameType.Room when Frames.ReadRoom(frame.Payload).IsFull:
                            _full.TrySetResult();
                            break;
                        case FrameType.Message when _clock is { } clock:
                            var (_, body) = Frames.ReadRelay(frame.Payload);
                            var sentAt = BinaryPrimitives.ReadInt64BigEndian(body.Span);
                            if (sentAt < CountFrom.TotalSeconds * Stopwatch.Frequency) break;
                            // Ticks to milliseconds: 25,000 ticks at 10,000,000 a second are 2.5
                            // ms.
                            LatenciesMs.Add((clock.ElapsedTicks - sentAt) * 1000.0 / Stopwatch.Frequency);
                            Interlocked.Increment(ref Received);
                            break;
                        case FrameType.Heartbeat:
                            await Write(Frames.Heartbeat());
                            break;
                    }
                }
            }
            catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or FrameException)
            {
            }
        }

        public void Dispose() => _tcp.Dispose();
    }
}
