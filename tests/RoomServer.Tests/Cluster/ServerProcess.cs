/*
 * Starts the room server program as a child process and learns its address from what it prints.
 * StartAsync passes the arguments on, reads the output line by line and returns once the gateway
 * line has come, so Gateway is known from the start. Kill ends the server in the middle of a test,
 * and DisposeAsync goes through Kill too.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;

namespace RoomServer.Tests.Cluster;

/// <summary>One room server as its own process (the program built next to the tests), so that it can be killed.</summary>
public sealed class ServerProcess : IAsyncDisposable
{
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _output = new();

    private ServerProcess(Process process, IPEndPoint gateway)
    {
        _process = process;
        Gateway = gateway;
    }

    public IPEndPoint Gateway { get; }

    /// <summary>
    /// Joined afresh at each read, from a queue that the output callbacks may be filling meanwhile,
    /// hence the concurrent type.
    /// </summary>
    public string Output => string.Join("\n", _output);

    public static async Task<ServerProcess> StartAsync(params string[] args)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "RoomServer.exe" : "RoomServer"))
        {
            UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        var output = new ConcurrentQueue<string>();
        // Keeps the code awaiting the gateway from running inside the output callback that
        // completes it, which would hold up the reading of further lines.
        var gateway = new TaskCompletionSource<IPEndPoint>(TaskCreationOptions.RunContinuationsAsynchronously);
        process.OutputDataReceived += (_, e) =>
        {
            // A null line marks the end of the stream, not an empty line.
            if (e.Data is null) return;
            output.Enqueue(e.Data);
            var prefix = RoomProtocol.ServerAnnouncement.GatewayLinePrefix;
            // What follows the prefix is parsed as address and port; the first such line settles
            // the gateway and later ones change nothing.
            if (e.Data.StartsWith(prefix)) gateway.TrySetResult(IPEndPoint.Parse(e.Data[prefix.Length..]));
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null) output.Enqueue(e.Data);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            var endPoint = await gateway.Task.WaitAsync(TimeSpan.FromSeconds(30));
            var server = new ServerProcess(process, endPoint);
            foreach (var line in output) server._output.Enqueue(line);
            process.OutputDataReceived += (_, e) => { if (e.Data is not null) server._output.Enqueue(e.Data); };
            return server;
        }
        catch (TimeoutException)
        {
            // No ServerProcess exists yet for the caller to dispose, so the process is ended here,
            // and the lines heard so far go into the message.
            process.Kill();
            throw new TimeoutException("the room server did not start: " + string.Join("\n", output));
        }
    }

    /// <summary>Ends the process at once, as a crashed machine.</summary>
    public void Kill()
    {
        // The check lets a test call Kill and then dispose: the second call finds the process gone
        // and only waits, for at most five seconds.
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit(5000);
    }

    public async ValueTask DisposeAsync()
    {
        Kill();
        await Task.CompletedTask;
        _process.Dispose();
    }
}
