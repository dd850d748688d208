/*
 * Runs a single room connection from connect to close for the duel client. Start launches one
 * background task, which connects, starts the write and heartbeat loops, and stays in the read
 * loop until the connection ends. Everything sent after the join passes through one queue, so only
 * the write loop touches the outgoing stream. Leave and Finish compete for a shared flag, and
 * whichever sets it first decides whether a close is reported.
 */
using System.Net.Sockets;
using System.Threading.Channels;
using Engine.Diagnostics;
using RoomProtocol;

namespace Game.Duel;

/// <summary>
/// One connection to a room gateway: connects (starting the local room server when it is the one that does not
/// answer), asks to join, then reads frames and writes what the player sends, with a heartbeat each way once a
/// second. Events go to <see cref="IDuelRoomEvents"/> from the connection's own thread; after
/// <see cref="Leave"/> none come.
/// </summary>
internal sealed class TcpDuelRoomSession(IDuelRoomEvents events) : IDuelRoomSession
{
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Unbounded, so TryWrite fails only once the queue is completed; frames queued before the
    /// connection exists wait here and follow the join.
    /// </summary>
    private readonly Channel<byte[]> _outgoing = Channel.CreateUnbounded<byte[]>(new UnboundedChannelOptions { SingleReader = true });
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Stays null until a connect succeeds; Leave reads it to tell a connection still being made
    /// from a running one.
    /// </summary>
    private TcpClient? _tcp;
    /// <summary>
    /// 0 while the session runs, 1 once left or finished. It is swapped atomically and never goes
    /// back, so OnClosed comes at most once, and not at all when Leave came first.
    /// </summary>
    private int _over;

    public void Start(string host, int port, JoinRequest join, LocalRoomServer? local) =>
        _ = Task.Run(() => RunAsync(host, port, join, local));

    /// <summary>
    /// Reports the failure on the caller's own thread, before QuickMatch has returned the session.
    /// </summary>
    public void FailNow() => Finish(DuelRoomClosed.ConnectFailed);

    public void Send(byte[] body)
    {
        if (body.Length > RoomLimits.MaxBodyLength)
        {
            Log.Error($"!!! a duel packet of {body.Length} bytes is too long to send; dropped !!!");
            return;
        }
        // After Leave or the end of the connection the queue is completed, so TryWrite returns
        // false and the packet is dropped without a log line.
        _outgoing.Writer.TryWrite(Frames.Send(body));
    }

    public void Leave()
    {
        if (Interlocked.Exchange(ref _over, 1) != 0) return;
        // The writer sends what is queued, then the leave, and closes.
        _outgoing.Writer.TryWrite(Frames.Leave());
        _outgoing.Writer.TryComplete();
        // With no connection yet, the cancel does not abort the connect; it tells RunAsync to
        // write the join, the queued frames and the leave, then close without reading.
        if (_tcp is null) _stop.Cancel();
    }

    private async Task RunAsync(string host, int port, JoinRequest join, LocalRoomServer? local)
    {
        var tcp = await ConnectAsync(host, port).ConfigureAwait(false);
        // A second attempt is made only when the host is this machine and its server reports that
        // it started; for a remote host local is null and one failure is final.
        if (tcp is null && local is not null && await local.EnsureStartedAsync(port).ConfigureAwait(false))
            tcp = await ConnectAsync(host, port).ConfigureAwait(false);
        if (tcp is null)
        {
            Log.Warning($"!!! no room server answers at {host}:{port} !!!");
            Finish(DuelRoomClosed.ConnectFailed);
            return;
        }
        _tcp = tcp;
        if (_stop.IsCancellationRequested)
        {
            // Left while connecting: the server hears the leave and the socket closes.
            await WriteLoop(tcp.GetStream(), Frames.Join(join)).ConfigureAwait(false);
            tcp.Dispose();
            return;
        }
        var stream = tcp.GetStream();
        var writer = WriteLoop(stream, Frames.Join(join));
        var heartbeat = HeartbeatLoop();
        var why = await ReadLoop(stream).ConfigureAwait(false);
        // Completing the queue ends the writer's loop and the cancel ends the heartbeat's delay;
        // without both, the WhenAll below would wait forever.
        _outgoing.Writer.TryComplete();
        _stop.Cancel();
        tcp.Dispose();
        try
        {
            await Task.WhenAll(writer, heartbeat).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            // The end is reported whatever the writer met on its way out.
            Log.Warning("!!! the room connection's writer ended with " + e.GetType().Name + " !!!");
        }
        // Comes after both loops have ended, so OnClosed is the last event; after a Leave it does
        // nothing.
        Finish(why);
    }

    private static async Task<TcpClient?> ConnectAsync(string host, int port)
    {
        var tcp = new TcpClient { NoDelay = true };
        try
        {
            using var timeout = new CancellationTokenSource(ConnectTimeout);
            await tcp.ConnectAsync(host, port, timeout.Token).ConfigureAwait(false);
            return tcp;
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException)
        {
            tcp.Dispose();
            return null;
        }
    }

    private async Task<DuelRoomClosed> ReadLoop(NetworkStream stream)
    {
        var reader = new FrameReader(stream);
        var lastHeard = Environment.TickCount64;
        // Cancelled either by the session stopping or by the silence watch, and both end the
        // pending read.
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
        _ = WatchSilence(() => lastHeard, silence);
        var gotRoom = false;
        try
        {
            while (true)
            {
                var frame = await reader.ReadAsync(silence.Token).ConfigureAwait(false);
                // Until a room frame has come, a lost connection counts as a failed connect, which
                // the client reports as a failed room.
                if (frame is null) return gotRoom ? DuelRoomClosed.Lost : DuelRoomClosed.ConnectFailed;
                lastHeard = Environment.TickCount64;
                var f = frame.Value;
                // After Leave the frames are still read but not reported, so the loop runs on
                // until the server closes its side.
                if (_over != 0) continue;
                switch (f.Type)
                {
                    case FrameType.Room:
                        gotRoom = true;
                        events.OnRoom(Frames.ReadRoom(f.Payload));
                        break;
                    case FrameType.Message:
                        var (slot, body) = Frames.ReadRelay(f.Payload);
                        // The copy gives the receiver an array of its own, which it may hold until
                        // the duel layer starts.
                        events.OnMessage(slot, body.ToArray());
                        break;
                    case FrameType.Left:
                        events.OnMemberLeft(Frames.ReadLeft(f.Payload));
                        break;
                    case FrameType.RoomEnd:
                        return Frames.ReadRoomEnd(f.Payload) == RoomEndReason.Unfilled ? DuelRoomClosed.Unfilled : DuelRoomClosed.Ended;
                    case FrameType.Heartbeat:
                        break;
                    default:
                        Log.Warning($"!!! the room server sent a {f.Type} frame; closing !!!");
                        return DuelRoomClosed.Lost;
                }
            }
        }
        catch (FrameException e)
        {
            Log.Warning("!!! the room server sent a broken frame (" + e.Message + "); closing !!!");
            return DuelRoomClosed.Lost;
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
            return gotRoom ? DuelRoomClosed.Lost : DuelRoomClosed.ConnectFailed;
        }
    }

    /// <summary>A server silent for the heartbeat timeout is gone.</summary>
    private static async Task WatchSilence(Func<long> lastHeard, CancellationTokenSource silence)
    {
        try
        {
            while (!silence.IsCancellationRequested)
            {
                await Task.Delay(250, silence.Token).ConfigureAwait(false);
                // Checked every 250 ms, so silence is noticed up to about that much after the
                // timeout; any frame, heartbeats included, resets the count.
                if (Environment.TickCount64 - lastHeard() > RoomLimits.HeartbeatTimeout.TotalMilliseconds)
                {
                    Log.Warning("!!! the room server fell silent !!!");
                    silence.Cancel();
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    private async Task WriteLoop(NetworkStream stream, byte[] join)
    {
        try
        {
            // Written directly, ahead of the queue, so the join is the first frame the server
            // sees.
            await stream.WriteAsync(join).ConfigureAwait(false);
            await foreach (var frame in _outgoing.Reader.ReadAllAsync().ConfigureAwait(false))
                await stream.WriteAsync(frame).ConfigureAwait(false);
            // Everything was sent, the leave last: the server closes too.
            await stream.FlushAsync().ConfigureAwait(false);
            // Null once the connection was closed from the reading side (the room ended).
            _tcp?.Client?.Shutdown(SocketShutdown.Send);
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or InvalidOperationException)
        {
        }
    }

    private async Task HeartbeatLoop()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                await Task.Delay(RoomLimits.HeartbeatInterval, _stop.Token).ConfigureAwait(false);
                // Queued rather than written here, so a heartbeat cannot land in the middle of
                // another frame.
                _outgoing.Writer.TryWrite(Frames.Heartbeat());
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    private void Finish(DuelRoomClosed why)
    {
        if (Interlocked.Exchange(ref _over, 1) != 0) return;
        events.OnClosed(why);
    }
}
