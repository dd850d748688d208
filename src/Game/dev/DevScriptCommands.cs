using System.Collections;
using Engine.Automation;
using Engine.Core;
using Engine.Input;

namespace Game.Dev;

/// <summary>
/// Every script step the game adds to the engine's, for the executable, the benchmarks and the tests alike; and the
/// step "tap-if-shown NAME", which taps the named widget when a tap on its centre would reach it and otherwise does
/// nothing (an offer that opens only on a run's first visit).
/// </summary>
public static class DevScriptCommands
{
    public static void RegisterAll()
    {
        ProfileScriptCommands.Register();
        SpotScriptCommands.Register();
        OfferScriptCommands.Register();
        CatchScriptCommands.Register();
        DuelCatchScriptCommands.Register();
        ScriptCommands.Register(new DuelRehearsal.Step());
        DuelClientScriptCommands.Register();
        DuelFightScriptCommands.Register();
        OutcomeScriptCommands.Register();
        SoakScriptCommands.Register();
        FightHold.Register();
        ScriptCommands.Register(new TapIfShown());
        CrashJournalScriptCommands.Register();
        ScreenTour.Register();
        FirstHourScriptCommands.Register();
        SessionScriptCommands.Register();
    }

    private sealed class TapIfShown : IScriptCommand
    {
        public string Name => "tap-if-shown";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var name = ScriptContext.Require(argument, "a widget name").Trim();
            if (GameObject.Find(name) is null) yield break;
            PointerTarget target;
            try
            {
                target = context.Host.FindTapTarget(name);
            }
            catch (InvalidOperationException)
            {
                yield break;
            }
            // Shown means a tap on its centre reaches it (a popup scaled away or covered is not shown).
            var point = target.ScreenCenter;
            if (!ReferenceEquals(context.Runtime.Pointers.TopmostAt(point), target)) yield break;
            context.Host.InjectPointer(point, held: true);
            yield return null;
            context.Host.InjectPointer(point, held: false);
            yield return null;
        }
    }
}
