using System.Net.Sockets;
using System.Threading.Channels;
using Microsoft.Extensions.Logging;
using RoomProtocol;
using RoomServer.Rooms;

namespace RoomServer.Gateway;

/// <summary>
/// One player's connection. Three loops: the reader takes frames off the socket (heartbeats at once, the rest
/// queued in order), the worker carries joins, messages and the leave to the room one at a time, and the writer
/// sends what the rooms and the gateway hand it. A broken frame, a flood or a stalled reader closes the
/// connection; a closed connection leaves its room. Split: GatewayConnection.cs (the loops and closing),
/// GatewayConnection.Room.cs (joining, relaying, re-joining).
/// </summary>
internal sealed partial class GatewayConnection
{
    private const int QueueLength = 256;

    private readonly TcpClient _client;
    private readonly NetworkStream _stream;
    private readonly IGrainFactory _grains;
    /// <summary>The gateway's delivery lane for a room: one per room, so a room reaches this gateway with one call.</summary>
    private readonly Func<string, IDeliveryTarget> _laneOf;
    private readonly GatewayDeliveries _deliveries;
    private readonly RoomOptions _rooms;
    private readonly ILogger _log;
    private readonly Channel<byte[]> _outgoing = Channel.CreateBounded<byte[]>(
        new BoundedChannelOptions(1024) { SingleReader = true, FullMode = BoundedChannelFullMode.DropWrite });
    private readonly Channel<Frame> _work = Channel.CreateBounded<Frame>(
        new BoundedChannelOptions(QueueLength) { SingleReader = true, SingleWriter = true });
    private readonly CancellationTokenSource _closing = new();
    private int _closed;

    public GatewayConnection(TcpClient client, IGrainFactory grains, Func<string, IDeliveryTarget> laneOf,
        GatewayDeliveries deliveries, RoomOptions rooms, ILogger log)
    {
        _client = client;
        _client.NoDelay = true;
        _stream = client.GetStream();
        _grains = grains;
        _laneOf = laneOf;
        _deliveries = deliveries;
        _rooms = rooms;
        _log = log;
        Remote = client.Client.RemoteEndPoint?.ToString() ?? "?";
        LastHeard = Environment.TickCount64;
    }

    public Guid Token { get; } = Guid.NewGuid();

    public string Remote { get; }

    /// <summary>When the player last sent anything, in milliseconds.</summary>
    public long LastHeard { get; private set; }

    public bool IsClosed => _closed != 0;

    public async Task RunAsync(TimeSpan joinTimeout)
    {
        _deliveries.Add(this);
        var cancel = _closing.Token;
        var reader = ReadLoop(cancel);
        var worker = WorkLoop(cancel);
        var writer = WriteLoop(cancel);
        var joinDeadline = Task.Delay(joinTimeout, cancel).ContinueWith(t =>
        {
            if (!t.IsCanceled && RoomId is null && _joinAsked is false) Close("did not ask to join in time");
        }, TaskScheduler.Default);
        await Task.WhenAll(reader, worker, writer).ConfigureAwait(false);
        await joinDeadline.ConfigureAwait(false);
    }

    /// <summary>A frame from a room. Room, left and end frames also update what the gateway knows of the room.</summary>
    public void Deliver(byte[] frame)
    {
        if (IsClosed) return;
        ObserveRoomFrame(frame);
        if (!_outgoing.Writer.TryWrite(frame)) Close("does not read its frames");
    }

    public void SendHeartbeat()
    {
        if (!IsClosed && !_outgoing.Writer.TryWrite(Frames.Heartbeat())) Close("does not read its frames");
    }

    /// <summary>Closes once: stops the loops, drops the socket and leaves the room (the others hear LEFT).</summary>
    public void Close(string why)
    {
        if (Interlocked.Exchange(ref _closed, 1) != 0) return;
        _log.LogDebug("connection {Remote} closed: {Why}", Remote, why);
        _deliveries.Remove(this);
        _outgoing.Writer.TryComplete();
        _work.Writer.TryComplete();
        _closing.Cancel();
        _client.Dispose();
        if (RoomId is { } room && !_left && !_roomEnded) _ = LeaveQuietly(room);
    }

    private async Task ReadLoop(CancellationToken cancel)
    {
        var frames = new FrameReader(_stream);
        try
        {
            while (!cancel.IsCancellationRequested)
            {
                var frame = await frames.ReadAsync(cancel).ConfigureAwait(false);
                if (frame is null)
                {
                    Close("the player closed the connection");
                    return;
                }
                LastHeard = Environment.TickCount64;
                var f = frame.Value;
                switch (f.Type)
                {
                    case FrameType.Heartbeat:
                        break;
                    case FrameType.Join when !_joinAsked:
                        _joinAsked = true;
                        Queue(f);
                        break;
                    case FrameType.Message when _joinAsked:
                    case FrameType.Leave when _joinAsked:
                        Queue(f);
                        if (f.Type == FrameType.Leave) return;
                        break;
                    default:
                        Close($"sent a {f.Type} frame out of turn");
                        return;
                }
            }
        }
        catch (FrameException e)
        {
            Close("sent a broken frame: " + e.Message);
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
            Close("the connection dropped");
        }
    }

    private void Queue(Frame frame)
    {
        if (!_work.Writer.TryWrite(frame)) Close("sends faster than its room relays");
    }

    private async Task WorkLoop(CancellationToken cancel)
    {
        try
        {
            await foreach (var frame in _work.Reader.ReadAllAsync(cancel).ConfigureAwait(false))
            {
                switch (frame.Type)
                {
                    case FrameType.Join:
                        await JoinRoom(Frames.ReadJoin(frame.Payload)).ConfigureAwait(false);
                        break;
                    case FrameType.Message:
                        await Relay(frame.Payload).ConfigureAwait(false);
                        break;
                    case FrameType.Leave:
                        await LeaveRoom().ConfigureAwait(false);
                        Close("left the room");
                        return;
                }
            }
        }
        catch (FrameException e)
        {
            Close("sent a broken frame: " + e.Message);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e)
        {
            _log.LogWarning(e, "connection {Remote}: the room could not be reached", Remote);
            Close("the room could not be reached");
        }
    }

    /// <summary>Writes what is queued in one go (one socket write for a burst of frames), in order.</summary>
    private async Task WriteLoop(CancellationToken cancel)
    {
        var buffer = new BufferedStream(_stream, 16 * 1024);
        try
        {
            var reader = _outgoing.Reader;
            while (await reader.WaitToReadAsync(cancel).ConfigureAwait(false))
            {
                while (reader.TryRead(out var frame))
                {
                    await buffer.WriteAsync(frame, cancel).ConfigureAwait(false);
                    if ((FrameType)frame[4] == FrameType.RoomEnd)
                    {
                        await buffer.FlushAsync(cancel).ConfigureAwait(false);
                        Close("the room ended");
                        return;
                    }
                }
                await buffer.FlushAsync(cancel).ConfigureAwait(false);
            }
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
            Close("the connection dropped");
        }
    }
}
