using System.Collections;

namespace Engine.Automation;

/// <summary>
/// An automation command. <see cref="Run"/> is stepped once per frame before the frame runs: each
/// <c>yield return null</c> lets one frame run. Throw <see cref="ScriptFailure"/> to fail the step.
/// </summary>
public interface IScriptCommand
{
    string Name { get; }

    IEnumerator Run(ScriptContext context, string argument);
}
