using System.Collections;
using System.Numerics;
using Engine.Automation;
using Engine.Core;

namespace Game.Dev;

/// <summary>
/// The soak player's hands: taps on named widgets and on the screen, the back key, scene loads and waits, each a
/// sequence of frames to yield through, built on the automation script's own steps.
/// </summary>
public sealed class SoakHands(ScriptContext context)
{
    public ScriptContext Context => context;

    /// <summary>Game seconds since the run began, unscaled.</summary>
    public static float Elapsed => Engine.Timing.Time.UnscaledTime;

    public static bool Shown(string name) => GameObject.Find(name)?.ActiveInHierarchy == true;

    public IEnumerable<object?> Tap(string name) => Step("tap", name);

    /// <summary>
    /// Where a tap on the widget would press, when a tap there would reach it: shown, inside its list's visible part
    /// and not under another widget (the top bar over a list scrolled too far, say). Null otherwise.
    /// </summary>
    public Vector2? Reachable(string name)
    {
        if (!Shown(name)) return null;
        var target = context.Host.FindTapTarget(name);
        var at = target.ScreenCenter;
        return ReferenceEquals(context.Host.Runtime.Pointers.TopmostAt(at), target) ? at : null;
    }

    /// <summary>Taps the widget when it shows; <paramref name="tapped"/> says whether it did.</summary>
    public IEnumerable<object?> TapIfShown(string name, Action<bool>? tapped = null)
    {
        var shown = Shown(name);
        tapped?.Invoke(shown);
        if (!shown) yield break;
        foreach (var s in Tap(name)) yield return s;
    }

    public IEnumerable<object?> Back() => Step("key", "back");

    /// <summary>Moves to a scene as the game's own buttons do (a paused game runs again first).</summary>
    public IEnumerable<object?> Scene(string name)
    {
        Game.Core.GlobalData.OnNextScene(name, false, "");
        foreach (var s in WaitFor(() => context.Host.ActiveSceneName == name, 5f, "scene " + name,
                     () => "scene " + context.Host.ActiveSceneName)) yield return s;
        yield return null;
    }

    public IEnumerable<object?> TapRightHalf()
    {
        var at = new Vector2(Engine.Platform.Screen.Width * 0.75f, Engine.Platform.Screen.Height * 0.5f);
        context.Host.InjectPointer(at, held: true);
        yield return null;
        context.Host.InjectPointer(at, held: false);
        yield return null;
    }

    public static IEnumerable<object?> Frames(int n)
    {
        for (var i = 0; i < n; i++) yield return null;
    }

    public static IEnumerable<object?> Wait(float seconds)
    {
        var until = Elapsed + seconds;
        while (Elapsed < until) yield return null;
    }

    /// <summary>Frames until <paramref name="done"/>; the soak fails after <paramref name="seconds"/>.</summary>
    public static IEnumerable<object?> WaitFor(Func<bool> done, float seconds, string what, Func<string> state)
    {
        var until = Elapsed + seconds;
        while (!done())
        {
            if (Elapsed > until) throw new ScriptFailure($"the soak waited {seconds} s for {what} ({state()})");
            yield return null;
        }
    }

    /// <summary>Runs a registered script step to its end.</summary>
    public IEnumerable<object?> Step(string name, string argument)
    {
        var step = Run(name, argument);
        while (step.MoveNext()) yield return step.Current;
    }

    public IEnumerator Run(string name, string argument) =>
        ScriptCommands.TryGet(name, out var command) ? command!.Run(context, argument) : throw new ScriptFailure($"no step {name}");
}
