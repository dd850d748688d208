using Engine.Diagnostics;
using Fuzz;
using SharpFuzz;

// fuzz TARGET                  read inputs from afl-fuzz (the process afl-fuzz starts)
// fuzz TARGET FILE|FOLDER...   run inputs once each, outside the fuzzer; exit code 1 when one throws
// fuzz --list                  the targets
// fuzz --seeds DIR [RESOURCES] write each target's first inputs under DIR/TARGET (resources: the game's, beside this)
// fuzz --replay DIR            run every input under DIR/TARGET through its target; exit code 1 when one throws
if (args.Length is 2 or 3 && args[0] == "--seeds")
{
    Log.ConsoleLevel = LogLevel.Error;
    FuzzHost.Start();
    FuzzSeeds.Write(args[1], args.Length == 3 ? args[2] : Path.Combine(AppContext.BaseDirectory, "Resources"));
    return 0;
}
if (args.Length == 2 && args[0] == "--replay")
{
    Log.ConsoleLevel = LogLevel.Error;
    FuzzHost.Start();
    var inputs = FuzzTargets.All.Keys.Where(t => Directory.Exists(Path.Combine(args[1], t)))
        .SelectMany(t => Directory.EnumerateFiles(Path.Combine(args[1], t)).Order().Select(f => (t, f)));
    return Replay(inputs);
}
if (args.Length == 0 || args[0] == "--list")
{
    foreach (var name in FuzzTargets.All.Keys) Console.WriteLine(name);
    return args.Length == 0 ? 2 : 0;
}
if (!FuzzTargets.All.TryGetValue(args[0], out var target))
{
    Console.Error.WriteLine($"unknown target {args[0]}; --list names them");
    return 2;
}

if (args.Length == 1)
{
    // Instrumented code may run only once the fuzzer's shared memory is attached, that is inside the callback.
    Fuzzer.Run(stream =>
    {
        // The fuzzer reads only the exit; a quiet target runs faster.
        Log.ConsoleLevel = (LogLevel)int.MaxValue;
        FuzzHost.Start();
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        target(copy.ToArray());
    });
    return 0;
}

Log.ConsoleLevel = LogLevel.Error;
FuzzHost.Start();
return Replay(args.Skip(1).SelectMany(p => Directory.Exists(p) ? Directory.EnumerateFiles(p).Order() : (IEnumerable<string>)[p])
    .Select(f => (args[0], f)));

static int Replay(IEnumerable<(string Target, string File)> inputs)
{
    var runs = 0;
    var failures = 0;
    foreach (var (name, file) in inputs)
    {
        runs++;
        try
        {
            FuzzTargets.All[name](File.ReadAllBytes(file));
        }
        catch (Exception e)
        {
            failures++;
            Console.WriteLine($"{name} {file}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
    }
    Console.WriteLine(failures == 0 ? $"{runs} input(s), none threw" : $"{failures} of {runs} input(s) threw");
    return failures == 0 ? 0 : 1;
}
