using System.Net;
using System.Net.Sockets;
using System.Text;
using RoomProtocol;

namespace RoomServer.Tests.Support;

/// <summary>
/// A player's connection with nothing of the game on it: writes frames as given and reads what comes back, with
/// a heartbeat once a second unless told to fall silent. Reads skip the server's heartbeats.
/// </summary>
public sealed class RawRoomClient : IAsyncDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly TcpClient _tcp;
    private readonly NetworkStream _stream;
    private readonly FrameReader _reader;
    private readonly CancellationTokenSource _stop = new();
    private readonly SemaphoreSlim _writing = new(1, 1);
    private volatile bool _silent;

    private RawRoomClient(TcpClient tcp, string id)
    {
        _tcp = tcp;
        _tcp.NoDelay = true;
        _stream = tcp.GetStream();
        _reader = new FrameReader(_stream);
        ParticipantId = id;
        _ = HeartbeatLoop();
    }

    public string ParticipantId { get; }

    public static async Task<RawRoomClient> ConnectAsync(IPEndPoint gateway, string id)
    {
        var tcp = new TcpClient();
        await tcp.ConnectAsync(gateway);
        return new RawRoomClient(tcp, id);
    }

    /// <summary>Connects and asks to join a room of that size.</summary>
    public static async Task<RawRoomClient> JoinAsync(IPEndPoint gateway, string id, int variant = 0, int roomSize = 4)
    {
        var client = await ConnectAsync(gateway, id);
        await client.WriteAsync(Frames.Join(new JoinRequest(variant, roomSize, id, "name " + id)));
        return client;
    }

    public Task SendAsync(string body) => WriteAsync(Frames.Send(Encoding.UTF8.GetBytes(body)));

    public async Task WriteAsync(byte[] frame)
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

    /// <summary>Stops sending heartbeats, as a player whose game hangs.</summary>
    public void FallSilent() => _silent = true;

    /// <summary>The next frame other than a heartbeat; none when the server closed the connection.</summary>
    public async Task<Frame?> NextAsync(TimeSpan? patience = null)
    {
        using var timeout = new CancellationTokenSource(patience ?? Patience);
        try
        {
            while (true)
            {
                var frame = await _reader.ReadAsync(timeout.Token);
                if (frame is null || frame.Value.Type != FrameType.Heartbeat) return frame;
            }
        }
        catch (IOException)
        {
            return null;
        }
    }

    public async Task<Frame> ExpectAsync(FrameType type)
    {
        var frame = await NextAsync() ?? throw new Xunit.Sdk.XunitException($"{ParticipantId}: closed while waiting for {type}");
        Assert.True(frame.Type == type, $"{ParticipantId}: expected {type}, got {frame.Type}");
        return frame;
    }

    /// <summary>Room frames until the room is full; the last one.</summary>
    public async Task<RoomSnapshot> ExpectFullRoomAsync()
    {
        while (true)
        {
            var room = Frames.ReadRoom((await ExpectAsync(FrameType.Room)).Payload);
            if (room.IsFull) return room;
        }
    }

    public async Task<(int Slot, string Body)> ExpectMessageAsync()
    {
        var (slot, body) = Frames.ReadRelay((await ExpectAsync(FrameType.Message)).Payload);
        return (slot, Encoding.UTF8.GetString(body.Span));
    }

    /// <summary>Whether the server closes the connection within the time (frames before that are skipped).</summary>
    public async Task<bool> ClosedWithinAsync(TimeSpan time)
    {
        var until = DateTime.UtcNow + time;
        try
        {
            while (DateTime.UtcNow < until)
                if (await NextAsync(until - DateTime.UtcNow) is null) return true;
        }
        catch (OperationCanceledException)
        {
        }
        catch (FrameException)
        {
        }
        return false;
    }

    /// <summary>Drops the socket at once, as a killed game.</summary>
    public void Kill()
    {
        _stop.Cancel();
        _tcp.Client.LingerState = new LingerOption(true, 0);
        _tcp.Dispose();
    }

    public ValueTask DisposeAsync()
    {
        _stop.Cancel();
        _tcp.Dispose();
        return ValueTask.CompletedTask;
    }

    private async Task HeartbeatLoop()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                await Task.Delay(RoomLimits.HeartbeatInterval, _stop.Token);
                if (!_silent) await WriteAsync(Frames.Heartbeat());
            }
        }
        catch (Exception)
        {
            // The connection is gone; the test reads that from the frames.
        }
    }
}
