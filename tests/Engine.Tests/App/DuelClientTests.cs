using System.Diagnostics;
using System.Text.Json.Nodes;
using Engine.Tests.Support;

namespace Engine.Tests.App;

/// <summary>
/// The game as a headless duel client: its own data folder, a seed, a fixed step kept to the wall clock, and a
/// script for its input. Against the rehearsal room (whose players deal damage every 2 s of real time) the client
/// reaches the duel screen, and the report it writes shows the room's players and their damage.
/// </summary>
public sealed class DuelClientTests
{
    private const string Client = """
        store-sign-in success
        set-level 10
        duel-rehearsal 1004
        scene Multi_ready
        wait 1
        tap multi_start_btn
        wait-scene Fishing_multi 20
        wait 11
        duel-report duel.json
        """;

    [Fact]
    public async Task A_paced_headless_client_meets_the_room_on_the_wall_clock_and_reports_the_duel()
    {
        var dir = TestScenes.TempDirectory();
        var file = Path.Combine(dir, "client.script");
        File.WriteAllText(file, Client);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[]
                 {
                     Path.Combine(AppContext.BaseDirectory, "Moravel.dll"), "--headless", "--paced", "--fixed-dt", "0.0166667",
                     "--seed", "7", "--script", file, "--data-dir", dir,
                 })
            start.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        try
        {
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
        }
        Assert.True(process.ExitCode == 0, await output + await errors);

        // Paced: the 12 s of the script's waits took at least that long on the wall clock.
        Assert.True(clock.Elapsed >= TimeSpan.FromSeconds(12), $"ran {clock.Elapsed.TotalSeconds:0.0} s");
        var report = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "duel.json")))!;
        Assert.Equal("Fishing_multi", report["scene"]!.GetValue<string>());
        Assert.Equal(1, report["slot"]!.GetValue<int>());
        var players = report["players"]!.AsArray();
        Assert.Equal(["Mira", "Player", "Kenji", "Sol"], players.Select(p => p!["name"]!.GetValue<string>()));
        // The rehearsal players' damage arrived in real time while the client played along.
        Assert.All(new[] { 0, 2, 3 }, slot => Assert.True(players[slot]!["damage"]!.GetValue<int>() > 0));
    }
}
