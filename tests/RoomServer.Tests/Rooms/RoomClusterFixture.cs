/*
 * Starts one in-process silo for a test class and stops it afterwards, with room timeouts cut to
 * seconds so that tests can wait for them to run out. Tests scale their waiting times from the
 * same Timings the silo is given.
 */
using Microsoft.Extensions.DependencyInjection;
using Orleans.TestingHost;
using RoomServer.Rooms;

namespace RoomServer.Tests.Rooms;

/// <summary>An in-process Orleans test cluster of one silo holding the rooms, with short room timings.</summary>
public sealed class RoomClusterFixture : IAsyncLifetime
{
    public static readonly RoomOptions Timings = new()
    {
        UnfilledTimeout = TimeSpan.FromSeconds(1.5),
        Lifetime = TimeSpan.FromSeconds(4),
        LeaseTimeout = TimeSpan.FromSeconds(1),
        RejoinGrace = TimeSpan.FromSeconds(1),
        TickInterval = TimeSpan.FromMilliseconds(50),
    };

    public TestCluster Cluster { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        var builder = new TestClusterBuilder(1);
        builder.AddSiloBuilderConfigurator<Configurator>();
        Cluster = builder.Build();
        await Cluster.DeployAsync();
    }

    public async Task DisposeAsync() => await Cluster.DisposeAsync();

    private sealed class Configurator : ISiloConfigurator
    {
        /// <summary>
        /// The silo fills its own options instance, so each value is copied across; a timing set
        /// only in Timings would not reach the rooms.
        /// </summary>
        public void Configure(ISiloBuilder silo) => silo.Services.Configure<RoomOptions>(o =>
        {
            o.UnfilledTimeout = Timings.UnfilledTimeout;
            o.Lifetime = Timings.Lifetime;
            o.LeaseTimeout = Timings.LeaseTimeout;
            o.RejoinGrace = Timings.RejoinGrace;
            o.TickInterval = Timings.TickInterval;
        });
    }
}
