using System.Collections;
using Engine.Automation;
using Game.Core;
using Game.Duel;
using Game.World.Fight;

namespace Game.Dev;

/// <summary>
/// Script steps for looking at the duel's catch without waiting on its timeline: "duel-strike" opens a strike
/// window in the running fight, as the fight's timeline does; "duel-land" brings the fish to the boat, as the
/// hooked fish reports it.
/// </summary>
public static class DuelCatchScriptCommands
{
    public static void Register()
    {
        ScriptCommands.Register(new Strike());
        ScriptCommands.Register(new Land());
    }

    private static FightingMultiUI Screen(int phase, string what) =>
        GlobalData.GetUIBase is FightingMultiUI { } screen && screen.m_nPhase == phase
            ? screen
            : throw new ScriptFailure($"{what} needs the duel screen in phase {phase}");

    private sealed class Strike : IScriptCommand
    {
        public string Name => "duel-strike";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var screen = Screen(FightingMultiUI.PhaseFight, Name);
            if (screen.m_pEventMgr is not { } events) throw new ScriptFailure("the fight has no timeline");
            events.m_flagStriking = true;
            screen.OnCallBackResult(FightCallBackIds.StrikeOpen, null);
            yield break;
        }
    }

    private sealed class Land : IScriptCommand
    {
        public string Name => "duel-land";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            Screen(FightingMultiUI.PhaseFight, Name).OnCallBackResult(FightCallBackIds.FishLanded, null);
            yield break;
        }
    }
}
