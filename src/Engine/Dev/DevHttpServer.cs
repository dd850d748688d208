using System.Net;
using System.Text;
using Engine.Diagnostics;

namespace Engine.Dev;

/// <summary>
/// Development checks and tests: an HTTP server on the loopback address that answers each path with bytes added
/// for it, or else with the file of that name in its folder (names of letters, digits, "_", "-" and "." only,
/// never outside the folder). In served ".json" files "{base}" stands for the server's own address. Other paths
/// answer 404. It counts the requests it received.
/// </summary>
public sealed class DevHttpServer : IDisposable
{
    private readonly Dictionary<string, byte[]> _bodies = new(StringComparer.Ordinal);
    private readonly string? _folder;
    private HttpListener _listener = new();
    private int _requests;

    public DevHttpServer(string? folder = null)
    {
        _folder = folder is null ? null : Path.GetFullPath(folder);
        for (var attempt = 0; ; attempt++)
        {
            Prefix = $"http://127.0.0.1:{Random.Shared.Next(20000, 60000)}/";
            // A listener that failed to start is closed: each port gets a new one.
            _listener = new HttpListener();
            _listener.Prefixes.Add(Prefix);
            try
            {
                _listener.Start();
                break;
            }
            catch (HttpListenerException) when (attempt < 20) { }
        }
        _ = Serve();
    }

    /// <summary>The server's address, ending with "/".</summary>
    public string Prefix { get; private set; } = "";

    public int Requests => Volatile.Read(ref _requests);

    /// <summary>Answers <paramref name="path"/> with <paramref name="body"/>; returns the full address.</summary>
    public string Add(string path, byte[] body)
    {
        lock (_bodies) _bodies[path.TrimStart('/')] = body;
        return Prefix + path.TrimStart('/');
    }

    public void Dispose() => _listener.Close();

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            Interlocked.Increment(ref _requests);
            try
            {
                var body = Body(context.Request.Url!.AbsolutePath.TrimStart('/'));
                context.Response.StatusCode = body is null ? 404 : 200;
                if (body is not null) await context.Response.OutputStream.WriteAsync(body);
                context.Response.Close();
            }
            catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
            {
                Log.Info($"dev http server: an answer was cut: {e.Message}");
            }
        }
    }

    private byte[]? Body(string path)
    {
        lock (_bodies)
            if (_bodies.TryGetValue(path, out var added)) return added;
        if (_folder is null || path.Length == 0 || path.Contains("..") ||
            !path.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.')) return null;
        var file = Path.Combine(_folder, path);
        if (!File.Exists(file)) return null;
        if (!path.EndsWith(".json", StringComparison.Ordinal)) return File.ReadAllBytes(file);
        return Encoding.UTF8.GetBytes(File.ReadAllText(file).Replace("{base}", Prefix));
    }
}
