using System.Collections;
using System.Numerics;
using Engine.Automation;
using Game.Core;
using Game.Duel;
using Game.Fishing;
using Game.World.Fight;
using Game.World.Fish;

namespace Game.Dev;

/// <summary>
/// The script step "hold-fight [SECONDS]": on the fishing screen or the duel screen with a fish on the line, reels
/// as a steady angler (pulls while the tension is low, lets go when it runs high or the fish pulls back) and keeps
/// the fight from ending: the fish keeps at least half its HP and stays between a third and three quarters of its
/// starting distance, and the duel clock does not run out. It ends after SECONDS, or never without them (the frame
/// benchmark times a fight held this way); it fails when the fight ends all the same.
/// </summary>
public static class FightHold
{
    public const string StepName = "hold-fight";
    /// <summary>The duel clock is wound back to this reading whenever it falls below <see cref="DuelClockFloor"/>.</summary>
    public const ushort DuelClockFloor = 30;

    public static void Register() => ScriptCommands.Register(new Step());

    /// <summary>The current screen has a fish biting or on the line.</summary>
    public static bool Fighting() => Read() is { Phase: FightingUI.PhaseBite or FightingUI.PhaseFight };

    // What the angler needs of either screen (no allocation: it runs every frame of a timed fight).
    private readonly record struct FightView(int Phase, float Tension, FishObject? Fish, EventMgr? Events, bool Duel);

    private static FightView? Read() => GlobalData.GetUIBase switch
    {
        FightingUI s => new FightView(s.m_nPhase, s.m_fTensionGauge, s.m_pFish, s.m_pEventMgr, Duel: false),
        FightingMultiUI d => new FightView(d.m_nPhase, d.m_fTensionGauge, d.m_pFish, d.m_pEventMgr, Duel: true),
        _ => null,
    };

    /// <summary>The fish and the duel clock are put back inside the fight whenever they near its end.</summary>
    private static void KeepGoing(in FightView fight)
    {
        if (fight.Fish is { } fish && fish && fight.Phase == FightingUI.PhaseFight)
        {
            if (fish.m_nHp < fish.m_nMaxHp / 2)
            {
                if (fight.Duel)
                {
                    // A duel fish's HP is what every player's damage leaves of its most: the most grows instead.
                    var dealt = fish.m_nMaxHp - fish.m_nHp;
                    fish.m_nMaxHp = 2 * dealt + 2;
                    fish.m_nHp = fish.m_nMaxHp - dealt;
                }
                else fish.m_nHp = fish.m_nMaxHp / 2 + 1;
            }
            var start = fish.m_fStartDistance;
            if (start > 0f) fish.m_fDistance = Math.Clamp(fish.m_fDistance, start / 3f, start * 0.75f);
        }
        if (fight.Duel && SingleTon.MyChar is { } p && p.m_wMultiTime < DuelClockFloor) p.m_wMultiTime = FightingMultiUI.DuelSeconds;
    }

    private sealed class Step : IScriptCommand
    {
        public string Name => StepName;

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var text = argument.Trim();
            var seconds = text.Length > 0 ? ScriptContext.ParseSeconds(text) : float.PositiveInfinity;
            if (Read() is not { Phase: FightingUI.PhaseBite or FightingUI.PhaseFight })
                throw new ScriptFailure("no fish is biting or on the line on the fishing or duel screen");
            var reel = context.Host.FindTapTarget("Button_Reel").ScreenCenter;
            var pulled = reel - new Vector2(0f, CatchScriptCommands.PullPixels);
            // A reel still held from an earlier step is let go for a frame, so that the first pull starts on the button.
            context.Host.InjectPointer(context.Runtime.Input.PointerPosition, held: false);
            yield return null;
            var state = Reel.Resting;
            for (var waited = 0f; waited < seconds; waited += Engine.Timing.Time.UnscaledDeltaTime)
            {
                if (Read() is not { Phase: FightingUI.PhaseBite or FightingUI.PhaseFight } fight)
                    throw new ScriptFailure("the fight ended while it was held");
                KeepGoing(fight);
                var pullingBack = fight.Events is { m_fReverseA: < 0f };
                var pull = !pullingBack && fight.Tension < (state == Reel.Resting ? OutcomeScriptCommands.PullBelow : OutcomeScriptCommands.LetGoAbove);
                // A pull is a press on the button and, a frame later, the drag below its lowest stop.
                if (state == Reel.Pressed)
                {
                    context.Host.InjectPointer(pulled, held: true);
                    state = Reel.Pulled;
                }
                else if (pull && state == Reel.Resting)
                {
                    context.Host.InjectPointer(reel, held: true);
                    state = Reel.Pressed;
                }
                else if (!pull && state == Reel.Pulled)
                {
                    context.Host.InjectPointer(pulled, held: false);
                    state = Reel.Resting;
                }
                yield return null;
            }
            if (state != Reel.Resting) context.Host.InjectPointer(pulled, held: false);
            yield return null;
        }
    }

    private enum Reel { Resting, Pressed, Pulled }
}
