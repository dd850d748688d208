using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Orleans.Configuration;
using RoomServer.Gateway;
using RoomServer.Rooms;

namespace RoomServer.Hosting;

/// <summary>
/// One server process: an Orleans silo holding the rooms and the TCP gateway players connect to. Alone it uses
/// localhost clustering; with a Redis address the servers find each other there, and the cluster's membership
/// is tuned so that a lost server is declared dead, and its rooms come back elsewhere, in about a second.
/// </summary>
public sealed class RoomServerHost : IAsyncDisposable
{
    private readonly IHost _host;

    private RoomServerHost(IHost host, IPEndPoint gateway)
    {
        _host = host;
        GatewayEndPoint = gateway;
    }

    public IPEndPoint GatewayEndPoint { get; }

    public IServiceProvider Services => _host.Services;

    /// <summary>Cancelled when the process is asked to stop (Ctrl+C, SIGTERM).</summary>
    public CancellationToken Stopping => _host.Services.GetRequiredService<IHostApplicationLifetime>().ApplicationStopping;

    public static async Task<RoomServerHost> StartAsync(RoomServerSettings settings, CancellationToken cancel = default)
    {
        var builder = Host.CreateApplicationBuilder();
        builder.Logging.ClearProviders();
        if (settings.ConsoleLog) builder.Logging.AddSimpleConsole(o => o.SingleLine = true);
        builder.Logging.SetMinimumLevel(LogLevel.Information);
        builder.Logging.AddFilter("Orleans", settings.OrleansLogLevel);
        builder.Logging.AddFilter("Microsoft", LogLevel.Warning);

        var siloPort = settings.SiloPort != 0 ? settings.SiloPort : FreePort();
        builder.UseOrleans(silo =>
        {
            if (settings.Redis is { } redis)
            {
                silo.UseRedisClustering(redis);
                silo.ConfigureEndpoints(settings.AdvertisedAddress, siloPort, gatewayPort: 0, listenOnAnyHostAddress: true);
                silo.Configure<ClusterMembershipOptions>(FastFailover);
            }
            else
            {
                silo.UseLocalhostClustering(siloPort, gatewayPort: 0);
            }
            silo.Configure<ClusterOptions>(o =>
            {
                o.ClusterId = settings.ClusterId;
                o.ServiceId = "moravel-rooms";
            });
            silo.Configure<MessagingOptions>(o => o.ResponseTimeout = TimeSpan.FromSeconds(5));
        });
        builder.Services.Configure<RoomOptions>(o => Copy(settings.Rooms, o));
        builder.Services.Configure<PlayerGatewayOptions>(o =>
        {
            o.ListenAddress = settings.ListenAddress;
            o.Port = settings.Port;
        });
        builder.Services.AddSingleton<RoomGateway>();
        builder.Services.AddHostedService(sp => sp.GetRequiredService<RoomGateway>());

        var host = builder.Build();
        await host.StartAsync(cancel).ConfigureAwait(false);
        var endPoint = await host.Services.GetRequiredService<RoomGateway>().EndPoint.WaitAsync(cancel).ConfigureAwait(false);
        return new RoomServerHost(host, endPoint);
    }

    public Task StopAsync() => _host.StopAsync();

    public async ValueTask DisposeAsync()
    {
        try
        {
            await _host.StopAsync(TimeSpan.FromSeconds(5)).ConfigureAwait(false);
        }
        finally
        {
            _host.Dispose();
        }
    }

    /// <summary>A killed server is probed twice a second by the others; two missed probes and one vote declare it dead.</summary>
    private static void FastFailover(ClusterMembershipOptions o)
    {
        o.ProbeTimeout = TimeSpan.FromMilliseconds(400);
        o.NumMissedProbesLimit = 2;
        o.NumVotesForDeathDeclaration = 1;
        o.TableRefreshTimeout = TimeSpan.FromSeconds(1);
        o.IAmAliveTablePublishTimeout = TimeSpan.FromSeconds(2);
        o.DeathVoteExpirationTimeout = TimeSpan.FromSeconds(10);
        o.DefunctSiloCleanupPeriod = TimeSpan.FromMinutes(1);
        o.DefunctSiloExpiration = TimeSpan.FromMinutes(1);
    }

    private static void Copy(RoomOptions from, RoomOptions to)
    {
        to.RoomSize = from.RoomSize;
        to.UnfilledTimeout = from.UnfilledTimeout;
        to.Lifetime = from.Lifetime;
        to.LeaseTimeout = from.LeaseTimeout;
        to.LeaseInterval = from.LeaseInterval;
        to.RejoinGrace = from.RejoinGrace;
        to.TickInterval = from.TickInterval;
    }

    internal static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
