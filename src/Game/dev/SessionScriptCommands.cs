using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Automation;
using Engine.Core;
using Game.Core;
using Game.Fishing;

namespace Game.Dev;

/// <summary>
/// Script steps that play a whole session on the fishing screen whatever the frame time:
/// "cast GRADE SECONDS [FISH]" waits until the screen is ready to cast, pulls the reel and lets go when the casting
/// meter's pin will stand at GRADE (perfect, cool or plain) on the frame that judges the release; FISH, when given,
/// is the fish that takes this cast (a set-up for a fish the spot offers rarely). "wait-phase PHASE SECONDS" lets
/// frames run until the catch is in that phase (idle, ready, waiting, bite, fight, landing, count, length, result);
/// "wait-shown NAME SECONDS" until an object of that name is active and shown whole (its pop-in over); "read-guide
/// SECONDS" waits for the guide's bubble and taps it on, text by text, until it closes or stops at a panel that needs
/// its own button (the guide's closing reward, the level-up reward, the hook offer); with 0 seconds it reads a
/// bubble that is open and goes on when none is.
/// </summary>
public static class SessionScriptCommands
{
    public static void Register()
    {
        ScriptCommands.Register(new Cast());
        ScriptCommands.Register(new WaitPhase());
        ScriptCommands.Register(new WaitActive());
        ScriptCommands.Register(new ReadGuide());
        ScriptCommands.Register(new SecretReadyProfile.Step());
        ProfileReportCommands.Register();
    }

    public static readonly (string Name, int Phase)[] PhaseNames =
    [
        ("idle", FightingUI.PhaseIdle), ("ready", FightingUI.PhaseReady), ("waiting", FightingUI.PhaseWaiting),
        ("bite", FightingUI.PhaseBite), ("fight", FightingUI.PhaseFight), ("landing", FightingUI.PhaseLanding),
        ("count", FightingUI.PhaseLengthCount), ("length", FightingUI.PhaseLengthShown), ("result", FightingUI.PhaseResult),
    ];

    internal static FightingUI Screen() =>
        GlobalData.GetUIBase as FightingUI ?? throw new ScriptFailure("the fishing screen is not shown");

    /// <summary>
    /// Lets frames run until <paramref name="done"/> holds; fails with <paramref name="what"/> after the seconds. A
    /// full-screen advertisement that shows meanwhile is closed with its button, as a player would.
    /// </summary>
    internal static IEnumerable<object?> Until(ScriptContext context, float seconds, Func<bool> done, Func<string> what,
        bool closeAds = true)
    {
        var end = context.Runtime.Time.UnscaledTime + seconds;
        while (!done())
        {
            if (context.Runtime.Time.UnscaledTime >= end - 1e-4f) throw new ScriptFailure(what());
            if (closeAds && GameObject.Find(Platform.Ads.AdVideoStandIn.InterstitialClose) is not null)
            {
                var close = context.Host.FindTapTarget(Platform.Ads.AdVideoStandIn.InterstitialClose).ScreenCenter;
                Engine.Diagnostics.Log.Info("script: the advertisement on screen is closed");
                context.Host.InjectPointer(close, held: true);
                yield return null;
                context.Host.InjectPointer(close, held: false);
            }
            yield return null;
        }
    }

    private static string[] Parts(string argument, string what, int min, int max)
    {
        var parts = ScriptContext.Require(argument, what).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < min || parts.Length > max) throw new ScriptFailure($"expected {what}, got '{argument}'");
        return parts;
    }

    /// <summary>Where the swinging pin stands after the next frame's swing, as the meter itself moves it.</summary>
    public static float NextPin(FightingUI screen, float dt)
    {
        var step = screen.m_fCastingPinValue;
        var inside = screen.m_fCastingPinRot is >= -FightingUI.PinBound and <= FightingUI.PinBound;
        if (!inside && !screen.m_flagCastingPinCheck) step = -step;
        return screen.m_fCastingPinRot + step * dt * 60f;
    }

    /// <summary>Whether a release judged with the pin this far from the bar has that grade.</summary>
    public static bool Grades(string grade, float distance) => grade switch
    {
        "perfect" => distance < FightingUI.PerfectWindow,
        "cool" => distance is >= FightingUI.PerfectWindow and < FightingUI.CoolWindow,
        "plain" => distance >= FightingUI.CoolWindow,
        _ => throw new ScriptFailure($"'{grade}' is not perfect, cool or plain"),
    };

    private sealed class Cast : IScriptCommand
    {
        public string Name => "cast";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var parts = Parts(argument, "a grade, seconds and perhaps a fish", 2, 3);
            var grade = parts[0];
            Grades(grade, 0f);
            var seconds = ScriptContext.ParseSeconds(parts[1]);
            ushort? fish = null;
            if (parts.Length == 3)
            {
                if (!ushort.TryParse(parts[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ||
                    GlobalData.g_FishTemplateMgr.GetTemplate(id) is null)
                    throw new ScriptFailure($"'{parts[2]}' is no fish of the fish table");
                fish = id;
            }
            var screen = Screen();
            foreach (var frame in Until(context, seconds,
                () => screen.m_nPhase == FightingUI.PhaseReady && screen.m_nCastingPhase == 0 && !screen.GuideShown &&
                      !screen.m_flagPopup && !GlobalData.g_IsOnMenu,
                () => $"the fishing screen was not ready to cast within {seconds} s (phase {screen.m_nPhase}, " +
                      $"meter {screen.m_nCastingPhase}, guide step {screen.m_wTutorialPhase})")) yield return frame;

            var reel = context.Host.FindTapTarget("Button_Reel").ScreenCenter;
            var pulled = reel - new Vector2(0f, CatchScriptCommands.PullPixels);
            context.Host.InjectPointer(reel, held: true);
            yield return null;
            context.Host.InjectPointer(pulled, held: true);
            foreach (var frame in Until(context, 2f, () => screen.m_nCastingPhase == 1,
                () => "the casting meter did not start swinging with the reel pulled", closeAds: false)) yield return frame;

            var dt = 0f;
            foreach (var frame in Until(context, seconds, () =>
                {
                    dt = Engine.Timing.Time.DeltaTime;
                    return Grades(grade, MathF.Abs(NextPin(screen, dt) - screen.m_fCastingBarValue));
                },
                () => $"the pin did not stand at {grade} within {seconds} s", closeAds: false)) yield return frame;
            var profile = SingleTon.MyChar;
            if (fish is { } chosen) profile.m_wFishID = chosen;
            try
            {
                context.Host.InjectPointer(pulled, held: false);
                yield return null;
            }
            finally
            {
                if (fish is not null) profile.m_wFishID = 0;
            }
            if (screen.m_nCastingPhase == 1) throw new ScriptFailure("the cast did not start at the reel's release");
            if (fish is { } wanted && screen.m_wFishID != wanted)
                throw new ScriptFailure($"fish {screen.m_wFishID} took the cast, not fish {wanted}");
        }
    }

    private sealed class WaitPhase : IScriptCommand
    {
        public string Name => "wait-phase";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var parts = Parts(argument, "a phase and seconds", 2, 2);
            var phase = PhaseNames.FirstOrDefault(n => n.Name == parts[0]);
            if (phase.Name is null)
                throw new ScriptFailure($"'{parts[0]}' is none of {string.Join(", ", PhaseNames.Select(n => n.Name))}");
            var seconds = ScriptContext.ParseSeconds(parts[1]);
            var screen = Screen();
            foreach (var frame in Until(context, seconds, () => screen.m_nPhase == phase.Phase,
                () => $"the catch did not reach phase {parts[0]} within {seconds} s (it is in phase {screen.m_nPhase})")) yield return frame;
        }
    }

    private sealed class WaitActive : IScriptCommand
    {
        public string Name => "wait-shown";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var parts = Parts(argument, "an object name and seconds", 2, 2);
            var seconds = ScriptContext.ParseSeconds(parts[1]);
            // A widget that pops or slides in counts once it is shown whole: not scaled to nothing, and either standing
            // still since the last frame or moved by no one-way tween (a looping pulse does not keep it from counting).
            // A button counts once a tap would reach it; a popup of the fishing screen that covers it (the special
            // fish's buff, which closes on any tap) is tapped away first, as a player would.
            (Vector3 Scale, Vector3 Position) last = default;
            var tapping = false;
            foreach (var frame in Until(context, seconds, () =>
                {
                    if (tapping)
                    {
                        context.Host.InjectPointer(context.Runtime.Input.PointerPosition, held: false);
                        tapping = false;
                        return false;
                    }
                    if (GameObject.Find(parts[0])?.Transform is not { } widget) return false;
                    var now = (widget.LossyScale, widget.Position);
                    var still = now == last;
                    last = now;
                    if (now.LossyScale.X == 0f || now.LossyScale.Y == 0f || (!still && Sliding(widget))) return false;
                    if (widget.GameObject.GetComponent<Engine.Input.PointerTarget>() is not { } target) return true;
                    var top = context.Runtime.Pointers.TopmostAt(target.ScreenCenter);
                    if (top is null || top == target || top.Transform.IsChildOf(widget)) return true;
                    if (GlobalData.GetUIBase is FightingUI { m_flagPopup: true } or FightingUI { m_flagPopupSpecialBuff: true })
                    {
                        Engine.Diagnostics.Log.Info($"script: the popup over '{parts[0]}' is tapped away");
                        context.Host.InjectPointer(target.ScreenCenter, held: true);
                        tapping = true;
                    }
                    return false;
                },
                () => $"no object named '{parts[0]}' showed within {seconds} s")) yield return frame;
        }
    }

    private static bool Sliding(Transform widget)
    {
        for (var t = widget; t is not null; t = t.Parent)
            foreach (var tween in t.GameObject.GetComponents<Engine.UI.Tweens.UITweener>())
                if (tween.Enabled && tween.Style == Engine.UI.Tweens.TweenStyle.Once) return true;
        return false;
    }

    private sealed class ReadGuide : IScriptCommand
    {
        public string Name => "read-guide";

        // Steps whose panel waits for its own button, not for a tap on the bubble.
        private static bool WaitsForButton(FightingUI screen) =>
            screen.m_wTutorialPhase is 9 or 12 || (screen.m_wTutorialPhase == 5 && screen.m_wTutorialTextID >= 11);

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var seconds = ScriptContext.ParseSeconds(ScriptContext.Require(argument, "seconds"));
            var screen = Screen();
            if (seconds == 0f && !screen.GuideShown) yield break;
            foreach (var frame in Until(context, seconds, () => screen.GuideShown,
                () => $"the guide did not open within {seconds} s")) yield return frame;
            for (var taps = 0; screen.GuideShown && !WaitsForButton(screen); taps++)
            {
                if (taps > 20) throw new ScriptFailure($"the guide did not close after {taps} taps (step {screen.m_wTutorialPhase})");
                var text = screen.m_wTutorialTextID;
                Engine.Diagnostics.Log.Info($"read-guide: step {screen.m_wTutorialPhase}, text {text}");
                var bubble = context.Host.FindTapTarget("TweenSprite").ScreenCenter;
                context.Host.InjectPointer(bubble, held: true);
                yield return null;
                context.Host.InjectPointer(bubble, held: false);
                yield return null;
                yield return null;
            }
        }
    }
}
