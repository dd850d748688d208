/*
 * Yields once per counted frame, so "frames 0" yields nothing and the next step starts in the same
 * frame.
 */
using System.Collections;

namespace Engine.Automation.Commands;

/// <summary>"frames N": lets N frames run.</summary>
internal sealed class FramesCommand : IScriptCommand
{
    public string Name => "frames";

    public IEnumerator Run(ScriptContext context, string argument)
    {
        var count = ScriptContext.ParseCount(argument);
        for (var i = 0; i < count; i++) yield return null;
    }
}
