/*
 * Runs a small HTTP server on a random loopback port. The constructor binds the listener and
 * starts Serve, which takes requests one at a time and has Body turn each path into bytes, or null
 * for a 404. Prefix holds the address in use, and Dispose ends the loop by closing the listener.
 */
using System.Net;
using System.Text;
using Engine.Diagnostics;

namespace Game.Dev;

/// <summary>
/// Development checks: a loopback HTTP server that answers each path with the file of that name in one folder
/// (names of letters, digits, "_", "-" and "." only), writing "{base}" in text files as its own address.
/// </summary>
public sealed class DevFileServer : IDisposable
{
    private HttpListener _listener = new();
    private readonly string _folder;

    public DevFileServer(string folder)
    {
        _folder = Path.GetFullPath(folder);
        // Each attempt pairs a new port with a new listener; failures 0 to 19 are retried, and the
        // 21st reaches the caller.
        for (var attempt = 0; ; attempt++)
        {
            Prefix = $"http://127.0.0.1:{Random.Shared.Next(20000, 60000)}/";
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

    public string Prefix { get; private set; } = "";

    /// <summary>
    /// Counts requests as they arrive, so 404s and cut answers are included.
    /// </summary>
    public int Requests => Volatile.Read(ref _requests);

    private int _requests;

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            // Closing the listener makes the pending wait throw, which is the loop's normal way
            // out.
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
                Log.Info($"dev file server: an answer was cut: {e.Message}");
            }
        }
    }

    private byte[]? Body(string name)
    {
        // A slash or percent sign fails the check, so only files directly in the folder match.
        if (name.Length == 0 || !name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.') || name.Contains("..")) return null;
        var file = Path.Combine(_folder, name);
        if (!File.Exists(file)) return null;
        if (!name.EndsWith(".json", StringComparison.Ordinal)) return File.ReadAllBytes(file);
        return Encoding.UTF8.GetBytes(File.ReadAllText(file).Replace("{base}", Prefix));
    }

    public void Dispose() => _listener.Close();
}
