/*
 * Checks how asset bundles are downloaded, cached by address and version, and mounted so that
 * Resources finds their assets. Each test serves zip bytes from a local development server and
 * drives a headless host until the download ends. Server, host and data folder belong to one test,
 * and a second host on the same data folder stands for a later run of the program. The server's
 * request count tells a cache hit from a download.
 */
using System.IO.Compression;
using System.Text;
using Engine.Assets;
using Engine.Assets.Bundles;
using Engine.Hosting;
using Engine.Dev;
using Engine.Tests.Support;

namespace Engine.Tests.Assets;

public sealed class AssetBundleTests
{
    /// <summary>
    /// Steps the host until the download ends, since it needs frames to make progress. The
    /// assertion after the wait turns a download that never finishes into a clear failure; a
    /// finished one may still carry an error, which the caller checks.
    /// </summary>
    private static AssetBundleDownload Fetch(HeadlessHost host, string url, int version, uint crc = 0)
    {
        var download = AssetBundleCache.For(host.Runtime).LoadFromCacheOrDownload(url, version, crc);
        BundleFiles.StepUntil(host, () => download.IsDone);
        Assert.True(download.IsDone, "the download did not end");
        return download;
    }

    [Fact]
    public void A_downloaded_bundle_loads_by_path_and_a_later_run_finds_it_in_the_cache_without_a_request()
    {
        using var server = new DevHttpServer();
        var url = server.Add("bundles/sea", BundleFiles.Zip(("Bundled/Note.txt", "from the bundle"), ("Other/Deep/Map.json", "{}")));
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

        // The cache in this new host has made no requests of its own, so a count of 0 with
        // FromCache set means the bundle came from the data folder the first host filled.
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
    [InlineData("checksum")]
    public void A_bundle_that_cannot_be_had_mounts_nothing_and_says_why(string fault)
    {
        using var server = new DevHttpServer();
        var whole = BundleFiles.Zip(("Bundled/Broken.txt", new string('x', 4000)));
        var url = fault switch
        {
            "truncated" => server.Add("cut", whole[..(whole.Length / 2)]),
            "escaping" => server.Add("escape", BundleFiles.Zip(("../outside.txt", "no"))),
            "checksum" => server.Add("sum", whole),
            _ => server.Prefix + "nothing-here",
        };
        using var host = TestScenes.Host(TestScenes.TempDirectory());
        host.Start("EngineCheck");

        // Only the checksum case passes a wanted value, the true CRC-32 plus one, so intact bytes
        // are refused. The other cases pass 0, with which the first test's download succeeds.
        var download = Fetch(host, url, 1, fault == "checksum" ? System.IO.Hashing.Crc32.HashToUInt32(whole) + 1 : 0);

        Assert.NotNull(download.Error);
        Assert.Null(download.Bundle);
        Assert.Empty(AssetBundleCache.For(host.Runtime).Loaded);
        Assert.False(AssetBundleCache.For(host.Runtime).IsVersionCached(url, 1));
        Assert.Null(Resources.TryLoad<TextAsset>("Bundled/Broken"));
    }

    /// <summary>
    /// Address and version joined without a separator would clash here: "a1" with 2 and "a" with 12
    /// both end in "a12".
    /// </summary>
    [Fact]
    public void Address_and_version_stay_apart_in_the_cache()
    {
        using var server = new DevHttpServer();
        var a1 = server.Add("a1", BundleFiles.Zip(("Keyed/Which.txt", "a1 v2")));
        var a = server.Add("a", BundleFiles.Zip(("Keyed/Which.txt", "a v12")));
        using var host = TestScenes.Host(TestScenes.TempDirectory());
        host.Start("EngineCheck");

        var first = Fetch(host, a1, 2);
        // Both bundles hold Keyed/Which, so the first is unloaded before the second is mounted.
        first.Bundle!.Unload(unloadAllLoadedObjects: true);
        var second = Fetch(host, a, 12);

        Assert.False(second.FromCache);
        Assert.Equal("a v12", second.Bundle!.LoadAsset<TextAsset>("Keyed/Which")!.Text);
        Assert.Equal(2, server.Requests);
    }
}
