/*
 * Checks the text form of draw states, the JSON documents that list them, and the warmup that
 * draws them ahead of use. A state is parsed from a line, documents are read through
 * DrawStateWarmup.Parse, and ResourcePreloader queues the states of named documents as pending
 * work. MayDraw then tells a host in which frames it may take from that queue. The headless host
 * draws nothing and so shows the queue itself; the last test runs the real window and inspects the
 * saved picture.
 */
using Engine.Assets.Preloading;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

/// <summary>Draw states recorded from a run, read back from their documents and drawn ahead off screen.</summary>
public sealed class DrawStateWarmupTests
{
    /// <summary>
    /// A line has five fields split by bars: shader, geometry, target, a flag or "-", and textures
    /// split by semicolons. The last field may be empty but its bar must stay. Writing has to give
    /// back the exact text, including the order of the textures.
    /// </summary>
    [Theory]
    [InlineData("Diffuse|Mesh|texture|-|")]
    [InlineData("Skybox/Gradient|Mesh|texture|far-test|")]
    [InlineData("Mobile/Particles/Alpha Blended|Billboard|texture-no-depth|-|_MainTex=2x3/Point/Repeat")]
    [InlineData("Water/Ocean|Mesh|screen|-|_Reflection=3x3/Bilinear/Clamp;_Ripples=none;_BumpMap=2x2/Trilinear/Mirror")]
    public void A_state_reads_back_as_it_was_written(string line)
    {
        Assert.True(DrawState.TryParse(line, out var state, out var problem), problem);
        Assert.Equal(line, state!.ToString());
    }

    [Fact]
    public void A_texture_is_kept_as_what_the_renderer_compiles_for_not_its_size()
    {
        // Sides are reduced to 2 when they are powers of two and to 3 when they are not: 256 x 64
        // becomes 2 x 2 and 1280 x 720 becomes 3 x 3. Textures of many sizes thus share one state,
        // while filter and wrap mode stay part of it.
        var pot = new Texture2D("a", 256, 64) { FilterMode = FilterMode.Point, WrapMode = TextureWrapMode.Repeat };
        var npot = new Texture2D("b", 1280, 720);
        Assert.Equal(new DrawStateTexture("_MainTex", true, 2, 2, FilterMode.Point, TextureWrapMode.Repeat), DrawStateTexture.Of("_MainTex", pot));
        Assert.Equal(new DrawStateTexture("_Refl", true, 3, 3, FilterMode.Bilinear, TextureWrapMode.Clamp), DrawStateTexture.Of("_Refl", npot));
    }

    /// <summary>
    /// Each row breaks one thing in an otherwise good line. The first lacks only the closing bar,
    /// which leaves four fields. The last three all expect the same message, because size, filter
    /// and wrap are judged together as one texture value.
    /// </summary>
    [Theory]
    [InlineData("Diffuse|Mesh|texture|-", "five fields")]
    [InlineData("|Mesh|texture|-|", "no shader name")]
    [InlineData("Diffuse|Cube|texture|-|", "geometry 'Cube'")]
    [InlineData("Diffuse|Mesh|window|-|", "target 'window'")]
    [InlineData("Diffuse|Mesh|texture|sky|", "'sky'")]
    [InlineData("Diffuse|Mesh|texture|-|_MainTex", "property=value")]
    [InlineData("Diffuse|Mesh|texture|-|_MainTex=4x2/Bilinear/Clamp", "sides 2 or 3")]
    [InlineData("Diffuse|Mesh|texture|-|_MainTex=2x2/Blurry/Clamp", "sides 2 or 3")]
    [InlineData("Diffuse|Mesh|texture|-|_MainTex=2x2/Bilinear", "sides 2 or 3")]
    public void A_line_that_is_not_a_state_says_why(string line, string why)
    {
        Assert.False(DrawState.TryParse(line, out var state, out var problem));
        Assert.Null(state);
        Assert.Contains(why, problem);
    }

    /// <summary>
    /// The number is how many states survive. A fault in the document's shape loses everything,
    /// while a bad entry costs only itself and the good one after it is still read. The message
    /// must also carry the document's name so the log leads to the right one.
    /// </summary>
    [Theory]
    [InlineData("not json", "not valid JSON", 0)]
    [InlineData("""{ "states": "Diffuse|Mesh|texture|-|" }""", "'states' list", 0)]
    [InlineData("""[ "Diffuse|Mesh|texture|-|" ]""", "'states' list", 0)]
    [InlineData("""{ "states": [ 3, "Diffuse|Mesh|texture|-|" ] }""", "not a text", 1)]
    [InlineData("""{ "states": [ "Diffuse|Mesh", "Diffuse|Mesh|texture|-|" ] }""", "'Diffuse|Mesh' left out", 1)]
    public void A_malformed_document_is_logged_and_its_good_states_kept(string json, string message, int kept)
    {
        using var log = Log.Capture();

        var states = DrawStateWarmup.Parse(json, "bad states");

        Assert.Equal(kept, states.Count);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(message) && e.Message.Contains("bad states"));
    }

    [Fact]
    public void A_plan_queues_a_documents_states_once_skips_a_missing_document_and_draws_nothing_while_a_scene_loads()
    {
        using var host = new HeadlessHost(new HostOptions { RethrowExceptions = true });
        Assert.True(host.Start("EngineCheck"));
        using var log = Log.Capture();
        var preloader = ResourcePreloader.For(host.Runtime);
        var warmup = DrawStateWarmup.For(host.Runtime);

        preloader.Queue(DrawStateWarmup.Kind, ["Checks/DrawAheadCheck", "Checks/NoSuchStates"]);
        // Finish works through the queue at once, so the count below does not depend on stepping
        // frames.
        preloader.Finish();
        preloader.Queue(DrawStateWarmup.Kind, ["Checks/DrawAheadCheck"]); // queued again: nothing new
        preloader.Finish();

        // Six lines: one is not a state; the one whose shader is gone is only found out when it is drawn.
        Assert.Equal(5, warmup.Pending);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("'Unlit/Color|Cube|screen|-|' left out"));
        // A missing document is only a warning and does not stop the plan, whereas a bad line
        // inside a document is logged as an error.
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'Checks/NoSuchStates' not found"));

        // What a window host would see while it draws each frame.
        var drawable = new List<bool>();
        // Added after the preloading, and it samples MayDraw once in each stepped frame, so the
        // list has one entry per frame.
        host.Runtime.AddSystem(new DrawingProbe(() => drawable.Add(warmup.MayDraw)));
        host.Step();
        SceneManager.LoadScene("EngineCheckNext");
        host.Step(DrawStateWarmup.QuietFramesAfterLoad + 2);
        // The first frame may draw. Loading takes one frame, then come the quiet frames, and the
        // frame after them may draw again. With 3 quiet frames, for example, the 1 + 5 steps would
        // give true, four times false, true.
        Assert.Equal([true, false, .. Enumerable.Repeat(false, DrawStateWarmup.QuietFramesAfterLoad), true], drawable);
        // The headless host draws nothing, so it takes nothing.
        Assert.Equal(5, warmup.Pending);
    }

    /// <summary>
    /// Looks at the state just before drawing, the moment at which a window host would decide
    /// whether to draw ahead. Its Order is the largest possible value, so no other system can have
    /// a higher one.
    /// </summary>
    private sealed class DrawingProbe(Action seen) : IFrameSystem
    {
        public int Order => int.MaxValue;
        void IFrameSystem.BeforeDraw() => seen();
    }

    /// <summary>
    /// In the window the states are drawn (one into the screen with an additive white that would show on the grey),
    /// the missing shader and the bad line are logged, and the screen shows the camera's grey and nothing else.
    /// </summary>
    [SkippableTheory]
    [InlineData("on")]
    [InlineData("off")]
    public void Drawing_ahead_in_the_window_leaves_no_mark_on_the_screen(string filter)
    {
        var unavailable = WindowRun.WhyUnavailable();
        Skip.If(unavailable is not null, unavailable);
        var dir = TestScenes.TempDirectory();
        var png = Path.Combine(dir, "draw-ahead-check.png");

        var (exitCode, output) = WindowRun.RunShippedScript("DrawAheadCheck.script", dir, "--scene", "DrawAheadCheck", "--edge-filter", filter);

        Assert.True(exitCode == 0, output);
        // The state whose shader is missing is reported on its own line and is not counted among
        // the ready ones.
        Assert.Contains("drawing ahead: 4 draw states ready", output);
        Assert.Contains("shader 'No/Such Shader' not found", output);
        var image = Raylib_cs.Raylib.LoadImage(png);
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            var grey = Raylib_cs.Raylib.GetImageColor(image, 640, 360);
            // Red may lie between 71 and 83, with green and blue equal to it. The range only
            // confirms that this is the camera's grey; the value actually found becomes the
            // reference for every other pixel.
            Assert.True(grey.R is > 70 and < 84 && grey.G == grey.R && grey.B == grey.R, $"the camera's grey, got {grey}");
            // All 921,600 pixels are compared exactly, since a trace of a state drawn ahead could
            // be small and lie anywhere on the screen.
            for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
            {
                var pixel = Raylib_cs.Raylib.GetImageColor(image, x, y);
                Assert.True(pixel.R == grey.R && pixel.G == grey.G && pixel.B == grey.B, $"({x}, {y}) is {pixel}, not the grey {grey}");
            }
        }
        finally
        {
            // The image is held in native memory that the garbage collector does not free, so it
            // is released even when an assertion throws.
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
