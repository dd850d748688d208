using System.Collections;
using Engine.Core;

namespace Engine.Automation.Commands;

/// <summary>"expect-active NAME": fails unless an active object has that name.</summary>
internal sealed class ExpectActiveCommand : IScriptCommand
{
    public string Name => "expect-active";

    public IEnumerator Run(ScriptContext context, string argument)
    {
        var name = ScriptContext.Require(argument, "an object name");
        if (GameObject.Find(name) is null)
            throw new ScriptFailure($"no active object named '{name}' in scene '{context.Host.ActiveSceneName}'");
        yield break;
    }
}
