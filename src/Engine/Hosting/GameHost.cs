using System.Numerics;
using Engine.Automation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;

namespace Engine.Hosting;

/// <summary>
/// The game loop shared by every host. One frame: input routing, fixed steps, starts, per-frame calls, coroutines
/// and timed calls, callbacks posted from background threads, late calls, drawing, the end of the frame
/// (waits for it, screen captures), then the commit point (destroys, scene load, settings flush).
/// </summary>
public abstract class GameHost : IDisposable
{
    private readonly bool _ownsLogFile;
    private double _realtime;
    private bool _endOfFrameDone;

    protected GameHost(HostOptions options, RuntimePlatform platform)
    {
        Options = options;
        if (options.DataDirectory is { } dir)
        {
            Directory.CreateDirectory(dir);
            Log.OpenFile(Path.Combine(dir, "logs", "game.log"));
            _ownsLogFile = true;
        }
        Runtime = new EngineRuntime(options, platform);
        Runtime.MakeCurrent();
        Runtime.App.DeviceUniqueIdentifier = DeviceIdentity.Load(options.DataDirectory);
        if (options.DataDirectory is not null) Log.Info($"data folder: {Path.GetFullPath(options.DataDirectory)}");
    }

    public HostOptions Options { get; }
    public EngineRuntime Runtime { get; }
    public bool HasQuit { get; private set; }
    public ScriptRunner? Script { get; private set; }

    public string ActiveSceneName => Runtime.Scenes.ActiveScene.Name;

    /// <summary>Loads the first scene at once; false (with a log line) when there is no such scene.</summary>
    public bool Start(string sceneName)
    {
        Runtime.MakeCurrent();
        using var context = Runtime.Dispatcher.Enter();
        return Runtime.Scenes.LoadNow(sceneName);
    }

    public void AttachScript(ScriptRunner runner) => Script = runner;

    /// <summary>Runs one frame that lasted <paramref name="unscaledDelta"/> seconds.</summary>
    public void RunFrame(float unscaledDelta)
    {
        if (HasQuit) return;
        Runtime.MakeCurrent();
        using var context = Runtime.Dispatcher.Enter();
        Script?.BeforeFrame();

        _realtime += unscaledDelta;
        var time = Runtime.Time;
        time.BeginFrame(unscaledDelta, CurrentRealtime(_realtime));
        Runtime.Draw.Clear();
        ApplyRequestedResolution();

        var phases = Runtime.Phases;
        var jitAtStart = phases.Enabled ? System.Runtime.JitInfo.GetCompilationTime(currentThread: true) : TimeSpan.Zero;
        var phase = phases.Begin();
        Runtime.Pointers.Process(Runtime.Input);

        var steps = time.TakeFixedSteps();
        for (var i = 0; i < steps; i++)
        {
            time.InFixedStep = true;
            Runtime.Loop.RunFixedUpdates();
            foreach (var system in Runtime.Systems) system.FixedStep();
            time.AdvanceFixed();
            time.InFixedStep = false;
        }
        phases.End("input and fixed steps", phase);

        phase = phases.Begin();
        Runtime.Loop.RunStarts();
        phases.End("starts", phase);
        phase = phases.Begin();
        foreach (var system in Runtime.Systems) system.BeforeUpdate();
        Runtime.Loop.RunUpdates();
        phases.End("updates", phase);
        phase = phases.Begin();
        Runtime.Coroutines.Step();
        Runtime.Invokes.Step();
        Runtime.Dispatcher.RunPending();
        phases.End("coroutines and timed calls", phase);
        phase = phases.Begin();
        foreach (var system in Runtime.Systems) system.AfterUpdate();
        Runtime.Loop.RunLateUpdates();
        phases.End("late updates", phase);
        foreach (var system in Runtime.Systems)
        {
            phase = phases.Begin();
            system.BeforeDraw();
            // Each system on its own: the widget layout, the preloading and the rest cost differently.
            if (phases.Enabled) phases.End(system.GetType().Name, phase);
        }

        _endOfFrameDone = false;
        phase = phases.Begin();
        Render(Runtime.Draw);
        RunEndOfFrame(null);
        phases.End("drawing", phase);

        phase = phases.Begin();
        Runtime.Loop.CommitDestroys();
        phases.End("destroys", phase);
        phase = phases.Begin();
        Runtime.Scenes.CommitLoad();
        phases.End("scene load", phase);
        phase = phases.Begin();
        Runtime.Settings.Flush();
        Runtime.SettingsNotice.Refresh();
        Runtime.Input.EndFrame();
        phases.End("settings", phase);
        if (phases.Enabled)
            phases.Add("code compiled on first use", (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - jitAtStart).TotalMilliseconds);
        phases.EndFrame();

        if (Runtime.App.QuitRequested) Quit();
        Runtime.ThrowPendingExceptions();
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void Pause(bool paused)
    {
        if (HasQuit || Runtime.App.IsPaused == paused) return;
        Runtime.MakeCurrent();
        using var context = Runtime.Dispatcher.Enter();
        Runtime.App.IsPaused = paused;
        Runtime.Loop.Broadcast(paused ? LifecycleCall.Pause : LifecycleCall.Resume);
        if (paused) Runtime.Settings.FlushNow();
    }

    public void Focus(bool focused)
    {
        if (HasQuit || Runtime.App.IsFocused == focused) return;
        Runtime.MakeCurrent();
        using var context = Runtime.Dispatcher.Enter();
        Runtime.App.IsFocused = focused;
        Runtime.Loop.Broadcast(focused ? LifecycleCall.FocusGained : LifecycleCall.FocusLost);
    }

    /// <summary>Runs the quit calls, ends every scene and writes the settings; later frames do nothing.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        Runtime.MakeCurrent();
        HasQuit = true;
        Runtime.Loop.Broadcast(LifecycleCall.Quit);
        foreach (var system in Runtime.Systems) system.Shutdown();
        Runtime.Scenes.UnloadAll();
        Runtime.Loop.DropPendingDestroys();
        Runtime.Settings.FlushNow();
        Runtime.Resources.ReleaseAll();
        Runtime.Captures.FinishWrites();
        Runtime.Dispatcher.Close();
        OnQuit();
    }

    /// <summary>Puts the touch down (held) or lifts it at a screen point; the next frame routes it.</summary>
    public void InjectPointer(Vector2 screenPoint, bool held) => Runtime.Input.SetPointer(screenPoint, held);

    public void InjectKey(KeyCode key, bool held) => Runtime.Input.SetKey(key, held);

    /// <summary>The tap area of the first active object with that name; fails loudly when there is none.</summary>
    public PointerTarget FindTapTarget(string name)
    {
        Runtime.MakeCurrent();
        var go = GameObject.Find(name)
                 ?? throw new InvalidOperationException($"no active object named '{name}' in scene '{ActiveSceneName}'");
        if (go.GetComponent<PointerTarget>() is { } target) return target;
        // A 3D object may share its name with a widget (a list cell named after its row): the widget is meant.
        foreach (var widget in GameObject.FindObjectsOfType<PointerTarget>())
            if (widget.GameObject.Name == name && widget.IsActiveAndEnabled) return widget;
        throw new InvalidOperationException(
            $"'{name}' has no tap area: only objects with a PointerTarget (a button or other widget) can be tapped");
    }

    /// <summary>Saves the next drawn frame as a PNG; hosts without pixels log that they cannot.</summary>
    public virtual void RequestScreenshot(string path) =>
        Log.Warning($"screenshot {path} skipped: this host draws no pixels (use the window host)");

    public void Dispose()
    {
        Quit();
        Runtime.ReleaseCurrent();
        if (_ownsLogFile) Log.CloseFile();
        DisposeHost();
        GC.SuppressFinalize(this);
    }

    /// <summary>Draws the frame. A host with pixels calls <see cref="RunEndOfFrame"/> once the frame is drawn and
    /// before it is shown; for the others the loop calls it afterwards with no pixels.</summary>
    protected abstract void Render(DrawList drawList);

    /// <summary>
    /// The end-of-frame step, once a frame: coroutines waiting for the end of the frame resume and the screen
    /// captures asked for take the frame, read through <paramref name="readScreen"/> (at most once, and only if
    /// something asks).
    /// </summary>
    protected void RunEndOfFrame(Func<ScreenPixels?>? readScreen)
    {
        if (_endOfFrameDone) return;
        _endOfFrameDone = true;
        var time = Runtime.Time;
        Runtime.FrameGrab.Open(readScreen);
        time.InEndOfFrame = true;
        try
        {
            Runtime.Coroutines.StepEndOfFrame();
            Runtime.Captures.TakeFrame(Runtime.FrameGrab, Runtime.Dispatcher);
        }
        finally
        {
            time.InEndOfFrame = false;
            Runtime.FrameGrab.Close();
        }
    }

    protected virtual double CurrentRealtime(double steppedRealtime) => steppedRealtime;

    protected virtual void OnQuit() { }

    protected virtual void DisposeHost() { }

    /// <summary>Takes a resolution the game asked for; the headless host applies it at once.</summary>
    protected virtual void ApplyRequestedResolution()
    {
        if (Runtime.App.RequestedResolution is not { } requested) return;
        Runtime.App.RequestedResolution = null;
        Resize(requested.Width, requested.Height);
    }

    protected void Resize(int width, int height)
    {
        Runtime.App.ScreenWidth = width;
        Runtime.App.ScreenHeight = height;
    }
}
