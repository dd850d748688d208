using System.Diagnostics;
using System.Text.Json.Nodes;
using Engine.Tests.Support;

namespace Engine.Tests.App;

/// <summary>
/// A paid purchase survives the game ending between the grant and the consume at the store: a child process buys
/// coins and ends as the order is consumed; the next start is delivered the order again and grants nothing twice.
/// </summary>
public sealed class PurchaseCrashTests
{
    private const string Buy = """
        scene PurchaseCheck
        wait 0.5
        tap Button_Buy
        wait 0.3
        tap BillingDialog_Buy
        wait 2
        """;

    /// <summary>
    /// The exact total catches both faults: lost coins or a second grant would each show something
    /// other than 10000. The second and third starts share this script.
    /// </summary>
    private const string Restart = """
        scene PurchaseCheck
        wait 1.5
        expect-text PurchaseCheck_Owned 10000
        """;

    [Fact]
    public void A_crash_between_grant_and_consume_neither_loses_the_coins_nor_grants_them_twice()
    {
        var dir = TestScenes.TempDirectory();
        var services = Path.Combine(dir, "services.json");
        File.WriteAllText(services, """{ "standIns": { "billing": { "outcome": "die-before-consume", "delaySeconds": 0 } } }""");

        var (first, firstOutput) = RunHeadless(dir, Buy);
        // Code 70 shows that the run ended at the planned moment: a normal finish gives 0 and a
        // timeout gives -1.
        Assert.True(first == 70, $"the first run should end as the order is consumed (code {first})\n{firstOutput}");
        Assert.False(Consumed(dir), "the order should still wait at the store");

        // With the file left in place, the restart would still be told to die before the consume.
        File.Delete(services);
        var (second, secondOutput) = RunHeadless(dir, Restart);
        Assert.True(second == 0, secondOutput);
        // The message may be in the log file or on the console, so both are searched as one text.
        Assert.Contains("already granted", File.ReadAllText(Path.Combine(dir, "logs", "game.log")) + secondOutput);
        Assert.True(Consumed(dir), "the next start should consume the order");

        // A third start finds nothing to deliver and the coins as they were.
        var (third, thirdOutput) = RunHeadless(dir, Restart);
        Assert.True(third == 0, thirdOutput);
    }

    /// <summary>
    /// Single throws unless the file holds exactly one order, so a duplicate order fails the test
    /// here as well.
    /// </summary>
    private static bool Consumed(string dir)
    {
        var orders = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "billing-orders.json")))!.AsArray();
        return orders.Single()!["consumed"]!.GetValue<bool>();
    }

    /// <summary>
    /// Each call overwrites run.script in the data folder, so runs on one folder must follow one
    /// another.
    /// </summary>
    private static (int Code, string Output) RunHeadless(string dir, string script)
    {
        var file = Path.Combine(dir, "run.script");
        File.WriteAllText(file, script);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[]
                 {
                     Path.Combine(AppContext.BaseDirectory, "Moravel.dll"), "--headless", "--fixed-dt", "0.0166667",
                     "--script", file, "--data-dir", dir,
                 })
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        // On a timeout the whole process tree is killed, which closes the pipes and lets the
        // pending reads complete with what was printed so far.
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "timed out\n" + stdout.Result + stderr.Result);
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
