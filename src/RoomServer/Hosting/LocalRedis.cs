/*
 * Runs a redis-server child process bound to loopback and owns it until disposal. StartAsync takes
 * a free port, starts the program and returns only once a TCP connect to that port has succeeded,
 * so a caller can use Address at once. DisposeAsync ends the process; StartAsync also calls it
 * itself when no connect succeeds in time.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace RoomServer.Hosting;

/// <summary>
/// A throw-away redis-server on 127.0.0.1, with nothing saved to disk, for the relay benchmark and the two-server
/// tests; stopped when disposed. The Debian package redis-server provides the program.
/// </summary>
public sealed class LocalRedis : IAsyncDisposable
{
    private readonly Process _process;

    private LocalRedis(Process process, int port)
    {
        _process = process;
        Port = port;
    }

    public int Port { get; }

    public string Address => $"127.0.0.1:{Port}";

    /// <summary>The installed redis-server, or none.</summary>
    public static string? Executable =>
        new[] { "/usr/bin/redis-server", "/usr/local/bin/redis-server" }.FirstOrDefault(File.Exists);

    public static async Task<LocalRedis> StartAsync()
    {
        var port = RoomServerHost.FreePort();
        var start = new ProcessStartInfo(Executable ?? throw new InvalidOperationException("redis-server is not installed (apt-get install redis-server)"))
        {
            UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true,
        };
        foreach (var a in new[] { "--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture), "--bind", "127.0.0.1", "--save", "", "--appendonly", "no", "--daemonize", "no" })
            start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        // Both streams are redirected, so they must be drained: a full pipe would block
        // redis-server on its next write. The empty handlers discard the lines.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var server = new LocalRedis(process, port);
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (DateTime.UtcNow < until)
        {
            try
            {
                using var probe = new TcpClient();
                await probe.ConnectAsync(IPAddress.Loopback, port);
                return server;
            }
            catch (SocketException)
            {
                // A failed connect is taken as not listening yet and tried again after 50 ms,
                // until the ten seconds are up.
                await Task.Delay(50);
            }
        }
        await server.DisposeAsync();
        throw new TimeoutException("redis-server did not listen in time");
    }

    public async ValueTask DisposeAsync()
    {
        if (!_process.HasExited) _process.Kill();
        // Kill only asks for the end; the wait makes sure the process is gone before its handle is
        // released.
        await _process.WaitForExitAsync();
        _process.Dispose();
    }
}
