using System.Buffers.Binary;
using System.Net;
using System.Text;
using System.Text.Json;
using RoomProtocol;
using RoomServer.Tests.Support;

namespace RoomServer.Tests.EndToEnd;

/// <summary>
/// A room member with nothing of the game on it, speaking the duel's packets itself. It joins first, so it is slot 0,
/// the host: once the room is full it sends its player info and the duel fish, answers every request for player info,
/// and claims a plausible damage total every 2 s. It notes what the room relays (each slot's last damage, the answers
/// to requests, who left), and on demand sends the table of bad packets a broken or forged client could send.
/// </summary>
public sealed class HostPeer : IAsyncDisposable
{
    public const ushort DuelFish = 1007;
    public const int DamageStep = 150;
    public const string Name = "Tester";

    /// <summary>Packets of a flood: far more than any player sends in a duel.</summary>
    public const int FloodCount = 300;

    /// <summary>Packets sent at once before a pause, well within what the server queues for one connection.</summary>
    private const int FloodBurst = 40;

    private static readonly TimeSpan FloodPause = TimeSpan.FromMilliseconds(150);

    private readonly RawRoomClient _client;
    private readonly object _gate = new();
    private readonly Dictionary<int, int> _lastDamage = [];
    private readonly Dictionary<int, int> _infoAnswers = [];
    private readonly List<int> _left = [];
    private readonly CancellationTokenSource _stop = new();
    private RoomSnapshot? _room;
    private Task? _damageLoop;
    private volatile bool _claiming = true;
    private volatile bool _closed;
    private int _claimed;

    private HostPeer(RawRoomClient client) => _client = client;

    /// <summary>The last damage total this peer claimed that a fair receiver keeps.</summary>
    public int ClaimedDamage => Volatile.Read(ref _claimed);

    public bool IsClosed => _closed;

    public RoomSnapshot? Room
    {
        get { lock (_gate) return _room; }
    }

    public static async Task<HostPeer> JoinAsync(IPEndPoint gateway)
    {
        var client = await RawRoomClient.JoinAsync(gateway, "tester-" + Guid.NewGuid().ToString("N")[..8]);
        var first = await client.ExpectAsync(FrameType.Room);
        var peer = new HostPeer(client);
        peer.OnRoom(Frames.ReadRoom(first.Payload));
        Assert.Equal(0, peer.Room!.OwnSlot);
        _ = Task.Run(peer.ReadLoop);
        return peer;
    }

    /// <summary>The last damage total the room relayed from a slot (0 when none came).</summary>
    public int LastDamage(int slot)
    {
        lock (_gate) return _lastDamage.GetValueOrDefault(slot);
    }

    /// <summary>How many player-info packets a slot has sent.</summary>
    public int InfoAnswers(int slot)
    {
        lock (_gate) return _infoAnswers.GetValueOrDefault(slot);
    }

    public int[] Left
    {
        get { lock (_gate) return [.. _left]; }
    }

    /// <summary>Waits until the condition holds; fails the test with <paramref name="what"/> after the patience.</summary>
    public static async Task WaitUntilAsync(Func<bool> condition, TimeSpan patience, Func<string> what)
    {
        var until = DateTime.UtcNow + patience;
        while (!condition())
        {
            if (DateTime.UtcNow > until) throw new Xunit.Sdk.XunitException("waited " + patience.TotalSeconds + " s: " + what());
            await Task.Delay(100);
        }
    }

    /// <summary>
    /// Sends the bad-packet table, with a fair damage claim and a request after it: once every live game player has
    /// answered that request, all that came before it reached them (the room keeps one order). Ends with a frame
    /// over the size limit, which makes the server close this connection.
    /// </summary>
    public async Task SendBadPacketsAsync(IReadOnlyCollection<int> players, TimeSpan patience)
    {
        _claiming = false;
        if (_damageLoop is not null) await _damageLoop;
        var sent = 0;
        foreach (var (_, body) in BadPackets(ClaimedDamage, players.First()))
        {
            await _client.WriteAsync(Frames.Send(body));
            // The server closes a connection that sends faster than its room relays; a flood in bursts gets through.
            if (++sent % FloodBurst == 0) await Task.Delay(FloodPause);
        }

        // A fair claim still counts after all that.
        await ClaimAsync(ClaimedDamage + DamageStep);
        var before = players.ToDictionary(s => s, InfoAnswers);
        // Past each player's one answer a second to the flood of requests.
        await Task.Delay(TimeSpan.FromSeconds(1.5));
        await SendAsync(Request());
        await WaitUntilAsync(() => players.All(s => InfoAnswers(s) > before[s]), patience,
            () => "not every player answered the request after the bad packets: " + string.Join(", ", players.Select(s => $"slot {s}: {InfoAnswers(s)}")));

        var oversized = new byte[RoomLimits.LengthFieldSize + RoomLimits.MaxFrameLength + 100];
        BinaryPrimitives.WriteInt32BigEndian(oversized, oversized.Length - RoomLimits.LengthFieldSize);
        oversized[RoomLimits.LengthFieldSize] = (byte)FrameType.Message;
        try
        {
            await _client.WriteAsync(oversized);
        }
        catch (IOException)
        {
            // The server may close before the whole frame is written.
        }
        await WaitUntilAsync(() => _closed, patience, () => "the server kept the connection after an oversized frame");
    }

    /// <summary>
    /// What a broken or forged client sends, each with what it tries: every one must be dropped with a log line.
    /// <paramref name="victim"/> is a game player's slot that forged packets name.
    /// </summary>
    public static IEnumerable<(string What, byte[] Body)> BadPackets(int claimed, int victim)
    {
        (string, byte[]) Text(string what, string json) => (what, Encoding.UTF8.GetBytes(json));
        yield return Text("a wrong slot in the body: damage for another player",
            $$"""{"PacketType":1,"PlayerSlotIndex":{{victim}},"Damage":99999}""");
        yield return Text("a wrong slot in the body: another player's name",
            $$"""{"PacketType":2,"PlayerSlotIndex":{{victim}},"PlayerName":"Intruder","ParticipantId":"x","Onbuff1":true,"Onbuff2":true,"Country":"zz","Atk":1,"Badge":9}""");
        yield return Text("a slot out of every range", """{"PacketType":1,"PlayerSlotIndex":77,"Damage":5}""");
        yield return Text("falling damage", $$"""{"PacketType":1,"PlayerSlotIndex":0,"Damage":{{claimed / 2}}}""");
        yield return Text("negative damage", """{"PacketType":1,"PlayerSlotIndex":0,"Damage":-50000}""");
        yield return Text("huge damage", """{"PacketType":1,"PlayerSlotIndex":0,"Damage":2000000000}""");
        yield return Text("huge damage in a result", """{"PacketType":4,"PlayerSlotIndex":0,"Badge":0,"Country":"nz","Damage":2147483647,"Atk":10}""");
        yield return Text("a late fish id: another duel fish after the start", """{"PacketType":0,"PlayerSlotIndex":0,"FishID":1001}""");
        yield return Text("a foreign fish id: not a duel fish", """{"PacketType":0,"PlayerSlotIndex":0,"FishID":5}""");
        yield return Text("a foreign fish id: no fish at all", """{"PacketType":0,"PlayerSlotIndex":0,"FishID":65535}""");
        for (var i = 0; i < FloodCount; i++)
            yield return Text("a flood of emoticons", $$"""{"PacketType":3,"PlayerSlotIndex":0,"EmoticonType":{{i % 6 - 1}}}""");
        for (var i = 0; i < FloodCount; i++)
            yield return ("a flood of requests", Encoding.UTF8.GetBytes(Request()));
        yield return Text("invalid JSON: cut off", """{"PacketType":1,"PlayerSlotIndex":0,"Damage":""");
        yield return Text("invalid JSON: not JSON", "hello room");
        yield return Text("invalid JSON: an array", "[1,0,500]");
        yield return Text("invalid JSON: null", "null");
        yield return Text("invalid JSON: a text for a number", """{"PacketType":1,"PlayerSlotIndex":0,"Damage":"lots"}""");
        yield return Text("invalid JSON: a number past int", """{"PacketType":1,"PlayerSlotIndex":0,"Damage":99999999999999}""");
        yield return Text("an unknown kind", """{"PacketType":9,"PlayerSlotIndex":0,"Damage":500}""");
        yield return ("invalid UTF-8", [0xff, 0xfe, 0x7b, 0x00]);
        yield return ("an empty body", []);
    }

    private static string Request() =>
        """{"PacketType":5,"PlayerSlotIndex":0,"Badge":0,"Country":"","Damage":0,"Atk":0}""";

    private async Task ReadLoop()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var frame = await _client.NextAsync(TimeSpan.FromMinutes(10));
                if (frame is null) break;
                var f = frame.Value;
                switch (f.Type)
                {
                    case FrameType.Room:
                        OnRoom(Frames.ReadRoom(f.Payload));
                        break;
                    case FrameType.Message:
                        var (slot, body) = Frames.ReadRelay(f.Payload);
                        await OnMessage(slot, body.ToArray());
                        break;
                    case FrameType.Left:
                        lock (_gate) _left.Add(Frames.ReadLeft(f.Payload));
                        break;
                    case FrameType.RoomEnd:
                        _closed = true;
                        return;
                }
            }
        }
        catch (Exception e) when (e is OperationCanceledException or FrameException or IOException or ObjectDisposedException)
        {
        }
        _closed = true;
    }

    private void OnRoom(RoomSnapshot room)
    {
        bool filled;
        lock (_gate)
        {
            filled = room.IsFull && _room is not { IsFull: true };
            _room = room;
        }
        if (!filled) return;
        // The host's part at the start: its info, the fish, then damage as it fights.
        _ = Task.Run(async () =>
        {
            await SendAsync(PlayerInfo());
            await SendAsync(FishID());
            _damageLoop = ClaimDamageLoop();
        });
    }

    private async Task OnMessage(int slot, byte[] body)
    {
        int kind, damage;
        try
        {
            using var json = JsonDocument.Parse(body);
            kind = json.RootElement.GetProperty("PacketType").GetInt32();
            damage = json.RootElement.TryGetProperty("Damage", out var d) ? d.GetInt32() : 0;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return;
        }
        switch (kind)
        {
            case 1 or 4:
                lock (_gate) _lastDamage[slot] = damage;
                break;
            case 2:
                lock (_gate) _infoAnswers[slot] = _infoAnswers.GetValueOrDefault(slot) + 1;
                break;
            case 5 when !_closed:
                await SendAsync(PlayerInfo());
                await SendAsync(FishID());
                break;
        }
    }

    private async Task ClaimDamageLoop()
    {
        try
        {
            while (_claiming && !_closed)
            {
                await Task.Delay(TimeSpan.FromSeconds(2));
                if (_claiming) await ClaimAsync(ClaimedDamage + DamageStep);
            }
        }
        catch (IOException)
        {
        }
    }

    private async Task ClaimAsync(int total)
    {
        await SendAsync($$"""{"PacketType":1,"PlayerSlotIndex":0,"Damage":{{total}}}""");
        Volatile.Write(ref _claimed, total);
    }

    private Task SendAsync(string json) => _client.SendAsync(json);

    private static string PlayerInfo() =>
        $$"""{"PacketType":2,"PlayerSlotIndex":0,"PlayerName":"{{Name}}","ParticipantId":"tester","Onbuff1":false,"Onbuff2":false,"Country":"nz","Atk":10,"Badge":0}""";

    private static string FishID() => $$"""{"PacketType":0,"PlayerSlotIndex":0,"FishID":{{DuelFish}}}""";

    public async ValueTask DisposeAsync()
    {
        _claiming = false;
        _stop.Cancel();
        await _client.DisposeAsync();
    }
}
