using System.Diagnostics;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Platform;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// The window host: a resizable Raylib window. The mouse is the one touch, Escape is the back key (it does not
/// close the window), closing the window runs the quit calls, and losing focus or minimising pauses the game.
/// </summary>
public sealed class RaylibHost : GameHost
{
    private readonly Stopwatch _clock = new();
    private readonly RaylibInput _input = new();
    private readonly List<IRenderPass> _passes = new();
    private readonly ScenePass _scene;
    private readonly Func<ScreenPixels?> _readScreen = ReadScreen;
    private string? _screenshotPath;
    private bool _windowOpen;
    private bool _wasPausedByWindow;
    private bool _presentPending;

    public RaylibHost(HostOptions options) : base(options, CurrentPlatform())
    {
        _scene = new ScenePass(Switches, Profile);
        if (options.DrawStateRecordFolder is { } recordFolder) _scene.Recorder = new DrawStateRecorder(recordFolder);
        AddPass(_scene);
        AddPass(new DrawListPass());
        AddPass(new UiPass(_scene, Switches));
        Engine.Audio.AudioSystem.For(Runtime).UseOutput(new RaylibAudioOutput());
    }

    /// <summary>Quit after this many frames (0: run until the window closes or the game quits).</summary>
    public int FrameLimit { get; set; }

    /// <summary>Whether the window asked for multisampled edges (set when it opens).</summary>
    public bool Multisampling { get; private set; }

    /// <summary>Whether the 3D scene's edges go through the edge filter (set when the window opens).</summary>
    public bool EdgeFilter { get; private set; }

    /// <summary>Where the drawing thread's time goes (off unless a benchmark turns it on).</summary>
    public FrameProfile Profile { get; } = new();

    /// <summary>Parts of the picture a benchmark can leave out.</summary>
    public RenderSwitches Switches { get; } = new();

    /// <summary>
    /// Draws the last frame's content again (its views with their render-texture passes, its widgets, its draw
    /// commands) and presents it, without running the frame: no update, no objects, only the drawing.
    /// </summary>
    public void DrawLastFrameAgain()
    {
        PresentPending();
        Raylib_cs.Raylib.BeginDrawing();
        _scene.ScreenClear.Request(Runtime.Draw.ClearColor);
        foreach (var pass in _passes) pass.Render(Runtime);
        Raylib_cs.Raylib.EndDrawing();
    }

    /// <summary>Save the last frame here when the run ends.</summary>
    public string? ScreenshotOnQuit { get; set; }

    /// <summary>Opens the window; <see cref="WindowUnavailableException"/> when none can be had.</summary>
    public void OpenWindow()
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var software = SoftwareRendering.WhyLikely();
        Multisampling = Options.Multisampling
            ?? Runtime.Settings.GetInt(HostOptions.MultisamplingKey, software is null ? 1 : 0) != 0;
        Log.Info($"multisampling {(Multisampling ? "on (4x where the driver offers it)" : "off")}" +
                 (software is not null && Options.Multisampling is null && !Runtime.Settings.HasKey(HostOptions.MultisamplingKey)
                     ? $" by default: drawing is likely in software ({software})" : ""));
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (Multisampling ? ConfigFlags.Msaa4xHint : 0));
        EdgeFilter = Options.EdgeFilter ?? Runtime.Settings.GetInt(HostOptions.EdgeFilterKey, 1) != 0;
        _scene.UseEdgeFilter = EdgeFilter;
        Log.Info($"edge filter {(EdgeFilter ? "on" : "off")}");
        Raylib_cs.Raylib.InitWindow(Options.ScreenWidth, Options.ScreenHeight, Options.Title);
        // A failed start-up returns without a window or graphics context; drawing would then crash the process.
        if (!Raylib_cs.Raylib.IsWindowReady())
            throw new WindowUnavailableException("the window system or its graphics context did not start");
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        _windowOpen = true;
        // The drawing code first runs on a new screen's first frame: compile it ahead, off the frame loop.
        Engine.Assets.Preloading.ResourcePreloader.For(Runtime).WarmUpCode([typeof(RaylibHost).Assembly.GetName().Name!]);
        Resize(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
        _clock.Start();
    }

    /// <summary>Runs frames until the window closes, the game quits or the frame limit is reached.</summary>
    public void Run()
    {
        if (!_windowOpen) OpenWindow();
        var frames = 0;
        while (!HasQuit)
        {
            if (Raylib_cs.Raylib.WindowShouldClose())
            {
                Log.Info("window closed");
                Quit();
                break;
            }
            ApplyTargetFrameRate();
            TrackFocus();
            Resize(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
            // While a script runs it owns the touch and the keys: the real mouse would undo its held presses.
            if (Script is not { IsFinished: false }) _input.Poll(Runtime.Input, Runtime.App.ScreenHeight);

            frames++;
            var lastFrame = FrameLimit > 0 && frames >= FrameLimit;
            if (lastFrame && ScreenshotOnQuit is not null) _screenshotPath ??= ScreenshotOnQuit;
            var delta = Options.FixedDeltaTime ?? Raylib_cs.Raylib.GetFrameTime();
            if (frames == 1 && Options.FixedDeltaTime is null) delta = 1f / 60f;
            RunFrame(delta);
            if (lastFrame) Quit();
        }
    }

    public override void RequestScreenshot(string path) => _screenshotPath = path;

    private void AddPass(IRenderPass pass)
    {
        _passes.Add(pass);
        _passes.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    protected override void Render(DrawList drawList)
    {
        var present = Profile.Begin();
        var presentPhase = Runtime.Phases.Begin();
        PresentPending();
        Runtime.Phases.End("present", presentPhase);
        Profile.End("present", present);
        Raylib_cs.Raylib.BeginDrawing();
        // The scene pass makes the clear where it costs least: with the screen's own drawing, or not at all when
        // the edge filter's copy covers the screen.
        _scene.ScreenClear.Request(drawList.ClearColor);
        foreach (var pass in _passes)
        {
            var start = Profile.Begin();
            var phase = Runtime.Phases.Begin();
            pass.Render(Runtime);
            // The section's name is only made while phases are timed: made every frame it would be garbage every frame.
            if (Runtime.Phases.Enabled) Runtime.Phases.End(pass.Name + " pass", phase);
            Profile.End(pass.Name, start);
        }
        if (_screenshotPath is null && Runtime.App.QuitRequested && ScreenshotOnQuit is not null)
            _screenshotPath = ScreenshotOnQuit;
        if (_screenshotPath is { } path)
        {
            _screenshotPath = null;
            SaveScreenshot(path);
        }
        RunEndOfFrame(_readScreen);
        if (Switches.LatePresent)
        {
            // Shown at the start of the next frame's drawing: the renderer shades this frame while the next one
            // is updated (a software renderer shades only once the drawing is flushed, and the present waits for
            // it), at the cost of showing each frame an update later.
            Rlgl.DrawRenderBatchActive();
            GlFlush.Now();
            _presentPending = true;
        }
        else
        {
            var end = Profile.Begin();
            var endPhase = Runtime.Phases.Begin();
            Raylib_cs.Raylib.EndDrawing();
            Runtime.Phases.End("present", endPhase);
            Profile.End("present", end);
        }
        Profile.EndFrame();
    }

    /// <summary>Shows the frame drawn last if it waits to be shown (the bench's own loops call this first).</summary>
    public void PresentPending()
    {
        if (!_presentPending) return;
        _presentPending = false;
        Raylib_cs.Raylib.EndDrawing();
    }

    protected override double CurrentRealtime(double steppedRealtime) =>
        Options.FixedDeltaTime is null ? _clock.Elapsed.TotalSeconds : steppedRealtime;

    protected override void ApplyRequestedResolution()
    {
        if (Runtime.App.RequestedResolution is not { } requested) return;
        Runtime.App.RequestedResolution = null;
        if (!_windowOpen) return;
        if (requested.Width != Raylib_cs.Raylib.GetScreenWidth() || requested.Height != Raylib_cs.Raylib.GetScreenHeight())
            Raylib_cs.Raylib.SetWindowSize(requested.Width, requested.Height);
        Resize(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
    }

    protected override void DisposeHost()
    {
        _scene.Recorder?.Write();
        foreach (var pass in _passes) pass.Dispose();
        _passes.Clear();
        if (!_windowOpen) return;
        _windowOpen = false;
        Raylib_cs.Raylib.CloseWindow();
    }

    private void SaveScreenshot(string path)
    {
        // Read the frame before it is presented (after the swap the back buffer is undefined), once the batched
        // drawing has reached the GPU.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (Raylib_cs.Raylib.ExportImage(image, full)) Log.Info($"screenshot saved: {full}");
            else Log.Error($"screenshot could not be written: {full}");
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    // The back buffer, before it is presented (after the swap it is undefined). The screen is opaque whatever
    // alpha the blending left in the buffer.
    private static unsafe ScreenPixels? ReadScreen()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        try
        {
            if (image.Data == null || image.Width <= 0 || image.Height <= 0) return null;
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
                Raylib_cs.Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var rgba = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, rgba.Length).CopyTo(rgba);
            for (var i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
            return new ScreenPixels(image.Width, image.Height, rgba);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    private void ApplyTargetFrameRate()
    {
        var target = Runtime.App.TargetFrameRate;
        Raylib_cs.Raylib.SetTargetFPS(target > 0 ? target : 60);
    }

    private void TrackFocus()
    {
        var minimised = Raylib_cs.Raylib.IsWindowMinimized();
        var focused = Raylib_cs.Raylib.IsWindowFocused();
        if (focused != Runtime.App.IsFocused) Focus(focused);
        var shouldPause = minimised || !focused;
        if (shouldPause && !Runtime.App.IsPaused)
        {
            _wasPausedByWindow = true;
            Pause(true);
        }
        else if (!shouldPause && _wasPausedByWindow)
        {
            _wasPausedByWindow = false;
            Pause(false);
        }
    }

    private static RuntimePlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsDesktop
        : OperatingSystem.IsMacOS() ? RuntimePlatform.MacDesktop
        : RuntimePlatform.LinuxDesktop;
}
