/*
 * Runs the benchmark, prints the usage, or runs one server until something stops it. Ctrl+C,
 * process exit and the end of the parent process cancel stop, while the host's own shutdown
 * cancels server.Stopping; the main flow waits on the two joined together, then disposes the
 * server as it returns. Exit code 2 means bad options.
 */
using System.Diagnostics;
using RoomServer.Bench;
using RoomServer.Hosting;

// Tested before --help, so --bench --help reaches the benchmark with --help still among its
// arguments.
if (args.Contains("--bench")) return await RelayBench.RunAsync(args.Where(a => a != "--bench").ToArray());
if (args.Contains("--help") || args.Contains("-h"))
{
    Console.WriteLine(ServerCommandLine.Usage);
    return 0;
}

var (settings, error) = ServerCommandLine.Parse(args);
if (settings is null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(ServerCommandLine.Usage);
    return 2;
}

using var stop = new CancellationTokenSource();
Console.CancelKeyPress += (_, e) =>
{
    // Keeps the runtime from ending the process at once, so the wait below can finish and the
    // server be disposed.
    e.Cancel = true;
    stop.Cancel();
};
AppDomain.CurrentDomain.ProcessExit += (_, _) => stop.Cancel();

await using var server = await RoomServerHost.StartAsync(settings, stop.Token);
// The game and the tests read this line to find the gateway.
Console.WriteLine(RoomProtocol.ServerAnnouncement.GatewayLine(server.GatewayEndPoint.ToString()));
Console.Out.Flush();

if (settings.ParentProcessId is { } parent) _ = WatchParent(parent, stop);
using var either = CancellationTokenSource.CreateLinkedTokenSource(stop.Token, server.Stopping);
try
{
    await Task.Delay(Timeout.Infinite, either.Token);
}
catch (OperationCanceledException)
{
}
return 0;

static async Task WatchParent(int pid, CancellationTokenSource stop)
{
    while (!stop.IsCancellationRequested)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            if (process.HasExited) break;
        }
        catch (ArgumentException)
        {
            // GetProcessById throws this when no running process has that id, which counts as the
            // parent having ended.
            break;
        }
        await Task.Delay(500);
    }
    Console.WriteLine("the game that started this server has ended; stopping");
    stop.Cancel();
}
