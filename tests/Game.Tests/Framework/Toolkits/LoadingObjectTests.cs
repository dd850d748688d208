/*
 * Checks the loader that works through a list of items, reports each finished one through a
 * callback, then reports the end and removes its own object. The tests build a loader on an
 * inactive object, hand it items and callbacks, and switch it on so that the host's frames drive
 * it. The callbacks write to a log with frame numbers, which shows both the order and the frame of
 * a report. One test leaves the object inactive and calls the check by hand, to look at an item
 * that finishes on a worker thread.
 */
using Engine.Core;
using Engine.Diagnostics;
using Game.Core;
using Game.Framework;
using Game.Tests.Core;

namespace Game.Tests.Framework.Toolkits;

public sealed class LoadingObjectTests
{
    private sealed class Calls
    {
        public readonly List<string> Log = new();
        public void Item(int id, object? created) => Log.Add($"item {id} {(created as GameObject)?.Name ?? "none"} @{Engine.Timing.Time.FrameCount}");
        public void End(int id, object? created) => Log.Add($"end {id} @{Engine.Timing.Time.FrameCount}");
    }

    /// <summary>
    /// Writes one small template per path under a new temporary folder, so runs do not see one
    /// another's files. "Fx/Splash" becomes Splash.prefab in the folder Fx, with an object named
    /// Splash in it.
    /// </summary>
    private static string TemplateFolder(params string[] paths)
    {
        var root = Path.Combine(Path.GetTempPath(), "moravel-tests", Guid.NewGuid().ToString("N"));
        foreach (var path in paths)
        {
            var file = Path.Combine(root, path + ".prefab");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, $$"""{ "object": { "name": "{{Path.GetFileName(path)}}" } }""");
        }
        return root;
    }

    private static (LoadingObject Loading, Calls Calls) NewLoading(byte kind, params LoadingParam[] items)
    {
        var holder = new GameObject("Loading");
        // Kind, items and callbacks must be in place before the component starts, so the holder is
        // inactive until all of them are set.
        holder.SetActive(false);
        var loading = holder.AddComponent<LoadingObject>();
        loading.SetUp(kind);
        foreach (var item in items) loading.AddLoadingData(item);
        var calls = new Calls();
        loading.SetCheckCallBack(7, calls.Item);
        loading.SetCallBack(9, calls.End);
        holder.SetActive(true);
        return (loading, calls);
    }

    [Fact]
    public void Created_objects_are_reported_one_by_one_then_the_end_a_frame_later_and_the_loader_goes()
    {
        using var core = new CoreTestHost();
        // The folder must be a resource root before the global prefab load runs, or that load
        // would not find the templates.
        core.Runtime.Resources.AddRoot(TemplateFolder("Boat/Boat", "Fx/Splash"));
        GlobalData.OnLoadPrefabs();
        using var log = Log.Capture();
        // Boat has a path that leads nowhere and is still created, so its name is enough to find
        // the loaded prefab. MySplash is found by its path and takes the name from the item. Ghost
        // matches neither and creates nothing.
        var (loading, calls) = NewLoading(KThread.CreateKind,
            new LoadingParam(0, "Boat", "Nothing/Here"), new LoadingParam(0, "MySplash", "Fx/Splash"),
            new LoadingParam(0, "Ghost", "No/Such"));
        var frame = Engine.Timing.Time.FrameCount;

        core.Host.Step();
        // All three are finished after one frame, including the one that could not be created; a
        // failed item does not hold up the others.
        Assert.Equal(3, loading.m_listEndThread.Count);
        core.Host.Step();
        core.Host.Step();

        Assert.Equal([$"item 7 Boat @{frame + 1}", $"item 7 MySplash @{frame + 1}", $"item 7 none @{frame + 1}", $"end 9 @{frame + 2}"], calls.Log);
        Assert.Contains(log.Entries, e => e.Message == "Finish Thread count:3");
        Assert.Contains(log.Entries, e => e.Message.StartsWith("LoadTime:", StringComparison.Ordinal));
        Assert.False(loading.GameObject.IsAlive);
        Assert.NotNull(core.Host.Find("MySplash"));
        // The loader leaves one instance of each of the two found templates in the scene.
        Assert.Equal(2, SceneManager.ActiveScene.RootObjects.Count(o => o.Name is "Boat" or "MySplash"));
    }

    [Fact]
    public void Loader_steps_run_the_global_loaders_and_unknown_ids_finish_doing_nothing()
    {
        using var core = new CoreTestHost();
        var (_, calls) = NewLoading(KThread.LoaderKind, new LoadingParam(5, "", ""), new LoadingParam(2, "", ""),
            new LoadingParam(8, "", ""));

        core.Host.Step(2);

        // Steps report no created object whether or not their id is known, so all three read
        // "none". Only the start is compared because the frame number follows.
        Assert.Equal(3, calls.Log.Count(l => l.StartsWith("item 7 none", StringComparison.Ordinal)));
        // The registered digit set is the visible sign that a known id really ran its global
        // loader.
        Assert.NotNull(GlobalData.g_pNumberTextureMgr.GetNumberTexture(1));
        Assert.Single(calls.Log, l => l.StartsWith("end 9", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_items_or_of_an_unknown_kind_the_end_comes_at_once(bool withItemsOfUnknownKind)
    {
        using var core = new CoreTestHost();
        var (loading, calls) = withItemsOfUnknownKind
            ? NewLoading(3, new LoadingParam(1, "", ""), new LoadingParam(2, "", ""))
            : NewLoading(KThread.LoaderKind);

        core.Host.Step();
        // Items of an unknown kind are still waiting after the first frame and gone after the
        // second. The empty list is checked only after both.
        if (withItemsOfUnknownKind) Assert.Empty(calls.Log);
        core.Host.Step();

        Assert.Single(calls.Log, l => l.StartsWith("end 9", StringComparison.Ordinal));
        Assert.Empty(loading.m_listThread);
        Assert.False(loading.GameObject.IsAlive);
    }

    [Fact]
    public void A_worker_thread_item_enters_the_finished_list_from_its_own_thread_and_is_reported_on_the_main_one()
    {
        using var core = new CoreTestHost();
        var holder = new GameObject("Loading");
        // The object is never switched on, so the frame loop does not run the loader and the calls
        // below are the only checks.
        holder.SetActive(false);
        var loading = holder.AddComponent<LoadingObject>();
        var calls = new Calls();
        loading.SetCheckCallBack(7, calls.Item);

        loading.OnLoadThread(4);
        var item = loading.m_listThread[0];
        // Waits for the worker to finish, at most five seconds, because the finished list can be
        // read reliably only after that.
        Assert.True(item.m_pThread!.Join(TimeSpan.FromSeconds(5)));
        item.Stop();
        // The second call must not report the item again, and no end callback is set, so the log
        // holds a single line.
        loading.CheckEnd();
        loading.CheckEnd();

        Assert.Same(item, Assert.Single(loading.m_listEndThread));
        Assert.True(item.m_flagStopThread);
        Assert.True(loading.m_flagEnd);
        Assert.Single(calls.Log);
    }
}
