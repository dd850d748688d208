using System.Collections;

namespace Engine.Automation.Commands;

/// <summary>"wait SECONDS": lets frames run until that much unscaled time has passed.</summary>
internal sealed class WaitCommand : IScriptCommand
{
    public string Name => "wait";

    public IEnumerator Run(ScriptContext context, string argument)
    {
        var seconds = ScriptContext.ParseSeconds(argument);
        var end = context.Runtime.Time.UnscaledTime + seconds;
        do yield return null;
        while (context.Runtime.Time.UnscaledTime < end - 1e-4f);
    }
}
