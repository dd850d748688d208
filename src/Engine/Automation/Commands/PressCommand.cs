using System.Collections;

namespace Engine.Automation.Commands;

/// <summary>"press NAME": puts the touch down on the named widget and keeps it there.</summary>
internal sealed class PressCommand : IScriptCommand
{
    public string Name => "press";

    public IEnumerator Run(ScriptContext context, string argument)
    {
        var point = context.Host.FindTapTarget(ScriptContext.Require(argument, "a widget name")).ScreenCenter;
        context.Host.InjectPointer(point, held: true);
        yield return null;
    }
}
