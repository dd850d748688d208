using System.Collections;
using Engine.Automation;
using Game.Core;

namespace Game.Dev;

/// <summary>
/// Script steps for the fishing screen's offers: "call-boat" ends the advertisement boat's wait, so the boat sails
/// in at the next frame of the ready state (as the hot-item button brings it); a boat already out stays as it is.
/// </summary>
public static class OfferScriptCommands
{
    public static void Register() => ScriptCommands.Register(new CallBoat());

    private sealed class CallBoat : IScriptCommand
    {
        public string Name => "call-boat";

        public IEnumerator Run(ScriptContext context, string argument)
        {
            var p = SingleTon.MyChar;
            // A boat already out stays; the step only ends the wait for the next one.
            if (p.m_wflagAdBoat) yield break;
            p.m_wAdBoatTime = 0;
            p.m_wAdBoatEndTimestamp = GameClock.TimeServer.PeekNow;
            p.SaveAdBoatTime();
            yield break;
        }
    }
}
