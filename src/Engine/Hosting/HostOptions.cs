namespace Engine.Hosting;

/// <summary>How a host starts: where data goes, where resources come from, the clock and the screen.</summary>
public sealed class HostOptions
{
    /// <summary>Settings, logs, saves and screenshots go here; none keeps everything in memory.</summary>
    public string? DataDirectory { get; set; }

    /// <summary>Resource folders; by default the "Resources" folder beside the executable.</summary>
    public List<string> ResourceRoots { get; set; } = [Path.Combine(AppContext.BaseDirectory, "Resources")];

    public int? Seed { get; set; }

    /// <summary>A fixed frame time in seconds; the headless host always steps by one (1/60 by default).</summary>
    public float? FixedDeltaTime { get; set; }

    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    public string Title { get; set; } = "Game";

    public Platform.SystemLanguage? SystemLanguage { get; set; }

    /// <summary>Smooth edges by multisampling where the graphics driver offers it; none reads the stored setting
    /// <see cref="MultisamplingKey"/> (1 on, 0 off; when unset, on unless the window host expects software drawing).</summary>
    public bool? Multisampling { get; set; }

    public const string MultisamplingKey = "Multisampling";

    /// <summary>Smooth the 3D scene's edges with a filter (the scene drawn off-screen, copied to the screen through
    /// it, the widgets drawn sharp over it); none reads the stored setting <see cref="EdgeFilterKey"/> (1 on, 0 off;
    /// on when unset). Unlike multisampling it shows on every driver.</summary>
    public bool? EdgeFilter { get; set; }

    public const string EdgeFilterKey = "EdgeFilter";

    /// <summary>For a development run of the window: the folder where each scene's draw states are written when
    /// the window closes (see <see cref="Rendering.DrawStateWarmup"/>); none records nothing.</summary>
    public string? DrawStateRecordFolder { get; set; }

    /// <summary>Whether the frames are drawn (or kept as draw data): none means yes for a window and no for the
    /// headless host. Without drawing, the engine builds no camera views, widget triangles or label pictures, and
    /// components leave out work whose only use is what is drawn (see <see cref="Platform.Application.Renders"/>);
    /// everything the game reads runs the same either way. Tests that look at what a frame draws set it.</summary>
    public bool? Renders { get; set; }

    /// <summary>Throw an exception raised by game code at the end of the frame instead of only logging it.</summary>
    public bool RethrowExceptions { get; set; }
}
