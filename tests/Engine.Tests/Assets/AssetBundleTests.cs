using System.IO.Compression;
using System.Net;
using System.Text;
using Engine.Assets;
using Engine.Assets.Bundles;
using Engine.Hosting;
using Engine.Tests.Support;

namespace Engine.Tests.Assets;

public sealed class AssetBundleTests
{
    /// <summary>A loopback HTTP server that answers each path with fixed bytes and counts the requests.</summary>
    private sealed class BundleServer : IDisposable
    {
        private readonly HttpListener _listener = new();
        private readonly Dictionary<string, byte[]> _files = new();
        private int _requests;

        public BundleServer()
        {
            for (var attempt = 0; ; attempt++)
            {
                var port = Random.Shared.Next(20000, 60000);
                Prefix = $"http://127.0.0.1:{port}/";
                _listener.Prefixes.Clear();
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
    }

    private static byte[] Zip(params (string Name, string Text)[] entries)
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

    private static AssetBundleDownload Fetch(HeadlessHost host, string url, int version)
    {
        var download = AssetBundleCache.For(host.Runtime).LoadFromCacheOrDownload(url, version);
        host.StepUntil(() => download.IsDone, maxFrames: 2000);
        Assert.True(download.IsDone, "the download did not end");
        return download;
    }

    [Fact]
    public void A_downloaded_bundle_loads_by_path_and_a_later_run_finds_it_in_the_cache_without_a_request()
    {
        using var server = new BundleServer();
        var url = server.Add("bundles/sea", Zip(("Bundled/Note.txt", "from the bundle"), ("Other/Deep/Map.json", "{}")));
        var data = TestScenes.TempDirectory();

        using (var host = TestScenes.Host(data))
        {
            host.Start("EngineCheck");
            var download = Fetch(host, url, 3);
            Assert.Null(download.Error);
            Assert.False(download.FromCache);
            Assert.Equal("from the bundle", Resources.Load<TextAsset>("Bundled/Note")!.Text);
            Assert.Equal(["Bundled/Note", "Other/Deep/Map"], download.Bundle!.GetAllAssetNames());
            Assert.Equal(1, server.Requests);
        }

        using (var host = TestScenes.Host(data))
        {
            host.Start("EngineCheck");
            var download = Fetch(host, url, 3);
            Assert.True(download.FromCache);
            Assert.Equal(0, AssetBundleCache.For(host.Runtime).RequestCount);
            Assert.Equal("from the bundle", Resources.Load<TextAsset>("Bundled/Note")!.Text);

            download.Bundle!.Unload(unloadAllLoadedObjects: true);
            Assert.Null(Resources.TryLoad<TextAsset>("Bundled/Note"));
        }
        Assert.Equal(1, server.Requests);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("missing")]
    [InlineData("escaping")]
    public void A_bundle_that_cannot_be_had_mounts_nothing_and_says_why(string fault)
    {
        using var server = new BundleServer();
        var whole = Zip(("Bundled/Broken.txt", new string('x', 4000)));
        var url = fault switch
        {
            "truncated" => server.Add("cut", whole[..(whole.Length / 2)]),
            "escaping" => server.Add("escape", Zip(("../outside.txt", "no"))),
            _ => server.Prefix + "nothing-here",
        };
        using var host = TestScenes.Host(TestScenes.TempDirectory());
        host.Start("EngineCheck");

        var download = Fetch(host, url, 1);

        Assert.NotNull(download.Error);
        Assert.Null(download.Bundle);
        Assert.Empty(AssetBundleCache.For(host.Runtime).Loaded);
        Assert.False(AssetBundleCache.For(host.Runtime).IsVersionCached(url, 1));
        Assert.Null(Resources.TryLoad<TextAsset>("Bundled/Broken"));
    }

    [Fact]
    public void Address_and_version_stay_apart_in_the_cache()
    {
        using var server = new BundleServer();
        var a1 = server.Add("a1", Zip(("Keyed/Which.txt", "a1 v2")));
        var a = server.Add("a", Zip(("Keyed/Which.txt", "a v12")));
        using var host = TestScenes.Host(TestScenes.TempDirectory());
        host.Start("EngineCheck");

        var first = Fetch(host, a1, 2);
        first.Bundle!.Unload(unloadAllLoadedObjects: true);
        var second = Fetch(host, a, 12);

        Assert.False(second.FromCache);
        Assert.Equal("a v12", second.Bundle!.LoadAsset<TextAsset>("Keyed/Which")!.Text);
        Assert.Equal(2, server.Requests);
    }
}
