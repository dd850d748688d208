using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Engine.Automation;
using Engine.Diagnostics;
using Game.Core;
using Game.Framework;
using Game.Screens.Hub;

namespace Game.Dev;

/// <summary>
/// The soak's script step "soak CATCHES [FIRST]": plays CATCHES catches on the fishing screen as a player would
/// (FIRST, default 0, numbers the first of them across the runs of one soak, so that the spots and visits go on
/// where the last run stopped; the first run makes the new player a veteran, see <see cref="SoakVisits.MakeVeteran"/>). Before the first catch and after the last the stored profile is checked (see
/// <see cref="SoakProfileCheck"/>), and at the start it is compared with what the last run stored at its end
/// (the file "soak-profile.txt" of the data folder). Spots change every ten catches through all the spots; hooks
/// are bought when few are left; the first tank is fed and sold from every 30 catches, the fish book's rewards
/// claimed every 100, the rod smelted every 200 and the next rod bought every 250; the landed fish are sold, released and kept in turn. The managed
/// heap (after a full collection) and the working set are sampled every 100 catches. A line of figures is appended
/// to "soak-report.tsv" of the data folder; the step fails when any fault was found.
/// </summary>
public static class SoakScriptCommands
{
    public const string SnapshotFile = "soak-profile.txt", ReportFile = "soak-report.tsv";
    public const int SpotEvery = 10, AquariumEvery = 30, BooksEvery = 100, SmeltEvery = 200, UpgradeEvery = 250, MemoryEvery = 100;

    public static void Register()
    {
        ScriptCommands.Register(new Soak());
        ScriptCommands.Register(new MemoryStep());
    }

    /// <summary>"soak-memory": logs the managed heap after a full collection and the working set.</summary>
    private sealed class MemoryStep : IScriptCommand
    {
        public string Name => "soak-memory";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var (heap, workingSet) = Memory();
            var line = $"soak-memory: heap {heap:0.0} MB, working set {workingSet:0} MB";
            Log.Info(line);
            Console.WriteLine(line);
            yield break;
        }
    }

    /// <summary>The managed heap after a full collection and the working set, in MB.</summary>
    public static (double Heap, double WorkingSet) Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return (GC.GetTotalMemory(false) / 1048576.0, process.WorkingSet64 / 1048576.0);
    }

    private sealed class Soak : IScriptCommand
    {
        public string Name => "soak";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var parts = ScriptContext.Require(argument, "a count of catches").Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var catches = ScriptContext.ParseCount(parts[0]);
            var first = parts.Length > 1 ? ScriptContext.ParseCount(parts[1]) : 0;
            var folder = context.Host.Options.DataDirectory ?? throw new ScriptFailure("the soak needs a data folder (--data-dir)");
            var ledger = new SoakLedger();
            var hands = new SoakHands(context);
            var angler = new SoakAngler(hands);
            var visits = new SoakVisits(hands, ledger);
            var memory = new List<(int Catch, double Heap, double WorkingSet)> { (0, Memory().Heap, Memory().WorkingSet) };

            // The profile as this start found it: valid, and what the last run left.
            var snapshot = Path.Combine(folder, SnapshotFile);
            foreach (var problem in SoakProfileCheck.Problems()) ledger.Fault("at the start: " + problem);
            if (File.Exists(snapshot))
                foreach (var lost in SoakProfileCheck.Differences(File.ReadAllText(snapshot))) ledger.Fault("after the restart: " + lost);
            if (first == 0) SoakVisits.MakeVeteran(SingleTon.MyChar);
            foreach (var s in Guarded(visits.MoveTo(Spot(first)), ledger, "the first spot")) yield return s;

            var clock = Stopwatch.StartNew();
            for (var i = 0; i < catches; i++)
            {
                var k = first + i;
                if (i > 0 && k % SpotEvery == 0)
                    foreach (var s in Guarded(visits.MoveTo(Spot(k)), ledger, "a move")) yield return s;
                if (SingleTon.MyChar.LoadNeedle() < SoakVisits.LowHooks)
                    foreach (var s in Guarded(visits.BuyHooks(), ledger, "the hook purchase")) yield return s;
                if (k % AquariumEvery == AquariumEvery / 2)
                    foreach (var s in Guarded(visits.Aquarium(), ledger, "the aquarium")) yield return s;
                if (k % BooksEvery == BooksEvery / 2)
                    foreach (var s in Guarded(visits.Books(), ledger, "the books")) yield return s;
                if (k % SmeltEvery == SmeltEvery / 2)
                    foreach (var s in Guarded(visits.Smelt(), ledger, "the smelting")) yield return s;
                if (k % UpgradeEvery == UpgradeEvery - 1)
                    foreach (var s in Guarded(visits.BuyNextRod(), ledger, "the rod purchase")) yield return s;

                var outcome = (k % 3) switch { 0 => "sell", 1 => "release", _ => "keep" };
                if (outcome == "keep" && GlobalData.g_AquaSlotTemplateMgr.SelectEmptySlot() == -1) outcome = "sell";
                var played = true;
                foreach (var s in Guarded(Catch(angler, outcome), ledger, $"catch {k}", () => played = false)) yield return s;
                if (!played) foreach (var s in Guarded(Reopen(hands), ledger, "the fishing screen's reopening")) yield return s;
                switch (angler.Last)
                {
                    case SoakAngler.Result.Landed: ledger.Landed++; break;
                    case SoakAngler.Result.Lost: ledger.Lost++; break;
                    default: ledger.Missed++; break;
                }
                if ((i + 1) % MemoryEvery == 0)
                {
                    var (heap, workingSet) = Memory();
                    memory.Add((i + 1, heap, workingSet));
                    Log.Info($"soak: after catch {k}: heap {heap:0.0} MB, working set {workingSet:0} MB, {(i + 1) / clock.Elapsed.TotalSeconds:0.00} catches a second");
                }
            }
            var seconds = clock.Elapsed.TotalSeconds;
            foreach (var (what, times) in angler.Interruptions) ledger.Counts["tapped away: " + what] = times;
            if (angler.FrozenScreens > 0)
                ledger.Fault($"the ready fishing screen stood frozen (time scale 0, nothing shown) {angler.FrozenScreens} time(s)");
            foreach (var problem in SoakProfileCheck.Problems()) ledger.Fault("at the end: " + problem);
            File.WriteAllText(snapshot, SoakProfileCheck.Snapshot());
            Report(folder, first, catches, seconds, ledger, memory);
            if (ledger.Faults.Count > 0)
                throw new ScriptFailure($"the soak found {ledger.Faults.Count} fault(s); the first: {ledger.Faults[0]}");
        }

        // The spots in turn, those the player's level has opened (a veteran's, all of them).
        private static ushort Spot(int k)
        {
            var level = SingleTon.MyChar.LoadLevel();
            var open = Enumerable.Range(0, MapSlots.m_RequiredLevel.Length).Where(i => level >= MapSlots.m_RequiredLevel[i]).ToList();
            return (ushort)(open[k / SpotEvery % open.Count] + 1);
        }

        private static IEnumerable<object?> Catch(SoakAngler angler, string outcome)
        {
            var run = angler.Catch(outcome);
            while (run.MoveNext()) yield return run.Current;
        }

        // After a catch that went wrong the fishing screen is opened afresh, as a player who restarts it would.
        private static IEnumerable<object?> Reopen(SoakHands hands)
        {
            foreach (var s in hands.Scene(SceneNames.Fishing)) yield return s;
            foreach (var s in SoakHands.Wait(2f)) yield return s;
        }

        // A part of the run that fails is a fault of the run; the run goes on with the next part.
        private static IEnumerable<object?> Guarded(IEnumerable<object?> part, SoakLedger ledger, string what, Action? failed = null)
        {
            using var steps = part.GetEnumerator();
            while (true)
            {
                try
                {
                    if (!steps.MoveNext()) yield break;
                }
                catch (Exception e) when (e is ScriptFailure or InvalidOperationException)
                {
                    ledger.Fault($"{what}: {e.Message}");
                    failed?.Invoke();
                    yield break;
                }
                yield return steps.Current;
            }
        }

        private static void Report(string folder, int first, int catches, double seconds, SoakLedger ledger,
            List<(int Catch, double Heap, double WorkingSet)> memory)
        {
            var rate = catches / Math.Max(seconds, 1e-9);
            var heaps = string.Join(" ", memory.Select(m => m.Heap.ToString("0.0", CultureInfo.InvariantCulture)));
            var sets = string.Join(" ", memory.Select(m => m.WorkingSet.ToString("0", CultureInfo.InvariantCulture)));
            var path = Path.Combine(folder, ReportFile);
            if (!File.Exists(path))
                File.WriteAllText(path, "first\tcatches\tlanded\tlost\tmissed\tseconds\tcatches_a_second\theap_mb_every_100\tworking_set_mb_every_100\tfaults\tcounts\n");
            File.AppendAllText(path, string.Join('\t', first, catches, ledger.Landed, ledger.Lost, ledger.Missed,
                seconds.ToString("0.0", CultureInfo.InvariantCulture), rate.ToString("0.00", CultureInfo.InvariantCulture),
                heaps, sets, ledger.Faults.Count, ledger.CountsText()) + "\n");
            var line = $"soak: catches {first}-{first + catches - 1}: {ledger} in {seconds:0.0} s, {rate:0.00} a second; " +
                       $"heap MB {heaps}; working set MB {sets}";
            Log.Info(line);
            Console.WriteLine(line);
            foreach (var fault in ledger.Faults) Console.WriteLine("soak fault: " + fault);
        }
    }
}
