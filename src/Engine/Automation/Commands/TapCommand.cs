using System.Collections;

namespace Engine.Automation.Commands;

/// <summary>"tap NAME": presses the touch on the named widget for one frame and releases it in the next.</summary>
internal sealed class TapCommand : IScriptCommand
{
    public string Name => "tap";

    public IEnumerator Run(ScriptContext context, string argument)
    {
        var point = context.Host.FindTapTarget(ScriptContext.Require(argument, "a widget name")).ScreenCenter;
        context.Host.InjectPointer(point, held: true);
        yield return null;
        context.Host.InjectPointer(point, held: false);
        yield return null;
    }
}
