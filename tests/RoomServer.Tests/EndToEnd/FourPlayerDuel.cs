using System.Net;
using System.Text.Json.Nodes;
using Game.Duel;
using Xunit.Abstractions;

namespace RoomServer.Tests.EndToEnd;

/// <summary>
/// A duel as players meet it: the host peer (slot 0, speaking the packets itself) and three headless game processes
/// in one room of four. Once all three have dealt damage one game is killed; the host peer sends its table of bad
/// packets and is closed for an oversized frame. The two players left finish the duel; each is then started again on
/// its data folder and reports what its profile kept.
/// </summary>
public static class FourPlayerDuel
{
    /// <summary>The duels run one after the other: each is six processes, and a loaded machine is load enough.</summary>
    public const string Collection = "Four-player duels";

    /// <summary>A player's duel: a quick match, the whole duel fought, the result screen's report.</summary>
    public const string PlayerScript = """
        store-sign-in success
        set-level 10
        finish-tutorial
        scene Multi_ready
        wait 1
        tap multi_start_btn
        wait-scene Fishing_multi 180
        duel-fight 240
        wait-scene Multi_result 90
        wait 1
        duel-report end.json
        """;

    /// <summary>The same player started again: what its profile kept of the duel.</summary>
    public const string RestartScript = """
        wait 0.5
        duel-report restart.json
        """;

    /// <summary>Generous on a loaded machine: nothing here is a timing check.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private static readonly TimeSpan DuelPatience = TimeSpan.FromMinutes(6);

    /// <summary>Log lines each player writes when it drops a bad packet of the table.</summary>
    private static readonly string[] DropLines =
    [
        "naming slot", "claimed damage", "more than the fight allows", "came after this duel's fish", "is not a duel fish",
        "not valid JSON", "not an object",
    ];

    /// <summary>
    /// Runs the duel: the host peer joins through <paramref name="hostGateway"/>, the games through
    /// <paramref name="playersGateway"/>; <paramref name="afterBadPackets"/> runs while the duel goes on.
    /// </summary>
    public static async Task RunAsync(IPEndPoint hostGateway, IPEndPoint playersGateway, ITestOutputHelper output,
        Func<Task>? afterBadPackets = null)
    {
        var root = Path.Combine(Path.GetTempPath(), "moravel-duel-" + Guid.NewGuid().ToString("N")[..12]);
        await using var host = await HostPeer.JoinAsync(hostGateway);
        var games = Enumerable.Range(0, 3)
            .Select(i => GameClientProcess.Start(Path.Combine(root, "player" + i), PlayerScript, seed: 11 + i, playersGateway))
            .ToList();
        var passed = false;
        try
        {
            await HostPeer.WaitUntilAsync(() => host.Room is { IsFull: true }, Patience,
                () => "the room did not fill; a player said:\n" + games[0].Tail());
            int[] gameSlots = [1, 2, 3];
            // Everyone is fighting: each game has dealt damage.
            await HostPeer.WaitUntilAsync(() => gameSlots.All(s => host.LastDamage(s) > 0), Patience,
                () => "not every player dealt damage: " + string.Join(", ", gameSlots.Select(s => $"slot {s}: {host.LastDamage(s)}")) + "\n" + games[0].Tail());

            // One player's game dies mid-fight; the room reports its slot as left.
            var victim = games[0];
            victim.Kill();
            await HostPeer.WaitUntilAsync(() => host.Left.Length > 0, Patience, () => "the killed player was not reported as left");
            var killedSlot = host.Left[0];
            var frozen = host.LastDamage(killedSlot);
            var liveSlots = gameSlots.Where(s => s != killedSlot).ToArray();
            output.WriteLine($"killed the player in slot {killedSlot} at {frozen} damage");

            await host.SendBadPacketsAsync(liveSlots, Patience);
            output.WriteLine($"bad packets sent; the host peer's fair damage is {host.ClaimedDamage}");
            if (afterBadPackets is not null) await afterBadPackets();

            var survivors = games.Skip(1).ToList();
            var exits = await Task.WhenAll(survivors.Select(g => g.WaitForExitAsync(DuelPatience)));
            for (var i = 0; i < survivors.Count; i++)
                Assert.True(exits[i] == 0, $"player {i + 1} ended with {exits[i]}:\n{survivors[i].Tail()}");
            var ends = survivors.Select(g => g.Report("end.json")).ToList();
            foreach (var (g, end) in survivors.Zip(ends))
            {
                output.WriteLine(end.ToJsonString());
                Assert.Contains("script passed", g.Output);
                Assert.DoesNotContain("Unhandled exception", g.Output);
                foreach (var line in DropLines) Assert.True(g.Output.Contains(line), $"no drop line '{line}' in {g.DataDir}");
            }

            CheckTheDuelAgreed(ends, liveSlots, killedSlot, frozen, host.ClaimedDamage);

            // Started again on its data folder, each player's profile holds the one reward of this duel.
            var restarted = survivors.Select(g => GameClientProcess.Start(g.DataDir, RestartScript, seed: 1, roomServer: null, paced: false)).ToList();
            try
            {
                var restartExits = await Task.WhenAll(restarted.Select(g => g.WaitForExitAsync(Patience)));
                for (var i = 0; i < restarted.Count; i++)
                {
                    Assert.True(restartExits[i] == 0, $"restarted player {i + 1} ended with {restartExits[i]}:\n{restarted[i].Tail()}");
                    CheckRewardedOnce(ends[i], restarted[i].Report("restart.json"));
                }
            }
            finally
            {
                foreach (var g in restarted) await g.DisposeAsync();
            }
            passed = true;
        }
        finally
        {
            foreach (var g in games) await g.DisposeAsync();
            if (passed) TryDelete(root);
            else output.WriteLine("the players' data folders are kept in " + root);
        }
    }

    /// <summary>Both players reached the result and saw one duel: the same fish, names, damage and ranks.</summary>
    private static void CheckTheDuelAgreed(List<JsonNode> ends, int[] liveSlots, int killedSlot, int frozen, int hostDamage)
    {
        Assert.Equal(liveSlots.Order(), ends.Select(e => e["slot"]!.GetValue<int>()).Order());
        foreach (var end in ends)
        {
            Assert.Equal("Multi_result", end["scene"]!.GetValue<string>());
            Assert.Equal(HostPeer.DuelFish, end["fish"]!.GetValue<ushort>());
            var players = end["players"]!.AsArray();
            Assert.Equal(4, players.Count);
            Assert.Equal([1, 2, 3, 4], players.Select(p => p!["rank"]!.GetValue<int>()).Order());
            Assert.Equal(HostPeer.Name, players[0]!["name"]!.GetValue<string>());
            Assert.DoesNotContain(players, p => p!["name"]!.GetValue<string>() == "Intruder");
            // The host peer keeps its last fair claim; the killed player stays at its last damage.
            Assert.Equal(hostDamage, players[0]!["damage"]!.GetValue<int>());
            Assert.Equal(frozen, players[killedSlot]!["damage"]!.GetValue<int>());
        }
        string Table(JsonNode end) => string.Join("; ", end["players"]!.AsArray().Select(p =>
            $"{p!["slot"]} {p["name"]} {p["damage"]} #{p["rank"]}"));
        Assert.Equal(Table(ends[0]), Table(ends[1]));
        // At most one player landed the fish.
        Assert.True(ends.Count(e => e["landed"]!.GetValue<bool>()) <= 1);
    }

    /// <summary>The reward of the result visit is the table's for this player's rank, and the profile holds it once.</summary>
    private static void CheckRewardedOnce(JsonNode end, JsonNode restart)
    {
        var slot = end["slot"]!.GetValue<int>();
        var me = end["players"]![slot]!;
        var expected = DuelResultRewards.For(me["rank"]!.GetValue<int>(), me["damage"]!.GetValue<int>(), end["landed"]!.GetValue<bool>());
        var granted = end["granted"]!;
        Assert.Equal(expected.DuelCoins, granted["duelCoins"]!.GetValue<uint>());
        Assert.Equal(expected.RankingPoints, granted["rankingPoints"]!.GetValue<uint>());
        Assert.Equal(expected.Experience, granted["experience"]!.GetValue<uint>());
        var key = end["stored"]!["rewardedDuel"]!.GetValue<string>();
        Assert.False(string.IsNullOrEmpty(key));
        var stored = restart["stored"]!;
        // A new profile starts without duel coins or ranking points: what it holds is this one duel's reward.
        Assert.Equal(expected.DuelCoins, stored["duelCoins"]!.GetValue<uint>());
        Assert.Equal(expected.RankingPoints, stored["rankingPoints"]!.GetValue<uint>());
        Assert.Equal(key, stored["rewardedDuel"]!.GetValue<string>());
    }

    private static void TryDelete(string dir)
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
