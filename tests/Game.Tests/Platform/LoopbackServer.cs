/*
 * Accepts real TCP connections and serves each on its own task: it reads one request by hand,
 * records it, answers according to the path and closes the connection. The accept loop starts in
 * the constructor and hands every client to Serve, which uses ReadRequest and then Answer or
 * WaitForClose. The tests and the server's tasks run at the same time, so the lists they share are
 * locked. Dispose cancels one token that ends the loop and the stalled waits.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Platform;

/// <summary>
/// A small HTTP server on the loopback address for the request queue's tests. Each path answers in its own way:
/// "/ok" 200 with the text "300", "/store" a store page of version 1.3.0, "/error" 500 with an error page, "/stall" never answers (until released),
/// "/reset" drops the connection with a reset, "/bundle" a zip archive, "/hold" answers 200 once <see cref="Release"/> is called; the paths
/// given to <see cref="Page"/> their page; other paths 404. It keeps the request lines it received, in order.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers can run side by side. The real number
    /// exists only after Start, which is why Address reads it from the listener.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// The option keeps a held answer from being continued inside the call to Release, on the
    /// test's thread. Once completed it stays so, and a later "/hold" is answered at once.
    /// </summary>
    private readonly TaskCompletionSource _release = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly List<string> _received = new();
    /// <summary>
    /// Kept so that Dispose can close connections still being served. Finished ones stay in the
    /// list; disposing them a second time does nothing.
    /// </summary>
    private readonly List<TcpClient> _open = new();
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> _pages = new();

    public LoopbackServer()
    {
        _listener.Start();
        // The listener must be started first, since accepting on a stopped one throws. The task is
        // not awaited because it runs as long as the server does.
        _ = AcceptLoop();
    }

    public string Address(string path) => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}{path}";

    /// <summary>Request lines and bodies received so far, as "POST /ok gameid=7&amp;idx=AB".</summary>
    public IReadOnlyList<string> Received
    {
        get
        {
            // Returns a copy, so a test can go through it while another request is being added.
            lock (_received) return _received.ToArray();
        }
    }

    /// <summary>Connections that the client closed (a cancelled transfer).</summary>
    public int ClosedByClient;

    /// <summary>
    /// TrySetResult makes a repeated call harmless, including the one Dispose makes later.
    /// </summary>
    public void Release() => _release.TrySetResult();

    /// <summary>Makes <paramref name="path"/> answer 200 with <paramref name="body"/>.</summary>
    public string Page(string path, string body)
    {
        // A second call for the same path replaces its page. The built-in paths are matched first,
        // so a page set for "/ok" would not be served.
        _pages[path] = body;
        return Address(path);
    }

    public void Dispose()
    {
        // The token has to be cancelled before the listener stops: AcceptLoop takes an exception
        // as a normal end only when the token says so.
        _stop.Cancel();
        _release.TrySetResult();
        _listener.Stop();
        lock (_open)
            foreach (var c in _open) c.Dispose();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception) when (_stop.IsCancellationRequested)
            {
                return;
            }
            lock (_open) _open.Add(client);
            // Not awaited, so a stalled or held connection does not keep the next one from being
            // accepted.
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var (line, body) = await ReadRequest(stream);
            // The client closed before its header was complete, so nothing is recorded.
            if (line is null) return;
            var parts = line.Split(' ');
            var path = parts.Length > 1 ? parts[1] : "";
            // Recorded before the answer, so tests can wait for a request that is still held or
            // stalled. TrimEnd drops the blank left by an empty body: "GET /ok " becomes "GET
            // /ok".
            lock (_received) _received.Add($"{parts[0]} {path} {body}".TrimEnd());
            switch (path)
            {
                case "/ok":
                    await Answer(stream, "200 OK", "300");
                    break;
                case "/store":
                    await Answer(stream, "200 OK", "<html><div itemprop=\"softwareVersion\"> 1.3.0 </div></html>");
                    break;
                case "/error":
                    await Answer(stream, "500 Internal Server Error", "<html>12345</html>");
                    break;
                case "/stall":
                    // The endless delay ends only through the stop token, so the wait is over when
                    // the client closes or the server is disposed.
                    await WaitForClose(stream, Task.Delay(Timeout.Infinite, _stop.Token));
                    break;
                case "/bundle":
                    await Answer(stream, "200 OK", BundleArchive);
                    break;
                case "/hold":
                    await _release.Task;
                    await Answer(stream, "200 OK", "held");
                    break;
                case "/reset":
                    // Lingering with a time of zero makes Close send a reset instead of the normal
                    // end of the connection.
                    client.Client.LingerState = new LingerOption(true, 0);
                    client.Client.Close();
                    return;
                default:
                    if (_pages.TryGetValue(path, out var page)) await Answer(stream, "200 OK", page);
                    else await Answer(stream, "404 Not Found", "");
                    break;
            }
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
        }
        finally
        {
            // Runs for each path and failure, and keeps the promise of "Connection: close" in the
            // answer's header.
            client.Dispose();
        }
    }

    // Waits for the other task, and counts a connection that the client closes meanwhile.
    private async Task WaitForClose(NetworkStream stream, Task other)
    {
        var buffer = new byte[64];
        // The request has been read in full, so a read that now returns 0 bytes means the client
        // closed its side.
        var read = stream.ReadAsync(buffer, _stop.Token).AsTask();
        var first = await Task.WhenAny(read, other);
        // WhenAny does not throw when the read fails or is cancelled, so success is checked before
        // Result is touched. The increment is atomic because several connections can end at once.
        if (first == read && read.IsCompletedSuccessfully && read.Result == 0) Interlocked.Increment(ref ClosedByClient);
    }

    /// <summary>The zip archive that "/bundle" serves: one text, "Bundled/Note.txt".</summary>
    public static readonly byte[] BundleArchive = Engine.Tests.Support.BundleFiles.Zip(("Bundled/Note.txt", "from the bundle"));

    private static Task Answer(NetworkStream stream, string status, string body) =>
        Answer(stream, status, Encoding.UTF8.GetBytes(body));

    private static async Task Answer(NetworkStream stream, string status, byte[] bytes)
    {
        // The length counts bytes, not characters, so text must be encoded before it gets here;
        // "300" gives 3.
        var head = $"HTTP/1.1 {status}\r\nContent-Type: text/plain\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(bytes);
        await stream.FlushAsync();
    }

    private static async Task<(string? Line, string Body)> ReadRequest(NetworkStream stream)
    {
        var data = new List<byte>();
        var buffer = new byte[4096];
        int headerEnd;
        // A header can arrive in pieces. The whole data is searched again after each read, so an
        // end mark split over two reads is still found.
        while ((headerEnd = IndexOfHeaderEnd(data)) < 0)
        {
            var read = await stream.ReadAsync(buffer);
            if (read == 0) return (null, "");
            data.AddRange(buffer.AsSpan(0, read).ToArray());
        }
        var head = Encoding.ASCII.GetString(data.GetRange(0, headerEnd).ToArray());
        var lines = head.Split("\r\n");
        // Splitting in two at the first colon keeps colons inside a value. Lines without a colon
        // drop out, and with no length header the result is 0, meaning no body.
        var length = lines.Select(l => l.Split(':', 2)).Where(p => p.Length == 2 &&
                p[0].Trim().Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
            .Select(p => int.Parse(p[1].Trim())).FirstOrDefault();
        // Skips the four bytes of the blank line that ends the header.
        var bodyStart = headerEnd + 4;
        // The reads above may already have brought part or all of the body, so only the rest is
        // awaited. If the client closes early, the body stays short.
        while (data.Count - bodyStart < length)
        {
            var read = await stream.ReadAsync(buffer);
            if (read == 0) break;
            data.AddRange(buffer.AsSpan(0, read).ToArray());
        }
        var body = Encoding.UTF8.GetString(data.Skip(bodyStart).Take(length).ToArray());
        return (lines[0], body);
    }

    private static int IndexOfHeaderEnd(List<byte> data)
    {
        // The bound keeps data[i + 3] in range, so fewer than four bytes give -1. For "A\r\n\r\n"
        // the result is 1, the length of the header text.
        for (var i = 0; i + 3 < data.Count; i++)
            if (data[i] == '\r' && data[i + 1] == '\n' && data[i + 2] == '\r' && data[i + 3] == '\n') return i;
        return -1;
    }
}
