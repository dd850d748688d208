using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Documents;
using Engine.Input;
using Engine.Mathematics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Settings;
using Engine.Threading;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>
/// Everything one engine run holds: clock, scenes, loop, input, resources, settings and services. The static
/// facades (Time, SceneManager, Resources, StoredSettings, Input, Application) read the current run.
/// </summary>
[SharedByCopies]
public sealed class EngineRuntime
{
    private static EngineRuntime? _current;
    private readonly List<IFrameSystem> _systems = new();
    private readonly List<Exception> _pendingExceptions = new();

    internal EngineRuntime(HostOptions options, RuntimePlatform platform)
    {
        Options = options;
        Loop = new FrameLoop(this);
        Invokes = new InvokeScheduler(this);
        Coroutines = new CoroutineScheduler(this);
        Scenes = new SceneSystem(this);
        Pointers = new PointerRouter(this);
        Resources = new ResourceStore(options.ResourceRoots);
        Settings = new SettingsStore(options.DataDirectory is { } dir ? Path.Combine(dir, SettingsStore.FileName) : null,
            SettingsFiles.Disk, new RunRealtimeClock(Time));
        Random = new RandomSource(options.Seed);
        Dispatcher = new MainThreadDispatcher(this);
        App = new ApplicationState
        {
            DataPath = options.DataDirectory ?? "",
            Platform = platform,
            ProductName = options.Title,
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
            Renders = options.Renders ?? platform != RuntimePlatform.Headless,
        };
        if (options.SystemLanguage is { } language) App.SystemLanguage = language;
        RegisterDefaultLoaders();
        SettingsNotice = new SettingsWriteNotice(this);
    }

    /// <summary>The run that the static facades read: the most recently started host that is still running.</summary>
    public static EngineRuntime Current =>
        _current ?? throw new InvalidOperationException(
            "no engine is running: create a HeadlessHost (tests) or a window host before using the engine");

    public static bool HasCurrent => _current is not null;

    public HostOptions Options { get; }
    public TimeState Time { get; } = new();
    public InputState Input { get; } = new();
    public PointerRouter Pointers { get; }
    public ResourceStore Resources { get; }
    public SettingsStore Settings { get; }

    /// <summary>The band that tells the player while the settings cannot be written.</summary>
    public SettingsWriteNotice SettingsNotice { get; }
    public RandomSource Random { get; }
    public ApplicationState App { get; }
    public DrawList Draw { get; } = new();

    /// <summary>Where each frame's time goes (off unless a benchmark turns it on).</summary>
    public FramePhases Phases { get; } = new();

    /// <summary>Runs callbacks from background threads in the frame loop.</summary>
    public MainThreadDispatcher Dispatcher { get; }

    internal FrameGrab FrameGrab { get; } = new();
    internal CaptureQueue Captures { get; } = new();
    internal FrameLoop Loop { get; }
    internal InvokeScheduler Invokes { get; }
    internal CoroutineScheduler Coroutines { get; }
    internal SceneSystem Scenes { get; }
    // A list, not an interface, so that the per-frame loops over it do not allocate.
    internal List<IFrameSystem> Systems => _systems;

    public void AddSystem(IFrameSystem system)
    {
        _systems.Add(system);
        _systems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    // A plain loop: passes look their system up every frame, and this must not allocate.
    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var system in _systems)
            if (system is T match) return match;
        return null;
    }

    /// <summary>The system of that type, made with <paramref name="create"/> on first use. Pass a static lambda
    /// (<c>static r => new X(r)</c>) so that the many lookups after the first allocate nothing.</summary>
    public T GetOrAddSystem<T>(Func<EngineRuntime, T> create) where T : class, IFrameSystem
    {
        var system = GetSystem<T>();
        if (system is not null) return system;
        system = create(this);
        AddSystem(system);
        return system;
    }

    internal void ReportException(Exception exception, string context)
    {
        Log.Exception(exception, context);
        if (Options.RethrowExceptions) _pendingExceptions.Add(exception);
    }

    internal void ThrowPendingExceptions()
    {
        if (_pendingExceptions.Count == 0) return;
        var errors = _pendingExceptions.ToArray();
        _pendingExceptions.Clear();
        throw errors.Length == 1 ? new GameCodeException(errors[0]) : new AggregateException(errors);
    }

    internal void MakeCurrent() => _current = this;

    internal void ReleaseCurrent()
    {
        if (ReferenceEquals(_current, this)) _current = null;
    }

    private static Texture2D Named(Texture2D texture, string name)
    {
        texture.Name = name;
        return texture;
    }

    private void RegisterDefaultLoaders()
    {
        foreach (var extension in new[] { ".txt", ".json", ".bytes", ".csv", ".tsv", ".xml" })
            Resources.RegisterLoader(extension, file => new TextAsset(file.Name, File.ReadAllBytes(file.FullPath)));
        Resources.RegisterLoader(".scene", file => SceneDocument.Parse(file.Path, File.ReadAllText(file.FullPath)));
        Resources.RegisterLoader(".prefab", file =>
            DocumentBuilder.BuildTemplate(SceneDocument.Parse(file.Path, File.ReadAllText(file.FullPath)), file.Name));
        foreach (var extension in new[] { ".png", ".jpg", ".jpeg", ".webp" })
            Resources.RegisterLoader(extension, file => Texture2D.FromFile(file.FullPath) is { } t ? Named(t, file.Name) : null);
        Resources.RegisterLoader(LayoutDocument.Extension, file => LayoutDocument.Parse(file.Path, File.ReadAllText(file.FullPath)));
        Resources.RegisterLoader(LayoutDocument.Extension, file =>
            DocumentBuilder.BuildTemplate(LayoutDocument.Parse(file.Path, File.ReadAllText(file.FullPath)), file.Name));
        RenderingDocuments.RegisterLoaders(Resources);
        Audio.AudioSystem.RegisterLoaders(Resources);
        Animation.AnimationClipFile.RegisterLoader(Resources);
        ModelFile.RegisterLoader(Resources);
    }
}
