/*
 * Runs redis-server as a child process for the length of a test. StartAsync launches it on a free
 * port and probes that port until a connection is accepted, so callers get a server that is
 * already listening. If that takes over ten seconds it disposes the process and throws. The caller
 * owns the result and ends the process by disposing it.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace RoomServer.Tests.Cluster;

/// <summary>
/// A throw-away redis-server on 127.0.0.1 for the test, with nothing saved to disk; stopped at the end.
/// The Debian package redis-server provides it (the CI script installs it).
/// </summary>
public sealed class RedisServer : IAsyncDisposable
{
    private readonly Process _process;

    private RedisServer(Process process, int port)
    {
        _process = process;
        Port = port;
    }

    public int Port { get; }

    public string Address => $"127.0.0.1:{Port}";

    /// <summary>
    /// Looks in two fixed places and gives null when neither has the file, which lets a test skip
    /// itself; StartAsync throws instead.
    /// </summary>
    public static string? Executable =>
        new[] { "/usr/bin/redis-server", "/usr/local/bin/redis-server" }.FirstOrDefault(File.Exists);

    public static async Task<RedisServer> StartAsync()
    {
        var port = ServerProcess.FreePort();
        var start = new ProcessStartInfo(Executable ?? throw new InvalidOperationException("redis-server is not installed (apt-get install redis-server)"))
        {
            UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true,
        };
        // Staying in the foreground keeps the started process the server itself, so killing it on
        // disposal stops Redis.
        foreach (var a in new[] { "--port", port.ToString(), "--bind", "127.0.0.1", "--save", "", "--appendonly", "no", "--daemonize", "no" })
            start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        // Redirected output has to be read, or a full pipe would block the server; the lines
        // themselves are dropped.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var server = new RedisServer(process, port);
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
                // A refused connection only means that Redis is not listening yet, so the probe
                // tries again after a short pause until the deadline.
                await Task.Delay(50);
            }
        }
        await server.DisposeAsync();
        throw new TimeoutException("redis-server did not listen in time");
    }

    public async ValueTask DisposeAsync()
    {
        if (!_process.HasExited) _process.Kill();
        await _process.WaitForExitAsync();
        _process.Dispose();
    }
}
