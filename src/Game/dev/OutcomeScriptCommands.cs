using System.Collections;
using System.Globalization;
using Engine.Automation;
using Game.Core;
using Game.Fishing;

namespace Game.Dev;

/// <summary>
/// Script steps that play a fight and check what a catch saved. "fight SECONDS [UNTIL]" reels as a steady angler
/// does (pulling while the tension is low, letting go when it runs high or the fish pulls back) until the fish is
/// landed (UNTIL "landed", the default), a strike banner shows ("strike"), the guide opens ("guide") or SECONDS have
/// passed ("time"); it fails
/// when the fish gets away, or when SECONDS pass before a landing or a strike; "touch X Y" taps the screen at that share of its width and
/// height (0 0 the bottom left); "outcome sell|release|keep" taps the outcome's button on the result
/// of the fishing screen and checks, in the stored settings, that the coins, the experience and the fish's catch
/// count (and for keep the aquarium) moved by exactly what the catch was worth; "expect-profile FIELD VALUE" checks
/// one stored value (money, level, experience, hooks, or fish-count with the fish id: "fish-count 3 1").
/// </summary>
public static class OutcomeScriptCommands
{
    public static void Register()
    {
        ScriptCommands.Register(new Fight());
        ScriptCommands.Register(new Touch());
        ScriptCommands.Register(new Outcome());
        ScriptCommands.Register(new ExpectProfile());
    }

    /// <summary>The tension band the scripted angler keeps: pulls below the first, lets go above the second.</summary>
    public const float PullBelow = 0.6f, LetGoAbove = 0.7f;

    private sealed class Fight : IScriptCommand
    {
        public string Name => "fight";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var parts = ScriptContext.Require(argument, "seconds").Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var seconds = ScriptContext.ParseSeconds(parts[0]);
            var until = parts.Length > 1 ? parts[1] : "landed";
            if (until is not ("landed" or "strike" or "guide" or "time"))
                throw new ScriptFailure($"'{until}' is not landed, strike, guide or time");
            if (GlobalData.GetUIBase is not FightingUI screen) throw new ScriptFailure("the fishing screen is not shown");
            // The reel is found at its rest: a reel still held from the hook set is let go for a frame first.
            if (screen.m_flagCheckButtonReel)
            {
                context.Host.InjectPointer(context.Runtime.Input.PointerPosition, held: false);
                yield return null;
                yield return null;
            }
            var reel = context.Host.FindTapTarget("Button_Reel").ScreenCenter;
            var pulled = reel - new System.Numerics.Vector2(0f, CatchScriptCommands.PullPixels);
            var held = false;
            var waited = 0f;
            while (screen.m_nPhase is FightingUI.PhaseBite or FightingUI.PhaseFight)
            {
                if (until == "strike" && screen.m_pStrike is { ActiveSelf: true }) yield break;
                if (until == "guide" && screen.GuideShown) yield break;
                if (waited > seconds)
                {
                    if (until == "time") yield break;
                    throw new ScriptFailure($"the fight reached no {until} within {seconds} s");
                }
                var pullingBack = screen.m_pEventMgr is { m_fReverseA: < 0f };
                var pull = !pullingBack && screen.m_fTensionGauge < (held ? LetGoAbove : PullBelow);
                if (pull && !held)
                {
                    context.Host.InjectPointer(reel, held: true);
                    yield return null;
                    context.Host.InjectPointer(pulled, held: true);
                    held = true;
                }
                else if (!pull && held)
                {
                    context.Host.InjectPointer(pulled, held: false);
                    held = false;
                }
                waited += Engine.Timing.Time.UnscaledDeltaTime;
                yield return null;
            }
            if (held) context.Host.InjectPointer(pulled, held: false);
            if (screen.m_nPhase == FightingUI.PhaseIdle)
                throw new ScriptFailure(screen.m_flagTensionFail
                    ? $"the fish got away: the tension left its band at {screen.m_fTensionGauge:0.000}"
                    : "the fish got away: the line ran out");
            yield return null;
        }
    }

    private sealed class Touch : IScriptCommand
    {
        public string Name => "touch";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var parts = ScriptContext.Require(argument, "x and y shares of the screen").Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2 || !float.TryParse(parts[0], CultureInfo.InvariantCulture, out var x) ||
                !float.TryParse(parts[1], CultureInfo.InvariantCulture, out var y) || x is < 0f or > 1f || y is < 0f or > 1f)
                throw new ScriptFailure($"expected two shares from 0 to 1, got '{argument}'");
            var point = new System.Numerics.Vector2(x * Engine.Platform.Screen.Width, y * Engine.Platform.Screen.Height);
            context.Host.InjectPointer(point, held: true);
            yield return null;
            context.Host.InjectPointer(point, held: false);
            yield return null;
        }
    }

    private sealed class Outcome : IScriptCommand
    {
        public string Name => "outcome";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var kind = ScriptContext.Require(argument, "sell, release or keep").Trim();
            var button = kind switch
            {
                "sell" => "Button_Sell",
                "release" => "Button_Release",
                "keep" => "Button_add",
                _ => throw new ScriptFailure($"'{kind}' is not sell, release or keep"),
            };
            if (GlobalData.GetUIBase is not FightingUI screen) throw new ScriptFailure("the fishing screen is not shown");
            if (screen.m_nPhase != FightingUI.PhaseResult)
                throw new ScriptFailure($"no catch result is shown on the fishing screen (phase {screen.m_nPhase})");
            var p = SingleTon.MyChar;
            var fish = screen.m_wFishID;
            var (money, exp, count, kept) = (p.LoadMoney(), p.LoadExp(), p.LoadFishCount(fish), AquaCount());
            // A count at its book stage's limit stays there until the fish book's reward for the stage is claimed.
            var counted = p.IsBookStageFull(fish - 1) ? count : count + 1;
            var (coins, gained) = ((uint)screen.m_nFishMoney, (ulong)screen.m_nFishExp);
            // At the highest level a catch brings no experience.
            var atTop = p.m_wLevel >= p.m_wMaxLevel;
            var point = context.Host.FindTapTarget(button).ScreenCenter;
            context.Host.InjectPointer(point, held: true);
            yield return null;
            context.Host.InjectPointer(point, held: false);
            // An outcome may wait behind a full-screen advertisement for a moment.
            for (var waited = 0f; !screen.HasOutcome && waited < 2f;
                 waited += Engine.Timing.Time.UnscaledDeltaTime)
                yield return null;
            var expected = kind switch
            {
                "sell" => (money + coins, atTop ? exp : exp + gained, kept),
                "release" => (money, atTop ? exp : exp + FightingUI.ReleaseExp(screen.m_nFishExp), kept),
                _ => (money, atTop ? exp : exp + gained, kept + 1),
            };
            var actual = (p.LoadMoney(), p.LoadExp(), AquaCount());
            if (actual != expected)
                throw new ScriptFailure($"after {kind} the stored coins, experience and kept fish are {actual}, expected {expected}");
            if (p.LoadFishCount(fish) != counted)
                throw new ScriptFailure($"after {kind} fish {fish} was caught {p.LoadFishCount(fish)} times, expected {counted}");
            Engine.Diagnostics.Log.Info($"outcome {kind}: fish {fish}, coins {actual.Item1}, experience {actual.Item2}, caught {counted}");
        }

        private static int AquaCount() => GlobalData.g_AquaSlotTemplateMgr.GetTList().Count;
    }

    private sealed class ExpectProfile : IScriptCommand
    {
        public string Name => "expect-profile";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var parts = ScriptContext.Require(argument, "a field and a value").Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var p = SingleTon.MyChar;
            (string What, ulong Actual, string Wanted) check = parts switch
            {
                ["money", var v] => ("money", p.LoadMoney(), v),
                ["level", var v] => ("level", p.LoadLevel(), v),
                ["experience", var v] => ("experience", p.LoadExp(), v),
                ["hooks", var v] => ("hooks", p.LoadNeedle(), v),
                ["fish-count", var id, var v] when ushort.TryParse(id, CultureInfo.InvariantCulture, out var fish) =>
                    ($"fish {fish}'s catch count", p.LoadFishCount(fish), v),
                _ => throw new ScriptFailure($"expected money, level, experience, hooks or fish-count ID with a value, got '{argument}'"),
            };
            if (!ulong.TryParse(check.Wanted, CultureInfo.InvariantCulture, out var wanted))
                throw new ScriptFailure($"'{check.Wanted}' is not a number");
            if (check.Actual != wanted) throw new ScriptFailure($"stored {check.What} is {check.Actual}, expected {wanted}");
            yield break;
        }
    }
}
