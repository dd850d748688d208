using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Options;
using RoomProtocol;
using RoomServer.Rooms;

namespace RoomServer.Gateway;

/// <summary>
/// The TCP gateway of one server process: takes players' connections, sends every connection a heartbeat once a
/// second and drops those that have been silent for three, and renews the leases of its members in their rooms
/// (re-joining them when a room was activated again after its server was lost).
/// </summary>
public sealed class RoomGateway(
    IGrainFactory grains, IOptions<PlayerGatewayOptions> options, IOptions<RoomOptions> rooms, ILogger<RoomGateway> log)
    : BackgroundService
{
    private readonly GatewayDeliveries _deliveries = new();
    private readonly TaskCompletionSource<IPEndPoint> _started = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private TcpListener? _listener;
    /// <summary>The gateway's delivery lanes as the rooms reach them; each runs its calls one at a time, so the
    /// rooms are spread over one lane per processor (the members of a room here share its lane, and so its order).</summary>
    private IDeliveryTarget[] _lanes = [];

    // The fallback lanes are objects, which Orleans holds only weakly: these keep them alive.
    private DeliveryLane[] _laneObjects = [];

    /// <summary>Where players connect, once listening.</summary>
    public Task<IPEndPoint> EndPoint => _started.Task;

    /// <summary>Open player connections.</summary>
    public int ConnectionCount => _deliveries.Count;

    protected override async Task ExecuteAsync(CancellationToken stopping)
    {
        _lanes = await OpenLanes(Math.Max(1, Environment.ProcessorCount)).ConfigureAwait(false);
        _listener = new TcpListener(options.Value.ListenAddress, options.Value.Port);
        _listener.Start(512);
        var endPoint = (IPEndPoint)_listener.LocalEndpoint;
        log.LogInformation("room gateway listening on {EndPoint}", endPoint);
        _started.TrySetResult(endPoint);

        var heartbeats = HeartbeatLoop(stopping);
        var leases = LeaseLoop(stopping);
        try
        {
            while (!stopping.IsCancellationRequested)
            {
                var client = await _listener.AcceptTcpClientAsync(stopping).ConfigureAwait(false);
                var connection = new GatewayConnection(client, grains, LaneOf, _deliveries, rooms.Value, log);
                _ = Task.Run(() => connection.RunAsync(options.Value.JoinTimeout), CancellationToken.None);
            }
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            _listener.Stop();
            var stoppingFrame = Frames.RoomEnd(RoomEndReason.ServerStopping);
            foreach (var connection in _deliveries.Connections.ToArray()) connection.Deliver(stoppingFrame);
            await Task.WhenAll(heartbeats, leases).ConfigureAwait(false);
            _deliveries.Forget();
        }
    }

    private IDeliveryTarget LaneOf(string roomId) => _lanes[(uint)roomId.GetHashCode() % (uint)_lanes.Length];

    /// <summary>
    /// Lanes as grains on this server, so that deliveries run on the server's scheduler; when one cannot be placed
    /// here, the lanes are objects of the gateway instead (every delivery then passes the gateway's message pump).
    /// </summary>
    private async Task<IDeliveryTarget[]> OpenLanes(int count)
    {
        var lanes = Enumerable.Range(0, count)
            .Select(i => grains.GetGrain<IDeliveryLaneGrain>(DeliveryLaneGrain.KeyOf(_deliveries.Id, i))).ToArray();
        try
        {
            var here = await Task.WhenAll(lanes.Select(l => l.Ping())).ConfigureAwait(false);
            if (here.All(h => h)) return lanes;
            log.LogWarning("room gateway: some delivery lanes were placed on another server; delivering through the gateway's objects");
        }
        catch (Exception e)
        {
            log.LogWarning("room gateway: delivery lanes could not be opened ({Error}); delivering through the gateway's objects", e.GetType().Name);
        }
        _laneObjects = Enumerable.Range(0, count).Select(_ => new DeliveryLane(_deliveries)).ToArray();
        return _laneObjects.Select(lane => (IDeliveryTarget)grains.CreateObjectReference<IRoomObserver>(lane)).ToArray();
    }

    private async Task HeartbeatLoop(CancellationToken stopping)
    {
        using var timer = new PeriodicTimer(RoomLimits.HeartbeatInterval);
        try
        {
            while (await timer.WaitForNextTickAsync(stopping).ConfigureAwait(false))
            {
                var now = Environment.TickCount64;
                foreach (var connection in _deliveries.Connections)
                {
                    if (now - connection.LastHeard > RoomLimits.HeartbeatTimeout.TotalMilliseconds)
                        connection.Close("missed its heartbeats");
                    else connection.SendHeartbeat();
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    private async Task LeaseLoop(CancellationToken stopping)
    {
        using var timer = new PeriodicTimer(rooms.Value.LeaseInterval);
        try
        {
            while (await timer.WaitForNextTickAsync(stopping).ConfigureAwait(false))
            {
                var renewals = _deliveries.Connections.Where(c => c.HoldsSeat).GroupBy(c => c.RoomId!)
                    .Select(Renew).ToArray();
                await Task.WhenAll(renewals).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    private async Task Renew(IGrouping<string, GatewayConnection> room)
    {
        var members = room.ToDictionary(c => c.Token);
        try
        {
            var unknown = await grains.GetGrain<IRoomGrain>(room.Key).Renew(members.Keys.ToArray()).ConfigureAwait(false);
            foreach (var token in unknown)
                if (members.TryGetValue(token, out var connection) && !await connection.Rejoin().ConfigureAwait(false))
                    connection.Close("its room was lost");
        }
        catch (Exception e)
        {
            // A room whose server is going down answers on its next activation; the next round renews or re-joins.
            log.LogDebug("room {Room}: lease renewal failed ({Error})", room.Key, e.GetType().Name);
        }
    }
}
