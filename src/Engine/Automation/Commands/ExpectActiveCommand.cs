using System.Collections;

namespace Engine.Automation.Commands;

/// <summary>"expect-active NAME": fails unless an active object has that name.</summary>
internal sealed class ExpectActiveCommand : IScriptCommand
{
    public string Name => "expect-active";

    public IEnumerator Run(ScriptContext context, string argument)
    {
        context.RequireActive(ScriptContext.Require(argument, "an object name"));
        yield break;
    }
}
