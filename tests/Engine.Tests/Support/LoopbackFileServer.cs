using System.IO.Compression;
using System.Net;
using System.Text;

namespace Engine.Tests.Support;

/// <summary>A loopback HTTP server that answers each path with fixed bytes and counts the requests.</summary>
public sealed class LoopbackFileServer : IDisposable
{
    private HttpListener _listener = new();
    private readonly Dictionary<string, byte[]> _files = new();
    private int _requests;

    public LoopbackFileServer()
    {
        for (var attempt = 0; ; attempt++)
        {
            var port = Random.Shared.Next(20000, 60000);
            Prefix = $"http://127.0.0.1:{port}/";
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

    public string Prefix { get; private set; } = "";
    public int Requests => Volatile.Read(ref _requests);

    public string Add(string path, byte[] body)
    {
        lock (_files) _files["/" + path] = body;
        return Prefix + path;
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync(); }
            catch (Exception) { return; }
            Interlocked.Increment(ref _requests);
            byte[]? body;
            lock (_files) _files.TryGetValue(context.Request.Url!.AbsolutePath, out body);
            context.Response.StatusCode = body is null ? 404 : 200;
            if (body is not null) await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
    }

    public void Dispose() => _listener.Close();

    /// <summary>Steps the host, letting real time pass, until the condition holds (answers take real time).</summary>
    public static void StepUntil(Engine.Hosting.HeadlessHost host, Func<bool> condition, double seconds = 20)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && clock.Elapsed.TotalSeconds < seconds)
        {
            host.Step();
            Thread.Sleep(2);
        }
    }

    /// <summary>A zip archive of text files under the given names.</summary>
    public static byte[] Zip(params (string Name, string Text)[] entries)
    {
        using var memory = new MemoryStream();
        using (var archive = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (name, text) in entries)
            {
                using var stream = archive.CreateEntry(name).Open();
                stream.Write(Encoding.UTF8.GetBytes(text));
            }
        return memory.ToArray();
    }
}
