using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Engine.Tests.Support;
using Xunit.Abstractions;

namespace Engine.Tests.App.CrashSafety;

/// <summary>
/// The game killed (SIGKILL) inside its writes: a scripted session (first start, catches sold and kept, coin and
/// tank purchases between grant and consume, hooks bought, the aquarium fed and rearranged, settings, cloud saves)
/// is killed at a crash point chosen by a seeded random, and restarted on what the kill left. Every restart must
/// start, lose nothing that was stored before the kill and grant no purchase twice. Every fourth restart is itself
/// killed during its start-up before a second restart checks. The short run here kills 24 times; the full run
/// (tools/kill-test.sh) sets MORAVEL_KILL_TEST_KILLS, and with as many kills as points it kills at every point once.
/// </summary>
public sealed class CrashSafetyTests(ITestOutputHelper output)
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(2);

    [Fact]
    public void A_session_killed_at_any_write_restarts_with_all_it_had_stored_and_no_purchase_granted_twice()
    {
        var kills = Setting("MORAVEL_KILL_TEST_KILLS", 24);
        var seed = Setting("MORAVEL_KILL_TEST_SEED", 52);
        var root = TestScenes.TempDirectory();
        var clock = Stopwatch.StartNew();

        var referenceDir = CrashRun.NewDataFolder(root);
        var (code, log) = CrashRun.Run(referenceDir, CrashRun.Script("CrashSession.script"), null, RunLimit);
        Assert.True(code == 0, "the uninterrupted session should pass\n" + log);
        var reference = CrashRun.Journal(referenceDir);
        var points = reference[^1].Points;

        var random = new Random(seed);
        var plan = KillPoints(random, kills, points)
            .Select(point => (Point: point, RestartCrash: random.Next(4) == 0 ? (long?)random.Next(1, 120) : null))
            .ToList();

        var faults = new ConcurrentBag<string>();
        var killedCount = 0;
        var workers = Math.Clamp(Environment.ProcessorCount / 2, 2, 8);
        Parallel.ForEach(plan, new ParallelOptions { MaxDegreeOfParallelism = workers }, kill =>
        {
            var found = KillAndRestart(root, reference, kill.Point, kill.RestartCrash, out var killed);
            if (killed) Interlocked.Increment(ref killedCount);
            foreach (var fault in found) faults.Add($"kill at point {kill.Point}: {fault}");
        });

        var summary = string.Create(CultureInfo.InvariantCulture,
            $"{plan.Count} kills planned over {points} crash points (seed {seed}), {killedCount} processes killed, " +
            $"{plan.Count(k => k.RestartCrash is not null)} restarts killed again, {faults.Count} faults, " +
            $"{clock.Elapsed.TotalSeconds:0} s with {workers} at once");
        output.WriteLine(summary);
        Console.WriteLine("crash test: " + summary);
        Assert.True(faults.IsEmpty, string.Join("\n", faults.Order(StringComparer.Ordinal)));
        // Kills at points past the session's last journal line (its quit) need not kill: most must.
        Assert.True(killedCount >= plan.Count * 3 / 4, $"only {killedCount} of {plan.Count} kills ended the process");
        Directory.Delete(root, recursive: true);
    }

    // Kills the session at one point, restarts (optionally killing that restart first) and checks what it shows.
    private static List<string> KillAndRestart(string root, List<JournalEntry> reference, long point, long? restartCrash,
        out bool killed)
    {
        var dir = CrashRun.NewDataFolder(root);
        var (code, log) = CrashRun.Run(dir, CrashRun.Script("CrashSession.script"), point, RunLimit);
        killed = code == CrashRun.KilledCode;
        if (!killed && code != 0) return [$"the session failed before its kill (code {code})\n{Tail(log)}"];
        var journal = CrashRun.Journal(dir);

        if (restartCrash is { } again)
        {
            var (first, firstLog) = CrashRun.Run(dir, CrashRun.Script("CrashRestart.script"), again, RunLimit);
            if (first != 0 && first != CrashRun.KilledCode)
                return [$"the restart killed at its point {again} failed (code {first})\n{Tail(firstLog)}"];
        }
        var (restartCode, restartLog) = CrashRun.Run(dir, CrashRun.Script("CrashRestart.script"), null, RunLimit);
        if (restartCode != 0) return [$"the restart did not start (code {restartCode})\n{Tail(restartLog)}"];
        var restart = CrashRun.Journal(dir)[^1];
        var faults = CrashCheck.Faults(reference, journal, restart, dir);
        if (faults.Count == 0) Directory.Delete(dir, recursive: true);
        else faults.Add("data folder kept: " + dir);
        return faults;
    }

    /// <summary>Every point once when there are kills enough; otherwise one random point in each equal stretch.</summary>
    private static List<long> KillPoints(Random random, int kills, long points)
    {
        if (kills >= points)
            return Enumerable.Range(1, (int)points).Select(p => (long)p)
                .Concat(Enumerable.Range(0, kills - (int)points).Select(_ => random.NextInt64(1, points + 1))).ToList();
        return Enumerable.Range(0, kills)
            .Select(i => 1 + points * i / kills + random.NextInt64(Math.Max(1, points / kills)))
            .Select(p => Math.Min(p, points)).ToList();
    }

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : fallback;

    private static string Tail(string log) => string.Join('\n', log.Split('\n').TakeLast(12));
}
