using System.Collections;
using System.Numerics;
using Engine.Automation;
using Engine.Core;
using Game.Core;
using Game.Duel;
using Game.Fishing;
using Game.World.Fight;

namespace Game.Dev;

/// <summary>
/// "duel-fight SECONDS [land|hooked]": plays the duel screen as a steady player for SECONDS, however the duel goes: waits
/// for the start count, casts on a perfect pin (or after a few seconds of swinging), sets the hook on the bite and
/// reels while the tension is low, letting go when it runs high or the fish pulls back, casting again if the fish
/// is gone. It ends early, without failing, when this player's duel ends, and with "hooked" as soon as the fight
/// is on; with "land" the fish is brought to the boat at the end when it is still being fought. Duel clients run by tests use it, so a duel that another player
/// ends sooner does not fail their script.
/// </summary>
public static class DuelFightScriptCommands
{
    /// <summary>The longest the casting meter swings before the release, when no perfect pin comes.</summary>
    private const float MostSwingSeconds = 6f;

    /// <summary>
    /// The tension band the player keeps: pulls below the first, lets go above the second. Wider than the fishing
    /// screen's angler: a hit lands only after a whole attack interval of pulling, so short pulls would deal none.
    /// </summary>
    public const float PullBelow = 0.45f, LetGoAbove = 0.77f;

    public static void Register() => ScriptCommands.Register(new Fight());

    private sealed class Fight : IScriptCommand
    {
        public string Name => "duel-fight";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var parts = ScriptContext.Require(argument, "seconds").Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var seconds = ScriptContext.ParseSeconds(parts[0]);
            var until = parts.Length > 1 ? parts[1] : "";
            if (parts.Length > 2 || until is not ("" or "land" or "hooked"))
                throw new ScriptFailure($"expected seconds and an optional 'land' or 'hooked', got '{argument}'");
            var land = until == "land";
            if (GlobalData.GetUIBase is not FightingMultiUI screen) throw new ScriptFailure("the duel screen is not shown");
            var p = SingleTon.MyChar;
            var waited = 0f;
            var swing = 0f;
            var held = false;
            Vector2? reel = null;
            var pulled = Vector2.Zero;

            bool Over() => !ReferenceEquals(GlobalData.GetUIBase, screen) || p.m_MultiGameState is eMultiGameState.FinishFail or eMultiGameState.FinishWin
                || screen.m_nPhase is FightingMultiUI.PhaseEnded or FightingMultiUI.PhaseLanding;

            while (waited <= seconds && !Over())
            {
                if (until == "hooked" && screen.m_nPhase == FightingMultiUI.PhaseFight) break;
                var playing = p.m_MultiGameState is eMultiGameState.Playing or eMultiGameState.Holding or eMultiGameState.FinishCount;
                // The reel is found at its rest, once the duel is under way and before the first pull.
                if (playing && reel is null)
                {
                    reel = context.Host.FindTapTarget("Button_Reel").ScreenCenter;
                    pulled = reel.Value - new Vector2(0f, CatchScriptCommands.PullPixels);
                }
                var pull = playing && reel is not null && WantsToPull(screen, held, ref swing);
                if (pull && !held)
                {
                    context.Host.InjectPointer(reel!.Value, held: true);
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
            if (land && !Over() && screen.m_nPhase == FightingMultiUI.PhaseFight)
                screen.OnCallBackResult(FightCallBackIds.FishLanded, null);
            yield return null;
        }

        // What a steady player's thumb does this frame, by the phase of the catch.
        private static bool WantsToPull(FightingMultiUI screen, bool held, ref float swing)
        {
            switch (screen.m_nPhase)
            {
                case FightingMultiUI.PhaseReady:
                    if (screen.m_nCastingPhase != 1)
                    {
                        swing = 0f;
                        return screen.m_nCastingPhase == 0;
                    }
                    // The meter swings while the reel is held; the release casts.
                    swing += Engine.Timing.Time.UnscaledDeltaTime;
                    var perfect = MathF.Abs(screen.m_fCastingPinRot - screen.m_fCastingBarValue) < FightingUI.PerfectWindow / 2f;
                    return !perfect && swing < MostSwingSeconds;
                case FightingMultiUI.PhaseBite:
                    return true;
                case FightingMultiUI.PhaseFight:
                    var pullingBack = screen.m_pEventMgr is { m_fReverseA: < 0f };
                    return !pullingBack && screen.m_fTensionGauge < (held ? LetGoAbove : PullBelow);
                default:
                    return false;
            }
        }
    }
}
