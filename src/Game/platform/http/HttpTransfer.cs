using Engine.Assets.Bundles;

namespace Game.Platform;

/// <summary>
/// One transfer of a request, running on the thread pool: the frame loop polls <see cref="IsDone"/>, the error
/// text and the progress, and reads the answer once it is done. An answer whose status lies outside 200-299 ends
/// with an error text (an error page is never read as an answer). Disposing it cancels the transfer.
/// </summary>
public sealed class HttpTransfer : IDisposable
{
    private const int ChunkSize = 16 * 1024;

    private readonly CancellationTokenSource _cancel = new();
    private AssetBundleDownload? _bundle;
    private volatile bool _done;
    private volatile string? _error;
    private volatile byte[]? _bytes;
    private volatile int _statusCode;
    private float _downloadProgress;
    private float _uploadProgress;

    private HttpTransfer() { }

    public bool IsDone => _done;

    /// <summary>What went wrong, once done; none after a good answer.</summary>
    public string? Error => _done ? _error : null;

    /// <summary>The HTTP status of the answer; 0 before one arrived (or when read from the cache).</summary>
    public int StatusCode => _statusCode;

    /// <summary>The body of the answer, once done; empty before.</summary>
    public byte[] Bytes => _done ? _bytes ?? [] : [];

    /// <summary>The asset bundle of a versioned asset request, mounted, once done; none for the other kinds.</summary>
    public AssetBundle? Bundle => _done ? _bundle?.Bundle : null;

    /// <summary>The body read as UTF-8 text.</summary>
    public string Text => System.Text.Encoding.UTF8.GetString(Bytes);

    /// <summary>0 to 1; stays 0 while the length of the answer is unknown, and is 1 once it is read.</summary>
    public float DownloadProgress => Volatile.Read(ref _downloadProgress);

    /// <summary>0 until the request has been sent, then 1.</summary>
    public float UploadProgress => Volatile.Read(ref _uploadProgress);

    /// <summary>Sends <paramref name="message"/> on <paramref name="client"/>; <paramref name="check"/> may turn a good
    /// body into an error text (a checksum that does not match), <paramref name="keep"/> sees every good body.</summary>
    internal static HttpTransfer Send(System.Net.Http.HttpClient client, HttpRequestMessage message,
        Func<byte[], string?>? check = null, Action<byte[]>? keep = null)
    {
        var transfer = new HttpTransfer();
        _ = Task.Run(() => transfer.Run(client, message, check, keep));
        return transfer;
    }

    /// <summary>The transfer of an asset bundle from the engine's bundle cache (done at once when it is cached).</summary>
    internal static HttpTransfer ForBundle(AssetBundleDownload download)
    {
        var transfer = new HttpTransfer { _bundle = download };
        if (download.IsDone) transfer.EndBundle(download);
        else download.Completed += transfer.EndBundle;
        return transfer;
    }

    public void Dispose()
    {
        if (_done) return;
        _cancel.Cancel();
        _bundle?.Dispose();
    }

    private void EndBundle(AssetBundleDownload download)
    {
        _error = download.Error;
        _uploadProgress = _downloadProgress = 1f;
        _done = true;
    }

    private async Task Run(System.Net.Http.HttpClient client, HttpRequestMessage message, Func<byte[], string?>? check,
        Action<byte[]>? keep)
    {
        var token = _cancel.Token;
        try
        {
            using (message)
            using (var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token))
            {
                Volatile.Write(ref _uploadProgress, 1f);
                _statusCode = (int)response.StatusCode;
                var body = await ReadBody(response, token);
                _bytes = body;
                Volatile.Write(ref _downloadProgress, 1f);
                if (!response.IsSuccessStatusCode)
                    _error = $"HTTP {_statusCode} {response.ReasonPhrase}".TrimEnd();
                else if (check?.Invoke(body) is { } refused)
                    _error = refused;
                else
                    keep?.Invoke(body);
            }
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            _error = "the transfer was cancelled";
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException
                                      or InvalidOperationException or UnauthorizedAccessException)
        {
            _error = e.InnerException is { } inner ? $"{e.Message} ({inner.Message})" : e.Message;
        }
        finally
        {
            _done = true;
        }
    }

    private async Task<byte[]> ReadBody(HttpResponseMessage response, CancellationToken token)
    {
        var length = response.Content.Headers.ContentLength;
        await using var stream = await response.Content.ReadAsStreamAsync(token);
        using var body = length is > 0 and < int.MaxValue ? new MemoryStream((int)length.Value) : new MemoryStream();
        var chunk = new byte[ChunkSize];
        int read;
        while ((read = await stream.ReadAsync(chunk, token)) > 0)
        {
            body.Write(chunk, 0, read);
            if (length is > 0) Volatile.Write(ref _downloadProgress, MathF.Min(1f, body.Length / (float)length.Value));
        }
        return body.ToArray();
    }
}
