using System.Net.Http.Headers;
using Engine.Diagnostics;
using Engine.Assets.Bundles;

namespace Game.Platform;

/// <summary>
/// The one <see cref="System.Net.Http.HttpClient"/> of the game, shared by every request queue and service, and
/// the factory that turns a request into its transfer. Time-outs are the queue's; the client itself never gives up.
/// </summary>
public static class HttpTransfers
{
    public static System.Net.Http.HttpClient Shared { get; } = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        ConnectTimeout = TimeSpan.FromSeconds(30),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>The transfer of a request, started; none for an empty or unusable address or an unknown kind.</summary>
    public static HttpTransfer? Create(HttpRequest request)
    {
        if (string.IsNullOrWhiteSpace(request.url)) return null;
        if (!Uri.TryCreate(request.url.Trim(), UriKind.Absolute, out var address) ||
            (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"http: '{request.url}' is not an http or https address; the request is not sent");
            return null;
        }
        switch (request.requestType)
        {
            case HttpRequest.RequestType.eGet:
                return HttpTransfer.Send(Shared, new HttpRequestMessage(HttpMethod.Get, address));
            case HttpRequest.RequestType.eGetAsset:
                return CreateAsset(request, address);
            case HttpRequest.RequestType.ePostForm:
                return HttpTransfer.Send(Shared, new HttpRequestMessage(HttpMethod.Post, address)
                {
                    Content = (request.form ?? new HttpForm()).ToContent(),
                });
            case HttpRequest.RequestType.ePostBytes:
            case HttpRequest.RequestType.ePostByteWithHeader:
                return HttpTransfer.Send(Shared, BytesPost(request, address));
            default:
                return null;
        }
    }

    private static HttpRequestMessage BytesPost(HttpRequest request, Uri address)
    {
        var content = new ByteArrayContent(request.bytes ?? []);
        var message = new HttpRequestMessage(HttpMethod.Post, address) { Content = content };
        if (request.requestType != HttpRequest.RequestType.ePostByteWithHeader || request.headers is null) return message;
        foreach (var (name, value) in request.headers)
        {
            // Content headers (its type) belong to the body; the rest to the request. A header the protocol
            // refuses is left out with a log line rather than failing the whole request.
            if (name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase))
            {
                content.Headers.Remove(name);
                if (!content.Headers.TryAddWithoutValidation(name, value)) Log.Warning($"http: header '{name}' refused");
            }
            else if (!message.Headers.TryAddWithoutValidation(name, value))
                Log.Warning($"http: header '{name}' refused");
        }
        content.Headers.ContentType ??= new MediaTypeHeaderValue("application/octet-stream");
        return message;
    }

    // A versioned asset is an asset bundle: the engine's cache keeps each version, so it is fetched once.
    private static HttpTransfer CreateAsset(HttpRequest request, Uri address) =>
        HttpTransfer.ForBundle(AssetBundleCache.Current.LoadFromCacheOrDownload(address.AbsoluteUri,
            request.assetVersion, request.assetCRC));
}
