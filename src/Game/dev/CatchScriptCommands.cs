using System.Collections;
using System.Numerics;
using Engine.Automation;
using Game.Core;
using Game.Fishing;

namespace Game.Dev;

/// <summary>
/// Script steps that play the fishing screen's reel as a player does: "reel-down" puts the touch on the reel
/// button and pulls it below its lowest stop, keeping it held; "reel-up" lets go; "wait-pin GRADE SECONDS" lets
/// frames run until the casting meter's pin (of the fishing screen or the duel screen) stands where a release is
/// judged GRADE (perfect, cool or plain), and fails after SECONDS.
/// </summary>
public static class CatchScriptCommands
{
    /// <summary>Screen pixels the touch moves down: well past the reel's lowest stop on any window size.</summary>
    public const float PullPixels = 300f;

    public static void Register()
    {
        ScriptCommands.Register(new ReelDown());
        ScriptCommands.Register(new ReelUp());
        ScriptCommands.Register(new WaitPin());
    }

    private static Vector2 _pulledTo;

    private sealed class ReelDown : IScriptCommand
    {
        public string Name => "reel-down";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var reel = context.Host.FindTapTarget("Button_Reel").ScreenCenter;
            context.Host.InjectPointer(reel, held: true);
            yield return null;
            _pulledTo = reel - new Vector2(0f, PullPixels);
            context.Host.InjectPointer(_pulledTo, held: true);
            yield return null;
        }
    }

    private sealed class ReelUp : IScriptCommand
    {
        public string Name => "reel-up";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            context.Host.InjectPointer(_pulledTo, held: false);
            yield return null;
        }
    }

    // How far the swinging pin stands from the bar, on the fishing screen or the duel screen; none while no meter swings.
    private static float? PinFromBar() => GlobalData.GetUIBase switch
    {
        FightingUI { m_nCastingPhase: 1 } single => MathF.Abs(single.m_fCastingPinRot - single.m_fCastingBarValue),
        Game.Duel.FightingMultiUI { m_nCastingPhase: 1 } duel => MathF.Abs(duel.m_fCastingPinRot - duel.m_fCastingBarValue),
        _ => null,
    };

    private sealed class WaitPin : IScriptCommand
    {
        public string Name => "wait-pin";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var parts = ScriptContext.Require(argument, "a grade and seconds").Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2) throw new ScriptFailure("needs a grade (perfect, cool, plain) and seconds");
            Func<float, bool> wanted = parts[0] switch
            {
                "perfect" => d => d < FightingUI.PerfectWindow / 2f,
                "cool" => d => d > FightingUI.PerfectWindow + 0.5f && d < FightingUI.CoolWindow - 0.5f,
                "plain" => d => d > FightingUI.CoolWindow + 1f,
                _ => throw new ScriptFailure($"'{parts[0]}' is not perfect, cool or plain"),
            };
            var seconds = ScriptContext.ParseSeconds(parts[1]);
            var waited = 0f;
            while (true)
            {
                if (PinFromBar() is { } distance && wanted(distance)) yield break;
                if (waited > seconds) throw new ScriptFailure($"the pin did not stand at {parts[0]} within {seconds} s");
                waited += Engine.Timing.Time.UnscaledDeltaTime;
                yield return null;
            }
        }
    }
}
