/*
 * Checks the active scene's name once, without waiting for a scene change; the comparison is
 * exact, so case matters.
 */
using System.Collections;

namespace Engine.Automation.Commands;

/// <summary>"expect-scene NAME": fails unless that scene is active.</summary>
internal sealed class ExpectSceneCommand : IScriptCommand
{
    public string Name => "expect-scene";

    public IEnumerator Run(ScriptContext context, string argument)
    {
        var name = ScriptContext.Require(argument, "a scene name");
        if (context.Host.ActiveSceneName != name)
            throw new ScriptFailure($"expected scene '{name}', but '{context.Host.ActiveSceneName}' is active");
        // Makes the method an iterator, so the check runs when the enumerator is first advanced.
        yield break;
    }
}
