using System.Numerics;
using Engine.Automation;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;

namespace Engine.Hosting;

/// <summary>
/// The real game loop without a window, audio or GPU, on a stepped clock: each frame lasts exactly
/// <see cref="FrameTime"/>. Tests step frames or seconds and press widgets by name through the normal input path.
/// Unless <see cref="HostOptions.Renders"/> asks for them, no camera views, widget triangles or label pictures are
/// built: the game plays the same, only the drawing is left out.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    private readonly List<DrawCommand> _lastFrame = new();

    public HeadlessHost() : this(new HostOptions { RethrowExceptions = true }) { }

    public HeadlessHost(HostOptions options) : base(options, RuntimePlatform.Headless)
    {
        FrameTime = options.FixedDeltaTime ?? 1f / 60f;
    }

    public float FrameTime { get; }

    /// <summary>What the last frame drew, in drawing order.</summary>
    public IReadOnlyList<DrawCommand> LastFrame => _lastFrame;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !HasQuit; i++) RunFrame(FrameTime);
    }

    /// <summary>Runs as many frames as cover the given seconds of unscaled time.</summary>
    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameTime - 1e-4f)));

    /// <summary>Steps until the condition holds; fails after <paramref name="maxFrames"/>.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (condition()) return frame;
            Step();
        }
        if (condition()) return maxFrames;
        throw new TimeoutException($"condition not met after {maxFrames} frames (scene '{ActiveSceneName}')");
    }

    /// <summary>Presses and releases the touch on the named widget: two frames.</summary>
    public void Tap(string name)
    {
        var point = FindTapTarget(name).ScreenCenter;
        InjectPointer(point, held: true);
        Step();
        InjectPointer(point, held: false);
        Step();
    }

    public void Press(string name)
    {
        InjectPointer(FindTapTarget(name).ScreenCenter, held: true);
        Step();
    }

    public void Release(string name)
    {
        InjectPointer(FindTapTarget(name).ScreenCenter, held: false);
        Step();
    }

    /// <summary>Presses a key for one frame and releases it in the next.</summary>
    public void PressKey(KeyCode key)
    {
        InjectKey(key, held: true);
        Step();
        InjectKey(key, held: false);
        Step();
    }

    public void Back() => PressKey(KeyCode.Escape);

    public void PointerDown(Vector2 screenPoint) => InjectPointer(screenPoint, held: true);
    public void PointerUp(Vector2 screenPoint) => InjectPointer(screenPoint, held: false);

    public GameObject? Find(string name)
    {
        Runtime.MakeCurrent();
        return GameObject.Find(name);
    }

    /// <summary>
    /// Fails, naming what is wrong, unless every name of the list is held by exactly one object of the active scene
    /// (a screen's contract with its layout).
    /// </summary>
    public void ExpectEachNameOnce(IEnumerable<string> names)
    {
        Runtime.MakeCurrent();
        NameCheck.InScene(Runtime.Scenes.ActiveScene, names).ThrowIfBroken();
    }

    /// <summary>Runs an automation script to its end (or its first failure) and returns how it went.</summary>
    public ScriptResult RunScript(string text, string source = "script", int maxFrames = 100_000)
    {
        var runner = new ScriptRunner(AutomationScript.Parse(text, source), this);
        AttachScript(runner);
        for (var frame = 0; frame < maxFrames && !runner.IsFinished && !HasQuit; frame++) Step();
        return runner.Finish();
    }

    protected override void Render(DrawList drawList)
    {
        _lastFrame.Clear();
        _lastFrame.AddRange(drawList.Commands);
    }
}
