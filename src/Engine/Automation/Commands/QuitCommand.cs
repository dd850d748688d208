using System.Collections;

namespace Engine.Automation.Commands;

/// <summary>"quit": ends the run after this frame.</summary>
internal sealed class QuitCommand : IScriptCommand
{
    public string Name => "quit";

    public IEnumerator Run(ScriptContext context, string argument)
    {
        context.Runtime.App.QuitRequested = true;
        yield return null;
    }
}
