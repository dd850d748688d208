using RoomServer.Hosting;
using RoomServer.Tests.Cluster;
using Xunit.Abstractions;

namespace RoomServer.Tests.EndToEnd;

/// <summary>
/// Four players duel through one room server: three headless games and the host peer; one game is killed mid-fight
/// and the host peer sends bad packets. The two games left agree on the ranks and are rewarded once.
/// </summary>
[Collection(FourPlayerDuel.Collection)]
public sealed class DuelEndToEndTests(ITestOutputHelper output)
{
    [Fact]
    public async Task Four_players_duel_one_is_killed_one_sends_bad_packets_and_the_others_agree_and_are_rewarded_once()
    {
        await using var server = await ServerProcess.StartAsync();
        await FourPlayerDuel.RunAsync(server.Gateway, server.Gateway, output);
    }
}

/// <summary>
/// The same duel on two room servers clustered on Redis: the room opens on the first, where the host peer joined;
/// the games come in through the second. The room's server is killed during the duel, and the games finish it on the
/// room rebuilt on the second.
/// </summary>
[Collection(FourPlayerDuel.Collection)]
public sealed class ClusteredDuelEndToEndTests(ITestOutputHelper output)
{
    [SkippableFact]
    public async Task The_duel_goes_on_when_the_rooms_server_is_killed_and_the_others_agree_and_are_rewarded_once()
    {
        Skip.If(LocalRedis.Executable is null, "redis-server is not installed (apt-get install redis-server)");
        await using var redis = await LocalRedis.StartAsync();
        var cluster = "duel-" + Guid.NewGuid().ToString("N");
        string[] Args() => ["--redis", redis.Address, "--cluster", cluster];
        await using var doomed = await ServerProcess.StartAsync(Args());
        await using var survivor = await ServerProcess.StartAsync(Args());
        try
        {
            await FourPlayerDuel.RunAsync(doomed.Gateway, survivor.Gateway, output, afterBadPackets: async () =>
            {
                doomed.Kill();
                output.WriteLine("killed the room's server");
                await Task.CompletedTask;
            });
        }
        catch
        {
            output.WriteLine("the surviving server said:\n" + string.Join("\n", survivor.Output.Split('\n').Where(l => !l.Contains("Polly"))));
            throw;
        }
        // The room really moved: the survivor rebuilt it from the players it had.
        Assert.Contains("rebuilt with", survivor.Output);
    }
}
