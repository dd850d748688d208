/*
 * Checks loading ahead of need: a queue that is worked off a little each frame, a plan that fills
 * the queue by scene, and the compiling of code before it is used. Most tests start a host on a
 * few small text files and record each file read in a list. They then queue paths, step frames or
 * call Finish, and compare the list with what should have been read by then. The small types at
 * the end give the atlas and code tests something to find.
 */
using Engine.Assets;
using Engine.Assets.Preloading;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.Assets;

/// <summary>Resources loaded ahead by the preloader and its plan: found in the cache when a scene asks for them.</summary>
public sealed class ResourcePreloaderTests
{
    /// <summary>
    /// Writes one text file per name, each holding its own name, and returns the running host with
    /// the list of reads. The caller must dispose the host.
    /// </summary>
    private static (HeadlessHost Host, List<string> Reads) Start(params string[] texts)
    {
        var dir = TestScenes.TempDirectory();
        Directory.CreateDirectory(Path.Combine(dir, "Notes"));
        foreach (var name in texts) File.WriteAllText(Path.Combine(dir, "Notes", name + ".txt"), name);
        var host = new HeadlessHost(new HostOptions
        {
            ResourceRoots = [Path.Combine(AppContext.BaseDirectory, "Resources"), dir], RethrowExceptions = true,
        });
        var reads = new List<string>();
        host.Runtime.Resources.FileLoaded += (path, _) =>
        {
            // Scenes read files of their own, so only paths under Notes/ are recorded.
            if (path.StartsWith("Notes/", StringComparison.Ordinal)) reads.Add(path);
        };
        Assert.True(host.Start("EngineCheck"));
        return (host, reads);
    }

    [Fact]
    public void Queued_resources_load_a_few_a_frame_after_the_quiet_frames_and_are_then_read_from_the_cache()
    {
        var (host, reads) = Start("A", "B", "C");
        using var _ = host;
        var preloader = ResourcePreloader.For(host.Runtime);
        // Even with no time allowed one resource loads per frame, which makes the counts below
        // exact: one step reads A, two more read B and C.
        preloader.BudgetMilliseconds = 0; // one a frame
        SceneManager.LoadScene("EngineCheckNext");
        // The scene changes in this step, so the quiet frames are counted from here.
        host.Step();

        // Four paths are given but Notes/A comes twice, so three are queued. Queueing a waiting
        // path again by itself returns false.
        Assert.Equal(3, preloader.Queue("TextAsset", ["Notes/A", "Notes/B", "Notes/C", "Notes/A"]));
        Assert.False(preloader.Queue("Notes/B", typeof(TextAsset)));
        host.Step(ResourcePreloader.QuietFramesAfterLoad);
        Assert.Empty(reads); // the first frames of a new scene are left alone
        host.Step();
        Assert.Equal(["Notes/A"], reads);
        host.Step(2);
        Assert.Equal(["Notes/A", "Notes/B", "Notes/C"], reads);
        Assert.Equal(0, preloader.Pending);

        Assert.Equal("B", Resources.Load<TextAsset>("Notes/B")!.Text);
        // Still three reads: the load above took B from the cache.
        Assert.Equal(3, reads.Count);
        Assert.Equal([("Notes/A", "TextAsset"), ("Notes/B", "TextAsset"), ("Notes/C", "TextAsset")], preloader.Preloaded);
    }

    [Fact]
    public void Nothing_is_preloaded_in_a_frame_that_loads_a_scene_nor_in_the_new_scenes_first_frames()
    {
        var (host, reads) = Start("A");
        using var _ = host;
        var preloader = ResourcePreloader.For(host.Runtime);
        // Steps past the first scene's quiet frames. Otherwise those, and not the scene change
        // below, could be what holds Notes/A back.
        host.Step(ResourcePreloader.QuietFramesAfterLoad + 1);

        preloader.Queue("TextAsset", ["Notes/A"]);
        SceneManager.LoadScene("EngineCheckNext");
        host.Step();
        Assert.Equal("EngineCheckNext", host.ActiveSceneName);
        Assert.DoesNotContain("Notes/A", reads);
        // The frame that loaded the scene is not one of its quiet frames, so the read comes one
        // step after this full count.
        host.Step(ResourcePreloader.QuietFramesAfterLoad);
        Assert.DoesNotContain("Notes/A", reads);
        host.Step();
        Assert.Contains("Notes/A", reads);
    }

    [Fact]
    public void Unknown_types_and_missing_resources_are_logged_and_skipped()
    {
        var (host, reads) = Start("A");
        using var _ = host;
        using var log = Log.Capture();
        var preloader = ResourcePreloader.For(host.Runtime);

        Assert.Equal(0, preloader.Queue("Spaceship", ["Notes/A"]));
        // An unknown type is refused when queued, but a missing file still counts as queued
        // because its absence shows only on loading. It must not stop the Notes/A behind it.
        Assert.Equal(2, preloader.Queue("TextAsset", ["Notes/Missing", "Notes/A"]));
        // Finish works off what is pending at once, without frames or the quiet wait.
        preloader.Finish();

        Assert.Contains("Notes/A", reads);
        Assert.Contains(log.Entries, e => e.Message.Contains("'Spaceship'"));
        Assert.Contains(log.Entries, e => e.Message.Contains("'Notes/Missing'"));
        Assert.Equal(0, log.Count(LogLevel.Error));
    }

    [Fact]
    public void A_plan_queues_the_shown_scenes_list_at_once_and_each_later_scenes_list_when_it_loads()
    {
        var (host, reads) = Start("A", "B");
        using var _ = host;
        // The text holds a comment and trailing commas, and the parser has to accept both.
        var plan = ScenePreloadPlan.Parse("""
            {
              // comments are allowed
              "whileShowing": {
                "EngineCheck": { "TextAsset": [ "Notes/A" ], "UIAtlas": [ "Common" ] },
                "EngineCheckNext": { "TextAsset": [ "Notes/B" ] },
              }
            }
            """, "test plan");
        plan.Use();
        plan.Use(); // once a run
        var preloader = ResourcePreloader.For(host.Runtime);
        // Two are pending: the text Notes/A and the atlas Common, both for the scene now showing.
        // Notes/B waits for its scene, and the second Use added nothing.
        Assert.Equal(2, preloader.Pending);
        preloader.Finish();
        Assert.Equal(["Notes/A"], reads);
        Assert.Contains(("Common", ResourcePreloader.AtlasKind), preloader.Preloaded);

        SceneManager.LoadScene("EngineCheckNext");
        host.Step();
        Assert.Equal(1, preloader.Pending);
        host.Step(ResourcePreloader.QuietFramesAfterLoad + 1);
        Assert.Equal(["Notes/A", "Notes/B"], reads);
    }

    [Theory]
    [InlineData("not json", "not valid JSON")]
    [InlineData("[1, 2]", "not a JSON object")]
    [InlineData("""{ "whileShowing": [] }""", "not an object of scene names")]
    [InlineData("""{ "whileShowing": { "A": [ "x" ] } }""", "not an object of type names")]
    [InlineData("""{ "whileShowing": { "A": { "TextAsset": "x" } } }""", "is not a list")]
    [InlineData("""{ "warmUpCode": [ 3 ] }""", "is not a text")]
    public void A_malformed_plan_is_logged_and_preloads_what_it_can(string json, string message)
    {
        // Parse reports a malformed plan in the log and still returns one, so the capture must
        // begin before it.
        using var log = Log.Capture();

        var plan = ScenePreloadPlan.Parse(json, "bad plan");

        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(message) && e.Message.Contains("bad plan"));
        Assert.Empty(plan.WarmUpCode);
        // A scene may survive parsing with a list for a type, but that list must be empty. The
        // check also passes when no scene is left.
        Assert.All(plan.Scenes, scene => Assert.All(plan.WhileShowing(scene), list => Assert.Empty(list.Paths)));
    }

    [Fact]
    public void An_atlas_named_by_a_plan_is_drawn_ahead_from_its_recipe_and_a_screen_adding_it_later_finds_it()
    {
        var (host, _) = Start();
        using var _h = host;
        var atlases = UISystem.For(host.Runtime).Atlases;
        Assert.False(atlases.Contains(PreloadTestAtlas.AtlasName));

        var preloader = ResourcePreloader.For(host.Runtime);
        // The unknown atlas is queued beside the real one to show that Finish gets past it.
        preloader.Queue(ResourcePreloader.AtlasKind, [PreloadTestAtlas.AtlasName, "NoSuchAtlas"]);
        preloader.Finish();

        var drawn = atlases.Get(PreloadTestAtlas.AtlasName);
        Assert.NotNull(drawn);
        Assert.NotNull(drawn.GetSprite("Dot"));
        Assert.True(atlases.Contains(PreloadTestAtlas.AtlasName));
    }

    [Fact]
    public async Task Code_warm_up_compiles_an_assembly_without_running_it_and_skips_unknown_names()
    {
        using var log = Log.Capture();
        var count = CodeWarmup.Warm(typeof(PreloadTestAtlas).Assembly);
        Assert.True(count > 100);
        // Compiling a type must not trigger its static constructor. No test reads
        // WarmUpWithCctor.Value, as that would set the flag for the rest of the process.
        Assert.False(WarmUpCctorProbe.Ran);
        await CodeWarmup.Start(["No.Such.Assembly"]);
        Assert.Contains(log.Entries, e => e.Message.Contains("'No.Such.Assembly'"));
    }
}

/// <summary>An atlas that no screen adds: only a preload plan names it.</summary>
public sealed class PreloadTestAtlas : Engine.UI.Art.AtlasRecipe
{
    public const string AtlasName = "PreloadTest";

    public override string Name => AtlasName;

    /// <summary>
    /// The paint callback draws nothing, because the test asks only whether the sprite exists.
    /// </summary>
    public override void Describe(Engine.UI.Art.AtlasBuilder atlas) =>
        atlas.Sprite("Dot", 8, 8, (c, _) => { });
}

public static class WarmUpCctorProbe
{
    /// <summary>
    /// Kept outside the class with the static constructor, so that reading the flag does not run
    /// that constructor.
    /// </summary>
    public static bool Ran;
}

/// <summary>
/// Leaves a trace if the warm-up runs code: creating an instance or reading Value would run the
/// static constructor and set the probe.
/// </summary>
public sealed class WarmUpWithCctor
{
    public static readonly int Value;

    static WarmUpWithCctor()
    {
        WarmUpCctorProbe.Ran = true;
        Value = 3;
    }
}

/// <summary>
/// Gives the warm-up an open generic type, whose methods have no concrete T to be compiled for.
/// </summary>
public sealed class WarmUpGeneric<T> where T : class
{
    public T? Item;
    public int Count(IEnumerable<T> items) => items.Count();
}
