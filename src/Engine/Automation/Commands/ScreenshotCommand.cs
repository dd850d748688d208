using System.Collections;

namespace Engine.Automation.Commands;

/// <summary>"screenshot PATH": saves the next frame as a PNG (window host).</summary>
internal sealed class ScreenshotCommand : IScriptCommand
{
    public string Name => "screenshot";

    public IEnumerator Run(ScriptContext context, string argument)
    {
        context.Host.RequestScreenshot(ScriptContext.Require(argument, "a file path"));
        yield return null;
    }
}
