/*
 * Downloads zipped bundles from a local test server through AssetBundleMgr and checks what the
 * registry keeps. A helper component runs the download as a coroutine, and the host is stepped
 * until its callback arrives. The server's request count shows whether a download was served from
 * the registry or fetched again.
 */
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Dev;
using Engine.Tests.Support;
using Engine.Timing;
using Game.Framework;
using Game.Tests.Core;

namespace Game.Tests.Framework.Toolkits;

public sealed class BundleRegistryTests
{
    /// <summary>Runs a routine as a component does and notes how it ended.</summary>
    public sealed class Runner : Engine.Core.Behaviour
    {
        public bool Done;
        public string? Error;

        /// <summary>
        /// The callback marks the routine as done on failure too; a null error means success.
        /// </summary>
        public void Run(string url, int version) =>
            StartCoroutine(AssetBundleMgr.DownLoadAssetBundle(url, version, error =>
            {
                Done = true;
                Error = error;
            }));
    }

    private static Runner Download(CoreTestHost core, string url, int version)
    {
        var runner = new Engine.Core.GameObject("Downloader").AddComponent<Runner>();
        runner.Run(url, version);
        BundleFiles.StepUntil(core.Host, () => runner.Done);
        // Stepping may end without the callback having come, so completion is asserted before the
        // runner is handed back.
        Assert.True(runner.Done);
        return runner;
    }

    [Fact]
    public void Bundles_are_kept_by_address_and_version_apart_and_their_resources_load_by_path()
    {
        using var server = new DevHttpServer();
        // The addresses and versions are picked to collide if simply joined: a1 with 2 and a with
        // 12 both end in a12. The registry must still hold two separate bundles.
        var a1 = server.Add("packs/a1", BundleFiles.Zip(("Pack/Name.txt", "a1 version 2")));
        var a = server.Add("packs/a", BundleFiles.Zip(("Other/Name.txt", "a version 12")));
        using var core = new CoreTestHost();

        Assert.Null(Download(core, a1, 2).Error);
        Assert.Null(Download(core, a, 12).Error);

        Assert.Equal(2, AssetBundleMgr.m_map.Count);
        Assert.NotSame(AssetBundleMgr.GetAssetBundle(a1, 2), AssetBundleMgr.GetAssetBundle(a, 12));
        Assert.Null(AssetBundleMgr.GetAssetBundle(a, 1));
        Assert.Equal("a1 version 2", Resources.Load<TextAsset>("Pack/Name")!.Text);
        Assert.Equal("a version 12", Resources.Load<TextAsset>("Other/Name")!.Text);

        // A bundle already held completes within one frame and sends no request, so the server's
        // count stays at two.
        var frame = Time.FrameCount;
        var again = Download(core, a1, 2);
        Assert.Equal(frame + 1, Time.FrameCount);
        Assert.Null(again.Error);
        Assert.Equal(2, server.Requests);

        AssetBundleMgr.UnLoad(a1, 2, flagAllObjects: true);
        // The repeated unload checks that releasing a bundle no longer registered does not throw.
        AssetBundleMgr.UnLoad(a1, 2, flagAllObjects: true);
        Assert.Null(AssetBundleMgr.GetAssetBundle(a1, 2));
        Assert.Null(Resources.TryLoad<TextAsset>("Pack/Name"));
    }

    [Fact]
    public void A_failed_download_is_reported_stores_nothing_and_a_later_try_asks_again()
    {
        using var server = new DevHttpServer();
        var url = server.Prefix + "packs/missing";
        using var core = new CoreTestHost();
        using var log = Log.Capture();

        var failed = Download(core, url, 1);

        Assert.StartsWith("WWW downalod:", failed.Error);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("WWW downalod:", StringComparison.Ordinal));
        Assert.Empty(AssetBundleMgr.m_map);
        // A failure must not be remembered as a result: the same address and version reach the
        // server again, making two requests.
        Download(core, url, 1);
        Assert.Equal(2, server.Requests);
    }
}
