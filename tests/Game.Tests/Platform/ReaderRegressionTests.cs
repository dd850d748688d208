using System.Diagnostics;

namespace Game.Tests.Platform;

/// <summary>
/// Every reader of outside input (settings, a tampered profile, documents, tables, the aquarium text, cloud records,
/// duel packets, room frames, the cross-promotion document, purchase deliveries) takes the game's own output and
/// every input kept from fuzzing without an exception leaving it. The inputs run in the fuzzing tool's own process,
/// with the game set up as it is there.
/// </summary>
public sealed class ReaderRegressionTests
{
    [Fact]
    public void The_game_s_own_outputs_and_every_kept_input_pass_each_reader_without_throwing()
    {
        var seeds = Path.Combine(Path.GetTempPath(), "moravel-reader-seeds-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (code, output) = RunTool("--seeds", seeds);
            Assert.True(code == 0, output);
            Assert.True(Directory.EnumerateDirectories(seeds).Count() >= 11, "a target without seeds\n" + output);

            (code, output) = RunTool("--replay", seeds);
            Assert.True(code == 0, output);

            (code, output) = RunTool("--replay", Path.Combine(AppContext.BaseDirectory, "ReaderRegressions"));
            Assert.True(code == 0, output);
            Assert.Contains("none threw", output);
        }
        finally
        {
            if (Directory.Exists(seeds)) Directory.Delete(seeds, recursive: true);
        }
    }

    private static (int ExitCode, string Output) RunTool(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Fuzz.dll"));
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "timed out\n" + stdout.Result + stderr.Result);
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
